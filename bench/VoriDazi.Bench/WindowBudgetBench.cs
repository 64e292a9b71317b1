using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace VoriDazi.Bench;

/// <summary>
/// What the window costs as a whole, beside what raylib itself costs on this machine: the game runs
/// in the pet home uncapped (its own executable, started with <c>--fps 0 --stats</c>) and its
/// frame figures are read from the log; then a bare Raylib-cs loop draws, uncapped for as long, a
/// full-window texture and as many textured quads as the game's frames sent batches, each from
/// its own texture. The ratio of the CPU per frame is the figure that matters: the software
/// rasteriser's cost moves with the machine's load, the ratio much less.
/// Needs a display (run it under xvfb-run).
/// </summary>
public static class WindowBudgetBench
{
    public sealed record Figures(double Fps, double CpuMsPerFrame, double Batches, double AllocatedBytesPerFrame);

    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 && double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 10;
        var (width, height) = (540, 960);
        Console.WriteLine($"window budget: {width}x{height}, {seconds:0} s each, uncapped");
        var game = RunGame(seconds, width, height);
        if (game is null) return 1;
        var bare = RunBare(seconds, width, height, Math.Max(1, (int)Math.Round(game.Batches)));
        Console.WriteLine($"| loop | fps | CPU ms/frame | batches/frame | allocated B/frame |");
        Console.WriteLine($"|---|---|---|---|---|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| pet home | {game.Fps:0} | {game.CpuMsPerFrame:0.00} | {game.Batches:0.0} | {game.AllocatedBytesPerFrame:0} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| bare raylib | {bare.Fps:0} | {bare.CpuMsPerFrame:0.00} | {bare.Batches:0} | - |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"CPU per frame, pet home / bare: {game.CpuMsPerFrame / bare.CpuMsPerFrame:0.00}"));
        return 0;
    }

    /// <summary>The game's executable with a script that waits in the pet home; stats every second, the first few (loading, the room settling) left out.</summary>
    private static Figures? RunGame(double seconds, int width, int height)
    {
        const int settle = 6;
        var dir = Path.Combine(Path.GetTempPath(), "voridazi-window-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "bench.txt");
        File.WriteAllText(script, string.Create(CultureInfo.InvariantCulture, $"wait {settle + seconds + 0.5}\nquit\n"));
        if (!WindowedGame.Run(dir, script, ["--fps", "0", "--stats", "--window", $"{width}x{height}"],
                new Dictionary<string, string> { ["VORIDAZI_STATS_SECONDS"] = "1" }))
            return null;
        var lines = File.ReadAllLines(Path.Combine(dir, "data", "log.txt"))
            .Where(l => l.Contains("stats:") && l.EndsWith("scene MenuPet", StringComparison.Ordinal))
            .Skip(settle - 3)
            .ToList();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        if (lines.Count == 0)
        {
            Console.Error.WriteLine("the game wrote no stats lines in the pet home");
            return null;
        }
        double Mean(string pattern) => lines.Average(l => double.Parse(Regex.Match(l, pattern).Groups[1].Value, CultureInfo.InvariantCulture));
        return new Figures(Mean(@"stats: ([\d.]+) fps"), Mean(@"CPU ([\d.]+) ms/frame"), Mean(@"batches ([\d.]+)"), Mean(@"allocated (\d+) B/frame"));
    }

    /// <summary>raylib alone: a full-window texture, then <paramref name="quads"/> textured quads, each from another texture, blended premultiplied.</summary>
    private static Figures RunBare(double seconds, int width, int height, int quads)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "bare raylib");
        Raylib.SetTargetFPS(0);
        var backdrop = Raylib.GenImageGradientLinear(width, height, 0, Color.SkyBlue, Color.Orange);
        var full = Raylib.LoadTextureFromImage(backdrop);
        Raylib.UnloadImage(backdrop);
        var tiles = new Texture2D[quads];
        for (var i = 0; i < quads; i++)
        {
            var img = Raylib.GenImageGradientRadial(128, 128, 0.3f, new Color(255, 200 - i % 100, 80 + i % 150, 255), new Color(0, 0, 0, 0));
            tiles[i] = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tiles[i], TextureFilter.Bilinear);
            Raylib.UnloadImage(img);
        }
        // Warm up as the game's run does, then measure.
        for (var f = 0; f < 120; f++) BareFrame(full, tiles, width, f);
        var cpu0 = Environment.CpuUsage.TotalTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds) BareFrame(full, tiles, width, frames++);
        var cpu = (Environment.CpuUsage.TotalTime - cpu0).TotalMilliseconds;
        var fps = frames / clock.Elapsed.TotalSeconds;
        foreach (var t in tiles) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(full);
        Raylib.CloseWindow();
        return new Figures(fps, cpu / frames, quads + 1, 0);
    }

    private static void BareFrame(Texture2D full, Texture2D[] tiles, int width, int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexture(full, 0, 0, Color.White);
        var perRow = Math.Max(1, width / 110);
        for (var i = 0; i < tiles.Length; i++)
        {
            var x = i % perRow * 105 + (frame + i) % 7;
            var y = 60 + i / perRow * 105;
            Raylib.DrawTexturePro(tiles[i], new Rectangle(0, 0, 128, 128), new Rectangle(x, y, 120, 120), default, 0, Color.White);
            // Without a texture switch raylib would batch them all into one draw.
            Rlgl.DrawRenderBatchActive();
        }
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }
}
