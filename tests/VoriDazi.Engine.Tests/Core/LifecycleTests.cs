/*
 * Pins down the order in which the engine wakes, starts, updates, disables and destroys
 * components, and when scene loads and unloads take effect. Probes write their object's name and
 * the step into a shared log, and the tests compare that log with an exact sequence. `Awake` and
 * `OnEnable` run as soon as a component is added to an active object, unless a scene is being
 * built. `Start`, updates, scene changes and destruction need a stepped frame, so the `Frames`
 * calls between actions are part of what is tested.
 */
namespace VoriDazi.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Shared by the probes of one test, so entries from different objects fall into one order.
    /// xUnit creates a new instance of the class per test, so each begins with an empty log.
    /// </summary>
    private readonly EventLog log = new();

    [Fact]
    public void Steps_run_in_order_and_start_comes_before_the_first_update()
    {
        var go = new GameObject("a");
        var p = new LifecycleProbe { log = log };
        go.AddComponent(p);
        Frames(2);
        // Only requests destruction: the object still reports itself as not destroyed until the
        // next frame has run.
        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        Frames(1);
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable",
            "a.Start", "a.Update", "a.LateUpdate",
            "a.Update", "a.LateUpdate",
            // the destroy request comes between frames: the next frame still runs, then it goes
            "a.Update", "a.LateUpdate",
            "a.OnDisable", "a.OnDestroy",
        }, log.Entries);
    }

    [Fact]
    public void Objects_built_together_wake_only_after_every_field_is_wired()
    {
        LifecycleProbe? first = null;
        string? seenName = null;
        // The builder only runs during the next frame, which is why the log is still empty right
        // after `LoadAdditive`.
        engine.Scenes.Register("S", _ =>
        {
            var a = new GameObject("a");
            first = new LifecycleProbe { log = log };
            a.AddComponent(first);
            // The probe of `a` has been added by now, yet this entry must come before `a.Awake`:
            // waking is held back until the whole builder has finished.
            log.Add("built a");
            var b = new GameObject("b", a.transform);
            b.AddComponent(new LifecycleProbe { log = log });
            seenName = b.name;
        });
        var handle = engine.Scenes.LoadAdditive("S");
        Assert.False(handle.isDone);
        Assert.Empty(log.Entries);
        Frames(1);
        Assert.True(handle.isDone);
        // After the build, objects wake parent first, and each gets `Awake` and `OnEnable` before
        // the next one begins.
        Assert.Equal(new[] { "built a", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, log.Entries);
        Assert.Equal("b", seenName);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_reactivating_enables_it_without_a_second_awake()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        parent.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
        child.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
        // Lets `Start` run, so that after the clear the log holds only what switching the parent
        // causes.
        Frames(1);
        log.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // `activeSelf` is the child's own switch and is left alone; `activeInHierarchy` also
        // depends on its parents. That is how the child comes back with the parent without being
        // switched itself.
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable" }, log.Entries);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        go.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
        // Frames alone must not wake the component; while its object is inactive, not even `Awake`
        // is called.
        Frames(3);
        Assert.Empty(log.Entries);
        go.SetActive(true);
        // `Start` still waits for a frame after the object has become active.
        Frames(1);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start" }, log.Entries);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_and_its_routines()
    {
        var go = new GameObject("r");
        var probe = go.AddComponent(new LifecycleProbe { log = log });
        var ticks = 0;
        // The routine never ends by itself, so the handle can only stop running because the
        // component was disabled.
        IEnumerator<object?> Tick()
        {
            while (true) { ticks++; yield return null; }
        }
        Frames(1);
        var handle = probe.StartRoutine(Tick());
        Frames(2);
        log.Clear();
        probe.enabled = false;
        // Taken after the disable, so any later tick, including one in the very next frame, would
        // show as a difference.
        var before = ticks;
        Frames(3);
        Assert.Equal(before, ticks);
        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "r.OnDisable" }, log.Entries.Take(1));
        Assert.DoesNotContain("r.Update", log.Entries);
    }

    [Fact]
    public void App_events_reach_active_components_only()
    {
        var on = new GameObject("on");
        on.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
        var off = new GameObject("off");
        off.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
        // This object has already woken, so its silence below comes from being inactive and not
        // from never having started.
        off.SetActive(false);
        Frames(1);
        log.Clear();
        // The events arrive within the `Send` calls themselves, in call order, without a frame
        // being stepped.
        engine.SendFocus(false);
        engine.SendPause(true);
        engine.SendPause(false);
        engine.SendQuit();
        Assert.Equal(new[] { "on.Focus(False)", "on.Pause(True)", "on.Pause(False)", "on.Quit" }, log.Entries);
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_while_kept_objects_survive()
    {
        GameObject? kept = null, plain = null;
        engine.Scenes.Register("Level", _ =>
        {
            plain = new GameObject("plain");
            plain.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
            kept = new GameObject("kept");
            kept.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
            // Takes the object out of the fate of the scene that built it, so the unload below
            // passes it by.
            GameObject.DontDestroyOnLoad(kept);
        });
        engine.Scenes.LoadAdditive("Level");
        Frames(2); // built at the end of the first frame, started in the second
        Assert.True(engine.Scenes.IsLoaded("Level"));
        log.Clear();
        engine.Scenes.Unload("Level");
        // The unload is carried out in this frame; its log entries show `OnDisable` before
        // `OnDestroy`, as for a single destroyed object.
        Frames(1);
        Assert.False(engine.Scenes.IsLoaded("Level"));
        Assert.True(plain!.IsDestroyed);
        Assert.False(kept!.IsDestroyed);
        Assert.Equal(new[] { "plain.OnDisable", "plain.OnDestroy" }, log.Entries);
        // Finding the survivor's probe also shows that the destroyed one is no longer found.
        Assert.Same(kept.GetComponent<LifecycleProbe>(), GameObject.FindObjectOfType<LifecycleProbe>());
    }

    [Fact]
    public void The_boot_scene_stays_and_find_searches_every_loaded_scene()
    {
        engine.Scenes.Register("Boot", _ => new GameObject("manager").AddComponent<Marker>());
        engine.Scenes.Register("Other", _ => { });
        // `LoadBoot` marks the scene as permanent, so the later `Unload` request for it has no
        // effect, even after a frame.
        engine.Scenes.LoadBoot("Boot");
        engine.Scenes.LoadAdditive("Other");
        Frames(1);
        engine.Scenes.Unload("Boot");
        Frames(1);
        Assert.True(engine.Scenes.IsLoaded("Boot"));
        Assert.NotNull(GameObject.FindObjectOfType<Marker>());
        // The object is looked up while still active; from here on, only a search that includes
        // inactive objects can find its marker.
        GameObject.Find("manager")!.SetActive(false);
        Assert.Null(GameObject.FindObjectOfType<Marker>());
        Assert.NotNull(GameObject.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void Destroying_during_update_is_deferred_to_the_end_of_the_frame()
    {
        // Created before the killer, so its `Update` runs first in the frame.
        var victim = new GameObject("victim");
        victim.AddComponent(new LifecycleProbe { log = log });
        var killer = new GameObject("killer");
        killer.AddComponent(new Killer { target = victim, log = log });
        Frames(1);
        // The killer runs after the victim in the same frame; the victim still finishes its frame.
        Assert.Equal(new[] { "victim.Awake", "victim.OnEnable", "victim.Start", "victim.Update", "kill", "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy" }, log.Entries);
    }

    private sealed class Marker : Component { }

    private sealed class Killer : Component
    {
        public GameObject? target;
        public EventLog? log;

        /// <summary>
        /// The guard makes the request once: with no target, or one whose destruction is already
        /// requested, nothing is logged or destroyed.
        /// </summary>
        protected override void Update()
        {
            if (target is null || target.IsDestroyRequested) return;
            log?.Add("kill");
            Destroy(target);
        }
    }

    /// <summary>
    /// Counts in plain fields, because writing log entries in these hooks could allocate and spoil
    /// the measurement.
    /// </summary>
    private sealed class Counted : Component
    {
        public int enables, disables;
        protected override void OnEnable() => enables++;
        protected override void OnDisable() => disables++;
    }

    [Fact]
    public void Switching_a_warm_object_tree_off_and_on_allocates_nothing()
    {
        var root = new GameObject("root");
        var a = root.AddComponent<Counted>();
        var child = new GameObject("child", root.transform);
        var b = child.AddComponent<Counted>();
        // One round off and on before measuring lets any first-use memory be taken outside the
        // counted loop.
        root.SetActive(false);
        root.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Enables are 1 on adding, 1 in the warm-up and 10 in the loop; disables lack the first,
        // giving 11. The child matches the root because the switch reaches the whole tree.
        Assert.Equal((12, 11), (a.enables, a.disables));
        Assert.Equal((12, 11), (b.enables, b.disables));
    }
}
