using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// The pictures the pet screen places by their geometry: the wash tools, the bed room's bottle,
/// light switch and blanket keep the sizes the screen lays them out at; the points the screen
/// attaches things to (the shower's nozzle, the blanket's top edge) are where the pictures put
/// them; and the bed room leaves its left wall plain where the light switch and bottle sit.
/// </summary>
public class BedAndWashArtTests
{
    private static readonly ResourceRegistry Registry = SpriteCatalog.Registry();

    [Theory]
    [InlineData("UI/Tools/Soap", 200, 150)]
    [InlineData("UI/Tools/ShowerHead", 200, 220)]
    [InlineData("UI/Tools/RinseSpot", 200, 200)]
    [InlineData("UI/SleepBottle", 160, 220)]
    [InlineData("UI/Care/LightOn", 150, 150)]
    [InlineData("UI/Care/LightOff", 150, 150)]
    [InlineData("UI/Bed/Blanket", 820, 340)]
    public void ThePictureHasTheSizeTheScreenLaysItOutAt(string path, float width, float height)
    {
        var sprite = Registry.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.width, sprite.height));
    }

    [Fact]
    public void TheShowerNozzleSitsLowRightOnTheHeadAndSpraysDownRight()
    {
        var sprite = Registry.Load<Sprite>(SpritePaths.ShowerHead)!;
        var canvas = new BoundsCanvas();
        sprite.painter(canvas);
        var drawn = canvas.Bounds;
        var nozzle = WashToolArt.ShowerNozzle;

        Assert.True(nozzle.X > drawn.x + 0.55f * drawn.width && nozzle.Y < drawn.y + 0.45f * drawn.height,
            $"nozzle {nozzle} is not in the lower right of {drawn}");
        Assert.True(WashToolArt.ShowerSpray.X > 0.2f && WashToolArt.ShowerSpray.Y < -0.5f, $"spray {WashToolArt.ShowerSpray}");
        Assert.Equal(1f, WashToolArt.ShowerSpray.Length(), 3);
    }

    [Fact]
    public void TheBlanketsTopEdgeIsAsHighAsItSaysAndRaisedInTheMiddle()
    {
        var sprite = Registry.Load<Sprite>(SpritePaths.Blanket)!;
        var whole = new BoundsCanvas();
        sprite.painter(whole);
        // The picture's highest point is the top edge's middle (give or take the outline).
        Assert.InRange(whole.Bounds.yMax, BedTimeArt.BlanketTopMiddle - 2, BedTimeArt.BlanketTopMiddle + 6);
        Assert.True(BedTimeArt.BlanketTopSides < BedTimeArt.BlanketTopMiddle - 40, "the top edge is not raised in the middle");
    }

    [Fact]
    public void TheBedRoomKeepsTheLeftWallPlainWhereTheButtonsSit()
    {
        // The light switch and the sleep bottle stand on the left wall, 700–1250 px from the top of
        // the frame: only the wall, the seams of the floor boards and a few faint wallpaper dots may be
        // drawn there (a piece of furniture brings dozens of shapes).
        var zone = new Rect(0, 1920 - 1250, 260, 550);
        var canvas = new ShapeBoxCanvas(zone);
        Registry.Load<Sprite>(SpritePaths.Room(MenuPetState.BedRoom))!.painter(canvas);
        Assert.True(canvas.SmallShapesInZone <= 10, $"{canvas.SmallShapesInZone} small shapes on the left wall");
    }

    /// <summary>Counts the shapes smaller than a room layer whose box reaches into a zone.</summary>
    private sealed class ShapeBoxCanvas(Rect zone) : IVectorCanvas
    {
        public int SmallShapesInZone { get; private set; }
        public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;
        public Color Tint { get; set; } = Color.White;
        private readonly Stack<Rect> _clips = new();

        private void Box(Vector2 min, Vector2 max)
        {
            var a = Vector2.Transform(min, Transform);
            var b = Vector2.Transform(max, Transform);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), Transform);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), Transform);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            if (_clips.Count > 0)
            {
                var clip = _clips.Peek();
                lo = Vector2.Max(lo, clip.min);
                hi = Vector2.Min(hi, clip.max);
                if (lo.X >= hi.X || lo.Y >= hi.Y) return;
            }
            // Full-width layers (wall, floor, shades) are the room itself, not detail on it.
            if (hi.X - lo.X >= 600) return;
            if (hi.X > zone.x && lo.X < zone.xMax && hi.Y > zone.y && lo.Y < zone.yMax) SmallShapesInZone++;
        }

        private void Points(ReadOnlySpan<Vector2> points, float pad)
        {
            if (points.Length == 0) return;
            var lo = points[0];
            var hi = points[0];
            foreach (var p in points)
            {
                lo = Vector2.Min(lo, p);
                hi = Vector2.Max(hi, p);
            }
            Box(lo - new Vector2(pad), hi + new Vector2(pad));
        }

        private void Round(Vector2 center, float rx, float ry) => Box(center - new Vector2(rx, ry), center + new Vector2(rx, ry));

        public void FillRect(Rect rect, Color color) => Box(rect.min, rect.max);
        public void FillRoundedRect(Rect rect, float radius, Color color) => Box(rect.min, rect.max);
        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Box(rect.min, rect.max);
        public void FillGradientRect(Rect rect, Color top, Color bottom) => Box(rect.min, rect.max);
        public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom) => Box(rect.min, rect.max);
        public void FillCircle(Vector2 center, float radius, Color color) => Round(center, radius, radius);
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Round(center, radius, radius);
        public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Round(center, radiusX, radiusY);
        public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color) => Round(center, radiusX, radiusY);
        public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color) => Round(center, radius, radius);
        public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color) => Round(center, radius, radius);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points(points, 0f);
        public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed) => Points(points, thickness / 2);
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Points([a, b], thickness / 2);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Points([a, b, c], 0f);
        public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
            float outlineThickness = 0, Color outlineColor = default) => Box(position, position + new Vector2(size));
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
        public void DrawSprite(Sprite sprite, Rect rect, Color tint) => Box(rect.min, rect.max);
        public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise) =>
            Box(rect.min, rect.max);

        public void PushClip(Rect rect)
        {
            var a = Vector2.Transform(rect.min, Transform);
            var b = Vector2.Transform(rect.max, Transform);
            _clips.Push(Rect.MinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }

        public void PopClip() => _clips.Pop();
    }
}
