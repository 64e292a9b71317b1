using Microsoft.Data.Sqlite;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

/// <summary>A big text write costs the managed heap nothing like a copy of the value, and stays plain TEXT on disk.</summary>
public sealed class PreferenceWriteAllocationTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private static string Blob(int length, char variant) =>
        string.Create(length, variant, (span, v) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = i % 61 == 0 ? v : (char)('a' + i % 26);
        });

    [Fact]
    public void Rewriting_a_300_KB_record_allocates_far_less_than_the_record()
    {
        var values = new[] { Blob(300 * 1024, 'x'), Blob(300 * 1024, 'y') + "é✓🐱" };
        using (var store = new SqlitePreferenceStore(_dir.Path, _ => { }))
        {
            // The first writes size the store's buffer; the ones after are the steady state.
            store.SetString("KeyUtils.PlayerData", values[0]);
            store.SetString("KeyUtils.PlayerData", values[1]);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) store.SetString("KeyUtils.PlayerData", values[i & 1]);
            var perWrite = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;
            Assert.True(perWrite < 4096, $"{perWrite} bytes allocated per write");
        }

        using var reopened = new SqlitePreferenceStore(_dir.Path, _ => { });
        Assert.Equal(values[1], reopened.GetString("KeyUtils.PlayerData"));
        using var db = new SqliteConnection($"Data Source={_dir.File("prefs.db")};Mode=ReadOnly");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT typeof(value), length(value) FROM prefs WHERE key = 'KeyUtils.PlayerData'";
        using var row = cmd.ExecuteReader();
        Assert.True(row.Read());
        Assert.Equal("text", row.GetString(0));
        Assert.Equal(values[1].Length - 1, row.GetInt64(1)); // the cat is one character in SQLite, two UTF-16 units here
    }
}
