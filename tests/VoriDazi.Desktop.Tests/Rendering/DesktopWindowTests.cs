/*
 * Checks the desktop renderer by drawing in real windows and reading back pixels, cache counters
 * and input state. Most picture tests follow one path: ShotPath picks a file, Open makes a window,
 * a frame is drawn between BeginFrame and EndFrame, and the saved PNG is read with PngReader.
 * Canvas coordinates have their origin at the frame's centre with y up, 1080 by 1920 units, while
 * PNG pixels count from the top left. At a 540 by 960 frame one pixel is therefore two units.
 */
using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using VoriDazi.Desktop.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;
using Color = VoriDazi.Engine.Color;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>
/// Real raylib windows (one at a time: raylib allows a single window per process). Set
/// VORIDAZI_RENDER_SHOTS to a folder to keep the screenshots for a look.
/// </summary>
[Collection(RealWindowCollection.Name)]
public class DesktopWindowTests
{
    /// <summary>
    /// Creates the folder as well, which the callers' File.Delete relies on: it accepts a missing
    /// file but throws on a missing folder.
    /// </summary>
    private static string ShotPath(string name)
    {
        var keep = Environment.GetEnvironmentVariable("VORIDAZI_RENDER_SHOTS");
        var dir = string.IsNullOrEmpty(keep) ? Path.Combine(Path.GetTempPath(), "voridazi-render-tests") : keep;
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    /// <summary>
    /// Monitor fitting is off because the expected pixel positions below hold only for the exact
    /// size asked for.
    /// </summary>
    private static DesktopWindow Open(int w, int h) => new(new DesktopWindowOptions { Width = w, Height = h, FitToMonitor = false });

    [DisplayFact]
    public void DrawsTheTestPictureAndSavesExactlyTheFrame()
    {
        var scene = new RenderingTestScene();
        var path = ShotPath("scene-700x960.png");
        // Removes the shot of an earlier run, so a stale file cannot satisfy the checks below.
        File.Delete(path);
        using (var window = Open(700, 960))
        {
            // Magenta makes the bars easy to tell from the scene if they leak into the picture.
            window.LetterboxColor = Color.Hex("#FF00FF");
            for (var i = 0; i < 3; i++)
            {
                scene.Phase = i * 0.7f;
                window.BeginFrame();
                scene.Draw(window.Canvas);
                // Inside a frame SaveScreenshot returns true; compare the call between frames in
                // the next test.
                if (i == 2) Assert.True(window.SaveScreenshot(path));
                window.EndFrame();
            }
            // A 960 high window holds a 540 wide frame, leaving (700 - 540) / 2 = 80 pixels of bar
            // on each side.
            Assert.Equal(new Rect(80, 0, 540, 960), window.FrameRect);
        }

        var png = PngReader.Read(path);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 2000, $"only {png.DistinctColours()} colours");
        // No bar in the picture, and the background gradient runs the right way up.
        Assert.DoesNotContain(0xFF00FFu, new[] { png.At(0, 480), png.At(539, 480) }.Select(Rgb));
        // Three pixels in from the corner the gradient has already moved a little, hence the wider
        // tolerance of 12.
        AssertNear(0xFFD9B8, png.At(3, 3), 12);
        AssertNear(0xF7A278, png.At(3, 956), 12);
    }

    [DisplayFact]
    public void ScreenshotAskedBetweenFramesIsTakenFromTheNextFinishedFrame()
    {
        var path = ShotPath("deferred-540x1200.png");
        File.Delete(path);
        using var window = Open(540, 1200);
        // With no frame open the call returns false and the request stays pending until EndFrame.
        Assert.False(window.SaveScreenshot(path));
        Assert.True(window.ScreenshotPending);
        window.BeginFrame();
        window.Canvas.FillRect(new Rect(-540, -960, 1080, 1920), Color.Hex("#336699"));
        // Radius 300 is 150 pixels here, so the circle covers the picture's centre (270, 480) but
        // not the corner pixel (5, 5).
        window.Canvas.FillCircle(Vector2.Zero, 300, Color.Hex("#FFC93C"));
        window.EndFrame();
        Assert.False(window.ScreenshotPending);

        var png = PngReader.Read(path);
        Assert.Equal((540, 960), (png.Width, png.Height));
        AssertNear(0x336699, png.At(5, 5), 2);
        AssertNear(0xFFC93C, png.At(270, 480), 2);
    }

    [DisplayFact]
    public void WindowsOpenOneAfterAnotherWhileTheXServerResetsBetweenThem()
    {
        // Closing the only window leaves the X server without a client; Xvfb then resets and turns
        // clients away for a moment, and a window opened in that moment used to take the process down.
        for (var i = 0; i < 40; i++)
        {
            // Declared inside the loop body, so each window is disposed before the next one opens.
            using var window = Open(180, 320);
            window.FrameClearColor = Color.Hex("#336699");
            window.BeginFrame();
            window.EndFrame();
            Assert.Equal((180, 320), (window.Layout.WindowWidth, window.Layout.WindowHeight));
        }
    }

    [DisplayFact]
    public void SoftEdgesOnlyBlendTheShapeIntoItsBackground()
    {
        // Every edge pixel of a shape must be a mix of the shape's and the background's colours:
        // no bright or dark specks where the one-pixel fade meets the fill.
        var path = ShotPath("edges-540x960.png");
        var background = Color.Hex("#FFD9B8");
        var shape = Color.Hex("#6C5CE7");
        // The dial is one flat colour, so any other shade along its cut comes from edge blending.
        var dial = new Sprite("edge-dial", 100, 100, c => c.FillRect(new Rect(0, 0, 100, 100), shape));
        using (var window = Open(540, 960))
        {
            window.BeginFrame();
            var c = window.Canvas;
            c.FillRect(new Rect(-540, -960, 1080, 1920), background);
            c.FillTriangle(new Vector2(-400, 300), new Vector2(-200, 620), new Vector2(-60, 280), shape);
            // The rotation gives slanted edges, which need partly covered pixels; axis-aligned
            // ones could land exactly on pixel borders.
            c.Transform = Matrix3x2.CreateRotation(0.3f);
            c.FillRoundedRect(new Rect(60, 250, 380, 260), 60, shape);
            c.Line(new Vector2(-300, 100), new Vector2(300, -20), 9, shape);
            c.Transform = Matrix3x2.Identity;
            c.DrawSpriteFilled(dial, new Rect(-350, -600, 420, 420), Color.White, FillMethod.Radial360, 0.63f, 2, true);
            Assert.True(window.SaveScreenshot(path));
            window.EndFrame();
        }

        var png = PngReader.Read(path);
        var bg = Channels(background);
        var fg = Channels(shape);
        var worst = 0;
        for (var y = 0; y < png.Height; y++)
        for (var x = 0; x < png.Width; x++)
        {
            var p = png.At(x, y);
            for (var ch = 0; ch < 3; ch++)
            {
                // Pixels are packed as RRGGBBAA, so shifts of 24, 16 and 8 pick red, green and
                // blue; alpha is not compared.
                var v = (int)(p >> (24 - 8 * ch) & 0xFF);
                // The bounds are taken per channel because their order differs: red runs from 108
                // (shape) to 255 (background), blue from 184 (background) to 231 (shape).
                var lo = Math.Min(bg[ch], fg[ch]);
                var hi = Math.Max(bg[ch], fg[ch]);
                // Both differences are negative inside the range, so only strays raise worst: a
                // red of 100 gives 108 - 100 = 8.
                worst = Math.Max(worst, Math.Max(lo - v, v - hi));
            }
        }
        Assert.True(worst <= 3, $"an edge pixel strays {worst} levels outside the two colours");
        // Hard edges would pass the range check too, so this demands that blended shades exist.
        Assert.True(png.DistinctColours() > 100, "edges are not anti-aliased");
    }

    [DisplayFact]
    public void APicturesOpaquePartIsWrittenInPlaceAndItsClearPartShowsWhatIsBehind()
    {
        // The opaque part goes in unblended, placed from the texels read back: upside down or
        // mirrored it would write the clear part's black over the background instead.
        var path = ShotPath("opaque-corner-540x960.png");
        var background = Color.Hex("#FFD9B8");
        var corner = Color.Hex("#6C5CE7");
        var picture = new Sprite("opaque-corner", 800, 800, c =>
        {
            // Sprite coordinates are y up as well, so starting at y 400 makes this the top left
            // quarter.
            c.FillRect(new Rect(0, 400, 400, 400), corner);
            c.FillCircle(new Vector2(600, 200), 120, corner.WithAlpha(0.5f));
        });
        using (var window = Open(540, 960))
        {
            // Rendered in the first frame, read back at the end of the second, drawn from it in the third.
            for (var i = 0; i < 3; i++)
            {
                window.BeginFrame();
                window.Canvas.FillRect(new Rect(-540, -960, 1080, 1920), background);
                window.Canvas.DrawSprite(picture, new Rect(-400, -400, 800, 800), Color.White);
                if (i == 2) Assert.True(window.SaveScreenshot(path));
                window.EndFrame();
            }
            // Read while the window is still open, after the third frame, by which time the
            // coverage has been measured.
            var coverage = ((SpriteTextureCache)picture.rendererCache!).Coverage;
            Assert.True(coverage is { Opaque.IsEmpty: false }, $"measured {coverage}");
        }

        // The box spans window pixels 70..470 across and 280..680 down, a texel a pixel (so its
        // middle is copied texel for texel); its opaque quarter is the top left.
        var png = PngReader.Read(path);
        // These three points lie in the opaque quarter, which spans 70..270 across and 280..480
        // down; the first and last sit just inside opposite corners.
        AssertNear(0x6C5CE7, png.At(71, 281), 2);
        AssertNear(0x6C5CE7, png.At(200, 400), 2);
        AssertNear(0x6C5CE7, png.At(268, 478), 2);
        // The next two points lie in the bottom left and top right quarters, where a flipped or
        // mirrored copy would put the shape's colour. Pixel (272, 482) is just past the opaque
        // corner, and (10, 10) is outside the box.
        AssertNear(0xFFD9B8, png.At(75, 675), 2);
        AssertNear(0xFFD9B8, png.At(465, 285), 2);
        AssertNear(0xFFD9B8, png.At(272, 482), 2);
        AssertNear(0xFFD9B8, png.At(10, 10), 2);
        // The half see-through circle, bottom right, blends into the background.
        var mid = Rgb(png.At(370, 580));
        // Red must be clearly between the shape's 0x6C and the background's 0xFF; an even mix is
        // about 182.
        Assert.InRange((int)(mid >> 16 & 0xFF), 0x6C + 10, 0xFF - 10);
    }

    /// <summary>
    /// Converts the 0..1 colour channels to 0..255 levels in the order red, green, blue, matching
    /// the channel loop above.
    /// </summary>
    private static int[] Channels(Color c) =>
        new[] { (int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255) };

    [DisplayFact]
    public void CachedSpritesAreRenderedOnceAndFramesDoNotAllocate()
    {
        var scene = new RenderingTestScene();
        using var window = Open(540, 960);
        var engine = new GameEngine(seed: 1);
        try
        {
            void Frame()
            {
                window.PollInput(engine.Input);
                window.BeginFrame();
                scene.Draw(window.Canvas);
                window.EndFrame();
            }

            // Warm-up: first-time work such as rendering the sprites happens here, outside the
            // measured frames.
            for (var i = 0; i < 3; i++) Frame();
            var renders = ((SpriteTextureCache)scene.Badge.rendererCache!).Renders;
            // Counts bytes allocated by this thread only, so the frames must run on the test's own
            // thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) Frame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // An unchanged count shows that the ten further frames reused the cached badge.
            Assert.Equal(renders, ((SpriteTextureCache)scene.Badge.rendererCache!).Renders);
            Assert.InRange(renders, 1, 3);
            Assert.Equal(0, allocated);
            Assert.Equal(3, window.Canvas.CachedSpriteCount);
        }
        finally
        {
            engine.Dispose();
        }
    }

    [DisplayFact]
    public void TheMouseBecomesThePointerInScreenReferencePixels()
    {
        using var window = Open(1000, 960);
        var engine = new GameEngine(seed: 1);
        try
        {
            // The frame starts at x 230 with scale 0.5, so x becomes (500 - 230) / 0.5 = 540 and
            // y, flipped, (960 - 240) / 0.5 = 1440.
            Raylib.SetMousePosition(500, 240);
            window.PollInput(engine.Input);
            engine.Step(1f / 60f);
            Assert.Equal(540, engine.Input.pointerPosition.X, 1);
            Assert.Equal(1440, engine.Input.pointerPosition.Y, 1);
            Assert.False(engine.Input.pointerHeld);
        }
        finally
        {
            engine.Dispose();
        }
    }

    [DisplayFact]
    public void FindsTheInstalledRoundedFont()
    {
        using var window = Open(540, 960);
        // The expected family depends on the machine, so it is looked up the same way, with
        // "built-in" when nothing is found.
        var expected = FontLocator.FromSystem().FindPreferred()?.Family ?? "built-in";
        Assert.Equal(expected, window.Canvas.FontFamily);
        var size = window.Canvas.MeasureText("Hello ★", 100);
        // The range is wide because the width varies with the font found, whereas the height must
        // equal the requested size.
        Assert.InRange(size.X, 200, 500);
        Assert.Equal(100, size.Y);
    }

    /// <summary>
    /// Drops the alpha byte, so 0x336699FF becomes 0x336699.
    /// </summary>
    private static uint Rgb(uint pixel) => pixel >> 8 & 0xFFFFFF;

    /// <summary>
    /// Compares channel by channel, so each may be off by the tolerance; a difference of the whole
    /// numbers would weigh red far more than blue.
    /// </summary>
    private static void AssertNear(uint rgb, uint pixel, int tolerance)
    {
        var actual = Rgb(pixel);
        for (var shift = 0; shift <= 16; shift += 8)
        {
            var a = (int)(actual >> shift & 0xFF);
            var e = (int)(rgb >> shift & 0xFF);
            Assert.True(Math.Abs(a - e) <= tolerance, $"pixel #{actual:X6}, expected about #{rgb:X6}");
        }
    }
}
