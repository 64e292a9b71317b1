using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The consent step before ads start. When the stored additional-consent string grants consent
/// (it names the vendor 2878) ads start with consent at once; otherwise the consent service of the
/// mobile ads SDK is asked, its form shown when required, and ads start with the outcome. Errors
/// of the service start ads with consent. A platform without a consent string (the desktop)
/// counts as granted. One handler lives for the whole process; a later copy destroys itself.
/// </summary>
public sealed class GDPRHandler : Component
{
    /// <summary>The vendor whose presence in the additional-consent string grants consent.</summary>
    public const string ConsentVendor = "2878";

    private static GDPRHandler? _instance;

    public static GDPRHandler? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The consent service of the mobile ads SDK (none: answers count as errors).</summary>
    public IConsentService? consentService;

    /// <summary>Where the additional-consent string is read; none on platforms without one.</summary>
    public IConsentStringSource? consentString;

    /// <summary>The mediation SDK, told the consent outcome.</summary>
    public IMediationSdk? mediation;

    /// <summary>Ads were started (once the consent step gave its answer).</summary>
    public bool adsStarted;

    protected override void Awake()
    {
        if (!LiveInstance.Claim(ref _instance, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    protected override void Start()
    {
        if (StoredStringGrantsConsent()) InitLoadAds(true);
        else AskConsentService();
    }

    /// <summary>Called each time the result popup opens: without granted consent the service is asked again.</summary>
    public void CheckReloadCMP()
    {
        if (!StoredStringGrantsConsent()) AskConsentService();
    }

    /// <summary>True when the stored additional-consent string names the vendor (always on platforms without one).</summary>
    public bool StoredStringGrantsConsent()
    {
        if (consentString is null) return true;
        var text = consentString.ReadAdditionalConsent() ?? "NO";
        return text.Contains(ConsentVendor, StringComparison.Ordinal);
    }

    private void AskConsentService()
    {
        if (consentService is not { } service)
        {
            InitLoadAds(true);
            return;
        }
        service.Reset();
        service.RequestConsentInfoUpdate(updateError =>
        {
            if (updateError is not null)
            {
                Log.Info($"Consent information update failed: {updateError}");
                InitLoadAds(true);
                return;
            }
            service.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    Log.Info($"Consent form failed: {formError}");
                    InitLoadAds(true);
                }
                else if (service.CanRequestAds)
                {
                    InitLoadAds(StoredStringGrantsConsent());
                }
                else
                {
                    InitLoadAds(false);
                }
            });
        });
    }

    /// <summary>Tells the mediation SDK the consent and starts the ads (once per process).</summary>
    public void InitLoadAds(bool consent)
    {
        mediation?.SetConsent(consent);
        adsStarted = true;
        MasterControl.Instance?.InitAds();
    }
}
