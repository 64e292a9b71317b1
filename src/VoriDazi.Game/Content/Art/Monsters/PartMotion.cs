namespace VoriDazi.Game.Content;

/// <summary>How a creature part moves by itself on top of the body's pose.</summary>
internal enum PartMotion
{
    None,
    /// <summary>Turns to and fro around its pivot.</summary>
    Wag,
    /// <summary>Turns to and fro fast around its pivot (wings).</summary>
    Flap,
    /// <summary>Stretches up and down from its pivot (flames).</summary>
    Flicker,
    /// <summary>Bobs up and down.</summary>
    Bob,
}
