/*
 * Samples FrameNudge.OffsetAt at chosen timestamps, so no real waiting is needed, and checks that
 * the swing is visible but small and ends in a zero offset.
 */
using System.Diagnostics;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Platform;

public sealed class FrameNudgeTests : IDisposable
{
    [Fact]
    public void A_nudge_swings_a_few_pixels_for_its_time_and_then_rests()
    {
        FrameNudge.Start(250);
        var start = Stopwatch.GetTimestamp();
        var seen = 0f;
        for (var ms = 0; ms < 250; ms += 5)
        {
            var offset = FrameNudge.OffsetAt(start + ms * Stopwatch.Frequency / 1000);
            Assert.True(offset.Length() <= FrameNudge.Amplitude * 1.1f, $"{offset} at {ms} ms");
            seen = MathF.Max(seen, MathF.Abs(offset.X));
        }
        Assert.True(seen >= 2f, $"largest swing {seen}");
        Assert.Equal(System.Numerics.Vector2.Zero, FrameNudge.OffsetAt(start + Stopwatch.Frequency * 3 / 10));
    }

    /// <summary>
    /// The nudge is static state, so it is stopped for the tests that follow.
    /// </summary>
    public void Dispose() => FrameNudge.Stop();
}
