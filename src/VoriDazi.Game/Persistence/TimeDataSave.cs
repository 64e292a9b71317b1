namespace VoriDazi.Game.Persistence;

/// <summary>When the pet home screen was last left, stored under "KeyUtils.TimeData".</summary>
public sealed class TimeDataSave
{
    /// <summary>Local time of the device.</summary>
    public DateTime lastTimeOnline;
}
