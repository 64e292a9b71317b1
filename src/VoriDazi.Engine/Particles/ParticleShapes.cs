using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>The outlines of the code-drawn particle shapes, in a square of half-size 1 centred on the origin.</summary>
internal static class ParticleShapes
{
    public const int MaxPoints = 32;

    public static readonly Vector2[] Square = { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) };
    public static readonly Vector2[] Diamond = { new(0, 1), new(-0.7f, 0), new(0, -1), new(0.7f, 0) };
    public static readonly Vector2[] Triangle = { new(0, 1), new(-0.866f, -0.5f), new(0.866f, -0.5f) };
    public static readonly Vector2[] Strip = { new(-1, -0.5f), new(1, -0.5f), new(1, 0.5f), new(-1, 0.5f) };
    public static readonly Vector2[] Star = MakeStar(5, 0.45f);
    public static readonly Vector2[] Heart = MakeHeart(28);

    public static Vector2[]? Outline(ParticleShape shape) => shape switch
    {
        ParticleShape.Square => Square,
        ParticleShape.Diamond => Diamond,
        ParticleShape.Triangle => Triangle,
        ParticleShape.Strip => Strip,
        ParticleShape.Star => Star,
        ParticleShape.Heart => Heart,
        _ => null,
    };

    private static Vector2[] MakeStar(int points, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / points;
            var r = (i & 1) == 0 ? 1f : inner;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return result;
    }

    /// <summary>The classic heart curve, scaled to fit the unit square.</summary>
    private static Vector2[] MakeHeart(int n)
    {
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var t = i * 2f * MathF.PI / n;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // the curve spans x in [-16, 16] and y in about [-17, 12]; centre it and scale to half-size 1
            result[i] = new Vector2(x / 16.5f, (y + 2.5f) / 14.5f);
        }
        return result;
    }
}
