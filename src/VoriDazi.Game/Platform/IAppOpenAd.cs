namespace VoriDazi.Game.Platform;

/// <summary>
/// A loaded app-open ad of the mobile ads SDK. Its events come on the main thread, except
/// <see cref="Paid"/>, which may come on any thread.
/// </summary>
public interface IAppOpenAd
{
    /// <summary>Shows the ad full screen.</summary>
    void Show();

    event Action? Closed;
    event Action? ImpressionRecorded;
    event Action<string>? FailedToShow;

    /// <summary>The ad earned money. May come on any thread.</summary>
    event Action<AdValue>? Paid;
}
