namespace VoriDazi.Desktop.Tests;

/// <summary>
/// Runs the real executable in a window (under a virtual X display when there is no display) with
/// a script, and checks the screenshot it takes.
/// </summary>
public sealed class RealWindowTests
{
    /// <summary>The command prefix that gives the child a display, or null when none can be had.</summary>
    internal static string[]? DisplayPrefix()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        return HasXvfbRun() ? XvfbPrefix("-screen 0 1280x1024x24") : null;
    }

    internal static bool HasXvfbRun() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")));

    /// <summary>A virtual X display of its own started with these server arguments.</summary>
    internal static string[] XvfbPrefix(string serverArgs) => ["xvfb-run", "-a", "-s", serverArgs];

    /// <summary>Runs the game in a window: on the display there is, else (or with <paramref name="prefix"/>) under that command.</summary>
    internal static DesktopProcess.Result RunWindowed(string[] gameArgs, TimeSpan timeout, IDictionary<string, string>? environment = null,
        string[]? prefix = null, string? workingDirectory = null)
    {
        prefix ??= DisplayPrefix()!;
        if (prefix.Length == 0) return DesktopProcess.Run(gameArgs, timeout, workingDirectory, environment);
        // xvfb-run starts the display, then runs "dotnet VoriDazi.Desktop.dll args…" in it.
        var psi = DesktopProcess.StartInfo(gameArgs, workingDirectory);
        var all = new List<string>(prefix.Skip(1)) { psi.FileName };
        all.AddRange(psi.ArgumentList);
        var wrapped = new System.Diagnostics.ProcessStartInfo(prefix[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = psi.WorkingDirectory,
        };
        foreach (var a in all) wrapped.ArgumentList.Add(a);
        wrapped.Environment["VORIDAZI_NO_AUDIO"] = "1";
        if (environment is not null)
            foreach (var (k, v) in environment) wrapped.Environment[k] = v;
        using var p = System.Diagnostics.Process.Start(wrapped)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var done = p.WaitForExit(timeout);
        if (!done) { p.Kill(entireProcessTree: true); p.WaitForExit(); }
        return new DesktopProcess.Result(done ? p.ExitCode : -1, stdout.Result, stderr.Result, !done);
    }

    [WindowFact]
    public void The_window_shows_the_loading_screen_then_the_pet_home_whose_play_button_answers()
    {
        var dir = DesktopProcess.TempFolder("vd-window");
        var loading = Path.Combine(dir, "loading.png");
        var home = Path.Combine(dir, "home.png");
        var dumpPath = Path.Combine(dir, "dump.json");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script,
            $"wait 1\nscreenshot {loading}\nwait 4.5\nscreenshot {home}\ntap-name btnPlay\nwait 0.2\ndump {dumpPath}\n");
        var r = RunWindowed(["--offline", "--data-dir", Path.Combine(dir, "data"), "--script", script], TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
        foreach (var shot in new[] { loading, home })
        {
            var png = PngReader.Read(shot);
            Assert.True(png.Width >= 270 && png.Height >= 480, $"{shot}: {png.Width}x{png.Height}");
            Assert.Equal(9.0 / 16.0, png.Width / (double)png.Height, 2);
            Assert.True(png.DistinctColours() > 200, $"{shot}: only {png.DistinctColours()} colours");
        }
        var dump = File.ReadAllText(dumpPath);
        Assert.Contains("\"currentScene\": \"MenuPet\"", dump);
        Assert.Contains("SFX_UI_BUTTON", dump);
    }
}
