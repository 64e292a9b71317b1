/*
 * Covers how the data folder's path is chosen and how the folder is made ready for use. Resolve
 * mostly gets its environment through a lookup delegate, so the precedence cases touch neither
 * real variables nor the disk. EnsureWritable runs on real paths under a temporary folder, where
 * it must either leave a usable, empty folder or throw DataFolderException.
 */
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// An explicit option is used without adding VoriDazi, and its trailing slash stays. A blank
    /// option counts as not given. An empty or relative XDG_DATA_HOME is ignored, so "relative/xdg"
    /// with home /home/p gives /home/p/.local/share/VoriDazi.
    /// </summary>
    [Theory]
    // option, XDG_DATA_HOME, HOME, expected
    [InlineData("/games/vd", "/xdg", "/home/p", "/games/vd")]
    [InlineData("/games/vd/", null, "/home/p", "/games/vd/")]
    [InlineData("~/saves", "/xdg", "/home/p", "/home/p/saves")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/VoriDazi")]
    [InlineData("  ", "/xdg", "/home/p", "/xdg/VoriDazi")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/VoriDazi")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/VoriDazi")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/VoriDazi")]
    public void Resolve_prefers_the_option_then_XDG_DATA_HOME_then_the_home_folder(
        string? option, string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(option, k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Resolve_makes_a_relative_option_absolute()
    {
        // The lookup answers null for every variable, so only the current directory can supply the
        // missing front part.
        var resolved = DataFolder.Resolve("some/dir", _ => null);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "some", "dir"), resolved);
    }

    [Fact]
    public void Resolve_reads_the_real_environment()
    {
        // The machine's own variables decide the rest of the path, so just its rooted form and
        // last part can be checked.
        var resolved = DataFolder.Resolve(null);
        Assert.True(Path.IsPathRooted(resolved));
        Assert.Equal("VoriDazi", Path.GetFileName(resolved));
    }

    [Fact]
    public void EnsureWritable_creates_the_folder_and_leaves_nothing_behind()
    {
        var target = Path.Combine(_dir.Path, "a", "b", "VoriDazi");
        DataFolder.EnsureWritable(target);
        Assert.True(Directory.Exists(target));
        // Whatever is written to test the folder must be gone again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(target));
        // A folder that already exists must be accepted too.
        DataFolder.EnsureWritable(target);
    }

    [Theory]
    [InlineData("is-a-file")]
    [InlineData("under-a-file")]
    public void EnsureWritable_throws_DataFolderException_naming_the_folder(string kind)
    {
        var file = _dir.File("plain");
        File.WriteAllText(file, "x");
        // Either the target itself is a file, or its parent is; in both cases no folder can be
        // created there.
        var target = kind == "is-a-file" ? file : Path.Combine(file, "VoriDazi");

        var e = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(target));
        Assert.Contains(target, e.Message);
        Assert.Equal(target, e.Folder);
    }

    [PermissionsFact]
    public void EnsureWritable_rejects_a_folder_without_write_permission()
    {
        if (OperatingSystem.IsWindows()) return; // skipped by the attribute; this tells the analyzer
        var target = _dir.File("locked");
        Directory.CreateDirectory(target);
        // Read and execute stay, so the folder can still be listed and entered; only creating
        // entries in it is denied.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var e = Assert.Throws<DataFolderException>(() => DataFolder.EnsureWritable(target));
            Assert.Contains("not writable", e.Message);
            Assert.Contains(target, e.Message);
        }
        finally
        {
            // Runs even when an assert fails, since deleting anything left inside would need the
            // write bit.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
