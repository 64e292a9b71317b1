using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The level-bonus coin stage: its grid, the coins' worth and replacements, the 8-s flag and 10-s end, the magnet and the coin gift's total.</summary>
public sealed class LevelBonusTests : RunSceneTest
{
    [Theory]
    [InlineData(1, 25, 3)]
    [InlineData(1, 9, 1)]
    [InlineData(15, 10, 16)]
    public void A_coin_is_worth_its_value_plus_a_tenth_of_the_level(int value, int level, int worth) =>
        Assert.Equal(worth, Coin.Worth(value, level));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(39, 0)]
    [InlineData(40, 1)]
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(90, 3)]
    [InlineData(99, 3)]
    public void Coin_ids_are_drawn_40_30_20_10(int roll, int id) => Assert.Equal(id, LevelBonusController.GetIdCoin(roll));

    [Fact]
    public void The_runs_pools_and_stage_belong_to_their_game_and_a_second_game_sees_none_of_them()
    {
        Play();
        var first = engine;
        var pools = (GameServices.Current.run.boosterPool, GameServices.Current.run.coinsPool, GameServices.Current.run.levelBonus);
        Assert.NotNull(pools.Item1);
        Assert.NotNull(pools.Item2);
        Assert.NotNull(pools.Item3);

        // A second game in the same process, its run not loaded: the first game's objects are still
        // alive, but they are not this game's.
        using (var second = new GameEngine())
        {
            GameApp.Install(second, new GameOptions { headless = true, offline = true });
            Assert.Null(GameServices.Current.run.boosterPool);
            Assert.Null(GameServices.Current.run.coinsPool);
            Assert.Null(GameServices.Current.run.levelBonus);
        }

        first.MakeCurrent();
        Assert.Same(pools.Item1, GameServices.Current.run.boosterPool);
        Assert.Same(pools.Item2, GameServices.Current.run.coinsPool);
        Assert.Same(pools.Item3, GameServices.Current.run.levelBonus);
    }

    /// <summary>Starts the stage on the empty field, the creature standing below the grid.</summary>
    private LevelBonusController StartStage()
    {
        Player.instance!.transform.position = new Vector2(0f, -7.5f);
        Director.enabled = true;
        Director.timeSpawnMonster = 1000f;
        Director.timeSpawnSpecialMonster = 1000f;
        LevelBonusController.isLevelBonusTime = true;
        Frames(1);
        return GameServices.Current.run.levelBonus!;
    }

    [Fact]
    public void The_grid_lays_forty_coins_from_minus_2_4_to_2_4_and_minus_3_5_to_4_9()
    {
        Play();
        var stage = StartStage();
        Assert.Equal(40, stage.Coins.Count);
        var xs = stage.Coins.Select(c => MathF.Round(c.transform.position.X, 2)).Distinct().Order();
        var ys = stage.Coins.Select(c => MathF.Round(c.transform.position.Y, 2)).Distinct().Order().ToList();
        Assert.Equal([-2.4f, -1.2f, 0f, 1.2f, 2.4f], xs);
        Assert.Equal((-3.5f, 4.9f, 8), (ys[0], ys[^1], ys.Count));
        Assert.True(Hud.levelBonusUI!.levelBonusView!.activeSelf);
        Assert.False(Hud.levelBonusUI.normalPlayView!.activeSelf);
    }

    [Fact]
    public void The_flag_clears_at_8_s_the_stage_ends_at_10_s_and_a_coin_is_replaced_only_if_its_3_s_end_before_the_flag()
    {
        var player = Play();
        var stage = StartStage();
        var gifts = new List<int>();
        MessageSystem.StartListening<int>(MessageKey.Popup.ShowGetCoinPopup, gifts.Add);
        var early = stage.Coins[0];
        var late = stage.Coins[1];
        Seconds(4f);
        early.DetectCollision(player);
        Seconds(2f);
        late.DetectCollision(player);
        Seconds(1.05f); // T = 7: the early coin is back
        Assert.Equal(41, stage.Coins.Count);
        Assert.Contains(stage.Coins, c => c.gameObject.activeSelf && c.spawnPosition == early.spawnPosition);
        Seconds(0.9f);
        Assert.True(LevelBonusController.isLevelBonusTime);
        Seconds(0.2f); // past T = 8
        Assert.False(LevelBonusController.isLevelBonusTime);
        Seconds(1.2f); // T = 9.35: the late coin's replacement came after the flag, so there is none
        Assert.Equal(41, stage.Coins.Count);
        Assert.Empty(gifts);
        Seconds(0.8f); // T = 10.15
        Assert.Equal([Coin.Worth(early.value, 0) + Coin.Worth(late.value, 0)], gifts);
        Assert.Empty(stage.Coins);
        Assert.False(Hud.levelBonusUI!.levelBonusView!.activeSelf);
        Assert.True(Find<GetCoinPopup>().isShown);
    }

    [Fact]
    public void A_magnet_sends_every_coin_flying_and_the_gift_counts_every_coin_collected_and_credited()
    {
        var player = Play();
        var stage = StartStage();
        var magnet = Director.boosters.OfType<Booster>().Single(b => b.BoosterType == BoosterType.Magnet);
        magnet.DetectCollision(player); // ads unlocked: taken at once
        Assert.All(stage.Coins, c => Assert.True(c.isMoveToPlayer));
        var coins = Coins;
        var gifts = new List<int>();
        MessageSystem.StartListening<int>(MessageKey.Popup.ShowGetCoinPopup, gifts.Add);
        Until(() => gifts.Count > 0, 12f);
        Assert.True(gifts[0] > 40);
        Assert.Equal(gifts[0], Coins - coins); // credited as collected, the gift adds nothing by itself
        Assert.False(Hud.magnetButton!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0)] // the field is empty: the stage's header opens at once and ends the warning
    [InlineData(3)] // monsters still crossing: the warning runs out inside the stage
    public void A_wave_announced_just_before_a_coin_stage_never_comes(int crossing)
    {
        Play().transform.position = new Vector2(0f, -7.5f);
        Director.enabled = true;
        Director.timeSpawnMonster = 1000f;
        Director.timeSpawnSpecialMonster = 1000f;
        Director.timeCountDownSpawnBooster = 1000f;
        for (var i = 0; i < crossing; i++) Spawn(0, new Vector2(-2f, 3f + i));
        var waves = 0;
        // The wave's warning is showing when the fifth level-up's offer closes and flags the stage.
        MessageSystem.TriggerEvent<bool, Action>(MessageKey.GameUI.ShowWarningPanel, false, () => waves++);
        Seconds(0.5f);
        Assert.True(Hud.warningPanel!.activeSelf);
        LevelBonusController.isLevelBonusTime = true;
        Frames(1);
        Assert.Equal(crossing == 0, Hud.levelBonusUI!.levelBonusView!.activeSelf);
        Assert.Equal(crossing != 0, Hud.warningPanel.activeSelf);
        Seconds(2f);
        Assert.Equal(0, waves);
        Assert.False(Hud.warningPanel.activeSelf);
        Assert.True(Director.monsterList.Count <= crossing);
    }
}
