/*
 * Renders a music track by passing its enum value to one of two composers, and throws for a value
 * that has neither.
 */
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Content;

/// <summary>Picks the composition of each music track.</summary>
internal static class MusicRecipes
{
    public static float[] Render(MusicType music) => music switch
    {
        MusicType.M_BACKGROUND_HOMESCENE => HomeSceneMusic.Render(),
        MusicType.M_BACKGROUND_GAMEPLAY => GameplayMusic.Render(),
        _ => throw new ArgumentOutOfRangeException(nameof(music), music, "No composition for this track"),
    };
}
