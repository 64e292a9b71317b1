namespace VoriDazi.Game.Content;

/// <summary>
/// The three lowest resonances (formants) of a vowel, raised a little for a small cartoon creature.
/// A voiced sound is a buzzy source played through one band-pass per formant.
/// </summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    private const float Creature = 1.25f;

    public static readonly Vowel A = new(800f * Creature, 1200f * Creature, 2800f * Creature);
    public static readonly Vowel E = new(480f * Creature, 1900f * Creature, 2600f * Creature);
    public static readonly Vowel I = new(300f * Creature, 2300f * Creature, 3000f * Creature);
    public static readonly Vowel O = new(480f * Creature, 820f * Creature, 2700f * Creature);
    public static readonly Vowel U = new(340f * Creature, 700f * Creature, 2500f * Creature);
    /// <summary>A closed-mouth hum.</summary>
    public static readonly Vowel M = new(260f * Creature, 1100f * Creature, 2400f * Creature);
}
