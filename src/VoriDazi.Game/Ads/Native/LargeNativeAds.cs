using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The large native ad panel. It hides in native mode 1 when <see cref="noShowNative"/> is set,
/// hides the banner while it shows an ad (unless <see cref="showBanner"/>), and brings the banner
/// back when it is switched off.
/// </summary>
public sealed class LargeNativeAds : NativeAdComponent
{
    /// <summary>An ad was received.</summary>
    public bool isHaveAds;

    /// <summary>Keep the banner while this panel shows an ad.</summary>
    public bool showBanner;

    /// <summary>Hide this panel in native mode 1.</summary>
    public bool noShowNative;

    private bool HiddenByMode => NativeMode == 1 && noShowNative;

    protected override void Start()
    {
        if (HiddenByMode)
        {
            gameObject.SetActive(false);
            return;
        }
        base.Start();
    }

    protected override void OnEnable()
    {
        if (SlotsForbidden || HiddenByMode)
        {
            gameObject.SetActive(false);
            return;
        }
        if (ADReadyToShow && !showBanner) MasterControl.Instance?.adsController?.HideBanner();
        RequestNativeAdHandle();
    }

    public override void TryShow()
    {
        if (!PrefInfo.IsUsingAd()) return;
        if (isHaveAds) gameObject.SetActive(true);
        RequestNativeAdHandle();
    }

    public override void AdLoadedHandle()
    {
        isHaveAds = true;
        if (!showBanner) MasterControl.Instance?.adsController?.HideBanner();
    }

    public override void AdFailedLoadHandle() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        MasterControl.Instance?.ShowBanner();
    }
}
