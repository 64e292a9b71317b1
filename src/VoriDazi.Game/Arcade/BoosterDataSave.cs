namespace VoriDazi.Game.Arcade;

/// <summary>One falling booster or magnet of a saved run.</summary>
public sealed class BoosterDataSave
{
    public BoosterType boosterType;
    public int value;
    public float positionX;
    public float positionY;
    public float positionZ;
}
