namespace VoriDazi.Game.Persistence;

/// <summary>
/// The data module that remembers when the pet home screen was last left and tells how many
/// seconds have passed since, so the pet's needs can fall for the time away. "Now" is the engine's
/// wall clock, which follows the real clock in a window and the simulated frames headless.
/// </summary>
public sealed class TimeData
{
    /// <summary>The longest absence counted, in seconds.</summary>
    public const int MaxSecondsOffline = 100_000_000;

    private TimeDataSave timeData;

    public TimeData()
    {
        timeData = Load();
    }

    private static DateTime Now => GameEngine.Current.WallClock.Now;

    // A first start counts as having just left the screen, so the first absence is about 0.
    private static TimeDataSave Load() =>
        RecordStore.Load(KeyUtils.TimeData, () => new TimeDataSave { lastTimeOnline = Now }, writeBack: true);

    private void Save() => RecordStore.Save(KeyUtils.TimeData, timeData);

    /// <summary>Marks now as the moment the pet home screen was left, and saves.</summary>
    public void SetTimeOff()
    {
        timeData.lastTimeOnline = Now;
        Save();
    }

    /// <summary>
    /// Whole seconds from the stored moment to now, capped at <see cref="MaxSecondsOffline"/>.
    /// Fractions of a second are dropped; a stored moment in the future (clock set back) gives a
    /// negative number, passed on as it is.
    /// </summary>
    public int GetSecondsOffline()
    {
        var span = Now - timeData.lastTimeOnline;
        var seconds = span.Days * 86400L + span.Hours * 3600L + span.Minutes * 60L + span.Seconds;
        return (int)Math.Clamp(seconds, int.MinValue, MaxSecondsOffline);
    }
}
