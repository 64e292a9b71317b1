/*
 * Checks the per-engine registry that makes one object of a type on first request and hands out
 * the same one afterwards, until `Set` installs another.
 */
namespace VoriDazi.Engine.Tests;

public sealed class ServiceRegistryTests
{
    private sealed class Hooks
    {
        /// <summary>
        /// Marks an instance: a value set in one engine's object must not appear in another's.
        /// </summary>
        public Action? hook;
    }

    [Fact]
    public void One_object_per_type_per_engine_and_a_new_engine_starts_without_any()
    {
        using var first = new GameEngine();
        var hooks = first.Services.Get<Hooks>();
        hooks.hook = () => { };
        Assert.Same(hooks, first.Services.Get<Hooks>());

        using var second = new GameEngine();
        Assert.Null(second.Services.Get<Hooks>().hook);
        Assert.NotNull(first.Services.Get<Hooks>().hook);
    }

    [Fact]
    public void An_installed_object_replaces_the_default_and_null_is_refused()
    {
        using var engine = new GameEngine();
        var made = engine.Services.Get<Hooks>();
        var installed = new Hooks();
        engine.Services.Set(installed);

        Assert.Same(installed, engine.Services.Get<Hooks>());
        Assert.NotSame(made, installed);
        Assert.Throws<ArgumentNullException>(() => engine.Services.Set<Hooks>(null!));
    }
}
