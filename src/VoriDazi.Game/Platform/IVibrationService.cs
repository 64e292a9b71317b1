namespace VoriDazi.Game.Platform;

/// <summary>The device's vibration service.</summary>
public interface IVibrationService
{
    /// <summary>Vibrates for the given time.</summary>
    void Vibrate(long milliseconds);
}
