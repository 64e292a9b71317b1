/*
 * Selects a filter response, with None as the zero default.
 */
namespace VoriDazi.Game;

internal enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
