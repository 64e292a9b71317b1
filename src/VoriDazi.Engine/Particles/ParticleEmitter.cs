using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Emits and draws particles: a steady <see cref="rate"/>, one-off <see cref="Burst"/>s and timed
/// <see cref="bursts"/>, each particle with a random lifetime, speed, size, colour and spin, moved by
/// <see cref="gravity"/> and slowed by <see cref="drag"/>, its size and colour following curves over
/// its life. It is a world renderer: in the world it draws through the main camera, inside a canvas
/// tree in place with that canvas. Units are the emitter's own (world units in the world, reference
/// pixels under a canvas).
/// <para>
/// The simulation runs in Update on scaled time (or real time with <see cref="useUnscaledTime"/>)
/// times <see cref="simulationSpeed"/>, with the engine's random source, so seeded runs repeat. The
/// particles live in arrays of <see cref="maxParticles"/> made once: a running emitter allocates
/// nothing per frame, and emission beyond the capacity is dropped.
/// </para>
/// <para>
/// <see cref="Play"/> starts emitting (by itself on enable with <see cref="playOnEnable"/>); a
/// non-looping emitter emits for <see cref="duration"/> seconds and stops playing once its last
/// particle is gone. <see cref="Stop"/> ends the emission and lets the live particles fade out over
/// the rest of their lives (or over <see cref="stopFadeTime"/>); <see cref="Clear"/> removes them at once.
/// </para>
/// </summary>
public class ParticleEmitter : Renderer2D
{
    private Particle[] _particles = new Particle[100];
    private int _live;
    private bool _playing;
    private bool _emitting;
    private float _time;
    private float _emitAccumulator;

    // ---------------------------------------------------------------- emission

    /// <summary>Particles per second while emitting.</summary>
    public float rate = 10f;

    /// <summary>Bursts at set times after <see cref="Play"/> (repeated every cycle of <see cref="duration"/> when looping).</summary>
    public readonly List<ParticleBurst> bursts = new();

    /// <summary>Keeps emitting cycle after cycle; otherwise the emission ends after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Starts playing whenever the emitter is enabled.</summary>
    public bool playOnEnable = true;

    /// <summary>Multiplies the time the simulation advances (2: everything happens twice as fast).</summary>
    public float simulationSpeed = 1f;

    /// <summary>Runs on real time, so it keeps going while the time scale is 0 (pause screens).</summary>
    public bool useUnscaledTime;

    /// <summary>
    /// Particles stay where they were emitted when the emitter moves (their positions are kept in the
    /// space the emitter's transform maps into); otherwise they move along with the emitter.
    /// </summary>
    public bool worldSpace;

    /// <summary>Seconds live particles take to fade after <see cref="Stop"/>; 0 lets them fade over the rest of their lives.</summary>
    public float stopFadeTime;

    // ---------------------------------------------------------------- start values

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange lifetime = new(1f, 1.5f);

    /// <summary>Starting speed, units per second.</summary>
    public ParticleRange speed = new(1f, 2f);

    /// <summary>The main direction particles leave in (the emitter's local space).</summary>
    public Vector2 direction = new(0f, 1f);

    /// <summary>Full width of the fan of directions around <see cref="direction"/>, degrees (360: every way).</summary>
    public float spreadDegrees = 30f;

    public EmissionShape emissionShape = EmissionShape.Point;

    /// <summary>Radius of the <see cref="EmissionShape.Circle"/> disc, half-width of the <see cref="EmissionShape.Cone"/> base.</summary>
    public float shapeRadius = 0.5f;

    /// <summary>Size of the <see cref="EmissionShape.Box"/>.</summary>
    public Vector2 boxSize = Vector2.One;

    /// <summary>Circle emission from the rim instead of the whole disc.</summary>
    public bool emitFromEdge;

    /// <summary>Acceleration, units per second squared (down is negative y).</summary>
    public Vector2 gravity;

    /// <summary>Share of the speed lost per second, as a rate (speed × e^(−drag·t)).</summary>
    public float drag;

    /// <summary>Side of the particle's square at birth.</summary>
    public ParticleRange startSize = new(0.2f, 0.3f);

    /// <summary>Size multiplier over life (0..1 in); none keeps the start size.</summary>
    public Func<float, float>? sizeOverLife;

    public Color startColor = Color.White;

    /// <summary>When not empty, each particle takes one of these colours at random instead of <see cref="startColor"/>.</summary>
    public Color[]? startColors;

    /// <summary>Colour multiplier over life; none keeps the start colour.</summary>
    public ParticleGradient? colorOverLife;

    /// <summary>Starting angle, degrees.</summary>
    public ParticleRange startRotation = 0f;

    /// <summary>Spin, degrees per second.</summary>
    public ParticleRange rotationSpeed = 0f;

    /// <summary>The picture of each particle; without one the code-drawn <see cref="shape"/>.</summary>
    public Sprite? sprite;

    public ParticleShape shape = ParticleShape.SoftCircle;

    // ---------------------------------------------------------------- state

    /// <summary>The most particles alive at once. Changing it reallocates the arrays (the oldest particles are kept).</summary>
    public int maxParticles
    {
        get => _particles.Length;
        set
        {
            value = Math.Max(1, value);
            if (value == _particles.Length) return;
            var next = new Particle[value];
            _live = Math.Min(_live, value);
            Array.Copy(_particles, next, _live);
            _particles = next;
        }
    }

    /// <summary>Played and not stopped (a non-looping emitter stops by itself once its emission is over and its particles are gone).</summary>
    public bool isPlaying => _playing;

    /// <summary>Creating new particles now.</summary>
    public bool isEmitting => _emitting;

    /// <summary>Particles alive now.</summary>
    public int liveCount => _live;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool isAlive => _emitting || _live > 0;

    /// <summary>Simulation seconds since <see cref="Play"/>.</summary>
    public float time => _time;

    /// <summary>The live particles (a view of the emitter's own array, valid until the next step).</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _live);

    // ---------------------------------------------------------------- control

    /// <summary>Starts emitting from the beginning of the cycle (nothing happens when already emitting).</summary>
    public void Play()
    {
        if (_emitting) return;
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitAccumulator = 0f;
    }

    /// <summary>
    /// Ends the emission. Live particles fade out over the rest of their lives (or over
    /// <see cref="stopFadeTime"/>), unless <paramref name="clear"/> removes them at once.
    /// </summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _playing = false;
        if (clear)
        {
            Clear();
            return;
        }
        for (var i = 0; i < _live; i++)
        {
            ref var p = ref _particles[i];
            if (p.fadeStart >= 0f) continue;
            var remaining = MathF.Max(0f, p.lifetime - p.age);
            p.fadeStart = p.age;
            p.fadeLength = stopFadeTime > 0f ? MathF.Min(stopFadeTime, remaining) : remaining;
        }
    }

    /// <summary>Removes every live particle at once (the emission goes on if playing).</summary>
    public void Clear() => _live = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not (as many as there is room for). Returns how many.</summary>
    public int Burst(int count)
    {
        var n = 0;
        var frame = EmissionFrame();
        for (var i = 0; i < count && Spawn(0f, frame); i++) n++;
        return n;
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> of simulation time (Update does it every frame).</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0f || float.IsNaN(seconds)) return;
        if (_live > 0) Step(seconds);
        if (_emitting) Emit(seconds);
        if (_playing && !_emitting && _live == 0) _playing = false;
    }

    // ---------------------------------------------------------------- lifecycle

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void Update()
    {
        if (_live == 0 && !_emitting)
        {
            if (_playing) _playing = false;
            return;
        }
        var dt = useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Simulate(dt * simulationSpeed);
    }

    // ---------------------------------------------------------------- simulation

    private void Step(float dt)
    {
        var g = gravity * (worldSpace ? ScaleOf(transform.LocalToWorld) : 1f);
        var damping = drag > 0f ? MathF.Exp(-drag * dt) : 1f;
        var w = 0;
        for (var r = 0; r < _live; r++)
        {
            ref var p = ref _particles[r];
            p.age += dt;
            if (p.IsDead) continue;
            p.velocity = (p.velocity + g * dt) * damping;
            p.position += p.velocity * dt;
            p.rotation += p.rotationSpeed * dt;
            if (w != r) _particles[w] = p;
            w++;
        }
        _live = w;
    }

    private void Emit(float dt)
    {
        var from = _time;
        var to = from + dt;
        var end = to;
        if (!loop)
        {
            end = MathF.Min(to, MathF.Max(0f, duration));
            // a step landing exactly on the end leaves one more (empty) step for bursts timed at the end
            if (to > duration) _emitting = false;
        }
        _time = to;
        var frame = EmissionFrame();

        // steady emission: each particle is aged by the part of the step after its own moment
        if (rate > 0f && end > from)
        {
            _emitAccumulator += rate * (end - from);
            var n = (int)_emitAccumulator;
            if (n > 0)
            {
                _emitAccumulator -= n;
                var lastAge = (to - end) + _emitAccumulator / rate;
                for (var k = n - 1; k >= 0; k--)
                    if (!Spawn(MathF.Min(lastAge + k / rate, dt), frame)) break;
            }
        }

        // timed bursts at moments inside [from, to)
        if (bursts.Count == 0) return;
        if (!loop)
        {
            for (var b = 0; b < bursts.Count; b++)
            {
                var burst = bursts[b];
                if (burst.count > 0 && burst.time >= from && burst.time < to && burst.time <= duration)
                    SpawnMany(burst.count, to - burst.time, frame);
            }
            return;
        }
        var cycle = MathF.Max(0.001f, duration);
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            if (burst.count <= 0 || burst.time < 0f || burst.time >= cycle) continue;
            // the same sum is computed every frame, so a moment on a frame boundary fires exactly once
            for (var k = MathF.Max(0f, MathF.Floor((from - burst.time) / cycle)); ; k++)
            {
                var at = burst.time + k * cycle;
                if (at >= to) break;
                if (at >= from) SpawnMany(burst.count, to - at, frame);
            }
        }
    }

    private void SpawnMany(int count, float age, in EmissionSpace frame)
    {
        for (var i = 0; i < count; i++)
            if (!Spawn(age, frame)) return;
    }

    /// <summary>How emitted positions and velocities map into the simulation space.</summary>
    private readonly record struct EmissionSpace(Matrix3x2 toSimulation, bool identity);

    private EmissionSpace EmissionFrame() =>
        worldSpace ? new EmissionSpace(transform.LocalToWorld, false) : new EmissionSpace(Matrix3x2.Identity, true);

    private bool Spawn(float preAge, in EmissionSpace frame)
    {
        if (_live >= _particles.Length) return false;
        var random = GameEngine.Current.Random;
        var baseAngle = direction == Vector2.Zero ? MathF.PI / 2f : MathF.Atan2(direction.Y, direction.X);
        var halfSpread = Mathf.Clamp(spreadDegrees, 0f, 360f) * MathF.PI / 360f;
        Vector2 position;
        float angle;
        switch (emissionShape)
        {
            case EmissionShape.Circle:
            {
                var a = random.Range(0f, 2f * MathF.PI);
                var r = shapeRadius * (emitFromEdge ? 1f : MathF.Sqrt(random.Value));
                position = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                angle = a;
                break;
            }
            case EmissionShape.Cone:
            {
                var across = new Vector2(-MathF.Sin(baseAngle), MathF.Cos(baseAngle));
                position = across * (shapeRadius * random.Range(-1f, 1f));
                angle = baseAngle + random.Range(-halfSpread, halfSpread);
                break;
            }
            case EmissionShape.Box:
                position = new Vector2(random.Range(-0.5f, 0.5f) * boxSize.X, random.Range(-0.5f, 0.5f) * boxSize.Y);
                angle = baseAngle + random.Range(-halfSpread, halfSpread);
                break;
            default:
                position = Vector2.Zero;
                angle = baseAngle + (halfSpread > 0f ? random.Range(-halfSpread, halfSpread) : 0f);
                break;
        }
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed.Draw(random);
        if (!frame.identity)
        {
            position = Vector2.Transform(position, frame.toSimulation);
            velocity = Vector2.TransformNormal(velocity, frame.toSimulation);
        }
        var palette = startColors;
        var color = palette is { Length: > 0 } ? palette[random.Range(0, palette.Length)] : startColor;
        ref var p = ref _particles[_live++];
        p.lifetime = MathF.Max(0.0001f, lifetime.Draw(random));
        p.startSize = MathF.Max(0f, startSize.Draw(random));
        p.rotation = startRotation.Draw(random);
        p.rotationSpeed = rotationSpeed.Draw(random);
        p.color = color;
        p.fadeStart = -1f;
        p.fadeLength = 0f;
        p.age = preAge;
        p.velocity = velocity;
        p.position = position + velocity * preAge;
        p.rotation += p.rotationSpeed * preAge;
        if (p.IsDead) _live--;
        return true;
    }

    /// <summary>The uniform scale of a matrix (square root of its area factor).</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    // ---------------------------------------------------------------- drawing

    /// <summary>The colour a particle is drawn with now.</summary>
    public Color ColorOf(in Particle p)
    {
        var c = p.color;
        if (colorOverLife is { } gradient) c *= gradient.Evaluate(p.normalizedAge);
        return c with { a = c.a * p.fade };
    }

    /// <summary>The size (side of its square) a particle is drawn with now, in simulation units.</summary>
    public float SizeOf(in Particle p)
    {
        var curve = sizeOverLife;
        return curve is null ? p.startSize : p.startSize * MathF.Max(0f, curve(p.normalizedAge));
    }

    public override void Draw(IVectorCanvas canvas)
    {
        if (_live == 0) return;
        var saved = canvas.Transform;
        var m = saved;
        var sizeScale = 1f;
        if (worldSpace)
        {
            var toWorld = transform.LocalToWorld;
            if (!Matrix3x2.Invert(toWorld, out var toLocal)) return;
            m = toLocal * saved;
            sizeScale = ScaleOf(toWorld);
        }
        canvas.Transform = m;
        var outline = sprite is null ? ParticleShapes.Outline(shape) : null;
        Span<Vector2> points = stackalloc Vector2[ParticleShapes.MaxPoints];
        try
        {
            for (var i = 0; i < _live; i++)
            {
                ref readonly var p = ref _particles[i];
                var color = ColorOf(p);
                if (color.a <= 0f) continue;
                var half = SizeOf(p) * sizeScale * 0.5f;
                if (half <= 0f) continue;
                if (sprite is not null)
                {
                    DrawSprite(canvas, m, sprite, p, half, color);
                    continue;
                }
                if (outline is not null)
                {
                    var rad = p.rotation * MathF.PI / 180f;
                    var cos = MathF.Cos(rad) * half;
                    var sin = MathF.Sin(rad) * half;
                    var n = outline.Length;
                    for (var k = 0; k < n; k++)
                    {
                        var q = outline[k];
                        points[k] = new Vector2(p.position.X + q.X * cos - q.Y * sin, p.position.Y + q.X * sin + q.Y * cos);
                    }
                    canvas.FillPolygon(points[..n], color);
                    continue;
                }
                switch (shape)
                {
                    case ParticleShape.Circle:
                        canvas.FillCircle(p.position, half, color);
                        break;
                    case ParticleShape.Ring:
                        canvas.StrokeCircle(p.position, half * 0.8f, half * 0.35f, color);
                        break;
                    default:
                        canvas.FillCircle(p.position, half, color with { a = color.a * 0.25f });
                        canvas.FillCircle(p.position, half * 0.7f, color with { a = color.a * 0.45f });
                        canvas.FillCircle(p.position, half * 0.4f, color);
                        break;
                }
            }
        }
        finally
        {
            canvas.Transform = saved;
        }
    }

    private static void DrawSprite(IVectorCanvas canvas, in Matrix3x2 m, Sprite sprite, in Particle p, float half, Color color)
    {
        // the sprite keeps its aspect inside the particle's square
        var w = half;
        var h = half;
        if (sprite.width > 0 && sprite.height > 0)
        {
            if (sprite.width >= sprite.height) h = half * sprite.height / sprite.width;
            else w = half * sprite.width / sprite.height;
        }
        canvas.Transform = Matrix3x2.CreateRotation(p.rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.position) * m;
        canvas.DrawSprite(sprite, new Rect(-w, -h, 2f * w, 2f * h), color);
        canvas.Transform = m;
    }
}
