/*
 * Draws accessory icons by layering simple vector shapes on a canvas about 200 units square, where
 * y grows upwards, so whatever hangs down has the lower y values. Paint puts down a shadow and
 * then hands the canvas to one private routine picked by id, while Silhouette is a separate entry
 * point that draws a flat shape in the caller's colour. No state is kept between calls. Inside a
 * routine the order of calls is the depth order: later shapes cover earlier ones, and many joins
 * are hidden that way, so moving a call can change the picture.
 */
using System.Numerics;
using static VoriDazi.Game.Content.ItemArt;

namespace VoriDazi.Game.Content;

/// <summary>Accessory icons 1–10, matching what the pet wears ("dct/1" … "dct/10"): neckwear, a balloon, wings.</summary>
internal static class AccessoryArt
{
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A bow tie outline, for the "no accessory" icon.</summary>
    public static void Silhouette(IVectorCanvas c, Color col)
    {
        // The two triangles meet tip to tip at (100, 100), and the circle goes over that point to
        // turn the thin joint into a knot.
        c.FillTriangle(V(100, 100), V(30, 140), V(30, 60), col);
        c.FillTriangle(V(100, 100), V(170, 140), V(170, 60), col);
        c.FillCircle(V(100, 100), 20, col);
    }

    public static void Paint(IVectorCanvas c, int id)
    {
        // The shadow comes before the switch because everything drawn later has to lie on top of
        // it.
        Shadow(c);
        switch (id)
        {
            case 1: BowTie(c); break;
            case 2: Scarf(c); break;
            case 3: Pearls(c); break;
            case 4: Medal(c); break;
            case 5: Lei(c); break;
            case 6: Bandana(c); break;
            case 7: NeckTie(c); break;
            case 8: BellCollar(c); break;
            case 9: Balloon(c); break;
            // Id 10 arrives here, and so does any id outside 1–9: 0 or 11 draws wings instead of
            // throwing.
            default: Wings(c); break;
        }
    }

    private static void BowTie(IVectorCanvas c)
    {
        // Left and right are mirror images about x = 100, so x values pair up to 200 (28 with 172,
        // 18 with 182). Move a point on one side and its partner must move too.
        Span<Vector2> left = [V(100, 100), V(28, 146), V(18, 100), V(28, 54)];
        Span<Vector2> right = [V(100, 100), V(172, 146), V(182, 100), V(172, 54)];
        Smooth(c, left, H("#FF4D4D"), H("#A31F2A"));
        Smooth(c, right, H("#FF4D4D"), H("#A31F2A"));
        foreach (var (x, y) in new[] { (48f, 118f), (60f, 86f), (152f, 118f), (140f, 86f), (36f, 96f), (164f, 96f) })
            c.FillCircle(V(x, y), 6, H("#FF8A8A"));
        // The knot is drawn after both loops because it hides the spot at (100, 100) where their
        // points meet.
        Box(c, new Rect(82, 78, 36, 44), 12, H("#FF4D4D"), H("#A31F2A"));
        c.FillRoundedRect(new Rect(90, 104, 14, 10), 4, H("#FF8A8A"));
    }

    private static void Scarf(IVectorCanvas c)
    {
        // A loop around an invisible neck with two hanging ends.
        Span<Vector2> loop = [V(30, 120), V(100, 92), V(170, 120), V(160, 150), V(100, 128), V(40, 150)];
        Smooth(c, loop, H("#E84A5F"), H("#8E1F33"));
        // Both ends start inside the loop and are drawn after it, so their upper edges overlap the
        // cloth. The second end is drawn later and hangs less far, to y = 36 instead of 24.
        Box(c, new Rect(100, 24, 38, 96), 12, H("#E84A5F"), H("#8E1F33"));
        Box(c, new Rect(62, 36, 38, 84), 12, H("#E84A5F"), H("#8E1F33"));
        // Each stripe is 32 wide on an end 38 wide, which leaves 3 units of red at either side.
        // The second end starts at x = 62, so its stripes start at 65.
        foreach (var y in new[] { 48f, 76f }) c.FillRect(new Rect(65, y, 32, 10), H("#FFF4E0"));
        foreach (var y in new[] { 40f, 68f, 96f }) c.FillRect(new Rect(103, y, 32, 10), H("#FFF4E0"));
        for (var i = 0; i < 4; i++)
        {
            // The fringe starts at the lower edge of its end and drops 12 units. Threads sit 8
            // apart, at x = 106, 114, 122 and 130, which keeps all four within the end's span of
            // 100 to 138.
            c.Line(V(106 + i * 8, 24), V(106 + i * 8, 12), 4, H("#8E1F33"));
            c.Line(V(68 + i * 8, 36), V(68 + i * 8, 24), 4, H("#8E1F33"));
        }
        c.StrokeArc(V(100, 150), 50, 200, 250, 6, H("#FFF4E0"));
    }

    private static void Pearls(IVectorCanvas c)
    {
        for (var i = 0; i < 15; i++)
        {
            // Steps of 10 degrees run from 200 to 340, the lower part of an ellipse around (100,
            // 150). The first pearl falls near (27, 116), and the middle one, i = 7 at 270
            // degrees, at (100, 50), right above the pendant.
            var a = (200 + i * 10f) * MathF.PI / 180f;
            var p = V(100 + 78 * MathF.Cos(a), 150 + 100 * MathF.Sin(a));
            // Three circles make one pearl: the larger lilac one leaves a 2-unit rim around the
            // cream one, and the small white one is the shine.
            c.FillCircle(p, 11, H("#C9BFD6"));
            c.FillCircle(p, 9, H("#FFFDF7"));
            c.FillCircle(p + V(-3, 3), 3, Color.White);
        }
        // A pink pendant at the bottom.
        Circle(c, V(100, 34), 16, H("#FF9EC6"), H("#C2457C"), 5);
        c.FillCircle(V(95, 40), 5, Color.White);
    }

    private static void Medal(IVectorCanvas c)
    {
        // The ribbons cross: r1 runs from the upper left to the bottom and r2 is its mirror image.
        // Both finish at y = 84, below the top of the disc at 114, so the disc drawn later hides
        // their cut ends.
        Span<Vector2> r1 = [V(56, 170), V(84, 170), V(112, 84), V(88, 84)];
        Span<Vector2> r2 = [V(144, 170), V(116, 170), V(88, 84), V(112, 84)];
        Outlined(c, r1, H("#3F7FE0"), H("#1F4F99"), 5);
        Outlined(c, r2, H("#3F7FE0"), H("#1F4F99"), 5);
        c.Line(V(70, 168), V(98, 86), 6, Color.White);
        c.Line(V(130, 168), V(102, 86), 6, Color.White);
        Circle(c, V(100, 68), 46, H("#FFC93C"), H("#B07F00"), 7);
        c.FillCircle(V(100, 68), 32, H("#FFD84D"));
        ArtKit.FillStar(c, V(100, 68), 24, 10, 5, H("#FFE89A"), H("#B07F00"), 4f);
        c.FillEllipse(V(82, 90), 10, 6, Color.White.WithAlpha(0.7f));
    }

    private static void Lei(IVectorCanvas c)
    {
        var colours = new[] { "#FF6FA5", "#FFD84D", "#FFFFFF", "#FF9F43", "#B18CFF" };
        for (var i = 0; i < 12; i++)
        {
            // Flowers are 13.5 degrees apart, from 195 to 343.5, along the lower part of an
            // ellipse around (100, 150).
            var a = (195 + i * 13.5f) * MathF.PI / 180f;
            var p = V(100 + 80 * MathF.Cos(a), 150 + 104 * MathF.Sin(a));
            // The remainder wraps the five colours over twelve flowers, so flower 5 has the colour
            // of flower 0.
            var col = H(colours[i % colours.Length]);
            for (var k = 0; k < 5; k++)
            {
                // Petals are a fifth of a turn (72 degrees) apart and each flower adds a tenth (36
                // degrees), so neighbouring flowers alternate between two orientations.
                var b = (k / 5f + i * 0.1f) * MathF.Tau;
                c.FillCircle(p + V(MathF.Cos(b), MathF.Sin(b)) * 9, 9, col.Darker(0.25f));
            }
            for (var k = 0; k < 5; k++)
            {
                // The coloured petals need their own loop after all the dark ones. In a single
                // loop, the dark disc of one petal would be painted over the coloured disc of the
                // petal before it.
                var b = (k / 5f + i * 0.1f) * MathF.Tau;
                c.FillCircle(p + V(MathF.Cos(b), MathF.Sin(b)) * 9, 7, col);
            }
            c.FillCircle(p, 5, H("#FFB020"));
        }
    }

    private static void Bandana(IVectorCanvas c)
    {
        Span<Vector2> tri = [V(24, 140), V(176, 140), V(100, 30)];
        Outlined(c, tri, H("#3D8BFF"), H("#1D4FA3"));
        // The band covers y from 128 to 152 and so hides the straight top edge of the triangle at
        // 140.
        Box(c, new Rect(18, 128, 164, 24), 12, H("#3D8BFF"), H("#1D4FA3"));
        foreach (var (x, y) in new[] { (100f, 110f), (72f, 118f), (128f, 118f), (86f, 84f), (114f, 84f), (100f, 58f), (60f, 138f), (140f, 138f) })
            c.FillCircle(V(x, y), 5, Color.White);
        // Knot tails.
        c.FillTriangle(V(176, 142), V(194, 164), V(188, 126), H("#1D4FA3"));
        c.FillTriangle(V(24, 142), V(6, 164), V(12, 126), H("#1D4FA3"));
    }

    private static void NeckTie(IVectorCanvas c)
    {
        Span<Vector2> knot = [V(84, 172), V(116, 172), V(110, 146), V(90, 146)];
        Outlined(c, knot, H("#5B4BC4"), H("#2A1F6B"));
        Span<Vector2> blade = [V(90, 146), V(110, 146), V(128, 56), V(100, 26), V(72, 56)];
        Outlined(c, blade, H("#5B4BC4"), H("#2A1F6B"));
        // Diagonal stripes, kept inside the blade: the blade's half-width at a height.
        static float Half(float y) => y >= 56 ? 10 + (146 - y) / 90f * 18 : 28 * (y - 26) / 30f;
        for (var i = 0; i < 4; i++)
        {
            var y0 = 52 + i * 24f;
            var y1 = y0 + 16;
            // Ends are pulled in by 5 to allow for the line's thickness. For i = 0 the stripe runs
            // from y = 52, half-width about 24.3, to y = 68, half-width 25.6, so from x of about
            // 80.7 to 120.6.
            c.Line(V(100 - Half(y0) + 5, y0), V(100 + Half(y1) - 5, y1), 7, H("#FFC93C"));
        }
        // Stroking the outline again puts the dark edge back on top of the stripe ends.
        c.StrokePolyline(blade, 6, H("#2A1F6B"), closed: true);
    }

    private static void BellCollar(IVectorCanvas c)
    {
        Span<Vector2> band = stackalloc Vector2[20];
        ArtKit.Arc(band, V(100, 150), 80, 70, 200, 340);
        // The same points are stroked twice, 26 wide in dark red and 18 wide in bright red, which
        // leaves a dark border of 4 units on each side.
        c.StrokePolyline(band, 26, H("#8E1520"), closed: false);
        c.StrokePolyline(band, 18, H("#E53945"), closed: false);
        // The studs reuse the band's centre and its radii 80 and 70, so they sit on its middle
        // line. No stud is placed near 270 degrees, where the bell hangs.
        foreach (var a in new[] { 220f, 250f, 290f, 320f })
        {
            var r = a * MathF.PI / 180f;
            c.FillCircle(V(100 + 80 * MathF.Cos(r), 150 + 70 * MathF.Sin(r)), 4, H("#FFE89A"));
        }
        Circle(c, V(100, 60), 30, H("#FFD23C"), H("#B07F00"));
        c.FillRect(new Rect(72, 56, 56, 6), H("#B07F00"));
        c.FillCircle(V(100, 44), 6, H("#6E4B00"));
        c.Line(V(100, 44), V(100, 34), 4, H("#6E4B00"));
        c.FillEllipse(V(88, 72), 8, 5, Color.White.WithAlpha(0.7f));
    }

    private static void Balloon(IVectorCanvas c)
    {
        // The string begins at y = 70, inside the balloon's body, which is painted later and hides
        // the join.
        Span<Vector2> str = [V(100, 70), V(92, 50), V(104, 32), V(96, 14)];
        c.StrokePolyline(str, 4, H("#6E5A7E"), closed: false);
        c.FillTriangle(V(92, 70), V(108, 70), V(100, 80), H("#A3163A"));
        Ellipse(c, V(100, 126), 50, 58, H("#FF4D6D"), H("#A3163A"));
        c.FillEllipse(V(80, 148), 12, 20, Color.White.WithAlpha(0.55f));
        c.FillCircle(V(84, 118), 4, Color.White.WithAlpha(0.5f));
    }

    private static void Wings(IVectorCanvas c)
    {
        Span<Vector2> wing = stackalloc Vector2[8];
        for (var side = -1; side <= 1; side += 2)
        {
            // With side at -1 and then 1, each offset from x = 100 is mirrored: 88 gives 12 and
            // 188. The one buffer is refilled on each pass, so a wing must be drawn before the
            // next pass overwrites its points.
            wing[0] = V(100 + side * 10, 80);
            wing[1] = V(100 + side * 46, 152);
            wing[2] = V(100 + side * 88, 172);
            wing[3] = V(100 + side * 96, 140);
            wing[4] = V(100 + side * 84, 118);
            wing[5] = V(100 + side * 92, 94);
            wing[6] = V(100 + side * 74, 70);
            wing[7] = V(100 + side * 40, 60);
            Smooth(c, wing, Color.White, H("#9CC9F0"));
            // Angles do not mirror by changing a sign; the mirror of an angle is 180 minus it. The
            // right wing's 10 to 80 therefore becomes 100 to 170 on the left.
            c.StrokeArc(V(100 + side * 50, 110), 34, side < 0 ? 100 : 10, side < 0 ? 170 : 80, 5, H("#C9E3FA"));
            c.StrokeArc(V(100 + side * 56, 96), 26, side < 0 ? 110 : 0, side < 0 ? 180 : 70, 5, H("#C9E3FA"));
        }
        ArtKit.Sparkle(c, V(100, 150), 10, H("#FFE066"));
    }
}
