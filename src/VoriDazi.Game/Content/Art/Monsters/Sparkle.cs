using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Small shared shapes for the effect rigs: the four-pointed twinkle star and the plus sign, as precomputed unit shapes.</summary>
internal static class Sparkle
{
    /// <summary>A four-pointed star of radius 1.</summary>
    public static readonly Vector2[] Star4 = ShapeMath.Star(Vector2.Zero, 1f, 0.28f, 4);

    /// <summary>A rounded-looking plus sign of half-size 1.</summary>
    public static readonly Vector2[] Plus =
    {
        new(-0.34f, 1f), new(0.34f, 1f), new(0.34f, 0.34f), new(1f, 0.34f), new(1f, -0.34f), new(0.34f, -0.34f),
        new(0.34f, -1f), new(-0.34f, -1f), new(-0.34f, -0.34f), new(-1f, -0.34f), new(-1f, 0.34f), new(-0.34f, 0.34f),
    };

    public static readonly Vector2[] PlusOutline = ShapeMath.Inflate(Plus, 0.3f);

    /// <summary>Draws a unit shape scaled by <paramref name="size"/>, turned and moved to <paramref name="at"/>.</summary>
    public static void Draw(IVectorCanvas canvas, Vector2[] shape, Vector2 at, float size, float degrees, Color color)
    {
        if (size <= 0f || color.a <= 0f) return;
        var saved = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f)) *
                           Matrix3x2.CreateTranslation(at) * saved;
        canvas.FillPolygon(shape, color);
        canvas.Transform = saved;
    }

    /// <summary>A twinkle: a white-cored star in <paramref name="color"/>.</summary>
    public static void Twinkle(IVectorCanvas canvas, Vector2 at, float size, Color color)
    {
        Draw(canvas, Star4, at, size, 0f, color);
        Draw(canvas, Star4, at, size * 0.5f, 0f, Color.White.WithAlpha(color.a));
    }

    /// <summary>A pseudo-random number in [0, 1) from an integer (fixed scatter of effect particles, no state).</summary>
    public static float Hash(int n)
    {
        var x = (uint)n * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return (x & 0xFFFFFF) / 16777216f;
    }

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Overshooting ease-out (pops).</summary>
    public static float BackOut(float t, float overshoot = 1.7f)
    {
        t = Math.Clamp(t, 0f, 1f);
        var x = t - 1f;
        return 1f + (overshoot + 1f) * x * x * x + overshoot * x * x;
    }
}
