namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>A test that opens a real window: skipped, saying why, when there is no X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "needs a display: DISPLAY is not set (run the tests under xvfb-run -a -s \"-screen 0 1280x1024x24\")";
    }
}
