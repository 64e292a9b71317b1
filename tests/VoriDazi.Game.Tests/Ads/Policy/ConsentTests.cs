/*
 * Checks the consent step that must finish before ads start: which consent value reaches the
 * mediation SDK, and that ads are initialised once. Handler boots the app and swaps in a stored
 * consent string and a consent service before the first frame, since that frame runs the step.
 * Results are read from the calls recorded by the fake mediation SDK and from the service's reset
 * count.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

public sealed class ConsentTests : AdsTest
{
    /// <summary>A stored additional-consent value, as Android keeps it for the platform component to read.</summary>
    private sealed class StoredConsent(string value) : IConsentStringSource
    {
        public string ReadAdditionalConsent() => value;
    }

    /// <summary>
    /// Call this before advancing any frame. A null string means there is no consent source at all,
    /// not an empty one; without a service argument the handler uses the fake that belongs to
    /// mobileAds.
    /// </summary>
    private GDPRHandler Handler(string? consentString, FakeConsentService? service = null)
    {
        Boot();
        var handler = GDPRHandler.Instance!;
        handler.consentString = consentString is null ? null : new StoredConsent(consentString);
        handler.consentService = service ?? (FakeConsentService)mobileAds.consent;
        return handler;
    }

    /// <summary>
    /// Ads start in every row. Consent is false only when a stored string lacks 2878 and neither
    /// the update nor the form reports an error; canRequestAds does not change that, as the last
    /// two rows show.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true, true)]
    [InlineData("2~2878.3~", null, null, true, true)]
    [InlineData("NO", "update failed", null, true, true)]
    [InlineData("NO", null, "form failed", true, true)]
    [InlineData("2~1.3~", null, null, true, false)]
    [InlineData("2~1.3~", null, null, false, false)]
    public void Ads_start_with_the_consent_the_step_arrives_at(string? stored, string? updateError, string? formError, bool canRequest,
        bool consent)
    {
        var service = new FakeConsentService { updateError = updateError, formError = formError, canRequestAds = canRequest };
        var handler = Handler(stored, service);

        Frames(1);

        Assert.True(handler.adsStarted);
        Assert.True(master.initAds);
        // Only the first SetConsent call is compared, so the value must be right from the start
        // and not corrected later.
        Assert.Equal($"SetConsent({consent})", mediation.calls.First(c => c.StartsWith("SetConsent", StringComparison.Ordinal)));
        // The service is reset only for a stored string without 2878; a missing source or a string
        // containing it leaves the service alone.
        Assert.Equal(stored is null || stored.Contains("2878", StringComparison.Ordinal) ? 0 : 1, service.resets);
    }

    [Fact]
    public void Ads_start_once_however_often_the_step_runs_again()
    {
        var handler = Handler("NO");
        Frames(1);
        handler.CheckReloadCMP();
        handler.CheckReloadCMP();
        // The provider starts one second after the consent step, so a second Init would only show
        // up after this wait.
        Seconds(1.2f);
        Assert.Equal(1, mediation.Count("Init(RewardedVideo+Interstitial+Banner)"));
        // The first frame and the two explicit calls each run the whole step and reset the
        // service, while Init above is still recorded once.
        Assert.Equal(3, ((FakeConsentService)mobileAds.consent).resets);
    }

    [Theory]
    [InlineData(1, "SetMetaData(do_not_sell=false)")]
    [InlineData(0, null)]
    public void The_stored_user_consent_decides_the_mediation_metadata(int stored, string? metadata)
    {
        Prefs.SetInt(MasterAdsController.UserConsentKey, stored);
        StartAds();
        Assert.Equal(stored == 1, MasterAdsController.userConsent);
        // With a stored 0 no metadata call is made at all, rather than one with the opposite
        // value, so the lookup gives null.
        Assert.Equal(metadata, mediation.calls.FirstOrDefault(c => c.StartsWith("SetMetaData", StringComparison.Ordinal)));
    }
}
