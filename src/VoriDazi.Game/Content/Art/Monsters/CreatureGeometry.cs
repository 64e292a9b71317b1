/*
 * Works out the fixed shapes of one creature look inside the constructor, leaving finished points
 * and sizes to read. The order there matters: the body profile comes first, the belly, feet and
 * face are placed from its rx, ry and cy, and then CreatureFeatureBuilder receives the half-built
 * object and fills the part lists. MeasureExtents runs last because it walks those lists. Static
 * helpers make eyes, lids, mouths and teeth around their own origin, so faceCenter, mouthCenter
 * and mouthScale are not yet applied to them.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Everything a creature look needs for drawing, worked out once: the body silhouette with its
/// outline and lit inner part, the parts behind it, merged into it and in front of it, the feet,
/// the eyes and the mouth. Body space: origin at the middle of the creature, y-up, ground at
/// y = <see cref="Ground"/>; the creature faces left (−x).
/// </summary>
internal sealed class CreatureGeometry
{
    /// <summary>The dark outline's width in rig units (about 5 reference pixels at 192 px per unit).</summary>
    public const float OutlineWidth = 0.03f;

    public const float Ground = -0.5f;

    public readonly CreatureLook look;
    public readonly BodyProfile profile;
    /// <summary>
    /// bodyOutline is body pushed outwards by OutlineWidth; bodyLit is body shrunk towards a point
    /// at its upper left.
    /// </summary>
    public readonly Vector2[] body, bodyOutline, bodyLit;
    /// <summary>
    /// Copied from the builder's lists at the end of the constructor, so all four are still null
    /// while the builder runs.
    /// </summary>
    public readonly CreaturePart[] back, merged, front, face;
    public readonly Vector2 bellyCenter;
    public readonly float bellyRx, bellyRy;
    public readonly Vector2[] gloss;

    public readonly bool hasFeet, hasClaws;
    public readonly Vector2 footNear, footFar;
    public readonly float footRx, footRy;
    /// <summary>
    /// Offsets from a foot's centre, so the same three serve both feet. They are filled even when
    /// hasClaws is false; test that flag before using them.
    /// </summary>
    public readonly Vector2[] claws;

    /// <summary>The box every part of this look can reach at rest (wings, horns and tentacles included), for fitting portraits.</summary>
    public readonly Rect extents;

    public readonly Vector2 faceCenter;
    /// <summary>
    /// Eye centres are small offsets around zero and do not include faceCenter.
    /// </summary>
    public readonly CreatureEye[] eyes;
    public readonly Vector2 mouthCenter;
    public readonly float mouthScale;
    /// <summary>
    /// Null for the mouths that MakeMouth has no polygon for; teethBottom is also null for Toothy.
    /// </summary>
    public readonly Vector2[]? mouthShape, teethTop, teethBottom;
    /// <summary>
    /// The two teeth arrays are empty, not null, when menace is too low for teeth.
    /// </summary>
    public readonly Vector2[] openMouth, openTeethTop, openTeethBottom;
    public readonly Vector2[] loseMouth;
    public readonly Vector2[] snoutNostrils;

    /// <summary>Highest point of the head (dizzy stars circle above it).</summary>
    public readonly float headTop;

    public CreatureGeometry(CreatureLook look)
    {
        this.look = look;
        hasFeet = look.feet != CreatureFeet.None;
        hasClaws = look.feet == CreatureFeet.Claws;
        // With feet the body stops at −0.40, while the feet reach up to Ground + 2 × 0.07 = −0.36,
        // so the two overlap by 0.04 and no gap shows. Without feet it comes down to 0.01 above
        // the ground, or 0.04 for a ghost.
        var bottom = hasFeet ? -0.40f : look.shape == CreatureShape.Ghost ? -0.46f : -0.49f;
        profile = BodyProfile.For(look.shape, bottom);

        body = profile.Outline(44, look.shape == CreatureShape.Ghost);
        bodyOutline = ShapeMath.Inflate(body, OutlineWidth);
        // The pivot stays fixed while the rest shrinks towards it, which leaves the unlit rim
        // widest at the lower right.
        var litPivot = new Vector2(-0.3f * profile.rx, profile.cy + 0.45f * profile.ry);
        bodyLit = ShapeMath.Transform(body,
            Matrix3x2.CreateTranslation(-litPivot) * Matrix3x2.CreateScale(0.9f, 0.91f) * Matrix3x2.CreateTranslation(litPivot));
        // Taken from the bare body, so horns or ears do not raise it; they count in extents
        // instead.
        headTop = profile.At(90f).Y;

        bellyCenter = new Vector2(-0.12f * profile.rx, profile.cy - 0.42f * profile.ry);
        bellyRx = 0.58f * profile.rx;
        bellyRy = 0.42f * profile.ry;
        gloss = ShapeMath.Ellipse(new Vector2(-0.48f * profile.rx, profile.cy + 0.58f * profile.ry), 0.13f, 0.065f, 16, 35f);

        // Feet: the near one (left, facing side) a little forward.
        footRx = 0.13f;
        footRy = 0.07f;
        // The 0.22 holds for a body with rx 0.5 and scales with it: at rx 0.4 the near foot sits
        // at x = −0.176. Adding footRy to Ground puts the foot's lowest edge exactly on the
        // ground.
        footNear = new Vector2(-0.22f * profile.rx / 0.5f, Ground + footRy);
        footFar = new Vector2(0.2f * profile.rx / 0.5f, Ground + footRy);
        // Three white claws along the front of each foot.
        claws = new Vector2[3];
        for (var i = 0; i < 3; i++)
        {
            // The angles are 168, 190 and 212 degrees, all on the left, which is the facing side.
            // The factor 0.93 pulls the claws slightly inside the foot's rim.
            var a = (168f + i * 22f) * MathF.PI / 180f;
            claws[i] = new Vector2(footRx * MathF.Cos(a), footRy * MathF.Sin(a)) * 0.93f;
        }

        // Face.
        var eyeScale = Math.Clamp(profile.rx / 0.5f, 0.86f, 1.08f);
        faceCenter = new Vector2(-0.36f * profile.rx, profile.cy + 0.1f * profile.ry + (look.shape == CreatureShape.Drop ? -0.04f : 0f));
        // Moves the face back and up, since +x points away from the facing side.
        if (look.Has(CreatureFeature.Snout)) faceCenter += new Vector2(0.06f, 0.06f);
        eyes = MakeEyes(look, eyeScale);
        // Eyes and mouth share one scale, rx / 0.5 held between 0.86 and 1.08: a body with rx 0.6
        // would give 1.2 and gets 1.08.
        mouthScale = eyeScale;
        mouthCenter = new Vector2(faceCenter.X + 0.01f, faceCenter.Y - 0.19f * eyeScale);
        snoutNostrils = Array.Empty<Vector2>();
        if (look.Has(CreatureFeature.Snout))
        {
            // Replaces the position and scale set just above. With a snout the mouth is placed
            // from the body profile, further towards the facing side than faceCenter, and the
            // nostrils lie even further out, beyond rx.
            mouthCenter = new Vector2(-profile.rx * 0.78f, profile.cy - 0.2f * profile.ry);
            mouthScale = eyeScale * 1.15f;
            snoutNostrils = new[] { new Vector2(-profile.rx * 1.17f, profile.cy + 0.12f * profile.ry), new Vector2(-profile.rx * 1.04f, profile.cy + 0.15f * profile.ry) };
        }
        (mouthShape, teethTop, teethBottom) = MakeMouth(look.mouth);
        openMouth = ShapeMath.Ellipse(new Vector2(0f, -0.035f), 0.13f, 0.11f, 20);
        // Menace is (number − 1) / 21, so lv6 (0.24) has no teeth in the open mouth, lv7 (0.29) to
        // lv13 (0.57) have four at the top, and from lv14 (0.62) on there are six above and four
        // below.
        var topTeeth = look.menace < 0.25f ? 0 : look.menace < 0.6f ? 4 : 6;
        var bottomTeeth = look.menace < 0.6f ? 0 : 4;
        // Both arcs run left to right, as TeethAlong expects: 150 to 30 degrees over the top, 215
        // to 325 along the bottom. Their radii are a little smaller than the open mouth's, which
        // keeps the roots inside it. The zero test matters because TeethAlong divides by the
        // count.
        openTeethTop = topTeeth == 0 ? Array.Empty<Vector2>() : TeethAlong(Arc(new Vector2(0f, -0.035f), 0.123f, 0.103f, 150f, 30f, 8), 0.042f, topTeeth);
        openTeethBottom = bottomTeeth == 0 ? Array.Empty<Vector2>() : TeethAlong(Arc(new Vector2(0f, -0.035f), 0.123f, 0.103f, 215f, 325f, 8), -0.035f, bottomTeeth);
        loseMouth = new Vector2[7];
        // Seven points from x = −0.08 to 0.08; stepping the sine by 135 degrees makes the height
        // jump up and down unevenly, giving a wobbly line.
        for (var i = 0; i < loseMouth.Length; i++)
            loseMouth[i] = new Vector2(-0.08f + i * 0.16f / 6f, 0.018f * MathF.Sin(i * MathF.PI * 0.75f));

        // The builder gets this object before it is complete, so a field it reads must be assigned
        // above this line.
        var builder = new CreatureFeatureBuilder(this);
        builder.Build();
        back = builder.back.ToArray();
        merged = builder.merged.ToArray();
        front = builder.front.ToArray();
        face = builder.face.ToArray();
        extents = MeasureExtents();
    }

    private Rect MeasureExtents()
    {
        // The box starts one unit wide and can only grow, so a narrow creature does not get a
        // tighter one.
        var min = new Vector2(-0.5f, Ground - 0.04f);
        var max = new Vector2(0.5f, headTop);
        void Add(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        foreach (var p in bodyOutline) Add(p);
        // The shadow on the ground and the feet.
        var shadow = new Vector2(0.42f * profile.rx / 0.5f, 0.07f);
        // The shadow reaches down to −0.5 + 0.01 − 0.07 = −0.56, lower than the feet with their
        // outline at −0.53.
        Add(new Vector2(-shadow.X, Ground + 0.01f - shadow.Y));
        Add(new Vector2(shadow.X, Ground + 0.01f + shadow.Y));
        if (hasFeet)
        {
            foreach (var f in new[] { footNear, footFar })
            {
                Add(f - new Vector2(footRx + OutlineWidth, footRy + OutlineWidth));
                Add(f + new Vector2(footRx + OutlineWidth, footRy + OutlineWidth));
                if (!hasClaws) continue;
                foreach (var c in claws)
                {
                    // A claw counts as a box of half-size 0.03 by 0.022 plus the outline, around
                    // the foot centre plus the claw's offset.
                    Add(f + c - new Vector2(0.03f + OutlineWidth, 0.022f + OutlineWidth));
                    Add(f + c + new Vector2(0.03f + OutlineWidth, 0.022f + OutlineWidth));
                }
            }
        }
        // The face list is left out, so face parts do not widen the box.
        foreach (var list in new[] { back, merged, front })
        {
            foreach (var part in list)
            {
                // A moving part counts at both ends of its swing (at rest speed).
                foreach (var m in SwingOf(part))
                {
                    var grow = part.thickness;
                    if (part.kind == CreaturePartKind.Ellipse)
                    {
                        var r = new Vector2(part.rx + grow, part.ry + grow);
                        // All four corners are needed, because after a rotation any of them can be
                        // the outermost.
                        foreach (var corner in new[] { -r, r, new Vector2(-r.X, r.Y), new Vector2(r.X, -r.Y) })
                            Add(Vector2.Transform(part.center + corner, m));
                    }
                    else
                    {
                        // For a polyline, rx is the line width, so half of it plus the thickness
                        // is added around each point. Other shapes are measured by their outline,
                        // or by their bare points when they have none.
                        var width = part.kind == CreaturePartKind.Polyline ? part.rx * 0.5f + grow : 0f;
                        foreach (var p in part.outline ?? part.points!)
                        {
                            var q = Vector2.Transform(p, m);
                            Add(q - new Vector2(width));
                            Add(q + new Vector2(width));
                        }
                    }
                }
            }
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Matrix3x2[] SwingOf(in CreaturePart part)
    {
        // The unit of amount depends on the motion: degrees for Wag and Flap, a fraction for
        // Flicker, a distance for Bob. A Flicker of 0.2 gives scales of 1.06 by 0.8 and 0.94 by
        // 1.2, wide when low and narrow when tall.
        var rad = part.amount * MathF.PI / 180f;
        return part.motion switch
        {
            PartMotion.Wag or PartMotion.Flap => new[] { Matrix3x2.CreateRotation(-rad, part.pivot), Matrix3x2.CreateRotation(rad, part.pivot) },
            PartMotion.Flicker => new[] { Matrix3x2.CreateScale(1f + 0.3f * part.amount, 1f - part.amount, part.pivot), Matrix3x2.CreateScale(1f - 0.3f * part.amount, 1f + part.amount, part.pivot) },
            PartMotion.Bob => new[] { Matrix3x2.CreateTranslation(0f, -part.amount), Matrix3x2.CreateTranslation(0f, part.amount) },
            _ => new[] { Matrix3x2.Identity },
        };
    }

    // ---- eyes --------------------------------------------------------------------------------

    private static CreatureEye[] MakeEyes(CreatureLook look, float scale)
    {
        var spacing = 0.135f * scale;
        switch (look.eyes)
        {
            case CreatureEyes.Cyclops:
                return new[] { Eye(new Vector2(0.01f, 0.03f), 0.19f * scale, 0.18f * scale, look.eyes, 0, 0.45f) };
            case CreatureEyes.Three:
                // Each eye gets its own style here, because Eye has no case for Three and would
                // leave all of them without a lid.
                return new[]
                {
                    Eye(new Vector2(-spacing, -0.01f), 0.1f * scale, 0.105f * scale, CreatureEyes.Angry, -1, 0f),
                    Eye(new Vector2(spacing * 0.95f, 0f), 0.09f * scale, 0.095f * scale, CreatureEyes.Angry, 1, 0f),
                    Eye(new Vector2(0.01f, 0.19f * scale), 0.075f * scale, 0.08f * scale, CreatureEyes.Cute, 0, 0f),
                };
            default:
                var (rx, ry) = look.eyes switch
                {
                    CreatureEyes.Cute => (0.112f, 0.132f),
                    CreatureEyes.Glow => (0.1f, 0.082f),
                    _ => (0.102f, 0.108f),
                };
                // The far eye is 8% smaller than the near one, which suggests a head turned to the
                // left.
                return new[]
                {
                    Eye(new Vector2(-spacing, -0.005f), rx * scale, ry * scale, look.eyes, -1, 0f),
                    Eye(new Vector2(spacing, 0.005f), rx * scale * 0.92f, ry * scale * 0.92f, look.eyes, 1, 0f),
                };
        }
    }

    /// <summary>An eye; <paramref name="side"/> −1 is the near (left) eye, +1 the far one, 0 a middle one.</summary>
    private static CreatureEye Eye(Vector2 c, float rx, float ry, CreatureEyes style, int side, float flatLid)
    {
        var iris = style == CreatureEyes.Cute ? 0.68f : 0.6f;
        var glow = style == CreatureEyes.Glow;
        // The lid line: from (x0, y0) to (x1, y1) in eye space; everything above is lid.
        Vector2 a, b;
        // Each case must keep a to the left of b, since ClipAbove takes the left side of a→b as
        // the lid.
        switch (style)
        {
            case CreatureEyes.Sly:
                a = new Vector2(-rx * 1.3f, ry * 0.28f);
                b = new Vector2(rx * 1.3f, ry * 0.12f);
                break;
            case CreatureEyes.Angry:
            case CreatureEyes.Glow:
                // The lid is high at the outer corner and drops to about the eye's middle at the
                // inner one, which makes the frown. The far eye mirrors the near one, and a middle
                // eye (side 0) is treated as near.
                var outer = ry * (glow ? 0.95f : 0.75f);
                var inner = -ry * (glow ? 0.05f : 0.0f);
                a = side <= 0 ? new Vector2(-rx * 1.25f, outer) : new Vector2(-rx * 1.25f, inner);
                b = side <= 0 ? new Vector2(rx * 1.25f, inner) : new Vector2(rx * 1.25f, outer);
                break;
            case CreatureEyes.Cyclops:
                a = new Vector2(-rx * 1.2f, ry * flatLid);
                b = new Vector2(rx * 1.2f, ry * (flatLid - 0.08f));
                break;
            default:
                return new CreatureEye(c, rx, ry, rx * iris, glow, null, default, default);
        }
        // The lid is cut from an ellipse 0.027 larger than the eye, so that it also covers most of
        // the outline ring.
        var ellipse = ShapeMath.Ellipse(Vector2.Zero, rx + OutlineWidth * 0.9f, ry + OutlineWidth * 0.9f, 28);
        var lid = ClipAbove(ellipse, a, b);
        return new CreatureEye(c, rx, ry, rx * iris, glow, lid.Length >= 3 ? lid : null, a, b);
    }

    /// <summary>The part of a convex polygon on the upper side of the line a→b (left of a→b when a is left of b).</summary>
    private static Vector2[] ClipAbove(Vector2[] poly, Vector2 a, Vector2 b)
    {
        var result = new List<Vector2>();
        var d = b - a;
        // Cross product of the line and the point: positive to the left of a→b, zero on it,
        // negative to the right.
        float Side(Vector2 p) => d.X * (p.Y - a.Y) - d.Y * (p.X - a.X);
        for (var i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            var sp = Side(p);
            var sq = Side(q);
            if (sp >= 0) result.Add(p);
            // Adds the crossing point when an edge changes sides. With sp = 3 and sq = −1 it lies
            // 3 / 4 of the way from p to q; the divisor cannot be zero because the signs differ.
            if (sp >= 0 != sq >= 0) result.Add(p + (q - p) * (sp / (sp - sq)));
        }
        return result.ToArray();
    }

    // ---- mouths ------------------------------------------------------------------------------

    private static (Vector2[]? shape, Vector2[]? top, Vector2[]? bottom) MakeMouth(CreatureMouth mouth)
    {
        switch (mouth)
        {
            case CreatureMouth.Fangs:
            {
                // The upper lip runs left to right and the lower one back again, sharing both end
                // points, as Concat requires.
                var shape = Concat(Curve(new Vector2(-0.11f, 0.03f), new Vector2(0f, 0.0f), new Vector2(0.11f, 0.035f), 6),
                    Curve(new Vector2(0.11f, 0.035f), new Vector2(0.0f, -0.15f), new Vector2(-0.11f, 0.03f), 10));
                var fangs = new[]
                {
                    new Vector2(-0.085f, 0.026f), new Vector2(-0.035f, 0.017f), new Vector2(-0.062f, -0.05f), new Vector2(-0.06f, 0.02f),
                };
                var fang2 = new[]
                {
                    new Vector2(0.035f, 0.018f), new Vector2(0.085f, 0.029f), new Vector2(0.064f, -0.048f), new Vector2(0.06f, 0.02f),
                };
                // The second fang travels in the bottom slot, although both fangs hang from the
                // upper lip.
                return (shape, fangs, fang2);
            }
            case CreatureMouth.Toothy:
            {
                var upper = Curve(new Vector2(-0.125f, 0.035f), new Vector2(0f, -0.02f), new Vector2(0.125f, 0.045f), 8);
                var lower = Curve(new Vector2(0.125f, 0.045f), new Vector2(0f, -0.16f), new Vector2(-0.125f, 0.035f), 10);
                var shape = Concat(upper, lower);
                var teeth = TeethAlong(upper, 0.04f, 5);
                return (shape, teeth, null);
            }
            case CreatureMouth.Jagged:
            {
                var upper = Curve(new Vector2(-0.145f, 0.03f), new Vector2(0f, 0.0f), new Vector2(0.14f, 0.04f), 8);
                var lower = Curve(new Vector2(0.14f, 0.04f), new Vector2(0f, -0.17f), new Vector2(-0.145f, 0.03f), 10);
                var shape = Concat(upper, lower);
                var top = TeethAlong(upper, 0.045f, 6);
                // The lower lip was drawn right to left for the outline, so it is turned round for
                // TeethAlong; the negative depth makes the teeth point up.
                var bottom = TeethAlong(Reversed(lower), -0.04f, 5);
                return (shape, top, bottom);
            }
            default:
                return (null, null, null);
        }
    }

    private static Vector2[] Curve(Vector2 a, Vector2 control, Vector2 b, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++) pts[i] = ShapeMath.Bezier(a, control, b, (float)i / segments);
        return pts;
    }

    private static Vector2[] Concat(Vector2[] a, Vector2[] b)
    {
        // Leaves out the first and last point of b, which repeat the ends of a: 7 and 11 points
        // become 16.
        var r = new Vector2[a.Length + b.Length - 2];
        a.AsSpan().CopyTo(r);
        b.AsSpan(1, b.Length - 2).CopyTo(r.AsSpan(a.Length));
        return r;
    }

    /// <summary>
    /// A row of <paramref name="count"/> teeth hanging from (or, with a negative depth, standing on)
    /// an edge running left to right: one polygon, the edge then the zigzag back.
    /// </summary>
    private static Vector2[] TeethAlong(Vector2[] edge, float depth, int count)
    {
        // Needs a count of at least 1. With five teeth, i runs from 10 down to 0 and u from 0.9 to
        // 0.1; odd steps are the tips, at u = 0.82, 0.66, 0.5, 0.34 and 0.18, and even steps are
        // the gaps, at 12% of the depth.
        var pts = new List<Vector2>(edge);
        var first = edge[0];
        var inset = 0.1f;
        for (var i = count * 2; i >= 0; i--)
        {
            var u = inset + (1f - 2f * inset) * i / (count * 2f);
            var p = Sample(edge, u);
            var tooth = i % 2 == 1;
            pts.Add(p - new Vector2(0f, tooth ? depth : depth * 0.12f));
        }
        pts.Add(first);
        return pts.ToArray();
    }

    private static Vector2 Sample(Vector2[] line, float u)
    {
        // Here u counts along the point index, not the length, so unevenly spaced points give
        // uneven steps. Capping i at the last segment lets u = 1 return the end point without
        // reading past the array; the line needs two points or more.
        var f = Math.Clamp(u, 0f, 1f) * (line.Length - 1);
        var i = Math.Min((int)f, line.Length - 2);
        return Vector2.Lerp(line[i], line[i + 1], f - i);
    }

    private static Vector2[] Arc(Vector2 c, float rx, float ry, float fromDegrees, float toDegrees, int segments)
    {
        var pts = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            pts[i] = c + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }
        return pts;
    }

    private static Vector2[] Reversed(Vector2[] pts)
    {
        // Reverses a copy, so the caller's array keeps its order.
        var r = (Vector2[])pts.Clone();
        Array.Reverse(r);
        return r;
    }
}
