namespace VoriDazi.Game.Platform;

/// <summary>
/// The mobile ads SDK: its start, the consent service, app-open ads and native ads. Calls come
/// from the main thread, and so do the answers.
/// </summary>
public interface IMobileAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="ready"/> runs when it is ready (more than one call is allowed).</summary>
    void Initialize(Action ready);

    IConsentService consent { get; }

    /// <summary>Loads a portrait app-open ad; the answer is the ad, or null and an error text.</summary>
    void LoadAppOpenAd(string adUnitId, Action<IAppOpenAd?, string?> done);

    /// <summary>Loads a native ad with a default request.</summary>
    void LoadNativeAd(string adUnitId, Action<INativeAd> loaded, Action<string> failed);
}
