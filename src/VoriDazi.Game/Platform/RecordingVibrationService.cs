namespace VoriDazi.Game.Platform;

/// <summary>A vibration service that does nothing but remember what was asked (no device, tests).</summary>
public sealed class RecordingVibrationService : IVibrationService
{
    private readonly List<long> _requests = new();

    /// <summary>Every requested duration, in order.</summary>
    public IReadOnlyList<long> requests => _requests;

    public void Vibrate(long milliseconds) => _requests.Add(milliseconds);
}
