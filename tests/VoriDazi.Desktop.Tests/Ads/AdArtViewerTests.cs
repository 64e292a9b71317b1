/*
 * Renders ad pictures to PNG files through a real window and asserts nothing, so a run fails only
 * if something throws. The local Shot function draws and saves one picture, and the test calls it
 * first for overlays painted at chosen times, then for a live engine screen with native slots and
 * a banner. That last part runs on a hand-moved clock, which the simulated network reads through a
 * closure.
 */
using System.Numerics;
using VoriDazi.Desktop.Ads;
using VoriDazi.Desktop.Tests.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Content;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>
/// A developer's viewer, not a check: with VORIDAZI_AD_SHOTS naming a folder (and a display), it
/// draws every house ad full screen, the countdown and reward states, the banner and two native
/// slots in a real window and saves the pictures there. Skipped otherwise.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class AdArtViewerTests
{
    /// <summary>
    /// Read once when the class is first used, and shared by the attribute, which decides whether
    /// to skip, and the test body.
    /// </summary>
    private static readonly string? Folder = Environment.GetEnvironmentVariable("VORIDAZI_AD_SHOTS");

    public sealed class ViewerFactAttribute : FactAttribute
    {
        public ViewerFactAttribute()
        {
            // Setting Skip makes the test runner report the test as skipped. It also guards the
            // body, which uses Folder without a null check.
            if (string.IsNullOrEmpty(Folder)) Skip = "set VORIDAZI_AD_SHOTS to a folder to draw the ad pictures";
        }
    }

    [ViewerFact]
    public void Draw_the_ads()
    {
        Directory.CreateDirectory(Folder!);
        using var engine = new GameEngine();
        ContentLibrary.Register(engine.Resources);
        var catalogue = new HouseAdCatalogue(engine.Resources);
        var settings = new SimulatedAdSettings();
        var painter = new AdOverlayPainter();
        using var window = new DesktopWindow(new DesktopWindowOptions { Width = 540, Height = 960, FitToMonitor = false });

        void Shot(string name, Action<IVectorCanvas> draw)
        {
            // The picture is drawn in two frames and saved in the second, after drawing and before
            // EndFrame closes the frame.
            for (var i = 0; i < 2; i++)
            {
                window.BeginFrame();
                // The origin is the centre of a 1080 by 1920 canvas, so this rectangle runs from
                // -540 to 540 and from -960 to 960 and covers what the previous picture left.
                window.Canvas.FillRect(new Rect(-540, -960, 1080, 1920), Color.Hex("#FFD9B8"));
                draw(window.Canvas);
                if (i == 1) window.SaveScreenshot(Path.Combine(Folder!, name + ".png"));
                window.EndFrame();
            }
        }

        foreach (var ad in catalogue.Ads)
            Shot("rewarded-" + ad.feature, c => painter.DrawOverlay(c, new AdOverlay(AdOverlayKind.Rewarded, ad, settings), 2.2));
        var earned = new AdOverlay(AdOverlayKind.Rewarded, catalogue.Get("arcade"), settings);
        // The last argument is the overlay's age in seconds: 5.3 gives the earned state, where 2.2
        // above is still counting down.
        Shot("rewarded-earned", c => painter.DrawOverlay(c, earned, 5.3));
        var inter = new AdOverlay(AdOverlayKind.Interstitial, catalogue.Get("feeding"), settings);
        Shot("interstitial-countdown", c => painter.DrawOverlay(c, inter, 0.6));
        Shot("interstitial-closable", c => painter.DrawOverlay(c, inter, 2.4));

        // Two native slots on a screen, filled by the simulated network, with the banner under them.
        var now = 0.0;
        // The lambda captures the variable itself, so each later change of now moves the network's
        // clock. The fixed seed keeps its draws repeatable.
        var network = new SimulatedAdNetwork(settings, () => now, catalogue, seed: 11);
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("SlotCanvas");
            var large = NativeAdSlotBuilder.Build<LargeNativeAds>(canvas.transform, "largeNative", new Vector2(0.5f, 0.5f),
                new Vector2(0, 380), new Vector2(980, 900));
            var small = NativeAdSlotBuilder.Build<NativeAdHandler>(canvas.transform, "smallNative", new Vector2(0.5f, 0.5f),
                new Vector2(0, -420), new Vector2(1000, 330));
            // Both slots get their network inside the build scope, before the first engine step
            // runs them.
            large.mobileAds = network;
            small.mobileAds = network;
        }
        // 120 steps of 1/60 s make two simulated seconds. The clock moves first, then the network,
        // then the engine, so each step sees what the network has just delivered.
        for (var i = 0; i < 120; i++)
        {
            now += 1 / 60.0;
            network.Tick(false);
            engine.Step(1 / 60f);
        }
        network.Init("viewer", [MediationAdFormat.Banner]);
        network.LoadBanner(BannerPosition.Bottom);
        // The clock jumps two seconds and one tick follows, so the banner load can finish without
        // stepping the engine again.
        now += 2;
        network.Tick(false);
        Shot("native-slots", c =>
        {
            FrameRenderer.Draw(engine, c);
            if (network.BannerAd is { } banner) painter.DrawBanner(c, banner, BannerPosition.Bottom);
        });
    }
}
