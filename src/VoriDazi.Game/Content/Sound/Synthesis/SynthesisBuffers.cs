using System.Buffers;

namespace VoriDazi.Game.Content;

/// <summary>
/// The working buffers of the synthesis, pooled while clips are being made. The pool is the
/// synthesis's own, not the process-wide shared one: once a batch of clips is made it is dropped
/// (<see cref="Release"/>), so its tens of megabytes become garbage instead of staying in a shared
/// pool that a game whose frames allocate nothing never gets to trim.
/// </summary>
internal static class SynthesisBuffers
{
    private static ArrayPool<float> s_pool = NewPool();

    /// <summary>The pool to rent from and return to (an array may go back to a newer pool: they are all alike).</summary>
    public static ArrayPool<float> Pool => Volatile.Read(ref s_pool);

    /// <summary>Lets go of every pooled buffer; synthesis still running goes on with a fresh pool.</summary>
    public static void Release() => Volatile.Write(ref s_pool, NewPool());

    // Buffers up to 2^24 floats (a loop of more than three minutes) are pooled, a few of each size.
    private static ArrayPool<float> NewPool() => ArrayPool<float>.Create(1 << 24, 8);
}
