using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>Draws a sprite at its world size (sprite pixels / pixels per unit) around its pivot, tinted and optionally mirrored.</summary>
public class SpriteRenderer : Renderer2D
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;

    /// <summary>The sprite's rectangle in local space (empty without a sprite); flips mirror it around the pivot.</summary>
    public Rect localBounds
    {
        get
        {
            if (sprite is null) return default;
            var size = sprite.worldSize;
            return new Rect(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override void Draw(IVectorCanvas canvas)
    {
        if (sprite is null || color.a <= 0f) return;
        var r = localBounds;
        if (!flipX && !flipY)
        {
            canvas.DrawSprite(sprite, r, color);
            return;
        }
        var saved = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) * saved;
        try
        {
            canvas.DrawSprite(sprite, r, color);
        }
        finally
        {
            canvas.Transform = saved;
        }
    }
}
