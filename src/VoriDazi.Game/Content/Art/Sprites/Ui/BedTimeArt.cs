using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The BedRoom's interface pictures: the sleep bottle (the energy bottle's night-time sister, a
/// violet potion with a crescent moon), the light switch's two icons (a glowing bulb while the
/// pet is awake, a dark bulb with a moon and stars while it sleeps) and the quilted blanket pulled
/// over the sleeping pet, in the bed's violet-blue bedding.
/// </summary>
public static class BedTimeArt
{
    public const float BottleWidth = 160, BottleHeight = 220;
    public const float LightSize = 150;
    public const float BlanketWidth = 820, BlanketHeight = 340;

    /// <summary>Height of the blanket's top edge in its box (from the bottom, y-up) at its middle, where it is highest.</summary>
    public const float BlanketTopMiddle = 312;

    /// <summary>Height of the blanket's top edge at its two sides, where it falls over the bed's edges.</summary>
    public const float BlanketTopSides = 236;

    private static readonly Color Glass = Color.Hex("#DCD6FF");
    private static readonly Color GlassEdge = Color.Hex("#2E2670");
    private static readonly Color Potion = Color.Hex("#6A55E0");
    private static readonly Color PotionDeep = Color.Hex("#3A2A9E");
    private static readonly Color PotionTop = Color.Hex("#A996FF");
    private static readonly Color MoonYellow = Color.Hex("#FFE066");
    private static readonly Color MoonEdge = Color.Hex("#C98A00");
    private static readonly Color Cork = Color.Hex("#8B5A2B");
    private static readonly Color CorkLight = Color.Hex("#B07A45");
    private static readonly Color Ribbon = Color.Hex("#FF8FB8");
    private static readonly Color RibbonEdge = Color.Hex("#B8336E");

    // The bed's bedding (see the bed rig): blue blanket, lighter fold, yellow stars.
    private static readonly Color Quilt = Color.Hex("#5E8BFF");
    private static readonly Color QuiltEdge = Color.Hex("#2F4FB0");
    private static readonly Color QuiltFold = Color.Hex("#8FB0FF");
    private static readonly Color QuiltStar = Color.Hex("#FFE36E");
    private static readonly Color QuiltStitch = Color.Hex("#A9C2FF");

    // ---- sleep bottle -----------------------------------------------------------------------

    /// <summary>A round flask of deep violet night potion with a crescent moon, stars and "z z", corked, a pink bow on the neck.</summary>
    public static void SleepBottle(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(80, 16), 52, 10);
        // Neck and cork.
        c.FillRoundedRect(new Rect(56, 148, 48, 46), 10, GlassEdge);
        c.FillRoundedRect(new Rect(60, 150, 40, 42), 8, Glass);
        c.FillRoundedRect(new Rect(64, 158, 8, 28), 4, new Color(1, 1, 1, 0.6f));
        c.FillRoundedRect(new Rect(48, 182, 64, 32), 12, GlassEdge.Darker(0.1f));
        c.FillRoundedRect(new Rect(52, 185, 56, 26), 10, Cork);
        c.FillRoundedRect(new Rect(56, 198, 48, 10), 5, CorkLight);
        for (var i = 0; i < 3; i++) c.FillCircle(new Vector2(66 + i * 14, 192), 2.2f, Cork.Darker(0.25f));

        // Round body: glass, then the potion up to its wavy surface.
        var center = new Vector2(80, 86);
        c.FillCircle(center, 68, GlassEdge);
        c.FillCircle(center, 63, Glass);
        c.PushClip(new Rect(0, 0, 160, 112));
        c.FillCircle(center, 63, Potion);
        c.PopClip();
        c.PushClip(new Rect(0, 0, 160, 62));
        c.FillCircle(center, 63, PotionDeep);
        c.PopClip();
        c.FillEllipse(center + new Vector2(0, -24), 56, 28, Color.Lerp(Potion, PotionDeep, 0.5f));
        c.FillEllipse(center + new Vector2(0, 26), 56, 9, PotionTop);
        c.FillEllipse(center + new Vector2(-8, 27), 30, 4, PotionTop.Lighter(0.35f));

        // Stars twinkling in the potion and the crescent moon floating in it.
        ArtKit.Sparkle(c, center + new Vector2(-38, -8), 8, Color.White.WithAlpha(0.85f));
        ArtKit.Sparkle(c, center + new Vector2(36, -30), 7, MoonYellow.WithAlpha(0.9f));
        ArtKit.Sparkle(c, center + new Vector2(-14, -44), 5, Color.White.WithAlpha(0.7f));
        c.FillCircle(center + new Vector2(40, 6), 3, Color.White.WithAlpha(0.7f));
        c.FillCircle(center + new Vector2(-26, 14), 2.5f, Color.White.WithAlpha(0.6f));
        Crescent(c, center + new Vector2(2, -6), 30, MoonYellow, MoonEdge, 6f);

        // Glass highlight over everything, then the bow on the neck.
        c.FillEllipse(center + new Vector2(-36, 28), 11, 22, new Color(1, 1, 1, 0.55f));
        c.FillCircle(center + new Vector2(-24, 50), 5, new Color(1, 1, 1, 0.55f));
        Bow(c, new Vector2(96, 152));

        // Sleepy "z z" rising from the cork.
        CareArt.Z(c, new Vector2(128, 176), 20);
        CareArt.Z(c, new Vector2(144, 204), 13);
    }

    /// <summary>A crescent moon (a disc with a bite) with two craters, opening to the right.</summary>
    private static void Crescent(IVectorCanvas c, Vector2 at, float r, Color fill, Color edge, float edgeWidth)
    {
        ArtKit.Crescent(c, at, r, 0.2f, 0.58f, fill, edge, edgeWidth);
        c.FillCircle(at + new Vector2(-r * 0.62f, r * 0.12f), r * 0.12f, edge.WithAlpha(0.45f));
        c.FillCircle(at + new Vector2(-r * 0.42f, -r * 0.46f), r * 0.09f, edge.WithAlpha(0.45f));
        c.FillEllipse(at + new Vector2(-r * 0.5f, r * 0.52f), r * 0.16f, r * 0.1f, Color.White.WithAlpha(0.6f));
    }

    private static void Bow(IVectorCanvas c, Vector2 at)
    {
        c.FillTriangle(at + new Vector2(-2, 0), at + new Vector2(14, 14), at + new Vector2(16, -12), RibbonEdge);
        c.FillTriangle(at + new Vector2(0, 0), at + new Vector2(12, 10), at + new Vector2(13, -8), Ribbon);
        c.FillTriangle(at + new Vector2(2, 0), at + new Vector2(-14, 14), at + new Vector2(-16, -12), RibbonEdge);
        c.FillTriangle(at + new Vector2(0, 0), at + new Vector2(-12, 10), at + new Vector2(-13, -8), Ribbon);
        c.FillCircle(at, 6, RibbonEdge);
        c.FillCircle(at, 4, Ribbon.Lighter(0.3f));
    }

    // ---- light switch -----------------------------------------------------------------------

    /// <summary>A lit bulb glowing warm, with rays: the light is on (tap to turn it off).</summary>
    public static void LightOn(IVectorCanvas c)
    {
        var bulb = new Vector2(75, 88);
        // Warm glow and rays around the glass.
        for (var i = 0; i < 4; i++) c.FillCircle(bulb, 58 - i * 6, new Color(1f, 0.85f, 0.3f, 0.12f));
        for (var i = 0; i < 8; i++)
        {
            var a = (90 + i * 45) * MathF.PI / 180f;
            if (i == 4) continue; // no ray down into the screw base
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var len = i % 2 == 0 ? 12f : 9f;
            var from = bulb + d * 48;
            c.Line(from, from + d * len, 10, Color.Hex("#E08A00"));
            c.Line(from, from + d * len, 5.5f, Color.Hex("#FFD23F"));
        }
        Base(c, new Vector2(75, 46), Color.Hex("#B9C6D6"), Color.Hex("#4F5F78"));
        BulbGlass(c, bulb, Color.Hex("#FFE066"), Color.Hex("#C98A00"));
        c.FillCircle(bulb + new Vector2(2, 2), 23, Color.Hex("#FFF6C2"));
        // Glowing filament.
        Span<Vector2> wire = stackalloc Vector2[9];
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            wire[i] = bulb + new Vector2(-15 + 30 * t, 2 + 6 * MathF.Sin(t * MathF.PI * 4));
        }
        c.Line(bulb + new Vector2(-9, -36), bulb + new Vector2(-15, 2), 4, Color.Hex("#C98A00"));
        c.Line(bulb + new Vector2(9, -36), bulb + new Vector2(15, 2), 4, Color.Hex("#C98A00"));
        c.StrokePolyline(wire, 6, Color.Hex("#FF9F43"), closed: false);
        c.StrokePolyline(wire, 2.5f, Color.White, closed: false);
        c.FillEllipse(bulb + new Vector2(-17, 16), 7, 12, new Color(1, 1, 1, 0.75f));
        c.FillCircle(bulb + new Vector2(-7, 29), 3.5f, new Color(1, 1, 1, 0.75f));
    }

    /// <summary>A dark bulb with a crescent moon in it and stars around: the light is off, the pet sleeps.</summary>
    public static void LightOff(IVectorCanvas c)
    {
        var bulb = new Vector2(75, 88);
        Base(c, new Vector2(75, 46), Color.Hex("#8F9AB8"), Color.Hex("#333B5C"));
        BulbGlass(c, bulb, Color.Hex("#4B3FB3"), Color.Hex("#1E1752"));
        c.FillCircle(bulb + new Vector2(3, 4), 27, Color.Hex("#5B4FC8"));
        Crescent(c, bulb + new Vector2(-2, 3), 22, MoonYellow, MoonEdge, 5f);
        c.FillEllipse(bulb + new Vector2(-20, 18), 5, 10, new Color(1, 1, 1, 0.4f));
        // Stars around the bulb, and one small "z".
        ArtKit.FillStar(c, new Vector2(124, 120), 14, 6.5f, 5, MoonYellow, MoonEdge, 3f);
        ArtKit.FillStar(c, new Vector2(24, 128), 10, 4.5f, 5, MoonYellow, MoonEdge, 3f, 12f);
        ArtKit.Sparkle(c, new Vector2(126, 76), 9, Color.Hex("#9FE8FF"));
        ArtKit.Sparkle(c, new Vector2(22, 86), 7, Color.Hex("#9FE8FF"));
        CareArt.Z(c, new Vector2(106, 138), 12);
    }

    /// <summary>The bulb's glass: a round top narrowing into a neck, outlined.</summary>
    private static void BulbGlass(IVectorCanvas c, Vector2 center, Color fill, Color edge)
    {
        Span<Vector2> pts = stackalloc Vector2[30];
        // Round top: an arc from lower right over the top to lower left, then the neck.
        for (var i = 0; i < 24; i++)
        {
            var a = (-40 + i / 23f * 260) * MathF.PI / 180f;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 40;
        }
        // The glass narrows in a soft curve to the neck.
        pts[24] = center + new Vector2(-28, -34);
        pts[25] = center + new Vector2(-21, -40);
        pts[26] = center + new Vector2(-19, -46);
        pts[27] = center + new Vector2(19, -46);
        pts[28] = center + new Vector2(21, -40);
        pts[29] = center + new Vector2(28, -34);
        c.StrokePolyline(pts, 9, edge, closed: true);
        c.FillPolygon(pts, fill);
    }

    /// <summary>The screw base under the bulb: ribbed metal with a dark contact tip.</summary>
    private static void Base(IVectorCanvas c, Vector2 top, Color metal, Color edge)
    {
        c.FillRoundedRect(new Rect(top.X - 10, top.Y - 42, 20, 14), 6, edge);
        c.FillRoundedRect(new Rect(top.X - 24, top.Y - 34, 48, 40), 10, edge);
        c.FillRoundedRect(new Rect(top.X - 20, top.Y - 30, 40, 32), 8, metal);
        for (var i = 0; i < 3; i++)
            c.FillRoundedRect(new Rect(top.X - 21, top.Y - 9 - i * 8.5f, 42, 3.5f), 1.75f, edge.WithAlpha(0.55f));
        c.FillRoundedRect(new Rect(top.X - 15, top.Y - 3, 12, 3.5f), 1.75f, Color.White.WithAlpha(0.6f));
    }

    // ---- blanket ----------------------------------------------------------------------------

    private const int TopSamples = 48;
    private const float Side = 14, SideTop = 28, Foot = 14, Corner = 34, HemDepth = 62;

    /// <summary>The top edge of the blanket at x: highest in the middle where it rests over the pet, lower at the sides.</summary>
    private static float TopAt(float x)
    {
        var t = (x - SideTop) / (BlanketWidth - 2 * SideTop);
        var u = (t - 0.5f) / 0.3f;
        var bump = MathF.Exp(-u * u);
        return BlanketTopSides + (BlanketTopMiddle - BlanketTopSides) * bump + 4f * MathF.Sin(t * MathF.PI * 5f) * (1f - bump);
    }

    /// <summary>The lower edge of the folded-over hem at x, gently scalloped.</summary>
    private static float HemAt(float x) => TopAt(x) - HemDepth + 4f * MathF.Sin(x / 64f);

    private static readonly Vector2[] Outline = BuildOutline(0f);
    private static readonly Vector2[] Body = BuildOutline(5f);
    private static readonly Vector2[] Hem = BuildHem(5f);

    /// <summary>The blanket's silhouette, shrunk by <paramref name="inset"/>: top curve with rounded corners, straight sides, rounded foot.</summary>
    private static Vector2[] BuildOutline(float inset)
    {
        var pts = new List<Vector2>();
        float x0 = Side + inset, x1 = BlanketWidth - Side - inset, y0 = Foot + inset;
        var r = Corner - inset;
        // Foot: bottom-left corner to bottom-right corner (the sides flare out a little as the blanket hangs).
        for (var i = 0; i <= 6; i++) pts.Add(Arc(new Vector2(x0 + r, y0 + r), r, 180 + i * 15));
        for (var i = 0; i <= 6; i++) pts.Add(Arc(new Vector2(x1 - r, y0 + r), r, 270 + i * 15));
        x0 = SideTop + inset;
        x1 = BlanketWidth - SideTop - inset;
        // Right side up to the top-right corner, the top curve right to left, the top-left corner.
        AddTopEdge(pts, x0, x1, r, inset);
        return pts.ToArray();
    }

    /// <summary>The blanket's top edge from its top-right corner, right to left along the curve, to its top-left corner.</summary>
    private static void AddTopEdge(List<Vector2> pts, float x0, float x1, float r, float inset)
    {
        var yr = TopAt(x1 - r) - inset;
        for (var i = 0; i <= 6; i++) pts.Add(Arc(new Vector2(x1 - r, yr - r), r, i * 15));
        for (var i = 1; i < TopSamples; i++)
        {
            var x = x1 - r - (x1 - x0 - 2 * r) * i / TopSamples;
            pts.Add(new Vector2(x, TopAt(x) - inset));
        }
        var yl = TopAt(x0 + r) - inset;
        for (var i = 0; i <= 6; i++) pts.Add(Arc(new Vector2(x0 + r, yl - r), r, 90 + i * 15));
    }

    private static Vector2[] BuildHem(float inset)
    {
        var pts = new List<Vector2>();
        float x0 = SideTop + inset, x1 = BlanketWidth - SideTop - inset;
        var r = Corner - inset;
        // The hem's lower edge left to right (from side to side of the flaring body), then the
        // blanket's top edge back, with its corners.
        for (var i = 0; i <= TopSamples; i++)
        {
            var x = x0 + (x1 - x0) * i / TopSamples;
            var y = HemAt(x);
            if (i == 0) x = EdgeX(y, inset);
            else if (i == TopSamples) x = BlanketWidth - EdgeX(y, inset);
            pts.Add(new Vector2(x, y));
        }
        AddTopEdge(pts, x0, x1, r, inset);
        return pts.ToArray();
    }

    /// <summary>The left side's x at height y (the sides lean in from the foot to the top corners).</summary>
    private static float EdgeX(float y, float inset)
    {
        var low = Foot + Corner;
        var high = BlanketTopSides - Corner;
        var t = Math.Clamp((y - low) / (high - low), 0f, 1f);
        return Side + (SideTop - Side) * t + inset;
    }

    private static Vector2 Arc(Vector2 center, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    /// <summary>
    /// The quilted blanket seen from the front, pulled up over a sleeping pet: a rounded, folded-over
    /// hem along the wavy top, stitched diamonds with little stars and moons, in the bed's blues.
    /// </summary>
    public static void Blanket(IVectorCanvas c)
    {
        // Soft shadow where it lies on the mattress.
        ArtKit.ShadowRect(c, new Rect(Side + 10, Foot + 4, BlanketWidth - 2 * Side - 20, 60), 30, 8, 0.22f);
        c.FillPolygon(Outline, QuiltEdge);
        // The body: a vertical gradient made of bands, lighter near the top.
        const int bands = 10;
        for (var i = 0; i < bands; i++)
        {
            var y = Foot + i * (BlanketTopMiddle - Foot) / bands;
            c.PushClip(new Rect(0, y, BlanketWidth, i == bands - 1 ? BlanketHeight : (BlanketTopMiddle - Foot) / bands + 1));
            c.FillPolygon(Body, Color.Lerp(Quilt.Darker(0.14f), Quilt.Lighter(0.1f), i / (bands - 1f)));
            c.PopClip();
        }
        Quilting(c);
        // A darker piping along the foot.
        c.PushClip(new Rect(0, 0, BlanketWidth, Foot + 26));
        c.FillPolygon(Body, Quilt.Darker(0.2f));
        c.PopClip();
        c.FillRoundedRect(new Rect(Side + Corner, Foot + 24, BlanketWidth - 2 * (Side + Corner), 5), 2.5f, QuiltStitch.WithAlpha(0.5f));

        // The folded hem: its shadow on the body, the band itself, a rolled highlight and its stitch line.
        Span<Vector2> shade = stackalloc Vector2[TopSamples + 1];
        for (var i = 0; i <= TopSamples; i++)
        {
            var x = SideTop + 10 + (BlanketWidth - 2 * SideTop - 20) * i / TopSamples;
            shade[i] = new Vector2(x, HemAt(x) - 6);
        }
        c.StrokePolyline(shade, 16, QuiltEdge.WithAlpha(0.35f), closed: false);
        c.FillPolygon(Hem, QuiltFold);
        Span<Vector2> line = stackalloc Vector2[TopSamples + 1];
        for (var i = 0; i <= TopSamples; i++)
        {
            var x = SideTop + 20 + (BlanketWidth - 2 * SideTop - 40) * i / TopSamples;
            line[i] = new Vector2(x, (HemAt(x) + TopAt(x)) * 0.5f - 12);
        }
        c.StrokePolyline(line, 14, QuiltFold.Darker(0.07f), closed: false);
        for (var i = 0; i <= TopSamples; i++)
        {
            var x = SideTop + 36 + (BlanketWidth - 2 * SideTop - 72) * i / TopSamples;
            line[i] = new Vector2(x, TopAt(x) - 17);
        }
        c.StrokePolyline(line, 9, Color.White.WithAlpha(0.5f), closed: false);
        for (var i = 0; i < TopSamples; i += 2)
        {
            var xa = SideTop + 26 + (BlanketWidth - 2 * SideTop - 52) * i / TopSamples;
            var xb = SideTop + 26 + (BlanketWidth - 2 * SideTop - 52) * (i + 1) / TopSamples;
            c.Line(new Vector2(xa, HemAt(xa) + 11), new Vector2(xb, HemAt(xb) + 11), 3.5f, QuiltEdge.WithAlpha(0.45f));
        }
        for (var i = 0; i <= TopSamples; i++)
        {
            var x = SideTop + 2 + (BlanketWidth - 2 * SideTop - 4) * i / TopSamples;
            line[i] = new Vector2(x, HemAt(x));
        }
        c.StrokePolyline(line, 5, QuiltEdge, closed: false);
    }

    private const float Cell = 118;

    /// <summary>Stitched diamonds over the body, each cell puffed a little, with a star or a moon at every other crossing.</summary>
    private static void Quilting(IVectorCanvas c)
    {
        var stitch = QuiltStitch.WithAlpha(0.75f);
        const float dash = 11, gap = 8;
        for (var k = -4; k <= 11; k++)
        {
            for (var dir = -1; dir <= 1; dir += 2)
            {
                // Lines x - dir·y = k·Cell: walk along them in dashes.
                var step = new Vector2(dir, 1) / MathF.Sqrt(2);
                var start = new Vector2(k * Cell + dir * Foot, Foot);
                for (var s = 0f; s < 480; s += dash + gap)
                {
                    var a = start + step * s;
                    var b = start + step * (s + dash);
                    if (!InsideQuilt(a) || !InsideQuilt(b)) continue;
                    c.Line(a, b, 4, stitch);
                }
            }
        }
        // Cell centres sit between the crossings: a puff highlight in each, a star or a moon in some.
        for (var row = 1; row < 6; row++)
        {
            for (var col = 0; col < 16; col++)
            {
                // Centres lie half a cell apart where the row and column numbers differ in parity.
                if ((row + col) % 2 == 0) continue;
                var p = new Vector2(col * Cell * 0.5f, row * Cell * 0.5f);
                if (!InsideQuilt(p + new Vector2(0, 24)) || !InsideQuilt(p - new Vector2(0, 30))
                    || p.X < Side + 40 || p.X > BlanketWidth - Side - 40) continue;
                c.FillEllipse(p + new Vector2(-6, 16), 26, 12, Color.White.WithAlpha(0.1f));
                if ((row + col / 2) % 3 == 0) ArtKit.FillStar(c, p, 13, 6, 5, QuiltStar, QuiltEdge.WithAlpha(0.6f), 2.5f, (row * 3 + col) * 9f);
                else if ((row + col / 2) % 3 == 1) ArtKit.Crescent(c, p, 11, 0.25f, 0.55f, QuiltStar, QuiltEdge.WithAlpha(0.6f), 2.5f, segments: 12);
                else c.FillCircle(p, 4, QuiltStitch);
            }
        }
    }

    private static bool InsideQuilt(Vector2 p) =>
        p.X > EdgeX(p.Y, 14) && p.X < BlanketWidth - EdgeX(p.Y, 14) && p.Y > Foot + 30 && p.Y < HemAt(p.X) - 12;
}
