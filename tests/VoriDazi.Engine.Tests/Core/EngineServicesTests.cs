/*
 * Checks the engine's smaller services: random draws, resource loading, preferences, clocks and
 * object templates. Most are used through static entry points such as `EngineRandom`, `Resources`,
 * `Prefs` and `Time`, while the test sets up or inspects the matching object on `engine`. The
 * checks therefore also show that the static calls act on this test's engine.
 */
namespace VoriDazi.Engine.Tests;

public sealed class EngineServicesTests : EngineTest
{
    [Fact]
    public void Integer_range_never_returns_its_upper_bound_and_float_range_reaches_both_ends()
    {
        var ints = new HashSet<int>();
        // With 5,000 draws from three values, each value is practically certain to turn up, so the
        // set shows both that 2 is reached and that 3 is not.
        for (var i = 0; i < 5000; i++) ints.Add(EngineRandom.Range(0, 3));
        Assert.Equal(new[] { 0, 1, 2 }, ints.OrderBy(x => x));
        for (var i = 0; i < 5000; i++)
        {
            var f = EngineRandom.Range(2f, 2.5f);
            Assert.InRange(f, 2f, 2.5f);
        }
        // An empty range gives back its bound instead of failing, even for integers, whose upper
        // bound is otherwise left out.
        Assert.Equal(7, EngineRandom.Range(7, 7));
        Assert.Equal(1f, EngineRandom.Range(1f, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        engine.Random.Seed(42);
        var a = Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        // Seeding again rewinds the generator behind the static calls, so the second 20 draws must
        // match the first 20.
        engine.Random.Seed(42);
        var b = Enumerable.Range(0, 20).Select(_ => EngineRandom.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void Resources_cache_hits_and_misses()
    {
        // Counts runs of the factory; it stays at 1 after two loads because the made object is
        // kept.
        var made = 0;
        engine.Resources.Register("Icons/Booster/Magnet", () => { made++; return "magnet"; });
        Assert.Equal("magnet", Resources.Load<string>("Icons/Booster/Magnet"));
        Assert.Equal("magnet", Resources.Load<string>("Icons/Booster/Magnet"));
        Assert.Equal(1, made);
        var lookups = engine.Resources.LookupCount;
        Assert.Null(Resources.Load<string>("Icons/Booster/Nothing"));
        Assert.Null(Resources.Load<string>("Icons/Booster/Nothing"));
        // Two loads of a missing path cost one lookup, so a miss is remembered just as a hit is.
        Assert.Equal(lookups + 1, engine.Resources.LookupCount);
        // asked as another type: nothing
        Assert.Null(Resources.Load<int[]>("Icons/Booster/Magnet"));
        engine.Resources.Register("Icons/Player/lv_1", "one");
        engine.Resources.Register("Icons/Player/lv_2", "two");
        Assert.Equal(new[] { "one", "two" }, Resources.LoadAll<string>("Icons/Player"));
    }

    [Fact]
    public void Memory_preferences_return_defaults_for_missing_keys_and_other_types()
    {
        Prefs.SetInt("a", 3);
        Prefs.SetString("s", "x");
        Assert.Equal(3, Prefs.GetInt("a"));
        // The key exists but holds an int, so the float read falls back to the given default and
        // does not convert 3.
        Assert.Equal(9f, Prefs.GetFloat("a", 9f));
        Assert.Equal("d", Prefs.GetString("missing", "d"));
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(new[] { "s" }, engine.Prefs.Snapshot().Select(kv => kv.Key));
    }

    [Fact]
    public void Time_scale_freezes_scaled_time_only()
    {
        Frames(60);
        Time.timeScale = 0;
        // The first 60 frames move both clocks by one second; these 60, at scale 0, move only the
        // unscaled one, giving 1 and 2.
        Frames(60);
        Assert.Equal(1.0, engine.Clock.time, 3);
        Assert.Equal(2.0, engine.Clock.unscaledTime, 3);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(Frame, Time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void The_wall_clock_moves_with_simulated_time_and_advances()
    {
        var start = engine.WallClock.Now;
        Frames(120);
        engine.WallClock.Advance(TimeSpan.FromHours(1));
        var elapsed = engine.WallClock.Now - start;
        // 120 frames give 2 s and the explicit advance gives 3,600 s.
        Assert.Equal(3602, elapsed.TotalSeconds, 1);
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_that_wakes_after_it_is_wired()
    {
        var log = new EventLog();
        var template = new Template("Puff", parent =>
        {
            var root = new GameObject("puff", parent);
            root.AddComponent(new LifecycleProbe { log = log, logUpdates = false });
            // Logged after the probe is added but before its `Awake` entry, which proves that
            // waking waits until the callback has returned.
            log.Add("wired");
            return root;
        });
        var holder = new GameObject("holder");
        var a = template.Instantiate(new System.Numerics.Vector2(3, 4), holder.transform);
        var b = template.Instantiate();
        Assert.NotSame(a, b);
        Assert.Same(holder.transform, a.transform.parent);
        Assert.Equal(new System.Numerics.Vector2(3, 4), a.transform.position);
        // The whole sequence appears twice because each `Instantiate` runs the callback again and
        // does not copy an earlier tree.
        Assert.Equal(new[] { "wired", "puff.Awake", "puff.OnEnable", "wired", "puff.Awake", "puff.OnEnable" }, log.Entries);
    }
}
