namespace VoriDazi.Engine;

/// <summary>The last <see cref="Capacity"/> sounds started, oldest first, in a fixed ring.</summary>
internal sealed class StartedSoundLog
{
    public const int Capacity = 500;

    private readonly StartedSound[] _ring = new StartedSound[Capacity];
    private int _start;
    private int _count;

    /// <summary>Sounds started since the mixer was made (or last cleared), including those that fell out of the ring.</summary>
    public long Total { get; private set; }

    public void Add(StartedSound entry)
    {
        Total++;
        if (_count < Capacity)
        {
            _ring[(_start + _count) % Capacity] = entry;
            _count++;
            return;
        }
        _ring[_start] = entry;
        _start = (_start + 1) % Capacity;
    }

    public StartedSound[] Snapshot()
    {
        var copy = new StartedSound[_count];
        for (var i = 0; i < _count; i++) copy[i] = _ring[(_start + i) % Capacity];
        return copy;
    }

    public void Clear()
    {
        _start = 0;
        _count = 0;
        Total = 0;
        Array.Clear(_ring);
    }
}
