using System.Collections.Concurrent;
using System.Globalization;
using VoriDazi.Engine;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>
/// The desktop's local notifications. While the game runs in the background, scheduled reminders
/// wait here and each is shown through the desktop's notification server when its time comes
/// (<see cref="Poll"/>, called every pass of the frame loop, also while no game frame runs). When
/// the game closes, the batch still waiting is handed to the session's user timer service
/// (<see cref="HandOff"/>), so a reminder also comes with the game closed; the next launch stops
/// those timers and takes away what they showed. A desktop with neither is no error: the
/// schedule is written to reminders.json in the data folder and the log says reminders are off.
/// A firing time already past when it is scheduled is dropped: shown at once it would pop up
/// as the player leaves. Called on the game's thread; the server's answers come back on others
/// and are only queued.
/// </summary>
public sealed class DesktopNotificationService : ILocalNotificationService, IDisposable
{
    private static readonly TimeSpan CallsAtQuit = TimeSpan.FromSeconds(1);

    private readonly string _dataDir;
    private readonly Func<DateTimeOffset> _now;
    private readonly IDesktopNotifier? _notifier;
    private readonly IUserTimers? _timers;
    private readonly Action<string> _log;
    private readonly HashSet<string> _channels = [];
    private readonly List<PendingReminder> _pending = [];
    private readonly ConcurrentQueue<string> _messages = new();
    private readonly object _gate = new();
    private readonly List<uint> _shown = [];
    private readonly List<Task> _calls = [];
    private int _generation;
    private bool _leftoversCleared;
    private bool _scheduleChanged;
    private volatile bool _notifierBroken;
    private bool _offLogged;

    internal DesktopNotificationService(string dataDir, Func<DateTimeOffset> now, IDesktopNotifier? notifier, IUserTimers? timers,
        string? offReason, Action<string>? log = null)
    {
        _dataDir = dataDir;
        _now = now;
        _notifier = notifier;
        _timers = notifier is null ? null : timers;
        OffReason = notifier is null ? offReason ?? "no notification service on the session bus" : null;
        _log = log ?? Log.Info;
    }

    /// <summary>
    /// The service of this desktop session. A run that keeps to itself (offline, the tests) never
    /// talks to the session bus nor starts a timer: its reminders are off.
    /// </summary>
    public static DesktopNotificationService Create(string dataDir, Func<DateTimeOffset> now, bool keepToItself)
    {
        if (keepToItself) return new(dataDir, now, null, null, "offline: this run keeps its reminders to itself");
        var address = SessionBusNotifier.SessionAddress();
        var notifier = address is null ? null : new SessionBusNotifier(address);
        return new(dataDir, now, notifier, SystemdUserTimers.Find(dataDir, Log.Info, Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")), null);
    }

    /// <summary>Why nothing reaches this desktop, or null when the notification server is there.</summary>
    public string? OffReason { get; private set; }

    private string FilePath => Path.Combine(_dataDir, ReminderFile.FileName);
    private string ShownFolder => Path.Combine(_dataDir, ReminderFile.ShownFolderName);
    private string TimersPath => Path.Combine(_dataDir, ReminderFile.TimersFileName);

    /// <summary>The reminders scheduled and not yet shown.</summary>
    internal IReadOnlyList<PendingReminder> Pending => _pending;

    public void Initialize()
    {
        if (OffReason is not null) LogOff();
        else if (_timers is null)
            _log("Reminders reach this desktop while the game runs in the background; with the game closed they are off (no user timer service)");
    }

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.id);

    public void SendNotification(LocalNotification notification, string channelId)
    {
        if (!_channels.Contains(channelId))
        {
            _log($"reminders: no channel '{channelId}': '{notification.title}' not scheduled");
            return;
        }
        var fireTime = new DateTimeOffset(notification.fireTime);
        if (fireTime <= _now()) return;
        _pending.Add(new PendingReminder(notification.title, notification.text, fireTime));
        _scheduleChanged = true;
    }

    public void CancelAllScheduledNotifications()
    {
        ClearLeftovers();
        _pending.Clear();
        _scheduleChanged = true;
    }

    public void CancelAllDisplayedNotifications()
    {
        ClearLeftovers();
        uint[] shown;
        lock (_gate)
        {
            shown = [.. _shown];
            _shown.Clear();
            // A notification still on its way to the server is taken away as soon as it is there.
            _generation++;
        }
        foreach (var id in shown) Close(id);
    }

    /// <summary>Shows every reminder whose time has come; while reminders are off, keeps reminders.json up to date.</summary>
    public void Poll()
    {
        if (_pending.Count > 0)
        {
            var now = _now();
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].fireTime > now) continue;
                Show(_pending[i]);
                _pending.RemoveAt(i--);
                _scheduleChanged = true;
            }
        }
        if (_scheduleChanged && Off)
        {
            if (_pending.Count > 0) WriteFile(ReminderFile.Off);
            else TryDelete(FilePath);
            _scheduleChanged = false;
        }
        while (_messages.TryDequeue(out var line)) _log(line);
    }

    /// <summary>
    /// The game has closed (its quit event has scheduled the last batch): hands the batch to the
    /// user timer service, or writes it down where there is none.
    /// </summary>
    public void HandOff()
    {
        Poll();
        if (_pending.Count == 0)
        {
            TryDelete(FilePath);
            return;
        }
        if (!Off && _timers is not null)
        {
            Directory.CreateDirectory(ShownFolder);
            var units = _timers.Start(_pending, ShownFolder);
            WriteFile(ReminderFile.Timers);
            WriteTimers(units.OfType<string>());
            _log($"reminders: {units.Count(u => u is not null)} of {_pending.Count} handed to the user timer service");
            return;
        }
        WriteFile(ReminderFile.Off);
        if (!Off) _log($"Reminders are off on this desktop with the game closed (no user timer service): the schedule is in {ReminderFile.FileName}");
    }

    private bool Off => OffReason is not null || _notifierBroken;

    private void LogOff()
    {
        if (_offLogged) return;
        _offLogged = true;
        _log($"Reminders are off on this desktop ({OffReason}): the schedule is written to {ReminderFile.FileName} in the data folder");
    }

    private void Show(PendingReminder reminder)
    {
        if (_notifier is null || _notifierBroken) return;
        int generation;
        lock (_gate) generation = _generation;
        Track(ShowAsync(_notifier, reminder, generation));
    }

    private async Task ShowAsync(IDesktopNotifier notifier, PendingReminder reminder, int generation)
    {
        try
        {
            var id = await notifier.ShowAsync(reminder.title, reminder.text).ConfigureAwait(false);
            bool late;
            lock (_gate)
            {
                late = generation != _generation;
                if (!late) _shown.Add(id);
            }
            if (late) await notifier.CloseAsync(id).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            NotifierFailed(e);
        }
    }

    private void Close(uint id)
    {
        if (_notifier is null || _notifierBroken) return;
        Track(CloseAsync(_notifier, id));
    }

    private async Task CloseAsync(IDesktopNotifier notifier, uint id)
    {
        try
        {
            await notifier.CloseAsync(id).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            NotifierFailed(e);
        }
    }

    private void NotifierFailed(Exception e)
    {
        if (_notifierBroken) return;
        _notifierBroken = true;
        OffReason = "the notification service does not answer: " + e.Message;
        _messages.Enqueue($"Reminders are off on this desktop ({OffReason}): the schedule is written to {ReminderFile.FileName} in the data folder");
        _offLogged = true;
    }

    /// <summary>
    /// Once a run, on its first cancel: stops the timers a previous run left and takes away what
    /// they showed. A run that reaches neither the timers nor the notification server leaves their
    /// records for a run that does.
    /// </summary>
    private void ClearLeftovers()
    {
        if (_leftoversCleared) return;
        _leftoversCleared = true;
        TryDelete(FilePath);
        if (_timers is { } timers && TryReadText(TimersPath) is { } list)
        {
            var units = list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (units.Length > 0) Track(Task.Run(() => timers.Stop(units)));
            TryDelete(TimersPath);
        }
        if (_notifier is null || !Directory.Exists(ShownFolder)) return;
        foreach (var file in Directory.EnumerateFiles(ShownFolder, "*.id"))
        {
            // busctl writes the answer as "u 42".
            var words = (TryReadText(file) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words is ["u", var number] && uint.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) Close(id);
            TryDelete(file);
        }
    }

    private void WriteFile(string delivery)
    {
        var file = new ReminderFile
        {
            delivery = delivery,
            reason = delivery == ReminderFile.Off ? OffReason ?? "no user timer service" : null,
            reminders = _pending.Select(p => new ReminderFile.Entry { fireTime = p.fireTime, title = p.title, text = p.text }).ToList(),
        };
        try
        {
            ReminderFile.Write(FilePath, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"reminders: cannot write {ReminderFile.FileName}: {e.Message}");
        }
    }

    private void WriteTimers(IEnumerable<string> units)
    {
        try
        {
            File.WriteAllLines(TimersPath, units);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"reminders: cannot write {ReminderFile.TimersFileName}: {e.Message}");
        }
    }

    private void Track(Task call)
    {
        lock (_gate)
        {
            _calls.RemoveAll(t => t.IsCompleted);
            _calls.Add(call);
        }
    }

    /// <summary>Lets the calls under way (the last closes) reach the server, for a moment at most.</summary>
    internal void WaitForCalls(TimeSpan timeout)
    {
        Task[] calls;
        lock (_gate) calls = [.. _calls];
        // Each call catches its own failure; a call that is not done in time is left behind.
        Task.WhenAll(calls).Wait(timeout);
        while (_messages.TryDequeue(out var line)) _log(line);
    }

    private static string? TryReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose()
    {
        WaitForCalls(CallsAtQuit);
        _notifier?.Dispose();
    }
}
