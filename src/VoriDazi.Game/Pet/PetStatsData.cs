using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The data module of the pet's four needs, under "KeyUtils.PetStatsData": it stores them and
/// answers the threshold questions of the pet screen. Writers keep the values within 0..100;
/// <see cref="SetPower"/> stores what it is given.
/// </summary>
public sealed class PetStatsData
{
    private readonly PetStatsDataSave petStatsDataSave;

    public PetStatsData()
    {
        petStatsDataSave = RecordStore.Load(KeyUtils.PetStatsData, () => new PetStatsDataSave(), writeBack: true);
        // A need outside 0..100 (a damaged or hand-edited save) would show as "2147483647%" and never fall.
        var changes = new List<string>();
        var s = petStatsDataSave;
        s.relax = RecordStore.Clamp(s.relax, MinPower, MaxPower, nameof(s.relax), changes);
        s.eat = RecordStore.Clamp(s.eat, MinPower, MaxPower, nameof(s.eat), changes);
        s.clean = RecordStore.Clamp(s.clean, MinPower, MaxPower, nameof(s.clean), changes);
        s.sleep = RecordStore.Clamp(s.sleep, MinPower, MaxPower, nameof(s.sleep), changes);
        RecordStore.SaveClamped(KeyUtils.PetStatsData, s, changes, "0..100");
    }

    private const int MinPower = 0;
    private const int MaxPower = 100;

    private void Save() => RecordStore.Save(KeyUtils.PetStatsData, petStatsDataSave);

    /// <summary>The live record (not a copy).</summary>
    public PetStatsDataSave GetPetStatsDataSave() => petStatsDataSave;

    public int GetPower(MenuPetState room) => room switch
    {
        MenuPetState.Home => petStatsDataSave.relax,
        MenuPetState.Kitchen => petStatsDataSave.eat,
        MenuPetState.WashRoom => petStatsDataSave.clean,
        MenuPetState.BedRoom => petStatsDataSave.sleep,
        _ => 0,
    };

    /// <summary>Stores the value as the room's need and writes the record (also for an unknown room, which stores nothing).</summary>
    public void SetPower(MenuPetState room, int value)
    {
        switch (room)
        {
            case MenuPetState.Home: petStatsDataSave.relax = value; break;
            case MenuPetState.Kitchen: petStatsDataSave.eat = value; break;
            case MenuPetState.WashRoom: petStatsDataSave.clean = value; break;
            case MenuPetState.BedRoom: petStatsDataSave.sleep = value; break;
        }
        Save();
    }

    public bool IsHungry() => petStatsDataSave.eat < 10;

    public bool IsBoring() => petStatsDataSave.relax < 10;

    public bool IsDrowsy() => petStatsDataSave.sleep < 10;

    /// <summary>
    /// Cleanliness below which the pet shows each dirt grade of <see cref="PetRig.DirtGrades"/>,
    /// filthiest first: under 10 filthy, under 20 dirtier, under 30 a little dirty.
    /// </summary>
    private static readonly int[] DirtGradeBelow = { 10, 20, 30 };

    /// <summary>The dirt grade the cleanliness calls for (an index into <see cref="PetRig.DirtGrades"/>), or -1 when clean.</summary>
    public int DirtGrade() => Array.FindIndex(DirtGradeBelow, below => petStatsDataSave.clean < below);

    /// <summary>Dirty at all (the lightest grade's threshold, as <see cref="IsDirty30"/>).</summary>
    public bool IsDirty() => IsDirty30();

    public bool IsDirty30() => petStatsDataSave.clean < DirtGradeBelow[2];

    public bool IsDirty20() => petStatsDataSave.clean < DirtGradeBelow[1];

    public bool IsDirty10() => petStatsDataSave.clean < DirtGradeBelow[0];

    /// <summary>True when any of the four needs is below 50.</summary>
    public bool IsHavePowerLower() =>
        petStatsDataSave.relax < 50 || petStatsDataSave.eat < 50 || petStatsDataSave.clean < 50 || petStatsDataSave.sleep < 50;

    /// <summary>Whether a refill bottle shakes for attention: the energy bottle while any need is below 50, the sleep bottle while sleep is.</summary>
    public bool IsBottleCalling(bool sleepBottle) => sleepBottle ? petStatsDataSave.sleep < 50 : IsHavePowerLower();

    /// <summary>The dirt look of the cleanliness value: "dirty" (0..9), "dirty_1" (10..19), "dirty_2" (20..29), or null when clean.</summary>
    public string? GetDirtyLevelName() => DirtGrade() is var grade and >= 0 ? PetRig.DirtGrades[grade].levelName : null;
}
