/*
 * Poses the pet rig, paints it onto a PetCanvas and judges the result from sprite names,
 * rectangles, alphas and counts. Playing builds a rig with a skin and an animation, a test moves
 * it with Update and may hang items in its slots, and PaintAt clears the canvas and paints one
 * picture. Later tests check the art of each part and the mode that draws shapes in place of
 * sprites. That mode hangs on a static switch, which has to be put back after use.
 */
using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>The pet's painter: every animation, skin, dirt level and item draws, sensibly and without allocating.</summary>
public sealed class PetPainterTests : GameTest
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so the canvas is
    /// shared only between the paintings of one case.
    /// </summary>
    private readonly PetCanvas _canvas = new();

    /// <summary>
    /// Takes the names from the rig itself, so a new animation gets its own test case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> EveryAnimation()
    {
        var data = new TheoryData<string>();
        foreach (var n in PetRig.AnimationNames) data.Add(n);
        return data;
    }

    private static RigState Playing(string animation, string skin = "0", bool loop = true)
    {
        var rig = new RigState(PetRig.Data);
        rig.SetSkin(skin);
        rig.SetAnimation(0, animation, loop);
        return rig;
    }

    /// <summary>
    /// Returns the shared canvas, not a copy: read what you need before the next call clears it.
    /// Record is set each time, so an earlier call's choice does not linger.
    /// </summary>
    private PetCanvas PaintAt(RigState rig, bool record = true)
    {
        _canvas.Clear();
        _canvas.Record = record;
        rig.Paint(_canvas);
        return _canvas;
    }

    [Theory]
    [MemberData(nameof(EveryAnimation))]
    public void Every_animation_draws_in_every_skin_through_its_whole_cycle(string animation)
    {
        var duration = PetRig.Data.FindAnimation(animation)!.duration;
        foreach (var skin in PetRig.Skins)
        {
            var rig = Playing(animation, skin);
            foreach (var f in new[] { 0f, 0.13f, 0.37f, 0.5f, 0.81f, 0.99f })
            {
                // Update takes a step, not a time, so the step is the target less the time already
                // reached. For a 2 s animation, going from 0.26 s to 0.37 of the cycle means 0.74
                // - 0.26 = 0.48 s. The fractions rise and stay below 1, so no step goes backwards
                // or wraps the loop.
                rig.Update(f * duration - (rig.GetCurrent(0)!.animationTime));
                PaintAt(rig, record: false);
                Assert.Equal(0, _canvas.BadNumbers);
                // The lower bound catches a pet with parts missing, the upper one an effect that
                // spawns sprites without limit.
                Assert.InRange(_canvas.SpriteCount, 5, 120);
                // PaintAt does not reset the transform or tint, so these also show that nothing
                // has built up over the earlier frames.
                Assert.Equal(Matrix3x2.Identity, _canvas.Transform);
                Assert.Equal(Color.White, _canvas.Tint);
            }
        }
    }

    [Fact]
    public void Each_base_animation_looks_different_from_every_other_one()
    {
        var looks = new Dictionary<string, string>();
        foreach (var name in PetRig.BaseAnimations)
        {
            var rig = Playing(name);
            // Compares the animations at the same share of their cycles, 40%, since their lengths
            // may differ.
            rig.Update(0.4f * PetRig.Data.FindAnimation(name)!.duration);
            PaintAt(rig);
            // Describes a picture by sprite names, order and rectangles to one decimal, so two
            // motions that differ by less than the rounding, or only in alpha, count as the same.
            looks[name] = string.Join(";", _canvas.Sprites.Select(s => $"{s.name}@{s.rect.x:0.0},{s.rect.y:0.0},{s.rect.width:0.0},{s.rect.height:0.0}"));
        }
        foreach (var a in looks)
            foreach (var b in looks)
                if (string.CompareOrdinal(a.Key, b.Key) < 0)
                    Assert.False(a.Value == b.Value, $"{a.Key} and {b.Key} draw the same picture");
    }

    [Theory]
    [InlineData("idle", "sleep", "Pet/fx/z")]
    [InlineData("idle", "eat", "Pet/fx/crumb")]
    [InlineData("idle", "drink", "Pet/fx/cup")]
    [InlineData("idle", "hot_spicy", "Pet/fx/flame")]
    [InlineData("idle", "slap", "Pet/fx/hand-mark")]
    [InlineData("idle", "cry", "Pet/fx/fountain")]
    [InlineData("idle", "tearful", "Pet/fx/stream")]
    [InlineData("idle", "happy1", "Pet/fx/heart")]
    [InlineData("idle", "happy2", "Pet/fx/heart")]
    [InlineData("idle", "excited", "Pet/fx/twinkle")]
    [InlineData("idle", "excited2", "Pet/fx/note")]
    [InlineData("idle", "hungry", "Pet/fx/thought")]
    [InlineData("idle", "want_play_funny", "Pet/fx/ball")]
    [InlineData("idle", "want_sleep", "Pet/mouth/round")]
    public void An_action_shows_its_telltale_sign_that_idle_does_not(string calm, string action, string sign)
    {
        var rig = Playing(calm);
        rig.Update(0.55f);
        Assert.Equal(0, PaintAt(rig).Count(sign));

        rig = Playing(action);
        // The action is sampled at 55% of its own length, while the calm rig above is sampled at
        // 0.55 s.
        rig.Update(0.55f * PetRig.Data.FindAnimation(action)!.duration);
        Assert.True(PaintAt(rig).Count(sign) > 0, $"{action} shows no {sign}");
    }

    [Fact]
    public void Dirtier_levels_show_more_mud_flies_and_stink()
    {
        var flies = new List<int>();
        var stink = new List<int>();
        // The suffix runs against the level: dirty_2 is the lightest, dirty_1 the middle one, and
        // plain dirty the heaviest.
        foreach (var (name, level) in new[] { ("idle", 0), ("dirty_2", 1), ("dirty_1", 2), ("dirty", 3) })
        {
            var rig = Playing(name);
            rig.Update(0.7f);
            PaintAt(rig);
            flies.Add(_canvas.Count("Pet/dirt/fly"));
            stink.Add(_canvas.Count("Pet/dirt/stink"));
            if (level > 0) Assert.True(_canvas.Drew($"Pet/dirt/{level}"), $"{name} has no mud of level {level}");
            // Dust belongs to the heaviest level alone, so the check also fails if it shows at a
            // lighter one.
            Assert.Equal(level == 3, _canvas.Count("Pet/dirt/dust") > 0);
        }
        // Exact counts in the order of the levels above: one more fly per level, and stink that
        // starts at two.
        Assert.Equal(new[] { 0, 1, 2, 3 }, flies);
        Assert.Equal(new[] { 0, 2, 3, 4 }, stink);

        // A dirty variant keeps its motion's sign and adds the dirt of its level.
        var sleepy = Playing("sleep_dirty_1");
        sleepy.Update(1f);
        PaintAt(sleepy);
        Assert.True(_canvas.Count("Pet/fx/z") > 0);
        // The suffix _1 stands for level 2 here as well, hence mud number 2.
        Assert.True(_canvas.Drew("Pet/dirt/2"));
    }

    [Fact]
    public void Each_skin_wears_its_own_body()
    {
        foreach (var skin in PetRig.Skins)
        {
            var rig = Playing("idle", skin);
            PaintAt(rig);
            Assert.True(_canvas.Drew($"Pet/body/{skin}"));
            // The prefix covers the bodies of all skins, so exactly one means no second body is
            // drawn along with the right one.
            Assert.Equal(1, _canvas.Count("Pet/body/"));
        }
    }

    /// <summary>
    /// Rows of slot, attachment name and the sprite that must appear. The attachment and sprite
    /// names mostly share a number, and the rows written singly are the exceptions.
    /// </summary>
    public static TheoryData<string, string, string> ItemSprites()
    {
        var data = new TheoryData<string, string, string>();
        for (var i = 1; i <= 18; i++) data.Add(PetRig.HatSlot, $"hat/{i}", $"Pet/hat/{i}");
        for (var i = 1; i <= 8; i++) data.Add(PetRig.AccSlot, $"dct/{i}", $"Pet/dct/{i}");
        // These two are drawn under names of their own instead of a number; for the wings, the
        // left one stands as the sign.
        data.Add(PetRig.AccSlot, "dct/9", "Pet/dct/balloon");
        data.Add(PetRig.AccSlot, "dct/10", "Pet/dct/wing-left");
        for (var i = 1; i <= 12; i++) data.Add(PetRig.GlassSlot, $"glass/{i}", $"Pet/glass/{i}");
        for (var i = 1; i <= 10; i++) data.Add(PetRig.ClothesSlot, $"clothes/{i}", $"Pet/clothes/{i}");
        // Here the attachment carries the same name as its slot. The first shows the same sprite
        // as clothes/10 in the ordinary clothes slot, and the second shows the cape.
        data.Add(PetRig.Clothes10Slot, PetRig.Clothes10Slot, "Pet/clothes/10");
        data.Add(PetRig.Clothes10BackSlot, PetRig.Clothes10BackSlot, "Pet/clothes/cape");
        return data;
    }

    [Theory]
    [MemberData(nameof(ItemSprites))]
    public void A_worn_item_is_drawn_on_the_pet_in_every_motion(string slot, string attachment, string sprite)
    {
        foreach (var animation in new[] { "idle", "excited", "happy2_dirty", "sleep" })
        {
            var rig = Playing(animation, "3");
            // Put on after the animation is set and before the clock moves, so the item has to
            // survive the Update that poses the rig.
            rig.SetAttachment(slot, attachment);
            rig.Update(0.3f);
            PaintAt(rig);
            Assert.Equal(0, _canvas.BadNumbers);
            Assert.True(_canvas.Drew(sprite), $"{attachment} not drawn in {animation}");
        }
    }

    [Fact]
    public void Items_are_drawn_over_the_body_where_they_belong()
    {
        var rig = Playing("idle");
        rig.SetAttachment(PetRig.HatSlot, "hat/3");
        rig.SetAttachment(PetRig.GlassSlot, "glass/1");
        rig.SetAttachment(PetRig.ClothesSlot, "clothes/6");
        PaintAt(rig);
        // Sprites are listed as they are drawn, so a higher index lies on top.
        var order = _canvas.Sprites.Select(s => s.name).ToList();
        var body = order.IndexOf("Pet/body/0");
        // A missing body would give -1, which any clothes index would beat, so its presence is
        // checked before the comparison.
        Assert.True(body >= 0);
        Assert.True(order.IndexOf("Pet/clothes/6") > body);
        Assert.True(order.IndexOf("Pet/glass/1") > order.IndexOf("Pet/eye/open"));
        var hat = _canvas.Sprites.Single(s => s.name == "Pet/hat/3").rect;
        var glasses = _canvas.Sprites.Single(s => s.name == "Pet/glass/1").rect;
        var shirt = _canvas.Sprites.Single(s => s.name == "Pet/clothes/6").rect;
        // Compares the low edges of the rectangles; y grows upwards in rig space.
        Assert.True(hat.y > glasses.y && glasses.y > shirt.y, "hat above glasses above clothes");
        Assert.InRange(glasses.y + glasses.height * 0.5f, 2.1f, 2.6f);
    }

    [Fact]
    public void The_mouth_is_drawn_at_the_feeding_point()
    {
        var rig = Playing("idle");
        PaintAt(rig);
        var mouth = _canvas.Sprites.Single(s => s.name == "Pet/mouth/smile").rect;
        // Can be compared directly with the recorded rectangles, as the canvas transform is the
        // identity and root space equals rig units.
        var m = PetRig.MouthPoint;
        Assert.InRange(m.X, mouth.x, mouth.x + mouth.width);
        Assert.InRange(m.Y, mouth.y - 0.05f, mouth.y + mouth.height + 0.05f);

        // The eating mouth opens there too.
        var eating = Playing("eat");
        eating.Update(0.08f);
        PaintAt(eating);
        // Single also fails when the round mouth is missing or drawn twice at this moment.
        var open = _canvas.Sprites.Single(s => s.name == "Pet/mouth/round").rect;
        Assert.InRange(m.Y, open.y, open.y + open.height);
    }

    [Fact]
    public void A_crossfade_blends_both_motions_signs()
    {
        var rig = Playing("cry");
        rig.Update(0.5f);
        rig.SetAnimation(0, "sleep", true);
        rig.Update(0.1f);
        // Makes sure the fade is still running; once it is over, the old motion's tears would no
        // longer be expected.
        Assert.True(rig.GetCurrent(0)!.mixingFrom is not null);
        PaintAt(rig);
        var tears = _canvas.Sprites.Where(s => s.name == "Pet/fx/fountain").ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(tears);
        // Tears neither gone nor at full strength show that the outgoing motion is being faded and
        // not just drawn beside the new one.
        Assert.All(tears, t => Assert.InRange(t.alpha, 0.05f, 0.95f));
        Assert.True(_canvas.Count("Pet/fx/z") > 0);
    }

    [Fact]
    public void Painting_allocates_nothing_once_running()
    {
        var rig = Playing("idle", "5");
        rig.SetAttachment(PetRig.HatSlot, "hat/11");
        rig.SetAttachment(PetRig.GlassSlot, "glass/12");
        rig.SetAttachment(PetRig.AccSlot, "dct/9");
        rig.SetAttachment(PetRig.Clothes10Slot, PetRig.Clothes10Slot);
        rig.SetAttachment(PetRig.Clothes10BackSlot, PetRig.Clothes10BackSlot);
        // Recording would grow the sprite list and be counted as allocation by the painter.
        _canvas.Record = false;
        // A first pass through every animation with the items on, so that first-use work is done
        // before measuring.
        foreach (var name in PetRig.AnimationNames)
        {
            rig.SetAnimation(0, name, true);
            rig.Update(0.05f);
            rig.Paint(_canvas);
        }
        long allocated = 0;
        foreach (var name in PetRig.AnimationNames)
        {
            rig.SetAnimation(0, name, true);
            // Read after SetAnimation, so the cost of starting an animation is left out and only
            // the 40 updates and paints are counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 40; i++)
            {
                rig.Update(1f / 30f);
                rig.Paint(_canvas);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
        Assert.Equal(0, _canvas.BadNumbers);
    }

    [Fact]
    public void Every_part_of_the_art_paints_into_its_sprite()
    {
        var names = new HashSet<string>();
        foreach (var part in PetArt.All())
        {
            // Add returns false for a name already present, so two parts sharing one sprite name
            // fail here.
            Assert.True(names.Add(part.sprite.name), $"{part.sprite.name} twice");
            Assert.True(part.box.width > 0.05f && part.box.height > 0.05f, part.sprite.name);
            Assert.True(part.box.width < 6f && part.box.height < 6f, part.sprite.name);
            // Ties the sprite's pixel size to its box in rig units, to two decimals; if they
            // drifted apart the art would be stretched when drawn.
            Assert.Equal(part.box.width * PetSprite.PixelsPerUnit, part.sprite.width, 2);
            Assert.True(part.sprite.isStatic);
            _canvas.Clear();
            part.sprite.PaintInto(_canvas, new Rect(0, 0, part.sprite.width, part.sprite.height));
            Assert.True(_canvas.Shapes > 0, $"{part.sprite.name} draws nothing");
            Assert.Equal(0, _canvas.BadNumbers);
            // A static flag, so a part that left it on would change how the next part is painted.
            Assert.False(PetInk.IsFine);
        }
        // Guards against a short or empty list of parts, for which the loop above would pass
        // without testing much.
        Assert.True(names.Count > 100);
    }

    [Fact]
    public void Without_textures_the_parts_are_drawn_as_shapes()
    {
        // Static and so shared with other tests; it must be restored even when an assertion below
        // throws.
        PetSprite.UseTextures = false;
        try
        {
            foreach (var name in PetRig.BaseAnimations)
            {
                var rig = Playing(name, "2");
                rig.SetAttachment(PetRig.HatSlot, "hat/8");
                rig.Update(0.3f);
                PaintAt(rig, record: true);
                // No sprite may slip through in this mode, and the count of shapes shows that the
                // parts were really drawn instead.
                Assert.Equal(0, _canvas.SpriteCount);
                Assert.True(_canvas.Shapes > 30, name);
                Assert.Equal(0, _canvas.BadNumbers);
                Assert.Equal(Color.White, _canvas.Tint);
            }
        }
        finally
        {
            PetSprite.UseTextures = true;
        }
    }
}
