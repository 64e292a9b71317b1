using System.Globalization;
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Arcade;

/// <summary>
/// The whole loop of the arcade as a player meets it, played by the committed scripts in a real
/// window with rewarded ads granted at once: PLAY, the start offer, level-up offers declined and
/// one taken, boosters taken, the coin stage and its gift, death, revive, death, giving up, the
/// result paying into the purse, home; then a second run left in the background and quit, which
/// the next start continues behind the resume countdown (the rating the first run after a lost one
/// asks for comes over its start offer and is answered first). The scripts wait on the dump's states,
/// never on frame counts, so a loaded machine only makes the test slower.
/// </summary>
public sealed class RunWalkthroughTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Arcade", "Scripts", name);

    private static void Play(string dir, string script)
    {
        var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--seed", "3", "--data-dir", "data", "--script", Script(script)],
            TimeSpan.FromSeconds(420), workingDirectory: dir);
        Assert.True(r.ExitCode == 0, $"{script}: exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
    }

    [WindowFact]
    public void A_whole_run_from_play_to_home_and_a_run_continued_after_a_restart()
    {
        var dir = DesktopProcess.TempFolder("vd-walkthrough");
        Play(dir, "run-walkthrough.txt");
        Play(dir, "run-walkthrough-continue.txt");
        JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "dumps", name + ".json"))).RootElement;

        var start = Dump("start");
        Assert.Contains("ChooseStartPopup", Popups(start));
        Assert.Equal(0.0, start.GetProperty("timeScale").GetDouble());

        // The fifth level-up's offer, taken: a jump of levels, and the coin stage flagged on its close.
        var offer = Run(Dump("level-up"));
        var taken = Run(Dump("level-up-taken"));
        Assert.Contains("LevelUpPopup", Popups(Dump("level-up")));
        Assert.Equal(5, offer.GetProperty("level").GetInt32()); // four declined, the fifth just earned
        Assert.True(taken.GetProperty("level").GetInt32() > offer.GetProperty("level").GetInt32(), taken.ToString());
        Assert.True(taken.GetProperty("bonusStage").GetBoolean());

        var stage = Dump("stage");
        Assert.True(Run(stage).GetProperty("bonusStage").GetBoolean());
        Assert.Equal(0, Run(stage).GetProperty("monsters").GetInt32()); // the field is left to the coins
        Assert.Contains("LEVEL BONUS", Texts(stage));

        // The gift's ad pays the stage's total times the needle's reading (2 to 5) on top of what was collected.
        var gift = Dump("gift");
        Assert.Contains("GetCoinPopup", Popups(gift));
        var bonus = Dump("gift-taken").GetProperty("coins").GetInt32() - gift.GetProperty("coins").GetInt32();
        Assert.Contains(Numbers(gift), total => total > 0 && bonus % total == 0 && bonus / total is >= 2 and <= 5);
        Assert.True(Run(gift).GetProperty("boostersTaken").GetInt32() >= 1, "no falling booster was taken");

        // Death, revive (a life back, the run going on), death again.
        var lose = Dump("lose-1");
        Assert.Contains("LosePopup", Popups(lose));
        Assert.True(Run(lose).GetProperty("dead").GetBoolean());
        var revived = Dump("revived");
        Assert.Empty(Popups(revived));
        Assert.False(Run(revived).GetProperty("dead").GetBoolean());
        Assert.Equal(1, Run(revived).GetProperty("life").GetInt32());
        Assert.Equal(1.0, revived.GetProperty("timeScale").GetDouble());
        var lastDeath = Dump("lose-2");
        Assert.Contains("LosePopup", Popups(lastDeath));

        // Giving up: the result pays 10 coins a shown level at show, and closing it leads home.
        var level = Run(lastDeath).GetProperty("level").GetInt32();
        Assert.Contains("ResultPopup", Popups(Dump("result")));
        var home = Dump("home");
        Assert.Equal("MenuPet", home.GetProperty("currentScene").GetString());
        Assert.Equal(lastDeath.GetProperty("coins").GetInt32() + 10 * (level + 1), home.GetProperty("coins").GetInt32());

        // The second run comes back as it was left: level, kills, lives, monsters (plus the one the
        // director sends in on its first frame) and boosters, frozen until the countdown ends.
        // The rating asked for at its start was answered first, so the run played when it left.
        Assert.Empty(Popups(Dump("saved")));
        Assert.Equal(1.0, Dump("saved").GetProperty("timeScale").GetDouble());
        var saved = Run(Dump("saved"));
        var continued = Dump("continued");
        Assert.Contains("ResumePopup", Popups(continued));
        Assert.Equal(0.0, continued.GetProperty("timeScale").GetDouble());
        foreach (var member in new[] { "level", "kills", "life", "boosters" })
            Assert.Equal(saved.GetProperty(member).GetInt32(), Run(continued).GetProperty(member).GetInt32());
        Assert.True(saved.GetProperty("boosters").GetInt32() >= 1);
        Assert.InRange(Run(continued).GetProperty("monsters").GetInt32(), saved.GetProperty("monsters").GetInt32(),
            saved.GetProperty("monsters").GetInt32() + 1);
        var resumed = Dump("resumed");
        Assert.DoesNotContain("ResumePopup", Popups(resumed));
        Assert.Equal(1.0, resumed.GetProperty("timeScale").GetDouble());

        // Every popup, the coin stage and the HUD with its timers, each drawn in full.
        foreach (var shot in new[] { "start-offer", "level-up", "hud-stage", "coin-stage", "coin-gift", "lose", "hud-revived", "result",
                     "rating", "select-progress", "resume", "hud-continued" })
        {
            var picture = PngReader.Read(Path.Combine(dir, "shots", shot + ".png"));
            Assert.True(picture.DistinctColours() > 300, $"{shot}: only {picture.DistinctColours()} colours");
        }
    }

    private static JsonElement Run(JsonElement dump) => dump.GetProperty("run");

    private static string[] Popups(JsonElement dump) => dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()!).ToArray();

    private static string[] Texts(JsonElement dump) => dump.GetProperty("texts").EnumerateArray().Select(t => t.GetString()!).ToArray();

    /// <summary>The visible texts that are whole numbers (thousands separated by commas).</summary>
    private static int[] Numbers(JsonElement dump) =>
        Texts(dump).Select(t => int.TryParse(t, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var n) ? n : -1)
            .Where(n => n >= 0).ToArray();
}
