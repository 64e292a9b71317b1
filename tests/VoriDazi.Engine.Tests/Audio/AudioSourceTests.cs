/*
 * Checks how an audio source starts, delays, pauses, seeks and stops its sounds, by reading mixed
 * samples, play state and the mixer's voice count. Playback moves in one of two ways, and each
 * test picks which: with `mixer.DeviceAttached` true only mixing moves it, otherwise stepping
 * engine frames does. The attach step therefore has to come before the samples or frames that are
 * meant to count. Ramp clips show which clip frame was heard, while constant clips show only when
 * sound is present.
 */
namespace VoriDazi.Engine.Tests;

public sealed class AudioSourceTests : AudioTest
{
    // 1/60 s of output is exactly 735 frames, so frame counts below are exact.
    private const int FrameSamples = Rate / 60;

    [Fact]
    public void Stop_ends_the_main_clip_a_pending_delay_and_every_one_shot_of_that_source_only()
    {
        mixer.DeviceAttached = true;
        var src = NewSource();
        var other = NewSource("other");
        src.clip = Ramp(1000);
        src.Play();
        src.PlayOneShot(Ramp(1000));
        src.PlayOneShot(Ramp(1000));
        other.PlayOneShot(Constant(0.25f, 1000));
        // Ten frames are mixed first so that `Stop` meets voices already under way, not just
        // queued ones.
        MixLeft(10);

        src.Stop();
        Assert.False(src.isPlaying);
        Assert.True(other.isPlaying);
        Assert.Equal(1, mixer.VoiceCount);
        // Voices add up in the mix, so a leftover ramp from `src` would push these samples off
        // 0.25.
        AssertSamples(_ => 0.25f, MixLeft(10));

        // The delayed start is paused before it is stopped, so `Stop` has to drop a voice that is
        // both pending and held. The one voice left is the one-shot of `other`.
        src.PlayDelayed(0.1f);
        src.Pause();
        src.Stop();
        Assert.Equal(1, mixer.VoiceCount);
        src.Play(); // a stopped source is no longer paused
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void PlayDelayed_is_silent_until_its_real_time_delay_has_passed_in_device_frames()
    {
        mixer.DeviceAttached = true;
        var src = NewSource();
        src.clip = Constant(0.5f, Rate);
        src.PlayDelayed(0.5f);
        Assert.True(src.isPlaying);

        var mixed = new List<float>();
        // The delay ends at frame 22,050, which is 50 frames into the 23rd buffer, so a start
        // rounded to a buffer edge would fail.
        for (var i = 0; i < 30; i++) mixed.AddRange(MixLeft(1000)); // the start falls inside a buffer
        AssertSamples(i => i < Rate / 2 ? 0f : 0.5f, mixed.ToArray());
        // `time` leaves the delay out: 30,000 - 22,050 = 7,950 clip frames played, about 0.18 s.
        Assert.Equal((30000 - Rate / 2) / (float)Rate, src.time, 5);
    }

    /// <summary>
    /// No device is attached, so frames drive playback. The 0 case would never leave the delay if
    /// scaled time were used, and the 4 case would end the clip early.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void Delays_and_clip_ends_follow_real_time_whatever_the_time_scale(float timeScale)
    {
        Time.timeScale = timeScale;
        var src = NewSource();
        src.clip = Constant(0.5f, Rate / 2);
        src.PlayDelayed(0.25f);

        Frames(15); // 0.25 s: the delay has just run out
        Assert.True(src.isPlaying);
        Assert.Equal(0f, src.time);
        Frames(15);
        Assert.Equal(0.25f, src.time, 4);
        // The clip lasts 30 frames after a delay of 15, so it ends at frame 45. The checks sit at
        // 44 and 46 to keep rounding on the exact frame from deciding the result.
        Frames(14);
        Assert.True(src.isPlaying);
        Frames(2);
        Assert.False(src.isPlaying);
        Assert.Equal(0f, src.time);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_delay_counted_partly_by_frames_and_partly_by_a_device_starts_on_time()
    {
        Time.timeScale = 0f;
        var src = NewSource();
        src.clip = Constant(0.5f, Rate);
        src.PlayDelayed(0.5f);
        // Uses up 0.25 s of the 0.5 s delay by frames, which leaves `Rate / 4` output frames for
        // the device to count.
        Frames(15);

        mixer.DeviceAttached = true;
        // These 60 frames last longer than the remaining delay, so counting them as well would
        // make the mix below start with sound.
        Frames(60); // the device now moves playback; frames no longer do
        AssertSamples(i => i < Rate / 4 ? 0f : 0.5f, MixLeft(Rate / 2));
    }

    [Fact]
    public void IsPlaying_clears_when_the_clip_or_the_last_one_shot_ends_with_no_device()
    {
        var src = NewSource();
        src.clip = AudioClip.Silent("half", 0.5f);
        src.Play();
        // Half a second is 30 frames, so 29 falls just short of the end and 31 just past it.
        Frames(29);
        Assert.True(src.isPlaying);
        Frames(2);
        Assert.False(src.isPlaying);

        // The main clip has ended, so `isPlaying` now rests on this three-frame one-shot alone:
        // still true after two frames, false after four.
        src.PlayOneShot(AudioClip.Create("blip", new float[FrameSamples * 3]));
        Frames(2);
        Assert.True(src.isPlaying);
        Frames(2);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        // Two seconds is four times the clip's length, so only looping can keep the source
        // playing.
        Frames(120);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void Pause_holds_every_voice_and_its_delay_and_UnPause_resumes_where_they_were()
    {
        var src = NewSource();
        src.clip = Ramp(2000);
        src.Play();
        src.PlayOneShot(Ramp(2000));
        mixer.DeviceAttached = true;
        MixLeft(100);

        src.Pause();
        Assert.False(src.isPlaying);
        // If the voices moved on silently during these 200 frames, the resumed samples below would
        // start at 300 and not at 100.
        AssertSamples(_ => 0f, MixLeft(200));
        Assert.Equal(100f / Rate, src.time, 6);

        src.UnPause();
        Assert.True(src.isPlaying);
        // Both voices started together on equal ramps, so the sum is double one ramp: the first
        // resumed sample is 2 * 0.0101.
        AssertSamples(i => 2 * RampAt(100 + i), MixLeft(100));

        // a paused delayed start stops counting down (no device this time)
        src.Stop();
        mixer.DeviceAttached = false;
        // A delay of 0.1 s is six frames. The 30 paused frames must not count, so three frames
        // after `UnPause` are too few and eight are enough.
        src.PlayDelayed(0.1f);
        src.Pause();
        Frames(30);
        src.UnPause();
        Frames(3);
        Assert.Equal(0f, src.time);
        Frames(5);
        Assert.True(src.time > 0f);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy object")]
    public void A_disabled_or_destroyed_source_stops_its_sounds(string how)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("speaker", parent.transform);
        var src = go.AddComponent<AudioSource>();
        src.clip = Ramp(Rate);
        // A looping clip and a one-second one-shot would both outlast the single frame below, so
        // reaching zero voices proves that the change stopped them.
        src.loop = true;
        src.Play();
        src.PlayOneShot(Ramp(Rate));
        Assert.Equal(2, mixer.VoiceCount);

        switch (how)
        {
            case "disable": src.enabled = false; break;
            case "deactivate": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": EngineObject.Destroy(src); break;
            case "destroy object": EngineObject.Destroy(go); break;
        }
        // Destruction is carried out at the end of a frame, so the two destroy cases need this
        // step before the checks.
        Frames(1);

        Assert.False(src.isPlaying);
        Assert.Equal(0, mixer.VoiceCount);
        // Playing on a disabled or destroyed source must neither throw nor add a voice.
        src.Play();
        src.PlayOneShot(Ramp(10));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void PlayOnAwake_starts_the_clip_each_time_the_source_is_enabled()
    {
        AudioSource src;
        AudioSource quiet;
        // Objects made inside this scope wake when it closes, so `clip` and `playOnAwake` are
        // already set when the source is first enabled.
        using (engine.BeginBuild())
        {
            src = NewSource();
            src.clip = Ramp(Rate);
            src.playOnAwake = true;
            quiet = NewSource("quiet");
            quiet.clip = Ramp(Rate);
        }
        Assert.True(src.isPlaying);
        Assert.False(quiet.isPlaying);

        src.enabled = false;
        Frames(10);
        src.enabled = true;
        Assert.True(src.isPlaying);
        // Enabling starts the clip afresh at zero and does not resume the earlier position.
        Assert.Equal(0f, src.time);
    }

    [Fact]
    public void Time_seeks_a_playing_clip_and_sets_where_the_next_play_begins()
    {
        mixer.DeviceAttached = true;
        var src = NewSource();
        src.clip = Ramp(2000);
        src.time = 500f / Rate;
        src.Play();
        AssertSamples(i => RampAt(500 + i), MixLeft(10));

        // Setting `time` during playback moves the running voice, so the next mixed sample is clip
        // frame 1000.
        src.time = 1000f / Rate;
        AssertSamples(i => RampAt(1000 + i), MixLeft(10));

        src.Play(); // Play restarts from the beginning; one-shots carry on
        src.PlayOneShot(Constant(0.5f, 100));
        AssertSamples(i => RampAt(i) + 0.5f, MixLeft(10));
        // The second restart rewinds the ramp to frame 0 while the one-shot, 10 of its 100 frames
        // in, still adds its 0.5.
        src.Play();
        AssertSamples(i => RampAt(i) + 0.5f, MixLeft(10));
    }
}
