namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>A reminder waiting for its time, as the desktop shows it.</summary>
internal sealed record PendingReminder(string title, string text, DateTimeOffset fireTime);
