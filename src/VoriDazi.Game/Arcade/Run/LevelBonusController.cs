namespace VoriDazi.Game.Arcade;

/// <summary>
/// Whether the level-bonus coin stage is on. While it is, the director spawns no monsters or
/// ordinary boosters (only the stage's magnets), and the creature announces no wave or boss.
/// The coin stage sets and clears it.
/// </summary>
public static class LevelBonusController
{
    public static bool isLevelBonusTime;
}
