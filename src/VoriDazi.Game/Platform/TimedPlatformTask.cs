namespace VoriDazi.Game.Platform;

/// <summary>An answer that is there once a clock (seconds) reaches a due time: how a stand-in simulates an SDK's delay.</summary>
public sealed class TimedPlatformTask<T>(Func<double> clock, double dueAt, T answer) : IPlatformTask<T>
{
    public bool isDone => clock() >= dueAt;

    public T result => answer;
}
