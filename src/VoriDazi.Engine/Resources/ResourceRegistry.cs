namespace VoriDazi.Engine;

/// <summary>
/// Every asset of the game under its resource path ("Icons/Booster/Magnet"). Content registers an
/// asset or a factory that makes it on first load; loads are cached, and so are misses, so a path
/// that has nothing is looked up once.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly object _lock = new();
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>How many loads actually ran a factory or missed (cache fills), for tests.</summary>
    public int LookupCount { get; private set; }

    public void Register(string path, object asset) => Register(path, () => asset);

    public void Register(string path, Func<object?> factory)
    {
        lock (_lock)
        {
            if (!_factories.ContainsKey(path)) _order.Add(path);
            _factories[path] = factory;
            _cache.Remove(path);
        }
    }

    public bool IsRegistered(string path)
    {
        lock (_lock) return _factories.ContainsKey(path);
    }

    /// <summary>Every registered path, in registration order.</summary>
    public IReadOnlyList<string> Paths
    {
        get { lock (_lock) return _order.ToArray(); }
    }

    /// <summary>The asset at the path, or null when there is none or it is not a T (misses are remembered).</summary>
    public T? Load<T>(string path) where T : class => LoadObject(path) as T;

    public object? LoadObject(string path)
    {
        Func<object?>? factory;
        lock (_lock)
        {
            if (_cache.TryGetValue(path, out var cached)) return cached;
            LookupCount++;
            _factories.TryGetValue(path, out factory);
        }
        object? asset = null;
        if (factory is not null)
        {
            try
            {
                asset = factory();
            }
            catch (Exception e)
            {
                Log.Error($"Resource '{path}' failed to load: {e.Message}");
            }
        }
        lock (_lock) _cache[path] = asset;
        return asset;
    }

    /// <summary>Every T registered directly under the folder or deeper ("Icons/Player" finds "Icons/Player/lv_1"), in registration order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        string[] paths;
        lock (_lock) paths = _order.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        var list = new List<T>();
        foreach (var p in paths)
            if (LoadObject(p) is T t) list.Add(t);
        return list;
    }
}
