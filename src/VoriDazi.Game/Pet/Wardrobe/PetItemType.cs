namespace VoriDazi.Game.Pet;

/// <summary>The five kinds of wardrobe items; the numbers are stored and the names appear in resource paths.</summary>
public enum PetItemType
{
    Hat = 0,
    Acc = 1,
    Glass = 2,
    Skin = 3,
    Clothes = 4,
}

/// <summary>How a wardrobe item is had; the numbers are stored and the names appear in the cell background paths.</summary>
public enum PetItemStatsType
{
    None = 0,
    Free = 1,
    Coin = 2,
    Ads = 3,
}
