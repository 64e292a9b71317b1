/*
 * Runs the game in real windows from generated scripts and checks the popups that open before,
 * during and after an arcade run. Two tests plant a saved run as a preference through RunScript;
 * the third makes its own save by backgrounding a live run, then starts the program again on the
 * same data folder. Scripts leave JSON dumps and screenshots in a temporary folder, and the
 * assertions read them once the process has ended. The waits in a script are tuned to the game's
 * timing, so a change to a popup's delay or countdown can move a dump to the wrong moment.
 */
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Arcade;

/// <summary>
/// The popups around a run, each shown in a real window and checked in a dump and a screenshot.
/// A saved run planted before the start sets the scene: the creature in its max-level form with
/// five big monsters walking into it (five level-ups at once: the offer, then the coin stage), or a
/// creature on its last life with a big monster walking into it (death, the lose popup, the result).
/// </summary>
public sealed class RunPopupWindowTests
{
    /// <summary>A saved run: the creature at level 0 below the middle, and monsters of the levels walking in from the left.</summary>
    private static string SavedRun(int life, bool maxLevel, params int[] monsterLevels)
    {
        // All monsters start at the same point, 6 units left of the creature, with direction 1
        // towards it. The anonymous members' names become the JSON keys of the save, so renaming
        // one changes the saved format.
        var monsters = monsterLevels.Select(level => new
        {
            characterData = new { level, positionX = -6f, positionY = -2f, positionZ = 0f, direction = 1f },
            monsterType = 0, speedMovement = 1.5f, isBossUseSkill = false,
        });
        // maxLevel switches on the max-level form and the shield together, each with a 10 second
        // countdown. The totalExp of 1234 is what the first test later looks for as "1,234 XP".
        var run = new
        {
            playerData = new
            {
                isHaveData = true, characterData = new { level = 0, positionX = 0f, positionY = -2f, positionZ = 0f, direction = 0f },
                life, lifeBackup = 0, currentExp = 0, bestHit = 0, enemyKill = 0, isShieldOn = maxLevel, isMaxLevelOn = maxLevel,
                timeLvMaxCountDown = maxLevel ? 10f : 0f, timeShieldCountDown = maxLevel ? 10f : 0f, isSpawnWaveOnLevel = true,
                isSpawnBossOnLevel = false, levelSpawnBoss = 100,
            },
            monsterDatas = monsters,
            boosterDatas = new[] { new { boosterType = 1, value = 10, positionX = 2f, positionY = 1f, positionZ = 0f } },
            buttonBoosterData = new
            {
                totalExp = 1234, activeBoosterBoom = true, activeBoosterLife = true, activeBoosterLevelMax = false,
                activeBoosterShield = true, activeBoosterExp = false, activeBoosterChest = true,
            },
        };
        // The default output has no line breaks, which matters because the whole save is placed on
        // a single script line.
        return JsonSerializer.Serialize(run);
    }

    private static JsonElement Dump(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    private static string[] Popups(JsonElement dump) => dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()!).ToArray();

    /// <summary>
    /// A blank or flat window has few colours, so more than 300 shows that a scene was really drawn
    /// without comparing exact pixels.
    /// </summary>
    private static void Drawn(string png)
    {
        var picture = PngReader.Read(png);
        Assert.True(picture.DistinctColours() > 300, $"{Path.GetFileName(png)}: only {picture.DistinctColours()} colours");
    }

    /// <summary>Runs the script's lines in a window with rewarded ads granted at once; the paths the lines name are in the returned folder.</summary>
    private static string RunScript(string name, string savedRun, params string[] lines)
    {
        var dir = DesktopProcess.TempFolder(name);
        var script = Path.Combine(dir, "s.txt");
        // The save is written by the first script line, ahead of any tap on PLAY. {dir} is
        // replaced only in the caller's lines, not in the save.
        File.WriteAllLines(script, [$"set-pref KeyUtils.GameplayData string {savedRun}", .. lines.Select(l => l.Replace("{dir}", dir))]);
        var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--script", script],
            TimeSpan.FromSeconds(150));
        // The process output goes into the message because the window is gone by the time the
        // assertion fails.
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
        return dir;
    }

    [WindowFact]
    public void Continue_the_countdown_the_level_up_offer_the_coin_stage_and_the_coin_gift_in_a_window()
    {
        // Five level-60 monsters meet a level-0 creature in max-level form. The script catches the
        // choice to continue, the countdown 2.2 seconds after it, and the offer 5.5 seconds later;
        // it then closes the offer, lets autoplay collect in the coin stage, and closes the gift
        // before the last dump.
        var dir = RunScript("vd-popups-a", SavedRun(3, maxLevel: true, 60, 60, 60, 60, 60),
            "wait 6", "tap-name btnPlay", "wait 0.6", "screenshot {dir}/select.png", "dump {dir}/select.json",
            "tap-name btnContinue", "wait 2.2", "screenshot {dir}/resume.png", "dump {dir}/resume.json",
            "wait 5.5", "screenshot {dir}/levelup.png", "dump {dir}/levelup.json",
            "wait 2.5", "tap-name closeButton", "wait 12", "autoplay 5", "screenshot {dir}/stage.png", "dump {dir}/stage.json",
            "autoplay 9", "screenshot {dir}/gift.png", "dump {dir}/gift.json", "wait 2.2", "tap-name closeButton", "wait 0.5", "dump {dir}/after.json");

        Assert.Contains("SelectGameProgressPopup", Popups(Dump(Path.Combine(dir, "select.json"))));
        var resume = Dump(Path.Combine(dir, "resume.json"));
        Assert.Contains("ResumePopup", Popups(resume));
        // The run stands still behind the countdown; the dump after the gift is closed expects the
        // scale back at 1.
        Assert.Equal(0.0, resume.GetProperty("timeScale").GetDouble());
        Assert.Contains("1,234 XP", resume.GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
        var levelUp = Dump(Path.Combine(dir, "levelup.json"));
        Assert.Contains("LevelUpPopup", Popups(levelUp));
        // The creature was saved at level 0, so five kills at one level each give 5.
        Assert.Equal(5, levelUp.GetProperty("run").GetProperty("level").GetInt32());
        Assert.True(Dump(Path.Combine(dir, "stage.json")).GetProperty("run").GetProperty("bonusStage").GetBoolean());
        var gift = Dump(Path.Combine(dir, "gift.json"));
        Assert.Contains("GetCoinPopup", Popups(gift));
        // The gift shows the stage's coins, which are in the purse already (no coins were there before the stage).
        Assert.Contains(gift.GetProperty("coins").GetInt32().ToString(), gift.GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
        var after = Dump(Path.Combine(dir, "after.json"));
        Assert.Empty(Popups(after));
        Assert.Equal(1.0, after.GetProperty("timeScale").GetDouble());
        Assert.Equal(gift.GetProperty("coins").GetInt32(), after.GetProperty("coins").GetInt32()); // closing the gift adds nothing
        foreach (var shot in new[] { "select", "resume", "levelup", "stage", "gift" }) Drawn(Path.Combine(dir, shot + ".png"));
    }

    [WindowFact]
    public void Death_the_lose_popup_the_result_with_its_coins_and_the_ranking_in_a_window()
    {
        // One life, no backup life and no shield, so the single level-20 monster ends the run. The
        // lose popup is dumped 9 seconds after continuing, and closing it leads to the result.
        var dir = RunScript("vd-popups-b", SavedRun(1, maxLevel: false, 20),
            "wait 6", "tap-name btnPlay", "wait 0.6", "tap-name btnContinue", "wait 9",
            "screenshot {dir}/lose.png", "dump {dir}/lose.json", "wait 1.5", "tap-name closeButton",
            "wait 2.5", "screenshot {dir}/result.png", "dump {dir}/result.json", "tap-name closeButton", "wait 1", "dump {dir}/after.json");

        var lose = Dump(Path.Combine(dir, "lose.json"));
        Assert.Contains("LosePopup", Popups(lose));
        Assert.True(lose.GetProperty("run").GetProperty("dead").GetBoolean());
        // Compared to two decimals, since the volume need not be exactly 0.2 once written to JSON.
        Assert.Equal(0.2, lose.GetProperty("music").GetProperty("volume").GetDouble(), 2);
        Assert.Equal(1, lose.GetProperty("prefs").GetProperty("KeyUtils.CountGamePlay").GetInt32());
        var result = Dump(Path.Combine(dir, "result.json"));
        Assert.Contains("ResultPopup", Popups(result));
        Assert.Equal(10, result.GetProperty("coins").GetInt32()); // level 1 pays 10 at show
        // Nothing taps the ranking open: it follows from closing the result.
        Assert.Contains("RankingPopup", Popups(Dump(Path.Combine(dir, "after.json"))));
        Drawn(Path.Combine(dir, "lose.png"));
        Drawn(Path.Combine(dir, "result.png"));
    }

    [WindowFact]
    public void A_run_backgrounded_and_quit_continues_after_a_restart_behind_the_countdown()
    {
        var dir = DesktopProcess.TempFolder("vd-popups-c");
        // Shared by both processes; this folder is the only thing that carries the run from the
        // first to the second.
        var data = Path.Combine(dir, "data");
        // Unlike RunScript it plants no save and keeps the same folder between calls, so the
        // second start finds what the first one left. Each call has its own script file name.
        string Run(string name, params string[] lines)
        {
            var script = Path.Combine(dir, name + ".txt");
            File.WriteAllLines(script, lines.Select(l => l.Replace("{dir}", dir)));
            var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--seed", "5", "--data-dir", data, "--script", script],
                TimeSpan.FromSeconds(120));
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
            return dir;
        }

        // The dump is taken after the background command and before quit, so saved.json holds the
        // state the restarted run is compared with.
        Run("first", "wait 6", "tap-name btnPlay", "wait 2.4", "screenshot {dir}/start.png", "dump {dir}/start.json", "wait 1",
            "tap-name closeButton", "autoplay 4", "background", "dump {dir}/saved.json", "quit");
        // The first dump comes 1.5 seconds after continuing, while the countdown is still up, and
        // the second 4 seconds later, when it must be gone.
        Run("second", "wait 6", "tap-name btnPlay", "wait 0.6", "tap-name btnContinue", "wait 1.5", "dump {dir}/continued.json",
            "wait 4", "dump {dir}/resumed.json");

        var start = Dump(Path.Combine(dir, "start.json"));
        // A new run opens with the start choice and time stopped; the script closes it before
        // autoplay begins.
        Assert.Contains("ChooseStartPopup", Popups(start));
        Assert.Equal(0.0, start.GetProperty("timeScale").GetDouble());
        Drawn(Path.Combine(dir, "start.png"));
        var saved = Dump(Path.Combine(dir, "saved.json")).GetProperty("run");
        var continued = Dump(Path.Combine(dir, "continued.json"));
        Assert.Contains("ResumePopup", Popups(continued));
        var run = continued.GetProperty("run");
        // Level, kills and lives must match exactly: the run is still held by the countdown, so
        // play cannot have changed them.
        Assert.Equal(saved.GetProperty("level").GetInt32(), run.GetProperty("level").GetInt32());
        Assert.Equal(saved.GetProperty("kills").GetInt32(), run.GetProperty("kills").GetInt32());
        Assert.Equal(saved.GetProperty("life").GetInt32(), run.GetProperty("life").GetInt32());
        // The saved monsters and boosters, plus the one monster the director sends in on its first frame.
        Assert.InRange(run.GetProperty("monsters").GetInt32(), saved.GetProperty("monsters").GetInt32(), saved.GetProperty("monsters").GetInt32() + 1);
        Assert.Equal(saved.GetProperty("boosters").GetInt32(), run.GetProperty("boosters").GetInt32());
        var resumed = Dump(Path.Combine(dir, "resumed.json"));
        Assert.DoesNotContain("ResumePopup", Popups(resumed));
        Assert.Equal(1.0, resumed.GetProperty("timeScale").GetDouble());
    }
}
