/*
 * Paints a portrait of the pet for a skin id. Paint picks a row of Looks and draws the same stack
 * for each skin: shadow, ears, body, markings, shine and face, each layer covering part of the one
 * before. Marking adds what differs beyond colour and gets its centre and colour from Paint, so
 * the read-only table is the only shared data. ItemArt.Paint comes here for any kind it has no
 * case for.
 */
using System.Numerics;
using static VoriDazi.Game.Content.ItemArt;

namespace VoriDazi.Game.Content;

/// <summary>
/// Skin icons 0–6: a portrait of the pet in each body look (the same colours and markings as the
/// pet rig's skins "0" … "6": apricot, mint dots, lavender tiger, bubblegum hearts, sky stars,
/// galaxy, cow).
/// </summary>
internal static class SkinArt
{
    /// <summary>
    /// The first six values are all strings, so the compiler will not notice two colours in the
    /// wrong order. marking selects the case in Marking.
    /// </summary>
    private sealed record Look(string body, string shade, string outline, string belly, string pattern, string ear, int marking);

    /// <summary>
    /// The row index is the skin id, so rows must keep their order. The marking is read from the
    /// row and not from the id, which lets two skins share a pattern.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("#FFB36B", "#F08F45", "#B8612A", "#FFE6C7", "#F39A52", "#FF9AA8", 0),
        new("#7FDCC0", "#55C3A4", "#2F8A71", "#D9FBEF", "#C9F7E7", "#FF9AB8", 1),
        new("#B7A2F7", "#957DE8", "#5E47B0", "#EEE8FF", "#7A60D6", "#FFA3C9", 2),
        new("#FF9EC7", "#F579AD", "#C2457C", "#FFE3F0", "#FF5C9D", "#FFFFFF", 3),
        new("#7CC6FF", "#56A8F0", "#2B6FB8", "#E0F2FF", "#FFFFFF", "#FFB0C8", 4),
        new("#5B4BC4", "#47389E", "#2A1F6B", "#8E7CF0", "#FFE680", "#FF8FD0", 5),
        new("#FBF8F3", "#E3DCD2", "#6E5A4E", "#FFE0E6", "#5B4338", "#FFB3C1", 6),
    ];

    public static void Paint(IVectorCanvas c, int id)
    {
        // Ids outside the table take the nearest row: -1 gives row 0 and 9 gives row 6.
        var l = Looks[Math.Clamp(id, 0, Looks.Length - 1)];
        Color H(string s) => Color.Hex(s);
        var body = H(l.body);
        var outline = H(l.outline);
        var pattern = H(l.pattern);
        Shadow(c, 18, 66);
        var center = V(100, 92);
        // Ears.
        foreach (var side in new[] { -1f, 1f })
        {
            // Each ear's centre lies on the edge of the body, since at 52 from the middle the
            // outline ellipse reaches 74 * sqrt(1 - (52 / 80)²), about 56. The body is drawn later
            // and hides the lower part.
            var e = center + V(side * 52, 56);
            Circle(c, e, 24, body, outline, 6);
            c.FillCircle(e + V(side * -2, -2), 12, H(l.ear));
        }
        // Round body.
        c.FillEllipse(center, 80, 74, outline);
        // The shade reaches down to y = 24, while the body colour above it, raised by 5 and
        // smaller, stops at 34. Both end at y = 160 on top, so the shade shows as a crescent
        // below.
        c.FillEllipse(center, 74, 68, H(l.shade));
        c.FillEllipse(center + V(0, 5), 72, 63, body);
        c.FillEllipse(center + V(0, -36), 44, 26, H(l.belly));
        // The clip is a rectangle around the body and does not follow its curve, so the offsets in
        // Marking decide how marks meet the round edge. It must be popped before the face is
        // drawn, or it would still apply there.
        c.PushClip(new Rect(20, 18, 160, 150));
        Marking(c, l.marking, center, pattern);
        c.PopClip();
        c.FillEllipse(center + V(-36, 40), 16, 9, new Color(1, 1, 1, 0.45f));
        // Face: big eyes, blush, smile.
        ArtKit.Eye(c, center + V(-26, 8), 15, V(0.2f, 0.1f));
        // Both eyes get the same look value, so the pupils shift alike, by 15 * 0.3 * (0.2, 0.1) =
        // (0.9, 0.45).
        ArtKit.Eye(c, center + V(26, 8), 15, V(0.2f, 0.1f));
        c.FillEllipse(center + V(-48, -12), 11, 7, H("#FF7FA0").WithAlpha(0.55f));
        c.FillEllipse(center + V(48, -12), 11, 7, H("#FF7FA0").WithAlpha(0.55f));
        ArtKit.Smile(c, center + V(0, -14), 12, 8, 5, ArtKit.Ink);
        // Lies at y = 70, the lowest point of the smile: 92 - 14 - 8.
        c.FillEllipse(center + V(0, -22), 6, 4, H("#FF6B8A"));
    }

    /// <summary>
    /// Offsets are relative to the body's centre, with y upwards. A marking without a case, such as
    /// 0, draws nothing and leaves the coat plain.
    /// </summary>
    private static void Marking(IVectorCanvas c, int marking, Vector2 center, Color pattern)
    {
        switch (marking)
        {
            case 1: // dots
                foreach (var (x, y, r) in new[] { (-46f, 28f, 9f), (44f, 34f, 8f), (-52f, -16f, 7f), (54f, -8f, 9f), (0f, 52f, 7f), (-20f, 48f, 5f), (24f, 54f, 5f) })
                    c.FillCircle(center + V(x, y), r, pattern);
                break;
            case 2: // tiger stripes
                foreach (var side in new[] { -1f, 1f })
                    for (var i = 0; i < 3; i++)
                    {
                        // Gives stripes at heights 30, 6 and -18, each 14 tall at the flank and
                        // pointed 46 from the middle.
                        var y = 30 - i * 24f;
                        c.FillTriangle(center + V(side * 74, y + 7), center + V(side * 74, y - 7), center + V(side * 46, y), pattern);
                    }
                c.FillTriangle(center + V(-10, 68), center + V(10, 68), center + V(0, 46), pattern);
                break;
            case 3: // hearts
                foreach (var (x, y, s) in new[] { (-48f, 30f, 11f), (48f, 36f, 10f), (-54f, -16f, 8f), (56f, -12f, 9f), (0f, 56f, 8f) })
                    ArtKit.Heart(c, center + V(x, y), s, pattern);
                break;
            case 4: // stars
                foreach (var (x, y, s) in new[] { (-48f, 32f, 11f), (48f, 38f, 10f), (-56f, -14f, 8f), (56f, -10f, 9f), (2f, 56f, 8f) })
                    ArtKit.FillStar(c, center + V(x, y), s, s * 0.45f, 5, pattern);
                break;
            case 5: // galaxy speckles and a swirl
                c.StrokeArc(center + V(10, 20), 52, 30, 150, 8, Color.Hex("#8E7CF0").WithAlpha(0.6f));
                foreach (var (x, y, s) in new[] { (-50f, 34f, 6f), (46f, 44f, 5f), (-58f, -8f, 4f), (58f, 0f, 6f), (14f, 58f, 4f), (-22f, 54f, 3f), (34f, 18f, 3f) })
                    ArtKit.Sparkle(c, center + V(x, y), s * 1.6f, pattern);
                break;
            case 6: // cow patches
                // One buffer serves all patches, because stackalloc inside the loop would take new
                // stack space on each pass. Every pass overwrites all 24 points, and the 24 here
                // must match the loop bound and the divisor below.
                Span<Vector2> spot = stackalloc Vector2[24];
                foreach (var (x, y, r) in new[] { (-46f, 30f, 20f), (50f, 20f, 16f), (10f, 56f, 12f), (-58f, -20f, 11f) })
                {
                    for (var i = 0; i < 24; i++)
                    {
                        var a = i / 24f * MathF.Tau;
                        // The radius swings between 0.8 and 1.2 times r, 16 to 24 for r = 20, with
                        // three bulges per turn. Using x as the phase turns each patch
                        // differently, yet gives the same picture on every paint.
                        var rr = r * (1 + 0.2f * MathF.Sin(a * 3 + x));
                        spot[i] = center + V(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr * 0.8f);
                    }
                    c.FillPolygon(spot, pattern);
                }
                break;
        }
    }
}
