using System.Text.Json;
using Microsoft.Data.Sqlite;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Desktop.Tests.Persistence;

/// <summary>
/// Rows of the store this version cannot use, written by another tool, another version or a damaged
/// page: each is reported in one line naming its key, kept word for word in prefs-rejected.jsonl and
/// taken out of the table, so a default written under the key later loses nothing and the next start
/// has nothing more to say. The rows beside it are untouched.
/// </summary>
public sealed class RejectedRowTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _reports = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string, string> Table() => new()
    {
        // type and value as SQL, what the line says about the row
        { "7", "'{\"0\":5}'", "an unknown type code 7" },
        { "'int'", "5", "the type code is a text" },
        { "0", "NULL", "an int that holds NULL" },
        { "0", "'five'", "an int that holds a text" },
        { "0", "5000000000", "an int past the int range" },
        { "1", "NULL", "a float that holds NULL" },
        { "1", "1e308", "a float that is not a finite number" },
        { "1", "'1.5'", "a float that holds a text" },
        { "2", "NULL", "a string that holds NULL" },
        { "2", "x'00ff'", "a string that holds a blob" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_row_this_version_cannot_use_is_set_aside_with_one_line(string type, string value, string problem)
    {
        using (var store = new SqlitePreferenceStore(_dir.Path)) store.SetInt("neighbour", 3);
        Exec($"INSERT INTO prefs (key, type, value) VALUES ('KeyUtils.PlayerData', {type}, {value})");

        using (var store = new SqlitePreferenceStore(_dir.Path, _reports.Add))
        {
            Assert.False(store.HasKey("KeyUtils.PlayerData"));
            Assert.Equal(3, store.GetInt("neighbour"));
            // The game writes its default under the key: the rejected row is already safe.
            store.SetString("KeyUtils.PlayerData", "{\"0\":0}");
        }

        var line = Assert.Single(_reports);
        Assert.Contains("'KeyUtils.PlayerData'", line);
        Assert.Contains(problem, line);
        Assert.Contains(SqlitePreferenceStore.RejectedFileName, line);

        var kept = JsonDocument.Parse(Assert.Single(File.ReadAllLines(_dir.File(SqlitePreferenceStore.RejectedFileName)))).RootElement;
        Assert.Equal("KeyUtils.PlayerData", kept.GetProperty("key").GetString());
        Assert.Equal(problem, kept.GetProperty("problem").GetString());
        Assert.Equal(Sql($"SELECT quote({value})"), Quote(kept.GetProperty("value")));

        _reports.Clear();
        using (var again = new SqlitePreferenceStore(_dir.Path, _reports.Add))
            Assert.Equal("{\"0\":0}", again.GetString("KeyUtils.PlayerData"));
        Assert.Empty(_reports);
    }

    /// <summary>The stored JSON value in SQLite's quote() form, to compare with the row as inserted.</summary>
    private static string Quote(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "NULL",
        JsonValueKind.Number when value.TryGetInt64(out var l) => l.ToString(System.Globalization.CultureInfo.InvariantCulture),
        JsonValueKind.Number => Sql($"SELECT quote({value.GetRawText()})"),
        _ when value.GetString()!.StartsWith("base64:", StringComparison.Ordinal) =>
            "X'" + Convert.ToHexString(Convert.FromBase64String(value.GetString()!["base64:".Length..])) + "'",
        _ => "'" + value.GetString()!.Replace("'", "''") + "'",
    };

    private static string Sql(string sql, string? folder = null)
    {
        using var c = new SqliteConnection(folder is null ? "Data Source=:memory:" : $"Data Source={Path.Combine(folder, SqlitePreferenceStore.FileName)};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private void Exec(string sql) => Sql(sql, _dir.Path);
}
