/*
 * Checks the names in the pet's and the bed's rig data against lists and counts written out here,
 * so a renamed or dropped animation, skin, slot or attachment fails by name. The two TheoryData
 * builders feed one case per entry to the theories that point at them through MemberData. The
 * other tests read the shared PetRig.Data and BedRig.Data directly, while those that change skin
 * or clothing make a new RigState over that data, so each case starts from a fresh state.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Every name the game asks of the pet's and the bed's rigs is in their data.</summary>
public sealed class PetRigNameTests : GameTest
{
    /// <summary>
    /// "dirty" stands here as an animation of its own, not as a suffix, so its two numbered forms
    /// are added by hand in AnimationNames.
    /// </summary>
    private static readonly string[] BaseNames =
    {
        "idle", "cry", "dirty", "eat", "excited", "excited2", "happy1", "happy2", "hot_spicy", "hungry", "slap", "sleep",
        "want_play_funny", "want_sleep", "drink", "tearful",
    };

    /// <summary>Base names the dirt rule is applied to somewhere in the game.</summary>
    private static readonly string[] Dirtied =
    {
        "sleep", "want_sleep", "cry", "tearful", "slap", "excited", "excited2", "happy2", "eat", "drink", "hungry",
    };

    /// <summary>
    /// Gives 16 base names, 11 × 3 = 33 variants such as "cry_dirty", "cry_dirty_1" and
    /// "cry_dirty_2", and the two numbered "dirty" forms: 51 cases.
    /// </summary>
    public static TheoryData<string> AnimationNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in BaseNames) data.Add(n);
        foreach (var n in Dirtied)
            foreach (var suffix in new[] { "_dirty", "_dirty_1", "_dirty_2" })
                data.Add(n + suffix);
        // Putting "dirty" in Dirtied instead would also ask for "dirty_dirty".
        data.Add("dirty_1");
        data.Add("dirty_2");
        return data;
    }

    [Theory]
    [MemberData(nameof(AnimationNames))]
    public void The_pet_has_every_animation_the_game_plays(string name)
    {
        var info = PetRig.Data.FindAnimation(name);
        Assert.NotNull(info);
        // Both ends are allowed, so a length of exactly 0.5 or 4 passes.
        Assert.InRange(info!.duration, 0.5f, 4f);
        var (baseName, _) = PetRig.Parse(name);
        // A variant must last exactly as long as the base that Parse finds for it. A name that is
        // its own base is compared with itself and passes.
        Assert.Equal(PetRig.Data.FindAnimation(baseName)!.duration, info.duration);
    }

    /// <summary>
    /// The level runs against the number in the name: "_2" is level 1, "_1" is level 2, and the
    /// plain "dirty" ending is the highest, 3.
    /// </summary>
    [Theory]
    [InlineData("idle", 0)]
    [InlineData("excited_dirty_2", 1)]
    [InlineData("dirty_2", 1)]
    [InlineData("sleep_dirty_1", 2)]
    [InlineData("dirty_1", 2)]
    [InlineData("cry_dirty", 3)]
    [InlineData("dirty", 3)]
    public void Dirt_levels_follow_the_names_filthiest_last(string name, int level) =>
        Assert.Equal(level, PetRig.DirtLevelOf(name));

    [Fact]
    public void Idle_has_no_dirty_variant_and_every_declared_name_is_listed_once()
    {
        Assert.False(PetRig.Data.HasAnimation("idle_dirty"));
        var names = PetRig.Data.animations.Select(a => a.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Sequences are compared item by item, so the order has to agree as well as the names.
        Assert.Equal(PetRig.AnimationNames, names);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    [InlineData("5")]
    [InlineData("6")]
    public void The_pet_has_every_skin(string skin)
    {
        var rig = new RigState(PetRig.Data);
        // The return value and the resulting name are both checked, so a skin that is accepted but
        // not made current still fails.
        Assert.True(rig.SetSkin(skin));
        Assert.Equal(skin, rig.skinName);
    }

    /// <summary>
    /// Pairs each slot with names numbered from 1, as entry 0 means nothing worn. The two
    /// clothes-10 slots are asked for an attachment bearing the slot's own name. That makes 18 + 10
    /// + 12 + 10 + 2 = 52 cases.
    /// </summary>
    public static TheoryData<string, string> Attachments()
    {
        var data = new TheoryData<string, string>();
        for (var i = 1; i <= 18; i++) data.Add(PetRig.HatSlot, $"hat/{i}");
        for (var i = 1; i <= 10; i++) data.Add(PetRig.AccSlot, $"dct/{i}");
        for (var i = 1; i <= 12; i++) data.Add(PetRig.GlassSlot, $"glass/{i}");
        for (var i = 1; i <= 10; i++) data.Add(PetRig.ClothesSlot, $"clothes/{i}");
        data.Add(PetRig.Clothes10Slot, PetRig.Clothes10Slot);
        data.Add(PetRig.Clothes10BackSlot, PetRig.Clothes10BackSlot);
        return data;
    }

    [Theory]
    [MemberData(nameof(Attachments))]
    public void Every_catalogue_item_can_be_worn_on_its_slot_and_taken_off(string slot, string attachment)
    {
        var rig = new RigState(PetRig.Data);
        Assert.Null(rig.GetAttachment(slot));
        Assert.True(rig.SetAttachment(slot, attachment));
        Assert.Equal(attachment, rig.GetAttachment(slot));
        // Null is how an item is taken off, and it must report success just as putting one on
        // does.
        Assert.True(rig.SetAttachment(slot, null));
        Assert.Null(rig.GetAttachment(slot));
        Assert.Equal(0, LogCount("Rig \"pet\""));
    }

    [Fact]
    public void The_catalogues_sizes_match_the_wardrobe_counting_entry_zero_as_none()
    {
        // The left number is the wardrobe's count with its empty entry, so 19 hats mean 18
        // attachments. SpriteCatalog.ItemCounts repeats these counts, so a new item has to be
        // entered in both places.
        Assert.Equal(19 - 1, PetRig.Data.FindSlot(PetRig.HatSlot)!.attachments.Count);
        Assert.Equal(11 - 1, PetRig.Data.FindSlot(PetRig.AccSlot)!.attachments.Count);
        Assert.Equal(13 - 1, PetRig.Data.FindSlot(PetRig.GlassSlot)!.attachments.Count);
        Assert.Equal(11 - 1, PetRig.Data.FindSlot(PetRig.ClothesSlot)!.attachments.Count);
        // Nothing is subtracted for skins, because "0" is a real skin and the default one.
        Assert.Equal(7, PetRig.Data.skins.Count);
        Assert.Equal("0", PetRig.Data.defaultSkin);
    }

    [Theory]
    [InlineData(BedRig.Sleep)]
    [InlineData(BedRig.BeforeSleep)]
    public void The_bed_has_both_of_its_animations(string name) => Assert.True(BedRig.Data.HasAnimation(name));

    [Fact]
    public void Registration_puts_both_rigs_under_their_paths()
    {
        var registry = new ResourceRegistry();
        PetRigArt.Register(registry);
        // Compares references, so the registry has to hand back the very rig object and not an
        // equal copy.
        Assert.Same(PetRig.Data, registry.Load<RigData>("Rigs/Pet"));
        Assert.Same(BedRig.Data, registry.Load<RigData>("Rigs/Bed"));
    }

    [Fact]
    public void The_feeding_mouth_lies_where_food_is_dropped_on_a_pet_about_three_units_tall()
    {
        Assert.InRange(PetRig.MouthPoint.Y, 1.9f, 2.7f);
        Assert.InRange(PetRig.MouthPoint.X, -0.5f, 0.5f);
        Assert.InRange(PetRig.Data.bounds.height, 3.0f, 3.4f);
        // With the box starting at exactly zero, the mouth's height above is measured from the
        // pet's lowest edge.
        Assert.Equal(0f, PetRig.Data.bounds.y);
    }
}
