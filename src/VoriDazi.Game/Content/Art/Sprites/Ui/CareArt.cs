/*
 * Paints the care buttons, their icons and the gauges of the pet screen on a canvas whose y grows
 * upward. Button and ButtonOn reuse ButtonArt.RoundBody, while the icons are painted at fixed
 * coordinates from back to front, so reordering calls changes what is hidden. Each gauge comes as
 * a track and a separate fill with matching geometry, meant to be laid one over the other. Ring
 * and Bar return delegates that remember their colours, and the other methods paint at once. No
 * method takes a fill level: each fill is painted at full extent, and showing part of it is up to
 * the caller.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pet screen's care buttons: their round base (and its lit version for the current room),
/// the four icons (a bowl of food, soap and shower, a moon on a pillow, a ball and a game pad) and
/// the need gauges, as a ring around the button or as a bar, each in a green (full) and an orange
/// (low) fill with an empty track under it.
/// </summary>
public static class CareArt
{
    /// <summary>
    /// The icons use literal coordinates and never read this value, so changing it does not rescale
    /// them.
    /// </summary>
    public const float IconSize = 160;
    /// <summary>
    /// RingTrack and Ring take only their centre from this; their radii are fixed and reach 109.5,
    /// just inside half of 220.
    /// </summary>
    public const float RingSize = 220;

    /// <summary>
    /// These four repeat the hex values of ButtonArt's green and orange pairs but are separate
    /// fields, so a change there does not reach the gauges.
    /// </summary>
    public static readonly Color Full = Color.Hex("#5BD75B");
    public static readonly Color FullEdge = Color.Hex("#2E8B3A");
    public static readonly Color Low = Color.Hex("#FF9F43");
    public static readonly Color LowEdge = Color.Hex("#C25E12");
    public static readonly Color Track = Color.Hex("#5B4A6E");

    /// <summary>
    /// The centre is 6 units above the ring's centre at 110 because the lip hangs below the face:
    /// the whole button spans y from about 19 to 206, whose middle is near 112.6.
    /// </summary>
    public static void Button(IVectorCanvas c) => ButtonArt.RoundBody(c, new Vector2(110, 116), 86, Color.Hex("#FFF4E6"), Color.Hex("#B98A6A"));

    public static void ButtonOn(IVectorCanvas c)
    {
        var center = new Vector2(110, 116);
        // Five faint discs with radii 104, 101, 98, 95 and 92 pile up into a glow that fades
        // outward. They must come before the body, which covers them up to about 88.5.
        for (var i = 0; i < 5; i++) c.FillCircle(center, 104 - i * 3, new Color(1f, 0.9f, 0.35f, 0.1f));
        ButtonArt.RoundBody(c, center, 86, Color.Hex("#FFE27A"), Color.Hex("#C98A00"));
    }

    // ---- icons ------------------------------------------------------------------------------

    /// <summary>A steaming bowl of rice with a drumstick and a spoon: "feed".</summary>
    public static void Food(IVectorCanvas c)
    {
        ArtKit.ShadowEllipse(c, new Vector2(80, 22), 60, 10);
        // Steam.
        Span<Vector2> s = stackalloc Vector2[8];
        for (var i = 0; i < 3; i++)
        {
            for (var k = 0; k < 8; k++)
                s[k] = new Vector2(56 + i * 24 + 6 * MathF.Sin(k * 0.9f + i), 112 + k * 5.5f);
            c.StrokePolyline(s, 6, new Color(1, 1, 1, 0.85f), closed: false);
        }
        // Food heap: rice with a drumstick.
        c.FillCircle(new Vector2(62, 92), 26, Color.Hex("#FFFDF5"));
        c.FillCircle(new Vector2(90, 96), 24, Color.Hex("#FFFDF5"));
        c.FillCircle(new Vector2(110, 88), 18, Color.Hex("#FFFDF5"));
        c.FillEllipse(new Vector2(104, 100), 22, 16, Color.Hex("#C8702A"));
        c.FillEllipse(new Vector2(100, 104), 14, 8, Color.Hex("#E08C45"));
        c.Line(new Vector2(118, 110), new Vector2(130, 124), 7, Color.Hex("#FFF1D6"));
        c.FillCircle(new Vector2(132, 126), 6, Color.Hex("#FFF1D6"));
        c.FillCircle(new Vector2(50, 96), 6, Color.Hex("#5BD75B"));
        // Bowl.
        Span<Vector2> bowl = stackalloc Vector2[16];
        bowl[0] = new Vector2(18, 86);
        bowl[15] = new Vector2(142, 86);
        for (var i = 0; i < 14; i++)
        {
            // The 14 inner points use (i + 1) / 15, so they fall strictly between the two rim
            // points and repeat neither. For i = 0 the angle is 192 degrees, giving about (19.4,
            // 74.4); the negative sine bends the curve downward.
            var a = MathF.PI + (i + 1) / 15f * MathF.PI;
            bowl[i + 1] = new Vector2(80 + 62 * MathF.Cos(a), 86 + 56 * MathF.Sin(a));
        }
        // The outline is stroked first and the fill then covers its inner half, leaving a rim
        // about 4 units wide outside.
        c.StrokePolyline(bowl, 8, Color.Hex("#B3202A"), closed: true);
        c.FillPolygon(bowl, Color.Hex("#FF6B6B"));
        c.FillEllipse(new Vector2(80, 86), 62, 9, Color.Hex("#FF8F8F"));
        c.FillRect(new Rect(30, 56, 100, 6), Color.White.WithAlpha(0.7f));
        c.FillCircle(new Vector2(50, 46), 5, Color.White.WithAlpha(0.7f));
        c.FillCircle(new Vector2(80, 42), 5, Color.White.WithAlpha(0.7f));
        c.FillCircle(new Vector2(110, 46), 5, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A shower head raining on a bar of soap with bubbles: "wash".</summary>
    public static void Shower(IVectorCanvas c)
    {
        var metal = Color.Hex("#9FB7C9");
        var metalEdge = Color.Hex("#4F6C84");
        // Pipe and head.
        c.Line(new Vector2(30, 150), new Vector2(30, 128), 10, metalEdge);
        c.Line(new Vector2(30, 150), new Vector2(88, 150), 10, metalEdge);
        c.Line(new Vector2(88, 150), new Vector2(96, 136), 10, metalEdge);
        c.FillEllipse(new Vector2(102, 124), 38, 14, metalEdge);
        // Smaller and 3 units higher than the dark ellipse: both tops meet at 138 while the
        // bottoms are 116 and 110, so the edge shows as a thick underside.
        c.FillEllipse(new Vector2(102, 127), 34, 11, metal);
        c.FillEllipse(new Vector2(102, 134), 20, 10, metal.Lighter(0.3f));
        // Drops.
        var water = Color.Hex("#4DA3FF");
        for (var i = 0; i < 5; i++)
        {
            var x = 78 + i * 12;
            for (var k = 0; k < 2; k++)
            {
                // Odd columns hang 10 units lower: even ones have drops at 100 and 78, odd ones at
                // 90 and 68. The five columns run from 78 to 126, centred on the shower head at
                // 102.
                var y = 100 - k * 22 - (i % 2) * 10;
                c.FillCircle(new Vector2(x, y), 4.5f, water);
                c.FillTriangle(new Vector2(x - 4, y + 1), new Vector2(x + 4, y + 1), new Vector2(x, y + 10), water);
            }
        }
        // Soap bar.
        ArtKit.ShadowEllipse(c, new Vector2(62, 18), 46, 8);
        var soap = new Rect(18, 22, 90, 44);
        c.FillRoundedRect(ArtKit.Grow(soap, 3), 20, Color.Hex("#C2407A"));
        c.FillRoundedRect(soap, 18, Color.Hex("#FF9EC6"));
        c.FillRoundedRect(new Rect(soap.x + 8, soap.y + 22, soap.width - 16, 14), 7, Color.Hex("#FFC8DE"));
        // Foam bubbles.
        EffectArtBubble(c, new Vector2(112, 62), 14);
        EffectArtBubble(c, new Vector2(132, 40), 10);
        EffectArtBubble(c, new Vector2(26, 74), 11);
        EffectArtBubble(c, new Vector2(128, 80), 7);
    }

    /// <summary>
    /// Everything scales with r except the outline, which stays 2.5 wide and so looks heavier on
    /// small bubbles. The fill lets a quarter of the background through.
    /// </summary>
    internal static void EffectArtBubble(IVectorCanvas c, Vector2 p, float r)
    {
        c.FillCircle(p, r, new Color(0.85f, 0.95f, 1f, 0.75f));
        c.StrokeCircle(p, r, 2.5f, Color.Hex("#7FB8E6"));
        c.FillEllipse(p + new Vector2(-r * 0.35f, r * 0.35f), r * 0.35f, r * 0.22f, Color.White);
    }

    /// <summary>A crescent moon with a nightcap over a pillow, with little stars: "sleep".</summary>
    public static void Sleep(IVectorCanvas c)
    {
        // Pillow.
        ArtKit.ShadowEllipse(c, new Vector2(80, 18), 60, 9);
        // An outline made of two pills: the inner one is inset by 4 on each side and its radius
        // falls by 4 as well, from 25 to 21, which keeps the rim even around the ends.
        c.FillRoundedRect(new Rect(14, 20, 132, 50), 25, Color.Hex("#6C7BD8"));
        c.FillRoundedRect(new Rect(18, 24, 124, 42), 21, Color.Hex("#C9D2FF"));
        c.FillRoundedRect(new Rect(30, 46, 100, 12), 6, Color.White.WithAlpha(0.6f));
        // Moon: a circle with a bite taken out by a second circle of the background.
        var moon = new Vector2(76, 106);
        // Both ratios are written over 44, the radius passed before them, so a new radius needs
        // new denominators too.
        ArtKit.Crescent(c, moon, 44, 8f / 44f, 26f / 44f, Color.Hex("#FFD84D"), Color.Hex("#C98A00"), 8);
        c.FillCircle(moon + new Vector2(-24, 8), 5, Color.Hex("#F2B800"));
        c.FillCircle(moon + new Vector2(-18, -18), 4, Color.Hex("#F2B800"));
        // Sleepy Z's and stars.
        Z(c, new Vector2(114, 126), 16);
        Z(c, new Vector2(134, 146), 10);
        ArtKit.Sparkle(c, new Vector2(120, 92), 9, Color.White);
        ArtKit.Sparkle(c, new Vector2(30, 140), 7, Color.Hex("#FFF1A8"));
    }

    internal static void Z(IVectorCanvas c, Vector2 p, float s)
    {
        // The order top left, top right, bottom left, bottom right makes the middle segment the
        // diagonal. The line must stay open, since closing it would add a second diagonal.
        Span<Vector2> z = stackalloc Vector2[4];
        z[0] = p + new Vector2(-s * 0.5f, s * 0.5f);
        z[1] = p + new Vector2(s * 0.5f, s * 0.5f);
        z[2] = p + new Vector2(-s * 0.5f, -s * 0.5f);
        z[3] = p + new Vector2(s * 0.5f, -s * 0.5f);
        // The wide dark stroke under the narrow white one leaves a rim of 0.09 s on each side,
        // about 1.4 units for s = 16.
        c.StrokePolyline(z, s * 0.42f, Color.Hex("#3A3F9E"), closed: false);
        c.StrokePolyline(z, s * 0.24f, Color.White, closed: false);
    }

    /// <summary>A striped ball bouncing beside a game pad: "play".</summary>
    public static void Play(IVectorCanvas c)
    {
        // Game pad.
        ArtKit.ShadowEllipse(c, new Vector2(84, 18), 62, 9);
        var pad = new Rect(22, 22, 124, 62);
        c.FillRoundedRect(ArtKit.Grow(pad, 3), 31, Color.Hex("#2E1A4A"));
        c.FillRoundedRect(pad, 28, Color.Hex("#8E6CD8"));
        c.FillRoundedRect(new Rect(pad.x + 10, pad.y + 36, pad.width - 20, 16), 8, Color.White.WithAlpha(0.35f));
        // The two bars of the cross share the centre (54, 48.5), so moving one means moving the
        // other by the same amount.
        c.FillRect(new Rect(40, 44, 28, 9), Color.White);
        c.FillRect(new Rect(49.5f, 34.5f, 9, 28), Color.White);
        c.FillCircle(new Vector2(112, 58), 7, Color.Hex("#FF6B6B"));
        c.FillCircle(new Vector2(126, 46), 7, Color.Hex("#FFC93C"));
        // Ball.
        var ball = new Vector2(96, 118);
        c.FillCircle(ball, 34, Color.Hex("#B3202A"));
        c.FillCircle(ball, 30, Color.Hex("#FF6B6B"));
        // The clip is a band 16 units high through the ball's middle. Filling a white disc of the
        // ball's own radius inside it gives a stripe whose ends follow the ball's curve.
        c.PushClip(new Rect(ball.X - 30, ball.Y - 8, 60, 16));
        c.FillCircle(ball, 30, Color.White);
        // Must pair with the PushClip above, or everything painted afterwards would be cut to the
        // stripe.
        c.PopClip();
        c.FillCircle(ball + new Vector2(0, 0), 9, Color.Hex("#4DA3FF"));
        c.FillEllipse(ball + new Vector2(-12, 16), 9, 5, Color.White.WithAlpha(0.7f));
        // Motion lines.
        c.Line(new Vector2(36, 128), new Vector2(54, 128), 5, Color.White);
        c.Line(new Vector2(30, 112), new Vector2(52, 112), 5, Color.White);
    }

    // ---- gauges -----------------------------------------------------------------------------

    public static void RingTrack(IVectorCanvas c)
    {
        var center = new Vector2(RingSize / 2, RingSize / 2);
        // This band covers radii 85 to 107, and the two thin lines after it mark its borders at
        // 108 and 84.
        c.StrokeCircle(center, 96, 22, Track.WithAlpha(0.55f));
        c.StrokeCircle(center, 108, 3, Track.WithAlpha(0.6f));
        c.StrokeCircle(center, 84, 3, Track.WithAlpha(0.6f));
    }

    public static Action<IVectorCanvas> Ring(Color fill, Color edge) => c =>
    {
        var center = new Vector2(RingSize / 2, RingSize / 2);
        // The edge covers radii 84 to 108 and the fill 88 to 104, leaving 4 units of rim on both
        // sides. The light line at 97.5 to 102.5 sits in the outer half of the fill.
        c.StrokeCircle(center, 96, 24, edge);
        c.StrokeCircle(center, 96, 16, fill);
        c.StrokeCircle(center, 100, 5, fill.Lighter(0.4f));
    };

    public static void BarTrack(IVectorCanvas c)
    {
        // Spans x 6 to 394 and y 6 to 50. Bar lies 4 units inside it on each side, so both
        // rectangles must change together.
        var r = new Rect(6, 6, 388, 44);
        c.FillRoundedRect(ArtKit.Grow(r, 2), 24, Color.Hex("#3B2A4A"));
        c.FillRoundedRect(r, 22, Color.Hex("#5B4A6E"));
        c.FillRoundedRect(new Rect(r.x + 6, r.y + 4, r.width - 12, 12), 6, new Color(0, 0, 0, 0.2f));
    }

    public static Action<IVectorCanvas> Bar(Color fill, Color edge) => c =>
    {
        var r = new Rect(10, 10, 380, 36);
        c.FillRoundedRect(r, 18, edge);
        // Inset by 2 at the sides and top but 3 at the bottom, so the edge colour shows slightly
        // thicker below.
        c.FillGradientRoundedRect(new Rect(r.x + 2, r.y + 3, r.width - 4, r.height - 5), 16, fill.Lighter(0.22f), fill);
        c.FillRoundedRect(new Rect(r.x + 14, r.yMax - 13, r.width - 28, 7), 3.5f, new Color(1, 1, 1, 0.5f));
        // Diagonal candy stripes.
        for (var i = 0; i < 12; i++)
        {
            var x = r.x + 20 + i * 32;
            c.Line(new Vector2(x, r.y + 6), new Vector2(x + 14, r.yMax - 6), 8, new Color(1, 1, 1, 0.14f));
        }
    };

    public static void ExpTrack(IVectorCanvas c)
    {
        // Works with ExpFill, which lies 4 units inside this rectangle on each side, with its
        // corner radius down from 26 to 22 to match.
        var r = new Rect(6, 8, 708, 52);
        ArtKit.ShadowRect(c, r, 26, 4, 0.18f);
        c.FillRoundedRect(ArtKit.Grow(r, 3), 29, Color.Hex("#2E1A4A"));
        c.FillRoundedRect(r, 26, Color.Hex("#4B2F73"));
        c.FillRoundedRect(new Rect(r.x + 8, r.y + 5, r.width - 16, 14), 7, new Color(0, 0, 0, 0.2f));
    }

    public static void ExpFill(IVectorCanvas c)
    {
        // Unlike Ring and Bar, this fill has its colours built in, so it can be used directly as a
        // drawing method.
        var r = new Rect(10, 12, 700, 44);
        c.FillRoundedRect(r, 22, Color.Hex("#1F8FA8"));
        c.FillGradientRoundedRect(new Rect(r.x + 2, r.y + 3, r.width - 4, r.height - 5), 20, Color.Hex("#7FF0FF"), Color.Hex("#3ED6C5"));
        c.FillRoundedRect(new Rect(r.x + 16, r.yMax - 15, r.width - 32, 8), 4, new Color(1, 1, 1, 0.55f));
        for (var i = 0; i < 8; i++)
            ArtKit.Sparkle(c, new Vector2(r.x + 50 + i * 88, r.y + 20 + (i % 2) * 6), 6, new Color(1, 1, 1, 0.7f));
    }
}
