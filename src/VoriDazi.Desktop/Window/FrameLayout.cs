using System.Numerics;

namespace VoriDazi.Desktop.Window;

/// <summary>
/// Where the portrait 9:16 frame sits in a window of any size: the largest 1080 × 1920 box that
/// fits, centred, with bars on the sides (pillarbox) or above and below (letterbox). Window
/// pixels have their origin at the top-left, y-down; screen points (what the engine's input
/// reads) are reference pixels with their origin at the frame's bottom-left, y-up; frame space
/// (what the canvas draws in) has its origin at the frame centre, y-up.
/// </summary>
public readonly record struct FrameLayout(int WindowWidth, int WindowHeight, int FrameX, int FrameY, int FrameWidth, int FrameHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => FrameHeight / ReferenceHeight;

    /// <summary>The frame covers the whole window: there are no letterbox bars.</summary>
    public bool FillsWindow => FrameX <= 0 && FrameY <= 0 && FrameX + FrameWidth >= WindowWidth && FrameY + FrameHeight >= WindowHeight;

    /// <summary>Fits the frame into a window; the frame rect is whole pixels so the bars are crisp.</summary>
    public static FrameLayout Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = MathF.Min(w / ReferenceWidth, h / ReferenceHeight);
        var fw = Math.Clamp((int)MathF.Round(ReferenceWidth * scale), 1, w);
        var fh = Math.Clamp((int)MathF.Round(ReferenceHeight * scale), 1, h);
        return new FrameLayout(w, h, (w - fw) / 2, (h - fh) / 2, fw, fh);
    }

    /// <summary>A window pixel to a screen point (reference px, bottom-left origin, y-up). Not clamped: the bars map outside 0..1080 × 0..1920.</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var s = Scale;
        return new Vector2((window.X - FrameX) / s, ReferenceHeight - (window.Y - FrameY) / s);
    }

    /// <summary>A screen point (reference px, bottom-left origin, y-up) to window pixels.</summary>
    public Vector2 ScreenToWindow(Vector2 screen)
    {
        var s = Scale;
        return new Vector2(FrameX + screen.X * s, FrameY + (ReferenceHeight - screen.Y) * s);
    }

    /// <summary>The matrix taking frame space (origin at the frame centre, y-up) to window pixels.</summary>
    public Matrix3x2 FrameToWindow
    {
        get
        {
            var s = Scale;
            return new Matrix3x2(s, 0, 0, -s, FrameX + ReferenceWidth * 0.5f * s, FrameY + ReferenceHeight * 0.5f * s);
        }
    }

    /// <summary>Whether a window pixel lies on the frame (not on a bar).</summary>
    public bool Contains(Vector2 window) =>
        window.X >= FrameX && window.X < FrameX + FrameWidth && window.Y >= FrameY && window.Y < FrameY + FrameHeight;
}
