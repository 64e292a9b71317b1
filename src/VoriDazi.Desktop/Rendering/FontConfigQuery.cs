/*
 * Runs fc-match as a child process and returns its raw output, turning a failed start, a timeout
 * or a non-zero exit into null, which FontLocator takes as no match.
 */
using System.Diagnostics;

namespace VoriDazi.Desktop.Rendering;

/// <summary>Asks fc-match for the best font of a pattern.</summary>
internal static class FontConfigQuery
{
    /// <summary>"family|file" for the pattern, or null when fc-match is missing or fails.</summary>
    public static string? Match(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{family}|%{file}");
            // Passed as its own argument, so a pattern with a space, such as "Comic Neue:bold",
            // stays whole without quoting.
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            // Both pipes are drained before the wait: a child blocked on a full pipe would not
            // exit and would run into the five-second limit.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Exception)
        {
            // Process.Start throws when fc-match is not installed.
            return null;
        }
    }
}
