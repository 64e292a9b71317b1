/*
 * Runs the rinse through the drag callbacks, which share canUpdatePower: OnDragMove sets it when
 * the shower reaches the rinse area while foam is live, and EndDrag pays out on it and clears it.
 * RinseHint reads the same flag and area test to decide when its marker goes.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>The shower head: rinsing a soaped pet (while foam remains) restores cleanliness fully, cheers the pet and pays one coin.</summary>
public sealed class Shower : DragAndDropSystem
{
    public const int RinseCoins = 1;

    public ParticleEmitter? waterEffect;
    public ParticleEmitter? soapEffect;
    public Transform? spawnEffectPosition;
    public bool canUpdatePower;
    public PlayerSaveLoadData? playerData;

    protected override void Start() => playerData ??= DataPlayer.GetModule<PlayerSaveLoadData>();

    /// <summary>The rinse area beside the pet's head: px - 1.5 ≤ x ≤ px - 0.5 and y strictly above py + 2.5.</summary>
    public static bool InRinseArea(Vector2 shower, Vector2 pet) =>
        shower.X >= pet.X - 1.5f && shower.X <= pet.X - 0.5f && shower.Y > pet.Y + 2.5f;

    public override void BeginDrag()
    {
        SoundManager.instance?.OnPlayShowerSound(0.35f);
        waterEffect?.Play();
    }

    public override void OnDragMove()
    {
        if (PetPosition is not { } pet || !InRinseArea(WorldPosition, pet)) return;
        // Once set, the flag holds until EndDrag, even if the shower moves away or the foam runs
        // out. With the pet at (0, 0), a shower at (-1, 3) counts and one at (-1, 2.5) does not.
        if (!canUpdatePower && soapEffect is not null && soapEffect.liveCount > 0) canUpdatePower = true;
        if (soapEffect is not null && soapEffect.simulationSpeed < 5f) soapEffect.simulationSpeed = 5f;
    }

    public override void EndDrag()
    {
        SoundManager.instance?.showerAudio?.Stop();
        if (canUpdatePower)
        {
            MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.WashRoom, 100);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimHaveSwitchNewAnim, CharacterStateName.happy1, true);
            var from = spawnEffectPosition?.position ?? transform.position;
            // The coin is paid through the callback given to AddCoins; without a CoinsManager it
            // is paid directly, so the reward does not depend on the flight.
            if (CoinsManager.instance is { } flights) flights.AddCoins(from, 1, null, PayRinse);
            else PayRinse();
        }
        // Cleared only after the payout check, and on each release, so the next drag must earn its
        // own rinse.
        canUpdatePower = false;
        if (soapEffect is not null) soapEffect.simulationSpeed = 1f;
        waterEffect?.Stop(clear: true);
    }

    private void PayRinse() => CoinPurse.Change(playerData, RinseCoins);
}
