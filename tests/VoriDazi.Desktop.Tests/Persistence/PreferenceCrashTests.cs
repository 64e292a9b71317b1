/*
 * Plays one long script of preference writes into the game, run after run, each time in a new data
 * folder and with a kill at a different moment. RunAndKill starts the child, polls
 * FirstWriteLanded until the first key is committed, waits the chosen delay and kills it. The test
 * then reopens the folder with SqlitePreferenceStore and compares what survived with the values
 * ValueFor computes again. DesktopDll and DotnetHost find the program to launch.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

/// <summary>
/// The game killed with SIGKILL in the middle of a burst of preference writes: the database must
/// open cleanly afterwards and hold exactly the writes that completed, in order, with nothing torn.
/// </summary>
public sealed partial class PreferenceCrashTests : IDisposable
{
    /// <summary>
    /// The writes must outlast the delay in at least one run, or the last assert fails.
    /// </summary>
    private const int Lines = 50_000;
    private const int Kills = 20;

    private readonly TempFolder _dir = new();
    private readonly ITestOutputHelper _output;

    public PreferenceCrashTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The value follows from the index alone, so the check needs no stored copy, and a value under
    /// the wrong key shows up. Lengths run from 40 to 99 fill letters: index 27 gives "v27-" and 67
    /// times 'b'.
    /// </summary>
    private static string ValueFor(int i) =>
        "v" + i.ToString(CultureInfo.InvariantCulture) + "-" + new string((char)('a' + i % 26), 40 + i % 60);

    [Fact]
    [Trait("Category", "Slow")]
    public void Killing_the_game_mid_write_leaves_a_clean_prefix_of_the_writes()
    {
        var dll = DesktopDll();
        var script = _dir.File("writes.txt");
        var sb = new StringBuilder();
        for (var i = 0; i < Lines; i++) sb.Append("set-pref k").Append(i).Append(" string ").Append(ValueFor(i)).Append('\n');
        sb.Append("quit\n");
        File.WriteAllText(script, sb.ToString());

        // The fixed seed repeats the same delays in each test run, but where a kill lands still
        // depends on the machine's speed.
        var random = new Random(20261223);
        var interrupted = 0;
        for (var run = 0; run < Kills; run++)
        {
            // A folder of its own keeps keys from an earlier run from hiding a gap in this one.
            var dataDir = Path.Combine(_dir.Path, "run" + run.ToString(CultureInfo.InvariantCulture));
            // The upper bound is exclusive, so the delay is 150 to 900 ms.
            var delayMs = random.Next(150, 901);
            var (killed, output) = RunAndKill(dll, dataDir, script, delayMs);
            var context = $"run {run}, killed after {delayMs} ms once writing had started; child output:\n{output}";

            var reports = new List<string>();
            int count;
            // Opening the store is part of the check: it must neither flag a recovery nor report
            // anything.
            using (var store = new SqlitePreferenceStore(dataDir, reports.Add))
            {
                Assert.False(store.Recovered, context + "\nrecovery: " + string.Join("\n", reports));
                Assert.Empty(reports);

                // Other keys the game may have stored are filtered out. Sorting is by number,
                // because as text k10 would come before k2.
                var indices = store.Snapshot()
                    .Select(kv => (kv, m: ScriptKey().Match(kv.Key)))
                    .Where(x => x.m.Success)
                    .Select(x => (index: int.Parse(x.m.Groups[1].Value, CultureInfo.InvariantCulture), value: x.kv.Value))
                    .OrderBy(x => x.index)
                    .ToList();
                count = indices.Count;
                for (var i = 0; i < indices.Count; i++)
                {
                    // In a prefix without gaps each sorted index equals its position. With 0, 1, 3
                    // left, position 2 fails and names k2 as missing and k3 as present.
                    Assert.True(indices[i].index == i, $"gap: key k{i} missing but k{indices[i].index} present ({context})");
                    Assert.True(ValueFor(i).Equals(indices[i].value), $"k{i} holds '{indices[i].value}' ({context})");
                }
            }

            _output.WriteLine($"run {run}: {(killed ? $"killed {delayMs} ms into the writes" : "finished before the kill")}, {count} of {Lines} writes kept");
            if (!killed)
            {
                Assert.True(count == Lines,
                    $"run {run}: the game ended by itself before the kill having kept {count} of {Lines} scripted writes " +
                    $"(does it run 'set-pref' script lines?); child output:\n{output}");
            }
            // RunAndKill saw k0 committed before it killed the game, so an empty store means a
            // committed write was lost.
            Assert.True(count > 0, "the kill came after writing had started, yet no write survived: " + context);
            // A kill after the last write but before the exit interrupts nothing, so it is not
            // counted.
            if (killed && count < Lines) interrupted++;
        }

        // Without this the test could pass although no kill ever hit the writes.
        Assert.True(interrupted > 0, $"no run was killed in the middle of the {Lines} writes: the writes finish too fast; use more lines");
    }

    /// <summary>
    /// Starts the game on the script, waits until its first scripted write is on disk, lets it run
    /// <paramref name="delayMs"/> more and kills it. False when it finished by itself before the kill.
    /// </summary>
    private static (bool killed, string output) RunAndKill(string dll, string dataDir, string script, int delayMs)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--headless", "--offline", "--data-dir", dataDir, "--script", script })
            psi.ArgumentList.Add(a);

        var output = new StringBuilder();
        // Output and error lines arrive on different threads, hence the lock. Text past the limit
        // is dropped but still read, so the child cannot block on a full pipe. Null marks the end
        // of a stream.
        void Collect(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            lock (output) { if (output.Length < 20_000) output.AppendLine(e.Data); }
        }

        using var child = new Process { StartInfo = psi };
        child.OutputDataReceived += Collect;
        child.ErrorDataReceived += Collect;
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var killed = false;
        try
        {
            var deadline = Stopwatch.StartNew();
            // Counting the delay from the first commit keeps the game's start-up time out of it.
            while (!FirstWriteLanded(dataDir))
            {
                if (child.HasExited) break;
                if (deadline.Elapsed > TimeSpan.FromSeconds(60))
                    Assert.Fail("the game wrote nothing within 60 s: " + output);
                Thread.Sleep(10);
            }
            if (!child.HasExited)
            {
                Thread.Sleep(delayMs);
                // The game may have finished during the sleep; then killed stays false and the
                // caller expects every write.
                if (!child.HasExited)
                {
                    child.Kill(); // SIGKILL on Unix: no handler, no flush, no finally
                    killed = true;
                }
            }
        }
        finally
        {
            // Reached with a live child when the wait above fails, so no game is left running.
            if (!child.HasExited) child.Kill();
            // Without a time limit this also waits for the redirected output to end, so the text
            // read below is complete, and the child is gone before the store is reopened.
            child.WaitForExit();
        }

        string text;
        lock (output) text = output.ToString();
        // A killed child's exit code tells nothing, so it is checked just for a game that ended by
        // itself.
        if (!killed) Assert.True(child.ExitCode == 0, $"the game failed with exit code {child.ExitCode} before the kill:\n{text}");
        return (killed, text);
    }

    /// <summary>Whether k0 is already committed, read through a separate read-only connection.</summary>
    private static bool FirstWriteLanded(string dataDir)
    {
        var db = Path.Combine(dataDir, SqlitePreferenceStore.FileName);
        if (!File.Exists(db)) return false;
        try
        {
            // Read-only mode keeps the polling from creating or changing the database, and without
            // pooling no connection stays open between polls. The short timeout limits the wait on
            // a busy database.
            using var c = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 }.ToString());
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT 1 FROM prefs WHERE key = 'k0'";
            return cmd.ExecuteScalar() != null;
        }
        catch (SqliteException)
        {
            return false; // not created yet, or the table is not there yet
        }
    }

    /// <summary>The built game of this configuration: src/VoriDazi.Desktop/bin/CONFIG/net10.0 (or $VORIDAZI_DESKTOP_DLL).</summary>
    private static string DesktopDll()
    {
        // A build elsewhere (another output path) can be named explicitly.
        var overridden = Environment.GetEnvironmentVariable("VORIDAZI_DESKTOP_DLL");
        if (!string.IsNullOrEmpty(overridden))
        {
            Assert.True(File.Exists(overridden), $"VORIDAZI_DESKTOP_DLL names {overridden}, which does not exist");
            return overridden;
        }

        // Climbs from the test's output folder to the first parent holding the solution file.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "VoriDazi.slnx"))) dir = dir.Parent;
        Assert.True(dir != null, "cannot find the repository root (VoriDazi.slnx) above " + AppContext.BaseDirectory);

        // The test assembly's own configuration selects the game's, so a Release test run starts
        // the Release game.
        var config = typeof(PreferenceCrashTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var dll = Path.Combine(dir.FullName, "src", "VoriDazi.Desktop", "bin", config, "net10.0", "VoriDazi.Desktop.dll");
        Assert.True(File.Exists(dll), $"the game is not built at {dll}: build the solution first");
        return dll;
    }

    /// <summary>
    /// Prefers the host named by the environment, then the current process if that is dotnet
    /// itself, and last leaves the search to PATH.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }

    /// <summary>
    /// Anchored at both ends: "k12" matches with 12 as its group, "key12" does not.
    /// </summary>
    [GeneratedRegex(@"^k(\d+)$")]
    private static partial Regex ScriptKey();
}
