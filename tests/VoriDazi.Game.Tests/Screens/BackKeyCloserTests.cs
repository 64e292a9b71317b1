/*
 * Checks which popup the back key closes by sending key presses through the engine and counting
 * the clicks that reach each close button. Build makes two popups with identical layout, so the
 * later one covers the earlier one's button. Tests let one frame pass, show the popups, press Back
 * and compare the counters.
 */
using System.Numerics;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The back key (Esc) presses the close button a tap could reach on the frontmost popup, and nothing else.</summary>
public sealed class BackKeyCloserTests : GameTest
{
    /// <summary>
    /// Counts clicks on its own close button and hides on each, so a press that reaches the wrong
    /// popup shows up in the wrong counter.
    /// </summary>
    private sealed class TestPopup : PopupBase
    {
        public int closes;

        protected override void Awake()
        {
            base.Awake();
            closeButton?.onClick.AddListener(() =>
            {
                closes++;
                Hide();
            });
        }
    }

    /// <summary>Two popups on one canvas (the second drawn over the first, its backdrop over the first's close button), and the key handler.</summary>
    private (TestPopup under, TestPopup over) Build()
    {
        // Awake has to wait until this scope ends: Popup assigns closeButton after adding the
        // component, and an earlier Awake would find it null and attach no listener.
        using (engine.BeginBuild())
        {
            new GameObject("BackKey").AddComponent<BackKeyCloser>();
            var canvas = Canvas.Create("PopupCanvas", 10);
            var under = Popup(canvas.transform, "under");
            var over = Popup(canvas.transform, "over");
            return (under, over);
        }
    }

    private static TestPopup Popup(Transform canvas, string name)
    {
        var host = GameObject.CreateUI(name, canvas);
        host.rectTransform.Stretch();
        var parent = GameObject.CreateUI("parent", host.transform);
        parent.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 900));
        var close = GameObject.CreateUI("closeButton", parent.transform);
        close.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 380), new Vector2(120, 120));
        close.AddComponent<Image>();
        // The content starts inactive, so a popup is hidden until Show.
        parent.SetActive(false);
        var popup = host.AddComponent<TestPopup>();
        popup.parent = parent;
        popup.closeButton = close.AddComponent<Button>();
        return popup;
    }

    private void Back()
    {
        engine.Input.PressKey(KeyCode.Back);
        engine.Step(Frame);
        engine.Step(Frame);
    }

    [Fact]
    public void Back_closes_the_popup_in_front_first_then_the_one_under_it_then_does_nothing()
    {
        var (under, over) = Build();
        Frames(1);
        under.Show();
        over.Show();

        Back();
        Assert.Equal((0, 1), (under.closes, over.closes));
        Assert.True(under.isShown);

        Back();
        Assert.Equal((1, 1), (under.closes, over.closes));

        // With both popups hidden, a third press must leave the counters unchanged.
        Back();
        Assert.Equal((1, 1), (under.closes, over.closes));
    }

    [Fact]
    public void Back_leaves_a_popup_open_while_its_close_button_waits_out_its_delay()
    {
        var (under, _) = Build();
        Frames(1);
        under.Show();
        under.DelayToShowNoThanksButton();

        Back();
        Assert.Equal(0, under.closes);
        Assert.True(under.isShown);

        // The cast drops any fraction of a frame, so two extra frames make sure the delay has
        // fully passed.
        Frames((int)(PopupBase.NoThanksDelay / Frame) + 2);
        Back();
        Assert.Equal(1, under.closes);
    }
}
