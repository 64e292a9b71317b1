using BenchmarkDotNet.Running;

namespace VoriDazi.Bench;

public static class Program
{
    /// <summary>Runs the benchmarks chosen on the command line (for example --filter '*EngineFrame*').</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
