using Raylib_cs;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Audio;

/// <summary>
/// The sound card, playing the engine's <see cref="AudioMixer"/>. <see cref="TryOpen"/> never fails:
/// on a machine without sound (or with <c>VORIDAZI_NO_AUDIO=1</c>) it gives a silent device that
/// does nothing, and the mixer keeps time from the frames instead. A real device is a raylib audio
/// stream (44,100 Hz, 32-bit float, stereo, two buffers of 1,024 frames ≈ 23 ms each) fed by its
/// own thread, so a volume or mute change is heard from the next buffer on.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    /// <summary>Environment variable that, set to 1, keeps the game off the sound card.</summary>
    public const string DisableVariable = "VORIDAZI_NO_AUDIO";

    public const int SampleRate = AudioMixer.OutputSampleRate;

    /// <summary>Frames in one stream buffer (1,024 frames = 23.2 ms at 44,100 Hz).</summary>
    public const int BufferFrames = 1024;

    private readonly IAudioOutput? _output;
    private readonly AudioFeeder? _feeder;
    private readonly bool _ownsRaylibAudio;
    private int _disposed;

    private readonly string _description;

    private AudioDevice(string description)
    {
        _description = description;
    }

    private AudioDevice(AudioMixer mixer, IAudioOutput output, bool ownsRaylibAudio, string description)
    {
        _output = output;
        _ownsRaylibAudio = ownsRaylibAudio;
        _description = description;
        _feeder = new AudioFeeder(mixer, output);
        _feeder.Start();
    }

    /// <summary>True when nothing reaches a speaker (no device, sound turned off, or the device failed).</summary>
    public bool IsSilent => _feeder is null || !_feeder.IsRunning;

    /// <summary>What was opened, or why the device is silent, for the log.</summary>
    public string Description =>
        _feeder?.Failure is { } failure ? $"sound device stopped ({failure.GetType().Name}: {failure.Message})" : _description;

    /// <summary>Buffers mixed and handed to the device so far.</summary>
    public long BuffersMixed => _feeder?.BuffersMixed ?? 0;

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

    /// <summary>Plays <paramref name="mixer"/> on another output (tests feed a stand-in through it).</summary>
    internal static AudioDevice Open(AudioMixer mixer, IAudioOutput output, string description = "test output") =>
        new(mixer, output, ownsRaylibAudio: false, description);

    internal static bool IsDisabledByEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(DisableVariable)?.Trim();
        return value is not null && (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Stops the feeding thread, unloads the stream and closes the device. Safe to call twice.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _feeder?.Dispose();
        _output?.Dispose();
        if (_ownsRaylibAudio) Raylib.CloseAudioDevice();
    }

    public override string ToString() => Description;
}
