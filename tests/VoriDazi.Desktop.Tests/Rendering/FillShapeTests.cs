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

    [Fact]
    public void NothingShowsAtZero()
    {
        Assert.Empty(Build(FillMethod.Radial360, 0f, 0, true));
        Assert.Empty(Build(FillMethod.Horizontal, -1f, 0, true));
    }
}
