using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>A network that reports itself reachable and is never used for traffic (the ads only ask whether there is one).</summary>
internal sealed class ReachableNetwork : INetworkService
{
    public bool isReachable => true;

    public IPingOperation Ping(string host) => throw new InvalidOperationException("the ad tests send nothing");

    public IWebRequestOperation Get(string url) => throw new InvalidOperationException("the ad tests send nothing");
}
