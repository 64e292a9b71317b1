using System.Net.NetworkInformation;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// The machine's network for the connectivity probe: reachability from the network interfaces,
/// pings through the system's ping, and GET requests through one shared HTTP client. Everything
/// runs on the thread pool; the game polls the operations once a frame. With
/// <see cref="loopbackOnly"/> nothing leaves the machine: a ping or request to any other address
/// fails at once without sending anything. The game uses this service only when not offline.
/// </summary>
public sealed class DesktopNetworkService : INetworkService
{
    /// <summary>A page is read only this far: the probe needs to know that bytes arrive, not the page.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    public const int PingTimeoutMs = 5000;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, ConnectTimeout = TimeSpan.FromSeconds(10) })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public DesktopNetworkService(bool loopbackOnly = false) => this.loopbackOnly = loopbackOnly;

    /// <summary>Only addresses of this machine may be contacted.</summary>
    public bool loopbackOnly { get; }

    public bool isReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public IPingOperation Ping(string host) =>
        loopbackOnly && !LoopbackGuard.IsLoopbackHost(host) ? DesktopPing.Refused() : DesktopPing.Start(host, PingTimeoutMs);

    public IWebRequestOperation Get(string url) =>
        loopbackOnly && !LoopbackGuard.IsLoopbackUrl(url) ? DesktopWebRequest.Refused() : DesktopWebRequest.Start(Client, url, MaxBodyBytes);
}
