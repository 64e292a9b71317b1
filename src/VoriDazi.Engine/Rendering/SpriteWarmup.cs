using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Pictures a screen will show soon, for a renderer that prepares static sprites ahead of time
/// (the desktop renders each into its texture cache, one a frame, while little else happens, such
/// as under a loading screen), so the first time a room appears costs nothing. Without such a
/// renderer (headless) requests simply wait here. The same sprite asked for twice is kept once.
/// </summary>
public sealed class SpriteWarmup
{
    private readonly Queue<(Sprite sprite, Vector2 size)> _queue = new();
    private readonly HashSet<Sprite> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(Action<IVectorCanvas> painter, float scale)> _paints = new();

    /// <summary>Requests still waiting.</summary>
    public int pending => _queue.Count + _paints.Count;

    /// <summary>
    /// Asks for a painter that draws with shapes every frame (a rig) to be run once, out of sight,
    /// so its first real frame does not pay for its first run (nor for the parts it caches as
    /// pictures, which get their textures at the size they will be shown: <paramref name="scale"/> is
    /// the reference pixels per painter unit it is shown at).
    /// </summary>
    public void RequestPaint(Action<IVectorCanvas>? painter, float scale = 1f)
    {
        if (painter is not null && scale > 0f) _paints.Enqueue((painter, scale));
    }

    /// <summary>The oldest waiting painter and its scale, for the renderer.</summary>
    public bool TryTakePaint(out Action<IVectorCanvas> painter, out float scale)
    {
        if (_paints.TryDequeue(out var next))
        {
            (painter, scale) = next;
            return true;
        }
        painter = null!;
        scale = 0f;
        return false;
    }

    /// <summary>Asks for a static sprite to be ready at the size it will be shown (reference pixels); moving or missing pictures are ignored.</summary>
    public void Request(Sprite? sprite, Vector2 shownSize)
    {
        if (sprite is null || !sprite.isStatic || !(shownSize.X > 0f) || !(shownSize.Y > 0f)) return;
        if (_queued.Add(sprite)) _queue.Enqueue((sprite, shownSize));
    }

    /// <summary>The oldest waiting request, for the renderer.</summary>
    public bool TryTake(out Sprite sprite, out Vector2 shownSize)
    {
        if (_queue.TryDequeue(out var next))
        {
            _queued.Remove(next.sprite);
            (sprite, shownSize) = next;
            return true;
        }
        sprite = null!;
        shownSize = default;
        return false;
    }

    public void Clear()
    {
        _paints.Clear();
        _queue.Clear();
        _queued.Clear();
    }
}
