namespace VoriDazi.Game.Content;

/// <summary>What a creature stands on.</summary>
public enum CreatureFeet
{
    /// <summary>Nothing: the body itself touches the ground (slimes, ghosts, tentacled ones).</summary>
    None,
    /// <summary>Two round stubby feet.</summary>
    Stubby,
    /// <summary>Stubby feet with white claws.</summary>
    Claws,
}
