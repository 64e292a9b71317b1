/*
 * Answers the update and the form inside the call itself, passing the preset error or null for
 * none, so the consent step needs no waiting for replies.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>A consent service with set answers.</summary>
public sealed class FakeConsentService : IConsentService
{
    public string? updateError;
    public string? formError;
    public bool canRequestAds = true;
    public int resets;

    public void Reset() => resets++;
    public void RequestConsentInfoUpdate(Action<string?> done) => done(updateError);
    public void LoadAndShowConsentFormIfRequired(Action<string?> done) => done(formError);
    public bool CanRequestAds => canRequestAds;
}
