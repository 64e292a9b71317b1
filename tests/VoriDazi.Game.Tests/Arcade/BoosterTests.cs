/*
 * Plays a run and follows boosters by their three ways to the player: touched while falling,
 * claimed later from a HUD button, or attached to a level-up offer. A touch asks for an ad and
 * grants the effect when it pays; a booster that sinks away turns into its button. HUD buttons and
 * offers send PlayerClickUseBooster, so tests listen to it to see what was given. Offers also stop
 * time until closed, and levels are counted from zero inside the player but shown from one.
 */
using System.Numerics;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>Falling boosters, their HUD buttons, and the level-up offer with its reward order.</summary>
public sealed class BoosterTests : RunSceneTest
{
    /// <summary>A booster dropped as the director drops one: made by the pool, listed by the director.</summary>
    private static Booster Drop(BoosterType type, Vector2 at)
    {
        var booster = (Booster)GameServices.Current.run.boosterPool!.Drop(new BoosterRate(type, 0, 5), at, 0)!;
        // Listed by hand, as the tests read this list to see the booster removed.
        Director.boosters.Add(booster);
        return booster;
    }

    [Theory]
    [InlineData(BoosterType.LifeBooster, 0)]
    [InlineData(BoosterType.None, 0)]
    [InlineData((BoosterType)42, 0)]
    [InlineData(BoosterType.ShieldBooster, 1)]
    [InlineData(BoosterType.Chest, 5)]
    [InlineData(BoosterType.Magnet, 6)]
    public void Each_type_falls_from_its_template_and_unknown_ones_as_the_life_booster(BoosterType type, int index) =>
        Assert.Equal(index, BoosterPool.TemplateIndex(type));

    [Fact]
    public void A_booster_touched_without_an_ad_stays_each_touch_asks_anew_and_one_that_sinks_away_offers_its_button_once()
    {
        // With this argument no ad is available, so a touch only adds a notice and leaves the
        // booster falling.
        var player = Play("nofill");
        var booster = Drop(BoosterType.ShieldBooster, new Vector2(0, 3));
        Assert.Equal(4f, booster.transform.position.Y, 3); // one unit above its point
        booster.DetectCollision(player);
        booster.DetectCollision(player);
        Assert.Equal(2, Notices.Count(n => n == MasterControl.NoAdNotice));
        Assert.True(booster.gameObject.activeSelf);
        Assert.False(player.IsShieldOn);

        var button = Hud.boostShieldButton!;
        Assert.False(button.gameObject.activeSelf);
        // Nobody takes it, so it must sink out of play by itself within 30 seconds, and only then
        // does the button appear.
        Until(() => !booster.gameObject.activeSelf, 30f);
        Assert.True(button.gameObject.activeSelf);
        Assert.True(Hud.ActiveBoosterShield);
        Assert.DoesNotContain(booster, Director.boosters);

        MasterControl.Instance!.OnRewardedAd(); // the late reward of the touch: it sank away, nothing is given
        Assert.False(player.IsShieldOn);

        var second = Drop(BoosterType.ShieldBooster, new Vector2(1, 3));
        Until(() => !second.gameObject.activeSelf, 30f);
        Assert.True(button.gameObject.activeSelf); // offered once, still the one button
    }

    [Fact]
    public void A_booster_taken_for_an_ad_leaves_and_gives_its_effect_with_strength_ten()
    {
        var player = Play();
        var booster = Drop(BoosterType.ExpBooster, new Vector2(0, 3));
        // Here an ad is available and pays within the call, so the effect can be checked without
        // waiting a frame.
        booster.DetectCollision(player);
        Assert.False(booster.gameObject.activeSelf);
        Assert.Empty(Director.boosters);
        // Strength ten means ten percent of what level 0 needs: a need of 200 would give 20.
        Assert.Equal(GameConstant.GetExpNeedToLevelUp(0) * 10 / 100, player.CurrentExp);
    }

    [Theory]
    [InlineData(BoosterType.LifeBooster, 0)]
    [InlineData(BoosterType.ShieldBooster, 10)]
    [InlineData(BoosterType.Boom, 0)]
    [InlineData(BoosterType.Chest, 10)]
    [InlineData(BoosterType.Magnet, 0)]
    public void A_hud_button_pays_its_booster_with_its_value_and_goes(BoosterType type, int value)
    {
        Play();
        var given = new List<(BoosterType, int)>();
        MessageSystem.StartListening<BoosterType, int>(MessageKey.Player.PlayerClickUseBooster, (t, v) => given.Add((t, v)));
        Hud.ShowButtonBooster(type);
        Hud.OnClickBooster(type);
        Assert.Equal([(type, value)], given);
        Assert.False(Hud.ButtonOf(type)!.gameObject.activeSelf);
    }

    private LevelUpPopup LevelUp(Player player, int level)
    {
        // The level is set before the popup is asked for, because the offers depend on it: at
        // level 9 the coin offer costs 100.
        player.InitPlayer(level);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelUpPopup);
        var popup = Find<LevelUpPopup>();
        Assert.True(popup.isShown);
        return popup;
    }

    /// <summary>Opened over the field, the offer draws nothing the renderer was not asked to make ready as the run started.</summary>
    [Fact]
    public void The_level_up_offer_asks_for_every_picture_it_shows_as_the_run_starts()
    {
        var player = Play();
        // TryTake empties the queue, and it is drained before the offer opens, so a picture asked
        // for only on opening would be missing here.
        var asked = new List<Sprite>();
        while (engine.Warmup.TryTake(out var sprite, out _)) asked.Add(sprite);
        var popup = LevelUp(player, 4);
        // Both views are filled again with fixed boosters, so the pictures checked do not depend
        // on what the popup chose.
        popup.optionCoins!.Init(5, 6, 50, BoosterType.Magnet, LevelUpOption.Coins);
        popup.optionAds!.Init(5, 8, 0, BoosterType.Chest, LevelUpOption.Ads);
        // The purse lifted over the offer from the run's display was drawn all along.
        var purse = Hud.coins!.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.sprite).ToHashSet();
        // Keeps only what is really drawn: enabled images with a sprite, on active objects, each
        // sprite once.
        var shown = popup.parent!.GetComponentsInChildren<Image>().Where(i => i.enabled && i.sprite is not null && !purse.Contains(i.sprite))
            .Select(i => i.sprite!).Distinct().ToList();
        // Assert.All passes on an empty list, so a minimum count proves that pictures were found.
        Assert.True(shown.Count >= 8, string.Join(", ", shown.Select(s => s.name)));
        Assert.All(shown, sprite => Assert.Contains(sprite, asked));
    }

    /// <summary>What the component draws in a frame: one picture, no shapes.</summary>
    private static (Sprite sprite, Rect rect) OnePicture(Component drawn)
    {
        // The canvas collects the draw calls for checking. A component of neither kind draws
        // nothing and fails at Assert.Single.
        var canvas = new PictureCanvas();
        switch (drawn)
        {
            case Renderer2D r:
                r.Draw(canvas);
                break;
            case Graphic g:
                g.Draw(canvas);
                break;
        }
        Assert.Equal(0, canvas.shapes);
        var (sprite, rect, _, _) = Assert.Single(canvas.sprites);
        return (sprite, rect);
    }

    /// <summary>The creature's booster overlays show one picture of their pose each; a one-shot still plays its time and hides.</summary>
    [Fact]
    public void The_booster_overlays_are_pictures_of_their_poses_and_a_one_shot_still_hides_after_its_time()
    {
        var player = Play();
        player.BoostShield(5f);
        player.BoostMaxLevel(5f);
        player.BoostLife();
        Frames(20);
        foreach (var overlay in new[] { player.shieldBoosterEffect!, player.fullLvBoosterEffect!, player.healBoosterEffect! })
        {
            Assert.True(overlay.gameObject.activeInHierarchy, overlay.name);
            // The rig component keeps the animation state but paints nothing; the RigFrameView
            // beside it draws the picture.
            Assert.False(overlay.visible, $"{overlay.name} paints its shapes");
            var entry = overlay.state.GetCurrent(0)!;
            var (sprite, rect) = OnePicture(overlay.GetComponent<RigFrameView>()!);
            // The expected frame is looked up with the overlay's own animation time and must be
            // the very same sprite object, so RigFrames has to return one shared sprite for the
            // same frame.
            var frame = RigFrames.Get(overlay.data, null, entry.animationName, entry.animationTime, entry.loop, entry.duration,
                GameplaySceneBuilder.OverlayFramesPerSecond(entry.animationName));
            Assert.Same(frame.sprite, sprite);
            Assert.Equal(frame.box, rect);
        }
        var heal = player.healBoosterEffect!;
        Frames(36); // 56 frames: just short of its second
        Assert.True(heal.gameObject.activeSelf);
        // 62 frames in all, just past the second at 60 frames a second.
        Frames(6);
        Assert.False(heal.gameObject.activeSelf);
        Assert.True(player.shieldBoosterEffect!.gameObject.activeSelf); // the loops last as long as their boosters
    }

    /// <summary>Each offer shows the creature at the offered level as one picture of its idle pose.</summary>
    [Fact]
    public void An_offer_shows_the_offered_look_as_a_picture_of_its_idle()
    {
        var player = Play();
        var popup = LevelUp(player, 4);
        var view = popup.optionAds!;
        // The offer goes from level 5 to 8, so the avatar must wear the lv8 look.
        view.Init(5, 8, 0, BoosterType.ShieldBooster, LevelUpOption.Ads);
        Frames(10);
        var avatar = view.avatarCharacter!;
        var entry = avatar.state.GetCurrent(0)!;
        var (sprite, _) = OnePicture(avatar);
        // The time is read back from the animation, so the result does not hang on how far ten
        // frames moved it.
        Assert.Same(RigFrames.Get(avatar.data, "lv8", "idle", entry.animationTime, true, entry.duration).sprite, sprite);
    }

    [Fact]
    public void The_offer_hides_the_popup_then_gives_the_booster_then_jumps_the_level()
    {
        var player = Play();
        var popup = LevelUp(player, 4);
        // Opening the offer freezes game time; Buy must release it before the other steps run.
        Assert.Equal(0f, Time.timeScale);
        // The paused field is shown as one picture under the offer, and live again once it closes.
        Assert.True(Camera.main!.holdFrame);
        var view = popup.optionAds!;
        view.Init(5, 8, 0, BoosterType.ShieldBooster, LevelUpOption.Ads);
        Assert.Equal(("Lv5", "Lv8"), (view.txtCurrentLevel!.text, view.txtBreakThroughLevel!.text));
        var steps = new List<string>();
        // Each step notes the player's level when its message arrives. Both see level 4, so the
        // jump to 7 comes last; 7 is shown as Lv8.
        MessageSystem.StartListening(MessageKey.Popup.HideLevelUpPopup, () => steps.Add($"hide at {player.Level}, scale {Time.timeScale}"));
        MessageSystem.StartListening<BoosterType, int>(MessageKey.Player.PlayerClickUseBooster, (t, v) => steps.Add($"{t} {v} at {player.Level}"));
        view.Buy();
        Assert.Equal(["hide at 4, scale 1", "ShieldBooster 10 at 4"], steps);
        Assert.Equal(7, player.Level);
        Assert.True(player.IsShieldOn);
        Assert.False(popup.isShown);
        Assert.False(Camera.main!.holdFrame);
    }

    [Theory]
    [InlineData(BoosterType.Magnet)]
    [InlineData(BoosterType.None)]
    public void An_offer_with_a_magnet_or_no_booster_gives_only_the_jump(BoosterType attached)
    {
        var player = Play();
        var view = LevelUp(player, 2).optionAds!;
        // Lv5 is offered, so the player lands on 4.
        view.Init(3, 5, 0, attached, LevelUpOption.Ads);
        var given = 0;
        MessageSystem.StartListening<BoosterType, int>(MessageKey.Player.PlayerClickUseBooster, (_, _) => given++);
        view.Buy();
        Assert.Equal(0, given);
        Assert.Equal(4, player.Level);
        // The magnet's icon is shown although buying gives only the jump; None hides the icon.
        Assert.Equal(attached != BoosterType.None, view.boosterIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void The_coin_offer_at_level_nine_costs_100_and_99_coins_are_not_enough()
    {
        var player = Play();
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        // UpdateCoin adds to the balance: 99 is refused, and one more makes exactly 100, which the
        // purchase brings to zero.
        purse.UpdateCoin(99);
        var popup = LevelUp(player, 9);
        var view = popup.optionCoins!;
        Assert.Equal(100, view.price);
        // A refused purchase leaves coins, level and the open offer as they were, so the same view
        // can be bought from again below.
        view.Buy();
        Assert.Contains(LevelUpOptionView.NotEnoughCoin, Notices);
        Assert.True(popup.isShown);
        Assert.Equal((99, 9), (Coins, player.Level));

        purse.UpdateCoin(1);
        view.Buy();
        Assert.Equal(0, Coins);
        Assert.Equal(view.levelBreakThrough - 1, player.Level);
        Assert.False(popup.isShown);
    }

    [Fact]
    public void Declining_keeps_the_level_and_the_fifth_natural_level_up_flags_the_coin_stage_once()
    {
        var player = Play();
        // The flag is checked before each round, including the fifth, so it must be set by the
        // fifth level-up and no earlier.
        for (var i = 0; i < 5; i++)
        {
            Assert.False(LevelBonusController.isLevelBonusTime);
            // Adds exactly what is missing, so one level is gained each time.
            player.UpdateCurrentExp(player.ExpNeedToUpLevel - player.CurrentExp);
            var popup = Find<LevelUpPopup>();
            Until(() => popup.isShown, 1f);
            var level = player.Level;
            Seconds(2.1f);
            popup.OnClickClose();
            Assert.Equal(level, player.Level);
            Assert.Equal(1f, Time.timeScale);
        }
        Assert.True(LevelBonusController.isLevelBonusTime);
    }
}
