using System.Diagnostics;
using System.Runtime.InteropServices;

namespace VoriDazi.Desktop.Tests.Persistence;

/// <summary>What the machine running the tests offers: helper programs on PATH, the user's privileges.</summary>
internal static class ExternalTools
{
    private static readonly Lazy<string?> Python = new(() => FindOnPath("python3"));

    /// <summary>The full path of python3, or null when it is not on PATH.</summary>
    public static string? Python3 => Python.Value;

    /// <summary>For root: setpriv is there, and the user nobody may read the runtime and the game (a checkout under a private folder forbids it).</summary>
    private static readonly Lazy<bool> Nobody = new(() =>
    {
        if (!File.Exists("/usr/bin/setpriv")) return false;
        try
        {
            using var p = Process.Start(DamagedFolderTests.AsNobody(["--help"], Path.GetTempPath()))!;
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (p.WaitForExit(TimeSpan.FromSeconds(60))) return p.ExitCode == 0;
            p.Kill(entireProcessTree: true);
            return false;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>For root: a run of the game can be handed to the user nobody, who is bound by file permissions.</summary>
    public static bool NobodyCanRunTheGame => Nobody.Value;

    /// <summary>True on Unix when running as root, who ignores file permissions.</summary>
    public static bool IsRoot => !OperatingSystem.IsWindows() && geteuid() == 0;

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            foreach (var candidate in new[] { System.IO.Path.Combine(dir, name), System.IO.Path.Combine(dir, name + ".exe") })
            {
                if (File.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    [DllImport("libc", SetLastError = false)]
    private static extern uint geteuid();
}

/// <summary>A fact that needs python3 on PATH; skipped with the reason otherwise.</summary>
public sealed class Python3FactAttribute : FactAttribute
{
    public Python3FactAttribute()
    {
        if (ExternalTools.Python3 == null)
            Skip = "python3 is not on PATH: the test needs it to hold a file lock from another process.";
    }
}

/// <summary>A fact about file permissions: skipped on Windows and for root, who can write anywhere.</summary>
public sealed class PermissionsFactAttribute : FactAttribute
{
    public PermissionsFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix permissions only.";
        else if (ExternalTools.IsRoot)
            Skip = "Running as root: a folder without write permission is still writable, nothing to test.";
    }
}

/// <summary>
/// A theory about file permissions, run as a user bound by them: the test's own, or for root the
/// user nobody (through setpriv). Skipped on Windows, and for root where nobody cannot run the game.
/// </summary>
public sealed class AnotherUserTheoryAttribute : TheoryAttribute
{
    public AnotherUserTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix permissions only.";
        else if (ExternalTools.IsRoot && !ExternalTools.NobodyCanRunTheGame)
            Skip = "Running as root, who ignores permissions, and the game cannot be run as the user nobody here (no setpriv, or its files are private).";
    }
}
