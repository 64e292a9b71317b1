using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Ranking row backgrounds (1000 × 117): gold, silver and bronze bars with a medal badge for the
/// top three, a bright mint bar with a white inner line for the player's own row, and a plain cream bar.
/// The badge on the left is where the rank number sits.
/// </summary>
public static class RankPanelArt
{
    public const float Width = 1000, Height = 117;

    private static Color H(string hex) => Color.Hex(hex);

    public static void Top1(IVectorCanvas c) => Row(c, H("#FFE27A"), H("#FFC93C"), H("#B07F00"), H("#FFD84D"), H("#C98A00"), 3);

    public static void Top2(IVectorCanvas c) => Row(c, H("#F2F5FA"), H("#CBD5E1"), H("#6C7A8C"), H("#E2E8F0"), H("#8A96A8"), 2);

    public static void Top3(IVectorCanvas c) => Row(c, H("#FFD2B0"), H("#F0A070"), H("#9A5A2E"), H("#E8955A"), H("#8B4A1E"), 1);

    public static void You(IVectorCanvas c)
    {
        Row(c, H("#B8F5D8"), H("#5BD7A0"), H("#1E8A5C"), H("#FFFFFF"), H("#1E8A5C"), 0);
        // A white line just inside the outline, so the player's row stands out while it moves; it
        // stays on the bar, in line with the other rows' edges.
        c.StrokeRoundedRect(new Rect(Bar.x + 7, Bar.y + 7, Bar.width - 14, Bar.height - 14), 37, 4f, new Color(1, 1, 1, 0.85f));
    }

    public static void Default(IVectorCanvas c) => Row(c, H("#FFFDF8"), H("#F6ECE0"), H("#C9B4A0"), H("#EFE3F7"), H("#A996B8"), -1);

    /// <summary>One row: shadow, outlined gradient bar, gloss, and the rank badge (with a medal rim for the top three).</summary>
    /// <summary>The bar inside the picture (the rest is its shadow's room).</summary>
    private static readonly Rect Bar = new(30, 12, 960, 96);

    private static void Row(IVectorCanvas c, Color top, Color bottom, Color edge, Color badge, Color badgeEdge, int medal)
    {
        var bar = Bar;
        ArtKit.ShadowRect(c, bar, 44, 5, 0.16f);
        ArtKit.Panel(c, bar, 44, top, bottom, edge, 5f, gloss: false);
        c.FillRoundedRect(new Rect(bar.x + 120, bar.yMax - 26, bar.width - 170, 12), 6, new Color(1, 1, 1, 0.45f));
        // Where the flag, name and score go: a lighter inset.
        c.FillRoundedRect(new Rect(bar.x + 126, bar.y + 14, bar.width - 150, bar.height - 44), 22, new Color(1, 1, 1, 0.22f));

        var b = new Vector2(bar.x + 58, bar.y + bar.height / 2);
        c.FillCircle(b, 44, badgeEdge);
        c.FillCircle(b, 39, badge);
        c.FillCircle(b + new Vector2(0, 4), 32, badge.Lighter(0.25f));
        if (medal > 0)
        {
            c.StrokeCircle(b, 34, 3, badgeEdge.WithAlpha(0.6f));
            // The sparkles twinkle off the medal's upper right, in the gap before the flag (the score takes the bar's right end).
            for (var i = 0; i < medal; i++)
                ArtKit.Sparkle(c, b + new Vector2(44 + i * 15, 30 - i * 17), 12 - i * 2, Color.White);
            if (medal == 3)
            {
                // A little crown for the first place.
                Span<Vector2> crown = [b + new Vector2(-20, 30), b + new Vector2(20, 30), b + new Vector2(24, 52), b + new Vector2(11, 40), b + new Vector2(0, 56), b + new Vector2(-11, 40), b + new Vector2(-24, 52)];
                c.StrokePolyline(crown, 5, H("#B07F00"), closed: true);
                c.FillPolygon(crown, H("#FFE066"));
            }
        }
        c.FillEllipse(b + new Vector2(-14, 20), 14, 7, new Color(1, 1, 1, 0.55f));
    }
}
