/*
 * Exercises SpriteWarmup, which keeps sprites with a size and paint delegates with a scale, both
 * counted by pending. Each test makes requests, reads from the count which of them were refused,
 * then drains the queue through the matching Try method until it returns false.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>The queue of pictures a coming screen wants ready: one entry per sprite, moving pictures left out.</summary>
public sealed class SpriteWarmupTests
{
    private static Sprite Picture(string name, bool isStatic = true) => new(name, 10, 10, _ => { }, isStatic);

    [Fact]
    public void Requests_come_out_oldest_first_once_per_sprite_and_moving_or_sizeless_ones_are_ignored()
    {
        var warmup = new SpriteWarmup();
        var room = Picture("room");
        var tool = Picture("tool");
        warmup.Request(room, new Vector2(1080, 1920));
        warmup.Request(tool, new Vector2(200, 150));
        // room is still waiting, so this adds no entry and does not replace its size: the first
        // take below still gives 1080 by 1920.
        warmup.Request(room, new Vector2(540, 960));
        warmup.Request(Picture("clock", isStatic: false), new Vector2(100, 100));
        warmup.Request(Picture("flat"), new Vector2(100, 0));
        warmup.Request(null, new Vector2(100, 100));
        // Six requests leave two entries: the repeat, the moving clock, the zero-height picture
        // and the null add nothing.
        Assert.Equal(2, warmup.pending);

        Assert.True(warmup.TryTake(out var first, out var size));
        Assert.Same(room, first);
        Assert.Equal(new Vector2(1080, 1920), size);
        Assert.True(warmup.TryTake(out var second, out _));
        Assert.Same(tool, second);
        Assert.False(warmup.TryTake(out _, out _));

        warmup.Request(room, new Vector2(1080, 1920)); // taken already: it may be asked for again
        Assert.Equal(1, warmup.pending);
    }

    [Fact]
    public void Painters_wait_with_their_scale_and_clear_empties_both_queues()
    {
        var warmup = new SpriteWarmup();
        Action<IVectorCanvas> bed = _ => { };
        warmup.RequestPaint(bed, 148f);
        warmup.RequestPaint(null, 1f);
        warmup.RequestPaint(_ => { }, 0f);
        warmup.Request(Picture("room"), new Vector2(10, 10));
        Assert.Equal(2, warmup.pending);

        Assert.True(warmup.TryTakePaint(out var painter, out var scale));
        Assert.Same(bed, painter);
        Assert.Equal(148f, scale);

        warmup.RequestPaint(bed, 1f);
        warmup.Clear();
        // One painter and one sprite were waiting before Clear, so zero shows that both queues
        // were emptied.
        Assert.Equal(0, warmup.pending);
        Assert.False(warmup.TryTakePaint(out _, out _));
    }
}
