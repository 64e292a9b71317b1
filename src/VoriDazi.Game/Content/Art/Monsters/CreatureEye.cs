using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>One eye of a creature, in face space: size, iris, the lid that cuts its top (sly or angry) and the brow line along the lid.</summary>
internal readonly struct CreatureEye
{
    public readonly Vector2 center;
    public readonly float rx, ry;
    public readonly float irisRadius;
    public readonly bool glowing;

    /// <summary>The lid over the eye's top, in eye space (null: fully open).</summary>
    public readonly Vector2[]? lid;

    public readonly Vector2 browFrom, browTo;

    public CreatureEye(Vector2 center, float rx, float ry, float irisRadius, bool glowing, Vector2[]? lid, Vector2 browFrom, Vector2 browTo)
    {
        this.center = center;
        this.rx = rx;
        this.ry = ry;
        this.irisRadius = irisRadius;
        this.glowing = glowing;
        this.lid = lid;
        this.browFrom = browFrom;
        this.browTo = browTo;
    }
}
