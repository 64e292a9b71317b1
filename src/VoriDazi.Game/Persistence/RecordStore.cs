using System.Globalization;
using System.Text.Json;

namespace VoriDazi.Game.Persistence;

/// <summary>
/// Loads and saves JSON records in the preference store. A missing or empty key gives the default
/// record, written back at once when the owner asks for it. A stored text that cannot be read
/// whole keeps every member that can be read (the others take their defaults); a text that is no
/// record at all, or a key that holds a number instead of a text, gives the default record. Either
/// way the record is written back at once and one warning in the log names the key and carries
/// the text it replaced, so a damaged value never stops the game and never vanishes unseen.
/// </summary>
public static class RecordStore
{
    public static T Load<T>(string key, Func<T> createDefault, bool writeBack) where T : class
    {
        var text = Prefs.GetString(key, "");
        if (text.Length == 0 && HeldNumber(key) is { } number)
        {
            Log.Warning($"The record under '{key}' holds the number {number}, not a {typeof(T).Name} text; using defaults");
            writeBack = true;
        }
        var record = RecordJson.Deserialize<T>(text, out var error);
        if (error is not null)
        {
            var outcome = record is null ? "using defaults" : "the rest is kept";
            Log.Warning($"The record under '{key}' could not be read whole as {typeof(T).Name} ({error}); {outcome}. It held: {JsonSerializer.Serialize(text, RecordJson.Options)}");
            if (record is not null)
            {
                Save(key, record);
                return record;
            }
            writeBack = true;
        }
        if (record is not null) return record;
        record = createDefault();
        if (writeBack) Save(key, record);
        return record;
    }

    public static void Save<T>(string key, T record) => Prefs.SetString(key, RecordJson.Serialize(record));

    /// <summary>The int or float the key holds, as text, or null when it holds a text or nothing.</summary>
    private static string? HeldNumber(string key)
    {
        // A read of another type gives the default, so two different defaults tell the stored type.
        if (Prefs.GetInt(key, 0) == Prefs.GetInt(key, 1)) return Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetFloat(key, 0f) == Prefs.GetFloat(key, 1f)) return Prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture);
        return null;
    }

    /// <summary>
    /// The value kept within min..max; when it was outside, adds "name value" to <paramref name="changes"/>
    /// for the owner's one log line.
    /// </summary>
    public static int Clamp(int value, int min, int max, string name, List<string> changes)
    {
        if (value >= min && value <= max) return value;
        changes.Add($"{name} {value.ToString(CultureInfo.InvariantCulture)}");
        return Math.Clamp(value, min, max);
    }

    /// <summary>Logs the clamped members of the record under the key in one line and saves it, when any were clamped.</summary>
    public static void SaveClamped<T>(string key, T record, List<string> changes, string range)
    {
        if (changes.Count == 0) return;
        Log.Warning($"The record under '{key}' held values out of range ({string.Join(", ", changes)}); kept within {range}");
        Save(key, record);
    }
}
