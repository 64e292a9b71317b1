/*
 * Drives a RewardEffect through its delay, its pop out around the source and its flight to the
 * target, by running the engine for set times and inspecting the icon list between them. The list
 * keeps icons after they are hidden, so tests count active objects to see what is on screen and
 * the list's length to see how many were ever made.
 */
using System.Numerics;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Tests.Outcome;

public sealed class RewardEffectTests : GameTest
{
    private readonly RewardEffect effect;
    private readonly Transform from;
    private readonly Transform target;

    /// <summary>
    /// xUnit makes a new instance for each test, so no icons carry over. The holder, template,
    /// targets and sprites are all set before the one frame runs, and SetUp is called only after
    /// it.
    /// </summary>
    public RewardEffectTests()
    {
        var canvas = Canvas.Create("effects", 50);
        var holder = GameObject.CreateUI("holderCoin", canvas.transform);
        from = GameObject.CreateUI("from", canvas.transform).transform;
        from.position = new Vector2(0, -400);
        target = GameObject.CreateUI("coinIcon", canvas.transform).transform;
        target.position = new Vector2(-400, 800);
        effect = canvas.gameObject.AddComponent<RewardEffect>();
        effect.holderCoin = holder.transform;
        effect.coinTemplate = new Template("coin", parent =>
        {
            var go = GameObject.CreateUI("coin", parent);
            go.AddComponent<Image>();
            return go;
        });
        effect.targets = [target];
        effect.sprites = [new Sprite("coin", 10, 10, _ => { })];
        Frames(1);
    }

    private int Visible() => effect.listCoinTransform.Count(t => t.gameObject.activeSelf);

    [Fact]
    public void A_burst_pops_its_icons_out_then_flies_every_one_into_the_target_in_real_time()
    {
        Time.timeScale = 0; // the effect runs on real time, as under a paused result popup
        effect.SetUp(10, from, false, 0, 0.2f, 0, false);
        engine.Run(0.15f);
        // The delay is 0.2 s, so 0.15 s is still inside it; the next run reaches 0.55 s, when all
        // ten are out but not yet flying home.
        Assert.Equal(0, Visible()); // still in its delay
        engine.Run(0.4f);
        Assert.Equal(10, Visible());
        Assert.Equal(10, effect.listCoinTransform.Count);
        Assert.All(effect.listImg, img => Assert.Same(effect.sprites[0], img!.sprite));
        // Icons must still be near the source here; the extra 1 absorbs rounding.
        Assert.All(effect.listCoinTransform, t => Assert.True(Vector2.Distance(t.position, from.position) <= 2 * effect.worldUnit + 1));
        engine.Run(2f);
        Assert.Equal(0, Visible());
        Assert.All(effect.listCoinTransform, t => Assert.Equal(target.position, t.position));
        Assert.All(effect.listCoinTransform, t => Assert.Equal(Vector2.One, t.localScale));
    }

    [Fact]
    public void A_new_burst_stops_the_running_one_and_reuses_its_icons()
    {
        effect.SetUp(10, from, false, 0, 0f, 0, false);
        engine.Run(0.5f);
        Assert.Equal(10, Visible());
        effect.SetUp(3, from, false, 0, 0.5f, 0, false);
        // Nothing has run since SetUp, so the call itself must hide the ten icons in flight. The
        // new delay is 0.5 s, and 0.8 s later just three show while the list still holds ten,
        // which proves reuse.
        Assert.Equal(0, Visible());
        engine.Run(0.8f);
        Assert.Equal(3, Visible());
        Assert.Equal(10, effect.listCoinTransform.Count);
        engine.Run(2f);
        Assert.Equal(0, Visible());
    }
}
