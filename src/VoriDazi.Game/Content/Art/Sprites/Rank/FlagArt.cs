/*
 * Draws one country's flag as a finished card on a canvas it is given. Paint is the only way in:
 * it lays the shadow, clips to the flag rectangle, hands over to one painter per country name,
 * then adds gloss and outlines on top. The painters share the rectangle F and place shapes through
 * P and R, in fractions of it with v growing upwards, or in fixed canvas units around a centre.
 * They hold no state and rely on paint order, as later shapes cover earlier ones.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The 21 ranking flags by country name (180 × 124 each): each country's real flag, simplified,
/// on a softly outlined card with a light gloss and a drop shadow. EN is shown as the Union Jack.
/// </summary>
public static class FlagArt
{
    /// <summary>
    /// The sprite is larger than F, which leaves 12 units free on the left and right, 8 above and
    /// 16 below for the shadow and outline. A change here needs a matching change to F.
    /// </summary>
    public const float Width = 180, Height = 124;

    /// <summary>The flag's own rectangle inside the sprite (3 : 2 is close enough for every flag here).</summary>
    private static readonly Rect F = new(12, 16, 156, 100);

    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>A point of the flag from its fractions (u from the left, v from the bottom).</summary>
    private static Vector2 P(float u, float v) => new(F.x + u * F.width, F.y + v * F.height);

    /// <summary>
    /// Takes two corners, not a corner and a size: R(0, 0.5f, 1, 1) is the upper half, at y 66 with
    /// height 50. Pass the lower left corner first, or the width or height turns negative.
    /// </summary>
    private static Rect R(float u0, float v0, float u1, float v1) => new(F.x + u0 * F.width, F.y + v0 * F.height, (u1 - u0) * F.width, (v1 - v0) * F.height);

    /// <summary>
    /// Names are matched exactly, case included. A null or unlisted name ends in the default case
    /// and gets Greenland's flag instead of an error.
    /// </summary>
    public static void Paint(IVectorCanvas c, string country)
    {
        // Comes before the clip, which would cut off the part of the shadow that lies outside F.
        ArtKit.ShadowRect(c, F, 8, 6, 0.2f);
        // Lets painters draw past the flag's edge, as the Union Jack's thick diagonals do at the
        // corners. A painter that pushes its own clip must pop it again, or the PopClip below
        // removes the wrong one.
        c.PushClip(F);
        switch (country)
        {
            case "VN": Vietnam(c); break;
            case "EN": UnionJack(c); break;
            case "USA": Usa(c); break;
            case "LUXEMBOURG": Horizontal(c, "#EF3340", "#FFFFFF", "#00A3E0"); break;
            case "GERMANY": Horizontal(c, "#1A1A1A", "#DD0000", "#FFCE00"); break;
            case "COTE": Vertical(c, "#F77F00", "#FFFFFF", "#009E60"); break;
            case "KOREA": Korea(c); break;
            case "ITALY": Vertical(c, "#009246", "#FFFFFF", "#CE2B37"); break;
            case "TURKIYE": Turkiye(c); break;
            case "FRANCE": Vertical(c, "#0055A4", "#FFFFFF", "#EF4135"); break;
            case "CANADA": Canada(c); break;
            case "BRASIL": Brasil(c); break;
            case "CHINA": China(c); break;
            case "JAPAN": Japan(c); break;
            case "PHILIPPINES": Philippines(c); break;
            case "NGA": Vertical(c, "#008751", "#FFFFFF", "#008751"); break;
            case "ANDO": Andorra(c); break;
            case "MEXICO": Mexico(c); break;
            case "THAILAN": Thailand(c); break;
            case "MALAYSIA": Malaysia(c); break;
            default: Greenland(c); break;
        }
        // Gloss over the top half, then the outline.
        c.FillRect(R(0, 0.58f, 1, 1), new Color(1, 1, 1, 0.14f));
        // The outlines wait until the clip is gone, so the part of the stroke that falls outside F
        // is kept.
        c.PopClip();
        c.StrokeRoundedRect(F, 6, 6, Color.Hex("#3B2A4A").WithAlpha(0.85f));
        c.StrokeRoundedRect(ArtKit.Grow(F, -5), 3, 2, new Color(1, 1, 1, 0.35f));
    }

    /// <summary>Three horizontal bands, top to bottom.</summary>
    private static void Horizontal(IVectorCanvas c, string top, string middle, string bottom)
    {
        // v counts from the bottom, so the top band is the one that starts at 2/3.
        c.FillRect(R(0, 2 / 3f, 1, 1), H(top));
        c.FillRect(R(0, 1 / 3f, 1, 2 / 3f), H(middle));
        c.FillRect(R(0, 0, 1, 1 / 3f), H(bottom));
    }

    /// <summary>Three vertical bands, hoist (left) to fly.</summary>
    private static void Vertical(IVectorCanvas c, string left, string middle, string right)
    {
        c.FillRect(R(0, 0, 1 / 3f, 1), H(left));
        c.FillRect(R(1 / 3f, 0, 2 / 3f, 1), H(middle));
        c.FillRect(R(2 / 3f, 0, 1, 1), H(right));
    }

    /// <summary>
    /// Five-pointed star whose inner radius is 0.4 of the outer one. Flags that need other
    /// proportions or more points call ArtKit.FillStar directly.
    /// </summary>
    private static void Star(IVectorCanvas c, Vector2 at, float r, Color col, float rotation = 0) =>
        ArtKit.FillStar(c, at, r, r * 0.4f, 5, col, rotationDegrees: rotation);

    private static void Vietnam(IVectorCanvas c)
    {
        c.FillRect(F, H("#DA251D"));
        // The radius comes from the height alone, here 32 units, because F is wider than it is
        // high and a size taken from both would stretch the star.
        Star(c, P(0.5f, 0.5f), F.height * 0.32f, H("#FFDD00"));
    }

    private static void UnionJack(IVectorCanvas c)
    {
        c.FillRect(F, H("#012169"));
        // 20 units for the white diagonals; the red ones on top are 0.36 of that, 7.2 units.
        var w = F.height * 0.2f;
        c.Line(P(0, 0), P(1, 1), w, Color.White);
        c.Line(P(0, 1), P(1, 0), w, Color.White);
        c.Line(P(0, 0), P(1, 1), w * 0.36f, H("#C8102E"));
        c.Line(P(0, 1), P(1, 0), w * 0.36f, H("#C8102E"));
        // The upright cross covers the diagonals where they meet. Both white bars go down before
        // both red ones, otherwise the second white bar would cut through the red cross.
        c.FillRect(R(0, 0.34f, 1, 0.66f), Color.White);
        c.FillRect(R(0.44f, 0, 0.56f, 1), Color.White);
        c.FillRect(R(0, 0.4f, 1, 0.6f), H("#C8102E"));
        c.FillRect(R(0.465f, 0, 0.535f, 1), H("#C8102E"));
    }

    private static void Usa(IVectorCanvas c)
    {
        // Stripe 0 is at the bottom, and with 13 stripes the even ones, bottom and top included,
        // are red.
        for (var i = 0; i < 13; i++)
            c.FillRect(R(0, i / 13f, 1, (i + 1) / 13f), i % 2 == 0 ? H("#B22234") : Color.White);
        // Starts at 6/13, on a stripe's edge, so it covers exactly the left part of the top seven
        // stripes.
        c.FillRect(R(0, 6 / 13f, 0.42f, 1), H("#3C3B6E"));
        // Rows run downwards with 6, 5, 6, 5 and 6 stars. Odd rows shift by 0.034, half the 0.068
        // spacing, so their stars sit between those above. The last star of a full row is at u =
        // 0.385, inside the 0.42 edge.
        for (var row = 0; row < 5; row++)
        for (var k = 0; k < 6 - row % 2; k++)
        {
            var u = 0.045f + k * 0.068f + (row % 2) * 0.034f;
            var v = 0.95f - row * 0.095f;
            ArtKit.FillStar(c, P(u, v), 3.4f, 1.4f, 5, Color.White);
        }
    }

    private static void Korea(IVectorCanvas c)
    {
        c.FillRect(F, Color.White);
        var center = P(0.5f, 0.5f);
        var r = F.height * 0.25f;
        c.FillSector(center, r, 0, 180, H("#CD2E3A"));
        c.FillSector(center, r, 180, 360, H("#0047A0"));
        // Two discs of half the radius, centred on the straight line between the halves, bend it
        // into an S. They must follow the sectors, which would otherwise cover them.
        c.FillCircle(center + new Vector2(-r / 2, 0), r / 2, H("#CD2E3A"));
        c.FillCircle(center + new Vector2(r / 2, 0), r / 2, H("#0047A0"));
        // The four trigrams, as bars turned towards the corners.
        var black = H("#1A1A1A");
        foreach (var (u, v, deg, pattern) in new[] { (0.2f, 0.78f, -33f, 0), (0.8f, 0.78f, 33f, 1), (0.2f, 0.22f, 33f, 2), (0.8f, 0.22f, -33f, 3) })
        {
            var at = P(u, v);
            // Bars are laid out unturned around their centre and the scope turns them. It ends
            // with each pass, so the angles do not add up.
            using (ArtKit.Rotate(c, at, deg))
            {
                for (var b = 0; b < 3; b++)
                {
                    var y = at.Y - 9 + b * 9;
                    // Bars count from the bottom. Pattern 0 breaks none, 1 the middle one, 2 the
                    // two outer ones and 3 all three. A broken bar is two pieces of 12 with a gap
                    // of 4, as long as a whole bar of 28.
                    var broken = pattern switch { 1 => b == 1, 2 => b != 1, 3 => true, _ => false };
                    if (broken)
                    {
                        c.FillRect(new Rect(at.X - 14, y - 2.5f, 12, 5), black);
                        c.FillRect(new Rect(at.X + 2, y - 2.5f, 12, 5), black);
                    }
                    else c.FillRect(new Rect(at.X - 14, y - 2.5f, 28, 5), black);
                }
            }
        }
    }

    private static void Turkiye(IVectorCanvas c)
    {
        var red = H("#E30A17");
        c.FillRect(F, red);
        var center = P(0.4f, 0.5f);
        c.FillCircle(center, F.height * 0.25f, Color.White);
        // Cuts the crescent out of the white disc, so it must have the ground's colour. Shifted
        // 6.5 with radius 20, it reaches 26.5 to the right, past the white edge at 25, which opens
        // the crescent. The star comes afterwards because its left side overlaps this disc.
        c.FillCircle(center + new Vector2(F.height * 0.065f, 0), F.height * 0.2f, red);
        Star(c, P(0.6f, 0.5f), F.height * 0.13f, Color.White, -18);
    }

    private static void Canada(IVectorCanvas c)
    {
        c.FillRect(F, Color.White);
        c.FillRect(R(0, 0, 0.25f, 1), H("#D80621"));
        c.FillRect(R(0.75f, 0, 1, 1), H("#D80621"));
        // A maple leaf: a point-symmetric outline scaled to the flag.
        Span<Vector2> leaf =
        [
            new(0, 40), new(-7, 27), new(-16, 31), new(-12, 12), new(-24, 22), new(-27, 14), new(-37, 16), new(-31, 4),
            new(-36, 0), new(-18, -12), new(-21, -19), new(-2, -16), new(-2, -34), new(2, -34), new(2, -16), new(21, -19),
            new(18, -12), new(36, 0), new(31, 4), new(37, 16), new(27, 14), new(24, 22), new(12, 12), new(16, 31), new(7, 27),
        ];
        var center = P(0.5f, 0.53f);
        // Turns the offsets into canvas points in place. The leaf then spans about 35 units either
        // side of the centre, within the white band's 39.
        for (var i = 0; i < leaf.Length; i++) leaf[i] = center + leaf[i] * 0.95f;
        c.FillPolygon(leaf, H("#D80621"));
    }

    private static void Brasil(IVectorCanvas c)
    {
        c.FillRect(F, H("#009C3B"));
        Span<Vector2> diamond = [P(0.5f, 0.9f), P(0.93f, 0.5f), P(0.5f, 0.1f), P(0.07f, 0.5f)];
        c.FillPolygon(diamond, H("#FFDF00"));
        var center = P(0.5f, 0.5f);
        c.FillCircle(center, F.height * 0.26f, H("#002776"));
        // The band's arc runs on beyond the disc; this square around the disc trims its right end
        // at the disc's edge.
        c.PushClip(new Rect(center.X - F.height * 0.26f, center.Y - F.height * 0.26f, F.height * 0.52f, F.height * 0.52f));
        c.StrokeArc(center + new Vector2(-F.height * 0.1f, -F.height * 0.52f), F.height * 0.62f, 40, 100, 5, Color.White);
        c.PopClip();
        foreach (var (x, y) in new[] { (-8f, -10f), (6f, -14f), (12f, -4f), (-14f, -2f), (0f, -18f) })
            c.FillCircle(center + new Vector2(x, y), 1.6f, Color.White);
    }

    private static void China(IVectorCanvas c)
    {
        c.FillRect(F, H("#DE2910"));
        var yellow = H("#FFDE00");
        Star(c, P(0.17f, 0.72f), F.height * 0.15f, yellow);
        foreach (var (u, v, rot) in new[] { (0.33f, 0.9f, 23f), (0.4f, 0.78f, 45f), (0.4f, 0.62f, 70f), (0.33f, 0.5f, 20f) })
            Star(c, P(u, v), F.height * 0.05f, yellow, rot);
    }

    private static void Japan(IVectorCanvas c)
    {
        c.FillRect(F, Color.White);
        c.FillCircle(P(0.5f, 0.5f), F.height * 0.3f, H("#BC002D"));
    }

    private static void Philippines(IVectorCanvas c)
    {
        c.FillRect(R(0, 0.5f, 1, 1), H("#0038A8"));
        c.FillRect(R(0, 0, 1, 0.5f), H("#CE1126"));
        Span<Vector2> tri = [P(0, 1), P(0.45f, 0.5f), P(0, 0)];
        c.FillPolygon(tri, Color.White);
        var yellow = H("#FCD116");
        var sun = P(0.16f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            var a = i / 8f * MathF.Tau;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays start at 8, one unit inside the disc of radius 9 painted next, so no gap shows
            // between them.
            c.Line(sun + d * 8, sun + d * 17, 4, yellow);
        }
        c.FillCircle(sun, 9, yellow);
        foreach (var (u, v) in new[] { (0.05f, 0.88f), (0.05f, 0.12f), (0.38f, 0.5f) }) Star(c, P(u, v), 5.5f, yellow);
    }

    private static void Andorra(IVectorCanvas c)
    {
        c.FillRect(R(0, 0, 0.32f, 1), H("#10069F"));
        c.FillRect(R(0.32f, 0, 0.68f, 1), H("#FEDD00"));
        c.FillRect(R(0.68f, 0, 1, 1), H("#D50032"));
        // The coat of arms as a small quartered shield.
        var center = P(0.5f, 0.5f);
        Span<Vector2> shield = [center + new Vector2(-15, 18), center + new Vector2(15, 18), center + new Vector2(15, -4), center + new Vector2(0, -20), center + new Vector2(-15, -4)];
        c.FillPolygon(shield, H("#C7A242"));
        c.FillRect(new Rect(center.X - 12, center.Y + 1, 11, 14), H("#D50032"));
        c.FillRect(new Rect(center.X + 1, center.Y + 1, 11, 14), H("#FEDD00"));
        // Bars 2 wide at every 4 units leave equal gaps, and the third ends flush with the
        // quarter's right edge.
        for (var i = 0; i < 3; i++) c.FillRect(new Rect(center.X + 2 + i * 4, center.Y + 2, 2, 12), H("#D50032"));
        c.FillRect(new Rect(center.X - 12, center.Y - 12, 11, 12), H("#FEDD00"));
        c.FillRect(new Rect(center.X + 1, center.Y - 12, 11, 12), H("#D50032"));
        c.StrokePolyline(shield, 2.5f, H("#7A5A10"), closed: true);
    }

    private static void Mexico(IVectorCanvas c)
    {
        Vertical(c, "#006847", "#FFFFFF", "#CE1126");
        // The eagle on its cactus, inside a wreath.
        var center = P(0.5f, 0.48f);
        c.StrokeArc(center, 17, 200, 340, 4, H("#2E8B3A"));
        c.FillEllipse(center + new Vector2(0, 4), 10, 11, H("#8B5A2B"));
        c.FillCircle(center + new Vector2(6, 14), 5, H("#8B5A2B"));
        // Starts 2 units inside the head's right edge so that the beak joins it.
        c.FillTriangle(center + new Vector2(9, 16), center + new Vector2(15, 13), center + new Vector2(9, 12), H("#FFC93C"));
        c.FillEllipse(center + new Vector2(-10, 8), 8, 4, H("#6B3E1E"));
        c.FillRoundedRect(new Rect(center.X - 4, center.Y - 12, 8, 10), 3, H("#3FAF4F"));
    }

    private static void Thailand(IVectorCanvas c)
    {
        // Each narrower band is painted over the wider one, leaving stripes of 1, 1, 2, 1 and 1
        // sixths from a few overlapping fills.
        c.FillRect(F, H("#A51931"));
        c.FillRect(R(0, 1 / 6f, 1, 5 / 6f), H("#F4F5F8"));
        c.FillRect(R(0, 2 / 6f, 1, 4 / 6f), H("#2D2A4A"));
    }

    private static void Malaysia(IVectorCanvas c)
    {
        for (var i = 0; i < 14; i++)
            c.FillRect(R(0, i / 14f, 1, (i + 1) / 14f), i % 2 == 0 ? Color.White : H("#CC0001"));
        // Covers the left half of the top eight of the 14 stripes.
        c.FillRect(R(0, 6 / 14f, 0.5f, 1), H("#010066"));
        var yellow = H("#FFCC00");
        var center = P(0.19f, 0.71f);
        c.FillCircle(center, 20, yellow);
        // Same cut-out as Turkiye's crescent, so its colour must match the blue field. It reaches
        // 22 to the right against the yellow disc's 20.
        c.FillCircle(center + new Vector2(5, 0), 17, H("#010066"));
        ArtKit.FillStar(c, P(0.34f, 0.71f), 14, 6, 14, yellow);
    }

    private static void Greenland(IVectorCanvas c)
    {
        c.FillRect(R(0, 0.5f, 1, 1), Color.White);
        c.FillRect(R(0, 0, 1, 0.5f), H("#D00C33"));
        var center = P(0.37f, 0.5f);
        var r = F.height * 0.34f;
        // The disc is split at v = 0.5, the same line as the bands, with the colours swapped so
        // that each half stands out.
        c.FillSector(center, r, 0, 180, H("#D00C33"));
        c.FillSector(center, r, 180, 360, Color.White);
    }
}
