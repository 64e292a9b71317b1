using Raylib_cs;

namespace VoriDazi.Desktop.Rendering;

/// <summary>An offscreen texture the canvas renders a sprite into.</summary>
internal sealed class RenderTarget
{
    public RenderTarget(int width, int height, uint textureId, RenderTexture2D native)
    {
        Width = width;
        Height = height;
        TextureId = textureId;
        Native = native;
    }

    public int Width { get; }
    public int Height { get; }
    public uint TextureId { get; }
    public RenderTexture2D Native { get; set; }

    /// <summary>Whether the texture has mipmaps (and trilinear filtering), for being shown well below its size.</summary>
    public bool Mipmapped { get; set; }
}
