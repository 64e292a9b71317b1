namespace VoriDazi.Game.Platform;

/// <summary>
/// One scheduled notification: its title and text as shown, the two icon resources, the local
/// firing time, and whether the text is laid out in the long big-text style rather than cut to one line.
/// </summary>
public sealed record LocalNotification(string title, string text, string smallIcon, string largeIcon, DateTime fireTime, bool bigTextStyle);
