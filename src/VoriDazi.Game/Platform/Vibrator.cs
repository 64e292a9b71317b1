namespace VoriDazi.Game.Platform;

/// <summary>
/// Makes the device vibrate. The service is looked up once, when first used: the platform sets
/// <see cref="Service"/> at start; without one, requests are only recorded. Callers check the
/// vibration switch themselves.
/// </summary>
public static class Vibrator
{
    private static IVibrationService? _service;

    public static IVibrationService Service
    {
        get => _service ??= new RecordingVibrationService();
        set => _service = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Vibrate(long milliseconds) => Service.Vibrate(milliseconds);
}
