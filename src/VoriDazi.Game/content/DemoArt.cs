/*
 * Builds three sprites, each from a name, a pixel size and a painter that draws in coordinates of
 * that size. The painters use only constants and share no state, so each run issues the same
 * drawing calls. Later calls paint over earlier ones, so their order matters.
 */
using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>Pictures of the demo scene, drawn by code.</summary>
public static class DemoArt
{
    public static readonly Sprite Backdrop = new("Demo/backdrop", 1080, 1920, c =>
    {
        c.FillGradientRect(new Rect(0, 0, 1080, 1920), Color.Hex("#FFE3D3"), Color.Hex("#FFB7A1"));
        for (var i = 0; i < 14; i++)
        {
            // The remainders scatter the circles without a random source, keeping x in 80..1079
            // and y in 200..1799; i = 6 gives 1038 % 1000 = 38, so x = 118.
            var x = 80 + (i * 173) % 1000;
            var y = 200 + (i * 311) % 1600;
            c.FillCircle(new Vector2(x, y), 30 + (i % 4) * 14, new Color(1, 1, 1, 0.25f));
        }
    });

    public static readonly Sprite Shapes = new("Demo/shapes", 900, 700, c =>
    {
        c.FillRoundedRect(new Rect(40, 60, 380, 300), 60, Color.Hex("#7BD3EA"));
        c.StrokeRoundedRect(new Rect(40, 60, 380, 300), 60, 6, Color.Hex("#3A8FA6"));
        c.FillCircle(new Vector2(660, 230), 170, Color.Hex("#FFC93C"));
        c.StrokeCircle(new Vector2(660, 230), 170, 6, Color.Hex("#E0A100"));
        c.FillEllipse(new Vector2(230, 540), 190, 110, Color.Hex("#A1E3A1"));
        c.StrokeEllipse(new Vector2(230, 540), 190, 110, 6, Color.Hex("#4CA64C"));
        Span<Vector2> star = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points take the outer radius and odd ones the inner, 36 degrees apart, so ten
            // points make five tips; i = 0 lands at (660, 690), just inside the 700 height.
            var r = i % 2 == 0 ? 150f : 65f;
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            star[i] = new Vector2(660 + r * MathF.Cos(a), 540 + r * MathF.Sin(a));
        }
        c.FillPolygon(star, Color.Hex("#FF6F91"));
        c.StrokePolyline(star, 6, Color.Hex("#C2185B"), closed: true);
        c.FillSector(new Vector2(450, 380), 90, 20, 300, Color.Hex("#B39DDB"));
        c.StrokeArc(new Vector2(450, 380), 110, 20, 300, 8, Color.Hex("#7E57C2"));
        c.Line(new Vector2(60, 20), new Vector2(840, 20), 8, Color.Hex("#FF9F43"));
    });

    public static readonly Sprite Button = new("Demo/button", 560, 180, c =>
    {
        var body = new Rect(0, 12, 560, 168);
        // Drawn before the body, which starts at y = 12, so only the strip below that stays
        // visible as a shadow.
        c.FillRoundedRect(new Rect(6, 0, 548, 160), 70, new Color(0, 0, 0, 0.18f));
        c.FillGradientRoundedRect(body, 80, Color.Hex("#7EE07E"), Color.Hex("#43B443"));
        c.FillRoundedRect(new Rect(40, 118, 480, 40), 20, new Color(1, 1, 1, 0.35f));
        c.StrokeRoundedRect(body, 80, 6, Color.Hex("#2E7D32"));
    });
}
