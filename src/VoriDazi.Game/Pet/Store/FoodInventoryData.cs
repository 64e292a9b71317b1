using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The data module of the food inventory, under "KeyUtils.FoodInventoryData": every change is
/// written at once. A new game has no record and starts empty (nothing is written until the first
/// change). A stored record that is damaged keeps its sound lines, drops or cuts the rest with one
/// log line, and is written back repaired.
/// </summary>
public sealed class FoodInventoryData
{
    private readonly FoodInventory foodInventory;

    public FoodInventoryData()
    {
        var catalogue = FoodCollection.Load();
        var text = Prefs.GetString(KeyUtils.FoodInventoryData, "");
        foodInventory = FoodInventoryReader.Read(text, id => catalogue?.Has(id) ?? id >= 0, out var problems);
        if (problems is null) return;
        Log.Warning($"The food inventory under '{KeyUtils.FoodInventoryData}' was repaired ({problems}); " +
                    $"{foodInventory.GetTotalFoodInInventory()} foods kept");
        Save();
    }

    private void Save() => RecordStore.Save(KeyUtils.FoodInventoryData, foodInventory);

    /// <summary>Adds the food and makes it the one the tray shows.</summary>
    public void AddFood(int id, int value)
    {
        foodInventory.AddFood(id, value);
        foodInventory.lastFoodIndex = foodInventory.GetFoodIndex(id);
        Save();
    }

    public void RemoveFoodValue(int id, int value)
    {
        foodInventory.RemoveFoodValue(id, value);
        Save();
    }

    public FoodData? GetFoodData(int index) => foodInventory.GetFoodData(index);

    public int GetFoodIndex(int id) => foodInventory.GetFoodIndex(id);

    public int GetTotalFoodInInventory() => foodInventory.GetTotalFoodInInventory();

    public void SetLastFoodIndex(int value)
    {
        foodInventory.lastFoodIndex = value;
        Save();
    }

    public int GetLastFoodIndex() => foodInventory.lastFoodIndex;

    /// <summary>The held count of a food (0 when not held).</summary>
    public int GetCount(int id) => foodInventory.foods.TryGetValue(id, out var line) ? line.value : 0;
}
