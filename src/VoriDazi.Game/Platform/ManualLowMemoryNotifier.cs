namespace VoriDazi.Game.Platform;

/// <summary>A low-memory notifier that speaks only when told to (no platform, tests).</summary>
public sealed class ManualLowMemoryNotifier : ILowMemoryNotifier
{
    public event Action? lowMemory;

    public void Raise() => lowMemory?.Invoke();
}
