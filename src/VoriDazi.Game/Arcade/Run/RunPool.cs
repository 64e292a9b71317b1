using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The common part of the run's object pools (monsters, effects, and the boosters and coins to
/// come): every instance ever made is filed under its key and reused once inactive, and
/// <see cref="ReturnPool"/> switches an object off under the pool after a delay in scaled game time
/// (0: at the next frame). Returns wait in a list the pool walks each frame instead of a routine
/// each, so a warm pool allocates nothing.
/// </summary>
public abstract class RunPool<TKey> : Component where TKey : notnull
{
    private struct PendingReturn
    {
        public GameObject obj;
        public float remaining;
        public int frame;
    }

    /// <summary>Where prewarmed instances spend their one frame.</summary>
    private static readonly Vector2 OutOfSight = new(-1000f, -1000f);

    protected readonly Dictionary<TKey, List<GameObject>> _dictionary = new();
    private readonly List<PendingReturn> _pending = new();

    /// <summary>Instances made under a key (active or not).</summary>
    public int CountOf(TKey key) => _dictionary.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Instances made under all keys.</summary>
    public int TotalCount
    {
        get
        {
            var n = 0;
            foreach (var list in _dictionary.Values) n += list.Count;
            return n;
        }
    }

    /// <summary>
    /// An inactive instance under the key, parented and switched on, or a new one from
    /// <paramref name="make"/> given <paramref name="state"/> (null when it makes none); new ones
    /// are filed under the key. A static <paramref name="make"/> keeps the call free of allocations.
    /// </summary>
    protected GameObject? Take<TState>(TKey key, TState state, Func<TState, Transform, GameObject?> make, Transform? parent, Vector2? position)
    {
        var holder = parent ?? transform;
        if (!_dictionary.TryGetValue(key, out var list))
        {
            list = new List<GameObject>();
            _dictionary[key] = list;
        }
        foreach (var candidate in list)
        {
            if (candidate.activeSelf || !EngineObject.IsAlive(candidate)) continue;
            Ready(candidate, holder, position);
            return candidate;
        }
        var made = make(state, transform);
        if (made is null) return null;
        Ready(made, holder, position);
        list.Add(made);
        return made;
    }

    /// <summary>
    /// Makes instances under the key up front until it holds <paramref name="count"/>, far out of
    /// sight; each lives one frame (so its first start is behind it) and is then switched off.
    /// </summary>
    protected void Prewarm<TState>(TKey key, int count, TState state, Func<TState, Transform, GameObject?> make)
    {
        if (!_dictionary.TryGetValue(key, out var list))
        {
            list = new List<GameObject>(count);
            _dictionary[key] = list;
        }
        while (list.Count < count)
        {
            var made = make(state, transform);
            if (made is null) return;
            made.transform.position = OutOfSight;
            list.Add(made);
            ReturnPool(made, 0f);
        }
    }

    private static void Ready(GameObject obj, Transform holder, Vector2? position)
    {
        if (obj.transform.parent != holder) obj.transform.SetParent(holder);
        if (position is { } p) obj.transform.position = p;
        obj.SetActive(true);
    }

    /// <summary>Switches the object off under the pool after <paramref name="time"/> seconds of game time (0: next frame).</summary>
    public void ReturnPool(GameObject obj, float time) =>
        _pending.Add(new PendingReturn { obj = obj, remaining = time, frame = Time.frameCount });

    public void ReturnPool(Component obj, float time) => ReturnPool(obj.gameObject, time);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var frame = Time.frameCount;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var entry = _pending[i];
            if (entry.frame == frame) continue;
            entry.remaining -= dt;
            if (entry.remaining > 0f)
            {
                _pending[i] = entry;
                continue;
            }
            _pending.RemoveAt(i);
            if (!EngineObject.IsAlive(entry.obj)) continue;
            if (entry.obj.transform.parent != transform) entry.obj.transform.SetParent(transform);
            entry.obj.SetActive(false);
        }
    }
}
