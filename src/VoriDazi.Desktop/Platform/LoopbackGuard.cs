using System.Net;

namespace VoriDazi.Desktop.Platform;

/// <summary>Tells whether an address or a link stays on this machine (a literal loopback address or "localhost").</summary>
public static class LoopbackGuard
{
    public static bool IsLoopbackHost(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }

    public static bool IsLoopbackUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsLoopbackHost(uri.Host);
}
