using VoriDazi.Game.App;

namespace VoriDazi.Game.Platform;

/// <summary>
/// Makes the device vibrate through the game's vibration service
/// (<see cref="GameServices.vibration"/>: the platform's, handed in at start; without one,
/// requests are only recorded). Callers check the vibration switch themselves.
/// </summary>
public static class Vibrator
{
    public static void Vibrate(long milliseconds) => GameServices.Current.vibration.Vibrate(milliseconds);
}
