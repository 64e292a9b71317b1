/*
 * Checks the shapes VectorTessellator emits by measuring their geometry instead of comparing exact
 * vertices. Run gives each case a new tessellator and batch and returns the vertices, and Geometry
 * helpers then compute areas, coverage and distances. Opaque vertices mark the solid part and
 * vertices of zero alpha the outer rim of the soft edge, so many limits depend on alpha. The
 * tolerances leave room for curves built from straight pieces.
 */
using System.Numerics;
using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

public class VectorTessellatorTests
{
    /// <summary>
    /// Alpha is 255 so that full alpha identifies solid vertices, and anything lower comes from
    /// edge fading or thinning.
    /// </summary>
    private static readonly PremultipliedColor Opaque = new(200, 100, 50, 255);

    /// <summary>
    /// Concave where the shaft meets the head. Its area is 70 * 40 for the shaft plus 100 * 60 / 2
    /// for the head, 5800 in all.
    /// </summary>
    private static readonly Vector2[] Arrow =
    {
        new(0, 40), new(70, 40), new(70, 10), new(130, 60), new(70, 110), new(70, 80), new(0, 80),
    };

    private static CanvasVertex[] Run(Action<VectorTessellator, QuadBatch> draw)
    {
        var batch = new QuadBatch();
        draw(new VectorTessellator(), batch);
        // The batch holds quads, so a count that is not a multiple of four means a shape was left
        // half written.
        Assert.Equal(0, batch.VertexCount % 4);
        return batch.Vertices.ToArray();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FilledDiscIsSolidInsideAndFadesOutOverOnePixelEitherWinding(bool reverse)
    {
        var centre = new Vector2(300, 200);
        var path = Geometry.Circle(centre, 100, 200, reverse);
        var quads = Run((t, b) => t.FillStar(path, new[] { Opaque }, centre, Opaque, b));

        // The lower limit allows for the flat sides of the path, which enclose slightly less than
        // a true circle; the upper one catches overlap or growth.
        Assert.InRange(Geometry.SolidArea(quads), MathF.PI * 100 * 100 * 0.995f, MathF.PI * 100 * 100 * 1.001f);
        foreach (var v in quads)
        {
            var d = Vector2.Distance(v.Position, centre);
            // The fade lies wholly outside the path here: solid up to radius 100, clear at 101.
            if (v.Color.A == 0) Assert.InRange(d, 100.9f, 101.1f);
            else Assert.True(d <= 100.01f, $"opaque vertex outside the disc at {d}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConcavePolygonsAreCoveredExactlyWithoutSpillingOut(bool reverse)
    {
        var poly = reverse ? Arrow.Reverse().ToArray() : Arrow;
        var quads = Run((t, b) => t.FillPolygon(poly, Opaque, b));

        Assert.Equal(Geometry.PolygonArea(Arrow), Geometry.SolidArea(quads), 1);
        // Fade triangles reach outside the outline on purpose, so only those with three solid
        // corners are tested for spilling.
        foreach (var (a, b, c) in Geometry.Triangles(quads).Where(t => t.A.Color.A == 255 && t.B.Color.A == 255 && t.C.Color.A == 255))
        {
            // Triangles with almost no area are skipped, since their centre can sit on an edge
            // where inside and outside are decided by rounding.
            if (Geometry.Area(a.Position, b.Position, c.Position) < 1e-3f) continue;
            Assert.True(Geometry.Inside(Arrow, (a.Position + b.Position + c.Position) / 3), "a fill triangle lies outside the arrow");
        }
    }

    [Fact]
    public void ThickLineCoversItsLengthTimesWidthPlusRoundCaps()
    {
        var a = new Vector2(10, 10);
        var b = new Vector2(110, 10);
        var quads = Run((t, batch) => t.Stroke(new[] { a, b }, false, 10f, Opaque, batch));

        // The body is 100 * 10 and the two half circle caps of radius 5 make one full disc, about
        // 1078.5 together.
        var expected = 100 * 10 + MathF.PI * 25;
        Assert.InRange(Geometry.Coverage(quads), expected * 0.98f, expected * 1.02f);
        foreach (var v in quads)
        {
            // For a stroke the fade straddles the edge: with a half width of 5, solid ends at 4.5
            // and clear at 5.5.
            var d = Geometry.DistanceToSegment(v.Position, a, b);
            Assert.True(d <= (v.Color.A == 0 ? 5.51f : 4.51f), $"vertex {d} px from the line");
        }
    }

    [Fact]
    public void HairlinesFadeInsteadOfDisappearing()
    {
        var quads = Run((t, batch) => t.Stroke(new[] { new Vector2(0, 0), new Vector2(200, 0) }, false, 0.3f, Opaque, batch));

        Assert.InRange(quads.Max(v => v.Color.A), 70, 85);
        Assert.InRange(Geometry.Coverage(quads), 200 * 0.3f * 0.9f, 200 * 0.3f * 1.15f);
    }

    [Fact]
    public void SharpTurnsAreRoundedNotSpiked()
    {
        // Turns of about 160 degrees would throw mitres far out; the stroke must stay within its half width.
        var zigzag = new[] { new Vector2(0, 0), new Vector2(100, 15), new Vector2(0, 30), new Vector2(100, 45) };
        var quads = Run((t, batch) => t.Stroke(zigzag, false, 12f, Opaque, batch));

        var maxDistance = quads.Max(v => Geometry.DistanceToPolyline(v.Position, zigzag, closed: false));
        // The half width of 6 plus half a pixel of fade, with a little for rounding.
        Assert.True(maxDistance <= 6.5f + 0.01f, $"a vertex sticks out {maxDistance} px from the line");
    }

    [Fact]
    public void ClosedRingCoversCircumferenceTimesWidth()
    {
        var path = Geometry.Circle(new Vector2(0, 0), 80, 160);
        var quads = Run((t, batch) => t.Stroke(path, true, 8f, Opaque, batch));

        var expected = MathF.Tau * 80 * 8;
        Assert.InRange(Geometry.Coverage(quads), expected * 0.98f, expected * 1.02f);
        // The ring's edges are at 76 and 84, so with half a pixel of fade vertices fall between
        // 75.5 and 84.5; the extra 0.1 covers joins between straight pieces.
        Assert.All(quads, v => Assert.InRange(Vector2.Distance(v.Position, Vector2.Zero), 75.4f, 84.6f));
    }

    [Fact]
    public void DegenerateInputDrawsNothingOrADot()
    {
        // Three points on one line enclose nothing, and two equal points are no polygon, so both
        // fills must leave the batch empty.
        Assert.Empty(Run((t, b) => t.FillPolygon(new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(20, 0) }, Opaque, b)));
        Assert.Empty(Run((t, b) => t.FillConvex(new[] { new Vector2(1, 1), new Vector2(1, 1) }, new[] { Opaque }, b)));
        // A stroke of no length still gets its round caps, which form a dot of radius 3, about
        // 28.3 square pixels.
        var dot = Run((t, b) => t.Stroke(new[] { new Vector2(5, 5), new Vector2(5, 5) }, false, 6f, Opaque, b));
        Assert.InRange(Geometry.Coverage(dot), MathF.PI * 9 * 0.9f, MathF.PI * 9 * 1.5f);
    }

    [Theory]
    [InlineData(1f, 12)]
    [InlineData(500f, 60)]
    public void CurvesGetMoreSegmentsTheBiggerTheyAre(float radius, int atLeast)
    {
        var full = CurveResolution.Segments(radius, 360f);
        Assert.True(full >= atLeast, $"{full} segments for radius {radius}");
        Assert.True(CurveResolution.Segments(radius * 4, 360f) >= full);
        // A quarter turn needs about a quarter of the segments; the extra one allows for rounding
        // up.
        Assert.True(CurveResolution.Segments(radius, 90f) <= full / 4 + 1);
        // Chord error stays under the tolerance.
        var step = MathF.Tau / full;
        // The gap between a chord and its arc is radius * (1 - cos(half step)); 60 segments at
        // radius 500 would leave about 0.69. A circle at the segment cap is exempt, because it
        // cannot be divided further.
        Assert.True(radius * (1 - MathF.Cos(step / 2)) <= CurveResolution.Tolerance + 1e-4f || full == CurveResolution.MaxFullCircle);
    }
}
