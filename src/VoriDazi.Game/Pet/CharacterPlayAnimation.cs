/*
 * Drives track 0 of the pet's rig from bus messages, from Start and later enables, and from the
 * track's Complete event. Requests either play a named animation or ask for a fresh choice made
 * from the needs and the feeling gauge. A one-shot request can set isCanUpdateOnCompleted,
 * directly or through a timer; the next Complete clears it and SetPetStateAnim queues the
 * animation to return to. That return depends on Bind having subscribed to the rig's state, so
 * Awake, OnEnable and Start each try it.
 */
using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Chooses and plays the pet's animations on track 0 of its rig view: on request over the bus,
/// and by itself from the needs (<see cref="PetStatsData"/>) and the feeling gauge
/// (<see cref="PetFeelingStats"/>). Dirty pets get the dirty variant of most animations.
/// </summary>
public sealed class CharacterPlayAnimation : Component
{
    /// <summary>The pet's rig view, set by the scene.</summary>
    public IRigView? skeletonGraphic;

    public PetStatsData? petStatsData;

    /// <summary>Whether the pet is asleep; when unset, the pet screen's bed room button tells.</summary>
    public Func<bool>? isSleeping;

    /// <summary>
    /// Set at the end of Start, so the first OnEnable leaves the opening choice to Start while
    /// later enables choose again themselves.
    /// </summary>
    public bool isInit;

    /// <summary>When set, the next completed cycle returns the pet to its state animation.</summary>
    public bool isCanUpdateOnCompleted;

    private RoutineHandle? delayCry;
    private RigState? boundState;

    /// <summary>
    /// Each handler's delegate is made once, so OnEnable and OnDisable hand the bus the same
    /// object.
    /// </summary>
    private readonly Action<string, bool> onPlayAnim;
    private readonly Action onPlayByStats;
    private readonly Action onPlayNew;
    private readonly Action<string, bool> onSwitchNew;
    private readonly Action<string, bool> onMixDirty;
    private readonly Action<string, bool> onDirtySwitch;
    private readonly Action<string, string, float> onTwo;

    public CharacterPlayAnimation()
    {
        onPlayAnim = PetSleepAnimation;
        onPlayByStats = SetPetStateAnim;
        onPlayNew = SetNewAnimtion;
        onSwitchNew = PlayAnimDelaySwitchNewAnim;
        onMixDirty = PlayAnimationMixDirty;
        onDirtySwitch = PlayAnimationHaveDirtyAndHaveSwitchNewAnim;
        onTwo = PlayAnimationWaitTwoAnimation;
    }

    /// <summary>The animation on track 0, or null.</summary>
    public string? CurrentAnimation => skeletonGraphic?.state.CurrentAnimationName(0);

    /// <summary>
    /// The delegate wins when set; with neither it nor a bed room button the pet counts as awake.
    /// </summary>
    private bool Asleep => isSleeping?.Invoke() ?? MenuPetUI.instance?.BedRoom?.IsSleeping ?? false;

    protected override void Awake()
    {
        petStatsData ??= DataPlayer.GetModule<PetStatsData>();
        Bind();
    }

    private void Bind()
    {
        var state = skeletonGraphic?.state;
        // Bind runs several times, so a state already bound returns here instead of subscribing
        // OnComplete twice. When the rig view has a new state, the old one is released first.
        if (state is null || ReferenceEquals(state, boundState)) return;
        if (boundState is not null) boundState.Complete -= OnComplete;
        boundState = state;
        state.Complete += OnComplete;
    }

    protected override void OnEnable()
    {
        Bind();
        MessageSystem.StartListening(MessageKey.Pet.PlayAnim, onPlayAnim);
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimByPetStats, onPlayByStats);
        MessageSystem.StartListening(MessageKey.Pet.PlayNewAnimationWithPetState, onPlayNew);
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimHaveSwitchNewAnim, onSwitchNew);
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimMixDirty, onMixDirty);
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, onDirtySwitch);
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimationHaveDelayTwoAnimation, onTwo);
        if (isInit) SetNewAnimtion();
    }

    protected override void Start()
    {
        Bind();
        SetNewAnimtion();
        isInit = true;
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.Pet.PlayAnim, onPlayAnim);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimByPetStats, onPlayByStats);
        MessageSystem.StopListening(MessageKey.Pet.PlayNewAnimationWithPetState, onPlayNew);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimHaveSwitchNewAnim, onSwitchNew);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimMixDirty, onMixDirty);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, onDirtySwitch);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimationHaveDelayTwoAnimation, onTwo);
    }

    protected override void OnDestroy()
    {
        // The Complete subscription outlives OnDisable, which drops only the bus listeners, and
        // ends here.
        if (boundState is not null) boundState.Complete -= OnComplete;
        boundState = null;
    }

    private bool IsDirty => petStatsData?.IsDirty() ?? false;

    /// <summary>The dirty look of a name: X_dirty, X_dirty_1 or X_dirty_2 (and the level name for "dirty" itself); unchanged when clean.</summary>
    public string NameAnim(string name) => NameAnim(petStatsData, name);

    /// <summary>The dirty look of a name for the given needs (unchanged without them or when clean).</summary>
    public static string NameAnim(PetStatsData? pet, string name)
    {
        // A grade of zero or more indexes PetRig.DirtGrades, and its suffix is appended to the
        // name. The name "dirty" is replaced by the level name instead, so it doesn't become
        // "dirty_dirty".
        if (pet is null || pet.DirtGrade() is not (>= 0 and var grade)) return name;
        var (suffix, levelName, _) = PetRig.DirtGrades[grade];
        return name == CharacterStateName.dirty ? levelName : name + suffix;
    }

    private string DirtyUnlessIdle(string name) => DirtyUnlessIdle(petStatsData, name);

    /// <summary>The dirty look of a name, except for "idle", which is never dirtied.</summary>
    public static string DirtyUnlessIdle(PetStatsData? pet, string name) =>
        name != CharacterStateName.idle ? NameAnim(pet, name) : name;

    /// <summary>Plays at once on track 0 with the name's sound; nothing when it is already playing.</summary>
    public void PlayAnimation(string name, bool loop)
    {
        var state = skeletonGraphic?.state;
        // The full name is compared, so a repeat restarts neither the cycle nor its sound, while
        // going from "sleep" to "sleep_dirty" does play.
        if (state is null || state.CurrentAnimationName(0) == name) return;
        var sound = SoundManager.instance;
        if (sound is not null)
        {
            if (IsVariantOf(name, CharacterStateName.hungry))
                sound.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_HUNGRY, 1f, true);
            else if (IsVariantOf(name, CharacterStateName.want_sleep))
                sound.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_NGAP, 1f, true);
            else if (IsVariantOf(name, CharacterStateName.sleep))
                sound.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_NGAY, 1f, false);
        }
        state.SetAnimation(0, name, loop);
    }

    private static bool IsVariantOf(string name, string baseName) => PetRig.Parse(name).baseName == baseName;

    /// <summary>Queues after the current cycle; nothing when it is already playing. No sound.</summary>
    public void PlayAnimWaitFinishAnimationBefore(string name, bool loop)
    {
        var state = skeletonGraphic?.state;
        // Only the playing animation is compared, not the entries already queued behind it.
        if (state is null || state.CurrentAnimationName(0) == name) return;
        state.AddAnimation(0, name, loop, 0f);
    }

    /// <summary>
    /// Despite its name this plays whatever the PlayAnim message asks for, and it leaves
    /// isCanUpdateOnCompleted as it was.
    /// </summary>
    public void PetSleepAnimation(string nameAnim, bool isLoop) => PlayAnimation(DirtyUnlessIdle(nameAnim), isLoop);

    /// <summary>
    /// Plays the name once without a dirty look. With true, as for "eat" after a meal, the end of
    /// the cycle makes OnComplete queue the state animation.
    /// </summary>
    public void PlayAnimDelaySwitchNewAnim(string nameAnim, bool isCanUpdateOnCompleted)
    {
        this.isCanUpdateOnCompleted = isCanUpdateOnCompleted;
        PlayAnimation(nameAnim, false);
    }

    public void PlayAnimationMixDirty(string nameAnim, bool isCanUpdateOnCompleted)
    {
        // The plain name is compared before the dirty look is added. A clean pet already playing
        // "slap" returns here with the flag untouched; for a dirty one playing "slap_dirty" the
        // flag is set and PlayAnimation then ignores the repeat.
        if (CurrentAnimation == nameAnim) return;
        this.isCanUpdateOnCompleted = isCanUpdateOnCompleted;
        PlayAnimation(DirtyUnlessIdle(nameAnim), false);
    }

    public void PlayAnimationHaveDirtyAndHaveSwitchNewAnim(string nameAnim, bool isCanUpdateOnCompleted)
    {
        var name = DirtyUnlessIdle(nameAnim);
        this.isCanUpdateOnCompleted = isCanUpdateOnCompleted;
        PlayAnimation(name, false);
    }

    public void PlayAnimationWaitTwoAnimation(string nameAnim1, string nameAnim2, float timeDelay)
    {
        // A filling meal passes "eat", "happy2" and 1.6: "eat" starts at once and "happy2" is
        // queued with that delay. The same 1.6 seconds then set isCanUpdateOnCompleted, so a cycle
        // completed after them brings back the state animation. The state is driven directly here,
        // without PlayAnimation's sound or its check for a repeat.
        var state = skeletonGraphic?.state;
        if (state is not null)
        {
            var dirty = IsDirty;
            state.SetAnimation(0, dirty ? NameAnim(nameAnim1) : nameAnim1, false);
            state.AddAnimation(0, dirty ? NameAnim(nameAnim2) : nameAnim2, false, timeDelay);
        }
        DelayToPlayAnimationWithPetState(timeDelay);
    }

    /// <summary>The need-based choice, played at once and looping.</summary>
    public void SetNewAnimtion()
    {
        string name;
        if (Asleep) name = IsDirty ? NameAnim(CharacterStateName.sleep) : CharacterStateName.sleep;
        else if (CurrentAnimation == CharacterStateName.tearful) return;
        else name = NeedAnimation(drowsyDirtySleeps: false);
        PlayAnimation(name, true);
    }

    /// <summary>The first need that shows: drowsy, dirty, hungry, bored, else idle.</summary>
    private string NeedAnimation(bool drowsyDirtySleeps)
    {
        var pet = petStatsData;
        if (pet is null) return CharacterStateName.idle;
        if (pet.IsDrowsy())
        {
            if (!pet.IsDirty()) return CharacterStateName.want_sleep;
            // The two callers differ only here: the immediate choice of SetNewAnimtion shows the
            // dirty "want_sleep", the queued one of SetPetStateAnim the dirty "sleep".
            return NameAnim(drowsyDirtySleeps ? CharacterStateName.sleep : CharacterStateName.want_sleep);
        }
        if (pet.IsDirty()) return NameAnim(CharacterStateName.dirty);
        if (pet.IsHungry()) return CharacterStateName.hungry;
        if (pet.IsBoring()) return CharacterStateName.want_play_funny;
        return CharacterStateName.idle;
    }

    /// <summary>The mood-aware choice, queued after the current cycle.</summary>
    public void SetPetStateAnim()
    {
        var feeling = PetFeelingStats.instance;
        var f = feeling?.StatsPower ?? 0;
        // Below 50, or without a gauge, only sleep and the needs count. At 60 a Normal pet becomes
        // Crying and cries; the next call finds Crying and queues a looping "tearful". At 100
        // either type becomes SuperCrying, which matches no case, so later calls fall through to
        // the needs and the cry isn't started again.
        if (feeling is not null && f >= 50)
        {
            switch (feeling.FeelingType)
            {
                case PetFeelingType.Crying:
                    if (f < 100)
                    {
                        SoundManager.instance?.StopAllSound();
                        PlayAnimWaitFinishAnimationBefore(NameAnim(CharacterStateName.tearful), true);
                        return;
                    }
                    SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_LOSE_CRY, 1f, true);
                    feeling.FeelingType = PetFeelingType.SuperCrying;
                    PlayAnimCry();
                    return;
                case PetFeelingType.Normal:
                    SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_LOSE_CRY, 1f, true);
                    feeling.FeelingType = f < 100 ? PetFeelingType.Crying : PetFeelingType.SuperCrying;
                    PlayAnimCry();
                    return;
            }
        }
        string name;
        if (Asleep) name = NameAnim(CharacterStateName.sleep);
        else if (isCanUpdateOnCompleted) return;
        else name = NeedAnimation(drowsyDirtySleeps: true);
        PlayAnimWaitFinishAnimationBefore(name, true);
    }

    private void PlayAnimCry()
    {
        if (CurrentAnimation == CharacterStateName.cry) return;
        // "cry" loops, so it needs the timer to end: after 5 seconds the flag is set, and the next
        // completed cycle queues whatever the mood and needs then call for.
        DelayToPlayAnimationWithPetState(5f);
        skeletonGraphic?.state.AddAnimation(0, IsDirty ? NameAnim(CharacterStateName.cry) : CharacterStateName.cry, true, 0f);
    }

    /// <summary>Sets <see cref="isCanUpdateOnCompleted"/> after a real-time wait; one timer at a time, hosted by the utility manager.</summary>
    public void DelayToPlayAnimationWithPetState(float timeDelay)
    {
        var host = UtilityManager.Instance;
        // Without a host no timer runs and the flag keeps its value.
        if (host is null) return;
        // Only the latest wait may set the flag: a meal's 1.6 seconds replace what is left of a
        // cry's 5.
        if (delayCry is not null) host.StopRoutine(delayCry);
        delayCry = host.StartRoutine(ReturnTimer(timeDelay));
    }

    private IEnumerator ReturnTimer(float timeDelay)
    {
        yield return new WaitForSecondsRealtime(timeDelay);
        isCanUpdateOnCompleted = true;
    }

    private void OnComplete(TrackEntry entry)
    {
        if (!isCanUpdateOnCompleted) return;
        // Cleared before the call, because SetPetStateAnim gives up on an awake pet while the flag
        // is set. It also limits each request to one return, so the looping cycles that follow
        // change nothing.
        isCanUpdateOnCompleted = false;
        SetPetStateAnim();
    }
}
