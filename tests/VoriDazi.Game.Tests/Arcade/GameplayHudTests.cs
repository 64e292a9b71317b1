/*
 * Plays a real run and reads the display objects to check the experience bar, the combo and the
 * booster timers. Gains, kills and boosts are triggered directly on the player or on a spawned
 * monster, then time is advanced by frames or seconds. The experience test pauses the game on
 * purpose, because the bar runs on real time and the counted total on game time.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The run's display: the experience bar and its level-up, the combo and its timer, the booster timers.</summary>
public sealed class GameplayHudTests : RunSceneTest
{
    [Fact]
    public void A_gain_that_fills_the_bar_shows_the_surplus_on_the_next_need_and_opens_the_offer_after_a_quarter_real_second()
    {
        var player = Play();
        var offers = 0;
        MessageSystem.StartListening(MessageKey.Popup.ShowLevelUpPopup, () => offers++);
        GameManager.Instance!.Pause(); // the fill runs on real time
        // Level 0 needs 21, so a gain of 25 fills the bar and leaves 4 towards the 83 of level 1:
        // the 4 / 83 checked below.
        player.UpdateCurrentExp(25);
        Frames(12);
        Assert.Equal(0, offers);
        Assert.InRange(Hud.levelFill!.fillAmount, 0.5f, 1f);
        Frames(4);
        Assert.Equal(1, offers);
        Assert.Equal(4f / 83f, Hud.levelFill.fillAmount, 3);
        Assert.Equal((4, 83), (Hud.exp, GameConstant.GetExpNeedToLevelUp(1)));
        GameManager.Instance.UnPause(); // the total counts up in game time
        Frames(32);
        Assert.Equal(GameplayUI.FormatExp(25), Hud.txtCurrentExp!.text);
    }

    [Fact]
    public void Kills_nine_seconds_apart_keep_one_combo_and_one_eleven_seconds_later_starts_anew()
    {
        var player = Play();
        // Spawns a level-0 monster beside the player and reports the collision by hand, so the
        // kill doesn't depend on movement or on frames passing.
        void Kill() => Spawn(0, player.transform.position + new Vector2(3f, 0f)).DetectCollision(player);
        Kill();
        Seconds(9f);
        Kill();
        Assert.Equal((2, 2), (Hud.hit, Hud.besterHit));
        Assert.Equal("x2", Hud.txtCombo!.plainText);
        // The combo window lies between 9 and 11 seconds: the earlier gap kept the count going,
        // this one hides the timer and the next kill starts at 1 while the best stays 2.
        Seconds(11f);
        Assert.False(Hud.comboProgress!.activeSelf);
        Kill();
        Assert.Equal((1, 2), (Hud.hit, Hud.BesterHit));
    }

    [Fact]
    public void A_bomb_counts_its_victims_as_one_step_of_the_combo()
    {
        var player = Play();
        player.InitPlayer(3);
        for (var i = 0; i < 4; i++) Spawn(1, new Vector2(-4f, 5f - i));
        player.PlayerTakeItem(BoosterType.Boom, 0);
        // One booster call takes all four monsters, and the hit count rises by the number of
        // victims.
        Assert.Equal(4, Hud.hit);
        Assert.True(Hud.comboProgress!.activeSelf);
    }

    [Fact]
    public void The_shield_timer_empties_over_its_seconds_and_a_new_shield_starts_it_again()
    {
        var player = Play();
        player.BoostShield(4f);
        Assert.True(Hud.shieldProgress!.activeSelf);
        Seconds(2f);
        Assert.Equal(0.5f, Hud.shieldFill!.fillAmount, 1);
        player.BoostShield(4f);
        Assert.Equal(1f, Hud.shieldFill.fillAmount, 2);
        // A new shield replaces the remaining time. Had its 4 s been added to the 2 s left, the
        // timer would still be showing after 4.1 s.
        Seconds(4.1f);
        Assert.False(Hud.shieldProgress.activeSelf);
        player.BoostMaxLevel(10f);
        Assert.True(Hud.maxLevelProgress!.activeSelf);
    }
}
