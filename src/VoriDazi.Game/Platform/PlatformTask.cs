namespace VoriDazi.Game.Platform;

/// <summary>
/// An answer completed by whoever holds it, from any thread (a stand-in SDK or a test), or made
/// already complete.
/// </summary>
public sealed class PlatformTask<T> : IPlatformTask<T>
{
    private volatile bool _done;
    private T _result = default!;

    public bool isDone => _done;

    public T result => _result;

    public static PlatformTask<T> Done(T result)
    {
        var task = new PlatformTask<T>();
        task.Complete(result);
        return task;
    }

    /// <summary>Finishes the task with its answer; a second call is ignored.</summary>
    public void Complete(T result)
    {
        if (_done) return;
        _result = result;
        _done = true;
    }
}
