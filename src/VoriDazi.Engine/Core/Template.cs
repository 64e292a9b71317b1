using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A template for objects (what an editor would call a prefab): code that builds a fresh object
/// tree. <see cref="Instantiate"/> builds it inside a build, so every component wakes only once the
/// whole tree is wired, then places it.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> _build;

    /// <param name="name">The template's name (the built root keeps the name the builder gives it).</param>
    /// <param name="build">Builds the tree under the given parent (null: a root in the active scene) and returns its root.</param>
    public Template(string name, Func<Transform?, GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public string name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject root;
        using (GameEngine.Current.BeginBuild())
        {
            root = _build(parent);
            if (parent is not null && root.transform.parent != parent) root.transform.SetParent(parent);
        }
        return root;
    }

    public GameObject Instantiate(Vector2 worldPosition, Transform? parent = null)
    {
        GameObject root;
        using (GameEngine.Current.BeginBuild())
        {
            root = _build(parent);
            if (parent is not null && root.transform.parent != parent) root.transform.SetParent(parent);
            root.transform.position = worldPosition;
        }
        return root;
    }

    /// <summary>Instantiates and returns the first component of type T on the new root.</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).GetComponent<T>();

    public override string ToString() => $"Template({name})";
}
