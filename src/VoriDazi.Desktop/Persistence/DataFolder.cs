namespace VoriDazi.Desktop.Persistence;

/// <summary>
/// Where the game keeps everything it writes (preferences, analytics, log, cache): the folder given
/// on the command line, else <c>$XDG_DATA_HOME/VoriDazi</c>, else <c>~/.local/share/VoriDazi</c>.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "VoriDazi";

    /// <summary>The data folder as a full path (not created: see <see cref="EnsureWritable"/>).</summary>
    public static string Resolve(string? dataDirOption) => Resolve(dataDirOption, Environment.GetEnvironmentVariable);

    /// <summary><see cref="Resolve(string?)"/> with the environment supplied by the caller (tests).</summary>
    internal static string Resolve(string? dataDirOption, Func<string, string?> getEnvironment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
            return Path.GetFullPath(ExpandHome(dataDirOption.Trim(), getEnvironment));

        // The XDG base-directory rules ignore a relative XDG_DATA_HOME.
        var xdg = getEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.GetFullPath(Path.Combine(xdg, AppFolderName));

        var home = Home(getEnvironment);
        return Path.GetFullPath(Path.Combine(home, ".local", "share", AppFolderName));
    }

    /// <summary>
    /// Creates the folder if needed and proves it writable by writing and deleting a probe file.
    /// Throws <see cref="DataFolderException"/> naming the folder and the reason otherwise.
    /// </summary>
    public static void EnsureWritable(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = Path.GetFullPath(path);
        if (File.Exists(full))
            throw new DataFolderException(full, $"The data folder {full} cannot be used: it is a file, not a folder.");

        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderException(full, $"The data folder {full} cannot be created: {e.Message}", e);
        }

        var probe = Path.Combine(full, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var fs = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write("probe"u8);
                fs.Flush(flushToDisk: false);
            }
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            throw new DataFolderException(full, $"The data folder {full} is not writable: {e.Message}", e);
        }
    }

    private static string ExpandHome(string path, Func<string, string?> getEnvironment)
    {
        if (path == "~") return Home(getEnvironment);
        if (path.StartsWith("~/", StringComparison.Ordinal))
            return Path.Combine(Home(getEnvironment), path[2..]);
        return path;
    }

    private static string Home(Func<string, string?> getEnvironment)
    {
        var home = getEnvironment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home))
            throw new DataFolderException("~", "No data folder: HOME is not set; pass --data-dir DIR.");
        return home;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
