namespace VoriDazi.Engine;

/// <summary>
/// Scenes by name: builders registered by the game, additive loads that complete over frames,
/// unloads that destroy a scene's objects, one boot scene that stays for the whole process and a
/// persistent scene for objects kept across scene changes.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadHandle> _pending = new();
    private readonly List<Scene> _allScenes = new();
    private readonly GameEngine _engine;
    private Scene? _building;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        persistentScene = new Scene(PersistentSceneName) { isLoaded = true };
    }

    /// <summary>Holds the objects marked to survive scene changes.</summary>
    public Scene persistentScene { get; }

    /// <summary>The boot scene, once loaded with <see cref="LoadBoot"/>.</summary>
    public Scene? bootScene { get; private set; }

    /// <summary>Where new root objects go: the scene being built, else the last loaded scene, else the persistent one.</summary>
    public Scene activeScene => _building ?? (_loaded.Count > 0 ? _loaded[^1] : persistentScene);

    internal Scene SceneForNewObjects => activeScene;

    /// <summary>Loaded scenes in load order (the persistent scene is not listed).</summary>
    public IReadOnlyList<Scene> loadedScenes => _loaded;

    /// <summary>Loaded scenes and then the persistent scene: the order object searches use.</summary>
    internal IReadOnlyList<Scene> AllScenes
    {
        get
        {
            _allScenes.Clear();
            _allScenes.AddRange(_loaded);
            _allScenes.Add(persistentScene);
            return _allScenes;
        }
    }

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetScene(string name)
    {
        foreach (var s in _loaded) if (s.name == name) return s;
        return null;
    }

    public bool IsLoaded(string name) => GetScene(name) is not null;

    /// <summary>Builds and wakes the boot scene at once; it is never unloaded.</summary>
    public Scene LoadBoot(string name)
    {
        if (bootScene is not null) throw new InvalidOperationException("The boot scene is already loaded");
        bootScene = BuildNow(name);
        return bootScene;
    }

    /// <summary>Starts an additive load; the scene is built and woken during the next frame.</summary>
    public SceneLoadHandle LoadAdditive(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered", nameof(name));
        var handle = new SceneLoadHandle(name, unload: false);
        _pending.Add(handle);
        return handle;
    }

    /// <summary>Starts unloading a loaded scene; its objects are destroyed during the next frame.</summary>
    public SceneLoadHandle Unload(string name)
    {
        var handle = new SceneLoadHandle(name, unload: true);
        if (bootScene?.name == name)
        {
            Log.Warning($"The boot scene '{name}' cannot be unloaded");
            handle.Complete();
            return handle;
        }
        _pending.Add(handle);
        return handle;
    }

    /// <summary>Carries out the loads and unloads requested before this frame's scene step.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var handle in batch)
        {
            if (handle.isUnload)
            {
                var scene = GetScene(handle.sceneName);
                if (scene is not null) UnloadNow(scene);
                handle.Complete();
            }
            else
            {
                handle.scene = BuildNow(handle.sceneName);
                handle.Complete();
            }
        }
    }

    private Scene BuildNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene named '{name}' is registered", nameof(name));
        var scene = new Scene(name) { isBuilding = true };
        _loaded.Add(scene);
        var previous = _building;
        _building = scene;
        using (_engine.BeginBuild())
        {
            try
            {
                builder(scene);
            }
            finally
            {
                _building = previous;
                scene.isBuilding = false;
            }
        }
        scene.isLoaded = true;
        return scene;
    }

    private void UnloadNow(Scene scene)
    {
        scene.isLoaded = false;
        foreach (var root in scene.roots.ToArray())
            Lifecycle.DestroyObject(root);
        scene.roots.Clear();
        _loaded.Remove(scene);
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.sceneRef == persistentScene) return;
        root.sceneRef?.RemoveRoot(root);
        SetScene(root, persistentScene);
        persistentScene.AddRoot(root);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.sceneRef = scene;
        foreach (var c in go.transform.childList) SetScene(c.gameObject, scene);
    }

    /// <summary>Destroys every scene and persistent object (used when an engine is shut down).</summary>
    internal void DestroyAll()
    {
        foreach (var s in _loaded.ToArray()) UnloadNow(s);
        foreach (var root in persistentScene.roots.ToArray()) Lifecycle.DestroyObject(root);
        persistentScene.roots.Clear();
        bootScene = null;
    }
}
