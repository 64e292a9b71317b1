using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The BedRoom care button with the bed room's controls: the light switch puts the pet to sleep
/// (the room darkens, the need rises 1..3 each <see cref="timeDelayBoostPower"/> and never decays
/// meanwhile), the sleep bottle fills the need after a rewarded ad; showing another room wakes the pet.
/// </summary>
public sealed class SleepBottomButton : PetBottomButtonView
{
    public const int MinSleepGain = 1, MaxSleepGain = 3;

    public bool isSleeping;
    public float timeCountSleeping = 1f;
    public float timeDelayBoostPower = 1f;
    public Button? btnSleep;
    public Image? sleepIcon;
    public Sprite? dayView;
    public Sprite? darkView;
    public GameObject? darkPanel;
    public IRigView? bedSkeleton;
    public Button? btnSleepBottle;

    public bool IsSleeping => isSleeping;

    protected override void Awake()
    {
        btnSleep?.onClick.AddListener(OnClickLightSwitch);
        btnSleepBottle?.onClick.AddListener(OnClickSleepBottle);
    }

    protected override void Start()
    {
        base.Start();
        ShowSwitchView();
        timeCountSleeping = timeDelayBoostPower;
    }

    private void ShowSwitchView()
    {
        if (sleepIcon is not null)
        {
            var view = isSleeping ? darkView : dayView;
            if (view is not null) sleepIcon.sprite = view;
        }
        darkPanel?.SetActive(isSleeping);
    }

    private void PlayBed(string animation) => bedSkeleton?.state.SetAnimation(0, animation, false);

    /// <summary>Plays the bed's settling animation, as when the bed room is shown.</summary>
    public void ShowBedRoom() => PlayBed(BedRig.BeforeSleep);

    protected override void Update()
    {
        if (!isSleeping)
        {
            base.Update();
            return;
        }
        if (statsPower >= 100) return;
        timeCountSleeping -= Time.deltaTime;
        if (timeCountSleeping > 0f) return;
        SetPower(GetPowerChange(MinSleepGain, MaxSleepGain));
        timeCountSleeping = timeDelayBoostPower;
    }

    /// <summary>The light switch: off puts the pet to sleep, on wakes it (cheering when fully rested).</summary>
    public void OnClickLightSwitch()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_CLICKLIGHT, 0.75f, true);
        isSleeping = !isSleeping;
        ShowSwitchView();
        if (isSleeping)
        {
            timeCountSleeping = timeDelayBoostPower;
            PlayBed(BedRig.Sleep);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnim, CharacterStateName.sleep, true);
            return;
        }
        PlayBed(BedRig.BeforeSleep);
        if (statsPower < 100)
        {
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
        }
        else
        {
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_HAPPY, 1f, true);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, CharacterStateName.excited, true);
        }
    }

    /// <summary>Another room is shown: a sleeping pet wakes up.</summary>
    public void OnShowNewRoom()
    {
        if (!isSleeping) return;
        isSleeping = false;
        ShowSwitchView();
        PlayBed(BedRig.BeforeSleep);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
    }

    /// <summary>After a rewarded ad the sleep need is full and the pet cheers.</summary>
    public void OnClickSleepBottle()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
        CloudServicesManager.LogEvent("Ads_reward_sleepy");
        MasterControl.Instance?.ShowRewardedAd(rewarded =>
        {
            if (!rewarded) return;
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_DRINK_BOTTLE, 1f, false);
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_HAPPY, 1f, false);
            MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.BedRoom, 100);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, CharacterStateName.excited, true);
        });
    }
}
