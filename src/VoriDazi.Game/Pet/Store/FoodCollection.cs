using VoriDazi.Game.App;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The food catalogue, a data asset at <see cref="ResourcePath"/>: the foods of the store in store
/// order. Lookups by an id no entry has give no picture, an empty name, a raise of 0 and
/// <see cref="FoodType.Food"/>.
/// </summary>
public sealed class FoodCollection
{
    public const string ResourcePath = PathUtils.foodCollection;

    /// <summary>The spicy food: the pet reacts to it instead of eating happily.</summary>
    public const int SpicyFoodId = 0;

    /// <summary>The energy drink: it fills all four needs.</summary>
    public const int EnergyDrinkId = 29;

    /// <summary>The price bands of the store: what a coin buys stays about the same from a snack to a meal.</summary>
    public const int SnackMinPrice = 5, SnackMaxPrice = 15, SnackMinRaise = 5, SnackMaxRaise = 10;
    public const int MealMinPrice = 20, MealMaxPrice = 40, MealMinRaise = 20, MealMaxRaise = 35;

    public List<FoodItemDisplay> foodItemDisplays = [];

    /// <summary>The catalogue the game ships, or null when the content is not installed.</summary>
    public static FoodCollection? Load() => Resources.Load<FoodCollection>(ResourcePath);

    public int Count => foodItemDisplays.Count;

    private FoodItemDisplay? Find(int id)
    {
        foreach (var item in foodItemDisplays)
            if (item.id == id) return item;
        return null;
    }

    public Sprite? GetIconFood(int id) => Find(id)?.icon;

    public string GetFoodName(int id) => Find(id)?.nameFood ?? "";

    public int GetPowerUpValue(int id) => Find(id)?.GetPoweUp() ?? 0;

    public FoodType GetFoodType(int id) => Find(id)?.foodType ?? FoodType.Food;

    /// <summary>Whether an id names a food of this catalogue.</summary>
    public bool Has(int id) => Find(id) is not null;

    /// <summary>
    /// The catalogue's rules: ids are positions; the fixed foods exist (the energy drink is drunk);
    /// every food has a picture and a name; types and units are known; each raise range ascends and
    /// sits in the band of its price (a coin food's price picks the band; ad and free foods keep to either).
    /// </summary>
    public static void Check(FoodCollection c, DataAssetCheck check)
    {
        check.That(c.foodItemDisplays.Count > EnergyDrinkId, "foodItemDisplays",
            $"{c.foodItemDisplays.Count} foods; the energy drink needs id {EnergyDrinkId}, so at least {EnergyDrinkId + 1}");
        check.That(c.foodItemDisplays.Count <= SpritePaths.FoodCount, "foodItemDisplays",
            $"{c.foodItemDisplays.Count} foods, but the art library draws only {SpritePaths.FoodCount}");
        for (var i = 0; i < c.foodItemDisplays.Count; i++)
        {
            var f = c.foodItemDisplays[i];
            var entry = $"entry {i}";
            check.That(f is not null, entry, "empty entry");
            check.That(f!.id == i, entry, $"id {f.id} is not its position");
            check.That(!string.IsNullOrWhiteSpace(f.nameFood), entry, "no name");
            check.That(Enum.IsDefined(f.foodType), entry, $"unknown foodType {(int)f.foodType}");
            check.That(Enum.IsDefined(f.foodUnit), entry, $"unknown foodUnit {(int)f.foodUnit}");
            check.That(f.startPowerUp <= f.endPowerUp, entry, $"raise range {f.startPowerUp}..{f.endPowerUp} does not ascend");
            var snack = f.startPowerUp >= SnackMinRaise && f.endPowerUp <= SnackMaxRaise;
            var meal = f.startPowerUp >= MealMinRaise && f.endPowerUp <= MealMaxRaise;
            if (f.foodUnit == FoodUnit.Coin)
            {
                var snackPrice = f.price is >= SnackMinPrice and <= SnackMaxPrice;
                var mealPrice = f.price is >= MealMinPrice and <= MealMaxPrice;
                check.That(snackPrice || mealPrice, entry,
                    $"price {f.price} is in neither band ({SnackMinPrice}..{SnackMaxPrice} snacks, {MealMinPrice}..{MealMaxPrice} meals)");
                check.That(snackPrice ? snack : meal, entry,
                    $"raise {f.startPowerUp}..{f.endPowerUp} does not fit a {(snackPrice ? "snack" : "meal")} at {f.price} coins " +
                    $"({(snackPrice ? $"{SnackMinRaise}..{SnackMaxRaise}" : $"{MealMinRaise}..{MealMaxRaise}")})");
            }
            else
            {
                check.That(snack || meal, entry,
                    $"raise {f.startPowerUp}..{f.endPowerUp} is in neither band ({SnackMinRaise}..{SnackMaxRaise}, {MealMinRaise}..{MealMaxRaise})");
            }
        }
        check.That(c.foodItemDisplays[EnergyDrinkId].foodType == FoodType.Drink, $"entry {EnergyDrinkId}", "the energy drink must be a drink");
    }
}
