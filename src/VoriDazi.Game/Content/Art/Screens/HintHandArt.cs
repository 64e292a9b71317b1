/*
 * Paints the tutorial's hand and its dotted drag path as two independent sprites, each from an
 * inline painter with fixed coordinates. Y grows upwards, so the cuff is at the bottom and the
 * fingertip near the top. Later shapes cover earlier ones, so the order of calls decides what
 * stays visible.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>The tutorial's pointing hand with a dotted drag path beside it.</summary>
public static class HintHandArt
{
    public static readonly Sprite Hand = new("Screen/Hint/Hand", 240, 280, c =>
    {
        var skin = Color.Hex("#FFE1C7");
        var edge = Color.Hex("#9A5B3E");
        ArtKit.ShadowEllipse(c, new Vector2(120, 16), 70, 12, 0.25f);
        // Palm and fingers folded.
        ArtKit.Panel(c, new Rect(52, 40, 150, 130), 52, skin.Lighter(0.1f), skin, edge, gloss: false);
        // Pointing finger up.
        ArtKit.Panel(c, new Rect(70, 140, 50, 126), 25, skin.Lighter(0.1f), skin, edge, gloss: false);
        c.FillEllipse(new Vector2(95, 246), 14, 10, new Color(1, 1, 1, 0.6f));
        // Folded fingers.
        for (var i = 0; i < 3; i++)
            c.Line(new Vector2(128 + i * 24, 150), new Vector2(128 + i * 24, 118), 4, edge.WithAlpha(0.6f));
        // Thumb.
        ArtKit.Blob(c, new Vector2(54, 102), 28, 40, skin, edge, gloss: false);
        // Cuff.
        c.FillRoundedRect(new Rect(58, 22, 138, 34), 14, Color.Hex("#4DB4FF"));
        c.StrokeRoundedRect(new Rect(58, 22, 138, 34), 14, 4, Color.Hex("#1B5FA8"));
    });

    public static readonly Sprite Path = new("Screen/Hint/Path", 640, 120, c =>
    {
        // Thirteen dots run from x = 40 to 40 + 12 × 46 = 592 on a sine wave. With radius 11, the
        // last one ends at 603 and tucks under the arrowhead, whose back edge is at 596 and whose
        // tip touches the sprite's right edge.
        for (var i = 0; i < 13; i++)
        {
            var x = 40 + i * 46f;
            var y = 60 + MathF.Sin(i * 0.55f) * 30f;
            c.FillCircle(new Vector2(x, y), 11, new Color(1, 1, 1, 0.85f));
        }
        Span<Vector2> head = stackalloc Vector2[3];
        head[0] = new Vector2(596, 96);
        head[1] = new Vector2(596, 24);
        head[2] = new Vector2(640, 60);
        c.FillPolygon(head, new Color(1, 1, 1, 0.9f));
    });
}
