using VoriDazi.Game.App;

namespace VoriDazi.Game.Tests.App;

/// <summary>A singleton kept in a scene, as the game keeps its managers in the boot scene.</summary>
public sealed class SceneSingleton : Singleton<SceneSingleton>
{
}
