namespace VoriDazi.Game.Platform;

/// <summary>
/// A notification service that shows nothing and keeps what it was asked (no device, tests): the
/// channels, the notifications scheduled now, every cancel.
/// </summary>
public sealed class RecordingNotificationService : ILocalNotificationService
{
    private readonly List<LocalNotification> _scheduled = [];
    private readonly List<NotificationChannel> _channels = [];

    public bool initialized { get; private set; }

    public IReadOnlyList<NotificationChannel> channels => _channels;

    /// <summary>The notifications scheduled since the last cancel of scheduled ones, in order.</summary>
    public IReadOnlyList<LocalNotification> scheduled => _scheduled;

    public int displayedCancels { get; private set; }

    public int scheduledCancels { get; private set; }

    public void Initialize() => initialized = true;

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel);

    public void SendNotification(LocalNotification notification, string channelId)
    {
        if (!_channels.Exists(c => c.id == channelId))
            throw new InvalidOperationException($"no notification channel '{channelId}'");
        _scheduled.Add(notification);
    }

    public void CancelAllDisplayedNotifications() => displayedCancels++;

    public void CancelAllScheduledNotifications()
    {
        scheduledCancels++;
        _scheduled.Clear();
    }
}
