/*
 * Drives the share card and the star dialog through a real engine and window, with preferences
 * held in memory. Each test sets the services, registers the content and builds a camera before
 * any frame runs. Frames then update the engine, draw to the window's canvas and close both, while
 * messages, files and stored preferences show the result. The share test also calls the share
 * service after each frame, since its return to the game is counted in frames.
 */
using VoriDazi.Desktop.Platform;
using VoriDazi.Desktop.Tests.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Desktop.Tests.Outcome;

/// <summary>
/// The share card and the star dialog in a real window: the card's share writes the frame as a PNG
/// into the data folder's cache, names it in a notice, takes the game away and brings it back,
/// and the card then grants its 20 coins once.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class ShareWindowTests
{
    [DisplayFact]
    public void Sharing_the_card_writes_a_png_and_coming_back_grants_the_reward_once()
    {
        var dir = DesktopProcess.TempFolder("vd-share");
        using var engine = new GameEngine(new MemoryPreferenceStore(), seed: 3);
        var opened = new List<string>();
        // The callback stands in for opening a folder: it records the path and returns false, so
        // no file manager starts and the test can check which folder was asked for.
        var service = new DesktopShareService(dir, offline: false, open: folder =>
        {
            opened.Add(folder);
            return false;
        });
        engine.Services.Set(new GameServices(new GameOptions { share = service }));
        ContentLibrary.Register(engine.Resources);
        var notices = new List<string>();
        var granted = new List<int>();
        // The listeners are in place before the card is built, so no notice or coin grant can slip
        // past the lists.
        MessageSystem.StartListening<string>(MessageKey.Popup.ShowBottomNotifyPopup, notices.Add);
        MessageSystem.StartListening<int>(MessageKey.Player.PlayerUpdateCoin, granted.Add);
        SharePopup card;
        // Objects are created inside the build scope, which must be closed before the first frame.
        using (engine.BeginBuild())
        {
            new GameObject("Main Camera").AddComponent<Camera>().isMain = true;
            card = SharePopupBuilder.Build();
        }
        card.playerLevel = () => 14;

        // FitToMonitor is off so that a small screen cannot change the size; the PNG is later
        // expected to be exactly 540 by 960.
        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false });
        service.Attach(window);
        // One turn of the main loop. Drawing must follow the update and be flushed before the
        // window's frame ends, and AfterFrame comes last, once the frame is complete. It reports
        // the window as focused each time, so the return does not hang on real focus.
        void Frame()
        {
            engine.Update(1f / 60f);
            window.BeginFrame();
            FrameRenderer.Draw(engine, window.Canvas);
            window.Canvas.Flush();
            window.EndFrame();
            engine.EndFrame();
            service.AfterFrame(engine, focused: true);
        }

        Frame();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSharePopup);
        // Thirty frames, half a second of game time, let the card open before it is clicked.
        for (var i = 0; i < 30; i++) Frame();
        window.SaveScreenshot(Path.Combine(dir, "card.png"));
        Frame();
        card.OnClickShare();
        // A few frames are enough for the picture to be written, but too few for the return, so
        // the reward must still be missing below.
        for (var i = 0; i < 5; i++) Frame();

        var picture = Path.Combine(dir, "cache", "sharedImage.png");
        Assert.True(File.Exists(picture), "the shared picture is written");
        var png = PngReader.Read(picture);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 200);
        Assert.Contains(notices, n => n.Contains(picture, StringComparison.Ordinal));
        Assert.Equal([Path.Combine(dir, "cache")], opened);
        Assert.Empty(granted);

        // ReturnFrames is the service's own wait before the game comes back; the 100 extra frames
        // leave room for the grant to follow.
        for (var i = 0; i < DesktopShareService.ReturnFrames + 100; i++) Frame();
        Assert.Equal([20], granted);

        card.OnClickShare();
        for (var i = 0; i < DesktopShareService.ReturnFrames + 100; i++) Frame();
        // The second share runs through the same wait, yet the list still holds a single 20: the
        // reward is not paid again.
        Assert.Equal([20], granted);
        // Unhooks the service while the window still exists; the using declarations dispose of the
        // window afterwards, then the engine.
        service.Detach();
    }

    [DisplayFact]
    public void The_star_dialog_draws_over_the_screen_and_keeps_the_stars_given()
    {
        var dir = DesktopProcess.TempFolder("vd-review");
        var prefs = new MemoryPreferenceStore();
        using var engine = new GameEngine(prefs, seed: 3);
        engine.Services.Set(new GameServices(new GameOptions()));
        ContentLibrary.Register(engine.Resources);
        using (engine.BeginBuild()) new GameObject("Main Camera").AddComponent<Camera>().isMain = true;
        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false });
        var launch = new StarReviewService().LaunchReviewFlow();
        // Looked up straight after the launch with no frame between, so the dialog must already
        // exist when LaunchReviewFlow returns.
        var dialog = GameObject.FindObjectOfType<ReviewDialog>()!;
        for (var i = 0; i < 20; i++)
        {
            engine.Update(1f / 60f);
            window.BeginFrame();
            FrameRenderer.Draw(engine, window.Canvas);
            window.Canvas.Flush();
            // Only the last of the 20 frames is saved, after the flush and before EndFrame, so the
            // picture holds everything drawn in it.
            if (i == 19) Assert.True(window.SaveScreenshot(Path.Combine(dir, "review.png")));
            window.EndFrame();
            engine.EndFrame();
        }
        Assert.True(PngReader.Read(Path.Combine(dir, "review.png")).DistinctColours() > 100);

        dialog.OnClickStar(5);
        // The rest needs no picture, so the engine is stepped without drawing: 40 steps, about two
        // thirds of a second, for the dialog to finish.
        for (var i = 0; i < 40; i++) engine.Step(1f / 60f);
        // The launch operation is done only after a star was chosen and the steps have run, and
        // the five stars are then in the preferences.
        Assert.True(launch.isDone);
        Assert.Equal(5, prefs.GetInt("KeyUtils.ReviewStars"));
    }
}
