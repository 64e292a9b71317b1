/*
 * Launches the game's DLL through the dotnet host and gathers its exit code, both output streams
 * and whether it ran out of time. Run takes its command line from StartInfo, which also stands
 * alone for callers that wrap the same command in another process. DllPath is checked while the
 * start info is built, so a missing build fails before a process starts.
 */
using System.Diagnostics;

namespace VoriDazi.Desktop.Tests;

/// <summary>Starts the built game executable as a child process and collects what it prints.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr, bool TimedOut);

    /// <summary>The game's entry assembly, built next to the tests.</summary>
    public static string DllPath
    {
        get
        {
            var local = Path.Combine(AppContext.BaseDirectory, "VoriDazi.Desktop.dll");
            if (File.Exists(local)) return local;
            throw new FileNotFoundException("VoriDazi.Desktop.dll is not next to the tests; build the solution first", local);
        }
    }

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string? workingDirectory = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        psi.ArgumentList.Add(DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["VORIDAZI_NO_AUDIO"] = "1";
        return psi;
    }

    public static Result Run(IEnumerable<string> args, TimeSpan? timeout = null, string? workingDirectory = null,
        IDictionary<string, string>? environment = null)
    {
        var psi = StartInfo(args, workingDirectory);
        // Applied after StartInfo's own settings, so a caller's value wins, even for
        // VORIDAZI_NO_AUDIO.
        if (environment is not null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both reads must start before the wait: a child that fills a redirected pipe blocks until
        // it is drained.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var finished = p.WaitForExit(timeout ?? TimeSpan.FromSeconds(120));
        if (!finished)
        {
            // The whole tree is killed because a descendant holding the inherited pipes open would
            // keep the reads from ending.
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit();
        }
        // A timeout gives exit code -1 along with whatever was printed before the kill.
        return new Result(finished ? p.ExitCode : -1, stdout.Result, stderr.Result, !finished);
    }

    /// <summary>A new empty folder under the temp directory.</summary>
    public static string TempFolder(string prefix)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
