namespace VoriDazi.Game.Arcade;

/// <summary>The HUD's offered booster buttons and its total experience (the magnet button is not kept).</summary>
public sealed class ButtonBoosterDataSave
{
    /// <summary>The HUD's experience total.</summary>
    public int totalExp;

    public bool activeBoosterBoom;
    public bool activeBoosterLife;
    public bool activeBoosterLevelMax;
    public bool activeBoosterShield;
    public bool activeBoosterExp;
    public bool activeBoosterChest;
}
