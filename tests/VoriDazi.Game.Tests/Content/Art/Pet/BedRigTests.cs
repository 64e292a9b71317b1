/*
 * Plays the bed rig's one-shot animations onto a PetCanvas and checks timing, the sprites shown
 * and their order, the art of each part, and allocation. The tests step a RigState with Update,
 * paint it, then read the canvas's counters or its recorded sprites. The canvas is shared within a
 * test, so it is cleared before a picture is read, and its contents describe the latest painting
 * only.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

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
        // Counts how often the rig reports an end; a looping animation could report more than one.
        rig.Complete += _ => completions++;
        rig.SetAnimation(0, name, false);
        // 150 frames of 1/60 s make 2.5 s, within which the animation has to finish and then go on
        // painting its held frame.
        for (var i = 0; i < 150; i++)
        {
            rig.Update(1f / 60f);
            _canvas.Clear();
            rig.Paint(_canvas);
            Assert.Equal(0, _canvas.BadNumbers);
            Assert.InRange(_canvas.SpriteCount, 3, 12);
        }
        Assert.Equal(1, completions);
        // The finished animation stays current, which is what keeps its last frame on show.
        Assert.Equal(name, rig.CurrentAnimationName());
    }

    [Fact]
    public void Lights_out_leaves_the_bed_glowing_and_lights_on_puts_it_back()
    {
        // Returns the sprite names in drawing order. Null sets no animation and so gives the bed
        // at rest; 3 s is past the end of either animation, so the held last frame is what gets
        // compared.
        List<string> Parts(string? animation)
        {
            var rig = new RigState(BedRig.Data);
            if (animation is not null) rig.SetAnimation(0, animation, false);
            rig.Update(3f);
            _canvas.Clear();
            _canvas.Record = true;
            rig.Paint(_canvas);
            return _canvas.Sprites.Select(s => s.name).ToList();
        }

        var day = Parts(null);
        // Compares names and order together, so a part that is missing, added or drawn at another
        // depth fails.
        Assert.Equal(day, Parts(BedRig.BeforeSleep));
        Assert.DoesNotContain("Pet/bed/glow", day);
        var night = Parts(BedRig.Sleep);
        Assert.Contains("Pet/bed/glow", night);
        Assert.Contains("Pet/bed/star-lit", night);
        // First in the list means drawn first, so the other parts lie over the frame.
        Assert.Equal("Pet/bed/frame", night[0]);
        // Reads the canvas as the night painting left it; another call to Parts before this would
        // replace those sprites.
        var glow = _canvas.Sprites.Single(s => s.name == "Pet/bed/glow").rect;
        var moon = _canvas.Sprites.Single(s => s.name == "Pet/bed/moon-lit").rect;
        // The middle of the glow must fall within the height of the lit moon, so the light seems
        // to come from it.
        Assert.InRange(glow.y + glow.height * 0.5f, moon.y, moon.y + moon.height);
    }

    [Fact]
    public void Every_part_of_the_bed_paints_into_its_sprite()
    {
        foreach (var part in BedPainter.Parts())
        {
            _canvas.Clear();
            // Paints the art itself at the sprite's own size, where the other tests see only the
            // sprite's name and rectangle.
            part.sprite.PaintInto(_canvas, new Rect(0, 0, part.sprite.width, part.sprite.height));
            Assert.True(_canvas.Shapes > 0, part.sprite.name);
            Assert.Equal(0, _canvas.BadNumbers);
        }
        var glow = BedPainter.Parts().Single(p => p.sprite.name == "Pet/bed/glow").box;
        Assert.InRange(glow.y + glow.height * 0.5f, 2.2f, 2.5f);
    }

    [Fact]
    public void Painting_the_bed_allocates_nothing()
    {
        var rig = new RigState(BedRig.Data);
        rig.SetAnimation(0, BedRig.Sleep, false);
        // The first paint happens before counting, so one-time work is not charged to the 100
        // frames. Record is still false here, so the canvas adds nothing to its list.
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
