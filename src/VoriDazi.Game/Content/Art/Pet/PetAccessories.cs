/*
 * Draws the wardrobe's accessories as vector shapes, chosen by id. Ids 1 to 8 are branches of
 * DrawNeck, while the balloon and the wings have methods of their own, since they float or turn
 * apart from the body. PetArt hands DrawNeck, DrawWing and DrawBalloon to sprites as drawing
 * callbacks; WingFlap, BalloonAt and DrawString depend on the clock or the hand and supply the
 * moving part. Outlines are built once in static fields, whose initialisers run from top to
 * bottom, so a point array must stand above the shape or mirror image made from it.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The accessories of the wardrobe ("dct/1" … "dct/10"): things worn at the neck, a balloon held
/// in the right hand and wings on the back. Drawn in body space.
/// </summary>
internal static class PetAccessories
{
    /// <summary>
    /// PetArt sizes its Neck array as Count + 1 so that an id is also an index, which gives 11
    /// slots with slot 0 null. A new neck item needs a higher Count as well as its own case in
    /// DrawNeck.
    /// </summary>
    public const int Count = 10;

    public const int Balloon = 9, Wings = 10;

    private const float W = PetBody.Outline;
    /// <summary>
    /// Shapes written as offsets from this height (1.7) follow a change of PetBody.NeckY; those
    /// with plain heights, such as the medal's 1.28 and the wing points, stay where they are.
    /// </summary>
    private const float Neck = PetBody.NeckY;
    private static Color H(string hex) => Color.Hex(hex);

    private static readonly Color BowRed = H("#FF4D4D"), BowEdge = H("#A31F2A"), BowLight = H("#FF8A8A");
    private static readonly Color ScarfRed = H("#E84A5F"), ScarfEdge = H("#8E1F33"), ScarfStripe = H("#FFF4E0");
    private static readonly Color Pearl = H("#FFFDF7"), PearlEdge = H("#C9BFD6");
    private static readonly Color MedalGold = H("#FFC93C"), MedalEdge = H("#B07F00"), RibbonBlue = H("#3F7FE0"), RibbonLight = H("#FFFFFF");
    private static readonly Color[] LeiColours = { H("#FF6FA5"), H("#FFD84D"), H("#FFFFFF"), H("#FF9F43"), H("#B18CFF") };
    private static readonly Color Bandana = H("#3D8BFF"), BandanaEdge = H("#1D4FA3"), BandanaDot = H("#FFFFFF");
    private static readonly Color Tie = H("#5B4BC4"), TieEdge = H("#2A1F6B"), TieStripe = H("#FFC93C");
    private static readonly Color Collar = H("#E53945"), CollarEdge = H("#8E1520"), Bell = H("#FFD23C"), BellEdge = H("#B07F00");
    private static readonly Color BalloonRed = H("#FF4D6D"), BalloonEdge = H("#A3163A"), BalloonShine = new(1f, 1f, 1f, 0.55f), String = H("#6E5A7E");
    private static readonly Color Feather = H("#FFFFFF"), FeatherEdge = H("#9CC9F0"), FeatherShade = H("#E3F1FF");

    private static readonly Vector2[] BowLPts = { new(0f, Neck), new(-0.34f, Neck + 0.18f), new(-0.38f, Neck - 0.16f) };
    private static readonly PetOutlinedShape BowL = new(BowLPts);
    private static readonly Vector2[] BowRPts = PetShapes.Mirror(BowLPts);
    private static readonly PetOutlinedShape BowR = new(BowRPts);
    private static readonly Vector2[] ScarfTailPts = { new(0.38f, Neck - 0.02f), new(0.66f, Neck - 0.04f), new(0.74f, Neck - 0.62f), new(0.46f, Neck - 0.58f) };
    private static readonly PetOutlinedShape ScarfTail = new(ScarfTailPts);
    private static readonly Vector2[] KerchiefPts = { new(-0.84f, Neck + 0.06f), new(0.84f, Neck + 0.06f), new(0.06f, Neck - 0.62f) };
    private static readonly PetOutlinedShape Kerchief = new(KerchiefPts);
    private static readonly Vector2[] TieBladePts =
    {
        new(-0.07f, Neck - 0.08f), new(0.07f, Neck - 0.08f), new(0.17f, Neck - 0.74f), new(0f, Neck - 0.9f), new(-0.17f, Neck - 0.74f),
    };
    private static readonly PetOutlinedShape TieBlade = new(TieBladePts);
    private static readonly Vector2[] TieKnotPts = { new(-0.12f, Neck + 0.08f), new(0.12f, Neck + 0.08f), new(0.07f, Neck - 0.1f), new(-0.07f, Neck - 0.1f) };
    private static readonly PetOutlinedShape TieKnot = new(TieKnotPts);
    private static readonly Vector2[] WingRPts = MakeWing();
    private static readonly PetOutlinedShape WingR = new(WingRPts);
    private static readonly Vector2[] WingLPts = PetShapes.Mirror(WingRPts);
    private static readonly PetOutlinedShape WingL = new(WingLPts);

    /// <summary>Points along the necklace curve from left to right.</summary>
    private static readonly Vector2[] NeckCurve = MakeNeckCurve(11, 0.82f, 0.22f);
    private static readonly Vector2[] LeiCurve = MakeNeckCurve(9, 0.86f, 0.26f);

    /// <summary>
    /// Samples a parabola at n evenly spaced x positions from -half to +half. The ends lie at Neck
    /// + 0.06 and the middle hangs dip lower: for the pearls, 1.76 at the ends and 1.54 at the
    /// centre. An odd n puts a point exactly at the centre; n must be at least 2, since n - 1 is a
    /// divisor.
    /// </summary>
    private static Vector2[] MakeNeckCurve(int n, float half, float dip)
    {
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // Maps i to -1..1: with n = 11, i = 0, 5 and 10 give -1, 0 and 1. Without the cast,
            // integer division would give 0 for each point but the last.
            var u = i / (float)(n - 1) * 2f - 1f;
            pts[i] = new Vector2(u * half, Neck + 0.06f - dip * (1f - u * u));
        }
        return pts;
    }

    /// <summary>
    /// Gives the right wing; the left is mirrored from it, so an edit here changes both. The inner
    /// edge, at x 0.7 to 0.8, stays close to WingPivotR so that the wing turns about its root.
    /// </summary>
    private static Vector2[] MakeWing()
    {
        // A feathered wing spreading up and out from the back: scalloped lower edge.
        return new Vector2[]
        {
            new(0.7f, 1.95f), new(1.3f, 2.45f), new(1.85f, 2.62f), new(2.02f, 2.36f), new(1.86f, 2.14f), new(1.98f, 1.92f),
            new(1.76f, 1.72f), new(1.82f, 1.5f), new(1.52f, 1.36f), new(1.2f, 1.42f), new(0.8f, 1.5f),
        };
    }

    /// <summary>Pivots the wings flap about.</summary>
    public static readonly Vector2 WingPivotL = new(-0.8f, 1.7f), WingPivotR = new(0.8f, 1.7f);

    /// <summary>One wing (side -1 left, +1 right), painted once into a sprite.</summary>
    public static void DrawWing(IVectorCanvas c, float side)
    {
        if (side > 0f)
        {
            PetShapes.Fill(c, WingR, Feather, FeatherEdge);
            PetInk.Arc(c, new Vector2(1.2f, 1.9f), 0.42f, 10f, 80f, 0.04f, FeatherShade);
        }
        else
        {
            PetShapes.Fill(c, WingL, Feather, FeatherEdge);
            // Mirror image of the right wing's arc: the centre's x changes sign and each angle
            // becomes 180 minus itself, so 10 to 80 turns into 100 to 170, with the ends swapped
            // to keep the start below the end.
            PetInk.Arc(c, new Vector2(-1.2f, 1.9f), 0.42f, 100f, 170f, 0.04f, FeatherShade);
        }
    }

    /// <summary>How far the wings are turned this frame (degrees, the right wing; the left mirrors it).</summary>
    public static float WingFlap(float clock) => 6f * MathF.Sin(clock * 3.2f);

    /// <summary>What is worn at the neck, over the clothes.</summary>
    public static void DrawNeck(IVectorCanvas c, int id)
    {
        // Later calls paint over earlier ones, so the order inside a case decides what hides what.
        // An id without a case, such as 0, Balloon or Wings, draws nothing.
        switch (id)
        {
            case 1: // bow tie
                PetShapes.Fill(c, BowL, BowRed, BowEdge);
                PetShapes.Fill(c, BowR, BowRed, BowEdge);
                PetInk.Bar(c, new Vector2(-0.24f, Neck + 0.06f), new Vector2(-0.26f, Neck - 0.05f), 0.03f, BowLight);
                PetInk.Bar(c, new Vector2(0.24f, Neck + 0.06f), new Vector2(0.26f, Neck - 0.05f), 0.03f, BowLight);
                PetInk.OutlinedCircle(c, new Vector2(0f, Neck), 0.09f, BowRed, BowEdge, W);
                break;
            case 2: // striped scarf
                PetShapes.Fill(c, ScarfTail, ScarfRed, ScarfEdge);
                PetInk.Bar(c, new Vector2(0.5f, Neck - 0.24f), new Vector2(0.7f, Neck - 0.26f), 0.06f, ScarfStripe);
                PetInk.Bar(c, new Vector2(0.47f, Neck - 0.44f), new Vector2(0.72f, Neck - 0.46f), 0.06f, ScarfStripe);
                // The border is a larger band laid under a smaller one, 0.03 bigger on each side,
                // with a corner radius of half the height so the ends are fully round. Coming
                // after the tail, it also hides the tail's upper edge.
                c.FillRoundedRect(new Rect(-1.18f, Neck - 0.14f, 2.36f, 0.3f), 0.15f, ScarfEdge);
                c.FillRoundedRect(new Rect(-1.15f, Neck - 0.11f, 2.3f, 0.24f), 0.12f, ScarfRed);
                for (var i = -2; i <= 2; i++) PetInk.Bar(c, new Vector2(i * 0.42f - 0.04f, Neck - 0.1f), new Vector2(i * 0.42f + 0.06f, Neck + 0.12f), 0.07f, ScarfStripe);
                break;
            case 3: // pearl necklace
                for (var i = 0; i < NeckCurve.Length; i++)
                    PetInk.OutlinedCircle(c, NeckCurve[i], i == NeckCurve.Length / 2 ? 0.085f : 0.065f, Pearl, PearlEdge, 0.02f);
                break;
            case 4: // gold medal on a ribbon
            {
                // The ribbons end 0.06 to the side of this centre and 0.12 above it, well within
                // the medal's radius of 0.22, so the medal painted after them covers their ends.
                var medal = new Vector2(0f, 1.28f);
                PetInk.Bar(c, new Vector2(-0.5f, Neck + 0.06f), medal + new Vector2(-0.06f, 0.12f), 0.14f, RibbonBlue);
                PetInk.Bar(c, new Vector2(0.5f, Neck + 0.06f), medal + new Vector2(0.06f, 0.12f), 0.14f, RibbonBlue);
                PetInk.Bar(c, new Vector2(-0.5f, Neck + 0.06f), medal + new Vector2(-0.06f, 0.12f), 0.04f, RibbonLight);
                PetInk.Bar(c, new Vector2(0.5f, Neck + 0.06f), medal + new Vector2(0.06f, 0.12f), 0.04f, RibbonLight);
                PetInk.OutlinedCircle(c, medal, 0.22f, MedalGold, MedalEdge, W);
                PetDraw.Star(c, medal, 0.13f, 0.055f, 5, 0f, MedalEdge);
                break;
            }
            case 5: // flower lei
                for (var i = 0; i < LeiCurve.Length; i++)
                {
                    // Nine flowers share five colours, so the modulo starts the list again at the
                    // sixth flower: indices 5 to 8 reuse colours 0 to 3.
                    var col = LeiColours[i % LeiColours.Length];
                    PetDraw.Star(c, LeiCurve[i], 0.13f, 0.085f, 5, i * 17f, col, col.Darker(0.3f), 0.02f);
                    PetInk.Circle(c, LeiCurve[i], 0.04f, PetalCentre);
                }
                break;
            case 6: // bandana
                PetShapes.Fill(c, Kerchief, Bandana, BandanaEdge);
                PetInk.Circle(c, new Vector2(-0.3f, Neck - 0.08f), 0.04f, BandanaDot);
                PetInk.Circle(c, new Vector2(0.3f, Neck - 0.06f), 0.04f, BandanaDot);
                PetInk.Circle(c, new Vector2(0.04f, Neck - 0.34f), 0.04f, BandanaDot);
                PetInk.Circle(c, new Vector2(-0.1f, Neck - 0.14f), 0.03f, BandanaDot);
                PetInk.Circle(c, new Vector2(0.16f, Neck - 0.2f), 0.03f, BandanaDot);
                break;
            case 7: // necktie
                PetShapes.Fill(c, TieBlade, Tie, TieEdge);
                PetInk.Bar(c, new Vector2(-0.11f, Neck - 0.3f), new Vector2(0.13f, Neck - 0.42f), 0.05f, TieStripe);
                PetInk.Bar(c, new Vector2(-0.14f, Neck - 0.52f), new Vector2(0.15f, Neck - 0.66f), 0.05f, TieStripe);
                // Painted after the blade because the two overlap: the blade starts at Neck - 0.08
                // and the knot reaches down to Neck - 0.1, which hides the join.
                PetShapes.Fill(c, TieKnot, Tie, TieEdge);
                break;
            case 8: // collar with a bell
                c.FillRoundedRect(new Rect(-1.2f, Neck - 0.08f, 2.4f, 0.2f), 0.1f, CollarEdge);
                c.FillRoundedRect(new Rect(-1.17f, Neck - 0.05f, 2.34f, 0.14f), 0.07f, Collar);
                PetInk.OutlinedCircle(c, new Vector2(0f, Neck - 0.16f), 0.15f, Bell, BellEdge, W);
                PetInk.Bar(c, new Vector2(-0.1f, Neck - 0.2f), new Vector2(0.1f, Neck - 0.2f), 0.03f, BellEdge);
                PetInk.Circle(c, new Vector2(0f, Neck - 0.25f), 0.03f, BellEdge);
                PetInk.Circle(c, new Vector2(-0.05f, Neck - 0.11f), 0.035f, BalloonShine);
                break;
        }
    }

    /// <summary>The balloon itself, round the origin (its knot hangs below it).</summary>
    public static void DrawBalloon(IVectorCanvas c)
    {
        var knot = new Vector2(0f, -0.34f);
        // The triangle runs from a base at y -0.38 up to a tip at -0.3, slightly inside the
        // balloon, whose ellipse ends at -0.32. Painting the balloon next covers the tip.
        c.FillTriangle(knot + new Vector2(-0.05f, -0.04f), knot + new Vector2(0.05f, -0.04f), knot + new Vector2(0f, 0.04f), BalloonEdge);
        PetInk.Outlined(c, Vector2.Zero, 0.27f, 0.32f, BalloonRed, BalloonEdge, W);
        PetInk.Ellipse(c, new Vector2(-0.09f, 0.12f), 0.06f, 0.1f, BalloonShine);
    }

    /// <summary>Where the balloon floats for a hand position, and its string drawn live.</summary>
    public static Vector2 BalloonAt(Vector2 hand, float clock) =>
        new(hand.X + 0.35f + 0.04f * MathF.Sin(clock * 1.3f), MathF.Max(hand.Y + 1.3f, 2.7f) + 0.06f * MathF.Sin(clock * 2.1f));

    public static void DrawString(IVectorCanvas c, Vector2 hand, Vector2 balloon)
    {
        // The offset of 0.38 is the base of the knot triangle in DrawBalloon (0.34 + 0.04), so the
        // two must change together or the string no longer meets the knot.
        var knot = balloon + new Vector2(0f, -0.38f);
        var pts = PetDraw.Points(3);
        pts[0] = hand;
        // Pushing the midpoint 0.08 to the right gives the string a slight bend; without it the
        // three points would lie on one straight line.
        pts[1] = Vector2.Lerp(hand, knot, 0.5f) + new Vector2(0.08f, 0f);
        pts[2] = knot;
        c.StrokePolyline(pts, 0.025f, String, closed: false);
    }

    private static readonly Color PetalCentre = H("#FFB020");

}
