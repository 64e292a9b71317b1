using System.Numerics;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// A font rendered once into a texture at a large size, with every glyph's metrics, so text is
/// laid out and measured here (the same numbers for both) and drawn as textured quads through
/// the canvas's transform. Lines are <see cref="LineHeight"/> atlas pixels tall.
/// </summary>
internal sealed class GlyphAtlas
{
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _missing;

    public GlyphAtlas(string family, float lineHeight, Dictionary<int, Glyph> glyphs, uint textureId)
    {
        Family = family;
        LineHeight = lineHeight;
        _glyphs = glyphs;
        TextureId = textureId;
        _missing = glyphs.TryGetValue('?', out var q) ? q : default;
    }

    /// <summary>The font family shown, or "built-in" for raylib's own font.</summary>
    public string Family { get; }

    public float LineHeight { get; }

    public uint TextureId { get; }

    public int GlyphCount => _glyphs.Count;

    public bool Has(int codepoint) => _glyphs.ContainsKey(codepoint);

    public Glyph Get(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        if (codepoint == '\t' && _glyphs.TryGetValue(' ', out var space)) return space with { Advance = space.Advance * 4 };
        return _missing;
    }

    /// <summary>Width and height of text at a size (height = size per line).</summary>
    public Vector2 Measure(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f)) return Vector2.Zero;
        var k = size / LineHeight;
        var widest = 0f;
        var lines = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, LineAdvance(text, start, i));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(widest * k, lines * size);
    }

    /// <summary>The pen advance of text[start..end) in atlas pixels.</summary>
    public float LineAdvance(string text, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end;)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp == '\r') continue;
            w += Get(cp).Advance;
        }
        return w;
    }

    /// <summary>Reads the code point at <paramref name="index"/> (joining surrogate pairs) and moves past it.</summary>
    public static int NextCodepoint(string text, ref int index)
    {
        var c = text[index++];
        if (char.IsHighSurrogate(c) && index < text.Length && char.IsLowSurrogate(text[index]))
            return char.ConvertToUtf32(c, text[index++]);
        return c;
    }
}
