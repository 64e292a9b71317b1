namespace VoriDazi.Game.Pet;

/// <summary>A row of the food store: up to three foods, from a start position of the catalogue (the last row may show fewer).</summary>
public sealed class FoodItemHorizontal : RecyclingListCell
{
    public readonly List<FoodItem> foodItems = new();

    public void Init(int start, FoodCollection collection)
    {
        var filled = 0;
        for (var i = 0; i < foodItems.Count && start + i < collection.Count; i++)
        {
            foodItems[i].Show(collection.foodItemDisplays[start + i]);
            filled++;
        }
        for (var i = 0; i < foodItems.Count; i++) foodItems[i].gameObject.SetActive(i < filled);
    }
}
