using VoriDazi.Desktop.Rendering;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>A made-up monospaced font: every printable ASCII glyph advances 50 atlas px on a 100 px line.</summary>
internal static class TestGlyphs
{
    public const uint Texture = 7;
    public const float LineHeight = 100f;
    public const float Advance = 50f;

    public static GlyphAtlas Create()
    {
        var glyphs = new Dictionary<int, Glyph>();
        for (var c = 33; c < 127; c++) glyphs[c] = new Glyph(Advance, 5, 20, 40, 60, 0.1f, 0.2f, 0.3f, 0.4f);
        glyphs[' '] = new Glyph(Advance, 0, 0, 0, 0, 0, 0, 0, 0);
        return new GlyphAtlas("Test Sans", LineHeight, glyphs, Texture);
    }
}
