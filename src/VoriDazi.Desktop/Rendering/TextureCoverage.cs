namespace VoriDazi.Desktop.Rendering;

/// <summary>A rectangle of whole texels, half-open: columns <see cref="X0"/> to <see cref="X1"/> − 1, rows likewise.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly TexelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => Math.Max(0, X1 - X0);

    public int Height => Math.Max(0, Y1 - Y0);

    public long Area => (long)Width * Height;
}

/// <summary>
/// What a rendered picture covers in its texture: the box around every texel with any colour,
/// and the largest rectangle of fully opaque texels. The canvas draws only the first (a picture
/// in a roomy box leaves the rest of its quad transparent, and a software rasteriser shades and
/// blends every pixel of a quad whatever it holds) and the second without blending, which also
/// lets the rasteriser drop whatever lies under it.
/// </summary>
internal readonly record struct TextureCoverage(TexelRect Content, TexelRect Opaque)
{
    /// <summary>
    /// Measures RGBA8 texels, <paramref name="width"/> to a row. An opaque rectangle under
    /// <paramref name="minOpaqueArea"/> texels is left out (<see cref="TexelRect.Empty"/>): drawing
    /// it apart costs two more draws for too little saved.
    /// </summary>
    public static TextureCoverage Measure(ReadOnlySpan<byte> rgba, int width, int height, long minOpaqueArea)
    {
        if (width <= 0 || height <= 0 || rgba.Length < (long)width * height * 4)
            throw new ArgumentException("The texels do not fill the size given.", nameof(rgba));
        int cx0 = width, cy0 = height, cx1 = 0, cy1 = 0;
        // The largest all-opaque rectangle, row by row: heights[x] counts the opaque texels ending
        // in this row at column x, and a stack of rising heights finds the widest box under each.
        // On the stack up to the widest sprite texture, so a read-back allocates nothing.
        var heights = width < 4096 ? stackalloc int[width + 1] : new int[width + 1];
        var stack = width < 4096 ? stackalloc int[width + 1] : new int[width + 1];
        heights.Clear();
        var best = TexelRect.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            int first = -1, last = -1;
            for (var x = 0; x < width; x++)
            {
                var a = row[x * 4 + 3];
                if (a != 0)
                {
                    if (first < 0) first = x;
                    last = x;
                }
                heights[x] = a == 255 ? heights[x] + 1 : 0;
            }
            if (first >= 0)
            {
                cx0 = Math.Min(cx0, first);
                cx1 = Math.Max(cx1, last + 1);
                cy0 = Math.Min(cy0, y);
                cy1 = y + 1;
            }
            var top = 0;
            for (var x = 0; x <= width; x++)
            {
                while (top > 0 && heights[stack[top - 1]] >= heights[x])
                {
                    var h = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    if ((long)h * (x - left) > best.Area) best = new TexelRect(left, y + 1 - h, x, y + 1);
                }
                stack[top++] = x;
            }
        }
        var content = cx1 > cx0 ? new TexelRect(cx0, cy0, cx1, cy1) : TexelRect.Empty;
        return new TextureCoverage(content, best.Area >= Math.Max(1, minOpaqueArea) ? best : TexelRect.Empty);
    }
}
