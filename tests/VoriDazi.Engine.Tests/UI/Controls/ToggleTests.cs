/*
 * Drives toggles with simulated taps, drags and direct state changes, then checks their state,
 * their graphic and the changes they report. Each test places its toggles at spaced slots on one
 * canvas, and every toggle writes its changes to a shared log under its own name. Tests of groups
 * step a frame so that the group can settle, and mostly clear the log before acting. The log is
 * compared in order, so the sequence of reports matters as well as their content.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class ToggleTests : UiTest
{
    private readonly EventLog log = new();
    private readonly Canvas ui;

    public ToggleTests()
    {
        ui = MakeCanvas("ui", 0);
    }

    /// <summary>
    /// The step of 250 is wider than the 200 px images, so neighbours stay 50 px apart and a tap on
    /// one slot cannot land on another toggle.
    /// </summary>
    private static Vector2 Slot(int i) => new(200 + i * 250, 960);

    private Toggle MakeToggle(string name, int slot, ToggleGroup? group = null, bool on = false)
    {
        var image = MakeImage(name, ui.transform, Slot(slot), new Vector2(200, 120));
        var check = MakeImage(name + ".check", image.transform, UiSystem.FrameCentre, new Vector2(60, 60));
        // The check lies over the toggle's image, so as a raycast target it could take the tap
        // meant for the toggle.
        check.raycastTarget = false;
        var toggle = image.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.isOn = on;
        toggle.group = group;
        // Added after the state and the group are set, so those assignments are not logged for
        // this toggle, while changes the group makes later are.
        toggle.onValueChanged.AddListener(v => log.Add($"{name}={(v ? "on" : "off")}"));
        return toggle;
    }

    private ToggleGroup MakeGroup(bool allowSwitchOff = false)
    {
        var group = GameObject.CreateUI("group", ui.transform).AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        return group;
    }

    [Fact]
    public void A_click_flips_the_toggle_shows_its_graphic_while_on_and_reports_each_change()
    {
        var t = MakeToggle("a", 0);
        Assert.False(t.graphic!.enabled);

        Tap(Slot(0));
        Assert.True(t.isOn);
        Assert.True(t.graphic.enabled);
        Tap(Slot(0));
        Assert.False(t.isOn);
        Assert.False(t.graphic.enabled);
        Assert.Equal(new[] { "a=on", "a=off" }, log.Entries);

        // a drag off the toggle is not a click; a toggle that is not interactable ignores taps
        Drag(Slot(0), Slot(0) + new Vector2(0, 200));
        t.interactable = false;
        Tap(Slot(0));
        Assert.False(t.isOn);
        Assert.Equal(2, log.Entries.Count);
    }

    [Fact]
    public void Turning_one_toggle_of_a_group_on_turns_the_one_that_was_on_off_and_both_hear_of_it()
    {
        var group = MakeGroup();
        var a = MakeToggle("a", 0, group, on: true);
        var b = MakeToggle("b", 1, group);
        var c = MakeToggle("c", 2, group);
        Frames(1);
        log.Clear();

        Tap(Slot(1));
        Assert.Equal(new[] { "a=off", "b=on" }, log.Entries);
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });
        Assert.Same(b, group.GetFirstActiveToggle());

        log.Clear();
        // Assigning the state in code follows the same group rule as a tap, with the off report
        // again ahead of the on report.
        c.isOn = true;
        Assert.Equal(new[] { "b=off", "c=on" }, log.Entries);
        Assert.Single(group.ActiveToggles());
        Assert.False(b.graphic!.enabled);
        Assert.True(c.graphic!.enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_toggle_that_is_on_can_be_switched_off_only_when_the_group_allows_it(bool allowSwitchOff, bool staysOn)
    {
        var group = MakeGroup(allowSwitchOff);
        var a = MakeToggle("a", 0, group, on: true);
        MakeToggle("b", 1, group);
        Frames(1);
        log.Clear();

        Tap(Slot(0));
        Assert.Equal(staysOn, a.isOn);
        // Where switching off is allowed the tap has already done it, so this assignment changes
        // nothing and the log keeps a single a=off. Otherwise both attempts are refused without a
        // report.
        a.isOn = false;
        Assert.Equal(staysOn, a.isOn);
        Assert.Equal(staysOn ? Array.Empty<string>() : new[] { "a=off" }, log.Entries);
        Assert.Equal(!staysOn, !group.AnyTogglesOn());
    }

    [Fact]
    public void A_group_starts_with_exactly_one_toggle_on_unless_it_allows_none()
    {
        var strict = MakeGroup();
        var s1 = MakeToggle("s1", 0, strict);
        var s2 = MakeToggle("s2", 1, strict);
        var loose = MakeGroup(allowSwitchOff: true);
        var l1 = MakeToggle("l1", 2, loose);
        // No toggle was made with its state on, so s1 being on after this frame is the strict
        // group's own doing.
        Frames(1);

        Assert.True(s1.isOn);
        Assert.False(s2.isOn);
        Assert.False(l1.isOn);

        // a toggle joining with its state on takes over
        var s3 = MakeToggle("s3", 3);
        s3.isOn = true;
        // Drops s3=on, leaving only what joining causes: s1 goes off, and s3 reports nothing
        // because its own state does not change.
        log.Clear();
        s3.group = strict;
        Assert.Equal(new[] { "s1=off" }, log.Entries);
        Assert.Same(s3, strict.GetFirstActiveToggle());
    }

    [Fact]
    public void Setting_the_state_without_notifying_still_keeps_the_group_exclusive_but_raises_nothing()
    {
        var group = MakeGroup();
        var a = MakeToggle("a", 0, group, on: true);
        var b = MakeToggle("b", 1, group);
        Frames(1);
        log.Clear();

        // The silence covers a as well, which the group turns off as a result.
        b.SetIsOnWithoutNotify(true);
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        Assert.Empty(log.Entries);

        // Empties the group even though allowSwitchOff is false, and unlike the call above it
        // notifies.
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "b=off" }, log.Entries);
    }

    [Fact]
    public void A_destroyed_toggle_leaves_its_group()
    {
        var group = MakeGroup();
        var a = MakeToggle("a", 0, group, on: true);
        var b = MakeToggle("b", 1, group);
        Frames(1);

        // The group's list is read only after a further frame, once the destruction has taken
        // effect.
        EngineObject.Destroy(a.gameObject);
        Frames(1);
        Assert.Equal(new[] { b }, group.toggles);
        b.isOn = true;
        Assert.True(b.isOn);
    }
}
