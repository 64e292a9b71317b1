using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The arcade's playfield (the rink the camera fits): a grass meadow of 10 × 16 world units with
/// a mown checker, flower tufts and a soft darker rim.
/// </summary>
public static class FieldArt
{
    public const float PixelsPerUnit = 108f;
    public const float WidthUnits = 10f;
    public const float HeightUnits = 16f;

    public static readonly Color Backdrop = Color.Hex("#3E9B5F");

    public static readonly Sprite Rink = new("Screen/Gameplay/Rink", WidthUnits * PixelsPerUnit, HeightUnits * PixelsPerUnit, Paint)
    {
        pixelsPerUnit = PixelsPerUnit,
    };

    private static void Paint(IVectorCanvas c)
    {
        var w = WidthUnits * PixelsPerUnit;
        var h = HeightUnits * PixelsPerUnit;
        c.FillGradientRect(new Rect(0, 0, w, h), Color.Hex("#8EE39B"), Color.Hex("#6CCB7E"));
        // A mown checker of lighter squares.
        var cell = PixelsPerUnit;
        for (var y = 0; y < HeightUnits; y++)
            for (var x = 0; x < WidthUnits; x++)
                if ((x + y) % 2 == 0)
                    c.FillRect(new Rect(x * cell, y * cell, cell, cell), new Color(1, 1, 1, 0.07f));
        // Tufts and flowers scattered in a fixed pattern.
        for (var i = 0; i < 40; i++)
        {
            var p = new Vector2((i * 263) % (int)w, (i * 521 + 90) % (int)h);
            if (i % 3 == 0)
            {
                c.FillCircle(p, 9, i % 2 == 0 ? Color.Hex("#FFF3A0") : Color.White);
                c.FillCircle(p, 4, Color.Hex("#FF9F43"));
            }
            else
            {
                c.Line(p, p + new Vector2(-8, 18), 5, Color.Hex("#4FAE62"));
                c.Line(p, p + new Vector2(0, 22), 5, Color.Hex("#4FAE62"));
                c.Line(p, p + new Vector2(8, 18), 5, Color.Hex("#4FAE62"));
            }
        }
        // Darker rim so the field reads as a place.
        for (var i = 0; i < 5; i++)
            c.StrokeRoundedRect(new Rect(i * 8, i * 8, w - i * 16, h - i * 16), 40, 10, new Color(0.1f, 0.35f, 0.15f, 0.12f));
    }
}
