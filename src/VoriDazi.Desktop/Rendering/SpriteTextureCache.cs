namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// What the canvas keeps in <see cref="VoriDazi.Engine.Sprite.rendererCache"/>: the texture the
/// sprite was last rendered into and its resolution in texels per sprite unit.
/// </summary>
internal sealed class SpriteTextureCache
{
    public SpriteTextureCache(RaylibVectorCanvas owner) => Owner = owner;

    /// <summary>The canvas whose GPU context holds the texture (a cache of another window is ignored).</summary>
    public RaylibVectorCanvas? Owner { get; set; }

    public RenderTarget? Target { get; set; }

    /// <summary>Texels per sprite unit the texture was rendered at.</summary>
    public float Density { get; set; }

    /// <summary>How many times the picture was rendered (for tests and diagnostics).</summary>
    public int Renders { get; set; }
}
