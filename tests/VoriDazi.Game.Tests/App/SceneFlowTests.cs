/*
 * Drives CustomSceneManager by the ChangeScene message and watches the fade overlay, the loaded
 * scenes and the touch switch. A change sends touches off and shows the overlay at once, swaps the
 * scene when the overlay is opaque, then fades out and sends touches on. Elapsed times come from
 * Until, which returns how long it waited, and from Time.unscaledTime, so they hold when game time
 * is frozen. Recording must start before the change, since the first touch message is sent inside
 * the trigger call.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.App;

/// <summary>The scene change: fade timings on real time, touches, what is stopped, the first load.</summary>
public sealed class SceneFlowTests : BootedGameTest
{
    private readonly List<(bool on, float at)> _touches = new();

    private void RecordTouches() =>
        MessageSystem.StartListening<bool>(MessageKey.GameConsole.EnableRayCastCanvas, on => _touches.Add((on, Time.unscaledTime)));

    [Fact]
    public void The_first_scene_loads_at_once_without_a_fade_and_touches_stay_on()
    {
        RecordTouches();
        Boot();
        var fade = Find<CustomSceneManager>().fade!;

        // Two frames are enough for the first load, as no fade delays it, and no touch message is
        // sent.
        Frames(2);

        Assert.True(Loaded("Loading"));
        Assert.Equal("Loading", CurrentScene);
        Assert.False(fade.gameObject.activeSelf);
        Assert.Empty(_touches);
        Assert.True(Find<LoadingUI>().GetComponent<GraphicRaycaster>()!.enabled);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // frozen game time: the fade runs on real time all the same
    public void A_change_fades_in_for_half_a_second_swaps_the_scene_and_fades_out_for_a_second_and_a_quarter(float timeScale)
    {
        Boot();
        Frames(2);
        RecordTouches();
        Time.timeScale = timeScale;
        var manager = Find<CustomSceneManager>();
        var fade = manager.fade!;
        var start = Time.unscaledTime;

        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Menu);

        Assert.Equal([(false, start)], _touches);
        Assert.True(fade.gameObject.activeSelf);
        // Just before the half second is up: the overlay is nearly opaque but the old scene is
        // still there.
        Seconds(0.45f);
        Assert.InRange(fade.color.a, 0.6f, 0.999f);
        Assert.True(Loaded("Loading"));
        Assert.False(Loaded("Menu"));

        // Adds the 0.45 seconds already waited, so the total counts from the trigger.
        var swapped = Until(() => Loaded("Menu")) + 0.45f;
        Assert.InRange(swapped, 0.5f, 0.6f);
        Assert.False(Loaded("Loading"));
        Assert.Equal("Menu", CurrentScene);
        Assert.Equal(1f, fade.color.a, 2);

        var fadedOut = Until(() => !fade.gameObject.activeSelf);
        Assert.InRange(fadedOut, 1.2f, 1.32f);
        Assert.Equal(2, _touches.Count);
        Assert.True(_touches[1].on);
        // Half a second in and 1.25 out make 1.75, with some frames of slack above.
        Assert.InRange(_touches[1].at - start, 1.75f, 1.9f);
    }

    [Fact]
    public void Touches_stay_off_until_the_fade_out_ends()
    {
        BootToHome();
        var home = Find<MenuPetUI>();
        var newGames = 0;
        MessageSystem.StartListening(MessageKey.GamePlay.NewGame, () => newGames++);
        var play = home.relaxRoom!.btnPlay!.gameObject;

        // The old screen's canvas is switched off at once.
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.MenuPet);
        Assert.False(home.GetComponent<GraphicRaycaster>()!.enabled);
        Tap(play);
        Assert.Equal(0, newGames);

        // The new screen: the overlay takes its touches while it fades out.
        Until(() => GameObject.FindObjectOfType<MenuPetUI>() is { } p && p != home);
        var fresh = Find<MenuPetUI>();
        // Still inside the fade-out of 1.25 seconds, so the overlay must swallow this tap.
        Seconds(0.6f);
        Tap(fresh.relaxRoom!.btnPlay!.gameObject);
        Assert.Equal(0, newGames);

        var fade = Find<CustomSceneManager>().fade!;
        Until(() => !fade.gameObject.activeSelf);
        Tap(fresh.relaxRoom!.btnPlay!.gameObject);
        Assert.Equal(1, newGames);
    }

    [Fact]
    public void A_change_stops_the_routines_hosted_for_the_old_scene_and_every_tween_without_completing_it()
    {
        BootToHome();
        var ticks = 0;
        var routine = UtilityManager.Instance!.StartRoutine(Tick(() => ticks++));
        var completed = false;
        var value = 0f;
        // Would need ten seconds to end by itself, far longer than this test runs after the
        // change, so a value below 1 without completion means it was cut off.
        var tween = Tweens.To(() => value, v => value = v, 1f, 10f).SetUpdate(true).OnComplete(() => completed = true);
        Frames(3);
        Assert.True(ticks >= 3);

        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Menu);
        Until(() => Loaded("Menu"));
        // Read after the swap: from here two more seconds must add no tick.
        var after = ticks;
        Seconds(2f);

        Assert.Equal(after, ticks);
        Assert.False(routine.IsRunning);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
        Assert.True(value < 1f);
        // Its routines are stopped, but the host itself lives on.
        Assert.NotNull(UtilityManager.Instance);
    }

    [Fact]
    public void The_scenes_come_one_at_a_time_over_the_boot_scene_and_back()
    {
        BootToHome();
        var seen = new List<string>();
        foreach (var next in new[] { SceneName.Gameplay, SceneName.Menu, SceneName.MenuPet })
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, next);
            Until(() => Loaded(next.ToString()));
            seen.Add(string.Join(",", engine.Scenes.loadedScenes.Select(s => s.name)));
            // Waiting for the overlay to go keeps one change from running into the next.
            Until(() => !Find<CustomSceneManager>().fade!.gameObject.activeSelf);
        }
        Assert.Equal(["Boot,Gameplay", "Boot,Menu", "Boot,MenuPet"], seen);
    }

    /// <summary>
    /// Never ends by itself, so it stops only when it is stopped from outside.
    /// </summary>
    private static System.Collections.IEnumerator Tick(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
