/*
 * Draws a pair of glasses chosen by number, in fixed body-space coordinates that fit the pet's
 * eyes. DrawStatic holds the still picture, layered from back to front: arms or strap, then lenses
 * and frame, then bridge and glints, with some designs changing the order. DrawLive adds what
 * moves and must be drawn after the sprite, with the same id. The outlines and colours are
 * read-only, so the result depends only on the arguments.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>The glasses of the wardrobe ("glass/1" … "glass/12"), drawn over the eyes in body space.</summary>
internal static class PetGlasses
{
    /// <summary>
    /// The ids run from 1 to this number. A new pair needs a case in DrawStatic as well as a higher
    /// count.
    /// </summary>
    public const int Count = 12;

    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Lens centres, 0.02 above the eyes. Frames built on L and R follow the eyes if those move,
    /// but bridges, arms and the designs with plain numbers do not.
    /// </summary>
    private static readonly Vector2 L = PetBody.EyeL + new Vector2(0f, 0.02f), R = PetBody.EyeR + new Vector2(0f, 0.02f);
    private static readonly Color Lens = new(1f, 1f, 1f, 0.18f);
    private static readonly Color Glint = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Brown = H("#5A3A2A"), Black = H("#1F1B2B"), Gold = H("#FFC93C"), GoldEdge = H("#B07F00");
    private static readonly Color HeartRed = H("#FF4D7E"), HeartEdge = H("#A3164A"), HeartLens = new(0.45f, 0.05f, 0.2f, 0.55f);
    private static readonly Color StarYellow = H("#FFD93D"), StarEdge = H("#C28E00"), StarLens = new(0.1f, 0.45f, 0.8f, 0.55f);
    private static readonly Color AviatorLens = new(0.12f, 0.1f, 0.2f, 0.85f), AviatorShine = new(0.6f, 0.8f, 1f, 0.5f);
    private static readonly Color Card = H("#FFFFFF"), CardEdge = H("#B9B4C8"), Red3D = new(1f, 0.2f, 0.25f, 0.75f), Cyan3D = new(0.1f, 0.8f, 1f, 0.75f);
    private static readonly Color SkiStrap = H("#3A3F6B"), SkiFrame = H("#FFFFFF"), SkiTop = H("#FF9F43"), SkiBottom = H("#9B5DE5");
    private static readonly Color Pink = H("#FF7EB6"), PinkEdge = H("#B03A72"), CatLens = new(1f, 0.85f, 0.95f, 0.3f);
    private static readonly Color SwimBlue = H("#2FB5FF"), SwimEdge = H("#1469A8"), SwimLens = new(0.7f, 0.95f, 1f, 0.45f), Strap = H("#1E88E5");
    private static readonly Color CyberTop = H("#7CF7FF"), CyberBottom = H("#B14DFF"), CyberFrame = H("#2A2250"), CyberLine = new(1f, 1f, 1f, 0.8f);
    private static readonly Color Tape = H("#F4F1E8");

    /// <summary>
    /// Outline of the left lens, listed in order round the shape because it is both filled and
    /// stroked as a closed line.
    /// </summary>
    private static readonly Vector2[] AviatorL =
    {
        new(-0.72f, 2.52f), new(-0.22f, 2.52f), new(-0.2f, 2.36f), new(-0.3f, 2.16f), new(-0.46f, 2.1f), new(-0.62f, 2.16f), new(-0.73f, 2.34f),
    };
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below AviatorL; above
    /// it, Mirror would be given null.
    /// </summary>
    private static readonly Vector2[] AviatorR = PetShapes.Mirror(AviatorL);
    private static readonly Vector2[] CatEyeL =
    {
        new(-0.82f, 2.62f), new(-0.5f, 2.54f), new(-0.2f, 2.5f), new(-0.2f, 2.3f), new(-0.34f, 2.16f), new(-0.56f, 2.16f), new(-0.7f, 2.3f),
    };
    /// <summary>
    /// Must stay below CatEyeL for the same reason of initialisation order.
    /// </summary>
    private static readonly Vector2[] CatEyeR = PetShapes.Mirror(CatEyeL);

    /// <summary>The glasses' picture (painted once into their sprite).</summary>
    public static void DrawStatic(IVectorCanvas c, int id)
    {
        // An id outside 1 to 12 matches no case and draws nothing, without an error.
        switch (id)
        {
            case 1: // round spectacles
                // The arms come first so that the lens and frame drawn later cover their inner
                // ends.
                Temples(c, Brown, 0.045f);
                PetInk.Circle(c, L, 0.27f, Lens);
                PetInk.Circle(c, R, 0.27f, Lens);
                PetInk.RingCircle(c, L, 0.27f, 0.06f, Brown);
                PetInk.RingCircle(c, R, 0.27f, 0.06f, Brown);
                // The bridge is the top part of a circle, from 40 to 140 degrees, which arches up
                // to y = 2.46 between the lenses.
                PetInk.Arc(c, new Vector2(0f, 2.32f), 0.14f, 40f, 140f, 0.05f, Brown);
                PetInk.Bar(c, L + new Vector2(0.06f, 0.12f), L + new Vector2(0.14f, 0.04f), 0.04f, Glint);
                PetInk.Bar(c, R + new Vector2(0.06f, 0.12f), R + new Vector2(0.14f, 0.04f), 0.04f, Glint);
                break;
            case 2: // heart sunglasses
                Temples(c, HeartEdge, 0.05f);
                PetDraw.Heart(c, L, 0.66f, HeartRed, HeartEdge, 0.04f);
                PetDraw.Heart(c, R, 0.66f, HeartRed, HeartEdge, 0.04f);
                // A smaller, see-through heart over the solid one leaves a red frame round a
                // darker lens.
                PetDraw.Heart(c, L + new Vector2(0f, -0.01f), 0.46f, HeartLens);
                PetDraw.Heart(c, R + new Vector2(0f, -0.01f), 0.46f, HeartLens);
                PetInk.Bar(c, new Vector2(-0.16f, 2.44f), new Vector2(0.16f, 2.44f), 0.06f, HeartEdge);
                PetInk.Circle(c, L + new Vector2(-0.1f, 0.1f), 0.045f, Glint);
                PetInk.Circle(c, R + new Vector2(-0.1f, 0.1f), 0.045f, Glint);
                break;
            case 3: // star party glasses
                Temples(c, StarEdge, 0.045f);
                PetDraw.Star(c, L, 0.38f, 0.2f, 5, 0f, StarYellow, StarEdge, 0.04f);
                PetDraw.Star(c, R, 0.38f, 0.2f, 5, 0f, StarYellow, StarEdge, 0.04f);
                // The disc's radius of 0.17 stays inside the star's notches at 0.2, so a yellow
                // rim remains all round.
                PetInk.Circle(c, L, 0.17f, StarLens);
                PetInk.Circle(c, R, 0.17f, StarLens);
                PetInk.Bar(c, new Vector2(-0.2f, 2.42f), new Vector2(0.2f, 2.42f), 0.06f, StarEdge);
                break;
            case 4: // aviators
                Temples(c, GoldEdge, 0.035f);
                c.FillPolygon(AviatorL, AviatorLens);
                c.FillPolygon(AviatorR, AviatorLens);
                // Stroked after the fill so the gold line covers the lens's edge; closed joins the
                // last point to the first.
                c.StrokePolyline(AviatorL, 0.035f, Gold, closed: true);
                c.StrokePolyline(AviatorR, 0.035f, Gold, closed: true);
                PetInk.Bar(c, new Vector2(-0.22f, 2.5f), new Vector2(0.22f, 2.5f), 0.035f, Gold);
                PetInk.Bar(c, new Vector2(-0.58f, 2.4f), new Vector2(-0.42f, 2.24f), 0.05f, AviatorShine);
                // The shine is shifted across, not mirrored, so on both lenses it slants the same
                // way, as from one light.
                PetInk.Bar(c, new Vector2(0.34f, 2.4f), new Vector2(0.5f, 2.24f), 0.05f, AviatorShine);
                break;
            case 5: // thick square frames with a taped bridge
                Temples(c, Black, 0.06f);
                c.FillRoundedRect(new Rect(L.X - 0.3f, L.Y - 0.22f, 0.6f, 0.44f), 0.1f, Lens);
                c.FillRoundedRect(new Rect(R.X - 0.3f, R.Y - 0.22f, 0.6f, 0.44f), 0.1f, Lens);
                c.StrokeRoundedRect(new Rect(L.X - 0.3f, L.Y - 0.22f, 0.6f, 0.44f), 0.1f, 0.09f, Black);
                c.StrokeRoundedRect(new Rect(R.X - 0.3f, R.Y - 0.22f, 0.6f, 0.44f), 0.1f, 0.09f, Black);
                PetInk.Bar(c, new Vector2(-0.17f, 2.42f), new Vector2(0.17f, 2.42f), 0.08f, Black);
                // Has to follow the bridge: the tape spans y 2.33 to 2.51 and wraps over the bar,
                // which is 0.08 thick at 2.42.
                c.FillRect(new Rect(-0.07f, 2.33f, 0.14f, 0.18f), Tape);
                break;
            case 6: // 3D glasses
                Temples(c, CardEdge, 0.05f);
                c.FillRoundedRect(new Rect(-0.84f, 2.12f, 1.68f, 0.52f), 0.1f, CardEdge);
                // The white card is 0.03 smaller on each side than the grey one beneath it, and
                // that margin is the outline. The coloured windows are partly transparent and take
                // their tint over this white.
                c.FillRoundedRect(new Rect(-0.81f, 2.15f, 1.62f, 0.46f), 0.08f, Card);
                c.FillRoundedRect(new Rect(-0.72f, 2.2f, 0.54f, 0.34f), 0.05f, Red3D);
                c.FillRoundedRect(new Rect(0.18f, 2.2f, 0.54f, 0.34f), 0.05f, Cyan3D);
                break;
            case 7: // ski goggles
                // A strap replaces the arms. It crosses the whole face, and the frame drawn next
                // hides the part between -0.86 and 0.86.
                PetInk.Bar(c, new Vector2(-1.26f, 2.4f), new Vector2(1.26f, 2.4f), 0.16f, SkiStrap);
                c.FillRoundedRect(new Rect(-0.86f, 2.08f, 1.72f, 0.6f), 0.26f, SkiFrame);
                c.StrokeRoundedRect(new Rect(-0.86f, 2.08f, 1.72f, 0.6f), 0.26f, 0.04f, SkiStrap);
                c.FillGradientRoundedRect(new Rect(-0.78f, 2.15f, 1.56f, 0.46f), 0.2f, SkiTop, SkiBottom);
                PetInk.Bar(c, new Vector2(-0.56f, 2.5f), new Vector2(-0.3f, 2.26f), 0.06f, Glint);
                break;
            case 8: // monocle on a chain
            {
                var pts = PetDraw.Points(4);
                // The chain starts about 0.283 from the lens centre, right at the rim's radius of
                // 0.28, and the rim drawn afterwards hides the joint. All four points must be set
                // before the stroke.
                pts[0] = R + new Vector2(0.2f, -0.2f);
                pts[1] = new Vector2(0.9f, 1.95f);
                pts[2] = new Vector2(0.82f, 1.68f);
                pts[3] = new Vector2(0.66f, 1.62f);
                c.StrokePolyline(pts, 0.03f, GoldEdge, closed: false);
                PetInk.Circle(c, R, 0.28f, Lens);
                PetInk.RingCircle(c, R, 0.28f, 0.08f, GoldEdge);
                // A 0.05 gold ring on the 0.08 dark one leaves 0.015 of dark edge inside and
                // outside.
                PetInk.RingCircle(c, R, 0.28f, 0.05f, Gold);
                PetInk.Bar(c, R + new Vector2(0.05f, 0.14f), R + new Vector2(0.15f, 0.05f), 0.04f, Glint);
                break;
            }
            case 9: // pixel shades
                // Built from boxes whose edges meet exactly: the bar covers y 2.44 to 2.54, the
                // lenses 2.24 to 2.44 and their lower step 2.14 to 2.24. Moving one row opens a
                // gap unless its neighbours move too.
                c.FillRect(new Rect(-0.86f, 2.44f, 1.72f, 0.1f), Black);
                c.FillRect(new Rect(-0.76f, 2.24f, 0.56f, 0.2f), Black);
                c.FillRect(new Rect(-0.66f, 2.14f, 0.36f, 0.1f), Black);
                c.FillRect(new Rect(0.2f, 2.24f, 0.56f, 0.2f), Black);
                c.FillRect(new Rect(0.3f, 2.14f, 0.36f, 0.1f), Black);
                // Two white squares step down diagonally in each lens, starting 0.1 in from its
                // left edge: -0.66 for the lens at -0.76, and 0.3 for the one at 0.2.
                c.FillRect(new Rect(-0.66f, 2.34f, 0.1f, 0.1f), Card);
                c.FillRect(new Rect(-0.56f, 2.24f, 0.1f, 0.1f), Card);
                c.FillRect(new Rect(0.3f, 2.34f, 0.1f, 0.1f), Card);
                c.FillRect(new Rect(0.4f, 2.24f, 0.1f, 0.1f), Card);
                break;
            case 10: // cat-eye glasses
                Temples(c, PinkEdge, 0.045f);
                c.FillPolygon(CatEyeL, CatLens);
                c.FillPolygon(CatEyeR, CatLens);
                // The line is twice as thick as the aviators' and is centred on the outline, so
                // half of its 0.07 lies outside the points.
                c.StrokePolyline(CatEyeL, 0.07f, Pink, closed: true);
                c.StrokePolyline(CatEyeR, 0.07f, Pink, closed: true);
                PetInk.Bar(c, new Vector2(-0.2f, 2.44f), new Vector2(0.2f, 2.44f), 0.05f, Pink);
                PetInk.Circle(c, new Vector2(-0.8f, 2.6f), 0.04f, Glint);
                PetInk.Circle(c, new Vector2(0.8f, 2.6f), 0.04f, Glint);
                break;
            case 11: // swim goggles
                // Drawn first, so the goggles cover the strap where it passes the eyes.
                PetInk.Bar(c, new Vector2(-1.26f, 2.44f), new Vector2(1.26f, 2.44f), 0.08f, Strap);
                // Three nested ellipses per eye, each 0.05 smaller than the last, give a dark
                // edge, a blue ring and a pale lens.
                PetInk.Ellipse(c, L, 0.3f, 0.24f, SwimEdge);
                PetInk.Ellipse(c, R, 0.3f, 0.24f, SwimEdge);
                PetInk.Ellipse(c, L, 0.25f, 0.19f, SwimBlue);
                PetInk.Ellipse(c, R, 0.25f, 0.19f, SwimBlue);
                PetInk.Ellipse(c, L, 0.2f, 0.15f, SwimLens);
                PetInk.Ellipse(c, R, 0.2f, 0.15f, SwimLens);
                PetInk.Bar(c, new Vector2(-0.17f, 2.38f), new Vector2(0.17f, 2.38f), 0.06f, SwimEdge);
                PetInk.Circle(c, L + new Vector2(-0.08f, 0.07f), 0.04f, Glint);
                PetInk.Circle(c, R + new Vector2(-0.08f, 0.07f), 0.04f, Glint);
                break;
            case 12: // cyber visor (its glint travels: see DrawLive)
                // Only the still part of the visor; the frame shows 0.06 at the sides and 0.05
                // above and below the gradient.
                c.FillRoundedRect(new Rect(-0.92f, 2.16f, 1.84f, 0.42f), 0.2f, CyberFrame);
                c.FillGradientRoundedRect(new Rect(-0.86f, 2.21f, 1.72f, 0.32f), 0.16f, CyberTop, CyberBottom);
                break;
        }
    }

    /// <summary>Moving parts drawn over the glasses' sprite each frame.</summary>
    public static void DrawLive(IVectorCanvas c, int id, float clock)
    {
        // Just the visor has a moving part, so other ids cost nothing here.
        if (id != 12) return;
        // Sweeps left to right and starts again every 2 units of clock: at clock 1 the fraction is
        // 0.5 and x is 0. The bar is 0.14 wide, so its far end stops at 0.84, inside the visor's
        // edge at 0.86. The clock must not be negative, or x would start left of -0.7.
        var x = -0.7f + 1.4f * (clock * 0.5f % 1f);
        PetInk.Bar(c, new Vector2(x, 2.48f), new Vector2(x + 0.14f, 2.26f), 0.05f, CyberLine);
    }

    /// <summary>The arms of a pair of glasses, running back to the ears.</summary>
    private static void Temples(IVectorCanvas c, Color color, float width)
    {
        // The arms begin at x = 0.74 on either side, whatever the lens shape, so a new frame
        // should reach about that far or a gap will show.
        PetInk.Bar(c, new Vector2(-0.74f, 2.46f), new Vector2(-1.2f, 2.52f), width, color);
        PetInk.Bar(c, new Vector2(0.74f, 2.46f), new Vector2(1.2f, 2.52f), width, color);
    }
}
