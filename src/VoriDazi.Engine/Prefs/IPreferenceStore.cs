namespace VoriDazi.Engine;

/// <summary>
/// The key-value preference store: string keys; int, float and string values. A read of a missing
/// key, or of a key that holds another type, returns the given default. Every write is durable when
/// the call returns (the store has nothing to flush, <see cref="Save"/> is kept for callers that ask).
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();

    /// <summary>Every key with its value (int, float or string), sorted by key.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Snapshot();
}
