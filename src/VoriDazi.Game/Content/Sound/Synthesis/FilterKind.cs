/*
 * Filter choices for a tone, set through Kit.Noise.
 */
namespace VoriDazi.Game.Content;

internal enum FilterKind
{
    /// <summary>
    /// Zero, so it is the enum's default.
    /// </summary>
    None,
    LowPass,
    HighPass,
    BandPass,
}
