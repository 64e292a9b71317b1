using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Every clip of the library, synthesised once for all the audio tests (the library keeps them).</summary>
internal static class SynthesizedSounds
{
    private static readonly Lazy<Dictionary<string, SynthesizedSound>> All =
        new(() => SoundLibrary.SynthesizeAll().ToDictionary(s => s.Entry.ValueName));

    public static AudioClip Clip(string valueName) => All.Value[valueName].Clip;

    public static SoundEntry Entry(string valueName) => All.Value[valueName].Entry;

    public static IEnumerable<AudioClip> Clips => All.Value.Values.Select(s => s.Clip);

    /// <summary>Theory data: the value name of every clip.</summary>
    public static IEnumerable<object[]> Names() => SoundLibrary.AllClips().Select(e => new object[] { e.ValueName });

    /// <summary>Theory data: the value names of the one-shot clips.</summary>
    public static IEnumerable<object[]> OneShotNames() =>
        SoundLibrary.AllClips().Where(e => !e.IsLoop).Select(e => new object[] { e.ValueName });

    /// <summary>Theory data: the value names of the looping clips.</summary>
    public static IEnumerable<object[]> LoopNames() =>
        SoundLibrary.AllClips().Where(e => e.IsLoop).Select(e => new object[] { e.ValueName });

    /// <summary>A stretch of a clip as a clip of its own (mono mixes of stereo are not needed here).</summary>
    public static AudioClip Slice(AudioClip clip, float fromSeconds, float seconds)
    {
        var from = (int)(fromSeconds * clip.sampleRate) * clip.channels;
        var count = Math.Min(clip.samples.Length - from, (int)(seconds * clip.sampleRate) * clip.channels);
        return AudioClip.Create(clip.name, clip.samples.Slice(from, count).ToArray(), clip.channels, clip.sampleRate);
    }
}
