namespace VoriDazi.Game.Platform;

/// <summary>
/// The device's network as the connectivity probe sees it: whether any network is reachable,
/// pings and simple web requests. Operations run in the platform's background and are polled once
/// per frame on the main thread; none of them blocks.
/// </summary>
public interface INetworkService
{
    /// <summary>Whether the device reports any network reachability at all.</summary>
    bool isReachable { get; }

    /// <summary>Starts pinging a host (an address or a name).</summary>
    IPingOperation Ping(string host);

    /// <summary>Starts a GET request of a web page (http or https).</summary>
    IWebRequestOperation Get(string url);
}
