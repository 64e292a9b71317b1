namespace VoriDazi.Game.Platform;

/// <summary>
/// One ping in flight. It is done only once an answer came back; a ping that is lost or refused
/// never becomes done, and the caller gives up on its own clock.
/// </summary>
public interface IPingOperation : IDisposable
{
    bool isDone { get; }

    /// <summary>The round trip in milliseconds once done; -1 before.</summary>
    int time { get; }
}
