using System.Text.Json.Serialization;

namespace VoriDazi.Game.Pet;

/// <summary>One stored wardrobe line: an item of a kind, how it is had (copied from the catalogue), worn, bought.</summary>
public sealed class PetSkinStoreSubData
{
    public int id;
    public PetItemType itemType;
    public PetItemStatsType type;

    /// <summary>Worn; at most one line of a kind is.</summary>
    public bool isUsing;

    public bool isBought;

    [JsonConstructor]
    public PetSkinStoreSubData(int id, PetItemType itemType, PetItemStatsType type, bool isUsing, bool isBought)
    {
        this.id = id;
        this.itemType = itemType;
        this.type = type;
        this.isUsing = isUsing;
        this.isBought = isBought;
    }

    /// <summary>A copy of this line with new flags.</summary>
    public PetSkinStoreSubData CreateInstance(bool isUsing, bool isBought) => new(id, itemType, type, isUsing, isBought);

    /// <summary>A new line.</summary>
    public static PetSkinStoreSubData CreateInstance(int id, PetItemType itemType, PetItemStatsType type, bool isUsing, bool isBought) =>
        new(id, itemType, type, isUsing, isBought);
}
