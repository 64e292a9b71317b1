/*
 * Plays the popups of a run against the real scene, clicking through their handlers and checking
 * the game state, the clock, the music and the coins after each step. The first theories test pure
 * rules: needle bands, gift pictures and offered levels. The others start from OpenRun, which
 * leaves the start offer showing, or from Play, which goes on into the run; Die then brings up the
 * lose popup, from which the revive and result tests continue. Popups pause by setting the time
 * scale to 0, so waits here are in real seconds.
 */
using System.Numerics;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Outcome;

/// <summary>The popups around a run: the start offer, the resume countdown, death and revive, the result's needle and coins, the coin gift, and the new-or-continue choice.</summary>
public sealed class RunPopupTests : RunSceneTest
{
    /// <summary>
    /// Each band includes its lower edge and excludes its upper one, so the sides are not mirror
    /// images: -40 up to but not including 40 gives 5, which makes -40 a 5 and 40 a 4. The next
    /// edges are 133 and 247, and everything outside them gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(-40f, 5)]
    [InlineData(39.9f, 5)]
    [InlineData(40f, 4)]
    [InlineData(-40.1f, 4)]
    [InlineData(-133f, 4)]
    [InlineData(133f, 3)]
    [InlineData(-247f, 3)]
    [InlineData(246.9f, 3)]
    [InlineData(247f, 2)]
    [InlineData(-247.1f, 2)]
    [InlineData(385f, 2)]
    public void The_needle_reads_half_open_bands(float x, int multiplier) => Assert.Equal(multiplier, RewardNeedle.GetXReward(x));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(999, 2)]
    [InlineData(1000, 3)]
    public void The_coin_gift_picture_grows_at_200_500_and_1000(int coins, int sprite) => Assert.Equal(sprite, GetCoinPopup.SpriteIndex(coins));

    [Theory]
    [InlineData(1, new[] { 2, 3 })]
    [InlineData(0, new[] { 2, 3, 4, 5, 6 })]
    public void The_start_offer_is_2_or_3_under_the_gentler_curve_and_2_to_6_otherwise(int remote, int[] levels)
    {
        Prefs.SetInt(KeyUtils.RemoteLevelChange, remote);
        // The draw is random, so the test collects many. If five levels are about equally likely,
        // the chance of one missing from 300 draws is negligible; comparing whole sets also
        // catches a level outside the offer.
        var seen = Enumerable.Range(0, 300).Select(_ => ChooseStartPopup.DrawLevel()).ToHashSet();
        Assert.Equal(levels, seen.Order());
    }

    [Fact]
    public void Every_popup_of_the_run_draws_over_its_display()
    {
        OpenRun();
        var hud = Hud.canvas!.sortingOrder;
        var popups = GameObject.FindObjectsOfType<VoriDazi.Game.Screens.PopupBase>().ToList();
        // Assert.All passes on an empty list, so the count guards against a scene where no popups
        // were found.
        Assert.True(popups.Count >= 7);
        // A popup may sit on a nested canvas, so the order compared is that of its root canvas.
        Assert.All(popups, p => Assert.True(p.GetComponentInParent<Canvas>()!.rootCanvas.sortingOrder > hud, p.GetType().Name));
    }

    [Fact]
    public void A_new_run_waits_paused_behind_its_start_offer_and_the_ad_starts_it_at_the_drawn_level()
    {
        var player = OpenRun();
        var offer = Find<ChooseStartPopup>();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameState.Start, GameManager.Instance!.state);
        Assert.Equal("Level " + offer.level, offer.txtlevel!.text);
        Assert.False(offer.closeButton!.gameObject.activeSelf); // the no-thanks button comes 2 real seconds later
        Seconds(2.1f);
        Assert.True(offer.closeButton.gameObject.activeSelf);

        offer.OnClickTry();
        Assert.False(offer.isShown);
        // The offer shows levels from 1 and the player counts from 0: an offered level 3 starts
        // the player at Level 2.
        Assert.Equal(offer.level - 1, player.Level);
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains("SFX_UI_STARTGAME", StartedSounds());
    }

    [Fact]
    public void Declining_the_start_offer_always_starts_at_level_one()
    {
        var player = OpenRun();
        var offer = Find<ChooseStartPopup>();
        offer.OnClickClose();
        Assert.Equal(0, player.Level);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_resume_countdown_shows_3_2_1_0_over_four_real_seconds_then_resumes_once_per_scene()
    {
        Play();
        var resume = Find<ResumePopup>();
        var shown = new List<string>();
        GameManager.Instance!.Pause();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowResumePopup);
        // The cap is 250 frames, four seconds at 60 a second plus ten to spare, so a countdown
        // that never closes fails instead of hanging. A text is noted only when it differs from
        // the last, which reduces the frames to the sequence of digits.
        for (var f = 0; f < 4 * 60 + 10 && resume.isShown; f++)
        {
            if (shown.LastOrDefault() != resume.txtCountDown!.text) shown.Add(resume.txtCountDown.text);
            Frames(1);
        }
        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.False(resume.isShown);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, resume.timeCountDown); // never reset: a second showing does not count again
    }

    /// <summary>
    /// PlayerDie does not show the popup at once, so this waits up to two seconds for it and
    /// returns it ready to be clicked.
    /// </summary>
    private LosePopup Die(Player player)
    {
        player.PlayerDie();
        var lose = Find<LosePopup>();
        Until(() => lose.isShown, 2f);
        return lose;
    }

    [Fact]
    public void Death_opens_the_lose_popup_paused_with_the_music_low_and_a_revive_plays_on_with_it_low()
    {
        var player = Play();
        Assert.Equal(0, Prefs.GetInt(KeyUtils.CountGamePlay, 0));
        var lose = Die(player);
        Assert.Equal(1, Prefs.GetInt(KeyUtils.CountGamePlay, 0));
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameState.Lose, GameManager.Instance!.state);
        Assert.Equal(0.2f, MusicManager.instance!.audioBG!.volume, 3);
        Assert.Equal("lose", lose.avatarCharacter!.state.CurrentAnimationName());
        Assert.Equal(lose.parent!.transform, Hud.coins!.transform.parent); // the coin counter draws over it

        lose.OnClickContinue();
        Assert.False(lose.isShown);
        Assert.False(player.IsDead);
        Assert.True(player.IsShieldOn);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.2f, MusicManager.instance.audioBG.volume, 3);
        // The coin counter is one object moved between parents, so the revive must hand it back to
        // the display.
        Assert.Equal(Hud.coinParent, Hud.coins.transform.parent);

        Die(player); // each death opens it again; a later death leaves the first-death mark at 1
        Assert.Equal(1, Prefs.GetInt(KeyUtils.CountGamePlay, 0));
    }

    [Fact]
    public void Giving_up_opens_the_result_which_pays_ten_coins_a_level_at_show_and_the_ad_adds_base_times_the_needle()
    {
        var player = Play();
        player.InitPlayer(6); // shown level 7
        var lose = Die(player);
        lose.OnClickClose();
        var result = Find<ResultPopup>();
        Assert.True(result.isShown);
        Assert.Equal(0.5f, MusicManager.instance!.audioBG!.volume, 3);
        Assert.Equal("Level 7", result.txtLevel!.text);
        // Ten coins a level, counted by the shown level: 7 * 10 = 70. The text is there at once,
        // but the purse is still empty until the coins land.
        Assert.Equal("70", result.txtCurrentCoin!.text);
        Assert.Equal(0, Coins);
        Seconds(1.35f); // the base lands 1.3 real seconds after the show, game paused or not
        Assert.Equal(70, Coins);

        // The swinging needle is stopped and set to 0, the middle of the band for 5, so the extra
        // is 70 * 5 = 350 on top of the 70 already paid.
        result.doSpinReward!.Kill();
        result.arrow!.anchoredPosition = new Vector2(0, result.arrow.anchoredPosition.Y);
        result.OnClickGetCoins();
        Assert.False(result.getCoinRewardButton!.interactable);
        result.OnClickClose(); // ignored while the extra coins fly
        Seconds(1.35f);
        Assert.Equal(70 + 350, Coins);
        Seconds(1f);
        Assert.False(result.isShown);
        Assert.Contains("RankingPopup", GameServices.Current.report.popups!()); // the run's score goes on to the ranking
        // The total is unchanged after closing, so neither the ignored click nor the close paid
        // again.
        Assert.Equal(420, Coins);
    }

    [Fact]
    public void Closing_the_result_sends_the_ranking_its_score_when_a_ranking_listens()
    {
        var player = Play();
        var ranked = new List<bool>();
        // The test itself stands in as the ranking, so the message has a receiver and its flag can
        // be read.
        MessageSystem.StartListening<bool>(MessageKey.Popup.ShowRankingPopup, ranked.Add);
        Die(player).OnClickClose();
        var result = Find<ResultPopup>();
        result.OnClickClose();
        Assert.Equal([true], ranked);
        Assert.False(result.isShown);
        Assert.Equal(0f, Time.timeScale); // the ranking's buttons resume the game
        Assert.Equal("Gameplay", CurrentScene);
    }

    [Fact]
    public void A_revive_reward_that_arrives_after_giving_up_grants_nothing()
    {
        var player = Play("nofill");
        var lose = Die(player);
        lose.OnClickContinue(); // no ad: the notice, and the reward stays pending
        Assert.Contains(MasterControl.NoAdNotice, Notices);
        lose.OnClickClose();
        Assert.True(Find<ResultPopup>().isShown);
        // Calling the reward callback directly plays an ad that finishes after the player gave up.
        // The pending revive must be gone by then, or the player would come back to life under the
        // result.
        MasterControl.Instance!.OnRewardedAd(); // the late reward
        Assert.True(player.IsDead);
        Assert.True(Find<ResultPopup>().isShown);
        Assert.False(lose.isShown);
    }

    [Fact]
    public void The_coin_gift_pauses_adds_nothing_when_closed_and_the_ad_adds_the_stage_coins_times_the_needle()
    {
        Play();
        var gift = Find<GetCoinPopup>();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowGetCoinPopup, 120);
        Assert.True(gift.isShown);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("120", gift.txtCurrentCoin!.text);
        Seconds(2.1f);
        gift.OnClickClose();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Coins);
        // After closing, the needle stands at the negative end of its sweep, where the next
        // showing finds it.
        Assert.Equal(-RewardNeedle.Sweep, gift.arrow!.anchoredPosition.X);

        MessageSystem.TriggerEvent(MessageKey.Popup.ShowGetCoinPopup, 120);
        gift.doSpinReward!.Kill();
        // A position of 10 lies in the band for 5, so 120 * 5 = 600. Unlike the result, the gift
        // pays no base amount, which is why closing it above left the purse at 0.
        gift.arrow.anchoredPosition = new Vector2(10f, gift.arrow.anchoredPosition.Y);
        gift.OnClickGetCoins();
        Seconds(1.35f);
        Assert.Equal(600, Coins);
        Seconds(0.6f);
        Assert.False(gift.isShown);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Play_in_the_pet_home_offers_new_or_continue_only_while_a_run_is_saved()
    {
        BootToHome();
        var saved = DataPlayer.GetModule<GameplayData>()!;
        // This flag alone marks a run as saved; with it, Play opens the choice instead of going
        // straight into a run.
        saved.GameplayDataSave().playerData.isHaveData = true;
        var select = Find<SelectGameProgressPopup>();
        Tap(Find<MenuPetUI>().relaxRoom!.btnPlay!.gameObject);
        Assert.True(select.isShown);
        select.OnClickContinue();
        Until(() => Loaded("Gameplay"), 5f);
        Assert.True(GameManager.Instance!.isLoadSaveData);
    }
}
