using Raylib_cs;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// A raylib audio stream at 44,100 Hz, 32-bit float, stereo. raylib keeps two buffers of
/// <see cref="BufferFrames"/> each and refills whichever one has finished playing, so at most two
/// buffers (about 46 ms) are ever queued ahead of the speaker.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream, int bufferFrames)
    {
        _stream = stream;
        BufferFrames = bufferFrames;
    }

    public int BufferFrames { get; }

    /// <summary>Loads the stream on the already opened raylib audio device; null when raylib could not make it.</summary>
    public static RaylibAudioOutput? TryCreate(int sampleRate, int bufferFrames)
    {
        // The buffer size is a raylib-wide default read when a stream is made: set it for ours,
        // then give the default back so other streams get raylib's own choice.
        Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
        AudioStream stream;
        try
        {
            stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        }
        finally
        {
            Raylib.SetAudioStreamBufferSizeDefault(0);
        }
        if (!Raylib.IsAudioStreamValid(stream)) return null;
        return new RaylibAudioOutput(stream, bufferFrames);
    }

    public bool NeedsBuffer => !_disposed && Raylib.IsAudioStreamProcessed(_stream);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (_disposed) return;
        var frames = Math.Min(interleavedStereo.Length / 2, BufferFrames);
        fixed (float* data = interleavedStereo)
            Raylib.UpdateAudioStream(_stream, data, frames);
    }

    public void Start()
    {
        if (!_disposed) Raylib.PlayAudioStream(_stream);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}
