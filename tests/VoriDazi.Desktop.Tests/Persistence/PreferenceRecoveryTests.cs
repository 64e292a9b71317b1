/*
 * Checks what SqlitePreferenceStore does when its database file is damaged or empty, or when the
 * folder cannot be used. Each test prepares files in a temporary folder, opens a store there, then
 * compares the store's recovery properties, the lines sent to _reports and the files left on disk.
 * Damage should move the old file to a time-stamped name and start a fresh database, whereas
 * folder or permission trouble should throw DataFolderException. xUnit builds a new instance for
 * each test case, so _dir and _reports start empty.
 */
using Microsoft.Data.Sqlite;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

public sealed class PreferenceRecoveryTests : IDisposable
{
    private static readonly DateTime FixedNow = new(2026, 12, 23, 8, 30, 0);
    /// <summary>
    /// The stamp is FixedNow written as yyyyMMdd-HHmmss, so 2026-12-23 08:30:00 gives
    /// 20261223-083000; change both constants together.
    /// </summary>
    private const string CorruptName = "prefs.db.corrupt-20261223-083000";

    private readonly TempFolder _dir = new();
    private readonly List<string> _reports = new();

    public void Dispose() => _dir.Dispose();

    private string DbPath => _dir.File(SqlitePreferenceStore.FileName);

    /// <summary>
    /// The fixed clock makes the backup name predictable and puts two recoveries of one test in the
    /// same second.
    /// </summary>
    private SqlitePreferenceStore OpenStore() => new(_dir.Path, _reports.Add, () => FixedNow);

    /// <summary>A real database with enough rows to span many pages, closed (WAL checkpointed).</summary>
    private void WriteRealDatabase()
    {
        using var store = OpenStore();
        // 400 values of at least 201 characters come to over 80,000 bytes, well beyond the 5096
        // bytes kept by the largest fixed cut.
        for (var i = 0; i < 400; i++) store.SetString($"key{i:D4}", new string('v', 200) + i);
    }

    /// <summary>
    /// Each name needs a matching case in Damage, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string> DamagedFiles() => new()
    {
        "garbage", "text", "header-only", "truncated-half", "truncated-page-and-a-bit", "wrong-schema", "folder",
    };

    private void Damage(string kind)
    {
        switch (kind)
        {
            case "garbage":
                var bytes = new byte[8192];
                // A fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "text":
                File.WriteAllText(DbPath, "this is not a database\n");
                break;
            case "header-only":
                WriteRealDatabase();
                // The SQLite file header is 100 bytes long, so it stays whole while the rest of
                // the first page is gone.
                Truncate(100);
                break;
            case "truncated-half":
                WriteRealDatabase();
                Truncate(new FileInfo(DbPath).Length / 2);
                break;
            case "truncated-page-and-a-bit":
                WriteRealDatabase();
                // With SQLite's default page size of 4096 bytes, this keeps one whole page and
                // 1000 bytes of the second.
                Truncate(4096 + 1000);
                break;
            case "wrong-schema":
                // This file is valid SQLite, but its prefs table has other columns. Pooling is off
                // so that disposing really closes the file before the store has to move it.
                using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('a', x'00');";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "folder":
                // A folder takes the database's place; inside.txt gives Contents something to
                // compare after the move.
                Directory.CreateDirectory(DbPath);
                File.WriteAllText(Path.Combine(DbPath, "inside.txt"), "x");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    private void Truncate(long length)
    {
        // SQLite could replay a leftover -wal over the cut file and so undo the damage.
        Assert.False(File.Exists(DbPath + "-wal"), "the database should be checkpointed before it is cut");
        using var fs = new FileStream(DbPath, FileMode.Open, FileAccess.Write);
        // SetLength would silently extend a shorter file, so the size is checked first.
        Assert.True(fs.Length > length, "the database is too small to be cut there");
        fs.SetLength(length);
    }

    private static byte[] Contents(string path) =>
        Directory.Exists(path) ? File.ReadAllBytes(Path.Combine(path, "inside.txt")) : File.ReadAllBytes(path);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_database_is_kept_aside_and_a_fresh_one_opens(string kind)
    {
        Damage(kind);
        // Read before the store opens, because opening moves the file away.
        var original = Contents(DbPath);

        using (var store = OpenStore())
        {
            Assert.True(store.Recovered);
            Assert.Equal(_dir.File(CorruptName), store.RecoveredFrom);
            Assert.Empty(store.Snapshot());
            store.SetInt("fresh", 1);
        }

        Assert.Equal(original, Contents(_dir.File(CorruptName)));
        var line = Assert.Single(_reports);
        Assert.Contains(CorruptName, line);
        Assert.Contains(DbPath, line);
        Assert.DoesNotContain('\n', line);

        // The fresh database is healthy: it reopens without another recovery and keeps its values.
        _reports.Clear();
        using (var again = OpenStore())
        {
            Assert.False(again.Recovered);
            Assert.Equal(1, again.GetInt("fresh"));
        }
        Assert.Empty(_reports);
    }

    [Fact]
    public void The_wal_and_shm_files_move_with_the_damaged_database()
    {
        File.WriteAllText(DbPath, "not a database");
        File.WriteAllText(DbPath + "-wal", "wal bytes");
        File.WriteAllText(DbPath + "-shm", "shm bytes");

        using (OpenStore()) { }

        Assert.Equal("wal bytes", File.ReadAllText(_dir.File(CorruptName + "-wal")));
        // The -shm is only an index of the -wal, which SQLite may rebuild while it looks: it moves, its bytes may not stay.
        Assert.True(File.Exists(_dir.File(CorruptName + "-shm")));
        // Checked after the store is closed: an open fresh database in WAL mode could have a -wal
        // of its own under this name.
        Assert.False(File.Exists(DbPath + "-wal"));
        Assert.Single(_reports);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_a_counter()
    {
        File.WriteAllText(DbPath, "first");
        using (OpenStore()) { }
        // Removes the fresh database left by the first recovery, so that a second damaged one can
        // take its place.
        File.Delete(DbPath);
        File.Delete(DbPath + "-wal");
        File.Delete(DbPath + "-shm");
        File.WriteAllText(DbPath, "second");
        File.WriteAllText(DbPath + "-wal", "not the first one's");

        // The first backup already holds the stamped name, so the second gets -2, placed before
        // any -wal ending.
        using (var store = OpenStore())
            Assert.Equal(_dir.File(CorruptName + "-2"), store.RecoveredFrom);

        Assert.Equal("first", File.ReadAllText(_dir.File(CorruptName)));
        Assert.Equal("second", File.ReadAllText(_dir.File(CorruptName + "-2")));
        Assert.Equal("not the first one's", File.ReadAllText(_dir.File(CorruptName + "-2-wal")));
        Assert.Equal(2, _reports.Count);
    }

    [Fact]
    public void An_empty_file_is_an_empty_database_not_a_damaged_one()
    {
        // SQLite takes a file of zero bytes for a new database, so there is nothing to set aside.
        File.WriteAllBytes(DbPath, []);
        using (var store = OpenStore())
        {
            Assert.False(store.Recovered);
            store.SetString("a", "b");
        }
        Assert.Empty(_reports);
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
    }

    [Fact]
    public void A_folder_that_cannot_exist_throws_DataFolderException_naming_it()
    {
        File.WriteAllText(_dir.File("plain-file"), "x");
        // A path below a plain file cannot be created, which makes the failure independent of
        // permissions.
        var folder = Path.Combine(_dir.File("plain-file"), "VoriDazi");

        var e = Assert.Throws<DataFolderException>(() => new SqlitePreferenceStore(folder, _reports.Add));
        Assert.Contains(folder, e.Message);
        Assert.Equal(folder, e.Folder);
        Assert.Empty(_reports);
    }

    [PermissionsFact]
    public void A_read_only_folder_throws_DataFolderException_and_keeps_the_database()
    {
        if (OperatingSystem.IsWindows()) return; // skipped by the attribute; this tells the analyzer
        WriteRealDatabase();
        // Without the write bit the folder can still be listed and entered, but no file in it can
        // be created, renamed or deleted.
        File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.Throws<DataFolderException>(() => new SqlitePreferenceStore(_dir.Path, _reports.Add));
        }
        finally
        {
            // Runs even when the assertion fails, since the folder's files cannot be deleted until
            // it is writable again.
            File.SetUnixFileMode(_dir.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.True(File.Exists(DbPath));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
    }

    [PermissionsFact]
    public void A_write_protected_database_throws_DataFolderException_and_is_left_alone()
    {
        if (OperatingSystem.IsWindows()) return; // skipped by the attribute; this tells the analyzer
        WriteRealDatabase();
        // Only the file is protected here; the folder would still allow a rename, so this pins
        // that a missing permission is not treated as damage.
        File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
        var e = Assert.Throws<DataFolderException>(() => new SqlitePreferenceStore(_dir.Path, _reports.Add));
        Assert.Contains("read-only", e.Message);
        Assert.True(File.Exists(DbPath));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        Assert.Empty(_reports);
    }
}
