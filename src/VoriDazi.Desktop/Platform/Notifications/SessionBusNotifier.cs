using Tmds.DBus.Protocol;

namespace VoriDazi.Desktop.Platform.Notifications;

/// <summary>
/// Notifications through the desktop's notification server (org.freedesktop.Notifications) on a
/// D-Bus bus, normally the session's. Connects on first use; every call runs off the game's
/// thread and a failure comes back in the task.
/// </summary>
internal sealed class SessionBusNotifier(string address) : IDesktopNotifier
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";
    public const string AppName = "VoriDazi";

    /// <summary>Let the server decide how long a notification stays.</summary>
    private const int ServerDefaultTimeout = -1;

    /// <summary>The urgency hint's "normal": a reminder is friendly, never critical.</summary>
    private const byte NormalUrgency = 1;

    private readonly DBusConnection _connection = new(address);
    private readonly object _gate = new();
    private Task? _connected;

    /// <summary>The session bus's address from the environment, or null when this desktop session has none.</summary>
    public static string? SessionAddress() => DBusAddress.Session is { Length: > 0 } a ? a : null;

    public async Task<uint> ShowAsync(string title, string text)
    {
        await Connected().ConfigureAwait(false);
        return await _connection.CallMethodAsync(NotifyMessage(title, text),
            static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    public async Task CloseAsync(uint id)
    {
        await Connected().ConfigureAwait(false);
        await _connection.CallMethodAsync(CloseMessage(id)).ConfigureAwait(false);
    }

    private Task Connected()
    {
        lock (_gate) return _connected ??= _connection.ConnectAsync().AsTask();
    }

    private MessageBuffer NotifyMessage(string title, string text)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, Interface, "Notify", "susssasa{sv}i", MessageFlags.None);
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(System.Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(NormalUrgency);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServerDefaultTimeout);
        return writer.CreateMessage();
    }

    private MessageBuffer CloseMessage(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, Interface, "CloseNotification", "u", MessageFlags.None);
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    public void Dispose() => _connection.Dispose();
}
