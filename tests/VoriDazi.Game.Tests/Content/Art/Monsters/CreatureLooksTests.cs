/*
 * Compares the entries of the look table with each other and checks the lookups by number and by
 * skin name. Numbers wrap round the table while skin names must match exactly, so the two lookups
 * treat out-of-range input differently. The portrait test paints onto a probe canvas and reads
 * back the extent of what was drawn.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>The 22 looks are told apart, fold by level as the run does, and portraits fit their box.</summary>
public class CreatureLooksTests
{
    /// <summary>
    /// Straight-line distance in RGB, with alpha left out. A difference of 0.12 in all three
    /// channels gives about 0.208 and just passes the 0.2 limit used below.
    /// </summary>
    private static float Distance(Color a, Color b)
    {
        var (dr, dg, db) = (a.r - b.r, a.g - b.g, a.b - b.b);
        return MathF.Sqrt(dr * dr + dg * dg + db * db);
    }

    [Fact]
    public void BodyColoursArePairwiseDistinct()
    {
        var looks = CreatureLooks.All;
        Assert.Equal(22, looks.Count);
        for (var i = 0; i < looks.Count; i++)
        {
            for (var j = i + 1; j < looks.Count; j++)
            {
                var d = Distance(looks[i].body, looks[j].body);
                Assert.True(d >= 0.2f, $"{looks[i]} and {looks[j]} are too close in colour ({d:0.000})");
            }
        }
    }

    [Fact]
    public void NoTwoLooksShareTheirShapeEyesMouthAndParts()
    {
        // Body colour is left out of the signature, so looks must differ in form and not merely in
        // tint.
        var signatures = CreatureLooks.All.Select(l => (l.shape, l.eyes, l.mouth, l.feet, l.features)).ToList();
        Assert.Equal(signatures.Count, signatures.Distinct().Count());
        // And every look but the plainest carries at least one part of its own kind.
        foreach (var look in CreatureLooks.All) Assert.NotEqual(CreatureFeature.None, look.features);
    }

    [Fact]
    public void LooksAreNumberedAndNamedByTheirSkin()
    {
        for (var n = 1; n <= 22; n++)
        {
            var look = CreatureLooks.Get(n);
            Assert.Equal(n, look.number);
            Assert.Equal("lv" + n, look.skinName);
            Assert.Equal("Icons/Player/lv_" + n, look.avatarPath);
            Assert.Same(look, CreatureLooks.FromSkin("lv" + n));
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(22, 22)]
    [InlineData(23, 1)]
    [InlineData(44, 22)]
    [InlineData(45, 1)]
    [InlineData(0, 22)]
    [InlineData(-1, 21)]
    public void LevelsPast22StartOver(int level, int look)
    {
        // Folding is a one-based wrap: 45 gives 44 mod 22 = 0, then 1, and 0 gives -1, which wraps
        // to 21, then 22. The remainder operator in C# keeps the sign of a negative number, so
        // levels below 1 need care.
        Assert.Equal(look, CreatureLooks.Fold(level));
        Assert.Equal(look, CreatureLooks.Get(level).number);
    }

    [Theory]
    [InlineData("lv0")]
    [InlineData("lv23")]
    [InlineData("LV1")]
    [InlineData("")]
    [InlineData(null)]
    public void NamesThatAreNotSkinsHaveNoLook(string? skin) => Assert.Null(CreatureLooks.FromSkin(skin));

    [Theory]
    [InlineData(96f)]
    [InlineData(40f)]
    public void EveryPortraitFillsItsBoxWithoutSpillingOut(float size)
    {
        // The box sits away from the origin so that a portrait ignoring the box position would
        // fail.
        var box = new Rect(10f, 20f, size, size);
        var canvas = new ProbeCanvas();
        foreach (var look in CreatureLooks.All)
        {
            // The extent accumulates over draws, so it must be cleared before the next look.
            canvas.Reset();
            CreaturePainter.DrawPortrait(canvas, look, box);
            const float slack = 0.5f;
            Assert.True(canvas.Min.X >= box.x - slack && canvas.Min.Y >= box.y - slack, $"{look} spills out at the bottom left ({canvas.Min})");
            Assert.True(canvas.Max.X <= box.xMax + slack && canvas.Max.Y <= box.yMax + slack, $"{look} spills out at the top right ({canvas.Max})");
            // Only the longer side has to fill the box, since looks differ in proportion: at size
            // 96 it must reach 86.4.
            var filled = MathF.Max(canvas.Max.X - canvas.Min.X, canvas.Max.Y - canvas.Min.Y);
            Assert.True(filled >= size * 0.9f, $"{look} fills only {filled:0} of {size:0}");
            // The painter must put back any transform it sets, or later drawing on the same canvas
            // would be shifted.
            Assert.Equal(System.Numerics.Matrix3x2.Identity, canvas.Transform);
        }
    }
}
