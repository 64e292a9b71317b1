using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pose of a creature at one moment, as a few numbers: where the body is, how it is squashed
/// and tilted (around its feet), what the feet, mouth and eyes do. Worked out from the animation
/// and its time; two poses blend during a crossfade.
/// </summary>
internal struct CreatureMotion
{
    public Vector2 offset;
    public Vector2 squash;
    /// <summary>Degrees, counter-clockwise: positive leans forward (the creature faces left).</summary>
    public float lean;
    public float nearFootLift, farFootLift, nearFootShift, farFootShift;
    public float mouthOpen;
    /// <summary>How far the eyes are shut by the pose (not counting blinks): 0 open, 1 shut.</summary>
    public float squint;
    /// <summary>Knocked out: crossed eyes and a wavy mouth (over 0.5).</summary>
    public float knockedOut;
    /// <summary>Dizzy stars above the head, 0 to 1.</summary>
    public float dizzy;
    /// <summary>Tears running from the crossed eyes, 0 to 1.</summary>
    public float crying;
    /// <summary>Speed of the parts' own motion (wings, tails).</summary>
    public float partSpeed;
    /// <summary>The face moves a little toward where the creature goes.</summary>
    public float faceShift;

    public static CreatureMotion Rest => new() { squash = Vector2.One, partSpeed = 1f };

    public const float IdleSeconds = 1.6f, RunSeconds = 0.5f, AttackSeconds = 0.7f, LoseSeconds = 0.9f;

    /// <summary>The pose of an animation ("idle", "run", "attack", "lose"; anything else stands at rest) at a time of its cycle.</summary>
    public static CreatureMotion Of(string? animation, float time, float duration)
    {
        var p = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 0f;
        return animation switch
        {
            "run" => Run(p),
            "attack" => Attack(p),
            "lose" => Lose(p),
            "idle" => Idle(p),
            _ => Rest,
        };
    }

    private static CreatureMotion Idle(float p)
    {
        var m = Rest;
        var s = MathF.Sin(MathF.Tau * p);
        m.offset = new Vector2(0f, 0.022f + 0.022f * s);
        m.squash = new Vector2(1f - 0.025f * s, 1f + 0.03f * s);
        m.lean = 1.5f * MathF.Sin(MathF.Tau * p + 1f);
        return m;
    }

    private static CreatureMotion Run(float p)
    {
        var m = Rest;
        var s = MathF.Sin(MathF.Tau * p);
        var c = MathF.Cos(MathF.Tau * p);
        var contact = 1f - MathF.Abs(s);
        m.offset = new Vector2(0f, 0.06f * MathF.Abs(s));
        m.squash = new Vector2(1f + 0.05f * contact, 1f - 0.06f * contact);
        m.lean = 8f * s + 3f;
        m.nearFootLift = 0.07f * MathF.Max(0f, s);
        m.farFootLift = 0.07f * MathF.Max(0f, -s);
        m.nearFootShift = -0.05f * c;
        m.farFootShift = 0.05f * c;
        m.partSpeed = 2f;
        m.faceShift = -0.015f;
        return m;
    }

    private static CreatureMotion Attack(float p)
    {
        var m = Rest;
        m.partSpeed = 2.5f;
        if (p < 0.35f)
        {
            var k = Smooth(p / 0.35f);
            m.offset = new Vector2(0.08f * k, 0f);
            m.lean = -11f * k;
            m.squash = new Vector2(1f - 0.08f * k, 1f + 0.08f * k);
            m.mouthOpen = 0.25f * k;
            m.squint = 0.25f * k;
        }
        else if (p < 0.55f)
        {
            var k = 1f - (1f - (p - 0.35f) / 0.2f) * (1f - (p - 0.35f) / 0.2f);
            m.offset = new Vector2(0.08f - 0.38f * k, 0.04f * k);
            m.lean = -11f + 26f * k;
            m.squash = new Vector2(0.92f + 0.26f * k, 1.08f - 0.2f * k);
            m.mouthOpen = 0.25f + 0.75f * k;
            m.squint = 0.25f;
            m.faceShift = -0.03f * k;
        }
        else
        {
            var k = Smooth((p - 0.55f) / 0.45f);
            m.offset = new Vector2(-0.3f * (1f - k), 0.04f * (1f - k));
            m.lean = 15f * (1f - k);
            m.squash = new Vector2(1f + 0.18f * (1f - k), 1f - 0.12f * (1f - k));
            m.mouthOpen = 1f - k;
            m.squint = 0.25f * (1f - k);
            m.faceShift = -0.03f * (1f - k);
        }
        m.nearFootShift = m.offset.X * -0.3f;
        return m;
    }

    private static CreatureMotion Lose(float p)
    {
        var m = Rest;
        m.partSpeed = 0.3f;
        if (p < 0.22f)
        {
            var k = p / 0.22f;
            m.offset = new Vector2(0f, 0.12f * MathF.Sin(MathF.PI * k));
            m.squash = new Vector2(0.94f, 1.08f);
            m.lean = -6f * k;
        }
        else
        {
            var k = BackOut(Math.Clamp((p - 0.22f) / 0.35f, 0f, 1f));
            m.squash = new Vector2(1f + 0.4f * k, 1f - 0.5f * k);
            m.lean = -6f * (1f - Math.Clamp(k, 0f, 1f));
        }
        m.knockedOut = p > 0.12f ? 1f : 0f;
        m.dizzy = Smooth(Math.Clamp((p - 0.4f) / 0.3f, 0f, 1f));
        m.crying = Smooth(Math.Clamp((p - 0.15f) / 0.15f, 0f, 1f));
        return m;
    }

    /// <summary>Blends two poses: <paramref name="t"/> 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public static CreatureMotion Lerp(in CreatureMotion a, in CreatureMotion b, float t)
    {
        var u = 1f - t;
        return new CreatureMotion
        {
            offset = a.offset * u + b.offset * t,
            squash = a.squash * u + b.squash * t,
            lean = a.lean * u + b.lean * t,
            nearFootLift = a.nearFootLift * u + b.nearFootLift * t,
            farFootLift = a.farFootLift * u + b.farFootLift * t,
            nearFootShift = a.nearFootShift * u + b.nearFootShift * t,
            farFootShift = a.farFootShift * u + b.farFootShift * t,
            mouthOpen = a.mouthOpen * u + b.mouthOpen * t,
            squint = a.squint * u + b.squint * t,
            knockedOut = a.knockedOut * u + b.knockedOut * t,
            dizzy = a.dizzy * u + b.dizzy * t,
            crying = a.crying * u + b.crying * t,
            partSpeed = a.partSpeed * u + b.partSpeed * t,
            faceShift = a.faceShift * u + b.faceShift * t,
        };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float BackOut(float t)
    {
        const float c1 = 1.9f;
        const float c3 = c1 + 1f;
        var x = t - 1f;
        return 1f + c3 * x * x * x + c1 * x * x;
    }
}
