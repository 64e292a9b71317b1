namespace VoriDazi.Game.Arcade;

/// <summary>
/// What the debug snapshot tells of a run in progress: the creature's level (0-based) and
/// experience in the bar, lives and spare life, monsters eaten, whether it is dead, the live
/// monsters (listed ones and bosses) and boosters, whether a level-bonus stage is on, and the
/// falling boosters taken since the run was loaded.
/// </summary>
public sealed record RunReport(int level, int currentExp, int life, int lifeBackup, int kills, bool dead, int monsters,
    int boosters, bool bonusStage, int boostersTaken)
{
    /// <summary>The loaded run now, or null when no run is loaded.</summary>
    public static RunReport? Snapshot()
    {
        var player = Player.instance;
        if (player is null) return null;
        var director = GameplayController.instance;
        return new RunReport(player.Level, player.CurrentExp, player.Life, player.LifeBackup, player.Kill, player.IsDead,
            director is null ? 0 : director.monsterList.Count + director.bossList.Count, director?.boosters.Count ?? 0,
            LevelBonusController.isLevelBonusTime, director?.boostersTaken ?? 0);
    }
}
