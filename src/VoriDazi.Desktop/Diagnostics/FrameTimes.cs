namespace VoriDazi.Desktop;

/// <summary>The durations of the recent frames (update + draw; update only when headless), in milliseconds.</summary>
public sealed class FrameTimes
{
    private readonly double[] _ring;
    private readonly double[] _sortBuffer;
    private int _count;
    private int _next;

    public FrameTimes(int capacity = 600)
    {
        _ring = new double[capacity];
        _sortBuffer = new double[capacity];
    }

    public void Add(double milliseconds)
    {
        _ring[_next] = milliseconds;
        _next = (_next + 1) % _ring.Length;
        if (_count < _ring.Length) _count++;
    }

    public int Count => _count;

    /// <summary>Forgets the frames so far: the next summary speaks of the frames from now on only.</summary>
    public void Clear()
    {
        _count = 0;
        _next = 0;
    }

    public (int count, double p50, double p95, double p99, double max) Summary()
    {
        if (_count == 0) return (0, 0, 0, 0, 0);
        Array.Copy(_ring, _sortBuffer, _count);
        Array.Sort(_sortBuffer, 0, _count);
        double At(double q) => _sortBuffer[Math.Min(_count - 1, (int)Math.Ceiling(q * _count) - 1)];
        return (_count, At(0.50), At(0.95), At(0.99), _sortBuffer[_count - 1]);
    }
}
