using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The creature's lives under its feet: a rounded bar of three thirds, green while it is healthy,
/// orange at one life left, on a dark track. World units, centred on the object.
/// </summary>
public sealed class LivesBar : Renderer2D
{
    private static readonly Color Track = Color.Hex("#2B1838").WithAlpha(0.7f);
    private static readonly Color Good = Color.Hex("#5BD75B");
    private static readonly Color Low = Color.Hex("#FF9F43");
    private static readonly Color Notch = Color.Hex("#2B1838").WithAlpha(0.55f);

    public float width = 1.2f;
    public float height = 0.2f;

    /// <summary>0..1, a third per life.</summary>
    public float fillAmount = 1f;

    public override void Draw(IVectorCanvas canvas)
    {
        var r = height / 2f;
        var outer = new Rect(-width / 2f - 0.04f, -r - 0.04f, width + 0.08f, height + 0.08f);
        canvas.FillRoundedRect(outer, r + 0.04f, Track);
        var fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fill > 0.001f)
        {
            var inner = new Rect(-width / 2f, -r, width * fill, height);
            canvas.FillRoundedRect(inner, MathF.Min(r, inner.width / 2f), fill < 0.5f ? Low : Good);
            canvas.FillRoundedRect(new Rect(inner.x + 0.03f, 0.01f, MathF.Max(0f, inner.width - 0.06f), r * 0.6f), r * 0.3f,
                Color.White.WithAlpha(0.35f));
        }
        for (var i = 1; i < 3; i++)
        {
            var x = -width / 2f + width * i / 3f;
            canvas.FillRect(new Rect(x - 0.012f, -r, 0.024f, height), Notch);
        }
    }
}

/// <summary>The spare-life marker beside the lives bar: a small red heart with a white shine.</summary>
public sealed class SpareLifeMarker : Renderer2D
{
    private static readonly Color Red = Color.Hex("#FF4D6D");
    private static readonly Color Ink = Color.Hex("#2B1838");

    public float size = 0.3f;

    public override void Draw(IVectorCanvas canvas)
    {
        var s = size;
        canvas.FillCircle(new Vector2(-0.25f * s, 0.12f * s), 0.32f * s, Ink);
        canvas.FillCircle(new Vector2(0.25f * s, 0.12f * s), 0.32f * s, Ink);
        canvas.FillTriangle(new Vector2(-0.55f * s, 0.02f * s), new Vector2(0.55f * s, 0.02f * s), new Vector2(0f, -0.55f * s), Ink);
        canvas.FillCircle(new Vector2(-0.25f * s, 0.12f * s), 0.25f * s, Red);
        canvas.FillCircle(new Vector2(0.25f * s, 0.12f * s), 0.25f * s, Red);
        canvas.FillTriangle(new Vector2(-0.47f * s, 0.04f * s), new Vector2(0.47f * s, 0.04f * s), new Vector2(0f, -0.44f * s), Red);
        canvas.FillCircle(new Vector2(-0.3f * s, 0.2f * s), 0.08f * s, Color.White.WithAlpha(0.8f));
    }
}
