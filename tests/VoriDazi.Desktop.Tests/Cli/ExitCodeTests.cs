/*
 * Starts the real executable through DesktopProcess and judges it from outside, by exit code,
 * console output and the files it leaves. Each test works in a temporary folder of its own, and
 * most pass a short script that makes a headless game end by itself. Some tests then open the data
 * folder from the test process, which works only once the game has let go of it.
 */
namespace VoriDazi.Desktop.Tests;

/// <summary>The executable's contract for bad input: usage errors exit 2, script errors exit 1.</summary>
public sealed class ExitCodeTests
{
    [Fact]
    public void Unknown_option_prints_usage_on_stderr_and_exits_2()
    {
        var r = DesktopProcess.Run(["--no-such-option"]);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("unknown option '--no-such-option'", r.Stderr);
        Assert.Contains("Usage:", r.Stderr);
    }

    /// <summary>
    /// Help that was asked for goes to stdout with exit 0, whereas the usage text after a bad
    /// option goes to stderr.
    /// </summary>
    [Fact]
    public void Help_prints_every_option()
    {
        var r = DesktopProcess.Run(["--help"]);
        Assert.Equal(0, r.ExitCode);
        foreach (var option in new[] { "--data-dir", "--headless", "--script", "--seed", "--offline", "--remote", "--ads", "--window", "--fullscreen", "--help" })
            Assert.Contains(option, r.Stdout);
    }

    [Fact]
    public void A_malformed_script_line_reports_its_number_and_exits_1_before_touching_the_data_folder()
    {
        var dir = DesktopProcess.TempFolder("vd-script");
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllText(script, "wait 1\n\ntap 1\n");
        var data = Path.Combine(dir, "data");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", data, "--script", script]);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("line 3: tap needs 2 numbers", r.Stderr);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_failing_command_exits_1_with_its_line()
    {
        var dir = DesktopProcess.TempFolder("vd-script");
        var script = Path.Combine(dir, "fail.txt");
        File.WriteAllText(script, "frames 2\nexpect-scene NoSuchScene\nwait 100\n");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", Path.Combine(dir, "data"), "--script", script]);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("line 2: scene 'NoSuchScene' is not loaded", r.Stderr);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_exits_2_with_a_clear_message()
    {
        var dir = DesktopProcess.TempFolder("vd-data");
        // A plain file stands where a parent folder is needed, so creating the subfolder fails on
        // any system, whatever the user's rights.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "not a folder");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", Path.Combine(blocker, "sub")]);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(Path.Combine(blocker, "sub"), r.Stderr);
    }

    [Fact]
    public void Headless_script_runs_and_dump_has_every_fixed_member()
    {
        var dir = DesktopProcess.TempFolder("vd-dump");
        // The "out" folder does not exist yet, so the dump command has to create it.
        var dumpPath = Path.Combine(dir, "out", "dump.json");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, $"set-pref Early int 5\nwait 1\ndump {dumpPath}\n");
        var r = DesktopProcess.Run(["--headless", "--offline", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--script", script]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dumpPath));
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Names and order are both compared, so a new member must be added to this list, and at
        // its end.
        Assert.Equal(new[]
        {
            "frame", "time", "unscaledTime", "timeScale", "scenes", "currentScene", "gameState", "popups", "texts",
            "buttons", "notices", "coins", "pet", "run", "sounds", "music", "ads", "analytics", "frameTimes", "prefs",
            // Added after the fixed ones, so their order stays as it was.
            "ranking",
        }, names);
        // One second of game time is 60 frames; the range leaves room for two more around the
        // script's commands.
        Assert.InRange(doc.RootElement.GetProperty("frame").GetInt32(), 60, 62);
        Assert.Equal(5, doc.RootElement.GetProperty("prefs").GetProperty("Early").GetInt32());
        Assert.True(doc.RootElement.GetProperty("frameTimes").GetProperty("count").GetInt32() >= 60);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_2_and_does_not_touch_the_store()
    {
        var dir = DesktopProcess.TempFolder("vd-lock");
        // The test process itself plays the first copy and holds the lock while the second one
        // starts. The missing prefs.db shows that the second gave up before opening the store.
        Assert.True(VoriDazi.Desktop.Persistence.DataFolderLock.TryAcquire(dir, out var held));
        using (held)
        {
            var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", dir]);
            Assert.Equal(2, r.ExitCode);
            Assert.Contains("VoriDazi is already running with this data folder", r.Stderr);
            Assert.False(File.Exists(Path.Combine(dir, "prefs.db")));
        }
    }

    [Fact]
    public void Export_sounds_writes_one_wav_per_sound_and_track()
    {
        var dir = Path.Combine(DesktopProcess.TempFolder("vd-sounds"), "wav");
        var r = DesktopProcess.Run(["--export-sounds", dir]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var names = Directory.GetFiles(dir, "*.wav").Select(f => Path.GetFileNameWithoutExtension(f)!).Order();
        // The expected names come from the enums, so a new sound or track without a WAV fails
        // here. NONE is dropped from the three sound enums only; each MusicType value needs a
        // file.
        var expected = Enum.GetNames<VoriDazi.Game.Audio.SoundUI>().Concat(Enum.GetNames<VoriDazi.Game.Audio.SoundGamePlay>())
            .Concat(Enum.GetNames<VoriDazi.Game.Audio.SoundClickItem>()).Where(n => n != "NONE")
            .Concat(Enum.GetNames<VoriDazi.Game.Audio.MusicType>());
        Assert.Equal(expected.Order(), names);
    }

    [Fact]
    public void A_corrupt_save_is_moved_aside_with_one_console_line_and_the_game_starts()
    {
        var dir = DesktopProcess.TempFolder("vd-corrupt");
        // The bytes run 0, 37, 74 and so on, wrapping at 256, so the file lacks the header text
        // that SQLite databases begin with. Being a fixed pattern, it fails the same way on each
        // run.
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, "set-pref After int 1\nframes 2\n");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", dir, "--script", script]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // Both streams are searched together, so the same notice printed on stdout and stderr
        // would count as two and fail.
        var consoleLines = (r.Stdout + r.Stderr).Split('\n').Where(l => l.Contains("prefs.db.corrupt-")).ToArray();
        Assert.Single(consoleLines);
        Assert.Single(Directory.GetFiles(dir, "prefs.db.corrupt-*"));
        Assert.Contains("prefs.db.corrupt-", File.ReadAllText(Path.Combine(dir, "log.txt")));
        // Reading the value back shows that a fresh, working store took the place of the damaged
        // one.
        using var store = VoriDazi.Desktop.Persistence.SqlitePreferenceStore.Open(dir, _ => { });
        Assert.Equal(1, store.GetInt("After"));
    }

    [Fact]
    public async Task SIGTERM_shuts_down_as_Ctrl_C_does()
    {
        // On Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return; // no signals there
        var dir = DesktopProcess.TempFolder("vd-term");
        var script = Path.Combine(dir, "s.txt");
        // The long wait keeps the game busy, so that the signal ends it and not the script.
        File.WriteAllText(script, "set-pref Before int 1\nwait 3600\n");
        var log = Path.Combine(dir, "log.txt");
        using var p = System.Diagnostics.Process.Start(DesktopProcess.StartInfo(["--headless", "--offline", "--data-dir", dir, "--script", script]))!;
        // Both pipes are drained in the background; a child that fills an unread pipe would block
        // and never exit.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        // Running: the game has started and the hour of game time is under way.
        var started = System.Diagnostics.Stopwatch.StartNew();
        // The signal must not arrive before start-up is done, so the log is polled for a line
        // written by then. After 60 seconds the loop gives up and the signal is sent anyway.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("App-open ad", StringComparison.Ordinal)) && started.Elapsed < TimeSpan.FromSeconds(60))
            Thread.Sleep(50);
        // 15 is SIGTERM, and kill returns 0 when the signal could be sent.
        Assert.Equal(0, kill(p.Id, 15));

        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "SIGTERM did not stop the game");
        var errors = await stderr;
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {errors}");
        Assert.EndsWith("VoriDazi stopped", File.ReadAllLines(log)[^1]);
        // Closed as on a normal quit: the store checkpointed, the lock free.
        Assert.False(File.Exists(Path.Combine(dir, "prefs.db-wal")));
        // Acquiring the lock here shows that the game released it; it is disposed at once so the
        // test holds nothing.
        Assert.True(VoriDazi.Desktop.Persistence.DataFolderLock.TryAcquire(dir, out var again));
        again!.Dispose();
    }

    /// <summary>
    /// The method name is also the libc entry point, hence the lower case. It is looked up at the
    /// first call, which the early return prevents on Windows.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
