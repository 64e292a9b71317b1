/*
 * Checks the arcade menu from its first frame to the start of a run: purse, banner, logo, buttons
 * and popups. A stored switch of 0 makes the game boot into this menu instead of the pet home, and
 * saved data is prepared before booting because the menu reads it when it opens. Taps then go to
 * the real buttons, and the results are read from the game state, the stored run, the message bus
 * and the list of started sounds.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The arcade menu and the run start: the logo, the buttons, Continue and the purse.</summary>
public sealed class MenuTests : BootedGameTest
{
    /// <summary>
    /// Runs the given preparation before the boot, so that coins or a saved run are already stored
    /// when the menu opens.
    /// </summary>
    private void BootToMenu(Action? before = null)
    {
        prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        before?.Invoke();
        BootToHome();
    }

    /// <summary>
    /// Marks the run as having data, gives it a character and saves it, which is what makes the
    /// menu offer Continue.
    /// </summary>
    private static void SaveLivingRun()
    {
        var run = DataPlayer.GetModule<GameplayData>()!;
        run.GetPlayerData().isHaveData = true;
        run.GetPlayerData().characterData = new CharacterData { level = 4 };
        run.Save();
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void The_purse_shows_the_balance_with_thousands_separators(int coins, string shown)
    {
        // The doubled braces are literal ones, so 1234 coins are stored as {"0":1234}.
        BootToMenu(() => prefs.SetString(KeyUtils.PlayerData, $"{{\"0\":{coins}}}"));
        Assert.Equal(shown, Find<MenuUI>().txtCoin!.text);
        Assert.Equal(coins, GameServices.Current.report.coins!());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void With_native_ads_in_every_slot_the_menu_shows_the_banner_on_its_first_frame(int nativeAds, int displays)
    {
        var mediation = new Ads.FakeMediationSdk();
        prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        prefs.SetInt(KeyUtils.RemoteNativeAds, nativeAds);
        Boot(new GameOptions { headless = true, offline = true, mediationAds = mediation });
        Until(() => GameObject.FindObjectOfType<MenuUI>() is not null);
        // Counted once the menu exists, so banners displayed during loading are left out and only
        // the next frame is measured.
        var before = mediation.Count("DisplayBanner");

        Frames(1);

        Assert.Equal(displays, mediation.Count("DisplayBanner") - before);
    }

    [Fact]
    public void Continue_is_hidden_without_a_saved_run_and_shown_with_one()
    {
        BootToMenu();
        Assert.False(Find<MenuUI>().btnContinue!.gameObject.activeSelf);
        Assert.Equal(GameState.Home, GameManager.Instance!.state);

        SaveLivingRun();
        // The run was saved while the menu was open, so the scene is loaded again to make it look.
        // The wait also checks the button, since the old menu may still be found for a while.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Menu);
        Until(() => GameObject.FindObjectOfType<MenuUI>() is { } m && m.btnContinue!.gameObject.activeSelf, 5f);
    }

    [Fact]
    public void The_logo_plays_its_intro_then_idles_with_a_pop()
    {
        prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        Boot();
        // Waits only until the scene is loaded, so that the intro is still playing when it is
        // checked.
        Until(() => Loaded("Menu"));
        var logo = Find<MenuUI>().logo!;
        Assert.Equal(MenuUI.LogoIntro, logo.state.CurrentAnimationName());
        Assert.DoesNotContain("SFX_UI_TIME_POP", StartedSounds());

        // Goes just past the delay, after which the looping idle and the pop sound must both have
        // begun.
        Seconds(MenuUI.LogoIdleDelay + 0.05f);

        Assert.Equal(MenuUI.LogoIdle, logo.state.CurrentAnimationName());
        Assert.True(logo.state.GetCurrent(0)!.loop);
        Assert.Contains("SFX_UI_TIME_POP", StartedSounds());
    }

    [Fact]
    public void Play_clicks_and_starts_a_fresh_run_with_the_saved_run_emptied()
    {
        BootToMenu(SaveLivingRun);
        Tap(Find<MenuUI>().btnStart!.gameObject);

        Assert.Contains(engine.Audio.StartedSounds, s => s.Name == "SFX_UI_BUTTON" && Math.Abs(s.Volume - 0.75f) < 1e-4);
        Assert.False(GameManager.Instance!.isLoadSaveData);
        // Read before the run scene loads: the tap itself empties the saved run, so a later
        // Continue cannot bring it back.
        Assert.Contains("\"isHaveData\":false", prefs.GetString(KeyUtils.GameplayData));
        Until(() => Loaded("Gameplay"));
        Assert.Equal("Gameplay", CurrentScene);
    }

    [Fact]
    public void Continue_loads_the_run_scene_to_restore_the_saved_run()
    {
        BootToMenu(SaveLivingRun);
        var events = new List<string>();
        // Replaces the log hook before the tap, so the list holds just the events the tap causes.
        GameServices.Current.logEvent = events.Add;
        Tap(Find<MenuUI>().btnContinue!.gameObject);

        Assert.True(GameManager.Instance!.isLoadSaveData);
        Assert.Equal(["Continue_click"], events);
        // Unlike Play, Continue must leave the saved run in place, because the run scene still has
        // to restore it.
        Assert.Contains("\"isHaveData\":true", prefs.GetString(KeyUtils.GameplayData));
        Until(() => Loaded("Gameplay"));
    }

    [Fact]
    public void Settings_and_ranking_ask_for_their_popups()
    {
        BootToMenu();
        var asked = new List<string>();
        MessageSystem.StartListening(MessageKey.Popup.ShowSettingPopup, () => asked.Add("settings"));
        MessageSystem.StartListening<bool>(MessageKey.Popup.ShowRankingPopup, update => asked.Add($"ranking:{update}"));
        var menu = Find<MenuUI>();

        Tap(menu.btnSetting!.gameObject);
        // The settings popup now covers the menu; closed by the bus, without a sound.
        MessageSystem.TriggerEvent(MessageKey.Popup.HideSettingPopup);
        Tap(menu.btnRanking!.gameObject);

        Assert.Equal(["settings", "ranking:False"], asked);
        // One click sound for each of the two taps; closing the popup over the bus adds none.
        Assert.Equal(2, StartedSounds().Count(n => n == "SFX_UI_BUTTON"));
    }

    [Fact]
    public void The_pet_home_placeholder_starts_the_mini_game()
    {
        // No switch is stored here, so the boot ends in the pet home, whose relax room leads to
        // the same run scene.
        BootToHome();
        Tap(Find<MenuPetUI>().relaxRoom!.btnPlay!.gameObject);
        Until(() => Loaded("Gameplay"));
        Assert.NotNull(CameraController.instance);
        Assert.Equal(16, CameraController.instance!.Points.Count);
    }
}
