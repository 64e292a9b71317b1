/*
 * Builds a camera and a rink sprite, then checks what the controller derives from them: the
 * half-height that fits the rink, the spawn points on the view's edges and the shake offset. Each
 * test makes its own pair through Make, so expected positions follow from the rink size and the
 * aspect passed in. The draw test works by frequency over many draws, while the shake test steps
 * frames and looks at the camera's local position.
 */
using System.Numerics;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The run's camera: the fit to the rink, the spawn points and their draws, the shake.</summary>
public sealed class CameraControllerTests : GameTest
{
    private CameraController Make(float rinkWidth, float rinkHeight, float aspect = 9f / 16f)
    {
        // The camera and rink references are set before this scope closes. The fit test reads its
        // results right after Make, with no frame in between, so the wiring has to be complete
        // here.
        using (engine.BeginBuild())
        {
            var camGo = new GameObject("Main Camera");
            var camera = camGo.AddComponent<Camera>();
            camera.isMain = true;
            camera.aspect = aspect;
            var rink = new GameObject("rink").AddComponent<SpriteRenderer>();
            // Sprite sizes are in pixels: at 100 pixels per unit a 10 × 16 rink needs a 1000 ×
            // 1600 sprite.
            rink.sprite = new Sprite("rink", rinkWidth * 100f, rinkHeight * 100f, _ => { }) { pixelsPerUnit = 100f };
            var controller = camGo.AddComponent<CameraController>();
            controller.mainCamera = camera;
            controller.rink = rink;
            return controller;
        }
    }

    /// <summary>
    /// The half-height is the larger of half the rink's height and half its width over the aspect.
    /// A width of 10 gives 5 / 0.5625 ≈ 8.89, more than 8; a width of 6 gives 5.33, so the height
    /// decides.
    /// </summary>
    public static TheoryData<float, float, float, float> Fits => new()
    {
        // rink width, height, screen aspect → half-height
        { 10f, 16f, 0.5625f, 8f * 0.625f / 0.5625f }, // a narrower screen: the rink fills the width
        { 9f, 16f, 0.5625f, 8f },                     // the same shape: both fits agree
        { 6f, 16f, 0.5625f, 8f },                     // a wider screen: the rink fills the height
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_camera_fits_the_rink_to_the_screen(float width, float height, float aspect, float halfHeight)
    {
        var c = Make(width, height, aspect);
        Assert.Equal(halfHeight, c.defaultDistanceCamera, 3);
        Assert.Equal(halfHeight, c.Camera!.orthographicSize, 3);
        Assert.Equal(2f * halfHeight, c.CameraHeight, 3);
        Assert.Equal(2f * halfHeight * aspect, c.CameraWidth, 3);
        Assert.Same(c, CameraController.instance);
    }

    [Fact]
    public void The_edge_points_pair_left_and_right_on_their_rows_and_the_top_points_spread_from_the_middle()
    {
        var c = Make(10f, 16f);
        var w = c.CameraWidth / 2f;
        var s = c.CameraHeight / 2f / 100f;
        // Rows are percentages of the half-height, two points to a row with the left one at the
        // even index. Index 5 is the right end of row −25: x = 5, y ≈ −2.22.
        float[] rows = [0, 25, -25, 50, -50, -75, -88, 75];

        Assert.Equal(16, c.Points.Count);
        for (var i = 0; i < 16; i++)
        {
            Assert.Equal(i % 2 == 0 ? -w : w, c.GetPointId(i).X, 4);
            Assert.Equal(rows[i / 2] * s, c.GetPointId(i).Y, 4);
        }
        var top = c.CameraHeight / 2f;
        Assert.Equal([new(0, top), new(1, top), new(-1, top), new(2, top), new(-2, top)], c.topPoints);
    }

    [Fact]
    public void Draws_favour_the_side_rows_bosses_never_come_from_the_bottom_or_top_rows()
    {
        var c = Make(10f, 16f);
        // The bands below depend on this count: a side point's expected share is 0.0768 with a
        // standard deviation near 0.0011, so far fewer draws would make the test flaky.
        const int n = 56000;
        var counts = new int[16];
        for (var i = 0; i < n; i++)
        {
            var p = c.GetRandomPoint();
            Assert.Equal(c.GetPointId(p.index), p.position);
            counts[p.index]++;
        }
        // 1/16 + 1/70 for the side rows, 1/80 + 1/70 for the bottom row, 1/80 for the top row.
        for (var i = 0; i < 12; i++) Assert.InRange(counts[i] / (double)n, 0.0725, 0.0835);
        for (var i = 12; i < 14; i++) Assert.InRange(counts[i] / (double)n, 0.0225, 0.0305);
        for (var i = 14; i < 16; i++) Assert.InRange(counts[i] / (double)n, 0.009, 0.016);

        // Indices 0 to 11 leave out the pairs on rows −88 (12, 13) and 75 (14, 15).
        for (var i = 0; i < 2000; i++) Assert.InRange(c.GetRandomPointBooss().index, 0, 11);
        var tops = Enumerable.Range(0, 500).Select(_ => c.GetRandomTopPoint()).Distinct().Count();
        Assert.Equal(5, tops);
    }

    [Fact]
    public void Two_quick_shakes_both_end_with_the_camera_back_at_rest()
    {
        var c = Make(10f, 16f);
        Frames(1);
        var t = c.Camera!.transform;

        c.ShakeCamera(0.4f);
        Frames(5);
        Assert.NotEqual(Vector2.Zero, t.localPosition);
        // The second shake starts while the first still displaces the camera, so a rest position
        // captured at this moment would leave a lasting offset.
        c.ShakeCamera(0.1f);
        Frames(20);

        Assert.Equal(Vector2.Zero, t.localPosition);
        Assert.Equal(-10f, t.z);
    }
}
