/*
 * Draws the hat icons on a 200 by 200 field whose y axis grows upwards, so the shadow lies near y
 * = 22 and the tops of the hats near y = 170. ItemArt.Paint sends id 0 to Silhouette, by way of
 * its crossed-out "nothing worn" icon, and other ids to Paint, which lays the shadow and hands
 * over to one painter. The painters keep no state and build each hat from back to front with the
 * helpers imported from ItemArt. The order of calls therefore decides what is visible: a shape
 * drawn later hides the seams and loose ends of earlier ones.
 */
using System.Numerics;
using static VoriDazi.Game.Content.ItemArt;

namespace VoriDazi.Game.Content;

/// <summary>Hat icons 1–18, matching the hats the pet wears ("hat/1" … "hat/18").</summary>
internal static class HatArt
{
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A generic brimmed hat outline, for the "no hat" icon.</summary>
    public static void Silhouette(IVectorCanvas c, Color col)
    {
        // ItemArt.Nothing takes this method as an Action of canvas and colour and passes in a
        // faded tint, so both shapes must be drawn in col alone and the signature has to stay as
        // it is.
        c.FillEllipse(V(100, 62), 84, 20, col);
        c.FillRoundedRect(new Rect(56, 62, 88, 80), 16, col);
    }

    public static void Paint(IVectorCanvas c, int id)
    {
        // The shadow must come first, or it would be painted over the foot of the hat.
        Shadow(c);
        switch (id)
        {
            case 1: PartyCone(c); break;
            case 2: Crown(c); break;
            case 3: TopHat(c); break;
            case 4: Cap(c); break;
            case 5: Beanie(c); break;
            case 6: Cowboy(c); break;
            case 7: Chef(c); break;
            case 8: Witch(c); break;
            case 9: FlowerCrown(c); break;
            case 10: BunnyEars(c); break;
            case 11: Propeller(c); break;
            case 12: Santa(c); break;
            case 13: Viking(c); break;
            case 14: Bow(c); break;
            case 15: Graduation(c); break;
            case 16: Pirate(c); break;
            case 17: Halo(c); break;
            // Id 18 lands here, and so does any id without a case of its own, so an unknown id
            // still gives a complete icon instead of a bare shadow.
            default: StrawHat(c); break;
        }
    }

    private static void PartyCone(IVectorCanvas c)
    {
        Span<Vector2> cone = [V(52, 34), V(148, 34), V(104, 164)];
        Outlined(c, cone, H("#FF6FA5"), H("#B83670"));
        // Stripes and dots.
        c.Line(V(66, 64), V(136, 64), 9, H("#4FD1C5"));
        // Stripe ends follow the sloping sides. At y = 104 the left side has come in to 52 + 52 *
        // 70 / 130 = 80 and the right side to about 124, so this stripe runs from 80 to 122.
        // Moving a stripe up or down means working out both ends again.
        c.Line(V(80, 104), V(122, 104), 8, H("#4FD1C5"));
        foreach (var (x, y) in new[] { (80f, 48f), (118f, 48f), (98f, 84f), (110f, 126f), (88f, 120f) })
            c.FillCircle(V(x, y), 5, H("#FFE066"));
        // Covers the straight base edge at y = 34 with a curve, so that the cone looks round.
        c.FillEllipse(V(100, 36), 50, 8, H("#B83670"));
        Circle(c, V(104, 170), 14, H("#FFE066"), H("#B83670"), 5);
        c.FillCircle(V(100, 174), 4, Color.White);
    }

    private static void Crown(IVectorCanvas c)
    {
        Span<Vector2> crown = [V(36, 40), V(164, 40), V(172, 130), V(136, 92), V(100, 150), V(64, 92), V(28, 130)];
        Outlined(c, crown, H("#FFC93C"), H("#C98A00"));
        c.FillRect(new Rect(40, 44, 120, 18), H("#FFE89A"));
        Circle(c, V(100, 80), 12, H("#FF4D6D"), H("#A3163A"), 4);
        Circle(c, V(62, 66), 8, H("#4DA3FF"), H("#1F5FB8"), 4);
        Circle(c, V(138, 66), 8, H("#4DA3FF"), H("#1F5FB8"), 4);
        // The balls repeat the crown's three tips, (28, 130), (100, 150) and (172, 130), raised by
        // 2. Move them together with the tips.
        foreach (var (x, y) in new[] { (28f, 132f), (100f, 152f), (172f, 132f) }) Circle(c, V(x, y), 8, H("#FFE89A"), H("#C98A00"), 4);
        c.FillCircle(V(96, 84), 4, Color.White);
    }

    private static void TopHat(IVectorCanvas c)
    {
        // The brim goes under the box, whose foot at y = 40 then hides the middle of it.
        Ellipse(c, V(100, 40), 84, 16, H("#2D2A3A"), H("#14121C"));
        Box(c, new Rect(58, 40, 84, 118), 10, H("#2D2A3A"), H("#14121C"));
        c.FillRect(new Rect(60, 50, 80, 22), H("#E84A5F"));
        // The box ends at y = 40 + 118 = 158 and is 84 wide, so an ellipse at y = 156 with a
        // half-width of 42 caps it from side to side.
        Ellipse(c, V(100, 156), 42, 9, H("#3A3650"), H("#14121C"), 5);
        c.Line(V(74, 86), V(74, 142), 7, H("#5A5670"));
    }

    private static void Cap(IVectorCanvas c)
    {
        // The peak is centred 40 to the right of the dome and drawn before it, so the dome hides
        // its inner part and only the right end sticks out.
        Ellipse(c, V(132, 50), 58, 14, H("#E04444"), H("#A82E2E"));
        // Arc fills the whole span with both end angles included, so the length sets the
        // smoothness: 20 points over 180 degrees are 180 / 19, or about 9.5 degrees, apart.
        Span<Vector2> dome = stackalloc Vector2[20];
        ArtKit.Arc(dome, V(92, 52), 66, 76, 0, 180);
        Outlined(c, dome, H("#FF5A5A"), H("#A82E2E"));
        c.FillCircle(V(88, 86), 22, Color.White);
        ArtKit.FillStar(c, V(88, 86), 15, 6, 5, H("#FF5A5A"));
        // The button marks the top of the dome's ellipse: 52 + 76 = 128.
        c.FillCircle(V(92, 128), 7, H("#A82E2E"));
        c.Line(V(66, 60), V(80, 120), 4, H("#D94848"));
        c.Line(V(118, 60), V(104, 120), 4, H("#D94848"));
    }

    private static void Beanie(IVectorCanvas c)
    {
        Span<Vector2> dome = stackalloc Vector2[20];
        ArtKit.Arc(dome, V(100, 60), 72, 82, 0, 180);
        Outlined(c, dome, H("#3CC7B4"), H("#1E7F72"));
        // The ribs lean inwards and get shorter towards the sides to stay inside the dome. With i
        // = 0 the rib runs from (100, 66) to (100, 130), with i = 2 from (148, 66) to (136, 102).
        for (var i = -2; i <= 2; i++) c.Line(V(100 + i * 24, 66), V(100 + i * 18, 130 - Math.Abs(i) * 14), 5, H("#1E7F72"));
        // The cuff spans y = 36 to 72 and follows the ribs so that it hides their lower ends at y
        // = 66.
        Box(c, new Rect(24, 36, 152, 36), 18, H("#2FAE9D"), H("#1E7F72"));
        for (var i = 0; i < 9; i++) c.Line(V(38 + i * 16, 42), V(38 + i * 16, 66), 4, H("#25907F"));
        Circle(c, V(100, 150), 22, H("#FFF4E0"), H("#1E7F72"));
        c.FillCircle(V(92, 158), 6, Color.White);
    }

    private static void Cowboy(IVectorCanvas c)
    {
        Span<Vector2> brim = [V(10, 66), V(40, 44), V(100, 36), V(160, 44), V(190, 66), V(160, 58), V(100, 54), V(40, 58)];
        Smooth(c, brim, H("#B7773F"), H("#6E4319"));
        // The dip to y = 120 between the two peaks at 134 is the crease, which the light line at x
        // = 100 carries on downwards from 112.
        Span<Vector2> crown = [V(50, 56), V(150, 56), V(148, 118), V(124, 134), V(100, 120), V(76, 134), V(52, 118)];
        Smooth(c, crown, H("#B7773F"), H("#6E4319"));
        c.FillRect(new Rect(52, 58, 96, 16), H("#7A4A21"));
        c.Line(V(100, 80), V(100, 112), 6, H("#D49659"));
        ArtKit.FillStar(c, V(100, 66), 9, 4, 5, H("#FFC93C"));
    }

    private static void Chef(IVectorCanvas c)
    {
        // All the edge discs are drawn before any white one, so the white discs wipe out the edges
        // where the puffs overlap and one cloud outline remains. Drawn puff by puff, each ring
        // would cut across its neighbour. The rim is 5 wide, from r - 2 to r + 3, and both lists
        // must hold the same puffs.
        foreach (var (x, y, r) in new[] { (66f, 124f, 36f), (134f, 124f, 36f), (100f, 144f, 40f) }) c.FillCircle(V(x, y), r + 3, H("#B9B4C8"));
        foreach (var (x, y, r) in new[] { (66f, 124f, 36f), (134f, 124f, 36f), (100f, 144f, 40f) }) c.FillCircle(V(x, y), r - 2, Color.White);
        Box(c, new Rect(50, 30, 100, 72), 10, Color.White, H("#B9B4C8"));
        c.Line(V(80, 40), V(80, 92), 4, H("#ECE9F5"));
        c.Line(V(120, 40), V(120, 92), 4, H("#ECE9F5"));
        c.FillEllipse(V(86, 156), 14, 8, H("#F4F2FA"));
    }

    private static void Witch(IVectorCanvas c)
    {
        Ellipse(c, V(100, 42), 86, 17, H("#7B4FD6"), H("#3E2380"));
        // The inward corner at (118, 110) and a tip at x = 150, beyond the base's right corner at
        // 146, make the cone flop over to the right.
        Span<Vector2> cone = [V(54, 44), V(146, 44), V(118, 110), V(150, 168), V(96, 124), V(80, 96)];
        Outlined(c, cone, H("#7B4FD6"), H("#3E2380"));
        c.FillRect(new Rect(56, 48, 88, 18), H("#FFB84D"));
        ArtKit.FillStar(c, V(102, 86), 14, 6, 5, H("#FFB84D"), H("#B36B00"), 3f);
    }

    private static void FlowerCrown(IVectorCanvas c)
    {
        Span<Vector2> band = stackalloc Vector2[20];
        ArtKit.Arc(band, V(100, 40), 80, 44, 10, 170);
        c.StrokePolyline(band, 10, H("#2F8F3A"), closed: false);
        c.StrokePolyline(band, 5, H("#5BD75B"), closed: false);
        var petals = new[] { "#FF8FB8", "#FFD84D", "#B18CFF", "#FFFFFF", "#FF8FB8" };
        for (var i = 0; i < 5; i++)
        {
            // Flowers sit at 30, 60, 90, 120 and 150 degrees on the same ellipse as the band, so
            // centre (100, 40) and radii 80 and 44 must match the Arc call above. The middle
            // flower, i = 2, lands at (100, 84).
            var a = (30 + i * 30) * MathF.PI / 180f;
            var p = V(100 + 80 * MathF.Cos(a), 40 + 44 * MathF.Sin(a));
            FoodArt.Leaf(c, p + V(10, -4), 22, 7, -20, H("#5BD75B"));
            // Five petals stand 72 degrees apart, 12 from the centre. The whole dark ring is drawn
            // before the bright one, so a rim of 11 - 9 = 2 stays around the blossom but not
            // between overlapping petals.
            for (var k = 0; k < 5; k++)
            {
                var b = k / 5f * MathF.Tau;
                c.FillCircle(p + V(MathF.Cos(b), MathF.Sin(b)) * 12, 11, H(petals[i]).Darker(0.25f));
            }
            for (var k = 0; k < 5; k++)
            {
                var b = k / 5f * MathF.Tau;
                c.FillCircle(p + V(MathF.Cos(b), MathF.Sin(b)) * 12, 9, H(petals[i]));
            }
            c.FillCircle(p, 7, H("#FFB020"));
        }
    }

    private static void BunnyEars(IVectorCanvas c)
    {
        Span<Vector2> band = stackalloc Vector2[20];
        ArtKit.Arc(band, V(100, 20), 74, 46, 10, 170);
        c.StrokePolyline(band, 14, H("#C2457C"), closed: false);
        c.StrokePolyline(band, 9, H("#FF7EB6"), closed: false);
        // The ear is laid out upright and then turned about its root, which lies on the band.
        // Twelve degrees counter-clockwise moves its top from (72, 176) to about (48, 174). The
        // scope has to end before the other ear is drawn, since that one needs the opposite turn.
        using (ArtKit.Rotate(c, V(72, 62), 12))
        {
            Ellipse(c, V(72, 118), 24, 58, Color.White, H("#C9A7C2"));
            c.FillEllipse(V(72, 120), 11, 42, H("#FFB3CE"));
        }
        using (ArtKit.Rotate(c, V(128, 62), -12))
        {
            Ellipse(c, V(128, 118), 24, 58, Color.White, H("#C9A7C2"));
            c.FillEllipse(V(128, 120), 11, 42, H("#FFB3CE"));
        }
    }

    private static void Propeller(IVectorCanvas c)
    {
        Span<Vector2> dome = stackalloc Vector2[20];
        ArtKit.Arc(dome, V(100, 40), 74, 78, 0, 180);
        Outlined(c, dome, H("#FFD84D"), H("#B38A00"));
        // Quartered colours.
        c.FillSector(V(100, 40), 66, 60, 120, H("#4DA3FF"));
        // The sectors leave 30 to 60 and 120 to 150 degrees unpainted, where the yellow dome shows
        // through as the panels in between. A radius of 66 keeps them inside the dome's 74 by 78.
        c.FillSector(V(100, 40), 66, 0, 30, H("#FF5A5A"));
        c.FillSector(V(100, 40), 66, 150, 180, H("#FF5A5A"));
        c.FillRect(new Rect(28, 34, 144, 12), H("#B38A00"));
        c.Line(V(100, 116), V(100, 140), 7, H("#5F6B78"));
        // Both blades tilt as one about the hub. They meet exactly there before turning, since 68
        // + 32 and 132 - 32 are both 100.
        using (ArtKit.Rotate(c, V(100, 142), 12))
        {
            Ellipse(c, V(68, 142), 32, 10, H("#FF5A5A"), H("#A82E2E"), 4);
            Ellipse(c, V(132, 142), 32, 10, H("#4DA3FF"), H("#1F5FB8"), 4);
        }
        // Drawn after the blades to cover the point where they touch.
        Circle(c, V(100, 142), 8, H("#FFD84D"), H("#B38A00"), 4);
    }

    private static void Santa(IVectorCanvas c)
    {
        Span<Vector2> hat = [V(40, 56), V(160, 56), V(150, 110), V(120, 150), V(168, 120), V(96, 160), V(60, 110)];
        Smooth(c, hat, H("#E53945"), H("#8E1520"));
        c.FillEllipse(V(110, 120), 16, 8, H("#FF6B74"));
        // The fur band reaches from y = 30 to 70 and so hides the hat's lower edge at y = 56.
        Box(c, new Rect(28, 30, 144, 40), 20, Color.White, H("#CFCFE0"));
        foreach (var x in new[] { 46f, 76f, 106f, 136f }) c.FillCircle(V(x, 52), 7, H("#EEF0F8"));
        // Sits on the drooping tip of the hat, the control point (168, 120), and has to follow it.
        Circle(c, V(170, 118), 18, Color.White, H("#CFCFE0"));
    }

    private static void Viking(IVectorCanvas c)
    {
        // Horns first, then the steel dome.
        Span<Vector2> hornL = [V(52, 70), V(20, 96), V(14, 150), V(34, 110), V(62, 96)];
        // Mirrors hornL about x = 100: each x is 200 minus its partner, such as 14 and 186. Change
        // the two together.
        Span<Vector2> hornR = [V(148, 70), V(180, 96), V(186, 150), V(166, 110), V(138, 96)];
        Smooth(c, hornL, H("#FFF1D6"), H("#B59C72"), 5f);
        Smooth(c, hornR, H("#FFF1D6"), H("#B59C72"), 5f);
        Span<Vector2> dome = stackalloc Vector2[20];
        ArtKit.Arc(dome, V(100, 50), 64, 74, 0, 180);
        Outlined(c, dome, H("#B8C2CC"), H("#5F6B78"));
        Box(c, new Rect(32, 34, 136, 26), 10, H("#8A5A35"), H("#4E3219"));
        // The strip starts at y = 56, inside the band that ends at 60, so no gap shows, and stops
        // at 122, just below the dome's top at 124.
        c.FillRect(new Rect(94, 56, 12, 66), H("#8A5A35"));
        foreach (var x in new[] { 46f, 72f, 128f, 154f }) c.FillCircle(V(x, 47), 4, H("#FFC93C"));
        c.FillEllipse(V(72, 96), 10, 18, H("#E6ECF2"));
    }

    private static void Bow(IVectorCanvas c)
    {
        Span<Vector2> left = [V(100, 96), V(30, 150), V(16, 96), V(30, 44)];
        // The right loop and tail2 mirror the left loop and tail1 about x = 100, so an edit on one
        // side needs its twin.
        Span<Vector2> right = [V(100, 96), V(170, 150), V(184, 96), V(170, 44)];
        Smooth(c, left, H("#FF5FA2"), H("#A8245E"));
        Smooth(c, right, H("#FF5FA2"), H("#A8245E"));
        c.FillEllipse(V(56, 112), 16, 20, H("#FF9CC6"));
        c.FillEllipse(V(144, 112), 16, 20, H("#FF9CC6"));
        Span<Vector2> tail1 = [V(92, 84), V(70, 28), V(86, 36), V(100, 84)];
        Span<Vector2> tail2 = [V(108, 84), V(130, 28), V(114, 36), V(100, 84)];
        Outlined(c, tail1, H("#FF5FA2"), H("#A8245E"), 5);
        Outlined(c, tail2, H("#FF5FA2"), H("#A8245E"), 5);
        // The knot comes after the loops and tails because they all run into it: the loops meet at
        // its centre and the tails end at y = 84, within its radius of 20.
        Circle(c, V(100, 96), 20, H("#FF5FA2"), H("#A8245E"));
        c.FillCircle(V(94, 102), 6, H("#FF9CC6"));
    }

    private static void Graduation(IVectorCanvas c)
    {
        Span<Vector2> cap = stackalloc Vector2[20];
        // Angles 180 to 360 give the lower half of the ellipse, from (46, 68) down to y = 24 and
        // back up to (154, 68).
        ArtKit.Arc(cap, V(100, 68), 54, 44, 180, 360);
        Outlined(c, cap, H("#2B3A67"), H("#141C38"));
        Span<Vector2> board = [V(100, 148), V(184, 110), V(100, 74), V(16, 110)];
        Outlined(c, board, H("#2B3A67"), H("#141C38"));
        c.Line(V(40, 112), V(100, 140), 4, H("#3E5290"));
        c.FillCircle(V(100, 112), 7, H("#FFC93C"));
        c.Line(V(100, 112), V(156, 96), 5, H("#FFC93C"));
        c.Line(V(156, 96), V(158, 54), 5, H("#FFC93C"));
        // The tassel is centred on x = 158, where the cord ends, and reaches up to y = 60, so it
        // covers the cord's end at 54.
        c.FillRoundedRect(new Rect(150, 34, 16, 26), 5, H("#FFC93C"));
        // Threads at x = 153, 158 and 163 hang 6 below the tassel's lower edge at y = 34.
        for (var i = 0; i < 3; i++) c.Line(V(153 + i * 5, 36), V(153 + i * 5, 28), 3, H("#C98A00"));
    }

    private static void Pirate(IVectorCanvas c)
    {
        Span<Vector2> hat = [V(12, 72), V(40, 110), V(70, 152), V(100, 132), V(130, 152), V(160, 110), V(188, 72), V(140, 56), V(100, 50), V(60, 56)];
        Smooth(c, hat, H("#26232F"), H("#0E0C14"));
        c.StrokePolyline(stackalloc Vector2[] { V(26, 76), V(60, 64), V(100, 60), V(140, 64), V(174, 76) }, 6, H("#FFC93C"), closed: false);
        // Skull and crossbones.
        c.Line(V(80, 84), V(120, 116), 7, Color.White);
        c.Line(V(80, 116), V(120, 84), 7, Color.White);
        // The skull covers the spot where the bones cross, (100, 100), so it has to follow them.
        c.FillCircle(V(100, 106), 16, Color.White);
        c.FillRoundedRect(new Rect(92, 86, 16, 12), 3, Color.White);
        // The eyes repeat the hat's fill colour to look like holes, so recolour them along with
        // the hat.
        c.FillCircle(V(94, 108), 4.5f, H("#26232F"));
        c.FillCircle(V(106, 108), 4.5f, H("#26232F"));
    }

    private static void Halo(IVectorCanvas c)
    {
        // Four faint rings form the glow. They grow from 70 by 26 to 85 by 38 in steps smaller
        // than their stroke of 8, so neighbours overlap and blend.
        for (var i = 0; i < 4; i++) c.StrokeEllipse(V(100, 96), 70 + i * 5, 26 + i * 4, 8, new Color(1f, 0.92f, 0.5f, 0.16f));
        c.StrokeEllipse(V(100, 96), 64, 22, 20, H("#C98A00"));
        // The same ellipse stroked at 20 and then at 13 leaves a dark rim of 3.5 on both sides of
        // the gold.
        c.StrokeEllipse(V(100, 96), 64, 22, 13, H("#FFD84D"));
        c.StrokeArc(V(100, 96), 56, 130, 170, 4, new Color(1, 1, 1, 0.8f));
        ArtKit.Sparkle(c, V(168, 132), 12, H("#FFF1A8"));
        ArtKit.Sparkle(c, V(34, 62), 9, H("#FFF1A8"));
        ArtKit.Sparkle(c, V(142, 48), 7, Color.White);
    }

    private static void StrawHat(IVectorCanvas c)
    {
        Ellipse(c, V(100, 56), 90, 26, H("#F2CF7A"), H("#A8822C"));
        // The woven rings shrink from 76 by 20 to 48 by 14, and the crown drawn next hides the
        // inner parts.
        for (var i = 0; i < 3; i++) c.StrokeEllipse(V(100, 56), 76 - i * 14, 20 - i * 3, 3, H("#D9B25A"));
        Span<Vector2> crown = stackalloc Vector2[20];
        ArtKit.Arc(crown, V(100, 62), 50, 62, 0, 180);
        Outlined(c, crown, H("#F2CF7A"), H("#A8822C"));
        c.FillRect(new Rect(52, 62, 96, 18), H("#4FC3F7"));
        // The ribbon's loose end starts at (140, 72), where the disc drawn next covers the joint.
        c.FillTriangle(V(140, 72), V(168, 50), V(160, 82), H("#4FC3F7"));
        c.FillCircle(V(140, 72), 8, H("#2E9FD6"));
        for (var i = 0; i < 4; i++) c.Line(V(68 + i * 20, 84), V(74 + i * 18, 116), 3, H("#D9B25A"));
    }
}
