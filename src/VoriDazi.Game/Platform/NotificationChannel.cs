namespace VoriDazi.Game.Platform;

/// <summary>A notification channel: the group the player can silence or allow in the system settings.</summary>
public sealed record NotificationChannel(string id, string name, NotificationImportance importance, string description);
