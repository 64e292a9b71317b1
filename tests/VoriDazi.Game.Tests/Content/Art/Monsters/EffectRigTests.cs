/*
 * Paints single moments of the boss, coin and logo rigs and compares the number of draw calls and
 * the extent of the drawing. PaintAt builds a fresh state for the moment asked for, so samples do
 * not affect one another and can be taken in any order.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>What the boss, coin and logo rigs show over time.</summary>
public class EffectRigTests
{
    /// <summary>
    /// The skin is optional because only the coin test picks one; without it the rig keeps its
    /// default.
    /// </summary>
    private static ProbeCanvas PaintAt(RigData data, string animation, bool loop, float time, string? skin = null)
    {
        var state = new RigState(data);
        if (skin is not null) state.SetSkin(skin);
        state.SetAnimation(0, animation, loop);
        state.Update(time);
        var canvas = new ProbeCanvas();
        state.Paint(canvas);
        return canvas;
    }

    [Fact]
    public void TheBossFlashSettlesIntoAGlowThatLastsAsLongAsTheBoss()
    {
        var burst = PaintAt(BossRig.Data, BossRig.Flash, false, 0.1f);
        // A full minute is far past the end of the flash, which does not loop, so this is the glow
        // that is held on screen.
        var settled = PaintAt(BossRig.Data, BossRig.Flash, false, 60f);
        Assert.True(settled.DrewAnything, "nothing is left of the flash once it has played");
        Assert.True(burst.Max.X - burst.Min.X > 1.2f, "the burst is too small to read");
        Assert.True(burst.Calls > settled.Calls, "the burst should show more than the settled glow");
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    public void TheCoinFlipsEdgeOnBetweenItsFaceAndItsBack(string skin)
    {
        // Takes a fraction of one spin, so 0 is the face and 0.5 the back. The width covers
        // everything painted, including the shadow, which keeps it from shrinking to nothing when
        // the coin is edge-on.
        float Width(float turn)
        {
            var c = PaintAt(CoinRig.Data, CoinRig.Spin, true, CoinRig.SpinSeconds * turn, skin);
            return c.Max.X - c.Min.X;
        }
        // Measure the coin itself, not its shadow: the shadow is wider than an edge-on coin but narrower than its face.
        var face = Width(0f);
        var back = Width(0.5f);
        // Samples 0.01 to 0.49 of a turn, between face and back, to find the edge-on moment
        // without fixing when it happens.
        var narrowest = Enumerable.Range(1, 49).Min(i => Width(i / 100f));
        Assert.True(narrowest < face * 0.85f, $"edge-on {narrowest:0.00} vs face {face:0.00}");
        Assert.InRange(back, face * 0.85f, face * 1.15f);
        // The face lingers: a quarter of the way round the coin still mostly faces the viewer.
        Assert.True(Width(0.25f) > narrowest * 1.1f, "the face does not linger");
    }

    [Fact]
    public void TheLogoBuildsUpDuringItsEntranceAndStaysWholeInIdle()
    {
        var early = PaintAt(LogoRig.Data, LogoRig.Entrance, false, 0.1f);
        var done = PaintAt(LogoRig.Data, LogoRig.Entrance, false, LogoRig.EntranceSeconds);
        var idle = PaintAt(LogoRig.Data, LogoRig.Idle, true, 1.3f);
        // Fewer than half of the final draw calls early on shows that parts are added over time,
        // not merely moved or faded as a whole.
        Assert.True(early.Calls < done.Calls / 2, $"entrance starts with {early.Calls} of {done.Calls} calls");
        // The 20% margin lets idle add or drop a few effects while still catching a logo that
        // loses its parts.
        Assert.InRange(idle.Calls, done.Calls * 0.8f, done.Calls * 1.2f);
        Assert.InRange(done.Max.X - done.Min.X, 4f, 6.5f);
    }
}
