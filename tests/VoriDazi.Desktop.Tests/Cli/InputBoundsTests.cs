namespace VoriDazi.Desktop.Tests;

/// <summary>
/// Hostile or careless input at the two doors of the program, the command line and the automation
/// script: each is refused with one clear line and its exit code (2 for the command line, 1 with
/// "line N: reason" for a script), never a stack trace, a hang or an endless run.
/// </summary>
public sealed class InputBoundsTests
{
    // Stand-ins for what an attribute cannot carry well: a NUL character, a 100,000-character text.
    private const string Nul = "<NUL>";
    private const string Long = "<LONG>";

    public static TheoryData<string, string[], string?, int, string> Table() => new()
    {
        // name, arguments (SCRIPT is the script file, DATA a fresh data folder), script text, exit code, what stderr says
        { "empty data folder", ["--headless", "--offline", "--data-dir", ""], null, 2, "--data-dir needs a value, not an empty text" },
        { "blank data folder", ["--headless", "--offline", "--data-dir", "   "], null, 2, "--data-dir needs a value, not an empty text" },
        { "empty script name", ["--headless", "--offline", "--data-dir", "DATA", "--script", ""], null, 2, "--script needs a value" },
        { "empty sound folder", ["--export-sounds", ""], null, 2, "--export-sounds needs a value" },
        { "empty gallery name", ["--gallery", ""], null, 2, "--gallery needs a value" },
        { "no display, window", ["--offline", "--data-dir", "DATA", "--script", "SCRIPT", "NODISPLAY"], "frames 1", 2, "no display: set DISPLAY, or run with --headless" },
        { "no display, gallery", ["--gallery", "DATA/g.png", "NODISPLAY"], null, 2, "no display: set DISPLAY, or run with --headless" },
        { "a display nobody serves", ["--offline", "--data-dir", "DATA", "--script", "SCRIPT", "BADDISPLAY"], "frames 1", 2, "no display: set DISPLAY, or run with --headless" },
        { "endless wait", ["SCRIPTED"], "frames 1\nwait 1e30", 1, "line 2: out of range" },
        { "wait past int", ["SCRIPTED"], "frames 1\nwait 2147483648", 1, "line 2: out of range" },
        { "endless frames", ["SCRIPTED"], "frames 3.4e38", 1, "line 1: out of range" },
        { "endless drag", ["SCRIPTED"], "drag 10 10 10 10 1e30", 1, "line 1: out of range" },
        { "NaN preference", ["SCRIPTED"], "set-pref x float NaN", 1, "line 1: set-pref float needs a finite number" },
        { "infinite preference", ["SCRIPTED"], "set-pref x float -Infinity", 1, "line 1: set-pref float needs a finite number" },
        { "preference past float", ["SCRIPTED"], "set-pref x float 3.5e38", 1, "line 1: set-pref float needs a finite number" },
        { "NUL in a file name", ["SCRIPTED"], $"frames 1\ndump a{Nul}b", 1, "line 2: the line holds a NUL character" },
        { "a 100,000-character line", ["SCRIPTED"], $"frames 1\n{Long}", 1, "line 2: the line is longer than 4096 characters" },
        { "a long quote is cut", ["SCRIPTED"], "tap-text " + new string('x', 1000), 1, "line 1: no visible button reads 'xxx" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Bad_input_is_refused_with_one_line_and_its_exit_code(string name, string[] args, string? script, int exitCode, string message)
    {
        _ = name;
        var dir = DesktopProcess.TempFolder("vd-bounds");
        var scriptPath = Path.Combine(dir, "s.txt");
        if (script is not null)
            File.WriteAllText(scriptPath, script.Replace(Nul, "\0").Replace(Long, new string('x', 100_000)) + "\n");
        var env = new Dictionary<string, string>();
        var argv = new List<string>();
        foreach (var a in args)
        {
            switch (a)
            {
                case "SCRIPTED": argv.AddRange(["--headless", "--offline", "--data-dir", Path.Combine(dir, "data"), "--script", scriptPath]); break;
                case "NODISPLAY": env["DISPLAY"] = ""; env["WAYLAND_DISPLAY"] = ""; break;
                case "BADDISPLAY": env["DISPLAY"] = ":31999"; env["WAYLAND_DISPLAY"] = ""; break;
                case "SCRIPT": argv.Add(scriptPath); break;
                default: argv.Add(a.Replace("DATA", Path.Combine(dir, "data"))); break;
            }
        }

        var r = DesktopProcess.Run(argv, TimeSpan.FromSeconds(60), environment: env);

        Assert.False(r.TimedOut, "the program did not end");
        Assert.True(exitCode == r.ExitCode, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains(message, r.Stderr);
        Assert.DoesNotContain("   at ", r.Stderr);
        // The one line, however long the input: quotes of the script are cut.
        var line = Assert.Single(r.Stderr.Split('\n'), l => l.Contains(message, StringComparison.Ordinal));
        Assert.True(line.Length < 400, $"a {line.Length}-character message");
    }

    [Fact]
    public void A_script_that_never_ends_a_line_is_refused_without_reading_it_all()
    {
        if (!File.Exists("/dev/zero")) return;
        var dir = DesktopProcess.TempFolder("vd-bounds");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", Path.Combine(dir, "data"), "--script", "/dev/zero"], TimeSpan.FromSeconds(60));
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("/dev/zero: line 1: the line is longer than 4096 characters", r.Stderr);
    }
}
