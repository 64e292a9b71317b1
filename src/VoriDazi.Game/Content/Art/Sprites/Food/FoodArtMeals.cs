/*
 * Paints the food pictures with ids 12 to 23 as layered vector shapes on the caller's canvas.
 * Paint selects a private method by id, and that method builds its picture from fixed coordinates,
 * short loops and the shared FoodArt and ArtKit helpers. Nothing is stored between calls and
 * nothing is random, so an id gives the same drawing calls each time. Shapes are layered from back
 * to front, so reordering calls can hide parts or expose joins that are meant to be covered.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Food icons 12–23: carrot, broccoli, fried egg, croissant, sushi, drumstick, cookie, cherries, grapes, orange, lollipop, cake.</summary>
internal static class FoodArtMeals
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The cake is the fallback as well as id 23: an id outside this range, such as 5, also paints
    /// a cake and raises no error. Callers have to pick the right painter class for an id
    /// beforehand.
    /// </summary>
    public static void Paint(IVectorCanvas c, int id)
    {
        switch (id)
        {
            case 12: Carrot(c); break;
            case 13: Broccoli(c); break;
            case 14: FriedEgg(c); break;
            case 15: Croissant(c); break;
            case 16: Sushi(c); break;
            case 17: Drumstick(c); break;
            case 18: Cookie(c); break;
            case 19: Cherries(c); break;
            case 20: Grapes(c); break;
            case 21: Orange(c); break;
            case 22: Lollipop(c); break;
            default: Cake(c); break;
        }
    }

    private static void Carrot(IVectorCanvas c)
    {
        // Stays in force until the method returns, so creases, shine and leaves tilt with the
        // body. Below, the carrot is described upright with its tip at (80, 8).
        using var _ = ArtKit.Rotate(c, V(80, 80), -35);
        Span<Vector2> body = [V(80, 8), V(100, 60), V(104, 112), V(80, 120), V(56, 112), V(60, 60)];
        FoodArt.SmoothShape(c, body, Color.Hex("#FF8C2E"), Color.Hex("#A84300"));
        for (var i = 0; i < 4; i++)
        {
            var y = 40 + i * 18;
            // Grows with y because the body widens upwards. The crease keeps its length of 12 and
            // only its start moves left: x 70 to 82 at y 40, x 61 to 73 at y 94.
            var w = 10 + i * 3;
            c.Line(V(80 - w, y), V(80 - w + 12, y), 4, Color.Hex("#D9651A"));
        }
        FoodArt.Shine(c, V(70, 92), 4, 14);
        for (var i = 0; i < 3; i++) FoodArt.Leaf(c, V(80, 116), 36, 9, 60 + i * 30, Color.Hex("#4CC552"));
    }

    private static void Broccoli(IVectorCanvas c)
    {
        // Stalk.
        Span<Vector2> stalk = [V(66, 20), V(94, 20), V(92, 62), V(108, 80), V(52, 80), V(68, 62)];
        FoodArt.Outlined(c, stalk, Color.Hex("#9BE07A"), Color.Hex("#3F7F2A"));
        c.Line(V(80, 26), V(80, 60), 5, Color.Hex("#C6F2A8"));
        // Florets.
        var edge = Color.Hex("#1E6B2A");
        // Paints the enlarged dark discs for the whole cluster before any green. Doing border and
        // fill floret by floret would leave dark rings across florets already painted. Both loops
        // repeat the same list, so a change to one belongs in the other.
        foreach (var (x, y, r) in new[] { (48f, 92f, 24f), (112f, 92f, 24f), (62f, 118f, 26f), (98f, 118f, 26f), (80f, 100f, 26f), (80f, 132f, 22f) })
            c.FillCircle(V(x, y), r + 3, edge);
        foreach (var (x, y, r) in new[] { (48f, 92f, 24f), (112f, 92f, 24f), (62f, 118f, 26f), (98f, 118f, 26f), (80f, 100f, 26f), (80f, 132f, 22f) })
        {
            c.FillCircle(V(x, y), r, Color.Hex("#3FAF4F"));
            c.FillCircle(V(x - r * 0.25f, y + r * 0.25f), r * 0.55f, Color.Hex("#5BD75B"));
            c.FillCircle(V(x + r * 0.3f, y - r * 0.1f), r * 0.18f, Color.Hex("#2E8B3A"));
        }
        FoodArt.Shine(c, V(56, 128), 8, 5);
    }

    private static void FriedEgg(IVectorCanvas c)
    {
        // Pan behind it.
        c.Line(V(120, 60), V(146, 30), 16, Color.Hex("#2B2B3A"));
        // Radius 8 is half the handle's width of 16, so this disc rounds off its free end. The
        // handle comes before the pan, which then covers the place where they join.
        c.FillCircle(V(146, 30), 8, Color.Hex("#2B2B3A"));
        c.FillEllipse(V(76, 82), 70, 58, Color.Hex("#2B2B3A"));
        c.FillEllipse(V(76, 84), 62, 50, Color.Hex("#4A4A5E"));
        // White with a wavy edge.
        Span<Vector2> white = [V(36, 84), V(50, 116), V(86, 124), V(116, 104), V(114, 70), V(88, 50), V(52, 54)];
        FoodArt.SmoothShape(c, white, Color.White, Color.Hex("#D8D2E0"), 4f);
        // Yolk.
        c.FillCircle(V(78, 88), 22, Color.Hex("#E08C00"));
        c.FillCircle(V(78, 89), 19, Color.Hex("#FFB800"));
        c.FillCircle(V(71, 96), 6, Color.Hex("#FFE08A"));
    }

    private static void Croissant(IVectorCanvas c)
    {
        var edge = Color.Hex("#8B4A12");
        // Five puffy segments along a crescent, the middle one biggest.
        var segs = new[] { (28f, 58f, 16f, 22f), (48f, 82f, 20f, 28f), (80f, 94f, 26f, 34f), (112f, 82f, 20f, 28f), (132f, 58f, 16f, 22f) };
        // Borders for the five segments come first, so the fills that follow cover the dark parts
        // lying inside neighbouring segments and leave an edge around the whole crescent.
        foreach (var (x, y, rx, ry) in segs) c.FillEllipse(V(x, y), rx + 4, ry + 4, edge);
        foreach (var (x, y, rx, ry) in segs)
        {
            c.FillEllipse(V(x, y), rx, ry, Color.Hex("#E9A046"));
            c.FillEllipse(V(x - rx * 0.15f, y + ry * 0.25f), rx * 0.7f, ry * 0.55f, Color.Hex("#F7C46C"));
        }
        // Starts at 1 because each seam needs a segment and its predecessor, giving four seams for
        // five segments. The first pair has its midpoint at (38, 70), so that seam runs from (38,
        // 54) to (40, 86).
        for (var i = 1; i < 5; i++)
        {
            var (x0, y0, _, _) = segs[i - 1];
            var (x1, y1, _, _) = segs[i];
            c.Line(V((x0 + x1) / 2, (y0 + y1) / 2 - 16), V((x0 + x1) / 2 + 2, (y0 + y1) / 2 + 16), 4, edge);
        }
        FoodArt.Shine(c, V(72, 112), 10, 5);
    }

    /// <summary>
    /// The fish overlaps the upper edge of the rice, and the seaweed band comes last so that it
    /// crosses both, from y 26 to y 110.
    /// </summary>
    private static void Sushi(IVectorCanvas c)
    {
        // A salmon nigiri: rice block, fish on top, a seaweed band.
        c.FillRoundedRect(new Rect(20, 28, 120, 56), 26, Color.Hex("#BDB6C6"));
        c.FillRoundedRect(new Rect(24, 32, 112, 48), 22, Color.White);
        for (var i = 0; i < 7; i++) c.FillEllipse(V(36 + i * 15, 46 + (i % 2) * 10), 6, 4, Color.Hex("#F0ECF4"));
        Span<Vector2> fish = [V(14, 76), V(40, 104), V(96, 112), V(146, 96), V(142, 72), V(90, 70), V(40, 66)];
        FoodArt.SmoothShape(c, fish, Color.Hex("#FF8A5C"), Color.Hex("#B8431E"));
        for (var i = 0; i < 5; i++)
            c.Line(V(38 + i * 22, 74), V(52 + i * 22, 104), 5, Color.Hex("#FFD0B8"));
        FoodArt.Shine(c, V(60, 100), 12, 4);
        c.FillRect(new Rect(68, 26, 26, 84), Color.Hex("#1E3B2A"));
        c.FillRect(new Rect(72, 26, 6, 84), Color.Hex("#2E5B40"));
    }

    /// <summary>
    /// The meat is painted after the bone and starts at y 64, so it hides the bone's upper end at y
    /// 80 and the bone seems to stick into it.
    /// </summary>
    private static void Drumstick(IVectorCanvas c)
    {
        using var _ = ArtKit.Rotate(c, V(80, 80), -30);
        // Bone.
        c.FillRoundedRect(new Rect(70, 20, 20, 60), 10, Color.Hex("#C9B9A6"));
        c.FillRoundedRect(new Rect(73, 22, 14, 56), 7, Color.Hex("#FFF8EE"));
        c.FillCircle(V(70, 22), 11, Color.Hex("#C9B9A6"));
        c.FillCircle(V(90, 22), 11, Color.Hex("#C9B9A6"));
        c.FillCircle(V(70, 22), 8, Color.Hex("#FFF8EE"));
        c.FillCircle(V(90, 22), 8, Color.Hex("#FFF8EE"));
        // Meat.
        Span<Vector2> meat = [V(80, 64), V(112, 84), V(120, 118), V(100, 144), V(60, 144), V(40, 118), V(48, 84)];
        FoodArt.SmoothShape(c, meat, Color.Hex("#C8702A"), Color.Hex("#6B3410"));
        Span<Vector2> crisp = [V(64, 100), V(80, 90), V(104, 104), V(106, 130), V(84, 136), V(60, 126)];
        FoodArt.SmoothShape(c, crisp, Color.Hex("#E08C45"), Color.Hex("#E08C45"), 1f);
        FoodArt.Shine(c, V(62, 122), 7, 11);
    }

    private static void Cookie(IVectorCanvas c)
    {
        Span<Vector2> body = stackalloc Vector2[28];
        for (var i = 0; i < 28; i++)
        {
            var a = i / 28f * MathF.Tau;
            // Two waves of different frequency make the edge uneven while keeping the radius
            // between 55 and 65. Both multipliers of the angle are whole numbers, so the edge
            // closes without a step; for i = 0 the radius is 62.
            var r = 60 + 3 * MathF.Sin(a * 5) + 2 * MathF.Cos(a * 3);
            body[i] = V(80 + MathF.Cos(a) * r, 80 + MathF.Sin(a) * r);
        }
        FoodArt.Outlined(c, body, Color.Hex("#E3A35A"), Color.Hex("#8B4A12"));
        c.FillCircle(V(74, 86), 44, Color.Hex("#EDB570"));
        foreach (var (x, y, r) in new[] { (56f, 100f, 8f), (92f, 108f, 7f), (104f, 72f, 9f), (64f, 62f, 7f), (84f, 82f, 6f), (44f, 76f, 5f), (116f, 96f, 5f), (84f, 48f, 6f) })
        {
            c.FillCircle(V(x, y), r, Color.Hex("#4A2413"));
            c.FillCircle(V(x - r * 0.3f, y + r * 0.3f), r * 0.35f, Color.Hex("#7A3E1E"));
        }
        // Crumbs beside it.
        c.FillCircle(V(142, 30), 5, Color.Hex("#E3A35A"));
        c.FillCircle(V(128, 20), 3.5f, Color.Hex("#E3A35A"));
        FoodArt.Shine(c, V(54, 120), 10, 5);
    }

    /// <summary>
    /// Both stems end at (96, 142), where the leaf is attached, so these three places must move
    /// together. The stems start inside the discs of radius 30 and are painted before them, which
    /// hides their lower ends.
    /// </summary>
    private static void Cherries(IVectorCanvas c)
    {
        // Stems joined at a leaf.
        Span<Vector2> s1 = [V(50, 64), V(60, 100), V(84, 132), V(96, 142)];
        Span<Vector2> s2 = [V(110, 56), V(106, 96), V(98, 130), V(96, 142)];
        c.StrokePolyline(s1, 6, Color.Hex("#3F7F2A"), closed: false);
        c.StrokePolyline(s2, 6, Color.Hex("#3F7F2A"), closed: false);
        FoodArt.Leaf(c, V(96, 142), 36, 11, -10, Color.Hex("#5BD75B"));
        foreach (var (x, y) in new[] { (50f, 48f), (110f, 42f) })
        {
            c.FillCircle(V(x, y), 30, Color.Hex("#7A0F1F"));
            c.FillCircle(V(x, y), 26, Color.Hex("#E0203A"));
            c.FillCircle(V(x + 6, y - 6), 14, Color.Hex("#B3122B"));
            FoodArt.Shine(c, V(x - 10, y + 10), 8, 6);
        }
    }

    private static void Grapes(IVectorCanvas c)
    {
        var rows = new[] { (5, 118f), (4, 96f), (3, 74f), (2, 52f), (1, 32f) };
        foreach (var (count, y) in rows)
        {
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x 80: five grapes land at 32, 56, 80, 104 and 128, four at
                // 44, 68, 92 and 116, in the gaps of the row above. The 2f matters, since integer
                // division would turn the 1.5 for four grapes into 1 and shift the row.
                var x = 80 + (i - (count - 1) / 2f) * 24;
                c.FillCircle(V(x, y), 15, Color.Hex("#4B2A80"));
                c.FillCircle(V(x, y), 12.5f, Color.Hex("#9B6CE0"));
                c.FillCircle(V(x - 4, y + 4), 4, new Color(1, 1, 1, 0.6f));
            }
        }
        c.Line(V(80, 130), V(86, 152), 7, Color.Hex("#6B3E1E"));
        FoodArt.Leaf(c, V(86, 138), 36, 12, 15, Color.Hex("#5BD75B"));
    }

    private static void Orange(IVectorCanvas c)
    {
        // A whole orange with a cut wedge beside it.
        ArtKit.Ball(c, V(64, 82), 52, Color.Hex("#FF9F1C"), Color.Hex("#B35A00"));
        // Multiplying and taking the remainder scatters the pores without a random source: i = 1
        // gives (81, 83), i = 2 gives (68, 106). Offsets stay below 50, which keeps the dots
        // inside the ball of radius 52.
        for (var i = 0; i < 8; i++) c.FillCircle(V(44 + (i * 37) % 50, 60 + (i * 23) % 50), 2, Color.Hex("#E07E00"));
        c.Line(V(64, 132), V(66, 144), 6, Color.Hex("#6B3E1E"));
        FoodArt.Leaf(c, V(66, 138), 28, 9, 25, Color.Hex("#4CC552"));
        // Wedge.
        var w = V(124, 52);
        c.FillSector(w, 34, 20, 160, Color.Hex("#B35A00"));
        c.FillSector(w, 30, 22, 158, Color.Hex("#FFE8B8"));
        c.FillSector(w, 25, 24, 156, Color.Hex("#FFB347"));
        for (var i = 0; i < 4; i++)
        {
            // The sectors above take degrees but MathF works in radians, hence the conversion. The
            // lines stand at 40, 73, 106 and 139 degrees, within the flesh sector's 24 to 156, and
            // reach its radius of 25.
            var a = (40 + i * 33) * MathF.PI / 180f;
            c.Line(w, w + V(MathF.Cos(a), MathF.Sin(a)) * 25, 2.5f, Color.Hex("#FFE8B8"));
        }
    }

    private static void Lollipop(IVectorCanvas c)
    {
        c.FillRoundedRect(new Rect(74, 10, 12, 80), 6, Color.Hex("#C9B9A6"));
        c.FillRoundedRect(new Rect(76, 12, 8, 76), 4, Color.White);
        var center = V(80, 104);
        c.FillCircle(center, 48, Color.Hex("#A8265E"));
        c.FillCircle(center, 44, Color.Hex("#FFF0F6"));
        // Spiral stripes.
        Span<Vector2> spiral = stackalloc Vector2[60];
        for (var i = 0; i < 60; i++)
        {
            var t = i / 59f;
            var a = t * MathF.Tau * 2.6f;
            // The radius grows from 4 to 42 over 2.6 turns, about 14.6 per turn, so a stroke 11
            // wide leaves a pale gap between windings. At the outer end the stroke reaches 47.5,
            // still inside the dark disc of 48.
            var r = 4 + t * 38;
            spiral[i] = center + V(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        c.StrokePolyline(spiral, 11, Color.Hex("#FF4D8D"), closed: false);
        FoodArt.Shine(c, center + V(-20, 22), 10, 6);
        // A ribbon bow on the stick.
        c.FillTriangle(V(80, 62), V(56, 72), V(58, 50), Color.Hex("#4DA3FF"));
        c.FillTriangle(V(80, 62), V(104, 72), V(102, 50), Color.Hex("#4DA3FF"));
        c.FillCircle(V(80, 62), 6, Color.Hex("#1F5FB8"));
    }

    /// <summary>
    /// Side, end and top are separate polygons sharing corners such as (118, 94), which occurs in
    /// all three and has to be moved in all three. The front drips differ in length but each ends
    /// at y 96, just above the side's edge at 94, so they merge with the icing on top.
    /// </summary>
    private static void Cake(IVectorCanvas c)
    {
        var edge = Color.Hex("#8B4A5E");
        // A wedge of layer cake seen from the side and top.
        Span<Vector2> side = [V(22, 26), V(118, 26), V(118, 94), V(22, 94)];
        FoodArt.Outlined(c, side, Color.Hex("#FFE8C8"), edge);
        c.FillRect(new Rect(24, 44, 92, 12), Color.Hex("#FF7EB3"));
        c.FillRect(new Rect(24, 70, 92, 10), Color.Hex("#FF7EB3"));
        Span<Vector2> end = [V(118, 26), V(146, 48), V(146, 112), V(118, 94)];
        FoodArt.Outlined(c, end, Color.Hex("#F7D3A8"), edge);
        Span<Vector2> top = [V(22, 94), V(118, 94), V(146, 112), V(56, 112)];
        FoodArt.Outlined(c, top, Color.Hex("#FFB2D2"), edge);
        // Icing drips on the front.
        for (var i = 0; i < 5; i++) c.FillRoundedRect(new Rect(28 + i * 18, 80 - (i % 2) * 8, 10, 16 + (i % 2) * 8), 5, Color.Hex("#FFB2D2"));
        // Strawberry on top.
        c.FillCircle(V(94, 116), 14, Color.Hex("#9E1B22"));
        c.FillCircle(V(94, 116), 11, Color.Hex("#FF3B4E"));
        FoodArt.Leaf(c, V(94, 126), 14, 5, 60, Color.Hex("#4CC552"));
        FoodArt.Leaf(c, V(94, 126), 14, 5, 120, Color.Hex("#4CC552"));
        c.FillCircle(V(90, 120), 3, Color.White);
    }
}
