using System.Numerics;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// The desktop's drawing surface. Primitives arrive in local y-up space; every vertex is taken
/// through <see cref="Transform"/> (local → frame) and then the frame → window mapping on the CPU,
/// so rotation, scale and mirroring work for every primitive, text and sprite alike. Curves are cut
/// into as many pieces as their size on screen needs, edges get a soft one-pixel fringe, and all
/// of it goes to the GPU as premultiplied quads in as few batches as the textures allow.
/// Static sprites are rendered once into textures at the resolution they are shown at and reused;
/// a texture gets mipmaps only once it is shown well below its own size, when the next frame begins.
/// </summary>
public sealed class RaylibVectorCanvas : IVectorCanvas, IDisposable
{
    /// <summary>
    /// Cached sprite textures hold this many texels per on-screen pixel. One: the painters' own
    /// feathered edges are the antialiasing, and a texel per pixel keeps them as they were drawn
    /// (twice as many cost four times the memory and fill for pictures that look the same).
    /// </summary>
    public const float Supersample = 1f;

    /// <summary>
    /// A texture shown at less than 1/this of its resolution gets mipmaps and trilinear filtering
    /// (plain bilinear would skip texels there and shimmer); nearer its size, bilinear is exact enough.
    /// </summary>
    public const float MipmapAbove = 1.5f;

    /// <summary>
    /// Pictures rendered into new textures in one frame at most. Past it, an opaque picture without
    /// its texture yet is painted straight into the frame (as it would look from its texture) and
    /// gets its texture in a later frame: a screen full of new pictures, the first one above all,
    /// is not held up rendering them all at once. What was painted straight in is rendered at the
    /// end of the next frames that have renders to spare, whether or not they show it.
    /// </summary>
    public const int MaxRendersPerFrame = 2;

    /// <summary>
    /// Textures given their mipmaps at the start of a frame at most. Making them is a pass of the GPU
    /// over the texture, and the software rasteriser a desktop without a graphics card runs on (and
    /// Xvfb) first finishes everything the frame has drawn so far: mid-frame that is a wait of several
    /// milliseconds each, before the frame's first drawing next to nothing. A texture waiting for its
    /// mipmaps shows with plain bilinear filtering for those frames (a coin grid of new pictures, the
    /// field's walkers when the camera draws back).
    /// </summary>
    public const int MaxMipmapsPerFrame = 4;

    /// <summary>Cap on a cached sprite texture's side.</summary>
    public const int MaxSpriteTextureSize = 4096;

    /// <summary>Transparent texels kept around a cached picture so its edges filter smoothly.</summary>
    private const float SpriteMargin = 2f;

    /// <summary>
    /// Cached pictures of at least this many texels are read back once rendered, to draw only
    /// where they have colour and their opaque middle without blending. Smaller ones cover too
    /// little for it to pay for the read.
    /// </summary>
    public const int MeasureTexelsFrom = 96 * 96;

    /// <summary>
    /// Pictures read back at the end of one frame at most. Only pictures rendered in an earlier
    /// frame are read, so the GPU has long finished them and the read waits for nothing; until
    /// then a picture is drawn whole and blended, as it would be anyway.
    /// </summary>
    public const int MaxMeasuresPerFrame = 1;

    /// <summary>An opaque middle smaller than this (in texels) is not kept: it could never be worth drawing apart.</summary>
    public const int OpaqueTexelsFrom = 64 * 64;

    /// <summary>
    /// An opaque middle covering fewer window pixels than this is drawn blended with the rest:
    /// going unblended and back costs two more draws, which a button's worth of pixels does not
    /// pay for. From about two of the rasteriser's 64-pixel tiles on, it does.
    /// </summary>
    public const int OpaquePixelsFrom = 128 * 128;

    private readonly ICanvasBackend _backend;
    private readonly GlyphAtlas _font;
    private readonly VectorTessellator _tess = new();
    private readonly QuadBatch _batch = new();
    private readonly List<SpriteTextureCache> _cached = new();
    private uint _batchTexture;
    private QuadMode _batchMode;
    private long _frame;
    private int _batches;
    private int _rendersThisFrame;
    private readonly List<Sprite> _deferred = new();
    private readonly Queue<(SpriteTextureCache entry, RenderTarget target)> _mipmapsWanted = new();
    private readonly List<SpriteTextureCache> _unmeasured = new();

    private Vector2[] _local = new Vector2[256];
    private Vector2[] _path = new Vector2[256];
    private PremultipliedColor[] _colors = new PremultipliedColor[256];
    private CanvasVertex[] _textQuads = new CanvasVertex[256];

    private Matrix3x2 _transform = Matrix3x2.Identity;
    private Matrix3x2 _frameToTarget = Matrix3x2.Identity;
    private Matrix3x2 _m = Matrix3x2.Identity;
    private Color _tint = Color.White;
    private float _targetScale = 1f;

    private PixelRect[] _clips = new PixelRect[16];
    private int _clipDepth;
    private int _clipFloor;
    private PixelRect? _baseClip;
    private int _offscreenDepth;
    /// <summary>Renders of composite pictures under way: pictures inside them with textures are drawn from those.</summary>
    private int _compositeDepth;

    /// <summary>A clear of the frame waiting for the first drawing; a first opaque fill of the whole frame becomes its colour.</summary>
    private bool _clearPending;
    private PremultipliedColor _clearColor;
    private PixelRect _clearArea;
    private bool _clearWholeTarget;

    /// <summary>Set while <see cref="Prerun"/> runs a painter: pictures get their textures, nothing is drawn.</summary>
    private bool _prerun;
    private bool _disposed;

    internal RaylibVectorCanvas(ICanvasBackend backend, GlyphAtlas font)
    {
        _backend = backend;
        _font = font;
        _batchTexture = backend.WhiteTexture;
    }

    public Matrix3x2 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _m = value * _frameToTarget;
        }
    }

    public Color Tint
    {
        get => _tint;
        set => _tint = value;
    }

    /// <summary>Target pixels per frame reference pixel (the window's scale while drawing a frame).</summary>
    public float PixelScale => _targetScale;

    /// <summary>The typeface text is drawn in.</summary>
    public string FontFamily => _font.Family;

    /// <summary>Sprites currently held in textures.</summary>
    public int CachedSpriteCount
    {
        get
        {
            var n = 0;
            foreach (var entry in _cached)
                if (entry.Target != null) n++;
            return n;
        }
    }

    /// <summary>Video memory the sprites' textures take, mipmaps included.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var entry in _cached)
                if (entry.Target is { } t) bytes += (long)t.Width * t.Height * 4 * (t.Mipmapped ? 4 : 3) / 3;
            return bytes;
        }
    }

    /// <summary>Batches (draw submissions, one per run of one texture) sent in the last finished frame.</summary>
    public int BatchesLastFrame { get; private set; }

    /// <summary>Frames begun so far (the clock of <see cref="ReleaseSpriteTexturesUnusedSince"/>).</summary>
    public long FrameNumber => _frame;

    internal GlyphAtlas Font => _font;

    // ------------------------------------------------------------------ frame

    /// <summary>Starts a frame: frame space maps through <paramref name="frameToTarget"/>, drawing is clipped to <paramref name="frameRect"/>.</summary>
    internal void BeginFrame(Matrix3x2 frameToTarget, float scale, PixelRect frameRect)
    {
        _frame++;
        _batches = 0;
        _rendersThisFrame = 0;
        _frameToTarget = frameToTarget;
        _targetScale = scale;
        Transform = Matrix3x2.Identity;
        _tint = Color.White;
        _clipDepth = 0;
        _clipFloor = 0;
        _offscreenDepth = 0;
        _compositeDepth = 0;
        _baseClip = frameRect;
        MakeWantedMipmaps();
        _backend.SetScissor(frameRect);
    }

    /// <summary>
    /// Mipmaps for the textures last frames showed well below their size, a few at a time: between
    /// frames (the window does it once a frame is shown), and at the latest before the next frame
    /// draws anything.
    /// </summary>
    internal void MakeWantedMipmaps()
    {
        for (var made = 0; made < MaxMipmapsPerFrame && _mipmapsWanted.TryDequeue(out var next);)
        {
            var (entry, target) = next;
            entry.MipmapWanted = false;
            // Released or rendered into another texture meanwhile: that one asks again if it needs them.
            if (entry.Owner != this || !ReferenceEquals(entry.Target, target) || target.Mipmapped) continue;
            if (made == 0) FlushBatch();
            _backend.GenerateMipmaps(target);
            made++;
        }
    }

    /// <summary>
    /// Clears <paramref name="area"/> to <paramref name="color"/> just before the frame's first
    /// drawing (all of the target, unscissored, when <paramref name="wholeTarget"/> says the area
    /// is all of it). When that drawing is an opaque fill of the whole area, the clear takes its
    /// colour and the fill is not drawn: one pass over the frame instead of two.
    /// </summary>
    internal void ClearOnFirstDraw(Color color, PixelRect area, bool wholeTarget)
    {
        _clearPending = true;
        _clearColor = PremultipliedColor.From(color.WithAlpha(1f), Color.White);
        _clearArea = area;
        _clearWholeTarget = wholeTarget;
    }

    private void ClearIfPending()
    {
        if (!_clearPending) return;
        _clearPending = false;
        _backend.SetScissor(_clearWholeTarget ? null : _clearArea);
        _backend.Clear(_clearColor);
        _backend.SetScissor(CurrentClip);
    }

    /// <summary>Whether a fill of <paramref name="rect"/> in colour <paramref name="c"/> would paint exactly what the pending clear is to cover, and nothing has been drawn yet.</summary>
    private bool ReplacesPendingClear(Rect rect, PremultipliedColor c)
    {
        if (!_clearPending || c.A != 255 || _offscreenDepth > 0 || _batch.VertexCount > 0 || _clipDepth > _clipFloor) return false;
        if (_m.M12 != 0f || _m.M21 != 0f) return false;
        var a = _clearArea;
        if (_baseClip is not { } clip || !clip.Contains(a)) return false;
        var p = ToTarget(new Vector2(rect.x, rect.y));
        var q = ToTarget(new Vector2(rect.x + rect.width, rect.y + rect.height));
        return MathF.Min(p.X, q.X) <= a.X && MathF.Min(p.Y, q.Y) <= a.Y &&
               MathF.Max(p.X, q.X) >= a.X + a.Width && MathF.Max(p.Y, q.Y) >= a.Y + a.Height;
    }

    internal void EndFrame()
    {
        RenderDeferred();
        Flush();
        MeasureRendered();
        BatchesLastFrame = _batches;
        _clipDepth = 0;
        _clipFloor = 0;
        _baseClip = null;
        _backend.SetScissor(null);
    }

    /// <summary>Sends everything queued to the GPU, the frame's clear included when it is still waiting.</summary>
    internal void Flush()
    {
        if (_offscreenDepth == 0) ClearIfPending();
        FlushBatch();
    }

    /// <summary>
    /// Sends the queued quads to the GPU. The frame's clear goes first when they are its first
    /// drawing; a flush with nothing queued (a clip, a render into a texture, a warm-up before the
    /// frame draws) leaves it waiting, so the frame's first fill can still become it.
    /// </summary>
    private void FlushBatch()
    {
        if (_batch.VertexCount > 0)
        {
            if (_offscreenDepth == 0) ClearIfPending();
            _backend.Draw(_batch.Vertices, _batchTexture, _batchMode);
            _batches++;
        }
        _batch.Clear();
    }

    /// <summary>Queues the next quads from <paramref name="texture"/>, blended unless <paramref name="mode"/> says otherwise.</summary>
    private void Use(uint texture, QuadMode mode = QuadMode.Blended)
    {
        if (texture == _batchTexture && mode == _batchMode) return;
        FlushBatch();
        _batchTexture = texture;
        _batchMode = mode;
    }

    // ------------------------------------------------------------------ shapes

    public void FillRect(Rect rect, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent) return;
        if (ReplacesPendingClear(rect, c))
        {
            _clearColor = c;
            return;
        }
        SetRect(rect);
        Use(_backend.WhiteTexture);
        _tess.FillConvex(Path(4), One(c), _batch);
    }

    public void FillGradientRect(Rect rect, Color top, Color bottom)
    {
        var t = Premul(top);
        var b = Premul(bottom);
        if (t.IsTransparent && b.IsTransparent) return;
        SetRect(rect);
        _colors[0] = b;
        _colors[1] = b;
        _colors[2] = t;
        _colors[3] = t;
        Use(_backend.WhiteTexture);
        _tess.FillConvex(Path(4), _colors.AsSpan(0, 4), _batch);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent) return;
        var n = RoundedRectPath(rect, radius);
        Use(_backend.WhiteTexture);
        _tess.FillConvex(Path(n), One(c), _batch);
    }

    public void FillGradientRoundedRect(Rect rect, float radius, Color top, Color bottom)
    {
        if (PremultipliedColor.From(top, _tint).IsTransparent && PremultipliedColor.From(bottom, _tint).IsTransparent) return;
        var n = RoundedRectPath(rect, radius);
        var h = rect.height;
        for (var i = 0; i < n; i++)
        {
            var t = h == 0 ? 0 : (_local[i].Y - rect.y) / h;
            _colors[i] = Premul(Color.Lerp(bottom, top, t));
        }
        Use(_backend.WhiteTexture);
        _tess.FillConvex(Path(n), _colors.AsSpan(0, n), _batch);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent) return;
        var n = RoundedRectPath(rect, radius);
        Use(_backend.WhiteTexture);
        _tess.Stroke(Path(n), closed: true, StrokeWidth(thickness), c, _batch);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, radius, radius, color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        StrokeEllipse(center, radius, radius, thickness, color);

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent || radiusX == 0 || radiusY == 0) return;
        var n = ArcPath(center, radiusX, radiusY, 0f, 360f, closed: true, start: 0);
        Use(_backend.WhiteTexture);
        _tess.FillStar(Path(n), One(c), ToTarget(center), c, _batch);
    }

    public void StrokeEllipse(Vector2 center, float radiusX, float radiusY, float thickness, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent) return;
        var n = ArcPath(center, radiusX, radiusY, 0f, 360f, closed: true, start: 0);
        Use(_backend.WhiteTexture);
        _tess.Stroke(Path(n), closed: true, StrokeWidth(thickness), c, _batch);
    }

    public void FillSector(Vector2 center, float radius, float startDegrees, float endDegrees, Color color)
    {
        var sweep = endDegrees - startDegrees;
        if (MathF.Abs(sweep) >= 360f)
        {
            FillEllipse(center, radius, radius, color);
            return;
        }
        var c = Premul(color);
        if (c.IsTransparent || sweep == 0 || radius == 0) return;
        EnsureScratch(1);
        _local[0] = center;
        var n = 1 + ArcPath(center, radius, radius, startDegrees, endDegrees, closed: false, start: 1);
        Use(_backend.WhiteTexture);
        _tess.FillStar(Path(n), One(c), ToTarget(center), c, _batch);
    }

    public void StrokeArc(Vector2 center, float radius, float startDegrees, float endDegrees, float thickness, Color color)
    {
        var c = Premul(color);
        var sweep = endDegrees - startDegrees;
        if (c.IsTransparent || sweep == 0) return;
        var full = MathF.Abs(sweep) >= 360f;
        var n = full
            ? ArcPath(center, radius, radius, 0f, 360f, closed: true, start: 0)
            : ArcPath(center, radius, radius, startDegrees, endDegrees, closed: false, start: 0);
        Use(_backend.WhiteTexture);
        _tess.Stroke(Path(n), closed: full, StrokeWidth(thickness), c, _batch);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent || points.Length < 3) return;
        EnsureScratch(points.Length);
        points.CopyTo(_local);
        Use(_backend.WhiteTexture);
        _tess.FillPolygon(Path(points.Length), c, _batch);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed)
    {
        var c = Premul(color);
        if (c.IsTransparent || points.Length == 0) return;
        EnsureScratch(points.Length);
        points.CopyTo(_local);
        Use(_backend.WhiteTexture);
        _tess.Stroke(Path(points.Length), closed, StrokeWidth(thickness), c, _batch);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var c = Premul(color);
        if (c.IsTransparent) return;
        _local[0] = a;
        _local[1] = b;
        Use(_backend.WhiteTexture);
        _tess.Stroke(Path(2), closed: false, StrokeWidth(thickness), c, _batch);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var col = Premul(color);
        if (col.IsTransparent) return;
        _local[0] = a;
        _local[1] = b;
        _local[2] = c;
        Use(_backend.WhiteTexture);
        _tess.FillConvex(Path(3), One(col), _batch);
    }

    // ------------------------------------------------------------------ text

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left,
        float outlineThickness = 0f, Color outlineColor = default)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f)) return;
        var fill = Premul(color);
        var outline = outlineThickness > 0f ? Premul(outlineColor) : PremultipliedColor.Transparent;
        if (fill.IsTransparent && outline.IsTransparent) return;

        var lines = 1;
        foreach (var ch in text)
            if (ch == '\n') lines++;
        var top = position.Y + lines * size * 0.5f;
        var k = size / _font.LineHeight;
        Use(_font.TextureId);

        var glyphs = LayoutText(text, position.X, top, k, size, align);
        if (!outline.IsTransparent)
        {
            // The outline is the text stamped in a ring around its place, under the fill.
            var px = outlineThickness * AreaScale();
            var dirs = px <= 1.5f ? 8 : px <= 4f ? 12 : 16;
            for (var d = 0; d < dirs; d++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * d / dirs);
                StampText(glyphs, Vector2.TransformNormal(new Vector2(cos, sin) * outlineThickness, _m), outline);
            }
        }
        if (!fill.IsTransparent) StampText(glyphs, Vector2.Zero, fill);
    }

    public Vector2 MeasureText(string text, float size) => _font.Measure(text, size);

    /// <summary>Lays the glyph quads of a text out in target pixels (into scratch); returns how many.</summary>
    private int LayoutText(string text, float x, float top, float k, float size, TextAlign align)
    {
        var n = 0;
        var start = 0;
        var line = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var width = _font.LineAdvance(text, start, i) * k;
            var pen = align switch
            {
                TextAlign.Center => x - width * 0.5f,
                TextAlign.Right => x - width,
                _ => x,
            };
            var lineTop = top - line * size;
            for (var j = start; j < i;)
            {
                var cp = GlyphAtlas.NextCodepoint(text, ref j);
                if (cp == '\r') continue;
                var g = _font.Get(cp);
                if (g.Visible)
                {
                    if (_textQuads.Length < (n + 1) * 4) Array.Resize(ref _textQuads, _textQuads.Length * 2);
                    var xl = pen + g.X * k;
                    var xr = xl + g.Width * k;
                    var yt = lineTop - g.Y * k;
                    var yb = yt - g.Height * k;
                    var o = n * 4;
                    _textQuads[o] = new CanvasVertex(ToTarget(new Vector2(xl, yt)), new Vector2(g.U0, g.V0), default);
                    _textQuads[o + 1] = new CanvasVertex(ToTarget(new Vector2(xr, yt)), new Vector2(g.U1, g.V0), default);
                    _textQuads[o + 2] = new CanvasVertex(ToTarget(new Vector2(xr, yb)), new Vector2(g.U1, g.V1), default);
                    _textQuads[o + 3] = new CanvasVertex(ToTarget(new Vector2(xl, yb)), new Vector2(g.U0, g.V1), default);
                    n++;
                }
                pen += g.Advance * k;
            }
            start = i + 1;
            line++;
        }
        return n;
    }

    /// <summary>Queues the laid-out glyphs shifted by <paramref name="offset"/> target pixels, in one colour.</summary>
    private void StampText(int glyphs, Vector2 offset, PremultipliedColor color)
    {
        for (var q = 0; q < glyphs; q++)
        {
            var o = q * 4;
            _batch.AddQuad(Shift(_textQuads[o], offset, color), Shift(_textQuads[o + 1], offset, color),
                Shift(_textQuads[o + 2], offset, color), Shift(_textQuads[o + 3], offset, color));
        }
    }

    private static CanvasVertex Shift(in CanvasVertex v, Vector2 offset, PremultipliedColor color) => new(v.Position + offset, v.Uv, color);

    // ------------------------------------------------------------------ sprites

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (!Drawable(sprite, rect)) return;
        if (_prerun)
        {
            if (sprite.isStatic && _offscreenDepth == 0) Cached(sprite, rect, refresh: false).LastPrewarmedFrame = _frame;
            return;
        }
        var c = Premul(tint);
        if (c.IsTransparent) return;
        if (_offscreenDepth > 0 && _compositeDepth > 0 && sprite.isStatic &&
            sprite.rendererCache is SpriteTextureCache { Target: { } kept } keptEntry && keptEntry.Owner == this)
        {
            // Inside a picture made of pictures: one already kept is drawn from its texture, as on screen.
            keptEntry.LastDrawnFrame = _frame;
            Use(kept.TextureId);
            AddTexturedQuad(rect, keptEntry, -keptEntry.MarginX, -keptEntry.MarginY, 1 + keptEntry.MarginX, 1 + keptEntry.MarginY, c);
            return;
        }
        if (!sprite.isStatic || _offscreenDepth > 0)
        {
            PaintDirect(sprite, rect, tint);
            return;
        }
        if (c.A == 255 && _rendersThisFrame >= MaxRendersPerFrame && !HasTexture(sprite, rect))
        {
            PaintDirect(sprite, rect, tint);
            Defer(sprite, NeededDensity(sprite, rect));
            return;
        }
        var entry = Shown(sprite, rect, refresh: false);
        var target = entry.Target!;
        if (entry.Coverage is { } coverage && !target.Mipmapped)
        {
            DrawCovered(sprite, rect, entry, coverage, c);
            return;
        }
        Use(target.TextureId);
        // The quad takes in the texture's transparent border, so the picture's own edges stay soft.
        float mx = entry.MarginX, my = entry.MarginY;
        _batch.AddQuad(
            TexturedVertex(rect, entry, new Vector2(-mx, -my), c),
            TexturedVertex(rect, entry, new Vector2(1 + mx, -my), c),
            TexturedVertex(rect, entry, new Vector2(1 + mx, 1 + my), c),
            TexturedVertex(rect, entry, new Vector2(-mx, 1 + my), c));
    }

    /// <summary>
    /// A measured picture drawn only over the texels it colours (one texel more on each side for
    /// the filter's reach). With an opaque tint its opaque middle, one texel in from its edge so
    /// filtering never reaches a see-through texel, goes unblended, and the ring around it in
    /// eight quads that share whole edges with it and each other (no seams where edges meet).
    /// </summary>
    private void DrawCovered(Sprite sprite, Rect rect, SpriteTextureCache entry, TextureCoverage coverage, PremultipliedColor c)
    {
        var content = coverage.Content;
        if (content.IsEmpty) return;
        var target = entry.Target!;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        xs[0] = UnitX(entry, Math.Max(0, content.X0 - 1));
        xs[3] = UnitX(entry, Math.Min(target.Width, content.X1 + 1));
        ys[0] = UnitY(entry, Math.Max(0, content.Y0 - 1));
        ys[3] = UnitY(entry, Math.Min(target.Height, content.Y1 + 1));
        var opaque = coverage.Opaque;
        var pixelsPerTexel = ShownDensity(sprite, rect) / entry.Density;
        if (c.A < 255 || opaque.Width <= 2 || opaque.Height <= 2 ||
            (opaque.Width - 2) * (opaque.Height - 2) * pixelsPerTexel * pixelsPerTexel < OpaquePixelsFrom)
        {
            Use(target.TextureId);
            AddTexturedQuad(rect, entry, xs[0], ys[0], xs[3], ys[3], c);
            return;
        }
        xs[1] = UnitX(entry, opaque.X0 + 1);
        xs[2] = UnitX(entry, opaque.X1 - 1);
        ys[1] = UnitY(entry, opaque.Y0 + 1);
        ys[2] = UnitY(entry, opaque.Y1 - 1);
        Use(target.TextureId, c == Untinted && OnPixelGrid(sprite, rect, entry, xs[1], ys[1]) ? QuadMode.ExactCopy : QuadMode.Opaque);
        AddTexturedQuad(rect, entry, xs[1], ys[1], xs[2], ys[2], c);
        Use(target.TextureId);
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            if ((i == 1 && j == 1) || !(xs[i + 1] > xs[i]) || !(ys[j + 1] > ys[j])) continue;
            AddTexturedQuad(rect, entry, xs[i], ys[j], xs[i + 1], ys[j + 1], c);
        }
    }

    private static readonly PremultipliedColor Untinted = new(255, 255, 255, 255);

    /// <summary>
    /// Whether the sprite's texture lies on the target's pixel grid, a texel to a pixel: not
    /// turned, neither stretched nor shrunk, and the texel edge at (<paramref name="unitX"/>,
    /// <paramref name="unitY"/>) of its box on a pixel edge (so every texel edge is).
    /// </summary>
    private bool OnPixelGrid(Sprite sprite, Rect rect, SpriteTextureCache entry, float unitX, float unitY)
    {
        if (_m.M12 != 0f || _m.M21 != 0f) return false;
        var perTexelX = MathF.Abs(_m.M11 * rect.width / sprite.width) / entry.Density;
        var perTexelY = MathF.Abs(_m.M22 * rect.height / sprite.height) / entry.Density;
        if (MathF.Abs(perTexelX - 1f) > 1e-4f || MathF.Abs(perTexelY - 1f) > 1e-4f) return false;
        var edge = ToTarget(new Vector2(rect.x + unitX * rect.width, rect.y + unitY * rect.height));
        return MathF.Abs(edge.X - MathF.Round(edge.X)) < 1e-3f && MathF.Abs(edge.Y - MathF.Round(edge.Y)) < 1e-3f;
    }

    private void AddTexturedQuad(Rect rect, SpriteTextureCache entry, float x0, float y0, float x1, float y1, PremultipliedColor c) =>
        _batch.AddQuad(
            TexturedVertex(rect, entry, new Vector2(x0, y0), c),
            TexturedVertex(rect, entry, new Vector2(x1, y0), c),
            TexturedVertex(rect, entry, new Vector2(x1, y1), c),
            TexturedVertex(rect, entry, new Vector2(x0, y1), c));

    /// <summary>A texel column edge of the sprite's texture in units of its box (0 and 1 at the box's sides).</summary>
    private static float UnitX(SpriteTextureCache entry, int texel) => (texel - SpriteMargin) / (entry.Us * entry.Target!.Width);

    /// <summary>A texel row edge (rows count up from the picture's bottom) in units of its box.</summary>
    private static float UnitY(SpriteTextureCache entry, int texel) => (texel - SpriteMargin) / (entry.Vs * entry.Target!.Height);

    public void DrawSpriteFilled(Sprite sprite, Rect rect, Color tint, FillMethod method, float amount, int origin, bool clockwise)
    {
        if (!Drawable(sprite, rect) || !(amount > 0f)) return;
        if (amount >= 1f || _prerun)
        {
            DrawSprite(sprite, rect, tint);
            return;
        }
        var c = Premul(tint);
        if (c.IsTransparent) return;
        Span<Vector2> shape = stackalloc Vector2[FillShape.MaxPoints];

        if (_offscreenDepth > 0)
        {
            // Already rendering into a texture (a sprite inside a sprite): bars clip, dials show whole.
            var m = FillShape.Build(method, amount, origin, clockwise, shape);
            if (m < 3) return;
            if (method is FillMethod.Horizontal or FillMethod.Vertical)
            {
                PushClip(new Rect(rect.x + shape[0].X * rect.width, rect.y + shape[0].Y * rect.height,
                    (shape[2].X - shape[0].X) * rect.width, (shape[2].Y - shape[0].Y) * rect.height));
                PaintDirect(sprite, rect, tint);
                PopClip();
            }
            else PaintDirect(sprite, rect, tint);
            return;
        }

        var entry = Shown(sprite, rect, refresh: !sprite.isStatic);
        var n = FillShape.Build(method, amount, origin, clockwise, new Vector2(entry.MarginX, entry.MarginY), shape, out var cutA, out var cutB);
        if (n < 3) return;
        Use(entry.Target!.TextureId);
        Span<CanvasVertex> v = stackalloc CanvasVertex[FillShape.MaxPoints];
        for (var k = 0; k < n; k++) v[k] = TexturedVertex(rect, entry, shape[k], c);
        var i = 1;
        for (; i + 2 < n; i += 2) _batch.AddQuad(v[0], v[i], v[i + 1], v[i + 2]);
        if (i + 1 < n) _batch.AddQuad(v[0], v[i], v[i + 1], v[i + 1]);

        // Where the fill stops, the picture is cut straight through: fade that edge out over a pixel.
        var area = 0f;
        for (int a = 0, b = n - 1; a < n; b = a++) area += v[b].Position.X * v[a].Position.Y - v[a].Position.X * v[b].Position.Y;
        if (MathF.Abs(area) < 1e-3f) return;
        var sign = area > 0 ? 1f : -1f;
        // Texture coordinates per target pixel, to carry the picture on into the fade.
        var ex = new Vector2(_m.M11, _m.M12) * rect.width;
        var ey = new Vector2(_m.M21, _m.M22) * rect.height;
        var det = ex.X * ey.Y - ex.Y * ey.X;
        if (MathF.Abs(det) < 1e-12f) return;
        var uvPerPixelX = new Vector2(ey.Y * entry.Us, -ex.Y * entry.Vs) / det;
        var uvPerPixelY = new Vector2(-ey.X * entry.Us, ex.X * entry.Vs) / det;
        CutFringe(v, n, cutA, sign, uvPerPixelX, uvPerPixelY);
        CutFringe(v, n, cutB, sign, uvPerPixelX, uvPerPixelY);
    }

    private void CutFringe(ReadOnlySpan<CanvasVertex> polygon, int n, int edge, float outwardSign, Vector2 uvPerPixelX, Vector2 uvPerPixelY)
    {
        if (edge < 0) return;
        var a = polygon[edge];
        var b = polygon[(edge + 1) % n];
        var d = b.Position - a.Position;
        var len = d.Length();
        if (len < 1e-4f) return;
        var offset = new Vector2(d.Y, -d.X) * (outwardSign * VectorTessellator.Feather / len);
        var duv = uvPerPixelX * offset.X + uvPerPixelY * offset.Y;
        var clear = PremultipliedColor.Transparent;
        _batch.AddQuad(a, new CanvasVertex(a.Position + offset, a.Uv + duv, clear), new CanvasVertex(b.Position + offset, b.Uv + duv, clear), b);
    }

    private CanvasVertex TexturedVertex(Rect rect, SpriteTextureCache entry, Vector2 unit, PremultipliedColor c) =>
        new(ToTarget(new Vector2(rect.x + unit.X * rect.width, rect.y + unit.Y * rect.height)),
            new Vector2(entry.U0 + unit.X * entry.Us, entry.V0 + unit.Y * entry.Vs), c);

    private static bool Drawable(Sprite? sprite, Rect rect) =>
        sprite != null && sprite.width > 0 && sprite.height > 0 && rect.width != 0 && rect.height != 0 &&
        float.IsFinite(rect.width) && float.IsFinite(rect.height);

    private void PaintDirect(Sprite sprite, Rect rect, Color tint)
    {
        var saved = _tint;
        _tint = saved * tint;
        try
        {
            sprite.PaintInto(this, rect);
        }
        finally
        {
            _tint = saved;
        }
    }

    /// <summary>
    /// Renders a static sprite's texture now, at the resolution it needs when shown at
    /// <paramref name="shownSize"/> reference pixels in the frame, so its first real draw finds it
    /// ready. A picture shown well below its texture's resolution (a small copy of a picture also
    /// shown large) gets its mipmaps here too, which the first draw would otherwise have to wait for.
    /// Returns whether anything was rendered (false when the texture was already good enough).
    /// </summary>
    public bool Prewarm(Sprite sprite, Vector2 shownSize)
    {
        if (!sprite.isStatic) return false;
        var saved = _transform;
        Transform = Matrix3x2.Identity;
        try
        {
            var before = sprite.rendererCache is SpriteTextureCache e && e.Owner == this ? e.Renders : 0;
            var rect = new Rect(0, 0, shownSize.X, shownSize.Y);
            var entry = Cached(sprite, rect, refresh: false);
            MipmapIfSmall(sprite, entry, rect, now: true);
            entry.LastPrewarmedFrame = _frame;
            return entry.Renders != before;
        }
        finally
        {
            Transform = saved;
        }
    }

    /// <summary>
    /// Runs a painter once without drawing anything, at <paramref name="scale"/> reference pixels
    /// per unit in the current frame: the pictures it draws get their textures at the resolution
    /// they will be shown at, and its code runs once, here rather than in a visible frame.
    /// Shapes are skipped (everything is drawn fully transparent).
    /// </summary>
    public void Prerun(Action<IVectorCanvas> painter, float scale)
    {
        var savedTransform = _transform;
        var savedTint = _tint;
        _prerun = true;
        Transform = Matrix3x2.CreateScale(scale);
        _tint = new Color(1f, 1f, 1f, 0f);
        try
        {
            painter(this);
        }
        finally
        {
            _prerun = false;
            Transform = savedTransform;
            _tint = savedTint;
        }
    }

    /// <summary>
    /// The texture of a sprite drawn now at <paramref name="rect"/>: marked as used this frame, and
    /// down for mipmaps the first time it is shown well below its resolution (a picture that popped
    /// in big and now sits small, a far-off copy of a character), made when the next frame begins.
    /// </summary>
    private SpriteTextureCache Shown(Sprite sprite, Rect rect, bool refresh)
    {
        var entry = Cached(sprite, rect, refresh);
        entry.LastDrawnFrame = _frame;
        MipmapIfSmall(sprite, entry, rect, now: false);
        return entry;
    }

    /// <summary>
    /// Gives the texture its mipmaps when the sprite at <paramref name="rect"/> is shown well below
    /// the texture's resolution: <paramref name="now"/> (the warm-up, before the frame draws), or
    /// when the next frame begins (a frame drawing: mid-frame they would wait for what it drew).
    /// </summary>
    private void MipmapIfSmall(Sprite sprite, SpriteTextureCache entry, Rect rect, bool now)
    {
        var target = entry.Target!;
        if (target.Mipmapped || entry.MipmapWanted || !(entry.Density > ShownDensity(sprite, rect) * Supersample * MipmapAbove)) return;
        if (now)
        {
            FlushBatch();
            _backend.GenerateMipmaps(target);
            return;
        }
        entry.MipmapWanted = true;
        _mipmapsWanted.Enqueue((entry, target));
    }

    /// <summary>Remembers a picture painted straight in for want of renders this frame, to give it its texture soon.</summary>
    private void Defer(Sprite sprite, float density)
    {
        if (sprite.rendererCache is not SpriteTextureCache entry || entry.Owner != this)
        {
            entry = new SpriteTextureCache(this);
            sprite.rendererCache = entry;
            _cached.Add(entry);
        }
        if (entry.DeferredDensity == 0f) _deferred.Add(sprite);
        entry.DeferredDensity = MathF.Max(entry.DeferredDensity, density);
        entry.LastDrawnFrame = _frame;
    }

    /// <summary>Reads back what pictures rendered in earlier frames cover, a few a frame.</summary>
    private void MeasureRendered()
    {
        var measured = 0;
        for (var i = _unmeasured.Count - 1; i >= 0 && measured < MaxMeasuresPerFrame; i--)
        {
            var entry = _unmeasured[i];
            if (entry.Owner == this && entry.Target is { } target)
            {
                if (entry.RenderedFrame >= _frame) continue;
                entry.Coverage = _backend.MeasureCoverage(target, OpaqueTexelsFrom);
                measured++;
            }
            _unmeasured.RemoveAt(i);
        }
    }

    /// <summary>Renders deferred pictures with the renders this frame has left.</summary>
    private void RenderDeferred()
    {
        while (_deferred.Count > 0 && _rendersThisFrame < MaxRendersPerFrame)
        {
            var sprite = _deferred[^1];
            _deferred.RemoveAt(_deferred.Count - 1);
            if (sprite.rendererCache is not SpriteTextureCache entry || entry.Owner != this) continue;
            var density = Capped(sprite, Bucket(entry.DeferredDensity));
            entry.DeferredDensity = 0f;
            if (entry.Target != null && entry.Density >= density * 0.999f) continue;
            Render(sprite, entry, MathF.Max(density, entry.Density));
        }
    }

    /// <summary>Whether drawing the sprite at <paramref name="rect"/> would use its texture as it is (no render first): the same decisions as <see cref="Cached"/>.</summary>
    private bool HasTexture(Sprite sprite, Rect rect)
    {
        if (sprite.rendererCache is not SpriteTextureCache { Target: not null } entry || entry.Owner != this) return false;
        var needed = NeededDensity(sprite, rect);
        return entry.Density >= needed * 0.999f || entry.Density >= Capped(sprite, Bucket(needed)) * 0.999f;
    }

    /// <summary>The density, lowered if need be so the sprite's texture stays within the largest side allowed.</summary>
    private float Capped(Sprite sprite, float density)
    {
        var maxSide = MathF.Max(sprite.width, sprite.height);
        var limit = Math.Min(MaxSpriteTextureSize, _backend.MaxTextureSize);
        return maxSide * density + 2 * SpriteMargin > limit ? (limit - 2 * SpriteMargin) / maxSide : density;
    }

    /// <summary>The sprite's texture, rendered now if it has none yet or needs more resolution.</summary>
    private SpriteTextureCache Cached(Sprite sprite, Rect rect, bool refresh)
    {
        var needed = NeededDensity(sprite, rect);
        var entry = sprite.rendererCache as SpriteTextureCache;
        if (entry != null && entry.Owner != this) entry = null;
        if (!refresh && entry?.Target != null && entry.Density >= needed * 0.999f) return entry;

        var density = Capped(sprite, Bucket(needed));
        if (entry?.Target != null)
        {
            if (!refresh && entry.Density >= density * 0.999f) return entry;
            density = MathF.Max(density, entry.Density);
        }
        if (entry == null)
        {
            entry = new SpriteTextureCache(this);
            sprite.rendererCache = entry;
            _cached.Add(entry);
        }
        Render(sprite, entry, density);
        return entry;
    }

    /// <summary>Texels per sprite unit for a sharp picture at the size the sprite covers on screen (never below its natural size).</summary>
    private float NeededDensity(Sprite sprite, Rect rect) => MathF.Max(ShownDensity(sprite, rect), _targetScale) * Supersample;

    /// <summary>Screen pixels per sprite unit where the sprite is drawn now.</summary>
    private float ShownDensity(Sprite sprite, Rect rect)
    {
        var ax = AxisX() * MathF.Abs(rect.width) / sprite.width;
        var ay = AxisY() * MathF.Abs(rect.height) / sprite.height;
        return MathF.Max(ax, ay);
    }

    /// <summary>Resolutions come in steps of √2 so a growing sprite re-renders only a few times.</summary>
    internal static float Bucket(float density)
    {
        if (!(density > 0f)) return 1f;
        var e = MathF.Ceiling(MathF.Log2(density) * 2f - 1e-3f) * 0.5f;
        return MathF.Pow(2f, e);
    }

    private void Render(Sprite sprite, SpriteTextureCache entry, float density)
    {
        var cw = sprite.width * density;
        var ch = sprite.height * density;
        var tw = Math.Max(1, (int)MathF.Ceiling(cw + 2 * SpriteMargin - 1e-3f));
        var th = Math.Max(1, (int)MathF.Ceiling(ch + 2 * SpriteMargin - 1e-3f));
        var target = entry.Target;
        if (target == null || target.Width != tw || target.Height != th)
        {
            if (target != null) _backend.ReleaseTarget(target);
            target = _backend.CreateTarget(tw, th);
            entry.Target = target;
        }
        entry.Density = density;
        entry.Renders++;
        _rendersThisFrame++;
        entry.U0 = SpriteMargin / tw;
        entry.Us = cw / tw;
        entry.V0 = SpriteMargin / th;
        entry.Vs = ch / th;
        entry.MarginX = SpriteMargin / cw;
        entry.MarginY = SpriteMargin / ch;

        // What the frame drew so far goes first; with nothing drawn yet (the warm-up before the
        // frame's drawing) the frame's pending clear stays pending for its first fill to replace.
        FlushBatch();
        var savedTransform = _transform;
        var savedTint = _tint;
        var savedFrameToTarget = _frameToTarget;
        var savedScale = _targetScale;
        var savedFloor = _clipFloor;
        var savedBase = _baseClip;
        var savedDepth = _clipDepth;

        _backend.SetScissor(null);
        _backend.BeginTarget(target);
        _offscreenDepth++;
        if (sprite.composite) _compositeDepth++;
        // Sprite box (y-up, origin bottom-left) onto the texture (y-down) inside its border; the
        // texture's first row is the picture's bottom, so sampling uses v = 0 at the bottom.
        _frameToTarget = new Matrix3x2(density, 0, 0, -density, SpriteMargin, th - SpriteMargin);
        _targetScale = density;
        _clipFloor = _clipDepth;
        _baseClip = null;
        Transform = Matrix3x2.Identity;
        _tint = Color.White;
        try
        {
            sprite.painter(this);
        }
        finally
        {
            FlushBatch();
            _clipDepth = savedDepth;
            _backend.SetScissor(null);
            _backend.EndTarget(target);
            _offscreenDepth--;
            if (sprite.composite) _compositeDepth--;
            entry.Coverage = null;
            entry.RenderedFrame = _frame;
            if (sprite.isStatic && (long)tw * th >= MeasureTexelsFrom && !_unmeasured.Contains(entry)) _unmeasured.Add(entry);
            _frameToTarget = savedFrameToTarget;
            _targetScale = savedScale;
            _clipFloor = savedFloor;
            _baseClip = savedBase;
            Transform = savedTransform;
            _tint = savedTint;
            _backend.SetScissor(CurrentClip);
        }
    }

    /// <summary>Makes a static sprite render its picture again the next time it is drawn (its painter changed).</summary>
    public void Invalidate(Sprite sprite)
    {
        if (sprite.rendererCache is SpriteTextureCache entry && entry.Owner == this) entry.Density = 0f;
    }

    /// <summary>
    /// Drops the textures of the sprites not drawn since frame <paramref name="drawnSince"/> nor made
    /// ready ahead since frame <paramref name="prewarmedSince"/> (they are rendered again if drawn
    /// later); returns how many went. The window calls it once a new scene is up, so the pictures
    /// only the unloaded scene showed give their memory back.
    /// </summary>
    public int ReleaseSpriteTexturesUnusedSince(long drawnSince, long prewarmedSince)
    {
        FlushBatch();
        var released = 0;
        for (var i = _cached.Count - 1; i >= 0; i--)
        {
            var entry = _cached[i];
            if (entry.LastDrawnFrame >= drawnSince || entry.LastPrewarmedFrame >= prewarmedSince) continue;
            Drop(entry);
            _cached.RemoveAt(i);
            released++;
        }
        return released;
    }

    private void Drop(SpriteTextureCache entry)
    {
        if (entry.Target != null) _backend.ReleaseTarget(entry.Target);
        entry.Target = null;
        entry.Owner = null;
    }

    /// <summary>Drops every cached sprite texture (they are rendered again when next drawn).</summary>
    public void ReleaseSpriteTextures()
    {
        FlushBatch();
        foreach (var entry in _cached) Drop(entry);
        _cached.Clear();
        _unmeasured.Clear();
    }

    // ------------------------------------------------------------------ clipping

    public void PushClip(Rect rect)
    {
        FlushBatch();
        var a = ToTarget(new Vector2(rect.x, rect.y));
        var b = ToTarget(new Vector2(rect.x + rect.width, rect.y));
        var c = ToTarget(new Vector2(rect.x + rect.width, rect.y + rect.height));
        var d = ToTarget(new Vector2(rect.x, rect.y + rect.height));
        var r = PixelRect.FromBounds(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        var current = CurrentClip;
        if (current.HasValue) r = r.Intersect(current.Value);
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = r;
        _backend.SetScissor(r);
    }

    public void PopClip()
    {
        if (_clipDepth <= _clipFloor) return;
        FlushBatch();
        _clipDepth--;
        _backend.SetScissor(CurrentClip);
    }

    /// <summary>The clip in force, in target pixels (null: the whole target).</summary>
    internal PixelRect? CurrentClip => _clipDepth > _clipFloor ? _clips[_clipDepth - 1] : _baseClip;

    // ------------------------------------------------------------------ helpers

    private PremultipliedColor Premul(Color c) => PremultipliedColor.From(c, _tint);

    private static ReadOnlySpan<PremultipliedColor> One(in PremultipliedColor c) => new(in c);

    private Vector2 ToTarget(Vector2 p) => Vector2.Transform(p, _m);

    private float AxisX() => MathF.Sqrt(_m.M11 * _m.M11 + _m.M12 * _m.M12);

    private float AxisY() => MathF.Sqrt(_m.M21 * _m.M21 + _m.M22 * _m.M22);

    private float AreaScale() => MathF.Sqrt(MathF.Abs(_m.M11 * _m.M22 - _m.M12 * _m.M21));

    private float StrokeWidth(float thickness) => MathF.Abs(thickness) * AreaScale();

    /// <summary>Transforms the first <paramref name="n"/> local points into target pixels.</summary>
    private ReadOnlySpan<Vector2> Path(int n)
    {
        var m = _m;
        for (var i = 0; i < n; i++) _path[i] = Vector2.Transform(_local[i], m);
        return _path.AsSpan(0, n);
    }

    private void SetRect(Rect r)
    {
        _local[0] = new Vector2(r.x, r.y);
        _local[1] = new Vector2(r.x + r.width, r.y);
        _local[2] = new Vector2(r.x + r.width, r.y + r.height);
        _local[3] = new Vector2(r.x, r.y + r.height);
    }

    private void EnsureScratch(int n)
    {
        if (_local.Length >= n) return;
        var size = Math.Max(n, _local.Length * 2);
        Array.Resize(ref _local, size);
        Array.Resize(ref _path, size);
        Array.Resize(ref _colors, size);
    }

    /// <summary>Local points of an elliptic arc into the scratch path from index <paramref name="start"/>; returns how many.</summary>
    private int ArcPath(Vector2 centre, float rx, float ry, float fromDegrees, float toDegrees, bool closed, int start)
    {
        var sweep = toDegrees - fromDegrees;
        var radiusPx = MathF.Max(MathF.Abs(rx), MathF.Abs(ry)) * MathF.Max(AxisX(), AxisY());
        var segs = CurveResolution.Segments(radiusPx, sweep);
        var count = closed ? segs : segs + 1;
        EnsureScratch(start + count);
        // Walk the unit circle by a fixed rotation instead of a sine and cosine per point.
        var (s0, c0) = MathF.SinCos(fromDegrees * Mathf.Deg2Rad);
        var (ss, cs) = MathF.SinCos(sweep * Mathf.Deg2Rad / segs);
        for (var i = 0; i < count; i++)
        {
            _local[start + i] = new Vector2(centre.X + c0 * rx, centre.Y + s0 * ry);
            (c0, s0) = (c0 * cs - s0 * ss, s0 * cs + c0 * ss);
        }
        return count;
    }

    /// <summary>Local outline of a rounded rectangle into the scratch path; returns the point count.</summary>
    private int RoundedRectPath(Rect rect, float radius)
    {
        var x0 = MathF.Min(rect.x, rect.x + rect.width);
        var y0 = MathF.Min(rect.y, rect.y + rect.height);
        var w = MathF.Abs(rect.width);
        var h = MathF.Abs(rect.height);
        var r = Mathf.Clamp(radius, 0f, MathF.Min(w, h) * 0.5f);
        if (!(r > 0f))
        {
            SetRect(new Rect(x0, y0, w, h));
            return 4;
        }
        var segs = Math.Max(1, CurveResolution.Segments(r * MathF.Max(AxisX(), AxisY()), 90f));
        EnsureScratch((segs + 1) * 4);
        var n = 0;
        n = Corner(n, x0 + w - r, y0 + r, r, -90f, segs);
        n = Corner(n, x0 + w - r, y0 + h - r, r, 0f, segs);
        n = Corner(n, x0 + r, y0 + h - r, r, 90f, segs);
        n = Corner(n, x0 + r, y0 + r, r, 180f, segs);
        return n;
    }

    private int Corner(int n, float cx, float cy, float r, float fromDegrees, int segs)
    {
        var a0 = fromDegrees * Mathf.Deg2Rad;
        var step = MathF.PI * 0.5f / segs;
        for (var i = 0; i <= segs; i++)
        {
            var a = a0 + step * i;
            _local[n++] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return n;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        ReleaseSpriteTextures();
    }
}
