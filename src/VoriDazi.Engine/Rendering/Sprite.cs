using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A picture drawn by code. The painter draws into a box of <see cref="width"/> × <see cref="height"/>
/// reference pixels with the origin at its bottom-left corner, y-up. A sprite whose picture never
/// changes is <see cref="isStatic"/>, and the renderer keeps it in a texture after the first draw.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, Action<IVectorCanvas> painter, bool isStatic = true)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.painter = painter;
        this.isStatic = isStatic;
    }

    public string name { get; }
    public float width { get; }
    public float height { get; }
    public Action<IVectorCanvas> painter { get; }
    public bool isStatic { get; }

    /// <summary>
    /// A picture made of other pictures (a whole frame kept as one): when it is painted into its
    /// texture, the pictures in it that already have theirs are drawn from them, as on screen,
    /// rather than painted again shape by shape.
    /// </summary>
    public bool composite { get; init; }

    /// <summary>Where in the box the sprite's position lies, 0..1 of its size (world sprites).</summary>
    public Vector2 pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Reference pixels per world unit when drawn by a sprite renderer.</summary>
    public float pixelsPerUnit { get; init; } = 192f;

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    /// <summary>The renderer's cached texture for this sprite (owned by the renderer).</summary>
    public object? rendererCache { get; set; }

    /// <summary>Draws the picture with its box mapped onto the rectangle (local space of the canvas).</summary>
    public void PaintInto(IVectorCanvas canvas, Rect rect)
    {
        var saved = canvas.Transform;
        var sx = width == 0 ? 1 : rect.width / width;
        var sy = height == 0 ? 1 : rect.height / height;
        canvas.Transform = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(rect.x, rect.y) * saved;
        try
        {
            painter(canvas);
        }
        finally
        {
            canvas.Transform = saved;
        }
    }

    public override string ToString() => $"Sprite({name})";
}
