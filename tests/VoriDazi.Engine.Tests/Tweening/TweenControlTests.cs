/*
 * Checks what ends a tween and which callbacks it sends on the way: a kill, a completion, a
 * destroyed target or a throwing callback, triggered between frames or from inside the update.
 * TweenX and TweenY move the two fields linearly and log their completion and kill, so a test can
 * compare both the value left behind and the order of callbacks. Steps are 1/60 second, so a
 * one-second tween to 1 has reached n / 60 after n frames.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>Killing, completing and finding tweens, callbacks that change tweens, and targets that get destroyed.</summary>
public sealed class TweenControlTests : EngineTest
{
    private float x;
    private float y;
    private readonly EventLog log = new();

    private Tweener<float> TweenX(float end = 1f, float duration = 1f) =>
        Tweens.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("x.complete")).OnKill(() => log.Add("x.kill"));

    private Tweener<float> TweenY(float end = 1f, float duration = 1f) =>
        Tweens.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear)
            .OnComplete(() => log.Add("y.complete")).OnKill(() => log.Add("y.kill"));

    private sealed class Probe : Component
    {
        /// <summary>
        /// May be set once the component is already running; while it is null, Update does nothing.
        /// </summary>
        public Action? onUpdate;

        protected override void Update() => onUpdate?.Invoke();
    }

    [Fact]
    public void KillAll_stops_everything_where_it_is_without_completing()
    {
        var a = TweenX();
        var b = TweenY().SetLoops(-1);
        var s = Tweens.Sequence().AppendInterval(1f).OnComplete(() => log.Add("seq.complete"));
        Frames(15);
        // The count includes the endless tween and the sequence. The sequence leaves no entry, as
        // it has only an OnComplete and a plain kill does not send that.
        Assert.Equal(3, Tweens.KillAll());
        var (fx, fy) = (x, y);
        Frames(90);
        Assert.Equal((fx, fy), (x, y));
        Assert.Equal(0.25f, fx, 4);
        Assert.Equal("x.kill, y.kill", log.ToString());
        Assert.False(a.IsActive || b.IsActive || s.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillAll_with_complete_jumps_each_to_its_end()
    {
        TweenX(4f);
        TweenY(2f).SetLoops(-1, LoopType.Yoyo); // forever: the end of the current loop
        Frames(10);
        Tweens.KillAll(complete: true);
        Assert.Equal((4f, 2f), (x, y));
        // Each tween completes and is killed before the next one is touched, in the order of
        // creation.
        Assert.Equal("x.complete, x.kill, y.complete, y.kill", log.ToString());
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once()
    {
        var t = TweenX(8f);
        Frames(5);
        t.Kill(complete: true);
        Assert.Equal(8f, x);
        // The tween has ended by now, so this call and the Complete after it must neither move x
        // nor log again.
        t.Kill(complete: true);
        t.Complete();
        Frames(10);
        Assert.Equal("x.complete, x.kill", log.ToString());
    }

    [Fact]
    public void Kill_without_complete_freezes_the_value_and_skips_OnComplete()
    {
        var t = TweenX();
        Frames(30);
        t.Kill();
        Frames(60);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal("x.kill", log.ToString());
    }

    [Fact]
    public void A_tween_completed_before_it_started_still_captures_its_start()
    {
        x = 3f;
        var started = false;
        var t = TweenX(5f).SetDelay(1f).OnStart(() => started = true);
        // No frame has run and the delay is still ahead, so Complete has to start the tween first,
        // which sends OnStart, before it jumps to 5.
        t.Complete();
        Assert.True(started);
        Assert.Equal(5f, x);
        Assert.Equal("x.complete, x.kill", log.ToString());
    }

    [Fact]
    public void KillAll_from_inside_a_tween_callback_stops_the_rest_of_the_frame_too()
    {
        // x reaches 0.25 in frame 15 and kills everything from its own callback. y would be
        // updated after it in that frame, so it must stay at its value of frame 14, 14 / 60 or
        // about 0.233.
        TweenX().OnUpdate(() =>
        {
            if (x >= 0.25f) Tweens.KillAll();
        });
        TweenY();
        Frames(15);
        var frozen = y;
        Frames(30);
        Assert.Equal(frozen, y);
        Assert.True(y < 0.25f, $"y {y}: the second tween did not move in the frame of the kill");
        Assert.Equal("x.kill, y.kill", log.ToString());
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void KillAll_from_a_component_update_is_safe()
    {
        TweenX();
        var probe = new GameObject("p").AddComponent<Probe>();
        Frames(10);
        // Component updates run before tweens within a frame, so the kill in frame 11 comes before
        // x moves again and leaves it at 10 / 60.
        probe.onUpdate = () => Tweens.KillAll();
        Frames(1);
        Assert.Equal(10f / 60f, x, 4);
        Assert.Equal("x.kill", log.ToString());
    }

    [Fact]
    public void Completing_a_tween_from_its_own_update_completes_it_once()
    {
        TweenX().OnUpdate(() =>
        {
            // The log object doubles as the tween's id, so this completes the very tween whose
            // callback is running, shortly after half way, and must not complete it a second time.
            if (x > 0.5f) Tweens.Complete(log);
        }).SetId(log);
        Frames(40);
        Assert.Equal(1f, x);
        Assert.Equal("x.complete, x.kill", log.ToString());
    }

    [Fact]
    public void Killing_a_tween_from_its_own_update_sends_no_more_callbacks()
    {
        // Declared before the lambda so that the callback can reach the tween it belongs to.
        Tweener<float>? t = null;
        var updates = 0;
        t = TweenX().OnUpdate(() =>
        {
            updates++;
            if (updates == 3) t!.Kill();
        });
        Frames(120);
        Assert.Equal(3, updates);
        Assert.Equal("x.kill", log.ToString());
    }

    [Fact]
    public void Creating_and_killing_many_tweens_inside_callbacks_does_not_break_the_update()
    {
        var made = new List<Tween>();
        for (var i = 0; i < 20; i++)
        {
            var k = i;
            // Durations run from 0.1 to 0.29 seconds, so tweens are added and killed during the
            // update over many frames. Every third completion kills made[0] again, even when it
            // has ended already; k = 0 is left out because the list then holds one entry.
            Tweens.To(() => 0f, _ => { }, 1f, 0.1f + k * 0.01f).OnComplete(() =>
            {
                made.Add(Tweens.To(() => 0f, _ => { }, 1f, 0.2f));
                if (k % 3 == 0 && made.Count > 1) made[0].Kill();
            });
        }
        // The last replacement is made by about 0.3 seconds and lasts 0.2, so one second is enough
        // for the active count to return to zero.
        Frames(60);
        Assert.Equal(20, made.Count);
        Assert.Empty(engine.Errors);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_and_IsTweening_find_tweens_by_target_and_by_id()
    {
        var go = new GameObject("box");
        go.transform.DOMove(new Vector2(10, 0), 1f);
        go.transform.DOScale(2f, 1f);
        TweenX().SetId("panel");
        TweenY().SetId(42);
        Assert.True(Tweens.IsTweening(go.transform));
        // The move and scale shortcuts use the transform as their target without a SetTarget call,
        // so one kill finds both.
        Assert.Equal(2, Tweens.Kill(go.transform));
        Assert.False(Tweens.IsTweening(go.transform));
        Assert.Equal(1, Tweens.Kill("panel"));
        Assert.True(Tweens.IsTweening(42));
        Assert.Equal(1, Tweens.Kill(42));
        // An id that matches nothing yields a count of 0 and no exception.
        Assert.Equal(0, Tweens.Kill("nothing"));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void IsTweening_ignores_paused_tweens_only_when_asked()
    {
        TweenX().SetId("a").Pause();
        // A paused tween still counts as tweening by default; only onlyPlaying leaves it out.
        Assert.True(Tweens.IsTweening("a"));
        Assert.False(Tweens.IsTweening("a", onlyPlaying: true));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_silently()
    {
        var go = new GameObject("coin");
        var setterCalls = 0;
        var t = Tweens.To(() => go.transform.localPosition.X, v => { setterCalls++; go.transform.localPosition = new(v, 0); }, 10f, 1f)
            .SetTarget(go.transform)
            .OnComplete(() => log.Add("complete"));
        Frames(10);
        EngineObject.Destroy(go);
        Frames(1); // destroyed at the end of this frame
        var calls = setterCalls;
        Frames(120);
        Assert.Equal(calls, setterCalls);
        Assert.False(t.IsActive);
        Assert.Empty(log.Entries);
        Assert.False(Tweens.IsTweening(go.transform));
    }

    [Fact]
    public void A_tween_on_a_destroyed_component_ends_silently_and_so_does_one_whose_object_went_away()
    {
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        var calls = new int[2];
        // The targets here are components, so the tween has to end both when the component is
        // destroyed and when the object that carries it is; one counter per tween keeps the two
        // cases apart.
        Tweens.To(() => 0f, _ => calls[0]++, 1f, 1f).SetTarget(a).OnComplete(() => log.Add("a"));
        Tweens.To(() => 0f, _ => calls[1]++, 1f, 1f).SetTarget(b).OnComplete(() => log.Add("b"));
        Frames(5);
        EngineObject.Destroy(a);              // the component only
        EngineObject.Destroy(b.gameObject);   // the object carrying it
        Frames(1);
        var before = (calls[0], calls[1]);
        Frames(90);
        Assert.Equal(before, (calls[0], calls[1]));
        Assert.Empty(log.Entries);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_a_tween_whose_target_was_destroyed_does_not_touch_it()
    {
        var go = new GameObject("g");
        var t = go.transform.DOMoveX(5f, 1f).OnComplete(() => log.Add("complete"));
        Frames(2);
        // Takes effect without a frame, so no tween update comes between the destruction and the
        // kill. Even with complete set, the kill must then neither write 5 nor send OnComplete.
        EngineObject.DestroyImmediate(go);
        t.Kill(complete: true);
        Assert.NotEqual(5f, go.transform.position.X);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_ends_only_its_own_tween()
    {
        // With rethrowing on, as the fixture sets it, the exception would leave Step instead of
        // being collected in engine.Errors.
        engine.RethrowExceptions = false;
        TweenX().OnUpdate(() => throw new InvalidOperationException("boom"));
        TweenY();
        Frames(60);
        // A single entry after 60 frames shows that the tween ended at its first throw; had it
        // lived on, its callback would have thrown again in later frames.
        Assert.Single(engine.Errors);
        Assert.Contains("boom", engine.Errors[0]);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Targets_and_ids_are_exposed_and_ActiveCount_counts_waiting_tweens()
    {
        var go = new GameObject("t");
        var t = go.transform.DOLocalMoveY(3f, 1f).SetDelay(2f).SetId("drop");
        Assert.Same(go.transform, t.Target);
        Assert.Equal("drop", t.Id);
        Assert.Equal(1, Tweens.ActiveCount); // created this frame: waiting
        // Half a second into a delay of two, so the tween has not moved anything yet but is still
        // counted.
        Frames(30);
        Assert.Equal(1, Tweens.ActiveCount); // in its delay
    }
}
