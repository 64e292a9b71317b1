/*
 * Tests the reminders with a recording service in place of the platform's and a fixed clock.
 * Focus, pause and quit events are sent through the engine, and the recorded batch and cancel
 * counts are then compared. The rule behind most of the tests is that each transition clears
 * before anything is scheduled, so several leaving events in a row still end in one batch. The
 * remaining tests cover the firing time alone, the shipped list and the messages for broken lists.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The reminders: firing times, one batch per leaving, nothing left on returning, and the shipped list.</summary>
public sealed class LocalNotificationTests : GameTest
{
    private static readonly DateTime Day = new(2026, 12, 25);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the recorded counts start from
    /// zero.
    /// </summary>
    private readonly RecordingNotificationService _service = new();

    /// <summary>
    /// The service goes in through the constructor because creation already uses it. The list and
    /// the clock are set afterwards and are needed only when the game leaves, which is at 22:00
    /// here.
    /// </summary>
    private LocalNotificationManager Manager(params NotificationData[] reminders)
    {
        var m = new GameObject("LocalNotificationManager").AddComponent(new LocalNotificationManager(_service));
        m.notificationDatas = [.. reminders];
        m.now = () => Day.AddHours(22);
        return m;
    }

    /// <summary>
    /// A specificTime of -1 counts from the moment of leaving, and 0 or more from 07:00 of that
    /// day.
    /// </summary>
    private static NotificationData Reminder(int specificTime, int countdown) =>
        new() { SpecificTime = specificTime, Countdown = countdown, TitleKey = "t", ContentKey = "c" };

    /// <summary>
    /// For the first row the hour of leaving is ignored: 07:00 plus 86400 s is 07:00 the next day.
    /// In the third the 5 only selects counting from seven and does not shift the hour.
    /// </summary>
    [Theory]
    [InlineData(0, 86400, 22, "2026-12-26 07:00")]   // the morning call, left late: tomorrow at seven
    [InlineData(0, 86400, 5, "2026-12-26 07:00")]    // left before seven: still tomorrow, not today
    [InlineData(5, 0, 10, "2026-12-25 07:00")]       // seven today is already past at ten: the service decides
    [InlineData(-1, 7200, 10, "2026-12-25 12:00")]   // counted from leaving
    public void Fire_time_counts_from_leaving_or_from_seven_that_morning(int specificTime, int countdown, int hour, string expected)
    {
        var at = LocalNotificationManager.FireTime(Reminder(specificTime, countdown), Day.AddHours(hour));
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), at);
    }

    [Fact]
    public void Creation_clears_what_a_previous_run_left_and_opens_the_channel()
    {
        Manager(Reminder(-1, 7200));
        Assert.True(_service.initialized);
        // One cancel of each kind comes from creation itself, which later counts have to include.
        Assert.Equal((1, 1), (_service.displayedCancels, _service.scheduledCancels));
        var channel = Assert.Single(_service.channels);
        Assert.Equal(("default_channel_id", "Default Channel", NotificationImportance.Default, "Generic Notifications"),
            (channel.id, channel.name, channel.importance, channel.description));
    }

    [Fact]
    public void Leaving_leaves_one_batch_in_list_order_and_returning_leaves_nothing()
    {
        Manager(Reminder(-1, 7200), Reminder(0, 86400));
        engine.SendFocus(false);
        engine.SendPause(true);
        // Losing focus and pausing both schedule, yet two entries remain and not four. From 22:00
        // two hours lead to hour 24, and 07:00 plus a day is hour 31.
        Assert.Equal([Day.AddHours(24), Day.AddHours(31)], _service.scheduled.Select(n => n.fireTime));
        var first = _service.scheduled[0];
        Assert.Equal(("t", "c", "icon_notification_small", "icon_notification_big", true),
            (first.title, first.text, first.smallIcon, first.largeIcon, first.bigTextStyle));

        // Taken after leaving, so that the two added below belong to the resume and the regained
        // focus alone.
        var displayedCancels = _service.displayedCancels;
        engine.SendPause(false);
        engine.SendFocus(true);
        Assert.Empty(_service.scheduled);
        Assert.Equal(displayedCancels + 2, _service.displayedCancels);
    }

    [Fact]
    public void Quitting_schedules_the_batch_once_more_after_clearing()
    {
        Manager(Reminder(-1, 7200));
        engine.SendFocus(false);
        engine.SendQuit();
        // Without the clearing on quit, the reminder from the lost focus would still be there and
        // the count would be two.
        Assert.Single(_service.scheduled);
    }

    [Fact]
    public void An_empty_list_schedules_nothing_and_still_clears_on_every_transition()
    {
        Manager();
        engine.SendFocus(false);
        engine.SendPause(true);
        engine.SendQuit();
        Assert.Empty(_service.scheduled);
        // Creation, lost focus, pause and quit make one cancel of each kind apiece, four in all,
        // even with no reminders.
        Assert.Equal((4, 4), (_service.displayedCancels, _service.scheduledCancels));
    }

    [Fact]
    public void The_booted_game_schedules_the_shipped_list_when_it_leaves()
    {
        // The recording service is handed in through the options, so the installed game's own
        // manager reports to it.
        GameApp.Install(engine, new GameOptions { headless = true, offline = true, notifications = _service });
        Frames(2);
        engine.SendFocus(false);
        engine.SendPause(true);
        var shipped = Resources.Load<ReminderList>(ReminderList.Path)!.notificationDatas;
        Assert.Equal(shipped.Select(n => n.TitleKey), _service.scheduled.Select(n => n.title));
        // The four calls the design asks for: in two hours, in eight, tomorrow morning, in three days.
        Assert.Contains(shipped, n => n is { SpecificTime: -1, Countdown: 7200 });
        Assert.Contains(shipped, n => n is { SpecificTime: -1, Countdown: 28800 });
        Assert.Contains(shipped, n => n is { SpecificTime: not -1, Countdown: 86400 });
        // Whole-number division accepts any countdown from 259200 s up to just under four days.
        Assert.Contains(shipped, n => n.Countdown / 86400 == 3);
    }

    /// <summary>
    /// Each row breaks one rule of an otherwise valid single entry: an id that is not its position,
    /// a countdown below the minimum of 60 s, a blank title, and a SpecificTime below -1. The upper
    /// countdown limit of 2592000 s is 30 days.
    /// </summary>
    [Theory]
    [InlineData("{\"notificationDatas\":[{\"Id\":1,\"SpecificTime\":-1,\"Countdown\":7200,\"TitleKey\":\"a\",\"ContentKey\":\"b\"}]}", "entry 0: id 1 is not its position")]
    [InlineData("{\"notificationDatas\":[{\"Id\":0,\"SpecificTime\":-1,\"Countdown\":0,\"TitleKey\":\"a\",\"ContentKey\":\"b\"}]}", "entry 0: Countdown 0 s is outside 60..2592000")]
    [InlineData("{\"notificationDatas\":[{\"Id\":0,\"SpecificTime\":0,\"Countdown\":3600,\"TitleKey\":\" \",\"ContentKey\":\"b\"}]}", "entry 0: title must be 1..40 characters")]
    [InlineData("{\"notificationDatas\":[{\"Id\":0,\"SpecificTime\":-2,\"Countdown\":3600,\"TitleKey\":\"a\",\"ContentKey\":\"b\"}]}", "entry 0: SpecificTime -2: -1 (from leaving) or a value of 0 or more (from 07:00)")]
    public void A_broken_reminder_list_names_the_entry(string json, string reason)
    {
        // Parse gets the list's own checker, so the text tested is what a broken shipped list
        // would produce.
        var e = Assert.Throws<DataAssetException>(() => DataAssets.Parse<ReminderList>(ReminderList.Path, json, ReminderList.Check));
        Assert.Equal("Content/Data/Pets/Notifications/Reminders.json, " + reason, e.Message);
    }
}
