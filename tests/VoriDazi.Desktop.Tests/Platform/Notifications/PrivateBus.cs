/*
 * Runs a dbus-daemon as a child process on a Unix socket in a temporary folder and puts a small
 * notification server on it, so tests can speak real D-Bus. The constructor goes in order: daemon,
 * printed address, connection, method handler, service name; after that clients can connect to
 * Address. The handler records the Notify and CloseNotification calls it receives, for tests to
 * read once their own calls have returned. DBusDaemonFactAttribute skips a test when a needed
 * program is absent, so the constructor relies on DaemonPath being set.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using VoriDazi.Desktop.Platform.Notifications;
using VoriDazi.Desktop.Tests.Persistence;

namespace VoriDazi.Desktop.Tests.Platform.Notifications;

/// <summary>
/// A D-Bus daemon of the test's own on a socket in a temporary folder, with a stand-in
/// notification server on it that keeps what it is shown. The session's own bus is never touched.
/// </summary>
internal sealed class PrivateBus : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _daemon;
    private readonly DBusConnection _server;

    public PrivateBus()
    {
        var start = new ProcessStartInfo(DaemonPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With --nofork the daemon stays the process started here, so Dispose can kill it;
        // --print-address=1 makes it write its address to standard output, which is read below.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1", $"--address=unix:path={Path.Combine(_folder.Path, "bus")}" })
            start.ArgumentList.Add(a);
        _daemon = Process.Start(start)!;
        // Standard error is redirected, so it has to be drained: a full pipe would block the
        // daemon.
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        var line = _daemon.StandardOutput.ReadLineAsync();
        // The line is null when the daemon exits before printing, for example on a bad argument; a
        // silent daemon is given up on after ten seconds.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrEmpty(line.Result))
            throw new InvalidOperationException("dbus-daemon did not print its address");
        Address = line.Result.Trim();
        _server = new DBusConnection(Address);
        _server.ConnectAsync().AsTask().Wait(TimeSpan.FromSeconds(10));
        // The handler goes in before the name is requested, so a call addressed to the name cannot
        // arrive while nothing handles it.
        _server.AddMethodHandler(Server);
        _server.RequestNameAsync(SessionBusNotifier.ServiceName, RequestNameOptions.Default).Wait(TimeSpan.FromSeconds(10));
    }

    public static string? DaemonPath =>
        new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon", "/usr/local/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

    public const string BusctlPath = "/usr/bin/busctl";

    public string Address { get; }

    /// <summary>
    /// Property initializers run before the constructor body, which is why the constructor can
    /// already register this object.
    /// </summary>
    public FakeNotificationServer Server { get; } = new();

    public void Dispose()
    {
        _server.Dispose();
        try
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        _daemon.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A fact that needs dbus-daemon; skipped with the reason otherwise.</summary>
public sealed class DBusDaemonFactAttribute : FactAttribute
{
    public DBusDaemonFactAttribute()
    {
        if (PrivateBus.DaemonPath is null) Skip = "dbus-daemon is not installed: the test needs a private bus of its own.";
    }

    /// <summary>The test also runs busctl, the program the user timers start.</summary>
    public bool WithBusctl
    {
        get => false;
        init
        {
            // Named attribute arguments are set after the constructor has run, so Skip may already
            // hold the missing daemon as its reason; that first reason is kept.
            if (value && Skip is null && !File.Exists(PrivateBus.BusctlPath)) Skip = "busctl is not installed: the test runs the command a timer would run.";
        }
    }
}

/// <summary>org.freedesktop.Notifications as far as the game uses it: Notify and CloseNotification.</summary>
internal sealed class FakeNotificationServer : IPathMethodHandler
{
    private readonly object _gate = new();
    private uint _next;

    public sealed record Shown(uint id, string app, string title, string body, byte urgency, int timeout);

    public List<Shown> shown { get; } = [];
    public List<uint> closed { get; } = [];

    public string Path => SessionBusNotifier.ObjectPath;
    public bool HandlesChildPaths => false;

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                // The body must be read in the order of its signature, susssasa{sv}i. The reads
                // whose results are dropped (replaced id, icon, actions) only move the reader on
                // to the next value.
                var r = request.GetBodyReader();
                var app = r.ReadString();
                r.ReadUInt32();
                r.ReadString();
                var title = r.ReadString();
                var body = r.ReadString();
                r.ReadArrayOfString();
                var hints = r.ReadDictionaryOfStringToVariantValue();
                var timeout = r.ReadInt32();
                uint id;
                lock (_gate)
                {
                    // Ids start at 1, since 0 in a Notify call means that no notification is
                    // replaced.
                    id = ++_next;
                    // The lookup throws when the urgency hint is missing, so a sender has to
                    // include it.
                    shown.Add(new Shown(id, app, title, body, hints["urgency"].GetByte(), timeout));
                }
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
            {
                var id = request.GetBodyReader().ReadUInt32();
                lock (_gate) closed.Add(id);
                // The reply has no body but must still be sent, or the caller would go on waiting
                // for its answer.
                using var writer = context.CreateReplyWriter(null);
                context.Reply(writer.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }
}
