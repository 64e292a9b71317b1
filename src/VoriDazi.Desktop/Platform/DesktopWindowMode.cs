using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// The settings popup's full-screen switch on the desktop, acting on the game's window once it is
/// open (before that it only remembers the choice). <see cref="Opening"/> decides how the window
/// opens: as the command line says when it says anything, else as the player last left it.
/// </summary>
public sealed class DesktopWindowMode : IWindowMode
{
    private DesktopWindow? _window;
    private bool _fullscreen;

    public bool isFullscreen => _window?.IsFullscreen ?? _fullscreen;

    public void SetFullscreen(bool fullscreen)
    {
        if (_window is null)
        {
            _fullscreen = fullscreen;
            return;
        }
        if (_window.IsFullscreen != fullscreen) _window.ToggleFullscreen();
    }

    public void Attach(DesktopWindow window) => _window = window;

    public void Detach() => _window = null;

    /// <summary>
    /// The window's opening options: <c>--window</c> and <c>--fullscreen</c> win; without them the
    /// stored mode and size (if any) are used, kept within the monitor.
    /// </summary>
    public static DesktopWindowOptions Opening(CommandLineOptions options, WindowSettingData? saved)
    {
        var fromCommandLine = options.windowSizeGiven || options.fullscreen;
        if (fromCommandLine || saved is null)
            return new DesktopWindowOptions { Width = options.windowWidth, Height = options.windowHeight, Fullscreen = options.fullscreen };
        var sized = saved.width >= CommandLine.MinWindowWidth && saved.height >= CommandLine.MinWindowHeight
            && saved.width <= CommandLine.MaxWindowSide && saved.height <= CommandLine.MaxWindowSide;
        return new DesktopWindowOptions
        {
            Width = sized ? saved.width : options.windowWidth,
            Height = sized ? saved.height : options.windowHeight,
            Fullscreen = saved.isFullscreen,
        };
    }

    /// <summary>The stored record, or null when there is none or it cannot be read.</summary>
    public static WindowSettingData? Stored(IPreferenceStore store) =>
        RecordJson.Deserialize<WindowSettingData>(store.GetString(KeyUtils.WindowSetting, ""), out _);
}
