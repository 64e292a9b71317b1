/*
 * Builds the test content for the gallery tests: gradient squares with a disc, and one rig whose
 * look depends on animation, time and skin. Registration returns a callback that fills a
 * ResourceRegistry with both, so the same content can go to the layout directly or to a full
 * gallery run.
 */
using System.Numerics;
using VoriDazi.Engine;
using Color = VoriDazi.Engine.Color;

namespace VoriDazi.Desktop.Tests.Gallery;

/// <summary>Small colourful sprites and a rig with animations and skins, to lay out and render.</summary>
public static class GalleryFixtures
{
    public static readonly string[] Palette = ["#FF6B6B", "#FFC93C", "#5BD75B", "#4DA3FF", "#B58CFF", "#FF9F43", "#3ED6C5", "#FF6F91"];

    /// <summary>
    /// The colour wraps round the palette, so index 8 looks like index 0; the shorter side sets the
    /// radius, which keeps the disc inside a tall sprite.
    /// </summary>
    public static Sprite Disc(string name, int i, float w = 128, float h = 128) => new(name, w, h, c =>
    {
        var col = Color.Hex(Palette[i % Palette.Length]);
        c.FillGradientRect(new Rect(0, 0, w, h), col.Lighter(0.5f), col.Lighter(0.2f));
        c.FillCircle(new Vector2(w / 2, h / 2), MathF.Min(w, h) * 0.4f, col);
        c.StrokeCircle(new Vector2(w / 2, h / 2), MathF.Min(w, h) * 0.4f, 5, col.Darker(0.4f));
    });

    /// <summary>A bouncing ball rig: "idle" and "jump", skins "red", "blue", "green".</summary>
    public static RigData Ball() =>
        RigData.Create("test-ball")
            .Animation("idle", 1f)
            .Animation("jump", 0.6f)
            .Skins("red", "blue", "green")
            .Bounds(new Rect(-0.6f, 0f, 1.2f, 2f))
            .Painter(static (c, pose) =>
            {
                var t = pose.main.time;
                // The jump is half a sine wave over its 0.6 s: at 0.3 s the centre is at 1.5, and
                // with radius 0.5 the ball just reaches the top of the bounds at 2.
                var y = pose.animationName == "jump" ? 0.5f + MathF.Abs(MathF.Sin(t / 0.6f * MathF.PI)) : 0.5f;
                // Red is the fallback, used for any skin that is neither blue nor green.
                var col = pose.IsSkin("blue") ? Color.Hex("#4DA3FF") : pose.IsSkin("green") ? Color.Hex("#5BD75B") : Color.Hex("#FF6B6B");
                c.FillEllipse(Vector2.Zero, 0.45f, 0.08f, new Color(0, 0, 0, 0.3f));
                c.FillCircle(new Vector2(0, y), 0.5f, col);
            })
            .Build();

    /// <summary>Registers <paramref name="sprites"/> discs (every fourth one large) and the ball rig.</summary>
    public static Action<ResourceRegistry> Registration(int sprites, bool withRig = true) => registry =>
    {
        for (var i = 0; i < sprites; i++)
        {
            // The first half goes to folder A, the rest to B: with 8 sprites, 0 to 3 are in A and
            // 4 to 7 in B, and 3 and 7 are large.
            var path = $"Test/{(i < sprites / 2 ? "A" : "B")}/disc_{i}";
            var large = i % 4 == 3;
            // Made outside the lambda, so repeated loads hand out the same sprite.
            var sprite = Disc(path, i, large ? 600 : 128, large ? 900 : 128);
            registry.Register(path, () => sprite);
        }
        if (withRig)
        {
            var rig = Ball();
            registry.Register("Rigs/TestBall", () => rig);
        }
    };
}
