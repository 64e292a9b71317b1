/*
 * Steps the bed rig by hand and paints it onto a counting canvas, so the rig is judged by shapes
 * drawn, bad numbers, completions and allocated bytes. The canvas is shared by the paints within a
 * test, so it has to be cleared before a shape count is read for one frame.
 */
namespace VoriDazi.Game.Tests.Art.Pet;

public sealed class BedRigTests : GameTest
{
    private readonly PetCanvas _canvas = new();

    [Theory]
    [InlineData(BedRig.Sleep)]
    [InlineData(BedRig.BeforeSleep)]
    public void Both_animations_play_once_and_hold_their_last_frame(string name)
    {
        var rig = new RigState(BedRig.Data);
        var completions = 0;
        rig.Complete += _ => completions++;
        rig.SetAnimation(0, name, false);
        // 150 steps of 1/60 s make 2.5 s. Running on past the end shows that Complete does not
        // fire again and that the finished animation stays current.
        for (var i = 0; i < 150; i++)
        {
            rig.Update(1f / 60f);
            _canvas.Clear();
            rig.Paint(_canvas);
            Assert.Equal(0, _canvas.BadNumbers);
            Assert.True(_canvas.Shapes > 20);
        }
        Assert.Equal(1, completions);
        Assert.Equal(name, rig.CurrentAnimationName());
    }

    [Fact]
    public void Lights_out_leaves_the_bed_glowing_and_lights_on_puts_it_back()
    {
        int Shapes(string? animation)
        {
            var rig = new RigState(BedRig.Data);
            if (animation is not null) rig.SetAnimation(0, animation, false);
            // Both animations complete within the 2.5 s of the test above, so 3 s lands on the
            // held last frame.
            rig.Update(3f);
            _canvas.Clear();
            rig.Paint(_canvas);
            return _canvas.Shapes;
        }

        var day = Shapes(null);
        Assert.Equal(day, Shapes(BedRig.BeforeSleep));
        Assert.True(Shapes(BedRig.Sleep) > day, "the moon's glow shows at night");
    }

    [Fact]
    public void Painting_the_bed_allocates_nothing()
    {
        var rig = new RigState(BedRig.Data);
        rig.SetAnimation(0, BedRig.Sleep, false);
        // Painting once before the measurement keeps first-use allocations out of the count.
        rig.Paint(_canvas);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            rig.Update(1f / 60f);
            rig.Paint(_canvas);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
