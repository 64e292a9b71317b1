using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Platform;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.App;

/// <summary>
/// Installs the game on an engine: the platform's services, its content and scenes, the hooks of
/// the debug snapshot, then the boot scene, whose scene manager opens the loading screen on the
/// first frame.
/// </summary>
public static class GameApp
{
    public const string BootScene = "Boot";

    public static GameOptions Options { get; private set; } = new();

    public static void Install(GameEngine engine, GameOptions options)
    {
        Options = options;
        GameReport.Reset();
        if (options.seed is { } seed) engine.Random.Seed(seed);
        if (options.vibration is not null) Vibrator.Service = options.vibration;

        InstallServices(options);
        ContentLibrary.Register(engine.Resources);
        // Clips are synthesised on first use, and made ahead on a worker thread: at once without a
        // window; in a window the desktop starts it once the first frame is up, so the synthesis
        // never holds up the loading screen.
        if (options.headless) SoundLibrary.PrepareInBackground();

        engine.Scenes.Register(BootScene, scene =>
        {
            BootSceneBuilder.Build(scene);
            AdsBootBuilder.Build(options, Analytics);
        });
        engine.Scenes.Register(LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        engine.Scenes.Register(MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        engine.Scenes.Register(MenuPetSceneBuilder.SceneName, MenuPetSceneBuilder.Build);
        engine.Scenes.Register(GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);

        InstallReport();
        engine.Scenes.LoadBoot(BootScene);
    }

    /// <summary>The analytics SDK of this game (the platform's, else one in memory that answers with the command line's remote values).</summary>
    public static IAnalyticsSdk Analytics { get; private set; } = new MemoryAnalyticsSdk();

    /// <summary>
    /// The analytics, ads and consent services. Remote values (the home-scene switch among them)
    /// reach the preferences only through the remote fetch of the analytics service, about half a
    /// second after start, well before the loading screen reads them.
    /// </summary>
    private static void InstallServices(GameOptions options)
    {
        Analytics = options.analytics ?? new MemoryAnalyticsSdk(options.remoteValues) { fetchDelaySeconds = 0.5 };
        AdsReport.Reset();
        MasterControl.IsShowingRate = false;
        MasterAdsController.userConsent = true;
        GameManager.logEvent = CloudServicesManager.LogEvent;
        GameManager.reportExitGame = Tracking.SendExitGame;
    }

    private static void InstallReport()
    {
        GameReport.currentScene = () =>
        {
            var manager = GameObject.FindObjectOfType<CustomSceneManager>();
            return manager is null || manager.CurrentScene == SceneName.None ? null : manager.CurrentScene.ToString();
        };
        GameReport.gameState = () => GameObject.FindObjectOfType<GameManager>()?.state.ToString();
        GameReport.popups = () => GameObject.FindObjectsOfType<PopupBase>()
            .Where(p => p.isShown)
            .Select(p => p.GetType().Name)
            .ToList();
        GameReport.coins = () => DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins();
        GameReport.ads = AdsReport.Snapshot;
        GameReport.analytics = () => CloudServicesManager.LoggedEvents;
        GameReport.music = () => MusicManager.instance is { audioBG: { } source } music
            ? new MusicReport(music.currentTrack?.ToString(), source.volume, source.isPlaying, source.mute)
            : null;
    }
}
