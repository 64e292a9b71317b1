/*
 * Checks when cached sprite textures are given back after a scene change, using a real canvas over
 * a recording backend. The constructor loads four empty scenes into an engine; the tests then pass
 * chosen subsets of them to SceneTextureRelease, so a scene change here is just a different array.
 * Frames plays the part of the window loop, and Cached compares the backend's created and released
 * targets with the one each sprite holds. xUnit builds a new instance for each test, so counts
 * start from zero.
 */
using System.Numerics;
using VoriDazi.Desktop.Rendering;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>The textures of pictures only an unloaded scene showed are given back once the next scene is up.</summary>
public sealed class SceneTextureReleaseTests : IDisposable
{
    private readonly RecordingBackend _gpu = new();
    private readonly RaylibVectorCanvas _canvas;
    private readonly SceneTextureRelease _release = new();
    private readonly GameEngine _engine = new();
    private readonly Scene _boot, _loading, _home, _arcade;

    public SceneTextureReleaseTests()
    {
        _canvas = new RaylibVectorCanvas(_gpu, TestGlyphs.Create());
        foreach (var name in new[] { "Boot", "Loading", "Home", "Arcade" }) _engine.Scenes.Register(name, _ => { });
        _boot = _engine.Scenes.LoadBoot("Boot");
        foreach (var name in new[] { "Loading", "Home", "Arcade" }) _engine.Scenes.LoadAdditive(name);
        // The additive loads are requested first and the engine stepped once before the scenes are
        // looked up by name.
        _engine.Step(1f / 60f);
        _loading = _engine.Scenes.GetScene("Loading")!;
        _home = _engine.Scenes.GetScene("Home")!;
        _arcade = _engine.Scenes.GetScene("Arcade")!;
    }

    public void Dispose() => _engine.Dispose();

    private static Sprite Picture(string name) => new(name, 100, 100, c => c.FillRect(new Rect(0, 0, 100, 100), Color.Red));

    /// <summary>Draws frames with these scenes loaded: each frame draws <paramref name="drawn"/>, and the first prepares <paramref name="prewarmed"/>.</summary>
    private void Frames(int count, Scene[] scenes, Sprite[] drawn, Sprite[]? prewarmed = null)
    {
        for (var f = 0; f < count; f++)
        {
            var layout = FrameLayout.Fit(540, 960);
            _canvas.BeginFrame(layout.FrameToWindow, layout.Scale, new PixelRect(layout.FrameX, layout.FrameY, layout.FrameWidth, layout.FrameHeight));
            // These draws mark a sprite as used in this frame; prewarmed ones are prepared once,
            // in the first frame, and not drawn.
            foreach (var s in drawn) _canvas.DrawSprite(s, new Rect(0, 0, 100, 100), Color.White);
            if (f == 0 && prewarmed is not null)
                foreach (var s in prewarmed) _canvas.Prewarm(s, new Vector2(100, 100));
            _canvas.EndFrame();
            // Runs after EndFrame, once per frame, since the release counts settling time in these
            // calls.
            _release.AfterFrame(scenes, _canvas);
        }
    }

    /// <summary>
    /// True when a target the backend created, and has not released, is the very one this sprite's
    /// cache holds.
    /// </summary>
    private bool Cached(Sprite s) => _gpu.Created.Any(t => !_gpu.Released.Contains(t) && s.rendererCache is not null && IsTarget(s, t));

    /// <summary>
    /// Reads the cache's Target property by name through reflection. If that property were renamed,
    /// this would return false for every sprite, and the checks that expect a cached picture would
    /// fail.
    /// </summary>
    private static bool IsTarget(Sprite s, RenderTarget t) =>
        s.rendererCache?.GetType().GetProperty("Target")?.GetValue(s.rendererCache) is RenderTarget own && ReferenceEquals(own, t);

    [Fact]
    public void A_scene_change_keeps_what_the_next_scene_draws_or_was_prepared_for_it_and_drops_the_rest()
    {
        Sprite loadingOnly = Picture("loading"), shared = Picture("coinBar"), homeRoom = Picture("kitchen"), homeShown = Picture("home");
        // The kitchen is only prepared, never drawn, so its survival below depends on having been
        // prewarmed while the loading scene was up.
        Frames(10, [_boot, _loading], [loadingOnly, shared], prewarmed: [homeRoom]);
        Frames(5, [_boot, _home], [shared, homeShown]);
        // Not yet: the next scene is still settling in.
        Assert.True(Cached(loadingOnly));
        // The five frames above must be fewer than SettleFrames for the earlier check to hold;
        // these push the count past it.
        Frames(SceneTextureRelease.SettleFrames, [_boot, _home], [shared, homeShown]);
        Assert.False(Cached(loadingOnly));
        Assert.True(Cached(shared));
        Assert.True(Cached(homeShown));
        Assert.True(Cached(homeRoom), "prepared during the loading screen for the scene after it");
        Assert.Equal(3, _canvas.CachedSpriteCount);

        // On to the arcade: the home's pictures go, the prepared room with them; the shared one stays.
        Frames(SceneTextureRelease.SettleFrames + 5, [_boot, _arcade], [shared]);
        Assert.False(Cached(homeShown));
        Assert.False(Cached(homeRoom));
        Assert.True(Cached(shared));
        Assert.Equal(1, _canvas.CachedSpriteCount);
        // A running total over both changes: the loading picture first, then the home picture and
        // the prepared room.
        Assert.Equal(3, _release.Released);
    }

    [Fact]
    public void Nothing_is_released_while_the_scenes_stay_the_same()
    {
        Sprite a = Picture("a"), b = Picture("b");
        Frames(5, [_boot, _home], [a, b]);
        // Picture b goes undrawn for twice the settling time, yet stays: lack of use alone does
        // not release it, a scene change must come first.
        Frames(SceneTextureRelease.SettleFrames * 2, [_boot, _home], [a]);
        Assert.True(Cached(b));
        Assert.Equal(0, _release.Released);
    }
}
