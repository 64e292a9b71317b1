using System.Numerics;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Shows where to hold the shower. Its water falls down and to the right, so a rinse counts only
/// with the head held up and to the left of the pet's head, and a new player's first try is the
/// pet's body, where nothing happens. While the shower is dragged over a soaped pet and has not
/// reached that place yet, a pulsing ring with a faint shower in it marks the place. It goes away
/// once the rinse counts, when the foam is gone, and when the shower is let go.
/// </summary>
public sealed class RinseHint : Component
{
    /// <summary>The middle of the marked place from the pet's feet (world units): the middle of the rinse area's width, a little above its lower edge.</summary>
    public static readonly Vector2 SpotFromFeet = new(-1f, 3.05f);

    /// <summary>Seconds of one pulse of the ring.</summary>
    public const float PulseSeconds = 0.9f;

    public Shower? shower;
    public ParticleEmitter? soapEffect;

    /// <summary>The ring and the faint shower, shown and hidden as one.</summary>
    public GameObject? spot;

    private float _time;

    /// <summary>True while the spot is shown.</summary>
    public bool IsShowing => spot is not null && spot.activeSelf;

    protected override void Start() => spot?.SetActive(false);

    protected override void OnDisable() => spot?.SetActive(false);

    /// <summary>After the frame's drag moves, so the spot goes the moment the shower gets there.</summary>
    protected override void LateUpdate()
    {
        if (spot is null) return;
        var wanted = Wanted(out var pet);
        if (!wanted)
        {
            _time = 0f;
            if (spot.activeSelf) spot.SetActive(false);
            return;
        }
        if (!spot.activeSelf) spot.SetActive(true);
        spot.transform.position = pet + SpotFromFeet;
        _time += Time.deltaTime;
        var beat = 0.5f - 0.5f * MathF.Cos(_time / PulseSeconds * MathF.Tau);
        spot.transform.localScale = Vector2.One * (1f + 0.1f * beat);
    }

    private bool Wanted(out Vector2 pet)
    {
        pet = default;
        if (shower is null || !shower.isBeginDrag || shower.canUpdatePower) return false;
        if (soapEffect is null || soapEffect.liveCount == 0) return false;
        if (DragAndDropSystem.PetPosition is not { } feet) return false;
        pet = feet;
        return !Shower.InRinseArea(shower.WorldPosition, feet);
    }
}
