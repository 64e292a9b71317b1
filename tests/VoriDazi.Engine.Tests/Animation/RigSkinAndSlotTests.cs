/*
 * Covers what a rig wears: its skin and the attachment in each slot. Names are set through the
 * state or through a slot object, then read back from the state, the slot and the pose, which must
 * agree. Other tests reset to the setup pose or swap the rig description, and check which parts of
 * the state survive.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigSkinAndSlotTests : EngineTest
{
    private readonly RigState _rig = new(BallRig.Create());

    /// <summary>
    /// Shows slots in their listed order with a dash for an empty one, so one string compares the
    /// whole outfit.
    /// </summary>
    private string Slots() => string.Join(",", _rig.slots.Select(s => $"{s.name}={s.attachmentName ?? "-"}"));

    [Fact]
    public void A_new_rig_wears_the_first_skin_and_the_setup_attachments()
    {
        Assert.Equal("red", _rig.skinName);
        Assert.Equal("shadow=shadow,hat=-", Slots());
        Assert.Equal(new[] { 0, 1 }, _rig.slots.Select(s => s.index));
    }

    [Fact]
    public void Skins_and_attachments_are_set_by_name_and_the_pose_shows_them()
    {
        Assert.True(_rig.SetSkin("blue"));
        Assert.True(_rig.SetAttachment("hat", "hat/cone"));
        var hat = _rig.FindSlot("hat")!;

        Assert.Equal(("blue", "hat/cone", "hat/cone"), (_rig.skinName, hat.attachmentName, _rig.pose.GetAttachment("hat")));
        Assert.True(_rig.pose.IsSkin("blue"));
        Assert.True(_rig.pose.IsAttached("hat", "hat/cone"));
        // The pose takes a slot's index as well as its name, and both must lead to the same slot.
        Assert.Equal("hat/cone", _rig.pose.GetAttachment(hat.index));

        Assert.True(hat.SetAttachment("hat/top"));
        Assert.Equal("hat/top", _rig.GetAttachment("hat"));
        // Null is a valid value that empties the slot and answers true, unlike an unknown name.
        Assert.True(_rig.SetAttachment("hat", null));
        Assert.Null(hat.attachmentName);
        hat.SetAttachment("hat/top");
        hat.ClearAttachment();
        Assert.Null(_rig.pose.GetAttachment("hat"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_setup_pose_puts_back_the_slots_and_leaves_the_animation_and_skin(bool whole)
    {
        var idle = _rig.SetAnimation(0, "idle", true)!;
        _rig.AddAnimation(0, "bounce", true, 0f);
        _rig.Update(0.7f);
        _rig.SetSkin("blue");
        _rig.SetAttachment("hat", "hat/cone");
        _rig.SetAttachment("shadow", null);

        // Both resets must give the same result here: slots return to their setup attachments,
        // while skin, track time and queue stay.
        if (whole) _rig.SetToSetupPose(); else _rig.SetSlotsToSetupPose();

        Assert.Equal("shadow=shadow,hat=-", Slots());
        Assert.Equal("blue", _rig.skinName);
        Assert.Same(idle, _rig.GetCurrent(0));
        Assert.Equal(0.7f, idle.trackTime, 4);
        Assert.Equal("bounce", idle.next?.animationName);
    }

    [Fact]
    public void Giving_the_state_another_rig_ends_the_tracks_and_dresses_it_anew()
    {
        var events = new RigEventRecorder(_rig);
        _rig.SetAnimation(0, "idle", true);
        _rig.SetSkin("blue");
        _rig.SetAttachment("hat", "hat/top");
        var same = _rig.data;
        // Assigning the description it already has must not restart anything, or idle would be
        // ended here.
        _rig.data = same;                                   // the same rig: nothing happens
        Assert.Equal("idle", _rig.CurrentAnimationName());

        var other = RigData.Create("box").Animation("spin", 1f).Skins("plain").Slot("lid", "lid/closed", "lid/open").Build();
        _rig.data = other;

        Assert.Null(_rig.CurrentAnimationName());
        Assert.Equal(new[] { "start:idle", "end:idle" }, events.Entries);
        Assert.Equal("plain", _rig.skinName);
        // The new rig starts with its own first skin and setup attachment; blue and the hat belong
        // to the old description and are gone.
        Assert.Equal("lid=lid/closed", Slots());
        Assert.NotNull(_rig.SetAnimation(0, "spin", true));
    }
}
