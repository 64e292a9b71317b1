/*
 * Plays an arcade run through the built executable, once headless and once in a real window. Each
 * test writes a script that presses PLAY, closes the popup that opens first and hands over to
 * autoplay, then reads the dumps after the process has exited. The headless test compares the run
 * before, at the start of and after play, while the windowed one checks that the picture has been
 * drawn.
 */
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Arcade;

/// <summary>The executable plays an arcade run from a script: PLAY from the pet home, the automatic player, the dump's run, and the run in a real window.</summary>
public sealed class RunScriptTests
{
    /// <summary>
    /// GetProperty throws when the key is missing, so a dump must hold "run" even outside a run,
    /// where its value is null.
    /// </summary>
    private static JsonElement Run(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("run");

    [Fact]
    public void Autoplay_steers_a_run_opened_by_play_and_the_dump_tells_it()
    {
        var dir = DesktopProcess.TempFolder("vd-run");
        var script = Path.Combine(dir, "s.txt");
        string D(int i) => Path.Combine(dir, $"d{i}.json");
        // The close tap comes before the second dump, so d1 shows the new run with its first popup
        // dismissed. The empty last item ends the file with a line break.
        File.WriteAllText(script, string.Join('\n',
            "wait 6", $"dump {D(0)}", "tap-name btnPlay", "wait 3", "expect-scene Gameplay", "tap-name closeButton", $"dump {D(1)}",
            "autoplay 40", $"dump {D(2)}", ""));
        var r = DesktopProcess.Run(["--headless", "--offline", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--script", script],
            TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, r.Stderr);

        Assert.Equal(JsonValueKind.Null, Run(D(0)).ValueKind); // no run in the pet home
        var start = Run(D(1));
        Assert.Equal(0, start.GetProperty("level").GetInt32());
        Assert.Equal(3, start.GetProperty("life").GetInt32());
        Assert.False(start.GetProperty("dead").GetBoolean());
        Assert.False(start.GetProperty("bonusStage").GetBoolean());

        // The first level-up opens its offer, which pauses the run until the script answers it.
        var played = Run(D(2));
        // Lower bounds rather than exact counts, so small changes in play do not break the test;
        // the message prints the whole run when one fails.
        Assert.True(played.GetProperty("kills").GetInt32() >= 4, played.ToString());
        Assert.True(played.GetProperty("level").GetInt32() >= 1, played.ToString());
        Assert.True(played.GetProperty("monsters").GetInt32() > 0);
        var dump = JsonDocument.Parse(File.ReadAllText(D(2))).RootElement;
        Assert.Contains("LevelUpPopup", dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal(0.0, dump.GetProperty("timeScale").GetDouble());
        // Only the kind is checked, because these values depend on how the play went.
        foreach (var member in new[] { "currentExp", "lifeBackup", "boosters" })
            Assert.Equal(JsonValueKind.Number, played.GetProperty(member).ValueKind);
    }

    [WindowFact]
    public void A_run_in_a_window_draws_the_field_the_creature_and_its_monsters()
    {
        var dir = DesktopProcess.TempFolder("vd-run-window");
        var shot = Path.Combine(dir, "run.png");
        var dump = Path.Combine(dir, "dump.json");
        var script = Path.Combine(dir, "s.txt");
        // Eight seconds of autoplay give monsters time to enter before the picture and the dump,
        // which are taken one after the other.
        File.WriteAllText(script, string.Join('\n', "wait 6", "tap-name btnPlay", "wait 3", "tap-name closeButton", "autoplay 8", $"screenshot {shot}", $"dump {dump}", ""));
        var r = RealWindowTests.RunWindowed(["--offline", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--script", script],
            TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
        var png = PngReader.Read(shot);
        Assert.True(png.DistinctColours() > 300, $"only {png.DistinctColours()} colours");
        var run = Run(dump);
        Assert.True(run.GetProperty("monsters").GetInt32() > 0);
        Assert.Equal("Gameplay", JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("currentScene").GetString());
    }
}
