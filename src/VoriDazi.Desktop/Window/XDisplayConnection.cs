using System.Diagnostics;
using System.Runtime.InteropServices;

namespace VoriDazi.Desktop.Window;

/// <summary>
/// A connection of our own to the X server DISPLAY names. An X server (Xvfb among them) resets
/// when its last client leaves and turns new clients away while it does, so opening is tried
/// again for a little while before the server counts as absent. While this connection is open
/// the server has a client and cannot reset, so a window opened meanwhile gets its connection.
/// </summary>
internal sealed class XDisplayConnection : IDisposable
{
    /// <summary>How long a server that turns clients away is waited for (a reset takes milliseconds; a loaded machine, longer).</summary>
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(3);

    private const int RetryMilliseconds = 20;

    private IntPtr _display;

    private XDisplayConnection(IntPtr display) => _display = display;

    /// <summary>
    /// Connects to the server DISPLAY names, trying again until <paramref name="wait"/> is over;
    /// null when it never answered. Throws <see cref="DllNotFoundException"/> without libX11.
    /// </summary>
    public static XDisplayConnection? TryOpen(TimeSpan wait)
    {
        var until = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            // NULL: the display the process environment names, as the window library reads it.
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero) return new XDisplayConnection(display);
            if (Stopwatch.GetTimestamp() >= until) return null;
            Thread.Sleep(RetryMilliseconds);
        }
    }

    public void Dispose()
    {
        var display = _display;
        _display = IntPtr.Zero;
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
