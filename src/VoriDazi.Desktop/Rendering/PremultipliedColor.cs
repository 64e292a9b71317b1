using System.Runtime.CompilerServices;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// A colour as the GPU blends it: 8-bit channels with the colour already multiplied by alpha.
/// Everything the canvas draws (shapes, glyphs, cached sprite textures) is premultiplied, so
/// one blend mode serves them all and textures rendered on transparent backgrounds keep clean edges.
/// </summary>
internal readonly record struct PremultipliedColor(byte R, byte G, byte B, byte A)
{
    public static readonly PremultipliedColor Transparent = default;

    public bool IsTransparent => A == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PremultipliedColor From(Color color, Color tint)
    {
        var a = Clamp01(color.a * tint.a);
        return new PremultipliedColor(
            ToByte(Clamp01(color.r * tint.r) * a),
            ToByte(Clamp01(color.g * tint.g) * a),
            ToByte(Clamp01(color.b * tint.b) * a),
            ToByte(a));
    }

    /// <summary>The same colour with its coverage scaled (thin lines fade instead of thinning below a pixel).</summary>
    public PremultipliedColor Scaled(float factor)
    {
        if (factor >= 1f) return this;
        if (factor <= 0f) return Transparent;
        return new PremultipliedColor((byte)(R * factor + 0.5f), (byte)(G * factor + 0.5f), (byte)(B * factor + 0.5f), (byte)(A * factor + 0.5f));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float v) => (byte)(v * 255f + 0.5f);
}
