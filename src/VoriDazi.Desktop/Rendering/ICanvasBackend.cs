namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// What the canvas needs from the GPU: draw premultiplied quads with a texture, scissor, and
/// render into offscreen textures. The raylib backend does it for real; tests record it.
/// </summary>
internal interface ICanvasBackend
{
    /// <summary>A 1×1 white texture for untextured shapes.</summary>
    uint WhiteTexture { get; }

    /// <summary>Largest texture side the GPU takes.</summary>
    int MaxTextureSize { get; }

    /// <summary>Draws quads (four vertices each) in current target pixels, blended or written straight in as <paramref name="mode"/> says.</summary>
    void Draw(ReadOnlySpan<CanvasVertex> quads, uint textureId, QuadMode mode);

    /// <summary>Fills the scissor rectangle (the whole target when there is none) with one colour.</summary>
    void Clear(PremultipliedColor color);

    /// <summary>Restricts drawing to a rectangle of the current target, or lifts the restriction.</summary>
    void SetScissor(PixelRect? rect);

    RenderTarget CreateTarget(int width, int height);

    /// <summary>Sends drawing to the target, cleared to transparent.</summary>
    void BeginTarget(RenderTarget target);

    /// <summary>Sends drawing back to the window and prepares the target for sampling.</summary>
    void EndTarget(RenderTarget target);

    /// <summary>Gives a rendered target mipmaps and trilinear filtering, for showing it well below its size.</summary>
    void GenerateMipmaps(RenderTarget target);

    void ReleaseTarget(RenderTarget target);

    /// <summary>Reads a rendered target back and measures what its picture covers (null when it cannot be read).</summary>
    TextureCoverage? MeasureCoverage(RenderTarget target, long minOpaqueArea);
}
