/*
 * Holds the scene tree's nodes and the searches that run over them. The constructor needs a
 * running engine and settles transform, scene and place in the tree before any component can be
 * added. From then on, changes to the active state or the component list go to Lifecycle, which is
 * told only after this object's own data is up to date. Lookups read the component lists live,
 * skip destroyed entries and go depth first, an object before its children; the static finders
 * repeat that for each root of each scene.
 */
using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A node of a scene: a name, an active flag, a transform (a <see cref="RectTransform"/> under a
/// canvas) and a list of components. Objects created while a scene or template is being built
/// wait for the build to finish before their components are woken, so that every field can be
/// wired first; objects created at other times wake at once.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In order of addition, with the transform at index 0, so when several components match a
    /// lookup the earliest added wins.
    /// </summary>
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;
    /// <summary>
    /// Filled by both branches of the constructor, which is why the scene property can drop the
    /// null check.
    /// </summary>
    internal Scene? sceneRef;

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Free-form integer the game may use for grouping (layers, kinds).</summary>
    public int layer { get; set; }

    public GameObject(string name = "GameObject", Transform? parent = null, bool rect = false)
    {
        this.name = name;
        // A parent with a rect transform forces one on the child too, even when rect is false.
        var useRect = rect || parent is RectTransform;
        transform = useRect ? new RectTransform() : new Transform();
        transform.AttachTo(this);
        // Added directly because AddComponentInternal refuses transforms; being in the list lets
        // GetComponent find the transform like any other component.
        components.Add(transform);
        // Throws when no engine is running, for child objects as well as roots.
        var engine = GameEngine.Current;
        if (parent is not null)
        {
            // A child takes its parent's scene and is not added to the roots, so searches reach it
            // only through the parent.
            sceneRef = parent.gameObject.sceneRef;
            transform.SetParentInternal(parent);
        }
        else
        {
            sceneRef = engine.Scenes.SceneForNewObjects;
            sceneRef.AddRoot(this);
        }
    }

    /// <summary>Creates an object with a rect transform (a UI element).</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, rect: true);

    public Scene scene => sceneRef!;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' has no RectTransform");

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>
    /// Lifecycle runs only if the effective state changes. Under an inactive parent,
    /// SetActive(false) then SetActive(true) merely flips the flag, since activeInHierarchy is
    /// false before and after each call.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Must be read before the flag is written, or the two states would always match and no
        // subtree would be woken or put to sleep.
        var wasActive = activeInHierarchy;
        _activeSelf = value;
        var nowActive = activeInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) Lifecycle.ActivateSubtree(this);
        else Lifecycle.DeactivateSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInternal(c);
        return c;
    }

    /// <summary>Adds an already constructed component (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AddComponentInternal(component);
        return component;
    }

    private void AddComponentInternal(Component c)
    {
        // Both checks come before any change, so a refused component leaves the object untouched.
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{name}'");
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform");
        // Attached and listed before Lifecycle hears of it, because a component's gameObject
        // property throws until it is attached.
        c.Attach(this);
        components.Add(c);
        Lifecycle.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ancestors count here: an active object below an inactive one gives null unless
        // includeInactive is set.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            if (!includeInactive && !child.gameObject._activeSelf) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object cuts off its whole subtree. Only flags from the starting object
        // downward are tested, not those of its ancestors.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself and ignores active flags on the way up.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Keeps the object (moved to the persistent scene) across every later scene load and unload.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // The whole tree moves, not just obj, since a child cannot leave its root behind.
        var root = obj.transform.root.gameObject;
        GameEngine.Current.Scenes.MoveToPersistent(root);
    }

    /// <summary>First active, enabled component of type T in any loaded scene (scene order, then hierarchy order).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
        {
            foreach (var root in scene.roots)
            {
                var found = FindIn<T>(root, includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
            foreach (var root in scene.roots)
                root.CollectInChildren(list, includeInactive);
        // Drops components whose OnEnable has not run, such as those still waiting for a build to
        // end. Results are tested as Component because T may be an interface.
        if (!includeInactive)
            list.RemoveAll(x => x is Component c && !c.isActiveAndEnabled);
        return list;
    }

    private static T? FindIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf) return null;
        // Tests the enabled switch rather than isActiveAndEnabled, so a component not yet woken
        // can be found.
        foreach (var c in go.components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled)) return t;
        foreach (var child in go.transform.children)
        {
            var found = FindIn<T>(child.gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds an active object by name in the loaded scenes; a path "a/b/c" walks children.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in GameEngine.Current.Scenes.AllScenes)
            foreach (var root in scene.roots)
            {
                if (!root._activeSelf) continue;
                var t = name.Contains('/') ? FindPath(root, name) : FindByName(root.transform, name);
                if (t is not null) return t.gameObject;
            }
        return null;
    }

    /// <summary>
    /// The first part must equal the root's name: for "a/b/c", root "a" is asked for "b", and that
    /// child for "c". A missing step makes t null and ends the loop.
    /// </summary>
    private static Transform? FindPath(GameObject root, string path)
    {
        var parts = path.Split('/');
        if (root.name != parts[0]) return null;
        var t = root.transform;
        for (var i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
        return t;
    }

    private static Transform? FindByName(Transform t, string name)
    {
        // An inactive object hides its descendants too; among equal names the first in depth-first
        // order wins.
        if (!t.gameObject._activeSelf) return null;
        if (t.gameObject.name == name) return t;
        foreach (var c in t.children)
        {
            var f = FindByName(c, name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>
    /// Reached from DestroyImmediate at once, or from the engine's destroy queue at the end of the
    /// frame.
    /// </summary>
    internal override void DestroyNow() => Lifecycle.DestroyObject(this);

    /// <summary>
    /// Changes the flag without waking or disabling anything, so the caller must handle those steps
    /// itself.
    /// </summary>
    internal void SetActiveFlagOnly(bool value) => _activeSelf = value;

    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }
}
