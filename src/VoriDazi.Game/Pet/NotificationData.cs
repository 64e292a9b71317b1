namespace VoriDazi.Game.Pet;

/// <summary>
/// One reminder of the list. <see cref="SpecificTime"/> -1 counts <see cref="Countdown"/> seconds
/// from the moment the game leaves the foreground; any other value counts them from 07:00 of that
/// day (the value itself does not matter), so 86400 means "tomorrow at seven". Title and text are
/// shown as written.
/// </summary>
public sealed class NotificationData
{
    /// <summary>Starts the countdown at the moment of scheduling.</summary>
    public const int FromNow = -1;

    /// <summary>Position in the list; the scheduling does not use it.</summary>
    public int Id;

    /// <summary>Free for the designers' grouping; the scheduling does not use it.</summary>
    public int Type;

    public int SpecificTime = FromNow;

    /// <summary>Seconds from the starting point to the firing time.</summary>
    public int Countdown;

    public string TitleKey = "";

    public string ContentKey = "";
}
