/*
 * Paints rigs onto a ProbeCanvas and checks what the painting leaves behind. NewState builds a
 * RigState for one skin, a test sets its animation and steps its clock with Update, and
 * PaintAndCheck paints a frame and compares the canvas with the state it was handed. The tests
 * nest loops over skins and animations, so a new one in the rig data is covered without editing
 * them. The last test keeps many states alive together and measures allocation once a warm-up run
 * is over.
 */
using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Every arcade rig paints every skin in every animation, crossfades included, leaves the canvas as it found it, and costs no garbage per frame.</summary>
public class MonsterRigPaintTests
{
    public static TheoryData<string> Paths => new() { "Rigs/Creature", "Rigs/Boss", "Rigs/Overlays", "Rigs/Coin", "Rigs/Logo" };

    /// <summary>
    /// Deliberately not the identity, so a rig that resets the transform instead of restoring it is
    /// caught. Local (1, 1) lands at (180, 110): scaled by 150 first, then moved by (30, -40).
    /// </summary>
    private static readonly Matrix3x2 Start = Matrix3x2.CreateScale(150f) * Matrix3x2.CreateTranslation(30f, -40f);
    /// <summary>
    /// Four different channels, none of them zero, so a tint that comes back as white or with
    /// channels swapped fails the comparison.
    /// </summary>
    private static readonly Color StartTint = new(1f, 0.9f, 0.8f, 0.7f);

    /// <summary>
    /// A rig without skins yields a single null, so the loops over skins still run once for it;
    /// NewState then leaves the skin unset.
    /// </summary>
    private static IEnumerable<string?> SkinsOf(RigData data) => data.skins.Count == 0 ? new string?[] { null } : (IEnumerable<string?>)data.skins;

    private static RigState NewState(RigData data, string? skin)
    {
        var state = new RigState(data);
        // A skin name the rig does not know must fail here, or the test would go on with some
        // other look.
        if (skin is not null) Assert.True(state.SetSkin(skin));
        return state;
    }

    /// <summary>Paints one frame, checks the canvas is left as it was; returns whether anything was drawn.</summary>
    private static bool PaintAndCheck(RigState state, ProbeCanvas canvas, string what)
    {
        // Reset clears the call count and the box but not the transform, tint or clip depth. The
        // first two are therefore set by hand for each frame, while a clip left open carries over
        // into the next frame.
        canvas.Reset();
        canvas.Transform = Start;
        canvas.Tint = StartTint;
        state.Paint(canvas);
        // The match is exact, so a painter has to put back the value it saved; undoing its own
        // scaling by arithmetic could leave a rounding error.
        Assert.Equal(Start, canvas.Transform);
        Assert.Equal(StartTint, canvas.Tint);
        Assert.Equal(0, canvas.ClipDepth);
        // With nothing drawn the box holds no points worth checking. The caller decides whether an
        // empty frame is allowed.
        if (!canvas.DrewAnything) return false;
        Assert.True(float.IsFinite(canvas.Min.X) && float.IsFinite(canvas.Min.Y) && float.IsFinite(canvas.Max.X) && float.IsFinite(canvas.Max.Y),
            $"{what} drew at a non-finite place");
        return true;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EverySkinInEveryAnimationPaintsThroughItsCycle(string path)
    {
        var data = MonsterRigNamesTests.Load(path);
        var canvas = new ProbeCanvas();
        foreach (var skin in SkinsOf(data))
        {
            foreach (var anim in data.animations)
            {
                foreach (var loop in new[] { true, false })
                {
                    var state = NewState(data, skin);
                    state.SetAnimation(0, anim.name, loop);
                    // Frames through two cycles, then long after the end (a one-shot holds its last
                    // frame). An entrance may start from nothing and an effect may end in nothing,
                    // but the middle of every animation shows something.
                    var drawn = 0;
                    // Steps are a fifth of the duration: frames 0 to 4 lie in the first cycle,
                    // frame 5 is its end and frame 10 the end of the second.
                    for (var k = 0; k <= 10; k++)
                    {
                        var what = $"{path} {skin} {anim.name} loop={loop} frame {k}";
                        if (PaintAndCheck(state, canvas, what)) drawn++;
                        else Assert.True(k == 0 || !loop && k >= 5, $"{what} drew nothing");
                        state.Update(anim.duration / 5f);
                    }
                    // Matches the least the rule above allows: a one-shot may be blank at frame 0
                    // and from 5 on, which leaves frames 1 to 4.
                    Assert.True(drawn >= 4, $"{path} {skin} {anim.name} drew only {drawn} of 11 frames");
                    // A single large step, far past what the loop covered. The result of the paint
                    // is ignored, since a finished effect may be blank; the canvas state and
                    // finite box are still checked.
                    state.Update(30f);
                    PaintAndCheck(state, canvas, $"{path} {skin} {anim.name} loop={loop} after 30 s");
                }
            }
        }
    }

    [Fact]
    public void TheCreatureShowsInEveryFrameOfEveryAnimation()
    {
        var data = MonsterRigNamesTests.Load("Rigs/Creature");
        var canvas = new ProbeCanvas();
        foreach (var skin in data.skins)
        {
            foreach (var anim in data.animations)
            {
                var state = NewState(data, skin);
                state.SetAnimation(0, anim.name, false);
                // Stricter than the test for all rigs: no frame may be blank, not the first, nor
                // frame 5 at the end of the one-shot, nor frame 6 a fifth of a duration after it.
                for (var k = 0; k <= 6; k++)
                {
                    Assert.True(PaintAndCheck(state, canvas, $"{skin} {anim.name}"), $"{skin} {anim.name} frame {k} drew nothing");
                    state.Update(anim.duration / 5f);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryCrossfadePaints(string path)
    {
        var data = MonsterRigNamesTests.Load(path);
        var canvas = new ProbeCanvas();
        foreach (var skin in SkinsOf(data))
        {
            foreach (var from in data.animations)
            {
                foreach (var to in data.animations)
                {
                    var state = NewState(data, skin);
                    state.SetAnimation(0, from.name, true);
                    // Moves the outgoing animation 40% into its cycle, so the fade starts from a
                    // pose in motion and not from its first frame.
                    state.Update(from.duration * 0.4f);
                    var entry = state.SetAnimation(0, to.name, true)!;
                    // Set before the next Update so that it governs the whole fade. The frames
                    // painted below fall at 0, 0.07 and 0.14 s, all inside these 0.2 s.
                    entry.mixDuration = 0.2f;
                    for (var k = 0; k < 3; k++)
                    {
                        var drew = PaintAndCheck(state, canvas, $"{path} {skin} {from.name} → {to.name} at {k * 0.07f:0.00} s");
                        // Only an entrance crossfading into itself from its first moments may show nothing.
                        Assert.True(drew || to.name == LogoRig.Entrance, $"{path} {skin} {from.name} → {to.name} drew nothing");
                        state.Update(0.07f);
                    }
                }
            }
        }
    }

    [Theory]
    [InlineData("Rigs/Boss")]
    [InlineData("Rigs/Overlays")]
    public void EffectRigsDrawNothingUntilTheyAreGivenAnAnimation(string path)
    {
        var canvas = new ProbeCanvas();
        // No SetAnimation call comes first, so this paints the rig as it is when newly built.
        new RigState(MonsterRigNamesTests.Load(path)).Paint(canvas);
        Assert.False(canvas.DrewAnything);
    }

    [Fact]
    public void PaintingDozensOfRigsFrameAfterFrameAllocatesNothing()
    {
        var states = new List<RigState>();
        var creature = MonsterRigNamesTests.Load("Rigs/Creature");
        for (var i = 0; i < creature.skins.Count; i++)
        {
            foreach (var anim in creature.animations)
            {
                var s = NewState(creature, creature.skins[i]);
                s.SetAnimation(0, anim.name, true);
                // Gives each skin a different phase: skin 0 starts at 0 s, skin 3 at 0.39 s, so
                // the states do not all reach the same frame together.
                s.Update(i * 0.13f);
                states.Add(s);
            }
        }
        foreach (var path in new[] { "Rigs/Boss", "Rigs/Overlays", "Rigs/Coin", "Rigs/Logo" })
        {
            var data = MonsterRigNamesTests.Load(path);
            foreach (var skin in SkinsOf(data))
            {
                foreach (var anim in data.animations)
                {
                    var s = NewState(data, skin);
                    s.SetAnimation(0, anim.name, true);
                    states.Add(s);
                }
            }
        }
        // A crossfade under way as well.
        var mixing = NewState(creature, "lv19");
        mixing.SetAnimation(0, "run", true);
        // Long enough to outlast the test: two runs of 240 frames at 1/60 s advance the clock by
        // only 8 s of these 100, so the measured frames still mix two animations.
        mixing.SetAnimation(0, "attack", true)!.mixDuration = 100f;
        states.Add(mixing);

        var canvas = new ProbeCanvas();
        // Only allocation matters here, so the canvas is not reset between paints. Its
        // EllipseColors stays null, which keeps the canvas itself from growing a list.
        void Frames(int n)
        {
            for (var f = 0; f < n; f++)
            {
                foreach (var s in states)
                {
                    s.Update(1f / 60f);
                    s.Paint(canvas);
                }
            }
        }

        // Warm-up of 4 s of animation, so that work done only on first use is over before counting
        // begins. Without it, one-time allocations would be charged to the frames.
        Frames(240);
        // Counted for this thread alone, so tests running in parallel on other threads do not
        // disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
