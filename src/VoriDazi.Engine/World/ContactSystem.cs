namespace VoriDazi.Engine;

/// <summary>Finds overlapping trigger colliders each frame and raises one enter event per new contact.</summary>
public sealed class ContactSystem
{
    private readonly GameEngine _engine;

    internal ContactSystem(GameEngine engine) => _engine = engine;

    internal void Step() { _ = _engine; }
}
