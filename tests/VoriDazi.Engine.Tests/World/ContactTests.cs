/*
 * Checks which colliders are found touching and which trigger events result. Make builds an object
 * from a short shape code and normally adds a probe that writes into one shared log. Frames then
 * runs the engine, and the log, the contact count and direct overlap queries are compared with
 * what geometry demands. The tests move from the life of one contact, through shape pairs and
 * trigger rules, to changes made during events, and end with a large seeded scene checked against
 * a pairwise count.
 */
using System.Globalization;
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class ContactTests : EngineTest
{
    private readonly EventLog log = new();

    /// <summary>
    /// A collider object from a short shape code: "c:R" circle, "b:WxH" box, "pv:WxH" / "ph:WxH" vertical or
    /// horizontal capsule; optional rotation (degrees) and uniform scale.
    /// </summary>
    private GameObject Make(string name, string code, Vector2 position, float rotation = 0f, float scale = 1f, bool probe = true)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localRotation = rotation;
        go.transform.localScale = new Vector2(scale);
        AddShape(go, code);
        if (probe) go.AddComponent<TriggerProbe>().log = log;
        return go;
    }

    private static Collider2D AddShape(GameObject go, string code)
    {
        var parts = code.Split(':');
        // Invariant culture keeps "0.5" readable on machines whose locale uses a decimal comma.
        float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        Vector2 Size(string s)
        {
            var xy = s.Split('x');
            return new Vector2(F(xy[0]), F(xy[1]));
        }
        switch (parts[0])
        {
            case "c":
                var c = go.AddComponent<CircleCollider2D>();
                c.radius = F(parts[1]);
                return c;
            case "b":
                var b = go.AddComponent<BoxCollider2D>();
                b.size = Size(parts[1]);
                return b;
            // Takes the capsule codes: pv is vertical, and any other prefix reaching here becomes
            // horizontal.
            default:
                var p = go.AddComponent<CapsuleCollider2D>();
                p.size = Size(parts[1]);
                p.direction = parts[0] == "pv" ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
                return p;
        }
    }

    [Fact]
    public void A_lasting_overlap_raises_one_enter_on_each_side_then_stays()
    {
        var a = Make("a", "c:0.5", Vector2.Zero);
        Make("b", "c:0.5", new Vector2(0.5f, 0));

        Frames(30);

        Assert.Equal(new[] { "a.Enter(b)", "b.Enter(a)" }, log.Entries);
        // Enter takes the first of the 30 frames, so stays are counted on the other 29.
        Assert.Equal(29, a.GetComponent<TriggerProbe>()!.stays);
        // The pair is one contact, although both objects receive an event for it.
        Assert.Equal(1, engine.Physics.contactCount);
        Assert.True(a.GetComponent<Collider2D>()!.IsTouching(GameObject.Find("b")!.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void Separating_raises_exit_and_meeting_again_is_a_new_contact()
    {
        Make("a", "c:0.5", Vector2.Zero);
        // The box's left edge is at 0.3, inside the circle's radius of 0.5. Moving the box to 3
        // separates them clearly.
        var b = Make("b", "b:1x1", new Vector2(0.8f, 0));
        Frames(3);
        b.transform.position = new Vector2(3, 0);
        Frames(3);
        b.transform.position = new Vector2(0.8f, 0);
        Frames(3);

        Assert.Equal(new[]
        {
            "a.Enter(b)", "b.Enter(a)",
            "a.Exit(b)", "b.Exit(a)",
            "a.Enter(b)", "b.Enter(a)",
        }, log.Entries);
    }

    /// <summary>
    /// Distances sit just either side of the exact limit. A circle of 0.5 and a unit box meet at
    /// 1.0, and touching counts. At (0.85, 0.85) the circle's centre is 0.495 from the box corner,
    /// a hit, but at (0.9, 0.9) it is 0.566, a miss. A unit box turned 45 degrees reaches 0.707, so
    /// against an upright one the limit is 1.207.
    /// </summary>
    [Theory]
    // two circles
    [InlineData("c:0.5", 0.99f, 0f, 0f, 1f, "c:0.5", true)]
    [InlineData("c:0.5", 1.01f, 0f, 0f, 1f, "c:0.5", false)]
    [InlineData("c:0.5", 1.45f, 0f, 0f, 1f, "c:0.5@2", true)]   // the scaled circle has radius 1
    [InlineData("c:0.5", 1.55f, 0f, 0f, 1f, "c:0.5@2", false)]
    // circle and box: the corner region is rounded, not boxed
    [InlineData("c:0.5", 1.0f, 0f, 0f, 1f, "b:1x1", true)]
    [InlineData("c:0.5", 1.02f, 0f, 0f, 1f, "b:1x1", false)]
    [InlineData("c:0.5", 0.85f, 0.85f, 0f, 1f, "b:1x1", true)]
    [InlineData("c:0.5", 0.9f, 0.9f, 0f, 1f, "b:1x1", false)]
    // a box turned 45° reaches 0.707 along x
    [InlineData("c:0.1", 0.8f, 0f, 0f, 1f, "b:1x1/45", true)]
    [InlineData("c:0.1", 0.85f, 0f, 0f, 1f, "b:1x1/45", false)]
    // two boxes
    [InlineData("b:1x1", 0.99f, 0.99f, 0f, 1f, "b:1x1", true)]
    [InlineData("b:1x1", 1.01f, 0f, 0f, 1f, "b:1x1", false)]
    [InlineData("b:1x1", 1.2f, 0f, 45f, 1f, "b:1x1", true)]
    [InlineData("b:1x1", 1.25f, 0f, 45f, 1f, "b:1x1", false)]
    // a vertical capsule 0.5 × 2: segment ±0.75, radius 0.25
    [InlineData("c:0.25", 0f, 1.2f, 0f, 1f, "pv:0.5x2", true)]
    [InlineData("c:0.25", 0f, 1.3f, 0f, 1f, "pv:0.5x2", false)]
    [InlineData("c:0.25", 0.45f, 0f, 0f, 1f, "pv:0.5x2", true)]
    [InlineData("c:0.25", 0.55f, 0f, 0f, 1f, "pv:0.5x2", false)]
    [InlineData("c:0.1", 0f, 1.05f, 0f, 1f, "pv:2x1", true)]     // wider than long: a circle of radius 1
    [InlineData("c:0.1", 0f, 1.15f, 0f, 1f, "pv:2x1", false)]
    // a horizontal capsule 2 × 0.5 against boxes
    [InlineData("b:1x1", 0f, 0.7f, 0f, 1f, "ph:2x0.5", true)]
    [InlineData("b:1x1", 0f, 0.8f, 0f, 1f, "ph:2x0.5", false)]
    [InlineData("b:1x1", 1.45f, 0f, 0f, 1f, "ph:2x0.5", true)]
    [InlineData("b:1x1", 1.6f, 0f, 0f, 1f, "ph:2x0.5", false)]
    // capsules against capsules, one of them turned
    [InlineData("ph:2x0.5", 0f, 0f, 0f, 1f, "pv:0.5x2", true)]
    [InlineData("pv:0.5x2", 0.49f, 0f, 0f, 1f, "pv:0.5x2", true)]
    [InlineData("pv:0.5x2", 0.51f, 0f, 0f, 1f, "pv:0.5x2", false)]
    [InlineData("pv:0.5x2", 0f, 1.2f, 90f, 1f, "pv:0.5x2", true)]  // turned flat across the top end
    [InlineData("pv:0.5x2", 0f, 1.3f, 90f, 1f, "pv:0.5x2", false)]
    public void Shapes_overlap_as_their_geometry_says(string moving, float x, float y, float rotation, float scale, string fixedShape, bool expected)
    {
        var parts = fixedShape.Split('@');
        var fixedScale = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1f;
        var shape = parts[0].Split('/');
        var fixedRotation = shape.Length > 1 ? float.Parse(shape[1], CultureInfo.InvariantCulture) : 0f;
        var a = Make("fixed", shape[0], Vector2.Zero, fixedRotation, fixedScale);
        var b = Make("moving", moving, new Vector2(x, y), rotation, scale);

        Frames(1);

        Assert.Equal(expected, log.Entries.Contains("fixed.Enter(moving)"));
        // The direct query must agree with the event, so a difference between the stepped contact
        // search and the shape test shows up here.
        Assert.Equal(expected, a.GetComponent<Collider2D>()!.Overlaps(b.GetComponent<Collider2D>()!));
    }

    [Fact]
    public void An_offset_moves_the_shape_and_a_point_test_uses_it()
    {
        var a = Make("a", "c:0.5", Vector2.Zero);
        // The circle's centre moves to (2, 0) while the object stays at the origin. The other
        // circle is then 0.9 away, under the combined radius of 1, and the bounds start at (1.5,
        // -0.5). The object's own position is no longer inside the shape.
        a.GetComponent<CircleCollider2D>()!.offset = new Vector2(2, 0);
        Make("b", "c:0.5", new Vector2(2.9f, 0));
        Frames(1);
        Assert.Contains("a.Enter(b)", log.Entries);
        Assert.True(a.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(2.4f, 0)));
        Assert.False(a.GetComponent<Collider2D>()!.OverlapPoint(Vector2.Zero));
        Assert.Equal(new Rect(1.5f, -0.5f, 1, 1), a.GetComponent<Collider2D>()!.bounds);
    }

    [Fact]
    public void Only_pairs_with_a_trigger_and_on_two_objects_make_contacts()
    {
        var a = Make("a", "c:0.5", Vector2.Zero);
        AddShape(a, "b:1x1"); // a second collider on the same object: never paired with the first
        // These two overlap at a distance of 0.2, so only the lack of a trigger keeps them silent.
        // Making one of them a trigger is enough for both to get Enter.
        var solid = Make("solid", "c:0.5", new Vector2(5, 0));
        var solid2 = Make("solid2", "c:0.5", new Vector2(5.2f, 0));
        solid.GetComponent<Collider2D>()!.isTrigger = false;
        solid2.GetComponent<Collider2D>()!.isTrigger = false;
        Frames(2);
        Assert.Empty(log.Entries);

        solid2.GetComponent<Collider2D>()!.isTrigger = true;
        Frames(2);
        Assert.Equal(new[] { "solid.Enter(solid2)", "solid2.Enter(solid)" }, log.Entries);

        // a third object over both colliders of "a" meets each of them once
        log.Clear();
        Make("c", "c:0.2", new Vector2(0.3f, 0));
        Frames(2);
        // The new circle meets the circle and the box on a as two separate contacts, and each
        // contact tells both objects: 2 times 2.
        Assert.Equal(4, log.Entries.Count);
        Assert.Equal(2, log.Entries.Count(e => e == "a.Enter(c)"));
        Assert.Equal(2, log.Entries.Count(e => e == "c.Enter(a)"));
    }

    [Fact]
    public void Disabled_or_destroyed_colliders_leave_their_contacts_without_an_exit()
    {
        var a = Make("a", "c:0.5", Vector2.Zero);
        var b = Make("b", "c:0.5", new Vector2(0.5f, 0));
        var c = Make("c", "c:0.5", new Vector2(-0.5f, 0));
        Frames(2);
        log.Clear();

        // One contact ends by disabling the component and another by destroying the object.
        // Neither may raise an exit, even on the object that remains.
        b.GetComponent<Collider2D>()!.enabled = false;
        EngineObject.Destroy(c);
        Frames(3);
        Assert.Empty(log.Entries);
        Assert.Equal(0, engine.Physics.contactCount);

        // The old contact was dropped, so enabling the collider again raises a fresh Enter on both
        // sides and not a stay.
        b.GetComponent<Collider2D>()!.enabled = true;
        Frames(2);
        Assert.Equal(new[] { "a.Enter(b)", "b.Enter(a)" }, log.Entries);
        Assert.True(c.IsDestroyed);
        Assert.NotNull(a);
    }

    [Fact]
    public void Events_reach_only_enabled_components_and_a_handler_may_destroy_a_later_pair()
    {
        var a = Make("a", "c:0.5", Vector2.Zero);
        Make("b", "c:0.5", new Vector2(0.5f, 0));
        var c = Make("c", "c:0.5", new Vector2(1.2f, 0));    // touches b only
        var d = Make("d", "c:0.5", new Vector2(-0.6f, 0));   // touches a only
        // Only the probe is disabled, not the collider, so the contact still exists and a is told
        // about d while d logs nothing.
        d.GetComponent<TriggerProbe>()!.enabled = false;
        a.GetComponent<TriggerProbe>()!.onEnter = other =>
        {
            // Destroys c while events are being sent. The pair of b and c overlaps at 0.7 but has
            // not been reported yet, so it must be dropped, while b still receives its half of the
            // current pair.
            if (other.name == "b") EngineObject.DestroyImmediate(c);
        };

        Frames(2);

        Assert.Equal(new[] { "a.Enter(d)", "a.Enter(b)", "b.Enter(a)" }, log.Entries);
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void Three_hundred_colliders_find_the_same_contacts_as_a_brute_force_check_without_allocating()
    {
        // The fixed seed gives the same scene on every run of a given runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        var colliders = new List<Collider2D>();
        var movers = new List<GameObject>();
        for (var i = 0; i < 300; i++)
        {
            var code = (i % 3) switch { 0 => "c:0.3", 1 => "b:0.5x0.4", _ => "pv:0.3x0.9" };
            var go = Make($"o{i}", code, new Vector2((float)random.NextDouble() * 20 - 10, (float)random.NextDouble() * 30 - 15),
                rotation: (float)random.NextDouble() * 360f, probe: false);
            colliders.Add(go.GetComponent<Collider2D>()!);
            movers.Add(go);
        }
        Frames(2);

        for (var frame = 0; frame < 20; frame++)
        {
            // Everything shifts by the same amount, so the overlaps barely change while the
            // contact search has to keep following moved colliders. Physics is stepped directly,
            // without the rest of the engine frame.
            foreach (var go in movers) go.transform.position += new Vector2(0.05f, -0.03f);
            engine.Physics.Step();
        }
        var expected = 0;
        // Starting j after i visits each pair once, matching a contact count that holds one entry
        // per pair.
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
                if (colliders[i].Overlaps(colliders[j])) expected++;
        // Guards the test itself: with few or no overlaps, equal counts would say little.
        Assert.True(expected > 10, $"only {expected} overlaps: the check proves little");
        Assert.Equal(expected, engine.Physics.contactCount);

        // Measured only after the earlier steps, so buffers have had the chance to grow to this
        // scene's size. The 50 steps that follow must then allocate nothing at all on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 50; frame++) engine.Physics.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
