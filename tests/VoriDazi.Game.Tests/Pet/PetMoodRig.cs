/*
 * Gives mood tests a pet without the home scene: the constructor writes the needs to the shared
 * PetStatsData, builds the pet while it is off and switches it on last, unless awake is false.
 */
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>A pet view with its animation chooser, feeling gauge and face, built on the real pet rig.</summary>
public sealed class PetMoodRig
{
    public readonly RigGraphic view;
    public readonly CharacterPlayAnimation anim;
    public readonly PetFeelingStats feeling;
    public readonly CharacterFace face;
    public readonly PetStatsData stats;
    public bool sleeping;

    public PetMoodRig(int relax = 100, int eat = 100, int clean = 100, int sleep = 100, bool awake = true)
    {
        stats = DataPlayer.GetModule<PetStatsData>()!;
        stats.SetPower(MenuPetState.Home, relax);
        stats.SetPower(MenuPetState.Kitchen, eat);
        stats.SetPower(MenuPetState.WashRoom, clean);
        stats.SetPower(MenuPetState.BedRoom, sleep);
        var root = GameObject.CreateUI("pet");
        // Kept off while it is put together, so the components have their fields set before they
        // start.
        root.SetActive(false);
        view = root.AddComponent<RigGraphic>();
        view.data = PetRig.Data;
        anim = root.AddComponent<CharacterPlayAnimation>();
        anim.skeletonGraphic = view;
        // Reads the field at each call, so a test may change sleeping later.
        anim.isSleeping = () => sleeping;
        feeling = root.AddComponent<PetFeelingStats>();
        // A drain of 1 every 100 seconds keeps the gauge steady during short tests.
        feeling.startPowerChange = 1;
        feeling.endPowerChange = 1;
        feeling.timeDelayReducePower = 100f;
        face = GameObject.CreateUI("face", root.transform).AddComponent<CharacterFace>();
        if (awake) root.SetActive(true);
    }

    public string? Current => view.state.CurrentAnimationName(0);
}
