/*
 * Checks how an orthographic camera converts between screen, viewport, world and frame
 * coordinates, and which camera counts as the main one. The expected values rest on a frame of
 * 1080 by 1920 pixels whose full height shows twice the orthographic size in world units.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// Width over height, 0.5625. Multiplied by the half height it gives the half width in world
    /// units, 2.8125 at size 5.
    /// </summary>
    private const float Aspect = 1080f / 1920f;

    private Camera MakeCamera(string name, Vector2 position, float size = 5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    [Theory]
    // camera x, y, size, screen x, y, expected world x, y
    [InlineData(0f, 0f, 5f, 540f, 960f, 0f, 0f)]
    [InlineData(3f, -2f, 5f, 540f, 960f, 3f, -2f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, -5f * Aspect, -5f)]
    [InlineData(0f, 0f, 5f, 1080f, 1920f, 5f * Aspect, 5f)]
    [InlineData(0f, 0f, 5f, 1080f, 0f, 5f * Aspect, -5f)]
    [InlineData(1f, 1f, 5f, 732f, 960f, 2f, 1f)]          // 192 px per unit at half-height 5
    [InlineData(0f, 0f, 2.5f, 540f, 1344f, 0f, 1f)]       // 384 px per unit at half-height 2.5
    public void Screen_points_map_to_world_points_and_back(float cx, float cy, float size, float sx, float sy, float wx, float wy)
    {
        // Pixels per unit are 1920 / (2 * size). For the camera at (1, 1) with size 5 that is 192,
        // so screen x 732, which is 192 right of centre, maps to world x 2.
        var cam = MakeCamera("cam", new Vector2(cx, cy), size);
        var world = cam.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        var viewport = cam.WorldToViewportPoint(world);
        Assert.Equal(new Vector2(sx / 1080f, sy / 1920f), viewport, new Vector2Comparer(1e-4f));
        Assert.Equal(world, cam.ViewportToWorldPoint(viewport), new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Pixels_per_unit_and_the_frame_mapping_follow_the_size()
    {
        var cam = MakeCamera("cam", new Vector2(1, 2));
        Assert.Equal(192f, cam.pixelsPerUnit);
        Assert.Equal(new Vector2(10 * Aspect, 10), cam.viewSize);
        // Frame coordinates have their origin at the camera's centre: (2, 2) is one unit right of
        // (1, 2), hence (192, 0).
        Assert.Equal(new Vector2(192, 0), Vector2.Transform(new Vector2(2, 2), cam.WorldToFrameMatrix));
        // The three-dimensional overload converts x and y and passes z through unchanged.
        var z = cam.ScreenToWorldPoint(new Vector3(540, 960, 7));
        Assert.Equal(new Vector3(1, 2, 7), z);
    }

    [Fact]
    public void Main_is_the_flagged_camera_else_the_first_enabled_one()
    {
        Assert.Null(Camera.main);
        var first = MakeCamera("first", Vector2.Zero);
        var second = MakeCamera("second", Vector2.Zero);
        Assert.Same(first, Camera.main);

        second.isMain = true;
        Assert.Same(second, Camera.main);

        // The second camera keeps its main flag, but an inactive object is skipped, so the choice
        // falls back to the first. Disabling that component too leaves no candidate.
        second.gameObject.SetActive(false);
        Assert.Same(first, Camera.main);

        first.enabled = false;
        Assert.Null(Camera.main);
    }
}
