/*
 * Checks the pure geometry behind partly filled images: the polygon of a radial fill and the
 * rectangle of a linear one. The radial cases come from a table on the unit rect, and a further
 * test uses an off-origin, non-square rect to pin how angles scale with its proportions.
 * RadialPolygon writes into a buffer the caller owns and returns how many points it used, so only
 * that many are compared.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class FillGeometryTests
{
    public static TheoryData<FillMethod, float, int, bool, float[]> RadialCases => new()
    {
        // method, amount, origin, clockwise, expected points (x, y pairs) on the unit rect; the first is the turning centre
        { FillMethod.Radial360, 0.5f, 0, true, new float[] { .5f, .5f, .5f, 0, 0, 0, 0, 1, .5f, 1 } },
        { FillMethod.Radial360, 0.25f, 2, false, new float[] { .5f, .5f, .5f, 1, 0, 1, 0, .5f } },
        { FillMethod.Radial360, 0.125f, 1, true, new float[] { .5f, .5f, 1, .5f, 1, 0 } },
        { FillMethod.Radial90, 0.5f, 0, true, new float[] { 0, 0, 0, 1, 1, 1 } },
        { FillMethod.Radial90, 1f, 2, false, new float[] { 1, 1, 0, 1, 0, 0, 1, 0 } },
        { FillMethod.Radial180, 1f, 0, true, new float[] { .5f, 0, 0, 0, 0, 1, 1, 1, 1, 0 } },
        { FillMethod.Radial180, 0.5f, 1, true, new float[] { 0, .5f, 0, 1, 1, 1, 1, .5f } },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fills_cover_the_swept_part_of_the_rect(FillMethod method, float amount, int origin, bool clockwise, float[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        var n = FillGeometry.RadialPolygon(new Rect(0, 0, 1, 1), method, amount, origin, clockwise, points);
        var actual = new float[n * 2];
        for (var i = 0; i < n; i++)
        {
            // Rounding removes small floating-point errors, because the arrays are compared
            // exactly.
            actual[2 * i] = MathF.Round(points[i].X, 4);
            actual[2 * i + 1] = MathF.Round(points[i].Y, 4);
        }
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Radial_angles_follow_the_rect_proportions()
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        var n = FillGeometry.RadialPolygon(new Rect(10, 20, 200, 100), FillMethod.Radial360, 0.125f, 1, false, points);
        // An eighth of a turn ends exactly at the corner (210, 120), although the corner of this
        // 200 x 100 rect lies only about 27 degrees above the horizontal. A true 45 degrees would
        // meet the top edge at x = 160.
        Assert.Equal(new[] { new Vector2(110, 70), new Vector2(210, 70), new Vector2(210, 120) }, points[..n].ToArray());
        Assert.Equal(0, FillGeometry.RadialPolygon(new Rect(0, 0, 1, 1), FillMethod.Radial90, 0f, 0, true, points));
    }

    [Fact]
    public void Linear_fills_keep_the_part_next_to_the_origin()
    {
        // Origin 1 keeps the far end: 0.3 of 10 is 3, so the part starts at 10 - 3 = 7. The next
        // case shows an amount above 1 giving the whole rect.
        Assert.Equal(new Rect(0, 7, 10, 3), FillGeometry.LinearPart(new Rect(0, 0, 10, 10), FillMethod.Vertical, 0.3f, 1));
        Assert.Equal(new Rect(0, 0, 10, 10), FillGeometry.LinearPart(new Rect(0, 0, 10, 10), FillMethod.Horizontal, 3f, 0));
    }
}
