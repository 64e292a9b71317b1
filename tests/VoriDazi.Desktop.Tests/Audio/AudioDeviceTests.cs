/*
 * Exercises AudioDevice against a real GameEngine and its mixer, mostly through FakeAudioOutput,
 * where the test decides when frames are consumed. Speaker supplies a constant tone, so the value
 * of a pulled sample shows at which volume it was mixed. While a device is attached, pulled frames
 * move playback; without one, engine frames do, which AssertClipEndsWithFrames checks. Mixing runs
 * on another thread, so after a pull the tests wait for the queue to refill before reading on.
 */
using VoriDazi.Desktop.Audio;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests;

public sealed class AudioDeviceTests : IDisposable
{
    private const int Buffer = AudioDevice.BufferFrames;

    /// <summary>
    /// RethrowExceptions lets an exception raised inside the engine reach the test and fail it.
    /// </summary>
    private readonly GameEngine _engine = new(seed: 7) { RethrowExceptions = true };
    /// <summary>
    /// Read by the field initialiser, before a test body can change the variable. xUnit builds a
    /// new instance for each test.
    /// </summary>
    private readonly string? _savedSwitch = Environment.GetEnvironmentVariable(AudioDevice.DisableVariable);

    private AudioMixer Mixer => _engine.Audio;

    /// <summary>
    /// The variable belongs to the whole process, so the value found at the start goes back, or
    /// later tests would inherit this one's setting.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AudioDevice.DisableVariable, _savedSwitch);
        _engine.Dispose();
    }

    [Theory]
    [InlineData("1")]
    [InlineData("true")]
    public void Turned_off_by_the_environment_it_is_silent_and_the_mixer_keeps_frame_time(string value)
    {
        Environment.SetEnvironmentVariable(AudioDevice.DisableVariable, value);
        using var device = AudioDevice.TryOpen(Mixer);
        Assert.True(device.IsSilent);
        Assert.Contains(AudioDevice.DisableVariable, device.Description);
        Assert.False(Mixer.DeviceAttached);
        AssertClipEndsWithFrames();
    }

    /// <summary>
    /// Passes with or without a sound card: the device must be either silent and detached or
    /// audible and attached. The frame-clock check runs only in the silent case, because an
    /// attached device moves playback itself.
    /// </summary>
    [Fact]
    public void Opening_the_real_device_never_throws_and_without_one_the_game_plays_silently()
    {
        Environment.SetEnvironmentVariable(AudioDevice.DisableVariable, null);
        var device = AudioDevice.TryOpen(Mixer);
        try
        {
            Assert.False(string.IsNullOrEmpty(device.Description));
            // This machine has no sound card; where one exists the device must be attached and fed.
            Assert.Equal(!device.IsSilent, Mixer.DeviceAttached);
            if (device.IsSilent) AssertClipEndsWithFrames();
        }
        finally
        {
            // Disposed twice on purpose: the second call must do no harm.
            device.Dispose();
            device.Dispose();
        }
        Assert.False(Mixer.DeviceAttached);
    }

    [Fact]
    public void Two_buffers_are_queued_before_the_output_starts_and_the_frame_clock_stops_moving_playback()
    {
        var output = new FakeAudioOutput();
        var speaker = Speaker(0.5f);

        using var device = AudioDevice.Open(Mixer, output);
        Assert.NotNull(output.Ring);
        // Checked straight after Open with no wait, so both buffers must already be queued when
        // Open returns.
        Assert.Equal(2 * Buffer, device.QueuedFrames);
        Assert.Equal(2 * Buffer, device.TargetQueuedFrames);
        Assert.False(device.IsSilent);
        Assert.True(Mixer.DeviceAttached);

        _engine.Run(0.5f);
        // Half a second of frames leaves the speaker where the two mixed buffers put it, at 2 *
        // Buffer / OutputSampleRate seconds.
        Assert.Equal(2f * Buffer / AudioMixer.OutputSampleRate, speaker.time, 5);
        Assert.All(output.PullLeft(2 * Buffer), s => Assert.Equal(0.5f, s, 6));
        // Pulling exactly what was queued empties the ring but is not an underrun; only asking for
        // more is.
        Assert.Equal(0, device.Underruns);
    }

    [Fact]
    public void A_volume_or_mute_change_is_heard_after_at_most_the_two_queued_buffers()
    {
        var output = new FakeAudioOutput();
        var speaker = Speaker(0.5f);
        using var device = AudioDevice.Open(Mixer, output);

        output.PullLeft(300);               // the device plays a little: not yet room for a whole buffer
        Thread.Sleep(5);
        speaker.volume = 0.5f;
        // Whatever is queued now was mixed before the change and must still come out at 0.5. The
        // first buffer after it carries 0.5 * 0.5 = 0.25.
        var queued = device.QueuedFrames;
        Assert.InRange(queued, 1, 2 * Buffer);
        Assert.All(output.PullLeft(queued), s => Assert.Equal(0.5f, s, 6));
        Assert.True(output.WaitForQueued(Buffer));
        Assert.All(output.PullLeft(Buffer), s => Assert.Equal(0.25f, s, 6));

        // Let the mixer top the queue up and go idle, so no buffer is half-mixed at the old level when the mute lands.
        Assert.True(output.WaitForQueued(2 * Buffer));
        Thread.Sleep(5);
        speaker.mute = true;
        output.PullLeft(device.QueuedFrames);
        Assert.True(output.WaitForQueued(Buffer));
        Assert.All(output.PullLeft(Buffer), s => Assert.Equal(0f, s));
        Assert.Equal(0, device.Underruns);
    }

    [Fact]
    public void A_device_that_runs_dry_gets_a_deeper_queue()
    {
        var output = new FakeAudioOutput();
        Speaker(0.5f);
        using var device = AudioDevice.Open(Mixer, output);

        // Of the three buffers asked for, two are tone and the last is silence, which counts as
        // one underrun however many frames were short.
        var gulp = output.PullLeft(3 * Buffer);     // more than was queued
        Assert.Equal(1, device.Underruns);
        Assert.All(gulp[(2 * Buffer)..], s => Assert.Equal(0f, s));
        Assert.True(output.WaitForQueued(2 * Buffer));
        var until = DateTime.UtcNow.AddSeconds(2);
        while (device.TargetQueuedFrames < 3 * Buffer && DateTime.UtcNow < until) Thread.Sleep(1);
        // The target grows by one buffer, from two to three. It is polled above because the change
        // does not have to be visible as soon as the pull returns.
        Assert.Equal(3 * Buffer, device.TargetQueuedFrames);
        Assert.True(output.WaitForQueued(3 * Buffer));
        Assert.All(output.PullLeft(3 * Buffer), s => Assert.Equal(0.5f, s, 6));
    }

    [Fact]
    public void Dispose_stops_the_thread_releases_the_output_and_gives_time_back_to_the_frames()
    {
        var output = new FakeAudioOutput();
        var device = AudioDevice.Open(Mixer, output);
        // Nothing pulls from the output here, so the full queue keeps this count still. An equal
        // count 20 ms after Dispose shows that mixing has ended.
        var mixed = device.BuffersMixed;
        device.Dispose();

        Assert.True(output.Disposed);
        Assert.False(Mixer.DeviceAttached);
        Assert.True(device.IsSilent);
        Thread.Sleep(20);
        Assert.Equal(mixed, device.BuffersMixed);
        AssertClipEndsWithFrames();
    }

    /// <summary>
    /// A one-second loop at one level: it never runs out during a test, and each sample equals
    /// level times the volume in force when it was mixed.
    /// </summary>
    private AudioSource Speaker(float level)
    {
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        speaker.clip = AudioClip.Create("tone", Enumerable.Repeat(level, AudioMixer.OutputSampleRate).ToArray());
        speaker.loop = true;
        speaker.Play();
        return speaker;
    }

    /// <summary>With no device pulling audio, a half-second clip ends after half a second of frames.</summary>
    private void AssertClipEndsWithFrames()
    {
        var src = new GameObject("probe").AddComponent<AudioSource>();
        src.clip = AudioClip.Silent("half", 0.5f);
        src.Play();
        // 0.45 s is short of the clip's 0.5 s, and the further 0.1 s makes 0.55 s, so the end is
        // bracketed without depending on an exact frame.
        _engine.Run(0.45f);
        Assert.True(src.isPlaying);
        _engine.Run(0.1f);
        Assert.False(src.isPlaying);
    }
}
