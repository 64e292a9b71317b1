using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Persistence;

/// <summary>A record exercising every part of the stored JSON form.</summary>
public sealed class SampleRecord
{
    public int zeta = 1;
    public string? alpha = "a";
    public BoosterType booster = BoosterType.Boom;
    public float ratio = 2.5f;
    public CharacterData? nested;
    public List<int> numbers = [3, 1];
    public Dictionary<BoosterType, int> counts = new() { [BoosterType.Magnet] = 2, [BoosterType.LifeBooster] = 1 };
    public Dictionary<string, int> named = new() { ["b"] = 1, ["a"] = 2 };

    // Not part of the record: properties and statics are never stored.
    public int Computed => zeta * 2;
    public int settable { get; set; } = 9;
    public static int shared = 4;
}
