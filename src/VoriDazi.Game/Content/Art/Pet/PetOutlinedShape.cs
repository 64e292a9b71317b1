using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// A fixed outline and the same outline grown outwards by a line width, both computed once: drawn
/// as the grown one in the edge colour with the shape filled over it, which costs two plain
/// polygons instead of a stroked path.
/// </summary>
internal sealed class PetOutlinedShape
{
    public PetOutlinedShape(Vector2[] points, float width = PetBody.Outline)
    {
        this.points = points;
        grown = width > 0f ? PetShapes.Grow(points, width) : points;
    }

    public Vector2[] points { get; }
    public Vector2[] grown { get; }

    public void Draw(IVectorCanvas c, Color fill, Color edge)
    {
        c.FillPolygon(grown, edge);
        c.FillPolygon(points, fill);
    }
}
