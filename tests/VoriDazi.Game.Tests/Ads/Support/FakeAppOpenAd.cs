/*
 * Stands in for a loaded app-open ad: Show only counts, and the callbacks come when the test
 * raises them.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>An app-open ad the test closes or pays.</summary>
public sealed class FakeAppOpenAd : IAppOpenAd
{
    public int shows;

    public void Show() => shows++;

    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseImpression() => ImpressionRecorded?.Invoke();
    public void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public event Action? Closed;
    public event Action? ImpressionRecorded;
    /// <summary>
    /// Drops its subscribers, so a failure to show cannot be simulated with this fake.
    /// </summary>
    public event Action<string>? FailedToShow
    {
        add { }
        remove { }
    }
    public event Action<AdValue>? Paid;
}
