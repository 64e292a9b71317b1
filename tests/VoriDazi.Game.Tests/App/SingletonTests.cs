/*
 * Checks how Singleton finds, creates and gives up its instance, with UtilityManager and
 * SceneSingleton as samples. Reading Instance first looks for an active component in the scenes;
 * failing that, it creates an object in the persistent scene and keeps it. Once that instance is
 * destroyed or the engine quits, Instance returns null and logs a warning at each read until a new
 * engine starts.
 */
using VoriDazi.Game.App;

namespace VoriDazi.Game.Tests.App;

public sealed class SingletonTests : GameTest
{
    private const string Warning = "[Singleton] Instance 'UtilityManager' already destroyed. Returning null.";

    /// <summary>
    /// Counts root objects by exact name in the loaded scenes and the persistent one; children are
    /// not seen.
    /// </summary>
    private int ObjectsNamed(string name) =>
        engine.Scenes.loadedScenes.Append(engine.Scenes.persistentScene)
            .SelectMany(s => s.GetRootGameObjects()).Count(o => o.name == name);

    [Fact]
    public void A_component_already_in_a_scene_is_returned_and_nothing_is_created()
    {
        engine.Scenes.Register("Boot", _ => new GameObject("Managers").AddComponent<SceneSingleton>());
        var boot = engine.Scenes.LoadBoot("Boot");
        var placed = boot.GetRootGameObjects()[0].GetComponent<SceneSingleton>();

        Assert.Same(placed, SceneSingleton.Instance);
        Assert.Same(placed, SceneSingleton.Instance);
        Assert.Equal(0, ObjectsNamed("SceneSingleton (Singleton)"));
        Assert.Equal(boot, placed!.gameObject.scene); // found, so not moved to the kept objects
    }

    [Fact]
    public void Without_one_a_single_kept_object_is_created()
    {
        var first = UtilityManager.Instance;
        var second = UtilityManager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("UtilityManager (Singleton)", first!.gameObject.name);
        Assert.Equal(1, ObjectsNamed("UtilityManager (Singleton)"));
        Assert.Same(engine.Scenes.persistentScene, first.gameObject.scene);
    }

    [Fact]
    public void An_inactive_component_is_not_found()
    {
        var holder = new GameObject("Holder");
        holder.AddComponent<UtilityManager>();
        // Switched off, the component is passed over, so the read below creates a second one on
        // its own object.
        holder.SetActive(false);

        var found = UtilityManager.Instance;

        Assert.NotSame(holder, found!.gameObject);
        Assert.Equal(1, ObjectsNamed("UtilityManager (Singleton)"));
    }

    [Fact]
    public void After_the_instance_is_destroyed_there_is_none_for_good()
    {
        var instance = UtilityManager.Instance!;
        EngineObject.Destroy(instance.gameObject);
        // Destroy takes effect with the frame, so one must pass before the read.
        Frames(1);

        Assert.Null(UtilityManager.Instance);
        Assert.Equal(1, LogCount(Warning));

        // Even a live component does not bring the singleton back, and the read after it logs its
        // own warning, making two.
        new GameObject("Another").AddComponent<UtilityManager>();
        Assert.Null(UtilityManager.Instance);
        Assert.Equal(2, LogCount(Warning));
    }

    [Fact]
    public void After_quit_there_is_none()
    {
        Assert.NotNull(UtilityManager.Instance);
        engine.SendQuit();

        Assert.Null(UtilityManager.Instance);
        Assert.Equal(1, LogCount(Warning));
    }

    [Fact]
    public void Routines_hosted_on_it_outlive_the_scene_that_started_them()
    {
        var ticks = 0;
        IEnumerator<object?> Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        engine.Scenes.Register("Room", _ => new GameObject("Starter"));
        engine.Scenes.LoadAdditive("Room");
        Frames(1);
        UtilityManager.Instance!.StartRoutine(Count());
        engine.Scenes.Unload("Room");
        Frames(3);

        // One tick comes from starting the routine and three from the frames after the room was
        // unloaded.
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void A_new_engine_starts_without_instance_and_without_shutdown()
    {
        var old = UtilityManager.Instance;
        engine.SendQuit();
        // Both the old instance and the quit mark must be gone once the new engine is up.
        Restart();

        var fresh = UtilityManager.Instance;

        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
        Assert.False(fresh!.IsDestroyed);
    }
}
