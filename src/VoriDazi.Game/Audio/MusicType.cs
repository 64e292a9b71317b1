/*
 * Numbers tracks from zero without gaps, because MusicManager indexes its clip table by them.
 */
namespace VoriDazi.Game.Audio;

/// <summary>Background music tracks.</summary>
public enum MusicType
{
    M_BACKGROUND_HOMESCENE = 0,
    M_BACKGROUND_GAMEPLAY = 1,
}
