/*
 * Each value except None holds one bit of its own, so a look can carry several parts at once,
 * joined with |. CreatureFeatureBuilder tests the flags one by one. The order of its tests, not
 * the order of the bits, sets which part lies over which.
 */
namespace VoriDazi.Game.Content;

/// <summary>The extra parts that make each creature of the family recognisable.</summary>
[Flags]
public enum CreatureFeature : long
{
    None = 0,
    Sprout = 1L << 0,
    BearEars = 1L << 1,
    Antennae = 1L << 2,
    BugWings = 1L << 3,
    Stripes = 1L << 4,
    BunnyEars = 1L << 5,
    DorsalFin = 1L << 6,
    SideFins = 1L << 7,
    FlameCrest = 1L << 8,
    NubHorns = 1L << 9,
    Spots = 1L << 10,
    FurTufts = 1L << 11,
    BackSpikes = 1L << 12,
    DevilHorns = 1L << 13,
    Tail = 1L << 14,
    RamHorns = 1L << 15,
    Snout = 1L << 16,
    Cracks = 1L << 17,
    BatWings = 1L << 18,
    PointedEars = 1L << 19,
    Drips = 1L << 20,
    AnglerLure = 1L << 21,
    CurvedHorns = 1L << 22,
    Tentacles = 1L << 23,
    HeadFins = 1L << 24,
    Crown = 1L << 25,
    Blush = 1L << 26,
    Shine = 1L << 27,
    Wisps = 1L << 28,
}
