using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The player's avatar for each creature level ("Icons/Player/lv_1" … "lv_22", 160 × 160): the
/// creature of that level (the arcade family's own portrait) in a round badge tinted with its
/// colour; boss levels get a gold and red rim.
/// </summary>
public static class AvatarArt
{
    public const float Size = 160;

    private static readonly int[] BossLevels = [11, 13, 15, 16, 19];

    public static void Paint(IVectorCanvas c, int level)
    {
        var look = CreatureLooks.Get(level);
        var boss = Array.IndexOf(BossLevels, look.number) >= 0;
        var center = new Vector2(80, 82);
        ArtKit.ShadowEllipse(c, new Vector2(80, 10), 52, 7);
        var rim = boss ? Color.Hex("#FFC93C") : Color.White;
        var rimEdge = boss ? Color.Hex("#B3202A") : look.outline;
        c.FillCircle(center, 74, rimEdge);
        c.FillCircle(center, 69, rim);
        c.FillCircle(center, 62, rimEdge.WithAlpha(0.8f));
        // A soft backdrop in the creature's own colour, lighter at the top.
        var bgDark = Color.Lerp(look.body, Color.White, 0.45f);
        var bgLight = Color.Lerp(look.body, Color.White, 0.78f);
        c.FillCircle(center, 59, bgDark);
        c.FillCircle(center + new Vector2(0, 8), 50, Color.Lerp(bgDark, bgLight, 0.5f));
        c.FillCircle(center + new Vector2(0, 16), 38, bgLight);
        if (boss)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * 45f;
                c.FillSector(center, 58, a, a + 18, Color.Hex("#FF4D4D").WithAlpha(0.18f));
            }
        }
        CreaturePainter.DrawPortrait(c, look, new Rect(center.X - 52, center.Y - 54, 104, 104), 0.35f);
        c.FillEllipse(center + new Vector2(-30, 40), 16, 8, new Color(1, 1, 1, 0.35f));
        if (boss)
        {
            // A small crown on top of the rim marks the boss forms.
            Span<Vector2> crown = [new(62, 146), new(98, 146), new(102, 160), new(90, 152), new(80, 162), new(70, 152), new(58, 160)];
            c.StrokePolyline(crown, 4, Color.Hex("#B07F00"), closed: true);
            c.FillPolygon(crown, Color.Hex("#FFD84D"));
        }
    }
}
