using System.Reflection;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The player's switches: sound effects, music and vibration, each saved the moment it is
/// flipped. Sound and music mute their channels rather than stop them, so a track switched back
/// on plays on from where it is. On the desktop a fourth switch puts the window in full screen
/// and back (remembered for the next launch). The run's copy pauses the game while open and has
/// a Home button (<see cref="RunHomeSequence"/>). Opened by "Popup.ShowSettingPopup"; every open
/// copy closes on "Popup.HideSettingPopup".
/// </summary>
public sealed class SettingPopup : PopupBase
{
    public const float ButtonVolume = 0.75f;

    public ButtonChangeSprite? soundButton;
    public ButtonChangeSprite? musicButton;
    public ButtonChangeSprite? vibraButton;

    /// <summary>The desktop's full-screen switch (absent without a window).</summary>
    public ButtonChangeSprite? windowButton;

    public Label? txtVersion;
    public Button? btnHome;

    /// <summary>Opening freezes game time and closing resumes it (the run's copy).</summary>
    public bool isPauseGame;

    public SettingSaveLoadData? settingSaveLoadData;
    public GameplayData? gameplayData;
    public WindowSettingSaveLoadData? windowSetting;
    public IWindowMode? windowMode;

    /// <summary>What the Home button does; the run's builder gives it the run to capture.</summary>
    public RunHomeSequence homeSequence = new();

    private readonly Action onShow;
    private readonly Action onHide;
    private bool listening;

    public SettingPopup()
    {
        onShow = Show;
        onHide = Hide;
    }

    protected override void Awake()
    {
        base.Awake();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowSettingPopup, onShow);
        MessageSystem.StartListening(MessageKey.Popup.HideSettingPopup, onHide);
        settingSaveLoadData ??= DataPlayer.GetModule<SettingSaveLoadData>();
        gameplayData ??= DataPlayer.GetModule<GameplayData>();
        if (windowMode is not null) windowSetting ??= DataPlayer.GetModule<WindowSettingSaveLoadData>();
        windowButton?.gameObject.SetActive(windowMode is not null);
        UpdateViews();
        soundButton?.button?.onClick.AddListener(OnClickSound);
        musicButton?.button?.onClick.AddListener(OnClickMusic);
        vibraButton?.button?.onClick.AddListener(OnClickVibra);
        windowButton?.button?.onClick.AddListener(OnClickWindow);
        closeButton?.onClick.AddListener(OnClickClose);
        btnHome?.onClick.AddListener(OnClickHome);
        if (txtVersion is not null) txtVersion.text = "Version " + ApplicationVersion();
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowSettingPopup, onShow);
        MessageSystem.StopListening(MessageKey.Popup.HideSettingPopup, onHide);
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>The game's version ("1.0.0"), without the build's source revision.</summary>
    public static string ApplicationVersion()
    {
        var assembly = typeof(SettingPopup).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        var plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }

    public override void Show()
    {
        base.Show();
        // The window may have changed since (F11 toggles full screen too).
        UpdateViews();
        if (GameManager.Instance is { } manager)
        {
            manager.state = GameState.Setting;
            if (isPauseGame) manager.Pause();
        }
    }

    private void UpdateViews()
    {
        var settings = settingSaveLoadData;
        if (settings is null) return;
        soundButton?.InitOrUpdateView(settings.GetSound());
        musicButton?.InitOrUpdateView(settings.GetMusic());
        vibraButton?.InitOrUpdateView(settings.GetVibra());
        if (windowMode is not null) windowButton?.InitOrUpdateView(windowMode.isFullscreen);
    }

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, ButtonVolume, true);

    public void OnClickSound() => Flip(soundButton, s => s.GetSound(), (s, on) => s.SetSound(on), () => SoundManager.instance?.SetAudioActive());

    public void OnClickMusic() => Flip(musicButton, s => s.GetMusic(), (s, on) => s.SetMusic(on), () => MusicManager.instance?.SetAudioActive());

    public void OnClickVibra() => Flip(vibraButton, s => s.GetVibra(), (s, on) => s.SetVibra(on), null);

    /// <summary>One switch flipped: the click, the new value saved at once, the players told (they mute, never stop), the look updated.</summary>
    private void Flip(ButtonChangeSprite? view, Func<SettingSaveLoadData, bool> get, Action<SettingSaveLoadData, bool> set, Action? apply)
    {
        ButtonSound();
        if (settingSaveLoadData is not { } settings) return;
        set(settings, !get(settings));
        apply?.Invoke();
        view?.OnClick(get(settings));
    }

    /// <summary>Full screen on or off at once, and remembered for the next launch.</summary>
    public void OnClickWindow()
    {
        ButtonSound();
        if (windowMode is null) return;
        var fullscreen = !windowMode.isFullscreen;
        windowMode.SetFullscreen(fullscreen);
        windowSetting?.SetFullscreen(windowMode.isFullscreen);
        windowButton?.OnClick(windowMode.isFullscreen);
    }

    public void OnClickClose()
    {
        ButtonSound();
        if (isPauseGame) GameManager.Instance?.UnPause();
        MessageSystem.TriggerEvent(MessageKey.Popup.HideSettingPopup);
    }

    public void OnClickHome()
    {
        ButtonSound();
        homeSequence.Run();
    }
}
