using System.Globalization;

namespace VoriDazi.Game;

/// <summary>
/// Installs the game on an engine: the platform's services, its content and scenes, the hooks of
/// the debug snapshot, then the boot scene, whose scene manager opens the loading screen on the
/// first frame.
/// </summary>
public static class GameApp
{
    public const string BootScene = "Boot";

    /// <summary>The remote value that chooses the home scene (1 the pet home, else the mini-game menu).</summary>
    public const string RemoteVoriDaziKey = "VoriDazi";

    public static GameOptions Options { get; private set; } = new();

    public static void Install(GameEngine engine, GameOptions options)
    {
        Options = options;
        GameReport.Reset();
        if (options.seed is { } seed) engine.Random.Seed(seed);
        if (options.vibration is not null) Vibrator.Service = options.vibration;

        ApplyRemoteValues(options);
        ContentLibrary.Register(engine.Resources);
        // Clips are synthesised on first use; in a window they are made ahead on other cores.
        if (!options.headless) SoundLibrary.PrepareInBackground();

        engine.Scenes.Register(BootScene, BootSceneBuilder.Build);
        engine.Scenes.Register(LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        engine.Scenes.Register(MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        engine.Scenes.Register(MenuPetSceneBuilder.SceneName, MenuPetSceneBuilder.Build);
        engine.Scenes.Register(GameplaySceneBuilder.SceneName, GameplaySceneBuilder.Build);

        InstallReport();
        engine.Scenes.LoadBoot(BootScene);
    }

    /// <summary>
    /// The home-scene switch given on the command line is stored at once, as the remote fetch
    /// would store it, so the loading screen reads it. The other remote values are stored by the
    /// remote configuration when it starts.
    /// </summary>
    private static void ApplyRemoteValues(GameOptions options)
    {
        if (options.remoteValues.TryGetValue(RemoteVoriDaziKey, out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            Prefs.SetInt(KeyUtils.RemoteVoriDazi, value);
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
        GameReport.music = () => MusicManager.instance is { audioBG: { } source } music
            ? new MusicReport(music.currentTrack?.ToString(), source.volume, source.isPlaying, source.mute)
            : null;
    }
}
