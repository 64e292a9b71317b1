namespace VoriDazi.Game.App;

/// <summary>
/// The addresses the connectivity check contacts: three hosts to ping (the best of them is used by
/// the probe) and the pages of the web probe. The defaults are three public DNS resolvers, two
/// search engines' home pages (one plain, one encrypted) and a world-clock endpoint; a platform or
/// a test can point them anywhere, for example at the loopback address.
/// </summary>
public sealed class NetworkSettings
{
    public static readonly NetworkSettings Default = new();

    /// <summary>Pinged in order at start; the quickest answer becomes the probe's host.</summary>
    public IReadOnlyList<string> pingHosts { get; init; } = ["8.8.8.8", "1.1.1.1", "9.9.9.9"];

    /// <summary>First web probe: a search engine's home page, unencrypted.</summary>
    public string searchPageUrl { get; init; } = "http://www.google.com";

    /// <summary>Second and third web probe: another search engine's home page, encrypted.</summary>
    public string secureSearchPageUrl { get; init; } = "https://www.bing.com";

    /// <summary>Last web probe: a world-clock service's "now" endpoint, unencrypted.</summary>
    public string worldClockUrl { get; init; } = "http://worldclockapi.com/api/json/utc/now";

    /// <summary>Everything on this machine's loopback address (tests of the real network code).</summary>
    public static NetworkSettings Loopback(int port) => new()
    {
        pingHosts = ["127.0.0.1", "127.0.0.2", "127.0.0.3"],
        searchPageUrl = $"http://127.0.0.1:{port}/",
        secureSearchPageUrl = $"http://127.0.0.1:{port}/secure",
        worldClockUrl = $"http://127.0.0.1:{port}/api/json/utc/now",
    };
}
