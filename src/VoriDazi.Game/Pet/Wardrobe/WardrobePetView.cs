using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The pet on the wardrobe's stage: it plays the cheers the wardrobe sends the pet (once, on real
/// time, dirty when the pet is dirty) and returns to standing, so the outfit can be seen at rest.
/// </summary>
public sealed class WardrobePetView : Component
{
    public RigGraphic? rig;

    private readonly Action<string, bool> onCheer;

    public WardrobePetView() => onCheer = Cheer;

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, onCheer);
        rig?.state.SetAnimation(0, RestAnimation(), true);
    }

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, onCheer);

    /// <summary>Standing: idle, or the dirt look of a dirty pet.</summary>
    public static string RestAnimation() =>
        DataPlayer.GetModule<PetStatsData>()?.GetDirtyLevelName() ?? CharacterStateName.idle;

    public void Cheer(string name, bool _)
    {
        var state = rig?.state;
        if (state is null) return;
        state.SetAnimation(0, CharacterPlayAnimation.NameAnim(DataPlayer.GetModule<PetStatsData>(), name), false);
        state.AddAnimation(0, RestAnimation(), true, 0f);
    }
}
