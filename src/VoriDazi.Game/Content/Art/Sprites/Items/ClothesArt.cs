/*
 * Draws clothes icons as stacked vector shapes on a canvas about 200 units square, with y growing
 * upwards and the garments centred on x = 100. Paint draws a shadow and dispatches on the id to
 * one routine per garment; Silhouette fills only the shirt outline in a given colour. The Shirt
 * points are the one thing shared: Silhouette uses them directly, and six garments build on them
 * through ShirtBody, while the others define their own outline. Details such as collars, hems and
 * belts are placed with fixed numbers that match those points, so the two have to be changed
 * together.
 */
using System.Numerics;
using static VoriDazi.Game.Content.ItemArt;

namespace VoriDazi.Game.Content;

/// <summary>Clothes icons 1–10, matching what the pet wears ("clothes/1" … "clothes/10"; 10 is the hero suit with its cape).</summary>
internal static class ClothesArt
{
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A T-shirt: the body, short sleeves and a round neck.</summary>
    private static readonly Vector2[] Shirt =
    [
        new(52, 20), new(148, 20), new(148, 108), new(176, 92), new(194, 128), new(142, 162), new(122, 164),
        new(100, 146), new(78, 164), new(58, 162), new(6, 128), new(24, 92), new(52, 108),
    ];

    /// <summary>A T-shirt outline, for the "no clothes" icon.</summary>
    public static void Silhouette(IVectorCanvas c, Color col) => c.FillPolygon(Shirt, col);

    public static void Paint(IVectorCanvas c, int id)
    {
        // The shadow has to be painted before the garment, which then covers part of it.
        Shadow(c, 20, 70);
        switch (id)
        {
            case 1: Sailor(c); break;
            case 2: Overalls(c); break;
            case 3: Sweater(c); break;
            case 4: Tutu(c); break;
            case 5: Raincoat(c); break;
            case 6: Tuxedo(c); break;
            case 7: Aloha(c); break;
            case 8: Jersey(c); break;
            case 9: Apron(c); break;
            // The hero suit is id 10, but it is also the fallback for every id that has no case,
            // including 0 and negative numbers.
            default: Hero(c); break;
        }
    }

    private static void ShirtBody(IVectorCanvas c, Color fill, Color edge)
    {
        // The stroke goes down before the fill. It is 8 wide and centred on the outline, so the
        // fill covers its inner half and about 4 units of edge colour remain outside the shirt.
        c.StrokePolyline(Shirt, 8, edge, closed: true);
        c.FillPolygon(Shirt, fill);
        // Soft shading on the sleeves' undersides and a highlight on the chest.
        c.FillRoundedRect(new Rect(62, 128, 26, 10), 5, new Color(1, 1, 1, 0.35f));
    }

    private static void Sailor(IVectorCanvas c)
    {
        ShirtBody(c, Color.White, H("#9BA6C8"));
        // Square navy collar with white stripes and a red kerchief.
        Span<Vector2> collar = [V(70, 160), V(130, 160), V(140, 118), V(100, 92), V(60, 118)];
        // The collar is painted over the neck opening of the shirt, so its straight top edge
        // replaces the dip there.
        Outlined(c, collar, H("#2F4A8A"), H("#1B2E5E"), 5);
        c.Line(V(66, 122), V(100, 100), 4, Color.White);
        c.Line(V(134, 122), V(100, 100), 4, Color.White);
        // The kerchief is drawn after the two white lines and covers the point (100, 100) where
        // they meet.
        Span<Vector2> tie = [V(88, 104), V(112, 104), V(100, 72)];
        Outlined(c, tie, H("#FF4D4D"), H("#A31F2A"), 4);
        // Both hem stripes start at x = 52 and are 96 wide, exactly the width of the shirt's body
        // from 52 to 148.
        c.FillRect(new Rect(52, 38, 96, 8), H("#2F4A8A"));
        c.FillRect(new Rect(52, 52, 96, 8), H("#2F4A8A"));
    }

    private static void Overalls(IVectorCanvas c)
    {
        var denim = H("#4F7FD6");
        var edge = H("#244A8F");
        // Straps, bib and shorts.
        c.Line(V(64, 168), V(72, 110), 14, edge);
        c.Line(V(136, 168), V(128, 110), 14, edge);
        c.Line(V(64, 168), V(72, 110), 8, denim);
        c.Line(V(136, 168), V(128, 110), 8, denim);
        // The point (100, 40) is the notch between the legs, and the seam drawn later runs up from
        // there.
        Span<Vector2> body = [V(40, 18), V(96, 18), V(100, 40), V(104, 18), V(160, 18), V(156, 72), V(140, 80), V(136, 130), V(64, 130), V(60, 80), V(44, 72)];
        Outlined(c, body, denim, edge, 7);
        Box(c, new Rect(76, 94, 48, 30), 6, H("#7FA6EA"), edge, 4);
        c.FillCircle(V(72, 116), 7, H("#FFC93C"));
        c.FillCircle(V(128, 116), 7, H("#FFC93C"));
        c.Line(V(100, 40), V(100, 78), 3, edge);
        // Six stitches, 8 long and 18 apart, run from x = 50 to 148, inside the body's width at
        // that height.
        for (var i = 0; i < 6; i++) c.FillRect(new Rect(50 + i * 18, 74, 8, 3), H("#FFE066"));
    }

    private static void Sweater(IVectorCanvas c)
    {
        ShirtBody(c, H("#FF8FB8"), H("#C2457C"));
        // Long ribbed sleeves, cuffs and hem.
        c.FillRect(new Rect(54, 20, 92, 16), H("#F06A9E"));
        // Nine ribs stand at x = 60 to 140 and reach from y = 22 to 34, staying 2 units inside the
        // hem band at top and bottom.
        for (var i = 0; i < 9; i++) c.Line(V(60 + i * 10, 22), V(60 + i * 10, 34), 3, H("#C2457C"));
        // The radius of 22 is half of the neck opening (78 to 122), so the trim follows the
        // collar. Jersey uses the same arc.
        c.StrokeArc(V(100, 164), 22, 200, 340, 6, H("#F06A9E"));
        ArtKit.Heart(c, V(100, 80), 30, Color.White, H("#E05A90"), 3f);
        ArtKit.Heart(c, V(100, 80), 16, H("#FF4D8D"));
    }

    private static void Tutu(IVectorCanvas c)
    {
        // A leotard top over a puffy layered skirt.
        Span<Vector2> top = [V(70, 100), V(130, 100), V(136, 164), V(118, 164), V(100, 144), V(82, 164), V(64, 164)];
        Outlined(c, top, H("#FF5FA2"), H("#A8245E"), 6);
        for (var layer = 0; layer < 2; layer++)
        {
            // The layer at y = 60 is drawn first in pale pink, and the deeper pink one at y = 76
            // then overlaps its upper part.
            var y = 60 + layer * 16;
            var col = layer == 0 ? new Color(1f, 0.72f, 0.86f, 1f) : new Color(1f, 0.52f, 0.74f, 1f);
            // Seven circles 24 apart, from x = 28 to 172, overlap into a scalloped edge. All the
            // dark ones come first, so none of them cuts into a pink neighbour.
            for (var i = 0; i < 7; i++) c.FillCircle(V(28 + i * 24, y), 22, col.Darker(0.15f));
            // The lighter circles are smaller by 3 and raised by 2, so 5 units of the dark rim
            // show below and only 1 above, which reads as shade under the ruffle.
            for (var i = 0; i < 7; i++) c.FillCircle(V(28 + i * 24, y + 2), 19, col);
        }
        // The waistband covers y from 92 to 108 and so hides the straight lower edge of the top at
        // y = 100.
        Box(c, new Rect(60, 92, 80, 16), 8, H("#FF5FA2"), H("#A8245E"), 4);
        foreach (var (x, y) in new[] { (50f, 70f), (96f, 62f), (140f, 72f), (76f, 52f), (120f, 50f) }) ArtKit.Sparkle(c, V(x, y), 6, Color.White);
    }

    private static void Raincoat(IVectorCanvas c)
    {
        Span<Vector2> coat = [V(40, 14), V(160, 14), V(150, 108), V(180, 90), V(194, 124), V(140, 160), V(60, 160), V(6, 124), V(20, 90), V(50, 108)];
        Outlined(c, coat, H("#FFD23C"), H("#B38A00"), 8);
        // Hood behind the neck, buttons, pockets.
        Span<Vector2> hood = stackalloc Vector2[14];
        // From 20 to 160 degrees the arc is the upper part of an ellipse, peaking at y = 178, so
        // the hood stands above the coat's top edge at 160.
        ArtKit.Arc(hood, V(100, 150), 40, 28, 20, 160);
        c.StrokePolyline(hood, 10, H("#B38A00"), closed: false);
        c.Line(V(100, 150), V(100, 16), 5, H("#8A6A00"));
        foreach (var y in new[] { 128f, 96f, 64f }) c.FillCircle(V(112, y), 6, H("#8A6A00"));
        Box(c, new Rect(52, 44, 34, 24), 5, H("#FFE27A"), H("#B38A00"), 4);
        Box(c, new Rect(122, 44, 30, 24), 5, H("#FFE27A"), H("#B38A00"), 4);
        foreach (var (x, y) in new[] { (20f, 50f), (182f, 60f), (176f, 28f) })
        {
            c.FillCircle(V(x, y), 6, H("#4DA3FF"));
            // The triangle turns the circle into a drop with its tip up. Its base lies 1 unit
            // above the centre, where the circle is about 5.9 wide to each side, so the 5.5
            // corners stay inside.
            c.FillTriangle(V(x - 5.5f, y + 1), V(x + 5.5f, y + 1), V(x, y + 13), H("#4DA3FF"));
        }
    }

    private static void Tuxedo(IVectorCanvas c)
    {
        ShirtBody(c, H("#2B2838"), H("#13111B"));
        // The top edge runs straight from 78 to 122, the width of the neck opening, so the white
        // front also fills the dip in the collar.
        Span<Vector2> shirt = [V(78, 164), V(122, 164), V(112, 20), V(88, 20)];
        c.FillPolygon(shirt, Color.White);
        // Lapels.
        Span<Vector2> lapL = [V(78, 164), V(96, 96), V(70, 120)];
        Span<Vector2> lapR = [V(122, 164), V(104, 96), V(130, 120)];
        c.FillPolygon(lapL, H("#4A4658"));
        c.FillPolygon(lapR, H("#4A4658"));
        // Red bow tie and studs.
        c.FillTriangle(V(100, 146), V(80, 158), V(80, 134), H("#E53945"));
        c.FillTriangle(V(100, 146), V(120, 158), V(120, 134), H("#E53945"));
        // The knot goes last because it covers the tips of both bow triangles at (100, 146).
        c.FillCircle(V(100, 146), 6, H("#8E1520"));
        foreach (var y in new[] { 116f, 90f, 64f }) c.FillCircle(V(100, y), 4, H("#2B2838"));
        c.FillRect(new Rect(130, 116, 14, 6), Color.White);
    }

    private static void Aloha(IVectorCanvas c)
    {
        ShirtBody(c, H("#2EC4B6"), H("#16857B"));
        Span<Vector2> collarL = [V(78, 164), V(100, 128), V(84, 132), V(66, 158)];
        Span<Vector2> collarR = [V(122, 164), V(100, 128), V(116, 132), V(134, 158)];
        Outlined(c, collarL, H("#7DE3D9"), H("#16857B"), 4);
        Outlined(c, collarR, H("#7DE3D9"), H("#16857B"), 4);
        c.Line(V(100, 128), V(100, 22), 4, H("#16857B"));
        // The flag in each entry picks the petal colour, true for white and false for pink.
        foreach (var (x, y, white) in new[] { (70f, 96f, true), (128f, 70f, false), (74f, 44f, false), (130f, 118f, true), (160f, 116f, false), (40f, 116f, true), (122f, 36f, true) })
        {
            var petal = white ? Color.White : H("#FF8FB8");
            for (var k = 0; k < 5; k++)
            {
                var a = k / 5f * MathF.Tau;
                // Petal centres lie 7 from the middle and about 8.2 from each other, so circles of
                // radius 6.5 overlap into one flower. The orange dot then covers the middle.
                c.FillCircle(V(x, y) + V(MathF.Cos(a), MathF.Sin(a)) * 7, 6.5f, petal);
            }
            c.FillCircle(V(x, y), 4, H("#FFB020"));
        }
        foreach (var y in new[] { 104f, 72f, 40f }) c.FillCircle(V(106, y), 4, Color.White);
    }

    private static void Jersey(IVectorCanvas c)
    {
        ShirtBody(c, H("#FF5A5A"), H("#A82E2E"));
        c.StrokeArc(V(100, 164), 22, 200, 340, 7, Color.White);
        c.Line(V(12, 122), V(28, 96), 6, Color.White);
        c.Line(V(188, 122), V(172, 96), 6, Color.White);
        // The number 7.
        Span<Vector2> seven = [V(76, 124), V(124, 124), V(96, 44)];
        // The dark stroke of 24 under the white one of 15 leaves a rim of 4.5 units on each side.
        c.StrokePolyline(seven, 24, H("#A82E2E"), closed: false);
        c.StrokePolyline(seven, 15, Color.White, closed: false);
    }

    private static void Apron(IVectorCanvas c)
    {
        // Neck strap, bib and skirt with a pocket and ties.
        Span<Vector2> strap = stackalloc Vector2[12];
        ArtKit.Arc(strap, V(100, 150), 30, 26, 20, 160);
        c.StrokePolyline(strap, 6, H("#B9B4C8"), closed: false);
        Span<Vector2> apron = [V(74, 150), V(126, 150), V(130, 104), V(154, 96), V(150, 16), V(50, 16), V(46, 96), V(70, 104)];
        Outlined(c, apron, Color.White, H("#B9B4C8"), 7);
        c.Line(V(46, 98), V(14, 92), 6, H("#FF6B6B"));
        c.Line(V(154, 98), V(186, 92), 6, H("#FF6B6B"));
        Box(c, new Rect(74, 36, 52, 36), 8, H("#FFE0E0"), H("#FF6B6B"), 4);
        // The band is drawn over the bib and skirt where the outline widens between y = 104 and
        // 96, so that step is mostly covered.
        c.FillRect(new Rect(48, 92, 104, 8), H("#FF6B6B"));
        // A little whisk sticking out of the pocket.
        c.Line(V(112, 68), V(120, 92), 4, H("#9FB7C9"));
        c.StrokeEllipse(V(122, 100), 7, 11, 3, H("#9FB7C9"));
    }

    private static void Hero(IVectorCanvas c)
    {
        // Red cape behind, blue suit in front with a gold shield and bolt.
        Span<Vector2> cape = [V(44, 164), V(156, 164), V(184, 18), V(150, 30), V(128, 14), V(100, 28), V(72, 14), V(50, 30), V(16, 18)];
        // The cape has to come before the suit. It reaches from x = 16 to 184 at the bottom, so it
        // shows on both sides of the body, and its lower points alternate in height to give a wavy
        // hem.
        Outlined(c, cape, H("#FF3B4E"), H("#9A1424"), 7);
        ShirtBody(c, H("#3D6BFF"), H("#1B348F"));
        c.FillRect(new Rect(54, 40, 92, 14), H("#FF3B4E"));
        // The buckle is 18 high on a belt 14 high, so it stands out by 2 units above and below.
        c.FillRoundedRect(new Rect(90, 38, 20, 18), 4, H("#FFD23C"));
        Span<Vector2> shield = [V(70, 140), V(130, 140), V(126, 100), V(100, 76), V(74, 100)];
        Outlined(c, shield, H("#FFD23C"), H("#1B348F"), 5);
        Span<Vector2> bolt = [V(106, 134), V(88, 108), V(100, 108), V(94, 84), V(112, 112), V(100, 112)];
        c.FillPolygon(bolt, H("#FF3B4E"));
        c.FillCircle(V(64, 152), 6, H("#FFD23C"));
        c.FillCircle(V(136, 152), 6, H("#FFD23C"));
    }
}
