/*
 * Stateless scalar helpers for clamping, interpolation, wrapping and rounding. Lerp clamps its
 * factor and InverseLerp its result, while an empty range or a non-positive length yields 0
 * instead of a division by zero.
 */
namespace VoriDazi.Engine;

/// <summary>Small float helpers used across the game.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// The tolerance is relative above magnitude 1 and a fixed 1e-6 below it, so values near zero
    /// can still match.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    public static float PingPong(float t, float length)
    {
        if (length <= 0) return 0;
        var m = t % (length * 2);
        // The remainder keeps the sign of t, so negatives move up one period: t = -1, length 3
        // gives m = 5, then 3 - |5 - 3| = 1.
        if (m < 0) m += length * 2;
        return length - MathF.Abs(m - length);
    }

    /// <summary>
    /// Floor makes negative t wrap upwards: t = -1, length 3 gives -1 + 3 = 2.
    /// </summary>
    public static float Repeat(float t, float length) => length <= 0 ? 0 : t - MathF.Floor(t / length) * length;

    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
}
