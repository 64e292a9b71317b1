/*
 * Paints the pet's hats as vector shapes at fixed body-space positions, with y growing upwards.
 * Colours and outlines are built once as static fields, and the drawing methods choose among them
 * by hat id. DrawStatic paints the unmoving picture, DrawLive adds the turning blades of hat 11
 * over it, and Offset gives the shift that makes hat 17 bob; the last two depend on just the id
 * and the clock and keep no state. Within a hat the order of calls is the stacking order, so a
 * later shape covers an earlier one. Painting goes through PetInk's shared scratch buffer, so it
 * belongs on the game-loop thread.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>The hats of the wardrobe ("hat/1" … "hat/18"), drawn on the head in body space.</summary>
internal static class PetHats
{
    /// <summary>
    /// Ids start at 1, so this is also the highest id with a case in DrawStatic. A loop over the
    /// hats runs from 1 to Count inclusive, and a new hat needs both a new case and a higher Count.
    /// </summary>
    public const int Count = 18;

    /// <summary>
    /// Edge width handed to PetInk's outlined shapes, which add it outside the fill. Several hats
    /// write their rims as plain numbers instead (0.03 on the beanie cuff, for one), and those
    /// don't follow a change of this value.
    /// </summary>
    private const float W = PetBody.Outline;
    private static Color H(string hex) => Color.Hex(hex);

    private static readonly Color PartyPink = H("#FF6FA5"), PartyEdge = H("#B83670"), PartyDot = H("#FFE066"), PartyTeal = H("#4FD1C5");
    /// <summary>
    /// Gold also trims the pirate hat and, with GoldEdge, colours the halo, so a new shade here
    /// changes three hats.
    /// </summary>
    private static readonly Color Gold = H("#FFC93C"), GoldEdge = H("#C98A00"), GoldLight = H("#FFE89A"), Ruby = H("#FF4D6D"), Sapphire = H("#4DA3FF");
    private static readonly Color TopBlack = H("#2D2A3A"), TopEdge = H("#14121C"), TopBand = H("#E84A5F"), TopShine = H("#5A5670");
    private static readonly Color CapRed = H("#FF5A5A"), CapEdge = H("#A82E2E"), CapBill = H("#E04444"), CapWhite = H("#FFFFFF");
    private static readonly Color BeanieTeal = H("#3CC7B4"), BeanieEdge = H("#1E7F72"), BeanieCuff = H("#2FAE9D"), Pompom = H("#FFF4E0");
    private static readonly Color CowBrown = H("#B7773F"), CowEdge = H("#6E4319"), CowBand = H("#7A4A21"), CowLight = H("#D49659");
    private static readonly Color ChefWhite = H("#FFFFFF"), ChefEdge = H("#B9B4C8"), ChefShade = H("#ECE9F5");
    private static readonly Color WitchPurple = H("#7B4FD6"), WitchEdge = H("#3E2380"), WitchBand = H("#FFB84D");
    /// <summary>
    /// Petal1 is shared by the flower crown and the flower on the straw hat.
    /// </summary>
    private static readonly Color Leaf = H("#5BD75B"), LeafEdge = H("#2F8F3A"), Petal1 = H("#FF8FB8"), Petal2 = H("#FFD84D"), Petal3 = H("#B18CFF"), Petal4 = H("#FFFFFF");
    private static readonly Color BunnyWhite = H("#FFFFFF"), BunnyEdge = H("#C9A7C2"), BunnyPink = H("#FFB3CE"), BandPink = H("#FF7EB6");
    /// <summary>
    /// DrawStatic and DrawLive both use these, so the live blades match the painted cap.
    /// </summary>
    private static readonly Color PropYellow = H("#FFD84D"), PropEdge = H("#B38A00"), PropBlue = H("#4DA3FF"), PropRed = H("#FF5A5A");
    private static readonly Color SantaRed = H("#E53945"), SantaEdge = H("#8E1520"), Fur = H("#FFFFFF"), FurEdge = H("#CFCFE0");
    private static readonly Color Steel = H("#B8C2CC"), SteelEdge = H("#5F6B78"), SteelShine = H("#E6ECF2"), Horn = H("#FFF1D6"), HornEdge = H("#B59C72"), Leather = H("#8A5A35");
    private static readonly Color BowPink = H("#FF5FA2"), BowEdge = H("#A8245E"), BowLight = H("#FF9CC6");
    private static readonly Color GradNavy = H("#2B3A67"), GradEdge = H("#141C38"), Tassel = H("#FFC93C");
    private static readonly Color Pirate = H("#26232F"), PirateEdge = H("#0E0C14"), Bone = H("#FFFFFF");
    /// <summary>
    /// Translucent, unlike the hex colours beside it in the halo: at alpha 0.35 whatever lies
    /// behind the glow still shows through.
    /// </summary>
    private static readonly Color HaloGlow = new(1f, 0.92f, 0.5f, 0.35f);
    private static readonly Color Straw = H("#F2CF7A"), StrawEdge = H("#A8822C"), StrawLine = H("#D9B25A"), Ribbon = H("#4FC3F7");

    /// <summary>
    /// From here on, a point array comes before the shape built from it. Static initialisers run in
    /// textual order, so a shape moved above its points would receive null.
    /// </summary>
    private static readonly Vector2[] PartyConePts = { new(-0.5f, 2.8f), new(0.55f, 2.82f), new(0.1f, 3.78f) };
    private static readonly PetOutlinedShape PartyCone = new(PartyConePts);
    private static readonly Vector2[] CrownPts =
    {
        new(-0.62f, 2.8f), new(0.62f, 2.8f), new(0.66f, 3.3f), new(0.34f, 3.06f), new(0f, 3.42f), new(-0.34f, 3.06f), new(-0.66f, 3.3f),
    };
    private static readonly PetOutlinedShape Crown = new(CrownPts);
    private static readonly Vector2[] CapDomePts = PetShapes.Dome(new Vector2(0f, 2.68f), 0.9f, 0.5f);
    private static readonly PetOutlinedShape CapDome = new(CapDomePts);
    private static readonly Vector2[] BeanieDomePts = PetShapes.Dome(new Vector2(0f, 2.72f), 0.92f, 0.55f);
    private static readonly PetOutlinedShape BeanieDome = new(BeanieDomePts);
    private static readonly Vector2[] CowCrownPts =
    {
        new(-0.52f, 2.9f), new(-0.48f, 3.32f), new(-0.22f, 3.42f), new(0f, 3.3f), new(0.22f, 3.42f), new(0.48f, 3.32f), new(0.52f, 2.9f),
    };
    private static readonly PetOutlinedShape CowCrown = new(CowCrownPts);
    private static readonly Vector2[] WitchConePts =
    {
        new(-0.58f, 2.86f), new(0.58f, 2.86f), new(0.3f, 3.45f), new(0.55f, 3.72f), new(0.72f, 3.72f), new(0.18f, 3.95f), new(-0.1f, 3.5f),
    };
    private static readonly PetOutlinedShape WitchCone = new(WitchConePts);
    private static readonly Vector2[] PropDomePts = PetShapes.Dome(new Vector2(0f, 2.7f), 0.9f, 0.5f);
    private static readonly PetOutlinedShape PropDome = new(PropDomePts);
    /// <summary>
    /// Kept as bare points because it is filled directly, without an edge. It repeats the 2.7 and
    /// 0.5 of PropDomePts, so change both together or the stripe no longer fits the dome.
    /// </summary>
    private static readonly Vector2[] PropStripe = PetShapes.Dome(new Vector2(0f, 2.7f), 0.34f, 0.5f, 10);
    /// <summary>
    /// The outline bends over to the right: it peaks at y 3.58 and its tip hangs down to (1.05,
    /// 3.05), which is where DrawStatic puts the fur ball.
    /// </summary>
    private static readonly Vector2[] SantaConePts =
    {
        new(-0.78f, 2.84f), new(0.78f, 2.84f), new(0.6f, 3.2f), new(1.0f, 3.2f), new(1.05f, 3.05f), new(0.52f, 3.58f), new(-0.2f, 3.55f),
    };
    private static readonly PetOutlinedShape SantaCone = new(SantaConePts);
    private static readonly Vector2[] HelmetDomePts = PetShapes.Dome(new Vector2(0f, 2.7f), 0.94f, 0.56f);
    private static readonly PetOutlinedShape HelmetDome = new(HelmetDomePts);
    private static readonly Vector2[] HornRPts =
    {
        new(0.78f, 2.86f), new(0.98f, 3.02f), new(1.18f, 3.3f), new(1.26f, 3.62f), new(1.12f, 3.34f), new(0.9f, 3.16f), new(0.7f, 3.06f),
    };
    private static readonly PetOutlinedShape HornR = new(HornRPts);
    /// <summary>
    /// Derived from the right horn, so edit HornRPts alone to keep the pair matching. This line has
    /// to stay below HornRPts, which it reads during initialisation.
    /// </summary>
    private static readonly Vector2[] HornLPts = PetShapes.Mirror(HornRPts);
    private static readonly PetOutlinedShape HornL = new(HornLPts);
    /// <summary>
    /// A square board seen at a flat angle: 2.0 wide but 0.46 high. Its middle is at y (2.9 + 3.36)
    /// / 2 = 3.13, the height DrawStatic uses for the button and the start of the tassel cord.
    /// </summary>
    private static readonly Vector2[] GradBoardPts = { new(-1.0f, 3.12f), new(0f, 2.9f), new(1.0f, 3.12f), new(0f, 3.36f) };
    private static readonly PetOutlinedShape GradBoard = new(GradBoardPts);
    /// <summary>
    /// The order matters beyond the shape itself: the first nine points run from the left tip over
    /// the top to the right tip, and DrawStatic strokes just those as gold trim. The last three
    /// form the underside. Adding or removing a point on the upper run means changing that 9 as
    /// well.
    /// </summary>
    private static readonly Vector2[] PirateHatPts =
    {
        new(-1.08f, 2.86f), new(-0.86f, 3.08f), new(-0.62f, 3.42f), new(-0.3f, 3.28f), new(0f, 3.38f), new(0.3f, 3.28f),
        new(0.62f, 3.42f), new(0.86f, 3.08f), new(1.08f, 2.86f), new(0.5f, 2.78f), new(0f, 2.74f), new(-0.5f, 2.78f),
    };
    private static readonly PetOutlinedShape PirateHat = new(PirateHatPts);
    private static readonly Vector2[] StrawCrownPts = PetShapes.Dome(new Vector2(0f, 2.86f), 0.62f, 0.46f);
    private static readonly PetOutlinedShape StrawCrown = new(StrawCrownPts);

    /// <summary>The hat's picture (painted once into its sprite).</summary>
    public static void DrawStatic(IVectorCanvas c, int id)
    {
        // There is no default case, so an id outside 1 to 18 paints nothing and raises no error.
        switch (id)
        {
            case 1: // party cone
                PetShapes.Fill(c, PartyCone, PartyPink, PartyEdge);
                PetInk.Circle(c, new Vector2(-0.12f, 3.0f), 0.07f, PartyDot);
                PetInk.Circle(c, new Vector2(0.22f, 3.12f), 0.06f, PartyTeal);
                PetInk.Circle(c, new Vector2(0.02f, 3.36f), 0.055f, PartyDot);
                PetInk.Circle(c, new Vector2(0.3f, 2.9f), 0.05f, PartyTeal);
                // Covers the cone's apex at (0.1, 3.78); if the apex moves, this has to move with
                // it.
                PetInk.OutlinedCircle(c, new Vector2(0.1f, 3.8f), 0.12f, PartyDot, PartyEdge, W);
                break;
            case 2: // crown
                PetShapes.Fill(c, Crown, Gold, GoldEdge);
                c.FillRect(new Rect(-0.6f, 2.82f, 1.2f, 0.08f), GoldLight);
                PetInk.Circle(c, new Vector2(0f, 3.0f), 0.08f, Ruby);
                PetInk.Circle(c, new Vector2(-0.38f, 2.96f), 0.055f, Sapphire);
                PetInk.Circle(c, new Vector2(0.38f, 2.96f), 0.055f, Sapphire);
                PetInk.Circle(c, new Vector2(0f, 3.44f), 0.05f, GoldLight);
                break;
            case 3: // top hat
                PetInk.Outlined(c, new Vector2(0f, 2.84f), 0.8f, 0.12f, TopBlack, TopEdge, W);
                // The edge is a larger rectangle behind the fill, W wider on both sides. It starts
                // at the brim's centre line, so the crown hides the middle of the brim's upper
                // half and seems to stand in it.
                c.FillRoundedRect(new Rect(-0.48f - W, 2.84f, 0.96f + 2 * W, 0.8f + W), 0.08f, TopEdge);
                c.FillRoundedRect(new Rect(-0.48f, 2.86f, 0.96f, 0.76f), 0.06f, TopBlack);
                c.FillRect(new Rect(-0.48f, 2.92f, 0.96f, 0.15f), TopBand);
                PetInk.Bar(c, new Vector2(-0.32f, 3.14f), new Vector2(-0.32f, 3.52f), 0.06f, TopShine);
                break;
            case 4: // baseball cap
                // The bill goes first: it spans x 0.04 to 1.20, and the dome painted next hides
                // its inner end, so it seems to come out from under the cap.
                PetInk.Outlined(c, new Vector2(0.62f, 2.72f), 0.58f, 0.11f, CapBill, CapEdge, W);
                PetShapes.Fill(c, CapDome, CapRed, CapEdge);
                PetInk.Circle(c, new Vector2(-0.05f, 2.92f), 0.18f, CapWhite);
                PetDraw.Star(c, new Vector2(-0.05f, 2.92f), 0.12f, 0.05f, 5, 0f, CapRed);
                PetInk.Circle(c, new Vector2(0f, 3.18f), 0.06f, CapEdge);
                break;
            case 5: // knit beanie with pompom
                PetShapes.Fill(c, BeanieDome, BeanieTeal, BeanieEdge);
                PetInk.Bar(c, new Vector2(-0.3f, 2.86f), new Vector2(-0.24f, 3.18f), 0.04f, BeanieEdge);
                PetInk.Bar(c, new Vector2(0f, 2.86f), new Vector2(0f, 3.24f), 0.04f, BeanieEdge);
                PetInk.Bar(c, new Vector2(0.3f, 2.86f), new Vector2(0.24f, 3.18f), 0.04f, BeanieEdge);
                // Painted after the ribs, whose feet stand at 2.86, exactly the top of this cuff,
                // so they seem to come out of it.
                c.FillRoundedRect(new Rect(-0.97f, 2.6f, 1.94f, 0.26f), 0.13f, BeanieEdge);
                c.FillRoundedRect(new Rect(-0.94f, 2.63f, 1.88f, 0.2f), 0.1f, BeanieCuff);
                PetInk.OutlinedCircle(c, new Vector2(0f, 3.3f), 0.17f, Pompom, BeanieEdge, W);
                break;
            case 6: // cowboy hat
                PetInk.Outlined(c, new Vector2(0f, 2.9f), 1.28f, 0.17f, CowBrown, CowEdge, W);
                // The turned-up brim ends have no edge of their own. They lie over the brim's dark
                // edge and hide it there, so brim and curl read as one piece.
                PetInk.Ellipse(c, new Vector2(-1.08f, 2.98f), 0.22f, 0.1f, CowBrown);
                PetInk.Ellipse(c, new Vector2(1.08f, 2.98f), 0.22f, 0.1f, CowBrown);
                PetShapes.Fill(c, CowCrown, CowBrown, CowEdge);
                c.FillRect(new Rect(-0.52f, 2.92f, 1.04f, 0.12f), CowBand);
                PetInk.Bar(c, new Vector2(0f, 3.1f), new Vector2(0f, 3.26f), 0.04f, CowLight);
                break;
            case 7: // chef's toque
                // All three edge circles come before any white one. Outlining the puffs one by one
                // would leave dark arcs where they overlap; this way the whites merge and a 0.03
                // rim remains around the whole cloud.
                PetInk.Circle(c, new Vector2(-0.34f, 3.42f), 0.34f, ChefEdge);
                PetInk.Circle(c, new Vector2(0.34f, 3.42f), 0.34f, ChefEdge);
                PetInk.Circle(c, new Vector2(0f, 3.58f), 0.38f, ChefEdge);
                PetInk.Circle(c, new Vector2(-0.34f, 3.42f), 0.31f, ChefWhite);
                PetInk.Circle(c, new Vector2(0.34f, 3.42f), 0.31f, ChefWhite);
                PetInk.Circle(c, new Vector2(0f, 3.58f), 0.35f, ChefWhite);
                c.FillRoundedRect(new Rect(-0.56f, 2.76f, 1.12f, 0.48f), 0.08f, ChefEdge);
                c.FillRoundedRect(new Rect(-0.53f, 2.79f, 1.06f, 0.42f), 0.06f, ChefWhite);
                PetInk.Bar(c, new Vector2(-0.2f, 2.84f), new Vector2(-0.2f, 3.16f), 0.03f, ChefShade);
                PetInk.Bar(c, new Vector2(0.2f, 2.84f), new Vector2(0.2f, 3.16f), 0.03f, ChefShade);
                break;
            case 8: // witch hat
                PetInk.Outlined(c, new Vector2(0f, 2.86f), 1.08f, 0.15f, WitchPurple, WitchEdge, W);
                PetShapes.Fill(c, WitchCone, WitchPurple, WitchEdge);
                c.FillRect(new Rect(-0.52f, 2.9f, 1.04f, 0.13f), WitchBand);
                PetDraw.Star(c, new Vector2(0.05f, 3.24f), 0.13f, 0.055f, 5, 0f, WitchBand);
                break;
            case 9: // flower crown
                // The stem runs 60 degrees to either side of the top, which lies at 2.18 + 0.86 =
                // 3.04. Leaves and then flowers go over it, so it shows in the gaps between them.
                PetInk.Arc(c, new Vector2(0f, 2.18f), 0.86f, 30f, 150f, 0.06f, LeafEdge);
                PetInk.Ellipse(c, new Vector2(-0.48f, 2.96f), 0.12f, 0.06f, Leaf);
                PetInk.Ellipse(c, new Vector2(0.48f, 2.96f), 0.12f, 0.06f, Leaf);
                PetInk.Ellipse(c, new Vector2(0.0f, 3.12f), 0.12f, 0.06f, Leaf);
                Flower(c, new Vector2(-0.74f, 2.78f), 0.15f, Petal1);
                Flower(c, new Vector2(-0.38f, 3.0f), 0.17f, Petal2);
                Flower(c, new Vector2(0.0f, 3.07f), 0.19f, Petal3);
                Flower(c, new Vector2(0.38f, 3.0f), 0.17f, Petal1);
                Flower(c, new Vector2(0.74f, 2.78f), 0.15f, Petal4);
                break;
            case 10: // bunny ears headband
                PetInk.Outlined(c, new Vector2(-0.34f, 3.45f), 0.17f, 0.52f, BunnyWhite, BunnyEdge, W);
                PetInk.Outlined(c, new Vector2(0.34f, 3.45f), 0.17f, 0.52f, BunnyWhite, BunnyEdge, W);
                PetInk.Ellipse(c, new Vector2(-0.34f, 3.42f), 0.08f, 0.36f, BunnyPink);
                PetInk.Ellipse(c, new Vector2(0.34f, 3.42f), 0.08f, 0.36f, BunnyPink);
                // The band comes last to cover the feet of the ears: at x 0.34 its centre line is
                // at about y 2.93, right where the ear ellipses end (3.45 - 0.52).
                PetInk.Arc(c, new Vector2(0f, 2.12f), 0.88f, 28f, 152f, 0.1f, BandPink);
                break;
            case 11: // propeller beanie (the blades are drawn live)
                PetShapes.Fill(c, PropDome, PropYellow, PropEdge);
                c.FillPolygon(PropStripe, PropBlue);
                PetInk.Bar(c, new Vector2(-0.9f, 2.69f), new Vector2(0.9f, 2.69f), 0.12f, PropRed);
                // The axle and its knob belong to the still picture; DrawLive centres the blades
                // just above, at y 3.46. Moving the axle means moving them too.
                PetInk.Bar(c, new Vector2(0f, 3.18f), new Vector2(0f, 3.42f), 0.05f, PropEdge);
                PetInk.Circle(c, new Vector2(0f, 3.44f), 0.06f, PropYellow);
                break;
            case 12: // santa hat
                PetShapes.Fill(c, SantaCone, SantaRed, SantaEdge);
                PetInk.OutlinedCircle(c, new Vector2(1.04f, 3.06f), 0.15f, Fur, FurEdge, W);
                c.FillRoundedRect(new Rect(-0.86f, 2.66f, 1.72f, 0.3f), 0.15f, FurEdge);
                c.FillRoundedRect(new Rect(-0.83f, 2.69f, 1.66f, 0.24f), 0.12f, Fur);
                break;
            case 13: // viking helmet
                // Horns first, so the helmet dome hides their roots.
                PetShapes.Fill(c, HornL, Horn, HornEdge);
                PetShapes.Fill(c, HornR, Horn, HornEdge);
                PetShapes.Fill(c, HelmetDome, Steel, SteelEdge);
                c.FillRect(new Rect(-0.06f, 2.7f, 0.12f, 0.54f), SteelEdge);
                c.FillRoundedRect(new Rect(-0.96f, 2.62f, 1.92f, 0.18f), 0.08f, Leather);
                // Steps of two give i = -3, -1, 1, 3, so four rivets at x -0.72, -0.24, 0.24 and
                // 0.72: evenly spaced, with none under the nose bar at the centre.
                for (var i = -3; i <= 3; i += 2) PetInk.Circle(c, new Vector2(i * 0.24f, 2.71f), 0.035f, SteelShine);
                PetInk.Ellipse(c, new Vector2(-0.38f, 3.04f), 0.16f, 0.07f, SteelShine);
                break;
            case 14: // big ribbon bow, worn to one side
            {
                // The whole bow is placed relative to this point, the knot's centre, so changing
                // it alone moves the bow. The loops are 0.27 to either side with a radius of 0.27,
                // so they meet exactly here and the knot, painted last, hides the joint.
                var at = new Vector2(0.52f, 2.98f);
                PetInk.Outlined(c, at + new Vector2(-0.27f, 0.04f), 0.27f, 0.18f, BowPink, BowEdge, W);
                PetInk.Outlined(c, at + new Vector2(0.27f, 0.04f), 0.27f, 0.18f, BowPink, BowEdge, W);
                // Both highlights sit 0.03 to the left of their loop's centre rather than
                // mirrored, as if lit from one side.
                PetInk.Ellipse(c, at + new Vector2(-0.3f, 0.07f), 0.13f, 0.07f, BowLight);
                PetInk.Ellipse(c, at + new Vector2(0.24f, 0.07f), 0.13f, 0.07f, BowLight);
                PetInk.OutlinedCircle(c, at, 0.1f, BowPink, BowEdge, W);
                break;
            }
            case 15: // graduation cap
                c.FillRoundedRect(new Rect(-0.52f, 2.72f, 1.04f, 0.36f), 0.08f, GradEdge);
                c.FillRoundedRect(new Rect(-0.49f, 2.75f, 0.98f, 0.3f), 0.06f, GradNavy);
                PetShapes.Fill(c, GradBoard, GradNavy, GradEdge);
                // The cord is two square-ended bars meeting at (0.72, 3.06). The button is painted
                // after them to cover the cord's start.
                PetInk.Bar(c, new Vector2(0f, 3.13f), new Vector2(0.72f, 3.06f), 0.035f, Tassel);
                PetInk.Bar(c, new Vector2(0.72f, 3.06f), new Vector2(0.74f, 2.76f), 0.035f, Tassel);
                c.FillRoundedRect(new Rect(0.68f, 2.6f, 0.12f, 0.2f), 0.04f, Tassel);
                PetInk.Circle(c, new Vector2(0f, 3.13f), 0.05f, Tassel);
                break;
            case 16: // pirate tricorne
                PetShapes.Fill(c, PirateHat, Pirate, PirateEdge);
                c.StrokePolyline(new ReadOnlySpan<Vector2>(PirateHatPts, 0, 9), 0.04f, Gold, closed: false);
                PetInk.Bar(c, new Vector2(-0.16f, 2.9f), new Vector2(0.16f, 3.1f), 0.05f, Bone);
                PetInk.Bar(c, new Vector2(-0.16f, 3.1f), new Vector2(0.16f, 2.9f), 0.05f, Bone);
                PetInk.Circle(c, new Vector2(0f, 3.1f), 0.1f, Bone);
                // The eyes use the hat's own fill colour, so they look like holes through the
                // skull.
                PetInk.Circle(c, new Vector2(-0.035f, 3.11f), 0.025f, Pirate);
                PetInk.Circle(c, new Vector2(0.035f, 3.11f), 0.025f, Pirate);
                break;
            case 17: // halo (it floats: see Offset)
                PetInk.Ellipse(c, new Vector2(0f, 3.34f), 0.68f, 0.22f, HaloGlow);
                // A ring's width is centred on its outline, so the 0.08 gold ring over this 0.12
                // one leaves a dark rim of 0.02 on both its inner and outer side.
                PetInk.Ring(c, new Vector2(0f, 3.34f), 0.52f, 0.13f, 0.12f, GoldEdge);
                PetInk.Ring(c, new Vector2(0f, 3.34f), 0.52f, 0.13f, 0.08f, Gold);
                break;
            case 18: // straw sun hat
                PetInk.Outlined(c, new Vector2(0f, 2.86f), 1.34f, 0.2f, Straw, StrawEdge, W);
                PetInk.Ring(c, new Vector2(0f, 2.86f), 1.05f, 0.14f, 0.025f, StrawLine);
                PetShapes.Fill(c, StrawCrown, Straw, StrawEdge);
                c.FillRect(new Rect(-0.6f, 2.88f, 1.2f, 0.13f), Ribbon);
                Flower(c, new Vector2(0.5f, 3.0f), 0.14f, Petal1);
                break;
        }
    }

    /// <summary>Moving parts drawn over the hat's sprite each frame.</summary>
    public static void DrawLive(IVectorCanvas c, int id, float clock)
    {
        if (id != 11) return;
        // The propeller turns: two blades foreshortened as they spin.
        var spin = MathF.Cos(clock * 14f);
        // The cosine gives the blade's apparent length: 0.5 when seen side-on, 0.08 when edge-on.
        // Without the 0.08 the radius would reach zero, where PetInk.Ellipse draws nothing, and
        // the propeller would blink out.
        var blade = 0.08f + 0.42f * MathF.Abs(spin);
        // Swaps the two colours' sides each half turn, when the blades are shortest and the jump
        // shows least. At clock 0 the red blade spans x -0.55 to 0 and the blue one 0 to 0.55.
        var dir = spin >= 0f ? 1f : -1f;
        PetInk.Ellipse(c, new Vector2(-blade * 0.55f * dir, 3.46f), blade * 0.55f, 0.07f, PropRed);
        PetInk.Ellipse(c, new Vector2(blade * 0.55f * dir, 3.46f), blade * 0.55f, 0.07f, PropBlue);
        PetInk.Circle(c, new Vector2(0f, 3.46f), 0.05f, PropEdge);
    }

    /// <summary>How far the hat's sprite is moved this frame (the halo bobs).</summary>
    public static Vector2 Offset(int id, float clock) => id == 17 ? new Vector2(0f, 0.05f * MathF.Sin(clock * 2.6f)) : Vector2.Zero;

    private static void Flower(IVectorCanvas c, Vector2 at, float r, Color petals)
    {
        // The inner radius is 62% of the outer one, which keeps the five points blunt like petals;
        // the cap's star uses about 42%. The edge colour is derived from the petals, so a caller
        // passes one colour. The 0.025 edge doesn't scale with r and looks heavier on small
        // flowers.
        PetDraw.Star(c, at, r, r * 0.62f, 5, 0f, petals, petals.Darker(0.35f), 0.025f);
        PetInk.Circle(c, at, r * 0.38f, PetalCentre);
    }

    /// <summary>
    /// Reads no other field, so its place below the methods does no harm: it is set before Flower
    /// can use it.
    /// </summary>
    private static readonly Color PetalCentre = H("#FFB020");
}
