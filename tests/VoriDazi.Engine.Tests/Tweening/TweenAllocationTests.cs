/*
 * Guards the tween update against garbage: it starts five endless tweens on each of 100 objects,
 * lets them run in, then compares the thread's allocated bytes before and after 200 updates.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class TweenAllocationTests : EngineTest
{
    [Fact]
    public void Updating_five_hundred_running_tweens_allocates_nothing()
    {
        var values = new float[100];
        for (var i = 0; i < 100; i++)
        {
            var t = new GameObject($"o{i}").transform;
            t.DOMove(new Vector2(i, 10), 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            t.DOScale(1.5f, 0.3f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
            t.DOLocalRotate(360f, 1f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental).SetUpdate(true);
            // Gives each lambda its own index; the loop variable is shared and would be 100 by the
            // time they run.
            var k = i;
            Tweens.To(() => values[k], v => values[k] = v, 1f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
            // Counts as one active tween because it owns its children, so 5 per object make the
            // 500 asserted below.
            Tweens.Sequence()
                .Append(t.DOLocalMoveX(5f, 0.2f))
                .AppendCallback(() => values[k] += 0f)
                .Join(t.DOPunchScale(Vector2.One * 0.1f, 0.2f))
                .AppendInterval(0.1f)
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Lets the tweens start and the 0.3 second one loop once, so that first-time work stays
        // outside the measurement.
        Frames(20);
        Assert.Equal(500, Tweens.ActiveCount);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) engine.Tweens.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
