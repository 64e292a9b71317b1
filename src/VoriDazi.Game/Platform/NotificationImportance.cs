namespace VoriDazi.Game.Platform;

/// <summary>How insistently the system presents a channel's notifications (the service's own scale).</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
