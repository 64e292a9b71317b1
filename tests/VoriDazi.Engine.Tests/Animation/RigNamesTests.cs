/*
 * Checks what a rig does when asked for names it lacks: it answers null or false, warns once in
 * the engine's log and keeps its state. A theory pairs a request key with the expected message,
 * and Ask turns the key into a call. xUnit builds a new instance per case, so a case starts with a
 * fresh rig description that has reported nothing yet.
 */
namespace VoriDazi.Engine.Tests;

public sealed class RigNamesTests : EngineTest
{
    private readonly RigState _rig = new(BallRig.Create());

    /// <summary>
    /// Matches on a fragment, so passing the rig's name counts its warnings of whatever kind, while
    /// passing a message counts that one.
    /// </summary>
    private int Warnings(string fragment) =>
        engine.LogSink.Recent.Count(l => l.StartsWith("[warn]", StringComparison.Ordinal) && l.Contains(fragment, StringComparison.Ordinal));

    private string Snapshot() =>
        $"{_rig.CurrentAnimationName()}|{_rig.GetCurrent(0)?.trackTime:0.###}|{_rig.GetCurrent(0)?.next?.animationName}|{_rig.skinName}|" +
        string.Join(",", _rig.slots.Select(s => s.attachmentName ?? "-"));

    public static TheoryData<string, string> UnknownNames => new()
    {
        { "set animation", "no animation \"jump\"" },
        { "add animation", "no animation \"jump\"" },
        { "skin", "no skin \"green\"" },
        { "slot", "no slot \"cape\"" },
        { "attachment", "slot \"hat\" has no attachment \"hat/crown\"" },
        { "slot attachment", "slot \"hat\" has no attachment \"hat/crown\"" },
    };

    /// <summary>
    /// The slot attachment case lands in the default arm, and so would a misspelt key.
    /// </summary>
    private object? Ask(string what) => what switch
    {
        "set animation" => _rig.SetAnimation(0, "jump", true),
        "add animation" => _rig.AddAnimation(0, "jump", true, 0f),
        "skin" => _rig.SetSkin("green"),
        "slot" => _rig.SetAttachment("cape", "cape/red"),
        "attachment" => _rig.SetAttachment("hat", "hat/crown"),
        _ => _rig.FindSlot("hat")!.SetAttachment("hat/crown"),
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void An_unknown_name_is_reported_once_with_the_rig_name_and_changes_nothing(string what, string message)
    {
        _rig.SetAnimation(0, "idle", true);
        _rig.SetAttachment("hat", "hat/cone");
        // The track stands at 0.3 here and at 0.5 after the later 0.2 s, the one difference the
        // final comparison allows.
        _rig.Update(0.3f);
        var before = Snapshot();

        var first = Ask(what);
        var second = Ask(what);
        _rig.Update(0.2f);

        // Boxed as object, a null entry from the animation calls and a false from the others pass
        // the same check.
        Assert.True(first is null or false, $"{what} answered {first}");
        Assert.Equal(first, second);
        Assert.Equal(1, Warnings("Rig \"ball\""));
        Assert.Equal(1, Warnings(message));
        Assert.Equal(before.Replace("|0.3|", "|0.5|"), Snapshot()); // idle kept playing
    }

    [Fact]
    public void Finding_an_unknown_slot_answers_null_and_reading_it_is_silent()
    {
        Assert.Null(_rig.FindSlot("cape"));
        Assert.Null(_rig.GetAttachment("cape"));
        Assert.Null(_rig.pose.GetAttachment("cape"));
        Assert.Equal(1, Warnings("no slot \"cape\""));
    }

    [Fact]
    public void Reports_are_kept_per_rig_description_so_many_copies_warn_once()
    {
        var data = BallRig.Create();
        var a = new RigState(data);
        var b = new RigState(data);
        a.SetAnimation(0, "jump", false);
        b.SetAnimation(0, "jump", false);
        new RigState(BallRig.Create()).SetAnimation(0, "jump", false);

        // The first two rigs share one description and warn once between them; the third has its
        // own, which makes two.
        Assert.Equal(2, Warnings("no animation \"jump\""));
    }

    [Fact]
    public void A_rig_without_data_reports_what_it_is_asked_to_play()
    {
        var view = new GameObject("view").AddComponent<RigAnimator>();

        Assert.Null(view.state.SetAnimation(0, "idle", true));
        Assert.Same(RigData.Empty, view.data);
        Assert.Equal(1, Warnings("no animation \"idle\""));
    }
}
