namespace VoriDazi.Game.Pet;

/// <summary>The stored record of the pet's needs, each 0..100 (100 = fully satisfied).</summary>
public sealed class PetStatsDataSave
{
    public int relax;
    public int eat;
    public int clean;
    public int sleep = 20;
}
