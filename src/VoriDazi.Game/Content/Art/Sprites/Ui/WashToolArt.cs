using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The WashRoom's two draggable tools: a chunky pink soap bar with foam on top, and a chrome hand
/// shower whose head points down-right (the water falls from its nozzle face onto the pet below
/// and to the right of it) with its handle going up-left.
/// </summary>
public static class WashToolArt
{
    public const float SoapWidth = 200, SoapHeight = 150;
    public const float ShowerWidth = 200, ShowerHeight = 220;

    /// <summary>Centre of the shower's nozzle face in its box (reference pixels, origin bottom-left, y-up).</summary>
    public static readonly Vector2 ShowerNozzle = new(134, 62);

    /// <summary>The way the nozzle face points (unit vector, y-up): where the water leaves the head.</summary>
    public static readonly Vector2 ShowerSpray = new(0.5f, -0.866f);

    /// <summary>How far the head is turned from pointing straight down (degrees, counter-clockwise).</summary>
    private const float HeadTurn = 30f;

    private static readonly Color SoapEdge = Color.Hex("#B8336E");
    private static readonly Color SoapSide = Color.Hex("#FF7FB0");
    private static readonly Color SoapTop = Color.Hex("#FFB0D0");
    private static readonly Color SoapTopLight = Color.Hex("#FFC9DF");
    private static readonly Color FoamShade = Color.Hex("#CFE6FA");
    private static readonly Color FoamEdge = Color.Hex("#7FB8E6");

    private static readonly Color Chrome = Color.Hex("#C9D9E6");
    private static readonly Color ChromeLight = Color.Hex("#EEF6FC");
    private static readonly Color ChromeDark = Color.Hex("#8EA7BC");
    private static readonly Color ChromeEdge = Color.Hex("#3F5A73");
    private static readonly Color Grip = Color.Hex("#4DA3FF");
    private static readonly Color GripEdge = Color.Hex("#1F5FA8");
    private static readonly Color Plate = Color.Hex("#E3F3FF");
    private static readonly Color Nozzle = Color.Hex("#4F7FA6");

    // ---- soap -------------------------------------------------------------------------------

    /// <summary>A pillowy pink bar seen from the front and a little from above, tilted, foaming on top.</summary>
    public static void Soap(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(96, 20), 80, 11, 0.26f);
        using (ArtKit.Rotate(c, new Vector2(96, 62), -5f))
        {
            var bar = new Rect(20, 20, 156, 80);
            // Outline, then the darker front side, then the lighter top face above it.
            c.FillRoundedRect(ArtKit.Grow(bar, 5), 39, SoapEdge);
            c.FillRoundedRect(bar, 34, SoapSide);
            c.FillRoundedRect(new Rect(bar.x + 10, bar.y + 4, bar.width - 20, 14), 7, SoapSide.Darker(0.1f));
            var top = new Rect(bar.x + 5, bar.y + 28, bar.width - 10, bar.height - 32);
            c.FillRoundedRect(ArtKit.Grow(top, 2), 28, SoapSide.Darker(0.14f));
            c.FillGradientRoundedRect(top, 26, SoapTopLight, SoapTop);
            // The pressed-in oval with a heart in it.
            var mid = top.center + new Vector2(-6, -2);
            c.FillEllipse(mid, 46, 16, SoapTop.Darker(0.12f));
            c.FillEllipse(mid + new Vector2(0, -2), 44, 14, SoapTop.Darker(0.05f));
            ArtKit.Heart(c, mid + new Vector2(0, -1), 10, SoapTopLight.Darker(0.04f), SoapTop.Darker(0.14f), 1.5f);
            // Gloss on the top face and a glint on the front.
            c.FillRoundedRect(new Rect(top.x + 16, top.yMax - 14, 46, 8), 4, new Color(1, 1, 1, 0.75f));
            c.FillCircle(new Vector2(top.x + 72, top.yMax - 10), 3.5f, new Color(1, 1, 1, 0.7f));
            c.FillRoundedRect(new Rect(bar.x + 12, bar.y + 14, 26, 6), 3, new Color(1, 1, 1, 0.45f));
        }
        // Foam heaped on the top right and a few bubbles floating off it.
        FoamPuff(c, new Vector2(132, 106), 17);
        FoamPuff(c, new Vector2(152, 100), 13);
        FoamPuff(c, new Vector2(114, 101), 11);
        FoamPuff(c, new Vector2(143, 120), 12);
        CareArt.EffectArtBubble(c, new Vector2(172, 128), 9);
        CareArt.EffectArtBubble(c, new Vector2(102, 128), 7);
        CareArt.EffectArtBubble(c, new Vector2(186, 110), 5);
    }

    /// <summary>A ball of white foam with a bluish underside and a shine.</summary>
    private static void FoamPuff(IVectorCanvas c, Vector2 p, float r)
    {
        c.FillCircle(p, r + 2.5f, FoamEdge);
        c.FillCircle(p, r, FoamShade);
        c.FillCircle(p + new Vector2(-r * 0.12f, r * 0.14f), r * 0.84f, Color.White);
        c.FillCircle(p + new Vector2(-r * 0.38f, r * 0.36f), r * 0.22f, FoamShade.Lighter(0.3f));
    }

    // ---- rinse spot -------------------------------------------------------------------------

    public const float RinseSpotSize = 200;

    /// <summary>
    /// The spot to hold the shower at: a soft bright disc in a dashed white ring with a blue rim,
    /// and a few drops falling from its lower right, the way the water goes from there.
    /// </summary>
    public static void RinseSpot(IVectorCanvas c)
    {
        var centre = new Vector2(RinseSpotSize / 2, RinseSpotSize / 2);
        const float radius = 82f;
        c.FillCircle(centre, radius + 8f, Grip.WithAlpha(0.18f));
        c.FillCircle(centre, radius, new Color(1, 1, 1, 0.4f));
        const int dashes = 12;
        const float step = 360f / dashes;
        for (var i = 0; i < dashes; i++)
        {
            var from = i * step + 4f;
            c.StrokeArc(centre, radius, from, from + step - 10f, 17f, GripEdge);
            c.StrokeArc(centre, radius, from + 1.5f, from + step - 11.5f, 9f, Color.White);
        }
        // Drops down the spray's way, smaller as they go.
        for (var i = 0; i < 3; i++)
        {
            var p = centre + ShowerSpray * (radius + 6f + i * 9f) + new Vector2(-ShowerSpray.Y, ShowerSpray.X) * ((i - 1) * 22f);
            var r = 7.5f - i * 1.5f;
            c.FillCircle(p, r + 3f, GripEdge);
            c.FillCircle(p, r, Color.White);
        }
    }

    // ---- shower head ------------------------------------------------------------------------

    /// <summary>A hand shower: a wide chrome head with a blue ring and a nozzle plate pointing down-right, a handle up-left.</summary>
    public static void ShowerHead(IVectorCanvas c)
    {
        var face = ShowerNozzle;
        ArtKit.ShadowEllipse(c, new Vector2(104, 14), 72, 8, 0.22f);

        // Handle: from the back of the head up to the left, a soft blue grip in its middle and a
        // chrome hose nut at its end.
        var back = face + Turn(new Vector2(0, CupHeight - 4));
        var dir = Vector2.Normalize(new Vector2(-0.6f, 0.8f));
        var end = back + dir * 112;
        var side = new Vector2(-dir.Y, dir.X);
        c.Line(back, end, 34, ChromeEdge);
        c.Line(back, end, 25, Chrome);
        c.Line(back + side * 6, end + side * 6, 7, ChromeLight);
        c.Line(back - side * 7.5f, end - side * 7.5f, 5, ChromeDark);
        var g0 = back + dir * 40;
        var g1 = back + dir * 86;
        c.Line(g0, g1, 40, GripEdge);
        c.Line(g0, g1, 31, Grip);
        c.Line(g0 + side * 7, g1 + side * 7, 8, Grip.Lighter(0.45f));
        c.Line(g0 - side * 9, g1 - side * 9, 5, Grip.Darker(0.2f));
        for (var i = 1; i < 4; i++)
        {
            var q = g0 + (g1 - g0) * (i / 4f);
            c.Line(q - side * 12, q + side * 12, 3, GripEdge.WithAlpha(0.5f));
        }
        // The hose nut: a short chrome cylinder, wider than the handle, capping its end.
        var n0 = end - dir * 8;
        var n1 = end + dir * 6;
        c.Line(n0, n1, 42, ChromeEdge);
        c.Line(n0, n1, 33, Chrome);
        c.Line(n0 + side * 8, n1 + side * 8, 7, ChromeLight);
        c.Line(n0 - side * 10, n1 - side * 10, 5, ChromeDark);
        c.Line(n0 + dir * 7 - side * 15, n0 + dir * 7 + side * 15, 3, ChromeEdge.WithAlpha(0.5f));

        // Head: drawn upright (the nozzle plate at the bottom) and turned to point down-right.
        using (ArtKit.Rotate(c, face, HeadTurn))
        {
            Span<Vector2> cup = stackalloc Vector2[CupPoints];
            CupOutline(cup, face);
            c.StrokePolyline(cup, 10, ChromeEdge, closed: true);
            c.FillPolygon(cup, Chrome);
            // Shading: a bright band on the left flank, a darker one on the right.
            Span<Vector2> band = stackalloc Vector2[8];
            Flank(band, face, -1);
            c.FillPolygon(band, ChromeLight);
            Flank(band, face, 1);
            c.FillPolygon(band, ChromeDark);
            // The collar where the handle joins.
            c.FillRoundedRect(new Rect(face.X - 22, face.Y + CupHeight - 10, 44, 18), 8, ChromeEdge);
            c.FillRoundedRect(new Rect(face.X - 18, face.Y + CupHeight - 7, 36, 12), 6, Grip);
            c.FillRoundedRect(new Rect(face.X - 12, face.Y + CupHeight - 1, 14, 4), 2, Grip.Lighter(0.5f));

            // Rim, blue ring and the nozzle plate.
            c.FillEllipse(face, RimX + 4, RimY + 4, ChromeEdge);
            c.FillEllipse(face, RimX, RimY, ChromeLight);
            c.FillEllipse(face + new Vector2(0, -1.5f), RimX - 6, RimY - 5, Grip);
            c.FillEllipse(face + new Vector2(0, -2), RimX - 11, RimY - 8, GripEdge);
            c.FillEllipse(face + new Vector2(0, -3), RimX - 13, RimY - 9.5f, Plate);
            c.FillEllipse(face + new Vector2(0, 2), RimX - 17, RimY - 15, Plate.Darker(0.07f));
            c.FillEllipse(face + new Vector2(0, -4.5f), RimX - 15, RimY - 12, Plate);
            var plate = face + new Vector2(0, -4);
            NozzleDot(c, plate);
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6 + 0.3f;
                NozzleDot(c, plate + new Vector2(MathF.Cos(a) * 15, MathF.Sin(a) * 6.5f));
            }
            for (var i = 0; i < 11; i++)
            {
                var a = i * MathF.Tau / 11;
                NozzleDot(c, plate + new Vector2(MathF.Cos(a) * 29, MathF.Sin(a) * 11.5f));
            }
            // Gloss on the cup.
            c.FillEllipse(face + new Vector2(-26, 20), 6, 10, new Color(1, 1, 1, 0.85f));
            c.FillCircle(face + new Vector2(-19, 31), 3, new Color(1, 1, 1, 0.85f));
        }
        ArtKit.Sparkle(c, new Vector2(182, 118), 11, Color.White);
        ArtKit.Sparkle(c, new Vector2(182, 118), 6, Grip.Lighter(0.6f));
    }

    private const int CupPoints = 24;
    private const float CupHeight = 42, RimX = 54, RimY = 27;

    /// <summary>The head's cup in its upright pose: a shallow dome from a narrow neck down to the rim's front half.</summary>
    private static void CupOutline(Span<Vector2> into, Vector2 face)
    {
        // Right flank up, the neck, left flank down, then the rim's front arc back to the start.
        const int flank = 6;
        for (var i = 0; i < flank; i++)
        {
            var t = i / (float)(flank - 1);
            into[i] = face + new Vector2(Flare(t), t * CupHeight);
        }
        for (var i = 0; i < flank; i++)
        {
            var t = 1f - i / (float)(flank - 1);
            into[flank + i] = face + new Vector2(-Flare(t), t * CupHeight);
        }
        var arc = into.Length - 2 * flank;
        for (var i = 0; i < arc; i++)
        {
            var a = MathF.PI + (i + 1) / (float)(arc + 1) * MathF.PI;
            into[2 * flank + i] = face + new Vector2(MathF.Cos(a) * RimX, MathF.Sin(a) * RimY);
        }
    }

    /// <summary>Half width of the cup at height t (0 rim … 1 neck): a rounded dome narrowing to the neck.</summary>
    private static float Flare(float t) => 18f + (RimX - 18f) * MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    /// <summary>A shading band along one flank of the cup (side −1 left, +1 right).</summary>
    private static void Flank(Span<Vector2> into, Vector2 face, int side)
    {
        var n = into.Length / 2;
        for (var i = 0; i < n; i++)
        {
            var t = 0.1f + 0.75f * i / (n - 1);
            var outer = Flare(t) - 4;
            var inner = Flare(t) * (side < 0 ? 0.62f : 0.7f);
            into[i] = face + new Vector2(side * outer, t * CupHeight);
            into[into.Length - 1 - i] = face + new Vector2(side * inner, t * CupHeight);
        }
    }

    private static void NozzleDot(IVectorCanvas c, Vector2 p)
    {
        c.FillEllipse(p, 3.6f, 2.6f, Nozzle);
        c.FillEllipse(p + new Vector2(-0.8f, 0.8f), 1.3f, 0.9f, Color.White.WithAlpha(0.8f));
    }

    private static Vector2 Turn(Vector2 v)
    {
        var a = HeadTurn * MathF.PI / 180f;
        var (s, co) = MathF.SinCos(a);
        return new Vector2(v.X * co - v.Y * s, v.X * s + v.Y * co);
    }
}
