/*
 * Plays the kill effect through the engine's frames and counts live particles to see that it
 * bursts, dies out and bursts again. Place registers the art, fetches the template by name and
 * sets an instance at (2, 1); the tests then step time with Frames and sum over the emitters with
 * Live.
 */
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Content;

/// <summary>The kill puff: a template that bursts once when placed, fades within the pool's second, and replays when reused.</summary>
public class KillEffectTests : GameTest
{
    private GameObject Place()
    {
        SpriteArt.Register(engine.Resources);
        var template = LoadResourceController.GetEffect<Template>("KillEffect")!;
        return template.Instantiate(new System.Numerics.Vector2(2f, 1f));
    }

    private static int Live(GameObject root) => root.GetComponentsInChildren<ParticleEmitter>().Sum(e => e.liveCount);

    [Fact]
    public void BurstsWhereItIsPlacedAndIsGoneWithinASecond()
    {
        var root = Place();
        Assert.Equal(new System.Numerics.Vector2(2f, 1f), root.transform.position);
        Frames(2);
        var emitters = root.GetComponentsInChildren<ParticleEmitter>();
        Assert.Equal(2, emitters.Count);
        Assert.All(emitters, e => Assert.NotNull(e.sprite));
        Assert.True(Live(root) >= 12, $"only {Live(root)} particles");
        // By now 62 frames have passed since placing, and both emitters must be empty and
        // finished.
        Frames(60);
        Assert.Equal(0, Live(root));
        Assert.All(emitters, e => Assert.False(e.isAlive));
    }

    [Fact]
    public void SwitchedOffAndOnAgainItPuffsAgain()
    {
        var root = Place();
        // Longer than the 62 frames the first puff is given to vanish, so the particles counted
        // below can only come from the second.
        Frames(70);
        root.SetActive(false);
        Frames(1);
        root.SetActive(true);
        Frames(2);
        Assert.True(Live(root) >= 12);
    }

    [Fact]
    public void EachPlacementIsItsOwnObject()
    {
        var a = Place();
        // Relies on Place having registered the art just before.
        var b = LoadResourceController.GetEffect<Template>("KillEffect")!.Instantiate();
        Assert.NotSame(a, b);
        Assert.Equal("KillEffect", b.name);
    }
}
