/*
 * Turns a PNG file into one packed 32-bit value per pixel, so that tests can check size and
 * colours. Read walks the chunks, joins the compressed image data, inflates it, then undoes each
 * row's filter with the help of the row above and Paeth. Anything but 8-bit, non-interlaced RGB or
 * RGBA ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace VoriDazi.Desktop.Tests;

/// <summary>Decodes the 8-bit, non-interlaced RGB / RGBA PNG files the game writes, for checking screenshots.</summary>
public static class PngReader
{
    public sealed record Picture(int Width, int Height, uint[] Pixels)
    {
        public int DistinctColours() => Pixels.Distinct().Count();

        /// <summary>
        /// Rows are stored top to bottom without padding; x is not checked, so x equal to Width
        /// reads the next row's first pixel.
        /// </summary>
        public uint At(int x, int y) => Pixels[y * Width + x];
    }

    public static Picture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos < bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In the header chunk, byte 8 is the bit depth, byte 9 the colour type and byte 12
                // the interlace method.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit non-interlaced PNGs");
                colourType = data[9];
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 bytes are length, type and checksum, 4 each: a 13-byte IHDR at position 8
            // puts the next chunk at 33.
            pos += 12 + length;
        }
        var channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var pixels = new uint[width * height];
        var p = 0;
        for (var y = 0; y < height; y++)
        {
            var filter = src[p++];
            for (var i = 0; i < stride; i++)
            {
                // The left neighbour is the same channel one pixel back, and counts as 0 for the
                // row's first pixel.
                var a = i >= channels ? cur[i - channels] : 0;
                var b = prev[i];
                var c = i >= channels ? prev[i - channels] : 0;
                var x = src[p++];
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 gives
                // 44.
                cur[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            for (var xPix = 0; xPix < width; xPix++)
            {
                var o = xPix * channels;
                var alpha = channels == 4 ? cur[o + 3] : (byte)255;
                // Packed as RGBA with red on top: opaque red is 0xFF0000FF.
                pixels[y * width + xPix] = (uint)(cur[o] << 24 | cur[o + 1] << 16 | cur[o + 2] << 8 | alpha);
            }
            (prev, cur) = (cur, prev);
        }
        return new Picture(width, height, pixels);
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is nearest to a + b - c, ties going in that
    /// order. With 50, 60 and 50 the estimate is 60, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
