using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pet's own body: its proportions (body space: origin between the feet, y-up, rig units,
/// before squash and tilt) and the drawings of its static parts (body, feet, an arm, eyes, mouths,
/// blush), which <see cref="PetArt"/> paints once into sprites.
/// </summary>
internal static class PetBody
{
    public const float Outline = 0.036f;

    // Silhouette: a round head-body on a wider, rounder bottom.
    public static readonly Vector2 HeadCentre = new(0f, 1.98f);
    public const float HeadRx = 1.28f, HeadRy = 1.0f;
    public static readonly Vector2 BottomCentre = new(0f, 1.05f);
    public const float BottomRx = 1.42f, BottomRy = 1.0f;

    /// <summary>Top of the head (hats sit here).</summary>
    public const float HeadTop = 2.98f;

    public static readonly Vector2 EarL = new(-0.8f, 2.86f), EarR = new(0.8f, 2.86f);
    public const float EarRadius = 0.3f;

    public static readonly Vector2 EyeL = new(-0.46f, 2.36f), EyeR = new(0.46f, 2.36f);
    public const float EyeRx = 0.2f, EyeRy = 0.255f;

    /// <summary>The middle of the mouth: where food is eaten.</summary>
    public static readonly Vector2 Mouth = new(0f, 2.1f);

    public static readonly Vector2 CheekL = new(-0.8f, 2.06f), CheekR = new(0.8f, 2.06f);

    public static readonly Vector2 ShoulderL = new(-1.16f, 1.48f), ShoulderR = new(1.16f, 1.48f);
    public const float ArmLength = 0.5f, ArmWidth = 0.36f;

    public static readonly Vector2 FootL = new(-0.52f, 0.13f), FootR = new(0.52f, 0.13f);

    /// <summary>Height of the neck line, between face and tummy (ties, necklaces).</summary>
    public const float NeckY = 1.7f;

    public static readonly Color MouthDark = Color.Hex("#6B2437");
    public static readonly Color Tongue = Color.Hex("#FF7A8A");
    private static readonly Color Blush = Color.Hex("#FF6F91");
    private static readonly Color IrisGlow = Color.Hex("#6F55A8");
    private static readonly Color Water = Color.Hex("#8FD8FF");
    private static readonly Color FlushRed = Color.Hex("#FF3B3B");
    private static readonly Color Shine = new(1f, 1f, 1f, 0.35f);
    private static readonly Color White = Color.White;

    // ---- skin markings, laid out once inside the silhouette and clear of the face ----------

    private static readonly Vector3[] DotMarks =
    {
        new(-0.95f, 1.25f, 0.13f), new(1.0f, 1.3f, 0.12f), new(-1.05f, 0.68f, 0.09f), new(1.08f, 0.62f, 0.1f),
        new(-0.36f, 2.78f, 0.1f), new(0.42f, 2.8f, 0.08f), new(0.02f, 2.64f, 0.06f), new(-1.0f, 1.86f, 0.08f),
        new(1.02f, 1.9f, 0.09f),
    };

    private static readonly Vector3[] HeartMarks =
    {
        new(-0.98f, 1.3f, 0.28f), new(1.0f, 1.08f, 0.24f), new(-0.42f, 2.76f, 0.2f), new(0.5f, 2.74f, 0.16f),
        new(1.03f, 1.76f, 0.16f), new(-1.08f, 0.74f, 0.17f),
    };

    private static readonly Vector3[] StarMarks =
    {
        new(-1.0f, 1.35f, 0.15f), new(1.0f, 1.15f, 0.13f), new(-0.42f, 2.8f, 0.11f), new(0.48f, 2.78f, 0.1f),
        new(1.06f, 1.86f, 0.09f), new(-1.12f, 0.76f, 0.1f), new(0.05f, 2.66f, 0.06f),
    };

    private static readonly Vector3[] SpeckleMarks =
    {
        new(-0.9f, 1.5f, 0.035f), new(-1.1f, 1.1f, 0.025f), new(-0.7f, 2.8f, 0.03f), new(0.2f, 2.86f, 0.025f),
        new(0.62f, 2.62f, 0.02f), new(1.12f, 1.4f, 0.03f), new(0.95f, 0.7f, 0.025f), new(-1.0f, 0.55f, 0.03f),
        new(-0.15f, 2.7f, 0.02f), new(1.0f, 1.9f, 0.02f), new(-1.05f, 1.95f, 0.025f), new(1.2f, 1.0f, 0.02f),
    };

    /// <summary>Cow patches: ellipses (x, y, rx, ry) that overlap into blobs.</summary>
    private static readonly Vector4[] PatchMarks =
    {
        new(-0.5f, 2.46f, 0.36f, 0.3f), new(-0.72f, 2.62f, 0.2f, 0.16f),
        new(1.04f, 1.2f, 0.28f, 0.34f), new(1.12f, 0.95f, 0.2f, 0.18f),
        new(-0.95f, 0.62f, 0.28f, 0.2f), new(-1.05f, 0.8f, 0.16f, 0.14f),
        new(0.32f, 2.8f, 0.2f, 0.12f),
    };

    /// <summary>Tiger stripes: triangles (three points each) from the head's top and the flanks.</summary>
    private static readonly Vector2[] StripeMarks = MakeStripes();

    private static Vector2[] MakeStripes()
    {
        var list = new List<Vector2>();
        void Top(float x, float len)
        {
            var top = HeadCentre.Y + HeadRy * MathF.Sqrt(1f - x / HeadRx * (x / HeadRx)) - 0.03f;
            list.Add(new Vector2(x - 0.09f, top));
            list.Add(new Vector2(x + 0.09f, top));
            list.Add(new Vector2(x, top - len));
        }
        void Side(float y, float len, float side)
        {
            var (c, rx, ry) = y < 1.65f ? (BottomCentre, BottomRx, BottomRy) : (HeadCentre, HeadRx, HeadRy);
            var dy = (y - c.Y) / ry;
            var edge = (rx * MathF.Sqrt(1f - dy * dy) - 0.03f) * side;
            list.Add(new Vector2(edge, y + 0.09f));
            list.Add(new Vector2(edge, y - 0.09f));
            list.Add(new Vector2(edge - side * len, y));
        }
        Top(-0.32f, 0.3f);
        Top(0f, 0.38f);
        Top(0.32f, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            Side(1.74f, 0.3f, side);
            Side(1.3f, 0.4f, side);
            Side(0.85f, 0.34f, side);
        }
        return list.ToArray();
    }

    /// <summary>The outline of the whole body (head and bottom together), counter-clockwise.</summary>
    public static readonly Vector2[] Silhouette = MakeSilhouette(160);

    private static readonly Vector2[] SilhouetteEdge = PetShapes.Grow(Silhouette, Outline);


    /// <summary>The darker crescent along the round bottom.</summary>
    private static readonly Vector2[] BottomShade = MakeShade(48);


    private static Vector2[] MakeSilhouette(int n)
    {
        // Rays from a point inside both ellipses; each ray ends on the farther of the two.
        var from = new Vector2(0f, 1.5f);
        var reach = new float[n];
        for (var i = 0; i < n; i++)
        {
            var a = -MathF.PI / 2f + i / (float)n * MathF.Tau;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            reach[i] = MathF.Max(Ray(from, d, HeadCentre, HeadRx, HeadRy), Ray(from, d, BottomCentre, BottomRx, BottomRy));
        }
        // Soften the notch where the two ellipses meet at the sides.
        for (var pass = 0; pass < 3; pass++)
        {
            var copy = (float[])reach.Clone();
            for (var i = 0; i < n; i++)
            {
                var sum = 0f;
                for (var k = -3; k <= 3; k++) sum += copy[(i + k + n) % n];
                reach[i] = MathF.Max(copy[i], sum / 7f);
            }
        }
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = -MathF.PI / 2f + i / (float)n * MathF.Tau;
            pts[i] = from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach[i];
        }
        return pts;
    }

    private static float Ray(Vector2 p, Vector2 d, Vector2 c, float rx, float ry)
    {
        var o = new Vector2((p.X - c.X) / rx, (p.Y - c.Y) / ry);
        var v = new Vector2(d.X / rx, d.Y / ry);
        var a = Vector2.Dot(v, v);
        var b = 2f * Vector2.Dot(o, v);
        var k = Vector2.Dot(o, o) - 1f;
        return (-b + MathF.Sqrt(b * b - 4f * a * k)) / (2f * a);
    }

    private static Vector2[] MakeShade(int n)
    {
        var pts = new Vector2[2 * n + 2];
        for (var i = 0; i <= n; i++)
        {
            var u = i / (float)n;
            var a = (170f + 200f * u) * Mathf.Deg2Rad;
            var outer = new Vector2(BottomCentre.X + MathF.Cos(a) * BottomRx, BottomCentre.Y + MathF.Sin(a) * BottomRy);
            var depth = 0.1f * MathF.Sin(u * MathF.PI);
            var inner = BottomCentre + (outer - BottomCentre) * (1f - depth) + new Vector2(0f, depth * 0.4f);
            pts[i] = outer;
            pts[2 * n + 1 - i] = inner;
        }
        return pts;
    }

    /// <summary>Ears, the silhouette with its shading and marking, the tummy and the outline.</summary>
    public static void DrawBody(IVectorCanvas c, PetLook look)
    {
        PetInk.OutlinedCircle(c, EarL, EarRadius, look.body, look.outline, Outline);
        PetInk.OutlinedCircle(c, EarR, EarRadius, look.body, look.outline, Outline);
        PetInk.Circle(c, EarL + new Vector2(0f, 0.04f), 0.15f, look.earInner);
        PetInk.Circle(c, EarR + new Vector2(0f, 0.04f), 0.15f, look.earInner);

        c.FillPolygon(SilhouetteEdge, look.outline);
        c.FillPolygon(Silhouette, look.body);
        c.FillPolygon(BottomShade, look.shade);
        Marking(c, look);
        PetInk.Ellipse(c, new Vector2(0f, 0.95f), 0.86f, 0.64f, look.belly);
        if (look.marking == PetPattern.Galaxy) PetInk.Ellipse(c, new Vector2(0.15f, 0.85f), 0.5f, 0.32f, look.belly.Lighter(0.25f));
        PetInk.Ellipse(c, new Vector2(-0.28f, 2.8f), 0.3f, 0.09f, Shine);
    }

    /// <summary>The lower halves of the feet (their tops are always behind the body).</summary>
    private static readonly PetOutlinedShape FootShapeL = new(Flip(PetShapes.Dome(FootL + new Vector2(0f, 0.05f), 0.36f, 0.24f, 24)));
    private static readonly PetOutlinedShape FootShapeR = new(Flip(PetShapes.Dome(FootR + new Vector2(0f, 0.05f), 0.36f, 0.24f, 24)));

    private static Vector2[] Flip(Vector2[] dome)
    {
        // A dome turned upside down about its flat side.
        var y = dome[0].Y;
        var pts = new Vector2[dome.Length];
        for (var i = 0; i < dome.Length; i++) pts[i] = new Vector2(dome[i].X, 2f * y - dome[i].Y);
        return pts;
    }

    public static void DrawFeet(IVectorCanvas c, PetLook look)
    {
        FootShapeL.Draw(c, look.shade, look.outline);
        FootShapeR.Draw(c, look.shade, look.outline);
        PetInk.Ellipse(c, FootL + new Vector2(-0.04f, -0.02f), 0.16f, 0.05f, look.body);
        PetInk.Ellipse(c, FootR + new Vector2(0.04f, -0.02f), 0.16f, 0.05f, look.body);
    }

    /// <summary>An arm hanging straight down from a shoulder at the origin.</summary>
    public static void DrawArm(IVectorCanvas c, PetLook look)
    {
        var hand = new Vector2(0f, -ArmLength);
        PetInk.OutlinedCapsule(c, Vector2.Zero, hand, ArmWidth, look.body, look.outline, Outline);
        PetInk.Circle(c, hand + new Vector2(-0.03f, 0.06f), ArmWidth * 0.2f, look.body.Lighter(0.2f));
    }

    /// <summary>A short sleeve over the top of an arm hanging from the origin.</summary>
    public static void DrawSleeve(IVectorCanvas c, Color cloth)
    {
        PetInk.Capsule(c, Vector2.Zero, new Vector2(0f, -ArmLength * 0.45f), ArmWidth + 0.012f, cloth);
        PetInk.Bar(c, new Vector2(-ArmWidth * 0.5f, -ArmLength * 0.45f - 0.02f), new Vector2(ArmWidth * 0.5f, -ArmLength * 0.45f - 0.02f), 0.04f, cloth.Darker(0.25f));
    }

    public static void DrawShadow(IVectorCanvas c)
    {
        // Soft: layered ellipses, darkest in the middle.
        for (var i = 0; i < 4; i++) PetInk.Ellipse(c, Vector2.Zero, 1.36f - 0.12f * i, 0.18f - 0.025f * i, new Color(0f, 0f, 0f, 0.06f));
    }

    public static void DrawBlush(IVectorCanvas c)
    {
        PetInk.Ellipse(c, Vector2.Zero, 0.21f, 0.12f, Blush.WithAlpha(0.35f));
        PetInk.Ellipse(c, Vector2.Zero, 0.17f, 0.09f, Blush.WithAlpha(0.5f));
    }

    public static void DrawFlush(IVectorCanvas c)
    {
        for (var i = 0; i < 4; i++) PetInk.Ellipse(c, Vector2.Zero, 1.1f - 0.08f * i, 0.64f - 0.06f * i, FlushRed.WithAlpha(0.14f));
    }

    // ---- eyes, each drawn round its own centre ----------------------------------------------

    /// <summary>An open eye: big, dark and glossy; teary ones brim with water, sparkly ones have a star glint.</summary>
    public static void DrawOpenEye(IVectorCanvas c, PetEyes kind)
    {
        var ink = PetDraw.Ink;
        var big = kind == PetEyes.Teary ? 1.08f : 1f;
        var ry = EyeRy;
        PetInk.Ellipse(c, Vector2.Zero, EyeRx * big, ry * big, ink);
        PetInk.Ellipse(c, new Vector2(0f, -ry * 0.42f), EyeRx * 0.62f, ry * 0.36f, IrisGlow);
        if (kind == PetEyes.Teary) PetInk.Ellipse(c, new Vector2(0f, -ry * 0.55f), EyeRx * 1.02f, ry * 0.42f, Water.WithAlpha(0.8f));
        var glint = new Vector2(0.07f, ry * 0.38f);
        if (kind == PetEyes.Sparkle) PetDraw.Twinkle(c, glint, 0.12f, White);
        else PetInk.Circle(c, glint, kind == PetEyes.Teary ? 0.085f : 0.072f, White);
        PetInk.Circle(c, new Vector2(-0.07f, -ry * 0.34f), 0.035f, White);
        if (kind == PetEyes.Teary) PetInk.Circle(c, new Vector2(0.09f, -ry * 0.5f), 0.03f, White);
    }

    public static void DrawHappyEye(IVectorCanvas c) => PetInk.Arc(c, new Vector2(0f, -0.07f), 0.16f, 25f, 155f, 0.075f, PetDraw.Ink);

    public static void DrawClosedEye(IVectorCanvas c) => PetInk.Arc(c, new Vector2(0f, 0.08f), 0.165f, 212f, 328f, 0.065f, PetDraw.Ink);

    /// <summary>A "&gt;" (pointing right, for the left eye); the right eye uses it mirrored.</summary>
    public static void DrawSqueezeEye(IVectorCanvas c, float side)
    {
        var dx = -side;
        PetInk.Capsule(c, new Vector2(dx * 0.14f, 0.12f), new Vector2(-dx * 0.12f, 0f), 0.075f, PetDraw.Ink);
        PetInk.Capsule(c, new Vector2(-dx * 0.12f, 0f), new Vector2(dx * 0.14f, -0.12f), 0.075f, PetDraw.Ink);
    }

    public static void DrawDizzyEye(IVectorCanvas c)
    {
        PetInk.Capsule(c, new Vector2(-0.13f, 0.13f), new Vector2(0.13f, -0.13f), 0.07f, PetDraw.Ink);
        PetInk.Capsule(c, new Vector2(-0.13f, -0.13f), new Vector2(0.13f, 0.13f), 0.07f, PetDraw.Ink);
    }

    /// <summary>A brow lying along +x, centred on the origin.</summary>
    public static void DrawBrow(IVectorCanvas c, PetLook look) =>
        PetInk.Capsule(c, new Vector2(-0.14f, 0f), new Vector2(0.14f, 0f), 0.055f, look.outline);

    // ---- mouths, each drawn round the mouth's middle ----------------------------------------

    public static void DrawSmile(IVectorCanvas c) => PetInk.Arc(c, new Vector2(0f, 0.13f), 0.16f, 218f, 322f, 0.06f, PetDraw.Ink);

    public static void DrawFrown(IVectorCanvas c) => PetInk.Arc(c, new Vector2(0f, -0.1f), 0.13f, 38f, 142f, 0.055f, PetDraw.Ink);

    /// <summary>The open "D" smile at full size (radius 0.19 below its top edge at y +0.06).</summary>
    public static void DrawGrin(IVectorCanvas c)
    {
        const float r = 0.19f;
        var top = new Vector2(0f, 0.06f);
        PetInk.Sector(c, top, r, 180f, 360f, MouthDark);
        PetInk.Ellipse(c, top + new Vector2(0f, -r * 0.62f), r * 0.48f, r * 0.28f, Tongue);
        PetInk.Bar(c, top + new Vector2(-r, 0f), top + new Vector2(r, 0f), 0.04f, PetDraw.Ink);
    }

    /// <summary>A round open mouth of radius 0.1 × 0.12 (scaled for "o", yawns and chewing).</summary>
    public static void DrawRoundMouth(IVectorCanvas c)
    {
        PetInk.Ellipse(c, Vector2.Zero, 0.1f, 0.12f, MouthDark);
        PetInk.Ellipse(c, new Vector2(0f, -0.065f), 0.06f, 0.04f, Tongue);
    }

    /// <summary>The chewing "w".</summary>
    public static void DrawChew(IVectorCanvas c)
    {
        PetInk.Capsule(c, new Vector2(-0.14f, 0.03f), new Vector2(-0.07f, -0.035f), 0.045f, PetDraw.Ink);
        PetInk.Capsule(c, new Vector2(-0.07f, -0.035f), new Vector2(0f, 0.02f), 0.045f, PetDraw.Ink);
        PetInk.Capsule(c, new Vector2(0f, 0.02f), new Vector2(0.07f, -0.035f), 0.045f, PetDraw.Ink);
        PetInk.Capsule(c, new Vector2(0.07f, -0.035f), new Vector2(0.14f, 0.03f), 0.045f, PetDraw.Ink);
    }

    /// <summary>Wide open, too hot, the tongue hanging out.</summary>
    public static void DrawTongueMouth(IVectorCanvas c)
    {
        PetInk.Ellipse(c, Vector2.Zero, 0.2f, 0.14f, MouthDark);
        PetInk.Ellipse(c, new Vector2(0f, -0.16f), 0.1f, 0.12f, Tongue);
        PetInk.Bar(c, new Vector2(0f, -0.03f), new Vector2(0f, -0.2f), 0.02f, MouthDark);
    }

    /// <summary>The wide crying mouth, its flat edge at y -0.12.</summary>
    public static void DrawWail(IVectorCanvas c)
    {
        const float r = 0.26f;
        var baseLine = new Vector2(0f, -0.12f);
        PetInk.Sector(c, baseLine, r, 0f, 180f, MouthDark);
        PetInk.Ellipse(c, baseLine + new Vector2(0f, r * 0.22f), r * 0.5f, r * 0.22f, Tongue);
    }

    private static void Marking(IVectorCanvas c, PetLook look)
    {
        var col = look.pattern;
        switch (look.marking)
        {
            case PetPattern.Dots:
                foreach (var d in DotMarks) PetInk.Circle(c, new Vector2(d.X, d.Y), d.Z, col);
                break;
            case PetPattern.Hearts:
                foreach (var h in HeartMarks) PetDraw.Heart(c, new Vector2(h.X, h.Y), h.Z, col);
                break;
            case PetPattern.Stars:
                foreach (var s in StarMarks) PetDraw.Star(c, new Vector2(s.X, s.Y), s.Z, s.Z * 0.45f, 5, 8f, col);
                break;
            case PetPattern.Galaxy:
                foreach (var s in SpeckleMarks) PetInk.Circle(c, new Vector2(s.X, s.Y), s.Z, col);
                PetDraw.Twinkle(c, new Vector2(-1.0f, 1.3f), 0.13f, col);
                PetDraw.Twinkle(c, new Vector2(1.02f, 1.62f), 0.1f, col);
                PetDraw.Twinkle(c, new Vector2(0.38f, 2.78f), 0.08f, col);
                break;
            case PetPattern.Patches:
                foreach (var e in PatchMarks) PetInk.Ellipse(c, new Vector2(e.X, e.Y), e.Z, e.W, col);
                break;
            case PetPattern.Stripes:
                for (var i = 0; i + 2 < StripeMarks.Length; i += 3)
                    c.FillTriangle(StripeMarks[i], StripeMarks[i + 1], StripeMarks[i + 2], col);
                break;
        }
    }

}
