/*
 * Draws glasses icons from the front as layered vector shapes on a canvas about 200 units square,
 * with y growing upwards. Paint lays down a shadow and picks one routine by id, and Silhouette
 * draws a plain pair of rings in a single colour. Designs with two matching lenses usually loop
 * over the shared centres L and R, while one-piece designs and the monocle use fixed positions.
 * Arms and Glint are small helpers for the side pieces and the reflections. Later calls cover
 * earlier ones, so frames, lenses and reflections must keep their order.
 */
using System.Numerics;
using static VoriDazi.Game.Content.ItemArt;

namespace VoriDazi.Game.Content;

/// <summary>Glasses icons 1–12, matching what the pet wears ("glass/1" … "glass/12"), seen from the front.</summary>
internal static class GlassArt
{
    private static Color H(string hex) => Color.Hex(hex);
    /// <summary>
    /// The centres mirror about x = 100 and are 84 apart. Bridges and bars use fixed x values
    /// chosen to fit between them, so moving a centre means adjusting those as well.
    /// </summary>
    private static readonly Vector2 L = new(58, 100), R = new(142, 100);

    /// <summary>A pair of round glasses outline, for the "no glasses" icon.</summary>
    public static void Silhouette(IVectorCanvas c, Color col)
    {
        c.StrokeCircle(L, 32, 12, col);
        c.StrokeCircle(R, 32, 12, col);
        // Subtracting an offset with y = -6 raises the point, so the bar is level: it runs from
        // (90, 106) to (110, 106).
        c.Line(L + V(32, 6), R - V(32, -6), 10, col);
    }

    public static void Paint(IVectorCanvas c, int id)
    {
        // The shadow goes first so that the glasses lie on top of it.
        Shadow(c, 40, 70);
        switch (id)
        {
            case 1: RoundSpecs(c); break;
            case 2: HeartShades(c); break;
            case 3: StarGlasses(c); break;
            case 4: Aviators(c); break;
            case 5: Taped(c); break;
            case 6: ThreeD(c); break;
            case 7: Ski(c); break;
            case 8: Monocle(c); break;
            case 9: Pixel(c); break;
            case 10: CatEye(c); break;
            case 11: Swim(c); break;
            // The visor serves id 12 and any id without a case, so an unknown number still draws
            // something.
            default: Visor(c); break;
        }
    }

    private static void Glint(IVectorCanvas c, Vector2 at, float s)
    {
        // Every measure scales with s. With s = 10 the streak runs from (-10, -2) to (-2, 6)
        // around the given point, 3.5 thick, and the dot sits at (3, 7). The colour is translucent
        // white, so this has to be called after the lens is painted.
        c.Line(at + V(-s, -s * 0.2f), at + V(-s * 0.2f, s * 0.6f), s * 0.35f, new Color(1, 1, 1, 0.75f));
        c.FillCircle(at + V(s * 0.3f, s * 0.7f), s * 0.18f, new Color(1, 1, 1, 0.75f));
    }

    private static void Arms(IVectorCanvas c, Color col, float y = 108)
    {
        // The two lines mirror about x = 100, and each drops 20 units while going 10 outwards. The
        // y parameter is the height of the inner ends.
        c.Line(V(14, y), V(4, y - 20), 8, col);
        c.Line(V(186, y), V(196, y - 20), 8, col);
    }

    private static void RoundSpecs(IVectorCanvas c)
    {
        var brown = H("#5A3A2A");
        Arms(c, brown);
        foreach (var p in new[] { L, R })
        {
            // The lens is only 35% opaque, so the shadow behind it stays visible. The rim follows,
            // to cover the edge of the tint.
            c.FillCircle(p, 34, new Color(0.7f, 0.9f, 1f, 0.35f));
            c.StrokeCircle(p, 34, 9, brown);
            Glint(c, p + V(-10, 8), 12);
        }
        Span<Vector2> bridge = stackalloc Vector2[8];
        // The arc runs over the top from 20 to 160 degrees and peaks at y = 110. Its ends, near x
        // = 88.7 and 111.3, land on the rims of the two lenses.
        ArtKit.Arc(bridge, V(100, 98), 12, 12, 20, 160);
        c.StrokePolyline(bridge, 7, brown, closed: false);
    }

    private static void HeartShades(IVectorCanvas c)
    {
        Arms(c, H("#A3164A"));
        foreach (var p in new[] { L, R })
        {
            ArtKit.Heart(c, p, 38, H("#FF4D7E"), H("#A3164A"), 4f);
            // The dark lens is a smaller heart, 27 against 38, raised by 2, so the pink left
            // around it forms the frame.
            ArtKit.Heart(c, p + V(0, 2), 27, H("#721035"));
            Glint(c, p + V(-10, 12), 9);
        }
        c.Line(V(92, 112), V(108, 112), 8, H("#A3164A"));
    }

    private static void StarGlasses(IVectorCanvas c)
    {
        Arms(c, H("#C28E00"));
        foreach (var p in new[] { L, R })
        {
            ArtKit.FillStar(c, p, 46, 22, 5, H("#FFD93D"), H("#C28E00"), 6f);
            // A lens radius of 19 stays below the star's smaller radius of 22, so gold remains
            // visible even at the notches.
            c.FillCircle(p, 19, H("#1A73CC"));
            Glint(c, p + V(-6, 6), 7);
        }
        c.Line(V(92, 104), V(108, 104), 8, H("#C28E00"));
    }

    private static void Aviators(IVectorCanvas c)
    {
        var gold = H("#FFC93C");
        var edge = H("#B07F00");
        Arms(c, edge);
        Span<Vector2> lens = stackalloc Vector2[6];
        foreach (var (p, side) in new[] { (L, -1f), (R, 1f) })
        {
            // A teardrop lens, its point towards the outside.
            lens[0] = V(-30, 22);
            lens[1] = V(30, 22);
            lens[2] = V(36, 0);
            lens[3] = V(20, -28);
            lens[4] = V(-6, -30);
            lens[5] = V(-30, -8);
            // Multiplying x by side flips the shape for the left lens: the offset (36, 0) lands at
            // x = 22 on the left and 178 on the right.
            for (var i = 0; i < 6; i++) lens[i] = p + V(lens[i].X * side, lens[i].Y);
            Smooth(c, lens, new Color(0.12f, 0.1f, 0.2f, 0.9f), gold, 7f);
            // The reflection's offset is not multiplied by side, so both lenses appear lit from
            // the same direction.
            c.FillEllipse(p + V(-6, 6), 14, 8, new Color(0.6f, 0.8f, 1f, 0.5f));
        }
        c.Line(V(88, 118), V(112, 118), 7, gold);
        c.Line(V(86, 104), V(114, 104), 5, edge);
    }

    private static void Taped(IVectorCanvas c)
    {
        var black = H("#1F1B2B");
        Arms(c, black);
        foreach (var p in new[] { L, R })
        {
            c.FillRoundedRect(new Rect(p.X - 36, p.Y - 28, 72, 56), 10, black);
            // The lens is inset by 10 on all sides, which leaves the black rectangle as a frame.
            // At 50% opacity the black beneath also darkens the lens.
            c.FillRoundedRect(new Rect(p.X - 26, p.Y - 18, 52, 36), 6, new Color(0.75f, 0.9f, 1f, 0.5f));
            Glint(c, p + V(-8, 4), 9);
        }
        c.FillRect(new Rect(90, 94, 20, 14), black);
        // The tape comes after the bridge and is taller, 26 against 14, so it looks wrapped around
        // it.
        c.FillRoundedRect(new Rect(92, 88, 16, 26), 3, H("#F4F1E8"));
        c.Line(V(95, 92), V(105, 110), 2, H("#D8D2C2"));
        c.Line(V(105, 92), V(95, 110), 2, H("#D8D2C2"));
    }

    private static void ThreeD(IVectorCanvas c)
    {
        var edge = H("#B9B4C8");
        Arms(c, edge);
        Box(c, new Rect(14, 66, 172, 70), 12, Color.White, edge);
        c.FillRoundedRect(new Rect(30, 78, 56, 44), 8, new Color(1f, 0.2f, 0.25f, 0.85f));
        c.FillRoundedRect(new Rect(114, 78, 56, 44), 8, new Color(0.1f, 0.8f, 1f, 0.85f));
        // A triangle in the edge colour rises from the lower border at y = 66 to 84 and suggests
        // the cut-out for the nose.
        c.FillTriangle(V(90, 66), V(110, 66), V(100, 84), edge);
        Glint(c, V(48, 104), 9);
        Glint(c, V(132, 104), 9);
    }

    private static void Ski(IVectorCanvas c)
    {
        // The strap crosses the whole icon, but the frame is painted over it, so only about 16
        // units remain visible at each side.
        c.FillRect(new Rect(4, 88, 192, 24), H("#3A3F6B"));
        c.FillRect(new Rect(4, 96, 192, 6), H("#FF9F43"));
        Box(c, new Rect(20, 60, 160, 82), 40, Color.White, H("#3A3F6B"));
        c.FillGradientRoundedRect(new Rect(32, 70, 136, 62), 30, H("#FF9F43"), H("#9B5DE5"));
        c.FillEllipse(V(74, 114), 26, 8, new Color(1, 1, 1, 0.55f));
        // This triangle is white like the frame around it, so the gradient lens seems to have a
        // notch for the nose.
        c.FillTriangle(V(90, 70), V(110, 70), V(100, 88), Color.White);
    }

    private static void Monocle(IVectorCanvas c)
    {
        var gold = H("#FFC93C");
        var edge = H("#B07F00");
        Span<Vector2> chain = stackalloc Vector2[14];
        for (var i = 0; i < 14; i++)
        {
            // Dividing by 13, one less than the number of points, makes t reach exactly 1 at the
            // last one.
            var t = i / 13f;
            // The chain runs from (150, 62) to (180, 18), and the sine term lifts its middle by up
            // to 12 while adding nothing at the ends. The first point is about 51.6 from the lens
            // centre, so it touches the rim, which reaches out to 52.
            chain[i] = V(150 + 30 * t, 62 - 44 * t + 30 * MathF.Sin(t * MathF.PI) * 0.4f);
        }
        c.StrokePolyline(chain, 4, edge, closed: false);
        // A bead goes on every second point, seven in all, so the links between them stay visible.
        for (var i = 0; i < 14; i += 2) c.FillCircle(chain[i], 3, gold);
        c.FillCircle(V(120, 104), 46, new Color(0.75f, 0.9f, 1f, 0.4f));
        c.StrokeCircle(V(120, 104), 46, 12, edge);
        c.StrokeCircle(V(120, 104), 46, 7, gold);
        Glint(c, V(104, 118), 14);
    }

    private static void Pixel(IVectorCanvas c)
    {
        var black = H("#1F1B2B");
        // The blocky "cool" shades.
        c.FillRect(new Rect(10, 100, 180, 16), black);
        foreach (var x0 in new[] { 22f, 110f })
        {
            c.FillRect(new Rect(x0, 72, 68, 44), black);
            // The lower strip is 8 units narrower at each side than the lens above, which gives
            // the stepped corners.
            c.FillRect(new Rect(x0 + 8, 64, 52, 8), black);
            c.FillRect(new Rect(x0 + 8, 100, 10, 8), Color.White);
            c.FillRect(new Rect(x0 + 18, 90, 10, 10), Color.White);
        }
        c.FillRect(new Rect(10, 116, 12, 8), black);
        c.FillRect(new Rect(178, 116, 12, 8), black);
    }

    private static void CatEye(IVectorCanvas c)
    {
        var pink = H("#FF7EB6");
        var edge = H("#B03A72");
        Arms(c, edge);
        Span<Vector2> frame = stackalloc Vector2[6];
        foreach (var (p, side) in new[] { (L, -1f), (R, 1f) })
        {
            // The frame sweeps up into a point at the outer top corner.
            frame[0] = V(-34, 10);
            frame[1] = V(-22, 26);
            frame[2] = V(38, 36);
            frame[3] = V(36, 6);
            frame[4] = V(22, -26);
            frame[5] = V(-20, -26);
            for (var i = 0; i < 6; i++) frame[i] = p + V(frame[i].X * side, frame[i].Y);
            Smooth(c, frame, new Color(1f, 0.85f, 0.95f, 0.5f), pink, 9f);
            Glint(c, p + V(-8, 4), 9);
            // The bead sits near the outer corner and mirrors with side, at x = 22 on the left and
            // 178 on the right.
            c.FillCircle(p + V(side * 36, 26), 5, Color.White);
        }
        c.Line(V(90, 106), V(110, 106), 7, pink);
    }

    private static void Swim(IVectorCanvas c)
    {
        c.FillRect(new Rect(4, 92, 192, 16), H("#1E88E5"));
        foreach (var p in new[] { L, R })
        {
            // Three ellipses are nested from large to small. The first two differ by 5 in both
            // radii, giving an even dark rim, and the pale one on top is translucent.
            c.FillEllipse(p, 38, 32, H("#1469A8"));
            c.FillEllipse(p, 33, 27, H("#2FB5FF"));
            c.FillEllipse(p, 24, 19, new Color(0.7f, 0.95f, 1f, 0.85f));
            Glint(c, p + V(-8, 6), 8);
        }
        c.Line(V(92, 102), V(108, 102), 9, H("#1469A8"));
        foreach (var (x, y) in new[] { (30f, 150f), (170f, 158f), (152f, 140f) }) CareArt.EffectArtBubble(c, V(x, y), 8);
    }

    private static void Visor(IVectorCanvas c)
    {
        Span<Vector2> visor = [V(8, 118), V(40, 136), V(160, 136), V(192, 118), V(180, 74), V(100, 64), V(20, 74)];
        Smooth(c, visor, H("#2A2250"), H("#14102E"), 6f);
        Span<Vector2> glass = [V(24, 112), V(48, 126), V(152, 126), V(176, 112), V(168, 82), V(100, 74), V(32, 82)];
        FoodArt.SmoothShape(c, glass, H("#7CF7FF"), H("#B14DFF"), 4f);
        // The gradient panel lies wholly inside the glass shape, so a border of that shape still
        // shows around it. The translucent lines after it are reflections and have to stay last.
        c.FillGradientRoundedRect(new Rect(40, 82, 120, 36), 16, H("#7CF7FF"), H("#B14DFF"));
        c.Line(V(52, 110), V(148, 110), 3, new Color(1, 1, 1, 0.8f));
        c.Line(V(60, 98), V(132, 98), 2, new Color(1, 1, 1, 0.5f));
        c.Line(V(70, 124), V(92, 86), 8, new Color(1, 1, 1, 0.5f));
    }
}
