namespace VoriDazi.Game.Pet;

/// <summary>One line of the food inventory: a food and how many of it the player holds (at least 1 while the line exists).</summary>
public sealed class FoodData
{
    public int id;
    public int value;
}
