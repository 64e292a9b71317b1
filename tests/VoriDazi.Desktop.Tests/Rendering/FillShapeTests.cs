using System.Numerics;
using VoriDazi.Desktop.Rendering;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Rendering;

public class FillShapeTests
{
    private static Vector2[] Build(FillMethod method, float amount, int origin, bool clockwise)
    {
        var buffer = new Vector2[FillShape.MaxPoints];
        var n = FillShape.Build(method, amount, origin, clockwise, buffer);
        return buffer[..n];
    }

    private static Vector2 Centroid(Vector2[] fan)
    {
        // Area-weighted centroid of the fan's triangles.
        var sum = Vector2.Zero;
        var area = 0f;
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var a = Geometry.Area(fan[0], fan[i], fan[i + 1]);
            sum += (fan[0] + fan[i] + fan[i + 1]) / 3 * a;
            area += a;
        }
        return sum / area;
    }

    private static float FanArea(Vector2[] fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Length; i++) area += Geometry.Area(fan[0], fan[i], fan[i + 1]);
        return area;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.3f)]
    [InlineData(FillMethod.Vertical, 0.8f)]
    [InlineData(FillMethod.Radial90, 0.5f)]
    [InlineData(FillMethod.Radial180, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.5f)]
    [InlineData(FillMethod.Radial360, 0.875f)]
    public void ShowsTheRightShareOfTheImageFromEveryOrigin(FillMethod method, float amount)
    {
        // At these amounts the swept share of a square equals the amount, whatever the origin and direction.
        for (var origin = 0; origin < 4; origin++)
        foreach (var clockwise in new[] { false, true })
        {
            var fan = Build(method, amount, origin, clockwise);
            Assert.Equal(amount, FanArea(fan), 3);
            Assert.All(fan, p => Assert.True(p.X is >= 0 and <= 1 && p.Y is >= 0 and <= 1));
        }
    }

    [Theory]
    // origin, clockwise → quadrant of the first quarter (x > 0.5, y > 0.5)
    [InlineData(2, true, true, true)] // from the top, clockwise: top-right
    [InlineData(2, false, false, true)] // from the top, counter-clockwise: top-left
    [InlineData(0, true, false, false)] // from the bottom, clockwise: bottom-left
    [InlineData(1, false, true, true)] // from the right, counter-clockwise: top-right
    [InlineData(3, true, false, true)] // from the left, clockwise: top-left
    public void RadialFillsSweepFromTheirOriginInTheirDirection(int origin, bool clockwise, bool right, bool top)
    {
        var c = Centroid(Build(FillMethod.Radial360, 0.25f, origin, clockwise));
        Assert.Equal(right, c.X > 0.5f);
        Assert.Equal(top, c.Y > 0.5f);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0.3f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.7f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 1f, 0f, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 1f, 0.7f, 1f)]
    public void BarsGrowFromTheirOriginSide(FillMethod method, int origin, float x0, float x1, float y0, float y1)
    {
        var box = Build(method, 0.3f, origin, false);
        Assert.Equal(x0, box.Min(p => p.X), 4);
        Assert.Equal(x1, box.Max(p => p.X), 4);
        Assert.Equal(y0, box.Min(p => p.Y), 4);
        Assert.Equal(y1, box.Max(p => p.Y), 4);
    }

    [Theory]
    // method, origin → the cut edge is where x (or y) equals the amount (0.4) or one minus it
    [InlineData(FillMethod.Horizontal, 0, true, 0.4f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.6f)]
    [InlineData(FillMethod.Vertical, 0, false, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, false, 0.6f)]
    public void BarsWithAMarginReachIntoItExceptAtTheCut(FillMethod method, int origin, bool alongX, float cutAt)
    {
        var buffer = new Vector2[FillShape.MaxPoints];
        var n = FillShape.Build(method, 0.4f, origin, false, new Vector2(0.1f, 0.2f), buffer, out var cutA, out var cutB);
        var box = buffer[..n];
        Assert.Equal(-1, cutB);
        var a = box[cutA];
        var b = box[(cutA + 1) % n];
        Assert.Equal(cutAt, alongX ? a.X : a.Y, 4);
        Assert.Equal(cutAt, alongX ? b.X : b.Y, 4);
        // The other sides sit on the margin.
        Assert.Equal(alongX ? -0.2f : -0.1f, alongX ? box.Min(p => p.Y) : box.Min(p => p.X), 4);
        Assert.Equal(alongX ? 1.2f : 1.1f, alongX ? box.Max(p => p.Y) : box.Max(p => p.X), 4);
    }

    [Fact]
    public void RadialCutsAreTheTwoEdgesThroughThePivot()
    {
        var buffer = new Vector2[FillShape.MaxPoints];
        var n = FillShape.Build(FillMethod.Radial360, 0.3f, 2, true, new Vector2(0.05f, 0.05f), buffer, out var cutA, out var cutB);
        Assert.Equal(new Vector2(0.5f, 0.5f), buffer[cutA]);
        Assert.Equal(new Vector2(0.5f, 0.5f), buffer[(cutB + 1) % n]);
        // The fill ends straight up from the centre, at the top of the margin, and starts 108 degrees clockwise of it.
        Assert.Equal(0.5f, buffer[cutB].X, 4);
        Assert.Equal(1.05f, buffer[cutB].Y, 4);
        var start = buffer[cutA + 1] - new Vector2(0.5f, 0.5f);
        Assert.Equal(-18f, MathF.Atan2(start.Y, start.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void NothingShowsAtZero()
    {
        Assert.Empty(Build(FillMethod.Radial360, 0f, 0, true));
        Assert.Empty(Build(FillMethod.Horizontal, -1f, 0, true));
    }
}
