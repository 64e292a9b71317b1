namespace VoriDazi.Engine;

/// <summary>Progress of an additive scene load or an unload; done after the frame that carried it out.</summary>
public sealed class SceneLoadHandle
{
    public string sceneName { get; }
    public bool isDone { get; internal set; }
    public bool isUnload { get; }
    public Scene? scene { get; internal set; }

    /// <summary>Called on the main thread once the operation completes.</summary>
    public event Action<SceneLoadHandle>? completed;

    internal SceneLoadHandle(string name, bool unload)
    {
        sceneName = name;
        isUnload = unload;
    }

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
