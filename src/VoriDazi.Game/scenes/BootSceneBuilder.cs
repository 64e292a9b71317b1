using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>The scene that stays for the whole process and holds the persistent managers.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = new GameObject("Managers");
    }
}
