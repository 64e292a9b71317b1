using System.Numerics;
using VoriDazi.Engine;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The desktop's ad and analytics stand-ins and their place in the frame loop: the simulated ad
/// network (for the mediation and the mobile ads SDK), the analytics log with its remote
/// configuration, and the attribution reports. Before each frame the network delivers its due
/// callbacks and may put a full-screen ad up; while one is up the app is paused (focus and pause
/// events, no game frames), the ad takes the pointer and counts down on the game's clock, and
/// closing it resumes the app. The host draws the ad, or the banner, above every canvas.
/// </summary>
public sealed class DesktopAds : IDisposable
{
    private readonly GameEngine _engine;
    private readonly DateTimeOffset _start;
    private readonly AdOverlayPainter _painter = new();

    public DesktopAds(GameEngine engine, string dataDir, string adsMode, IReadOnlyDictionary<string, string> remoteValues, int? seed,
        Action<string>? warn = null, bool offline = false)
    {
        _engine = engine;
        _start = engine.WallClock.NowOffset;
        Log = new AnalyticsLogWriter(Path.Combine(dataDir, AnalyticsLogWriter.FileName));
        if (Log.TornBytesCut > 0)
            warn?.Invoke($"{AnalyticsLogWriter.FileName} ended in a torn line ({Log.TornBytesCut} bytes, from a process stopped mid-write); cut it off.");
        Analytics = new LogAnalyticsSdk(Log, () => _engine.WallClock.NowOffset, Path.Combine(dataDir, RemoteConfigFile.FileName),
            remoteValues, warn);
        Attribution = new DesktopAttribution(Log, () => _engine.WallClock.NowOffset);
        Network = new SimulatedAdNetwork(SimulatedAdSettings.ForMode(adsMode), () => (_engine.WallClock.NowOffset - _start).TotalSeconds,
            new HouseAdCatalogue(engine.Resources), seed ?? Environment.TickCount, warn, () => !offline);
    }

    public AnalyticsLogWriter Log { get; }
    public LogAnalyticsSdk Analytics { get; }
    public DesktopAttribution Attribution { get; }
    public SimulatedAdNetwork Network { get; }

    /// <summary>A full-screen ad is up: the game runs no frames.</summary>
    public bool OverlayUp => Network.Overlay is not null;

    /// <summary>Delivers the network's due callbacks and puts the next full-screen ad up, pausing the app.</summary>
    public void BeforeFrame()
    {
        _engine.MakeCurrent();
        Network.Tick(_engine.IsPaused);
        AfterFrame();
    }

    /// <summary>Puts up a full-screen ad the frame just asked for, pausing the app, so the next frame is already away.</summary>
    public void AfterFrame()
    {
        if (Network.OpenPendingOverlay() is null) return;
        _engine.SendFocus(false);
        _engine.SendPause(true);
    }

    /// <summary>
    /// A frame of the ad on screen: the clock moves on (when it does not follow the machine's),
    /// the pointer works the ad's buttons, and a close resumes the app once the ad's off-thread
    /// deliveries (the reward) are in.
    /// </summary>
    public void OverlayFrame(float deltaSeconds)
    {
        if (Network.Overlay is not { } overlay) return;
        if (!_engine.WallClock.followsRealClock) _engine.WallClock.Advance(TimeSpan.FromSeconds(deltaSeconds));
        var input = _engine.Input;
        var framePoint = input.rawPointerPosition - new Vector2(RectTransform.RootRect.width * 0.5f, RectTransform.RootRect.height * 0.5f);
        if (!overlay.HandlePointer(framePoint, input.rawPointerDown, Network.Now)) return;
        Network.OverlayClosed();
        Network.WaitForBackground(TimeSpan.FromMilliseconds(250));
        _engine.SendPause(false);
        _engine.SendFocus(true);
    }

    /// <summary>Draws the full-screen ad, or else the banner, over the frame.</summary>
    public void Draw(IVectorCanvas canvas)
    {
        if (Network.Overlay is { } overlay)
        {
            _painter.DrawOverlay(canvas, overlay, Network.Now);
            return;
        }
        if (Network.BannerVisible && Network.BannerAd is { } banner) _painter.DrawBanner(canvas, banner, Network.BannerPosition);
    }

    /// <summary>The snapshot's "ads" member: the game's record of ads shown, the banner and the ad on screen.</summary>
    public DesktopAdsReport Report()
    {
        var now = Network.Now;
        var overlay = Network.Overlay is { } o
            ? new AdOverlayReport(Format(o.kind), o.ad.feature, o.SecondsLeft(now), o.RewardEarned(now), o.CloseAvailable(now))
            : null;
        return new DesktopAdsReport(GameServices.Of(_engine).ads.shown, Network.BannerVisible && Network.Overlay is null, overlay);
    }

    public static string Format(AdOverlayKind kind) => kind switch
    {
        AdOverlayKind.Rewarded => AdsReport.Rewarded,
        AdOverlayKind.Interstitial => AdsReport.Interstitial,
        _ => AdsReport.AppOpen,
    };

    public void Dispose() => Log.Dispose();
}
