/*
 * Checks TextureCoverage.Measure against small pictures written as text. Texels turns the rows
 * into premultiplied RGBA bytes, Measure returns a content box and an opaque box, and Box turns
 * the expected numbers into the same rectangle type for comparison. Boxes are half open, so right
 * minus left is the width. A last test covers a buffer too short for its stated size.
 */
using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>Reading what a rendered picture covers: the box of its coloured texels and its largest opaque rectangle.</summary>
public class TextureCoverageTests
{
    /// <summary>Texels from a picture: one string a row (row 0 first); '.' clear, 'o' half see-through, '#' opaque.</summary>
    private static byte[] Texels(string[] rows)
    {
        // The first row sets the width for all, so rows must be equally long: a shorter one would
        // throw and a longer one would lose its end.
        var w = rows[0].Length;
        var rgba = new byte[w * rows.Length * 4];
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < w; x++)
        {
            var a = rows[y][x] switch { '#' => (byte)255, 'o' => (byte)128, _ => (byte)0 };
            // Four bytes a texel, row after row: in an 8 wide picture, x 3 and y 2 give (2 * 8 +
            // 3) * 4 = 76.
            var i = (y * w + x) * 4;
            // Premultiplied: colour never above alpha, and colour alone must not count as coverage.
            rgba[i] = rgba[i + 1] = rgba[i + 2] = a;
            rgba[i + 3] = a;
        }
        return rgba;
    }

    /// <summary>No rectangle: (x0, y0, x1, y1) of texels otherwise, x1 and y1 past the last one.</summary>
    private static readonly int[] None = Array.Empty<int>();

    /// <summary>
    /// Each entry holds a name, the rows, the smallest opaque area accepted, then the content and
    /// opaque boxes. In the L, the 6 by 2 foot (12) beats the 1 by 5 stem (5). Beside the hole, 4
    /// by 4 (16) beats the 7 by 2 top (14). With the corner missing, 3 by 3 (9) beats 4 by 2 (8).
    /// The limit is inclusive: an area of 2 fails a limit of 3, while 6 passes a limit of 6.
    /// </summary>
    public static TheoryData<string, string[], int, int[], int[]> Pictures => new()
    {
        { "nothing drawn", new[] { "....", "....", "...." }, 1, None, None },
        {
            "an opaque square in a soft ring, off centre",
            new[]
            {
                "........",
                "..oooo..",
                "..o##o..",
                "..o##o..",
                "..oooo..",
                "........",
                "........",
            },
            1, new[] { 2, 1, 6, 5 }, new[] { 3, 2, 5, 4 }
        },
        {
            "an L: the wider of its two bars wins",
            new[]
            {
                "#.....",
                "#.....",
                "#.....",
                "######",
                "######",
            },
            1, new[] { 0, 0, 6, 5 }, new[] { 0, 3, 6, 5 }
        },
        {
            "a hole splits the opaque area; the larger side is taken",
            new[]
            {
                "#######",
                "#######",
                "##o####",
                "#######",
            },
            1, new[] { 0, 0, 7, 4 }, new[] { 3, 0, 7, 4 }
        },
        {
            "one see-through texel in a corner: the taller remainder beats the wider one",
            new[]
            {
                "o###",
                "####",
                "####",
            },
            1, new[] { 0, 0, 4, 3 }, new[] { 1, 0, 4, 3 }
        },
        {
            "an opaque part below the smallest worth drawing apart",
            new[]
            {
                ".oo.",
                "o##o",
                ".oo.",
            },
            3, new[] { 0, 0, 4, 3 }, None
        },
        { "opaque through and through", new[] { "###", "###" }, 6, new[] { 0, 0, 3, 2 }, new[] { 0, 0, 3, 2 } },
        {
            "only faint colour, nothing opaque",
            new[]
            {
                "......",
                "...o..",
                ".o....",
            },
            1, new[] { 1, 1, 4, 3 }, None
        },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void FindsTheColouredBoxAndTheLargestOpaqueRectangle(string picture, string[] rows, int minOpaque, int[] contentBox, int[] opaqueBox)
    {
        // Both boxes come from one call, so a picture's content and opaque expectations are
        // checked against the same result.
        var coverage = TextureCoverage.Measure(Texels(rows), rows[0].Length, rows.Length, minOpaque);
        var content = Box(contentBox);
        var opaque = Box(opaqueBox);
        Assert.True(content == coverage.Content, $"{picture}: content {coverage.Content}, expected {content}");
        Assert.True(opaque == coverage.Opaque, $"{picture}: opaque {coverage.Opaque}, expected {opaque}");
    }

    /// <summary>
    /// Empty arrays stand for no rectangle, which lets the theory data stay plain integers.
    /// </summary>
    private static TexelRect Box(int[] b) => b.Length == 0 ? TexelRect.Empty : new TexelRect(b[0], b[1], b[2], b[3]);

    [Fact]
    public void TexelsShorterThanTheSizeAreRefused()
    {
        // A 3 by 2 picture needs 24 bytes; 20 is exactly one texel short.
        Assert.Throws<ArgumentException>(() => TextureCoverage.Measure(new byte[4 * 5], 3, 2, 1));
    }
}
