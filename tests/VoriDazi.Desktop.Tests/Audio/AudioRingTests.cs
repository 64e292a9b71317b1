/*
 * Checks the ring between mixer and sound output on one thread: order across the wrap, partial
 * writes, padded reads and the capacity rule. Frames makes numbered stereo frames and Read drains
 * them, so lost, repeated or swapped samples show up as unequal arrays.
 */
using VoriDazi.Desktop.Audio;

namespace VoriDazi.Desktop.Tests;

public sealed class AudioRingTests
{
    /// <summary>
    /// Left holds the frame number and right its negative: Frames(4, 2) gives 4, -4, 5, -5.
    /// </summary>
    private static float[] Frames(int from, int count)
    {
        var a = new float[count * 2];
        for (var i = 0; i < count; i++)
        {
            a[i * 2] = from + i;
            a[i * 2 + 1] = -(from + i);
        }
        return a;
    }

    private static float[] Read(AudioRing ring, int frames)
    {
        var a = new float[frames * 2];
        ring.Read(a);
        return a;
    }

    [Fact]
    public void Frames_come_out_in_order_across_the_wrap_of_the_ring()
    {
        using var ring = new AudioRing(8);
        Assert.Equal(6, ring.Write(Frames(0, 6)));
        Assert.Equal(Frames(0, 4), Read(ring, 4));
        // Two of the eight slots are still occupied, so these six fill the ring exactly.
        Assert.Equal(6, ring.Write(Frames(6, 6)));   // wraps round the end
        Assert.Equal(8, ring.QueuedFrames);
        Assert.Equal(Frames(4, 8), Read(ring, 8));
        Assert.Equal(0, ring.Underruns);
        Assert.Equal(12, ring.FramesRead);
    }

    [Fact]
    public void A_full_ring_takes_only_what_fits_and_a_short_read_is_padded_with_silence_and_counted()
    {
        using var ring = new AudioRing(4);
        Assert.Equal(4, ring.Write(Frames(1, 6)));
        Assert.Equal(0, ring.Write(Frames(9, 1)));

        var got = Read(ring, 6);
        // Four real frames, then four zero floats, which are the two missing stereo frames.
        Assert.Equal(Frames(1, 4).Concat(new float[4]), got);
        Assert.Equal(1, ring.Underruns);
        Assert.Equal(0, ring.QueuedFrames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-8)]
    public void The_capacity_is_a_power_of_two(int frames)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioRing(frames));
    }
}
