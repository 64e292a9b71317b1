using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The consent service on the desktop: no privacy form is ever required and ads may be
/// requested. Answers come between frames, as the SDK's would. (The consent step does not even
/// ask it here: without a stored consent string the desktop counts as granted.)
/// </summary>
public sealed class DesktopConsentService(SimulatedAdNetwork network) : IConsentService
{
    public int resetCount { get; private set; }

    public void Reset() => resetCount++;

    public void RequestConsentInfoUpdate(Action<string?> done) => network.Schedule(0, () => done(null));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done) => network.Schedule(0, () => done(null));

    public bool CanRequestAds => true;
}
