using System.Diagnostics;
using VoriDazi.Desktop.Audio;
using VoriDazi.Desktop.Window;
using VoriDazi.Desktop.Platform;
using VoriDazi.Engine;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Desktop;

/// <summary>
/// Runs the game in its window: input, update, draw, end of frame, at the window's 60 fps. A
/// minimised window counts as the app going to the background, as on a phone.
/// </summary>
public static class WindowLoop
{
    public static void Run(GameSession session, ScriptRunner? runner)
    {
        using var window = new DesktopWindow(DesktopWindowMode.Opening(session.Options, DesktopWindowMode.Stored(session.Store)));
        session.WindowMode.Attach(window);
        using var audio = AudioDevice.TryOpen(session.Engine.Audio);
        session.HasWindow = true;
        Log.Info($"window open: font {window.Canvas.FontFamily}; audio {audio.Description}");

        var engine = session.Engine;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var minimized = false;
        var focused = true;
        while (!session.QuitRequested && !window.ShouldClose)
        {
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
            window.BeginFrame();
            // A vibration shows as the frame nudged a few pixels aside while it lasts.
            if (VoriDazi.Game.Platform.FrameNudge.IsActive && window.Layout is var l)
                window.Canvas.BeginFrame(System.Numerics.Matrix3x2.CreateTranslation(VoriDazi.Game.Platform.FrameNudge.Offset) * l.FrameToWindow, l.Scale,
                    new Rendering.PixelRect(l.FrameX, l.FrameY, l.FrameWidth, l.FrameHeight));
            FrameRenderer.Draw(engine, window.Canvas);
            // A picture a coming screen asked for, one a frame so the cost is spread.
            if (engine.Warmup.TryTake(out var picture, out var shownSize)) window.Canvas.Prewarm(picture, shownSize);
            else if (engine.Warmup.TryTakePaint(out var painter, out var scale)) window.Canvas.Prerun(painter, scale);
            session.Ads?.Draw(window.Canvas);
            window.Canvas.Flush();
            session.FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            window.EndFrame();
            if (!session.Backgrounded)
            {
                engine.EndFrame();
                session.Ads?.AfterFrame();
            }
        }
        RememberWindow(window);
        session.WindowMode.Detach();
    }

    /// <summary>The next launch opens the window as it is left now: its mode and its size out of full screen.</summary>
    private static void RememberWindow(DesktopWindow window)
    {
        var (width, height) = window.WindowedSize;
        if (width > 0 && height > 0)
            DataPlayer.GetModule<WindowSettingSaveLoadData>()?.SetWindow(window.IsFullscreen, width, height);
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
