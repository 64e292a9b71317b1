using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>One food of the catalogue: its name, whether it is eaten or drunk, how it is paid and how much it feeds.</summary>
public sealed class FoodItemDisplay
{
    /// <summary>The food's id, equal to its position in the catalogue.</summary>
    public int id;

    public string nameFood = "";
    public FoodType foodType = FoodType.Food;
    public FoodUnit foodUnit = FoodUnit.Coin;

    /// <summary>Coins asked for a <see cref="FoodUnit.Coin"/> food.</summary>
    public int price;

    /// <summary>Range of the Kitchen need's raise, both ends included.</summary>
    public int startPowerUp, endPowerUp;

    /// <summary>The food's picture from the art library (by its id), or null without one.</summary>
    public Sprite? icon => LoadResourceController.GetFoodIcon(id);

    /// <summary>A fresh raise, uniform over <see cref="startPowerUp"/>..<see cref="endPowerUp"/>, both included.</summary>
    public int GetPoweUp() => EngineRandom.Range(startPowerUp, endPowerUp + 1);
}
