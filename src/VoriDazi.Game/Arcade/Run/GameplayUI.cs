using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The run's display and the screen that opens it. It shows the wave and boss warnings — the
/// strip with its title and icon and the red flash, blinking for 2 s of game time before the wave
/// or boss comes — and the red flash of a hit, with the purse and the heads-up part of
/// GameplayUI.Hud.cs. It plays the arcade music. On its first frame a new run starts at level 0
/// behind the start offer ("Popup.ShowLevelStartPopup"), or a continued run is restored by
/// <see cref="loadSaveData"/> (the run save installs it) and waits behind the resume countdown.
/// </summary>
public sealed partial class GameplayUI : UIBase
{
    public const string WaveTitle = "CRITICAL WAVE COMING";
    public const string BossTitle = "BIG MONSTER IS COMING";

    /// <summary>Seconds of game time a warning shows before its wave or boss comes.</summary>
    public const float WarningSeconds = 2f;

    private static GameplayUI? _instance;

    public static GameplayUI? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public GameObject? effectHitAndDanger;
    public GameObject? warningPanel;
    public Label? title;
    public GameObject? waveWarning;
    public GameObject? bossWarning;
    public Label? txtCoin;

    /// <summary>Restores a continued run (the run save installs it); without it a continued run starts fresh.</summary>
    public Action<Player>? loadSaveData;

    private readonly Action<bool, Action> _showWarning;
    private Tween? _hit;
    private Tween? _warning;
    private readonly List<Tween> _blinks = new();

    public GameplayUI()
    {
        _showWarning = ShowWarning;
        HudHandlers();
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        MusicManager.instance?.OnPlayMusic(MusicType.M_BACKGROUND_GAMEPLAY, 1f, true);
        AwakeHud();
        GameServices.Current.report.run = _report;
    }

    private readonly Func<object?> _report = RunReport.Snapshot;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameServices.Current.report.run, _report)) GameServices.Current.report.run = null;
        LiveInstance.Release(ref _instance, this);
    }

    protected override void Start()
    {
        base.Start();
        MusicManager.instance?.SetVolume(0.5f);
        if (GameManager.Instance is { } manager) manager.state = GameState.Gameplay;
        // The first run after the first lost one asks for a review, once.
        if (Prefs.GetInt(KeyUtils.CountGamePlay, 0) == 1 && Prefs.GetInt(KeyUtils.ShowRateFirstTime, 0) == 0)
            Outcome.GameReviewController.Instance?.ShowReview();
        MessageSystem.StartListening(MessageKey.GameUI.ShowWarningPanel, _showWarning);
        StartHud();
        if (txtCoin is not null)
            txtCoin.text = MenuUI.FormatCoins(DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0);
        var player = Player.instance;
        if (player is null) return;
        // A continued run is restored and waits behind the resume countdown; a new one behind the start offer.
        if (GameManager.Instance?.isLoadSaveData == true && loadSaveData is not null)
        {
            loadSaveData(player);
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowResumePopup);
        }
        else
        {
            player.InitPlayer(0);
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelStartPopup);
        }
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.GameUI.ShowWarningPanel, _showWarning);
        StopHud();
    }

    /// <summary>
    /// The strip with the wave's or the boss's title and icon, blinking with the red flash; after 2 s
    /// it goes and the callback runs — unless a coin stage began meanwhile (a wave announced just
    /// before the level-up that opens one): the stage keeps its field empty, so that wave never comes.
    /// </summary>
    public void ShowWarning(bool isBoss, Action callback)
    {
        _warning?.Kill();
        warningPanel?.SetActive(true);
        if (title is not null) title.text = isBoss ? BossTitle : WaveTitle;
        ShowBossWarningIcon(isBoss);
        effectHitAndDanger?.SetActive(true);
        LoopEnableImage(isBoss ? bossWarning : waveWarning);
        LoopEnableImage(effectHitAndDanger);
        LoopEnableImage(title?.gameObject);
        _warning = Tweens.Sequence().AppendInterval(WarningSeconds).AppendCallback(() =>
        {
            StopBlinks();
            warningPanel?.SetActive(false);
            effectHitAndDanger?.SetActive(false);
            _warning = null;
            if (!LevelBonusController.isLevelBonusTime) callback();
        });
    }

    /// <summary>Ends a showing warning at once without its wave or boss (the coin stage's header takes the top).</summary>
    public void DropWarning()
    {
        if (_warning is null) return;
        _warning.Kill();
        _warning = null;
        StopBlinks();
        warningPanel?.SetActive(false);
        effectHitAndDanger?.SetActive(false);
    }

    public void ShowBossWarningIcon(bool isBoss)
    {
        bossWarning?.SetActive(isBoss);
        waveWarning?.SetActive(!isBoss);
    }

    /// <summary>Blinks the object: hidden 0.15 s, shown 0.15 s, five times, ending shown.</summary>
    public void LoopEnableImage(GameObject? ob)
    {
        if (ob is null) return;
        _blinks.Add(Tweens.Sequence()
            .AppendCallback(() => ob.SetActive(false))
            .AppendInterval(0.15f)
            .AppendCallback(() => ob.SetActive(true))
            .AppendInterval(0.15f)
            .SetLoops(5, LoopType.Restart));
    }

    private void StopBlinks()
    {
        foreach (var t in _blinks) t.Kill();
        _blinks.Clear();
        if (title is not null) title.gameObject.SetActive(true);
    }

    /// <summary>The red flash of a hit, gone 0.25 s later.</summary>
    public void ShowHitEffect()
    {
        if (effectHitAndDanger is null) return;
        _hit?.Kill();
        effectHitAndDanger.SetActive(true);
        var flash = effectHitAndDanger;
        _hit = Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() =>
        {
            if (_warning is null) flash.SetActive(false);
            _hit = null;
        });
    }
}
