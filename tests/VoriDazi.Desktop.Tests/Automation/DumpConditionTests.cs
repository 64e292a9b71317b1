using System.Text.Json;

namespace VoriDazi.Desktop.Tests;

/// <summary>The tests a script's wait-until, autoplay-until, repeat-until and if make on the dump, and the waits and blocks themselves.</summary>
public sealed class DumpConditionTests
{
    private static readonly JsonElement Dump = JsonDocument.Parse("""
        {
          "timeScale": 0.0, "currentScene": "Gameplay", "popups": ["LevelUpPopup"], "texts": ["LEVEL BONUS", "1,234 XP"],
          "coins": 120, "pet": null,
          "run": { "level": 4, "dead": false, "bonusStage": true },
          "analytics": [ { "name": "Level_001" }, { "name": "Ads_reward_coll_heart" } ],
          "prefs": { "KeyUtils.CountGamePlay": 1, "OPEN_COUNT": 3 }
        }
        """).RootElement;

    [Theory]
    [InlineData("run.level", ">=", "4", true)]
    [InlineData("run.level", ">", "4", false)]
    [InlineData("run.level", "<", "5", true)]
    [InlineData("run.level", "=", "4.0", true)]
    [InlineData("run.bonusStage", "=", "true", true)]
    [InlineData("run.dead", "!=", "false", false)]
    [InlineData("timeScale", "<=", "0", true)]
    [InlineData("currentScene", "=", "Gameplay", true)]
    [InlineData("currentScene", "!=", "MenuPet", true)]
    [InlineData("pet", "=", "null", true)]
    [InlineData("popups", "has", "LevelUpPopup", true)]
    [InlineData("popups", "lacks", "LevelUpPopup", false)]
    [InlineData("popups", "lacks", "LosePopup", true)]
    [InlineData("texts", "has", "LEVEL BONUS", true)] // a value of several words
    [InlineData("texts", "has", "LEVEL", false)] // a whole element, not a part of one
    [InlineData("analytics.name", "has", "Ads_reward_coll_*", true)] // through a list, by prefix
    [InlineData("analytics.name", "has", "Ads_reward_click_*", false)]
    [InlineData("prefs.KeyUtils.CountGamePlay", "=", "1", true)] // a key with dots of its own
    [InlineData("prefs.OPEN_COUNT", ">", "2", true)]
    [InlineData("currentScene", ">", "1", false)] // order is for numbers only
    [InlineData("coins", ">", "many", false)]
    // A member not there yet (no run, a missing key) meets no test but lacks.
    [InlineData("run.boostersTaken", ">=", "0", false)]
    [InlineData("missing", "=", "null", false)]
    [InlineData("missing", "!=", "1", false)]
    [InlineData("missing", "has", "x", false)]
    [InlineData("missing", "lacks", "x", true)]
    public void A_condition_reads_the_member_its_path_names(string path, string op, string value, bool holds) =>
        Assert.Equal(holds, new DumpCondition(path, op, value).Holds(Dump));

    [Fact]
    public void The_failure_quotes_what_the_path_reached()
    {
        Assert.Equal("4", new DumpCondition("run.level", ">", "9").Describe(Dump));
        Assert.Equal("""["Level_001", "Ads_reward_coll_heart"]""", new DumpCondition("analytics.name", "has", "x").Describe(Dump));
        Assert.Equal("not there", new DumpCondition("run.nothing", "=", "1").Describe(Dump));
    }

    [Fact]
    public void Nested_blocks_pair_inner_with_inner()
    {
        var commands = ScriptParser.Parse("repeat-until frame > 1 9\nrepeat-until frame > 2 9\nwait 1\nend-repeat\nend-repeat\n");
        var blocks = ScriptParser.Blocks(commands);
        Assert.Equal((4, 3), (blocks[0], blocks[1]));
        Assert.Equal("texts has LEVEL BONUS", ScriptParser.Parse("wait-until texts has LEVEL BONUS 5")[0].condition!.ToString());
    }

    /// <summary>Runs a script headless; the dump it writes is in the returned folder.</summary>
    private static (DesktopProcess.Result result, string dir) Headless(string script)
    {
        var dir = DesktopProcess.TempFolder("vd-until");
        var path = Path.Combine(dir, "s.txt");
        File.WriteAllText(path, script.Replace("{dir}", dir));
        return (DesktopProcess.Run(["--headless", "--offline", "--data-dir", Path.Combine(dir, "data"), "--script", path], TimeSpan.FromSeconds(120)), dir);
    }

    [Fact]
    public void An_if_and_a_repeat_follow_the_dump_and_a_wait_fails_with_what_it_saw()
    {
        var (ok, dir) = Headless("""
            wait-until buttons has btnPlay 30
            if currentScene = MenuPet
              set-pref Home string seen
            end-if
            if currentScene = Gameplay
              set-pref Run string seen
            end-if
            repeat-until frame >= 900 60
              set-pref Turns string again
              wait 1
            end-repeat
            dump {dir}/d.json
            """);
        Assert.True(ok.ExitCode == 0, ok.Stderr);
        var frame = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "d.json"))).RootElement.GetProperty("frame").GetInt64();
        Assert.InRange(frame, 900, 970); // the block ran turn after turn, and stopped at the first check that held
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "d.json"))).RootElement.GetProperty("prefs");
        Assert.Equal("seen", prefs.GetProperty("Home").GetString()); // an if runs its lines when the dump meets its test
        Assert.False(prefs.TryGetProperty("Run", out _)); // and skips them when not

        var (failed, _) = Headless("wait-until buttons has btnPlay 30\nwait-until popups has LosePopup 2\n");
        Assert.NotEqual(0, failed.ExitCode);
        Assert.Contains("line 2: wait-until popups has LosePopup: not met after 2 s (popups is [])", failed.Stderr);
    }
}
