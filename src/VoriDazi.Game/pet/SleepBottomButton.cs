namespace VoriDazi.Game;

/// <summary>
/// The BedRoom care button. While the pet sleeps its need does not decay but rises by
/// <see cref="startSleepGain"/>..<see cref="endSleepGain"/> each period, never above 100; showing
/// another room wakes the pet.
/// </summary>
public sealed class SleepBottomButton : PetBottomButtonView
{
    public int startSleepGain = 1;
    public int endSleepGain = 3;
    public bool isSleeping;

    /// <summary>The period of the sleep gain while the pet sleeps.</summary>
    public float timeDelaySleepGain = 1f;

    public bool IsSleeping => isSleeping;

    protected override void Update()
    {
        if (!isSleeping)
        {
            base.Update();
            return;
        }
        if (!isTagShowing)
        {
            timeCountDownShowTag -= Time.deltaTime;
            if (timeCountDownShowTag <= 0f) ActiveActionTag(true);
        }
        if (statsPower >= 100) return;
        timeCount -= Time.deltaTime;
        if (timeCount > 0f) return;
        SetPower(GetPowerChange(startSleepGain, endSleepGain));
        timeCount = timeDelaySleepGain;
    }

    /// <summary>Puts the pet to bed or wakes it; the pet re-chooses its animation.</summary>
    public void SetSleeping(bool sleeping)
    {
        if (isSleeping == sleeping) return;
        isSleeping = sleeping;
        timeCount = sleeping ? timeDelaySleepGain : timeDelayReducePower;
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
    }

    /// <summary>Another room is shown: a sleeping pet wakes up.</summary>
    public void OnShowNewRoom() => SetSleeping(false);
}
