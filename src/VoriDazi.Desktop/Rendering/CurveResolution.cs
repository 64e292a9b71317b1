namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// How many straight pieces a curve needs on screen: enough that the chord never strays more
/// than a fraction of a pixel from the true arc, so big circles stay smooth and small ones cheap.
/// </summary>
internal static class CurveResolution
{
    /// <summary>Largest distance, in target pixels, between the arc and its chords.</summary>
    public const float Tolerance = 0.2f;

    public const int MinFullCircle = 12;
    public const int MaxFullCircle = 512;

    /// <summary>Segments for an arc of <paramref name="sweepDegrees"/> at a radius of <paramref name="radiusPixels"/> target pixels.</summary>
    public static int Segments(float radiusPixels, float sweepDegrees)
    {
        var sweep = MathF.Min(MathF.Abs(sweepDegrees), 360f);
        if (sweep <= 0f) return 1;
        int full;
        if (!(radiusPixels > Tolerance)) full = MinFullCircle;
        else
        {
            var step = 2f * MathF.Acos(1f - Tolerance / radiusPixels);
            full = step > 0f ? (int)MathF.Ceiling(MathF.Tau / step) : MaxFullCircle;
            full = Math.Clamp(full, MinFullCircle, MaxFullCircle);
        }
        var n = (int)MathF.Ceiling(full * sweep / 360f);
        return Math.Max(n, sweep > 90f ? 3 : 1);
    }
}
