namespace VoriDazi.Game.Arcade;

/// <summary>Level and place of a creature in a saved run.</summary>
public sealed class CharacterData
{
    /// <summary>0-based level.</summary>
    public int level;

    public float positionX;
    public float positionY;
    public float positionZ;

    /// <summary>+1 or -1 for monsters (walking direction); 0 for the player.</summary>
    public float direction;
}
