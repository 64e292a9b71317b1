namespace VoriDazi.Engine;

/// <summary>Static access to the current engine's resources by path.</summary>
public static class Resources
{
    private static ResourceRegistry Registry => GameEngine.Current.Resources;

    public static T? Load<T>(string path) where T : class => Registry.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : class => Registry.LoadAll<T>(folder);
}
