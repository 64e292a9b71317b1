namespace VoriDazi.Engine;

/// <summary>
/// The objects a game keeps for one engine, one per type: its options, its hooks, its tables. A
/// new engine (a new run of the game in the same process, as in tests) starts with none, so state
/// kept here never leaks from one game to the next and needs no reset. Main thread only.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>The engine's T, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = new T();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>Installs the engine's T (the composition root hands in a configured one).</summary>
    public void Set<T>(T service) where T : class =>
        _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));
}
