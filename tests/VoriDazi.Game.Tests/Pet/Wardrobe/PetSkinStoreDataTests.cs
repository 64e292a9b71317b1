/*
 * Covers what PetSkinStoreData makes of the wardrobe record in prefs when the module is first
 * fetched. Load optionally plants a record, then the module merges it with the catalogues: types
 * come from the catalogue, worn and bought flags from the record, missing items are added, and a
 * kind without a usable worn item falls back to entry 0. The catalogues must be registered before
 * that fetch. Repairs to a damaged record show up as a single log line, which WardrobeLogLines
 * counts.
 */
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The stored wardrobe: a new game, an old record brought up to date with the catalogues, and damaged records.</summary>
public sealed class PetSkinStoreDataTests : GameTest
{
    public PetSkinStoreDataTests() => ContentLibrary.Register(engine.Resources);

    /// <summary>
    /// The record has to be in prefs before GetModule, since the merge happens as the module loads;
    /// null leaves prefs untouched and gives a new game.
    /// </summary>
    private PetSkinStoreData Load(string? stored = null)
    {
        if (stored is not null) prefs.SetString(KeyUtils.PetSkinStoreData, stored);
        return DataPlayer.GetModule<PetSkinStoreData>()!;
    }

    /// <summary>
    /// One item as the store writes it, keyed by its id; field order matters because the tests
    /// compare this text with the stored string.
    /// </summary>
    private static string Line(int id, int kind, int type, bool worn, bool bought) =>
        $"\"{id}\":{{\"id\":{id},\"itemType\":{kind},\"type\":{type},\"isUsing\":{(worn ? "true" : "false")},\"isBought\":{(bought ? "true" : "false")}}}";

    private int WardrobeLogLines => LogCount("wardrobe record");

    [Fact]
    public void A_new_game_wears_entry_0_of_every_kind_buys_nothing_and_stores_the_maps_in_catalogue_order()
    {
        var store = Load();
        foreach (var kind in Enum.GetValues<PetItemType>())
        {
            var map = store.GetPetSkinStoreDataSave().GetItemCollection(kind);
            // Key order counts as well as content: the map must list 0, 1, 2 and so on, as the
            // catalogue does.
            Assert.Equal(Enumerable.Range(0, PetSkinStoreData.Catalogue(kind)!.Count), map.Keys);
            Assert.Equal(0, store.GetItemIdUsing(kind));
            Assert.All(map.Values, l => Assert.Equal(l.id == 0, l.isUsing));
            Assert.All(map.Values, l => Assert.False(l.isBought));
        }
        Assert.StartsWith("{\"hats\":{" + Line(0, 0, 1, true, false) + "," + Line(1, 0, 2, false, false) + ",",
            prefs.GetString(KeyUtils.PetSkinStoreData));
        Assert.Equal(0, WardrobeLogLines);
    }

    [Fact]
    public void An_old_record_takes_the_catalogue_types_keeps_its_flags_and_order_and_leaves_retired_ids_alone()
    {
        // Hat 10 was a coin item when this was stored, and bought; hat 3 is worn; hat 40 is no longer sold.
        var store = Load("{\"hats\":{" + Line(0, 0, 1, false, false) + "," + Line(10, 0, 2, false, true) + "," +
                         Line(3, 0, 2, true, true) + "," + Line(40, 0, 2, false, true) + "}}");
        var hats = store.GetPetSkinStoreDataSave().hats;
        // Stored as type 2 (Coin), but the shipped price of hat 10 is 1, so the catalogue makes it
        // Ads; the purchase stays.
        Assert.Equal(PetItemStatsType.Ads, hats[10].type);
        Assert.True(hats[10].isBought);
        Assert.False(hats[10].isUsing);
        Assert.Equal(3, store.GetItemIdUsing(PetItemType.Hat));
        // Stored ids keep their places and the missing ones follow in ascending order, so 1, 2 and
        // 4 come after 40.
        Assert.Equal([0, 10, 3, 40, 1, 2, 4], hats.Keys.Take(7));
        Assert.Equal((PetItemStatsType.Coin, true), (hats[40].type, hats[40].isBought));
        // The other kinds were missing: they start as in a new game. Nothing here was damaged.
        Assert.Equal(0, store.GetItemIdUsing(PetItemType.Skin));
        Assert.Equal(0, WardrobeLogLines);
        Assert.Contains(Line(10, 0, 3, false, true), prefs.GetString(KeyUtils.PetSkinStoreData));
    }

    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"hats\":[1]}")]
    [InlineData("{\"hats\":{\"x\":{\"id\":0}}}")]
    [InlineData("{\"hats\":{\"-1\":{\"id\":-1,\"itemType\":0,\"type\":2,\"isUsing\":true,\"isBought\":true}}}")]
    [InlineData("{\"hats\":{\"5\":{\"id\":6,\"itemType\":0,\"type\":2,\"isUsing\":true,\"isBought\":true}}}")]
    [InlineData("{\"hats\":{\"5\":{\"id\":5,\"itemType\":4,\"type\":2,\"isUsing\":true,\"isBought\":true}}}")]
    [InlineData("{\"hats\":{\"5\":{\"id\":5,\"itemType\":0,\"type\":2,\"isUsing\":\"yes\",\"isBought\":true}}}")]
    public void A_damaged_record_starts_the_game_keeps_the_usable_lines_and_says_so_once(string damage)
    {
        // A valid skin line rides along wherever the damage leaves the record readable.
        var text = damage.StartsWith('{') && damage.EndsWith("}}}", StringComparison.Ordinal)
            ? damage[..^1] + ",\"skins\":{" + Line(5, 3, 2, true, true) + "}}"
            : damage;
        // Only the rows ending in three braces were given a skin line; for the others text equals
        // damage, and skin 0 is expected below.
        var store = Load(text);
        Assert.Equal(1, WardrobeLogLines);
        Assert.Equal(0, store.GetItemIdUsing(PetItemType.Hat));
        Assert.All(store.GetPetSkinStoreDataSave().hats.Values, l => Assert.False(l.isBought));
        Assert.Equal(text != damage ? 5 : 0, store.GetItemIdUsing(PetItemType.Skin));
        Assert.Equal(text != damage, store.GetItemIsBought(PetItemType.Skin, 5));
    }

    [Fact]
    public void A_record_wearing_two_hats_or_a_retired_one_keeps_one_worn_catalogue_hat()
    {
        var store = Load("{\"hats\":{" + Line(40, 0, 2, true, true) + "," + Line(7, 0, 2, true, true) + "," + Line(8, 0, 2, true, true) +
                         "},\"glasses\":{" + Line(50, 2, 2, true, true) + "}}");
        // Hat 40 is worn but no longer in the catalogue, so it is passed over; of 7 and 8, hat 7
        // stays on and 8 comes off.
        Assert.Equal(7, store.GetItemIdUsing(PetItemType.Hat));
        Assert.Single(store.GetPetSkinStoreDataSave().hats.Values, l => l.isUsing);
        Assert.Equal(0, store.GetItemIdUsing(PetItemType.Glass));
        // Losing its worn flag does not cost a retired item its bought flag.
        Assert.True(store.GetItemIsBought(PetItemType.Glass, 50));
        Assert.Equal(1, WardrobeLogLines);
    }

    [Fact]
    public void Wearing_moves_the_worn_flag_within_a_kind_and_every_change_is_stored()
    {
        var store = Load();
        store.BoughtItem(PetItemType.Hat, 3);
        store.SetGetItemIsUsing(PetItemType.Hat, 3);
        Assert.Equal(3, store.GetItemIdUsing(PetItemType.Hat));
        Assert.False(store.GetItemIsUsing(PetItemType.Hat, 0));
        // No hat 99 exists, yet hat 3 comes off, and the worn id reads 0.
        store.SetGetItemIsUsing(PetItemType.Hat, 99);
        Assert.Equal(0, store.GetItemIdUsing(PetItemType.Hat));
        store.SetGetItemIsUsing(PetItemType.Hat, 0);
        Restart();
        // The restarted game needs its catalogues registered again before the module loads.
        ContentLibrary.Register(engine.Resources);
        var again = DataPlayer.GetModule<PetSkinStoreData>()!;
        Assert.Equal(0, again.GetItemIdUsing(PetItemType.Hat));
        Assert.True(again.GetItemIsBought(PetItemType.Hat, 3));
        Assert.Equal(0, again.GetItemIdUsing(PetItemType.Acc));
    }
}
