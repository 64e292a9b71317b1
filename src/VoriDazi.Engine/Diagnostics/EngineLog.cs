namespace VoriDazi.Engine;

/// <summary>The engine's log: keeps the recent lines in memory and forwards every line to the sinks (console, file).</summary>
public sealed class EngineLog
{
    private readonly object _lock = new();
    private readonly Queue<string> _recent = new();
    private readonly List<Action<LogLevel, string>> _sinks = new();

    public int Capacity { get; set; } = 500;

    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_lock) _sinks.Add(sink);
    }

    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        Action<LogLevel, string>[] sinks;
        lock (_lock)
        {
            _recent.Enqueue(line);
            while (_recent.Count > Capacity) _recent.Dequeue();
            sinks = _sinks.ToArray();
        }
        foreach (var s in sinks)
        {
            try { s(level, line); } catch { /* a broken sink must not break the game */ }
        }
    }

    public IReadOnlyList<string> Recent
    {
        get { lock (_lock) return _recent.ToArray(); }
    }

    public bool Contains(string fragment)
    {
        lock (_lock) return _recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }
}
