using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>A network whose reachability the test sets; it is never pinged or asked for pages here.</summary>
public sealed class FakeNetwork : INetworkService
{
    public bool reachable = true;

    public bool isReachable => reachable;

    public IPingOperation Ping(string host) => throw new InvalidOperationException("no pings in ad tests");

    public IWebRequestOperation Get(string url) => throw new InvalidOperationException("no requests in ad tests");
}
