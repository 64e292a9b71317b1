namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>The desktop's notification server: shows a notification now, takes one away.</summary>
internal interface IDesktopNotifier : IDisposable
{
    /// <summary>Shows a notification; the answer is the server's id for it.</summary>
    Task<uint> ShowAsync(string title, string text);

    Task CloseAsync(uint id);
}
