/*
 * Draws through a vector canvas and checks what reaches a recording backend: vertices, scissors,
 * textures, mipmaps, coverage reads and clears. Tests work in frame units, 1080 × 1920 with the
 * origin at the centre and y up, and expect window pixels with y down; a 1080 × 1920 window gives
 * a pixel per unit and a 540 × 960 one half a pixel. A frame must be begun before drawing, and
 * batched geometry shows up in the recording once it is flushed or the frame ends. Some work is
 * put off, so several tests run a few frames: mipmaps are made when a later frame begins, and a
 * texture's coverage is read at the end of the frame after its render. Recordings pile up until
 * the backend is cleared, which is why some tests clear it midway or compare counts taken before
 * and after.
 */
using System.Numerics;
using VoriDazi.Desktop.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>The canvas's own logic over a recording GPU stand-in: mapping, tint, clips, sprite caching, text layout.</summary>
public class RaylibVectorCanvasTests
{
    /// <summary>
    /// The recording and the canvas are shared by the helpers and the test body. xUnit builds a new
    /// instance of the class for each test case, so textures, counts and pending work don't leak
    /// from one case to the next.
    /// </summary>
    private readonly RecordingBackend _gpu = new();
    private readonly RaylibVectorCanvas _canvas;

    public RaylibVectorCanvasTests()
    {
        _canvas = new RaylibVectorCanvas(_gpu, TestGlyphs.Create());
    }

    /// <summary>
    /// Fits the frame into a w × h window and hands the canvas the mapping, the scale and the
    /// frame's pixel rectangle. For 1000 × 960 the scale is 0.5 and the rectangle starts at x 230
    /// and is 540 × 960. Calling it again starts another frame, which also lets mipmaps put off
    /// earlier be made.
    /// </summary>
    private void BeginFrame(int w, int h)
    {
        var layout = FrameLayout.Fit(w, h);
        _canvas.BeginFrame(layout.FrameToWindow, layout.Scale, new PixelRect(layout.FrameX, layout.FrameY, layout.FrameWidth, layout.FrameHeight));
    }

    /// <summary>
    /// Flushes first, since shapes still waiting in the batch are not recorded yet. With a texture
    /// id the result is narrowed to vertices drawn with that texture, which separates a sprite's
    /// quads or the glyphs from plain shapes.
    /// </summary>
    private List<CanvasVertex> Drawn(uint? texture = null)
    {
        _canvas.Flush();
        return _gpu.AllVertices(texture).ToList();
    }

    /// <summary>
    /// Smallest box around the vertex positions, in window pixels. Min and Max throw on an empty
    /// sequence, so a test that drew nothing fails here instead of comparing a made-up box.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) Bounds(IEnumerable<CanvasVertex> vs)
    {
        var list = vs.ToList();
        return (list.Min(v => v.Position.X), list.Min(v => v.Position.Y), list.Max(v => v.Position.X), list.Max(v => v.Position.Y));
    }

    /// <summary>
    /// The window sizes cover an exact fit, bars left and right, and bars above and below. 540 ×
    /// 1200 keeps the scale at 0.5, so the 960 rows of the frame start at row 120.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    public void TheWholeFrameMapsOntoTheLetterboxedRect(int w, int h)
    {
        BeginFrame(w, h);
        _canvas.FillRect(new Rect(-540, -960, 1080, 1920), Color.White);
        var layout = FrameLayout.Fit(w, h);

        // Only fully opaque vertices are measured: the soft edge's outer vertices have alpha 0 and
        // lie beyond the shape, so they would widen the box.
        var (x0, y0, x1, y1) = Bounds(Drawn().Where(v => v.Color.A == 255));
        Assert.Equal(layout.FrameX, x0, 2);
        Assert.Equal(layout.FrameY, y0, 2);
        Assert.Equal(layout.FrameX + layout.FrameWidth, x1, 2);
        Assert.Equal(layout.FrameY + layout.FrameHeight, y1, 2);
        // The first scissor recorded is the one set for the frame itself, so drawing is confined
        // to the letterboxed rectangle before a test pushes a clip of its own.
        Assert.Equal(new PixelRect(layout.FrameX, layout.FrameY, layout.FrameWidth, layout.FrameHeight), _gpu.Scissors[0]);
    }

    [Fact]
    public void UpInTheFrameIsUpOnTheScreen()
    {
        BeginFrame(540, 960);
        _canvas.FillRect(new Rect(0, 400, 10, 10), Color.White);
        var (_, y0, _, y1) = Bounds(Drawn().Where(v => v.Color.A == 255));
        // Frame y 400..410 is above the centre: window rows 480 - 205 .. 480 - 200.
        Assert.Equal(275, y0, 2);
        Assert.Equal(280, y1, 2);
    }

    /// <summary>
    /// A negative scale on one axis reverses the winding of the points, which must not lose
    /// triangles or turn the soft edge inside out. In all four cases sx · sy is 1 or -1, so the
    /// same area is expected each time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-2f, 0.5f)]
    public void MirroredAndScaledTransformsDrawTheSameShapes(float sx, float sy)
    {
        // At a pixel per unit, areas measured in window pixels can be compared directly with areas
        // computed in frame units.
        BeginFrame(1080, 1920);
        // System.Numerics multiplies row vectors, so the left factor acts first: the shape is
        // scaled, then turned. Rotation leaves the area unchanged.
        _canvas.Transform = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(0.3f);
        _canvas.FillCircle(new Vector2(100, 50), 60, Color.White);
        // The outline is concave at (50, 30). Its area is 3250, while filling its convex hull
        // would give 5000, so a triangulation that ignores the notch falls outside the tolerance.
        _canvas.FillPolygon(new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(50, 30), new Vector2(50, 100) }, Color.White);

        var area = Geometry.SolidArea(Drawn());
        var kite = Geometry.PolygonArea(new[] { new Vector2(0, 0), new Vector2(100, 0), new Vector2(50, 30), new Vector2(50, 100) });
        var expected = (MathF.PI * 60 * 60 + kite) * MathF.Abs(sx * sy);
        // The expected area is about 11310 for the circle plus 3250 for the polygon, 14560 in
        // total. The 3 percent on either side, about 437, leaves room for a circle built from
        // straight segments.
        Assert.InRange(area, expected * 0.97f, expected * 1.03f);
    }

    [Fact]
    public void TintMultipliesColourAndAlphaAndResultsArePremultiplied()
    {
        BeginFrame(1080, 1920);
        // Tint and fill multiply per channel to (1, 0.5, 0, 0.5). Colour is then multiplied by
        // alpha, giving (0.5, 0.25, 0, 0.5), which rounds to bytes 128, 64, 0, 128.
        _canvas.Tint = new Color(1, 0.5f, 1, 0.5f);
        _canvas.FillRect(new Rect(0, 0, 100, 100), new Color(1, 1, 0, 1));
        var solid = Drawn().Where(v => v.Color.A != 0).Select(v => v.Color).Distinct().ToList();
        Assert.Equal(new[] { new PremultipliedColor(128, 64, 0, 128) }, solid);

        // Drops the first rectangle from the recording, so the empty result below speaks for the
        // drawing under a zero-alpha tint alone. Both a shape and text are tried because each must
        // be skipped.
        _gpu.Clear();
        _canvas.Tint = new Color(1, 1, 1, 0);
        _canvas.FillRect(new Rect(0, 0, 100, 100), Color.White);
        _canvas.DrawText("hidden", Vector2.Zero, 40, Color.White);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void NestedClipsIntersectAndPopBack()
    {
        BeginFrame(1080, 1920);
        // Kept to compare with at the end: once the clips are popped, the scissor must be back at
        // the frame's rectangle, not switched off.
        var frame = _gpu.CurrentScissor;
        _canvas.PushClip(new Rect(-100, -100, 200, 200)); // window 440..640 × 860..1060
        Assert.Equal(new PixelRect(440, 860, 200, 200), _gpu.CurrentScissor);
        // A clip is mapped with the transform in force when it is pushed. Moving the transform now
        // affects the second clip, while the first keeps its window rectangle, as the check after
        // the first pop shows.
        _canvas.Transform = Matrix3x2.CreateTranslation(150, 0);
        _canvas.PushClip(new Rect(-100, 0, 200, 500)); // window 590..790 × 560..960 → meets 590..640 × 860..960
        Assert.Equal(new PixelRect(590, 860, 50, 100), _gpu.CurrentScissor);
        _canvas.PopClip();
        Assert.Equal(new PixelRect(440, 860, 200, 200), _gpu.CurrentScissor);
        _canvas.PopClip();
        Assert.Equal(frame, _gpu.CurrentScissor);
        _canvas.PopClip(); // unbalanced: ignored
        Assert.Equal(frame, _gpu.CurrentScissor);
    }

    [Fact]
    public void ClipsOutsideTheFrameAreCutToTheFrame()
    {
        BeginFrame(1000, 960);
        // At half scale this clip spans window x -500 to 1500. Cutting it to the frame leaves 230
        // to 770, so a clip larger than the frame cannot open the bars to drawing.
        _canvas.PushClip(new Rect(-2000, -2000, 4000, 4000));
        Assert.Equal(new PixelRect(230, 0, 540, 960), _gpu.CurrentScissor);
    }

    [Fact]
    public void StaticSpritesRenderOnceAndAgainOnlyWhenShownBigger()
    {
        var paints = 0;
        // The painter counts its runs, which tells a fresh render from a reuse of the kept
        // texture. The other tests with such counters rely on the same trick.
        var sprite = new Sprite("coin", 100, 50, c =>
        {
            paints++;
            c.FillRect(new Rect(0, 0, 100, 50), Color.Red);
        });
        BeginFrame(540, 960);
        // The first draw renders the texture and the next two sample it, all within one frame and
        // before any flush.
        for (var i = 0; i < 3; i++) _canvas.DrawSprite(sprite, new Rect(0, 0, 100, 50), Color.White);
        Assert.Equal(1, paints);
        Assert.Single(_gpu.Created);
        var first = _gpu.Created[0];
        // At natural size in a half-scale window, a texel per pixel: half the box's size, plus a 2-texel border.
        Assert.Equal((54, 29), (first.Width, first.Height));
        Assert.Empty(_gpu.Mipmapped);
        // The painter's plain fill must go into the sprite's texture. A white-texture draw with
        // another target would mean that the picture was also painted straight into the window.
        Assert.All(_gpu.Draws.Where(d => d.Texture == _gpu.WhiteTexture), d => Assert.Same(first, d.Target));

        // The shown size is 100 · 0.5 · 3 = 150 pixels across. The scale is negative on x, so the
        // size must be taken without its sign or the mirrored sprite would seem to need no larger
        // texture.
        _canvas.Transform = Matrix3x2.CreateScale(-3f, 3f);
        _canvas.DrawSprite(sprite, new Rect(0, 0, 100, 50), Color.White);
        Assert.Equal(2, paints);
        Assert.Equal(2, _gpu.Created.Count);
        // Shown 150 px wide now: re-rendered with at least a texel per pixel.
        Assert.True(_gpu.Created[1].Width >= 150, $"re-rendered at {_gpu.Created[1].Width} px");
        // The sharper texture takes the old one's place, and the old one is handed back at once.
        // This keeps a sprite at one cached texture, as the count of 1 further down confirms.
        Assert.Contains(first, _gpu.Released);

        _canvas.Transform = Matrix3x2.CreateScale(0.5f);
        _canvas.DrawSprite(sprite, new Rect(0, 0, 100, 50), Color.White);
        // A partly filled draw uses the same cached texture as a plain draw, so it must not run
        // the painter either.
        _canvas.DrawSpriteFilled(sprite, new Rect(0, 0, 100, 50), Color.White, FillMethod.Radial360, 0.3f, 2, true);
        Assert.Equal(2, paints);
        Assert.Equal(1, _canvas.CachedSpriteCount);
        // Shown at a twelfth of its texture: only now does it want mipmaps, made when the next frame
        // begins (mid-frame they would wait for everything drawn so far), and once.
        Assert.Empty(_gpu.Mipmapped);
        BeginFrame(540, 960);
        Assert.Equal([_gpu.Created[1]], _gpu.Mipmapped);
        // Shown small again after its mipmaps exist, the texture must not be queued a second time;
        // the frame begun next would reveal a repeat.
        _canvas.DrawSprite(sprite, new Rect(0, 0, 100, 50), Color.White);
        BeginFrame(540, 960);
        Assert.Equal([_gpu.Created[1]], _gpu.Mipmapped);
    }

    /// <summary>Pictures shown small for the first time, all in one frame, and what happens to two of them before their turn.</summary>
    [Fact]
    public void MipmapsComeAFewAFrameBeforeTheFrameDrawsAndSkipTexturesGoneMeanwhile()
    {
        // One more than twice the per-frame limit is needed: a first full batch, then the two
        // sprites that drop out, then max - 1 others still waiting. The test follows the constant,
        // so changing the limit needs no edit here.
        const int max = RaylibVectorCanvas.MaxMipmapsPerFrame;
        var sprites = Enumerable.Range(0, max * 2 + 1)
            .Select(i => new Sprite($"walker{i}", 100, 100, c => c.FillRect(new Rect(0, 0, 100, 100), Color.Red)))
            .ToArray();
        var small = new Rect(0, 0, 100, 100);
        BeginFrame(540, 960);
        // Rendered big ahead of time (as the warm-up does), then shown at a quarter of that.
        foreach (var s in sprites) _canvas.Prewarm(s, new Vector2(400, 400));
        // A new frame separates the renders from the small draws. Prepared for 400 units the
        // pictures are 200 pixels wide; drawn at 100 units they cover 50, which is what makes them
        // want mipmaps.
        BeginFrame(540, 960);
        foreach (var s in sprites) _canvas.DrawSprite(s, small, Color.White);
        Assert.Empty(_gpu.Mipmapped);
        // Puts this frame's quads into the recording before they are counted. Left in the batch,
        // they could be recorded later and be mistaken for draws made while the next frame begins.
        _canvas.Flush();
        var drawsBefore = _gpu.Draws.Count;

        BeginFrame(540, 960);
        Assert.Equal(max, _gpu.Mipmapped.Count);
        Assert.Equal(drawsBefore, _gpu.Draws.Count); // made before anything of the frame is drawn
        // Before their turn, the next one is shown bigger (a sharper texture, which needs none) and the one after is let go.
        var bigger = sprites[max];
        var dropped = sprites[max + 1];
        var created = _gpu.Created.Count;
        // At 6 times, 100 units cover 300 pixels, more than the 200 the texture was made for. The
        // sprite gets a new texture, and the old one, still waiting for mipmaps, is gone when its
        // turn comes.
        _canvas.Transform = Matrix3x2.CreateScale(6f);
        _canvas.DrawSprite(bigger, small, Color.White);
        Assert.Equal(created + 1, _gpu.Created.Count);
        _canvas.Transform = Matrix3x2.Identity;
        // Draws the others again so that they count as used in this frame. The one left out is
        // then the only sprite the release below may drop. Being shown small twice must not queue
        // a texture twice either.
        foreach (var s in sprites)
            if (s != bigger && s != dropped) _canvas.DrawSprite(s, small, Color.White);
        _canvas.ReleaseSpriteTexturesUnusedSince(_canvas.FrameNumber, _canvas.FrameNumber);
        Assert.Equal(sprites.Length - 1, _canvas.CachedSpriteCount);

        // After the first batch max - 1 textures still wait, so two more frames give them time
        // enough. The second also gives any repeated work a chance to show up in the distinct
        // count below.
        BeginFrame(540, 960);
        BeginFrame(540, 960);
        // Every other texture shown small got its mipmaps, each once; the replaced and the released ones none.
        Assert.Equal(sprites.Length - 2, _gpu.Mipmapped.Count);
        Assert.Equal(_gpu.Mipmapped.Count, _gpu.Mipmapped.Distinct().Count());
        // The last texture created is the sharper one made for the enlarged sprite. It is shown at
        // its own resolution and so has no use for mipmaps.
        Assert.DoesNotContain(_gpu.Created[^1], _gpu.Mipmapped);
        Assert.DoesNotContain(_gpu.Mipmapped, t => _gpu.Released.Contains(t));
    }

    [Fact]
    public void AFrameRendersAFewNewTexturesAndPaintsTheOtherNewPicturesStraightIn()
    {
        // One counter per sprite, as each painter captures its own i. The count rises both when a
        // texture is rendered and when the picture is painted straight into the window.
        var paints = new int[5];
        var sprites = Enumerable.Range(0, 5)
            .Select(i => new Sprite($"p{i}", 50, 50, c =>
            {
                paints[i]++;
                c.FillRect(new Rect(0, 0, 50, 50), Color.Red);
            }))
            .ToArray();
        var faded = new Sprite("faded", 50, 50, c => c.FillRect(new Rect(0, 0, 50, 50), Color.Blue));

        BeginFrame(540, 960);
        foreach (var s in sprites) _canvas.DrawSprite(s, new Rect(0, 0, 50, 50), Color.White);
        // A see-through picture painted shape by shape would show its overlaps: it always gets its texture.
        _canvas.DrawSprite(faded, new Rect(0, 0, 50, 50), new Color(1, 1, 1, 0.5f));
        _canvas.EndFrame();
        // The limit covers the opaque sprites; the half-transparent one comes on top of it, hence
        // the extra texture. Each opaque painter still runs exactly once, whichever way its
        // picture was drawn.
        Assert.Equal(RaylibVectorCanvas.MaxRendersPerFrame + 1, _gpu.Created.Count);
        Assert.All(paints, p => Assert.Equal(1, p));
        // The ones without a texture were drawn into the window with plain shapes.
        Assert.Contains(_gpu.Draws, d => d.Target is null && d.Texture == _gpu.WhiteTexture);

        // In the second frame the sprites already rendered no longer use up the limit, so the next
        // ones get their turn. The literal counts checked below hold for a limit of 2 and must be
        // rewritten if the constant changes.
        BeginFrame(540, 960);
        foreach (var s in sprites) _canvas.DrawSprite(s, new Rect(0, 0, 50, 50), Color.White);
        _canvas.EndFrame();
        Assert.Equal(2 * RaylibVectorCanvas.MaxRendersPerFrame + 1, _gpu.Created.Count);
        // The first two come from their textures; two more get theirs, the last is painted straight in again.
        Assert.Equal([1, 1, 2, 2, 2], paints);
    }

    [Fact]
    public void PrewarmRendersOnceAtTheShownResolutionSoTheFirstDrawReusesIt()
    {
        var paints = 0;
        var room = new Sprite("room", 1080, 1920, c =>
        {
            paints++;
            c.FillRect(new Rect(0, 0, 1080, 1920), Color.Red);
        });
        BeginFrame(540, 960);
        // Prewarm answers true when it rendered a texture and false when one good enough is
        // already kept. The size is given in frame units, so this room is rendered for 540 × 960
        // pixels.
        Assert.True(_canvas.Prewarm(room, new Vector2(1080, 1920)));
        Assert.False(_canvas.Prewarm(room, new Vector2(1080, 1920)));
        var draws = _gpu.Draws.Count;
        // Moves the sprite's box, which starts at 0, 0, onto the frame's corner at -540, -960, so
        // it is shown at just the size it was prepared for.
        _canvas.Transform = Matrix3x2.CreateTranslation(-540, -960);
        _canvas.DrawSprite(room, new Rect(0, 0, 1080, 1920), Color.White);
        Assert.Equal(1, paints);
        Assert.Single(_gpu.Created);
        // There is no flush between the two counts, so the sprite's own quad is still in the
        // batch. A higher count would mean that the draw rendered the picture again.
        Assert.Equal(draws, _gpu.Draws.Count); // the prewarm itself put nothing on screen
        // A sprite that is not static has no texture to prepare, so the call refuses it.
        Assert.False(_canvas.Prewarm(new Sprite("clock", 10, 10, _ => { }, isStatic: false), new Vector2(10, 10)));
    }

    /// <summary>
    /// A flag 180 units wide warmed for a 100-wide row of a half-scale window keeps the window's
    /// texel a pixel (its natural texture) and is shown at well under that: it gets its mipmaps in
    /// the warm-up, so the first frame that shows it makes none. At its own size, or near it, none are made.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(150f, false)]
    [InlineData(180f, false)]
    public void PrewarmMakesTheMipmapsOfAPictureShownSmallSoItsFirstDrawMakesNone(float shownWidth, bool mipmapped)
    {
        // Its natural texture is 90 texels wide in this window. Shown 100 units wide it covers 50
        // pixels, 1.8 texels a pixel, and gets mipmaps; at 150 units it covers 75, only 1.2 a
        // pixel, and gets none.
        var flag = new Sprite("flag", 180, 124, c => c.FillRect(new Rect(0, 0, 180, 124), Color.Red));
        var shown = new Vector2(shownWidth, shownWidth * 124f / 180f);
        BeginFrame(540, 960);
        _canvas.Prewarm(flag, shown);
        Assert.Equal(mipmapped ? 1 : 0, _gpu.Mipmapped.Count);

        _canvas.DrawSprite(flag, new Rect(0, 0, shown.X, shown.Y), Color.White);
        _canvas.EndFrame();
        // A single texture shows that the draw accepted the one prepared in advance, although it
        // holds more detail than a flag of 100 units needs.
        Assert.Single(_gpu.Created);
        Assert.Equal(mipmapped ? 1 : 0, _gpu.Mipmapped.Count);
    }

    [Fact]
    public void PrerunCachesThePicturesAPainterDrawsAtItsScaleAndDrawsNothing()
    {
        var partPaints = 0;
        var part = new Sprite("part", 192, 192, c =>
        {
            partPaints++;
            c.FillCircle(new Vector2(96, 96), 90, Color.Blue);
        });
        // The painter works in a space where the part is one unit wide. At a scale of 192 that is
        // the part's natural 192 units, so the scale given to Prerun decides the resolution its
        // texture is made at.
        Action<IVectorCanvas> rig = c =>
        {
            c.FillRect(new Rect(-1, -1, 2, 2), Color.Green);
            c.DrawSprite(part, new Rect(-0.5f, -0.5f, 1f, 1f), Color.White);
        };
        BeginFrame(540, 960);
        _canvas.Prerun(rig, 192f);
        // Anything the run had wrongly left in the batch would be recorded now, so the check for
        // window draws cannot pass merely because nothing was flushed yet.
        _canvas.Flush();
        Assert.Equal(1, partPaints);
        Assert.DoesNotContain(_gpu.Draws, d => d.Target is null);

        // Shown for real at the same scale: the part's texture is reused.
        _canvas.Transform = Matrix3x2.CreateScale(192f);
        // The same painter now runs on the canvas for real. The part's painter stays at one run
        // while draws do reach the window.
        rig(_canvas);
        _canvas.Flush();
        Assert.Equal(1, partPaints);
        Assert.Contains(_gpu.Draws, d => d.Target is null);
    }

    [Fact]
    public void CachedSpriteQuadSamplesTheTextureUprightAndTinted()
    {
        var sprite = new Sprite("box", 64, 64, c => c.FillRect(new Rect(0, 0, 64, 64), Color.Blue));
        BeginFrame(1080, 1920);
        _canvas.DrawSprite(sprite, new Rect(10, 20, 64, 64), new Color(1, 1, 1, 0.5f));
        // Picks out the sprite's own texture so that the painter's fill into that texture is not
        // counted among the four corners of the quad.
        var tex = _gpu.Created.Single().TextureId;
        var quad = Drawn(tex);
        Assert.Equal(4, quad.Count);
        // v = 0 is the picture's bottom: the lower edge on screen (larger window y).
        var byV = quad.OrderBy(v => v.Uv.Y).ToList();
        // Sorted by v, the first two corners are the texture's bottom and the last two its top.
        // Window y grows downwards, so the bottom ones must have the larger y.
        Assert.True(byV[0].Position.Y > byV[3].Position.Y && byV[1].Position.Y > byV[2].Position.Y);
        Assert.Equal(0f, byV[0].Uv.Y, 4);
        Assert.Equal(0f, quad.Min(v => v.Uv.X), 4);
        Assert.True(quad.Max(v => v.Uv.X) <= 1f && quad.Max(v => v.Uv.Y) <= 1f);
        // The quad reaches past the box by the texture's border (2 texels at a texel per pixel: 2 px).
        var (x0, y0, x1, y1) = Bounds(quad);
        // The box spans x 550 to 614 and rows 876 to 940; two pixels of border on each side give
        // 548, 874, 616 and 942.
        Assert.Equal((548f, 874f, 616f, 942f), (x0, y0, x1, y1));
        Assert.All(quad, v => Assert.Equal(new PremultipliedColor(128, 128, 128, 128), v.Color));
    }

    /// <summary>
    /// The composite flag decides how a picture drawn inside another is handled while the outer one
    /// is rendered. Set, a part that already has a texture is sampled from it; unset, the part's
    /// painter runs again. A part without a texture is painted in either way and gets none of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureMadeOfPicturesDrawsTheOnesAlreadyKeptFromTheirTextures(bool composite)
    {
        var painted = 0;
        var inner = new Sprite("inner", 20, 20, c =>
        {
            painted++;
            c.FillRect(new Rect(0, 0, 20, 20), Color.Green);
        });
        var fresh = new Sprite("fresh", 20, 20, c => c.FillRect(new Rect(0, 0, 20, 20), Color.Blue));
        var whole = new Sprite("whole", 100, 100, c =>
        {
            c.FillRect(new Rect(0, 0, 100, 100), Color.Red);
            c.DrawSprite(inner, new Rect(40, 40, 20, 20), Color.White);
            c.DrawSprite(fresh, new Rect(10, 10, 20, 20), Color.White);
        }) { composite = composite };
        BeginFrame(1080, 1920);
        _canvas.DrawSprite(inner, new Rect(0, 0, 20, 20), Color.White);
        _canvas.Flush();
        // Read before the outer picture is drawn, while the inner one's texture is the only one
        // there is.
        var innerTexture = _gpu.Created.Single().TextureId;
        Assert.Equal(1, painted);

        _canvas.DrawSprite(whole, new Rect(200, 200, 100, 100), Color.White);
        _canvas.Flush();

        // The outer picture's texture is the last created, because the part not yet kept does not
        // get one. The total of two at the end holds this up.
        var wholeTarget = _gpu.Created.Last();
        var intoWhole = _gpu.Draws.Where(d => d.Target == wholeTarget).ToList();
        // Kept: sampled from its texture (its painter is not run again); not kept: painted in, never rendered on its own.
        Assert.Equal(composite, intoWhole.Any(d => d.Texture == innerTexture));
        Assert.Equal(composite ? 1 : 2, painted);
        Assert.Null(fresh.rendererCache);
        Assert.Equal(2, _gpu.Created.Count);
    }

    [Fact]
    public void RenderingASpriteInsideAClipNeitherClipsThePictureNorLosesTheClip()
    {
        var inner = new Sprite("inner", 20, 20, c => c.FillRect(new Rect(0, 0, 20, 20), Color.Green));
        var outer = new Sprite("outer", 100, 100, c =>
        {
            c.FillRect(new Rect(0, 0, 100, 100), Color.Red);
            c.DrawSprite(inner, new Rect(40, 40, 20, 20), Color.White);
        });
        BeginFrame(1080, 1920);
        // The clip covers window x 540 to 550 and rows 950 to 960. The sprite is then moved well
        // outside it, so a clip still active during the off-screen render would cut into the
        // picture.
        _canvas.PushClip(new Rect(0, 0, 10, 10));
        var clip = _gpu.CurrentScissor;
        _canvas.Transform = Matrix3x2.CreateTranslation(200, 200);
        _canvas.DrawSprite(outer, new Rect(0, 0, 100, 100), Color.White);
        // Drawn after the sprite to show that the window target, the clip and the transform are
        // all back: with the shift of 200 its left edge must fall at 540 + 200 = 740.
        _canvas.FillRect(new Rect(0, 0, 5, 5), Color.White);
        _canvas.Flush();

        var offscreen = _gpu.Draws.Where(d => d.Target != null).ToList();
        Assert.NotEmpty(offscreen);
        Assert.All(offscreen, d => Assert.Null(d.Scissor));
        // The nested sprite is painted straight into the outer one's texture.
        Assert.Single(_gpu.Created);
        Assert.Null(inner.rendererCache);
        Assert.Equal(clip, _gpu.CurrentScissor);
        Assert.All(_gpu.Draws.Where(d => d.Target == null), d => Assert.Equal(clip, d.Scissor));
        // Frame-space drawing continues where it was.
        var after = _gpu.Draws.Last().Vertices.Where(v => v.Color.A == 255).ToList();
        Assert.Equal(740, after.Min(v => v.Position.X), 2);
    }

    /// <summary>
    /// Two draws within one frame must run the painter twice, since a changing picture may look
    /// different each time. It goes straight to the window and leaves neither a texture nor a cache
    /// entry behind.
    /// </summary>
    [Fact]
    public void DynamicSpritesArePaintedEveryTimeAndNeverCached()
    {
        var paints = 0;
        var sprite = new Sprite("live", 50, 50, c =>
        {
            paints++;
            c.FillCircle(new Vector2(25, 25), 20, Color.Green);
        }, isStatic: false);
        BeginFrame(1080, 1920);
        _canvas.DrawSprite(sprite, new Rect(0, 0, 50, 50), Color.White);
        _canvas.DrawSprite(sprite, new Rect(0, 0, 50, 50), Color.White);
        Assert.Equal(2, paints);
        Assert.Empty(_gpu.Created);
        Assert.Null(sprite.rendererCache);
    }

    [Fact]
    public void RadialFillDrawsTheTexturedWedgeWithASoftCut()
    {
        var sprite = new Sprite("dial", 100, 100, c => c.FillRect(new Rect(0, 0, 100, 100), Color.White));
        BeginFrame(1080, 1920);
        _canvas.DrawSpriteFilled(sprite, new Rect(0, 0, 100, 100), Color.White, FillMethod.Radial360, 0.25f, 2, true);
        // The entry is filled by the draw above, so it can be read only now. It holds the texture
        // and where the sprite's box lies within it.
        var entry = (SpriteTextureCache)sprite.rendererCache!;
        var quads = Drawn(entry.Target!.TextureId);

        // Top-right quarter seen from the centre (window x 590.., rows ..910), out to the texture's border.
        var m = entry.MarginX * 100;
        Assert.Equal((50 + m) * (50 + m), Geometry.SolidArea(quads), 0);
        var solid = quads.Where(v => v.Color.A == 255).ToList();
        Assert.Equal((590f, 860f - m, 640f + m, 910f), Bounds(solid));
        // Across the box u runs in a straight line from U0 at window x 540, growing by Us over the
        // 100 pixels. Cutting a wedge must not shift or stretch the picture; at the centre, x 590,
        // u is U0 + Us / 2.
        Assert.All(solid, v => Assert.Equal(entry.U0 + (v.Position.X - 540) / 100 * entry.Us, v.Uv.X, 4));
        // The two cut edges fade out over a pixel: left of x = 590 and below y = 910.
        var clear = quads.Where(v => v.Color.A == 0).ToList();
        Assert.Equal(589f, clear.Min(v => v.Position.X), 2);
        Assert.Equal(911f, clear.Max(v => v.Position.Y), 2);
    }

    /// <summary>A 400 × 200 picture at a texel per pixel: a 404 × 204 texture with its 2-texel border.</summary>
    private static Sprite Poster() => new("poster", 400, 200, c => c.FillRect(new Rect(0, 0, 400, 200), Color.Blue));

    /// <summary>
    /// Each rectangle is given by its edges, not by a size, in texels of the whole texture with the
    /// border included. Colour reaches from 10 to 350 across and 20 to 190 up, and the opaque
    /// middle lies inside it, from 30 to 320 and 30 to 180.
    /// </summary>
    private static readonly TextureCoverage PosterCoverage = new(new TexelRect(10, 20, 350, 190), new TexelRect(30, 30, 320, 180));

    /// <summary>
    /// Splitting gives a three by three grid: the opaque middle as one quad and eight blended ones
    /// around it. A see-through tint, no opaque part or too small a one leaves a single blended
    /// quad over the coloured box.
    /// </summary>
    [Theory]
    [InlineData(1f, "large", 1, 8)]
    [InlineData(0.5f, "large", 0, 1)]
    [InlineData(1f, "none", 0, 1)]
    [InlineData(1f, "a button's worth", 0, 1)]
    public void AMeasuredPictureIsDrawnOnlyWhereItHasColourAndItsOpaqueMiddleUnblended(float alpha, string middle, int opaqueQuads, int blendedQuads)
    {
        var sprite = Poster();
        // The large middle is 290 × 150 texels, the small one 100 × 80. The small one is opaque
        // too, but not big enough to be worth the extra quads.
        var opaqueMiddle = middle switch
        {
            "large" => PosterCoverage.Opaque,
            "none" => TexelRect.Empty,
            _ => new TexelRect(30, 30, 130, 110),
        };
        _gpu.Coverage = _ => PosterCoverage with { Opaque = opaqueMiddle };
        // Read back at the end of the frame after its render, when the GPU has long finished it.
        for (var frame = 0; frame < 2; frame++)
        {
            BeginFrame(1080, 1920);
            _canvas.DrawSprite(sprite, new Rect(0, 0, 400, 200), new Color(1, 1, 1, alpha));
            _canvas.EndFrame();
            // Nothing has been read after the first frame and one texture after the second, so the
            // count equals the frame's index. A third frame is needed to see the coverage put to
            // use.
            Assert.Equal(frame, _gpu.Measured.Count);
        }
        var target = _gpu.Created.Single();
        Assert.Equal((404, 204), (target.Width, target.Height));
        Assert.Equal([target], _gpu.Measured);
        // Drops the render and the two untrimmed draws, leaving only the frame that already knows
        // the coverage.
        _gpu.Clear();
        BeginFrame(1080, 1920);
        _canvas.DrawSprite(sprite, new Rect(0, 0, 400, 200), new Color(1, 1, 1, alpha));
        _canvas.Flush();

        var onScreen = _gpu.Draws.Where(d => d.Target is null && d.Texture == target.TextureId).ToList();
        var opaque = onScreen.Where(d => d.Opaque).SelectMany(d => d.Vertices).ToList();
        var blended = onScreen.Where(d => !d.Opaque).SelectMany(d => d.Vertices).ToList();
        Assert.Equal((opaqueQuads, blendedQuads), (opaque.Count / 4, blended.Count / 4));

        // Texels as the quads sample them: columns u·404, rows v·204 (row 0 at the picture's bottom).
        static (float, float, float, float) TexelBox(List<CanvasVertex> q) =>
            (q.Min(v => v.Uv.X) * 404, q.Min(v => v.Uv.Y) * 204, q.Max(v => v.Uv.X) * 404, q.Max(v => v.Uv.Y) * 204);
        // Both kinds are taken together because only their union has to fill the coloured box. The
        // box is 342 × 172 texels: 340 × 170 of colour and one more on each side.
        var all = opaque.Concat(blended).ToList();
        var (u0, v0, u1, v1) = TexelBox(all);
        // The coloured box and a texel more for the filter's reach.
        Assert.Equal((9f, 19f, 351f, 191f), (MathF.Round(u0, 3), MathF.Round(v0, 3), MathF.Round(u1, 3), MathF.Round(v1, 3)));
        // The quads tile that box on screen: as much area as it has, none of it twice.
        Assert.Equal(342f * 172f, Geometry.SolidArea(all, (byte)MathF.Round(alpha * 255)), 1);
        // The remaining checks need an unblended quad. The cases without one are done once their
        // single blended quad is shown to cover the box.
        if (opaqueQuads == 0) return;
        // Unblended only a texel inside the opaque texels, so the filter never takes in a see-through one.
        var (o0, p0, o1, p1) = TexelBox(opaque);
        // The opaque texels 30 to 320 shrink to 31 to 319, and 30 to 180 to 31 to 179. Taking off
        // the 2-texel border gives the pixel offsets 29, 317 and 177 from the sprite's corner used
        // in the last check.
        Assert.Equal((31f, 31f, 319f, 179f), (MathF.Round(o0, 3), MathF.Round(p0, 3), MathF.Round(o1, 3), MathF.Round(p1, 3)));
        // Upright: the picture's bottom rows (small v) are low on screen (large window y).
        Assert.True(opaque.OrderBy(v => v.Uv.Y).First().Position.Y > opaque.OrderBy(v => v.Uv.Y).Last().Position.Y);
        // In the window's pixels: the sprite's box starts at x 540 and its bottom at y 960, a pixel a texel.
        Assert.Equal((540f + 29, 960f - 177, 540f + 317, 960f - 29), Bounds(opaque));
    }

    [Theory]
    [InlineData("as it is", true)]
    [InlineData("mirrored", true)]
    [InlineData("moved by whole pixels", true)]
    [InlineData("tinted", false)]
    [InlineData("moved by half a pixel", false)]
    [InlineData("a little larger", false)]
    [InlineData("turned", false)]
    public void TheOpaqueMiddleIsCopiedTexelForTexelOnlyUntintedOnThePixelGrid(string how, bool copied)
    {
        var sprite = Poster();
        _gpu.Coverage = _ => PosterCoverage;
        // A mirrored or wholly shifted sprite still puts each texel on exactly one pixel. Half a
        // pixel of shift, another size or a turn needs the filter, so those cases stay unblended
        // but are not copied.
        var transform = how switch
        {
            "mirrored" => Matrix3x2.CreateScale(-1f, 1f),
            "moved by whole pixels" => Matrix3x2.CreateTranslation(3f, -7f),
            "moved by half a pixel" => Matrix3x2.CreateTranslation(0.5f, 0f),
            "a little larger" => Matrix3x2.CreateScale(1.1f),
            "turned" => Matrix3x2.CreateRotation(0.2f),
            _ => Matrix3x2.Identity,
        };
        var tint = how == "tinted" ? new Color(0.9f, 0.9f, 1f, 1f) : Color.White;
        // The first frame renders the texture, the end of the second reads its coverage and the
        // third draws with it. The third is left open and flushed instead. The transform is set
        // anew after each begin.
        for (var frame = 0; frame < 3; frame++)
        {
            BeginFrame(1080, 1920);
            _canvas.Transform = transform;
            _canvas.DrawSprite(sprite, new Rect(0, 0, 400, 200), tint);
            if (frame < 2) _canvas.EndFrame();
        }
        _canvas.Flush();
        // Opaque holds for copied and for filtered unblended quads, so this finds either kind; the
        // mode tells them apart. Last throws if there is none, so each case must still have an
        // unblended middle.
        var last = _gpu.Draws.Where(d => d.Target is null && d.Opaque).Last();
        Assert.Equal(copied ? QuadMode.ExactCopy : QuadMode.Opaque, last.Mode);
    }

    [Fact]
    public void PicturesOnlyTheirTexturesShowWhole()
    {
        // Nothing coloured: nothing drawn. Shown small with mipmaps, the filter reaches further: the whole quad.
        var blank = new Sprite("blank", 200, 100, _ => { });
        var poster = Poster();
        // Tells the two textures apart when the canvas asks: 204 texels is the blank sprite's 200
        // plus its border, and its cache entry must hold that very texture. The entry is looked up
        // at the time of the call, when the render has already set it.
        _gpu.Coverage = t => t.Width == 204 && blank.rendererCache is SpriteTextureCache { Target: var b } && b == t
            ? new TextureCoverage(TexelRect.Empty, TexelRect.Empty)
            : PosterCoverage;
        for (var frame = 0; frame < 3; frame++)
        {
            BeginFrame(1080, 1920);
            _canvas.DrawSprite(blank, new Rect(0, 0, 200, 100), Color.White);
            _canvas.DrawSprite(poster, new Rect(0, 0, 400, 200), Color.White);
            _canvas.EndFrame();
        }
        // Three frames ran, but each of the two textures was read just once.
        Assert.Equal(2, _gpu.Measured.Count);
        _gpu.Clear();
        BeginFrame(1080, 1920);
        _canvas.DrawSprite(blank, new Rect(0, 0, 200, 100), Color.White);
        _canvas.Flush();
        Assert.DoesNotContain(_gpu.Draws, d => d.Target is null);

        _canvas.DrawSprite(poster, new Rect(0, 0, 400, 200), Color.White);
        // The poster is now 100 pixels wide from a 404-texel texture, few enough to call for
        // mipmaps. Drawing it at full size just before shows that one small use in a frame
        // suffices.
        _canvas.Transform = Matrix3x2.CreateScale(0.25f);
        _canvas.DrawSprite(poster, new Rect(0, 0, 400, 200), Color.White);
        // Shown small, it gets its mipmaps when the next frame begins.
        _canvas.EndFrame();
        BeginFrame(1080, 1920);
        _canvas.Transform = Matrix3x2.CreateScale(0.25f);
        _canvas.DrawSprite(poster, new Rect(0, 0, 400, 200), Color.White);
        _canvas.Flush();
        var small = _gpu.Draws.Last();
        Assert.True(((SpriteTextureCache)poster.rendererCache!).Target!.Mipmapped);
        Assert.False(small.Opaque);
        // One quad whose u and v start at 0 is the whole texture, border included. Had the
        // measured coverage still been applied, it would start at texel 9 and row 19.
        Assert.Equal(4, small.Vertices.Length);
        Assert.Equal(0f, small.Vertices.Min(v => v.Uv.X), 4);
        Assert.Equal(0f, small.Vertices.Min(v => v.Uv.Y), 4);

        // Small pictures and pictures that change are not read back.
        _canvas.EndFrame();
        // Forgets the two earlier reads, so the final check concerns the badge and the gauge
        // alone.
        _gpu.Measured.Clear();
        var badge = new Sprite("badge", 40, 40, c => c.FillCircle(new Vector2(20, 20), 20, Color.Red));
        // At 300 × 300 it is larger than the 200 × 100 blank picture that was measured, so its
        // size cannot be what keeps it from being read; being non-static is.
        var gauge = new Sprite("gauge", 300, 300, c => c.FillRect(new Rect(0, 0, 300, 300), Color.Red), isStatic: false);
        for (var frame = 0; frame < 3; frame++)
        {
            BeginFrame(1080, 1920);
            _canvas.DrawSprite(badge, new Rect(0, 0, 40, 40), Color.White);
            _canvas.DrawSpriteFilled(gauge, new Rect(0, 0, 300, 300), Color.White, FillMethod.Vertical, 0.5f, 0, true);
            _canvas.EndFrame();
        }
        Assert.Empty(_gpu.Measured);
    }

    /// <summary>
    /// Each row holds a name for the failure message, what to paint, the colour the clear must
    /// have, and whether the fill must also appear as geometry. An expected clear of 0x336699 means
    /// the fill was absorbed into it; black means the clear kept the colour it was asked for.
    /// </summary>
    public static TheoryData<string, Action<IVectorCanvas>, uint, bool> FirstDrawings => new()
    {
        { "an opaque fill of the whole frame becomes the clear", c => c.FillRect(new Rect(-600, -1000, 1200, 2000), Color.Hex("#336699")), 0x336699, false },
        { "a see-through fill is drawn over the clear", c => c.FillRect(new Rect(-540, -960, 1080, 1920), Color.Hex("#336699").WithAlpha(0.5f)), 0x000000, true },
        { "a fill short of the frame is drawn", c => c.FillRect(new Rect(-540, -960, 1080, 1900), Color.Hex("#336699")), 0x000000, true },
        {
            "a fill after other drawing is drawn",
            c =>
            {
                // Even a small circle uses up the pending clear, which then goes out in black. The
                // fill after it can no longer replace it and has to be drawn.
                c.FillCircle(Vector2.Zero, 10, Color.Red);
                c.FillRect(new Rect(-540, -960, 1080, 1920), Color.Hex("#336699"));
            },
            0x000000, true
        },
        {
            "a turned fill is drawn",
            c =>
            {
                // The rectangle is large enough to cover the frame's corners even when turned by
                // 0.01 radians, so it is the rotation and not a gap that keeps it from becoming
                // the clear.
                c.Transform = Matrix3x2.CreateRotation(0.01f);
                c.FillRect(new Rect(-1000, -1500, 2000, 3000), Color.Hex("#336699"));
            },
            0x000000, true
        },
        {
            "a clip opened and closed, and a picture made ready, before the fill leave it the clear",
            c =>
            {
                // Opening and closing a clip draws nothing, so the clear is still pending when the
                // fill arrives. The picture prepared next draws into its own texture and does not
                // use it up either.
                c.PushClip(new Rect(-100, -100, 200, 200));
                c.PopClip();
                ((RaylibVectorCanvas)c).Prewarm(new Sprite("ahead", 100, 100, p => p.FillCircle(new Vector2(50, 50), 40, Color.Red)), new Vector2(100, 100));
                c.FillRect(new Rect(-540, -960, 1080, 1920), Color.Hex("#336699"));
            },
            0x336699, false
        },
        { "nothing drawn still clears", _ => { }, 0x000000, false },
    };

    /// <summary>
    /// Runs each drawing in a window the frame fills and in one 700 wide, where bars of 80 pixels
    /// remain at each side. The clear is requested right after the frame begins, and it goes out
    /// with the first drawing or, if there is none, by the end of the frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstDrawings))]
    public void TheFrameIsClearedOnceBeforeItsFirstDrawing(string drawing, Action<IVectorCanvas> paint, uint clearRgb, bool fillDrawn)
    {
        foreach (var (w, h) in new[] { (540, 960), (700, 960) })
        {
            // The same backend serves both window sizes; without this the second pass would find
            // two clears.
            _gpu.Clear();
            var layout = FrameLayout.Fit(w, h);
            var frame = new PixelRect(layout.FrameX, layout.FrameY, layout.FrameWidth, layout.FrameHeight);
            BeginFrame(w, h);
            _canvas.ClearOnFirstDraw(Color.Black, frame, wholeTarget: layout.FillsWindow);
            paint(_canvas);
            _canvas.EndFrame();

            var clear = Assert.Single(_gpu.Clears);
            // Packs the three bytes into one number in the form of the expected value, so a
            // mismatch prints as a hex colour.
            var rgb = (uint)(clear.Color.R << 16 | clear.Color.G << 8 | clear.Color.B);
            Assert.True(clearRgb == rgb && clear.Color.A == 255, $"{drawing} at {w}x{h}: cleared to #{rgb:X6}");
            // Nothing reaches the window before it (a picture may be rendered into its texture).
            Assert.DoesNotContain(_gpu.Draws.Take(clear.DrawsBefore), d => d.Target is null);
            // The whole window when the frame fills it, else only the frame (the bars are the window's).
            Assert.Equal(layout.FillsWindow ? null : frame, clear.Scissor);
            Assert.All(_gpu.Draws.Where(d => d.Target is null), d => Assert.Equal(frame, d.Scissor));
            // Finds draws of the #336699 fill by its blue, premultiplied with the vertex's own
            // alpha: 153 at alpha 255, and (153 · 128 + 127) / 255 = 77 at alpha 128. Requiring
            // some alpha and less red than blue rules out black, red and the clear outer edge
            // vertices.
            var fills = _gpu.Draws.Count(d => d.Vertices.Any(v => v.Color.B == (0x99 * v.Color.A + 127) / 255 && v.Color.A > 0 && v.Color.R < v.Color.B));
            Assert.True(fillDrawn == fills > 0, $"{drawing} at {w}x{h}: {fills} draws of the fill");
        }
    }

    [Fact]
    public void TextIsMeasuredAndLaidOutWithTheSameAdvances()
    {
        // In the test font a character advances by half the size, 20 at size 40, and a line is as
        // high as the size. Several lines take the width of the longest, here 4 · 20 = 80, and the
        // sum of the heights.
        Assert.Equal(new Vector2(60, 40), _canvas.MeasureText("abc", 40));
        Assert.Equal(new Vector2(80, 80), _canvas.MeasureText("ab\nabcd", 40));
        Assert.Equal(Vector2.Zero, _canvas.MeasureText("", 40));

        BeginFrame(1080, 1920);
        _canvas.DrawText("abc", new Vector2(100, 0), 40, Color.White, TextAlign.Center);
        var quads = Drawn(TestGlyphs.Texture);
        Assert.Equal(3 * 4, quads.Count);
        var (x0, y0, x1, y1) = Bounds(quads);
        // Box 70..130 wide, centred on y 0 (window 960): 20 above and below.
        Assert.InRange(x0 - 540, 70f, 75f);
        Assert.InRange(x1 - 540, 125f, 130f);
        Assert.InRange(y0, 940f, 960f);
        Assert.InRange(y1, 960f, 980f);
        // Upright: the glyph's top texels are higher on screen.
        var topRow = quads.Where(v => v.Uv.Y == 0.2f).Max(v => v.Position.Y);
        // The test glyphs have v 0.2 at their top and 0.4 at their bottom. The highest-y top
        // corner must still lie above the lowest-y bottom corner, which rules out a flipped glyph
        // anywhere in the line.
        var bottomRow = quads.Where(v => v.Uv.Y == 0.4f).Min(v => v.Position.Y);
        Assert.True(topRow < bottomRow);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, -30f)]
    [InlineData(TextAlign.Right, -60f)]
    public void AlignmentPlacesTheLineAgainstItsAnchor(TextAlign align, float penStart)
    {
        BeginFrame(1080, 1920);
        _canvas.DrawText("abc", Vector2.Zero, 40, Color.White, align);
        var (x0, _, _, _) = Bounds(Drawn(TestGlyphs.Texture));
        // The first glyph's quad starts 5 · 0.4 = 2 units to the right of the pen. The line is 60
        // wide, so centred text starts its pen at -30 and its first quad at -28.
        Assert.Equal(penStart + 5 * 0.4f, x0 - 540, 3);
    }

    [Fact]
    public void OutlineIsStampedAroundTheTextBeneathTheFill()
    {
        BeginFrame(1080, 1920);
        _canvas.DrawText("ab", Vector2.Zero, 40, Color.White, TextAlign.Left, 3f, Color.Black);
        var quads = Drawn(TestGlyphs.Texture);
        var glyphQuads = quads.Count / 4;
        // Two glyphs in at least eight outline copies plus the fill make 18 quads or more. The
        // even count checked next shows that each copy holds both glyphs.
        Assert.True(glyphQuads >= 2 * 9, $"{glyphQuads} quads");
        Assert.Equal(0, glyphQuads % 2);
        // The fill comes last so it sits on top.
        Assert.All(quads.TakeLast(8), v => Assert.Equal(new PremultipliedColor(255, 255, 255, 255), v.Color));
        Assert.All(quads.Take(quads.Count - 8), v => Assert.Equal(new PremultipliedColor(0, 0, 0, 255), v.Color));
    }

    [Fact]
    public void DrawingAFrameOfShapesTextAndCachedSpritesAllocatesNothing()
    {
        var sprite = new Sprite("star", 80, 80, c => c.FillCircle(new Vector2(40, 40), 30, Color.Yellow));
        var poly = new[] { new Vector2(0, 0), new Vector2(60, 0), new Vector2(30, 20), new Vector2(30, 60) };
        var poster = Poster();
        _gpu.Coverage = _ => PosterCoverage;
        // Switches off the recording's storage, whose growing lists would otherwise count as
        // allocations of the frame.
        _gpu.Keep = false;
        void Frame()
        {
            BeginFrame(540, 960);
            _canvas.ClearOnFirstDraw(Color.Black, new PixelRect(0, 0, 540, 960), wholeTarget: true);
            // Covers the whole frame as the first drawing, so the path that turns a fill into the
            // clear is part of the measurement too.
            _canvas.FillRect(new Rect(-540, -960, 1080, 1920), Color.Gray);
            _canvas.DrawSprite(poster, new Rect(-100, 300, 400, 200), Color.White);
            _canvas.FillGradientRoundedRect(new Rect(-300, -200, 600, 400), 40, Color.White, Color.Gray);
            _canvas.StrokeCircle(new Vector2(10, 10), 120, 6, Color.Black);
            _canvas.FillPolygon(poly, Color.Red);
            _canvas.StrokePolyline(poly, 5, Color.Blue, closed: false);
            _canvas.FillSector(Vector2.Zero, 50, 10, 250, Color.Green);
            _canvas.PushClip(new Rect(-100, -100, 200, 200));
            _canvas.DrawText("Score 1234", new Vector2(0, 300), 64, Color.White, TextAlign.Center, 4, Color.Black);
            _canvas.PopClip();
            _canvas.Transform = Matrix3x2.CreateRotation(0.5f);
            _canvas.DrawSprite(sprite, new Rect(0, 0, 80, 80), Color.White);
            _canvas.DrawSpriteFilled(sprite, new Rect(0, 0, 80, 80), Color.White, FillMethod.Radial360, 0.6f, 0, true);
            _ = _canvas.MeasureText("Score 1234", 64);
            _canvas.EndFrame();
        }

        // Lets first-time work happen unmeasured: rendering the two textures, reading coverage and
        // growing buffers. Sprites, painters and the point array are made outside Frame for the
        // same reason.
        for (var i = 0; i < 3; i++) Frame();
        // The counter belongs to the current thread, so tests running in parallel don't disturb
        // it. Ten frames must add exactly 0 bytes, which means even one small allocation in a
        // single frame fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
