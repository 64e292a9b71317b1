using System.Runtime.InteropServices;
using Raylib_cs;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// Loads the game's typeface into one premultiplied glyph atlas with mipmaps: the chosen family
/// for letters, a symbol family for the signs it lacks (★ ♥ ✓ arrows …), raylib's own font when
/// nothing is installed. Needs an open window.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel size glyphs are rasterised at; text is scaled from it.</summary>
    public const int AtlasSize = 96;

    /// <summary>Empty texels around each glyph so smaller mipmaps don't bleed neighbours into each other.</summary>
    private const int Padding = 8;

    private Texture2D _texture;
    private bool _disposed;

    private RaylibFont(GlyphAtlas atlas, Texture2D texture)
    {
        Atlas = atlas;
        _texture = texture;
    }

    public GlyphAtlas Atlas { get; }

    /// <summary>Video memory the atlas takes, its mipmaps included.</summary>
    public long TextureBytes => (long)_texture.Width * _texture.Height * (_texture.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4) * 4 / 3;

    /// <summary>ASCII, Latin-1, Latin Extended-A, typographic punctuation and the signs games use.</summary>
    public static int[] DefaultCodepoints()
    {
        var list = new List<int>(512);
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        const string extra = "–—‘’‚“”„†•…‰‹›€™←↑→↓↔∞≈≠≤≥−√★☆♥♡♦♣♠♪♫✓✔✕✖✗✘❤☀☁☂☺☹⚡✦✧";
        foreach (var rune in extra.EnumerateRunes())
            if (!list.Contains(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }

    public static RaylibFont Load(FontLocator locator) => FromImage(FontImage.Make(locator));

    /// <summary>
    /// Starts rasterising the typeface on a worker thread: it needs no window, and done while the
    /// game and the window start it no longer holds up the first frame.
    /// </summary>
    public static Task<FontImage> PrepareInBackground() => Task.Run(() => FontImage.Make(FontLocator.FromSystem()));

    /// <summary>Uploads a rasterised typeface as the atlas texture (needs the window); raylib's own font when there is none.</summary>
    public static RaylibFont FromImage(FontImage prepared)
    {
        if (prepared.Warning is { } warning) Log.Warning(warning);
        var rasterised = prepared.HasImage;
        var font = rasterised ? Upload(prepared) : null;
        prepared.Dispose();
        if (font is not null) return font;
        if (rasterised) Log.Warning($"Font {prepared.FilePath} could not be loaded; using the built-in font.");
        return LoadBuiltIn();
    }

    private static RaylibFont? Upload(FontImage prepared)
    {
        var texture = Raylib.LoadTextureFromImage(prepared.Image);
        if (texture.Id == 0) return null;
        FinishTexture(ref texture);
        return new RaylibFont(new GlyphAtlas(prepared.Family, AtlasSize, prepared.Glyphs, texture.Id), texture);
    }

    /// <summary>
    /// The typeface rasterised into a premultiplied atlas image with every glyph's metrics, on the
    /// CPU only (raylib's font functions that touch no GL), so it can be made on any thread.
    /// </summary>
    public sealed class FontImage : IDisposable
    {
        private Raylib_cs.Image _image;

        internal Raylib_cs.Image Image => _image;
        internal Dictionary<int, Glyph> Glyphs { get; private init; } = new();
        internal string Family { get; private init; } = "";
        internal string FilePath { get; private init; } = "";
        internal bool HasImage { get; private set; }

        /// <summary>Why the preferred typeface is not there, to be logged once the log is up.</summary>
        internal string? Warning { get; private init; }

        internal static FontImage Make(FontLocator locator)
        {
            var primary = locator.FindPreferred();
            if (primary == null) return new FontImage { Warning = "None of the preferred fonts is installed; using the built-in font." };
            var symbols = string.Equals(primary.Family, FontLocator.SymbolFamily, StringComparison.OrdinalIgnoreCase)
                ? null
                : locator.Find(FontLocator.SymbolFamily);
            return Rasterise(primary, symbols)
                ?? new FontImage { Warning = $"Font {primary.FilePath} could not be loaded; using the built-in font." };
        }

        private static unsafe FontImage? Rasterise(FontChoice primary, FontChoice? symbols)
        {
            byte[] mainData;
            try
            {
                mainData = File.ReadAllBytes(primary.FilePath);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }

            var codepoints = DefaultCodepoints();
            GlyphInfo* main;
            fixed (byte* d = mainData)
            fixed (int* cp = codepoints)
                main = Raylib.LoadFontData(d, mainData.Length, AtlasSize, cp, codepoints.Length, FontType.Default);
            if (main == null) return null;

            // Which signs the main face lacks (raylib leaves them without an image).
            var missing = new List<int>();
            for (var i = 0; i < codepoints.Length; i++)
                if (main[i].Image.Data == null && !IsWhitespace(codepoints[i])) missing.Add(codepoints[i]);

            GlyphInfo* extra = null;
            var extraCount = 0;
            var baselineShift = 0;
            if (symbols != null && missing.Count > 0)
            {
                try
                {
                    var symbolData = File.ReadAllBytes(symbols.FilePath);
                    // 'H' rides along to line the symbol face's baseline up with the main one.
                    missing.Add('H');
                    var wanted = missing.ToArray();
                    fixed (byte* d = symbolData)
                    fixed (int* cp = wanted)
                        extra = Raylib.LoadFontData(d, symbolData.Length, AtlasSize, cp, wanted.Length, FontType.Default);
                    if (extra != null)
                    {
                        extraCount = wanted.Length;
                        var mainH = Find(main, codepoints.Length, 'H');
                        var extraH = Find(extra, extraCount, 'H');
                        if (mainH >= 0 && extraH >= 0)
                            baselineShift = main[mainH].OffsetY + main[mainH].Image.Height - (extra[extraH].OffsetY + extra[extraH].Image.Height);
                    }
                }
                catch (IOException)
                {
                    extra = null;
                }
            }

            // Everything with a picture, plus the spaces, goes into one atlas.
            var total = codepoints.Length + extraCount;
            var merged = (GlyphInfo*)NativeMemory.Alloc((nuint)total, (nuint)sizeof(GlyphInfo));
            var count = 0;
            for (var i = 0; i < codepoints.Length; i++)
                if (main[i].Image.Data != null) merged[count++] = main[i];
            for (var i = 0; i < extraCount; i++)
            {
                if (extra[i].Image.Data == null || extra[i].Value == 'H') continue;
                var g = extra[i];
                g.OffsetY += baselineShift;
                merged[count++] = g;
            }

            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(merged, &recs, count, AtlasSize, Padding, 1);
            var glyphs = new Dictionary<int, Glyph>(count);
            var ok = image.Data != null && recs != null;
            if (ok)
            {
                // White glyphs premultiplied are (a, a, a, a): grey and alpha hold it all, at half the memory of RGBA.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
                var texels = (byte*)image.Data;
                for (long k = 0, n = (long)image.Width * image.Height * 2; k < n; k += 2) texels[k] = texels[k + 1];
                float tw = image.Width, th = image.Height;
                for (var i = 0; i < count; i++)
                {
                    var g = merged[i];
                    var r = recs[i];
                    glyphs[g.Value] = MakeGlyph(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, r, Padding, tw, th);
                }
            }
            else if (image.Data != null) Raylib.UnloadImage(image);
            if (recs != null) Raylib.MemFree(recs);
            NativeMemory.Free(merged);
            Raylib.UnloadFontData(main, codepoints.Length);
            if (extra != null) Raylib.UnloadFontData(extra, extraCount);
            if (!ok || glyphs.Count == 0)
            {
                if (ok) Raylib.UnloadImage(image);
                return null;
            }
            return new FontImage { _image = image, HasImage = true, Glyphs = glyphs, Family = primary.Family, FilePath = primary.FilePath };
        }

        public void Dispose()
        {
            if (!HasImage) return;
            Raylib.UnloadImage(_image);
            _image = default;
            HasImage = false;
        }
    }

    private static unsafe RaylibFont LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        float tw = image.Width, th = image.Height;
        Raylib.UnloadImage(image);
        var glyphs = new Dictionary<int, Glyph>(font.GlyphCount);
        var spacing = Math.Max(1, font.BaseSize / 10);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : (int)r.Width + spacing;
            glyphs[g.Value] = MakeGlyph(g.Value, advance, g.OffsetX, g.OffsetY, r, font.GlyphPadding, tw, th);
        }
        FinishTexture(ref texture);
        return new RaylibFont(new GlyphAtlas("built-in", font.BaseSize, glyphs, texture.Id), texture);
    }

    private static Glyph MakeGlyph(int codepoint, int advance, int offsetX, int offsetY, Rectangle r, int pad, float tw, float th)
    {
        if (IsWhitespace(codepoint) || r.Width <= 0 || r.Height <= 0) return new Glyph(advance, 0, 0, 0, 0, 0, 0, 0, 0);
        var x = r.X - pad;
        var y = r.Y - pad;
        var w = r.Width + 2 * pad;
        var h = r.Height + 2 * pad;
        return new Glyph(advance, offsetX - pad, offsetY - pad, w, h, x / tw, y / th, (x + w) / tw, (y + h) / th);
    }

    private static void FinishTexture(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        // Lean half a level towards the sharper mipmap: small text stays crisp without shimmering.
        Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, -50);
    }

    /// <summary>rlgl's texture parameter for the mipmap LOD bias, in hundredths.</summary>
    private const int MipmapBiasRatio = 0x4000;

    private static bool IsWhitespace(int codepoint) => codepoint is ' ' or 0xA0 or '\t';

    private static unsafe int Find(GlyphInfo* glyphs, int count, int codepoint)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == codepoint && glyphs[i].Image.Data != null) return i;
        return -1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
    }
}
