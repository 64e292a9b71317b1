namespace VoriDazi.Game.Pet;

/// <summary>
/// The stored wardrobe under "KeyUtils.PetSkinStoreData": per kind, a map from item id to its line,
/// kept in the order the lines were added (the order the catalogue lists them; lines are never
/// removed while the game runs). A line whose id the catalogue no longer has stays, unseen.
/// </summary>
public sealed class PetSkinStoreDataSave
{
    public Dictionary<int, PetSkinStoreSubData> hats = new();
    public Dictionary<int, PetSkinStoreSubData> accs = new();
    public Dictionary<int, PetSkinStoreSubData> skins = new();
    public Dictionary<int, PetSkinStoreSubData> glasses = new();
    public Dictionary<int, PetSkinStoreSubData> clothes = new();

    /// <summary>The map of a kind (the hats' for a value outside the enumeration).</summary>
    public Dictionary<int, PetSkinStoreSubData> GetItemCollection(PetItemType kind) => kind switch
    {
        PetItemType.Acc => accs,
        PetItemType.Glass => glasses,
        PetItemType.Skin => skins,
        PetItemType.Clothes => clothes,
        _ => hats,
    };

    public PetSkinStoreSubData? GetPetSkinStoreData(PetItemType kind, int id) =>
        GetItemCollection(kind).TryGetValue(id, out var line) ? line : null;

    public bool GetItemIsUsing(PetItemType kind, int id) => GetPetSkinStoreData(kind, id)?.isUsing == true;

    public bool GetItemIsBought(PetItemType kind, int id) => GetPetSkinStoreData(kind, id)?.isBought == true;

    /// <summary>The id of the first worn line of the kind in map order; 0 (nothing, or the default skin) when none is.</summary>
    public int GetIdItemUsing(PetItemType kind)
    {
        foreach (var line in GetItemCollection(kind).Values)
            if (line.isUsing) return line.id;
        return 0;
    }

    /// <summary>Takes the worn flag off the line worn now (when that id has a line) and puts it on the line of <paramref name="id"/> (when there is one).</summary>
    public void SetItemUsing(PetItemType kind, int id)
    {
        var map = GetItemCollection(kind);
        if (map.TryGetValue(GetIdItemUsing(kind), out var worn)) worn.isUsing = false;
        if (map.TryGetValue(id, out var line)) line.isUsing = true;
    }

    public void SetItemBougth(PetItemType kind, int id)
    {
        if (GetItemCollection(kind).TryGetValue(id, out var line)) line.isBought = true;
    }

    /// <summary>
    /// Brings one catalogue entry's line up to date: a stored line is replaced by <paramref name="line"/>
    /// (the type refreshed from the catalogue, the flags as they were); a new entry gets a new line,
    /// worn when it is entry 0, not bought.
    /// </summary>
    public void SyncPetItemCollection(PetItemType kind, PetSkinStoreSubData line)
    {
        var map = GetItemCollection(kind);
        map[line.id] = map.ContainsKey(line.id)
            ? PetSkinStoreSubData.CreateInstance(line.id, line.itemType, line.type, line.isUsing, line.isBought)
            : PetSkinStoreSubData.CreateInstance(line.id, kind, line.type, line.id == 0, false);
    }
}
