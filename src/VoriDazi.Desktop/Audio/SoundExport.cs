using VoriDazi.Game.Content;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// Writes every clip and track the game synthesises to a folder, for listening outside the game
/// (<c>--export-sounds</c>): the game hands over the sample buffers, the desktop writes the files.
/// </summary>
public static class SoundExport
{
    /// <summary>
    /// Synthesises everything (in parallel) and writes "&lt;VALUE_NAME&gt;.wav" for each clip into
    /// <paramref name="directory"/>, creating it when missing. Returns the files written, in table order.
    /// </summary>
    public static IReadOnlyList<string> ExportAll(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory.CreateDirectory(directory);
        var sounds = SoundLibrary.SynthesizeAll();
        var paths = new string[sounds.Count];
        Parallel.For(0, sounds.Count, i =>
        {
            var path = Path.Combine(directory, sounds[i].Entry.ValueName + ".wav");
            WavWriter.Write(path, sounds[i].Clip);
            paths[i] = path;
        });
        return paths;
    }
}
