namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>
/// The session's user timer service: reminders that fire after the game has closed. Each started
/// timer is named by a unit; the ids of the notifications they show are written under the given folder.
/// </summary>
internal interface IUserTimers
{
    /// <summary>Starts one timer per reminder; returns each one's timer name, in order (null where it could not be started).</summary>
    IReadOnlyList<string?> Start(IReadOnlyList<PendingReminder> reminders, string shownFolder);

    /// <summary>Stops the named timers (those already fired or gone are no error).</summary>
    void Stop(IReadOnlyList<string> units);
}
