/*
 * Exercises SqlitePreferenceStore in ordinary use: typed reads and writes, deletes, snapshots,
 * commits, parallel callers and disposal. Many tests write through one store, pass it to Reopen
 * and read again, so a value that lived only in memory would be missed. The commit test instead
 * reads the file through a second connection while the store is open. Lines the store reports
 * collect in _reports, which tests check where a value is refused or replaced, or where silence is
 * expected.
 */
using Microsoft.Data.Sqlite;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _reports = new();

    public void Dispose() => _dir.Dispose();

    private SqlitePreferenceStore OpenStore() => new(_dir.Path, _reports.Add);

    /// <summary>
    /// Disposes the old store before opening the new one, so the result can only know what reached
    /// the file. Callers assign the result back to their variable, because the store passed in no
    /// longer accepts writes.
    /// </summary>
    private SqlitePreferenceStore Reopen(SqlitePreferenceStore store)
    {
        store.Dispose();
        return OpenStore();
    }

    [Fact]
    public void Values_of_every_type_survive_a_reopen_exactly()
    {
        // 30,000 groups of three characters make 90,000 characters; in UTF-8 a group takes 1 + 2 +
        // 3 bytes, so the text is 180,000 bytes.
        var big = string.Concat(Enumerable.Range(0, 30_000).Select(i => (char)('a' + i % 26) + "é✓"));
        var ints = new Dictionary<string, int> { ["i.zero"] = 0, ["i.min"] = int.MinValue, ["i.max"] = int.MaxValue, ["i.neg"] = -42 };
        var floats = new Dictionary<string, float>
        {
            ["f.third"] = 1f / 3f, ["f.negzero"] = -0f, ["f.eps"] = float.Epsilon, ["f.max"] = float.MaxValue, ["f.min"] = float.MinValue,
        };
        // The zero character would expose text cut short at a terminator, and the quotes in the
        // last key would break SQL built by joining strings.
        var strings = new Dictionary<string, string>
        {
            ["s.empty"] = "", ["s.json"] = "{\"0\":0,\"a\":[1,2]}", ["s.unicode"] = "héllo ✓ 🐱 日本",
            ["s.nul"] = "a\0b", ["s.lines"] = "one\r\ntwo\n", ["s.big"] = big, ["key with spaces ' \" ;"] = "x",
        };

        var store = OpenStore();
        foreach (var (k, v) in ints) store.SetInt(k, v);
        foreach (var (k, v) in floats) store.SetFloat(k, v);
        foreach (var (k, v) in strings) store.SetString(k, v);
        store = Reopen(store);

        using (store)
        {
            // The fallback 7 is not among the stored numbers, so a lost row cannot pass for a
            // stored one.
            foreach (var (k, v) in ints) Assert.Equal(v, store.GetInt(k, 7));
            // Compares bits because -0f equals 0f as a number, which would hide a lost sign.
            foreach (var (k, v) in floats)
                Assert.Equal(BitConverter.SingleToInt32Bits(v), BitConverter.SingleToInt32Bits(store.GetFloat(k, 7f)));
            foreach (var (k, v) in strings) Assert.Equal(v, store.GetString(k, "default"));
            Assert.Equal(ints.Count + floats.Count + strings.Count, store.Snapshot().Count);
        }
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_is_refused_with_one_line_and_the_old_value_stays(float value)
    {
        var store = OpenStore();
        store.SetFloat("f", 1.5f);
        // The refused write must not throw. Reading 1.5 both before and after the reopen shows
        // that neither memory nor the file took the new value.
        store.SetFloat("f", value);
        Assert.Equal(1.5f, store.GetFloat("f"));
        store = Reopen(store);
        using (store) Assert.Equal(1.5f, store.GetFloat("f"));
        var line = Assert.Single(_reports);
        Assert.Contains("'f'", line);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_read_of_another_type_returns_the_default_before_and_after_reopen(string stored)
    {
        var store = OpenStore();
        // Each variant stores a form of 5, so a store that converted between types would return 5
        // where the default is expected.
        switch (stored)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 5f); break;
            default: store.SetString("k", "5"); break;
        }

        // Pass 0 reads from the store that made the write, pass 1 from one loaded from the file.
        // The reopen ending pass 1 leaves one more store, disposed after the loop.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.True(store.HasKey("k"));
            Assert.Equal(stored == "int" ? 5 : -1, store.GetInt("k", -1));
            Assert.Equal(stored == "float" ? 5f : -1f, store.GetFloat("k", -1f));
            Assert.Equal(stored == "string" ? "5" : "none", store.GetString("k", "none"));
            store = Reopen(store);
        }
        store.Dispose();
    }

    [Fact]
    public void Overwriting_a_key_with_another_type_replaces_it()
    {
        var store = OpenStore();
        store.SetInt("k", 1);
        store.SetString("k", "text");
        store.SetFloat("k", 2.5f);
        store = Reopen(store);
        using (store)
        {
            Assert.Equal(2.5f, store.GetFloat("k"));
            // The stored 2.5 is not rounded to 2: a read of the wrong type gives that type's
            // default and leaves the value in place.
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal("", store.GetString("k"));
            Assert.Single(store.Snapshot());
        }
        // No reader of the key understood the old value, so it goes, but each time with one line showing it.
        Assert.Equal(new[]
        {
            "Preferences: 'k' held the int 1, not a string; it is replaced.",
            "Preferences: 'k' held the string \"text\", not a float; it is replaced.",
        }, _reports);
    }

    [Fact]
    public void Missing_keys_read_as_the_default()
    {
        using var store = OpenStore();
        Assert.False(store.HasKey("nope"));
        Assert.Equal(9, store.GetInt("nope", 9));
        Assert.Equal(9f, store.GetFloat("nope", 9f));
        Assert.Equal("d", store.GetString("nope", "d"));
        Assert.Equal("", store.GetString("nope"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_persist()
    {
        var store = OpenStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that does not exist must pass quietly.
        store.DeleteKey("never-there");
        store = Reopen(store);

        Assert.True(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(0, store.GetInt("b"));
        Assert.Equal(new[] { "a", "c" }, store.Snapshot().Select(kv => kv.Key));

        store.DeleteAll();
        Assert.Empty(store.Snapshot());
        // A write after DeleteAll shows that the store stays usable once emptied, and the reopen
        // shows that the old rows do not return.
        store.SetInt("after", 1);
        store = Reopen(store);
        using (store)
            Assert.Equal(new[] { "after" }, store.Snapshot().Select(kv => kv.Key));
    }

    [Fact]
    public void Snapshot_lists_every_key_with_its_typed_value_in_ordinal_order()
    {
        var store = OpenStore();
        store.SetString("b", "x");
        store.SetInt("B", 1);
        store.SetFloat("a.b", 0.5f);
        store.SetInt("aa", 2);
        store.SetInt("a", 3);
        store.SetString("é", "accent");
        store.SetInt("_", 4);
        // Ordinal order goes by character code: B is 66, _ is 95, a is 97 and é is 233. A prefix
        // comes first, so a precedes a.b, and the dot (46) puts a.b before aa.
        string[] expected = ["B", "_", "a", "a.b", "aa", "b", "é"];

        for (var pass = 0; pass < 2; pass++)
        {
            var snap = store.Snapshot();
            Assert.Equal(expected, snap.Select(kv => kv.Key));
            // Positions 0, 3 and 5 are B, a.b and b in the expected list. Comparing as object
            // makes the boxed type count, so a long 1 would fail.
            Assert.Equal<object>(1, snap[0].Value);
            Assert.Equal<object>(0.5f, snap[3].Value);
            Assert.Equal<object>("x", snap[5].Value);
            store = Reopen(store);
        }
        store.Dispose();
    }

    [Fact]
    public void Every_write_is_committed_to_the_file_before_the_call_returns()
    {
        using var store = OpenStore();
        // A separate connection sees only committed rows, so each check below fails if the store's
        // write is still pending when its call returns.
        using var reader = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = store.DatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        reader.Open();

        // Runs a new command on each call, outside any open transaction, so it sees the latest
        // commit. A missing row gives null.
        object? Read(string key)
        {
            using var cmd = reader.CreateCommand();
            cmd.CommandText = "SELECT value FROM prefs WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            return cmd.ExecuteScalar();
        }

        using (var mode = reader.CreateCommand())
        {
            mode.CommandText = "PRAGMA journal_mode";
            // WAL mode lets this reader stay open without blocking the store's writes.
            Assert.Equal("wal", mode.ExecuteScalar());
        }

        store.SetInt("coins", 120);
        // SQLite integers come back as long, hence 120L.
        Assert.Equal(120L, Read("coins"));
        store.SetString("coins", "many");
        Assert.Equal("many", Read("coins"));
        store.DeleteKey("coins");
        Assert.Null(Read("coins"));
        store.SetFloat("vol", 0.75f);
        store.DeleteAll();
        Assert.Null(Read("vol"));
    }

    [Fact]
    public void Concurrent_writers_lose_nothing()
    {
        var store = OpenStore();
        // Each of the four iterations writes 250 keys under its own prefix, 1000 in all. The reads
        // and snapshots run between the writes so that they overlap with changes made by other
        // threads.
        Parallel.For(0, 4, t =>
        {
            for (var i = 0; i < 250; i++)
            {
                store.SetInt($"t{t}.{i}", i);
                _ = store.GetInt($"t{t}.{i / 2}");
                _ = store.Snapshot().Count;
            }
        });
        store = Reopen(store);
        using (store)
        {
            Assert.Equal(1000, store.Snapshot().Count);
            Assert.Equal(249, store.GetInt("t3.249"));
        }
    }

    [Fact]
    public void Writes_after_dispose_throw_and_reads_still_answer_from_memory()
    {
        var store = OpenStore();
        store.SetInt("a", 1);
        store.Dispose();
        // The failed write must not change memory either: the read below still gives 1, not 2.
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 2));
        Assert.Throws<ObjectDisposedException>(() => store.DeleteAll());
        Assert.Equal(1, store.GetInt("a"));
        // Disposing a second time must do nothing and not throw.
        store.Dispose();
    }

    [Fact]
    public void The_store_creates_a_missing_folder()
    {
        // Neither deeper nor the folder inside it exists yet, so the store has to create two
        // levels.
        var nested = Path.Combine(_dir.Path, "deeper", "VoriDazi");
        using (var store = new SqlitePreferenceStore(nested))
            store.SetInt("a", 1);
        Assert.True(File.Exists(Path.Combine(nested, SqlitePreferenceStore.FileName)));
    }
}
