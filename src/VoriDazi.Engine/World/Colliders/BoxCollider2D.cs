using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>A rectangle of <see cref="size"/> centred on the offset, turning and scaling with the object.</summary>
public class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override ColliderShape ComputeShape(Matrix3x2 m)
    {
        var c = Vector2.Transform(offset, m);
        return ColliderShape.Box(c, AxisX(m) * (MathF.Abs(size.X) / 2f), AxisY(m) * (MathF.Abs(size.Y) / 2f));
    }
}
