using System.Globalization;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>One wardrobe catalogue entry: its id (its position), how it is had and its price (coins, or rewarded ads).</summary>
public sealed class PetItemData
{
    public int id;
    public PetItemStatsType type;
    public int price;
}

/// <summary>
/// The catalogue of one wardrobe kind, a design-data asset under "Pets/Item/Datas/{kind}s". Entry 0
/// is the default (no hat, the classic skin …), worn from the start and free; every other entry
/// costs coins, or one rewarded ad when its price is 2 or less. Pictures are not part of the data:
/// an entry's icon and cell background are found by its kind, id and type.
/// </summary>
public sealed class PetItemCollection
{
    /// <summary>Prices at or below this are counted in rewarded ads instead of coins.</summary>
    public const int MaxAdsPrice = 2;

    public PetItemType petItemType;
    public PetItemData[] petItemDatas = [];

    /// <summary>The resource path of a kind's catalogue ("Pets/Item/Datas/Hats", … "Pets/Item/Datas/Clothess").</summary>
    public static string PathOf(PetItemType kind) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}s", App.PathUtils.itemPetDatas, kind);

    /// <summary>The entry with this id, or null.</summary>
    public PetItemData? Get(int id) => id >= 0 && id < petItemDatas.Length ? petItemDatas[id] : null;

    public int Count => petItemDatas.Length;

    /// <summary>The picture of an entry ("Pets/Item/Icon/Hat/3"), or null when the art has none.</summary>
    public Sprite? Icon(int id) => LoadResourceController.GetItemPetIcon(petItemType, id);

    /// <summary>The cell background of an entry by how it is had.</summary>
    public static Sprite? Background(PetItemStatsType type) => LoadResourceController.GetItemPetBackground(type);

    /// <summary>How many entries the pet's rig can wear of a kind: its attachments plus entry 0 (nothing worn), or its skins.</summary>
    public static int Wearable(PetItemType kind) => kind switch
    {
        PetItemType.Hat => PetRig.HatAttachments.Count + 1,
        PetItemType.Acc => PetRig.AccAttachments.Count + 1,
        PetItemType.Glass => PetRig.GlassAttachments.Count + 1,
        PetItemType.Skin => PetRig.Skins.Count,
        _ => PetRig.ClothesAttachments.Count + 1,
    };

    /// <summary>The check of the catalogue stored under the kind's path.</summary>
    public static Action<PetItemCollection, DataAssetCheck> CheckAs(PetItemType kind) => (c, check) => Check(c, kind, check);

    /// <summary>
    /// The rules of a catalogue: it is the kind its path names; ids are positions; entry 0 is free
    /// (or unpriced) and costs nothing; every other entry has a price and the type the price calls
    /// for (an ad item at 2 or less, a coin item above); and the pet can wear every entry.
    /// </summary>
    public static void Check(PetItemCollection c, PetItemType kind, DataAssetCheck check)
    {
        check.That(c.petItemType == kind, "petItemType", $"is {(int)c.petItemType}, the file holds the {kind} catalogue ({(int)kind})");
        check.That(c.petItemDatas.Length > 0, "petItemDatas", "no entries: entry 0 (the default) is needed");
        check.That(c.petItemDatas.Length <= Wearable(kind), "petItemDatas",
            $"{c.petItemDatas.Length} entries, but the pet's rig can wear only {Wearable(kind)} of this kind");
        for (var i = 0; i < c.petItemDatas.Length; i++)
        {
            var e = c.petItemDatas[i];
            var entry = $"entry {i}";
            check.That(e is not null, entry, "missing");
            check.That(e!.id == i, entry, $"id {e.id} is not its position");
            check.That(Enum.IsDefined(e.type), entry, $"type {(int)e.type} is not None, Free, Coin or Ads");
            if (i == 0)
            {
                check.That(e.type is PetItemStatsType.Free or PetItemStatsType.None, entry, "the default entry must be Free or None");
                check.That(e.price == 0, entry, "the default entry costs nothing");
                continue;
            }
            check.That(e.price >= 1, entry, $"price {e.price}: every item after the default has a price");
            var wanted = e.price <= MaxAdsPrice ? PetItemStatsType.Ads : PetItemStatsType.Coin;
            check.That(e.type == wanted, entry, $"price {e.price} makes it {(wanted == PetItemStatsType.Ads ? "an" : "a")} {wanted} item, not {e.type}");
        }
    }
}
