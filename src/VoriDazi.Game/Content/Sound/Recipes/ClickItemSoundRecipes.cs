using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Content;

/// <summary>
/// The nine wardrobe clicks: one is picked at random each time an item is worn, so they share a
/// character (a short pluck over a fabric tick) but climb a pentatonic scale and rotate between
/// three timbres, and no two sound alike.
/// </summary>
internal static class ClickItemSoundRecipes
{
    private static readonly string[] Notes = { "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7", "D7" };

    public static float[] Render(SoundClickItem sound)
    {
        var index = (int)sound;
        if (index < 0 || index >= Notes.Length)
            throw new ArgumentOutOfRangeException(nameof(sound), sound, "No recipe for this click");
        var hz = Kit.Hz(Notes[index]);
        var b = new SoundBuffer(0.4f);
        switch (index % 3)
        {
            case 0: // marimba
                b.Add(Kit.Hit(Waveform.Sine, hz, 0.14f, gain: 0.8f) with { FmRatio = 4f, FmIndex = 1.3f, FmIndexEnd = 0f });
                b.Add(Kit.Hit(Waveform.Sine, hz * 0.5f, 0.08f, gain: 0.3f));
                break;
            case 1: // glass
                b.Add(Kit.Bell(hz, 0.22f, index: 1.4f, ratio: 2f, gain: 0.8f));
                b.Add(Kit.Hit(Waveform.Sine, hz * 3f, 0.06f, gain: 0.15f));
                break;
            default: // popped pluck
                b.Add(Kit.Hit(Waveform.Triangle, hz * 0.7f, 0.12f, attack: 0.002f, gain: 0.8f) with
                {
                    EndHz = hz,
                    SlideTime = 0.025f,
                    Filter = FilterKind.LowPass,
                    Cutoff = 5000f,
                });
                break;
        }
        b.Add(Kit.Noise(Waveform.WhiteNoise, FilterKind.BandPass, 3500f + 250f * index, 0.012f, q: 1.2f, gain: 0.35f, seed: 400u + (uint)index));
        return b.Finish(-2f);
    }
}
