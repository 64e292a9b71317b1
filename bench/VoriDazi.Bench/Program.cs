using BenchmarkDotNet.Running;

namespace VoriDazi.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks chosen on the command line (for example --filter '*EngineFrame*'), or,
    /// with <c>window [SECONDS]</c>, the window's whole cost beside a bare raylib loop, with
    /// <c>ranking-open</c>, the time from opening the ranking to its first drawn frame (<c>ranking-open game</c>: in the whole game, from the trophy's tap), or, with
    /// <c>arcade-run [SEEDS…]</c>, the ten-minute arcade run's figures for those seeds, or, with
    /// <c>arcade-scenes [RUNS]</c>, the frame times of the level-up offer and the coin stage in a window.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window") return WindowBudgetBench.Run(args);
        if (args.Length > 0 && args[0] == "ranking-open") return args.Length > 1 && args[1] == "game" ? RankingOpenInGameBench.Run() : RankingOpenBench.Run();
        if (args.Length > 0 && args[0] == "arcade-scenes") return ArcadeScenesBench.Run(args);
        if (args.Length > 0 && args[0] == "arcade-run")
        {
            ArcadeRun.Report(args.Length > 1 ? args.Skip(1).Select(int.Parse) : [1, 2, 3, 4, 5]);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
