/*
 * Checks how sample data becomes a clip: Create copies and cleans the samples, derives the frame
 * count and length, and rejects layouts that cannot be played. Silent builds an empty-sounding
 * clip from a duration.
 */
namespace VoriDazi.Engine.Tests;

public sealed class AudioClipTests
{
    [Fact]
    public void Create_copies_the_samples_clamps_them_and_reports_its_length()
    {
        var source = new[] { 0.5f, -2f, float.NaN, 3f, 0.25f, -0.25f };
        var clip = AudioClip.Create("SFX_TEST", source, channels: 2, sampleRate: 22050);
        // Changing the source afterwards shows that the clip holds its own copy; the first sample
        // must still read 0.5.
        source[0] = 0.9f;

        Assert.Equal("SFX_TEST", clip.name);
        Assert.Equal(2, clip.channels);
        Assert.Equal(22050, clip.sampleRate);
        // Six samples in two channels are three frames, and the length follows from frames, not
        // samples.
        Assert.Equal(3, clip.frameCount);
        Assert.Equal(3f / 22050f, clip.length, 6);
        // Values outside -1 to 1 are clamped and NaN becomes silence.
        Assert.Equal(new[] { 0.5f, -1f, 0f, 1f, 0.25f, -0.25f }, clip.samples.ToArray());
    }

    [Fact]
    public void Defaults_are_mono_at_44100_and_silent_clips_last_as_asked()
    {
        var clip = AudioClip.Create("m", new float[44100]);
        Assert.Equal(1, clip.channels);
        Assert.Equal(44100, clip.sampleRate);
        Assert.Equal(1f, clip.length, 6);

        var silent = AudioClip.Silent("quiet", 0.5f);
        Assert.Equal(22050, silent.frameCount);
        Assert.Equal(0.5f, silent.length, 6);
        Assert.All(silent.samples.ToArray(), s => Assert.Equal(0f, s));
        // A negative duration gives an empty clip and does not throw.
        Assert.Equal(0, AudioClip.Silent("none", -1f).frameCount);
    }

    [Theory]
    [InlineData(4, 0, 44100)]   // no such channel count
    [InlineData(3, 3, 44100)]
    [InlineData(4, 1, 0)]       // no sample rate
    [InlineData(3, 2, 44100)]   // half a stereo frame
    public void Create_rejects_impossible_layouts(int sampleCount, int channels, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, sampleRate));
    }
}
