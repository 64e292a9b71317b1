namespace VoriDazi.Engine;

/// <summary>A named set of root objects, built by code and loaded additively.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    public string name { get; }

    /// <summary>True once the scene was built and its objects woken.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>True while its builder runs (objects created then wake only when it ends).</summary>
    public bool isBuilding { get; internal set; }

    internal Scene(string name) => this.name = name;

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    public int rootCount => roots.Count;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"Scene({name})";
}
