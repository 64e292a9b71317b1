using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>
/// One GET request on the thread pool. Bytes are counted as they arrive, up to a limit; the
/// request is done when the body ended, the limit was reached or it failed. Disposing cancels it.
/// </summary>
public sealed class DesktopWebRequest : IWebRequestOperation
{
    private readonly CancellationTokenSource _cancel = new();
    private long _bytes;
    private volatile bool _done;

    public bool isDone => _done;

    public long downloadedBytes => Interlocked.Read(ref _bytes);

    internal static DesktopWebRequest Refused()
    {
        var op = new DesktopWebRequest();
        op._done = true;
        return op;
    }

    internal static DesktopWebRequest Start(HttpClient client, string url, int maxBytes)
    {
        var op = new DesktopWebRequest();
        _ = op.RunAsync(client, url, maxBytes);
        return op;
    }

    private async Task RunAsync(HttpClient client, string url, int maxBytes)
    {
        try
        {
            using var response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            await using var body = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
            var buffer = new byte[8192];
            while (Interlocked.Read(ref _bytes) < maxBytes)
            {
                var n = await body.ReadAsync(buffer, _cancel.Token).ConfigureAwait(false);
                if (n <= 0) break;
                Interlocked.Add(ref _bytes, n);
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException
                                      or UriFormatException or ObjectDisposedException)
        {
            // A failed request is done with whatever arrived.
        }
        finally
        {
            _done = true;
        }
    }

    public void Dispose()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }
}
