using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Window;

/// <summary>How the game window opens.</summary>
public sealed record DesktopWindowOptions
{
    public string Title { get; init; } = "VoriDazi";

    /// <summary>Window size in screen pixels (the frame is letterboxed into any size).</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Start full screen (borderless, the size of the monitor).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Shrink the window (keeping its shape) when the monitor is too small for it. Off for an explicit size.</summary>
    public bool FitToMonitor { get; init; } = true;

    /// <summary>Frames a second at most (0: as fast as it can).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Wait for the monitor's refresh when showing a frame, where the driver offers it, and run at
    /// the monitor's rate (<see cref="TargetFps"/> still caps it a little above that, for drivers that
    /// ignore the request).
    /// </summary>
    public bool VSync { get; init; }

    /// <summary>The typeface, rasterised ahead on a worker thread (null: rasterised when the window opens).</summary>
    internal Task<RaylibFont.FontImage>? Font { get; init; }
}
