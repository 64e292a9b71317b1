using System.Globalization;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The arcade mini-game's menu: the logo plays "logo_1" once and settles into "idle" with a pop
/// sound; Start, Continue (only when a saved run exists), Settings and Ranking buttons each play
/// the button sound first; the purse shows the balance with thousands separators.
/// </summary>
public sealed class MenuUI : UIBase
{
    public const string LogoIntro = "logo_1";
    public const string LogoIdle = "idle";

    /// <summary>Seconds from the logo's intro to its idle loop and the pop sound.</summary>
    public const float LogoIdleDelay = 0.8f;

    public RigGraphic? logo;
    public Button? btnStart;
    public Button? btnContinue;
    public Button? btnSetting;
    public Button? btnRanking;
    public Label? txtCoin;

    private Tween? _logoSequence;

    protected override void Awake()
    {
        base.Awake();
        PlayLogo();
        Wire(btnStart, () => MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame));
        Wire(btnContinue, () => MessageSystem.TriggerEvent(MessageKey.GamePlay.Continue));
        Wire(btnSetting, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup));
        Wire(btnRanking, () => MessageSystem.TriggerEvent(MessageKey.Popup.ShowRankingPopup, false));
    }

    protected override void Start()
    {
        base.Start();
        // With native ads in every slot (the remote switch at 1) the menu carries the banner too.
        if (Prefs.GetInt(KeyUtils.RemoteNativeAds, 1) == 1) MasterControl.Instance?.ShowBanner();
        var saved = DataPlayer.GetModule<GameplayData>();
        btnContinue?.gameObject.SetActive(saved is not null && saved.GetPlayerData().isHaveData);
        if (GameManager.Instance is { } manager) manager.state = GameState.Home;
        MusicManager.instance?.SetVolume(1f);
        if (txtCoin is not null)
            txtCoin.text = FormatCoins(DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0);
    }

    protected override void OnDisable()
    {
        _logoSequence?.Kill();
        _logoSequence = null;
    }

    /// <summary>A balance with thousands separators: 1234567 → "1,234,567".</summary>
    public static string FormatCoins(int coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    private void PlayLogo()
    {
        if (logo is null) return;
        logo.state.SetAnimation(0, LogoIntro, false);
        _logoSequence = Tweens.DelayedCall(LogoIdleDelay, () =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_TIME_POP, 1f, false);
            if (EngineObject.IsAlive(logo)) logo.state.SetAnimation(0, LogoIdle, true);
        });
    }

    private static void Wire(Button? button, Action action)
    {
        button?.onClick.AddListener(() =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
            action();
        });
    }
}
