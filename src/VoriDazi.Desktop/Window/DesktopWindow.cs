using System.Numerics;
using System.Text;
using Raylib_cs;
using VoriDazi.Desktop.Rendering;
using VoriDazi.Engine;
using EngineColor = VoriDazi.Engine.Color;

namespace VoriDazi.Desktop.Window;

/// <summary>
/// The game's native window: a resizable raylib window showing the portrait frame letterboxed in
/// whatever size it has, feeding the mouse and keys to the engine and drawing through
/// <see cref="Canvas"/>. raylib allows one window per process, so only one can be open at a time.
/// A frame is <see cref="BeginFrame"/>, drawing on <see cref="Canvas"/>, <see cref="EndFrame"/>.
/// raylib does not stop when its window fails to open: it goes on to its first GL call and the
/// process dies. So on X11 the window first makes sure the server answers, and holds a connection
/// of its own to it until the window is closed (see <see cref="XDisplayConnection"/>).
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private static bool s_open;

    private readonly RaylibCanvasBackend _backend;
    private readonly RaylibFont _font;
    private readonly StringBuilder _typed = new();
    private FrameLayout _layout;
    private bool _inFrame;
    private string? _pendingScreenshot;
    private bool _disposed;
    private int _windowedWidth;
    private int _windowedHeight;
    private readonly FramePacer _pacer;
    private readonly XDisplayConnection? _display;

    public DesktopWindow(DesktopWindowOptions? options = null)
    {
        if (s_open) throw new InvalidOperationException("A window is already open; raylib allows one per process.");
        var o = options ?? new DesktopWindowOptions();
        _display = HoldDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the canvas gives every edge its own one-pixel soft fringe, and MSAA on
        // top of it cost half the frame on a software rasteriser for pictures that look the same.
        var flags = ConfigFlags.ResizableWindow;
        if (o.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        WindowOpenWatch.InitWindow(Math.Max(1, o.Width), Math.Max(1, o.Height), o.Title);
        if (!Raylib.IsWindowReady())
        {
            _display?.Dispose();
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        s_open = true;

        Raylib.SetExitKey(KeyboardKey.Null);
        // The window paces frames itself (raylib's own cap would count its wait as presenting).
        Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(o.VSync ? VSyncGuardFps(o.TargetFps) : o.TargetFps);
        Raylib.SetWindowMinSize(180, 320);
        if (o.FitToMonitor && !o.Fullscreen) FitToMonitor();
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        if (o.Fullscreen) ToggleFullscreen();

        _backend = new RaylibCanvasBackend();
        _font = o.Font is { } rasterising ? RaylibFont.FromImage(rasterising.GetAwaiter().GetResult()) : RaylibFont.Load(FontLocator.FromSystem());
        Canvas = new RaylibVectorCanvas(_backend, _font.Atlas);
        _layout = CurrentLayout();
    }

    /// <summary>What the game draws on, valid between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public RaylibVectorCanvas Canvas { get; }

    /// <summary>Where the frame sits in the window now (window pixels).</summary>
    public FrameLayout Layout => _layout;

    /// <summary>The frame's rectangle in window pixels (top-left origin, y-down).</summary>
    public Rect FrameRect => new(_layout.FrameX, _layout.FrameY, _layout.FrameWidth, _layout.FrameHeight);

    /// <summary>Colour of the bars around the frame.</summary>
    public EngineColor LetterboxColor { get; set; } = EngineColor.Hex("#121019");

    /// <summary>What the frame shows where nothing is drawn.</summary>
    public EngineColor FrameClearColor { get; set; } = EngineColor.Black;

    /// <summary>The user asked to close the window (its close button or the system).</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public bool IsFocused => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>Seconds the last frame took, as raylib measured it.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Video memory of the pictures held in textures and of the font.</summary>
    public long TextureBytes => Canvas.TextureBytes + _font.TextureBytes;

    /// <summary>The frame-rate cap in force (0: none).</summary>
    public int TargetFps => _pacer.FramesPerSecond;

    /// <summary>Milliseconds the last <see cref="EndFrame"/> spent handing the frame to the display (not counting the cap's wait).</summary>
    public double PresentMilliseconds { get; private set; }

    /// <summary>Milliseconds the last <see cref="EndFrame"/> waited for the frame-rate cap.</summary>
    public double PacingMilliseconds { get; private set; }

    /// <summary>Whether a screenshot is waiting for the end of the next frame.</summary>
    public bool ScreenshotPending => _pendingScreenshot != null;

    /// <summary>The window's size when not full screen (the size it had before going full screen).</summary>
    public (int width, int height) WindowedSize =>
        IsFullscreen ? (_windowedWidth, _windowedHeight) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Switches between the window and borderless full screen on the current monitor.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        if (!IsFullscreen && _windowedWidth > 0) Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
        _layout = CurrentLayout();
    }

    /// <summary>
    /// Hands this frame's mouse and keys to the engine: the mouse as the one pointer, in screen
    /// reference pixels (frame bottom-left origin, y-up), and its wheel; Esc as Back; editing keys;
    /// typed text.
    /// F11 and Alt+Enter toggle full screen instead of reaching the game.
    /// </summary>
    public void PollInput(InputState input)
    {
        _layout = CurrentLayout();
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(_layout.WindowToScreen(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        // raylib reports a tilt to the left as positive x; the engine counts right as positive
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(new Vector2(-wheel.X, wheel.Y));

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && enter)) ToggleFullscreen();

        foreach (var (key, code) in DesktopKeyMap.Pressed)
        {
            if (alt && code == KeyCode.Enter) continue;
            if (Raylib.IsKeyPressed(key)) input.PressKey(code);
        }
        foreach (var (key, code) in DesktopKeyMap.Repeating)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)) input.PressKey(code);
        input.SetSteer(DesktopKeyMap.Steer());

        int cp;
        Span<char> utf16 = stackalloc char[2];
        while ((cp = Raylib.GetCharPressed()) != 0)
        {
            if (cp < 32 || !Rune.IsValid(cp)) continue;
            var n = new Rune(cp).EncodeToUtf16(utf16);
            _typed.Append(utf16[..n]);
        }
        if (_typed.Length > 0)
        {
            input.TypeText(_typed.ToString());
            _typed.Clear();
        }
    }

    /// <summary>Starts drawing a frame: bars, the frame's background, and the canvas mapped onto the frame.</summary>
    public void BeginFrame()
    {
        if (_inFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame.");
        _layout = CurrentLayout();
        Raylib.BeginDrawing();
        _inFrame = true;
        // The bars are cleared now; the frame just before its first drawing, in the colour of the
        // scene's background when that is what it draws first (each clear is a pass over its area).
        if (!_layout.FillsWindow) Raylib.ClearBackground(ToRaylib(LetterboxColor));
        _backend.BeginFrame();
        var frame = new PixelRect(_layout.FrameX, _layout.FrameY, _layout.FrameWidth, _layout.FrameHeight);
        Canvas.BeginFrame(_layout.FrameToWindow, _layout.Scale, frame);
        Canvas.ClearOnFirstDraw(FrameClearColor, frame, wholeTarget: _layout.FillsWindow);
    }

    /// <summary>
    /// Finishes the frame (writing a requested screenshot of it) and shows it. Then, in the time
    /// left before the next frame is due, <paramref name="betweenFrames"/> may render pictures into
    /// their textures (the warm-up for a coming screen), after the mipmaps the frame's pictures
    /// asked for: once the frame is shown the software rasteriser has finished it, so this waits
    /// for nothing and takes nothing from the next frame's drawing. Returns what it returned.
    /// </summary>
    public bool EndFrame(Func<RaylibVectorCanvas, bool>? betweenFrames = null)
    {
        if (!_inFrame) throw new InvalidOperationException("EndFrame called without BeginFrame.");
        Canvas.EndFrame();
        _backend.EndFrame();
        Rlgl.DrawRenderBatchActive();
        if (_pendingScreenshot != null)
        {
            var path = _pendingScreenshot;
            _pendingScreenshot = null;
            Capture(path);
        }
        _inFrame = false;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        PresentMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var worked = betweenFrames is not null && RunBetweenFrames(betweenFrames);
        ReadyBackBuffer();
        PacingMilliseconds = _pacer.Wait() * 1000.0;
        return worked;
    }

    /// <summary>
    /// Clears the window's next back buffer once the frame is shown and any picture rendered
    /// between frames is queued. Under a software GL (Mesa's llvmpipe on X, as under Xvfb) the
    /// first drawing into the window after a swap, or after a render into a texture, costs the
    /// calling thread 1–3 ms (measured: the level-up offer's first batch took 1.4–2.9 ms, 0.3 ms
    /// after this clear). Paid here, it falls in the time the frame waits anyway, not in the next
    /// frame's drawing. The next frame clears or covers every pixel, so this clear is never seen.
    /// </summary>
    private static void ReadyBackBuffer() => Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));

    private bool RunBetweenFrames(Func<RaylibVectorCanvas, bool> work)
    {
        _backend.BeginFrame();
        Canvas.MakeWantedMipmaps();
        var worked = work(Canvas);
        _backend.EndFrame();
        Rlgl.DrawRenderBatchActive();
        return worked;
    }

    /// <summary>
    /// With vsync the display sets the pace; the cap sits a tenth above the monitor's rate so it
    /// never steals a refresh, and still holds the loop near that rate where vsync is ignored.
    /// </summary>
    private static int VSyncGuardFps(int fallback)
    {
        var hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (hz <= 0) hz = fallback > 0 ? fallback : 60;
        return (int)Math.Ceiling(hz * 1.1);
    }

    /// <summary>
    /// Saves the frame (not the bars) as a PNG. Between <see cref="BeginFrame"/> and
    /// <see cref="EndFrame"/> it saves what has been drawn so far, at once (call it after drawing),
    /// and returns whether the file was written. Outside a frame it saves the next frame when
    /// that frame is finished, before it is shown, and returns false.
    /// </summary>
    public bool SaveScreenshot(string pngPath)
    {
        if (!_inFrame)
        {
            _pendingScreenshot = pngPath;
            return false;
        }
        Canvas.Flush();
        Rlgl.DrawRenderBatchActive();
        return Capture(pngPath);
    }

    private bool Capture(string pngPath)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The framebuffer can be larger than the window's screen size on high-DPI displays.
            var sx = image.Width / (float)Math.Max(1, _layout.WindowWidth);
            var sy = image.Height / (float)Math.Max(1, _layout.WindowHeight);
            var crop = new Rectangle(MathF.Round(_layout.FrameX * sx), MathF.Round(_layout.FrameY * sy),
                MathF.Round(_layout.FrameWidth * sx), MathF.Round(_layout.FrameHeight * sy));
            Raylib.ImageCrop(ref image, crop);
            return Raylib.ExportImage(image, pngPath);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// On X11, a connection to the server DISPLAY names, waiting out a server that is resetting;
    /// throws when there is no display at all. Null where the window library goes its own way
    /// (Windows, macOS, Wayland without X, no libX11: raylib then says what is wrong).
    /// </summary>
    private static XDisplayConnection? HoldDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (string.IsNullOrWhiteSpace(x))
        {
            if (wayland) return null;
            throw new InvalidOperationException("The window could not be opened: there is no display (DISPLAY is not set).");
        }
        try
        {
            var display = XDisplayConnection.TryOpen(XDisplayConnection.DefaultWait);
            if (display is null && !wayland)
                throw new InvalidOperationException($"The window could not be opened: no X server answers on DISPLAY={x}.");
            return display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private FrameLayout CurrentLayout() => FrameLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // Leave room for panels and the title bar.
        var maxH = mh - 64;
        var maxW = mw - 32;
        if (h <= maxH && w <= maxW) return;
        var k = MathF.Min(maxW / (float)w, maxH / (float)h);
        var nw = Math.Max(180, (int)(w * k));
        var nh = Math.Max(320, (int)(h * k));
        Raylib.SetWindowSize(nw, nh);
        var pos = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)pos.X + (mw - nw) / 2, (int)pos.Y + Math.Max(0, (mh - nh) / 2));
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new((byte)(Math.Clamp(c.r, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.g, 0, 1) * 255 + 0.5f),
            (byte)(Math.Clamp(c.b, 0, 1) * 255 + 0.5f), (byte)255);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_inFrame)
        {
            Canvas.EndFrame();
            _backend.EndFrame();
            Raylib.EndDrawing();
            _inFrame = false;
        }
        Canvas.Dispose();
        _font.Dispose();
        _backend.Dispose();
        Raylib.CloseWindow();
        // Only now, with raylib's own connection gone: the server may reset once both have left.
        _display?.Dispose();
        s_open = false;
    }
}
