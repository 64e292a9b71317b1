/*
 * Draws a 520 by 150 ribbon as a vector sprite: two notched tails first, then a shadowed band that
 * covers their inner ends. Make takes the colours, and its drawing callback does all the work, so
 * a new colour needs only another call.
 */
using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>A title ribbon with folded tails, for screen titles (the text goes over it).</summary>
public static class TitleRibbonArt
{
    public const float Width = 520f;
    public const float Height = 150f;

    public static readonly Sprite Pink = Make("Screen/Ribbon/Pink", Color.Hex("#FF7EA0"), Color.Hex("#B23A5A"));

    public static Sprite Make(string name, Color face, Color edge) => new(name, Width, Height, c =>
    {
        // One buffer serves both sides, because stackalloc inside the loop would take more stack
        // on each pass.
        Span<Vector2> tail = stackalloc Vector2[5];
        // Tails behind the band, one on each side.
        for (var side = -1; side <= 1; side += 2)
        {
            var x0 = side < 0 ? 10f : Width - 10f;
            var x1 = side < 0 ? 120f : Width - 120f;
            tail[0] = new Vector2(x0, 30);
            tail[1] = new Vector2(x1, 30);
            tail[2] = new Vector2(x1, 100);
            tail[3] = new Vector2(x0, 100);
            // The fifth point cuts the notch: on the left x0 is 10, so it lies at 44, inside the
            // tail.
            tail[4] = new Vector2(x0 - side * 34f, 65);
            c.FillPolygon(tail, edge);
            // Shrinking the same points leaves an edge-coloured rim; the inner ends keep their x
            // because the band hides them.
            tail[0] += new Vector2(-side * 6, 6);
            tail[1] += new Vector2(0, 6);
            tail[2] += new Vector2(0, -6);
            tail[3] += new Vector2(-side * 6, -6);
            tail[4] += new Vector2(-side * 10, 0);
            c.FillPolygon(tail, face.Darker(0.18f));
        }
        var band = new Rect(70, 42, Width - 140, 92);
        ArtKit.ShadowRect(c, band, 24, 8, 0.25f);
        ArtKit.Panel(c, band, 24, face.Lighter(0.2f), face, edge);
    });
}
