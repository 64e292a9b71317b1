namespace VoriDazi.Game.Platform;

/// <summary>
/// The device's local-notification service: one channel and notifications scheduled for a time,
/// shown by the system while the game is away. What happens to a firing time already past is the
/// service's choice. Called on the main thread only.
/// </summary>
public interface ILocalNotificationService
{
    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules one notification on a registered channel.</summary>
    void SendNotification(LocalNotification notification, string channelId);

    /// <summary>Takes every notification already shown out of the system's tray.</summary>
    void CancelAllDisplayedNotifications();

    /// <summary>Drops every notification scheduled and not yet shown.</summary>
    void CancelAllScheduledNotifications();
}
