using System.Globalization;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Makes a stored run safe to continue, however it was damaged: lives, experience, levels, timers
/// and positions are kept within what a run can hold, and monsters or boosters that name a kind,
/// a level or a place no run has are dropped. What was changed is written in one log line. A text
/// that is no record at all never gets here: it loads as an empty run, so no Continue is offered.
/// </summary>
public static class RunSaveCheck
{
    /// <summary>Levels beyond this are not reached in any run (their experience need overflows no counter below it).</summary>
    public const int MaxLevel = 999;

    /// <summary>A saved place farther than this from the middle of the field is not a place in the run.</summary>
    public const float MaxDistance = 30f;

    /// <summary>The longest a shield or max-level form lasts.</summary>
    public const float MaxTimer = 10f;

    /// <summary>Where a creature without a usable place comes back.</summary>
    public static readonly System.Numerics.Vector2 StartPlace = GameplaySceneBuilder.PlayerStart;

    /// <summary>Repairs the record in place; true when anything was changed (logged once).</summary>
    public static bool Sanitize(GameplayDataSaveLoad run)
    {
        var changes = new List<string>();
        run.playerData ??= new PlayerDataSave();
        run.monsterDatas ??= new List<MonsterDataSave>();
        run.boosterDatas ??= new List<BoosterDataSave>();
        run.buttonBoosterData ??= new ButtonBoosterDataSave();
        var p = run.playerData;
        if (p.isHaveData)
        {
            if (p.characterData is null)
            {
                p.characterData = new CharacterData { positionX = StartPlace.X, positionY = StartPlace.Y };
                changes.Add("player without a place");
            }
            var c = p.characterData;
            c.level = Clamp(c.level, 0, MaxLevel, "level", changes);
            if (!Usable(c.positionX, c.positionY))
            {
                (c.positionX, c.positionY) = (StartPlace.X, StartPlace.Y);
                changes.Add("player place");
            }
            // A continued run is a living one: at least one life.
            p.life = Clamp(p.life, 1, Player.MaxLives, "life", changes);
            p.lifeBackup = Clamp(p.lifeBackup, 0, 1, "lifeBackup", changes);
            p.currentExp = Clamp(p.currentExp, 0, Math.Max(0, GameConstant.GetExpNeedToLevelUp(c.level) - 1), "currentExp", changes);
            p.enemyKill = Clamp(p.enemyKill, 0, int.MaxValue, "enemyKill", changes);
            p.bestHit = Clamp(p.bestHit, 0, int.MaxValue, "bestHit", changes);
            p.timeShieldCountDown = Timer(p.timeShieldCountDown, "timeShieldCountDown", changes);
            p.timeLvMaxCountDown = Timer(p.timeLvMaxCountDown, "timeLvMaxCountDown", changes);
            p.levelSpawnBoss = Clamp(p.levelSpawnBoss, 0, MaxLevel + 10, "levelSpawnBoss", changes);
        }
        var monsters = run.monsterDatas.RemoveAll(m => m is null || m.characterData is not { } c || m.monsterType != MonsterType.Monster ||
            c.level < 0 || c.level > MaxLevel || !Usable(c.positionX, c.positionY) || !float.IsFinite(c.direction) || c.direction == 0f);
        if (monsters > 0) changes.Add($"{monsters} monster(s) dropped");
        foreach (var m in run.monsterDatas)
        {
            m.characterData!.direction = MathF.Sign(m.characterData.direction);
            if (float.IsFinite(m.speedMovement) && m.speedMovement > 0f && m.speedMovement <= 10f) continue;
            changes.Add($"monster speed {m.speedMovement.ToString(CultureInfo.InvariantCulture)}");
            m.speedMovement = 1f;
        }
        var boosters = run.boosterDatas.RemoveAll(b => b is null || !Enum.IsDefined(b.boosterType) || !Usable(b.positionX, b.positionY));
        if (boosters > 0) changes.Add($"{boosters} booster(s) dropped");
        foreach (var b in run.boosterDatas) b.value = Clamp(b.value, 0, 100, "booster value", changes);
        run.buttonBoosterData.totalExp = Clamp(run.buttonBoosterData.totalExp, 0, int.MaxValue, "totalExp", changes);
        if (changes.Count == 0) return false;
        Log.Warning($"The saved run under '{Persistence.KeyUtils.GameplayData}' was repaired ({string.Join(", ", changes)})");
        return true;
    }

    private static bool Usable(float x, float y) =>
        float.IsFinite(x) && float.IsFinite(y) && MathF.Abs(x) <= MaxDistance && MathF.Abs(y) <= MaxDistance;

    private static int Clamp(int value, int min, int max, string name, List<string> changes)
    {
        if (value >= min && value <= max) return value;
        changes.Add($"{name} {value.ToString(CultureInfo.InvariantCulture)}");
        return Math.Clamp(value, min, max);
    }

    private static float Timer(float value, string name, List<string> changes)
    {
        if (float.IsFinite(value) && value >= 0f && value <= MaxTimer) return value;
        changes.Add($"{name} {value.ToString(CultureInfo.InvariantCulture)}");
        return float.IsFinite(value) ? Math.Clamp(value, 0f, MaxTimer) : 0f;
    }
}
