/*
 * Holds the clean names that CharacterPlayAnimation plays, compares with the playing animation and
 * extends with a dirt suffix. The strings must match the rig's own animation names, so a value
 * changed only here breaks both playback and those comparisons.
 */
namespace VoriDazi.Game.Pet;

/// <summary>The base animation names of the pet rig; dirty looks add "_dirty", "_dirty_1" or "_dirty_2".</summary>
public static class CharacterStateName
{
    public const string idle = "idle";
    public const string cry = "cry";
    public const string dirty = "dirty";
    public const string eat = "eat";
    public const string excited = "excited";
    public const string excited2 = "excited2";
    public const string happy1 = "happy1";
    public const string happy2 = "happy2";
    public const string hot_spicy = "hot_spicy";
    public const string hungry = "hungry";
    public const string slap = "slap";
    public const string sleep = "sleep";
    public const string want_play_funny = "want_play_funny";
    public const string want_sleep = "want_sleep";
    public const string drink = "drink";
    public const string tearful = "tearful";
}
