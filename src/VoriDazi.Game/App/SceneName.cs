namespace VoriDazi.Game.App;

/// <summary>The scenes loaded on top of the boot scene; each is found by the value's name.</summary>
public enum SceneName
{
    /// <summary>No scene loaded yet.</summary>
    None = 0,

    /// <summary>The loading screen.</summary>
    Loading = 1,

    /// <summary>The arcade mini-game's menu.</summary>
    Menu = 2,

    /// <summary>An arcade run.</summary>
    Gameplay = 3,

    /// <summary>The pet's home.</summary>
    MenuPet = 4,
}
