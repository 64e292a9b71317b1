namespace VoriDazi.Game.Platform;

/// <summary>
/// One web request in flight. <see cref="downloadedBytes"/> grows as the body arrives; the request
/// is done when the body is complete or the request failed (a failure has received what it had,
/// usually nothing). Disposing it abandons the request.
/// </summary>
public interface IWebRequestOperation : IDisposable
{
    bool isDone { get; }

    long downloadedBytes { get; }
}
