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

    /// <summary>Texture coordinates of the picture's box: u = U0 + x·Us over its unit square, likewise v (v = 0 at the bottom).</summary>
    public float U0 { get; set; }
    public float Us { get; set; }
    public float V0 { get; set; }
    public float Vs { get; set; }

    /// <summary>The transparent border around the box, in units of the box (so edges at the box stay smooth).</summary>
    public float MarginX { get; set; }
    public float MarginY { get; set; }

    /// <summary>
    /// What the picture covers of its texture, read back after its last render; null when not
    /// measured (a small or changing picture), and then the whole texture is drawn blended.
    /// </summary>
    public TextureCoverage? Coverage { get; set; }

    /// <summary>The canvas frame the texture was last rendered in.</summary>
    public long RenderedFrame { get; set; }

    /// <summary>The canvas frame the picture was last drawn in.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>The canvas frame the picture was last made ready ahead of showing (-1: never).</summary>
    public long LastPrewarmedFrame { get; set; } = -1;

    /// <summary>Texels per unit a render waiting for a frame with renders to spare is to have (0: none waits).</summary>
    public float DeferredDensity { get; set; }

    /// <summary>The texture waits for its mipmaps (made when a frame begins).</summary>
    public bool MipmapWanted { get; set; }

    /// <summary>How many times the picture was rendered (for tests and diagnostics).</summary>
    public int Renders { get; set; }
}
