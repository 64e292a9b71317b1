namespace VoriDazi.Desktop.Tests.Diagnostics;

/// <summary>The dump's frame-time summary: nearest-rank percentiles over the ring of recent frames, and a fresh start.</summary>
public sealed class FrameTimesTests
{
    [Theory]
    // 1..100 ms once each: the 50th and 95th value by rank.
    [InlineData(100, 100, 50, 95, 99, 100)]
    // 250 frames through a ring of 100: only the last hundred (151..250) are summed up.
    [InlineData(100, 250, 200, 245, 249, 250)]
    // Fewer frames than the ring holds: ranks over those only.
    [InlineData(600, 20, 10, 19, 20, 20)]
    public void Percentiles_speak_of_the_frames_still_in_the_ring(int capacity, int frames, double p50, double p95, double p99, double max)
    {
        var times = new FrameTimes(capacity);
        for (var i = 1; i <= frames; i++) times.Add(i);
        Assert.Equal((Math.Min(capacity, frames), p50, p95, p99, max), times.Summary());
    }

    [Fact]
    public void After_a_clear_the_summary_holds_only_the_frames_since()
    {
        var times = new FrameTimes(100);
        // A loading screen's slow frames, past the ring's end so it has wrapped.
        for (var i = 0; i < 130; i++) times.Add(40);
        times.Clear();
        Assert.Equal((0, 0d, 0d, 0d, 0d), times.Summary());
        for (var i = 1; i <= 10; i++) times.Add(i / 10.0);
        Assert.Equal((10, 0.5, 1.0, 1.0, 1.0), times.Summary());
    }
}
