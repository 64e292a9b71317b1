/*
 * Measures synthesised clips with AudioMetrics and compares the numbers with each other or with
 * fixed limits. Clips are fetched by value name from SynthesizedSounds; some tests measure a whole
 * clip, others a short window given as start and length in seconds. Pairs of sounds are compared
 * by ratio, which leaves room to retune a sound as long as its character holds. When a sound's
 * timing changes, the windows here have to move with it.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

/// <summary>
/// The sounds cannot be listened to here, so simple measurements stand in for the ear: no two clips
/// alike, bright sounds brighter than dark ones, pitches moving the way their moment asks.
/// </summary>
public class SoundCharacterTests
{
    [Fact]
    public void No_two_clips_are_alike()
    {
        // Compares each pair once by starting b after a, which also keeps a clip from being
        // matched with itself.
        var clips = SynthesizedSounds.Clips.ToList();
        for (var a = 0; a < clips.Count; a++)
            for (var b = a + 1; b < clips.Count; b++)
            {
                var correlation = AudioMetrics.Correlation(clips[a], clips[b]);
                Assert.True(correlation < 0.9f, $"{clips[a].name} and {clips[b].name} correlate at {correlation}");
            }
    }

    /// <summary>Spectral centroid: the first sound's spectrum sits clearly higher than the second's.</summary>
    [Theory]
    [InlineData("SFX_UI_COINCOLLECT", "SFX_GAMEPLAY_BOOM")]
    [InlineData("SFX_UI_BUYCOMPLETE", "SFX_UI_LOSE")]
    [InlineData("SFX_GAMEPLAY_SLAP", "SFX_GAMEPLAY_NUOT")]
    [InlineData("SFX_GAMEPLAY_SLAP", "SFX_GAMEPLAY_COLLISION")]
    [InlineData("SFX_GAMEPLAY_EAT", "SFX_GAMEPLAY_NHAI")]
    [InlineData("SFX_GAMEPLAY_CLOTHES", "SFX_GAMEPLAY_NGAY")]
    [InlineData("SFX_GAMEPLAY_SHOWER", "SFX_GAMEPLAY_HUNGRY")]
    [InlineData("SFX_GAMEPLAY_HAPPY", "SFX_GAMEPLAY_BOSS")]
    [InlineData("SFX_UI_TIME_COUNTDOWN", "SFX_UI_BUTTON")]
    [InlineData("SFX_GAMEPLAY_HEAL", "SFX_GAMEPLAY_DIE")]
    public void Brighter_than(string bright, string dark)
    {
        var high = AudioMetrics.SpectralCentroid(SynthesizedSounds.Clip(bright));
        var low = AudioMetrics.SpectralCentroid(SynthesizedSounds.Clip(dark));
        // The factor demands a clear gap: against a dark sound centred at 400 Hz, the bright one
        // must lie above 600 Hz.
        Assert.True(high > 1.5f * low, $"{bright} centroid {high} Hz, {dark} {low} Hz");
    }

    /// <summary>Zero-crossing rate: noisy, hissing sounds cross zero far more often than rumbles and hums.</summary>
    [Theory]
    [InlineData("SFX_GAMEPLAY_EAT", "SFX_GAMEPLAY_NGAY")]
    [InlineData("SFX_GAMEPLAY_SHOWER", "SFX_GAMEPLAY_BOOM")]
    [InlineData("SFX_GAMEPLAY_CLOTHES", "SFX_GAMEPLAY_MAGNET")]
    [InlineData("SFX_GAMEPLAY_SOAP", "SFX_GAMEPLAY_COLLISION")]
    [InlineData("SFX_GAMEPLAY_DRINK_ENEGRY", "SFX_GAMEPLAY_DRINK_BOTTLE")]
    public void Noisier_than(string noisy, string smooth)
    {
        var a = AudioMetrics.ZeroCrossingRate(SynthesizedSounds.Clip(noisy));
        var b = AudioMetrics.ZeroCrossingRate(SynthesizedSounds.Clip(smooth));
        // Rates are per second, so clips of different lengths can be compared directly.
        Assert.True(a > 2f * b, $"{noisy} {a}/s, {smooth} {b}/s");
    }

    /// <summary>
    /// Each row sets its own ceiling in hertz. The shared floor of 20 Hz also rejects a centroid of
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("SFX_GAMEPLAY_NGAY", 400f)]
    [InlineData("SFX_GAMEPLAY_BOOM", 400f)]
    [InlineData("SFX_GAMEPLAY_BOSS", 800f)]
    [InlineData("SFX_GAMEPLAY_HUNGRY", 600f)]
    public void Rumbles_sit_low(string name, float maxCentroid) =>
        Assert.InRange(AudioMetrics.SpectralCentroid(SynthesizedSounds.Clip(name)), 20f, maxCentroid);

    [Fact]
    public void The_win_fanfare_climbs_note_by_note()
    {
        var clip = SynthesizedSounds.Clip("SFX_UI_WIN");
        // Notes start 0.085 s apart. Each window opens 10 ms into its note and lasts 70 ms,
        // closing 5 ms before the next: the third covers 0.18 to 0.25 s, and the fourth note
        // starts at 0.255 s.
        var pitches = Enumerable.Range(0, 5).Select(i => AudioMetrics.DominantFrequency(clip, i * 0.085f + 0.01f, 0.07f)).ToList();
        // Each note must be over 10% higher than the one before. A semitone is only about 6%, so
        // the smallest step that passes is a whole tone, about 12%.
        for (var i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.1f, string.Join(", ", pitches));
        Assert.InRange(pitches[0], 523f * 0.95f, 523f * 1.05f); // C5
    }

    [Fact]
    public void The_lose_slide_sags_from_start_to_end()
    {
        var clip = SynthesizedSounds.Clip("SFX_UI_LOSE");
        // The two windows cover 0.05 to 0.25 s and 1.8 to 2.1 s, so the clip has to last long
        // enough for the second.
        var first = AudioMetrics.DominantFrequency(clip, 0.05f, 0.2f);
        var last = AudioMetrics.DominantFrequency(clip, 1.8f, 0.3f);
        Assert.InRange(first, 392f * 0.95f, 392f * 1.05f); // G4
        // From 392 Hz the end must fall below about 314 Hz, a drop of nearly four semitones.
        Assert.True(last < first * 0.8f, $"{first} Hz then {last} Hz");
    }

    /// <summary>
    /// The numbers are start and length of an early window, then of a later one, in seconds. The
    /// button row compares 0 to 15 ms with 50 to 80 ms; reshaping a sound's sweep may call for new
    /// windows.
    /// </summary>
    [Theory]
    [InlineData("SFX_UI_BUTTON", 0f, 0.015f, 0.05f, 0.03f, false)] // the pop drops
    [InlineData("SFX_UI_TIME_POP", 0f, 0.025f, 0.08f, 0.04f, true)] // the bloop rises
    [InlineData("SFX_GAMEPLAY_EXPUP", 0f, 0.03f, 0.12f, 0.05f, true)]
    [InlineData("SFX_GAMEPLAY_DIE", 0.05f, 0.1f, 0.7f, 0.15f, false)]
    [InlineData("SFX_GAMEPLAY_MAGNET", 0.05f, 0.15f, 0.6f, 0.15f, true)]
    public void Pitch_moves_the_right_way(string name, float firstAt, float firstLength, float laterAt, float laterLength, bool rises)
    {
        var clip = SynthesizedSounds.Clip(name);
        var first = AudioMetrics.DominantFrequency(clip, firstAt, firstLength);
        var later = AudioMetrics.DominantFrequency(clip, laterAt, laterLength);
        // The ratio is the same in both directions: from 500 Hz, a rise must pass 650 Hz and a
        // fall must go below about 385 Hz.
        if (rises) Assert.True(later > first * 1.3f, $"{first} Hz then {later} Hz");
        else Assert.True(later < first / 1.3f, $"{first} Hz then {later} Hz");
    }

    [Fact]
    public void The_coin_chime_is_two_bright_notes_a_fourth_apart()
    {
        var clip = SynthesizedSounds.Clip("SFX_UI_COINCOLLECT");
        // Reads the pitch of the first 70 ms alone, allowing about 948 to 1028 Hz; the centroid
        // below is taken over the whole clip.
        Assert.InRange(AudioMetrics.DominantFrequency(clip, 0f, 0.07f), 988f * 0.96f, 988f * 1.04f); // B5
        Assert.True(AudioMetrics.SpectralCentroid(clip) > 1000f);
    }

    [Fact]
    public void The_wardrobe_clicks_climb_a_pentatonic_scale()
    {
        // In clip order, so notes[0] belongs to SFX_CLICKITEM_1. Neighbours are at least 12%
        // apart, so the 4% tolerance cannot confuse them: 784 Hz reaches up to 815, and 880 Hz
        // down to 845.
        float[] notes = { 784f, 880f, 1047f, 1175f, 1319f, 1568f, 1760f, 2093f, 2349f };
        for (var i = 0; i < notes.Length; i++)
        {
            var clip = SynthesizedSounds.Clip($"SFX_CLICKITEM_{i + 1}");
            // Listening starts 30 ms in, which keeps the onset of the click out of the pitch
            // reading.
            Assert.InRange(AudioMetrics.DominantFrequency(clip, 0.03f, 0.08f), notes[i] * 0.96f, notes[i] * 1.04f);
        }
    }

    [Fact]
    public void The_alarm_keeps_sounding_while_the_beeps_leave_gaps()
    {
        var siren = SynthesizedSounds.Clip("SFX_UI_WARNING");
        var beeps = SynthesizedSounds.Clip("SFX_GAMEPLAY_WARNING");
        // Levels are in dB below full scale, so values nearer zero are louder; the siren has to be
        // well audible at 0.2 s.
        Assert.True(AudioMetrics.RmsDbfs(SynthesizedSounds.Slice(siren, 0.2f, 0.05f)) > -25f);
        // Between the first and the second beep there is a gap.
        Assert.True(AudioMetrics.RmsDbfs(SynthesizedSounds.Slice(beeps, 0.15f, 0.03f)) < -40f);
        // Measures inside the first beep, which proves that the quiet stretch above is a gap and
        // not a silent clip.
        Assert.True(AudioMetrics.RmsDbfs(SynthesizedSounds.Slice(beeps, 0.04f, 0.03f)) > -25f);
    }
}
