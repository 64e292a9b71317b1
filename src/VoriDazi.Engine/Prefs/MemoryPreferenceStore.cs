/*
 * Keeps preferences in a PreferenceValues map, which does the locking and type checks; the typed
 * setters share one method that also counts writes.
 */
namespace VoriDazi.Engine;

/// <summary>A preference store in memory, for tests and headless tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceValues _values = new();
    /// <summary>
    /// Goes up on every successful set, even of an unchanged value, but not on deletes.
    /// </summary>
    private int _writeCount;

    public int WriteCount => Volatile.Read(ref _writeCount);

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>
    /// A stored null would fail GetString's type check and read back as the caller's default.
    /// </summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        // Throws on a null key, before the write is counted.
        _values[key] = value;
        Interlocked.Increment(ref _writeCount);
    }

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() { }

    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => _values.Snapshot();
}
