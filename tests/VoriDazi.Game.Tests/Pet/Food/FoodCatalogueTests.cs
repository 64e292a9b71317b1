/*
 * Checks the shipped food catalogue from two sides. One side reads it through its real checker and
 * asserts the ids, names and counts that the game relies on. The other parses a fresh JSON copy
 * for each row of Broken, makes one edit and expects a DataAssetException whose whole message
 * matches. Edits never touch Shipped, because the broken copies are built from the embedded text
 * and not from the parsed object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The shipped food catalogue, and broken copies of it that must stop the start naming the entry.</summary>
public sealed class FoodCatalogueTests
{
    /// <summary>
    /// Messages from the checker start with this content path, which is longer than the resource
    /// name that ShippedText opens.
    /// </summary>
    private const string File = "Content/Data/Pets/Item/Datas/FoodCollection.json";

    /// <summary>
    /// Read once for the class. If the read throws, the static initialiser fails and takes the
    /// tests of this class down with it.
    /// </summary>
    private static readonly FoodCollection Shipped = DataAssets.Read<FoodCollection>(FoodCollection.ResourcePath, FoodCollection.Check);

    private static string ShippedText()
    {
        using var stream = typeof(FoodCollection).Assembly.GetManifestResourceStream("Data/Pets/Item/Datas/FoodCollection.json")!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void The_catalogue_sells_the_36_drawn_foods_with_the_fixed_ones_in_place()
    {
        var foods = Shipped.foodItemDisplays;
        Assert.Equal(SpritePaths.FoodCount, foods.Count);
        Assert.Equal("Hot Chili", foods[FoodCollection.SpicyFoodId].nameFood);
        Assert.Equal("Energy Drink", foods[FoodCollection.EnergyDrinkId].nameFood);
        // The drinks are the ones the art draws as drinks: milk, juice, the energy drink, soda, cocoa and bubble tea.
        Assert.Equal([27, 28, 29, 30, 31, 32], foods.Where(f => f.foodType == FoodType.Drink).Select(f => f.id));
        Assert.InRange(foods.Count(f => f.foodUnit == FoodUnit.Ads), 2, 5);
        Assert.InRange(foods.Count(f => f.foodUnit == FoodUnit.Free), 1, 3);
        Assert.Equal(foods.Count, foods.Select(f => f.nameFood).Distinct().Count());
    }

    [Fact]
    public void A_draw_stays_in_its_range_and_an_unknown_id_gives_nothing()
    {
        using var engine = new GameEngine(new MemoryPreferenceStore(), seed: 7);
        var pizza = Shipped.foodItemDisplays[4];
        // Two hundred draws are enough to meet each value of pizza's short range. Comparing sets
        // then fails on a missing value as well as on one outside, and the + 1 below counts the
        // upper end in.
        var draws = Enumerable.Range(0, 200).Select(_ => Shipped.GetPowerUpValue(4)).ToHashSet();
        Assert.Equal(Enumerable.Range(pizza.startPowerUp, pizza.endPowerUp - pizza.startPowerUp + 1).ToHashSet(), draws);
        Assert.Null(Shipped.GetIconFood(99));
        Assert.Equal(("", 0, FoodType.Food), (Shipped.GetFoodName(-1), Shipped.GetPowerUpValue(99), Shipped.GetFoodType(99)));
    }

    /// <summary>
    /// Each row holds a label for the failure text, an edit and the exact reason expected. An edit
    /// should break one rule only: the extra food is a reparsed clone, since a JsonNode can have
    /// only one parent, and takes id 36 to match its position, so just the count of 37 is wrong.
    /// Cutting the list to 29 leaves ids 0 to 28, one short of the energy drink.
    /// </summary>
    public static TheoryData<string, Action<JsonArray>, string> Broken => new()
    {
        { "an id off its position", a => a[3]!["id"] = 4, "entry 3: id 4 is not its position" },
        { "a range that falls", a => { a[5]!["startPowerUp"] = 30; a[5]!["endPowerUp"] = 28; }, "entry 5: raise range 30..28 does not ascend" },
        { "a snack that feeds like a meal", a => a[1]!["endPowerUp"] = 25, "entry 1: raise 5..25 does not fit a snack at 5 coins (5..10)" },
        { "a price between the bands", a => a[1]!["price"] = 17, "entry 1: price 17 is in neither band (5..15 snacks, 20..40 meals)" },
        { "an ad meal that feeds like nothing", a => a[23]!["startPowerUp"] = 2, "entry 23: raise 2..26 is in neither band (5..10, 20..35)" },
        { "an unknown unit", a => a[2]!["foodUnit"] = 7, "entry 2: unknown foodUnit 7" },
        { "a nameless food", a => a[6]!["nameFood"] = " ", "entry 6: no name" },
        { "an energy drink that is eaten", a => a[29]!["foodType"] = 0, "entry 29: the energy drink must be a drink" },
        { "too few foods for the energy drink", a => { while (a.Count > 29) a.RemoveAt(a.Count - 1); },
            "foodItemDisplays: 29 foods; the energy drink needs id 29, so at least 30" },
        { "more foods than pictures", a => a.Add(JsonNode.Parse(a[1]!.ToJsonString())!.AsObject().Also(o => o["id"] = 36)),
            "foodItemDisplays: 37 foods, but the art library draws only 36" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_copy_stops_the_start_naming_the_entry(string what, Action<JsonArray> breakIt, string reason)
    {
        // JsonNode.Parse rejects comments and trailing commas unless told otherwise, so both are
        // allowed here.
        var root = JsonNode.Parse(ShippedText(), documentOptions: new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        })!;
        breakIt(root["foodItemDisplays"]!.AsArray());
        var e = Assert.Throws<DataAssetException>(() =>
            DataAssets.Parse<FoodCollection>(FoodCollection.ResourcePath, root.ToJsonString(), FoodCollection.Check));
        // Assert.True is used for its message, which shows the row's label next to the text that
        // came out.
        Assert.True(e.Message == $"{File}, {reason}", $"{what}: {e.Message}");
    }
}

internal static class JsonNodeExtensions
{
    /// <summary>
    /// Changes the object in place and returns the same one, so that a clone can be altered inside
    /// a single expression.
    /// </summary>
    public static JsonObject Also(this JsonObject o, Action<JsonObject> change)
    {
        change(o);
        return o;
    }
}
