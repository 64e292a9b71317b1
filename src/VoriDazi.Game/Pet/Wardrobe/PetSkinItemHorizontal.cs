namespace VoriDazi.Game.Pet;

/// <summary>One row of the wardrobe list: up to four cells, showing the catalogue entries from its start id on.</summary>
public sealed class PetSkinItemHorizontal : RecyclingListCell
{
    public const int CellsPerRow = 4;

    public readonly PetItem?[] petItems = new PetItem?[CellsPerRow];

    /// <summary>Cells showing an item in this row.</summary>
    public int countUsing;

    /// <summary>Fills the cells with the entries start … start + 3 that the catalogue and the store both have; the rest are hidden.</summary>
    public void Init(int start, PetItemType kind, PetSkinStoreData store, PetItemCollection catalogue)
    {
        countUsing = 0;
        for (var id = start; id < start + CellsPerRow; id++)
        {
            if (catalogue.Get(id) is null || store.GetPetSkinSubStoreData(kind, id) is not { } line) continue;
            petItems[countUsing++]?.Show(line, catalogue, store);
        }
        for (var i = 0; i < petItems.Length; i++) petItems[i]?.gameObject.SetActive(i < countUsing);
    }

    /// <summary>Every cell of the row pops in.</summary>
    public void PopIn()
    {
        foreach (var item in petItems) item?.PopIn();
    }
}
