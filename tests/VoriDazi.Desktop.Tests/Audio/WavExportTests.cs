/*
 * Checks the WAV bytes WavWriter produces and the folder SoundExport fills. Write turns a clip
 * into bytes in memory, and Read parses them independently of the writer, asserting the fixed
 * layout on the way, so every test that calls Read checks the chunk tags too. Hand-made clips test
 * the header and rounding; clips from SoundLibrary test length, peak level and file names.
 */
using System.Buffers.Binary;
using System.Text;
using VoriDazi.Desktop.Audio;
using VoriDazi.Engine;
using VoriDazi.Game.Content;

namespace VoriDazi.Desktop.Tests;

/// <summary>WAV files the desktop writes from the game's clips: a header other tools read, every sample, every clip exported.</summary>
public class WavExportTests
{
    private sealed record Wav(int Format, int Channels, int SampleRate, int ByteRate, int BlockAlign, int Bits, short[] Samples, int RiffSize);

    private static Wav Read(byte[] bytes)
    {
        var s = bytes.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(bytes, 12, 4));
        // A 16-byte format chunk puts the data tag at 36, its size at 40 and the first sample at
        // 44. The fixed offsets below hold only for that layout.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(s[40..]);
        // The data must run to the end of the file, with no chunk after it.
        Assert.Equal(bytes.Length - 44, dataBytes);
        var samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(44 + 2 * i)..]);
        return new Wav(BinaryPrimitives.ReadInt16LittleEndian(s[20..]), BinaryPrimitives.ReadInt16LittleEndian(s[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(s[24..]), BinaryPrimitives.ReadInt32LittleEndian(s[28..]),
            BinaryPrimitives.ReadInt16LittleEndian(s[32..]), BinaryPrimitives.ReadInt16LittleEndian(s[34..]), samples,
            BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
    }

    /// <summary>
    /// Single makes a missing or duplicated value name fail here rather than test the wrong clip.
    /// </summary>
    private static AudioClip Synthesised(string valueName) =>
        SoundLibrary.Get(SoundLibrary.AllClips().Single(e => e.ValueName == valueName));

    private static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 44100)]
    [InlineData(1, 22050)]
    public void Header_describes_16_bit_pcm(int channels, int rate)
    {
        // Six frames whatever the channel count. In stereo that is 12 samples or 24 data bytes,
        // with a block of 4 bytes and, at 44100 Hz, 176400 bytes a second.
        var clip = AudioClip.Create("t", new float[6 * channels], channels, rate);
        var wav = Read(Write(clip));
        Assert.Equal(1, wav.Format);
        Assert.Equal(channels, wav.Channels);
        Assert.Equal(rate, wav.SampleRate);
        Assert.Equal(16, wav.Bits);
        Assert.Equal(2 * channels, wav.BlockAlign);
        Assert.Equal(rate * 2 * channels, wav.ByteRate);
        Assert.Equal(6 * channels, wav.Samples.Length);
        // The RIFF size leaves out its own tag and size field, 8 bytes, so a 44-byte header counts
        // as 36.
        Assert.Equal(36 + wav.Samples.Length * 2, wav.RiffSize);
    }

    [Fact]
    public void Samples_round_trip_to_the_nearest_16_bit_step_interleaved()
    {
        float[] samples = { -1f, 1f, -0.5f, 0.25f, 0f, 0.999f, 1e-6f, -0.3333f };
        var wav = Read(Write(AudioClip.Create("s", samples, 2)));
        // The scale is 32767 on both sides, so -1 gives -32767 and not -32768. For example 0.25 *
        // 32767 = 8191.75 becomes 8192, and 1e-6 falls below half a step and becomes 0.
        Assert.Equal(new short[] { -32767, 32767, -16384, 8192, 0, 32734, 0, -10921 }, wav.Samples);
        for (var i = 0; i < samples.Length; i++) Assert.InRange(wav.Samples[i] / 32767f - samples[i], -0.5f / 32767f, 0.5f / 32767f);
    }

    [Fact]
    public void A_synthesised_clip_keeps_its_length_and_shape()
    {
        var clip = Synthesised("SFX_UI_COINCOLLECT");
        var wav = Read(Write(clip));
        // Frames equal samples only because this clip has one channel; a stereo clip would need
        // the product used in the export test.
        Assert.Equal(clip.frameCount, wav.Samples.Length);
        // Widened to int first, because Math.Abs on a short throws for -32768.
        var peak = wav.Samples.Max(v => Math.Abs((int)v)) / 32767f;
        Assert.InRange(peak, AudioMetrics.Peak(clip) - 1e-4f, AudioMetrics.Peak(clip) + 1e-4f);
    }

    [Fact]
    public void Export_writes_every_clip_as_its_value_name()
    {
        var dir = Path.Combine(Path.GetTempPath(), "voridazi-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = SoundExport.ExportAll(dir);
            var entries = SoundLibrary.AllClips();
            Assert.Equal(entries.Count, written.Count);
            // Both sides are sorted, since Directory.GetFiles promises no order. Comparing whole
            // lists also catches a file that should not be there.
            Assert.Equal(entries.Select(e => e.ValueName + ".wav").OrderBy(n => n, StringComparer.Ordinal),
                Directory.GetFiles(dir).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal));
            foreach (var name in new[] { "SFX_UI_BUTTON", "SFX_GAMEPLAY_SHOWER", "M_BACKGROUND_HOMESCENE" })
            {
                var clip = Synthesised(name);
                var wav = Read(File.ReadAllBytes(Path.Combine(dir, name + ".wav")));
                Assert.Equal(clip.channels, wav.Channels);
                Assert.Equal(clip.frameCount * clip.channels, wav.Samples.Length);
            }
        }
        finally
        {
            // The folder may not exist if the export failed early, and an exception from Delete
            // would then hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
