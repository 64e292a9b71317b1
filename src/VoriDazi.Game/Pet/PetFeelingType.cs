namespace VoriDazi.Game.Pet;

/// <summary>The pet's mood after slaps: calm, crying (gauge at 50 or more), or past crying (gauge full).</summary>
public enum PetFeelingType
{
    Normal = 0,
    Crying = 1,
    SuperCrying = 2,
}
