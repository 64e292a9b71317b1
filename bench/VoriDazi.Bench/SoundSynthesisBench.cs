using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using VoriDazi.Game.Content;

namespace VoriDazi.Bench;

/// <summary>
/// Synthesising the game's sounds: every clip and both music tracks at once, spread over the cores
/// as at start-up (target ≤ 150 ms), and each table one clip after another on one thread (what a
/// lazy load on first use costs). Nothing is cached between iterations. The "Cold" job runs each
/// benchmark once in a fresh process, so it includes compiling the synthesiser, as the game's first
/// start-up does; the default job measures the steady state.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(id: "Warm")]
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class SoundSynthesisBench
{
    /// <summary>All clips and tracks in parallel.</summary>
    [Benchmark]
    public int AllInParallel() => SoundLibrary.SynthesizeAll(useCache: false).Count;

    /// <summary>The clips of one table, one after another on the calling thread.</summary>
    [Benchmark]
    [Arguments(SoundKind.UI)]
    [Arguments(SoundKind.GamePlay)]
    [Arguments(SoundKind.ClickItem)]
    [Arguments(SoundKind.Music)]
    public int TableOneByOne(SoundKind kind)
    {
        var frames = 0;
        foreach (var entry in SoundLibrary.AllClips())
            if (entry.Kind == kind) frames += entry.Synthesize().frameCount;
        return frames;
    }
}
