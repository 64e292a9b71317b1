/*
 * Exercises the ranking popup, its RankingData record and the menus and runs that lead to it.
 * Show(false) rests the list on the player's row without a new score; ShowRankUp(kills), or the
 * ShowRankingPopup message with true, first updates and stores the rank, then plays the climb with
 * a floating copy of the row (userRankView) while the list scrolls. Row indices count from 0, the
 * shown numbers from 1. Waits add up, so several asserts depend on the total time since the climb
 * began. Other tests check which pictures are asked of the renderer, and when.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;
using VoriDazi.Game.Ranking;

namespace VoriDazi.Game.Tests.Ranking;

/// <summary>The ranking popup on a booted game: opening on the player's row, the rank-up after a run, the flag picker.</summary>
public sealed class RankingPopupTests : BootedGameTest
{
    private RankingPopup OpenFromMenu(bool menu)
    {
        // The remote value has to be set before the boot, because it decides the first screen: 0
        // gives the Menu scene with btnRanking; left unset, the trophy is rankButton.
        if (menu) prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        BootToHome();
        Tap(Named(menu ? "btnRanking" : "rankButton"));
        Frames(1);
        var popup = Find<RankingPopup>();
        Assert.True(popup.isShown);
        return popup;
    }

    /// <summary>
    /// Leaves the popup closed, so that a test can choose between Show and ShowRankUp itself.
    /// </summary>
    private RankingPopup BootedPopup()
    {
        BootToHome();
        return Find<RankingPopup>();
    }

    /// <summary>
    /// Only rows near the view have a cell, so the index must be scrolled into view first; a
    /// missing cell throws here with its index.
    /// </summary>
    private static RankView Row(RankingPopup popup, int index) =>
        popup.scrollList!.GetCell(index) as RankView ?? throw new InvalidOperationException($"row {index} is not in the list");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trophy_opens_on_you_at_5001_highlighted_without_changing_a_score(bool menu)
    {
        var popup = OpenFromMenu(menu);
        var stored = prefs.GetString(KeyUtils.RankingData);

        // 5000 rivals stand ahead, so the player with score 0 has index 5000 and is shown as
        // #5001.
        var you = Row(popup, 5000);
        Assert.Equal(("#5001", "You", "0"), (you.stt!.text, you.namePlayer!.text, you.txtScore!.text));
        Assert.Same(you.youPanel, you.panel!.sprite);
        Assert.True(you.panel.enabled);
        Assert.Equal("Cell 5000", you.name);
        Assert.Same(Row(popup, 4999).defaultPanel, Row(popup, 4999).panel!.sprite);
        Assert.Equal(GameState.Rank, GameManager.Instance!.state);
        Assert.False(popup.scrollList!.vertical);
        Assert.False(popup.userRankView!.gameObject.activeSelf);
        Assert.Equal(stored, prefs.GetString(KeyUtils.RankingData));
        // Only the rows in sight exist.
        Assert.InRange(popup.scrollList.activeCells.Count, 9, 12);
    }

    [Fact]
    public void The_first_three_rows_wear_gold_silver_and_bronze()
    {
        var popup = BootedPopup();
        popup.Show(false);
        // The list rests on the player; the top is a look away.
        popup.scrollList!.scrollPosition = 0f;
        Frames(1);

        Assert.Equal(0f, popup.scrollList!.scrollPosition);
        var rows = Enumerable.Range(0, 4).Select(i => Row(popup, i)).ToList();
        Assert.Equal([rows[0].top1Panel, rows[1].top2Panel, rows[2].top3Panel, rows[3].defaultPanel], rows.Select(r => r.panel!.sprite));
        Assert.Equal("#1", rows[0].stt!.text);
    }

    [Fact]
    public void After_a_run_the_row_waits_scrolls_for_a_second_then_settles_with_a_sound_and_confetti()
    {
        var popup = BootedPopup();
        popup.ShowRankUp(5000);

        var list = popup.scrollList!;
        var ranking = popup.ranking;
        var newIndex = ranking.GetPlayerRank();
        Assert.Equal(5000, ranking.GetPlayerScore());
        // The new index is stored at once, before the animation, so leaving during the climb would
        // not lose it.
        Assert.Contains($"\"1\":{newIndex}", prefs.GetString(KeyUtils.RankingData));
        Assert.False(popup.closeButton!.interactable);
        Assert.Contains("SFX_UI_RANKUP", StartedSounds());
        var start = list.scrollPosition;
        // The old place (#5001) as near the top of the view as the list's end allows.
        Assert.Equal(Math.Min(list.GetCellOffset(5000), list.maxScrollPosition), start, 0.5f);
        Assert.True(popup.userRankView!.gameObject.activeSelf);

        Seconds(0.15f);
        // 0.15 s falls within the starting delay, so the list has not moved.
        Assert.Equal(start, list.scrollPosition);
        Seconds(0.6f);
        var halfway = list.scrollPosition;
        // At 0.75 s in all, about half of the one-second scroll is done, which puts its start near
        // 0.25 s.
        Assert.InRange(halfway, popup.RestingScroll(newIndex) + 1f, start - 1f);
        // Linear: half the time, about half the way.
        Assert.Equal((start + popup.RestingScroll(newIndex)) / 2f, halfway, (start - popup.RestingScroll(newIndex)) * 0.08f);

        Seconds(0.5f);
        // By 1.25 s the scroll has reached its end, but the floating row has not yet handed over
        // to the list row.
        Assert.Equal(popup.RestingScroll(newIndex), list.scrollPosition, 0.5f);
        // The list row at the new place stays hidden under the floating one until it settles.
        Assert.False(Row(popup, newIndex).panel!.enabled);
        Assert.False(Row(popup, newIndex).namePlayer!.gameObject.activeSelf);
        Seconds(0.3f);
        Assert.False(popup.userRankView.gameObject.activeSelf);
        Assert.Contains("SFX_UI_RANKSUCCESS", StartedSounds());
        Assert.True(popup.effectConfeti!.activeSelf);
        Assert.True(popup.confetti.Sum(e => e.liveCount) > 0);
        Assert.True(Row(popup, newIndex).panel!.enabled);
        Assert.Equal("You", Row(popup, newIndex).namePlayer!.text);
        Assert.False(popup.closeButton.interactable);
        Seconds(0.25f);
        Assert.True(popup.closeButton.interactable);
    }

    /// <summary>Runs before the rank-up (kills), the rank-up's kills, and where the player's row ends: its top below the view's top.</summary>
    public static TheoryData<int[], int, string> Climbs => new()
    {
        { [], 250000, "top" },
        { [], 99920, "second" },
        { [], 5000, "middle" },
        { [0], 0, "last" },
    };

    /// <summary>
    /// The floating row and the list row must coincide, or the player's plate would jump when one
    /// replaces the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_floating_row_stands_exactly_where_the_players_row_comes_to_rest(int[] before, int kills, string slot)
    {
        var popup = BootedPopup();
        // Needed for the last slot: the first run with 0 kills moves the player ahead of the
        // rivals tied at 0, and the second puts the player back at index 5000.
        foreach (var k in before) popup.ranking.UpdatePlayerScore(k);
        popup.ShowRankUp(kills);
        var index = popup.ranking.GetPlayerRank();
        // Near the ends the list cannot scroll far enough to give the row its usual place, 3.55
        // rows above the bottom of the view, so the expected top depends on the rank.
        var expectedTop = slot switch
        {
            "top" => 0f,
            "second" => RankingPopup.RowHeight,
            "middle" => RankingPopupBuilder.ListHeight - 3.55f * RankingPopup.RowHeight,
            _ => RankingPopupBuilder.ListHeight - RankingPopup.RowHeight,
        };
        Assert.Equal(expectedTop, popup.RestingRowTop(index), 0.5f);
        Assert.Equal(slot == "top" ? 0 : slot == "second" ? 1 : slot == "last" ? 5000 : index, index);

        Seconds(RankingPopup.RankUpDelay + RankingPopup.RankUpScroll + 0.05f);

        var floating = ScreenCentre(popup.userRankView!.gameObject);
        var row = ScreenCentre(Row(popup, index).gameObject);
        Assert.Equal(row.X, floating.X, 0.5f);
        Assert.Equal(row.Y, floating.Y, 0.5f);
    }

    [Fact]
    public void The_flag_picker_wraps_both_ways_and_the_players_row_shows_the_new_flag()
    {
        var popup = OpenFromMenu(menu: false);
        var picker = popup.countryView!;

        // The picker starts at country 0, so left wraps to the last of the 21 flags, 20.
        Tap(picker.leftBtn!.gameObject);
        Assert.Equal(Country.GREENLAND, picker.country);
        Assert.Equal("{\"0\":20}", prefs.GetString(KeyUtils.PlayerCountry));
        Assert.Same(popup.flags[20], Row(popup, 5000).flagUI!.sprite);
        Assert.Same(popup.flags[20], picker.flag!.sprite);

        // From 20 the first tap right wraps to 0 and the second reaches EN at 1.
        Tap(picker.rightBtn!.gameObject);
        Tap(picker.rightBtn.gameObject);
        Assert.Equal(Country.EN, picker.country);
        Assert.Same(Resources.Load<Sprite>(SpritePaths.Flag("EN")), Row(popup, 5000).flagUI!.sprite);
        Assert.Equal(21, popup.flags.Length);
        Assert.All(popup.flags, Assert.NotNull);
    }

    [Fact]
    public void The_bus_with_true_enters_the_runs_kills_even_when_there_are_none()
    {
        var popup = BootedPopup();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowRankingPopup, true);

        Assert.True(popup.isShown);
        Assert.True(popup.updateNewRank);
        // No run here, so no kills: the zero-kill update still re-sorts (the tie at 0 swaps) and stores.
        var atZero = Resources.Load<RankViewDatas>(RankViewDatas.ResourcePath)!.rankViewDatas.Count(r => r.score == 0);
        // With three rivals at 0, say, the player would move from 5000 to 4997; the higher scores
        // stay ahead.
        Assert.Equal(5000 - atZero, popup.ranking.GetPlayerRank());
        Assert.Contains($"\"1\":{5000 - atZero}}}", prefs.GetString(KeyUtils.RankingData));
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 0, 0)]
    public void The_banner_shows_while_the_ranking_is_open_only_when_native_ads_is_2(int nativeAds, int shown, int hidden)
    {
        prefs.SetInt(KeyUtils.RemoteNativeAds, nativeAds);
        var mediation = new VoriDazi.Game.Tests.Ads.FakeMediationSdk();
        BootToHome(new GameOptions { headless = true, offline = true, mediationAds = mediation });
        var popup = Find<RankingPopup>();
        int Count(string call) => mediation.Count(call);
        // Counted after the boot, which may have made banner calls of its own, so only the changes
        // caused by opening and closing are compared.
        var (display, hide) = (Count("DisplayBanner"), Count("HideBanner"));

        popup.Show(false);
        Assert.Equal(shown, Count("DisplayBanner") - display);
        popup.OnClickClose();
        Assert.Equal(hidden, Count("HideBanner") - hide);
    }

    [Fact]
    public void After_a_run_the_kills_climb_and_replay_then_home_appear_under_the_ranking()
    {
        BootToHome();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        Until(() => CurrentScene == "Gameplay" && VoriDazi.Game.Arcade.Player.instance is not null);
        Seconds(1.5f);
        // Set by hand in place of a fight; the ranking takes this number as the run's kills.
        VoriDazi.Game.Arcade.Player.instance!.Kill = 60;
        var popup = Find<RankingPopup>();
        var buttons = popup.rankingGameplay!;

        MessageSystem.TriggerEvent(MessageKey.Popup.ShowRankingPopup, true);
        Assert.Equal(60, popup.ranking.GetPlayerScore());
        // Replay waits for the climb to end, which 1.6 s covers, and home follows HomeDelay later.
        Assert.False(buttons.replay!.gameObject.activeInHierarchy);
        Seconds(1.6f);
        Assert.True(buttons.replay.gameObject.activeInHierarchy);
        Assert.False(buttons.home!.gameObject.activeInHierarchy);
        Seconds(RankingGameplaySetting.HomeDelay + 0.1f);
        Assert.True(buttons.home.gameObject.activeInHierarchy);

        Tap(buttons.home.gameObject);
        Until(() => CurrentScene == "MenuPet", 5f);
        // Going home must leave the clock at normal speed, or the menu would run at the wrong
        // pace.
        Assert.Equal(1f, engine.Clock.timeScale);
    }

    /// <summary>The pictures asked of the renderer so far (taken off its queue: headless, nothing else takes them).</summary>
    private List<Sprite> AskedPictures()
    {
        // Taking empties the queue, so a second call returns only what was asked for since the
        // first.
        var asked = new List<Sprite>();
        while (engine.Warmup.TryTake(out var sprite, out _)) asked.Add(sprite);
        return asked;
    }

    /// <summary>Every picture of the open ranking (card, buttons, picker, the visible rows' plates and flags).</summary>
    private static List<Sprite> PicturesShown(RankingPopup popup) =>
        popup.parent!.GetComponentsInChildren<Image>().Where(i => i.enabled && i.sprite is not null).Select(i => i.sprite!).Distinct().ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_asks_for_every_picture_of_the_ranking_as_it_starts_so_the_first_open_paints_none(bool menu)
    {
        if (menu) prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        BootToHome();
        // Taken before the popup opens, so what the opening itself asks for cannot satisfy the
        // checks below.
        var asked = AskedPictures();
        var popup = Find<RankingPopup>();
        Assert.All(popup.flags, flag => Assert.Contains(flag, asked));

        Tap(Named(menu ? "btnRanking" : "rankButton"));
        Frames(1);
        var shown = PicturesShown(popup);
        // Guards the next check, which would pass on an empty list.
        Assert.True(shown.Count >= 8, string.Join(", ", shown.Select(s => s.name)));
        Assert.All(shown, sprite => Assert.Contains(sprite, asked));
    }

    [Fact]
    public void A_runs_ranking_asks_for_its_pictures_when_the_result_shows_not_while_the_run_plays()
    {
        BootToHome();
        // Throws away what the boot asked for, leaving only the run's requests to be examined.
        AskedPictures();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        Until(() => CurrentScene == "Gameplay" && VoriDazi.Game.Arcade.Player.instance is not null);
        Seconds(1.5f);
        var popup = Find<RankingPopup>();
        var plates = popup.pictures.Select(p => p.sprite).ToList();
        // The run's level-up offer asks for its own pictures as the run starts; its card is the ranking's card too.
        var offer = Find<VoriDazi.Game.Arcade.LevelUpPopup>().GetComponent<ScreenWarmup>()!.pictures.Select(p => p.sprite).ToHashSet();
        Assert.DoesNotContain(AskedPictures(), s => plates.Contains(s) && !offer.Contains(s));

        // The result popup, not the ranking, is the trigger here: the plates have to be queued
        // while the result is still showing.
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowResultPopup);
        Frames(1);
        var asked = AskedPictures();
        Assert.All(plates, sprite => Assert.Contains(sprite, asked));
        // The player's plate is asked for at the floating row's size, the largest it is drawn at.
        Assert.Contains(popup.pictures, p => p.sprite == popup.userRankView!.youPanel && p.size.X > RankingPopupBuilder.ListWidth);
    }

    [Fact]
    public void Closing_from_a_menu_hides_the_ranking_and_stays_on_the_screen()
    {
        var popup = OpenFromMenu(menu: true);
        Tap(popup.closeButton!.gameObject);
        // Leaves time for an unwanted scene change to show before the scene is checked.
        Seconds(1f);
        Assert.False(popup.isShown);
        Assert.Equal("Menu", CurrentScene);
    }
}
