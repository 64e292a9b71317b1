/*
 * Turns a motion, its elapsed time and its cycle length into one complete PetPose. Evaluate starts
 * from a rest pose and hands it by reference to the method for the motion, which overwrites just
 * the fields it animates, so the others keep their rest values. PetPainter calls it for the
 * current animation and, during a crossfade, again for the outgoing one before blending the two.
 * The motion methods are built from a few shared curves: a sine wave, a half-sine bump, an eased
 * step and a blink.
 */
namespace VoriDazi.Game.Content;

/// <summary>
/// The pet's pose for each motion as a function of time: <c>p</c> is the fraction of the cycle
/// (0..1), <c>clock</c> the rig's running time for things that never stop (blinks). Pure
/// arithmetic, no state, no allocation.
/// </summary>
internal static class PetMotion
{
    /// <summary>
    /// One full turn in radians: sin(p * n * Tau) makes n swings per cycle, and a whole n brings a
    /// looping motion back to where it began.
    /// </summary>
    private const float Tau = MathF.PI * 2f;

    public static PetPose Evaluate(PetMove move, float time, float duration, float clock)
    {
        // Time is clamped, not wrapped, so a time past the end holds the last pose. A zero or
        // negative duration gives p = 0 instead of a division by zero.
        var p = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 0f;
        // The rest pose must come first: a default PetPose has squash 0, which would flatten the
        // body in motions that leave squash alone.
        var pose = Rest(clock);
        switch (move)
        {
            case PetMove.Hungry: Hungry(ref pose, p); break;
            case PetMove.WantSleep: WantSleep(ref pose, p); break;
            case PetMove.Sleep: Sleep(ref pose, p); break;
            case PetMove.WantPlayFunny: WantPlay(ref pose, p); break;
            case PetMove.Eat: Eat(ref pose, p); break;
            case PetMove.Drink: Drink(ref pose, p); break;
            case PetMove.HotSpicy: HotSpicy(ref pose, p); break;
            case PetMove.Slap: Slap(ref pose, p); break;
            case PetMove.Cry: Cry(ref pose, p); break;
            case PetMove.Tearful: Tearful(ref pose, p, clock); break;
            case PetMove.Excited: Excited(ref pose, p); break;
            case PetMove.Excited2: Excited2(ref pose, p); break;
            case PetMove.Happy1: Happy1(ref pose, p); break;
            case PetMove.Happy2: Happy2(ref pose, p); break;
            case PetMove.Dirty: Dirty(ref pose, p, clock); break;
            // Idle has no case of its own, so a new PetMove without one also ends up here.
            default: Idle(ref pose, p); break;
        }
        return pose;
    }

    /// <summary>Standing at ease, eyes open and blinking now and then.</summary>
    private static PetPose Rest(float clock) => new()
    {
        squash = 1f,
        eyeOpen = 1f - Blink(clock),
        eyes = PetEyes.Open,
        mouth = PetMouth.Smile,
        armL = 30f,
        armR = 30f,
        blush = 0.6f,
    };

    /// <summary>
    /// Breathing and arms share one wave. The glance uses half a wave, so lookX goes from 0 to
    /// 0.035 at mid-cycle and back to 0.
    /// </summary>
    private static void Idle(ref PetPose s, float p)
    {
        var w = Wave(p);
        s.squash = 1f + 0.025f * w;
        // A quarter cycle ahead of the breathing, so the lean is greatest when the squash passes
        // through 1.
        s.tilt = 1.6f * Wave(p + 0.25f);
        s.armL = 30f + 6f * w;
        s.armR = 30f + 6f * w;
        // A slow glance from side to side.
        s.lookX = 0.035f * Wave(p * 0.5f);
        s.mouthOpen = 0f;
    }

    private static void Hungry(ref PetPose s, float p)
    {
        // Both hands rub the tummy; the body sways and sags; the mouth trembles.
        s.squash = 0.97f + 0.015f * Wave(p * 2f);
        s.tilt = 3.5f * Wave(p);
        // The arms move in opposition between -61 and -43 degrees. Negative angles also make the
        // painter draw them over the tummy.
        s.armL = -52f + 9f * Wave(p * 2f);
        s.armR = -52f - 9f * Wave(p * 2f);
        // Taking the minimum caps the lids at 0.85 yet still lets the blink from the rest pose
        // close them.
        s.eyeOpen = MathF.Min(s.eyeOpen, 0.85f);
        s.lookY = -0.05f;
        s.brow = 0.75f;
        s.mouth = PetMouth.Wobble;
        s.wobble = p * 3f;
        s.blush = 0.25f;
    }

    private static void WantSleep(ref PetPose s, float p)
    {
        // The yawn lasts from p = 0.35 to 0.85 and peaks at 0.6; lids, arms, mouth and stretch all
        // follow it.
        var yawn = Bell(p, 0.35f, 0.85f);
        // Drowsy lids droop from 0.38 to 0.20 at p = 0.2, then stay almost shut during the yawn.
        // This replaces the blink of the rest pose.
        s.eyeOpen = yawn > 0.2f ? 0.08f : 0.38f - 0.18f * Bell(p, 0.05f, 0.35f);
        s.tilt = -4f + 3f * Wave(p) - 2f * yawn;
        s.squash = 0.97f + 0.06f * yawn;
        s.armL = 12f + 150f * yawn;
        s.armR = 12f + 150f * yawn;
        s.brow = 0.35f;
        // Shape and openness switch at the same threshold, so the yawning mouth starts nearly
        // closed and grows with the yawn.
        s.mouth = yawn > 0.05f ? PetMouth.Yawn : PetMouth.O;
        s.mouthOpen = yawn > 0.05f ? yawn : 0.25f;
        s.lookY = -0.04f;
        s.blush = 0.45f;
    }

    private static void Sleep(ref PetPose s, float p)
    {
        var breath = Wave(p);
        s.eyes = PetEyes.Closed;
        s.squash = 0.955f + 0.035f * breath;
        s.tilt = 7f + 1.5f * breath;
        s.armL = 6f + 2f * breath;
        s.armR = 6f + 2f * breath;
        s.mouth = PetMouth.O;
        s.mouthOpen = 0.35f + 0.3f * breath;
        s.blush = 0.75f;
    }

    private static void WantPlay(ref PetPose s, float p)
    {
        // The absolute value folds one full sine into two hops per cycle.
        var hop = MathF.Abs(MathF.Sin(p * Tau));
        // The high power confines the landing squash to the moment of contact: it is 1 at hop 0,
        // about 0.43 at hop 0.1 and about 0.06 at hop 0.3. Squash therefore runs from 0.9 on the
        // ground to 1.06 at the top.
        var land = MathF.Pow(1f - hop, 8f);
        s.bodyY = 0.22f * hop;
        s.squash = 1f + 0.06f * hop - 0.1f * land;
        s.tilt = -6f + 2f * Wave(p * 2f);
        s.armR = 128f + 12f * Wave(p * 2f);        // pointing up at the toy
        s.armL = 40f + 25f * Wave(p * 2f);
        s.eyes = PetEyes.Sparkle;
        s.lookX = 0.06f;
        s.lookY = 0.03f;
        s.mouth = PetMouth.Grin;
        s.mouthOpen = 0.75f;
        s.blush = 0.8f;
    }

    private static void Eat(ref PetPose s, float p)
    {
        s.armL = -24f;
        s.armR = -24f;
        s.blush = 0.9f;
        if (p < 0.14f)
        {
            // The big bite.
            var open = Bell(p, 0f, 0.14f);
            s.mouth = PetMouth.O;
            s.mouthOpen = 0.4f + 0.6f * open;
            s.eyes = PetEyes.Open;
            s.eyeOpen = 1f;
            s.squash = 1f + 0.05f * open;
            // The arms swing from -24 to 36 degrees at p = 0.07 and return to -24, the angle the
            // chewing phase keeps from the top of the method.
            s.armL = s.armR = -24f + 60f * open;
        }
        else if (p < 0.84f)
        {
            // Maps p from 0.14..0.84 to 0..5, one unit per chew; p = 0.49 gives 2.5, halfway
            // through the third.
            var c = (p - 0.14f) / 0.7f * 5f;                // five chews
            var chew = 0.5f + 0.5f * MathF.Sin(c * Tau);
            s.mouth = PetMouth.Chew;
            s.mouthOpen = chew;
            s.wobble = c;
            s.eyes = PetEyes.Happy;
            s.cheeks = 1f;
            s.squash = 0.97f + 0.05f * chew;
            // Half the chewing frequency, so the head leans to the other side with each chew.
            s.tilt = 3f * MathF.Sin(c * MathF.PI);
        }
        else
        {
            // Swallowed: a contented pat on the tummy.
            var pat = Bell(p, 0.84f, 1f);
            s.mouth = PetMouth.Smile;
            s.eyes = PetEyes.Happy;
            s.armL = s.armR = -50f + 10f * pat;
            s.squash = 1f - 0.03f * pat;
        }
    }

    private static void Drink(ref PetPose s, float p)
    {
        // An envelope: up by p = 0.12, held at 1, back down between 0.82 and 0.95. Multiplying the
        // other terms by it fades them in and out with the raised drink.
        var hold = Smooth(0f, 0.12f, p) * (1f - Smooth(0.82f, 0.95f, p));
        var sip = MathF.Sin(p * 4f * Tau);
        // Blends from 14 degrees at hold 0 to -72 at hold 1, where the hands lie in front of the
        // body.
        s.armL = 14f + (-72f - 14f) * hold;
        s.armR = 14f + (-72f - 14f) * hold;
        s.eyes = hold > 0.5f ? PetEyes.Happy : PetEyes.Open;
        s.mouth = hold > 0.5f ? PetMouth.O : PetMouth.Grin;
        s.mouthOpen = hold > 0.5f ? 0.3f + 0.15f * sip : 0.6f;
        s.squash = 1f + 0.02f * sip * hold + 0.03f * (1f - hold) * Bell(p, 0.82f, 1f);
        s.tilt = -3f * hold;
        s.bodyY = 0.03f * hold;
        s.blush = 0.7f + 0.2f * hold;
        s.cheeks = 0.5f * hold * (0.5f + 0.5f * sip);
    }

    private static void HotSpicy(ref PetPose s, float p)
    {
        // Heat builds until p = 0.2 and fades from 0.85. Shaking, hopping and fanning are scaled
        // by it, so the cycle starts and ends still.
        var heat = Smooth(0f, 0.2f, p) * (1f - Smooth(0.85f, 1f, p));
        s.faceRed = heat;
        // The tongue comes out at heat 0.15, before the eyes squeeze at 0.3, and goes back in
        // after they reopen.
        s.eyes = heat > 0.3f ? PetEyes.Squeeze : PetEyes.Open;
        s.mouth = heat > 0.15f ? PetMouth.Tongue : PetMouth.O;
        s.mouthOpen = 0.5f + 0.5f * heat;
        s.wobble = p * 8f;
        s.bodyX = 0.035f * heat * MathF.Sin(p * 14f * Tau);
        s.bodyY = 0.08f * heat * MathF.Abs(MathF.Sin(p * 5f * Tau));
        s.squash = 1f + 0.04f * heat * MathF.Sin(p * 10f * Tau);
        // Fanning the burning mouth.
        s.armL = 14f + heat * (92f + 32f * MathF.Sin(p * 7f * Tau));
        // Opposite sign to the left arm, so the hands fan in turn. At full heat each swings
        // between 74 and 138 degrees, passing in front of the body above 125.
        s.armR = 14f + heat * (92f - 32f * MathF.Sin(p * 7f * Tau));
        s.blush = 0.4f;
        s.brow = -0.3f * heat;
    }

    private static void Slap(ref PetPose s, float p)
    {
        // The blow lands linearly over the first 8% of the cycle, then decays exponentially to
        // about 1% at the end.
        var hit = p < 0.08f ? p / 0.08f : 1f;
        var decay = p < 0.08f ? 1f : MathF.Exp(-5f * (p - 0.08f));
        // The cosine is 1 at p = 0.08, so the recoil continues from the ramp without a jump. Tilt
        // is 20 there and about -8.7 half a swing later, at p = 0.25.
        var ring = MathF.Cos((p - 0.08f) * 3f * Tau);
        s.squash = 1f - 0.2f * hit * decay * (p < 0.08f ? 1f : ring);
        s.tilt = 20f * hit * decay * (p < 0.08f ? 1f : ring);
        // No ring here: the body is knocked aside and slides back without crossing its place.
        s.bodyX = -0.18f * hit * decay;
        s.eyes = p < 0.4f ? PetEyes.Dizzy : p < 0.75f ? PetEyes.Squeeze : PetEyes.Teary;
        s.mouth = p < 0.6f ? PetMouth.O : PetMouth.Wobble;
        s.mouthOpen = 0.9f;
        s.wobble = p * 4f;
        s.armL = 14f + 70f * hit * decay;
        s.armR = 14f + 40f * hit * decay;
        s.brow = p < 0.4f ? 0f : 0.8f;
        s.blush = 0.3f;
        s.faceRed = 0.2f * decay;
    }

    private static void Cry(ref PetPose s, float p)
    {
        var sob = Wave(p * 2f);
        s.eyes = PetEyes.Squeeze;
        s.mouth = PetMouth.Wail;
        s.mouthOpen = 0.8f + 0.2f * sob;
        s.squash = 1f + 0.035f * sob;
        s.bodyY = 0.03f * (0.5f + 0.5f * sob);
        s.tilt = 2f * Wave(p);
        // The arms stay between 132 and 164 degrees, above the painter's limit of 125, so they are
        // drawn in front of the face.
        s.armL = 148f + 16f * sob;
        s.armR = 148f - 16f * sob;
        s.brow = 1f;
        s.faceRed = 0.35f;
        s.blush = 0.9f;
    }

    private static void Tearful(ref PetPose s, float p, float clock)
    {
        // One short sniff between p = 0.45 and 0.6 lifts and stretches the sagging body.
        var sniff = Bell(p, 0.45f, 0.6f);
        s.eyes = PetEyes.Teary;
        s.eyeOpen = MathF.Min(1f - Blink(clock), 0.92f);
        s.mouth = PetMouth.Wobble;
        s.wobble = p * 4f;
        s.brow = 1f;
        s.squash = 0.97f + 0.035f * sniff;
        s.bodyY = 0.02f * sniff;
        s.bodyX = 0.01f * MathF.Sin(p * 12f * Tau);
        s.tilt = -3f + 1.5f * Wave(p);
        s.armL = -28f + 6f * Wave(p * 2f);
        s.armR = -28f - 6f * Wave(p * 2f);
        s.lookY = -0.04f;
        s.blush = 0.85f;
        s.faceRed = 0.12f;
    }

    private static void Excited(ref PetPose s, float p)
    {
        // Crouch, leap with both arms up, land with a squash.
        float y = 0f, sq;
        // The bump is twice as long as the crouch, so only its falling half shows: squash reaches
        // 0.85 at take-off.
        if (p < 0.15f) sq = 1f - 0.15f * Bell(p, 0f, 0.3f);
        else if (p < 0.7f)
        {
            var a = (p - 0.15f) / 0.55f;
            y = 0.55f * MathF.Sin(a * MathF.PI);
            // The stretch eases from 1.08 to 1 by touchdown, which is where the landing squash
            // starts.
            sq = 1.08f - 0.08f * a;
        }
        else sq = 1f - 0.13f * Bell(p, 0.7f, 1f);
        s.bodyY = y;
        s.squash = sq;
        // Wider than the jump (0.15 to 0.7), so the arms start up before take-off and come down
        // after landing.
        var air = Bell(p, 0.1f, 0.8f);
        s.armL = 50f + 115f * air;
        s.armR = 50f + 115f * air;
        s.eyes = y > 0.1f ? PetEyes.Happy : PetEyes.Sparkle;
        s.mouth = PetMouth.Grin;
        s.mouthOpen = 1f;
        s.blush = 0.95f;
    }

    private static void Excited2(ref PetPose s, float p)
    {
        // A wiggle dance: side to side, two bounces, arms waving in turn.
        var side = MathF.Sin(p * 2f * Tau);
        s.tilt = 11f * side;
        s.bodyX = 0.08f * side;
        // Four hops per cycle, each highest when the body is furthest to one side.
        s.bodyY = 0.12f * MathF.Abs(MathF.Sin(p * 2f * Tau));
        // Squashes to 0.95 just as the body passes the middle, where the hop height is 0.
        s.squash = 1f - 0.05f * MathF.Pow(MathF.Cos(p * 2f * Tau), 8f);
        s.armL = 105f + 55f * side;
        s.armR = 105f - 55f * side;
        s.eyes = PetEyes.Happy;
        s.mouth = PetMouth.Grin;
        s.mouthOpen = 0.85f;
        s.blush = 1f;
    }

    private static void Happy1(ref PetPose s, float p)
    {
        // Fresh from the shower: a joyful sway, hugging itself, then arms wide.
        var sway = Wave(p);
        s.tilt = 8f * sway;
        s.squash = 1f + 0.03f * Wave(p * 2f);
        s.bodyY = 0.05f * MathF.Abs(Wave(p));
        // The hug fills the first half: at p = 0.25 both arms are at -40 degrees, across the
        // tummy. Afterwards they wave between 35 and 85.
        var hug = Bell(p, 0f, 0.5f);
        s.armL = 60f - 100f * hug + 25f * Wave(p * 2f);
        s.armR = 60f - 100f * hug - 25f * Wave(p * 2f);
        s.eyes = PetEyes.Happy;
        s.mouth = PetMouth.Grin;
        s.mouthOpen = 0.7f;
        s.blush = 1f;
    }

    private static void Happy2(ref PetPose s, float p)
    {
        // A hop with a full twirl in the air.
        float y = 0f;
        // Airborne from p = 0.12 to 0.68, highest (0.42) at 0.4.
        if (p >= 0.12f && p < 0.68f) y = 0.42f * MathF.Sin((p - 0.12f) / 0.56f * MathF.PI);
        s.bodyY = y;
        // The turn starts after take-off and finishes before landing. It then stays at 360, which
        // looks the same as 0 when the cycle restarts.
        s.spin = 360f * Smooth(0.15f, 0.62f, p);
        s.squash = p < 0.12f ? 1f - 0.12f * Bell(p, 0f, 0.24f) : p >= 0.68f ? 1f - 0.12f * Bell(p, 0.68f, 1f) : 1.05f;
        s.armL = 110f + 40f * Bell(p, 0.1f, 0.7f);
        s.armR = 110f + 40f * Bell(p, 0.1f, 0.7f);
        s.eyes = PetEyes.Happy;
        s.mouth = PetMouth.Grin;
        s.mouthOpen = 1f;
        s.blush = 1f;
    }

    private static void Dirty(ref PetPose s, float p, float clock)
    {
        // Itchy and glum: scratching one side of the head, then the other.
        var first = p < 0.5f;
        // Twelve strokes per cycle, six on each side. The sine is 0 at p = 0.5, so the hands swap
        // between strokes.
        var scratch = 10f * MathF.Sin(p * 12f * Tau);
        s.armR = first ? 148f + scratch : 16f;
        s.armL = first ? 16f : 148f + scratch;
        s.tilt = (first ? -5f : 5f) + 1.2f * MathF.Sin(p * 12f * Tau);
        s.squash = 0.95f;
        s.eyeOpen = MathF.Min(1f - Blink(clock), 0.55f);
        s.lookX = first ? 0.04f : -0.04f;
        s.lookY = -0.03f;
        s.brow = 0.55f;
        s.mouth = PetMouth.Wobble;
        s.wobble = p * 2f;
        s.blush = 0.2f;
    }

    // ---- curves ----------------------------------------------------------------------------

    private static float Wave(float x) => MathF.Sin(x * Tau);

    /// <summary>A half sine from a to b (0 outside).</summary>
    internal static float Bell(float p, float a, float b) =>
        p <= a || p >= b ? 0f : MathF.Sin((p - a) / (b - a) * MathF.PI);

    /// <summary>
    /// Eased step from 0 at a to 1 at b, flat at both ends and constant outside. The bounds must
    /// differ, as their distance is the divisor.
    /// </summary>
    internal static float Smooth(float a, float b, float x)
    {
        // For example, Smooth(0, 0.2, 0.05) has t = 0.25 and returns about 0.16.
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>How shut the lids are from a blink, 0..1: a quick blink every 3.4 s, a double blink every third time.</summary>
    internal static float Blink(float clock)
    {
        // 10.2 s is three blink periods of 3.4 s: k tells which of the three is running, t the
        // time within it.
        var k = clock % 10.2f;
        var t = k % 3.4f;
        // A triangle: fully shut at t = 0.08, open again at 0.16.
        var closed = t < 0.16f ? 1f - MathF.Abs(t - 0.08f) / 0.08f : 0f;
        // Only the third period gets the second blink, centred on t = 0.32; at clock = 7.12 the
        // lids are fully shut. The first blink is over by then, so overwriting it loses nothing.
        if (k > 6.8f && t > 0.24f && t < 0.40f) closed = 1f - MathF.Abs(t - 0.32f) / 0.08f;
        return closed;
    }
}
