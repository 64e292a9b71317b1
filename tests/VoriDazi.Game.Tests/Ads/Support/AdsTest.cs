using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>
/// The app controller with its ad and analytics children, as the boot scene builds them, on fake
/// SDKs the test drives; the loading screen counts as done. <see cref="StartAds"/> runs the
/// consent step and the provider's one-second start.
/// </summary>
public abstract class AdsTest : GameTest
{
    protected readonly FakeMediationSdk mediation = new();
    protected readonly FakeMobileAdsSdk mobileAds = new();
    protected readonly FakeAttribution attribution = new();
    protected readonly FakeNetwork network = new();
    protected readonly MemoryAnalyticsSdk analytics = new();
    protected readonly List<string> notices = new();
    protected MasterControl master = null!;
    protected MasterAdsController policy = null!;
    protected MediationAdsManager provider = null!;
    protected CloudServicesManager cloud = null!;
    protected GameManager game = null!;

    /// <summary>Builds the app controller and its ad objects (they wake at once).</summary>
    protected void Boot(string adsMode = "production")
    {
        MessageSystem.StartListening<string>(MessageKey.Popup.ShowBottomNotifyPopup, notices.Add);
        using (engine.BeginBuild())
        {
            master = new GameObject("MasterControl").AddComponent<MasterControl>();
            game = new GameObject("GameManager").AddComponent<GameManager>();
            AdsBootBuilder.Build(new GameOptions
            {
                adsMode = adsMode,
                mediationAds = mediation,
                mobileAds = mobileAds,
                attribution = attribution,
            }, analytics);
        }
        policy = master.adsController!;
        provider = MediationAdsManager.Instance!;
        cloud = master.cloudServices!;
        provider.network = network;
        cloud.network = network;
        game.isLoadingComplete = true;
    }

    /// <summary>Boots, then runs the consent step and the provider's start (the policy's first loads included).</summary>
    protected void StartAds(string adsMode = "production")
    {
        Boot(adsMode);
        Frames(1);
        Seconds(1.1f);
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    protected IEnumerable<string> Logged => analytics.eventNames;

    protected int LoggedCount(string name) => analytics.eventNames.Count(n => n == name);

    /// <summary>The app leaves and comes back (pause and resume events).</summary>
    protected void BackgroundAndReturn()
    {
        engine.SendPause(true);
        engine.SendPause(false);
    }
}
