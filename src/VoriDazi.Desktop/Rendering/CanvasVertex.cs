using System.Numerics;

namespace VoriDazi.Desktop.Rendering;

/// <summary>One vertex as the canvas hands it to the GPU: target pixels, texture coordinates, premultiplied colour.</summary>
internal struct CanvasVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public PremultipliedColor Color;

    public CanvasVertex(Vector2 position, PremultipliedColor color)
    {
        Position = position;
        Uv = default;
        Color = color;
    }

    public CanvasVertex(Vector2 position, Vector2 uv, PremultipliedColor color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
