using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>Installs the game on an engine: its content, its scenes, then the boot scene.</summary>
public static class GameApp
{
    public const string BootScene = "Boot";

    public static GameOptions Options { get; private set; } = new();

    public static void Install(GameEngine engine, GameOptions options)
    {
        Options = options;
        GameReport.Reset();
        if (options.seed is { } seed) engine.Random.Seed(seed);
        ContentLibrary.Register(engine.Resources);
        engine.Scenes.Register(BootScene, BootSceneBuilder.Build);
        engine.Scenes.Register(DemoSceneBuilder.SceneName, DemoSceneBuilder.Build);
        GameReport.currentScene = () => engine.Scenes.loadedScenes.Count > 1 ? engine.Scenes.loadedScenes[^1].name : null;
        engine.Scenes.LoadBoot(BootScene);
        engine.Scenes.LoadAdditive(DemoSceneBuilder.SceneName);
    }
}
