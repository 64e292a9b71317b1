namespace VoriDazi.Engine;

/// <summary>Updates every running tween once per frame.</summary>
public sealed class TweenManager
{
    private readonly GameEngine _engine;

    internal TweenManager(GameEngine engine) => _engine = engine;

    internal void Update() { _ = _engine; }
}
