using System.Diagnostics;

namespace VoriDazi.Engine;

/// <summary>
/// One running engine: scenes, time, routines, tweens, trigger contacts, UI pointer routing,
/// audio mixing, resources, preferences and input. The frame is driven from outside: the desktop
/// loop or a test calls <see cref="Step"/> (or <see cref="Update"/>, draws, then <see cref="EndFrame"/>).
/// The engine most recently created is <see cref="Current"/>, which the static helpers
/// (<see cref="Time"/>, <see cref="Log"/>, <see cref="EngineRandom"/>, <see cref="Prefs"/>, ...) read.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? _current;

    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine is running");

    public static bool HasCurrent => _current is not null;

    private readonly List<Component?> _updaters = new(256);
    private readonly List<Component?> _lateUpdaters = new(64);
    private Component?[] _frameBuffer = new Component?[256];
    private readonly List<Component> _startQueue = new(64);
    private readonly List<EngineObject> _destroyQueue = new(32);
    private readonly List<Component> _deferredWake = new();
    private readonly HashSet<Component> _deferredSet = new(ReferenceEqualityComparer.Instance);
    private int _buildDepth;
    private bool _updatersDirty;
    private readonly List<string> _errors = new();

    public GameEngine(IPreferenceStore? prefs = null, int? seed = null)
    {
        _current = this;
        Clock = new EngineClock();
        WallClock = new WallClock(Clock);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Physics = new ContactSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioMixer();
        Resources = new ResourceRegistry();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Input = new InputState();
        Random = new EngineRandomSource(seed);
        LogSink = new EngineLog();
    }

    public EngineClock Clock { get; }
    public WallClock WallClock { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public ContactSystem Physics { get; }
    public UiSystem Ui { get; }
    public AudioMixer Audio { get; }
    public ResourceRegistry Resources { get; }

    /// <summary>Pictures screens asked the renderer to have ready before they are shown.</summary>
    public SpriteWarmup Warmup { get; } = new();
    public IPreferenceStore Prefs { get; set; }
    public InputState Input { get; }
    public EngineRandomSource Random { get; }
    public EngineLog LogSink { get; }

    /// <summary>The game's own per-engine objects (options, hooks, tables), one per type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>When set, an exception thrown by a component step propagates instead of being logged (tests).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Errors thrown by component steps and logged instead of propagated.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Whether the app is in the background (pause event sent with true, not yet with false).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Runs one whole frame of the given real duration.</summary>
    public void Step(float realDeltaSeconds)
    {
        Update(realDeltaSeconds);
        EndFrame();
    }

    /// <summary>Runs frames of 1/60 s until the given real time has passed.</summary>
    public void Run(float seconds, float step = 1f / 60f)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++) Step(step);
    }

    /// <summary>The update part of a frame: time, starts, contacts, pointer, updates, routines, tweens, late updates, scene loads.</summary>
    public void Update(float realDeltaSeconds)
    {
        _current = this;
        Clock.Advance(realDeltaSeconds);
        Audio.Tick(Clock.unscaledDeltaTime);
        Input.BeginFrame();
        RunStarts();
        Physics.Step();
        Ui.ProcessPointer();
        RunFrameCalls(_updaters, late: false);
        Routines.Step(endOfFrame: false);
        Tweens.Update();
        RunStarts();
        RunFrameCalls(_lateUpdaters, late: true);
        Scenes.ProcessPending();
    }

    /// <summary>The end of a frame, after drawing: end-of-frame routines, then pending destroys.</summary>
    public void EndFrame()
    {
        Routines.Step(endOfFrame: true);
        FlushDestroys();
        if (_updatersDirty) CompactFrameCalls();
        Input.EndFrame();
    }

    private void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.startQueued = false;
            if (c.started || c.IsDestroyed || !c.enabledState) continue;
            c.started = true;
            Invoke(c, static x => x.CallStart(), "Start");
        }
        _startQueue.Clear();
    }

    private void RunFrameCalls(List<Component?> list, bool late)
    {
        var count = list.Count;
        if (_frameBuffer.Length < count) _frameBuffer = new Component?[Math.Max(count, _frameBuffer.Length * 2)];
        list.CopyTo(0, _frameBuffer, 0, count);
        for (var i = 0; i < count; i++)
        {
            var c = _frameBuffer[i];
            _frameBuffer[i] = null;
            if (c is null || !c.enabledState || !c.started) continue;
            if (RethrowExceptions)
            {
                if (late) c.CallLateUpdate(); else c.CallUpdate();
                continue;
            }
            try
            {
                if (late) c.CallLateUpdate(); else c.CallUpdate();
            }
            catch (Exception e)
            {
                ReportError(c, late ? "LateUpdate" : "Update", e);
            }
        }
    }

    internal void RegisterFrameCalls(Component c)
    {
        var info = c.typeInfo ??= ComponentTypeInfo.For(c.GetType());
        if (info.HasUpdate && c.updateSlot < 0)
        {
            c.updateSlot = _updaters.Count;
            _updaters.Add(c);
        }
        if (info.HasLateUpdate && c.lateUpdateSlot < 0)
        {
            c.lateUpdateSlot = _lateUpdaters.Count;
            _lateUpdaters.Add(c);
        }
    }

    internal void UnregisterFrameCalls(Component c)
    {
        if (c.updateSlot >= 0)
        {
            _updaters[c.updateSlot] = null;
            c.updateSlot = -1;
            _updatersDirty = true;
        }
        if (c.lateUpdateSlot >= 0)
        {
            _lateUpdaters[c.lateUpdateSlot] = null;
            c.lateUpdateSlot = -1;
            _updatersDirty = true;
        }
    }

    private void CompactFrameCalls()
    {
        _updatersDirty = false;
        Compact(_updaters, late: false);
        Compact(_lateUpdaters, late: true);
    }

    private static void Compact(List<Component?> list, bool late)
    {
        var w = 0;
        for (var r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            if (late) c.lateUpdateSlot = w; else c.updateSlot = w;
            list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    internal void QueueStart(Component c)
    {
        c.startQueued = true;
        _startQueue.Add(c);
    }

    internal void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    private void FlushDestroys()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (!o.IsDestroyed) o.DestroyNow();
        }
        _destroyQueue.Clear();
    }

    internal bool IsBuilding => _buildDepth > 0;

    /// <summary>
    /// Opens a build: objects and components created until it is disposed wake together at the end,
    /// in creation order, once every field could be wired (scenes and templates use it).
    /// </summary>
    public IDisposable BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var list = _deferredWake.ToArray();
        _deferredWake.Clear();
        _deferredSet.Clear();
        foreach (var c in list)
        {
            if (c.IsDestroyed) continue;
            if (c.gameObject.activeInHierarchy) Lifecycle.Wake(c);
        }
    }

    internal void DeferWake(Component c)
    {
        _deferredWake.Add(c);
        _deferredSet.Add(c);
    }

    internal bool IsDeferred(Component c) => _deferredSet.Contains(c);

    private sealed class BuildScope(GameEngine engine) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            engine.EndBuild();
        }
    }

    internal void Invoke(Component c, Action<Component> step, string stepName)
    {
        if (RethrowExceptions)
        {
            step(c);
            return;
        }
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            ReportError(c, stepName, e);
        }
    }

    internal void ReportError(object where, string step, Exception e)
    {
        var text = $"{where} {step}: {e.GetType().Name}: {e.Message}";
        if (_errors.Count < 1000) _errors.Add(text);
        LogSink.Write(LogLevel.Error, text + Environment.NewLine + e.StackTrace);
    }

    /// <summary>The app went to the background (true) or came back (false): every awoken component hears it.</summary>
    public void SendPause(bool paused)
    {
        IsPaused = paused;
        Broadcast(c => c.CallOnApplicationPause(paused), "OnApplicationPause");
    }

    public void SendFocus(bool focused) => Broadcast(c => c.CallOnApplicationFocus(focused), "OnApplicationFocus");

    public void SendQuit() => Broadcast(c => c.CallOnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Component> step, string name)
    {
        _current = this;
        var list = new List<Component>();
        foreach (var scene in Scenes.AllScenes)
            foreach (var root in scene.roots.ToArray())
                root.CollectInChildren(list, includeInactive: false);
        foreach (var c in list)
            if (c.enabledState && !c.IsDestroyed) Invoke(c, step, name);
    }

    public void Dispose()
    {
        if (_current == this)
        {
            Scenes.DestroyAll();
            _current = null;
        }
    }

    /// <summary>Makes this engine the one the static helpers use (when several exist, as in tests).</summary>
    public void MakeCurrent() => _current = this;

    internal static long Timestamp => Stopwatch.GetTimestamp();
}
