/*
 * Paints one fixed picture through IVectorCanvas, section by section from the background to a
 * faded group. The constructor builds four sprites whose paint callbacks use their own
 * coordinates, starting at 0,0, while Draw places them in a frame that runs from -540,-960 to
 * 540,960. Draw takes the caller's transform as its root and puts it back after each moved shape,
 * and it leaves clips and tint as it found them. Colours go through a shared static cache, so the
 * first drawing parses hex strings and later ones only look them up.
 */
using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>
/// A picture exercising every canvas primitive, text and sprite path (static, dynamic, filled,
/// rotated, mirrored, clipped), drawn in frame space. Looking at it is how the renderer's look
/// is checked; the window tests also count its colours. Drawing it allocates nothing.
/// </summary>
internal sealed class RenderingTestScene
{
    /// <summary>
    /// Ten corners already centred on 230,550 in frame space, so Draw uses them without a
    /// transform; Arrow and Zigzag lie near the origin and are moved into place.
    /// </summary>
    private static readonly Vector2[] Star = MakeStar(5, 70f, 30f);
    private static readonly Vector2[] Arrow =
    {
        new(-60, -20), new(10, -20), new(10, -50), new(70, 0), new(10, 50), new(10, 20), new(-60, 20),
    };
    private static readonly Vector2[] Zigzag =
    {
        new(-200, 0), new(-150, 60), new(-100, 0), new(-50, 60), new(0, 0), new(50, 60), new(100, -40), new(200, 40),
    };

    public readonly Sprite Badge;
    public readonly Sprite Bar;
    public readonly Sprite Dial;
    public readonly Sprite Pulse;
    /// <summary>
    /// Read by the Pulse callback each time it runs, so changing it between frames changes the
    /// circle's size.
    /// </summary>
    public float Phase;

    public RenderingTestScene()
    {
        Badge = new Sprite("badge", 200, 200, PaintBadge);
        Bar = new Sprite("bar", 400, 60, c =>
        {
            c.FillGradientRoundedRect(new Rect(0, 0, 400, 60), 30, H("#7CF07C"), H("#2FA82F"));
            c.FillRoundedRect(new Rect(16, 34, 368, 16), 8, new Color(1, 1, 1, 0.35f));
        });
        Dial = new Sprite("dial", 200, 200, c =>
        {
            c.FillCircle(new Vector2(100, 100), 96, H("#FF9F43"));
            c.StrokeCircle(new Vector2(100, 100), 90, 8, H("#C0641A"));
            c.FillRect(new Rect(95, 100, 10, 80), H("#5A2D0C"));
        });
        // Not static because the callback depends on Phase. The radius runs from 25 to 75, and
        // half of the 6 wide stroke brings the furthest edge to 78, inside the 80 available from
        // the centre of the 160 box.
        Pulse = new Sprite("pulse", 160, 160, c =>
        {
            var r = 50 + 25 * MathF.Sin(Phase);
            c.FillCircle(new Vector2(80, 80), r, H("#B388FF"));
            c.StrokeCircle(new Vector2(80, 80), r, 6, H("#5E35B1"));
        }, isStatic: false);
    }

    public void Draw(IVectorCanvas c)
    {
        // Every later transform is multiplied onto this one, so the picture still lands where the
        // caller's transform puts it.
        var root = c.Transform;

        // Background: a vertical gradient over the whole frame and a soft floor.
        c.FillGradientRect(new Rect(-540, -960, 1080, 1920), H("#FFD9B8"), H("#F7A278"));
        c.FillEllipse(new Vector2(0, -760), 620, 160, new Color(0.6f, 0.3f, 0.2f, 0.25f));

        // Title with an outline.
        c.DrawText("VoriDazi ★ 1234", new Vector2(0, 860), 96, Color.White, TextAlign.Center, 6, H("#8A3B12"));
        c.DrawText("Quick brown fox ♥ ✓ ×", new Vector2(-500, 760), 44, H("#5A2D0C"));
        c.DrawText("right aligned", new Vector2(500, 700), 32, H("#5A2D0C"), TextAlign.Right);

        // Shapes row.
        c.FillRoundedRect(new Rect(-500, 480, 200, 140), 32, H("#FFC93C"));
        c.StrokeRoundedRect(new Rect(-500, 480, 200, 140), 32, 6, H("#E0A100"));
        c.FillCircle(new Vector2(-170, 550), 70, H("#5BD75B"));
        c.StrokeCircle(new Vector2(-170, 550), 70, 5, H("#2E8B2E"));
        c.FillSector(new Vector2(0, 550), 70, 30, 300, H("#FF4D4D"));
        c.FillPolygon(Star, H("#FFE66D"));
        c.StrokePolyline(Star, 4, H("#C79A00"), closed: true);
        c.FillEllipse(new Vector2(400, 550), 90, 50, H("#4DA3FF"));
        c.StrokeEllipse(new Vector2(400, 550), 90, 50, 3, H("#1B5FA8"));

        // Lines row: thick polyline, arc, hair lines, a concave arrow.
        c.Transform = Matrix3x2.CreateTranslation(-250, 330) * root;
        // The zigzag spans x -200 to 200 around its own origin, so the translation puts it at -450
        // to -50 in the frame.
        c.StrokePolyline(Zigzag, 14, H("#8E44AD"), closed: false);
        c.Transform = root;
        c.StrokeArc(new Vector2(160, 330), 80, 200, 340, 12, H("#E84393"));
        // Widths grow from 0.5 to 3.5 in steps of 0.6, so the row runs from a line thinner than
        // one unit to clearly thick ones.
        for (var i = 0; i < 6; i++)
            c.Line(new Vector2(280, 260 + i * 25), new Vector2(520, 300 + i * 25), 0.5f + i * 0.6f, H("#2D3436"));
        // Matrix3x2 applies the left factor first: the arrow turns about its own origin, then
        // moves to -420,150, then takes the root. Swapping the first two would swing it around the
        // frame's origin instead.
        c.Transform = Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(-420, 150) * root;
        c.FillPolygon(Arrow, H("#00B894"));
        c.Transform = root;
        c.FillTriangle(new Vector2(-300, 100), new Vector2(-200, 220), new Vector2(-150, 90), H("#6C5CE7"));

        // Sprites: plain, rotated, mirrored and scaled up, tinted and faded.
        c.DrawSprite(Badge, new Rect(-100, 60, 200, 200), Color.White);
        c.Transform = Matrix3x2.CreateRotation(-0.5f) * Matrix3x2.CreateTranslation(250, 160) * root;
        c.DrawSprite(Badge, new Rect(-60, -60, 120, 120), Color.White);
        // The negative x scale mirrors the badge and 1.6 enlarges it: the 120 wide box becomes 192
        // wide, centred on -330,-160. A renderer that dropped quads of reversed winding would lose
        // it.
        c.Transform = Matrix3x2.CreateScale(-1.6f, 1.6f) * Matrix3x2.CreateTranslation(-330, -160) * root;
        c.DrawSprite(Badge, new Rect(-60, -60, 120, 120), Color.White);
        c.Transform = root;
        c.DrawSprite(Badge, new Rect(350, -240, 140, 140), new Color(0.5f, 0.8f, 1f, 0.6f));

        // Filled sprites: bars and radial dials.
        c.DrawSprite(Bar, new Rect(-120, -120, 400, 60), new Color(1, 1, 1, 0.25f));
        // Laid exactly over the faint bar drawn just before, so the unfilled 35 percent still
        // shows as a track; 0.65 of 400 fills 260 units.
        c.DrawSpriteFilled(Bar, new Rect(-120, -120, 400, 60), Color.White, FillMethod.Horizontal, 0.65f, 0, false);
        // The dials vary the sweep (360, 180 and 90 degrees), the amount, the origin and the
        // direction, so a mistake in one radial method shows beside the others.
        c.DrawSpriteFilled(Dial, new Rect(-480, -520, 180, 180), Color.White, FillMethod.Radial360, 0.7f, 2, true);
        c.DrawSpriteFilled(Dial, new Rect(-260, -520, 180, 180), Color.White, FillMethod.Radial180, 0.4f, 0, true);
        c.DrawSpriteFilled(Dial, new Rect(-40, -520, 180, 180), Color.White, FillMethod.Radial90, 0.5f, 0, false);
        c.DrawSpriteFilled(Bar, new Rect(180, -520, 60, 180), Color.White, FillMethod.Vertical, 0.5f, 0, false);

        // A dynamic sprite, drawn directly every frame.
        c.DrawSprite(Pulse, new Rect(300, -560, 160, 160), Color.White);

        // Clipping: a striped box clipped to a smaller window, with a nested clip.
        c.PushClip(new Rect(-500, -860, 460, 240));
        // The stripes run from x -520 to 55 and y -900 to -580, past the clip on all four sides,
        // so each edge of the clip has something to cut.
        for (var i = 0; i < 12; i++)
            c.FillRect(new Rect(-520 + i * 50, -900, 25, 320), i % 2 == 0 ? H("#74B9FF") : H("#A29BFE"));
        // The circle below spans x -320 to -80 and y -870 to -630, so this clip cuts it at the
        // left, top and bottom. Each push needs its own pop, or what is drawn afterwards stays
        // clipped.
        c.PushClip(new Rect(-300, -800, 400, 100));
        c.FillCircle(new Vector2(-200, -750), 120, H("#FD79A8"));
        c.PopClip();
        c.PopClip();

        // Faded group through the tint.
        var tint = c.Tint;
        // Applies to the box and the text alike, outline included, which is how the whole group
        // fades without changing its colours.
        c.Tint = new Color(1, 1, 1, 0.5f);
        c.FillRoundedRect(new Rect(40, -860, 440, 200), 40, H("#2D3436"));
        c.DrawText("faded 50%", new Vector2(260, -760), 56, Color.White, TextAlign.Center, 3, Color.Black);
        // Without this, whatever the caller draws next on the same canvas would also come out at
        // half strength.
        c.Tint = tint;
    }

    private static readonly Dictionary<string, Color> Colours = new();

    /// <summary>A parsed hex colour, kept so drawing a frame parses nothing.</summary>
    private static Color H(string hex)
    {
        // Keyed by the literal's text and never emptied; the few distinct strings used here bound
        // its size.
        if (!Colours.TryGetValue(hex, out var c)) Colours[hex] = c = Color.Hex(hex);
        return c;
    }

    private static void PaintBadge(IVectorCanvas c)
    {
        c.FillCircle(new Vector2(100, 96), 92, H("#E0A100"));
        c.FillCircle(new Vector2(100, 104), 88, H("#FFC93C"));
        c.FillCircle(new Vector2(70, 150), 20, new Color(1, 1, 1, 0.5f));
        c.DrawText("7", new Vector2(100, 100), 110, Color.White, TextAlign.Center, 6, H("#B07800"));
    }

    /// <summary>
    /// Walks anticlockwise in mathematical axes from 90 degrees, alternating the outer and inner
    /// radius. For 5 points the step is 36 degrees: corner 0 is at 230,620 and corner 1, at 126
    /// degrees with radius 30, near 212.4,574.3.
    /// </summary>
    private static Vector2[] MakeStar(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(230 + MathF.Cos(a) * r, 550 + MathF.Sin(a) * r);
        }
        return result;
    }
}
