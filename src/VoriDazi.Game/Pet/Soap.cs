/*
 * Starts and stops the foam as the soap is dragged in and out of reach of the pet, with
 * isPlayEffect remembering which side it was on. Letting go ends the foam emission and settles the
 * cleanliness.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Pet;

/// <summary>The soap: rubbed over the pet it makes foam; letting it go lifts a dirty pet's cleanliness to at least 50.</summary>
public sealed class Soap : DragAndDropSystem
{
    public const float ReachUnits = 2f;

    public ParticleEmitter? soapEffect;
    public bool isPlayEffect;

    public override void OnDragMove()
    {
        if (PetPosition is not { } pet) return;
        var near = System.Numerics.Vector2.Distance(WorldPosition, pet + new System.Numerics.Vector2(0, 2)) < ReachUnits;
        if (near)
        {
            // Drag moves repeat, so sound and foam start only on entering the reach.
            if (isPlayEffect) return;
            SoundManager.instance?.OnPlaySoundGameplayDelay(SoundGamePlay.SFX_GAMEPLAY_SOAP, 0.5f, 0.35f);
            soapEffect?.Play();
            isPlayEffect = true;
        }
        else if (isPlayEffect)
        {
            soapEffect?.Stop();
            isPlayEffect = false;
        }
    }

    public override void EndDrag()
    {
        // A need of 30 sends 50; one of 70 sends nothing.
        if (petStatsData is not null && petStatsData.GetPower(MenuPetState.WashRoom) < 50)
            MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.WashRoom, 50);
        soapEffect?.Stop();
        isPlayEffect = false;
    }
}
