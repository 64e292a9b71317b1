/*
 * Drives DesktopNotificationService with a clock the test sets, an in-memory notifier and
 * in-memory timers, over a temporary folder. A test schedules reminders relative to Start, moves
 * _now and polls, so that due reminders go to the notifier; Settle waits for those asynchronous
 * calls before anything is asserted. The quit tests call HandOff and read the files it leaves in
 * the folder, through which a second service also learns what the first one left. xUnit creates
 * the class anew for each test, so fakes, folder and log start out empty.
 */
using VoriDazi.Desktop.Platform.Notifications;
using VoriDazi.Desktop.Tests.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Platform.Notifications;

/// <summary>
/// The desktop's reminders on a stand-in notification server and timer service: shown when due
/// while the game is away, taken away on return, handed to timers at quit and stopped at the next
/// launch, and written down where the desktop has neither.
/// </summary>
public sealed class DesktopNotificationServiceTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 25, 10, 0, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly FakeNotifier _notifier = new();
    private readonly FakeTimers _timers = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// Services read the clock through a lambda over this field, so assigning it moves the time for
    /// a service that already exists.
    /// </summary>
    private DateTimeOffset _now = Start;

    /// <summary>
    /// A null notifier or null timers stand for a desktop that lacks them. Initialize and
    /// RegisterChannel run here, before a test schedules anything.
    /// </summary>
    private DesktopNotificationService Service(bool withTimers = true, bool withBus = true)
    {
        var s = new DesktopNotificationService(_folder.Path, () => _now, withBus ? _notifier : null, withTimers ? _timers : null,
            offReason: null, _log.Add);
        s.Initialize();
        s.RegisterChannel(LocalNotificationManager.Channel);
        return s;
    }

    /// <summary>
    /// The fire time is handed over as local wall time. Converting from the UTC start keeps the
    /// distance to _now the same in whatever time zone the tests run.
    /// </summary>
    private static void Schedule(DesktopNotificationService s, string title, TimeSpan after) =>
        s.SendNotification(new LocalNotification(title, title + " text", "s", "l", (Start + after).LocalDateTime, true),
            LocalNotificationManager._ANDROID_DEFAULT_CHANNEL_ID);

    /// <summary>
    /// Shows and closes run asynchronously, so their outcome is certain only after the wait; the
    /// poll then gives the service one more pass with those calls ended.
    /// </summary>
    private static void Settle(DesktopNotificationService s)
    {
        s.WaitForCalls(TimeSpan.FromSeconds(5));
        s.Poll();
    }

    /// <summary>The clock reaches the given time after the start; the loop's next pass shows what is due.</summary>
    private void At(DesktopNotificationService s, TimeSpan after)
    {
        _now = Start + after;
        s.Poll();
        Settle(s);
    }

    [Fact]
    public void A_reminder_is_shown_when_due_while_away_and_one_already_past_never()
    {
        var s = Service();
        Schedule(s, "past", TimeSpan.FromHours(-3));
        Schedule(s, "two hours", TimeSpan.FromHours(2));
        s.Poll();
        // One second before the time nothing may show, while at exactly two hours it must: the due
        // time itself counts as due. The reminder three hours in the past is dropped and not shown
        // late.
        _now = Start.AddHours(2).AddSeconds(-1);
        s.Poll();
        Assert.Empty(_notifier.shown);

        At(s, TimeSpan.FromHours(2));
        Assert.Equal(["two hours"], _notifier.shown.Values.Select(n => n.title));
        Assert.Empty(s.Pending);
    }

    [Fact]
    public void Returning_takes_away_what_was_shown_even_one_still_on_its_way()
    {
        var s = Service();
        Schedule(s, "a", TimeSpan.FromMinutes(1));
        Schedule(s, "b", TimeSpan.FromMinutes(2));
        At(s, TimeSpan.FromMinutes(1));
        // "a" is already on screen with id 41. Holding the answers means the show call for "b" has
        // gone out but its id is not known when the cancels arrive. After Release it gets 42, and
        // the service must still close it, which makes two closed ids.
        _notifier.holdAnswers = true;
        _now = Start.AddMinutes(2);
        s.Poll();

        s.CancelAllDisplayedNotifications();
        s.CancelAllScheduledNotifications();
        _notifier.Release();
        Settle(s);
        Assert.Empty(_notifier.shown);
        Assert.Equal(2, _notifier.closed.Count);
    }

    [Fact]
    public void The_batch_left_at_quit_goes_to_the_timers_and_the_next_launch_stops_them_and_clears_the_tray()
    {
        var s = Service();
        s.CancelAllScheduledNotifications();
        Schedule(s, "two hours", TimeSpan.FromHours(2));
        Schedule(s, "morning", TimeSpan.FromHours(21));
        s.HandOff();
        s.Dispose();
        Assert.Equal(["two hours", "morning"], _timers.started.Select(r => r.title));
        var file = ReminderFile.TryRead(_folder.File(ReminderFile.FileName))!;
        Assert.Equal(ReminderFile.Timers, file.delivery);
        // The timers file holds one unit name per line, in the order the timers were started; the
        // next launch needs these names to stop them.
        Assert.Equal(_timers.Units, File.ReadAllLines(_folder.File(ReminderFile.TimersFileName)));

        // An offline run in between reaches neither: it leaves the timers and what they showed for a run that can.
        var offline = new DesktopNotificationService(_folder.Path, () => _now, null, null, "offline", _log.Add);
        offline.CancelAllDisplayedNotifications();
        offline.CancelAllScheduledNotifications();
        offline.Dispose();

        // One timer fired while the game was closed and left the id of what it showed.
        File.WriteAllText(Path.Combine(_folder.Path, ReminderFile.ShownFolderName, "x.id"), "u 41\n");
        var next = Service();
        next.CancelAllDisplayedNotifications();
        next.CancelAllScheduledNotifications();
        Settle(next);
        // The new service never started these timers or showed 41 itself; it can know both only
        // from the files. Once they are dealt with, the files must be gone, or a later launch
        // would act on them again.
        Assert.Equal(_timers.Units, _timers.stopped);
        Assert.Equal([41u], _notifier.closed);
        Assert.False(File.Exists(_folder.File(ReminderFile.FileName)));
        Assert.False(File.Exists(_folder.File(ReminderFile.TimersFileName)));
        Assert.Empty(Directory.GetFiles(Path.Combine(_folder.Path, ReminderFile.ShownFolderName)));
    }

    [Fact]
    public void Where_neither_exists_nothing_fails_and_the_schedule_is_written_down()
    {
        var s = new DesktopNotificationService(_folder.Path, () => _now, null, null, null, _log.Add);
        s.Initialize();
        s.RegisterChannel(LocalNotificationManager.Channel);
        s.CancelAllDisplayedNotifications();
        s.CancelAllScheduledNotifications();
        Schedule(s, "two hours", TimeSpan.FromHours(2));
        // The first reminder falls due with nothing to show it on, and that must pass quietly. The
        // cancel after it empties the schedule, so the file ends up holding "again" alone.
        _now = Start.AddHours(3);
        s.Poll();
        s.CancelAllScheduledNotifications();
        Schedule(s, "again", TimeSpan.FromHours(5));
        s.HandOff();
        s.Dispose();

        var file = ReminderFile.TryRead(_folder.File(ReminderFile.FileName))!;
        Assert.Equal((ReminderFile.Off, "again"), (file.delivery, Assert.Single(file.reminders).title));
        // The whole line is compared, and Single also proves that the polls, cancels and hand-off
        // did not repeat it.
        Assert.Equal("Reminders are off on this desktop (no notification service on the session bus): the schedule is written to reminders.json in the data folder",
            Assert.Single(_log));
    }

    [Fact]
    public void Without_timers_the_bus_still_shows_reminders_in_the_background_and_quit_writes_the_batch_down()
    {
        var s = Service(withTimers: false);
        Schedule(s, "soon", TimeSpan.FromMinutes(5));
        At(s, TimeSpan.FromMinutes(5));
        Schedule(s, "later", TimeSpan.FromHours(8));
        // "soon" has already been shown over the bus. "later" is still pending at quit and has no
        // timer to carry it, so the file is marked Off and the log speaks only of the game being
        // closed.
        s.HandOff();
        s.Dispose();
        Assert.Single(_notifier.shown);
        Assert.Equal(ReminderFile.Off, ReminderFile.TryRead(_folder.File(ReminderFile.FileName))!.delivery);
        Assert.Contains(_log, l => l.StartsWith("Reminders are off on this desktop with the game closed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_fails_turns_reminders_off_with_one_line_and_no_exception()
    {
        // Both reminders fall due together and both calls fail, yet one line is logged. From then
        // on the timers are passed over too: "c" goes to the file as Off although the fake timers
        // were available.
        _notifier.fail = true;
        var s = Service();
        Schedule(s, "a", TimeSpan.FromMinutes(1));
        Schedule(s, "b", TimeSpan.FromMinutes(1));
        At(s, TimeSpan.FromMinutes(1));
        Schedule(s, "c", TimeSpan.FromHours(2));
        s.HandOff();
        Assert.Single(_log, l => l.StartsWith("Reminders are off on this desktop (the notification service does not answer", StringComparison.Ordinal));
        Assert.Empty(_timers.started);
        Assert.Equal(ReminderFile.Off, ReminderFile.TryRead(_folder.File(ReminderFile.FileName))!.delivery);
    }

    public void Dispose() => _folder.Dispose();

    private sealed class FakeNotifier : IDesktopNotifier
    {
        private readonly object _gate = new();
        /// <summary>
        /// Incremented before use, so the first notification shown gets id 41.
        /// </summary>
        private uint _next = 40;
        /// <summary>
        /// Continuations run asynchronously so that a held ShowAsync does not resume inside Release
        /// on the test's thread. Once released it stays completed, and later shows are no longer
        /// held.
        /// </summary>
        private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        /// <summary>
        /// What is on screen now: CloseAsync takes entries out again, while closed keeps the ids it
        /// was asked to close.
        /// </summary>
        public readonly Dictionary<uint, (string title, string text)> shown = [];
        public readonly List<uint> closed = [];
        public volatile bool holdAnswers;
        public volatile bool fail;

        public void Release() => _release.TrySetResult();

        public async Task<uint> ShowAsync(string title, string text)
        {
            if (fail) throw new InvalidOperationException("org.freedesktop.DBus.Error.ServiceUnknown");
            if (holdAnswers) await _release.Task;
            lock (_gate)
            {
                shown[++_next] = (title, text);
                return _next;
            }
        }

        public Task CloseAsync(uint id)
        {
            lock (_gate)
            {
                // Removing an unknown id does nothing, but the id is still recorded below. That is
                // how a test sees the close of a notification this fake never showed.
                shown.Remove(id);
                closed.Add(id);
            }
            return Task.CompletedTask;
        }

        public void Dispose() { }
    }

    private sealed class FakeTimers : IUserTimers
    {
        public readonly List<PendingReminder> started = [];
        public readonly List<string> stopped = [];

        /// <summary>
        /// Built afresh from started on each read, numbered by position: two reminders give names
        /// ending in 00000000.timer and 00000001.timer.
        /// </summary>
        public List<string> Units => started.Select((_, i) => $"voridazi-reminder-0000000{i}.timer").ToList();

        public IReadOnlyList<string?> Start(IReadOnlyList<PendingReminder> reminders, string shownFolder)
        {
            started.AddRange(reminders);
            return Units;
        }

        public void Stop(IReadOnlyList<string> units)
        {
            lock (stopped) stopped.AddRange(units);
        }
    }
}
