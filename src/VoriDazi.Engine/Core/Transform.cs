/*
 * Keeps an object's local placement and its links in the parent/child tree. World values are not
 * stored: each read walks up the parent chain, and the world setters convert back to local values.
 * A child is linked from both ends, by _parent and by the parent's childList, while an object
 * without a parent is listed in its scene's roots instead. SetParent keeps these in step and calls
 * Lifecycle when the move changes whether the object is active. The matrices read the
 * localPosition property, not its field, so an override takes part in them.
 */
using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Position, z-rotation (degrees, counter-clockwise) and scale of an object relative to its
/// parent, and the parent/child tree. World and UI space are y-up.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order.
    /// </summary>
    internal readonly List<Transform> childList = new();
    private Transform? _parent;
    private Vector2 _localPosition;
    private float _localRotation;
    /// <summary>
    /// Starts at one, since a zero scale would collapse the object and its children to a point.
    /// </summary>
    private Vector2 _localScale = Vector2.One;

    /// <summary>Depth offset kept for callers that sort by it; the 2D engine itself ignores it.</summary>
    public float z;

    public Transform? parent
    {
        get => _parent;
        // Keeps world position and rotation, unlike a plain SetParent call, which by default keeps
        // the local values.
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> children => childList;

    public int childCount => childList.Count;

    public Transform GetChild(int index) => childList[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public virtual Vector2 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public float localRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    /// <summary>Euler angles as (0, 0, z) for callers that think in three axes.</summary>
    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => _localRotation = value.Z;
    }

    public Vector2 localScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Local-to-parent matrix (scale, then rotation, then translation).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale) *
        Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(localPosition);

    /// <summary>
    /// Applies the object's own matrix first and then each ancestor's, nearest first. With the
    /// object at (1, 0) under a parent at (10, 0) with scale 2, the local origin goes to (1, 0),
    /// then (2, 0), then (12, 0).
    /// </summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _parent; p is not null; p = p._parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>
    /// Needs non-zero scales along the whole chain, because a matrix with a zero scale has no
    /// inverse.
    /// </summary>
    public Matrix3x2 WorldToLocal
    {
        get
        {
            Matrix3x2.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector2 position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            if (_parent is null) { localPosition = value; return; }
            // Brings the world point into the parent's space: under a parent at (10, 0) with scale
            // 2, a world position of (14, 0) is stored as (2, 0).
            Matrix3x2.Invert(_parent.LocalToWorld, out var inv);
            localPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>World z-rotation in degrees (sum of the chain; exact for uniform scales).</summary>
    public float rotation
    {
        get
        {
            // The sum is not wrapped: 350 under a parent at 20 reads as 370.
            var r = _localRotation;
            for (var p = _parent; p is not null; p = p._parent) r += p._localRotation;
            return r;
        }
        // Stores the difference from the parent: a world value of 90 under a parent at 30 becomes
        // 60.
        set => _localRotation = value - (_parent?.rotation ?? 0f);
    }

    /// <summary>
    /// Multiplies the scales axis by axis and ignores rotation, so it is only approximate where a
    /// rotated object sits under an uneven scale.
    /// </summary>
    public Vector2 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>
    /// The delta is in world units, whatever the parent's rotation or scale.
    /// </summary>
    public void Translate(Vector2 delta) => position += delta;

    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        // Naming the current parent again changes nothing, not even the sibling order.
        if (newParent == _parent) return;
        // Refuses a cycle before anything is changed; the loops that climb to the root would not
        // end in one.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself");
        // Read before relinking, because these values depend on the old chain and scene.
        var worldPos = position;
        var worldRot = rotation;
        var wasActive = gameObject.activeInHierarchy;
        var oldScene = gameObject.sceneRef;
        if (_parent is null) oldScene?.RemoveRoot(gameObject);
        else _parent.childList.Remove(this);
        _parent = newParent;
        if (newParent is null)
        {
            oldScene?.AddRoot(gameObject);
        }
        else
        {
            newParent.childList.Add(this);
            var newScene = newParent.gameObject.sceneRef;
            // Descendants carry their own scene reference, so the whole subtree is updated.
            if (newScene != oldScene) SetSceneRecursive(newScene);
        }
        // Scale is not compensated: an object moved under a parent with scale 2 doubles in world
        // size.
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        // Comes last, so callbacks see the new parent, scene and placement.
        var nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive) Lifecycle.ActivateSubtree(gameObject);
            else Lifecycle.DeactivateSubtree(gameObject);
        }
    }

    /// <summary>
    /// Only links the two ends. The caller must ensure that the transform is in no other child list
    /// or root list, that no cycle arises, and that scene and active state are right.
    /// </summary>
    internal void SetParentInternal(Transform parent)
    {
        _parent = parent;
        parent.childList.Add(this);
    }

    private void SetSceneRecursive(Scene? scene)
    {
        gameObject.sceneRef = scene;
        foreach (var c in childList) c.SetSceneRecursive(scene);
    }

    internal void AttachTo(GameObject go) => Attach(go);

    /// <summary>
    /// Without a parent this is the place among the scene's roots, or 0 without a scene.
    /// </summary>
    public int GetSiblingIndex() => _parent?.childList.IndexOf(this) ?? (gameObject.sceneRef?.roots.IndexOf(gameObject) ?? 0);

    public void SetSiblingIndex(int index)
    {
        var list = _parent?.childList;
        if (list is null)
        {
            gameObject.sceneRef?.SetRootIndex(gameObject, index);
            return;
        }
        list.Remove(this);
        // The limit is the count after removal: of 3 children 2 remain, so int.MaxValue becomes 2
        // and the transform goes last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path "a/b" through children.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match and does not backtrack: if two children are named "a" and only
            // the second holds "b", the path "a/b" gives null.
            foreach (var c in t.childList)
                if (c.gameObject.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of the whole subtree for a name.</summary>
    public Transform? FindDeep(string name)
    {
        // Tests each child before its descendants and moves to the next sibling only after that
        // branch; this transform's own name is not tested.
        foreach (var c in childList)
        {
            if (c.gameObject.name == name) return c;
            var f = c.FindDeep(name);
            if (f is not null) return f;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }
}
