using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Calls the player back while the game is away. Every time the app leaves the foreground (focus
/// lost, paused, quit) the whole reminder list is scheduled through the platform's notification
/// service; every transition first clears everything scheduled and everything shown, so coming
/// back leaves no reminder behind and reminders never come while the player is in the game.
/// Leaving usually raises both focus-lost and paused: the second clears the first batch and
/// schedules it anew, so one batch remains. Lives in the boot scene, so it sees every transition.
/// </summary>
public sealed class LocalNotificationManager(ILocalNotificationService service) : Component
{
    public const string _ANDROID_DEFAULT_CHANNEL_ID = "default_channel_id";
    public const string _ANDROID_ICON_SMALL = "icon_notification_small";
    public const string _ANDROID_ICON_LARGE = "icon_notification_big";

    /// <summary>The one channel every reminder goes out on.</summary>
    public static readonly NotificationChannel Channel =
        new(_ANDROID_DEFAULT_CHANNEL_ID, "Default Channel", NotificationImportance.Default, "Generic Notifications");

    /// <summary>Set once the service is initialized; app events before that are ignored.</summary>
    public bool _initialized { get; private set; }

    /// <summary>The reminders, scheduled in this order (filled by the scene from the reminder list).</summary>
    public List<NotificationData> notificationDatas = [];

    /// <summary>The local time the firing times count from (the game's clock).</summary>
    public Func<DateTime> now = () => GameEngine.Current.WallClock.Now;

    protected override void Awake()
    {
        // Whatever a previous run left behind (scheduled or shown) goes as the game opens.
        CancelAll();
        Load();
    }

    public void Load()
    {
        _initialized = true;
        service.Initialize();
        Register();
    }

    /// <summary>Whether the channel may be registered: always, on every platform this game runs on.</summary>
    public bool CanShowRegister() => true;

    public void Register() => service.RegisterChannel(Channel);

    protected override void OnApplicationFocus(bool focused)
    {
        if (!_initialized) return;
        CancelAll();
        if (!focused) GenerateNotifications();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_initialized) return;
        CancelAll();
        if (paused) GenerateNotifications();
    }

    protected override void OnApplicationQuit()
    {
        if (!_initialized) return;
        CancelAll();
        GenerateNotifications();
    }

    /// <summary>Schedules every reminder of the list, in order.</summary>
    public void GenerateNotifications()
    {
        if (notificationDatas.Count == 0) return;
        var at = now();
        foreach (var data in notificationDatas)
        {
            var fireTime = FireTime(data, at);
            Log.Info($"Notice {fireTime} -- {data.ContentKey} -- {data.Countdown}");
            service.SendNotification(new LocalNotification(data.TitleKey, data.ContentKey, _ANDROID_ICON_SMALL, _ANDROID_ICON_LARGE, fireTime, bigTextStyle: true),
                _ANDROID_DEFAULT_CHANNEL_ID);
        }
    }

    /// <summary>
    /// When a reminder fires if scheduled at <paramref name="now"/>: that moment plus the countdown,
    /// or, for a reminder counted from the morning, 07:00:00 of that day plus the countdown (which
    /// may lie in the past: the service decides what to do with it).
    /// </summary>
    public static DateTime FireTime(NotificationData data, DateTime now) =>
        data.SpecificTime == NotificationData.FromNow
            ? now.AddSeconds(data.Countdown)
            : now.Date.AddHours(7).AddSeconds(data.Countdown);

    private void CancelAll()
    {
        service.CancelAllDisplayedNotifications();
        service.CancelAllScheduledNotifications();
    }
}
