/*
 * Paints the pet's ten outfits from flat vector shapes laid over one another. The outlines and
 * colours are static data worked out once; Draw picks a garment by id and issues its layers back
 * to front, so a later call covers an earlier one and the order within a case matters. The cape
 * has its own method because it must be painted before the body, while Draw paints after it.
 * SleeveOf only hands the arm colour to the caller. Hearts and stars go through PetDraw's single
 * scratch buffer, so painting has to stay on one thread.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The clothes of the wardrobe ("clothes/1" … "clothes/10"), fitted to the body's silhouette.
/// Clothes 10 is a hero suit in two parts: the suit over the body (slot "clothes10") and the cape
/// behind it (slot "clothes10_2"). Drawn in body space.
/// </summary>
internal static class PetClothes
{
    /// <summary>
    /// Ids run from 1 to Count. A further garment needs a case in Draw and an entry in Sleeves as
    /// well as a higher Count; without the entry, SleeveOf returns null for it.
    /// </summary>
    public const int Count = 10;

    /// <summary>The two-part outfit.</summary>
    public const int Hero = 10;

    /// <summary>
    /// Line width in body units, used directly for the cape's outline and for the dark rim round
    /// the overalls' bib.
    /// </summary>
    private const float W = PetBody.Outline;
    private static Color H(string hex) => Color.Hex(hex);

    private static readonly Color SailorWhite = H("#FFFFFF"), SailorEdge = H("#9BA6C8"), Navy = H("#2F4A8A"), SailorRed = H("#FF4D4D");
    private static readonly Color Denim = H("#4F7FD6"), DenimEdge = H("#244A8F"), DenimLight = H("#7FA6EA"), Brass = H("#FFC93C");
    private static readonly Color SweaterPink = H("#FF8FB8"), SweaterEdge = H("#C2457C"), SweaterRib = H("#F06A9E"), SweaterHeart = H("#FFFFFF");
    /// <summary>
    /// The frills have an alpha of 0.95, so overlapping circles show faintly through each other;
    /// the waistband is opaque.
    /// </summary>
    private static readonly Color TutuPink = new(1f, 0.72f, 0.86f, 0.95f), TutuDeep = new(1f, 0.52f, 0.74f, 0.95f), TutuBand = H("#FF5FA2");
    private static readonly Color RainYellow = H("#FFD23C"), RainEdge = H("#B38A00"), RainDark = H("#8A6A00");
    private static readonly Color TuxBlack = H("#2B2838"), TuxEdge = H("#13111B"), TuxShirt = H("#FFFFFF"), TuxRed = H("#E53945");
    private static readonly Color Aloha = H("#2EC4B6"), AlohaEdge = H("#16857B"), AlohaCollar = H("#7DE3D9"), AlohaFlower1 = H("#FFFFFF"), AlohaFlower2 = H("#FF8FB8");
    private static readonly Color Jersey = H("#FF5A5A"), JerseyEdge = H("#A82E2E"), JerseyTrim = H("#FFFFFF");
    private static readonly Color Apron = H("#FFFFFF"), ApronEdge = H("#B9B4C8"), ApronTrim = H("#FF6B6B");
    /// <summary>
    /// HeroGold also colours the flower centres of the aloha shirt, so changing it alters clothes 7
    /// too.
    /// </summary>
    private static readonly Color HeroBlue = H("#3D6BFF"), HeroEdge = H("#1B348F"), HeroRed = H("#FF3B4E"), HeroRedEdge = H("#9A1424"), HeroGold = H("#FFD23C");

    /// <summary>
    /// Static fields initialise from top to bottom, so each point array must stand above the shape
    /// built from it; swapped round, the shape would be given a null array. The colours must
    /// likewise stay above Sleeves, which reads them.
    /// </summary>
    private static readonly Vector2[] ShirtPts = PetShapes.BodyBand(0.42f, 1.74f, neckDip: 0.12f);
    private static readonly PetOutlinedShape Shirt = new(ShirtPts);
    private static readonly Vector2[] SailorStripe1 = PetShapes.BodyBand(0.56f, 0.68f);
    private static readonly Vector2[] SailorStripe2 = PetShapes.BodyBand(0.84f, 0.96f);
    private static readonly Vector2[] SailorCollarPts = { new(-0.86f, 1.76f), new(0.86f, 1.76f), new(0.56f, 1.46f), new(0f, 1.2f), new(-0.56f, 1.46f) };
    private static readonly PetOutlinedShape SailorCollar = new(SailorCollarPts);
    private static readonly Vector2[] PantsPts = PetShapes.BodyBand(0.28f, 1.02f);
    private static readonly PetOutlinedShape Pants = new(PantsPts);
    private static readonly Vector2[] SweaterPts = PetShapes.BodyBand(0.38f, 1.76f, neckDip: 0.1f);
    private static readonly PetOutlinedShape Sweater = new(SweaterPts);
    private static readonly Vector2[] SweaterHem = PetShapes.BodyBand(0.38f, 0.54f);
    /// <summary>
    /// The waistband is grown slightly, as is the hero belt further down, so that it sits proud of
    /// the silhouette instead of flush with it.
    /// </summary>
    private static readonly Vector2[] TutuBandShapePts = PetShapes.BodyBand(0.66f, 0.8f, grow: 0.03f);
    private static readonly PetOutlinedShape TutuBandShape = new(TutuBandShapePts);
    private static readonly Vector2[] CoatPts = PetShapes.BodyBand(0.16f, 1.76f, neckDip: 0.08f);
    private static readonly PetOutlinedShape Coat = new(CoatPts);
    private static readonly Vector2[] JacketPts = PetShapes.BodyBand(0.3f, 1.76f);
    private static readonly PetOutlinedShape Jacket = new(JacketPts);
    /// <summary>
    /// Y grows upwards in body space: the shirt front is widest at the neck (1.78) and narrows to a
    /// point at 0.86.
    /// </summary>
    private static readonly Vector2[] TuxFront = { new(-0.4f, 1.78f), new(0.4f, 1.78f), new(0f, 0.86f) };
    private static readonly Vector2[] AlohaShirtPts = PetShapes.BodyBand(0.4f, 1.74f, neckDip: 0.06f);
    private static readonly PetOutlinedShape AlohaShirt = new(AlohaShirtPts);
    private static readonly Vector2[] AlohaVPts = { new(-0.46f, 1.76f), new(0.46f, 1.76f), new(0f, 1.36f) };
    private static readonly PetOutlinedShape AlohaV = new(AlohaVPts);
    private static readonly Vector2[] JerseyShapePts = PetShapes.BodyBand(0.4f, 1.74f, neckDip: 0.16f);
    private static readonly PetOutlinedShape JerseyShape = new(JerseyShapePts);
    /// <summary>
    /// Three points make the numeral: the top bar from left to right, then the slanted stem. It is
    /// stroked as an open line, since closing it would draw a third side and turn it into a
    /// triangle.
    /// </summary>
    private static readonly Vector2[] Seven = { new(-0.2f, 1.38f), new(0.22f, 1.38f), new(-0.06f, 0.78f) };
    /// <summary>
    /// The ring starts at the bib's top left, goes down the right side, along the hem and back up
    /// the left. It is written by hand instead of taken from BodyBand, and narrows from 0.98 at the
    /// waist to 0.46 for the bib. Each point with x other than 0 has a mirrored partner, so move
    /// both together.
    /// </summary>
    private static readonly Vector2[] ApronShapePts =
    {
        new(-0.44f, 1.66f), new(0.44f, 1.66f), new(0.46f, 1.12f), new(0.98f, 0.98f), new(0.9f, 0.34f),
        new(0f, 0.26f), new(-0.9f, 0.34f), new(-0.98f, 0.98f), new(-0.46f, 1.12f),
    };
    private static readonly PetOutlinedShape ApronShape = new(ApronShapePts);
    private static readonly Vector2[] HeroSuitPts = PetShapes.BodyBand(0.3f, 1.74f, neckDip: 0.08f);
    private static readonly PetOutlinedShape HeroSuit = new(HeroSuitPts);
    private static readonly Vector2[] HeroBelt = PetShapes.BodyBand(0.62f, 0.76f, grow: 0.015f);
    private static readonly Vector2[] ShieldPts = { new(0f, 1.62f), new(0.38f, 1.42f), new(0f, 0.96f), new(-0.38f, 1.42f) };
    private static readonly PetOutlinedShape Shield = new(ShieldPts);
    private static readonly Vector2[] Bolt = { new(0.06f, 1.52f), new(-0.14f, 1.26f), new(0f, 1.26f), new(-0.08f, 1.06f), new(0.14f, 1.34f), new(0f, 1.34f) };

    /// <summary>Alternating flower prints on the aloha shirt.</summary>
    private static readonly Vector3[] AlohaPrints =
    {
        new(-0.74f, 1.42f, 0.13f), new(0.76f, 1.48f, 0.12f), new(-0.5f, 0.8f, 0.14f), new(0.52f, 0.9f, 0.13f),
        new(0.02f, 1.04f, 0.11f), new(-0.95f, 1.0f, 0.09f), new(0.96f, 1.12f, 0.09f), new(-0.15f, 0.58f, 0.09f), new(0.28f, 1.32f, 0.08f),
    };

    /// <summary>
    /// Indexed by garment id, with entry 0 as padding so that id 1 finds SailorWhite directly. Null
    /// means the garment leaves the arms bare, as with the overalls, tutu, jersey and apron.
    /// SleeveOf also returns null for ids outside 1 to 10.
    /// </summary>
    private static readonly Color?[] Sleeves =
    {
        null, SailorWhite, null, SweaterPink, null, RainYellow, TuxBlack, Aloha, null, null, HeroBlue,
    };

    /// <summary>The colour of the sleeves a garment puts on the arms, if any.</summary>
    public static Color? SleeveOf(int id) => id > 0 && id < Sleeves.Length ? Sleeves[id] : null;

    /// <summary>The hero cape, behind the body (it sways: the painter skews its sprite).</summary>
    public static void DrawCape(IVectorCanvas c)
    {
        // Nine points along the hem plus the two shoulder corners make an outline of eleven.
        const int n = 9;
        var pts = new Vector2[n + 2];
        pts[0] = new Vector2(-0.86f, 1.8f);
        pts[1] = new Vector2(0.86f, 1.8f);
        for (var i = 0; i < n; i++)
        {
            // Runs from 0 to exactly 1; the cast avoids integer division, which would give 0 for
            // every point but the last.
            var u = i / (float)(n - 1);
            // The hem goes from right (1.72) to left (-1.72) because the previous point is the
            // right shoulder. Going the other way would make the outline cross itself.
            var x = 1.72f - 3.44f * u;
            // The sine ripples the hem and the last term lifts its outer ends. For i = 4, u is 0.5
            // and x is 0, so y is about 0.11; at the right end, where the sine is 0, y is about
            // 0.25.
            pts[i + 2] = new Vector2(x, 0.18f + 0.07f * MathF.Sin(u * 9f) + 0.04f * MathF.Abs(x));
        }
        c.FillPolygon(pts, HeroRed);
        c.StrokePolyline(pts, W, HeroRedEdge, closed: true);
    }

    /// <summary>A garment over the body (for clothes 10, the suit part), painted once into its sprite.</summary>
    public static void Draw(IVectorCanvas c, int id)
    {
        // There is no default case: id 0 or an unknown id paints nothing and raises no error.
        switch (id)
        {
            case 1: // sailor shirt
                PetShapes.Fill(c, Shirt, SailorWhite, SailorEdge);
                c.FillPolygon(SailorStripe1, Navy);
                c.FillPolygon(SailorStripe2, Navy);
                PetShapes.Fill(c, SailorCollar, Navy, Navy.Darker(0.4f));
                c.StrokePolyline(new ReadOnlySpan<Vector2>(SailorCollarPts, 1, 4), 0.035f, SailorWhite, closed: false);
                c.FillTriangle(new Vector2(-0.16f, 1.34f), new Vector2(0.16f, 1.34f), new Vector2(0f, 1.08f), SailorRed);
                break;
            case 2: // denim overalls
                // Both straps are laid down dark at 0.13 and then again in denim at 0.08, which
                // leaves a rim of 0.025 on each side. They come before the bib, whose top at 1.56
                // hides their lower ends at 1.5.
                PetInk.Bar(c, new Vector2(-0.42f, 1.5f), new Vector2(-0.9f, 1.86f), 0.13f, DenimEdge);
                PetInk.Bar(c, new Vector2(0.42f, 1.5f), new Vector2(0.9f, 1.86f), 0.13f, DenimEdge);
                PetInk.Bar(c, new Vector2(-0.42f, 1.5f), new Vector2(-0.9f, 1.86f), 0.08f, Denim);
                PetInk.Bar(c, new Vector2(0.42f, 1.5f), new Vector2(0.9f, 1.86f), 0.08f, Denim);
                PetShapes.Fill(c, Pants, Denim, DenimEdge);
                // The bib's outline is a larger rectangle beneath it: moved out by W and widened
                // by 2 * W, it shows W on all four sides. The bib starts at 0.9, below the
                // trousers' top at 1.02, so it has to be painted after them.
                c.FillRoundedRect(new Rect(-0.5f - W, 0.9f - W, 1.0f + 2 * W, 0.66f + 2 * W), 0.1f, DenimEdge);
                c.FillRoundedRect(new Rect(-0.5f, 0.9f, 1.0f, 0.66f), 0.08f, Denim);
                c.FillRoundedRect(new Rect(-0.22f, 1.04f, 0.44f, 0.3f), 0.06f, DenimLight);
                PetInk.Bar(c, new Vector2(0f, 0.3f), new Vector2(0f, 0.62f), 0.03f, DenimEdge);
                PetInk.Circle(c, new Vector2(-0.4f, 1.48f), 0.06f, Brass);
                PetInk.Circle(c, new Vector2(0.4f, 1.48f), 0.06f, Brass);
                break;
            case 3: // heart sweater
                PetShapes.Fill(c, Sweater, SweaterPink, SweaterEdge);
                c.FillPolygon(SweaterHem, SweaterRib);
                // Nine ribs from -0.96 to 0.96, kept between 0.42 and 0.52 so that they stay
                // inside the hem band (0.38 to 0.54).
                for (var i = -4; i <= 4; i++) PetInk.Bar(c, new Vector2(i * 0.24f, 0.42f), new Vector2(i * 0.24f, 0.52f), 0.03f, SweaterEdge);
                PetDraw.Heart(c, new Vector2(0f, 1.12f), 0.5f, SweaterHeart, SweaterEdge, 0.03f);
                PetInk.Arc(c, new Vector2(0f, 1.96f), 0.5f, 235f, 305f, 0.08f, SweaterRib);
                break;
            case 4: // tutu
                // Seven darker circles form the back row. The six lighter ones that follow are
                // shifted by half a step (0.22), so each sits over the gap between two back
                // circles, and the waistband then covers the upper part of both rows.
                for (var i = 0; i < 7; i++) PetInk.Circle(c, new Vector2(-1.32f + i * 0.44f, 0.56f), 0.27f, TutuDeep);
                for (var i = 0; i < 6; i++) PetInk.Circle(c, new Vector2(-1.1f + i * 0.44f, 0.5f), 0.25f, TutuPink);
                PetShapes.Fill(c, TutuBandShape, TutuBand, TutuBand.Darker(0.35f));
                PetDraw.Heart(c, new Vector2(0f, 0.73f), 0.2f, TutuPink);
                break;
            case 5: // raincoat
                PetShapes.Fill(c, Coat, RainYellow, RainEdge);
                PetInk.Bar(c, new Vector2(0.04f, 0.2f), new Vector2(0.04f, 1.64f), 0.035f, RainEdge);
                // The buttons sit at heights 1.42, 1.08 and 0.74, just left of the coat's closing
                // line.
                for (var i = 0; i < 3; i++) PetInk.Circle(c, new Vector2(-0.12f, 1.42f - i * 0.34f), 0.055f, RainDark);
                PetInk.Bar(c, new Vector2(-0.88f, 0.8f), new Vector2(-0.48f, 0.8f), 0.06f, RainEdge);
                PetInk.Bar(c, new Vector2(0.52f, 0.8f), new Vector2(0.92f, 0.8f), 0.06f, RainEdge);
                c.FillTriangle(new Vector2(-0.6f, 1.74f), new Vector2(0f, 1.72f), new Vector2(-0.3f, 1.48f), RainEdge);
                c.FillTriangle(new Vector2(0.6f, 1.74f), new Vector2(0f, 1.72f), new Vector2(0.3f, 1.48f), RainEdge);
                break;
            case 6: // tuxedo
                PetShapes.Fill(c, Jacket, TuxBlack, TuxEdge);
                c.FillPolygon(TuxFront, TuxShirt);
                // The shirt front is filled without an outline, so these two bars serve as lapels
                // and cover its slanted edges.
                PetInk.Bar(c, new Vector2(-0.4f, 1.76f), new Vector2(-0.08f, 0.98f), 0.05f, TuxEdge);
                PetInk.Bar(c, new Vector2(0.4f, 1.76f), new Vector2(0.08f, 0.98f), 0.05f, TuxEdge);
                PetInk.Circle(c, new Vector2(0f, 1.32f), 0.035f, TuxEdge);
                PetInk.Circle(c, new Vector2(0f, 1.12f), 0.035f, TuxEdge);
                // The two halves of the bow tie are triangles that meet at one tip, (0, 1.62).
                c.FillTriangle(new Vector2(0f, 1.62f), new Vector2(-0.18f, 1.72f), new Vector2(-0.18f, 1.52f), TuxRed);
                c.FillTriangle(new Vector2(0f, 1.62f), new Vector2(0.18f, 1.72f), new Vector2(0.18f, 1.52f), TuxRed);
                c.FillRect(new Rect(0.55f, 1.2f, 0.26f, 0.05f), TuxShirt);
                break;
            case 7: // aloha shirt
                PetShapes.Fill(c, AlohaShirt, Aloha, AlohaEdge);
                for (var i = 0; i < AlohaPrints.Length; i++)
                {
                    // X and Y are the flower's centre and Z its outer radius. Nothing clips the
                    // flowers to the shirt, so the table itself must keep each one within the
                    // garment.
                    var f = AlohaPrints[i];
                    var col = (i & 1) == 0 ? AlohaFlower1 : AlohaFlower2;
                    // Five petals with inner corners at 0.55 of the radius, each flower turned 23
                    // degrees further than the one before so that they don't look stamped. Even
                    // entries are white and odd ones pink.
                    PetDraw.Star(c, new Vector2(f.X, f.Y), f.Z, f.Z * 0.55f, 5, i * 23f, col);
                    PetInk.Circle(c, new Vector2(f.X, f.Y), f.Z * 0.3f, HeroGold);
                }
                PetShapes.Fill(c, AlohaV, AlohaCollar, AlohaEdge);
                break;
            case 8: // sports jersey number 7
                PetShapes.Fill(c, JerseyShape, Jersey, JerseyEdge);
                PetInk.Arc(c, new Vector2(0f, 1.98f), 0.52f, 236f, 304f, 0.09f, JerseyTrim);
                // The wide dark stroke goes first and the narrower white one over it, leaving a
                // rim of 0.035 on each side of the numeral.
                c.StrokePolyline(Seven, 0.2f, JerseyEdge, closed: false);
                c.StrokePolyline(Seven, 0.13f, JerseyTrim, closed: false);
                PetInk.Bar(c, new Vector2(-1.2f, 1.1f), new Vector2(-1.1f, 0.62f), 0.06f, JerseyTrim);
                PetInk.Bar(c, new Vector2(1.2f, 1.1f), new Vector2(1.1f, 0.62f), 0.06f, JerseyTrim);
                break;
            case 9: // chef's apron
                PetInk.Arc(c, new Vector2(0f, 1.66f), 0.44f, 20f, 160f, 0.05f, ApronEdge);
                PetShapes.Fill(c, ApronShape, Apron, ApronEdge);
                // The pocket's fill is a quarter opaque, giving a pale tint over the white apron;
                // the same rectangle is then stroked at full strength.
                c.FillRoundedRect(new Rect(-0.3f, 0.56f, 0.6f, 0.3f), 0.06f, ApronTrim.WithAlpha(0.25f));
                c.StrokeRoundedRect(new Rect(-0.3f, 0.56f, 0.6f, 0.3f), 0.06f, 0.035f, ApronTrim);
                PetInk.Bar(c, new Vector2(-0.96f, 0.98f), new Vector2(-0.46f, 1.1f), 0.05f, ApronTrim);
                PetInk.Bar(c, new Vector2(0.96f, 0.98f), new Vector2(0.46f, 1.1f), 0.05f, ApronTrim);
                break;
            case Hero: // hero suit (the cape is drawn behind the body)
                PetShapes.Fill(c, HeroSuit, HeroBlue, HeroEdge);
                c.FillPolygon(HeroBelt, HeroRed);
                // The buckle runs from 0.6 to 0.78, so it stands 0.02 above and below the belt
                // (0.62 to 0.76) and must be painted after it.
                c.FillRoundedRect(new Rect(-0.14f, 0.6f, 0.28f, 0.18f), 0.04f, HeroGold);
                PetShapes.Fill(c, Shield, HeroGold, HeroEdge);
                c.FillPolygon(Bolt, HeroRed);
                // The two gold studs sit at the shoulders, just inside the top corners of the cape
                // (0.86, 1.8), so that they read as its clasps.
                PetInk.OutlinedCircle(c, new Vector2(-0.62f, 1.72f), 0.07f, HeroGold, HeroEdge, 0.02f);
                PetInk.OutlinedCircle(c, new Vector2(0.62f, 1.72f), 0.07f, HeroGold, HeroEdge, 0.02f);
                break;
        }
    }
}
