/*
 * Paints one of twelve small food pictures onto a canvas supplied by the caller, chosen by a
 * numeric id. Paint is the only entry point and hands the canvas to one private method per
 * picture. The class keeps no state, so pictures can be painted in any sequence. Within a picture
 * the sequence matters, because later shapes cover earlier ones: borders and rear parts come
 * first, highlights late. Coordinates are fixed numbers in a square of about 160 units with y
 * growing upwards, so a larger y sits nearer the top.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Food icons 0–11: chili, apple, banana, cheese, pizza, burger, hot dog, donut, ice cream, cupcake, watermelon, strawberry.</summary>
internal static class FoodArtFruitAndFast
{
    /// <summary>
    /// Takes floats, so whole-number sums such as 50 + i * 20 widen at the call without casts.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// An id without its own case ends up as the strawberry instead of throwing. That covers 11,
    /// but also negative ids and ids above 11, so a new id needs an explicit case.
    /// </summary>
    public static void Paint(IVectorCanvas c, int id)
    {
        switch (id)
        {
            case 0: Chili(c); break;
            case 1: Apple(c); break;
            case 2: Banana(c); break;
            case 3: Cheese(c); break;
            case 4: Pizza(c); break;
            case 5: Burger(c); break;
            case 6: HotDog(c); break;
            case 7: Donut(c); break;
            case 8: IceCream(c); break;
            case 9: Cupcake(c); break;
            case 10: Watermelon(c); break;
            default: Strawberry(c); break;
        }
    }

    /// <summary>
    /// The body points form one loop from under the cap, down the outer curve to the tip near (30,
    /// 28) and back along the inner curve; shuffling them would make the outline cross itself. The
    /// cap follows the body to hide its upper end.
    /// </summary>
    private static void Chili(IVectorCanvas c)
    {
        // A curved red pepper with a green cap, and a little flame for "spicy".
        Span<Vector2> body = [V(112, 118), V(126, 100), V(118, 70), V(92, 42), V(56, 26), V(30, 28), V(44, 40), V(72, 58), V(92, 84), V(96, 112)];
        FoodArt.SmoothShape(c, body, Color.Hex("#F0302E"), Color.Hex("#8E0F1F"));
        Span<Vector2> light = [V(110, 108), V(114, 92), V(104, 74), V(86, 58), V(90, 78), V(100, 96)];
        FoodArt.SmoothShape(c, light, Color.Hex("#FF6B5E"), Color.Hex("#FF6B5E"), 1f);
        FoodArt.Shine(c, V(112, 100), 5, 9);
        // Cap and stem.
        Span<Vector2> cap = [V(92, 114), V(106, 126), V(124, 124), V(132, 110), V(120, 104), V(104, 106)];
        FoodArt.SmoothShape(c, cap, Color.Hex("#5BD75B"), Color.Hex("#2E7D32"), 5f);
        c.Line(V(114, 122), V(112, 146), 8, Color.Hex("#2E7D32"));
        c.Line(V(114, 122), V(112, 146), 4, Color.Hex("#6FCF6F"));
        // Flame.
        Span<Vector2> flame = [V(42, 96), V(54, 112), V(52, 132), V(62, 120), V(70, 138), V(74, 114), V(66, 96)];
        FoodArt.SmoothShape(c, flame, Color.Hex("#FFB938"), Color.Hex("#E0571B"), 4f);
        Span<Vector2> core = [V(52, 100), V(58, 110), V(60, 122), V(66, 110), V(62, 100)];
        FoodArt.SmoothShape(c, core, Color.Hex("#FFF1A8"), Color.Hex("#FFE066"), 1f);
    }

    /// <summary>
    /// The dip at the top comes from the body point (80, 112) lying lower than its neighbours at y
    /// 124. The stem starts inside that dip at (80, 110), so it has to follow the body to stay
    /// visible.
    /// </summary>
    private static void Apple(IVectorCanvas c)
    {
        Span<Vector2> body = [V(80, 112), V(104, 124), V(130, 108), V(136, 74), V(120, 36), V(98, 24), V(80, 30), V(62, 24), V(40, 36), V(24, 74), V(30, 108), V(56, 124)];
        FoodArt.SmoothShape(c, body, Color.Hex("#FF4D4D"), Color.Hex("#9E1B22"));
        Span<Vector2> tone = [V(92, 104), V(116, 104), V(124, 76), V(114, 46), V(100, 64)];
        FoodArt.SmoothShape(c, tone, Color.Hex("#FF7A6E"), Color.Hex("#FF7A6E"), 1f);
        FoodArt.Shine(c, V(52, 92), 9, 15);
        c.FillCircle(V(46, 70), 4, new Color(1, 1, 1, 0.5f));
        c.Line(V(80, 110), V(86, 140), 7, Color.Hex("#6B3E1E"));
        FoodArt.Leaf(c, V(86, 126), 38, 12, 20, Color.Hex("#5BD75B"));
    }

    private static void Banana(IVectorCanvas c)
    {
        Span<Vector2> body = [V(30, 96), V(50, 58), V(86, 40), V(124, 44), V(142, 62), V(122, 58), V(92, 62), V(64, 82), V(44, 112), V(30, 118)];
        FoodArt.SmoothShape(c, body, Color.Hex("#FFE066"), Color.Hex("#B38600"));
        Span<Vector2> under = [V(46, 70), V(80, 48), V(118, 46), V(138, 58), V(112, 52), V(80, 56), V(56, 72)];
        FoodArt.SmoothShape(c, under, Color.Hex("#F2C230"), Color.Hex("#F2C230"), 1f);
        FoodArt.Shine(c, V(50, 92), 5, 12);
        // Stem and tip.
        c.Line(V(32, 112), V(26, 132), 9, Color.Hex("#8B6B2B"));
        c.FillCircle(V(25, 134), 6, Color.Hex("#5A3E14"));
        c.FillCircle(V(142, 60), 5, Color.Hex("#5A3E14"));
    }

    /// <summary>
    /// The three faces meet only because they repeat corner coordinates: side and top share (22,
    /// 78) and (138, 84), side and end share (138, 36) and (138, 84). Move such a corner in both
    /// lists, or a gap opens along the edge.
    /// </summary>
    private static void Cheese(IVectorCanvas c)
    {
        var edge = Color.Hex("#B37400");
        // Side face, top face and the rind edge of a wedge.
        Span<Vector2> side = [V(22, 36), V(138, 36), V(138, 84), V(22, 78)];
        FoodArt.Outlined(c, side, Color.Hex("#FFC93C"), edge);
        Span<Vector2> top = [V(22, 78), V(138, 84), V(104, 124)];
        FoodArt.Outlined(c, top, Color.Hex("#FFE58A"), edge);
        Span<Vector2> end = [V(138, 36), V(152, 46), V(152, 92), V(138, 84)];
        FoodArt.Outlined(c, end, Color.Hex("#F2AE1C"), edge);
        // Holes.
        c.FillEllipse(V(56, 58), 11, 9, Color.Hex("#E8A317"));
        c.FillEllipse(V(98, 54), 8, 7, Color.Hex("#E8A317"));
        c.FillEllipse(V(120, 68), 6, 5, Color.Hex("#E8A317"));
        c.FillEllipse(V(86, 96), 9, 4, Color.Hex("#F2C230"));
        c.FillEllipse(V(40, 48), 5, 4, Color.Hex("#E8A317"));
        c.Line(V(34, 82), V(98, 112), 4, new Color(1, 1, 1, 0.6f));
    }

    private static void Pizza(IVectorCanvas c)
    {
        // A slice pointing down with a thick crust on top.
        Span<Vector2> slice = [V(80, 18), V(140, 118), V(20, 118)];
        FoodArt.Outlined(c, slice, Color.Hex("#FFD66B"), Color.Hex("#A8560F"));
        Span<Vector2> sauce = [V(80, 30), V(130, 114), V(30, 114)];
        c.FillPolygon(sauce, Color.Hex("#FFC53D"));
        // Dripping cheese edge.
        for (var i = 0; i < 4; i++) c.FillCircle(V(50 + i * 20, 96 - (i % 2) * 10), 7, Color.Hex("#FFE58A"));
        c.FillRoundedRect(new Rect(14, 108, 132, 30), 15, Color.Hex("#A8560F"));
        c.FillRoundedRect(new Rect(18, 112, 124, 22), 11, Color.Hex("#E39A4C"));
        c.FillRoundedRect(new Rect(26, 124, 100, 6), 3, new Color(1, 1, 1, 0.4f));
        // Pepperoni and basil.
        foreach (var (x, y, r) in new[] { (80f, 86f, 12f), (58f, 100f, 9f), (104f, 98f, 10f), (80f, 54f, 8f) })
        {
            c.FillCircle(V(x, y), r + 2, Color.Hex("#9E1B22"));
            c.FillCircle(V(x, y), r, Color.Hex("#E0403A"));
            // The glint scales with the pepperoni: for r = 12 at (80, 86) it lands at (76.4, 89.6)
            // with radius 3.6, up and left of the centre and still inside the disc.
            c.FillCircle(V(x - r * 0.3f, y + r * 0.3f), r * 0.3f, Color.Hex("#FF7A6E"));
        }
        FoodArt.Leaf(c, V(64, 72), 16, 6, 30, Color.Hex("#3FAF4F"));
    }

    /// <summary>
    /// Layers go from bottom to top and overlap or touch the one before, so no background shows
    /// between them: the patty starts at y 46 while the bottom bun ends at 52.
    /// </summary>
    private static void Burger(IVectorCanvas c)
    {
        var bun = Color.Hex("#F2A541");
        var bunEdge = Color.Hex("#A0581A");
        // Bottom bun.
        c.FillRoundedRect(new Rect(24, 22, 112, 30), 14, bunEdge);
        c.FillRoundedRect(new Rect(27, 25, 106, 24), 12, bun);
        // Patty.
        c.FillRoundedRect(new Rect(18, 46, 124, 24), 12, Color.Hex("#4A2413"));
        c.FillRoundedRect(new Rect(22, 50, 116, 16), 8, Color.Hex("#7A3E1E"));
        // Cheese drips and lettuce waves.
        Span<Vector2> cheese = [V(20, 70), V(140, 70), V(130, 60), V(118, 70), V(104, 56), V(90, 70), V(60, 70), V(48, 58), V(36, 70)];
        c.FillPolygon(cheese, Color.Hex("#FFC93C"));
        Span<Vector2> lettuce = stackalloc Vector2[26];
        // Fills one closed outline from both ends: slots 0 to 12 hold the wavy upper edge from
        // left to right, slots 25 down to 13 the flat lower edge. At i = 12, slots 12 and 13 both
        // get x 144.4, so the outline turns the corner without crossing itself. The 13, the 25 and
        // the buffer size of 26 must change together.
        for (var i = 0; i < 13; i++)
        {
            var x = 16 + i * 10.7f;
            lettuce[i] = V(x, 80 + (i % 2 == 0 ? 4 : -4));
            lettuce[25 - i] = V(x, 70);
        }
        c.FillPolygon(lettuce, Color.Hex("#5BD75B"));
        c.FillRoundedRect(new Rect(30, 80, 44, 10), 5, Color.Hex("#FF4D4D"));
        c.FillRoundedRect(new Rect(84, 80, 44, 10), 5, Color.Hex("#FF4D4D"));
        // Top bun dome with sesame seeds.
        Span<Vector2> dome = stackalloc Vector2[18];
        for (var i = 0; i < 18; i++)
        {
            // Dividing by 17, one less than the point count, includes both ends of the arc: (142,
            // 88) for i = 0 and (18, 88) for i = 17. The closing line between them is the flat
            // underside.
            var a = i / 17f * MathF.PI;
            dome[i] = V(80 + 62 * MathF.Cos(a), 88 + 50 * MathF.Sin(a));
        }
        FoodArt.Outlined(c, dome, bun, bunEdge);
        FoodArt.Shine(c, V(60, 122), 16, 7);
        foreach (var (x, y) in new[] { (56f, 106f), (80f, 118f), (104f, 108f), (70f, 128f), (96f, 126f), (118f, 96f), (42f, 96f) })
        {
            c.FillEllipse(V(x, y), 5, 3, Color.Hex("#FFF4D6"));
        }
    }

    private static void HotDog(IVectorCanvas c)
    {
        // The rotation scope stays open until the method returns, so everything below turns as one
        // picture around (80, 76). The coordinates describe the hot dog lying level.
        using var _ = ArtKit.Rotate(c, V(80, 76), 18);
        var bun = Color.Hex("#F2A541");
        var edge = Color.Hex("#A0581A");
        c.FillRoundedRect(new Rect(14, 44, 132, 42), 21, edge);
        c.FillRoundedRect(new Rect(18, 48, 124, 34), 17, bun);
        // Sausage.
        c.FillRoundedRect(new Rect(6, 68, 148, 30), 15, Color.Hex("#7A2E1E"));
        c.FillRoundedRect(new Rect(10, 72, 140, 22), 11, Color.Hex("#C8503A"));
        c.FillRoundedRect(new Rect(20, 86, 110, 5), 2.5f, new Color(1, 1, 1, 0.35f));
        // Mustard zigzag.
        Span<Vector2> zig = stackalloc Vector2[12];
        // Points advance from x 22 to 132 while y flips between 87 and 77. The stroke stays open,
        // otherwise a line would run back along the sausage from the last point to the first.
        for (var i = 0; i < 12; i++) zig[i] = V(22 + i * 10, 82 + (i % 2 == 0 ? 5 : -5));
        c.StrokePolyline(zig, 6, Color.Hex("#FFD600"), closed: false);
        // Front half of the bun.
        c.FillRoundedRect(new Rect(16, 40, 128, 30), 15, edge);
        c.FillRoundedRect(new Rect(20, 44, 120, 22), 11, bun);
        c.FillRoundedRect(new Rect(34, 56, 80, 6), 3, new Color(1, 1, 1, 0.4f));
    }

    private static void Donut(IVectorCanvas c)
    {
        var center = V(80, 80);
        c.FillEllipse(center, 64, 56, Color.Hex("#A0581A"));
        c.FillEllipse(center, 60, 52, Color.Hex("#E9A55A"));
        // Icing with wavy edge.
        Span<Vector2> icing = stackalloc Vector2[36];
        for (var i = 0; i < 36; i++)
        {
            var a = i / 36f * MathF.Tau;
            // Six whole waves fit into one turn, so the edge meets itself without a jump. The
            // radius swings between 48 and 56, inside the dough's half-width of 60.
            var r = 52 + 4 * MathF.Sin(a * 6);
            icing[i] = center + V(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.86f + 3);
        }
        c.FillPolygon(icing, Color.Hex("#FF7EB3"));
        c.FillEllipse(center + V(-16, 24), 22, 8, new Color(1, 1, 1, 0.45f));
        // Hole.
        c.FillEllipse(center + V(0, 2), 18, 15, Color.Hex("#A0581A"));
        // The icing is a filled shape without an opening, so the hole is painted over it. This
        // pale ellipse sits 2 units below the dark one, which leaves a thicker rim at the top.
        c.FillEllipse(center + V(0, 0), 15, 12, Color.Hex("#F3E8F8"));
        // Sprinkles.
        var colors = new[] { "#FFFFFF", "#4DA3FF", "#FFE066", "#5BD75B", "#B58CFF" };
        for (var i = 0; i < 14; i++)
        {
            // A step of 2.4 radians is about 137.5 degrees, so successive sprinkles land far
            // apart; the spread looks random but is the same on every call. The distance cycles
            // through 28, 35 and 42, which clears the hole.
            var a = i * 2.4f;
            var r = 28 + (i % 3) * 7;
            var p = center + V(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f + 3);
            var d = V(MathF.Cos(a * 3), MathF.Sin(a * 3)) * 4;
            c.Line(p - d, p + d, 4, Color.Hex(colors[i % colors.Length]));
        }
    }

    private static void IceCream(IVectorCanvas c)
    {
        // Waffle cone.
        Span<Vector2> cone = [V(80, 12), V(116, 84), V(44, 84)];
        FoodArt.Outlined(c, cone, Color.Hex("#E9A55A"), Color.Hex("#8B4A12"));
        for (var i = 0; i < 4; i++)
        {
            // Draws one grid line here and its mirror image around x 80 next: for i = 0 they end
            // at (86, 30) and (74, 30). The ends rise and move outwards together, keeping just
            // inside the cone's slanted sides.
            c.Line(V(52 + i * 14, 84), V(86 + i * 4, 30 + i * 10), 3, Color.Hex("#B8702A"));
            c.Line(V(108 - i * 14, 84), V(74 - i * 4, 30 + i * 10), 3, Color.Hex("#B8702A"));
        }
        // Two scoops: strawberry then mint, with drips.
        c.FillCircle(V(80, 92), 38, Color.Hex("#C2407A"));
        c.FillCircle(V(80, 92), 34, Color.Hex("#FF9EC6"));
        for (var i = 0; i < 5; i++) c.FillCircle(V(52 + i * 14, 82 - (i % 2) * 6), 8, Color.Hex("#FF9EC6"));
        c.FillCircle(V(80, 124), 30, Color.Hex("#2E9E7A"));
        c.FillCircle(V(80, 124), 26, Color.Hex("#8FF0C8"));
        c.FillCircle(V(72, 114), 3, Color.Hex("#4A2C2A"));
        c.FillCircle(V(90, 128), 3, Color.Hex("#4A2C2A"));
        c.FillCircle(V(78, 134), 3, Color.Hex("#4A2C2A"));
        FoodArt.Shine(c, V(66, 104), 9, 6);
        FoodArt.Shine(c, V(70, 136), 7, 5);
        // Cherry on top.
        c.FillCircle(V(86, 152), 8, Color.Hex("#9E1B22"));
        c.FillCircle(V(86, 152), 6, Color.Hex("#FF4D4D"));
    }

    private static void Cupcake(IVectorCanvas c)
    {
        // Pleated paper cup.
        Span<Vector2> cup = [V(34, 76), V(126, 76), V(112, 20), V(48, 20)];
        FoodArt.Outlined(c, cup, Color.Hex("#4DA3FF"), Color.Hex("#1F5FB8"));
        for (var i = 1; i < 6; i++)
        {
            // Covers 1/6 to 5/6 only, because 0 and 1 would fall on the cup's sides. The x values
            // interpolate between the cup's corners, 34 to 126 at the top and 48 to 112 at the
            // bottom, so i = 3 gives a vertical line at x 80.
            var t = i / 6f;
            c.Line(V(34 + 92 * t, 74), V(48 + 64 * t, 22), 4, Color.Hex("#2F7FD8"));
        }
        // Swirled frosting.
        c.FillEllipse(V(80, 82), 54, 18, Color.Hex("#D9C4E8"));
        // Smaller and 2 units lower than the mauve ellipse, so the mauve shows mainly as a rim
        // along the upper edge. The next tiers repeat this, each covering the top of the tier
        // below.
        c.FillEllipse(V(80, 80), 52, 16, Color.Hex("#FFF4FA"));
        c.FillEllipse(V(80, 100), 42, 16, Color.Hex("#D9C4E8"));
        c.FillEllipse(V(80, 98), 40, 14, Color.Hex("#FFF4FA"));
        c.FillEllipse(V(80, 116), 28, 12, Color.Hex("#D9C4E8"));
        c.FillEllipse(V(80, 114), 26, 11, Color.Hex("#FFF4FA"));
        c.FillCircle(V(80, 126), 10, Color.Hex("#FFF4FA"));
        FoodArt.Shine(c, V(62, 104), 10, 4);
        // Cherry and sprinkles.
        c.FillCircle(V(82, 140), 11, Color.Hex("#9E1B22"));
        c.FillCircle(V(82, 140), 9, Color.Hex("#FF4D4D"));
        c.FillCircle(V(79, 143), 3, Color.White);
        c.Line(V(84, 148), V(92, 158), 3, Color.Hex("#6B3E1E"));
        foreach (var (x, y, col) in new[] { (54f, 86f, "#FF7EB3"), (96f, 90f, "#FFE066"), (70f, 110f, "#5BD75B"), (100f, 108f, "#4DA3FF"), (112f, 82f, "#B58CFF") })
            c.Line(V(x - 3, y - 2), V(x + 3, y + 2), 4, Color.Hex(col));
    }

    private static void Watermelon(IVectorCanvas c)
    {
        // A half-moon slice, flat edge up.
        var center = V(80, 104);
        Span<Vector2> rind = stackalloc Vector2[20];
        for (var i = 0; i < 20; i++)
        {
            // The sine is zero or negative from pi to two pi, which traces the lower half: from
            // (14, 104) down to about y 34 and up to (146, 104). The closing line becomes the flat
            // upper edge, shared by the two smaller arcs that follow.
            var a = MathF.PI + i / 19f * MathF.PI;
            rind[i] = center + V(MathF.Cos(a) * 66, MathF.Sin(a) * 70);
        }
        FoodArt.Outlined(c, rind, Color.Hex("#3FAF4F"), Color.Hex("#1E6B2A"));
        Span<Vector2> white = stackalloc Vector2[20];
        for (var i = 0; i < 20; i++)
        {
            var a = MathF.PI + i / 19f * MathF.PI;
            white[i] = center + V(MathF.Cos(a) * 58, MathF.Sin(a) * 62);
        }
        c.FillPolygon(white, Color.Hex("#E8FFD6"));
        Span<Vector2> flesh = stackalloc Vector2[20];
        for (var i = 0; i < 20; i++)
        {
            var a = MathF.PI + i / 19f * MathF.PI;
            flesh[i] = center + V(MathF.Cos(a) * 52, MathF.Sin(a) * 56);
        }
        c.FillPolygon(flesh, Color.Hex("#FF4D5E"));
        c.FillRect(new Rect(center.X - 60, center.Y - 2, 120, 5), Color.Hex("#FF7A86"));
        // Seeds.
        foreach (var (x, y) in new[] { (60f, 84f), (80f, 72f), (100f, 84f), (70f, 62f), (92f, 60f), (80f, 90f), (48f, 96f), (112f, 96f) })
        {
            c.FillEllipse(V(x, y), 3.5f, 5.5f, Color.Hex("#3B1E1E"));
            c.FillCircle(V(x - 1, y + 2), 1.2f, Color.White);
        }
    }

    private static void Strawberry(IVectorCanvas c)
    {
        Span<Vector2> body = [V(80, 16), V(112, 46), V(132, 86), V(124, 114), V(100, 122), V(80, 118), V(60, 122), V(36, 114), V(28, 86), V(48, 46)];
        FoodArt.SmoothShape(c, body, Color.Hex("#FF3B4E"), Color.Hex("#9E1B22"));
        FoodArt.Shine(c, V(52, 90), 8, 14);
        // Seeds.
        for (var row = 0; row < 4; row++)
        for (var k = 0; k < 4 - (row == 3 ? 2 : 0); k++)
        {
            // Odd rows shift by 9 so their seeds fall between those of the rows around them. Row 3
            // has two seeds instead of four, pushed 18 further right to x 79 and 97, because the
            // body narrows towards its tip at y 40.
            var x = 52 + k * 18 + (row % 2) * 9 + (row == 3 ? 18 : 0);
            var y = 100 - row * 20;
            c.FillEllipse(V(x, y), 2.5f, 4, Color.Hex("#FFE066"));
        }
        // Leafy crown.
        for (var i = 0; i < 5; i++)
            FoodArt.Leaf(c, V(80, 118), 30, 9, 20 + i * 35, Color.Hex("#4CC552"));
        c.Line(V(80, 124), V(84, 146), 6, Color.Hex("#2E7D32"));
    }
}
