using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The data module of the wardrobe, under "KeyUtils.PetSkinStoreData": which items are bought and
/// which one of each kind is worn. On creation it reads the stored record (keeping every usable
/// line of a damaged one), brings it up to date with the five catalogues and writes it back; every
/// change is written at once.
/// </summary>
public sealed class PetSkinStoreData
{
    /// <summary>The order the catalogues are synchronised in.</summary>
    public static readonly PetItemType[] SyncOrder = [PetItemType.Hat, PetItemType.Acc, PetItemType.Skin, PetItemType.Glass, PetItemType.Clothes];

    private readonly PetSkinStoreDataSave petSkinStoreDataSave;

    public PetSkinStoreData()
    {
        var problems = new List<string>();
        petSkinStoreDataSave = PetSkinStoreReader.Read(Prefs.GetString(KeyUtils.PetSkinStoreData, ""), problems);
        foreach (var kind in SyncOrder)
        {
            if (Catalogue(kind) is not { } catalogue) continue;
            var map = petSkinStoreDataSave.GetItemCollection(kind);
            foreach (var entry in catalogue.petItemDatas)
            {
                map.TryGetValue(entry.id, out var stored);
                petSkinStoreDataSave.SyncPetItemCollection(kind, PetSkinStoreSubData.CreateInstance(
                    entry.id, catalogue.petItemType, entry.type, stored?.isUsing ?? false, stored?.isBought ?? false));
            }
            KeepOneWorn(kind, catalogue, problems);
        }
        if (problems.Count > 0)
            Log.Warning($"The wardrobe record under '{KeyUtils.PetSkinStoreData}' was repaired, the rest kept: {string.Join("; ", problems)}");
        Save();
    }

    /// <summary>A kind's catalogue, or null when the game has none.</summary>
    public static PetItemCollection? Catalogue(PetItemType kind) => LoadResourceController.GetPetItemCollection<PetItemCollection>(kind);

    /// <summary>
    /// A damaged record can claim several worn items of a kind, or one the catalogue no longer has
    /// (the pet has nothing to show for it): the first worn catalogue item stays worn, else entry 0.
    /// </summary>
    private void KeepOneWorn(PetItemType kind, PetItemCollection catalogue, List<string> problems)
    {
        PetSkinStoreSubData? kept = null;
        var cleared = 0;
        foreach (var line in petSkinStoreDataSave.GetItemCollection(kind).Values)
        {
            if (!line.isUsing) continue;
            if (kept is null && catalogue.Get(line.id) is not null) { kept = line; continue; }
            line.isUsing = false;
            cleared++;
        }
        if (kept is null && petSkinStoreDataSave.GetPetSkinStoreData(kind, 0) is { } first)
        {
            first.isUsing = true;
            if (cleared == 0) problems.Add($"no {kind} worn: entry 0 worn");
        }
        if (cleared > 0) problems.Add($"{cleared} more {kind} worn: taken off");
    }

    private void Save() => RecordStore.Save(KeyUtils.PetSkinStoreData, petSkinStoreDataSave);

    /// <summary>The live record (not a copy).</summary>
    public PetSkinStoreDataSave GetPetSkinStoreDataSave() => petSkinStoreDataSave;

    public PetSkinStoreSubData? GetPetSkinSubStoreData(PetItemType kind, int id) => petSkinStoreDataSave.GetPetSkinStoreData(kind, id);

    public bool GetItemIsUsing(PetItemType kind, int id) => petSkinStoreDataSave.GetItemIsUsing(kind, id);

    public bool GetItemIsBought(PetItemType kind, int id) => petSkinStoreDataSave.GetItemIsBought(kind, id);

    public int GetItemIdUsing(PetItemType kind) => petSkinStoreDataSave.GetIdItemUsing(kind);

    /// <summary>Wears the item of <paramref name="id"/> instead of the one worn now, and writes.</summary>
    public void SetGetItemIsUsing(PetItemType kind, int id)
    {
        petSkinStoreDataSave.SetItemUsing(kind, id);
        Save();
    }

    public void BoughtItem(PetItemType kind, int id)
    {
        petSkinStoreDataSave.SetItemBougth(kind, id);
        Save();
    }
}
