using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// A static part of the pet's art (its body in one skin, a hat, an eye, a heart) painted once into
/// a sprite that the renderer keeps in a texture: each later draw is a single textured quad. The
/// part is described in rig units; <see cref="box"/> is the rectangle it covers, found by measuring
/// the drawing, so no texture space is wasted.
/// </summary>
internal sealed class PetSprite
{
    /// <summary>Sprite pixels per rig unit: the pet screen's scale, so textures match the screen.</summary>
    public const float PixelsPerUnit = 192f;

    private const float Margin = 0.04f;

    private readonly Action<IVectorCanvas> _draw;

    /// <summary>
    /// Draw every part from its texture (true, the default) or as shapes each frame (false: for
    /// canvases that cannot keep textures, and for comparing costs).
    /// </summary>
    internal static bool UseTextures = true;

    public PetSprite(string name, Action<IVectorCanvas> draw)
    {
        _draw = draw;
        var bounds = DrawingBounds.Measure(c => PetInk.Finely(c, draw)) ?? new Rect(-0.5f, -0.5f, 1f, 1f);
        box = new Rect(bounds.x - Margin, bounds.y - Margin, bounds.width + 2f * Margin, bounds.height + 2f * Margin);
        var origin = new Vector2(box.x, box.y);
        sprite = new Sprite("Pet/" + name, box.width * PixelsPerUnit, box.height * PixelsPerUnit, canvas =>
        {
            var saved = canvas.Transform;
            canvas.Transform = Matrix3x2.CreateTranslation(-origin) * Matrix3x2.CreateScale(PixelsPerUnit) * saved;
            try
            {
                PetInk.Finely(canvas, draw);
            }
            finally
            {
                canvas.Transform = saved;
            }
        });
    }

    public Sprite sprite { get; }

    /// <summary>Where the part lies, in the rig units it was drawn in.</summary>
    public Rect box { get; }

    /// <summary>The part where it was drawn.</summary>
    public void Draw(IVectorCanvas c) => Draw(c, Vector2.Zero, Vector2.Zero, 1f, 1f, Color.White);

    public void Draw(IVectorCanvas c, Color tint) => Draw(c, Vector2.Zero, Vector2.Zero, 1f, 1f, tint);

    /// <summary>The part moved by <paramref name="offset"/>, scaled about <paramref name="pivot"/>.</summary>
    public void Draw(IVectorCanvas c, Vector2 offset, Vector2 pivot, float sx, float sy, Color tint)
    {
        if (tint.a <= 0.004f || sx == 0f || sy == 0f) return;
        if (UseTextures)
        {
            var x = pivot.X + (box.x - pivot.X) * sx + offset.X;
            var y = pivot.Y + (box.y - pivot.Y) * sy + offset.Y;
            c.DrawSprite(sprite, new Rect(x, y, box.width * sx, box.height * sy), tint);
            return;
        }
        var savedTransform = c.Transform;
        var savedTint = c.Tint;
        var moved = sx == 1f && sy == 1f
            ? Matrix3x2.CreateTranslation(offset)
            : Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(pivot + offset);
        c.Transform = moved * savedTransform;
        c.Tint = savedTint * tint;
        try
        {
            _draw(c);
        }
        finally
        {
            c.Transform = savedTransform;
            c.Tint = savedTint;
        }
    }

    /// <summary>A part drawn round the origin, placed at <paramref name="at"/> at a size.</summary>
    public void DrawAt(IVectorCanvas c, Vector2 at, float size, Color tint) => Draw(c, at, Vector2.Zero, size, size, tint);

    public void DrawAt(IVectorCanvas c, Vector2 at, float sx, float sy, Color tint) => Draw(c, at, Vector2.Zero, sx, sy, tint);

    public override string ToString() => sprite.name;
}
