using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// A capsule fitting a <see cref="size"/> box centred on the offset: along its <see cref="direction"/>
/// the ends are half-circles of half the other side (a circle when the box is not longer than wide).
/// </summary>
public class CapsuleCollider2D : Collider2D
{
    public Vector2 size = new(0.5f, 1f);
    public CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    internal override ColliderShape ComputeShape(Matrix3x2 m)
    {
        var c = Vector2.Transform(offset, m);
        var ax = AxisX(m);
        var ay = AxisY(m);
        var w = MathF.Abs(size.X) * ax.Length();
        var h = MathF.Abs(size.Y) * ay.Length();
        if (direction == CapsuleDirection2D.Vertical)
        {
            var r = w / 2f;
            var half = MathF.Max(0f, h / 2f - r);
            var u = Unit(ay, Vector2.UnitY);
            return ColliderShape.Capsule(c - u * half, c + u * half, r);
        }
        else
        {
            var r = h / 2f;
            var half = MathF.Max(0f, w / 2f - r);
            var u = Unit(ax, Vector2.UnitX);
            return ColliderShape.Capsule(c - u * half, c + u * half, r);
        }
    }
}
