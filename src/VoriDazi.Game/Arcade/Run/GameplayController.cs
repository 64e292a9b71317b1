using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The director of one run. Every frame it counts down and sends in what enters the field:
/// ordinary monsters every 0.6 s from the side edges, faster special ones every 3 s, a falling
/// booster every 10 s, and — when the creature announces them — a wave of 20 monsters in three
/// rows or a boss. It owns the lists of live monsters (bosses are never listed) and live boosters
/// that the bomb, the level-up refresh and the run save read, and while the pet mode is on it
/// gives the pet's Home power 15 to 20 points every 30 s of play. While the creature is dead
/// nothing moves on; during a level-bonus stage only the stage's magnets fall.
/// </summary>
public sealed class GameplayController : Component
{
    /// <summary>Seconds between ordinary monsters.</summary>
    public const float OrdinaryPeriod = 0.6f;

    /// <summary>Seconds between special monsters, which run 2.5 times as fast with a doubled pace.</summary>
    public const float SpecialPeriod = 3f;

    public const float SpecialSpeed = 2.5f, SpecialPace = 2f;
    public const float BossSpeed = 0.5f;

    /// <summary>The wave's rows: side points by index (the first and third row, then the second).</summary>
    public static readonly int[] WaveRowA = [0, 1, 6, 7, 8, 9];

    public static readonly int[] WaveRowB = [2, 3, 4, 5, 10, 11];

    private static readonly WaitForSeconds WaveStep = new(0.5f);

    /// <summary>Monsters made when the run starts: a wave's twenty with a busy field's thirty and a boss.</summary>
    public const int PrewarmedMonsters = 56;

    /// <summary>Kill puffs made when the run starts: a bomb's worth (each lasts a second).</summary>
    public const int PrewarmedEffects = 24;

    private static GameplayController? _instance;

    public static GameplayController? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public List<Monster> monsterList = new();

    /// <summary>Live falling boosters and magnets (filled by the booster pool's drops).</summary>
    public List<Component> boosters = new();

    /// <summary>Falling boosters the creature took (their ad watched) since this run was loaded.</summary>
    public int boostersTaken;

    /// <summary>The template every monster and boss is made from.</summary>
    public Template? monster;

    public float timeSpawnMonster;
    public float timeSpawnSpecialMonster = 5f;
    public float timeCountDownSpawnBooster = 5f;
    public float timeDelaySpawnBooster = 10f;
    public GameLevelDatas? gameLevelDatas;

    /// <summary>The backdrop the run is drawn on, one of <see cref="maps"/>.</summary>
    public SpriteRenderer? mapBackground;

    public Sprite[] maps = [];

    /// <summary>The colour around each backdrop where the screen is taller than it (the camera's background).</summary>
    public Color[] mapEdgeColors = [];
    public bool isCantSpawnMonster;
    public BoosterRate boosterWaitSpawn = new();
    public float timeSpawnMagnet = 4f;
    public float timeDelaySpawnMagnet = 3f;
    public bool isUpdateViewTop;
    public bool spanwCoins;
    public PetStatsData? petStatsData;
    public float timeCountDownBoostRelaxPower;
    public float timeDelayBoostRelaxPower = 30f;
    public bool isDuraDozMode;

    /// <summary>The rescue pack: dropped while the creature is badly hurt; its first entry answers every roll that finds nothing.</summary>
    public BoosterRate[] savePackage = [];

    /// <summary>The fight pack: the booster that follows a wave or a boss.</summary>
    public BoosterRate[] fightingPackage = [];

    /// <summary>
    /// Makes the falling booster of an entry at a top point for the player's level and returns it
    /// (null: nothing falls). The booster pool installs it; without one the choice is still made.
    /// </summary>
    public Func<BoosterRate, Vector2, int, Component?>? boosterDropper;

    /// <summary>The level-bonus stage's header (true shows it) and its coin layout; the stage installs them.</summary>
    public Action<bool>? updateViewTop;

    public Action? startSpawnCoins;

    /// <summary>Restores the saved monsters and boosters of a continued run on the first frame; the run save installs it.</summary>
    public Action<GameplayController>? loadData;

    /// <summary>The last booster entry dropped (of any kind), for the display and tests.</summary>
    public BoosterRate? lastDroppedBooster;

    /// <summary>Boosters dropped this run.</summary>
    public int droppedBoosters;

    private List<Monster> _spareList = new();
    private RoutineHandle? _wave;

    public List<Monster> Monsters => monsterList;
    public List<Component> Boosters => boosters;
    public GameLevelDatas? GameLevelDatas => gameLevelDatas;

    protected override void Awake()
    {
        _instance = this;
        petStatsData = DataPlayer.GetModule<PetStatsData>();
        timeCountDownBoostRelaxPower = timeDelayBoostRelaxPower;
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    protected override void Start()
    {
        gameLevelDatas ??= LoadResourceController.GetGameLevelDatas<GameLevelDatas>();
        if (savePackage.Length == 0 || fightingPackage.Length == 0)
        {
            var packs = Resources.Load<BoosterPacks>(BoosterPacks.Path);
            if (packs is not null)
            {
                if (savePackage.Length == 0) savePackage = packs.savePackage.ToArray();
                if (fightingPackage.Length == 0) fightingPackage = packs.fightingPackage.ToArray();
            }
        }
        if (maps.Length > 0 && mapBackground is not null)
        {
            var map = EngineRandom.Range(0, maps.Length);
            mapBackground.sprite = maps[map];
            if (map < mapEdgeColors.Length && Camera.main is { } view) view.backgroundColor = mapEdgeColors[map];
        }
        isDuraDozMode = Prefs.GetInt(KeyUtils.RemoteVoriDazi, 1) == 1;
        if (monster is not null) MonsterPool.instance?.Prewarm(monster, PrewarmedMonsters);
        EffectPool.instance?.Prewarm(EffectType.KillEffect, PrewarmedEffects);
        if (GameManager.Instance?.isLoadSaveData == true) loadData?.Invoke(this);
    }

    protected override void Update()
    {
        var player = Player.instance;
        if (player is not null && player.IsDead) return;
        var dt = Time.deltaTime;
        GiftPetPower(dt);
        if (LevelBonusController.isLevelBonusTime)
        {
            BonusBranch(dt);
            return;
        }
        if (timeCountDownSpawnBooster > 0f) timeCountDownSpawnBooster -= dt;
        else
        {
            SpawnBooster();
            timeCountDownSpawnBooster = timeDelaySpawnBooster;
        }
        if (isCantSpawnMonster) return;
        if (timeSpawnMonster > 0f) timeSpawnMonster -= dt;
        else
        {
            SpawnOrdinaryMonster();
            timeSpawnMonster = OrdinaryPeriod;
        }
        if (timeSpawnSpecialMonster > 0f) timeSpawnSpecialMonster -= dt;
        else
        {
            SpawnSpecialMonster();
            timeSpawnSpecialMonster = SpecialPeriod;
        }
    }

    private void GiftPetPower(float dt)
    {
        if (!isDuraDozMode) return;
        if (timeCountDownBoostRelaxPower > 0f)
        {
            timeCountDownBoostRelaxPower -= dt;
            return;
        }
        if (petStatsData is not null)
        {
            var power = petStatsData.GetPower(MenuPetState.Home) + EngineRandom.Range(15, 21);
            petStatsData.SetPower(MenuPetState.Home, Math.Clamp(power, 0, 100));
        }
        timeCountDownBoostRelaxPower = timeDelayBoostRelaxPower;
    }

    private void BonusBranch(float dt)
    {
        if (monsterList.Count <= 1 && !isUpdateViewTop)
        {
            updateViewTop?.Invoke(true);
            isUpdateViewTop = true;
        }
        if (monsterList.Count != 0) return;
        if (!spanwCoins)
        {
            startSpawnCoins?.Invoke();
            spanwCoins = true;
        }
        if (timeSpawnMagnet > 0f) timeSpawnMagnet -= dt;
        else
        {
            GeneralBooster(new BoosterRate(BoosterType.Magnet, 0, 0), 0);
            timeSpawnMagnet = timeDelaySpawnMagnet;
        }
    }

    // ---- level-table queries ----

    /// <summary>The 0-based level of the next ordinary monster for the player's 0-based level.</summary>
    public int GetLevelEnemy(int levelPlayer) => gameLevelDatas?.GetLevelEnemy(levelPlayer) ?? 0;

    /// <summary>The falling booster of the level's table, else the rescue pack's first entry.</summary>
    public BoosterRate GetBooster(int levelPlayer) => gameLevelDatas?.GetBooster(levelPlayer) ?? Fallback();

    /// <summary>An entry of a pack by one roll, else the rescue pack's first entry.</summary>
    public BoosterRate GetBoosterOnPack(BoosterRate[] pack) => GameLevelDatas.GetBoosterOnPack(pack) ?? Fallback();

    private BoosterRate Fallback() =>
        savePackage.Length > 0 ? savePackage[0] : throw new InvalidOperationException("the rescue booster pack is empty");

    // ---- monsters ----

    private void SpawnOrdinaryMonster()
    {
        var player = Player.instance;
        if (player is null) return;
        GeneralEnemy(GetLevelEnemy(player.Level), false);
    }

    /// <summary>A special monster's level: 0 at level 0, up to the player's level at 1 and 2, then three below to three above.</summary>
    public static int SpecialLevel(int level) => level switch
    {
        < 1 => 0,
        1 => EngineRandom.Range(0, 2),
        2 => EngineRandom.Range(0, 3),
        _ => EngineRandom.Range(level - 3, level + 4),
    };

    private void SpawnSpecialMonster() => GeneralEnemy(SpecialLevel(Player.instance?.Level ?? 0), true);

    /// <summary>A monster of the level at a random side point, walking away from the nearer edge; special ones run.</summary>
    public Monster? GeneralEnemy(int level, bool special)
    {
        var camera = CameraController.instance;
        if (camera is null) return null;
        return SpawnAt(camera.GetRandomPoint().position, level, special);
    }

    private Monster? SpawnAt(Vector2 position, int level, bool special)
    {
        if (monster is null) return null;
        var m = MonsterPool.instance?.GetMonsterPooling(monster, level, position, null);
        if (m is null) return null;
        m.Init(level, position, MonsterType.Monster, 0f);
        monsterList.Add(m);
        m.monsters = monsterList;
        if (special) m.UpdateSpeedMovement(SpecialSpeed, SpecialPace);
        return m;
    }

    /// <summary>
    /// A wave: ordinary spawning pauses, three rows of monsters walk in half a second apart (six,
    /// then six and one each at the bottom and the top, then six), and ordinary spawning resumes at
    /// once. The fight pack chooses the booster that falls next.
    /// </summary>
    public void GeneralWaveEnemy(int playerLevel)
    {
        boosterWaitSpawn = GetBoosterOnPack(fightingPackage);
        isCantSpawnMonster = true;
        var host = UtilityManager.Instance;
        if (host is null) return;
        _wave = host.StartRoutine(Wave(playerLevel));
    }

    private IEnumerator Wave(int playerLevel)
    {
        SpawnRow(WaveRowA, playerLevel);
        yield return WaveStep;
        SpawnRow(WaveRowB, playerLevel);
        var camera = CameraController.instance;
        if (camera is not null)
        {
            SpawnAt(camera.GetPointId(12 + EngineRandom.Range(0, 2)), playerLevel + EngineRandom.Range(0, 2), false);
            SpawnAt(camera.GetPointId(14 + EngineRandom.Range(0, 2)), playerLevel + EngineRandom.Range(0, 2), false);
        }
        yield return WaveStep;
        SpawnRow(WaveRowA, playerLevel);
        timeSpawnMonster = 0f;
        isCantSpawnMonster = false;
        _wave = null;
    }

    private void SpawnRow(int[] row, int playerLevel)
    {
        var camera = CameraController.instance;
        if (camera is null) return;
        var count = (camera.Points.Count - 4) / 2;
        for (var i = 0; i < count && i < row.Length; i++)
            SpawnAt(camera.GetPointId(row[i]), GetLevelEnemy(playerLevel), false);
    }

    /// <summary>A boss of the level at a random side point, slow and unlisted: the bomb spares it and the run save forgets it.</summary>
    public Monster? GeneralBoss(int level)
    {
        boosterWaitSpawn = GetBoosterOnPack(fightingPackage);
        var camera = CameraController.instance;
        if (camera is null || monster is null) return null;
        var point = camera.GetRandomPointBooss();
        var boss = MonsterPool.instance?.GetMonsterPooling(monster, level, point.position, null);
        if (boss is null) return null;
        boss.Init(level, point.position, MonsterType.Boss, 0f);
        bossList.Add(boss);
        boss.monsters = bossList;
        boss.UpdateSpeedMovement(BossSpeed, 1f);
        return boss;
    }

    /// <summary>
    /// Live bosses, kept apart from <see cref="monsterList"/> (so the bomb, the run save and the
    /// bonus stage never see them); a boss leaves it when it dies.
    /// </summary>
    public readonly List<Monster> bossList = new();

    /// <summary>True when no listed monster is alive.</summary>
    public bool NotHaveMonsterAlive() => monsterList.Count == 0;

    /// <summary>
    /// The bomb: every listed monster dies as eaten in one mass kill. The experience of all of them
    /// is granted at once, but never more than ends the player 10 % into the next level's need.
    /// One combo message counts them all.
    /// </summary>
    public void KillAllEnemyInList()
    {
        var killed = monsterList;
        monsterList = _spareList;
        monsterList.Clear();
        var count = 0;
        var sum = 0;
        foreach (var m in killed)
        {
            if (m.MonsterType == MonsterType.Boss) continue;
            count++;
            sum += GameConstant.GetExp(m.Level);
            m.Die(true, true);
        }
        killed.Clear();
        _spareList = killed;
        var player = Player.instance;
        if (player is not null) player.UpdateCurrentExp(BombExp(player.CurrentExp, player.ExpNeedToUpLevel,
            GameConstant.GetExpNeedToLevelUp(player.Level + 1), sum));
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, count);
    }

    /// <summary>The bomb's experience: the sum, or — when it would overflow the bar — just enough to stand 10 % into the next level.</summary>
    public static int BombExp(int current, int need, int next, int sum) =>
        current + sum > need ? need + next * 10 / 100 - current : sum;

    public void UpdateScaleAllMonster()
    {
        foreach (var m in monsterList) m.UpdateScaleMonster();
    }

    public void UpdateColorLevelAllMonster()
    {
        foreach (var m in monsterList)
            if (m.MonsterType != MonsterType.Boss) m.UpdateColorLevelText();
    }

    public void ResetListBooster() => boosters = new List<Component>();

    // ---- boosters ----

    /// <summary>
    /// The booster period: the rescue pack while the creature is down to two lives without a spare
    /// (overriding a choice made by a wave or boss), else the waiting choice, else the level's table.
    /// </summary>
    public void SpawnBooster()
    {
        var player = Player.instance;
        if (player is null) return;
        if (player.Life <= 2 && player.LifeBackup <= 0) boosterWaitSpawn = GetBoosterOnPack(savePackage);
        else if (boosterWaitSpawn.boosterType == BoosterType.None) boosterWaitSpawn = GetBooster(player.Level);
        GeneralBooster(boosterWaitSpawn, player.Level);
        boosterWaitSpawn = _none;
    }

    private static readonly BoosterRate _none = new();

    /// <summary>Drops the entry's booster at a random top point and lists it.</summary>
    public void GeneralBooster(BoosterRate entry, int levelPlayer)
    {
        lastDroppedBooster = entry;
        droppedBoosters++;
        var camera = CameraController.instance;
        if (camera is null) return;
        var dropped = boosterDropper?.Invoke(entry, camera.GetRandomTopPoint(), levelPlayer);
        if (dropped is not null) boosters.Add(dropped);
    }
}
