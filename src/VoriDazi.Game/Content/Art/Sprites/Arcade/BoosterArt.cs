/*
 * Paints one booster icon on a 160 by 160 canvas, chosen by the type name given to Paint. Paint
 * lays the ground shadow first and hands over to one private painter, which starts with Glow and
 * then stacks its shapes from back to front. Later shapes deliberately cover parts of earlier
 * ones, so the order of the calls is part of each picture. Coordinates are absolute, with y
 * growing upwards, and outlining and smoothing are borrowed from FoodArt and ArtKit.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Booster icons (160 × 160) by type name: a heart (life), a shield, a rising star gem
/// (experience), a bomb, a flaming crown (max level), a treasure chest and a horseshoe magnet.
/// </summary>
public static class BoosterArt
{
    public const float Size = 160;

    private static Color H(string hex) => Color.Hex(hex);
    private static Vector2 V(float x, float y) => new(x, y);

    public static void Paint(IVectorCanvas c, string type)
    {
        ArtKit.ShadowEllipse(c, V(80, 14), 50, 8);
        switch (type)
        {
            case "LifeBooster": Life(c); break;
            case "ShieldBooster": Shield(c); break;
            case "ExpBooster": Exp(c); break;
            case "Boom": Bomb(c); break;
            case "MaxLevelBooster": MaxLevel(c); break;
            case "Chest": Chest(c); break;
            // The magnet is also the fallback: a null, misspelt or new type name draws it without
            // any error.
            default: Magnet(c); break;
        }
    }

    private static void Glow(IVectorCanvas c, Color col)
    {
        // Five discs shrink from radius 76 to 44 while their alpha rises from 0.07 to 0.15. They
        // overlap, so the glow is strongest in the middle and fades outwards; the largest spans y
        // 8 to 160 and just fits the canvas.
        for (var i = 0; i < 5; i++) c.FillCircle(V(80, 84), 76 - i * 8, col.WithAlpha(0.07f + i * 0.02f));
    }

    private static void Life(IVectorCanvas c)
    {
        Glow(c, H("#FF8FA3"));
        ArtKit.Heart(c, V(80, 80), 62, H("#FF3B5C"), H("#9E1430"), 5f);
        // The lighter heart is smaller and shifted up and left, which leaves the darker red
        // showing mainly at the lower right as shading.
        ArtKit.Heart(c, V(76, 86), 44, H("#FF6B83"));
        c.FillEllipse(V(54, 106), 12, 8, new Color(1, 1, 1, 0.7f));
        // A plus badge.
        var b = V(122, 42);
        c.FillCircle(b, 22, H("#2E8B3A"));
        c.FillCircle(b, 18, H("#5BD75B"));
        c.FillRoundedRect(new Rect(b.X - 11, b.Y - 4, 22, 8), 3, Color.White);
        c.FillRoundedRect(new Rect(b.X - 4, b.Y - 11, 8, 22), 3, Color.White);
    }

    /// <summary>
    /// Control points, clockwise from the top and mirrored about x = 80, such as 136 and 24. To
    /// keep the shield symmetric, move both points of a pair.
    /// </summary>
    private static readonly Vector2[] ShieldShape =
    [
        new(80, 148), new(108, 138), new(136, 134), new(134, 94), new(124, 60), new(104, 34), new(80, 18),
        new(56, 34), new(36, 60), new(26, 94), new(24, 134), new(52, 138),
    ];

    private static void Shield(IVectorCanvas c)
    {
        Glow(c, H("#7FC8FF"));
        // Smooth writes 8 points per control point, so 12 * 8 = 96 fill this buffer exactly. It
        // stops when the buffer is full, so a smaller one would cut the outline short.
        Span<Vector2> pts = stackalloc Vector2[ShieldShape.Length * 8];
        var n = FoodArt.Smooth(pts, ShieldShape, 8);
        // The fill below covers the inner half of this 14 wide stroke, leaving about 7 visible
        // outside.
        c.StrokePolyline(pts[..n], 14, H("#1F4F99"), closed: true);
        c.FillPolygon(pts[..n], H("#C9D6E0"));
        // Inner blue face.
        for (var i = 0; i < n; i++) pts[i] = V(80, 84) + (pts[i] - V(80, 84)) * 0.78f;
        // The outline has been shrunk in place towards (80, 84), so the silver rim had to be drawn
        // before that. For example (136, 134) becomes about (123.7, 123).
        c.FillPolygon(pts[..n], H("#4DA3FF"));
        c.FillRect(new Rect(74, 28, 12, 110), H("#2F7FD8"));
        ArtKit.FillStar(c, V(80, 88), 28, 12, 5, Color.White, H("#1F4F99"), 4f);
        c.FillEllipse(V(56, 116), 10, 16, new Color(1, 1, 1, 0.5f));
    }

    private static void Exp(IVectorCanvas c)
    {
        Glow(c, H("#7FF0FF"));
        // A faceted gem.
        Span<Vector2> gem = [V(80, 20), V(136, 92), V(116, 128), V(44, 128), V(24, 92)];
        FoodArt.Outlined(c, gem, H("#3ED6C5"), H("#0E6B63"), 6);
        // The facets reuse the gem's own corners plus two inner points, (56, 102) and (104, 102).
        // What they leave uncovered, such as the middle triangle, keeps the base colour.
        Span<Vector2> top = [V(44, 128), V(116, 128), V(104, 102), V(56, 102)];
        c.FillPolygon(top, H("#8FF5EA"));
        Span<Vector2> left = [V(24, 92), V(56, 102), V(80, 20)];
        c.FillPolygon(left, H("#5BE3D5"));
        Span<Vector2> right = [V(136, 92), V(104, 102), V(80, 20)];
        c.FillPolygon(right, H("#22B3A4"));
        c.Line(V(56, 102), V(80, 20), 3, H("#0E6B63"));
        c.Line(V(104, 102), V(80, 20), 3, H("#0E6B63"));
        // Up arrow badge.
        var b = V(124, 44);
        c.FillCircle(b, 24, H("#B36B00"));
        c.FillCircle(b, 20, H("#FFC93C"));
        c.FillTriangle(b + V(-12, 0), b + V(12, 0), b + V(0, 14), Color.White);
        // The shaft's top is at b.Y + 1, one unit inside the arrowhead, so no gap shows between
        // them.
        c.FillRect(new Rect(b.X - 5, b.Y - 12, 10, 13), Color.White);
        ArtKit.Sparkle(c, V(36, 130), 10, Color.White);
        ArtKit.Sparkle(c, V(60, 112), 6, Color.White);
    }

    private static void Bomb(IVectorCanvas c)
    {
        Glow(c, H("#FFB347"));
        ArtKit.Ball(c, V(74, 70), 52, H("#3A3550"), H("#14121C"));
        c.FillRoundedRect(new Rect(88, 106, 30, 24), 6, H("#14121C"));
        c.FillRoundedRect(new Rect(92, 110, 22, 16), 4, H("#6C7A86"));
        // The fuse starts at the top of the metal collar, and its far end at (134, 132) disappears
        // under the spark drawn next.
        Span<Vector2> fuse = [V(104, 126), V(112, 140), V(126, 142), V(134, 132)];
        c.StrokePolyline(fuse, 6, H("#8B5A2B"), closed: false);
        // Spark.
        ArtKit.FillStar(c, V(138, 136), 20, 8, 8, H("#FFD23C"), H("#FF6B1A"), 3f);
        ArtKit.FillStar(c, V(138, 136), 9, 4, 6, Color.White);
    }

    private static void MaxLevel(IVectorCanvas c)
    {
        Glow(c, H("#C38CFF"));
        // Purple flame rising behind a gold crown.
        Span<Vector2> flame = [V(80, 156), V(96, 126), V(122, 134), V(118, 96), V(136, 70), V(110, 30), V(50, 30), V(24, 70), V(42, 96), V(38, 134), V(64, 126)];
        FoodArt.SmoothShape(c, flame, H("#9B5DE5"), H("#4B2A99"), 6);
        Span<Vector2> inner = [V(80, 128), V(94, 104), V(106, 80), V(96, 44), V(64, 44), V(54, 80), V(66, 104)];
        // The edge has the same colour as the fill, so the inner flame shows no outline.
        FoodArt.SmoothShape(c, inner, H("#E0B8FF"), H("#E0B8FF"), 1);
        Span<Vector2> crown = [V(34, 30), V(126, 30), V(132, 92), V(106, 66), V(80, 104), V(54, 66), V(28, 92)];
        // Outlined is used without smoothing here so that the crown's points stay sharp.
        FoodArt.Outlined(c, crown, H("#FFC93C"), H("#B07F00"), 6);
        c.FillRect(new Rect(38, 34, 84, 14), H("#FFE89A"));
        c.FillCircle(V(80, 56), 8, H("#FF4D6D"));
        // The beads sit 2 units above the crown's three tips, at y 92, 104 and 92; move them
        // together with those points.
        foreach (var (x, y) in new[] { (28f, 94f), (80f, 106f), (132f, 94f) }) c.FillCircle(V(x, y), 6, H("#FFE89A"));
    }

    private static void Chest(IVectorCanvas c)
    {
        Glow(c, H("#FFE066"));
        var wood = H("#B8702A");
        var woodEdge = H("#5E3210");
        // Open lid behind.
        Span<Vector2> lid = [V(26, 96), V(134, 96), V(142, 140), V(18, 140)];
        FoodArt.Outlined(c, lid, H("#A0581A"), woodEdge, 6);
        c.FillRect(new Rect(24, 116, 112, 8), H("#FFC93C"));
        // Coins heaped in the chest.
        foreach (var (x, y) in new[] { (46f, 98f), (66f, 106f), (90f, 104f), (112f, 98f), (56f, 118f), (80f, 120f), (104f, 116f) })
            CoinArt.CoinAt(c, V(x, y), 15);
        ArtKit.Sparkle(c, V(124, 128), 10, Color.White);
        // Box.
        FoodArt.Outlined(c, stackalloc Vector2[] { V(20, 24), V(140, 24), V(140, 96), V(20, 96) }, wood, woodEdge, 7);
        c.FillRect(new Rect(22, 78, 116, 14), H("#D08A44"));
        c.FillRect(new Rect(36, 24, 12, 72), H("#FFC93C"));
        c.FillRect(new Rect(112, 24, 12, 72), H("#FFC93C"));
        c.FillRoundedRect(new Rect(66, 48, 28, 34), 6, H("#B07F00"));
        c.FillRoundedRect(new Rect(70, 52, 20, 26), 4, H("#FFC93C"));
        c.FillCircle(V(80, 68), 4, H("#5E3210"));
        c.FillRect(new Rect(78, 58, 4, 10), H("#5E3210"));
    }

    private static void Magnet(IVectorCanvas c)
    {
        Glow(c, H("#FF8F8F"));
        // A horseshoe: thick arc, red, with silver pole tips pointing down.
        Span<Vector2> arc = stackalloc Vector2[24];
        // From 0 to 180 degrees the points trace the upper half circle, right to left, with the
        // ends at y 84 for the legs to join.
        ArtKit.Arc(arc, V(80, 84), 44, 44, 0, 180);
        c.StrokePolyline(arc, 40, H("#8E0F1F"), closed: false);
        c.StrokePolyline(arc, 30, H("#FF4D4D"), closed: false);
        // The legs reach y 86, slightly above the arc's ends, and the silver tips later cover
        // their lower ends up to y 58, so the pieces join without gaps.
        c.FillRect(new Rect(21, 54, 38, 32), H("#8E0F1F"));
        c.FillRect(new Rect(101, 54, 38, 32), H("#8E0F1F"));
        c.FillRect(new Rect(26, 56, 28, 30), H("#FF4D4D"));
        c.FillRect(new Rect(106, 56, 28, 30), H("#FF4D4D"));
        c.FillRoundedRect(new Rect(21, 26, 38, 32), 4, H("#5F6B78"));
        c.FillRoundedRect(new Rect(101, 26, 38, 32), 4, H("#5F6B78"));
        c.FillRoundedRect(new Rect(25, 30, 30, 24), 3, H("#E6ECF2"));
        c.FillRoundedRect(new Rect(105, 30, 30, 24), 3, H("#E6ECF2"));
        Span<Vector2> shine = stackalloc Vector2[10];
        // From 110 to 160 degrees lies on the upper left of the bend, and radius 48 keeps the
        // highlight within the red band.
        ArtKit.Arc(shine, V(80, 84), 48, 48, 110, 160);
        c.StrokePolyline(shine, 6, new Color(1, 1, 1, 0.55f), closed: false);
        // The pull: little sparks leaping towards the poles.
        ArtKit.Sparkle(c, V(40, 14), 9, H("#FFC93C"));
        ArtKit.Sparkle(c, V(120, 14), 9, H("#FFC93C"));
        ArtKit.Sparkle(c, V(80, 40), 7, H("#FFE066"));
    }
}
