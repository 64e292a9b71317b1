namespace VoriDazi.Game.Content;

/// <summary>One clip the game synthesises: its table, enumeration value and resource path.</summary>
public sealed class SoundEntry
{
    private readonly Func<float[]> _render;

    internal SoundEntry(SoundKind kind, string valueName, int number, string folder, int channels, bool isLoop, Func<float[]> render)
    {
        Kind = kind;
        ValueName = valueName;
        Number = number;
        Path = folder + "/" + valueName.ToLowerInvariant();
        Channels = channels;
        IsLoop = isLoop;
        _render = render;
    }

    public SoundKind Kind { get; }

    /// <summary>The enumeration value's name, e.g. "SFX_UI_BUTTON".</summary>
    public string ValueName { get; }

    /// <summary>The enumeration value's number (the clip's index in its table).</summary>
    public int Number { get; }

    /// <summary>Resource path, e.g. "Audio/SoundUI/sfx_ui_button".</summary>
    public string Path { get; }

    /// <summary>1 for effects, 2 (interleaved stereo) for music.</summary>
    public int Channels { get; }

    /// <summary>True when the clip is made to loop seamlessly (music and the shower).</summary>
    public bool IsLoop { get; }

    /// <summary>Synthesises a fresh clip (no caching; see <see cref="SoundLibrary.Get(SoundEntry)"/>).</summary>
    public AudioClip Synthesize() => AudioClip.Adopt(ValueName, _render(), Channels, SynthMath.SampleRate);

    public override string ToString() => $"{Kind} {ValueName} ({Path})";
}
