namespace VoriDazi.Game.Platform;

/// <summary>
/// An answer a platform SDK gives later. The SDK finishes it in its own background; the game polls
/// <see cref="isDone"/> once per frame on the main thread and then reads <see cref="result"/>.
/// </summary>
public interface IPlatformTask<out T>
{
    bool isDone { get; }

    /// <summary>The answer; meaningful only once <see cref="isDone"/> is true.</summary>
    T result { get; }
}
