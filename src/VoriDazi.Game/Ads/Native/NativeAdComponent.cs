using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// A native ad slot drawn with the game's own UI: headline, body, icon, main image, rating and
/// price, call to action and the ad-choices logo, filled from a native ad of the mobile ads SDK.
/// A slot exists only in native modes 1 and 2 with ads on and not bypassed; it asks for a fresh
/// ad each time it becomes active (never two at once), fills the parts it has when one arrives,
/// and forwards the ad's revenue. A failure leaves the previous ad's parts as they were.
/// </summary>
public abstract class NativeAdComponent : Component
{
    /// <summary>A request is in flight.</summary>
    public bool _isRequesting;

    /// <summary>An ad has been received at least once.</summary>
    public bool ADReadyToShow;

    public RectTransform? rt;

    public string NativeAdIdAndroid = "";
    public string NativeAdIdIos = "";

    /// <summary>The unit id of the last request.</summary>
    public string idAds = "";

    public INativeAd? nativeAd;

    public Label? adHeadline;
    public Label? adCallToAction;
    public Label? adBodyText;
    public Label? ratingAndPrice;

    /// <summary>The slot's background, enabled only while an ad is shown.</summary>
    public Image? backGround;

    public Image? adMainTexture;
    public Image? adIconTexture;
    public Image? infoIcon;

    public List<Sprite> adTextures = new();
    public List<GameObject> adImages = new();

    /// <summary>Shown when an ad is present / while waiting.</summary>
    public GameObject? adLoaded;
    public GameObject? adLoading;

    public Action? onAdLoaded;
    public Action? onAdFailedToLoad;

    /// <summary>The mobile ads SDK; taken from the ad provider when not set.</summary>
    public IMobileAdsSdk? mobileAds;

    private RoutineHandle? _autoRequest;

    /// <summary>The remote native mode: 0 no slots, 1 or 2 (read with default 1).</summary>
    public static int NativeMode => Prefs.GetInt(KeyUtils.RemoteNativeAds, 1);

    /// <summary>Ads bypassed, native mode 0 or ads switched off: no slot may exist.</summary>
    protected static bool SlotsForbidden =>
        MasterControl.ControlState == MasterControlState.Unlock || NativeMode == 0 || !PrefInfo.IsUsingAd();

    private IMobileAdsSdk? Sdk => mobileAds ??= MediationAdsManager.Instance?.mobileAds;

    protected override void Awake()
    {
        rt ??= transform as RectTransform;
    }

    /// <summary>The first frame: the slot removes itself when it may not exist, else starts the SDK and asks for an ad.</summary>
    protected override void Start()
    {
        if (SlotsForbidden)
        {
            gameObject.SetActive(false);
            return;
        }
        if (backGround is not null) backGround.enabled = false;
        adLoaded?.SetActive(false);
        if (Sdk is { } sdk) sdk.Initialize(RequestNativeAdHandle);
        else RequestNativeAdHandle();
        onAdLoaded = AdLoadedHandle;
        onAdFailedToLoad = AdFailedLoadHandle;
    }

    /// <summary>Offered to screens: show the slot and ask for an ad.</summary>
    public abstract void TryShow();

    public abstract void AdLoadedHandle();

    public abstract void AdFailedLoadHandle();

    /// <summary>Asks for an ad when the slot is active in the hierarchy.</summary>
    public virtual void CheckAutoRequest()
    {
        if (gameObject.activeInHierarchy) RequestNativeAdHandle();
    }

    protected override void OnDisable()
    {
        // Nothing schedules the automatic request, but a pending one never outlives the slot.
        StopRoutine(_autoRequest);
        _autoRequest = null;
    }

    /// <summary>Starts a request unless one is in flight.</summary>
    public void RequestNativeAdHandle()
    {
        if (_isRequesting) return;
        _isRequesting = true;
        RequestNativeAd();
    }

    private void RequestNativeAd()
    {
        idAds = NativeAdIdAndroid;
        if (Sdk is not { } sdk)
        {
            HandleNativeAdFailedToLoad("no mobile ads SDK");
            return;
        }
        sdk.LoadNativeAd(idAds, HandleNativeAdLoaded, HandleNativeAdFailedToLoad);
    }

    private void HandleNativeAdFailedToLoad(string error)
    {
        _isRequesting = false;
        Log.Info($"Native ad failed to load: {error}");
        onAdFailedToLoad?.Invoke();
    }

    private void HandleNativeAdLoaded(INativeAd ad)
    {
        _isRequesting = false;
        ADReadyToShow = true;
        if (nativeAd is not null) nativeAd.Paid -= HandleAdPaid;
        nativeAd = ad;
        ad.Paid += HandleAdPaid;
        if (IsDestroyed) return;

        if (adIconTexture is not null)
        {
            adIconTexture.sprite = ad.GetIconTexture();
            ad.RegisterIconImageGameObject(adIconTexture.gameObject);
        }
        if (infoIcon is not null)
        {
            infoIcon.sprite = ad.GetAdChoicesLogoTexture();
            infoIcon.SetNativeSize();
            ad.RegisterAdChoicesLogoGameObject(infoIcon.gameObject);
        }
        if (adHeadline is not null)
        {
            adHeadline.text = ad.GetHeadlineText();
            ad.RegisterHeadlineTextGameObject(adHeadline.gameObject);
        }
        if (adBodyText is not null)
        {
            adBodyText.text = NativeAdText.Body(ad.GetBodyText());
            ad.RegisterBodyTextGameObject(adBodyText.gameObject);
        }
        if (ratingAndPrice is not null)
        {
            ratingAndPrice.text = NativeAdText.RatingAndPrice(ad.GetStarRating(), ad.GetPrice());
            ad.RegisterPriceGameObject(ratingAndPrice.gameObject);
        }
        if (adCallToAction is not null)
        {
            adCallToAction.text = ad.GetCallToActionText();
            ad.RegisterCallToActionGameObject(adCallToAction.gameObject);
        }

        if (ad.GetTextureList() is { } textures)
        {
            adTextures = textures.ToList();
            var main = textures.Count > 0 ? textures[0] : ad.GetIconTexture();
            if (adMainTexture is not null)
            {
                adMainTexture.sprite = main;
                adImages = [adMainTexture.gameObject];
                ad.RegisterImageGameObjects(adImages);
            }
        }

        Tracking.SendNativeAds(GameManager.Instance?.state ?? GameState.None);
        GameServices.Current.ads.RecordShown(AdsReport.Native);

        onAdLoaded?.Invoke();
        if (backGround is not null) backGround.enabled = true;
        adLoaded?.SetActive(true);
        adLoading?.SetActive(false);
    }

    private void HandleAdPaid(AdValue value)
    {
        var amount = value.valueMicros / 1_000_000d;
        CloudServicesManager.OnPaidEvent(value, "native");
        CloudServicesManager.LogAdRevenueOpenNative("native", (float)amount, value.currencyCode);
        if (MediationAdsManager.Instance?.attribution is not { } attribution) return;
        try
        {
            attribution.TrackAdRevenue(new AttributionAdRevenue(attribution.mobileAdsSource, amount, value.currencyCode));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info($"Attribution report failed: {e.Message}");
        }
    }

    protected override void OnDestroy()
    {
        if (nativeAd is not null) nativeAd.Paid -= HandleAdPaid;
    }
}
