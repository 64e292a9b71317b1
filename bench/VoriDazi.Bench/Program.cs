using BenchmarkDotNet.Running;

namespace VoriDazi.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks chosen on the command line (for example --filter '*EngineFrame*'), or,
    /// with <c>window [SECONDS]</c>, the window's whole cost beside a bare raylib loop, or, with
    /// <c>ranking-open</c>, the time from opening the ranking to its first drawn frame.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window") return WindowBudgetBench.Run(args);
        if (args.Length > 0 && args[0] == "ranking-open") return RankingOpenBench.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
