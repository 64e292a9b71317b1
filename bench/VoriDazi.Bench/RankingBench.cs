using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using VoriDazi.Desktop.Persistence;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Ranking;
using VoriDazi.Game.Screens;

namespace VoriDazi.Bench;

/// <summary>
/// The ranking's update after a run, as the game does it: add the kills to the player's row, sort
/// all 5,001 rows, serialise the record and write it to the desktop store (committed before it
/// returns). Target: median ≤ 10 ms. The record's size is printed at setup.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class RankingUpdateBench
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private GameEngine _engine = null!;
    private RankingSaveLoadData _ranking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "voridazi-ranking-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(_folder, Console.WriteLine);
        _engine = new GameEngine(_store, seed: 1);
        _ranking = new RankingSaveLoadData();
        Console.WriteLine($"// ranking record: {_store.GetString(KeyUtils.RankingData).Length} characters");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _store.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>A run of a few kills: the player climbs slowly through the low rows, as most runs do.</summary>
    [Benchmark]
    public void UpdateAfterRun() => _ranking.UpdatePlayerScore(3);
}

/// <summary>
/// Opening the ranking on the player's row in a real window: from the show to the end of the first
/// frame that draws the list, the first time and again, after another popup was drawn (so the drawing
/// code itself is compiled, as it is by the time a player taps the trophy). Target: ≤ 50 ms.
/// The renderer's warm-up queue is not served here, so this is the open that nothing prepared
/// (its pictures painted and made into textures in the frame itself); <see cref="RankingOpenInGameBench"/>
/// measures the game's own path, where the menu has made them ready.
/// Needs a display (run it under xvfb-run): <c>dotnet run -c Release --project bench/VoriDazi.Bench -- ranking-open</c>.
/// </summary>
public static class RankingOpenBench
{
    public static int Run()
    {
        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false, TargetFps = 0 });
        using var engine = new GameEngine(new MemoryPreferenceStore(), seed: 1);
        ContentLibrary.Register(engine.Resources);
        RankingPopup popup;
        SettingPopup settings;
        using (engine.BeginBuild())
        {
            popup = RankingPopupBuilder.Build();
            settings = SettingPopupBuilder.Build();
        }
        for (var i = 0; i < 90; i++) Frame(engine, window);
        // A screen was drawn before, as in the game: the settings popup, so drawing code is compiled and warm.
        settings.Show();
        for (var i = 0; i < 10; i++) Frame(engine, window);
        settings.Hide();
        var times = new List<double>();
        for (var open = 0; open < 6; open++)
        {
            var start = Stopwatch.GetTimestamp();
            popup.Show(false);
            var shown = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Frame(engine, window);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (open == 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// first open: {shown:0.0} ms of it in the show itself"));
            for (var i = 0; i < 10; i++) Frame(engine, window);
            popup.Hide();
            Frame(engine, window);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ranking opened on the player's row, show to first frame drawn: first {times[0]:0.0} ms, then {string.Join(", ", times.Skip(1).Select(t => t.ToString("0.0", CultureInfo.InvariantCulture)))} ms"));
        return 0;
    }

    private static void Frame(GameEngine engine, DesktopWindow window)
    {
        engine.Update(1f / 60f);
        window.BeginFrame();
        FrameRenderer.Draw(engine, window.Canvas);
        window.Canvas.Flush();
        window.EndFrame();
        engine.EndFrame();
    }
}

/// <summary>
/// The same open in the whole game: the game installed as the executable installs it, in its
/// window, the pet home shown and settled (its warm-up done), then the trophy tapped by the pointer
/// as a player would, five times. Measured from the start of the frame that takes the tap to the
/// end of its present (update, draw and the buffer swap: the list is on the screen then), split
/// into its parts. Needs a display: <c>xvfb-run -a dotnet bench/VoriDazi.Bench/bin/Release/net10.0/VoriDazi.Bench.dll ranking-open game</c>.
/// </summary>
public static class RankingOpenInGameBench
{
    private const float SettleSeconds = 12f;

    public static int Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "voridazi-ranking-open-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            return Measure(dir);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    private static int Measure(string dir)
    {
        var options = new VoriDazi.Desktop.CommandLineOptions { offline = true, ads = "unlock", seed = 5, dataDir = dir };
        if (!VoriDazi.Desktop.Persistence.DataFolderLock.TryAcquire(dir, out var folderLock) || folderLock is null) return 1;
        using var session = new VoriDazi.Desktop.GameSession(options, dir, folderLock);
        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false, TargetFps = 0 });
        session.InstallGame();
        var engine = session.Engine;
        var loop = new Loop(session, window);
        // As the window loop does: the sounds are made on a worker thread once the first frame is up.
        loop.Frame();
        var sounds = VoriDazi.Game.Content.SoundLibrary.PrepareInBackground();
        loop.RunFor(SettleSeconds);
        sounds.GetAwaiter().GetResult();

        var opens = new List<(double update, double draw, double present)>();
        for (var open = 0; open < 5; open++)
        {
            var trophy = engine.Ui.EnumerateHitTargets().FirstOrDefault(t => t.gameObject.name == "rankButton");
            if (trophy.gameObject is null)
            {
                Console.Error.WriteLine("no rankButton on the screen");
                return 1;
            }
            engine.Input.SetPointer(trophy.screenCentre, true);
            loop.Frame();
            engine.Input.SetPointer(trophy.screenCentre, false);
            opens.Add(loop.Frame());
            var popup = GameObject.FindObjectOfType<RankingPopup>();
            if (popup is null || !popup.isShown)
            {
                Console.Error.WriteLine("the trophy did not open the ranking");
                return 1;
            }
            loop.RunFor(1f);
            popup.Hide();
            loop.RunFor(1f);
        }
        string Ms(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
        Console.WriteLine("ranking opened from the pet home's trophy, tap to the list on the screen (update + draw + present):");
        for (var i = 0; i < opens.Count; i++)
        {
            var (u, d, p) = opens[i];
            Console.WriteLine($"  {(i == 0 ? "first" : "again")}: {Ms(u + d + p)} ms (update {Ms(u)}, draw {Ms(d)}, present {Ms(p)})");
        }
        return 0;
    }

    /// <summary>The window loop's frame (input aside): ads, update, draw, one warm-up picture, present, end of frame.</summary>
    private sealed class Loop(VoriDazi.Desktop.GameSession session, DesktopWindow window)
    {
        private readonly VoriDazi.Desktop.Rendering.SceneTextureRelease _release = new();
        private long _last = Stopwatch.GetTimestamp();

        public void RunFor(float seconds)
        {
            var end = session.Engine.Clock.unscaledTime + seconds;
            while (session.Engine.Clock.unscaledTime < end)
            {
                Frame();
                Thread.Sleep(8);
            }
        }

        public (double update, double draw, double present) Frame()
        {
            var engine = session.Engine;
            var start = Stopwatch.GetTimestamp();
            var dt = (float)Stopwatch.GetElapsedTime(_last, start).TotalSeconds;
            _last = start;
            session.Ads?.BeforeFrame();
            engine.Update(Math.Min(dt, 0.1f));
            var updated = Stopwatch.GetTimestamp();
            window.BeginFrame();
            FrameRenderer.Draw(engine, window.Canvas);
            if (engine.Warmup.TryTake(out var picture, out var shownSize)) window.Canvas.Prewarm(picture, shownSize);
            else if (engine.Warmup.TryTakePaint(out var painter, out var scale)) window.Canvas.Prerun(painter, scale);
            session.Ads?.Draw(window.Canvas);
            window.Canvas.Flush();
            var drawn = Stopwatch.GetTimestamp();
            window.EndFrame();
            var presented = Stopwatch.GetTimestamp();
            engine.EndFrame();
            session.Ads?.AfterFrame();
            _release.AfterFrame(engine.Scenes.loadedScenes, window.Canvas);
            return (Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds, Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
                Stopwatch.GetElapsedTime(drawn, presented).TotalMilliseconds);
        }
    }
}
