using VoriDazi.Game.Ads;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.App;

/// <summary>
/// Everything one running game shares that is not a scene object: how it was started, the
/// platform services it was handed, the hooks screens fill for the debug snapshot and those the
/// arcade run sets while it is loaded. <see cref="GameApp.Install"/> makes one and hands it to
/// the engine; every reader reaches it through the engine (<see cref="Current"/>), so there is
/// one owner per hook, and a new engine (a new game in the same process, as in tests) starts
/// with fresh ones and nothing to reset.
/// </summary>
public sealed class GameServices
{
    /// <summary>The services of the current engine (defaults when the game was not installed on it, as in unit tests).</summary>
    public static GameServices Current => GameEngine.Current.Services.Get<GameServices>();

    /// <summary>The services of the given engine.</summary>
    public static GameServices Of(GameEngine engine) => engine.Services.Get<GameServices>();

    public GameServices() : this(new GameOptions()) { }

    public GameServices(GameOptions options)
    {
        this.options = options;
        analytics = options.analytics ?? new MemoryAnalyticsSdk(options.remoteValues) { fetchDelaySeconds = 0.5 };
        vibration = options.vibration ?? new RecordingVibrationService();
        share = options.share ?? new RecordingShareService();
        review = options.review ?? new RecordingReviewService();
    }

    /// <summary>How the game was started.</summary>
    public GameOptions options { get; }

    /// <summary>The analytics SDK of this game (the platform's, else one in memory that answers with the command line's remote values).</summary>
    public IAnalyticsSdk analytics { get; }

    /// <summary>The device's vibration (the platform's, else one that only records the requests).</summary>
    public IVibrationService vibration { get; set; }

    /// <summary>The share sheet (the platform's, else one that only records).</summary>
    public IShareService share { get; }

    /// <summary>The in-app review (the platform's, else one that answers at once).</summary>
    public IReviewService review { get; }

    /// <summary>What the game tells a debug snapshot about itself.</summary>
    public GameReport report { get; } = new();

    /// <summary>Every ad shown so far.</summary>
    public AdsReport ads { get; } = new();

    /// <summary>The hooks a loaded arcade run sets.</summary>
    public RunHooks run { get; } = new();

    /// <summary>Receives the analytics event names the game manager logs ("Continue_click"); none logs nothing.</summary>
    public Action<string>? logEvent;

    /// <summary>Receives the exit report (state, level) when the app leaves during a run.</summary>
    public Action<GameState, int>? reportExitGame;

    /// <summary>The review dialog is being shown (read as <see cref="MasterControl.IsShowingRate"/>).</summary>
    public bool isShowingRate;

    /// <summary>A review was asked for (read as <see cref="Outcome.GameReviewController.isShowRate"/>).</summary>
    public bool isShowRate;

    /// <summary>Personal-data consent for the mediation SDK (read as <see cref="MasterAdsController.userConsent"/>).</summary>
    public bool userConsent = true;
}

/// <summary>
/// What a loaded arcade run tells the rest of the game. The run sets each hook when its scene
/// loads and clears it when the scene goes; with no run loaded they are all empty.
/// </summary>
public sealed class RunHooks
{
    /// <summary>The level of the run's player character. When the app goes to the background during a run, the state and this level are reported.</summary>
    public Func<int?>? currentRunLevel;

    /// <summary>The player's remaining lives.</summary>
    public Func<int>? remainingLives;

    /// <summary>Tells the run's player character whether it may take movement input (false while a popup is open).</summary>
    public Action<bool>? setPlayerMovement;

    /// <summary>The coin stage is on: the director spawns nothing and the creature gains no experience.</summary>
    public bool levelBonusTime;

    private BoosterPool? _boosterPool;
    private CoinsPool? _coinsPool;
    private LevelBonusController? _levelBonus;

    /// <summary>The run scene's falling-booster pool (the first made; null once it is gone).</summary>
    public BoosterPool? boosterPool
    {
        get => Live(_boosterPool);
        set => _boosterPool = value;
    }

    /// <summary>The run scene's pool of coin-stage coins (the first made; null once it is gone).</summary>
    public CoinsPool? coinsPool
    {
        get => Live(_coinsPool);
        set => _coinsPool = value;
    }

    /// <summary>The run scene's coin stage (the last made; null once it is gone).</summary>
    public LevelBonusController? levelBonus
    {
        get => Live(_levelBonus);
        set => _levelBonus = value;
    }

    private static T? Live<T>(T? component) where T : EngineObject => EngineObject.IsAlive(component) ? component : null;
}
