using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// A raylib audio stream (44,100 Hz, 32-bit float, stereo) whose data comes from raylib's audio
/// callback: on the device's thread, each time the hardware wants frames, the callback copies
/// exactly that many out of the ring. raylib holds its audio lock around the callback, and the
/// stream is unloaded under the same lock, so after <see cref="Dispose"/> the callback is never
/// running and the ring can be freed.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    // raylib's callback takes no user pointer, so the ring it reads is kept here; one stream at a time.
    private static volatile AudioRing? s_ring;

    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Loads the stream on the already opened raylib audio device; null when raylib could not make it.</summary>
    public static RaylibAudioOutput? TryCreate(int sampleRate, int bufferFrames)
    {
        // The buffer size is a raylib-wide default read when a stream is made: set it for ours,
        // then give the default back so any other stream gets raylib's own choice.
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
        return new RaylibAudioOutput(stream);
    }

    public void Start(AudioRing ring)
    {
        if (_disposed) return;
        s_ring = ring;
        Raylib.SetAudioStreamCallback(_stream, &OnDeviceWantsFrames);
        Raylib.PlayAudioStream(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDeviceWantsFrames(void* buffer, uint frames)
    {
        var ring = s_ring;
        if (ring is not null) ring.Read((float*)buffer, (int)frames);
        else new Span<float>(buffer, (int)frames * 2).Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_ring = null;
        _stream = default;
    }
}
