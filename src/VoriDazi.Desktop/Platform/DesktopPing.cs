using System.Net.NetworkInformation;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>One ping on the thread pool; done only when an answer came back in time.</summary>
public sealed class DesktopPing : IPingOperation
{
    private readonly Ping? _ping;
    private volatile bool _done;
    private volatile int _time = -1;

    private DesktopPing(Ping? ping) => _ping = ping;

    public bool isDone => _done;

    public int time => _time;

    internal static DesktopPing Refused() => new(null);

    internal static DesktopPing Start(string host, int timeoutMs)
    {
        var ping = new Ping();
        var op = new DesktopPing(ping);
        _ = op.RunAsync(host, timeoutMs);
        return op;
    }

    private async Task RunAsync(string host, int timeoutMs)
    {
        try
        {
            var reply = await _ping!.SendPingAsync(host, timeoutMs).ConfigureAwait(false);
            if (reply.Status != IPStatus.Success) return;
            _time = (int)Math.Min(int.MaxValue, reply.RoundtripTime);
            _done = true;
        }
        catch (Exception e) when (e is PingException or InvalidOperationException or ObjectDisposedException or ArgumentException)
        {
            // No answer: the ping stays not done and the caller's clock gives up on it.
        }
    }

    public void Dispose() => _ping?.Dispose();
}
