namespace VoriDazi.Engine.Tests;

/// <summary>A fresh engine with a fixed seed; every test class that needs one derives from it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly GameEngine engine;

    protected EngineTest()
    {
        engine = new GameEngine(seed: 1234) { RethrowExceptions = true };
    }

    protected void Frames(int n)
    {
        for (var i = 0; i < n; i++) engine.Step(Frame);
    }

    public void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
