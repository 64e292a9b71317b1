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
/// Installs the game on an engine: the platform's services (one <see cref="GameServices"/>
/// handed to the engine), its content and scenes, the hooks of the debug snapshot, then the boot
/// scene, whose scene manager opens the loading screen on the first frame.
/// </summary>
public static class GameApp
{
    public const string BootScene = "Boot";

    public static GameServices Install(GameEngine engine, GameOptions options)
    {
        var services = new GameServices(options);
        engine.Services.Set(services);
        if (options.seed is { } seed) engine.Random.Seed(seed);

        // The game manager logs through analytics and reports a run left in the background.
        services.logEvent = CloudServicesManager.LogEvent;
        services.reportExitGame = Tracking.SendExitGame;
        ContentLibrary.Register(engine.Resources);
        // Clips are synthesised on first use, and made ahead on a worker thread: at once without a
        // window; in a window the desktop starts it once the first frame is up, so the synthesis
        // never holds up the loading screen.
        if (options.headless) SoundLibrary.PrepareInBackground();

        engine.Scenes.Register(BootScene, scene =>
        {
            BootSceneBuilder.Build(scene);
            AdsBootBuilder.Build(options, services.analytics);
        });
        engine.Scenes.Register(LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        engine.Scenes.Register(MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        engine.Scenes.Register(MenuPetSceneBuilder.SceneName, MenuPetSceneBuilder.Build);
        engine.Scenes.Register(GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);

        InstallReport(services);
        engine.Scenes.LoadBoot(BootScene);
        return services;
    }

    private static void InstallReport(GameServices services)
    {
        var report = services.report;
        report.currentScene = () =>
        {
            var manager = GameObject.FindObjectOfType<CustomSceneManager>();
            return manager is null || manager.CurrentScene == SceneName.None ? null : manager.CurrentScene.ToString();
        };
        report.gameState = () => GameObject.FindObjectOfType<GameManager>()?.state.ToString();
        report.popups = () => GameObject.FindObjectsOfType<PopupBase>()
            .Where(p => p.isShown)
            .Select(p => p.GetType().Name)
            .ToList();
        report.coins = () => DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins();
        report.ads = services.ads.Snapshot;
        report.analytics = () => CloudServicesManager.Instance?.LoggedEvents ?? [];
        report.music = () => MusicManager.instance is { audioBG: { } source } music
            ? new MusicReport(music.currentTrack?.ToString(), source.volume, source.isPlaying, source.mute)
            : null;
    }
}
