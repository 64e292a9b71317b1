using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests;

/// <summary>
/// A network that sends nothing anywhere: pings and requests are answered (or not) by the test,
/// and every one started is remembered in order.
/// </summary>
public sealed class FakeNetwork : INetworkService
{
    public bool isReachable { get; set; } = true;

    /// <summary>Round trip of each host's ping in milliseconds; a host without an entry never answers.</summary>
    public readonly Dictionary<string, int> pingTimes = new();

    /// <summary>Bytes each URL's request receives before it is done; null keeps it running for ever.</summary>
    public readonly Dictionary<string, Queue<long?>> responses = new();

    public readonly List<string> pinged = new();
    public readonly List<string> requested = new();

    public IPingOperation Ping(string host)
    {
        pinged.Add(host);
        return pingTimes.TryGetValue(host, out var ms) ? new FakePing(true, ms) : new FakePing(false, -1);
    }

    public IWebRequestOperation Get(string url)
    {
        requested.Add(url);
        long? bytes = 0;
        if (responses.TryGetValue(url, out var queue) && queue.Count > 0) bytes = queue.Dequeue();
        return bytes is { } b ? new FakeRequest(true, b) : new FakeRequest(false, 0);
    }

    /// <summary>The next request of the URL receives these bytes (null: it never completes).</summary>
    public void Answer(string url, params long?[] bytesPerRequest)
    {
        if (!responses.TryGetValue(url, out var queue)) responses[url] = queue = new Queue<long?>();
        foreach (var b in bytesPerRequest) queue.Enqueue(b);
    }

    private sealed record FakePing(bool isDone, int time) : IPingOperation
    {
        public void Dispose() { }
    }

    private sealed record FakeRequest(bool isDone, long downloadedBytes) : IWebRequestOperation
    {
        public void Dispose() { }
    }
}
