namespace VoriDazi.Engine;

/// <summary>
/// The typed key-value map every preference store reads from: int, float and string values by
/// key, a read of a missing key or of another type giving the default. Thread-safe, so the
/// desktop can take a snapshot while the game writes.
/// </summary>
public sealed class PreferenceValues
{
    private readonly object _lock = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public bool HasKey(string key)
    {
        lock (_lock) return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_lock) return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    /// <summary>The key's value (int, float or string), whatever its type.</summary>
    public bool TryGetValue(string key, out object? value)
    {
        lock (_lock) return _values.TryGetValue(key, out value);
    }

    /// <summary>Sets a key to an int, float or string value.</summary>
    public object this[string key]
    {
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            lock (_lock) _values[key] = value;
        }
    }

    public void Remove(string key)
    {
        lock (_lock) _values.Remove(key);
    }

    public void Clear()
    {
        lock (_lock) _values.Clear();
    }

    /// <summary>Every key with its value, sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        lock (_lock) return _values.OrderBy(kv => kv.Key, StringComparer.Ordinal).ToList();
    }
}
