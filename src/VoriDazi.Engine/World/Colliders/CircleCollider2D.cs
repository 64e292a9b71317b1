using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>A circle of <see cref="radius"/> around the offset; the larger axis scale scales it.</summary>
public class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override ColliderShape ComputeShape(Matrix3x2 m)
    {
        var c = Vector2.Transform(offset, m);
        var scale = MathF.Max(AxisX(m).Length(), AxisY(m).Length());
        return ColliderShape.Capsule(c, c, MathF.Abs(radius) * scale);
    }
}
