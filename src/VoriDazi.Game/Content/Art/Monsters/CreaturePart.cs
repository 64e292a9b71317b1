using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// One precomputed piece of a creature (a horn, an ear, a spot): its geometry in body space, the
/// palette tone it is filled with, its outline (grown once when the look is built) and the small
/// motion it makes by itself.
/// </summary>
internal readonly struct CreaturePart
{
    public readonly CreaturePartKind kind;
    public readonly CreatureTone tone;
    public readonly Vector2[]? points;
    public readonly Vector2[]? outline;
    public readonly Vector2 center;
    public readonly float rx, ry;
    public readonly float thickness;
    public readonly PartMotion motion;
    public readonly Vector2 pivot;
    public readonly float amount;
    public readonly float phase;

    private CreaturePart(CreaturePartKind kind, CreatureTone tone, Vector2[]? points, Vector2[]? outline, Vector2 center,
        float rx, float ry, float thickness, PartMotion motion, Vector2 pivot, float amount, float phase)
    {
        this.kind = kind;
        this.tone = tone;
        this.points = points;
        this.outline = outline;
        this.center = center;
        this.rx = rx;
        this.ry = ry;
        this.thickness = thickness;
        this.motion = motion;
        this.pivot = pivot;
        this.amount = amount;
        this.phase = phase;
    }

    public bool outlined => thickness > 0f;

    /// <summary>A filled shape; <paramref name="outlineWidth"/> 0 draws it without an outline.</summary>
    public static CreaturePart Polygon(Vector2[] points, CreatureTone tone, float outlineWidth) =>
        new(CreaturePartKind.Polygon, tone, points, outlineWidth > 0f ? ShapeMath.Inflate(points, outlineWidth) : null,
            ShapeMath.Middle(points), 0, 0, outlineWidth, PartMotion.None, ShapeMath.Middle(points), 0, 0);

    public static CreaturePart Ellipse(Vector2 center, float rx, float ry, CreatureTone tone, float outlineWidth) =>
        new(CreaturePartKind.Ellipse, tone, null, null, center, rx, ry, outlineWidth, PartMotion.None, center, 0, 0);

    /// <summary>An open line of <paramref name="width"/>, outlined by a wider dark line when <paramref name="outlineWidth"/> &gt; 0.</summary>
    public static CreaturePart Polyline(Vector2[] points, CreatureTone tone, float width, float outlineWidth) =>
        new(CreaturePartKind.Polyline, tone, points, null, ShapeMath.Middle(points), width, 0, outlineWidth,
            PartMotion.None, points[0], 0, 0);

    /// <summary>The same part moving by itself around <paramref name="pivot"/>.</summary>
    public CreaturePart Moving(PartMotion how, Vector2 around, float by, float atPhase = 0f) =>
        new(kind, tone, points, outline, center, rx, ry, thickness, how, around, by, atPhase);
}
