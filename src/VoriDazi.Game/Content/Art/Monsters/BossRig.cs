using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The boss's effects, one rig played by two objects of the boss: "aura" (loops) is the fiery,
/// pulsing glow with rising embers the boss carries while it walks (drawn behind it); "flash"
/// (once, 0.7 s) is the entrance burst — a white-gold flash, a shock ring and light rays — that
/// settles into slowly turning rays kept until the boss dies; "glow" (loops) is that settled
/// state alone. The boss itself is the creature rig wearing a boss skin (lv11, lv13, lv15, lv16,
/// lv19), made big by its level. Rig units as the creature's: origin in the creature's middle,
/// ground at y = −0.5. An empty track draws nothing.
/// </summary>
public static class BossRig
{
    public const string Aura = "aura", Flash = "flash", Glow = "glow";
    public const float AuraSeconds = 1.2f, FlashSeconds = 0.7f, GlowSeconds = 6f;

    private static readonly Color Deep = Color.Hex("#B0124B");
    private static readonly Color Hot = Color.Hex("#FF4D2E");
    private static readonly Color Ember = Color.Hex("#FFC93C");
    private static readonly Color Ray = Color.Hex("#FFE38A");
    private static readonly Vector2[] Flame = ShapeMath.Horn(Vector2.Zero, new Vector2(0f, 1f), 0.55f, 0.18f, 8);
    private static readonly Vector2[] RayShape = { new(-0.07f, 0.42f), new(0.07f, 0.42f), new(0.018f, 1f), new(-0.018f, 1f) };

    /// <summary>Opacity of the rays that stay after the flash.</summary>
    private const float SettledRays = 0.42f;

    private static RigData? _data;

    public static RigData Data => _data ??= RigData.Create("boss")
        .Animation(Aura, AuraSeconds)
        .Animation(Flash, FlashSeconds)
        .Animation(Glow, GlowSeconds)
        .Mix(0.15f)
        .Bounds(new Rect(-1.3f, -0.9f, 2.6f, 2.3f))
        .Painter(Paint)
        .Build();

    private static void Paint(IVectorCanvas canvas, RigPose pose)
    {
        var track = pose.main;
        if (track.isEmpty) return;
        var saved = canvas.Tint;
        if (track.isMixing)
        {
            canvas.Tint = saved * new Color(1, 1, 1, 1f - track.mix);
            PaintOne(canvas, track.fromAnimationName, track.fromTime, track.fromDuration, pose.time);
        }
        canvas.Tint = saved * new Color(1, 1, 1, track.mix);
        PaintOne(canvas, track.animationName, track.time, track.duration, pose.time);
        canvas.Tint = saved;
    }

    private static void PaintOne(IVectorCanvas canvas, string? animation, float time, float duration, float clock)
    {
        switch (animation)
        {
            case Aura:
                PaintAura(canvas, time / duration, clock);
                break;
            case Flash:
                PaintFlash(canvas, Math.Clamp(time / duration, 0f, 1f), clock);
                break;
            case Glow:
                PaintRays(canvas, clock, SettledRays, 1f);
                break;
        }
    }

    private static void PaintAura(IVectorCanvas canvas, float p, float clock)
    {
        var pulse = 0.5f + 0.5f * MathF.Sin(MathF.Tau * p);
        var center = new Vector2(0f, 0.05f);
        // Ground scorch and soft glow.
        canvas.FillEllipse(new Vector2(0f, -0.5f), 0.78f + 0.06f * pulse, 0.16f, Deep.WithAlpha(0.28f));
        canvas.FillEllipse(new Vector2(0f, -0.5f), 0.55f + 0.05f * pulse, 0.1f, Hot.WithAlpha(0.3f));
        // Rings of low alpha add up to a glow that fades towards its edge.
        for (var k = 0; k < 4; k++)
        {
            var r = 1f - k * 0.12f + 0.06f * pulse;
            canvas.FillEllipse(center, r, r * 0.95f, (k < 2 ? Deep : Hot).WithAlpha(0.075f));
        }

        // A crown of flames around the body, flickering one after another.
        var saved = canvas.Transform;
        const int flames = 12;
        for (var i = 0; i < flames; i++)
        {
            var a = 180f / flames + i * 360f / flames + clock * 12f;
            var rad = a * MathF.PI / 180f;
            var flicker = 0.75f + 0.25f * MathF.Sin(MathF.Tau * (clock * 2.2f + i * 0.37f));
            var up = MathF.Sin(rad);
            var length = (0.32f + 0.14f * up) * flicker;
            var basePoint = center + new Vector2(0.66f * MathF.Cos(rad), 0.6f * up);
            // Flames lean upwards like fire, whatever side they grow from.
            var outward = (a - 90f + 540f) % 360f - 180f;
            var angle = outward * 0.45f;
            canvas.Transform = Matrix3x2.CreateScale(length * 0.8f, length) * Matrix3x2.CreateRotation(angle * MathF.PI / 180f) *
                               Matrix3x2.CreateTranslation(basePoint) * saved;
            canvas.FillPolygon(Flame, Hot.WithAlpha(0.55f));
            canvas.Transform = Matrix3x2.CreateScale(length * 0.45f, length * 0.6f) * Matrix3x2.CreateRotation(angle * MathF.PI / 180f) *
                               Matrix3x2.CreateTranslation(basePoint) * saved;
            canvas.FillPolygon(Flame, Ember.WithAlpha(0.7f));
        }
        canvas.Transform = saved;

        // Embers rising and fading.
        for (var i = 0; i < 9; i++)
        {
            var life = (clock * 0.55f + Sparkle.Hash(i)) % 1f;
            var x = (Sparkle.Hash(i + 31) - 0.5f) * 1.3f + 0.08f * MathF.Sin(MathF.Tau * (life + i * 0.2f));
            var y = -0.45f + life * 1.7f;
            var size = 0.035f * (1f - life) + 0.012f;
            canvas.FillCircle(new Vector2(x, y), size, Ember.WithAlpha(0.9f * (1f - life)));
        }
    }

    private static void PaintFlash(IVectorCanvas canvas, float p, float clock)
    {
        // Steady rays fade in under the burst and stay.
        PaintRays(canvas, clock, SettledRays * Sparkle.Smooth(p / 0.6f), 0.6f + 0.4f * Sparkle.BackOut(p / 0.5f));

        var burst = Sparkle.Smooth(p / 0.18f) * (1f - Sparkle.Smooth((p - 0.2f) / 0.5f));
        if (burst > 0.001f)
        {
            canvas.FillCircle(new Vector2(0f, 0.05f), 0.5f + 0.7f * p, Color.White.WithAlpha(0.75f * burst));
            canvas.FillCircle(new Vector2(0f, 0.05f), 0.9f + 0.6f * p, Ray.WithAlpha(0.35f * burst));
        }
        var ring = Sparkle.Smooth(p / 0.75f);
        if (ring < 0.999f)
        {
            var alpha = 1f - ring;
            canvas.StrokeCircle(new Vector2(0f, 0.05f), 0.4f + 1.1f * ring, 0.16f * alpha + 0.02f, Ember.WithAlpha(alpha));
            canvas.StrokeCircle(new Vector2(0f, 0.05f), 0.3f + 0.8f * ring, 0.06f * alpha + 0.01f, Color.White.WithAlpha(alpha));
        }
        // Sparks flying out.
        if (p < 0.95f)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = (i * 45f + 20f) * MathF.PI / 180f;
                var d = 0.35f + 1.05f * Sparkle.Smooth(p / 0.8f);
                var at = new Vector2(MathF.Cos(a) * d, 0.05f + MathF.Sin(a) * d);
                Sparkle.Twinkle(canvas, at, 0.12f * (1f - p), Ember.WithAlpha(1f - p));
            }
        }
    }

    /// <summary>Long light rays turning slowly around the boss.</summary>
    private static void PaintRays(IVectorCanvas canvas, float clock, float alpha, float reach)
    {
        if (alpha <= 0.001f) return;
        var saved = canvas.Transform;
        const int rays = 10;
        for (var i = 0; i < rays; i++)
        {
            var a = i * 36f + clock * 14f;
            var length = (0.95f + 0.2f * MathF.Sin(clock * 1.3f + i * 1.7f)) * reach;
            canvas.Transform = Matrix3x2.CreateScale(1.6f, length) * Matrix3x2.CreateRotation(a * MathF.PI / 180f) *
                               Matrix3x2.CreateTranslation(0f, 0.05f) * saved;
            canvas.FillPolygon(RayShape, Ray.WithAlpha(alpha * (i % 2 == 0 ? 1f : 0.6f)));
        }
        canvas.Transform = saved;
    }
}
