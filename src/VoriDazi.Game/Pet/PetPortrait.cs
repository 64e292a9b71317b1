using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// A small copy of the pet inside a popup. Each time it shows it takes the live pet's skin and
/// worn items, so the portrait always looks like the pet in the room; it plays on real time
/// because the popups that show it pause the game.
/// </summary>
public class PetPortrait : Component
{
    public RigGraphic? portrait;

    /// <summary>The animation the portrait plays while shown (its dirty variant when the pet is dirty).</summary>
    public string animationName = CharacterStateName.tearful;

    protected override void OnEnable()
    {
        if (portrait is null) return;
        var live = MenuPetUI.instance?.Character;
        if (live is not null && !ReferenceEquals(live, portrait))
        {
            if (live.state.skinName is { } skin) portrait.state.SetSkin(skin);
            foreach (var slot in live.state.slots) portrait.state.SetAttachment(slot.name, slot.attachmentName);
        }
        var name = CharacterPlayAnimation.DirtyUnlessIdle(DataPlayer.GetModule<PetStatsData>(), animationName);
        if (portrait.state.CurrentAnimationName() != name) portrait.state.SetAnimation(0, name, true);
    }
}
