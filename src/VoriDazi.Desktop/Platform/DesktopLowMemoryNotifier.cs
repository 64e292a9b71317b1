using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// Warns the game when the machine runs short of memory: every few seconds the runtime's view of
/// the memory load is checked, and at or above its high-load threshold the warning is raised (at
/// most once every half minute). The warning comes on a pool thread.
/// </summary>
public sealed class DesktopLowMemoryNotifier : ILowMemoryNotifier, IDisposable
{
    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan QuietFor = TimeSpan.FromSeconds(30);

    private readonly Timer _timer;
    private DateTime _lastRaised = DateTime.MinValue;

    public DesktopLowMemoryNotifier()
    {
        _timer = new Timer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    public event Action? lowMemory;

    private void Check()
    {
        var info = GC.GetGCMemoryInfo();
        if (info.HighMemoryLoadThresholdBytes <= 0 || info.MemoryLoadBytes < info.HighMemoryLoadThresholdBytes) return;
        var now = DateTime.UtcNow;
        if (now - _lastRaised < QuietFor) return;
        _lastRaised = now;
        lowMemory?.Invoke();
    }

    public void Dispose() => _timer.Dispose();
}
