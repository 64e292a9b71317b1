using VoriDazi.Desktop.Audio;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests;

public sealed class AudioDeviceTests : IDisposable
{
    private readonly GameEngine _engine = new(seed: 7) { RethrowExceptions = true };
    private readonly string? _savedSwitch = Environment.GetEnvironmentVariable(AudioDevice.DisableVariable);

    private AudioMixer Mixer => _engine.Audio;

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

    [Fact]
    public void Opening_the_real_device_never_throws_and_without_one_the_game_plays_silently()
    {
        Environment.SetEnvironmentVariable(AudioDevice.DisableVariable, null);
        var device = AudioDevice.TryOpen(Mixer);
        try
        {
            Assert.False(string.IsNullOrEmpty(device.Description));
            // This machine has no sound card; where one exists the stream must be fed and attached.
            Assert.Equal(!device.IsSilent, Mixer.DeviceAttached);
            if (device.IsSilent) AssertClipEndsWithFrames();
        }
        finally
        {
            device.Dispose();
            device.Dispose();
        }
        Assert.False(Mixer.DeviceAttached);
    }

    [Fact]
    public void The_feeder_fills_both_buffers_before_starting_then_refills_each_played_one_with_the_mix()
    {
        var output = new FakeAudioOutput();
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        speaker.clip = AudioClip.Create("tone", Enumerable.Repeat(0.5f, 10_000).ToArray());
        speaker.Play();

        using var device = AudioDevice.Open(Mixer, output);
        Assert.True(output.Started);
        Assert.Equal(2, output.Submitted.Count);
        Assert.False(device.IsSilent);
        Assert.True(Mixer.DeviceAttached);

        // the frame clock no longer moves playback: the device's demand does
        _engine.Step(1f / 60f);
        Thread.Sleep(20);
        Assert.Equal(2, output.Submitted.Count);

        speaker.volume = 0.5f;
        output.PlayOneBuffer();
        Assert.True(output.WaitForSubmitted(3));
        var third = output.Submitted.ToArray()[2];
        Assert.All(third, s => Assert.Equal(0.25f, s, 6));   // the volume change is in the very next buffer
        Assert.Equal(3, device.BuffersMixed);

        speaker.mute = true;
        output.PlayOneBuffer();
        output.PlayOneBuffer();
        Assert.True(output.WaitForSubmitted(5));
        Assert.All(output.Submitted.ToArray()[4], s => Assert.Equal(0f, s));
        Assert.Equal(5 * 256f / AudioMixer.OutputSampleRate, speaker.time, 5);
    }

    [Fact]
    public void Dispose_stops_the_thread_releases_the_output_and_gives_time_back_to_the_frames()
    {
        var output = new FakeAudioOutput();
        var device = AudioDevice.Open(Mixer, output);
        device.Dispose();

        Assert.True(output.Disposed);
        Assert.False(Mixer.DeviceAttached);
        output.PlayOneBuffer();
        Thread.Sleep(30);
        Assert.Equal(2, output.Submitted.Count);
        AssertClipEndsWithFrames();
    }

    [Fact]
    public void A_failing_output_goes_silent_without_stopping_the_game()
    {
        var output = new FakeAudioOutput();
        using var device = AudioDevice.Open(Mixer, output);
        output.FailOnSubmit = true;
        output.PlayOneBuffer();

        var until = DateTime.UtcNow.AddSeconds(2);
        while (!device.IsSilent && DateTime.UtcNow < until) Thread.Sleep(1);
        Assert.True(device.IsSilent);
        Assert.Contains("device unplugged", device.Description);
        Assert.False(Mixer.DeviceAttached);
        AssertClipEndsWithFrames();
    }

    /// <summary>With no device pulling audio, a half-second clip ends after half a second of frames.</summary>
    private void AssertClipEndsWithFrames()
    {
        var src = new GameObject("probe").AddComponent<AudioSource>();
        src.clip = AudioClip.Silent("half", 0.5f);
        src.Play();
        _engine.Run(0.45f);
        Assert.True(src.isPlaying);
        _engine.Run(0.1f);
        Assert.False(src.isPlaying);
    }
}
