/*
 * Declares the settings popup's sprites as static fields, each holding a name, a size and a
 * callback that draws it on a vector canvas. Switch and Icon build the on and off pairs from one
 * drawing routine each, so both states keep the same geometry. Icon paints the round body, hands
 * its centre and a scale to one of the glyph painters, then lays the slash on top when off. The
 * painters place everything relative to that centre and scale, with y growing upwards, and draw
 * twice: a shade 4 units lower, then the glyph itself.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The settings popup's pieces: a row plate for each switch, the switch itself (a green track
/// with its knob right when on, a grey one with the knob left when off), and the round icons of
/// sound, music, vibration and the window, each bright when on and greyed with a red slash when off.
/// </summary>
public static class SettingsArt
{
    /// <summary>
    /// Sprite sizes in canvas units. The drawing code derives its rectangles and centres from
    /// these, but the margins and line widths are fixed numbers, so a changed size does not scale
    /// them.
    /// </summary>
    public const float RowWidth = 740, RowHeight = 150;
    public const float SwitchWidth = 200, SwitchHeight = 104;
    public const float IconSize = 128;

    /// <summary>
    /// These colours must stay above the sprite fields: static initialisers run in textual order,
    /// and the off icons pass Off and OffEdge as arguments while they are being initialised.
    /// </summary>
    private static readonly Color Off = Color.Hex("#BDB6C6");
    private static readonly Color OffEdge = Color.Hex("#7D7489");
    private static readonly Color Slash = Color.Hex("#FF4D4D");
    private static readonly Color SlashEdge = Color.Hex("#B3202A");

    public static readonly Sprite Row = new("Settings/Row", RowWidth, RowHeight, c =>
    {
        // With a 740 by 150 row this gives x 8 to 732 and y 12 to 140. The margin below is larger
        // than the one above, which leaves room for the shadow.
        var r = new Rect(8, 12, RowWidth - 16, RowHeight - 22);
        ArtKit.ShadowRect(c, r, 48, 5, 0.14f);
        ArtKit.Panel(c, r, 48, Color.Hex("#FFFDF8"), Color.Hex("#F6E7D8"), Color.Hex("#D2B49A"), 5f, gloss: false);
        c.FillRoundedRect(new Rect(r.x + 40, r.yMax - 24, r.width - 80, 10), 5, new Color(1, 1, 1, 0.6f));
    });

    public static readonly Sprite SwitchOn = Switch("Settings/SwitchOn", true);
    public static readonly Sprite SwitchOff = Switch("Settings/SwitchOff", false);

    /// <summary>
    /// Both states of an icon share one painter; only the colours and the flag differ. A shape
    /// changed in the painter therefore changes in both.
    /// </summary>
    public static readonly Sprite SoundOn = Icon("Settings/SoundOn", Color.Hex("#FFA53D"), Color.Hex("#B85A0C"), Speaker, true);
    public static readonly Sprite SoundOff = Icon("Settings/SoundOff", Off, OffEdge, Speaker, false);
    public static readonly Sprite MusicOn = Icon("Settings/MusicOn", Color.Hex("#A68BFF"), Color.Hex("#4C37A8"), Notes, true);
    public static readonly Sprite MusicOff = Icon("Settings/MusicOff", Off, OffEdge, Notes, false);
    public static readonly Sprite VibraOn = Icon("Settings/VibraOn", Color.Hex("#FF7EB3"), Color.Hex("#C2407A"), Phone, true);
    public static readonly Sprite VibraOff = Icon("Settings/VibraOff", Off, OffEdge, Phone, false);
    public static readonly Sprite FullScreenOn = Icon("Settings/FullScreenOn", Color.Hex("#4DB4FF"), Color.Hex("#1B5FA8"), Corners, true);
    public static readonly Sprite FullScreenOff = Icon("Settings/FullScreenOff", Off, OffEdge, Corners, false);

    public static readonly Sprite HomePill = ScreenButtonArt.Pill("Settings/HomePill", ScreenButtonArt.Blue, ScreenButtonArt.BlueEdge,
        ScreenIcons.House);

    private static Sprite Switch(string name, bool on) => new(name, SwitchWidth, SwitchHeight, c =>
    {
        // The track is 184 by 84, so half its height, 42, is the corner radius that makes its ends
        // full half circles.
        var track = new Rect(8, 10, SwitchWidth - 16, SwitchHeight - 20);
        var face = on ? ScreenButtonArt.Green : Off;
        var edge = on ? ScreenButtonArt.GreenEdge : OffEdge;
        ArtKit.ShadowRect(c, track, track.height / 2, 4, 0.18f);
        // The edge is a larger shape beneath the face, not a stroke. Growing by 2.5 and shrinking
        // by 2.5 leaves a rim 5 wide, and each radius changes by the same amount to keep the rim
        // even.
        c.FillRoundedRect(ArtKit.Grow(track, 2.5f), track.height / 2 + 2.5f, edge);
        c.FillGradientRoundedRect(ArtKit.Grow(track, -2.5f), track.height / 2 - 2.5f, face.Darker(0.18f), face);
        // The knob's centre sits half a track height from the end it rests at: x is 192 - 42 = 150
        // when on and 8 + 42 = 50 when off.
        var knob = new Vector2(on ? track.xMax - track.height / 2 : track.x + track.height / 2, track.y + track.height / 2 + 2);
        var r = track.height / 2 - 7;
        c.FillCircle(knob + new Vector2(0, -4), r, new Color(0, 0, 0, 0.18f));
        c.FillCircle(knob, r + 2.5f, edge);
        c.FillCircle(knob, r - 1, Color.White);
        c.FillEllipse(knob + new Vector2(-r * 0.25f, r * 0.4f), r * 0.45f, r * 0.22f, ArtKit.Gloss);
        if (on)
        {
            // A tick on the knob and a dot of light on the free side of the track.
            c.Line(knob + new Vector2(-r * 0.42f, 0), knob + new Vector2(-r * 0.1f, -r * 0.34f), 7, edge);
            c.Line(knob + new Vector2(-r * 0.1f, -r * 0.34f), knob + new Vector2(r * 0.45f, r * 0.36f), 7, edge);
            c.FillCircle(new Vector2(track.x + track.height * 0.55f, track.y + track.height / 2), 9, new Color(1, 1, 1, 0.55f));
        }
        else
        {
            // The off state marks the free right side with a hollow ring, at x = 192 - 46.2 =
            // 145.8, mirroring the dot that the on state puts on the left.
            c.StrokeCircle(new Vector2(track.xMax - track.height * 0.55f, track.y + track.height / 2), 12, 5, OffEdge.WithAlpha(0.7f));
        }
    });

    private static Sprite Icon(string name, Color face, Color edge, Action<IVectorCanvas, Vector2, float, bool> icon, bool on) =>
        new(name, IconSize, IconSize, c =>
        {
            // The centre is (64, 68) and the radius 52, so the glyph scale passed below is 52 *
            // 0.6 = 31.2. The painters' proportions are chosen against that scale to stay within
            // the disc.
            var centre = new Vector2(IconSize / 2, IconSize / 2 + 4);
            var r = IconSize / 2 - 12;
            ButtonArt.RoundBody(c, centre, r, face, edge);
            icon(c, centre, r * 0.6f, on);
            if (on) return;
            // The slash that says "off", with a dark rim so it reads over the grey.
            var a = centre + new Vector2(-r * 0.62f, r * 0.62f);
            var b = centre + new Vector2(r * 0.62f, -r * 0.62f);
            // The wide dark line has to come first; the narrower one then covers its middle and
            // leaves a rim of (17 - 10) / 2 = 3.5 on each side.
            c.Line(a, b, 17, SlashEdge);
            c.Line(a, b, 10, Slash);
        });

    /// <summary>
    /// Read only when a painter runs, so it may stand below the sprite fields. A callback run
    /// during this class's static initialisation would find it not yet set.
    /// </summary>
    private static readonly Color Shade = new(0.1f, 0.05f, 0.2f, 0.25f);

    /// <summary>A loudspeaker: its box and cone, with two sound waves while on.</summary>
    private static void Speaker(IVectorCanvas c, Vector2 p, float s, bool on)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(0, -4) : Vector2.Zero;
            var col = pass == 0 ? Shade : Color.White;
            // The body is shifted left by 0.35 s to leave room for the waves. The shift also
            // applies when off, so the speaker does not move between states.
            var q = p + o + new Vector2(-s * 0.35f, 0);
            c.FillRoundedRect(new Rect(q.X - s * 0.55f, q.Y - s * 0.3f, s * 0.4f, s * 0.6f), 4, col);
            Span<Vector2> cone = [q + new Vector2(-s * 0.2f, -s * 0.3f), q + new Vector2(s * 0.35f, -s * 0.75f),
                q + new Vector2(s * 0.35f, s * 0.75f), q + new Vector2(-s * 0.2f, s * 0.3f)];
            c.FillPolygon(cone, col);
            if (!on) continue;
            // Both waves share a centre near the cone's mouth and open to the right, within 50
            // degrees either side of horizontal.
            c.StrokeArc(q + new Vector2(s * 0.45f, 0), s * 0.45f, -50, 50, s * 0.16f, col);
            c.StrokeArc(q + new Vector2(s * 0.45f, 0), s * 0.85f, -45, 45, s * 0.16f, col);
        }
    }

    /// <summary>Two beamed notes.</summary>
    private static void Notes(IVectorCanvas c, Vector2 p, float s, bool on)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(0, -4) : Vector2.Zero;
            var col = pass == 0 ? Shade : Color.White;
            // The right head lies 0.2 s higher than the left. Stems and beam are measured from the
            // heads, so the beam takes the same slant.
            var left = p + o + new Vector2(-s * 0.45f, -s * 0.55f);
            var right = p + o + new Vector2(s * 0.55f, -s * 0.35f);
            c.FillEllipse(left, s * 0.32f, s * 0.24f, col);
            c.FillEllipse(right, s * 0.32f, s * 0.24f, col);
            c.Line(left + new Vector2(s * 0.26f, 0), left + new Vector2(s * 0.26f, s * 1.2f), s * 0.16f, col);
            c.Line(right + new Vector2(s * 0.26f, 0), right + new Vector2(s * 0.26f, s * 1.2f), s * 0.16f, col);
            // The beam runs from the left stem's outer edge (0.26 - 0.08 = 0.18 s) to the right
            // stem's (0.26 + 0.08 = 0.34 s), and from 1.0 to 1.3 s up, which hides the stem tops
            // at 1.2 s.
            Span<Vector2> beam = [left + new Vector2(s * 0.18f, s * 1.0f), right + new Vector2(s * 0.34f, s * 1.0f),
                right + new Vector2(s * 0.34f, s * 1.3f), left + new Vector2(s * 0.18f, s * 1.3f)];
            c.FillPolygon(beam, col);
        }
    }

    /// <summary>A phone, shaking (zigzags at its sides) while on.</summary>
    private static void Phone(IVectorCanvas c, Vector2 p, float s, bool on)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(0, -4) : Vector2.Zero;
            var col = pass == 0 ? Shade : Color.White;
            var q = p + o;
            c.FillRoundedRect(new Rect(q.X - s * 0.42f, q.Y - s * 0.75f, s * 0.84f, s * 1.5f), s * 0.18f, col);
            // Screen and button have colours of their own and lie inside the body, so the shade
            // pass needs only the body's outline.
            if (pass == 1)
            {
                c.FillRoundedRect(new Rect(q.X - s * 0.3f, q.Y - s * 0.5f, s * 0.6f, s * 1.05f), s * 0.08f, Color.Hex("#8FD3FF"));
                c.FillCircle(q + new Vector2(0, -s * 0.63f), s * 0.07f, Color.Hex("#C2407A"));
            }
            if (!on) continue;
            for (var side = -1; side <= 1; side += 2)
            {
                // The side's sign mirrors the zigzag: it swings between 0.68 and 0.84 s from the
                // centre, clear of the body's half width of 0.42 s.
                var x = q.X + side * s * 0.68f;
                Span<Vector2> zig = [new(x, q.Y + s * 0.5f), new(x + side * s * 0.16f, q.Y + s * 0.25f), new(x, q.Y),
                    new(x + side * s * 0.16f, q.Y - s * 0.25f), new(x, q.Y - s * 0.5f)];
                c.StrokePolyline(zig, s * 0.12f, col, closed: false);
            }
        }
    }

    /// <summary>Four corner brackets pointing out (full screen).</summary>
    private static void Corners(IVectorCanvas c, Vector2 p, float s, bool on)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var o = pass == 0 ? new Vector2(0, -4) : Vector2.Zero;
            var col = pass == 0 ? Shade : Color.White;
            var w = s * 0.2f;
            for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
            {
                // The signs pick one of four corners, and subtracting the same signed offsets
                // below makes both arms run back towards the middle.
                var corner = p + o + new Vector2(sx * s * 0.8f, sy * s * 0.7f);
                c.Line(corner, corner - new Vector2(sx * s * 0.45f, 0), w, col);
                c.Line(corner, corner - new Vector2(0, sy * s * 0.45f), w, col);
                // A dot as wide as the arms rounds the joint, where two separate lines could leave
                // a notch.
                c.FillCircle(corner, w / 2, col);
            }
            c.FillRoundedRect(new Rect(p.X + o.X - s * 0.35f, p.Y + o.Y - s * 0.28f, s * 0.7f, s * 0.56f), 5, col);
        }
    }
}
