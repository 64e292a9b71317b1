using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A shape in the object's local space (moved by <see cref="offset"/>, then placed by the object's
/// world transform, scale included) that takes part in trigger contacts while active and enabled.
/// Pairs where at least one side <see cref="isTrigger"/> raise enter / stay / exit events on the
/// components of both objects (see <see cref="ContactSystem"/>).
/// </summary>
public abstract class Collider2D : Component
{
    public bool isTrigger = true;
    public Vector2 offset;

    // contact bookkeeping (owned by the contact system)
    internal int contactId;
    internal bool registered;
    internal bool inSystem;
    internal ColliderShape shape;
    internal Rect aabb;

    /// <summary>The world-space box around the shape now.</summary>
    public Rect bounds => ComputeShape(transform.LocalToWorld).Bounds;

    /// <summary>The shape in world space for an object matrix.</summary>
    internal abstract ColliderShape ComputeShape(Matrix3x2 localToWorld);

    internal void Refresh()
    {
        shape = ComputeShape(transform.LocalToWorld);
        aabb = shape.Bounds;
    }

    /// <summary>Whether a world point lies on the shape as it is now.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ComputeShape(transform.LocalToWorld).Contains(worldPoint);

    /// <summary>Whether the two shapes overlap as they are now (whatever their trigger flags).</summary>
    public bool Overlaps(Collider2D other)
    {
        var a = ComputeShape(transform.LocalToWorld);
        var b = other.ComputeShape(other.transform.LocalToWorld);
        return ShapeOverlap.Overlap(a, b);
    }

    /// <summary>Whether the two colliders are in contact as of the last contact step.</summary>
    public bool IsTouching(Collider2D other) => GameEngine.Current.Physics.AreTouching(this, other);

    protected override void OnEnable() => GameEngine.Current.Physics.Register(this);

    protected override void OnDisable() => GameEngine.Current.Physics.Unregister(this);

    /// <summary>Length of the world image of a local axis (the lossy scale along it, rotation included).</summary>
    internal static Vector2 AxisX(Matrix3x2 m) => new(m.M11, m.M12);

    internal static Vector2 AxisY(Matrix3x2 m) => new(m.M21, m.M22);

    internal static Vector2 Unit(Vector2 v, Vector2 fallback)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }
}
