using System.Text;
using BenchmarkDotNet.Attributes;
using VoriDazi.Desktop.Persistence;

namespace VoriDazi.Bench;

/// <summary>
/// One preference write through the desktop store, committed before it returns: the 300 KB save
/// blob the game rewrites (target median ≤ 5 ms) and a short value such as a counter (≤ 0.5 ms).
/// The database lives in a fresh temp folder, in WAL mode as in the game.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class PreferenceWriteBench
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private readonly string[] _large = new string[2];
    private readonly string[] _small = new string[2];
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "voridazi-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(_folder, Console.WriteLine);
        for (var v = 0; v < 2; v++)
        {
            _large[v] = SaveBlob(300 * 1024, v);
            _small[v] = (v == 0 ? "open-count:000000001" : "open-count:000000002");
        }
        // A store that already holds the keys, like a player's after the first session.
        _store.SetString("KeyUtils.PlayerData", _large[1]);
        _store.SetString("OPEN_COUNT_TEXT", _small[1]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Alternates between two values so that every write really changes the row.</summary>
    [Benchmark]
    public void SetString_300KB() => _store.SetString("KeyUtils.PlayerData", _large[_turn++ & 1]);

    [Benchmark]
    public void SetString_20B() => _store.SetString("OPEN_COUNT_TEXT", _small[_turn++ & 1]);

    /// <summary>JSON-like text of the given length, as the game's serialised player data looks.</summary>
    private static string SaveBlob(int length, int variant)
    {
        var sb = new StringBuilder(length + 64);
        sb.Append('{');
        for (var i = 0; sb.Length < length - 32; i++)
            sb.Append('"').Append(i).Append("\":{\"lv\":").Append((i * 7 + variant) % 100).Append(",\"n\":\"item").Append(i).Append("\"},");
        sb.Append("\"v\":").Append(variant);
        while (sb.Length < length - 1) sb.Append(' ');
        sb.Append('}');
        return sb.ToString();
    }
}
