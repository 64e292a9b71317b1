using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests;

/// <summary>
/// A fresh engine on an in-memory preference store with a fixed seed: everything the game keeps
/// (bus, data modules, loaded assets, hooks) belongs to its engine, so every test starts as a
/// first launch with nothing to reset. <see cref="Restart"/> starts a new
/// engine on the same store, as a relaunch of the app would.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected const float Frame = 1f / 60f;
    protected readonly MemoryPreferenceStore prefs = new();
    protected GameEngine engine;

    protected GameTest()
    {
        engine = NewEngine();
    }

    private GameEngine NewEngine() => new(prefs, seed: 1234) { RethrowExceptions = true };

    /// <summary>Ends the running engine and starts another on the same preferences.</summary>
    protected void Restart()
    {
        engine.Dispose();
        engine = NewEngine();
    }

    protected void Frames(int n)
    {
        for (var i = 0; i < n; i++) engine.Step(Frame);
    }

    protected int LogCount(string fragment) =>
        engine.LogSink.Recent.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
