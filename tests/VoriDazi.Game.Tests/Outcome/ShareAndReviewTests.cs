/*
 * Covers the share card and the review prompt on a booted game with test services in place of the
 * platform's. The recording services keep what was shared, requested or launched, while
 * StarReviewService brings up the game's own dialog. Leaving the app and coming back is played
 * with a pair of SendPause calls, and a new session with Restart, which keeps the stored
 * preferences. OpenCard prepares the card for most share tests; the review tests boot the home
 * themselves.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Outcome;

/// <summary>The share card (percent line, name, the capture and its reward) and the review prompt with the game's own star dialog.</summary>
public sealed class ShareAndReviewTests : BootedGameTest
{
    private readonly RecordingShareService share = new();
    private readonly RecordingReviewService review = new();
    private readonly List<int> coinsGranted = new();

    /// <summary>
    /// The rows fit a loss of one point a level from 100 at level 1 to 91 at level 10, then a drop
    /// to 40 at level 11 and one point a level again, so 48 gives 40 - 37 = 3. From 49 on the value
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(10, 91)]
    [InlineData(11, 40)]
    [InlineData(48, 3)]
    [InlineData(49, 1)]
    [InlineData(120, 1)]
    public void The_percent_line_follows_the_level_reached(int shownLevel, int percent) =>
        Assert.Equal(percent, SharePopup.PercentOfUsers(shownLevel));

    /// <summary>
    /// Runs of white space become one space and the ends are trimmed, while control and zero-width
    /// characters vanish without leaving a space. Tags are kept as typed and cut like other text:
    /// the third name stops after 16 characters, in the middle of its closing tag. The limit counts
    /// an emoji as one although it takes two UTF-16 units, so none is cut in half. Null gives an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("Bob", "Bob")]
    [InlineData("  Bob   the\tGreat\n ", "Bob the Great")]
    [InlineData("<color=red>Bob</color>", "<color=red>Bob</")]
    [InlineData("A\u0000B\u200BC\u0007", "ABC")]
    [InlineData("😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀", "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀")]
    [InlineData(null, "")]
    public void A_typed_name_is_kept_as_plain_bounded_text(string? typed, string stored) =>
        Assert.Equal(stored, PlayerNameText.Clean(typed));

    [Fact]
    public void Ten_thousand_characters_become_sixteen()
    {
        Assert.Equal(new string('x', PlayerNameText.MaxLength), PlayerNameText.Clean(new string('x', 10_000)));
    }

    /// <summary>
    /// Boots to the home, starts collecting coin grants, then builds and shows the card. The level
    /// source is replaced by a fixed 10, which counts from 0 and so reads as level 11. The combo
    /// messages come before the show and in falling order, 7 then 3, so a card that kept the latest
    /// instead of the best would show 3.
    /// </summary>
    private SharePopup OpenCard()
    {
        BootToHome(new GameOptions { headless = true, offline = true, share = share, review = review });
        MessageSystem.StartListening<int>(MessageKey.Player.PlayerUpdateCoin, coinsGranted.Add);
        SharePopup card;
        using (engine.BeginBuild()) card = SharePopupBuilder.Build();
        card.playerLevel = () => 10;
        Frames(1);
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, 7);
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, 3);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSharePopup);
        return card;
    }

    [Fact]
    public void The_card_shows_the_level_reached_its_percent_and_the_best_combo()
    {
        var card = OpenCard();

        Assert.True(card.isShown);
        Assert.Equal("Level 11", card.txtLevel!.text);
        Assert.Equal("40% of user reach this level", card.txtContent!.text);
        Assert.Equal("x<size=150%>7", card.txtCombo!.text);
        // The plain text is what the player reads once the size tag is taken out.
        Assert.Equal("x7", card.txtCombo.plainText);
    }

    [Fact]
    public void The_name_is_stored_as_plain_text_and_shown_again_after_a_restart()
    {
        var card = OpenCard();
        card.inputName!.text = "  <b>Zed</b>\u0000 ";
        card.EndInputName();
        Assert.Equal("<b>Zed</b>", prefs.GetString(KeyUtils.PlayerName));
        // With rich text off, the stored tags appear as characters and do not format the field.
        Assert.False(card.inputName.textComponent!.richText);

        // The second card belongs to a new session, so its name can only come from the stored
        // preferences.
        Restart();
        var again = OpenCard();
        Assert.Equal("<b>Zed</b>", again.inputName!.text);
    }

    [Fact]
    public void Sharing_captures_without_the_buttons_and_coming_back_grants_20_coins_once()
    {
        var card = OpenCard();
        Tap(card.shareButton!.gameObject);

        // The buttons are hidden so that they stay out of the captured picture; they come back
        // when the app resumes.
        Assert.False(card.shareGroup!.activeSelf);
        Assert.False(card.closeButton!.gameObject.activeSelf);
        var (file, subject, text) = Assert.Single(share.shared);
        Assert.Equal(("sharedImage.png", "This is my score", "share your score with your friends"), (file, subject, text));
        Assert.True(card.isClickShare);
        Assert.False(card.boxGetCoin!.activeSelf);

        engine.SendPause(true);
        engine.SendPause(false);
        Assert.True(card.shareGroup.activeSelf);
        // The return alone grants nothing yet: the coins come with the second chime, so the test
        // waits just past it.
        Assert.Empty(coinsGranted);
        Seconds(SharePopup.SecondChime + 0.1f);
        Assert.Equal([20], coinsGranted);
        // The two chimes (the flying coins may add their own).
        Assert.True(StartedSounds().Count(s => s == "SFX_UI_COINCOLLECT") >= 2);

        // A second share in the same scene brings nothing more.
        Tap(card.shareButton.gameObject);
        engine.SendPause(true);
        engine.SendPause(false);
        Seconds(2f);
        Assert.Equal([20], coinsGranted);
        Assert.Equal(2, share.shared.Count);
    }

    [Fact]
    public void In_the_run_the_coin_counter_rides_on_the_card_hides_for_the_picture_and_goes_back_onto_the_result()
    {
        BootToHome(new GameOptions { headless = true, offline = true, share = share });
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        Until(() => CurrentScene == "Gameplay" && VoriDazi.Game.Arcade.GameplayUI.instance is not null);
        Seconds(1f);
        var counter = VoriDazi.Game.Arcade.GameplayUI.instance!.coins!;
        var card = Find<SharePopup>();
        // The result is not open here, but closing the card later must still hand the counter to
        // it.
        var result = Find<ResultPopup>();

        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSharePopup);
        Assert.Same(card.parent!.transform, counter.transform.parent);
        card.OnClickShare();
        Frames(2);
        Assert.False(counter.activeSelf);
        engine.SendPause(true);
        engine.SendPause(false);
        Assert.True(counter.activeSelf);

        card.OnClickClose();
        Assert.Same(result.parent!.transform, counter.transform.parent);
    }

    /// <summary>
    /// A pause and resume also happens when the player merely switches apps, so it must not count
    /// as a share unless the share button was used.
    /// </summary>
    [Fact]
    public void Coming_back_without_having_shared_grants_nothing()
    {
        var card = OpenCard();
        engine.SendPause(true);
        engine.SendPause(false);
        Seconds(2f);
        Assert.Empty(coinsGranted);
        Assert.False(card.isTakeCoin);
    }

    [Fact]
    public void The_first_prompt_is_stored_before_the_service_answers_and_a_failure_is_only_logged()
    {
        BootToHome(new GameOptions { headless = true, offline = true, review = review });
        // The service holds its answer back, which exposes the moment between request and reply.
        // The first-time mark must already be stored then, so that a failed or lost reply does not
        // make the game ask automatically again.
        review.holdRequest = true;

        GameReviewController.Instance!.ShowReview();
        Frames(2);

        Assert.Equal(1, prefs.GetInt(KeyUtils.ShowRateFirstTime));
        Assert.True(MasterControlRate());
        review.pendingRequest!.Complete(ReviewErrorCode.NetworkError);
        Frames(2);
        Assert.Equal(1, LogCount("RATE GG PLAY ERR: NetworkError"));
        Assert.Equal(0, review.launches);

        // With replies flowing again, a direct call launches the review, and the info object is
        // dropped after use.
        review.holdRequest = false;
        GameReviewController.Instance.ShowReview();
        Frames(3);
        Assert.Equal(1, review.launches);
        Assert.Null(GameReviewController.Instance.playReviewInfo);
    }

    [Fact]
    public void The_first_run_after_the_first_death_asks_once_and_the_next_runs_do_not()
    {
        // The mark left by a first death must be in place before the boot. Two runs follow, and
        // the request count of 1 shows that the second did not ask.
        prefs.SetInt(KeyUtils.CountGamePlay, 1);
        BootToHome(new GameOptions { headless = true, offline = true, review = review });
        for (var run = 0; run < 2; run++)
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
            Until(() => CurrentScene == "Gameplay");
            Seconds(1f);
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.MenuPet);
            Until(() => CurrentScene == "MenuPet");
        }
        Assert.Equal(1, review.requests);
        Assert.Equal(1, prefs.GetInt(KeyUtils.ShowRateFirstTime));
    }

    private static bool MasterControlRate() => VoriDazi.Game.Ads.MasterControl.IsShowingRate;

    [Fact]
    public void The_star_dialog_keeps_the_stars_logs_them_and_is_never_shown_again()
    {
        BootToHome(new GameOptions { headless = true, offline = true, review = new StarReviewService() });
        GameReviewController.Instance!.ShowReview();
        Frames(2);
        var dialog = Find<ReviewDialog>();
        Assert.True(dialog.isShown);
        Assert.Equal(0f, engine.Clock.timeScale);

        // The index counts from 0, so this is the fourth star and 4 is stored.
        Tap(dialog.stars[3].gameObject);
        Seconds(ReviewDialog.CloseAfterStar + 0.1f);

        Assert.Equal(4, prefs.GetInt(KeyUtils.ReviewStars));
        Assert.Equal(1f, engine.Clock.timeScale);
        // The dialog's object must be gone, not merely hidden; later checks rely on finding none
        // to show that it was not opened again.
        Assert.Null(GameObject.FindObjectOfType<ReviewDialog>());
        Seconds(1.5f);
        // With any other analytics service the list is empty and the next assertion fails.
        var events = GameServices.Current.analytics is MemoryAnalyticsSdk sdk ? sdk.eventNames : [];
        Assert.Contains("Review_Rate", events);

        GameReviewController.Instance.ShowReview();
        Frames(3);
        Assert.Null(GameObject.FindObjectOfType<ReviewDialog>());
    }

    [Fact]
    public void Not_now_closes_the_dialog_without_stars_for_this_session_and_a_later_session_asks_again()
    {
        BootToHome(new GameOptions { headless = true, offline = true, review = new StarReviewService() });
        GameReviewController.Instance!.ShowReview();
        Frames(2);
        Tap(Find<ReviewDialog>().notNow!.gameObject);
        Frames(2);
        // No stars are stored, so the refusal lives only in the session: asking again right away
        // shows nothing, but after Restart the dialog returns. With stored stars it would stay
        // away for good.
        Assert.Equal(0, prefs.GetInt(KeyUtils.ReviewStars));
        Assert.Null(GameObject.FindObjectOfType<ReviewDialog>());

        GameReviewController.Instance.ShowReview();
        Frames(2);
        Assert.Null(GameObject.FindObjectOfType<ReviewDialog>());

        Restart();
        BootToHome(new GameOptions { headless = true, offline = true, review = new StarReviewService() });
        GameReviewController.Instance!.ShowReview();
        Frames(2);
        Assert.NotNull(GameObject.FindObjectOfType<ReviewDialog>());
    }

    [Fact]
    public void The_star_dialog_of_the_first_run_after_a_death_comes_over_the_start_offer_and_the_run_then_plays()
    {
        prefs.SetInt(KeyUtils.CountGamePlay, 1);
        BootToHome(new GameOptions { headless = true, offline = true, adsMode = "unlock", review = new StarReviewService() });
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        // Both popups must be up together. The pattern also copes with the dialog not existing
        // yet, when the search returns null.
        Until(() => GameObject.FindObjectOfType<ReviewDialog>() is { isShown: true } && Find<ChooseStartPopup>().isShown);
        var offer = Find<ChooseStartPopup>();
        Seconds(2.5f); // the offer's no-thanks button is out

        // The dialog is on top: a tap at the offer's button lands on the dialog, and the offer stays.
        Tap(offer.closeButton!.gameObject);
        Frames(2);
        Assert.True(offer.isShown);
        Tap(Find<ReviewDialog>().notNow!.gameObject);
        Frames(2);
        Assert.Null(GameObject.FindObjectOfType<ReviewDialog>());
        Assert.Equal(0f, engine.Clock.timeScale); // the offer still holds the run

        Tap(offer.closeButton.gameObject);
        Frames(2);
        Assert.False(offer.isShown);
        // Time runs again only when the offer closes; closing the dialog first had to leave the
        // offer's pause in place.
        Assert.Equal(1f, engine.Clock.timeScale);
    }

    [Fact]
    public void Answering_the_star_dialog_keeps_the_time_something_under_it_set_meanwhile()
    {
        BootToHome(new GameOptions { headless = true, offline = true, review = new StarReviewService() });
        engine.Clock.timeScale = 0f; // a popup had paused the game
        GameReviewController.Instance!.ShowReview();
        Frames(2);
        engine.Clock.timeScale = 1f; // and resumed it while the dialog was up
        Tap(Find<ReviewDialog>().notNow!.gameObject);
        Frames(2);
        // The scale was 0 when the dialog opened, so putting back the value from that moment would
        // freeze a game that had been resumed meanwhile.
        Assert.Equal(1f, engine.Clock.timeScale);
    }
}
