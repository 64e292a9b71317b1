using VoriDazi.Game.Analytics;
using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A monster of the run: it enters one unit outside the nearer side edge, walks straight across at
/// its speed and dies without a kill once past the far edge. Touching the creature it is eaten when
/// its level is not above the creature's (or the max-level form is on) and hurts otherwise. A boss
/// (<see cref="MonsterType.Boss"/>) wears a boss skin, carries no label, makes an entrance and kills
/// an unshielded creature at once. Made from one template and recycled by <see cref="MonsterPool"/>.
/// </summary>
public class Monster : Component, IDetectCollison
{
    /// <summary>How far past the view's side edge a monster walks before it is gone.</summary>
    public const float LeaveMargin = 1.25f;

    public MonsterType monsterType;
    public float speedMovement = 1f;
    public float defaultSpeed = 1f;
    public RigAnimator? skeletonAnimation;

    /// <summary>The art mirrored to face the walking direction.</summary>
    public Transform? bodyView;

    public float direction;
    public int level;
    public bool isDead;

    /// <summary>The list to leave on death (the director's live list).</summary>
    public List<Monster> monsters = new();

    public WorldLabel? txtLevel;
    public GameObject? bossEffect;
    public GameObject? auraEffect;
    public int skinBoss;
    public bool isBossUsingSkill;

    private RoutineHandle? _entrance;

    public MonsterType MonsterType => monsterType;
    public float Speed => speedMovement;
    public float SpeedDefault => defaultSpeed;
    public float Direction => direction;
    public int Level => level;

    private static int PlayerLevel => Player.instance?.Level ?? 0;

    /// <summary>Readies a monster handed out by the pool: level, look, scale, place and direction (0 walks away from the nearer edge).</summary>
    public virtual void Init(int level, Vector2 position, MonsterType monsterType, float direction)
    {
        isDead = false;
        this.monsterType = monsterType;
        this.level = level;
        speedMovement = 1f;
        isBossUsingSkill = false;
        auraEffect?.SetActive(true);
        var rig = skeletonAnimation;
        if (monsterType == MonsterType.Boss)
        {
            if (txtLevel is not null) txtLevel.text = "";
            skinBoss = BossSkin(PlayerLevel);
            SetSkin(LevelText.Skin(skinBoss));
            StartEntrance();
        }
        else
        {
            UpdateColorLevelText();
            var skin = LevelText.Skin(level % GameConstant.totalSkin + 1);
            if (rig is not null && !rig.data.HasSkin(skin)) skin = LevelText.Skin(EngineRandom.Range(0, GameConstant.totalSkin));
            SetSkin(skin);
            if (bossEffect is not null) bossEffect.SetActive(false);
        }
        if (rig is not null)
        {
            // A monster back from the pool still walks: keep its track rather than make a new one.
            var current = rig.state.GetCurrent(0);
            if (current is null || !current.loop || current.animationName != CreatureRig.Run) rig.state.SetAnimation(0, CreatureRig.Run, true);
            rig.state.timeScale = 1f;
        }
        UpdateScaleMonster();

        if (direction != 0f)
        {
            this.direction = direction;
            transform.localPosition = position;
            if (bodyView is not null) bodyView.localScale = new Vector2(-direction, 1f);
        }
        else
        {
            transform.localPosition = position;
            this.direction = GetDirection(position);
        }
    }

    private void SetSkin(string skin)
    {
        if (skeletonAnimation is null) return;
        var state = skeletonAnimation.state;
        state.SetSkin(skin);
        state.SetToSetupPose();
        if (state.GetCurrent(0) is { loop: true, animationName: CreatureRig.Run } && monsterType != MonsterType.Boss) return;
        state.ClearTracks();
    }

    /// <summary>Steps one unit outside the nearer side edge and faces inwards: +1 walks right, −1 left.</summary>
    public virtual int GetDirection(Vector2 position)
    {
        if (position.X < 0f)
        {
            transform.localPosition = new Vector2(position.X - 1f, position.Y);
            if (bodyView is not null) bodyView.localScale = new Vector2(-1f, 1f);
            return 1;
        }
        transform.localPosition = new Vector2(position.X + 1f, position.Y);
        if (bodyView is not null) bodyView.localScale = new Vector2(1f, 1f);
        return -1;
    }

    /// <summary>
    /// The boss skin for a player level: the first boss skin above the level's place among the 22
    /// looks plus six, so bosses look fiercer as the player grows; one of the five at random past the last.
    /// </summary>
    public static int BossSkin(int playerLevel)
    {
        var r = playerLevel - GameConstant.GetTotalSkinIndex(playerLevel + 1);
        foreach (var skin in GameConstant.skinBossIndex)
            if (skin > r + 6) return skin;
        return GameConstant.skinBossIndex[EngineRandom.Range(0, GameConstant.skinBossIndex.Length)];
    }

    protected override void Update()
    {
        var player = Player.instance;
        if (isDead || player is null || player.IsDead) return;
        var p = transform.localPosition;
        p.X += direction * speedMovement * Time.deltaTime;
        transform.localPosition = p;
        var half = (CameraController.instance?.CameraWidth ?? 0f) * 0.5f + LeaveMargin;
        if (p.X <= -half || p.X >= half) Die(false, false);
    }

    public void UpdateSpeedMovement(float value, float timeScaleAnimation)
    {
        speedMovement = value;
        if (skeletonAnimation is not null) skeletonAnimation.state.timeScale = timeScaleAnimation;
    }

    /// <summary>The label over an ordinary monster: red while it outranks the player, white once it may be eaten.</summary>
    public void UpdateColorLevelText()
    {
        if (txtLevel is null) return;
        txtLevel.text = PlayerLevel < level ? LevelText.Red(level) : LevelText.White(level);
    }

    /// <summary>A tenth bigger per level above the player and a tenth smaller per level below it.</summary>
    public void UpdateScaleMonster()
    {
        var s = (level - PlayerLevel) * 0.1f + 1f;
        transform.localScale = new Vector2(s, MathF.Abs(s));
    }

    public virtual void DetectCollision(Player player)
    {
        if (isDead || player.IsDead) return;
        if (monsterType == MonsterType.Boss && !player.IsShieldOn)
        {
            Tracking.SendLoseGame("pEle_Boss");
            player.PlayerDie();
            return;
        }
        bool eaten;
        if (level <= player.Level) eaten = monsterType != MonsterType.Boss;
        else eaten = monsterType != MonsterType.Boss && player.IsMaxLevel;
        if (!eaten)
        {
            player.PlayerTakeDamage();
            return;
        }
        SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_EAT, 0.75f, false);
        Die(true, false);
    }

    /// <summary>
    /// Leaves the run: off its list (unless the bomb already emptied it), counted as a kill with its
    /// puff when the player ate it, with experience and a combo step unless it died in a mass kill,
    /// and back to the pool.
    /// </summary>
    public virtual void Die(bool isPlayerKill, bool isDeadAll)
    {
        var player = Player.instance;
        if (player is null) return;
        isDead = true;
        if (!isDeadAll) monsters.Remove(this);
        if (isPlayerKill)
        {
            player.Kill += 1;
            var effect = EffectPool.instance?.GetEffectPooling(EffectType.KillEffect, transform.position, null);
            if (!isDeadAll)
            {
                player.UpdateCurrentExp(GameConstant.GetExp(level));
                MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, 1);
            }
            if (effect is not null) EffectPool.instance!.ReturnPool(effect, 1f);
        }
        StopEntrance();
        if (bossEffect is not null) bossEffect.SetActive(false);
        MonsterPool.instance?.ReturnPool(this, 0f);
    }

    private void StartEntrance()
    {
        StopEntrance();
        var host = UtilityManager.Instance;
        if (host is not null) _entrance = host.StartRoutine(BossEntrance());
    }

    private void StopEntrance()
    {
        if (_entrance is null) return;
        UtilityManager.Instance?.StopRoutine(_entrance);
        _entrance = null;
    }

    /// <summary>The boss walks in quietly, roars with a lunge after 1.8 s, then the screen shakes and its flash bursts out.</summary>
    private IEnumerator BossEntrance()
    {
        var flash = bossEffect;
        if (flash is not null)
        {
            flash.transform.localScale = Vector2.Zero;
            flash.SetActive(true);
        }
        yield return new WaitForSeconds(1.8f);
        if (!EngineObject.IsAlive(this) || isDead) yield break;
        SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_BOSS, 0.75f, false);
        auraEffect?.SetActive(false);
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.state.SetToSetupPose();
            skeletonAnimation.state.ClearTracks();
            skeletonAnimation.state.SetAnimation(0, CreatureRig.Attack, false);
        }
        yield return new WaitForSeconds(1f);
        if (!EngineObject.IsAlive(this) || isDead) yield break;
        if (DataPlayer.GetModule<SettingSaveLoadData>()?.GetVibra() == true) Vibrator.Vibrate(250);
        CameraController.instance?.ShakeCamera(0.4f);
        if (flash is not null)
        {
            flash.GetComponent<RigAnimator>()?.state.SetAnimation(0, BossRig.Flash, false);
            flash.GetComponent<RigAnimator>()?.state.AddAnimation(0, BossRig.Glow, true, 0f);
            flash.transform.DOScale(1.5f, 0.25f);
        }
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.state.SetToSetupPose();
            skeletonAnimation.state.ClearTracks();
            skeletonAnimation.state.SetAnimation(0, CreatureRig.Run, true);
        }
        _entrance = null;
    }
}
