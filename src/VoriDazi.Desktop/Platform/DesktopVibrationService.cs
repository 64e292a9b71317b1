using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// A desktop has no vibration motor: each request is recorded and the drawn frame is nudged by a
/// few pixels for the requested time (the window loop reads <see cref="FrameNudge"/>).
/// </summary>
public sealed class DesktopVibrationService : IVibrationService
{
    private readonly List<long> _requests = new();
    private readonly object _gate = new();

    public IReadOnlyList<long> requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    public void Vibrate(long milliseconds)
    {
        lock (_gate) _requests.Add(milliseconds);
        FrameNudge.Start(milliseconds);
    }
}
