namespace VoriDazi.Game.Pet;

/// <summary>How a food of the store is paid (stored as its number).</summary>
public enum FoodUnit
{
    Free = 0,
    Coin = 1,
    Ads = 2,
}
