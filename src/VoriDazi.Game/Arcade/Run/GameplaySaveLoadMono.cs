using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Keeps the run continuable. Whenever the app goes to the background, comes back or quits while
/// the run's scene is loaded, it stores an empty run first and then, if the creature lives, the
/// whole run over it: the creature, every listed monster (bosses never are), every falling booster
/// and magnet, and the display's offered buttons with its experience total. Every store is one
/// committed write, so a killed process finds the last one whole. It also restores a continued
/// run on the first frame: the monsters keep their place, direction and speed, the boosters fall
/// again from one unit above where they were, and the creature and the display come back as saved.
/// </summary>
public sealed class GameplaySaveLoadMono : Component, IRunCapture
{
    public GameplayDataSaveLoad? gameplayDataSaveLoad;
    public GameplayData? gameplayData;

    /// <summary>The monsters' animation pace for a restored speed above the default (the special monsters' run).</summary>
    public const float FastPace = 2.5f;

    protected override void Awake()
    {
        if (GameplayController.instance is { } director) director.loadData = LoadData;
        if (GameplayUI.instance is { } ui) ui.loadSaveData = LoadPlayer;
    }

    protected override void OnApplicationPause(bool paused) => Write();

    protected override void OnApplicationQuit() => Write();

    public bool isPlayerDead => Player.instance is not { } player || player.IsDead;

    /// <summary>Stores an empty run and, while the creature lives, the run as it stands over it.</summary>
    public void Write()
    {
        if (!GameEngine.Current.Scenes.IsLoaded(GameplaySceneBuilder.SceneName)) return;
        gameplayData ??= DataPlayer.GetModule<GameplayData>();
        if (gameplayData is null) return;
        gameplayData.ResetGameplayData();
        gameplayData.Save();
        gameplayDataSaveLoad = gameplayData.GameplayDataSave();
        if (isPlayerDead) return;
        CaptureRun(gameplayData);
        gameplayData.Save();
    }

    public void CaptureRun(GameplayData record)
    {
        var run = record.GameplayDataSave();
        if (Player.instance is { } player)
        {
            var p = player.transform.position;
            run.playerData = new PlayerDataSave
            {
                characterData = new CharacterData { level = player.Level, positionX = p.X, positionY = p.Y },
                isHaveData = true,
                life = player.Life,
                lifeBackup = player.LifeBackup,
                currentExp = player.CurrentExp,
                enemyKill = player.Kill,
                bestHit = GameplayUI.instance?.BesterHit ?? 0,
                isMaxLevelOn = player.IsMaxLevel,
                isShieldOn = player.IsShieldOn,
                timeShieldCountDown = player.timeCountDownShield,
                timeLvMaxCountDown = player.timeCountDownLvMax,
                isSpawnWaveOnLevel = player.IsSpawnWaveOnLevel,
                isSpawnBossOnLevel = player.IsSpawnBossOnLevel,
                levelSpawnBoss = player.LevelSpawnBoss,
            };
        }
        run.monsterDatas = new List<MonsterDataSave>();
        run.boosterDatas = new List<BoosterDataSave>();
        if (GameplayController.instance is { } director)
        {
            foreach (var m in director.monsterList)
            {
                var at = m.transform.position;
                run.monsterDatas.Add(new MonsterDataSave
                {
                    characterData = new CharacterData { level = m.Level, positionX = at.X, positionY = at.Y, direction = m.Direction },
                    monsterType = m.MonsterType,
                    speedMovement = m.Speed,
                    isBossUseSkill = m.isBossUsingSkill,
                });
            }
            foreach (var b in director.boosters)
            {
                if (b is not Booster booster) continue;
                var at = booster.transform.position;
                run.boosterDatas.Add(new BoosterDataSave { boosterType = booster.BoosterType, value = booster.Value, positionX = at.X, positionY = at.Y });
            }
        }
        run.buttonBoosterData = GameplayUI.instance?.SaveButtons() ?? new ButtonBoosterDataSave();
    }

    /// <summary>The director's part of a continued run: its monsters and boosters, in their saved order.</summary>
    public void LoadData(GameplayController director)
    {
        var record = (gameplayData ??= DataPlayer.GetModule<GameplayData>())?.GameplayDataSave();
        if (record is null || director.monster is null) return;
        // Frozen from the first frame: nothing moves before the resume countdown has run.
        GameManager.Instance?.Pause();
        var level = record.playerData.characterData?.level ?? 0;
        foreach (var saved in record.monsterDatas)
        {
            if (saved.characterData is not { } c) continue;
            var position = new Vector2(c.positionX, c.positionY);
            var m = MonsterPool.instance?.GetMonsterPooling(director.monster, c.level, position, null);
            if (m is null) continue;
            m.Init(c.level, position, MonsterType.Monster, c.direction);
            director.monsterList.Add(m);
            m.monsters = director.monsterList;
            if (saved.speedMovement > m.SpeedDefault) m.UpdateSpeedMovement(saved.speedMovement, FastPace);
            else if (saved.speedMovement < m.SpeedDefault) m.UpdateSpeedMovement(saved.speedMovement, 1f);
        }
        foreach (var saved in record.boosterDatas)
        {
            var position = new Vector2(saved.positionX, saved.positionY);
            var booster = GameServices.Current.run.boosterPool?.GetBoosterPooling(saved.boosterType, position, null);
            if (booster is null) continue;
            booster.Init(position, saved.value, level);
            booster.boosters = director.boosters;
            director.boosters.Add(booster);
        }
    }

    /// <summary>The display's part: the creature, then the offered buttons and the experience total.</summary>
    public void LoadPlayer(Player player)
    {
        var record = (gameplayData ??= DataPlayer.GetModule<GameplayData>())?.GameplayDataSave();
        if (record is null) return;
        player.InitPlayerBySaveData(record.playerData);
        GameplayUI.instance?.LoadButtons(record.buttonBoosterData);
    }
}
