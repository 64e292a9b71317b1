namespace VoriDazi.Game.Content;

/// <summary>The marking a skin paints over the pet's body.</summary>
internal enum PetPattern
{
    None,
    Dots,
    Stripes,
    Hearts,
    Stars,
    Galaxy,
    Patches,
}
