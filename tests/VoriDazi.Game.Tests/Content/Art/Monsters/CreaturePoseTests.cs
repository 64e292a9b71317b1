/*
 * Plays an animation to a chosen time, paints it onto a probe canvas and takes the transform
 * recorded for the body outline. Small helpers turn that matrix into height, width and lean, which
 * the tests compare with broad ranges, so a pose can be tuned without breaking them. The tear test
 * reads ellipse colours instead, because tears are drawn apart from the body.
 */
using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// Each animation name changes the creature's pose the way it should, read back from the
/// transform its body outline is drawn with (the creature faces left, ground at y = −0.5).
/// </summary>
public class CreaturePoseTests
{
    private static readonly CreatureLook Look = CreatureLooks.Get(10);

    /// <summary>The body's transform for a state at its current time.</summary>
    private static Matrix3x2 Body(RigState state)
    {
        // The outline is picked out by the geometry of this look, so the state must wear the same
        // skin or nothing is recorded.
        var canvas = new ProbeCanvas { Watched = Look.geometry.bodyOutline };
        state.Paint(canvas);
        Assert.True(canvas.WatchedTransform.HasValue, "the body outline was not drawn");
        return canvas.WatchedTransform.Value;
    }

    /// <summary>
    /// Jumps to the time in a single update, so a time past the end of an animation that does not
    /// loop shows its held last pose.
    /// </summary>
    private static RigState Playing(string animation, bool loop, float time)
    {
        var state = new RigState(CreatureRig.Data);
        state.SetSkin(Look.skinName);
        state.SetAnimation(0, animation, loop);
        state.Update(time);
        return state;
    }

    /// <summary>
    /// Matrix3x2 transforms row vectors, so its first row is where the x axis ends up and its
    /// second row where the y axis does. Their lengths are the width and height scales, and the
    /// angle of the first row is the lean, positive when counter-clockwise.
    /// </summary>
    private static float HeightScale(Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();
    private static float WidthScale(Matrix3x2 m) => new Vector2(m.M11, m.M12).Length();
    private static float LeanDegrees(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;

    [Fact]
    public void LoseFlattensTheBodyOntoTheGroundAndStaysFlat()
    {
        foreach (var t in new[] { CreatureMotion.LoseSeconds, 10f })
        {
            var m = Body(Playing("lose", false, t));
            Assert.InRange(HeightScale(m), 0.3f, 0.65f);
            Assert.True(WidthScale(m) > 1.2f, $"width scale {WidthScale(m)}");
            // The squash has to be anchored at the ground. Scaling the height by 0.5 about the
            // origin would lift the ground line from -0.5 to -0.25, far outside the 0.02 allowed.
            var ground = Vector2.Transform(new Vector2(0f, CreatureGeometry.Ground), m);
            Assert.InRange(ground.Y, CreatureGeometry.Ground - 0.02f, CreatureGeometry.Ground + 0.02f);
        }
    }

    [Fact]
    public void AttackWindsUpBackwardsThenLungesForward()
    {
        // The creature faces left, so the wind-up moves the body's origin towards positive x and
        // the lunge towards negative x. By the end it must be back near 0, so the next animation
        // starts without a jump.
        var wind = Vector2.Transform(Vector2.Zero, Body(Playing("attack", false, CreatureMotion.AttackSeconds * 0.3f)));
        var lunge = Vector2.Transform(Vector2.Zero, Body(Playing("attack", false, CreatureMotion.AttackSeconds * 0.55f)));
        var after = Vector2.Transform(Vector2.Zero, Body(Playing("attack", false, CreatureMotion.AttackSeconds)));
        Assert.True(wind.X > 0.03f, $"wind-up at {wind.X}");
        Assert.True(lunge.X < -0.2f, $"lunge at {lunge.X}");
        Assert.InRange(after.X, -0.01f, 0.01f);
    }

    [Fact]
    public void RunWaddlesToBothSidesAndIdleOnlyBobs()
    {
        var state = Playing("run", true, 0f);
        float minLean = 0, maxLean = 0;
        for (var i = 0; i < 20; i++)
        {
            // Twenty equal steps cover one full cycle, so both extremes of the waddle are sampled.
            state.Update(CreatureMotion.RunSeconds / 20f);
            var lean = LeanDegrees(Body(state));
            minLean = MathF.Min(minLean, lean);
            maxLean = MathF.Max(maxLean, lean);
        }
        // Positive lean tips the top to the left, the way the creature faces, so the limits demand
        // a stronger lean forwards than back.
        Assert.True(minLean < -3f && maxLean > 6f, $"run leans {minLean:0.0}° … {maxLean:0.0}°");

        var idle = Playing("idle", true, 0f);
        // These start at the extremes, not at 0, because the whole bob may lie on one side of
        // zero.
        float low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < 20; i++)
        {
            idle.Update(CreatureMotion.IdleSeconds / 20f);
            var m = Body(idle);
            Assert.InRange(LeanDegrees(m), -3f, 3f);
            var y = Vector2.Transform(Vector2.Zero, m).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.True(high - low > 0.03f, $"idle bobs only {high - low:0.000}");
    }

    /// <summary>The lose popup loops "lose" as its crying avatar: once the creature is down it cries, through every loop.</summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.4f, true)]
    [InlineData(0.85f, true)]
    [InlineData(0.9f + 0.6f, true)]
    public void Beaten_the_creature_cries(float time, bool tears)
    {
        foreach (var look in new[] { 1, 10, 21 })
        {
            var state = new RigState(CreatureRig.Data);
            state.SetSkin(CreatureLooks.Get(look).skinName);
            state.SetAnimation(0, "lose", true);
            state.Update(time);
            var canvas = new ProbeCanvas { EllipseColors = new() };
            state.Paint(canvas);
            // Giving the tear colour the ellipse's own alpha makes the match ignore fading, while
            // the 0.01 limit drops invisible tears.
            var drops = canvas.EllipseColors.Count(c => c.a > 0.01f && c == CreaturePainter.TearColor.WithAlpha(c.a));
            Assert.True(tears ? drops >= CreatureLooks.Get(look).geometry.eyes.Length : drops == 0, $"look {look} at {time} s: {drops} tear drops");
        }
    }

    [Fact]
    public void ACrossfadeStartsFromTheOldPoseAndEndsInTheNewOne()
    {
        var state = Playing("lose", false, 5f);
        var flat = Body(state);
        // The mix time is set on the returned entry before any time passes, so the first paint
        // still shows the old pose.
        state.SetAnimation(0, "idle", true)!.mixDuration = 0.4f;
        Assert.Equal(HeightScale(flat), HeightScale(Body(state)), 3);
        state.Update(0.2f);
        var halfway = HeightScale(Body(state));
        // If the flat height is 0.5, the middle of the fade must lie between 0.6 and 0.95, which
        // rules out a sudden switch to either pose.
        Assert.InRange(halfway, HeightScale(flat) + 0.1f, 0.95f);
        // This brings the total to 0.5 s, past the 0.4 s mix, so only idle is left.
        state.Update(0.3f);
        Assert.InRange(HeightScale(Body(state)), 0.95f, 1.05f);
    }

    [Fact]
    public void AnUnknownSkinOrNoAnimationStillDrawsACreatureAtRest()
    {
        var state = new RigState(CreatureRig.Data);
        // Neither a skin nor an animation is set, so the rig falls back to look 1, whose outline
        // is watched here. If it were not drawn, the transform would be null and the comparison
        // would fail.
        var canvas = new ProbeCanvas { Watched = CreatureLooks.Get(1).geometry.bodyOutline };
        state.Paint(canvas);
        Assert.Equal(Matrix3x2.Identity, canvas.WatchedTransform);
    }
}
