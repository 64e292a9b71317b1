namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// One character of a font atlas, in atlas pixels. <see cref="X"/>/<see cref="Y"/> place the
/// glyph's quad relative to the pen position and the top of the line box (y-down), padding
/// included; the texture coordinates cover the same quad.
/// </summary>
internal readonly record struct Glyph(float Advance, float X, float Y, float Width, float Height, float U0, float V0, float U1, float V1)
{
    /// <summary>Whether there is anything to draw (spaces only advance the pen).</summary>
    public bool Visible => Width > 0f && Height > 0f;
}
