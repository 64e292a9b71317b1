using VoriDazi.Game.Analytics;
using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The creature of a run. It steers (<see cref="PlayerState_Control"/>), eats and is hurt through
/// the contact rules of what it touches, gains experience along the level curve and levels up at
/// most once per gain, announces its level's wave at a quarter of the bar (half from level 6) and
/// a boss every five levels from level 9, and carries the boosters' effects: a spare life, the
/// shield, the max-level form. Three lives, shown as a bar of thirds; a hit gives half a second
/// of safety. On death the saved run is emptied and, 0.8 s of real time later, the lose popup is
/// asked for.
/// </summary>
public sealed class Player : FSMSystem, ITriggerEnter2D
{
    /// <summary>Seconds of safety after a hit.</summary>
    public const float HitSafety = 0.5f;

    /// <summary>Real seconds between death and the lose popup.</summary>
    public const float LosePopupDelay = 0.8f;

    public const int MaxLives = 3;

    private static Player? _instance;

    public static Player? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public PlayerState_Control control = new();
    public PlayerState_LevelUp levelUp = new();
    public RigAnimator? skeletonAnimation;

    /// <summary>The object that holds the creature's art; the max-level form scales it.</summary>
    public Transform? skeletonHolder;

    public int currentExp;
    public int expNeedToUpLevel;
    public int level;
    public int life = MaxLives;
    public int lifeBackup;
    public int kill;
    public bool isMaxLevel;
    public bool isShieldOn;
    public bool canTakeDame = true;
    public bool isDead;
    public RoutineHandle? countDownTakeDame;
    public RoutineHandle? countDownLvMax;
    public RigAnimator? healBoosterEffect;
    public RigAnimator? expUpBoosterEffect;
    public RigAnimator? fullLvBoosterEffect;
    public RigAnimator? shieldBoosterEffect;
    public WorldLabel? txtLevel;
    public LivesBar? fill;
    public GameObject? lifeBackupIcon;
    public float timeCountDownShield;
    public float timeCountDownLvMax;
    public bool isSpawnWaveOnLevel;
    public bool isSpawnBossOnLevel;
    public int levelSpawnBoss = 10;
    public int countTurnShowLevel;

    /// <summary>What steers the creature: the engine's pointer and steering keys unless a test or the automatic player takes over.</summary>
    public ISteeringInput steering = EngineSteeringInput.Instance;

    /// <summary>Every coin of a level-bonus stage flies to the creature (installed by the coin stage).</summary>
    public Action? onMagnet;

    private readonly Action<BoosterType, int> _takeItem;
    private readonly Action _startWave;
    private readonly Action _startBoss;
    private readonly Action<bool> _setMovement;
    private readonly Func<int> _lives;
    private readonly Func<int?> _runLevel;

    public Player()
    {
        _takeItem = PlayerTakeItem;
        _startWave = () => GameplayController.instance?.GeneralWaveEnemy(level);
        _startBoss = () => GameplayController.instance?.GeneralBoss(level + 5);
        _setMovement = value => control.isCanMove = value;
        _lives = () => life;
        _runLevel = () => level;
    }

    public int Life => life;
    public int LifeBackup => lifeBackup;

    public int Kill
    {
        get => kill;
        set => kill = value;
    }

    public bool IsMaxLevel => isMaxLevel;
    public bool IsShieldOn => isShieldOn;
    public int Level => level;
    public bool IsDead => isDead;
    public int ExpNeedToUpLevel => expNeedToUpLevel;
    public int CurrentExp => currentExp;
    public bool IsSpawnWaveOnLevel => isSpawnWaveOnLevel;
    public bool IsSpawnBossOnLevel => isSpawnBossOnLevel;
    public int LevelSpawnBoss => levelSpawnBoss;

    protected override void Awake()
    {
        _instance = this;
        control.Setup(this);
        levelUp.Setup(this);
        var hooks = GameServices.Current.run;
        hooks.setPlayerMovement = _setMovement;
        hooks.remainingLives = _lives;
        hooks.currentRunLevel = _runLevel;
    }

    protected override void Start()
    {
        MessageSystem.StartListening(MessageKey.Player.PlayerClickUseBooster, _takeItem);
        WarmUpOverlays();
    }

    /// <summary>
    /// Has the renderer make the pictures of the booster overlays ahead, one a frame, as the run
    /// starts, at the run camera's 108 reference pixels a unit (the camera never comes closer, and
    /// the overlays do not grow with the max-level form). Only with a window.
    /// </summary>
    private void WarmUpOverlays()
    {
        if (GameServices.Current.options.headless || healBoosterEffect?.data is not { } rig) return;
        foreach (var animation in rig.animations)
            RigFrames.WarmUp(rig, null, animation.name, OverlayRig.Loops(animation.name), 108f, GameplaySceneBuilder.OverlayFramesPerSecond(animation.name));
    }

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Player.PlayerClickUseBooster, _takeItem);

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
        var hooks = GameServices.Current.run;
        if (ReferenceEquals(hooks.setPlayerMovement, _setMovement)) hooks.setPlayerMovement = null;
        if (ReferenceEquals(hooks.remainingLives, _lives)) hooks.remainingLives = null;
        if (ReferenceEquals(hooks.currentRunLevel, _runLevel)) hooks.currentRunLevel = null;
    }

    /// <summary>Sets the level and its look (experience in the bar is kept) and refreshes the run for it.</summary>
    public void InitPlayer(int level)
    {
        this.level = level;
        expNeedToUpLevel = GameConstant.GetExpNeedToLevelUp(level);
        if (!isMaxLevel && txtLevel is not null) txtLevel.text = LevelText.Plain(level);
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.state.SetSkin(LevelText.Skin(level % GameConstant.totalSkin + 1));
            skeletonAnimation.state.SetToSetupPose();
            if (skeletonAnimation.state.GetCurrent(0) is null) skeletonAnimation.state.SetAnimation(0, CreatureRig.Idle, true);
        }
        levelUp.LevelUp();
    }

    /// <summary>Restores a saved creature: level, place, lives, kills, this level's announcements, experience and running effects.</summary>
    public void InitPlayerBySaveData(PlayerDataSave playerData)
    {
        var c = playerData.characterData;
        InitPlayer(c?.level ?? 0);
        if (c is not null) transform.localPosition = new Vector2(c.positionX, c.positionY);
        life = playerData.life;
        lifeBackup = playerData.lifeBackup;
        UpdateHealBar();
        kill = playerData.enemyKill;
        isSpawnWaveOnLevel = playerData.isSpawnWaveOnLevel;
        levelSpawnBoss = playerData.levelSpawnBoss;
        UpdateCurrentExp(playerData.currentExp);
        if (playerData.isShieldOn) BoostShield(playerData.timeShieldCountDown);
        if (playerData.isMaxLevelOn) BoostMaxLevel(playerData.timeLvMaxCountDown);
    }

    /// <summary>The multiplier of a level's boss threshold (fifths of the bar): 1 below 16, 2 to 20, then 3 or 4 drawn anew.</summary>
    public static int BossFifths(int level) => level < 16 ? 1 : level <= 20 ? 2 : EngineRandom.Range(3, 5);

    /// <summary>Whether a level has a wave at all: from level 2, except level 3 on the gentler curve.</summary>
    public static bool LevelHasWave(int level) =>
        level >= 2 && !(level == 3 && Prefs.GetInt(KeyUtils.RemoteLevelChange, 0) == 1);

    /// <summary>
    /// Adds experience: announces the level's wave or the next boss when their point of the bar is
    /// reached (not during a level-bonus stage), then levels up once if the bar is full, keeping the
    /// surplus, and tells the display the gain with the needs before and after.
    /// </summary>
    public void UpdateCurrentExp(int exp)
    {
        currentExp += exp;
        var bonus = LevelBonusController.isLevelBonusTime;
        if (!isSpawnWaveOnLevel && LevelHasWave(level) && !bonus &&
            currentExp >= expNeedToUpLevel / 4 * (level <= 5 ? 1 : 2))
        {
            isSpawnWaveOnLevel = true;
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_WARNING, 1f, true);
            MessageSystem.TriggerEvent(MessageKey.GameUI.ShowWarningPanel, false, _startWave);
        }
        if (level >= levelSpawnBoss - 1 && !bonus && currentExp >= expNeedToUpLevel / 5 * BossFifths(level))
        {
            levelSpawnBoss += 5;
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_WARNING, 1f, true);
            isSpawnBossOnLevel = true;
            MessageSystem.TriggerEvent(MessageKey.GameUI.ShowWarningPanel, true, _startBoss);
            isSpawnBossOnLevel = false;
        }
        var needBefore = expNeedToUpLevel;
        if (currentExp >= expNeedToUpLevel)
        {
            if (GameManager.Instance is { } manager) manager.levelUpCount += 1;
            currentExp -= needBefore;
            level += 1;
            countTurnShowLevel += 1;
            expNeedToUpLevel = GameConstant.GetExpNeedToLevelUp(level);
            isSpawnWaveOnLevel = false;
            UpdateViewPlayer();
            GotoState(levelUp);
        }
        MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateExp, exp, needBefore, expNeedToUpLevel);
    }

    /// <summary>The skin of the level from the setup pose, running or idling as the steering is, and the label unless the max-level form shows.</summary>
    public void UpdateViewPlayer()
    {
        if (skeletonAnimation is not null)
        {
            var state = skeletonAnimation.state;
            state.SetSkin(LevelText.Skin(level % GameConstant.totalSkin + 1));
            state.SetToSetupPose();
            state.ClearTracks();
            state.SetAnimation(0, control.IsMoving ? CreatureRig.Run : CreatureRig.Idle, true);
        }
        if (!isMaxLevel && txtLevel is not null) txtLevel.text = LevelText.Plain(level);
    }

    /// <summary>True (and the count starts again) once five natural level-ups have passed since the last coin stage.</summary>
    public bool ShowLevelBonus()
    {
        if (countTurnShowLevel < 5) return false;
        countTurnShowLevel = 0;
        return true;
    }

    public void PlayerAnimIdle() => skeletonAnimation?.state.SetAnimation(0, CreatureRig.Idle, true);

    /// <summary>Chest coins for the creature's level (see <see cref="GameLevelDatas.GetCoinBoost"/>).</summary>
    public int GetCoinBoost() => GameplayController.instance?.GameLevelDatas?.GetCoinBoost(level) ?? 10;

    // ---- contacts ----

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isDead) return;
        var handler = other.GetComponent<IDetectCollison>();
        handler?.DetectCollision(this);
    }

    // ---- hits, death, revive ----

    /// <summary>Loses a life (a spare life takes the hit instead), then half a second of safety; the last life lost is death.</summary>
    public void PlayerTakeDamage()
    {
        if (!canTakeDame || isDead) return;
        SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_COLLISION, 0.75f, false);
        GameplayUI.instance?.ShowHitEffect();
        CameraController.instance?.ShakeCamera(0.1f);
        StartSafety(HitSafety, shield: false);
        life = Math.Clamp(life - 1, 0, MaxLives);
        UpdateHealBar();
        if (lifeBackup > 0)
        {
            PlayBoostAnimation(healBoosterEffect, OverlayRig.Heal, 1f, false);
            life = Math.Clamp(life + 1, 0, MaxLives);
            lifeBackup = 0;
            UpdateHealBar();
        }
        if (life <= 0)
        {
            Tracking.SendLoseGame("pEle_Heart");
            PlayerDie();
        }
        Vibrate();
    }

    /// <summary>Dies (once): the saved run is emptied so it cannot be continued, the creature flattens, and the lose popup is asked for 0.8 real seconds later.</summary>
    public void PlayerDie()
    {
        if (isDead) return;
        Vibrate();
        isDead = true;
        if (GameManager.Instance is { } manager) manager.isLoadSaveData = false;
        var saved = DataPlayer.GetModule<GameplayData>();
        if (saved is not null)
        {
            saved.ResetGameplayData();
            saved.Save();
        }
        SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_DIE, 1f, false);
        GameplayUI.instance?.ShowHitEffect();
        control.isValidInput = false;
        skeletonAnimation?.state.SetAnimation(0, CreatureRig.Lose, false);
        UtilityManager.Instance?.StartRoutine(AskLosePopup());
    }

    private static IEnumerator AskLosePopup()
    {
        yield return new WaitForSecondsRealtime(LosePopupDelay);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowLosePopup);
    }

    /// <summary>Comes back after the lose popup's reward: a life (or a spare) and a 5 s shield.</summary>
    public void PlayerRevive()
    {
        isDead = false;
        control.isCanMove = true;
        canTakeDame = false;
        skeletonAnimation?.state.SetAnimation(0, CreatureRig.Idle, false);
        skeletonAnimation?.state.AddAnimation(0, CreatureRig.Idle, true, 0f);
        PlayerTakeItem(BoosterType.LifeBooster, 0);
        PlayerTakeItem(BoosterType.ShieldBooster, 5);
    }

    private void Vibrate()
    {
        if (DataPlayer.GetModule<SettingSaveLoadData>()?.GetVibra() == true) Vibrator.Vibrate(250);
    }

    /// <summary>The lives bar at a third per life, with the spare-life marker while one is held.</summary>
    public void UpdateHealBar()
    {
        if (fill is not null) fill.fillAmount = life / 3f;
        lifeBackupIcon?.SetActive(lifeBackup > 0);
    }

    // ---- boosters ----

    public void PlayerTakeItem(BoosterType boosterType, int value)
    {
        var sound = SoundManager.instance;
        switch (boosterType)
        {
            case BoosterType.LifeBooster:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_HEAL, 0.75f, false);
                BoostLife();
                break;
            case BoosterType.ShieldBooster:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_SHIELD, 1f, false);
                BoostShield(value);
                break;
            case BoosterType.ExpBooster:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_EXPUP, 1f, false);
                BoostExp(value);
                break;
            case BoosterType.Boom:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_BOOM, 0.75f, false);
                GameplayController.instance?.KillAllEnemyInList();
                break;
            case BoosterType.MaxLevelBooster:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_LEVELMAX, 0.75f, false);
                BoostMaxLevel(10f);
                break;
            case BoosterType.Chest:
                sound?.OnPlaySoundUI(SoundUI.SFX_UI_COINCOLLECT, 0.75f, true);
                MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateCoin, GetCoinBoost());
                break;
            case BoosterType.Magnet:
                sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_MAGNET, 0.75f, false);
                onMagnet?.Invoke();
                break;
        }
    }

    /// <summary>A life back, or — with all three — a spare life, if none is held yet.</summary>
    public void BoostLife()
    {
        if (isDead) return;
        PlayBoostAnimation(healBoosterEffect, OverlayRig.Heal, 1f, false);
        if (life < MaxLives)
        {
            life = Math.Clamp(life + GameConstant.lifeBooster, 0, MaxLives);
        }
        else if (lifeBackup <= 0)
        {
            lifeBackup = 1;
        }
        UpdateHealBar();
    }

    /// <summary>The value in percent of this level's need, as experience.</summary>
    public void BoostExp(int value)
    {
        PlayBoostAnimation(expUpBoosterEffect, OverlayRig.ExpUp, 0.8f, false);
        UpdateCurrentExp(value * expNeedToUpLevel / 100);
    }

    /// <summary>The shield for t seconds (a new one starts the countdown again): nothing hurts meanwhile, and a boss only bumps.</summary>
    public void BoostShield(float t)
    {
        if (isDead) return;
        isShieldOn = true;
        timeCountDownShield = t;
        if (shieldBoosterEffect is not null)
        {
            shieldBoosterEffect.gameObject.SetActive(true);
            shieldBoosterEffect.state.SetAnimation(0, OverlayRig.Shield, true);
        }
        StartSafety(t, shield: true);
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowShieldProgress, t);
    }

    private void StartSafety(float seconds, bool shield)
    {
        var host = UtilityManager.Instance;
        if (countDownTakeDame is not null) host?.StopRoutine(countDownTakeDame);
        countDownTakeDame = host?.StartRoutine(Safety(seconds, shield));
        if (host is null) canTakeDame = false;
    }

    private IEnumerator Safety(float seconds, bool shield)
    {
        canTakeDame = false;
        var t = seconds;
        while (t > 0f)
        {
            yield return null;
            t -= Time.deltaTime;
            if (shield) timeCountDownShield = MathF.Max(t, 0f);
        }
        canTakeDame = true;
        if (shield)
        {
            isShieldOn = false;
            shieldBoosterEffect?.gameObject.SetActive(false);
        }
        countDownTakeDame = null;
    }

    /// <summary>The max-level form for t seconds: eats every monster but bosses, shows "LV MAX" and stands half as big again.</summary>
    public void BoostMaxLevel(float t)
    {
        if (isDead) return;
        var host = UtilityManager.Instance;
        if (countDownLvMax is not null) host?.StopRoutine(countDownLvMax);
        timeCountDownLvMax = t;
        countDownLvMax = host?.StartRoutine(MaxLevelForm(t));
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowLevelMaxProgress, t);
    }

    private IEnumerator MaxLevelForm(float t)
    {
        if (fullLvBoosterEffect is not null)
        {
            fullLvBoosterEffect.gameObject.SetActive(true);
            fullLvBoosterEffect.state.SetAnimation(0, OverlayRig.FullXp, true);
        }
        if (txtLevel is not null) txtLevel.text = LevelText.MaxLevel;
        if (skeletonHolder is not null) skeletonHolder.localScale = _baseArtScale * 1.5f;
        isMaxLevel = true;
        while (t > 0f)
        {
            yield return null;
            t -= Time.deltaTime;
            timeCountDownLvMax = MathF.Max(t, 0f);
        }
        fullLvBoosterEffect?.gameObject.SetActive(false);
        if (skeletonHolder is not null) skeletonHolder.localScale = _baseArtScale;
        isMaxLevel = false;
        UpdateViewPlayer();
        countDownLvMax = null;
    }

    /// <summary>The art's scale outside the max-level form (set by the scene).</summary>
    public Vector2 baseArtScale
    {
        get => _baseArtScale;
        set => _baseArtScale = value;
    }

    private Vector2 _baseArtScale = Vector2.One;

    /// <summary>Shows an overlay playing the animation for <paramref name="delay"/> seconds of game time, then hides it.</summary>
    public void PlayBoostAnimation(RigAnimator? booster, string nameBooster, float delay, bool loop)
    {
        if (booster is null) return;
        var go = booster.gameObject;
        Tweens.Sequence()
            .AppendCallback(() =>
            {
                go.SetActive(true);
                booster.state.SetToSetupPose();
                booster.state.SetAnimation(0, nameBooster, loop);
            })
            .AppendInterval(delay)
            .AppendCallback(() => go.SetActive(false));
    }
}
