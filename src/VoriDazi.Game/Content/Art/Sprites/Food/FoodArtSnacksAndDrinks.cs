/*
 * Paints the food and drink pictures with ids 24 to 35 by turning an id into a fixed series of
 * canvas calls. Paint dispatches to one private method per picture; the glass of juice is split
 * further, with Glass drawing the vessel and its caller adding the garnish. The methods share no
 * state, but some change the canvas for a while through a rotation or a clip, and these have to be
 * ended before later shapes rely on the normal canvas. Overlaps depend on call order, with rear
 * shapes painted first.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Food icons 24–35: fries, taco, corn, milk, orange juice, energy drink, soda, cocoa, bubble tea, pineapple, popcorn, pancakes.</summary>
internal static class FoodArtSnacksAndDrinks
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Id 35 and every id without a case reach the default, so an unknown number paints pancakes
    /// and goes unnoticed.
    /// </summary>
    public static void Paint(IVectorCanvas c, int id)
    {
        switch (id)
        {
            case 24: Fries(c); break;
            case 25: Taco(c); break;
            case 26: Corn(c); break;
            case 27: Milk(c); break;
            case 28: OrangeJuice(c); break;
            case 29: EnergyDrink(c); break;
            case 30: Soda(c); break;
            case 31: Cocoa(c); break;
            case 32: BubbleTea(c); break;
            case 33: Pineapple(c); break;
            case 34: Popcorn(c); break;
            default: Pancakes(c); break;
        }
    }

    private static void Fries(IVectorCanvas c)
    {
        // Fries sticking out of a red box.
        var fry = Color.Hex("#FFD84D");
        var fryEdge = Color.Hex("#C98A00");
        for (var i = 0; i < 7; i++)
        {
            var x = 40 + i * 13f;
            // Multiplication and remainder run from left to right, so the factor is (i * 37) % 5.
            // The heights become 52, 70, 88, 61, 79, 52 and 70: uneven, but identical on every
            // call.
            var h = 52 + (i * 37 % 5) * 9;
            var tilt = (i - 3) * 3f;
            // The block closes the rotation after each fry, so tilts from -9 to 9 do not add up.
            // The pivot (x, 70) is the fry's foot, which the box painted afterwards covers, so the
            // fries fan out from inside it.
            using (ArtKit.Rotate(c, V(x, 70), tilt))
            {
                c.FillRoundedRect(new Rect(x - 7, 70, 14, h), 4, fryEdge);
                c.FillRoundedRect(new Rect(x - 5, 72, 10, h - 4), 3, fry);
            }
        }
        Span<Vector2> box = [V(30, 96), V(130, 96), V(116, 20), V(44, 20)];
        FoodArt.Outlined(c, box, Color.Hex("#FF4D4D"), Color.Hex("#9E1B22"));
        c.FillEllipse(V(80, 96), 50, 10, Color.Hex("#D92E3A"));
        // A yellow "M"-free smile badge: a simple star emblem.
        c.FillCircle(V(80, 56), 18, Color.White);
        ArtKit.FillStar(c, V(80, 56), 13, 6, 5, Color.Hex("#FFC93C"));
        FoodArt.Shine(c, V(50, 80), 5, 10);
    }

    private static void Taco(IVectorCanvas c)
    {
        var center = V(80, 44);
        // Filling peeking out of the shell.
        foreach (var (x, y, r, col) in new[] { (44f, 92f, 14f, "#5BD75B"), (62f, 104f, 15f, "#5BD75B"), (84f, 108f, 15f, "#5BD75B"), (106f, 102f, 14f, "#5BD75B"), (120f, 90f, 12f, "#5BD75B") })
            c.FillCircle(V(x, y), r, Color.Hex(col));
        foreach (var (x, y) in new[] { (56f, 98f), (92f, 102f), (112f, 92f) })
        {
            c.FillCircle(V(x, y), 8, Color.Hex("#B3202A"));
            c.FillCircle(V(x, y), 6, Color.Hex("#FF4D4D"));
        }
        c.FillRoundedRect(new Rect(66, 92, 26, 8), 4, Color.Hex("#FFE066"));
        c.FillRoundedRect(new Rect(40, 86, 20, 7), 3.5f, Color.Hex("#FFE066"));
        c.FillEllipse(V(80, 90), 46, 10, Color.Hex("#8B3E1E"));
        // Folded shell (a half disc).
        Span<Vector2> shell = stackalloc Vector2[22];
        for (var i = 0; i < 22; i++)
        {
            // Runs from pi down to 0, where the sine is never negative, and so traces the upper
            // half from left to right: (14, 44) to (146, 44), rising to about y 94. The shell
            // follows the filling and hides its lower part.
            var a = MathF.PI - i / 21f * MathF.PI;
            shell[i] = center + V(MathF.Cos(a) * 66, MathF.Sin(a) * 50 + 0);
        }
        FoodArt.Outlined(c, shell, Color.Hex("#F7C046"), Color.Hex("#A8650F"));
        Span<Vector2> inner = stackalloc Vector2[22];
        for (var i = 0; i < 22; i++)
        {
            var a = MathF.PI - i / 21f * MathF.PI;
            inner[i] = center + V(MathF.Cos(a) * 54, MathF.Sin(a) * 38 - 6);
        }
        c.StrokePolyline(inner, 4, Color.Hex("#E0A030"), closed: false);
        foreach (var (x, y) in new[] { (50f, 60f), (80f, 74f), (108f, 58f), (66f, 48f), (96f, 44f) })
            c.FillCircle(V(x, y), 3, Color.Hex("#D9902A"));
    }

    private static void Corn(IVectorCanvas c)
    {
        using var _ = ArtKit.Rotate(c, V(80, 80), -25);
        // Husk leaves behind.
        Span<Vector2> husk1 = [V(70, 14), V(40, 60), V(50, 110), V(74, 40)];
        Span<Vector2> husk2 = [V(90, 14), V(120, 60), V(110, 110), V(86, 40)];
        FoodArt.SmoothShape(c, husk1, Color.Hex("#8FD46A"), Color.Hex("#3F7F2A"), 4f);
        FoodArt.SmoothShape(c, husk2, Color.Hex("#8FD46A"), Color.Hex("#3F7F2A"), 4f);
        // Cob.
        c.FillRoundedRect(new Rect(54, 30, 52, 120), 26, Color.Hex("#C98A00"));
        c.FillRoundedRect(new Rect(58, 34, 44, 112), 22, Color.Hex("#FFD84D"));
        for (var row = 0; row < 9; row++)
        for (var k = 0; k < 3; k++)
        {
            // Odd rows shift right by 3 to break up the columns. The largest centre is 95, so a
            // kernel 10 wide ends at x 100, just inside the yellow cob's edge at 102.
            var x = 68 + k * 12 + (row % 2) * 3;
            var y = 46 + row * 11.5f;
            c.FillRoundedRect(new Rect(x - 5, y - 4.5f, 10, 9), 4, Color.Hex("#FFE58A"));
        }
        // Front husk wraps the bottom.
        Span<Vector2> husk3 = [V(80, 10), V(54, 40), V(62, 80), V(80, 46), V(98, 80), V(106, 40)];
        FoodArt.SmoothShape(c, husk3, Color.Hex("#5BD75B"), Color.Hex("#2E7D32"), 4f);
    }

    /// <summary>
    /// The four faces join through repeated corners: (100, 104) occurs in front, side and both roof
    /// parts, and (68, 132) in both roof parts. Changing one of them in a single list would open a
    /// gap in the carton.
    /// </summary>
    private static void Milk(IVectorCanvas c)
    {
        var edge = Color.Hex("#2F5F9E");
        // A carton: front, side, gabled top.
        Span<Vector2> front = [V(36, 20), V(100, 20), V(100, 104), V(36, 104)];
        FoodArt.Outlined(c, front, Color.White, edge);
        Span<Vector2> side = [V(100, 20), V(128, 34), V(128, 114), V(100, 104)];
        FoodArt.Outlined(c, side, Color.Hex("#DDE9F7"), edge);
        Span<Vector2> roofF = [V(36, 104), V(100, 104), V(68, 132)];
        FoodArt.Outlined(c, roofF, Color.Hex("#4DA3FF"), edge);
        Span<Vector2> roofS = [V(100, 104), V(128, 114), V(96, 142), V(68, 132)];
        FoodArt.Outlined(c, roofS, Color.Hex("#2F7FD8"), edge);
        c.FillRect(new Rect(60, 134, 14, 14), edge);
        c.FillRect(new Rect(62, 136, 10, 10), Color.Hex("#DDE9F7"));
        // A blue band with a drop on the front.
        c.FillRect(new Rect(38, 40, 60, 24), Color.Hex("#4DA3FF"));
        c.FillCircle(V(68, 80), 12, Color.Hex("#4DA3FF"));
        // Turns the disc into a drop with its point at (68, 100). The base lies 4 above the disc's
        // centre, where the disc of radius 12 is about 11.3 wide on either side; the base corners
        // are 11 away, so they stay hidden inside it.
        c.FillTriangle(V(57, 84), V(79, 84), V(68, 100), Color.Hex("#4DA3FF"));
        c.FillCircle(V(64, 82), 4, Color.White);
    }

    /// <summary>A straight glass of drink with a straw and a fruit wheel on the rim.</summary>
    private static void Glass(IVectorCanvas c, Color drink, Color drinkLight, Color straw)
    {
        Span<Vector2> glass = [V(38, 140), V(122, 140), V(112, 18), V(48, 18)];
        c.FillPolygon(glass, new Color(0.85f, 0.95f, 1f, 0.6f));
        Span<Vector2> fill = [V(42, 110), V(118, 110), V(111, 24), V(49, 24)];
        c.FillPolygon(fill, drink);
        Span<Vector2> light = [V(42, 110), V(118, 110), V(117, 100), V(43, 100)];
        c.FillPolygon(light, drinkLight);
        c.Line(V(96, 108), V(112, 156), 8, straw.Darker(0.35f));
        c.Line(V(96, 108), V(112, 156), 5, straw);
        // Reuses the points of the tinted glass, so tint and outline cannot drift apart. Coming
        // after the straw, the rim line at y 140 crosses in front of it.
        c.StrokePolyline(glass, 5, Color.Hex("#6C8FB0"), closed: true);
        c.FillRoundedRect(new Rect(52, 34, 8, 90), 4, new Color(1, 1, 1, 0.55f));
        foreach (var (x, y) in new[] { (70f, 60f), (90f, 80f), (80f, 40f), (96f, 52f) })
            c.FillCircle(V(x, y), 3.5f, new Color(1, 1, 1, 0.45f));
    }

    private static void OrangeJuice(IVectorCanvas c)
    {
        Glass(c, Color.Hex("#FF9F1C"), Color.Hex("#FFC266"), Color.Hex("#FF4D8D"));
        var w = V(44, 136);
        c.FillCircle(w, 22, Color.Hex("#B35A00"));
        c.FillCircle(w, 19, Color.Hex("#FFE8B8"));
        c.FillCircle(w, 15, Color.Hex("#FFB347"));
        for (var i = 0; i < 6; i++)
        {
            // Dividing by 6 gives steps of 60 degrees without repeating the first spoke at a full
            // turn. The spoke length of 15 equals the flesh radius, so spokes stop at the pith.
            var a = i / 6f * MathF.Tau;
            c.Line(w, w + V(MathF.Cos(a), MathF.Sin(a)) * 15, 2.5f, Color.Hex("#FFE8B8"));
        }
    }

    private static void EnergyDrink(IVectorCanvas c)
    {
        // A tall can with a big lightning bolt.
        var edge = Color.Hex("#1E4B2A");
        c.FillRoundedRect(new Rect(42, 14, 76, 130), 14, edge);
        c.FillGradientRoundedRect(new Rect(46, 18, 68, 122), 11, Color.Hex("#7CF07C"), Color.Hex("#2EA84A"));
        // Metal rims.
        c.FillRoundedRect(new Rect(44, 128, 72, 20), 8, Color.Hex("#6C7A86"));
        c.FillRoundedRect(new Rect(48, 132, 64, 12), 6, Color.Hex("#C9D6E0"));
        c.FillRoundedRect(new Rect(44, 10, 72, 14), 6, Color.Hex("#6C7A86"));
        c.FillRoundedRect(new Rect(48, 13, 64, 7), 3, Color.Hex("#C9D6E0"));
        c.FillRoundedRect(new Rect(70, 140, 22, 8), 4, Color.Hex("#6C7A86"));
        Span<Vector2> bolt = [V(88, 118), V(60, 74), V(78, 74), V(68, 34), V(100, 84), V(82, 84)];
        // Stroked before the fill so that the fill covers the inner half of the line, leaving
        // about 4.5 units of dark border outside the bolt. In the reverse order the border would
        // eat into its narrow parts.
        c.StrokePolyline(bolt, 9, Color.Hex("#8E5A00"), closed: true);
        c.FillPolygon(bolt, Color.Hex("#FFE066"));
        c.FillRoundedRect(new Rect(52, 28, 9, 94), 4.5f, new Color(1, 1, 1, 0.4f));
        ArtKit.Sparkle(c, V(126, 120), 12, Color.Hex("#FFF1A8"));
        ArtKit.Sparkle(c, V(34, 60), 9, Color.Hex("#FFF1A8"));
    }

    private static void Soda(IVectorCanvas c)
    {
        // A takeaway cup with a domed lid and a striped straw.
        Span<Vector2> cup = [V(40, 112), V(120, 112), V(108, 16), V(52, 16)];
        FoodArt.Outlined(c, cup, Color.Hex("#FF4D4D"), Color.Hex("#9E1B22"));
        c.FillRect(new Rect(50, 50, 60, 26), Color.White);
        c.FillCircle(V(80, 63), 10, Color.Hex("#4DA3FF"));
        c.FillRoundedRect(new Rect(32, 108, 96, 16), 8, Color.Hex("#6C7A86"));
        c.FillRoundedRect(new Rect(34, 111, 92, 10), 5, Color.Hex("#E6ECF2"));
        c.FillEllipse(V(80, 126), 40, 10, Color.Hex("#E6ECF2"));
        c.Line(V(86, 124), V(100, 158), 10, Color.Hex("#9E1B22"));
        c.Line(V(86, 124), V(100, 158), 7, Color.White);
        // Steps of 4.5 across and 10 up keep the stripes on the slanted straw: they start at (88,
        // 132), (92.5, 142) and (97, 152). Their width of 7 matches the white core, so the dark
        // border stays visible.
        for (var i = 0; i < 3; i++) c.Line(V(88 + i * 4.5f, 132 + i * 10), V(91 + i * 4.5f, 137 + i * 10), 7, Color.Hex("#FF4D4D"));
        FoodArt.Shine(c, V(58, 94), 4, 12);
    }

    private static void Cocoa(IVectorCanvas c)
    {
        // A round mug of cocoa with a marshmallow and steam.
        var edge = Color.Hex("#1F5FB8");
        // The handle is a full ring, and the mug painted over it hides the part left of x 122.
        // Widths of 14 and 8 on the same radius leave a 3-unit border on both sides of the blue.
        c.StrokeCircle(V(124, 66), 20, 14, edge);
        c.StrokeCircle(V(124, 66), 20, 8, Color.Hex("#4DA3FF"));
        c.FillRoundedRect(new Rect(28, 20, 94, 94), 24, edge);
        c.FillRoundedRect(new Rect(32, 24, 86, 86), 20, Color.Hex("#4DA3FF"));
        c.FillEllipse(V(75, 110), 44, 12, edge);
        c.FillEllipse(V(75, 110), 40, 9, Color.Hex("#7A3E1E"));
        c.FillRoundedRect(new Rect(60, 108, 22, 14), 5, Color.White);
        c.FillRoundedRect(new Rect(78, 104, 18, 12), 5, Color.Hex("#FFE4F0"));
        ArtKit.Heart(c, V(75, 62), 18, Color.White);
        Span<Vector2> steam = stackalloc Vector2[8];
        for (var i = 0; i < 2; i++)
        {
            // One buffer serves both plumes: its eight slots are overwritten before each stroke,
            // which relies on the stroke being finished with the points when it returns. The i * 2
            // shifts the wave so the plumes do not look identical.
            for (var k = 0; k < 8; k++) steam[k] = V(64 + i * 24 + 6 * MathF.Sin(k * 0.9f + i * 2), 126 + k * 4.5f);
            c.StrokePolyline(steam, 5, new Color(1, 1, 1, 0.85f), closed: false);
        }
        FoodArt.Shine(c, V(46, 84), 5, 14);
    }

    private static void BubbleTea(IVectorCanvas c)
    {
        Span<Vector2> cup = [V(40, 128), V(120, 128), V(108, 16), V(52, 16)];
        c.FillPolygon(cup, new Color(0.9f, 0.95f, 1f, 0.6f));
        Span<Vector2> tea = [V(43, 110), V(117, 110), V(108, 20), V(52, 20)];
        c.FillPolygon(tea, Color.Hex("#E8B98A"));
        // Tapioca pearls at the bottom.
        for (var i = 0; i < 11; i++)
        {
            // Integer division makes i / 5 the row number, so eleven pearls give rows of five,
            // five and one. Odd rows move right by 5: i = 5 lands at (63, 39), while i = 10 is
            // back at (58, 50).
            var x = 58 + (i % 5) * 11 + (i / 5 % 2) * 5;
            var y = 28 + (i / 5) * 11;
            c.FillCircle(V(x, y), 6, Color.Hex("#3B1E1E"));
            c.FillCircle(V(x - 2, y + 2), 1.8f, Color.White);
        }
        c.StrokePolyline(cup, 5, Color.Hex("#8B6B4A"), closed: true);
        // Sealed lid and a fat straw.
        c.FillRoundedRect(new Rect(34, 122, 92, 14), 7, Color.Hex("#FF7EB3"));
        c.Line(V(90, 60), V(104, 158), 14, Color.Hex("#2E1A4A"));
        c.Line(V(90, 60), V(104, 158), 10, Color.Hex("#B58CFF"));
        FoodArt.Shine(c, V(56, 84), 4, 16);
    }

    /// <summary>
    /// The five leaves are painted before the body, which covers their shared foot at (80, 104).
    /// Their lengths run 32, 40, 48, 40, 32, tallest in the middle.
    /// </summary>
    private static void Pineapple(IVectorCanvas c)
    {
        // Crown of spiky leaves.
        for (var i = 0; i < 5; i++)
            FoodArt.Leaf(c, V(80, 104), 48 - Math.Abs(i - 2) * 8, 9, 50 + i * 20, i % 2 == 0 ? Color.Hex("#3FAF4F") : Color.Hex("#5BD75B"));
        // Body.
        c.FillEllipse(V(80, 64), 44, 52, Color.Hex("#A86A00"));
        c.FillEllipse(V(80, 64), 40, 48, Color.Hex("#FFC23D"));
        // The diamond skin: rows of little chevrons with a seed in each.
        Span<Vector2> chevron = stackalloc Vector2[3];
        for (var row = 0; row < 5; row++)
        {
            var y = 28 + row * 18f;
            // Half the width of the fruit at this height, from the ellipse equation with the
            // body's radii 40 and 48; if the body changes, these must follow. For y = 28 it is
            // about 26.5, for y = 64 it is 40. The Max keeps a row beyond the ellipse from giving
            // the square root a negative number, which would yield NaN.
            var half = 40 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((y - 64) / 48f, 2)));
            // Margins of 12 and 8 keep the marks off the rim, so the count follows the width: row
            // 0 gets two, near x 65.5 and 82.5, and row 2 gets four, from 52 to 103.
            for (var x = 80 - half + 12 + (row % 2) * 8; x < 80 + half - 8; x += 17)
            {
                chevron[0] = V(x - 7, y + 5);
                chevron[1] = V(x, y - 2);
                chevron[2] = V(x + 7, y + 5);
                c.StrokePolyline(chevron, 3, Color.Hex("#D98E00"), closed: false);
                c.FillCircle(V(x, y + 5), 2.2f, Color.Hex("#8B5A00"));
            }
        }
        FoodArt.Shine(c, V(56, 84), 6, 14);
    }

    private static void Popcorn(IVectorCanvas c)
    {
        // Fluffy kernels piled over a striped bucket.
        foreach (var (x, y, r) in new[] { (44f, 110f, 16f), (66f, 122f, 18f), (92f, 124f, 18f), (116f, 110f, 16f), (56f, 136f, 14f), (80f, 142f, 15f), (104f, 136f, 14f), (80f, 112f, 16f) })
        {
            c.FillCircle(V(x, y), r + 2.5f, Color.Hex("#D9B870"));
            c.FillCircle(V(x, y), r, Color.Hex("#FFF8E0"));
            c.FillCircle(V(x + r * 0.3f, y - r * 0.2f), r * 0.35f, Color.Hex("#FFE58A"));
        }
        Span<Vector2> bucket = [V(30, 110), V(130, 110), V(114, 16), V(46, 16)];
        FoodArt.Outlined(c, bucket, Color.White, Color.Hex("#9E1B22"));
        // The last stripe reaches x 135 at the top, so the clip cuts it off at the bucket's edge,
        // 130. It must be popped before the rim, which spans 26 to 134 and would otherwise be
        // trimmed too.
        c.PushClip(new Rect(30, 16, 100, 94));
        for (var i = 0; i < 5; i++)
        {
            var xt = 36 + i * 22f;
            // The lower corners shift towards x 80 by 0.18 of the distance, so stripes lean with
            // the tapering bucket. At xt = 36 that is 7.92 to the right; at xt = 80 it is zero.
            Span<Vector2> stripe = [V(xt, 110), V(xt + 11, 110), V(xt + 7 + (80 - xt) * 0.18f, 16), V(xt - 3 + (80 - xt) * 0.18f, 16)];
            c.FillPolygon(stripe, Color.Hex("#FF4D4D"));
        }
        c.PopClip();
        c.FillRoundedRect(new Rect(26, 102, 108, 14), 7, Color.Hex("#9E1B22"));
        c.FillRoundedRect(new Rect(28, 105, 104, 8), 4, Color.Hex("#FF6B6B"));
    }

    private static void Pancakes(IVectorCanvas c)
    {
        // A plate with three pancakes, butter and syrup.
        c.FillEllipse(V(80, 30), 70, 18, Color.Hex("#9FB7C9"));
        c.FillEllipse(V(80, 32), 66, 15, Color.White);
        for (var i = 0; i < 3; i++)
        {
            // Each pancake is a short cylinder: a dark ellipse at y, a dark block 10 high and as
            // wide as the ellipse, and a golden ellipse on top at y + 10. Going upwards through y
            // 42, 62 and 82 lets each one cover part of the pancake below.
            var y = 42 + i * 20f;
            c.FillEllipse(V(80, y), 56, 16, Color.Hex("#8B4A12"));
            c.FillRect(new Rect(24, y, 112, 10), Color.Hex("#8B4A12"));
            c.FillEllipse(V(80, y + 10), 56, 16, Color.Hex("#F2B866"));
            c.FillEllipse(V(80, y + 12), 50, 12, Color.Hex("#F7CB84"));
        }
        // Syrup dripping down.
        c.FillEllipse(V(80, 104), 44, 10, Color.Hex("#B35A00"));
        // The second value is the drip's length. It is subtracted from 104, so drips hang down
        // from the syrup's centre line by different amounts: the first spans y 74 to 104.
        foreach (var (x, h) in new[] { (44f, 30f), (64f, 18f), (104f, 26f), (118f, 14f) })
            c.FillRoundedRect(new Rect(x - 5, 104 - h, 10, h), 5, Color.Hex("#B35A00"));
        c.FillRoundedRect(new Rect(68, 104, 26, 16), 4, Color.Hex("#E0B000"));
        c.FillRoundedRect(new Rect(70, 108, 22, 10), 3, Color.Hex("#FFE066"));
        FoodArt.Shine(c, V(62, 108), 8, 3);
    }
}
