using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The arcade menu's title: "VoriDazi" in chunky candy-coloured letters with a dark outline and a
/// white inner rim, over a turning sunburst, with the creature family's Sprout perched on the
/// title and sparkles around. "logo_1" (0.8 s, once) is the entrance: the burst opens, the
/// letters drop in one after another with a bounce, the creature pops up; "idle" (loops) lets the
/// letters bob in a wave and breathe, a shine runs along them and the sparkles twinkle. Rig
/// units: origin at the middle of the title, about 5 units wide (960 reference pixels at the UI
/// default of 192 per unit).
/// </summary>
public static class LogoRig
{
    public const string Entrance = "logo_1", Idle = "idle";
    public const float EntranceSeconds = 0.8f, IdleSeconds = 2.4f;

    private const string Title = "VoriDazi";
    private const float LetterSize = 1.25f;
    private const float Tracking = -0.02f;

    private static readonly string[] Letters = MakeLetters();

    /// <summary>
    /// A letter's box in its own units, around its centre: room for the widest letter, its outline
    /// and the shadow below it.
    /// </summary>
    private static readonly Rect LetterBox = new(-0.9f, -1.05f, 1.8f, 1.9f);

    /// <summary>Reference pixels per letter unit in a letter's picture: a little above the menu's logo scale (about 185).</summary>
    private const float LetterPictureScale = 200f;

    /// <summary>
    /// Each letter's shadow, dark base, outline and white rim, kept as a picture. Every outline is
    /// the glyph stamped in a ring of up to 16, so painting these live put hundreds of large
    /// blended glyphs into every frame; only the face and its top change with the shine.
    /// </summary>
    private static readonly Sprite[] LetterBases = MakeLetterBases();

    /// <summary>The burst's outer glow ring, the largest of the four, in rig units.</summary>
    private static readonly Vector2 GlowRadii = new(2.5f, 1.35f);

    /// <summary>
    /// The burst's warm glow, four soft rings, kept as one picture (100 picture units to a rig
    /// unit): painted live they were the largest blended area of the title, and hundreds of
    /// pieces of curve every frame.
    /// </summary>
    private static readonly Sprite Glow = new("Logo/Glow", GlowRadii.X * 200f, GlowRadii.Y * 200f, PaintGlow);

    private static readonly Color[] LetterColors =
    {
        Color.Hex("#FF6F91"), Color.Hex("#FF9F43"), Color.Hex("#FFD23F"), Color.Hex("#5BD75B"),
        Color.Hex("#4DC3FF"), Color.Hex("#A56BFF"), Color.Hex("#FF6F91"), Color.Hex("#FF9F43"),
    };

    private static readonly Color Ink = Color.Hex("#3A1D5C");
    private static readonly Color SparkleColor = Color.Hex("#FFF6C8");
    private static readonly Color BurstA = Color.Hex("#FFE9A8");
    private static readonly Color BurstB = Color.Hex("#FFD36E");
    private static readonly Vector2[] RayShape = { new(0f, 0f), new(-0.13f, 1f), new(0.13f, 1f) };

    private static RigData? _data;

    public static RigData Data => _data ??= RigData.Create("logo")
        .Animation(Entrance, EntranceSeconds)
        .Animation(Idle, IdleSeconds)
        .Mix(Entrance, Idle, 0.2f)
        .Bounds(new Rect(-2.7f, -1.1f, 5.4f, 2.6f))
        .Painter(Paint)
        .Build();

    private static Sprite[] MakeLetterBases()
    {
        var r = new Sprite[Letters.Length];
        for (var i = 0; i < Letters.Length; i++)
        {
            var letter = Letters[i];
            r[i] = new Sprite($"Logo/Letter{i}", LetterBox.width * LetterPictureScale, LetterBox.height * LetterPictureScale,
                c => PaintLetterBase(c, letter));
        }
        return r;
    }

    private static void PaintLetterBase(IVectorCanvas canvas, string letter)
    {
        var saved = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateTranslation(-LetterBox.x, -LetterBox.y) * Matrix3x2.CreateScale(LetterPictureScale) * saved;
        // A soft shadow, a dark base that gives the letter depth, the dark outline, then the white rim
        // the face sits in.
        canvas.DrawText(letter, new Vector2(0.03f, -0.2f), LetterSize, Ink.WithAlpha(0.25f), TextAlign.Center, 0.14f, Ink.WithAlpha(0.25f));
        canvas.DrawText(letter, new Vector2(0f, -0.1f), LetterSize, Ink, TextAlign.Center, 0.14f, Ink);
        canvas.DrawText(letter, Vector2.Zero, LetterSize, Ink, TextAlign.Center, 0.14f, Ink);
        canvas.DrawText(letter, Vector2.Zero, LetterSize, Color.White.WithAlpha(0f), TextAlign.Center, 0.05f, Color.White);
        canvas.Transform = saved;
    }

    private static string[] MakeLetters()
    {
        var r = new string[Title.Length];
        for (var i = 0; i < Title.Length; i++) r[i] = Title[i].ToString();
        return r;
    }

    private static void Paint(IVectorCanvas canvas, RigPose pose)
    {
        // Entrance progress (0 just started … 1 fully in; a logo with no animation stands fully in),
        // the idle cycle, and how much of the idle motion shows (it fades in after the entrance).
        var track = pose.main;
        float entrance = 1f, idle = 0f, idleWeight = 0f;
        if (track.animationName == Entrance)
        {
            entrance = Math.Clamp(track.time / track.duration, 0f, 1f);
        }
        else if (track.animationName == Idle)
        {
            idle = track.time / track.duration;
            idleWeight = track.fromAnimationName == Entrance ? track.mix : 1f;
        }
        Draw(canvas, entrance, idle, idleWeight, pose.time);
    }

    private static void Draw(IVectorCanvas canvas, float e, float idle, float idleWeight, float clock)
    {
        var saved = canvas.Transform;
        var breathe = 1f + 0.018f * MathF.Sin(MathF.Tau * idle) * idleWeight;
        canvas.Transform = Matrix3x2.CreateScale(breathe) * saved;

        DrawBurst(canvas, Sparkle.BackOut(e / 0.45f, 1.2f), clock);

        // Letters: measured with this canvas's font, laid out around the middle.
        var total = 0f;
        for (var i = 0; i < Letters.Length; i++) total += canvas.MeasureText(Letters[i], LetterSize).X + Tracking;
        total -= Tracking;
        var scaled = canvas.Transform;
        var hop = Sparkle.BackOut((e - 0.6f) / 0.3f, 2f);
        var bob = 0.04f * MathF.Abs(MathF.Sin(MathF.Tau * idle * 2f)) * idleWeight;
        var pose = CreatureMotion.Of(CreatureRig.Idle, idle * CreatureMotion.IdleSeconds, CreatureMotion.IdleSeconds);
        if (hop > 0.01f)
        {
            // A little Puff peeking out from behind the first letter.
            canvas.Transform = Matrix3x2.CreateScale(-0.55f * hop, 0.55f * hop) * Matrix3x2.CreateRotation(0.45f) *
                               Matrix3x2.CreateTranslation(-total * 0.5f - 0.1f, 0.46f + bob * 0.5f) * scaled;
            CreaturePainter.Draw(canvas, CreatureLooks.Get(3), pose, clock + 1.3f);
            canvas.Transform = scaled;
        }

        var x = -total * 0.5f;
        for (var i = 0; i < Letters.Length; i++)
        {
            var w = canvas.MeasureText(Letters[i], LetterSize).X;
            var start = 0.12f + i * 0.05f;
            var t = Math.Clamp((e - start) / 0.35f, 0f, 1f);
            if (t > 0f)
            {
                var drop = 1f - Sparkle.BackOut(t, 2.2f);
                var wave = 0.05f * MathF.Sin(MathF.Tau * (idle - i * 0.09f)) * idleWeight;
                var y = 0.02f + drop * 1.1f + wave + (i % 2 == 0 ? 0.03f : -0.03f);
                var pop = 0.6f + 0.4f * Sparkle.Smooth(t * 1.6f);
                var shine = ShineAt(idle, i) * idleWeight;
                var center = new Vector2(x + w * 0.5f, y);
                canvas.Transform = Matrix3x2.CreateScale(pop) * Matrix3x2.CreateTranslation(center) * scaled;
                DrawLetter(canvas, i, LetterColors[i], shine, t);
            }
            x += w + Tracking;
        }
        canvas.Transform = scaled;

        // The Sprout perched on the right end of the title, popping up last.
        if (hop > 0.01f)
        {
            canvas.Transform = Matrix3x2.CreateScale(0.62f * hop) * Matrix3x2.CreateTranslation(total * 0.5f - 0.2f, 0.66f + bob) * scaled;
            CreaturePainter.Draw(canvas, CreatureLooks.Get(1), pose, clock);
            canvas.Transform = scaled;
        }

        DrawSparkles(canvas, e, clock, total);
        canvas.Transform = saved;
    }

    /// <summary>How much the running shine lights a letter (0 … 1).</summary>
    private static float ShineAt(float idle, int letter)
    {
        var head = idle * 1.6f * Letters.Length - 1f;
        var d = MathF.Abs(letter - head);
        return d < 1.2f ? 1f - d / 1.2f : 0f;
    }

    private static void DrawLetter(IVectorCanvas canvas, int index, Color color, float shine, float appear)
    {
        var letter = Letters[index];
        var alpha = Math.Clamp(appear * 3f, 0f, 1f);
        var fill = Color.Lerp(color, Color.White, 0.45f * shine).WithAlpha(alpha);
        // The kept base (shadow, outline, rim), then the face and a lighter top half, which the shine lights.
        canvas.DrawSprite(LetterBases[index], LetterBox, Color.White.WithAlpha(alpha));
        canvas.DrawText(letter, Vector2.Zero, LetterSize, fill, TextAlign.Center);
        var top = Color.Lerp(color.Lighter(0.28f), Color.White, 0.4f * shine).WithAlpha(alpha);
        canvas.PushClip(new Rect(-LetterSize, 0.06f, LetterSize * 2f, LetterSize));
        canvas.DrawText(letter, Vector2.Zero, LetterSize, top, TextAlign.Center);
        canvas.PopClip();
    }

    private static void DrawBurst(IVectorCanvas canvas, float open, float clock)
    {
        if (open <= 0.01f) return;
        var saved = canvas.Transform;
        var center = new Vector2(0f, 0.1f);
        // A soft warm glow, then turning rays.
        var reach = GlowRadii * open;
        canvas.DrawSprite(Glow, new Rect(center.X - reach.X, center.Y - reach.Y, reach.X * 2f, reach.Y * 2f), Color.White);
        const int rays = 16;
        for (var i = 0; i < rays; i++)
        {
            var a = (i * 360f / rays + clock * 8f) * MathF.PI / 180f;
            canvas.Transform = Matrix3x2.CreateScale(1.1f * open, 2.6f * open) * Matrix3x2.CreateRotation(a) *
                               Matrix3x2.CreateScale(1f, 0.56f) * Matrix3x2.CreateTranslation(center) * saved;
            canvas.FillPolygon(RayShape, (i % 2 == 0 ? BurstB : BurstA).WithAlpha(i % 2 == 0 ? 0.42f : 0.3f));
        }
        canvas.Transform = saved;
    }

    /// <summary>Rings of low alpha, one inside the other, adding up towards the middle.</summary>
    private static void PaintGlow(IVectorCanvas canvas)
    {
        var middle = GlowRadii * 100f;
        for (var k = 0; k < 4; k++)
            canvas.FillEllipse(middle, (GlowRadii.X - k * 0.45f) * 100f, (GlowRadii.Y - k * 0.22f) * 100f, BurstA.WithAlpha(0.16f));
    }

    private static void DrawSparkles(IVectorCanvas canvas, float entrance, float clock, float width)
    {
        var show = Sparkle.Smooth((entrance - 0.55f) / 0.3f);
        if (show <= 0f) return;
        for (var i = 0; i < 7; i++)
        {
            var t = (clock * 0.6f + Sparkle.Hash(i + 3)) % 1f;
            var x = (Sparkle.Hash(i * 5 + 1) - 0.5f) * (width + 0.6f);
            var y = (i % 2 == 0 ? 1f : -1f) * (0.62f + 0.35f * Sparkle.Hash(i * 7 + 2));
            var size = (0.1f + 0.08f * Sparkle.Hash(i + 9)) * MathF.Sin(MathF.PI * t) * show;
            Sparkle.Twinkle(canvas, new Vector2(x, y), size, SparkleColor.WithAlpha(show));
        }
    }
}
