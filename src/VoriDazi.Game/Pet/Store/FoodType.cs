namespace VoriDazi.Game.Pet;

/// <summary>Whether a food is eaten or drunk: it picks the pet's animation and the sound (stored as its number).</summary>
public enum FoodType
{
    Food = 0,
    Drink = 1,
}
