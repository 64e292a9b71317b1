/*
 * Exercises the shared popup behaviour on a small hand-built canvas instead of the booted game.
 * Build() lays out a button, a popup host over it and a panel with the close button, and each test
 * steps a frame before it opens or animates the popup. Taps pass through the engine's input, while
 * movement lock calls are collected in _movement.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The popup base: its backdrop, the delayed close button, the spinning effect and the player's movement lock.</summary>
public sealed class PopupBaseTests : GameTest
{
    /// <summary>
    /// Adds nothing of its own, so what the tests observe is inherited from the base.
    /// </summary>
    private sealed class TestPopup : PopupBase
    {
    }

    private readonly List<bool> _movement = new();

    /// <summary>
    /// The base constructor has already created the engine, so the hook is set on this test's own
    /// services.
    /// </summary>
    public PopupBaseTests() => GameServices.Current.run.setPlayerMovement = _movement.Add;

    private (TestPopup popup, Button behind, Button close) Build()
    {
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("PopupCanvas", 10);
            var behind = MakeButton("behind", canvas.transform, new Vector2(0, -500));
            var host = GameObject.CreateUI("popupHost", canvas.transform);
            host.rectTransform.Stretch();
            var popup = host.AddComponent<TestPopup>();
            var parent = GameObject.CreateUI("parent", host.transform);
            // The panel reaches down to y = -450 from the centre, so a tap at (0, -500) misses it
            // and meets either the backdrop or the button behind.
            parent.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 900));
            var close = MakeButton("closeButton", parent.transform, new Vector2(300, 380));
            popup.parent = parent;
            popup.closeButton = close;
            parent.SetActive(false);
            return (popup, behind, close);
        }
    }

    private static Button MakeButton(string name, Transform parent, Vector2 position)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 120));
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private void Tap(Vector2 framePoint)
    {
        // Callers give points relative to the frame's centre; the input wants screen points. Press
        // and release take a frame each so that both are seen.
        var screen = framePoint + UiSystem.FrameCentre;
        engine.Input.SetPointer(screen, true);
        engine.Step(Frame);
        engine.Input.SetPointer(screen, false);
        engine.Step(Frame);
    }

    [Fact]
    public void An_open_popup_lays_a_backdrop_over_the_screen_that_takes_the_touches_behind_it()
    {
        var (popup, behind, _) = Build();
        var clicks = 0;
        behind.onClick.AddListener(() => clicks++);
        Frames(1);
        Assert.NotNull(popup.backdrop);
        Assert.Same(popup.parent!.transform, popup.backdrop!.transform.parent);
        // First among its siblings, the backdrop lies beneath the close button and does not cover
        // it.
        Assert.Equal(0, popup.backdrop.transform.GetSiblingIndex());

        popup.Show();
        Tap(new Vector2(0, -500));
        Assert.Equal(0, clicks);

        popup.Hide();
        // The same tap now counts, which shows that the earlier one was stopped by the open popup
        // and not by a wrong position.
        Tap(new Vector2(0, -500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_close_button_comes_back_after_two_real_seconds_while_the_game_is_paused()
    {
        var (popup, _, close) = Build();
        Frames(1);
        popup.Show();
        Time.timeScale = 0f;
        var gameTime = Time.time;

        popup.DelayToShowNoThanksButton();
        Assert.False(close.gameObject.activeSelf);
        // The two checks fall at about 1.95 s and 2.05 s, on either side of the two-second delay.
        Frames((int)(1.95f / Frame));
        Assert.False(close.gameObject.activeSelf);
        Frames(6);

        Assert.True(close.gameObject.activeSelf);
        Assert.Equal(gameTime, Time.time);
    }

    [Fact]
    public void The_effect_turns_once_every_two_seconds_on_real_time()
    {
        var (popup, _, close) = Build();
        Frames(1);
        Time.timeScale = 0f;

        popup.EffectRotation(close.transform);
        Frames(30);
        // Thirty frames are 0.5 s, a quarter turn in the negative direction: -90 reads as 270.
        // After 90 frames the angle is -270, which reads as 90.
        Assert.Equal(270f, Turned(close.transform), 0);
        Frames(60);
        Assert.Equal(90f, Turned(close.transform), 0);
    }

    /// <summary>The angle in [0, 360).</summary>
    private static float Turned(Transform t) => ((t.localRotation % 360f) + 360f) % 360f;

    [Fact]
    public void Closing_one_of_two_open_popups_lets_the_player_move_again()
    {
        var (first, _, _) = Build();
        var (second, _, _) = Build();
        Frames(1);

        first.Show();
        second.Show();
        first.Hide();

        // Open popups are not counted: each Show sends false and the first Hide sends true,
        // although the second popup is still open.
        Assert.Equal([false, false, true], _movement);
        Assert.True(second.isShown);
        Assert.False(first.isShown);
    }
}
