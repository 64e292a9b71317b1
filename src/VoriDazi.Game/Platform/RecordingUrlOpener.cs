namespace VoriDazi.Game.Platform;

/// <summary>A link handler that only remembers what it was asked to open (no platform, offline runs, tests).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
