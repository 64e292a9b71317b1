using System.Runtime.InteropServices;

namespace VoriDazi.Engine;

/// <summary>
/// Finds overlapping colliders each frame and raises trigger events: one enter per contact (a pair that
/// keeps overlapping raises no further enter; one that separates raises exit, and meeting again is a
/// new contact), stay every later frame of a contact. Pairs need at least one trigger and two different
/// objects. A collider that is disabled or destroyed simply leaves its contacts, without an exit.
/// The broad phase sorts the colliders' world boxes along x (insertion sort: the order barely changes
/// between frames) and sweeps; nothing is allocated per frame once the lists have grown.
/// Also keeps the world's enabled cameras.
/// </summary>
public sealed class ContactSystem
{
    private readonly GameEngine _engine;
    private Collider2D[] _colliders = new Collider2D[64];
    private int _count;
    private int _nextId = 1;
    private int _stamp;
    private readonly Dictionary<long, ContactPair> _contacts = new();
    private readonly List<ContactPair> _enters = new();
    private readonly List<ContactPair> _stays = new();
    private readonly List<ContactPair> _exits = new();
    private readonly List<long> _stale = new();

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    internal readonly List<Camera> cameras = new();

    internal ContactSystem(GameEngine engine) => _engine = engine;

    /// <summary>Colliders taking part in contacts.</summary>
    public int colliderCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _count; i++) if (_colliders[i].registered) n++;
            return n;
        }
    }

    /// <summary>Contacts found at the last step.</summary>
    public int contactCount => _contacts.Count;

    internal void Register(Collider2D c)
    {
        c.contactId = _nextId++;
        c.registered = true;
        if (c.inSystem) return;
        c.inSystem = true;
        if (_count == _colliders.Length) Array.Resize(ref _colliders, _count * 2);
        _colliders[_count++] = c;
    }

    internal void Unregister(Collider2D c)
    {
        c.registered = false;
        c.contactId = 0;
    }

    internal bool AreTouching(Collider2D a, Collider2D b)
    {
        if (!a.registered || !b.registered) return false;
        return _contacts.TryGetValue(Key(a.contactId, b.contactId), out var p) && p.IsCurrent;
    }

    private static long Key(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    /// <summary>One contact step: update shapes, find overlaps, raise enters, stays and exits.</summary>
    internal void Step()
    {
        _stamp++;
        Compact();
        for (var i = 0; i < _count; i++) _colliders[i].Refresh();
        SortByMinX();
        FindOverlaps();
        CollectEnded();
        Dispatch();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _colliders[r];
            if (c.registered && !c.IsDestroyed)
            {
                _colliders[w++] = c;
                continue;
            }
            c.registered = false;
            c.inSystem = false;
        }
        Array.Clear(_colliders, w, _count - w);
        _count = w;
    }

    private void SortByMinX()
    {
        var arr = _colliders;
        for (var i = 1; i < _count; i++)
        {
            var c = arr[i];
            var key = c.aabb.xMin;
            var j = i - 1;
            while (j >= 0 && arr[j].aabb.xMin > key)
            {
                arr[j + 1] = arr[j];
                j--;
            }
            arr[j + 1] = c;
        }
    }

    private void FindOverlaps()
    {
        var arr = _colliders;
        for (var i = 0; i < _count; i++)
        {
            var a = arr[i];
            var maxX = a.aabb.xMax;
            for (var j = i + 1; j < _count && arr[j].aabb.xMin <= maxX; j++)
            {
                var b = arr[j];
                if (b.aabb.yMin > a.aabb.yMax || b.aabb.yMax < a.aabb.yMin) continue;
                if (!a.isTrigger && !b.isTrigger) continue;
                if (ReferenceEquals(a.gameObject, b.gameObject)) continue;
                if (!ShapeOverlap.Overlap(a.shape, b.shape)) continue;
                var key = Key(a.contactId, b.contactId);
                ref var existing = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out var found);
                if (found)
                {
                    existing.stamp = _stamp;
                    _stays.Add(existing);
                }
                else
                {
                    existing = new ContactPair { a = a, b = b, idA = a.contactId, idB = b.contactId, stamp = _stamp };
                    _enters.Add(existing);
                }
            }
        }
    }

    private void CollectEnded()
    {
        foreach (var (key, pair) in _contacts)
        {
            if (pair.stamp == _stamp) continue;
            _stale.Add(key);
            if (pair.IsCurrent) _exits.Add(pair);
        }
        foreach (var key in _stale) _contacts.Remove(key);
        _stale.Clear();
    }

    private void Dispatch()
    {
        try
        {
            foreach (var p in _enters)
            {
                if (!p.IsCurrent) continue;
                Send<ITriggerEnter2D>(p.a, p.b, static (h, o) => h.OnTriggerEnter2D(o));
                Send<ITriggerEnter2D>(p.b, p.a, static (h, o) => h.OnTriggerEnter2D(o));
            }
            foreach (var p in _stays)
            {
                if (!p.IsCurrent) continue;
                Send<ITriggerStay2D>(p.a, p.b, static (h, o) => h.OnTriggerStay2D(o));
                Send<ITriggerStay2D>(p.b, p.a, static (h, o) => h.OnTriggerStay2D(o));
            }
            foreach (var p in _exits)
            {
                Send<ITriggerExit2D>(p.a, p.b, static (h, o) => h.OnTriggerExit2D(o));
                Send<ITriggerExit2D>(p.b, p.a, static (h, o) => h.OnTriggerExit2D(o));
            }
        }
        finally
        {
            _enters.Clear();
            _stays.Clear();
            _exits.Clear();
        }
    }

    /// <summary>Calls the handler on every enabled component of the receiver's object that implements it.</summary>
    private void Send<T>(Collider2D receiver, Collider2D other, Action<T, Collider2D> call) where T : class
    {
        if (receiver.IsDestroyed) return;
        HandlerDispatch.Send(_engine, receiver.gameObject, other, call);
    }

}
