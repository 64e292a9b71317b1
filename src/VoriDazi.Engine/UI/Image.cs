namespace VoriDazi.Engine;

/// <summary>A UI picture: a sprite (or a plain colour when none) over the rect, optionally filled partly.</summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Whether only <see cref="fillAmount"/> of the picture shows.</summary>
    public bool filled;

    /// <summary>0..1 of the picture shown when <see cref="filled"/>.</summary>
    public float fillAmount = 1f;

    /// <summary>Where filling starts: 0 left/bottom (or the first corner for radial), 1 right/top, …</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's aspect inside the rect instead of stretching.</summary>
    public bool preserveAspect;
}
