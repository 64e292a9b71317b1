namespace VoriDazi.Game.Content;

/// <summary>How a creature looks out: from wide-eyed and friendly to glowing slits.</summary>
public enum CreatureEyes
{
    /// <summary>Two big round eyes with sparkles.</summary>
    Cute,
    /// <summary>Two eyes under heavy lids.</summary>
    Sly,
    /// <summary>Two eyes under brows slanting down to the middle.</summary>
    Angry,
    /// <summary>One big eye in the middle of the face.</summary>
    Cyclops,
    /// <summary>Two eyes and a third on the forehead.</summary>
    Three,
    /// <summary>Two glowing eyes with slit pupils under angry brows.</summary>
    Glow,
}
