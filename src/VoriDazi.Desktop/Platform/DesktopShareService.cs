using System.Diagnostics;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// The share sheet on the desktop: the frame is saved as a PNG in the player's pictures folder
/// (<c>$XDG_PICTURES_DIR/VoriDazi</c>, else the data folder's <c>cache/</c>), a notice names the
/// file, and the folder is opened with the desktop's opener when there is one (never offline).
/// Like a phone's share sheet, it takes the player away from the game: the game is told it went
/// to the background, and it comes back when the window has the focus again (at once, 1.5 s
/// later, when nothing took the focus).
/// </summary>
public sealed class DesktopShareService : IShareService
{
    /// <summary>Frames to wait for the opener to take the focus before the game counts as back.</summary>
    public const int ReturnFrames = 90;

    private readonly string _dataDir;
    private readonly bool _mayOpen;
    private readonly Func<string, bool> _open;
    private DesktopWindow? _window;
    private PlatformTask<string?>? _pending;
    private string? _path;
    private bool _away;
    private bool _lostFocus;
    private int _awayFrames;

    /// <param name="open">Opens a folder (default: the desktop's opener, an argument list, no shell); false when none ran.</param>
    public DesktopShareService(string dataDir, bool offline, Func<string, bool>? open = null)
    {
        _dataDir = dataDir;
        _mayOpen = !offline;
        _open = open ?? OpenWithDesktop;
    }

    public void Attach(DesktopWindow window) => _window = window;

    public void Detach() => _window = null;

    /// <summary>Where shared pictures go.</summary>
    public string Folder
    {
        get
        {
            var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
            return !string.IsNullOrWhiteSpace(pictures) && Path.IsPathRooted(pictures)
                ? Path.Combine(pictures, "VoriDazi")
                : Path.Combine(_dataDir, "cache");
        }
    }

    public IPlatformTask<string?> ShareScreen(string fileName, string subject, string text)
    {
        var task = new PlatformTask<string?>();
        if (_window is null || _pending is not null)
        {
            task.Complete(null);
            return task;
        }
        try
        {
            var folder = Folder;
            Directory.CreateDirectory(folder);
            // Only the name: the picture always lands in the folder.
            _path = Path.Combine(folder, Path.GetFileName(fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot make the folder for shared pictures: {e.Message}");
            task.Complete(null);
            return task;
        }
        _window.SaveScreenshot(_path);
        _pending = task;
        return task;
    }

    /// <summary>After each shown frame: announce a finished capture and take the game away; bring it back with the focus.</summary>
    public void AfterFrame(GameEngine engine, bool focused)
    {
        if (_pending is { } task && _window is { ScreenshotPending: false })
        {
            _pending = null;
            var path = _path!;
            var written = File.Exists(path);
            task.Complete(written ? path : null);
            if (!written) return;
            Log.Info($"shared picture written to {path}");
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, "Picture saved: " + path);
            if (_mayOpen) _open(Path.GetDirectoryName(path)!);
            _away = true;
            _lostFocus = false;
            _awayFrames = 0;
            engine.SendPause(true);
            return;
        }
        if (!_away) return;
        _awayFrames++;
        if (!focused) _lostFocus = true;
        if ((_lostFocus && focused) || (!_lostFocus && _awayFrames > ReturnFrames))
        {
            _away = false;
            engine.SendPause(false);
        }
    }

    private static bool OpenWithDesktop(string folder)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var opener = Path.Combine(dir, "xdg-open");
            if (!File.Exists(opener)) continue;
            try
            {
                var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
                psi.ArgumentList.Add(folder);
                using var _ = Process.Start(psi);
                return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
            {
                Log.Warning($"Cannot open {folder}: {e.Message}");
                return false;
            }
        }
        return false;
    }
}
