using System.Diagnostics;
using VoriDazi.Desktop.Audio;
using VoriDazi.Desktop.Window;
using VoriDazi.Desktop.Platform;
using VoriDazi.Engine;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Desktop;

/// <summary>
/// Runs the game in its window: input, update, draw, end of frame, at the frame rate the command
/// line asks for. A minimised window counts as the app going to the background, as on a phone.
/// The first frame (the loading screen) is shown before the sound is made: the synthesis starts
/// on a worker thread right after it.
/// </summary>
public static class WindowLoop
{
    /// <summary>How the window opens: as the command line or the stored mode says, at the frame rate asked for.</summary>
    internal static DesktopWindowOptions Opening(GameSession session, Task<Rendering.RaylibFont.FontImage>? font) =>
        DesktopWindowMode.Opening(session.Options, DesktopWindowMode.Stored(session.Store)) with
        {
            TargetFps = session.Options.fps ?? 60,
            VSync = session.Options.fps is null,
            Font = font,
        };

    /// <summary>Plays the installed game in <paramref name="opened"/> (opened with <see cref="Opening"/>), which it closes at the end.</summary>
    internal static void Run(GameSession session, ScriptRunner? runner, DesktopWindow opened)
    {
        var options = session.Options;
        using var window = opened;
        session.WindowMode.Attach(window);
        session.Share.Attach(window);
        using var audio = AudioDevice.TryOpen(session.Engine.Audio);
        session.HasWindow = true;
        Log.Info($"window open: font {window.Canvas.FontFamily}; audio {audio.Description}");

        var engine = session.Engine;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var minimized = false;
        var focused = true;
        var stats = options.stats ? new FrameStats(Log.Info, FrameStats.IntervalFromEnvironment()) : null;
        var firstFrame = true;
        Task? sounds = null;
        var textureRelease = new Rendering.SceneTextureRelease();
        // A picture a coming screen asked for, one a frame so the cost is spread, once the frame is
        // shown: then the software rasteriser has finished the frame (rendering into a texture
        // while a frame is drawn first waits for what it drew so far), and the frame's own drawing
        // is not held up by it.
        Func<Rendering.RaylibVectorCanvas, bool> warmUp = canvas =>
        {
            if (engine.Warmup.TryTake(out var picture, out var shownSize)) canvas.Prewarm(picture, shownSize);
            else if (engine.Warmup.TryTakePaint(out var painter, out var scale)) canvas.Prerun(painter, scale);
            else return false;
            return true;
        };
        while (!session.QuitRequested && !window.ShouldClose)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            if (runner is not null)
            {
                runner.BeforeFrame();
                if (runner.Finished) break;
                if (session.TakePendingScreenshot() is { } shot) window.SaveScreenshot(shot);
            }
            else
            {
                // A person plays: the mouse and keys drive the game (a script drives it otherwise).
                window.PollInput(engine.Input);
                TrackWindowState(window, engine, session, ref minimized, ref focused);
            }

            var now = clock.Elapsed;
            var dt = (float)(now - last).TotalSeconds;
            last = now;

            var start = Stopwatch.GetTimestamp();
            // Reminders due while the game is away are shown even when no game frame runs.
            session.Reminders?.Poll();
            // The ad network's callbacks come between frames; a full-screen ad pauses the game.
            session.Ads?.BeforeFrame();
            if (!session.Backgrounded) engine.Update(dt);
            else if (session.Ads?.OverlayUp == true) session.Ads.OverlayFrame(dt);
            var updated = Stopwatch.GetTimestamp();
            window.BeginFrame();
            // A vibration shows as the frame nudged a few pixels aside while it lasts.
            if (VoriDazi.Game.Platform.FrameNudge.IsActive && window.Layout is var l)
                window.Canvas.BeginFrame(System.Numerics.Matrix3x2.CreateTranslation(VoriDazi.Game.Platform.FrameNudge.Offset) * l.FrameToWindow, l.Scale,
                    new Rendering.PixelRect(l.FrameX, l.FrameY, l.FrameWidth, l.FrameHeight));
            FrameRenderer.Draw(engine, window.Canvas);
            session.Ads?.Draw(window.Canvas);
            window.Canvas.Flush();
            var drawn = Stopwatch.GetTimestamp();
            session.FrameTimes.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
            var warming = window.EndFrame(warmUp);
            if (!session.Backgrounded)
            {
                engine.EndFrame();
                session.Ads?.AfterFrame();
            }
            textureRelease.AfterFrame(engine.Scenes.loadedScenes, window.Canvas);
            session.Share.AfterFrame(engine, window.IsFocused);
            if (firstFrame)
            {
                firstFrame = false;
                sounds = FirstFrameShown();
            }
            else if (sounds is { IsCompleted: true })
            {
                sounds = null;
                SoundsMade();
            }
            stats?.Frame(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds, Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
                window.PresentMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, window.Canvas.BatchesLastFrame, CurrentSceneName(engine), window.TextureBytes, warming);
        }
        RememberWindow(window);
        session.WindowMode.Detach();
        session.Share.Detach();
    }

    /// <summary>The next launch opens the window as it is left now: its mode and its size out of full screen.</summary>
    private static void RememberWindow(DesktopWindow window)
    {
        var (width, height) = window.WindowedSize;
        if (width > 0 && height > 0)
            DataPlayer.GetModule<WindowSettingSaveLoadData>()?.SetWindow(window.IsFullscreen, width, height);
    }

    /// <summary>
    /// The loading screen is up: say how long it took, then start making the sound (its clips are
    /// synthesised on a worker thread well before the first screen that plays them).
    /// </summary>
    private static Task FirstFrameShown()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"first frame after {sinceStart.TotalMilliseconds:0} ms ({GC.GetTotalAllocatedBytes() / 1048576.0:0.0} MB allocated, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)})"));
        return VoriDazi.Game.Content.SoundLibrary.PrepareInBackground();
    }

    /// <summary>
    /// Every clip is made: the synthesis's working buffers are garbage now, tens of megabytes the
    /// collector would otherwise keep committed while frames allocate nothing and no collection
    /// comes. One full, compacting collection gives them back (under the loading screen, where a
    /// frame's pause goes unseen).
    /// </summary>
    private static void SoundsMade()
    {
        var before = GC.GetTotalMemory(false);
        var start = Stopwatch.GetTimestamp();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"sounds ready; managed heap {before / 1048576.0:0.0} -> {GC.GetTotalMemory(false) / 1048576.0:0.0} MB ({Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms)"));
    }

    /// <summary>The last loaded scene (the one on top), without allocating.</summary>
    private static string? CurrentSceneName(GameEngine engine)
    {
        var scenes = engine.Scenes.loadedScenes;
        return scenes.Count > 0 ? scenes[^1].name : null;
    }

    private static void TrackWindowState(DesktopWindow window, GameEngine engine, GameSession session,
        ref bool minimized, ref bool focused)
    {
        var nowFocused = window.IsFocused;
        if (nowFocused != focused)
        {
            focused = nowFocused;
            engine.SendFocus(focused);
        }
        var nowMinimized = window.IsMinimized;
        if (nowMinimized == minimized) return;
        minimized = nowMinimized;
        session.Backgrounded = minimized;
        engine.SendPause(minimized);
    }
}
