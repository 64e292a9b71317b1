/*
 * Checks how FrameLayout places a 9:16 frame in a window and converts between three coordinate
 * spaces. Window space counts pixels from the top left with y down, screen space is 1080 by 1920
 * from the frame's bottom left with y up, and frame space is screen space with its origin at the
 * centre. Fit computes the layout that every test then queries.
 */
using System.Numerics;
using VoriDazi.Desktop.Window;

namespace VoriDazi.Desktop.Tests.Rendering;

public class FrameLayoutTests
{
    /// <summary>
    /// Sizes are rounded to whole pixels: at 1920 by 1080 the width is 1080 * 9 / 16 = 607.5, so
    /// 608, and the left bar is (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    // window w, h → frame x, y, w, h
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)] // pillarbox: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // letterbox: bars above and below
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(541, 961, 0, 0, 541, 961)]
    public void FitsTheLargestPortraitFrameCentred(int ww, int wh, int fx, int fy, int fw, int fh)
    {
        var layout = FrameLayout.Fit(ww, wh);
        Assert.Equal((fx, fy, fw, fh), (layout.FrameX, layout.FrameY, layout.FrameWidth, layout.FrameHeight));
        Assert.Equal(fh / 1920f, layout.Scale, 5);
    }

    /// <summary>
    /// For the left bar case, x is (0 - 230) / 0.5 = -460. For the top bar case, the frame's bottom
    /// is at 120 + 960 = 1080, so y is 1080 / 0.5 = 2160.
    /// </summary>
    [Theory]
    // window size, window pixel → screen point (reference px, bottom-left origin, y-up)
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 540, 960, 1080, 0)]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(540, 960, 135, 720, 270, 480)]
    [InlineData(1000, 960, 230, 0, 0, 1920)]
    [InlineData(1000, 960, 500, 480, 540, 960)]
    [InlineData(1000, 960, 770, 960, 1080, 0)]
    [InlineData(1000, 960, 0, 480, -460, 960)] // on the left bar: outside the frame, not clamped
    [InlineData(540, 1200, 0, 120, 0, 1920)]
    [InlineData(540, 1200, 270, 600, 540, 960)]
    [InlineData(540, 1200, 540, 1080, 1080, 0)]
    [InlineData(540, 1200, 0, 0, 0, 2160)] // on the top bar
    public void MapsWindowPixelsToScreenPointsAndBack(int ww, int wh, float wx, float wy, float sx, float sy)
    {
        var layout = FrameLayout.Fit(ww, wh);
        var screen = layout.WindowToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        // The way back must also work for points on the bars, which is why nothing may be clamped.
        var back = layout.ScreenToWindow(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    public void FrameSpaceIsScreenSpaceShiftedToTheCentre(int ww, int wh)
    {
        var layout = FrameLayout.Fit(ww, wh);
        var m = layout.FrameToWindow;
        // Frame origin is the frame's centre; frame top-left corner is (-540, 960).
        Assert.Equal(layout.ScreenToWindow(new Vector2(540, 960)), Vector2.Transform(Vector2.Zero, m));
        Assert.Equal(new Vector2(layout.FrameX, layout.FrameY), Vector2.Transform(new Vector2(-540, 960), m));
        // The opposite corner shows that the matrix scales and flips y correctly, not just that it
        // places one point.
        var corner = Vector2.Transform(new Vector2(540, -960), m);
        Assert.Equal(layout.FrameX + layout.FrameWidth, corner.X, 3);
        Assert.Equal(layout.FrameY + layout.FrameHeight, corner.Y, 3);
        Assert.True(layout.Contains(new Vector2(layout.FrameX + 1, layout.FrameY + 1)));
        // The second condition makes this count only where there are side bars, here the 1000 wide
        // window.
        Assert.False(layout.Contains(new Vector2(layout.FrameX - 1, layout.FrameY + 1)) && layout.FrameX > 0);
    }

    [Fact]
    public void TinyOrEmptyWindowsStillGiveAFrame()
    {
        var layout = FrameLayout.Fit(0, 0);
        Assert.True(layout.FrameWidth >= 1 && layout.FrameHeight >= 1);
        // Converting to screen space has to undo the scale, so a scale of zero would show up here
        // as a non-finite number.
        Assert.True(float.IsFinite(layout.WindowToScreen(Vector2.Zero).X));
    }

    /// <summary>
    /// For 541 by 960 the height limits the frame to 540 wide, leaving a single uncovered column.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(541, 960, false)] // a one-pixel bar at the side still needs the letterbox clear
    [InlineData(540, 1200, false)]
    [InlineData(1000, 960, false)]
    public void OnlyAFrameWithoutBarsFillsTheWindow(int ww, int wh, bool fills)
    {
        Assert.Equal(fills, FrameLayout.Fit(ww, wh).FillsWindow);
    }
}
