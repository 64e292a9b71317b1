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
