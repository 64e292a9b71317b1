using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace VoriDazi.Bench;

/// <summary>
/// The two busiest moments around a run, measured in a real window as a player gets them: the
/// level-up offer over a busy field (its first ten seconds, the pictures of the new levels being
/// made meanwhile) and the coin stage (the whole grid laid, the creature collecting, magnets),
/// each in a game of its own. A saved run is planted so both come soon: the creature in its
/// max-level form and five big monsters walking into it (five level-ups: the offer, then the
/// stage), with 25 more about the field for the offer. Each scene's frames are its own (the
/// script's <c>clear-frame-times</c> before it); the figures are the dump's <c>frameTimes</c>
/// (update + draw of each frame, in ms). Target: p95 at most 2 ms. The machine's load is printed
/// beside each run: the software rasteriser shares the cores with everything else, so a loaded
/// machine lengthens the frames that wait for it.
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/VoriDazi.Bench -- arcade-scenes [RUNS]</c>
/// Needs a display (run it under xvfb-run).
/// </summary>
public static class ArcadeScenesBench
{
    private const double TargetP95Ms = 2.0;

    public static int Run(string[] args)
    {
        var runs = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 3;
        Console.WriteLine("| run | load (1 min) | scene | frames | p50 ms | p95 ms | p99 ms | max ms | p95 ≤ 2 ms |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        var failed = false;
        for (var run = 1; run <= runs; run++)
        {
            var load = LoadAverage();
            var scenes = RunOnce();
            if (scenes is null) return 1;
            foreach (var (name, t) in scenes)
            {
                failed |= t.p95 > TargetP95Ms;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {run} | {load:0.0} | {name} | {t.count} | {t.p50:0.00} | {t.p95:0.00} | {t.p99:0.00} | {t.max:0.00} | {(t.p95 <= TargetP95Ms ? "yes" : "no")} |"));
            }
        }
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores; load after: {LoadAverage():0.0}; the last run's screenshots: " +
            Path.Combine(Path.GetTempPath(), "voridazi-scenes-bench"));
        return failed ? 3 : 0;
    }

    private sealed record Times(int count, double p50, double p95, double p99, double max);

    /// <summary>Each scene in a game of its own; null when a game or its script failed.</summary>
    private static List<(string name, Times times)>? RunOnce()
    {
        // The offer, its first ten seconds over the field of thirty.
        var levelUp = Scene("levelup", SavedRun(extraMonsters: 25), "wait 10");
        if (levelUp is null) return null;
        // Declined once its "no thanks" shows: the stage's flag is on, and once the creature has
        // cleared the field the coins are laid and the magnets fall. The creature waits out its
        // max-level form (eating the field in it brings another offer), then clears the field until
        // the stage's header opens (one monster left) and sweeps the stage; its frames from then on
        // are read. A field without the 25 extra monsters, which would take long to clear.
        var stage = Scene("stage", SavedRun(extraMonsters: 0), "wait 2.5", "tap-name closeButton", "wait 12",
            "autoplay-until texts has LEVEL BONUS 30", "clear-frame-times", "autoplay 6");
        if (stage is null) return null;
        var texts = stage.Value.GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToArray();
        if (!stage.Value.GetProperty("run").GetProperty("bonusStage").GetBoolean() || !texts.Contains("LEVEL BONUS") || Popups(stage.Value).Length > 0)
        {
            Console.Error.WriteLine("the coin stage was not on, or covered by a popup, when its frames were read");
            return null;
        }
        return [("level-up offer", FrameTimes(levelUp.Value)), ("coin stage", FrameTimes(stage.Value))];
    }

    /// <summary>
    /// Continues the saved run up to the level-up offer, clears the frame times, plays
    /// <paramref name="lines"/> and returns the dump then (its screenshot kept as NAME.png); null on a failure.
    /// </summary>
    private static JsonElement? Scene(string name, string savedRun, params string[] lines)
    {
        var dir = Path.Combine(Path.GetTempPath(), "voridazi-scenes-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var script = Path.Combine(dir, "bench.txt");
            string At(string file) => Path.Combine(dir, file);
            File.WriteAllLines(script,
            [
                $"set-pref KeyUtils.GameplayData string {savedRun}",
                "wait 6", "tap-name btnPlay", "wait 0.6", "tap-name btnContinue",
                // The countdown, then the five walk in: the offer is up.
                "wait-until popups has LevelUpPopup 30", "clear-frame-times",
                .. lines,
                $"dump {At("scene.json")}", $"screenshot {At("scene.png")}", "quit",
            ]);
            if (!WindowedGame.Run(dir, script, ["--window", "540x960"])) return null;
            // The last run's picture of the scene stays, to see what was measured.
            var shots = Path.Combine(Path.GetTempPath(), "voridazi-scenes-bench");
            Directory.CreateDirectory(shots);
            if (File.Exists(At("scene.png"))) File.Copy(At("scene.png"), Path.Combine(shots, name + ".png"), overwrite: true);
            return Read(At("scene.json"));
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static JsonElement Read(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    private static string[] Popups(JsonElement dump) => dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()!).ToArray();

    private static Times FrameTimes(JsonElement dump)
    {
        var f = dump.GetProperty("frameTimes");
        return new Times(f.GetProperty("count").GetInt32(), f.GetProperty("p50Ms").GetDouble(), f.GetProperty("p95Ms").GetDouble(),
            f.GetProperty("p99Ms").GetDouble(), f.GetProperty("maxMs").GetDouble());
    }

    /// <summary>
    /// The planted run: level 0 below the middle in the max-level form (shield and max level for
    /// 10 s, frozen while the offer is up), five level-60 monsters walking in from the left, and
    /// <paramref name="extraMonsters"/> crossing the field above and below it.
    /// </summary>
    private static string SavedRun(int extraMonsters)
    {
        // Fields left at their defaults are left out: a script line holds at most 4,096 characters.
        static object Monster(int level, float x, float y, float direction) => new
        {
            characterData = new { level, positionX = x, positionY = y, direction },
            speedMovement = 1.5f,
        };
        var monsters = new List<object>();
        for (var i = 0; i < 5; i++) monsters.Add(Monster(60, -6f, -2f, 1f));
        for (var i = 0; i < extraMonsters; i++)
            monsters.Add(Monster(8 + i % 5, -4.5f + i % 10, i < 15 ? 3.5f + i / 5 * 1.8f : -6.5f - (i - 15) / 5 * 1.2f, i % 2 == 0 ? 1f : -1f));
        return JsonSerializer.Serialize(new
        {
            playerData = new
            {
                isHaveData = true, characterData = new { level = 0, positionX = 0f, positionY = -2f, positionZ = 0f, direction = 0f },
                life = 3, lifeBackup = 0, currentExp = 0, bestHit = 0, enemyKill = 0, isShieldOn = true, isMaxLevelOn = true,
                timeLvMaxCountDown = 10f, timeShieldCountDown = 10f, isSpawnWaveOnLevel = true, isSpawnBossOnLevel = false, levelSpawnBoss = 100,
            },
            monsterDatas = monsters,
            boosterDatas = new[] { new { boosterType = 1, value = 10, positionX = 2f, positionY = 1f, positionZ = 0f } },
            buttonBoosterData = new
            {
                totalExp = 1234, activeBoosterBoom = true, activeBoosterLife = true, activeBoosterLevelMax = false,
                activeBoosterShield = true, activeBoosterExp = false, activeBoosterChest = true,
            },
        });
    }

    private static double LoadAverage() =>
        double.TryParse(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "", NumberStyles.Float,
            CultureInfo.InvariantCulture, out var load) ? load : double.NaN;
}

/// <summary>The game's own executable in a window, driven by a script, its data in a folder of its own, without sound.</summary>
public static class WindowedGame
{
    /// <summary>Runs the script in <paramref name="dir"/>'s game (data in <c>dir/data</c>); false, with the reason printed, when it failed.</summary>
    public static bool Run(string dir, string script, IEnumerable<string> extraArgs, IDictionary<string, string>? environment = null)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "VoriDazi.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { exe, "--offline", "--ads", "unlock", "--seed", "5", "--data-dir", Path.Combine(dir, "data"), "--script", script }
                     .Concat(extraArgs))
            psi.ArgumentList.Add(a);
        psi.Environment["VORIDAZI_NO_AUDIO"] = "1";
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) psi.Environment[key] = value;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode == 0) return true;
        Console.Error.WriteLine($"the game exited with {p.ExitCode}: {err.Result}");
        return false;
    }
}
