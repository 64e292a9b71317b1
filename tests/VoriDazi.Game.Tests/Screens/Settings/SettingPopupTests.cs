/*
 * Drives the settings popup with real taps in the menu and the pet home, and through a hand-built
 * copy that pauses the game and has a Home button. OpenSettings() boots, taps the scene's gear and
 * returns the open popup; the tests then tap switches by object name and check sprites, audio
 * sources and the saved text. FakeWindow and LivingRun take the place of the window and the
 * running game. Preferences outlive Restart(), which is how saving is proved.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The settings popup of the menu and the pet home: the switches, their saving, muting, the window switch, time.</summary>
public sealed class SettingPopupTests : BootedGameTest
{
    private sealed class FakeWindow : IWindowMode
    {
        public bool isFullscreen { get; private set; }
        public readonly List<bool> asked = new();

        public void SetFullscreen(bool fullscreen)
        {
            // Keeps each request in order, so a missing or repeated call shows up, while
            // isFullscreen holds only the latest value.
            asked.Add(fullscreen);
            isFullscreen = fullscreen;
        }
    }

    private SettingPopup OpenSettings(bool menu, GameOptions? options = null)
    {
        // Must be stored before booting, because it decides the first scene: 0 leads to the menu,
        // no entry to the pet home.
        if (menu) prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        BootToHome(options);
        Assert.Equal(menu ? "Menu" : "MenuPet", CurrentScene);
        Tap(Named(menu ? "btnSetting" : "settingButton"));
        var popup = Find<SettingPopup>();
        Assert.True(popup.isShown);
        return popup;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gear_opens_the_settings_without_touching_game_time_and_close_hides_it(bool menu)
    {
        var popup = OpenSettings(menu);
        Assert.Equal(GameState.Setting, GameManager.Instance!.state);
        Assert.Equal(1f, engine.Clock.timeScale);
        Assert.StartsWith("Version ", popup.txtVersion!.text);
        Assert.Null(popup.btnHome);
        // The default options carry no window mode, so there is no window switch to find.
        Assert.Null(GameObject.Find("windowButton"));

        Tap(popup.closeButton!.gameObject);

        Assert.False(popup.isShown);
        Assert.Equal(1f, engine.Clock.timeScale);
        Assert.Contains("SFX_UI_BUTTON", StartedSounds());
    }

    /// <summary>
    /// The member is the key the switch is saved under in the settings text: 1 for sound, 0 for
    /// music, 2 for vibration.
    /// </summary>
    [Theory]
    [InlineData("soundButton", "1")]
    [InlineData("musicButton", "0")]
    [InlineData("vibraButton", "2")]
    public void Each_switch_flips_is_stored_at_once_and_stays_after_a_restart(string button, string member)
    {
        var popup = OpenSettings(menu: false);
        var view = Named(button).GetComponent<ButtonChangeSprite>()!;
        // On a first launch the switch starts in its selected look, so one tap must turn it off.
        Assert.Same(view.selectPanel, view.panel!.sprite);

        Tap(Named(button));

        // Read straight after the tap, with the popup still open, so saving cannot depend on
        // closing it or on leaving the game.
        Assert.Contains($"\"{member}\":false", prefs.GetString(KeyUtils.SettingData));
        Assert.Same(view.unSelectPanel, view.panel!.sprite);
        Assert.Same(view.unSelectIcon, view.image!.sprite);
        Assert.True(popup.isShown);

        Restart();
        OpenSettings(menu: false);
        // The restart built a new engine with new objects, so the view has to be looked up again.
        var again = Named(button).GetComponent<ButtonChangeSprite>()!;
        Assert.Same(again.unSelectPanel, again.panel!.sprite);
    }

    [Fact]
    public void Music_off_mutes_the_playing_track_without_stopping_it_and_on_makes_it_audible_again()
    {
        OpenSettings(menu: true);
        var music = MusicManager.instance!.audioBG!;
        Assert.True(music.isPlaying);
        Seconds(0.5f);
        var before = music.time;

        Tap(Named("musicButton"));
        Assert.True(music.mute);
        Assert.True(music.isPlaying);
        Seconds(0.5f);
        // A later position shows that the track was neither paused nor started over while muted.
        Assert.True(music.time > before, "the muted track keeps running");

        Tap(Named("musicButton"));
        Assert.False(music.mute);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void Sound_off_also_mutes_a_running_shower_and_the_effects()
    {
        OpenSettings(menu: false);
        var sound = SoundManager.instance!;
        // Starts the shower before the switch is tapped, so the mute has to reach a source that is
        // already playing.
        sound.OnPlayShowerSound(1f);

        Tap(Named("soundButton"));

        Assert.True(sound.showerAudio!.mute);
        Assert.True(sound.showerAudio.isPlaying);
        Assert.True(sound.audioFX!.mute);
        Tap(Named("soundButton"));
        Assert.False(sound.showerAudio.mute);
    }

    [Fact]
    public void With_a_window_the_full_screen_switch_acts_on_it_and_is_stored()
    {
        var window = new FakeWindow();
        // Given options replace the defaults of Boot() entirely, so headless and offline must be
        // repeated here.
        OpenSettings(menu: true, new GameOptions { headless = true, offline = true, windowMode = window });
        Assert.True(Named("windowButton").activeSelf);

        Tap(Named("windowButton"));

        Assert.Equal([true], window.asked);
        // The whole text is compared, so a renamed key or an added member also fails this check.
        Assert.Equal("{\"0\":true,\"1\":0,\"2\":0}", prefs.GetString(KeyUtils.WindowSetting));
        Tap(Named("windowButton"));
        Assert.Equal([true, false], window.asked);
        Assert.False(DataPlayer.GetModule<WindowSettingSaveLoadData>()!.GetFullscreen());
    }

    private sealed class LivingRun : IRunCapture
    {
        public bool isPlayerDead => false;

        public void CaptureRun(GameplayData record)
        {
            // Fills only the record it is handed; saving is left to the caller.
            record.GetPlayerData().isHaveData = true;
            record.GetPlayerData().characterData = new CharacterData { level = 6 };
        }
    }

    [Fact]
    public void Home_from_the_runs_copy_keeps_a_living_run_so_the_menu_offers_continue()
    {
        // Sends Home to the menu, the scene whose continue button is checked at the end.
        prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
        BootToHome();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
        Until(() => CurrentScene == "Gameplay");
        Seconds(1.5f);
        SettingPopup popup;
        using (engine.BeginBuild()) popup = SettingPopupBuilder.Build(isPauseGame: true, withHome: true, capture: new LivingRun());
        Frames(1);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup);
        Assert.Equal(0f, engine.Clock.timeScale);

        Tap(popup.btnHome!.gameObject);

        Assert.Equal(1f, engine.Clock.timeScale);
        // Waits for the MenuUI object as well as the scene name, since Find throws when none is
        // loaded. Going past 5 s fails with a timeout.
        Until(() => CurrentScene == "Menu" && GameObject.FindObjectOfType<MenuUI>() is not null, 5f);
        Frames(2);
        Assert.True(Find<MenuUI>().btnContinue!.gameObject.activeSelf);
        // The run's own save may write over the capture as the scene goes; a living run is kept either way.
        Assert.Contains("\"isHaveData\":true", prefs.GetString(KeyUtils.GameplayData));
    }

    [Fact]
    public void The_runs_copy_pauses_while_open_and_resumes_on_close()
    {
        BootToHome();
        SettingPopup popup;
        using (engine.BeginBuild()) popup = SettingPopupBuilder.Build(isPauseGame: true, withHome: true);
        Frames(1);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup);
        Assert.Equal(0f, engine.Clock.timeScale);
        Assert.NotNull(popup.btnHome);

        popup.OnClickClose();

        Assert.Equal(1f, engine.Clock.timeScale);
        // The pet home has a settings popup of its own besides the one built here, so all of them
        // are checked.
        Assert.All(GameObject.FindObjectsOfType<SettingPopup>(), p => Assert.False(p.isShown));
    }
}
