using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The player's booster overlays, one rig with an animation per effect, drawn over the creature
/// (rig units as the creature's: origin in its middle, about 1.6 units across):
/// "heal" (1 s, once) green crosses rise from a green ring; "expup" (0.8 s, once) violet arrows
/// and "+EXP" shoot upwards; "fullxp" (loops) the max-level form's golden flames, orbiting stars
/// and a "MAX" star; "shield" (loops) a shimmering bubble. The overlays keep the middle of the
/// creature clear, so the face shows through. An empty track draws nothing.
/// <para>
/// Every pose is a function of the time into its animation only, and every motion of a loop makes
/// a whole number of cycles per loop, so the overlays can be shown from pictures of their poses:
/// a loop's last picture leads into its first without a jump.
/// </para>
/// </summary>
public static class OverlayRig
{
    public const string Heal = "heal", ExpUp = "expup", FullXp = "fullxp", Shield = "shield";
    /// <summary>
    /// The loops are as long as their slowest motion needs to come round whole: the max-level form's
    /// stars orbit once and its "MAX" star bobs once in 2.4 s; the shield's shimmer runs once round
    /// the rim in 3 s.
    /// </summary>
    public const float HealSeconds = 1f, ExpUpSeconds = 0.8f, FullXpSeconds = 2.4f, ShieldSeconds = 3f;

    /// <summary>The max-level form's ring: its flames, and how many flame spacings it turns a loop (about 30° a second).</summary>
    private const int Flames = 14, FlameStepsPerLoop = 3;

    /// <summary>Flicker cycles of a flame's spot on the ring a loop, and the waves of flicker round the ring (neighbours out of step).</summary>
    private const int FlickersPerLoop = 7, FlickerWaves = 6;

    /// <summary>Glow pulses a loop (one each 1.2 s), and golden twinkles per spot, each spot shown twice a loop.</summary>
    private const int PulsesPerLoop = 2, TwinkleSpots = 2;

    /// <summary>The shield's breaths (one a second) and its twinkles (each lit every 1.5 s) a loop.</summary>
    private const int BreathsPerLoop = 3, ShieldTwinklesPerLoop = 2;

    private static readonly Color Green = Color.Hex("#5BD75B");
    private static readonly Color GreenDark = Color.Hex("#2E8B3A");
    private static readonly Color Violet = Color.Hex("#A56BFF");
    private static readonly Color VioletDark = Color.Hex("#4B2A9E");
    private static readonly Color Sky = Color.Hex("#6FD6FF");
    private static readonly Color Gold = Color.Hex("#FFC93C");
    private static readonly Color GoldDark = Color.Hex("#E0A100");
    private static readonly Color MaxInk = Color.Hex("#B35A00");
    private static readonly Color Orange = Color.Hex("#FF9F43");
    private static readonly Color Bubble = Color.Hex("#8FE8FF");
    private static readonly Color BubbleRim = Color.Hex("#3FB8F0");

    private static readonly Vector2[] Chevron = { new(-1f, -0.2f), new(0f, 0.8f), new(1f, -0.2f), new(0.55f, -0.2f), new(0f, 0.35f), new(-0.55f, -0.2f) };
    private static readonly Vector2[] ChevronOutline = ShapeMath.Inflate(Chevron, 0.22f);
    private static readonly Vector2[] Flame = ShapeMath.Horn(Vector2.Zero, new Vector2(0f, 1f), 0.6f, 0.2f, 8);
    private static readonly Vector2[] StarShape = ShapeMath.Star(Vector2.Zero, 1f, 0.48f, 5);
    private static readonly Vector2[] StarOutline = ShapeMath.Inflate(StarShape, 0.16f);

    /// <summary>Whether the overlay plays in a loop (the max-level form and the shield, for as long as they last) rather than once.</summary>
    public static bool Loops(string animation) => animation is FullXp or Shield;

    private static RigData? _data;

    public static RigData Data => _data ??= RigData.Create("overlays")
        .Animation(Heal, HealSeconds)
        .Animation(ExpUp, ExpUpSeconds)
        .Animation(FullXp, FullXpSeconds)
        .Animation(Shield, ShieldSeconds)
        .Bounds(new Rect(-1f, -0.7f, 2f, 2.1f))
        .Painter(Paint)
        .Build();

    private static void Paint(IVectorCanvas canvas, RigPose pose)
    {
        var track = pose.main;
        if (track.isEmpty) return;
        var p = track.progress;
        switch (track.animationName)
        {
            case Heal:
                PaintHeal(canvas, p);
                break;
            case ExpUp:
                PaintExpUp(canvas, p);
                break;
            case FullXp:
                PaintFullXp(canvas, p);
                break;
            case Shield:
                PaintShield(canvas, p);
                break;
        }
    }

    private static float FadeOut(float p, float from) => 1f - Sparkle.Smooth((p - from) / (1f - from));

    private static void PaintHeal(IVectorCanvas canvas, float p)
    {
        // A ring swelling out from the feet up, then crosses floating away.
        var ring = Sparkle.Smooth(p / 0.5f);
        var ringAlpha = 1f - Sparkle.Smooth((p - 0.25f) / 0.4f);
        if (ringAlpha > 0f)
        {
            canvas.FillEllipse(new Vector2(0f, -0.48f), 0.5f + 0.35f * ring, 0.12f + 0.06f * ring, Green.WithAlpha(0.35f * ringAlpha));
            canvas.StrokeEllipse(new Vector2(0f, -0.48f), 0.5f + 0.35f * ring, 0.12f + 0.06f * ring, 0.05f, Green.WithAlpha(0.9f * ringAlpha));
            canvas.FillEllipse(new Vector2(0f, 0.05f), 0.8f, 0.75f, Green.WithAlpha(0.16f * ringAlpha * (1f - ring * 0.5f)));
        }
        var saved = canvas.Transform;
        for (var i = 0; i < 6; i++)
        {
            var start = i * 0.08f;
            var t = (p - start) / 0.6f;
            if (t <= 0f || t >= 1f) continue;
            var x = (i % 2 == 0 ? -1f : 1f) * (0.42f + 0.18f * Sparkle.Hash(i + 5)) + 0.06f * MathF.Sin(t * 7f + i);
            var y = -0.3f + 1.25f * t;
            var size = (0.07f + 0.035f * Sparkle.Hash(i + 11)) * Sparkle.BackOut(t / 0.25f);
            var alpha = 1f - Sparkle.Smooth((t - 0.6f) / 0.4f);
            canvas.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, y) * saved;
            canvas.FillPolygon(Sparkle.PlusOutline, GreenDark.WithAlpha(alpha));
            canvas.FillPolygon(Sparkle.Plus, Green.Lighter(0.25f).WithAlpha(alpha));
        }
        canvas.Transform = saved;
        for (var i = 0; i < 4; i++)
        {
            var t = (p - 0.15f - i * 0.12f) / 0.4f;
            if (t <= 0f || t >= 1f) continue;
            var at = new Vector2((Sparkle.Hash(i + 40) - 0.5f) * 1.1f, 0.1f + 0.7f * Sparkle.Hash(i + 50));
            Sparkle.Twinkle(canvas, at, 0.09f * MathF.Sin(MathF.PI * t), Color.White.WithAlpha(0.9f));
        }
    }

    private static void PaintExpUp(IVectorCanvas canvas, float p)
    {
        var fade = FadeOut(p, 0.65f);
        // A violet glow column behind the arrows.
        canvas.FillEllipse(new Vector2(0f, 0.1f), 0.75f, 0.85f * Sparkle.Smooth(p / 0.3f), Violet.WithAlpha(0.14f * fade));
        var saved = canvas.Transform;
        for (var i = 0; i < 5; i++)
        {
            var t = (p - i * 0.09f) / 0.55f;
            if (t <= 0f || t >= 1f) continue;
            var x = (i - 2) * 0.3f;
            var y = -0.25f + 1.2f * Sparkle.Smooth(t) + (i % 2) * 0.15f;
            var size = 0.11f * Sparkle.BackOut(t / 0.3f) * (i == 2 ? 1.3f : 1f);
            var alpha = 1f - Sparkle.Smooth((t - 0.55f) / 0.45f);
            canvas.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, y) * saved;
            canvas.FillPolygon(ChevronOutline, VioletDark.WithAlpha(alpha));
            canvas.FillPolygon(Chevron, (i % 2 == 0 ? Violet : Sky).WithAlpha(alpha));
        }
        canvas.Transform = saved;
        var pop = Sparkle.BackOut(p / 0.3f);
        if (pop > 0.01f)
        {
            var y = 0.75f + 0.35f * Sparkle.Smooth(p);
            canvas.Transform = Matrix3x2.CreateScale(pop) * Matrix3x2.CreateTranslation(0f, y) * saved;
            canvas.DrawText("+EXP", Vector2.Zero, 0.3f, Color.White.WithAlpha(fade), TextAlign.Center, 0.045f, VioletDark.WithAlpha(fade));
            canvas.Transform = saved;
        }
    }

    /// <summary>The max-level form at <paramref name="u"/> (0..1) of its loop.</summary>
    private static void PaintFullXp(IVectorCanvas canvas, float u)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(MathF.Tau * PulsesPerLoop * u);
        var center = new Vector2(0f, 0.05f);
        // A golden ring of flames around the body.
        canvas.StrokeEllipse(center, 0.78f + 0.03f * pulse, 0.74f + 0.03f * pulse, 0.07f, Gold.WithAlpha(0.45f));
        canvas.StrokeEllipse(center, 0.84f + 0.05f * pulse, 0.8f + 0.05f * pulse, 0.025f, Color.White.WithAlpha(0.5f));
        var saved = canvas.Transform;
        const float spacing = 360f / Flames;
        for (var i = 0; i < Flames; i++)
        {
            var a = (i - FlameStepsPerLoop * u) * spacing;
            var rad = a * MathF.PI / 180f;
            // The flicker follows the flame's spot on the ring, so a loop that turned the ring by
            // whole spacings finds every spot as it left it.
            var flicker = 0.7f + 0.3f * MathF.Sin(MathF.Tau * (FlickersPerLoop * u + FlickerWaves * a / 360f));
            var length = (0.22f + 0.08f * MathF.Sin(rad)) * flicker;
            var at = center + new Vector2(0.8f * MathF.Cos(rad), 0.76f * MathF.Sin(rad));
            var outward = ((a - 90f) % 360f + 540f) % 360f - 180f;
            var angle = outward * 0.5f * (MathF.PI / 180f);
            canvas.Transform = Matrix3x2.CreateScale(length * 0.8f, length) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(at) * saved;
            canvas.FillPolygon(Flame, Orange.WithAlpha(0.75f));
            canvas.Transform = Matrix3x2.CreateScale(length * 0.45f, length * 0.62f) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(at) * saved;
            canvas.FillPolygon(Flame, Gold.Lighter(0.4f).WithAlpha(0.9f));
        }
        // Stars orbiting, once a loop.
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * (u + i / 3f);
            var at = center + new Vector2(0.95f * MathF.Cos(a), 0.3f * MathF.Sin(a) + 0.2f);
            var size = 0.07f + 0.025f * MathF.Sin(a);
            canvas.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(a) * Matrix3x2.CreateTranslation(at) * saved;
            canvas.FillPolygon(StarOutline, GoldDark);
            canvas.FillPolygon(StarShape, Gold);
        }
        // The "MAX" star above the head, bobbing once a loop.
        var bob = 0.04f * MathF.Sin(MathF.Tau * u);
        canvas.Transform = Matrix3x2.CreateScale(0.2f + 0.012f * pulse) * Matrix3x2.CreateTranslation(0f, 1.08f + bob) * saved;
        canvas.FillPolygon(StarOutline, GoldDark);
        canvas.FillPolygon(StarShape, Gold);
        canvas.Transform = Matrix3x2.CreateTranslation(0f, 1.06f + bob) * saved;
        canvas.DrawText("MAX", Vector2.Zero, 0.12f, Color.White, TextAlign.Center, 0.025f, MaxInk);
        canvas.Transform = saved;
        // Four twinkles a quarter out of step, each lit at a spot of its own every 1.2 s.
        for (var i = 0; i < 4; i++)
        {
            var lit = TwinkleSpots * u + i * 0.25f;
            var t = lit % 1f;
            var spot = (int)lit % TwinkleSpots;
            var at = new Vector2((Sparkle.Hash(i * 7 + spot * 13) - 0.5f) * 1.6f, -0.3f + 1.3f * Sparkle.Hash(i * 3 + 1));
            Sparkle.Twinkle(canvas, at, 0.08f * MathF.Sin(MathF.PI * t), Gold.Lighter(0.5f));
        }
    }

    /// <summary>The shield at <paramref name="u"/> (0..1) of its loop.</summary>
    private static void PaintShield(IVectorCanvas canvas, float u)
    {
        var breathe = 1f + 0.025f * MathF.Sin(MathF.Tau * BreathsPerLoop * u);
        var center = new Vector2(0f, 0.05f);
        var r = 0.82f * breathe;
        canvas.FillCircle(center, r, Bubble.WithAlpha(0.16f));
        canvas.StrokeCircle(center, r * 0.93f, 0.06f, Bubble.WithAlpha(0.22f));
        canvas.StrokeCircle(center, r, 0.035f, BubbleRim.WithAlpha(0.85f));
        // Highlights: a long one top-left and a dot, the shimmer running once round the rim.
        canvas.StrokeArc(center, r * 0.8f, 110f, 160f, 0.06f, Color.White.WithAlpha(0.75f));
        canvas.FillCircle(center + new Vector2(-r * 0.3f, r * 0.72f), 0.04f, Color.White.WithAlpha(0.8f));
        var sweep = 360f * u;
        canvas.StrokeArc(center, r, sweep, sweep + 40f, 0.05f, Color.White.WithAlpha(0.6f));
        canvas.StrokeArc(center, r, sweep + 180f, sweep + 205f, 0.04f, Color.White.WithAlpha(0.4f));
        for (var i = 0; i < 3; i++)
        {
            var t = (ShieldTwinklesPerLoop * u + i / 3f) % 1f;
            var a = (i * 130f + 40f) * MathF.PI / 180f;
            Sparkle.Twinkle(canvas, center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, 0.08f * MathF.Sin(MathF.PI * t), Color.White.WithAlpha(0.9f));
        }
    }
}
