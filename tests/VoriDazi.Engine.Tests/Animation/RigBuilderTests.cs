/*
 * Checks what RigData's fluent builder produces and what it refuses. BallRig serves as the
 * complete description, while small rigs built in place isolate mix times and faults.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigBuilderTests
{
    [Fact]
    public void The_description_keeps_declaration_and_draw_order()
    {
        var data = BallRig.Create(mix: 0.2f);

        Assert.Equal("ball", data.name);
        Assert.Equal(new[] { "idle", "bounce", "squash", "land" }, data.animations.Select(a => a.name));
        Assert.Equal(0.5f, data.FindAnimation("bounce")!.duration);
        Assert.Equal(new[] { "red", "blue" }, data.skins);
        // No default is named in BallRig, so the first declared skin becomes it; a rig without
        // skins has null, as the last assertion shows.
        Assert.Equal("red", data.defaultSkin);
        Assert.Equal(new[] { "shadow", "hat" }, data.slots.Select(s => s.name));
        Assert.Equal(new[] { "shadow" }, data.slots[0].attachments);   // the setup attachment is listed
        Assert.Null(data.FindSlot("hat")!.setupAttachment);
        Assert.Equal(1, data.FindSlotIndex("hat"));
        // BallRig sets no mix for this pair, so the lookup falls back to the default.
        Assert.Equal(0.2f, data.GetMix("idle", "bounce"));
        Assert.False(data.HasSkin("green"));
        Assert.Null(RigData.Create("bare").Build().defaultSkin);
    }

    [Fact]
    public void Pair_mixes_override_the_default_in_one_direction()
    {
        // Mix with one number sets the default; with two names it covers only that direction, so b
        // to a stays at 0.1.
        var data = RigData.Create("r").Animation("a", 1f).Animation("b", 1f).Mix(0.1f).Mix("a", "b", 0.3f).Build();

        Assert.Equal((0.3f, 0.1f), (data.GetMix("a", "b"), data.GetMix("b", "a")));
    }

    /// <summary>
    /// Each label selects an arm of the switch below. "empty name" has no arm of its own and takes
    /// the default one, so a new label needs its own arm or it would repeat that case.
    /// </summary>
    public static TheoryData<string> BadRigs => new()
    {
        "animation twice", "zero cycle", "infinite cycle", "skin twice", "slot twice", "negative mix", "mix of unknown", "empty name",
    };

    [Theory]
    [MemberData(nameof(BadRigs))]
    public void A_broken_description_is_refused_when_built(string fault)
    {
        var b = RigData.Create("r").Animation("a", 1f);
        // The faulty call and Build share one lambda, so the fault may be reported at either
        // point, by ArgumentException or a type derived from it.
        Assert.ThrowsAny<ArgumentException>(() =>
        {
            _ = fault switch
            {
                "animation twice" => b.Animation("a", 2f),
                "zero cycle" => b.Animation("z", 0f),
                "infinite cycle" => b.Animation("z", float.PositiveInfinity),
                "skin twice" => b.Skins("s", "s"),
                "slot twice" => b.Slot("hat", null).Slot("hat", null),
                "negative mix" => b.Mix(-0.1f),
                "mix of unknown" => b.Mix("a", "nope", 0.1f),
                _ => b.Animation("", 1f),
            };
            b.Build();
        });
    }
}
