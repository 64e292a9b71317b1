using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>A mobile ads SDK the test drives: loads wait until the test answers them.</summary>
public sealed class FakeMobileAdsSdk : IMobileAdsSdk
{
    public readonly List<Action<IAppOpenAd?, string?>> openAdLoads = new();
    public readonly List<(Action<INativeAd> loaded, Action<string> failed)> nativeLoads = new();
    public int initializeCount;

    public IConsentService consent { get; } = new FakeConsentService();

    public void Initialize(Action ready)
    {
        initializeCount++;
        ready();
    }

    public void LoadAppOpenAd(string adUnitId, Action<IAppOpenAd?, string?> done) => openAdLoads.Add(done);

    public void LoadNativeAd(string adUnitId, Action<INativeAd> loaded, Action<string> failed) => nativeLoads.Add((loaded, failed));

    /// <summary>Answers the oldest pending app-open load with a new ad.</summary>
    public FakeAppOpenAd CompleteOpenAdLoad()
    {
        var ad = new FakeAppOpenAd();
        var done = openAdLoads[0];
        openAdLoads.RemoveAt(0);
        done(ad, null);
        return ad;
    }

    public void FailOpenAdLoad()
    {
        var done = openAdLoads[0];
        openAdLoads.RemoveAt(0);
        done(null, "No fill");
    }
}
