/*
 * Tests the food inventory at three levels: the plain FoodInventory in memory, FoodInventoryReader
 * turning stored text into one, and FoodInventoryData saving it to the preferences. Order matters
 * throughout, because the shown food is stored as a position in insertion order and not as an id.
 * The stored-record tests therefore compare exact JSON, and use Restart to prove that what was
 * written is read back the same.
 */
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The food inventory: insertion order in memory and in its JSON, the shown position as foods come and go, and damaged records.</summary>
public sealed class FoodInventoryTests : GameTest
{
    /// <summary>
    /// Writes id:count pairs in enumeration order, so a comparison catches a wrong order as well as
    /// a wrong count.
    /// </summary>
    private static string Lines(FoodInventory inventory) => string.Join(",", inventory.foods.Select(p => $"{p.Key}:{p.Value.value}"));

    /// <summary>
    /// Goes through AddFood, so the order of the arguments becomes the order of the lines.
    /// </summary>
    private static FoodInventory Holding(params (int id, int count)[] lines)
    {
        var inventory = new FoodInventory();
        foreach (var (id, count) in lines) inventory.AddFood(id, count);
        return inventory;
    }

    [Theory]
    [InlineData(2, "1:1,2:2", 1)] // the shown last food goes: the previous one is shown
    [InlineData(0, "2:2,3:1", 1)] // another food goes: the position steps back all the same
    public void Removing_the_last_unit_drops_the_line_and_steps_the_shown_position_back(int removedAt, string left, int shown)
    {
        var inventory = Holding((1, 1), (2, 2), (3, 1));
        // Food 3 is shown, at position 2. Removing food 3 itself leaves position 1, which is food
        // 2. Removing food 1 moves food 3 down to position 1, so the same step back keeps it on
        // show.
        inventory.lastFoodIndex = 2;
        inventory.RemoveFoodValue(inventory.GetFoodData(removedAt)!.id, 1);
        Assert.Equal((left, shown), (Lines(inventory), inventory.lastFoodIndex));
    }

    [Fact]
    public void The_only_food_going_leaves_an_empty_inventory_at_position_zero_and_a_food_not_held_changes_nothing()
    {
        var inventory = Holding((4, 1));
        inventory.RemoveFoodValue(9, 1);
        Assert.Equal("4:1", Lines(inventory));
        inventory.RemoveFoodValue(4, 1);
        Assert.Equal((0, 0), (inventory.GetTotalFoodInInventory(), inventory.lastFoodIndex));
        // An id that is not held gets the number of lines as its index: 0 here, and 3 for food 7
        // in the next test.
        Assert.Equal(0, inventory.GetFoodIndex(4));
    }

    [Fact]
    public void Foods_keep_the_order_they_came_in_through_removal_saving_and_a_relaunch()
    {
        var module = DataPlayer.GetModule<FoodInventoryData>()!;
        Assert.Null(prefs.GetString(KeyUtils.FoodInventoryData, null!)); // a new game writes nothing until the first change
        module.AddFood(5, 1);
        module.AddFood(2, 1);
        module.AddFood(9, 2);
        // Removing food 2 leaves 5, 9, and adding it again must put it last: 5, 9, 2. A plain
        // Dictionary would reuse the freed slot and list it between the two. The second food 5
        // only raises the count of its line, which stays first.
        module.RemoveFoodValue(2, 1);
        module.AddFood(2, 1);
        module.AddFood(5, 1);
        Assert.Equal(0, module.GetLastFoodIndex()); // the food just bought is the one shown
        Assert.Equal("{\"foods\":{\"5\":{\"id\":5,\"value\":2},\"9\":{\"id\":9,\"value\":2},\"2\":{\"id\":2,\"value\":1}},\"lastFoodIndex\":0}",
            prefs.GetString(KeyUtils.FoodInventoryData));

        Restart();
        var again = DataPlayer.GetModule<FoodInventoryData>()!;
        Assert.Equal([5, 9, 2], Enumerable.Range(0, again.GetTotalFoodInInventory()).Select(i => again.GetFoodData(i)!.id));
        Assert.Equal(2, again.GetFoodIndex(2));
        Assert.Equal(3, again.GetFoodIndex(7));
        Assert.Equal(0, LogCount("food inventory"));
    }

    /// <summary>
    /// Zero and negative counts, text, fractions, missing values and keys that disagree with their
    /// id lose the line, while a count that is too large is cut to 999. Of two lines with the same
    /// key the first stays. A position that is negative, not a number or past the kept lines
    /// becomes 0, as when 77 and -1 are dropped and position 1 no longer exists.
    /// </summary>
    [Theory]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":2},\"29\":{\"id\":29,\"value\":1}},\"lastFoodIndex\":1}", "3:2,29:1", 1, false)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"val", "", 0, true)]
    [InlineData("[1,2]", "", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":2},\"77\":{\"id\":77,\"value\":1},\"-1\":{\"id\":-1,\"value\":1}},\"lastFoodIndex\":1}", "3:2", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":-4},\"5\":{\"id\":5,\"value\":0},\"6\":{\"id\":6,\"value\":2}}}", "6:2", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":99999999999},\"4\":{\"id\":4,\"value\":1e300}}}", "3:999,4:999", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":\"2\"},\"4\":{\"id\":4,\"value\":1.5},\"6\":{\"id\":6}}}", "", 0, true)]
    [InlineData("{\"foods\":{\"x\":{\"id\":1,\"value\":2},\"3\":{\"id\":4,\"value\":2},\"5\":[]}}", "", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":2},\"3\":{\"id\":3,\"value\":5}},\"lastFoodIndex\":-3}", "3:2", 0, true)]
    [InlineData("{\"foods\":{\"3\":{\"id\":3,\"value\":2}},\"lastFoodIndex\":\"a\"}", "3:2", 0, true)]
    public void A_damaged_record_keeps_its_sound_lines_and_drops_or_cuts_the_rest(string stored, string kept, int shown, bool repaired)
    {
        // The predicate tells the reader which ids exist, here 0 to 35. A null problems means that
        // the record was taken as it stood.
        var inventory = FoodInventoryReader.Read(stored, id => id is >= 0 and < 36, out var problems);
        Assert.Equal((kept, shown, repaired), (Lines(inventory), inventory.lastFoodIndex, problems is not null));
        Assert.All(inventory.foods.Values, line => Assert.InRange(line.value, 1, FoodInventory.MaxCount));
    }

    [Fact]
    public void A_damaged_stored_record_is_repaired_once_with_one_log_line()
    {
        // Food 3 has a negative count and goes, which leaves one line, and position 5 falls back
        // to 0.
        prefs.SetString(KeyUtils.FoodInventoryData, "{\"foods\":{\"3\":{\"id\":3,\"value\":-2},\"4\":{\"id\":4,\"value\":2}},\"lastFoodIndex\":5}");
        var module = DataPlayer.GetModule<FoodInventoryData>()!;
        Assert.Equal((1, 4, 2, 0), (module.GetTotalFoodInInventory(), module.GetFoodData(0)!.id, module.GetCount(4), module.GetLastFoodIndex()));
        Assert.Equal(1, LogCount("food inventory"));
        // The second start logs nothing because the first one wrote the repaired record back, as
        // the stored text below confirms.
        Restart();
        DataPlayer.GetModule<FoodInventoryData>();
        Assert.Equal(0, LogCount("food inventory"));
        Assert.Equal("{\"foods\":{\"4\":{\"id\":4,\"value\":2}},\"lastFoodIndex\":0}", prefs.GetString(KeyUtils.FoodInventoryData));
    }

    [Fact]
    public void Counts_stop_at_the_most_a_line_holds()
    {
        // One below the limit plus five would overshoot by four, so the sum has to be cut and not
        // refused.
        var inventory = Holding((3, FoodInventory.MaxCount - 1));
        inventory.AddFood(3, 5);
        Assert.Equal(FoodInventory.MaxCount, inventory.foods[3].value);
    }
}
