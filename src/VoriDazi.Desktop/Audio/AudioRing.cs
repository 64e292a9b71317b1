using System.Runtime.InteropServices;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The hand-over between the mixing thread (the one writer) and the sound device's thread (the one
/// reader): a ring of interleaved stereo floats in native memory, with no lock, so the device's
/// callback never waits on the game. The reader takes what is there and pads with silence when
/// the writer fell behind, counting that as an underrun.
/// </summary>
internal sealed unsafe class AudioRing : IDisposable
{
    private readonly int _capacity;   // frames, a power of two
    private readonly int _mask;
    private float* _data;
    private long _written;            // frames ever written (only the writer moves it)
    private long _read;               // frames ever read (only the reader moves it)
    private long _underruns;

    public AudioRing(int capacityFrames)
    {
        if (capacityFrames <= 0 || (capacityFrames & (capacityFrames - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(capacityFrames), capacityFrames, "The ring holds a power of two frames");
        _capacity = capacityFrames;
        _mask = capacityFrames - 1;
        _data = (float*)NativeMemory.AllocZeroed((nuint)capacityFrames * 2, sizeof(float));
    }

    public int CapacityFrames => _capacity;

    /// <summary>Frames written and not yet read.</summary>
    public int QueuedFrames => (int)(Volatile.Read(ref _written) - Volatile.Read(ref _read));

    /// <summary>Times the reader asked for more than was there.</summary>
    public long Underruns => Volatile.Read(ref _underruns);

    /// <summary>Frames the reader has taken so far.</summary>
    public long FramesRead => Volatile.Read(ref _read);

    /// <summary>Writer side: appends as many whole frames as fit and returns how many did.</summary>
    public int Write(ReadOnlySpan<float> interleavedStereo)
    {
        var data = _data;
        if (data is null) return 0;
        var written = _written;
        var free = _capacity - (int)(written - Volatile.Read(ref _read));
        var frames = Math.Min(interleavedStereo.Length / 2, free);
        var start = (int)(written & _mask);
        var first = Math.Min(frames, _capacity - start);
        interleavedStereo[..(first * 2)].CopyTo(new Span<float>(data + start * 2, first * 2));
        if (frames > first)
            interleavedStereo.Slice(first * 2, (frames - first) * 2).CopyTo(new Span<float>(data, (frames - first) * 2));
        Volatile.Write(ref _written, written + frames);
        return frames;
    }

    /// <summary>Reader side (the device callback): fills <paramref name="frames"/> stereo frames at <paramref name="destination"/>.</summary>
    public void Read(float* destination, int frames)
    {
        if (frames > 0) Read(new Span<float>(destination, frames * 2));
    }

    /// <summary>Reader side: fills <paramref name="interleavedStereo"/> with the oldest queued frames, silence past what was queued.</summary>
    public void Read(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        var output = interleavedStereo[..(frames * 2)];
        if (_data is null || frames == 0)
        {
            interleavedStereo.Clear();
            return;
        }
        var read = _read;
        var available = (int)(Volatile.Read(ref _written) - read);
        var take = Math.Min(frames, available);
        var start = (int)(read & _mask);
        var first = Math.Min(take, _capacity - start);
        new ReadOnlySpan<float>(_data + start * 2, first * 2).CopyTo(output);
        if (take > first)
            new ReadOnlySpan<float>(_data, (take - first) * 2).CopyTo(output[(first * 2)..]);
        if (take < frames)
        {
            output[(take * 2)..].Clear();
            Interlocked.Increment(ref _underruns);
        }
        Volatile.Write(ref _read, read + take);
    }

    /// <summary>Frees the ring; call only once neither side can touch it any more.</summary>
    public void Dispose()
    {
        var data = _data;
        _data = null;
        if (data is not null) NativeMemory.Free(data);
    }
}
