/*
 * Drives the app as a separate process through a script file, then checks what it left on disk.
 * The script waits, taps buttons by name, takes a screenshot and dumps state as JSON; the
 * assertions read only the exit code, that dump and the PNG.
 */
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Ranking;

/// <summary>The ranking popup in the real window: the trophy opens it on the player's row, and a picked flag is kept.</summary>
public sealed class RankingWindowTests
{
    [WindowFact]
    public void The_trophy_opens_the_ranking_on_you_at_5001_and_a_picked_flag_is_stored()
    {
        var dir = DesktopProcess.TempFolder("vd-ranking");
        string F(string name) => Path.Combine(dir, name);
        File.WriteAllText(F("s.txt"), string.Join('\n', "wait 5.5", "tap-name rankButton", "wait 0.8", $"screenshot {F("rank.png")}",
            "tap-name rightBtn", "tap-name rightBtn", "wait 0.3", $"dump {F("d.json")}", "quit", ""));

        var r = RealWindowTests.RunWindowed(["--offline", "--data-dir", F("data"), "--script", F("s.txt")], TimeSpan.FromSeconds(120));

        // Checked before any file is read, so a failed run reports its stderr instead of a missing
        // dump.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}");
        var dump = JsonDocument.Parse(File.ReadAllText(F("d.json"))).RootElement;
        Assert.Contains("RankingPopup", dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        var texts = dump.GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList();
        Assert.Contains("#5001", texts);
        Assert.Contains("You", texts);
        Assert.Contains("WORLD RANKING", texts);
        Assert.Equal("Rank", dump.GetProperty("gameState").GetString());
        var prefs = dump.GetProperty("prefs");
        // Preference values are strings that hold JSON themselves; the 2 matches the two rightBtn
        // taps.
        Assert.Equal("{\"0\":2}", prefs.GetProperty("KeyUtils.PlayerCountry").GetString());
        // The stored rank is one below the displayed one: 5000 here, "#5001" on screen.
        Assert.Contains("\"1\":5000}", prefs.GetProperty("KeyUtils.RankingData").GetString());
        var png = PngReader.Read(F("rank.png"));
        Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours");
    }
}
