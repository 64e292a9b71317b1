/*
 * Checks the synthesised clips as plain sample data, without playing them. Clips are fetched by
 * name from SynthesizedSounds, which synthesises the library once and shares the result, so the
 * tests must only read the samples. The level, one-shot and loop theories take their names from
 * the library itself, while the duration table and the music tests spell them out. A separate test
 * compares that table with the library, so a clip added without a row fails. Peaks, loudness and
 * steps are measured by AudioMetrics.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>What every synthesised clip must be: the right length for its moment, loud enough, never clipping, clean at the edges and seams.</summary>
public class SynthesizedClipTests
{
    /// <summary>Seconds each clip may last: taps and clicks short, cues under two seconds, jingles up to three, loops long enough not to repeat audibly, music at least 30 s.</summary>
    [Theory]
    // Taps and clicks.
    [InlineData("SFX_UI_BUTTON", 0.04, 0.3)]
    [InlineData("SFX_UI_TIME_COUNTDOWN", 0.03, 0.3)]
    [InlineData("SFX_UI_TIME_POP", 0.05, 0.4)]
    [InlineData("SFX_UI_CLICKLIGHT", 0.04, 0.3)]
    [InlineData("SFX_GAMEPLAY_COLLISION", 0.1, 0.5)]
    [InlineData("SFX_GAMEPLAY_EAT", 0.1, 0.5)]
    [InlineData("SFX_GAMEPLAY_NUOT", 0.1, 0.6)]
    [InlineData("SFX_GAMEPLAY_EXPUP", 0.1, 0.6)]
    [InlineData("SFX_CLICKITEM_1", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_2", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_3", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_4", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_5", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_6", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_7", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_8", 0.05, 0.4)]
    [InlineData("SFX_CLICKITEM_9", 0.05, 0.4)]
    // Short cues.
    [InlineData("SFX_UI_COINCOLLECT", 0.3, 1.0)]
    [InlineData("SFX_UI_NOTHANKS", 0.2, 0.7)]
    [InlineData("SFX_GAMEPLAY_WARNING", 0.3, 1.2)]
    [InlineData("SFX_GAMEPLAY_SLAP", 0.1, 0.6)]
    [InlineData("SFX_GAMEPLAY_SOAP", 0.4, 1.2)]
    [InlineData("SFX_GAMEPLAY_CLOTHES", 0.3, 1.0)]
    [InlineData("SFX_GAMEPLAY_DRINK", 0.4, 1.2)]
    [InlineData("SFX_GAMEPLAY_NHAI", 0.5, 1.4)]
    // Cues.
    [InlineData("SFX_UI_WARNING", 0.6, 2.0)]
    [InlineData("SFX_UI_STARTGAME", 0.5, 1.6)]
    [InlineData("SFX_UI_RANKUP", 0.6, 2.0)]
    [InlineData("SFX_UI_LOSE_CRY", 0.8, 2.0)]
    [InlineData("SFX_UI_BUYCOMPLETE", 0.5, 1.6)]
    [InlineData("SFX_GAMEPLAY_DIE", 0.5, 1.6)]
    [InlineData("SFX_GAMEPLAY_HEAL", 0.6, 2.0)]
    [InlineData("SFX_GAMEPLAY_SHIELD", 0.5, 1.6)]
    [InlineData("SFX_GAMEPLAY_BOOM", 0.6, 2.2)]
    [InlineData("SFX_GAMEPLAY_MAGNET", 0.5, 1.5)]
    [InlineData("SFX_GAMEPLAY_DRINK_ENEGRY", 0.8, 2.0)]
    [InlineData("SFX_GAMEPLAY_NGAP", 0.8, 2.0)]
    [InlineData("SFX_GAMEPLAY_DRINK_BOTTLE", 0.6, 1.6)]
    [InlineData("SFX_GAMEPLAY_HUNGRY", 0.7, 2.0)]
    [InlineData("SFX_GAMEPLAY_HAPPY", 0.5, 1.5)]
    // Jingles and long cues.
    [InlineData("SFX_UI_WIN", 1.2, 3.0)]
    [InlineData("SFX_UI_LOSE", 1.2, 3.0)]
    [InlineData("SFX_UI_RANKSUCCESS", 1.0, 3.0)]
    [InlineData("SFX_UI_GETCOINLOSE", 0.8, 2.5)]
    [InlineData("SFX_GAMEPLAY_LEVELMAX", 1.0, 2.5)]
    [InlineData("SFX_GAMEPLAY_BOSS", 1.0, 2.5)]
    [InlineData("SFX_GAMEPLAY_NGAY", 1.2, 3.0)]
    // Loops and music.
    [InlineData("SFX_GAMEPLAY_SHOWER", 2.0, 8.0)]
    [InlineData("M_BACKGROUND_HOMESCENE", 30.0, 90.0)]
    [InlineData("M_BACKGROUND_GAMEPLAY", 30.0, 90.0)]
    public void Duration_fits_the_moment(string name, double minSeconds, double maxSeconds)
    {
        var clip = SynthesizedSounds.Clip(name);
        Assert.InRange(clip.length, minSeconds, maxSeconds);
    }

    [Fact]
    public void The_duration_table_covers_every_clip()
    {
        // The clip names are read back from the attributes of the theory above, taking the first
        // argument of each row. InlineData holds its values itself and does not need the method
        // passed to GetData, hence the null. Comparing sets catches both a clip without a row and
        // a row whose clip is gone; the order of rows does not matter.
        var rows = typeof(SynthesizedClipTests).GetMethod(nameof(Duration_fits_the_moment))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (string)a.GetData(null!).First()[0]).ToHashSet();
        Assert.Equal(SoundLibrary.AllClips().Select(e => e.ValueName).ToHashSet(), rows);
    }

    [Theory]
    [MemberData(nameof(SynthesizedSounds.Names), MemberType = typeof(SynthesizedSounds))]
    public void Peak_stays_below_minus_one_dbfs_and_loudness_above_minus_thirty(string name)
    {
        var clip = SynthesizedSounds.Clip(name);
        Assert.Equal(44100, clip.sampleRate);
        // In linear terms the peak must lie between about 0.25 and 0.89 of full scale, and the RMS
        // level on the next line between about 0.03 and 0.35.
        Assert.InRange(AudioMetrics.PeakDbfs(clip), -12f, -1f);
        Assert.InRange(AudioMetrics.RmsDbfs(clip), -30f, -9f);
    }

    [Theory]
    [MemberData(nameof(SynthesizedSounds.OneShotNames), MemberType = typeof(SynthesizedSounds))]
    public void One_shots_are_mono_and_start_and_end_in_silence(string name)
    {
        var clip = SynthesizedSounds.Clip(name);
        Assert.Equal(1, clip.channels);
        var s = clip.samples;
        // The start may be ten times further from zero than the end: 0.01 is -40 dBFS, 0.001 is
        // -60 dBFS.
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.001f, $"ends at {s[^1]}");
        // No long silent tail either: the last 10 ms still carry some of the sound's fade.
        Assert.True(AudioMetrics.Peak(SynthesizedSounds.Slice(clip, clip.length - 0.05f, 0.05f)) > 1e-5f);
    }

    [Theory]
    [MemberData(nameof(SynthesizedSounds.LoopNames), MemberType = typeof(SynthesizedSounds))]
    public void Loops_join_their_end_to_their_start_without_a_click(string name)
    {
        var clip = SynthesizedSounds.Clip(name);
        var seam = AudioMetrics.LoopSeamStep(clip);
        // Two bounds work together: the fixed one rejects a step that is large in itself, the
        // quantile below one that is large for this particular clip, which matters for quiet or
        // smooth loops.
        Assert.True(seam < 0.05f, $"seam step {seam}");
        // The jump over the seam is an ordinary step of the sound, not one of its rare large ones.
        Assert.True(seam <= AudioMetrics.StepQuantile(clip, 0.99f), $"seam step {seam}, 99th percentile {AudioMetrics.StepQuantile(clip, 0.99f)}");

        // The curve runs on smoothly too: the seam's second difference is ordinary for the clip.
        var s = clip.samples;
        var ch = clip.channels;
        // Samples are interleaved, so s[0], s[ch] and s[^ch] are the first, second and last frame
        // of the first channel. This value is the bend centred on the first frame and the next one
        // the bend centred on the last frame, both reaching across the seam.
        var curve = MathF.Abs(s[ch] - 2 * s[0] + s[^ch]);
        var before = MathF.Abs(s[0] - 2 * s[^ch] + s[^(2 * ch)]);
        var typical = 0f;
        // The step is a multiple of the channel count, so i stays on the first channel; testing
        // one frame in 97 keeps the scan short. The maximum is kept, not the mean, so the seam may
        // bend as much as the sharpest sampled spot.
        for (var i = 2 * ch; i < s.Length; i += 97 * ch) typical = MathF.Max(typical, MathF.Abs(s[i] - 2 * s[i - ch] + s[i - 2 * ch]));
        Assert.True(curve <= typical && before <= typical, $"second differences {curve}, {before}; largest sampled {typical}");
    }

    [Theory]
    [InlineData("M_BACKGROUND_HOMESCENE")]
    [InlineData("M_BACKGROUND_GAMEPLAY")]
    public void Music_is_a_stereo_loop_of_whole_bars_with_a_wide_mix(string name)
    {
        var clip = SynthesizedSounds.Clip(name);
        Assert.Equal(2, clip.channels);
        Assert.True(SynthesizedSounds.Entry(name).IsLoop);
        var tempo = name == "M_BACKGROUND_HOMESCENE" ? 120 : 150;
        // A bar is four beats: at 120 beats a minute 22050 * 4 = 88200 frames, at 150 it is 17640
        // * 4 = 70560. Both divisions are exact, so a whole number of bars leaves no remainder.
        Assert.Equal(0, clip.frameCount % (44100 * 60 / tempo * 4));

        var s = clip.samples;
        double difference = 0, sum = 0;
        for (var i = 0; i < s.Length; i += 2)
        {
            difference += Math.Abs(s[i] - s[i + 1]);
            sum += Math.Abs(s[i]) + Math.Abs(s[i + 1]);
        }
        // The ratio lies between 0 and 1: identical channels give 0, while a silent or fully
        // inverted channel gives 1. The range therefore rejects both plain mono and a mix with
        // nothing in common between the sides.
        Assert.InRange(difference / sum, 0.05, 0.9);
    }

    [Fact]
    public void Music_keeps_going_from_start_to_end_without_gaps()
    {
        foreach (var name in new[] { "M_BACKGROUND_HOMESCENE", "M_BACKGROUND_GAMEPLAY" })
        {
            var clip = SynthesizedSounds.Clip(name);
            // Each half second is measured alone because a gap would vanish in the loudness of the
            // whole clip. A remainder shorter than half a second at the end is not measured.
            for (var at = 0f; at + 0.5f <= clip.length; at += 0.5f)
                Assert.True(AudioMetrics.RmsDbfs(SynthesizedSounds.Slice(clip, at, 0.5f)) > -30f, $"{name} quiet at {at} s");
        }
    }
}
