namespace VoriDazi.Game.App;

/// <summary>
/// Remembers which engine some static state was built for. One engine is one run of the game, so
/// state that refers to an engine's objects, preferences or resources (singleton instances, data
/// modules, loaded assets) starts afresh when another engine becomes current, as it would in a new
/// process. The engine is held weakly so that a finished engine can be collected.
/// </summary>
internal sealed class EngineBinding
{
    private WeakReference<GameEngine>? _engine;

    /// <summary>Binds to the given engine; true when it differs from the one bound before (state must be reset).</summary>
    public bool Rebind(GameEngine current)
    {
        if (_engine is not null && _engine.TryGetTarget(out var bound) && ReferenceEquals(bound, current)) return false;
        _engine = new WeakReference<GameEngine>(current);
        return true;
    }
}
