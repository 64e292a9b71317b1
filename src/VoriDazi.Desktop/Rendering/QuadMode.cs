namespace VoriDazi.Desktop.Rendering;

/// <summary>How a batch of quads goes onto its target.</summary>
internal enum QuadMode
{
    /// <summary>Blended over what is there (premultiplied alpha): everything not known to be opaque.</summary>
    Blended,

    /// <summary>Written straight in: the caller knows every pixel it covers is opaque.</summary>
    Opaque,

    /// <summary>
    /// Opaque texels copied as they are, untinted, one texel to a pixel on the pixel grid: read
    /// with nearest filtering, which at texel centres gives exactly what bilinear would, and
    /// which a software rasteriser copies tile by tile instead of shading every pixel.
    /// </summary>
    ExactCopy,
}
