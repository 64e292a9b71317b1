/*
 * Draws the game's buttons as vector art on an IVectorCanvas, with y growing upward, so shadows
 * and lips sit at smaller y. Big and Round only build delegates that capture their colours;
 * nothing is painted until a caller runs the delegate with a canvas. A round button is painted by
 * RoundBody first, then by an icon method that gets a centre and a half-size s and places its
 * shapes as fractions of them. Close and NoThanks paint straight away at fixed coordinates and
 * share Cross. There is no mutable state, but later shapes cover earlier ones, so the order of the
 * calls is part of the picture.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Buttons: the big call-to-action pills (green, orange, blue, pink and a disabled grey), the red
/// close button, the soft no-thanks pill, and the round icon buttons of the screens (settings,
/// ranking, shop, wardrobe, home, replay, arrows).
/// </summary>
public static class ButtonArt
{
    /// <summary>
    /// Big derives its body from these two, so the pill follows a change here, but its shine dots
    /// keep their fixed sizes and offsets.
    /// </summary>
    public const float BigWidth = 480, BigHeight = 170;
    /// <summary>
    /// Round scales its centre, radius and icon from this value; Close ignores it and uses its own
    /// numbers.
    /// </summary>
    public const float RoundSize = 150;

    public static readonly Color Green = Color.Hex("#5BD75B");
    public static readonly Color GreenEdge = Color.Hex("#2E8B3A");
    public static readonly Color Orange = Color.Hex("#FF9F43");
    public static readonly Color OrangeEdge = Color.Hex("#C25E12");
    public static readonly Color Blue = Color.Hex("#4DA3FF");
    public static readonly Color BlueEdge = Color.Hex("#1F5FB8");
    public static readonly Color Pink = Color.Hex("#FF7EB3");
    public static readonly Color PinkEdge = Color.Hex("#C2407A");
    public static readonly Color Grey = Color.Hex("#BDB6C6");
    public static readonly Color GreyEdge = Color.Hex("#7D7489");
    public static readonly Color Red = Color.Hex("#FF4D4D");
    public static readonly Color RedEdge = Color.Hex("#B3202A");
    public static readonly Color Cream = Color.Hex("#FFF8EE");

    public static Action<IVectorCanvas> Big(Color face, Color edge) => c =>
    {
        // The body covers x 10 to 470 and y 16 to 160, leaving 10 units free at the sides and top
        // and 16 below for the shadow.
        var body = new Rect(10, 16, BigWidth - 20, BigHeight - 26);
        ArtKit.ShadowRect(c, body, body.height * 0.45f, 8);
        ArtKit.Button(c, body, face, edge);
        // Two small shine dots at the top-left, like light on plastic.
        c.FillCircle(new Vector2(body.x + 38, body.yMax - 34), 7, new Color(1, 1, 1, 0.75f));
        c.FillCircle(new Vector2(body.x + 56, body.yMax - 28), 4, new Color(1, 1, 1, 0.6f));
    };

    /// <summary>A round button face with its lip and shadow, at the given centre and radius.</summary>
    public static void RoundBody(IVectorCanvas c, Vector2 center, float r, Color face, Color edge)
    {
        // The shadow goes down first, close to the bottom of the button, so that the discs painted
        // next hide its upper part.
        ArtKit.ShadowEllipse(c, new Vector2(center.X, center.Y - r * 0.92f), r * 0.8f, r * 0.16f);
        // Each disc is painted twice, edge colour at r + 2.5 and then fill at r - 2.5, which
        // leaves a rim 5 units wide. This lower pair is the lip; the face pair sits 0.12 r higher
        // and covers all but a crescent at the bottom.
        c.FillCircle(center + new Vector2(0, -r * 0.1f), r + 2.5f, edge);
        c.FillCircle(center + new Vector2(0, -r * 0.1f), r - 2.5f, face.Darker(0.3f));
        c.FillCircle(center + new Vector2(0, r * 0.02f), r + 2.5f, edge);
        c.FillCircle(center + new Vector2(0, r * 0.02f), r - 2.5f, face);
        // The highlight tops out at 0.92 r and the face at 1.02 r - 2.5, so it stays inside the
        // face only while r is above 25. With r = 48 that is 44.2 against 46.5.
        c.FillCircle(center + new Vector2(0, r * 0.1f), r * 0.82f, face.Lighter(0.14f));
        c.FillEllipse(center + new Vector2(0, r * 0.56f), r * 0.6f, r * 0.26f, ArtKit.Gloss);
    }

    private static Action<IVectorCanvas> Round(Color face, Color edge, Action<IVectorCanvas, Vector2, float> icon) => c =>
    {
        // With RoundSize 150 the centre is (75, 81) and r is 63. The 6 extra units make room for
        // lip and shadow, and the top rim still ends at about 147.8, just inside 150.
        var center = new Vector2(RoundSize / 2, RoundSize / 2 + 6);
        var r = RoundSize * 0.42f;
        RoundBody(c, center, r, face, edge);
        // The icon is centred on the raised face, not on the lip, hence the same 0.02 r shift as
        // in RoundBody. Its half-size s comes to about 39 here.
        icon(c, center + new Vector2(0, r * 0.02f), r * 0.62f);
    };

    public static void Close(IVectorCanvas c)
    {
        var center = new Vector2(60, 64);
        RoundBody(c, center, 48, Red, RedEdge);
        Cross(c, center + new Vector2(0, 2), 20, 13, RedEdge, Color.White);
    }

    private static void Cross(IVectorCanvas c, Vector2 center, float arm, float thick, Color shadow, Color color)
    {
        // The arm is measured along each axis, so a stroke reaches arm times the square root of 2
        // from the centre: 20 gives about 28.3.
        var d = new Vector2(arm, arm);
        var e = new Vector2(arm, -arm);
        // Both shadow strokes come before both coloured ones; otherwise the second shadow would
        // darken the first arm.
        c.Line(center - d + new Vector2(0, -3), center + d + new Vector2(0, -3), thick + 2, shadow.WithAlpha(0.5f));
        c.Line(center - e + new Vector2(0, -3), center + e + new Vector2(0, -3), thick + 2, shadow.WithAlpha(0.5f));
        c.Line(center - d, center + d, thick, color);
        c.Line(center - e, center + e, thick, color);
        // Discs of half the stroke width round off the four ends, adding thick / 2 to the reach of
        // each arm.
        c.FillCircle(center - d, thick / 2, color);
        c.FillCircle(center + d, thick / 2, color);
        c.FillCircle(center - e, thick / 2, color);
        c.FillCircle(center + e, thick / 2, color);
    }

    public static void NoThanks(IVectorCanvas c)
    {
        // The radius of 46 used below is half of the height 92, which makes the ends full half
        // circles. Change the two together.
        var body = new Rect(8, 12, 344, 92);
        ArtKit.ShadowRect(c, body, 46, 5, 0.15f);
        ArtKit.Panel(c, body, 46, Color.Hex("#FFFFFF"), Color.Hex("#EDE6F2"), Color.Hex("#B7A9C6"), 4f);
        // A small cross badge at the left hints at "close".
        var badge = new Vector2(body.x + 46, body.y + body.height / 2);
        // The badge centre lies 46 units in from the left edge, which is the centre of the rounded
        // end, so the gap around the badge is even there.
        c.FillCircle(badge, 26, Color.Hex("#D8CDE2"));
        Cross(c, badge, 9, 7, Color.Hex("#A08FB2"), Color.Hex("#8A7A9E"));
    }

    // ---- round icon buttons ----------------------------------------------------------------

    public static readonly Action<IVectorCanvas> Settings = Round(Color.Hex("#9B8CFF"), Color.Hex("#4E3FB3"), Gear);
    public static readonly Action<IVectorCanvas> Ranking = Round(Color.Hex("#FFB938"), Color.Hex("#B36B00"), Trophy);
    public static readonly Action<IVectorCanvas> Shop = Round(Color.Hex("#FF7EB3"), PinkEdge, Cart);
    public static readonly Action<IVectorCanvas> Wardrobe = Round(Color.Hex("#3ED6C5"), Color.Hex("#16857A"), Hanger);
    public static readonly Action<IVectorCanvas> Home = Round(Blue, BlueEdge, House);
    public static readonly Action<IVectorCanvas> Replay = Round(Green, GreenEdge, ReplayArrow);
    public static readonly Action<IVectorCanvas> ArrowLeft = Round(Orange, OrangeEdge, (c, p, s) => Arrow(c, p, s, -1));
    public static readonly Action<IVectorCanvas> ArrowRight = Round(Orange, OrangeEdge, (c, p, s) => Arrow(c, p, s, 1));
    public static readonly Action<IVectorCanvas> RoundGreen = Round(Green, GreenEdge, (c, p, s) => PlayTriangle(c, p, s));

    /// <summary>
    /// Declared after the delegates without harm, because the icon methods read it only when they
    /// draw, not while the delegates are being built.
    /// </summary>
    private static readonly Color IconShadow = new(0.1f, 0.05f, 0.2f, 0.25f);

    public static void Gear(IVectorCanvas c, Vector2 p, float s)
    {
        // Four points per tooth, so 32 points make 8 teeth. The buffer is refilled on the second
        // pass, first for the shadow 4 units lower, then for the white gear.
        Span<Vector2> pts = stackalloc Vector2[32];
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(0, -4) : Vector2.Zero;
            var col = pass == 0 ? IconShadow : Color.White;
            for (var i = 0; i < 32; i++)
            {
                var tooth = (i / 2) % 2 == 0;
                // The half step centres a tooth on angle 0: points 0 and 1 land at -5.6 and +5.6
                // degrees on the outer radius, points 2 and 3 on the inner one.
                var a = (i - 0.5f) / 32f * MathF.Tau;
                var r = tooth ? s * 0.98f : s * 0.74f;
                pts[i] = p + o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            c.FillPolygon(pts, col);
        }
        // The hub is a fixed purple chosen to go with the Settings face; it does not follow the
        // colours given to Round.
        c.FillCircle(p, s * 0.34f, Color.Hex("#6D5CE0"));
    }

    public static void Trophy(IVectorCanvas c, Vector2 p, float s)
    {
        var gold = Color.Hex("#FFF1A8");
        var edge = Color.Hex("#C98A00");
        // Handles.
        c.StrokeCircle(p + new Vector2(-s * 0.55f, s * 0.35f), s * 0.28f, s * 0.13f, Color.White);
        c.StrokeCircle(p + new Vector2(s * 0.55f, s * 0.35f), s * 0.28f, s * 0.13f, Color.White);
        // Cup.
        Span<Vector2> cup = stackalloc Vector2[14];
        cup[0] = p + new Vector2(-s * 0.62f, s * 0.75f);
        cup[1] = p + new Vector2(s * 0.62f, s * 0.75f);
        for (var i = 0; i < 12; i++)
        {
            // Dividing by 11 makes the 12 samples include both 0 and pi. The curve starts at the
            // right wall, dips and ends at the left wall, carrying on from cup[1] so that the
            // outline does not cross itself.
            var a = i / 11f * MathF.PI;
            cup[2 + i] = p + new Vector2(MathF.Cos(a) * s * 0.62f, s * 0.15f - MathF.Sin(a) * s * 0.62f + s * 0.02f);
        }
        c.FillPolygon(cup, Color.White);
        // The stem rises to -0.4 s, above the bottom of the cup at about -0.44 s, and the base
        // below overlaps the stem in turn, so no gaps show.
        c.FillRect(new Rect(p.X - s * 0.12f, p.Y - s * 0.7f, s * 0.24f, s * 0.3f), Color.White);
        c.FillRoundedRect(new Rect(p.X - s * 0.5f, p.Y - s * 0.95f, s, s * 0.28f), s * 0.08f, Color.White);
        ArtKit.FillStar(c, p + new Vector2(0, s * 0.3f), s * 0.28f, s * 0.12f, 5, gold, edge, 3f);
    }

    public static void Cart(IVectorCanvas c, Vector2 p, float s)
    {
        var w = Color.White;
        // Basket.
        Span<Vector2> basket = stackalloc Vector2[4];
        basket[0] = p + new Vector2(-s * 0.7f, s * 0.5f);
        basket[1] = p + new Vector2(s * 0.85f, s * 0.5f);
        basket[2] = p + new Vector2(s * 0.6f, -s * 0.3f);
        basket[3] = p + new Vector2(-s * 0.5f, -s * 0.3f);
        c.FillPolygon(basket, w);
        for (var i = 0; i < 3; i++)
        {
            // The ribs stand at -0.3, 0.08 and 0.46 s, and their feet shift left by 0.04 s; all
            // stay within the tapering basket.
            var x = -s * 0.3f + i * s * 0.38f;
            c.Line(p + new Vector2(x, s * 0.42f), p + new Vector2(x - s * 0.04f, -s * 0.22f), s * 0.08f, Color.Hex("#E86AA0"));
        }
        // Handle and base.
        c.Line(p + new Vector2(-s * 0.7f, s * 0.5f), p + new Vector2(-s * 0.95f, s * 0.85f), s * 0.14f, w);
        c.Line(p + new Vector2(-s * 0.5f, -s * 0.3f), p + new Vector2(-s * 0.45f, -s * 0.5f), s * 0.12f, w);
        c.Line(p + new Vector2(-s * 0.45f, -s * 0.5f), p + new Vector2(s * 0.62f, -s * 0.5f), s * 0.12f, w);
        c.FillCircle(p + new Vector2(-s * 0.32f, -s * 0.78f), s * 0.17f, w);
        c.FillCircle(p + new Vector2(s * 0.48f, -s * 0.78f), s * 0.17f, w);
    }

    public static void Hanger(IVectorCanvas c, Vector2 p, float s)
    {
        var w = Color.White;
        // Hook.
        Span<Vector2> hook = stackalloc Vector2[12];
        // The hook starts at -90 degrees, its lowest point at 0.40 s, where it meets the stroke
        // around the triangle's tip at 0.38 s. Moving one means moving the other.
        ArtKit.Arc(hook, p + new Vector2(0, s * 0.62f), s * 0.22f, s * 0.22f, -90, 200);
        c.StrokePolyline(hook, s * 0.12f, w, closed: false);
        // Triangle body.
        Span<Vector2> tri = stackalloc Vector2[3];
        tri[0] = p + new Vector2(0, s * 0.38f);
        tri[1] = p + new Vector2(s * 0.98f, -s * 0.45f);
        tri[2] = p + new Vector2(-s * 0.98f, -s * 0.45f);
        c.StrokePolyline(tri, s * 0.16f, w, closed: true);
        // A little shirt hanging on it.
        var shirt = Color.Hex("#FFE066");
        // Painted after the triangle so that the shirt covers the middle of the bottom bar, which
        // then shows only at the two sides.
        c.FillRoundedRect(new Rect(p.X - s * 0.42f, p.Y - s * 0.9f, s * 0.84f, s * 0.55f), s * 0.1f, shirt);
        c.FillTriangle(p + new Vector2(-s * 0.42f, -s * 0.36f), p + new Vector2(-s * 0.7f, -s * 0.55f), p + new Vector2(-s * 0.42f, -s * 0.62f), shirt);
        c.FillTriangle(p + new Vector2(s * 0.42f, -s * 0.36f), p + new Vector2(s * 0.7f, -s * 0.55f), p + new Vector2(s * 0.42f, -s * 0.62f), shirt);
    }

    public static void House(IVectorCanvas c, Vector2 p, float s)
    {
        var w = Color.White;
        c.FillTriangle(p + new Vector2(-s * 0.95f, s * 0.08f), p + new Vector2(s * 0.95f, s * 0.08f), p + new Vector2(0, s * 0.92f), w);
        // The chimney's foot at 0.35 s must stay under the roof slope, which is at about 0.39 s by
        // the chimney's outer side, or a gap would open there.
        c.FillRect(new Rect(p.X + s * 0.4f, p.Y + s * 0.35f, s * 0.2f, s * 0.45f), w);
        c.FillRoundedRect(new Rect(p.X - s * 0.66f, p.Y - s * 0.82f, s * 1.32f, s * 1.0f), s * 0.1f, w);
        c.FillRoundedRect(new Rect(p.X - s * 0.2f, p.Y - s * 0.82f, s * 0.4f, s * 0.6f), s * 0.18f, Color.Hex("#2F7FD8"));
    }

    public static void ReplayArrow(IVectorCanvas c, Vector2 p, float s)
    {
        // Three quarters of a circle, running counter-clockwise, with the head at its end.
        Span<Vector2> arc = stackalloc Vector2[20];
        // Angles are in degrees. Ending at 380 instead of 20 keeps the sweep at 250 degrees, from
        // upper left through the bottom to the right side.
        const float from = 130f, to = 380f;
        ArtKit.Arc(arc, p, s * 0.66f, s * 0.66f, from, to);
        c.StrokePolyline(arc, s * 0.24f, Color.White, closed: false);
        c.FillCircle(arc[0], s * 0.12f, Color.White);
        var a = to * MathF.PI / 180f;
        var end = arc[^1];
        // This is the counter-clockwise direction of travel at the end angle, so the head follows
        // any change to the end angle. At 380 degrees it points up and slightly left.
        var tangent = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
        c.FillTriangle(end + normal * s * 0.34f, end - normal * s * 0.34f, end + tangent * s * 0.42f, Color.White);
    }

    /// <summary>
    /// dir multiplies x only: 1 points right and -1 mirrors to the left. Other values would stretch
    /// the arrow, and 0 would flatten it.
    /// </summary>
    public static void Arrow(IVectorCanvas c, Vector2 p, float s, int dir)
    {
        Span<Vector2> pts = stackalloc Vector2[7];
        pts[0] = new Vector2(-0.7f, 0.22f);
        pts[1] = new Vector2(0.05f, 0.22f);
        pts[2] = new Vector2(0.05f, 0.62f);
        pts[3] = new Vector2(0.75f, 0f);
        pts[4] = new Vector2(0.05f, -0.62f);
        pts[5] = new Vector2(0.05f, -0.22f);
        pts[6] = new Vector2(-0.7f, -0.22f);
        // The unit shape is turned into canvas positions in place, so the points hold fractions
        // before this loop and coordinates after it.
        for (var i = 0; i < 7; i++) pts[i] = p + new Vector2(pts[i].X * dir, pts[i].Y) * s;
        c.FillPolygon(pts, Color.White);
    }

    public static void PlayTriangle(IVectorCanvas c, Vector2 p, float s)
    {
        // The shadow's drop of 3 units is fixed and does not scale with s. The tip reaches farther
        // than the back edge (0.78 s against 0.5 s) because the wide back side weighs more to the
        // eye.
        c.FillTriangle(p + new Vector2(-s * 0.5f, -s * 0.72f + -3), p + new Vector2(-s * 0.5f, s * 0.72f - 3), p + new Vector2(s * 0.78f, -3), IconShadow);
        c.FillTriangle(p + new Vector2(-s * 0.5f, -s * 0.72f), p + new Vector2(-s * 0.5f, s * 0.72f), p + new Vector2(s * 0.78f, 0), Color.White);
    }
}
