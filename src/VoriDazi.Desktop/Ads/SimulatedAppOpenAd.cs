/*
 * Passes its one showing to the network together with itself, so that the internal Raise methods
 * can turn what happens to the overlay into the public events.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>An app-open ad of the simulated network: shown once as a full-screen overlay.</summary>
public sealed class SimulatedAppOpenAd : IAppOpenAd
{
    private readonly SimulatedAdNetwork _network;
    private bool _shown;

    internal SimulatedAppOpenAd(SimulatedAdNetwork network, HouseAd ad)
    {
        _network = network;
        houseAd = ad;
    }

    public HouseAd houseAd { get; }

    public void Show()
    {
        if (_shown)
        {
            // FailedToShow is read when the callback runs, so the message reaches whoever is
            // subscribed by then.
            _network.Schedule(0, () => FailedToShow?.Invoke("The ad was already shown"));
            return;
        }
        // Set before the network call and never reset, so a repeated Show takes the failure path
        // above.
        _shown = true;
        _network.ShowAppOpen(this, houseAd);
    }

    internal void RaiseClosed() => Closed?.Invoke();

    internal void RaiseImpression() => ImpressionRecorded?.Invoke();

    internal void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public event Action? Closed;
    public event Action? ImpressionRecorded;
    public event Action<string>? FailedToShow;
    public event Action<AdValue>? Paid;
}
