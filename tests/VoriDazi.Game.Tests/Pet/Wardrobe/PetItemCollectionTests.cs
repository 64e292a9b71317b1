/*
 * Holds the five wardrobe catalogues to their expected prices and to the rules that
 * PetItemCollection.CheckAs applies while DataAssets reads them. The shipped files go through
 * DataAssets.Read, while the broken copies are made by replacing one piece of the Good text and go
 * through DataAssets.Parse. Both routes are given the same kind of check, and a failure ends in a
 * DataAssetException whose message names the file, the place and the reason.
 */
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The five wardrobe catalogues: the shipped price tables, and the start-up check of broken copies.</summary>
public sealed class PetItemCollectionTests
{
    /// <summary>
    /// Building the check with the expected kind is what lets a file holding another kind's
    /// catalogue be refused.
    /// </summary>
    private static PetItemCollection Shipped(PetItemType kind) =>
        DataAssets.Read(PetItemCollection.PathOf(kind), PetItemCollection.CheckAs(kind));

    [Theory]
    [InlineData(PetItemType.Hat, "Hats", new[] { 30, 30, 30, 45, 45, 30, 30, 30, 30, 1, 30, 1, 1, 30, 45, 30, 30, 30 })]
    [InlineData(PetItemType.Acc, "Accs", new[] { 30, 45, 45, 50, 50, 30, 40, 50, 30, 1 })]
    [InlineData(PetItemType.Glass, "Glasss", new[] { 45, 30, 30, 30, 30, 45, 1, 1, 1, 30, 30, 30 })]
    [InlineData(PetItemType.Skin, "Skins", new[] { 50, 1, 50, 50, 60, 50 })]
    [InlineData(PetItemType.Clothes, "Clothess", new[] { 50, 1, 50, 1, 50, 45, 50, 50, 1, 50 })]
    public void Each_catalogue_is_a_free_default_then_the_price_table_with_ad_items_at_one(PetItemType kind, string file, int[] prices)
    {
        Assert.Equal("Pets/Item/Datas/" + file, PetItemCollection.PathOf(kind));
        var c = Shipped(kind);
        Assert.Equal(kind, c.petItemType);
        // The tables leave out entry 0, so the 18 hat prices stand for 19 entries and prices[9] is
        // the price of hat 10.
        Assert.Equal(prices.Length + 1, c.Count);
        Assert.Equal((PetItemStatsType.Free, 0), (c.petItemDatas[0].type, c.petItemDatas[0].price));
        Assert.Equal(prices, c.petItemDatas.Skip(1).Select(e => e.price));
        // The type follows from the price: 1 or 2 means Ads, anything higher Coin, so a price of 1
        // is an advert and not a coin.
        Assert.Equal(prices.Select(p => p <= 2 ? PetItemStatsType.Ads : PetItemStatsType.Coin), c.petItemDatas.Skip(1).Select(e => e.type));
    }

    /// <summary>
    /// Skin catalogue with one entry of each type in use: Free (1) at no cost, Coin (2) at 50 and
    /// Ads (3) at 1.
    /// </summary>
    private const string Good = "{\"petItemType\":3,\"petItemDatas\":[{\"id\":0,\"type\":1,\"price\":0},{\"id\":1,\"type\":2,\"price\":50},{\"id\":2,\"type\":3,\"price\":1}]}";

    [Theory]
    [InlineData("\"petItemType\":3", "\"petItemType\":0", "petItemType: is 0, the file holds the Skin catalogue (3)")]
    [InlineData("{\"id\":1,\"type\":2", "{\"id\":2,\"type\":2", "entry 1: id 2 is not its position")]
    [InlineData("{\"id\":0,\"type\":1,\"price\":0}", "{\"id\":0,\"type\":2,\"price\":0}", "entry 0: the default entry must be Free or None")]
    [InlineData("{\"id\":0,\"type\":1,\"price\":0}", "{\"id\":0,\"type\":1,\"price\":5}", "entry 0: the default entry costs nothing")]
    [InlineData("\"type\":2,\"price\":50", "\"type\":2,\"price\":2", "entry 1: price 2 makes it an Ads item, not Coin")]
    [InlineData("\"type\":3,\"price\":1", "\"type\":3,\"price\":3", "entry 2: price 3 makes it a Coin item, not Ads")]
    [InlineData("\"type\":3,\"price\":1", "\"type\":3,\"price\":0", "entry 2: price 0: every item after the default has a price")]
    [InlineData("\"type\":3,\"price\":1", "\"type\":9,\"price\":1", "entry 2: type 9 is not None, Free, Coin or Ads")]
    [InlineData("{\"id\":2,\"type\":3,\"price\":1}]",
        "{\"id\":2,\"type\":3,\"price\":1},{\"id\":3,\"type\":2,\"price\":50},{\"id\":4,\"type\":2,\"price\":50},{\"id\":5,\"type\":2,\"price\":50},{\"id\":6,\"type\":2,\"price\":50},{\"id\":7,\"type\":2,\"price\":50}]",
        "petItemDatas: 8 entries, but the pet's rig can wear only 7 of this kind")]
    [InlineData("\"petItemDatas\":[{\"id\":0,\"type\":1,\"price\":0},{\"id\":1,\"type\":2,\"price\":50},{\"id\":2,\"type\":3,\"price\":1}]",
        "\"petItemDatas\":[]", "petItemDatas: no entries: entry 0 (the default) is needed")]
    public void A_broken_skin_catalogue_stops_the_start_naming_the_file_and_entry(string from, string to, string reason)
    {
        // Without this, a row whose text no longer occurs in Good would leave the JSON unbroken,
        // and the failure would not say why.
        Assert.Contains(from, Good);
        var json = Good.Replace(from, to, StringComparison.Ordinal);
        var e = Assert.Throws<DataAssetException>(() =>
            DataAssets.Parse("Pets/Item/Datas/Skins", json, PetItemCollection.CheckAs(PetItemType.Skin)));
        Assert.Equal("Content/Data/Pets/Item/Datas/Skins.json, " + reason, e.Message);
    }

    [Fact]
    public void The_shipped_good_copy_passes_and_text_that_is_not_json_names_the_file()
    {
        Assert.Equal(3, DataAssets.Parse("Pets/Item/Datas/Skins", Good, PetItemCollection.CheckAs(PetItemType.Skin)).Count);
        var e = Assert.Throws<DataAssetException>(() =>
            DataAssets.Parse("Pets/Item/Datas/Skins", "{\"petItemDatas\":[{\"id\":\"one\"}]}", PetItemCollection.CheckAs(PetItemType.Skin)));
        // A value of the wrong JSON type is reported as a parse failure, so the message gives a
        // JSON path in place of an entry number.
        Assert.StartsWith("Content/Data/Pets/Item/Datas/Skins.json, $.petItemDatas[0].id: not valid JSON", e.Message);
    }
}
