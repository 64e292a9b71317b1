namespace VoriDazi.Game.Pet;

/// <summary>
/// The foods the player holds, stored under "KeyUtils.FoodInventoryData". <see cref="foods"/> keeps
/// the order in which foods were first added (the food tray browses in that order), also across a
/// removal and in its JSON, where each line is a member named by the food's id. <see cref="lastFoodIndex"/>
/// is the position of the food the tray shows.
/// </summary>
public sealed class FoodInventory
{
    /// <summary>The most of one food a line holds; more would only overflow the count.</summary>
    public const int MaxCount = 999;

    public OrderedDictionary<int, FoodData> foods = new();
    public int lastFoodIndex;

    /// <summary>Adds to the food's line, or appends a new line for it; the count stops at <see cref="MaxCount"/>.</summary>
    public void AddFood(int id, int value)
    {
        if (foods.TryGetValue(id, out var line)) line.value = (int)Math.Min((long)line.value + value, MaxCount);
        else foods.Add(id, new FoodData { id = id, value = Math.Min(value, MaxCount) });
    }

    /// <summary>
    /// Takes from the food's line; a line that reaches 0 goes, and the shown position steps back one
    /// (not below 0). Nothing for a food not held.
    /// </summary>
    public void RemoveFoodValue(int id, int value)
    {
        if (!foods.TryGetValue(id, out var line)) return;
        line.value -= value;
        if (line.value > 0) return;
        lastFoodIndex = Math.Max(0, lastFoodIndex - 1);
        foods.Remove(id);
    }

    /// <summary>The line at a position (callers keep inside <see cref="GetTotalFoodInInventory"/>); null outside.</summary>
    public FoodData? GetFoodData(int index) => index >= 0 && index < foods.Count ? foods.GetAt(index).Value : null;

    /// <summary>The food's position, or the number of lines when it is not held.</summary>
    public int GetFoodIndex(int id)
    {
        var i = foods.IndexOf(id);
        return i < 0 ? foods.Count : i;
    }

    /// <summary>How many different foods are held (not the sum of their counts).</summary>
    public int GetTotalFoodInInventory() => foods.Count;
}
