/*
 * Checks particle emitters from birth to drawing: emission rate, bursts, stopping, motion, shapes,
 * coordinate spaces, repeatability and memory use. Tests configure an emitter, step frames of 1/60
 * s or call `Burst`, then read the live particles or draw into a canvas that records its calls.
 * Expected counts come from rate times time, and a band of one below the product allows for
 * rounding when fractions of a particle are added up. Random directions, sizes of life and
 * positions are checked by their limits, or by running twice with one seed.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class ParticleEmitterTests : EngineTest
{
    /// <summary>
    /// Makes an emitter whose numbers are easy to follow: 20 particles a second, each living 100 s,
    /// so none dies of age in a short test and the live count equals the number born. A new emitter
    /// is already playing once added, before `playOnEnable` can be changed here, so an idle one
    /// must also be stopped and cleared. With `play` false, a test emits only through `Burst` or
    /// after `Play`.
    /// </summary>
    private static ParticleEmitter MakeEmitter(string name = "fx", bool play = true, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var e = go.AddComponent<ParticleEmitter>();
        e.rate = 20f;
        e.lifetime = 100f;
        e.speed = 1f;
        e.playOnEnable = play;
        if (!play) e.Stop(clear: true);
        return e;
    }

    [Fact]
    public void The_live_count_rises_with_rate_times_time_up_to_the_capacity()
    {
        var e = MakeEmitter();
        e.maxParticles = 50;
        Assert.True(e.isPlaying);
        Assert.True(e.isEmitting);

        Frames(30);
        // Half a second at 20 a second is 10 particles, or 9 if the tenth is a rounding error
        // away.
        Assert.InRange(e.liveCount, 9, 10);
        Frames(30);
        Assert.InRange(e.liveCount, 19, 20);
        Frames(60);
        Assert.InRange(e.liveCount, 39, 40);
        Frames(60);
        // After three seconds the rate alone would have made 60, so the cap of 50 is what holds
        // the count.
        Assert.Equal(50, e.liveCount);
        Frames(120);
        Assert.Equal(50, e.liveCount);
        Assert.Equal(50, e.maxParticles);
    }

    [Theory]
    [InlineData(0f, 61)]    // fade over the rest of each life: all gone within the longest lifetime
    [InlineData(0.2f, 13)]  // a short fade
    public void After_stop_no_particle_is_born_and_the_live_ones_fade_out_and_die_in_time(float stopFade, int framesToEmpty)
    {
        var e = MakeEmitter();
        e.rate = 60f;
        e.lifetime = new ParticleRange(0.5f, 1f);
        e.maxParticles = 200;
        e.stopFadeTime = stopFade;
        // Two seconds is longer than the longest life, so births and deaths are in balance. At 60
        // a second and a mean life of 0.75 s, about 45 particles are alive.
        Frames(120);
        Assert.InRange(e.liveCount, 30, 60);

        e.Stop();
        Assert.False(e.isEmitting);
        Assert.False(e.isPlaying);
        var previousCount = e.liveCount;
        // The faintest particle at the moment of stopping; the check after the loop shows that the
        // fade began from something visible.
        var previousAlpha = e.particles.ToArray().Select(p => e.ColorOf(p).a).Min();
        var frames = 0;
        while (e.liveCount > 0 && frames < 200)
        {
            engine.Step(Frame);
            frames++;
            // With births ended, the count may only fall or stay level from frame to frame.
            Assert.True(e.liveCount <= previousCount);
            previousCount = e.liveCount;
            foreach (var p in e.particles)
            {
                Assert.True(p.age > frames * Frame - 0.001f); // born before the stop
                Assert.True(p.fade < 1f);
            }
        }
        // The limits are one frame more than the time allowed: 1 s is 60 frames, and a fade of 0.2
        // s is 12. The lower limit of 2 rules out particles vanishing at once.
        Assert.InRange(frames, 2, framesToEmpty);
        Assert.True(previousAlpha > 0f);
        Frames(30);
        Assert.Equal(0, e.liveCount);
        Assert.False(e.isAlive);
    }

    [Fact]
    public void Clear_empties_at_once_and_a_playing_emitter_goes_on_emitting()
    {
        var e = MakeEmitter();
        Frames(60);
        Assert.True(e.liveCount > 0);
        // Removes the particles but leaves emission running, unlike `Stop(clear: true)` below,
        // which ends both.
        e.Clear();
        Assert.Equal(0, e.liveCount);
        Frames(30);
        Assert.InRange(e.liveCount, 9, 10);

        e.Stop(clear: true);
        Assert.Equal(0, e.liveCount);
        Frames(30);
        Assert.Equal(0, e.liveCount);
    }

    [Fact]
    public void A_burst_emits_at_once_whether_playing_or_not_up_to_the_room_left()
    {
        var e = MakeEmitter(play: false);
        e.maxParticles = 40;
        Frames(10);
        Assert.Equal(0, e.liveCount);
        Assert.False(e.isPlaying);

        Assert.Equal(30, e.Burst(30));
        Assert.Equal(30, e.liveCount);
        // The return value is the number really born: 30 of the 40 places are taken, so only 10 of
        // the 30 asked for fit.
        Assert.Equal(10, e.Burst(30));
        Assert.Equal(40, e.liveCount);
        Frames(10);
        Assert.Equal(40, e.liveCount);
        // Both bursts happened between the same two frames, so all 40 particles have aged exactly
        // ten frames.
        Assert.True(e.particles.ToArray().All(p => Math.Abs(p.age - 10 * Frame) < 1e-4f));
    }

    /// <summary>
    /// `frames` holds running totals, and `expected` the particles born by then, as none dies. With
    /// a cycle of 1 s, 5 are born at its start and 10 at its half. By frame 310, about 5.17 s, the
    /// looping case has had six starts and five halves: 6 * 5 + 5 * 10 = 80. Without looping the
    /// count stays at 15 after the first cycle.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 24, 36, 66, 96, 126, 310 }, new[] { 5, 5, 15, 20, 30, 35, 80 })]
    [InlineData(false, new[] { 1, 24, 36, 66, 96, 126, 310 }, new[] { 5, 5, 15, 15, 15, 15, 15 })]
    public void Timed_bursts_fire_at_their_moments_every_cycle_when_looping(bool loop, int[] frames, int[] expected)
    {
        var e = MakeEmitter(play: false);
        e.rate = 0f;
        e.maxParticles = 500;
        e.loop = loop;
        e.duration = 1f;
        e.bursts.Add(new ParticleBurst(0f, 5));
        e.bursts.Add(new ParticleBurst(0.5f, 10));
        e.Play();
        var done = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            // Steps only the difference from the last checkpoint, since the table gives totals.
            Frames(frames[i] - done);
            done = frames[i];
            Assert.Equal(expected[i], e.liveCount);
        }
        // Past its duration, an emitter that does not loop has stopped emitting, while a looping
        // one goes on.
        Assert.Equal(loop, e.isEmitting);
    }

    [Fact]
    public void A_non_looping_emitter_emits_for_its_duration_then_stops_playing_when_its_last_particle_dies()
    {
        var shortLived = MakeEmitter("short", play: false);
        var longLived = MakeEmitter("long", play: false);
        foreach (var e in new[] { shortLived, longLived })
        {
            e.loop = false;
            e.duration = 0.5f;
            e.Play();
        }
        // Set after `Play` but before any frame, so every particle is born with the short life.
        shortLived.lifetime = 0.3f;
        var frames = 0;
        while (shortLived.isPlaying && frames < 100)
        {
            engine.Step(Frame);
            frames++;
            // Frame 32 is just past the 0.5 s duration (30 frames), where emission is over
            // although particles still live and `isPlaying` holds.
            if (frames == 32) Assert.False(shortLived.isEmitting);
        }
        Assert.InRange(frames, 44, 50); // up to 0.5 s of emission plus the last particle's 0.3 s
        Assert.Equal(0, shortLived.liveCount);
        Assert.False(longLived.isEmitting);
        Assert.True(longLived.isPlaying); // its particles still live
        // Half a second at 20 a second made about 10, and the 100 s life keeps them all through
        // the further 60 frames.
        Assert.InRange(longLived.liveCount, 9, 10);
        Frames(60);
        Assert.InRange(longLived.liveCount, 9, 10);
    }

    [Fact]
    public void Simulation_speed_two_runs_everything_in_half_the_time()
    {
        var normal = MakeEmitter("normal");
        var fast = MakeEmitter("fast");
        // The factor applies to emission, ageing and the emitter's own `time` together. After 30
        // frames the fast emitter has lived 1 s and made about 20, as many as the normal one makes
        // in 60.
        fast.simulationSpeed = 2f;
        normal.lifetime = fast.lifetime = 1f;

        Frames(30);
        Assert.Equal(2 * normal.time, fast.time, 3);
        Assert.InRange(fast.liveCount, 19, 20);
        Frames(30);
        Assert.InRange(normal.liveCount, 19, 20);

        fast.Stop();
        normal.Stop();
        var framesToEmpty = 0;
        while (fast.liveCount > 0 && framesToEmpty < 120)
        {
            engine.Step(Frame);
            framesToEmpty++;
        }
        Assert.InRange(framesToEmpty, 28, 31); // one second of life gone in half a second
        Assert.True(normal.liveCount > 0);
        // The newest normal particle needs about 60 frames to die; the loop above used about 30 of
        // them and these are the rest.
        Frames(31);
        Assert.Equal(0, normal.liveCount);
    }

    [Fact]
    public void An_unscaled_emitter_runs_while_the_game_is_paused_and_a_scaled_one_waits()
    {
        var scaled = MakeEmitter("scaled");
        var unscaled = MakeEmitter("unscaled");
        unscaled.useUnscaledTime = true;
        // With scaled time frozen, only the emitter on unscaled time can produce its 20 particles
        // in this second.
        Time.timeScale = 0f;
        Frames(60);
        Assert.Equal(0, scaled.liveCount);
        Assert.InRange(unscaled.liveCount, 19, 20);
        Time.timeScale = 1f;
        Frames(30);
        Assert.InRange(scaled.liveCount, 9, 10);
    }

    [Fact]
    public void Gravity_and_drag_move_each_particle()
    {
        var e = MakeEmitter(play: false);
        e.speed = 0f;
        e.gravity = new Vector2(0f, -10f);
        e.Burst(1);
        Frames(60);
        // After 1 s the exact fall is 10 / 2 = 5. Moving in 60 steps gives a slightly different
        // sum, for example 5.08 if velocity is updated before position, so the tolerance is wider
        // than for the velocity.
        Assert.Equal(-5f, e.particles[0].position.Y, 0.1f);
        Assert.Equal(-10f, e.particles[0].velocity.Y, 0.01f);

        e.Clear();
        e.gravity = Vector2.Zero;
        e.speed = 10f;
        e.direction = new Vector2(1f, 0f);
        e.spreadDegrees = 0f;
        e.drag = 1f;
        e.Burst(1);
        Frames(60);
        // Drag of 1 shrinks speed exponentially: after 1 s, 10 * e^-1 is about 3.68. The distance
        // is the integral of that, about 6.32.
        Assert.Equal(10f * MathF.Exp(-1f), e.particles[0].velocity.X, 0.01f);
        Assert.Equal(10f * (1f - MathF.Exp(-1f)), e.particles[0].position.X, 0.1f);
    }

    [Fact]
    public void Directions_stay_within_the_spread_and_the_shapes_place_the_starts()
    {
        var e = MakeEmitter(play: false);
        e.maxParticles = 1000;
        e.speed = new ParticleRange(2f, 3f);
        // Points at 45 degrees and is not of unit length, so the speed check below also shows that
        // the vector's length does not scale the speed.
        e.direction = new Vector2(1f, 1f);
        e.spreadDegrees = 40f;
        e.Burst(300);
        foreach (var p in e.particles)
        {
            var angle = MathF.Atan2(p.velocity.Y, p.velocity.X) * 180f / MathF.PI;
            // The spread is the full width of the fan, so 40 degrees means 20 to each side; the
            // extra 0.01 is for rounding.
            Assert.InRange(angle, 45f - 20.01f, 45f + 20.01f);
            Assert.InRange(p.velocity.Length(), 1.999f, 3.001f);
            Assert.Equal(Vector2.Zero, p.position);
        }

        e.Clear();
        e.emissionShape = EmissionShape.Circle;
        e.shapeRadius = 2f;
        e.Burst(300);
        foreach (var p in e.particles)
        {
            Assert.InRange(p.position.Length(), 0f, 2.0001f);
            // From a circle, particles fly straight out from the centre, so position and velocity
            // point the same way. Starts almost on the centre are skipped because they have no
            // dependable direction.
            if (p.position.Length() > 0.01f) Assert.True(Vector2.Dot(Vector2.Normalize(p.position), Vector2.Normalize(p.velocity)) > 0.999f);
        }

        e.Clear();
        e.emissionShape = EmissionShape.Box;
        e.boxSize = new Vector2(4f, 1f);
        e.Burst(300);
        // `boxSize` is the full width and height, centred on the emitter, so 4 by 1 reaches 2 and
        // 0.5 from the middle.
        Assert.All(e.particles.ToArray(), p => Assert.True(Math.Abs(p.position.X) <= 2f && Math.Abs(p.position.Y) <= 0.5f));
        // Keeps the limits above from passing when all starts are bunched near the centre.
        Assert.True(e.particles.ToArray().Max(p => p.position.X) > 1.5f);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life()
    {
        var e = MakeEmitter(play: false);
        e.lifetime = 1f;
        e.startSize = 2f;
        e.sizeOverLife = ParticleCurves.Shrink;
        e.startColor = new Color(1f, 1f, 1f, 0.8f);
        // The last argument places the middle colour at a quarter of the life, so the two halves
        // of the gradient are of unequal length.
        e.colorOverLife = new ParticleGradient(Color.Red, Color.Green, Color.Blue, 0.25f);
        e.shape = ParticleShape.Circle;
        e.speed = 0f;
        e.Burst(1);
        Frames(15);
        var p = e.particles[0];
        // A quarter of the life is gone, so shrinking leaves 2 * 0.75 = 1.5.
        Assert.Equal(1.5f, e.SizeOf(p), 2);
        var middle = e.ColorOf(p); // the middle key, at a quarter of the life
        Assert.Equal(0f, middle.r, 3);
        Assert.Equal(1f, middle.g, 3);
        Assert.Equal(0f, middle.b, 3);
        // The gradient's colours are opaque, so the 0.8 can only come from the alpha of
        // `startColor`, which is multiplied in.
        Assert.Equal(0.8f, middle.a, 3);
        Frames(30);
        p = e.particles[0];
        Assert.Equal(0.5f, e.SizeOf(p), 2);
        var c = e.ColorOf(p);
        Assert.Equal(0f, c.r, 2);
        // At 0.75 of the life the colour is (0.75 - 0.25) / 0.75 = 2/3 of the way from green to
        // blue.
        Assert.Equal(1f / 3f, c.g, 2);
        Assert.Equal(2f / 3f, c.b, 2);

        var canvas = new RecordingCanvas();
        e.Draw(canvas);
        var circle = Assert.Single(canvas.Of("FillCircle"));
        // Particle size is a diameter while the canvas takes a radius, so a size of 0.5 is drawn
        // as 0.25.
        Assert.Equal(0.25f, circle.size, 2);
        Assert.Equal(c, circle.color);
    }

    /// <summary>
    /// Each row gives the shape, the canvas call it must use, how many such calls one particle
    /// takes, and the corners of its outline. A count of 0 corners marks the circle shapes, which
    /// leave no polygon to inspect. The soft circle is the one shape built from several calls.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.SoftCircle, "FillCircle", 3, 0)]
    [InlineData(ParticleShape.Circle, "FillCircle", 1, 0)]
    [InlineData(ParticleShape.Ring, "StrokeCircle", 1, 0)]
    [InlineData(ParticleShape.Square, "FillPolygon", 1, 4)]
    [InlineData(ParticleShape.Diamond, "FillPolygon", 1, 4)]
    [InlineData(ParticleShape.Triangle, "FillPolygon", 1, 3)]
    [InlineData(ParticleShape.Star, "FillPolygon", 1, 10)]
    [InlineData(ParticleShape.Heart, "FillPolygon", 1, 28)]
    [InlineData(ParticleShape.Strip, "FillPolygon", 1, 4)]
    public void Each_shape_is_drawn_by_code_around_the_particle_at_its_size_and_angle(ParticleShape shape, string call, int calls, int points)
    {
        var e = MakeEmitter(play: false);
        e.shape = shape;
        e.speed = 0f;
        e.startSize = 2f;
        e.startRotation = 90f;
        e.transform.position = new Vector2(3f, 4f);
        e.Burst(1);
        var canvas = new RecordingCanvas { Transform = e.transform.LocalToWorld };
        e.Draw(canvas);
        Assert.Equal(calls, canvas.Calls.Count);
        Assert.All(canvas.Calls, c => Assert.Equal(call, c.kind));
        // Drawing moves the canvas to each particle, so the transform it was given must be back in
        // place afterwards.
        Assert.Equal(e.transform.LocalToWorld, canvas.Transform);
        if (points == 0) return;
        var outline = Assert.Single(canvas.Polygons);
        Assert.Equal(points, outline.Length);
        // At size 2 a square's corners lie √2, about 1.414, from the centre, the farthest allowed
        // here. The next check rejects an outline drawn much too small.
        Assert.All(outline, q => Assert.InRange(q.Length(), 0f, 1.42f));
        Assert.True(outline.Max(q => q.Length()) > 0.7f);
        if (shape == ParticleShape.Star) Assert.Equal(new Vector2(-1f, 0f).X, outline[0].X, 3); // the top point turned a quarter
    }

    [Fact]
    public void A_sprite_replaces_the_shape_and_keeps_its_aspect()
    {
        var e = MakeEmitter(play: false);
        e.sprite = new Sprite("spark", 200, 100, _ => { });
        e.speed = 0f;
        e.startSize = 2f;
        e.Burst(1);
        var canvas = new RecordingCanvas();
        e.Draw(canvas);
        var call = Assert.Single(canvas.Calls);
        Assert.Equal("DrawSprite", call.kind);
        Assert.Equal("spark", call.label);
        // The size sets the longer side: 200 by 100 at size 2 becomes 2 by 1, centred on the
        // particle.
        Assert.Equal(new Rect(-1f, -0.5f, 2f, 1f), call.rect);
    }

    /// <summary>
    /// The particle is born at the origin before the emitter moves 3 to the right. In local space
    /// it is carried along and drawn at 3; in world space it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 0f)]
    public void World_space_particles_stay_where_they_were_emitted_when_the_emitter_moves(bool worldSpace, float drawnX)
    {
        var e = MakeEmitter(play: false);
        e.worldSpace = worldSpace;
        e.speed = 0f;
        e.shape = ParticleShape.Circle;
        e.Burst(1);
        e.transform.position = new Vector2(3f, 0f);
        Frames(2);

        var canvas = new RecordingCanvas { Transform = e.transform.LocalToWorld };
        e.Draw(canvas);
        var circle = Assert.Single(canvas.Of("FillCircle"));
        // `ToFrame` applies the transform recorded with the call, so both cases are compared in
        // the same outer coordinates, whatever space the emitter drew in.
        Assert.Equal(drawnX, circle.ToFrame(circle.point).X, 3);
    }

    [Fact]
    public void World_space_emission_follows_the_emitters_turn_and_scale()
    {
        var e = MakeEmitter(play: false);
        e.worldSpace = true;
        e.speed = 1f;
        e.spreadDegrees = 0f;
        e.startSize = 1f;
        e.shape = ParticleShape.Circle;
        e.transform.position = new Vector2(1f, 1f);
        e.transform.localRotation = 90f;
        e.transform.localScale = new Vector2(2f, 2f);
        e.Burst(1);
        var p = e.particles[0];
        Assert.Equal(new Vector2(1f, 1f), p.position);
        // The default direction is up. A turn of 90 degrees makes that -X, and the scale of 2
        // doubles the speed of 1.
        Assert.Equal(-2f, p.velocity.X, 4);
        Assert.Equal(0f, p.velocity.Y, 4);

        var canvas = new RecordingCanvas { Transform = e.transform.LocalToWorld };
        e.Draw(canvas);
        var circle = Assert.Single(canvas.Of("FillCircle"));
        // Measures the radius between two converted points, because the recorded `size` is in the
        // canvas's coordinates at the time of the call.
        var drawnRadius = Vector2.Distance(circle.ToFrame(circle.point), circle.ToFrame(circle.point + new Vector2(circle.size, 0f)));
        Assert.Equal(1f, drawnRadius, 3); // half a unit of start size, doubled by the emitter's scale
    }

    [Fact]
    public void Inside_a_canvas_the_emitter_draws_in_place_with_it()
    {
        var ui = GameObject.CreateUI("ui");
        ui.AddComponent<Canvas>();
        var holder = GameObject.CreateUI("holder", ui.transform);
        holder.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, -200f), new Vector2(50f, 50f));
        var e = holder.AddComponent<ParticleEmitter>();
        e.playOnEnable = false;
        e.speed = 0f;
        e.shape = ParticleShape.Circle;
        // No frame is stepped before drawing, so this particle is the only one there, unmoved at
        // the emitter's centre.
        e.Burst(1);

        var canvas = new RecordingCanvas();
        FrameRenderer.Draw(engine, canvas);
        var circle = Assert.Single(canvas.Of("FillCircle"));
        // The holder is offset by (100, -200) from its parent's middle, and the circle must land
        // there although only the frame renderer was called, not the emitter's own `Draw`.
        Assert.Equal(new Vector2(100f, -200f), circle.ToFrame(circle.point));
    }

    [Fact]
    public void Seeded_runs_repeat_exactly()
    {
        // Builds a separate engine for each run, so that no random draw from this test's engine or
        // an earlier run can shift the sequence.
        static Vector2[] Run(int seed)
        {
            using var engine = new GameEngine(seed: seed);
            var e = new GameObject("fx").AddComponent<ParticleEmitter>();
            e.spreadDegrees = 360f;
            e.emissionShape = EmissionShape.Circle;
            e.rate = 30f;
            for (var i = 0; i < 45; i++) engine.Step(Frame);
            return e.particles.ToArray().Select(p => p.position).ToArray();
        }

        var a = Run(7);
        var b = Run(7);
        var c = Run(8);
        // Each engine made in `Run` took over as the current one for the static calls, so the
        // test's own engine is put back.
        engine.MakeCurrent();
        // Two empty arrays would also be equal; 45 frames at 30 a second should give about 22
        // particles.
        Assert.True(a.Length > 10);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_full_emitter_in_steady_state_allocates_nothing_per_frame()
    {
        var stars = MakeEmitter("stars");
        // At a mean life of 0.3 s this rate would hold about 120 particles, above the cap of 100,
        // so the emitter stays full and keeps refusing births while measured.
        stars.rate = 400f;
        stars.lifetime = new ParticleRange(0.2f, 0.4f);
        stars.maxParticles = 100;
        stars.gravity = new Vector2(0f, -3f);
        stars.drag = 0.5f;
        stars.sizeOverLife = ParticleCurves.PopInShrink;
        stars.colorOverLife = ParticleGradient.FadeOut;
        stars.startColors = new[] { Color.Red, Color.Yellow, Color.Blue };
        stars.rotationSpeed = new ParticleRange(-90f, 90f);
        stars.shape = ParticleShape.Star;
        stars.emissionShape = EmissionShape.Cone;
        stars.bursts.Add(new ParticleBurst(0.1f, 20));
        // The cycle repeats every half second, so the timed burst falls inside the measured frames
        // too.
        stars.duration = 0.5f;
        var hearts = MakeEmitter("hearts");
        hearts.shape = ParticleShape.Heart;
        hearts.worldSpace = true;
        hearts.rate = 100f;
        hearts.lifetime = 0.3f;
        var sprites = MakeEmitter("sprites");
        sprites.sprite = new Sprite("dot", 10, 10, _ => { });
        sprites.rate = 100f;
        sprites.lifetime = 0.3f;
        // Only counts calls, since a recording canvas would allocate for what it stores.
        var canvas = new NullCanvas();
        // A second of warm-up fills the emitters and lets buffers reach their final size before
        // counting starts.
        for (var i = 0; i < 60; i++)
        {
            engine.Step(Frame);
            stars.Draw(canvas);
            hearts.Draw(canvas);
            sprites.Draw(canvas);
        }
        Assert.Equal(100, stars.liveCount);

        // Counts this thread only, and stepping and drawing both run on it, so a single allocation
        // in 120 frames makes the test fail.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            engine.Step(Frame);
            stars.Draw(canvas);
            hearts.Draw(canvas);
            sprites.Draw(canvas);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that particles really were drawn, as an emitter that draws nothing would allocate
        // nothing either.
        Assert.True(canvas.calls > 1000);
    }

    [Fact]
    public void Disabling_clears_and_enabling_plays_again_when_set_to_play_on_enable()
    {
        var e = MakeEmitter();
        Frames(30);
        e.gameObject.SetActive(false);
        // Particles go at once with the deactivation, without a frame and without fading.
        Assert.Equal(0, e.liveCount);
        Assert.False(e.isPlaying);
        e.gameObject.SetActive(true);
        Assert.True(e.isEmitting);
        // Enabling begins a new run from zero, so the count after 30 frames is again about 10 and
        // not added to the earlier ones.
        Assert.Equal(0f, e.time);
        Frames(30);
        Assert.InRange(e.liveCount, 9, 10);
    }
}
