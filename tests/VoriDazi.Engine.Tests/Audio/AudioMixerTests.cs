/*
 * Checks the mixer sample by sample: sources start clips, each Mix call sums the active voices
 * into a buffer, and the result is compared with a formula. Mixing is what moves playback forward,
 * so consecutive calls read consecutive stretches of sound and the order of calls matters. Ramps
 * give each frame its own value, (i + 1) * 1e-4, which reveals the exact read position, while
 * constants make volumes easy to read. Later tests cover allocation, mixing from another thread,
 * the voice limit and the log of started sounds.
 */
namespace VoriDazi.Engine.Tests;

public sealed class AudioMixerTests : AudioTest
{
    public AudioMixerTests() => mixer.DeviceAttached = true;

    [Fact]
    public void One_shots_started_together_sum_and_a_later_one_starts_at_its_own_offset()
    {
        var src = NewSource();
        var ramp = Ramp(1000);
        src.PlayOneShot(ramp);
        src.PlayOneShot(Constant(0.25f, 1000));

        AssertSamples(i => RampAt(i) + 0.25f, MixLeft(100));

        src.PlayOneShot(ramp);
        // The first two voices are 100 frames in while the new one begins at its first frame, so
        // the same ramp appears twice at different offsets.
        AssertSamples(i => RampAt(100 + i) + 0.25f + RampAt(i), MixLeft(100));
        Assert.Equal(3, mixer.VoiceCount);
    }

    [Fact]
    public void Mono_clips_reach_both_channels_and_stereo_clips_keep_their_sides()
    {
        var src = NewSource();
        src.PlayOneShot(AudioClip.Create("st", new[] { 0.1f, -0.2f, 0.3f, -0.4f }, channels: 2));
        src.PlayOneShot(Constant(0.5f, 2));
        // Left and right alternate: 0.1 + 0.5 and -0.2 + 0.5, then 0.3 + 0.5 and -0.4 + 0.5. Both
        // clips have two frames, so the third is silent.
        var expected = new[] { 0.6f, 0.3f, 0.8f, 0.1f, 0f, 0f };
        AssertSamples(i => expected[i], MixStereo(3));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 1f, 0.125f)]
    [InlineData(1f, 0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void Output_is_source_volume_times_one_shot_scale_times_master(float volume, float scale, float master, float expected)
    {
        var src = NewSource();
        src.volume = volume;
        mixer.MasterVolume = master;
        src.PlayOneShot(Constant(0.5f, 100), scale);
        // The clip's own 0.5 is a factor too: the fourth row gives 0.5 * 1 * 0.5 * 0.5 = 0.125.
        AssertSamples(_ => expected, MixLeft(50));
    }

    [Fact]
    public void Volume_changes_apply_to_sounds_already_playing_from_the_next_buffer()
    {
        var src = NewSource();
        src.clip = Constant(0.5f, 1000);
        src.Play();
        src.PlayOneShot(Constant(0.5f, 1000));
        AssertSamples(_ => 1f, MixLeft(10));
        src.volume = 0.2f;
        // Source volume acts on the clip and on the one shot already started: 0.2 * (0.5 + 0.5).
        // Halving the master then gives 0.1.
        AssertSamples(_ => 0.2f, MixLeft(10));
        mixer.MasterVolume = 0.5f;
        AssertSamples(_ => 0.1f, MixLeft(10));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Muting_silences_but_playback_moves_on(bool muteMaster)
    {
        var src = NewSource();
        src.clip = Ramp(1000);
        src.Play();
        src.PlayOneShot(Ramp(1000));
        if (muteMaster) mixer.MasterMute = true; else src.mute = true;

        AssertSamples(_ => 0f, MixLeft(300));
        Assert.True(src.isPlaying);
        Assert.Equal(300f / Rate, src.time, 6);

        if (muteMaster) mixer.MasterMute = false; else src.mute = false;
        // Both voices resume at frame 300, not where they were muted; the factor 2 is the clip
        // plus the one shot on the same ramp.
        AssertSamples(i => 2 * RampAt(300 + i), MixLeft(100));
    }

    [Fact]
    public void A_looping_clip_wraps_without_a_gap_and_stops_at_the_cycle_end_once_loop_is_cleared()
    {
        var src = NewSource();
        src.clip = Ramp(100);
        src.loop = true;
        src.Play();

        // Odd buffer sizes so the wrap falls inside buffers as well as on their edges.
        var mixed = MixLeft(37).Concat(MixLeft(163)).Concat(MixLeft(150)).ToArray();
        AssertSamples(i => RampAt(i % 100), mixed);
        Assert.True(src.isPlaying);

        src.loop = false;
        // After 350 frames the voice is 50 into its cycle, so it plays the remaining 50 and then
        // falls silent.
        AssertSamples(i => i < 50 ? RampAt(50 + i) : 0f, MixLeft(100));
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Between_the_last_and_first_frame_a_loop_interpolates_towards_its_start()
    {
        var src = NewSource();
        src.clip = AudioClip.Create("four", new[] { 0.1f, 0.2f, 0.3f, 0.4f });
        src.loop = true;
        src.pitch = 0.5f;
        src.Play();
        // At half speed the eighth output sits at position 3.5, between the last sample 0.4 and
        // the first 0.1, hence 0.25.
        var expected = new[] { 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.25f, 0.1f, 0.15f };
        AssertSamples(i => expected[i], MixLeft(10));
    }

    [Theory]
    [InlineData(2f, 44100)]
    [InlineData(1f, 22050)]   // a clip at half the output rate moves half a frame per output frame
    [InlineData(0.5f, 44100)]
    public void Pitch_and_sample_rate_set_the_read_speed_with_linear_interpolation(float pitch, int clipRate)
    {
        var src = NewSource();
        src.pitch = pitch;
        // Even at double speed, 100 output frames read no further than position 198, well within
        // the 400 samples.
        src.PlayOneShot(AudioClip.Create("r", Enumerable.Range(0, 400).Select(RampAt).ToArray(), sampleRate: clipRate));
        var speed = pitch * clipRate / (float)Rate;
        // RampAt is linear, so interpolating it at position p gives RampAt(p).
        AssertSamples(i => (i * speed + 1) * 1e-4f, MixLeft(100));
    }

    [Fact]
    public void Loud_sums_are_limited_to_full_scale_and_bad_values_never_reach_the_output()
    {
        var src = NewSource();
        src.volume = float.NaN;
        Assert.Equal(0f, src.volume);
        src.volume = 1f;
        src.pitch = float.NaN;
        Assert.Equal(1f, src.pitch);
        // Five voices at 0.9 and five at -0.2 sum to 3.5, which the limiter must bring to 1. An
        // infinite scale used as it is would produce NaN from the opposite signs, and one treated
        // as zero would give silence.
        for (var i = 0; i < 10; i++) src.PlayOneShot(Constant(i % 2 == 0 ? 0.9f : -0.2f, 100), float.PositiveInfinity);
        var mixed = MixStereo(50);
        Assert.All(mixed, s => Assert.True(float.IsFinite(s) && s is >= -1f and <= 1f));
        Assert.Equal(1f, mixed[0]);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var src = NewSource();
        src.clip = Ramp(50);
        src.loop = true;
        src.Play();
        for (var i = 0; i < 8; i++) src.PlayOneShot(Ramp(5000), 0.5f);
        var buffer = new float[2048];
        // A first mix outside the measurement absorbs one-time costs.
        mixer.Mix(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each buffer holds 1024 stereo frames, so the 5000-frame one shots end during the loop
        // and the measurement also covers voices finishing.
        for (var i = 0; i < 20; i++) mixer.Mix(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Sounds_played_after_earlier_ones_ended_reuse_their_voices_and_allocate_nothing()
    {
        var src = NewSource();
        var clip = Ramp(100);
        var buffer = new float[2048];
        // These four create the voices that later rounds reuse; without this warm-up the first
        // round would be charged for them.
        for (var i = 0; i < 4; i++) src.PlayOneShot(clip, 0.5f);
        mixer.Mix(buffer); // all four end within the buffer

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 4; i++) src.PlayOneShot(clip, 0.5f);
            mixer.Mix(buffer);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_device_thread_can_mix_while_the_main_thread_plays_stops_and_changes_volume()
    {
        var src = NewSource();
        var clip = Ramp(300);
        using var stop = new CancellationTokenSource();
        // Written by the device thread and read by the test after Join, so neither counter needs a
        // lock.
        var bad = 0;
        var buffers = 0;
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                mixer.Mix(buffer);
                foreach (var s in buffer) if (!float.IsFinite(s) || s is > 1f or < -1f) bad++;
                buffers++;
            }
        });
        device.Start();
        var until = DateTime.UtcNow.AddMilliseconds(200);
        var n = 0;
        while (DateTime.UtcNow < until)
        {
            src.PlayOneShot(clip, 0.5f);
            src.volume = (n % 10) / 10f;
            src.mute = n % 7 == 0;
            mixer.MasterVolume = 1f - (n % 5) / 10f;
            if (n % 13 == 0) src.Stop();
            if (n % 17 == 0) { src.clip = clip; src.loop = n % 2 == 0; src.Play(); }
            _ = src.isPlaying;
            _ = src.time;
            n++;
        }
        stop.Cancel();
        // Waits for the thread to finish before the counters are read and the token source is
        // disposed.
        device.Join();
        Assert.Equal(0, bad);
        // Without this check the test would pass even if the thread had never mixed.
        Assert.True(buffers > 0);
        Assert.InRange(mixer.VoiceCount, 0, AudioMixer.MaxVoices);
    }

    [Fact]
    public void A_full_mixer_drops_its_oldest_one_shot_for_a_new_sound()
    {
        var src = NewSource();
        src.PlayOneShot(Constant(0.001f, 1000, "oldest"));
        // The fillers are silent, so the oldest sound is the one voice that can be heard. Had
        // another voice been dropped, the output would stay at 0.001.
        for (var i = 1; i < AudioMixer.MaxVoices; i++) src.PlayOneShot(Constant(0f, 1000));
        Assert.Equal(AudioMixer.MaxVoices, mixer.VoiceCount);
        src.PlayOneShot(Constant(0f, 1000, "newest"));
        Assert.Equal(AudioMixer.MaxVoices, mixer.VoiceCount);
        AssertSamples(_ => 0f, MixLeft(10));
    }

    [Fact]
    public void Started_sounds_log_names_and_effective_volumes_oldest_first_keeping_the_last_500()
    {
        var src = NewSource();
        src.volume = 0.8f;
        src.clip = Constant(0.1f, 10, "M_BACKGROUND");
        src.Play();
        src.PlayOneShot(Constant(0.1f, 10, "SFX_UI_BUTTON"), 0.5f);
        mixer.PlayOneShot(Constant(0.1f, 10, "SFX_COIN"), 0.75f);
        src.mute = true;
        // Muting does not lower the logged volume, and a delayed play is logged when it is called,
        // not when it is heard.
        src.PlayDelayed(1f);

        Assert.Equal(
            new[] { new StartedSound("M_BACKGROUND", 0.8f), new StartedSound("SFX_UI_BUTTON", 0.4f), new StartedSound("SFX_COIN", 0.75f), new StartedSound("M_BACKGROUND", 0.8f) },
            mixer.StartedSounds);

        // With the four above, 604 sounds have started. The log keeps the last 500, n100 to n599,
        // while the counter still includes those that fell out.
        for (var i = 0; i < 600; i++) src.PlayOneShot(AudioClip.Create($"n{i}", new float[1]));
        var log = mixer.StartedSounds;
        Assert.Equal(AudioMixer.StartedSoundsCapacity, log.Count);
        Assert.Equal("n100", log[0].Name);
        Assert.Equal("n599", log[^1].Name);
        Assert.Equal(604, mixer.StartedSoundCount);
    }
}
