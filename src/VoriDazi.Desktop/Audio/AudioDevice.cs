using Raylib_cs;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The sound card, playing the engine's <see cref="AudioMixer"/>. <see cref="TryOpen"/> never fails:
/// on a machine without sound (or with <c>VORIDAZI_NO_AUDIO=1</c>) it gives a silent device that
/// does nothing, and the mixer keeps time from the frames instead.
/// <para>
/// A real device is a raylib audio stream at 44,100 Hz, 32-bit float, stereo. A mixing thread
/// mixes buffers of <see cref="BufferFrames"/> (11.6 ms) into a lock-free ring and keeps about two
/// of them queued; raylib's audio callback copies from the ring exactly what the hardware asks
/// for. So a volume or mute change is heard within about two buffers (23 ms) on a device that
/// takes small gulps; one that takes bigger gulps gets a deeper queue (see <see cref="QueuedFrames"/>).
/// </para>
/// </summary>
public sealed class AudioDevice : IDisposable
{
    /// <summary>Environment variable that, set to 1, keeps the game off the sound card.</summary>
    public const string DisableVariable = "VORIDAZI_NO_AUDIO";

    public const int SampleRate = AudioMixer.OutputSampleRate;

    /// <summary>Frames in one mixed buffer (512 frames = 11.6 ms at 44,100 Hz).</summary>
    public const int BufferFrames = 512;

    private const int RingFrames = 16384;

    private readonly AudioRing? _ring;
    private readonly IAudioOutput? _output;
    private readonly AudioFeeder? _feeder;
    private readonly bool _ownsRaylibAudio;
    private readonly string _description;
    private int _disposed;

    private AudioDevice(string description)
    {
        _description = description;
    }

    private AudioDevice(AudioMixer mixer, IAudioOutput output, bool ownsRaylibAudio, string description)
    {
        _output = output;
        _ownsRaylibAudio = ownsRaylibAudio;
        _description = description;
        _ring = new AudioRing(RingFrames);
        _feeder = new AudioFeeder(mixer, _ring, BufferFrames);
        _feeder.Start();
        output.Start(_ring);
    }

    /// <summary>True when nothing reaches a speaker (no device, sound turned off, or mixing failed).</summary>
    public bool IsSilent => _feeder is null || !_feeder.IsRunning;

    /// <summary>What was opened, or why the device is silent, for the log.</summary>
    public string Description =>
        _feeder?.Failure is { } failure ? $"sound device stopped ({failure.GetType().Name}: {failure.Message})" : _description;

    /// <summary>Buffers mixed for the device so far.</summary>
    public long BuffersMixed => _feeder?.BuffersMixed ?? 0;

    /// <summary>Frames mixed and waiting for the device right now: how far the sound trails the game.</summary>
    public int QueuedFrames => _ring?.QueuedFrames ?? 0;

    /// <summary>How many frames the mixing thread keeps queued at most (grows when the device runs dry).</summary>
    public int TargetQueuedFrames => _feeder?.TargetQueuedFrames ?? 0;

    /// <summary>Times the device asked for frames that were not mixed yet (heard as a dropout).</summary>
    public long Underruns => _ring?.Underruns ?? 0;

    /// <summary>
    /// Opens the default sound device and starts playing <paramref name="mixer"/> on it; returns a
    /// silent device instead when there is none, sound is turned off, or anything goes wrong.
    /// </summary>
    public static AudioDevice TryOpen(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (IsDisabledByEnvironment())
            return new AudioDevice($"sound off ({DisableVariable}=1)");

        var initialised = false;
        RaylibAudioOutput? output = null;
        try
        {
            Raylib.InitAudioDevice();
            initialised = Raylib.IsAudioDeviceReady();
            if (!initialised) return new AudioDevice("no sound device: playing silently");
            output = RaylibAudioOutput.TryCreate(SampleRate, BufferFrames);
            if (output is null)
            {
                Raylib.CloseAudioDevice();
                return new AudioDevice("the sound device refused an audio stream: playing silently");
            }
            return new AudioDevice(mixer, output, ownsRaylibAudio: true,
                $"sound device open: {SampleRate} Hz float stereo, {BufferFrames}-frame buffers");
        }
        catch (Exception e)
        {
            try
            {
                output?.Dispose();
                if (initialised) Raylib.CloseAudioDevice();
            }
            catch (Exception)
            {
                // already failing: the silent device below is all that matters
            }
            mixer.DeviceAttached = false;
            return new AudioDevice($"sound device failed ({e.GetType().Name}: {e.Message}): playing silently");
        }
    }

    /// <summary>Plays <paramref name="mixer"/> into another output (tests read the ring through a stand-in).</summary>
    internal static AudioDevice Open(AudioMixer mixer, IAudioOutput output, string description = "test output") =>
        new(mixer, output, ownsRaylibAudio: false, description);

    internal static bool IsDisabledByEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(DisableVariable)?.Trim();
        return value is not null && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Stops the mixing thread, unloads the stream and closes the device. Safe to call twice.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _feeder?.Dispose();
        _output?.Dispose();       // after this the device thread no longer reads the ring
        if (_ownsRaylibAudio) Raylib.CloseAudioDevice();
        // The ring is freed only once the mixing thread is gone: one the machine starved past the
        // wait may still write to it, and a little memory left behind beats writing to freed memory.
        if (_feeder is null || !_feeder.ThreadAlive) _ring?.Dispose();
    }

    public override string ToString() => Description;
}
