using System.Reflection;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Gallery;

/// <summary>
/// Renders every registered picture of the game to PNG sheets, for artists to look at: each
/// sprite with its resource path, each rig's animations a few moments apart and its skins.
/// gallery.png is written as gallery-1.png, gallery-2.png, … Needs a display (Xvfb will do; give
/// it a screen of at least 1080 × 1920 so the sheets come out at full size).
/// </summary>
public static class GalleryRenderer
{
    /// <summary>Assets under these folders are never loaded for the gallery (sounds are synthesised on load).</summary>
    private static readonly string[] SkippedFolders = ["Audio/"];

    /// <summary>
    /// Fills a fresh engine's resources with <paramref name="register"/> (null: every content
    /// registration the game assembly has), then writes the sheets. Returns the exit code:
    /// 0 written, 1 nothing to show or a sheet could not be written, 2 no window could be opened.
    /// </summary>
    public static int Run(string file, Action<ResourceRegistry>? register = null)
    {
        using var engine = new GameEngine(seed: 1);
        try
        {
            (register ?? RegisterAllContent)(engine.Resources);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"VoriDazi gallery: the content registration failed: {e}");
            return Launcher.ExitScriptFailed;
        }

        var (sprites, rigs, failed) = Collect(engine.Resources, OnlyFromEnvironment());
        foreach (var path in failed) Console.Error.WriteLine($"VoriDazi gallery: '{path}' did not load");
        if (sprites.Count == 0 && rigs.Count == 0)
        {
            Console.Error.WriteLine("VoriDazi gallery: no sprite and no rig is registered");
            return Launcher.ExitScriptFailed;
        }
        var sheets = GalleryLayout.Build(sprites, rigs, Environment.GetEnvironmentVariable("VORIDAZI_GALLERY_LARGE") == "1");

        DesktopWindow window;
        try
        {
            window = new DesktopWindow(new DesktopWindowOptions
            {
                Title = "VoriDazi gallery",
                Width = (int)GallerySheet.Width,
                Height = (int)GallerySheet.Height,
                FitToMonitor = false,
                TargetFps = 0,
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"VoriDazi gallery: {e.Message}");
            return Launcher.ExitUsage;
        }

        var ok = true;
        using (window)
        {
            window.FrameClearColor = Engine.Color.Hex("#F6F2FA");
            for (var i = 0; i < sheets.Count; i++)
            {
                var path = SheetPath(file, i + 1);
                window.BeginFrame();
                GallerySheetPainter.Paint(window.Canvas, sheets[i]);
                var written = window.SaveScreenshot(path);
                window.EndFrame();
                if (written) Console.WriteLine($"{path}  {sheets[i].title}");
                else
                {
                    Console.Error.WriteLine($"VoriDazi gallery: could not write {path}");
                    ok = false;
                }
            }
            var frame = window.FrameRect;
            if (frame.width < GallerySheet.Width - 0.5f)
                Console.Error.WriteLine($"VoriDazi gallery: the window is only {frame.width:0}×{frame.height:0}; the sheets are scaled down (use a larger screen)");
        }
        Console.WriteLine($"{sprites.Count} sprites, {rigs.Count} rigs on {sheets.Count} sheets");
        return ok ? Launcher.ExitOk : Launcher.ExitScriptFailed;
    }

    /// <summary>gallery.png → gallery-3.png for sheet 3 (a file with no extension gets ".png").</summary>
    public static string SheetPath(string file, int number)
    {
        var ext = Path.GetExtension(file);
        if (string.IsNullOrEmpty(ext)) ext = ".png";
        var dir = Path.GetDirectoryName(file);
        var name = Path.GetFileNameWithoutExtension(file) + "-" + number + ext;
        return string.IsNullOrEmpty(dir) ? name : Path.Combine(dir, name);
    }

    /// <summary>
    /// Path prefixes from VORIDAZI_GALLERY_ONLY (comma-separated), to look at a few pictures
    /// closely (with VORIDAZI_GALLERY_LARGE=1 every sprite gets a large cell); null: everything.
    /// </summary>
    private static string[]? OnlyFromEnvironment()
    {
        var only = Environment.GetEnvironmentVariable("VORIDAZI_GALLERY_ONLY");
        return string.IsNullOrWhiteSpace(only) ? null : only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>
    /// The sprites and rigs registered, in registration order, and the paths that failed to load;
    /// with <paramref name="only"/>, just the paths starting with one of those prefixes.
    /// </summary>
    public static (List<(string path, Sprite sprite)> sprites, List<(string path, RigData rig)> rigs, List<string> failed)
        Collect(ResourceRegistry registry, IReadOnlyList<string>? only = null)
    {
        var sprites = new List<(string, Sprite)>();
        var rigs = new List<(string, RigData)>();
        var failed = new List<string>();
        foreach (var path in registry.Paths)
        {
            if (SkippedFolders.Any(f => path.StartsWith(f, StringComparison.Ordinal))) continue;
            if (only is not null && !only.Any(f => path.StartsWith(f, StringComparison.Ordinal))) continue;
            switch (registry.LoadObject(path))
            {
                case Sprite s:
                    sprites.Add((path, s));
                    break;
                case RigData r:
                    rigs.Add((path, r));
                    break;
                case null:
                    failed.Add(path);
                    break;
            }
        }
        return (sprites, rigs, failed);
    }

    /// <summary>
    /// Calls every public static <c>Register(ResourceRegistry)</c> of the game assembly (the content
    /// library and each art family), so the gallery shows art before it is wired into start-up.
    /// Registering a path twice keeps the last asset, so overlapping registrations are harmless.
    /// </summary>
    public static void RegisterAllContent(ResourceRegistry registry)
    {
        var assembly = typeof(VoriDazi.Game.Content.ContentLibrary).Assembly;
        var methods = assembly.GetTypes()
            .Where(t => t.IsPublic && t.IsAbstract && t.IsSealed)
            .Select(t => t.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, [typeof(ResourceRegistry)]))
            .Where(m => m is not null && m.ReturnType == typeof(void))
            .OrderBy(m => m!.DeclaringType!.FullName, StringComparer.Ordinal);
        foreach (var m in methods) m!.Invoke(null, [registry]);
    }
}
