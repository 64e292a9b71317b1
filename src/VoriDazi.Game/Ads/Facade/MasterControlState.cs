namespace VoriDazi.Game.Ads;

/// <summary>
/// How the app controller treats ads: normally, or bypassed (rewarded requests succeed at once
/// without an ad; interstitials and banners never show; native ads hide). A build setting.
/// </summary>
public enum MasterControlState
{
    AdsProduction = 0,
    Unlock = 1,
}
