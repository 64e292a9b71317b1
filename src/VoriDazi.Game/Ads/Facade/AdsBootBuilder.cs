using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// Adds the ad and analytics objects to the boot scene, next to the app controller: the placement
/// policy with its one provider and the analytics service as the controller's children, the
/// consent handler, and the black ad-break cover on a canvas above everything else. The platform's
/// SDKs come from the game's options; without them nothing is ever filled, and analytics stays in
/// memory.
/// </summary>
public static class AdsBootBuilder
{
    /// <summary>The ad-break cover sits above the fade and the notice strip.</summary>
    public const int AdBreakSortingOrder = 1100;

    public const string AppKey = "voridazi-desktop";
    public const string OpenAdUnit = "voridazi/app-open";
    public const string OpenAdTestUnit = "voridazi/app-open-test";

    public static void Build(GameOptions options, IAnalyticsSdk analytics)
    {
        var master = GameObject.FindObjectOfType<MasterControl>(includeInactive: true);
        if (master is null)
        {
            Log.Warning("No app controller in the boot scene: ads and analytics are not installed");
            return;
        }
        master.controlState = string.Equals(options.adsMode, "unlock", StringComparison.OrdinalIgnoreCase)
            ? MasterControlState.Unlock
            : MasterControlState.AdsProduction;

        var policyObject = new GameObject("AdsController", master.transform);
        var policy = policyObject.AddComponent<MasterAdsController>();
        policy.mediation = options.mediationAds;

        var provider = new GameObject("MediationAdsManager", policyObject.transform).AddComponent<MediationAdsManager>();
        provider.appKey = AppKey;
        provider.openAdId = OpenAdUnit;
        provider.openAdIdTest = OpenAdTestUnit;
        provider.mediation = options.mediationAds;
        provider.mobileAds = options.mobileAds;
        provider.attribution = options.attribution;
        provider.network = master.network;

        var cloud = new GameObject("CloudServicesManager", master.transform).AddComponent<CloudServicesManager>();
        cloud.sdk = analytics;
        cloud.network = master.network;
        master.adsController = policy;
        master.cloudServices = cloud;

        var consent = new GameObject("GDPRHandler").AddComponent<GDPRHandler>();
        consent.consentService = options.mobileAds?.consent;
        consent.consentString = options.consentString;
        consent.mediation = options.mediationAds;

        var canvas = Canvas.Create("AdBreakCanvas", AdBreakSortingOrder);
        var panel = canvas.gameObject.AddComponent<AdBreakPanel>();
        var cover = GameObject.CreateUI("cover", canvas.transform);
        cover.rectTransform.Stretch();
        var image = cover.AddComponent<Image>();
        image.color = Color.Black;
        image.raycastTarget = true;
        cover.SetActive(false);
        panel.cover = cover;
    }
}
