/*
 * Runs the painter of registered sprites against recording canvases and judges the picture by what
 * was recorded, never by pixels. Paths and families come from SpriteCatalog, sprites from one
 * shared ResourceRegistry, and Paint hands each sprite a BoundsCanvas that already carries a
 * shifted transform and a half-transparent tint. The first test reads that canvas for finite
 * numbers, restored state, shape counts and bounds; the family test compares canvas signatures.
 * The avatar test uses the private ColourCanvas instead, because it needs the exact colours passed
 * to the drawing calls.
 */
using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// Every sprite paints cleanly on a recording canvas: it draws a real picture, inside its own box
/// (a texture is cut at the box), with no text, restoring the canvas; and the pictures of one family
/// all differ.
/// </summary>
public class SpritePaintingTests
{
    /// <summary>
    /// Static, so the cases share one registry although xUnit builds a new test object for each of
    /// them.
    /// </summary>
    private static readonly ResourceRegistry Registry = SpriteCatalog.Registry();

    /// <summary>
    /// Starts from a transform and tint that differ from the defaults. A painter that resets to
    /// identity or white, instead of putting back what it found, is then caught by the checks on
    /// Transform and Tint. The shift also means that bounds are measured from (100, 200), not from
    /// the origin.
    /// </summary>
    private static BoundsCanvas Paint(Sprite sprite)
    {
        var canvas = new BoundsCanvas { Transform = Matrix3x2.CreateTranslation(100, 200), Tint = new Color(1, 1, 1, 0.5f) };
        sprite.painter(canvas);
        return canvas;
    }

    [Theory]
    [MemberData(nameof(SpriteCatalog.RegisteredSprites), MemberType = typeof(SpriteCatalog))]
    public void PaintsAFinishedPictureInsideItsBox(string path)
    {
        var sprite = Registry.Load<Sprite>(path)!;
        var canvas = Paint(sprite);

        Assert.True(canvas.AllFinite, "a coordinate or colour is not a number");
        // Compared exactly: a painter should save the old matrix and put it back, since undoing a
        // rotation or scale by arithmetic can leave rounding errors that fail here.
        Assert.Equal(Matrix3x2.CreateTranslation(100, 200), canvas.Transform);
        Assert.Equal(new Color(1, 1, 1, 0.5f), canvas.Tint);
        Assert.Equal(0, canvas.ClipDepth);
        Assert.Equal(0, canvas.Texts);
        Assert.True(canvas.Shapes >= 2, $"only {canvas.Shapes} shapes");
        Assert.True(canvas.ColoursSeen >= 2, $"only {canvas.ColoursSeen} colours");

        var b = canvas.Bounds;
        // Both sides must reach the full-frame size. Such pictures are held to the opposite rule,
        // covering the box instead of staying inside it, so they return before the containment
        // check.
        if (sprite.width >= 1080 && sprite.height >= 1920)
        {
            // A full-screen picture covers the whole frame (what lies beyond it is cut off on purpose).
            Assert.True(b.x <= 100 && b.y <= 200 && b.xMax >= 100 + sprite.width && b.yMax >= 200 + sprite.height, $"covers only {b}");
            return;
        }
        // Inside the box, with a little slack for outlines and soft shadows.
        var slack = MathF.Max(6f, 0.03f * MathF.Max(sprite.width, sprite.height));
        // The slack is added on all four sides. The 6-unit floor holds up to a longer side of 200;
        // above that 3% takes over. A 256×256 sprite gets 7.68, so its drawing may span 92.32 to
        // 363.68 across.
        var box = new Rect(100 - slack, 200 - slack, sprite.width + 2 * slack, sprite.height + 2 * slack);
        Assert.True(b.x >= box.x && b.y >= box.y && b.xMax <= box.xMax && b.yMax <= box.yMax,
            $"drawn over {b}, box {sprite.width}×{sprite.height} at (100, 200)");
        // And it uses its box: nothing is a speck in a corner.
        Assert.True(b.width >= 0.5f * sprite.width && b.height >= 0.4f * sprite.height, $"drawn over only {b}");
    }

    [Fact]
    public void TheSpritesOfAFamilyAreAllDifferentPictures()
    {
        foreach (var (family, paths) in SpriteCatalog.Families)
        {
            // Each path is kept beside its signature so that a failure can name the sprites that
            // look alike.
            var signatures = paths.Select(p => (p, Paint(Registry.Load<Sprite>(p)!).Signature)).ToList();
            // Groups of two or more share a picture. Each becomes one text such as "a = b", and
            // the assertion prints all of them for the family at once instead of stopping at the
            // first pair.
            var duplicates = signatures.GroupBy(s => s.Signature).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(x => x.p))).ToList();
            Assert.True(duplicates.Count == 0, $"{family}: {string.Join("; ", duplicates)}");
        }
    }

    [Fact]
    public void TheAvatarOfALevelShowsThatLevelsCreature()
    {
        // The badge is tinted from the creature's body colour, so each avatar carries its creature's colour.
        for (var level = 1; level <= 22; level++)
        {
            // The expected colour is read from the same look table for each level, so changing a
            // creature's body colour needs no edit here.
            var look = CreatureLooks.Get(level);
            var canvas = new ColourCanvas();
            Registry.Load<Sprite>($"Icons/Player/lv_{level}")!.painter(canvas);
            // Set membership is an exact match: the painter has to pass the body colour unchanged
            // to at least one shape call. A lightened or faded variant alone would not count.
            Assert.Contains(look.body, canvas.Colours);
        }
    }

    /// <summary>Collects the colours drawn.</summary>
    private sealed class ColourCanvas : IVectorCanvas
    {
        /// <summary>
        /// Holds colours as the painter passed them; Tint is stored but not multiplied in, which
        /// keeps them comparable with the look table.
        /// </summary>
        public readonly HashSet<Color> Colours = new();
        public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
        public Color Tint { get; set; } = Color.White;
        public void FillRect(Rect rect, Color color) => Colours.Add(color);
        public void FillRoundedRect(Rect rect, float radius, Color color) => Colours.Add(color);
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Colours.Add(color);
        /// <summary>
        /// Both ends of a gradient are recorded, so a body colour used only as one stop is still
        /// found.
        /// </summary>
        public void FillGradientRect(Rect rect, Color top, Color bottom) { Colours.Add(top); Colours.Add(bottom); }
        public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) { Colours.Add(top); Colours.Add(bottom); }
        public void FillCircle(Vector2 center, float radius, Color color) => Colours.Add(color);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Colours.Add(color);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Colours.Add(color);
        public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Colours.Add(color);
        public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => Colours.Add(color);
        public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => Colours.Add(color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Colours.Add(color);
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Colours.Add(color);
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Colours.Add(color);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Colours.Add(color);
        public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left, float outlineThickness = 0, Color outlineColor = default) { }
        /// <summary>
        /// Measures all text as zero-sized, which is enough here because no layout is checked.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        /// <summary>
        /// Nested sprites are neither painted nor recorded, so their colours do not reach the set.
        /// </summary>
        public void DrawSprite(Sprite sprite, Rect rect, Color tint) { }
        public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }
}
