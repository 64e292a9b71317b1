/*
 * Turns a tap into a slap: Slap closes the isCanSlap gate, starts Lockout on the utility manager
 * to reopen it, then sends out the sound, the slap animation and the feeling change.
 */
using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Pet;

/// <summary>The tap area on the pet's face: a tap slaps the pet, at most one slap per <see cref="timeDelaySlap"/> seconds.</summary>
public sealed class CharacterFace : Component, IPointerClickHandler
{
    public const int SlapFeeling = 15;

    public float timeDelaySlap = 0.3f;
    public bool isCanSlap = true;

    public void OnPointerClick(PointerEventData eventData) => Slap();

    public void Slap()
    {
        if (!isCanSlap) return;
        isCanSlap = false;
        var host = UtilityManager.Instance;
        // Without a host no routine could reopen the gate, so it opens again at once and slaps go
        // unthrottled.
        if (host is not null) host.StartRoutine(Lockout());
        else isCanSlap = true;
        SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_SLAP, 0.5f, false);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimMixDirty, CharacterStateName.slap, true);
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePetFeeling, SlapFeeling);
    }

    private IEnumerator Lockout()
    {
        isCanSlap = false;
        yield return new WaitForSeconds(timeDelaySlap);
        isCanSlap = true;
    }
}
