/*
 * Turns a gameplay sound's enum value into rendered samples and tells whether that clip loops.
 * Render only dispatches: the synthesis happens in ArcadeSounds or PetCareSounds, and nothing is
 * kept here, so each call runs the recipe again. IsLoop is a separate test that has to agree with
 * how the clip was built: the shower value it names goes to PetCareSounds.Shower, which fills a
 * buffer created with loop set to true.
 */
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Content;

/// <summary>Picks the recipe of each gameplay sound: the arcade's and the pet's.</summary>
internal static class GamePlaySoundRecipes
{
    /// <summary>
    /// The discard arm catches whatever has no arm above it, including an integer cast to an
    /// undefined value, so a new enum member compiles without a recipe and throws only when it is
    /// first rendered.
    /// </summary>
    public static float[] Render(SoundGamePlay sound) => sound switch
    {
        SoundGamePlay.SFX_GAMEPLAY_WARNING => ArcadeSounds.Warning(),
        SoundGamePlay.SFX_GAMEPLAY_DIE => ArcadeSounds.Die(),
        SoundGamePlay.SFX_GAMEPLAY_HEAL => ArcadeSounds.Heal(),
        SoundGamePlay.SFX_GAMEPLAY_SHIELD => ArcadeSounds.Shield(),
        SoundGamePlay.SFX_GAMEPLAY_LEVELMAX => ArcadeSounds.LevelMax(),
        SoundGamePlay.SFX_GAMEPLAY_EXPUP => ArcadeSounds.ExpUp(),
        SoundGamePlay.SFX_GAMEPLAY_COLLISION => ArcadeSounds.Collision(),
        SoundGamePlay.SFX_GAMEPLAY_EAT => ArcadeSounds.Eat(),
        SoundGamePlay.SFX_GAMEPLAY_BOOM => ArcadeSounds.Boom(),
        SoundGamePlay.SFX_GAMEPLAY_BOSS => ArcadeSounds.Boss(),
        SoundGamePlay.SFX_GAMEPLAY_MAGNET => ArcadeSounds.Magnet(),
        SoundGamePlay.SFX_GAMEPLAY_DRINK_ENEGRY => PetCareSounds.DrinkEnergy(),
        SoundGamePlay.SFX_GAMEPLAY_NGAP => PetCareSounds.Yawn(),
        SoundGamePlay.SFX_GAMEPLAY_NGAY => PetCareSounds.Snore(),
        SoundGamePlay.SFX_GAMEPLAY_NHAI => PetCareSounds.Munch(),
        SoundGamePlay.SFX_GAMEPLAY_NUOT => PetCareSounds.Swallow(),
        SoundGamePlay.SFX_GAMEPLAY_SLAP => PetCareSounds.Slap(),
        SoundGamePlay.SFX_GAMEPLAY_SOAP => PetCareSounds.Soap(),
        SoundGamePlay.SFX_GAMEPLAY_DRINK_BOTTLE => PetCareSounds.DrinkBottle(),
        SoundGamePlay.SFX_GAMEPLAY_HUNGRY => PetCareSounds.Hungry(),
        SoundGamePlay.SFX_GAMEPLAY_DRINK => PetCareSounds.Drink(),
        SoundGamePlay.SFX_GAMEPLAY_SHOWER => PetCareSounds.Shower(),
        SoundGamePlay.SFX_GAMEPLAY_CLOTHES => PetCareSounds.Clothes(),
        SoundGamePlay.SFX_GAMEPLAY_HAPPY => PetCareSounds.Happy(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "No recipe for this gameplay sound"),
    };

    /// <summary>Sounds whose clip is a seamless loop (the rest are one-shots).</summary>
    public static bool IsLoop(SoundGamePlay sound) => sound == SoundGamePlay.SFX_GAMEPLAY_SHOWER;
}
