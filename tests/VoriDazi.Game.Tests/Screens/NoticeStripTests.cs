/*
 * Sends notice requests over the message bus of a fully booted game and reads back the strip's
 * flags, panel scale and text. Each test boots first, takes the live strip with Strip(), then
 * steps frames to move the clock. A dropped request is recognised by the unchanged text and by its
 * absence from the report's notices.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The bottom notice strip of the boot scene: one notice at a time for 1.25 s of real time.</summary>
public sealed class NoticeStripTests : BootedGameTest
{
    private BottomNotifyPopup Strip() => Find<BottomNotifyPopup>();

    private static void Notice(string text) => MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, text);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // requested while game time is frozen
    public void A_second_notice_half_a_second_after_the_first_is_dropped_and_the_first_ends_after_a_second_and_a_quarter(float timeScale)
    {
        Boot();
        Frames(2);
        Time.timeScale = timeScale;
        var strip = Strip();

        Notice("NOT ENOUGH COIN!");
        Assert.True(strip.parent!.activeSelf);
        // Sixteen frames: a quarter second plus one spare frame, after which the panel has grown
        // to full scale.
        Seconds(0.25f + Frame);
        Assert.Equal(1f, strip.panel!.localScale.X, 2);
        Seconds(0.25f);
        Notice("PET NEED SLEEP!");
        Assert.Equal("NOT ENOUGH COIN!", strip.description!.text);

        Seconds(0.7f); // 1.2 s since the first request
        Assert.True(strip.isShowing);
        Assert.True(strip.parent.activeSelf);
        // This makes 79 frames, about 1.32 s, so the 1.25 s end lies between the checks at 73 and
        // 79 frames. Had the second request at frame 31 restarted the timer, the strip would still
        // be open here.
        Seconds(0.1f);
        Assert.False(strip.isShowing);
        Assert.False(strip.parent.activeSelf);
        Assert.Equal(0f, strip.panel.localScale.X, 2);
        Assert.Equal(["NOT ENOUGH COIN!"], GameServices.Current.report.notices);

        Notice("PET NEED CLEAN!");
        Assert.Equal("PET NEED CLEAN!", strip.description.text);
        Assert.Equal(["NOT ENOUGH COIN!", "PET NEED CLEAN!"], GameServices.Current.report.notices);
    }

    [Fact]
    public void A_scene_change_in_the_middle_of_a_notice_closes_the_strip_so_the_next_one_shows()
    {
        BootToHome();
        var strip = Strip();
        Notice("Your pet not hungry!");
        Seconds(0.3f);

        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Menu);
        Until(() => Loaded("Menu"));

        Assert.False(strip.isShowing);
        Assert.False(strip.parent!.activeSelf);
        Notice("Check your internet and try again");
        Assert.True(strip.isShowing);
        Assert.Equal("Check your internet and try again", strip.description!.text);
    }
}
