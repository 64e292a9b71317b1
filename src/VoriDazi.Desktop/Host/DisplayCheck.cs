using VoriDazi.Desktop.Window;

namespace VoriDazi.Desktop;

/// <summary>
/// Whether a window can be opened at all. Without a display the windowing library prints a warning
/// and the process dies in native code, so the launcher asks first and refuses with one line.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY, or run with --headless";

    /// <summary>False on Linux and the BSDs when no X server answers and no Wayland display is named.</summary>
    public static bool IsAvailable()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(x)) return !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return XServerAnswers();
    }

    /// <summary>
    /// Opens and closes a connection to the X server DISPLAY names, giving a server that is
    /// resetting (its last client just left) a moment; true when libX11 is missing (the window
    /// library will say why).
    /// </summary>
    private static bool XServerAnswers()
    {
        try
        {
            using var display = XDisplayConnection.TryOpen(XDisplayConnection.DefaultWait);
            return display is not null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }
}
