/*
 * Drives the small UI animation components on a real canvas and checks scale, rotation and
 * position after a given stretch of engine time. Each test builds its objects with the Button
 * helper, sets the component up, lets frames pass and reads the transform. Presses go through
 * Pointer, which feeds the engine's input and steps one frame. Components that read their fields
 * on activation are added to an inactive object, configured, and only then switched on.
 */
using System.Numerics;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

public sealed class UIAnimationTests : GameTest
{
    private readonly GameObject canvas;

    public UIAnimationTests()
    {
        canvas = Canvas.Create("ui", 0).gameObject;
    }

    private GameObject Button(string name, Vector2 at)
    {
        var go = GameObject.CreateUI(name, canvas.transform);
        go.rectTransform.Place(new Vector2(0.5f, 0.5f), at, new Vector2(300, 150));
        go.AddComponent<Image>();
        return go;
    }

    /// <summary>
    /// Takes a point measured from the canvas centre and shifts it by half of 1080 x 1920, so (0,
    /// 0) becomes (540, 960).
    /// </summary>
    private void Pointer(Vector2 canvasPoint, bool down)
    {
        engine.Input.SetPointer(canvasPoint + new Vector2(540, 960), down);
        engine.Step(Frame);
    }

    [Fact]
    public void A_pressed_and_released_button_returns_exactly_to_its_scale_at_activation_overwriting_later_changes()
    {
        var go = Button("btn", Vector2.Zero);
        // Set before the component is added, because the scale found at activation is the one it
        // returns to.
        go.transform.localScale = new Vector2(0.8f, 0.8f);
        go.AddComponent<UIAnimationButtonClick>();
        Frames(1);
        Pointer(Vector2.Zero, true);
        Frames(30);
        // A press divides the scale by 1.1, so 0.8 settles near 0.7273.
        Assert.Equal(0.8f / 1.1f, go.transform.localScale.X, 4);
        go.transform.localScale = new Vector2(1.3f, 1.3f); // another animation moved it meanwhile
        Pointer(Vector2.Zero, false);
        Frames(30);
        Assert.Equal(new Vector2(0.8f, 0.8f), go.transform.localScale);
    }

    [Fact]
    public void Leaving_the_button_while_held_springs_it_back()
    {
        var go = Button("btn", Vector2.Zero);
        var click = go.AddComponent<UIAnimationButtonClick>();
        Frames(1);
        Pointer(Vector2.Zero, true);
        Frames(20);
        // The pointer is still down but 600 above the centre, far outside a button that reaches
        // only 75 up.
        Pointer(new Vector2(0, 600), true);
        Assert.False(click.isDown);
        Frames(30);
        Assert.Equal(1f, go.transform.localScale.X, 4);
    }

    [Fact]
    public void Vibrate_builds_one_wobble_stands_straight_when_stopped_and_restarts_after_the_rest()
    {
        // A fresh pet has low needs, so the wobble starts by itself on creation.
        var go = Button("care", Vector2.Zero);
        var vibrate = go.AddComponent<UIAnimationVibrate>();
        vibrate.rotationTo = 10;
        vibrate.duration = 0.1f;
        Assert.True(vibrate.isPlaying);
        // Playing again while the wobble runs has to keep this same sequence; a second one would
        // turn the same object at the same time.
        var first = vibrate.sequence;
        vibrate.PlayAction();
        Assert.Same(first, vibrate.sequence);

        // The sequence opens with a 2-second rest, so 2.15 s lands inside the wobble, where the
        // angle is not 0.
        engine.Run(2.15f);
        Assert.NotEqual(0f, go.transform.localRotation);
        vibrate.StopAction(true);
        Assert.Equal(0f, go.transform.localRotation);
        Assert.False(vibrate.isPlaying);
        engine.Run(0.5f);
        Assert.Equal(0f, go.transform.localRotation);

        vibrate.PlayAction();
        engine.Run(1.9f);
        Assert.Equal(0f, go.transform.localRotation); // still in the 2-second rest
        engine.Run(0.2f);
        Assert.NotEqual(0f, go.transform.localRotation);
    }

    [Fact]
    public void The_sleep_bottle_wobbles_only_while_sleep_is_below_50()
    {
        var pet = DataPlayer.GetModule<PetStatsData>()!;
        pet.SetPower(MenuPetState.BedRoom, 50);
        var go = Button("bottle", Vector2.Zero);
        // Kept inactive until isSleepBottle is set; otherwise activation would decide by the
        // general needs, which are low for a fresh pet.
        go.SetActive(false);
        var vibrate = go.AddComponent<UIAnimationVibrate>();
        vibrate.isSleepBottle = true;
        go.SetActive(true);
        Assert.False(vibrate.isPlaying);
        go.SetActive(false);
        // The limit is exclusive: 50 stays still, 49 wobbles. The value is looked at on
        // activation, hence the switching off and on.
        pet.SetPower(MenuPetState.BedRoom, 49);
        go.SetActive(true);
        Assert.True(vibrate.isPlaying);
    }

    [Fact]
    public void Show_play_and_skin_lifts_each_rectangle_one_spacing_further()
    {
        var rects = Enumerable.Range(0, 3).Select(i => Button($"b{i}", new Vector2(0, -500)).rectTransform).ToList();
        var host = GameObject.CreateUI("column", canvas.transform);
        host.SetActive(false);
        var show = host.AddComponent<UIAnimationShowPlayAndSkin>();
        show.rectObjects = rects;
        show.initPos = new Vector2(0, -300);
        host.SetActive(true);
        // Activation moves the rectangles from -500 to the start position at once, before any
        // frame runs.
        Assert.All(rects, r => Assert.Equal(-300f, r.anchoredPosition.Y));
        engine.Run(0.5f);
        // The spacing is 127, giving -173, -46 and 81; rounding absorbs float error from the
        // tween.
        Assert.Equal(new[] { -300f + 127, -300f + 254, -300f + 381 }, rects.Select(r => MathF.Round(r.anchoredPosition.Y, 3)));
    }

    [Fact]
    public void The_pulse_pause_is_drawn_once_per_activation_between_1_5_and_1_8_seconds()
    {
        var go = Button("pulse", Vector2.Zero);
        var pulse = go.AddComponent<AnimationUI>();
        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            var interval = pulse.interval;
            Assert.InRange(interval, 1.5f, 1.8f);
            engine.Run(0.5f);
            Assert.Equal(interval, pulse.interval);
            seen.Add(interval);
            go.SetActive(false);
            go.SetActive(true);
        }
        // Twenty activations must give more than ten different pauses, which a value drawn only
        // once could not.
        Assert.True(seen.Count > 10);
    }

    [Fact]
    public void Spinning_glow_halts_while_the_game_is_paused()
    {
        var go = Button("glow", Vector2.Zero);
        go.AddComponent<EffectRotation>();
        engine.Run(0.5f);
        var angle = go.transform.localRotation;
        // About 90 degrees in half a second, so one more second of unpaused running would visibly
        // change the angle.
        Assert.InRange(angle, 80f, 100f);
        Time.timeScale = 0;
        engine.Run(1f);
        Assert.Equal(angle, go.transform.localRotation);
    }
}
