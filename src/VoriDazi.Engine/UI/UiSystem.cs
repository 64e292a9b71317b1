namespace VoriDazi.Engine;

/// <summary>Routes the pointer to the topmost hit target among the canvases whose hit-tester is on.</summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;

    internal UiSystem(GameEngine engine) => _engine = engine;

    internal void ProcessPointer() { _ = _engine; }
}
