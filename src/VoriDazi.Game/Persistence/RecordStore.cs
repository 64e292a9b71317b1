namespace VoriDazi.Game.Persistence;

/// <summary>
/// Loads and saves JSON records in the preference store. A missing or empty key gives the default
/// record, written back at once when the owner asks for it. A stored text that cannot be read as
/// the record is treated the same way, with one warning in the log, so a damaged value never stops
/// the game: the defaults replace it.
/// </summary>
public static class RecordStore
{
    public static T Load<T>(string key, Func<T> createDefault, bool writeBack) where T : class
    {
        var text = Prefs.GetString(key, "");
        var record = RecordJson.Deserialize<T>(text, out var error);
        if (error is not null)
            Log.Warning($"The record under '{key}' could not be read as {typeof(T).Name} ({error}); using defaults");
        if (record is not null) return record;
        record = createDefault();
        if (writeBack) Save(key, record);
        return record;
    }

    public static void Save<T>(string key, T record) => Prefs.SetString(key, RecordJson.Serialize(record));
}
