using System.Text.Json;

namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>
/// reminders.json in the data folder: the batch left behind when the game closed (or, while
/// reminders are off, the one waiting now), and how it was left: handed to the user timer service,
/// or not delivered at all on this desktop (the schedule is only written down). The timers
/// themselves are listed apart, in <see cref="TimersFileName"/>, which only a run that can reach
/// the timer service reads and removes: an offline run in between leaves them for the next one.
/// </summary>
internal sealed class ReminderFile
{
    public const string FileName = "reminders.json";

    /// <summary>The timers handed the last batch, one name a line, for the next launch to stop.</summary>
    public const string TimersFileName = "reminders-timers.txt";

    /// <summary>Where the timers write the ids of the notifications they showed.</summary>
    public const string ShownFolderName = "reminders-shown";

    public const string Timers = "timers";
    public const string Off = "off";

    /// <summary><see cref="Timers"/> or <see cref="Off"/>.</summary>
    public string delivery = Off;

    /// <summary>Why the reminders are off, when they are.</summary>
    public string? reason;

    public List<Entry> reminders = [];

    public sealed class Entry
    {
        public DateTimeOffset fireTime;
        public string title = "";
        public string text = "";
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public static void Write(string path, ReminderFile file)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(file, Json));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The file, or null when there is none or it cannot be read (a damaged file is only a lost schedule).</summary>
    public static ReminderFile? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<ReminderFile>(File.ReadAllText(path), Json) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
