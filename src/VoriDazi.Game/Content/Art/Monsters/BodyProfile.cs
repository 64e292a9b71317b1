using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The numbers behind a body silhouette: half-width and half-height, how square it is, how much
/// wider it is at the bottom than the top, how far it rises into a tip, and where its middle sits.
/// </summary>
internal readonly struct BodyProfile
{
    public readonly float rx, ry, squareness, taper, tip, cy;

    public BodyProfile(float rx, float ry, float squareness, float taper, float tip, float bottom)
    {
        this.rx = rx;
        this.ry = ry;
        this.squareness = squareness;
        this.taper = taper;
        this.tip = tip;
        cy = bottom + ry;
    }

    public float bottom => cy - ry;

    public static BodyProfile For(CreatureShape shape, float bottom) => shape switch
    {
        CreatureShape.Tall => new BodyProfile(0.41f, 0.53f, 2.25f, 0.10f, 0f, bottom),
        CreatureShape.Wide => new BodyProfile(0.60f, 0.38f, 2.35f, 0.05f, 0f, bottom),
        CreatureShape.Pear => new BodyProfile(0.49f, 0.47f, 2.1f, 0.24f, 0f, bottom),
        CreatureShape.Blocky => new BodyProfile(0.50f, 0.45f, 3.4f, 0.05f, 0f, bottom),
        CreatureShape.Drop => new BodyProfile(0.51f, 0.42f, 2.1f, 0f, 1f, bottom),
        CreatureShape.Ghost => new BodyProfile(0.45f, 0.50f, 2.2f, 0f, 0f, bottom),
        _ => new BodyProfile(0.50f, 0.44f, 2.2f, 0.06f, 0f, bottom),
    };

    /// <summary>The point of the outline at parameter angle <paramref name="degrees"/> (0: right side, 90: top, 180: left side).</summary>
    public Vector2 At(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var c = MathF.Cos(a);
        var s = MathF.Sin(a);
        var e = 2f / squareness;
        var x = rx * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
        var y = ry * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e);
        x *= 1f - taper * (y / ry);
        if (tip > 0f && y > 0f)
        {
            var k = y / ry;
            x *= 1f - 0.55f * tip * k * k;
            y *= 1f + 0.5f * tip * MathF.Pow(k, 5f);
            x += 0.1f * tip * MathF.Pow(k, 7f);
        }
        return new Vector2(x, cy + y);
    }

    /// <summary>The outward direction of the outline at that angle.</summary>
    public Vector2 NormalAt(float degrees)
    {
        var d = At(degrees + 1f) - At(degrees - 1f);
        return Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    /// <summary>The outline as a closed, counter-clockwise point list.</summary>
    public Vector2[] Outline(int count, bool ghostHem)
    {
        if (!ghostHem)
        {
            var pts = new Vector2[count];
            for (var i = 0; i < count; i++) pts[i] = At(360f * i / count - 90f);
            return pts;
        }

        // A dome over straight sides and a hem of three scallops.
        var list = new List<Vector2>();
        var arc = count / 2;
        for (var i = 0; i <= arc; i++) list.Add(At(180f * i / arc));
        var hemY = bottom;
        var left = new Vector2(-rx * 0.97f, cy);
        var right = new Vector2(rx * 0.97f, cy);
        for (var i = 1; i <= 3; i++) list.Add(Vector2.Lerp(left, new Vector2(-rx * 1.02f, hemY + 0.07f), i / 3f));
        const int hem = 18;
        for (var i = 0; i <= hem; i++)
        {
            var u = (float)i / hem;
            var x = -rx * 1.02f + u * rx * 2.04f;
            var y = hemY + 0.075f * (1f - MathF.Abs(MathF.Sin(MathF.PI * 3f * u)));
            list.Add(new Vector2(x, y));
        }
        for (var i = 1; i < 3; i++) list.Add(Vector2.Lerp(new Vector2(rx * 1.02f, hemY + 0.07f), right, i / 3f));
        return list.ToArray();
    }
}
