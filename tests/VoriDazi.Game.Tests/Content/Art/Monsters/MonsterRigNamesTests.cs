/*
 * Loads the arcade rigs through a resource registry, by path, and checks the animation names,
 * skins and durations that other code relies on. Names are compared as strings, so renaming an
 * animation or skin in a rig fails here. The tests share Load, which builds a new registry for the
 * call and so leaves no state behind.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>The arcade rigs answer to the names and lengths the run, the menu and the popups use.</summary>
public class MonsterRigNamesTests
{
    internal static RigData Load(string path)
    {
        var registry = new ResourceRegistry();
        MonsterRigArt.Register(registry);
        // Turns a missing path, or a resource that is not a rig, into an exception naming the
        // path, so callers need no null check.
        return registry.Load<RigData>(path) ?? throw new InvalidOperationException($"{path} is not a rig");
    }

    [Theory]
    [InlineData("Rigs/Creature", "idle,run,attack,lose")]
    [InlineData("Rigs/Boss", "aura,flash,glow")]
    [InlineData("Rigs/Overlays", "heal,expup,fullxp,shield")]
    [InlineData("Rigs/Coin", "animation")]
    [InlineData("Rigs/Logo", "logo_1,idle")]
    public void EachPathLoadsARigWithItsAnimations(string path, string animations)
    {
        var data = Load(path);
        // Compares sequences, so the order of the animations counts as well as their names, and an
        // extra animation fails too.
        Assert.Equal(animations.Split(','), data.animations.Select(a => a.name));
        Assert.True(data.bounds.width > 0 && data.bounds.height > 0, $"{path} gives no bounds for layout");
    }

    [Fact]
    public void RegisterNamesExactlyTheArcadeRigs()
    {
        var registry = new ResourceRegistry();
        MonsterRigArt.Register(registry);
        // The list must match in full and in order of registration, so a new rig has to be added
        // here as well.
        Assert.Equal(new[] { "Rigs/Creature", "Rigs/Boss", "Rigs/Overlays", "Rigs/Coin", "Rigs/Logo" }, registry.Paths);
    }

    [Fact]
    public void TheCreatureWearsTheTwentyTwoLevelSkinsInOrder()
    {
        var data = Load("Rigs/Creature");
        Assert.Equal(Enumerable.Range(1, 22).Select(n => "lv" + n), data.skins);
        Assert.Equal("lv1", data.defaultSkin);
    }

    [Fact]
    public void EveryLevelTheRunCanReachAndEveryBossSkinIsACreatureSkin()
    {
        var data = Load("Rigs/Creature");
        foreach (var boss in GameConstant.skinBossIndex) Assert.True(data.HasSkin("lv" + boss), $"boss skin lv{boss}");
        // Levels count from 0 here, so level 0 wears lv1, level 21 wears lv22 and level 22 starts
        // again at lv1.
        for (var level = 0; level < 200; level++) Assert.True(data.HasSkin("lv" + (level % 22 + 1)), $"level {level}");
    }

    [Theory]
    // The menu switches the logo to idle 0.8 s after its entrance starts.
    [InlineData("Rigs/Logo", "logo_1", 0.8f)]
    // The heal overlay is shown for 1 s, the experience one for 0.8 s.
    [InlineData("Rigs/Overlays", "heal", 1f)]
    [InlineData("Rigs/Overlays", "expup", 0.8f)]
    // The boss entrance waits 1 s after starting the attack.
    [InlineData("Rigs/Creature", "attack", 1f)]
    public void OneShotAnimationsFitTheTimeTheGameGivesThem(string path, string animation, float seconds)
    {
        var info = Load(path).FindAnimation(animation);
        Assert.NotNull(info);
        // Both limits are inclusive: an animation exactly as long as its slot passes, while a
        // longer one would be cut off. The lower limit of 0.2 s catches one too short to be seen.
        Assert.InRange(info.duration, 0.2f, seconds);
    }

    [Fact]
    public void TheCoinHasASkinPerTemplateId()
    {
        var data = Load("Rigs/Coin");
        // Skins are named by the bare number, so ids 0 to 3 need skins "0" to "3".
        for (var id = 0; id < 4; id++) Assert.True(data.HasSkin(id.ToString()), $"coin id {id}");
    }
}
