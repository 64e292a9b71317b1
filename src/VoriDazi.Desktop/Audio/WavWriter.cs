/*
 * Lays out a complete WAV file in one byte array, a 44-byte header followed by the samples, and
 * hands it to the stream in a single write; the path overload only opens the file and passes it
 * on.
 */
using System.Buffers.Binary;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files (RIFF, little-endian), interleaved when stereo.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static void Write(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.samples;
        var dataBytes = samples.Length * 2;
        var blockAlign = clip.channels * 2;
        var buffer = new byte[HeaderBytes + dataBytes];
        var span = buffer.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes (the tag and this field), hence 44 - 8 = 36:
        // 200 samples make 400 data bytes, 436 here and a 444-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);        // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);         // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.sampleRate);
        // Bytes per second: 44,100 Hz stereo has 4-byte frames, which gives 176,400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);        // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps loud samples from wrapping in the cast to short: 2.5 is stored
            // as 32767, and -1 as -32767.
            var v = (int)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], (short)v);
        }
        stream.Write(buffer, 0, buffer.Length);
    }

    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }
}
