using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

/// <summary>
/// The game started on data folders an unlucky machine leaves behind: each either starts with every
/// row that could be read (saying in one line what it set right) or refuses with one line and exit
/// code 2, leaving the folder as it was. Nothing hangs, nothing prints a stack trace.
/// </summary>
public sealed class DamagedFolderTests
{
    /// <summary>Rows written before each case damages the folder: enough to span many pages.</summary>
    private const int Rows = 400;

    public static TheoryData<string, int, string> Table() => new()
    {
        // name, exit code, what the one line says
        { "lock file is a folder", 2, "cannot be locked" },
        { "analytics log is a folder", 2, "The analytics log" },
        { "store is a pipe", 2, "is not a regular file" },
        { "hot journal of a killed writer", 0, "rolled back a write left unfinished" },
        { "garbage journal beside a good store", 0, "was not a rollback journal" },
        { "damaged index page", 0, $"started a fresh store with the {Rows + 1} rows that could still be read (0 lost)" },
        { "damaged table page", 0, "rows that could still be read (" },
        { "torn analytics line", 0, "ended in a torn line" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_damaged_folder_starts_with_what_can_be_kept_or_refuses_with_one_line(string name, int exitCode, string message)
    {
        var dir = DesktopProcess.TempFolder("vd-damaged");
        var db = Path.Combine(dir, SqlitePreferenceStore.FileName);
        Seed(dir);
        Damage(name, dir);
        var before = Listing(dir);

        var dump = Path.Combine(DesktopProcess.TempFolder("vd-damaged-out"), "dump.json");
        var script = Path.Combine(Path.GetDirectoryName(dump)!, "s.txt");
        File.WriteAllText(script, $"frames 2\ndump {dump}\n");
        var r = DesktopProcess.Run(["--headless", "--offline", "--data-dir", dir, "--script", script], TimeSpan.FromSeconds(60));

        Assert.False(r.TimedOut, "the game hung");
        Assert.True(exitCode == r.ExitCode, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.DoesNotContain("   at ", r.Stderr);
        Assert.True(r.Stderr.Split('\n').Count(l => l.Contains(message, StringComparison.Ordinal)) == 1, r.Stderr);

        if (exitCode != 0)
        {
            // Refused: not one file moved or renamed; at most the lock and the log are new.
            Assert.Equal(before, Listing(dir).Where(f => !before.Contains(f) ? f is not (DataFolderLock.FileName or "log.txt") : true).ToArray());
            return;
        }

        var prefs = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("prefs");
        var kept = Enumerable.Range(0, Rows).Count(i => prefs.TryGetProperty(Key(i), out var v) && v.GetString() == Value(i));
        switch (name)
        {
            case "damaged table page":
                // One leaf page holds a dozen rows; every other row is read from the front, the back or the key index.
                Assert.InRange(kept, Rows - 40, Rows - 1);
                Assert.Contains($"({Rows - kept} lost)", r.Stderr);
                break;
            default:
                Assert.Equal(Rows, kept);
                break;
        }
        Assert.Equal(777, JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("coins").GetInt32());
        if (name.Contains("journal", StringComparison.Ordinal)) Assert.False(File.Exists(db + "-journal"));
        if (name == "garbage journal beside a good store") Assert.Single(Directory.GetFiles(dir, "prefs.db-journal.corrupt-*"));
        if (name.StartsWith("damaged", StringComparison.Ordinal))
            Assert.Single(Directory.GetFiles(dir, "prefs.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        if (name == "torn analytics line")
            foreach (var line in File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"))) JsonDocument.Parse(line).Dispose();
    }

    [AnotherUserTheory]
    [InlineData("prefs.db", UnixFileMode.None, "cannot be read (permission denied)")]
    [InlineData("prefs.db", UnixFileMode.UserRead, "is read-only")]
    [InlineData("VoriDazi.lock", UnixFileMode.UserRead, "cannot be locked")]
    [InlineData("analytics.jsonl", UnixFileMode.UserRead, "The analytics log")]
    public void A_file_the_game_may_not_use_is_refused_and_never_moved(string file, UnixFileMode mode, string message)
    {
        if (OperatingSystem.IsWindows()) return; // Unix permissions only
        var dir = DesktopProcess.TempFolder("vd-denied");
        Seed(dir);
        var path = Path.Combine(dir, file);
        if (!File.Exists(path)) File.WriteAllText(path, "");
        File.SetUnixFileMode(path, mode);
        var before = Listing(dir);
        var r = RunAsAnotherUser(dir, ["--headless", "--offline", "--data-dir", dir])!;

        Assert.True(r.ExitCode == 2, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Single(r.Stderr.Split('\n'), l => l.Contains(message, StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", r.Stderr);
        // Nothing moved; new are at most the lock, the log and the index files a reader of the store makes.
        Assert.Equal(before, Listing(dir).Where(f => before.Contains(f) || f is not (DataFolderLock.FileName or "log.txt" or "prefs.db-wal" or "prefs.db-shm")).ToArray());
    }

    // ---- the cases --------------------------------------------------------------------------

    private static string Key(int i) => $"key{i:D4}";

    private static string Value(int i) => new string('v', 200) + i;

    /// <summary>A closed, checkpointed store of <see cref="Rows"/> text rows and a purse of 777 coins.</summary>
    private static void Seed(string dir)
    {
        using var store = new SqlitePreferenceStore(dir);
        for (var i = 0; i < Rows; i++) store.SetString(Key(i), Value(i));
        store.SetString("KeyUtils.PlayerData", "{\"0\":777}");
    }

    private static void Damage(string name, string dir)
    {
        var db = Path.Combine(dir, SqlitePreferenceStore.FileName);
        switch (name)
        {
            case "lock file is a folder":
                Directory.CreateDirectory(Path.Combine(dir, DataFolderLock.FileName));
                break;
            case "analytics log is a folder":
                Directory.CreateDirectory(Path.Combine(dir, "analytics.jsonl"));
                break;
            case "store is a pipe":
                File.Delete(db);
                Assert.Equal(0, mkfifo(db, 0b110_110_110));
                break;
            case "hot journal of a killed writer":
                KillMidTransaction(dir);
                break;
            case "garbage journal beside a good store":
                var junk = new byte[3000];
                new Random(3).NextBytes(junk);
                junk[0] = 0x42;
                File.WriteAllBytes(db + "-journal", junk);
                break;
            case "damaged index page":
                Scribble(db, RootPage(db, "sqlite_autoindex_prefs_1"));
                break;
            case "damaged table page":
                // The leaf that holds row 200, in the middle of the table: its header and cell pointers become noise.
                Scribble(db, PageHolding(db, Value(200)));
                break;
            case "torn analytics line":
                File.WriteAllText(Path.Combine(dir, "analytics.jsonl"), "{\"time\":\"x\",\"name\":\"a\",\"params\":{}}\n{\"time\":\"2026-");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name);
        }
    }

    /// <summary>
    /// A writer killed in the middle of a transaction: the store in rollback-journal mode, a
    /// transaction that has already spilled changed pages into the file, and the file and its
    /// journal copied away at that moment, as a kill would leave them.
    /// </summary>
    private static void KillMidTransaction(string dir)
    {
        var db = Path.Combine(dir, SqlitePreferenceStore.FileName);
        var work = DesktopProcess.TempFolder("vd-writer");
        File.Copy(db, Path.Combine(work, "prefs.db"));
        using (var c = new SqliteConnection($"Data Source={Path.Combine(work, "prefs.db")};Pooling=False"))
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=DELETE");
            Exec(c, "PRAGMA cache_size=1");
            using var tx = c.BeginTransaction();
            Exec(c, "UPDATE prefs SET value = 'torn' WHERE key LIKE 'key%'", tx);
            Exec(c, "UPDATE prefs SET value = '{\"0\":1}' WHERE key = 'KeyUtils.PlayerData'", tx);
            Assert.True(File.Exists(Path.Combine(work, "prefs.db-journal")));
            File.Copy(Path.Combine(work, "prefs.db"), db, overwrite: true);
            File.Copy(Path.Combine(work, "prefs.db-journal"), db + "-journal");
            tx.Rollback();
        }
    }

    private static int RootPage(string db, string name)
    {
        // Read-write, so closing checkpoints and removes the -wal a reader would leave.
        using var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = $n";
        cmd.Parameters.AddWithValue("$n", name);
        return Convert.ToInt32(cmd.ExecuteScalar());
    }

    /// <summary>The 1-based number of the page whose bytes hold the text.</summary>
    private static int PageHolding(string db, string text)
    {
        var bytes = File.ReadAllBytes(db);
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));
        Assert.True(at >= 0, "the text is not in the file");
        return at / 4096 + 1;
    }

    /// <summary>Overwrites the first 64 bytes of a page (1-based) with noise.</summary>
    private static void Scribble(string db, int page)
    {
        Assert.False(File.Exists(db + "-wal"), "the store should be checkpointed");
        using var fs = new FileStream(db, FileMode.Open, FileAccess.ReadWrite);
        var noise = new byte[64];
        new Random(page).NextBytes(noise);
        fs.Position = (page - 1) * 4096L;
        fs.Write(noise);
    }

    private static void Exec(SqliteConnection c, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static string[] Listing(string dir) =>
        Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Runs the game as a user without rights to what the test made unreadable: the test's own user,
    /// or, for root (who reads everything), the user nobody through setpriv. Null when root cannot
    /// hand the run to nobody here (no setpriv, or the game's files are not readable by others).
    /// </summary>
    private static DesktopProcess.Result? RunAsAnotherUser(string dir, string[] args)
    {
        if (!ExternalTools.IsRoot) return DesktopProcess.Run(args);
        if (!ExternalTools.NobodyCanRunTheGame) return null;
        foreach (var entry in Directory.EnumerateFileSystemEntries(dir).Append(dir)) Assert.Equal(0, chown(entry, Nobody, Nobody));
        using var p = Process.Start(AsNobody(args, dir))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game hung");
        }
        return new DesktopProcess.Result(p.ExitCode, stdout.Result, stderr.Result, false);
    }

    internal const int Nobody = 65534;

    internal static ProcessStartInfo AsNobody(string[] args, string home)
    {
        var psi = DesktopProcess.StartInfo(args);
        var dotnet = psi.FileName;
        psi.FileName = "/usr/bin/setpriv";
        psi.ArgumentList.Insert(0, dotnet);
        foreach (var a in new[] { "--clear-groups", $"--regid={Nobody}", $"--reuid={Nobody}" }) psi.ArgumentList.Insert(0, a);
        psi.Environment["HOME"] = home;
        psi.Environment["DOTNET_CLI_HOME"] = home;
        return psi;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}
