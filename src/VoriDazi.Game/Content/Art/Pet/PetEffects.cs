/*
 * Paints the pet's props in two stages. The Draw methods hold the vector pictures, built about the
 * origin or already at their place on the body, and their sizes are the divisors that the second
 * stage uses to turn a wanted size into a scale. OnBody and Around then run per frame, choose by
 * motion and place the PetArt sprites, with Crumbs, Spicy, Sparkles and Hearts doing the larger
 * groups. Positions come from formulas in p (progress through the motion) or clock (running time),
 * so no particle is stored between frames. A motion such as Sleep or Hungry has pieces in both
 * methods, so both must be called.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// What each motion adds around the pet: floating "z"s, crumbs, a cup, steam and flames, a red
/// hand mark, tears, sparkles, hearts, music notes, a toy ball, a hungry thought. Every piece is a
/// sprite (<see cref="PetArt"/>) placed, scaled and faded each frame, weighted across crossfades.
/// <see cref="OnBody"/> draws in body space (things stuck to the face), <see cref="Around"/> in the
/// space beside the pet (origin under it).
/// </summary>
internal static class PetEffects
{
    private static Color H(string hex) => Color.Hex(hex);

    private static readonly Color ZFill = H("#E4ECFF"), ZEdge = H("#5B6BB5");
    private static readonly Color Bubble = new(0.85f, 0.95f, 1f, 0.6f), BubbleEdge = new(1f, 1f, 1f, 0.95f), Glint = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Tear = H("#7FD3FF"), TearCore = H("#D9F4FF"), TearEdge = H("#3E9BD6");
    private static readonly Color Crumb1 = H("#E8B15A"), Crumb2 = H("#B57A3A"), Chip = H("#6B3E1E");
    private static readonly Color CupGlass = new(0.82f, 0.94f, 1f, 0.9f), CupEdge = H("#6FA8D6"), Juice = H("#FF9F43"), Straw = H("#FF4D6D"), StrawStripe = H("#FFFFFF");
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f), SteamEdge = new(0.75f, 0.78f, 0.85f, 0.7f);
    private static readonly Color Flame = H("#FF6A2B"), FlameCore = H("#FFD23C");
    private static readonly Color Palm = H("#FF3B3B").WithAlpha(0.7f);
    private static readonly Color StarGold = H("#FFD23C"), StarEdge = H("#D08A00");
    private static readonly Color SparkleGold = H("#FFE36E"), SparkleWhite = H("#FFFFFF");
    private static readonly Color HeartRed = H("#FF5C8A"), HeartEdge = H("#C2185B");
    private static readonly Color NoteViolet = H("#8E6CFF"), NoteTeal = H("#2EC4B6");
    private static readonly Color BallRed = H("#FF5A5A"), BallEdge = H("#A82E2E"), BallBand = H("#FFFFFF"), BallBlue = H("#4DA3FF");
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.16f);
    private static readonly Color Cloud = H("#FFFFFF"), CloudEdge = H("#B9B4C8"), Meat = H("#C8743A"), MeatEdge = H("#7A3E15"), Bone = H("#FFF4E0");
    private static readonly Color Rumble = H("#7A6A8F");

    /// <summary>
    /// Body-space spots for the glints of Happy1. The loop in OnBody indexes 0 to 3, so the array
    /// must keep at least four entries.
    /// </summary>
    private static readonly Vector2[] CleanGlints = { new(-0.9f, 1.2f), new(0.95f, 1.6f), new(-0.5f, 2.78f), new(0.6f, 0.7f) };

    // ---- pictures, each painted once into a sprite ------------------------------------------

    /// <summary>A "z" 0.2 tall round the origin.</summary>
    public static void DrawZ(IVectorCanvas c) => PetDraw.Z(c, Vector2.Zero, 0.2f, ZFill, ZEdge);

    /// <summary>
    /// The 0.17 radius is also the divisor in the Sleep case of OnBody; change one and the other
    /// must follow, or the bubble's size on screen shifts.
    /// </summary>
    public static void DrawBubble(IVectorCanvas c)
    {
        PetInk.Circle(c, Vector2.Zero, 0.17f, Bubble);
        PetInk.RingCircle(c, Vector2.Zero, 0.17f, 0.02f, BubbleEdge);
        PetInk.Circle(c, new Vector2(-0.07f, 0.07f), 0.045f, Glint);
    }

    /// <summary>A tear drop, its round end 0.06 across, centred on the origin.</summary>
    public static void DrawTear(IVectorCanvas c)
    {
        PetDraw.Drop(c, Vector2.Zero, 0.06f, TearEdge);
        PetDraw.Drop(c, new Vector2(0f, 0.01f), 0.045f, Tear);
        PetInk.Circle(c, new Vector2(-0.015f, 0.015f), 0.015f, TearCore);
    }

    /// <summary>A cookie round the origin with two bites out of its top (the first mouthful of a meal).</summary>
    private static readonly PetOutlinedShape Cookie = new(MakeCookie(40), 0.03f);

    /// <summary>
    /// Walks once round the circle in n equal steps and pulls the radius in from 0.2 wherever a
    /// bite lies. With n = 40 the step is 9 degrees, so i = 7 is at 63 degrees, close to the middle
    /// of the first bite, and gets a radius of about 0.13.
    /// </summary>
    private static Vector2[] MakeCookie(int n)
    {
        // Half-circle profile of a bite: 1 at the angle "at", falling to 0 at "width" degrees to
        // either side.
        static float Bump(float deg, float at, float width)
        {
            var u = (deg - at) / width;
            // The test keeps the square root away from negative numbers, which would give NaN
            // points outside the bite.
            return u * u >= 1f ? 0f : MathF.Sqrt(1f - u * u);
        }
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var deg = i * 360f / n;
            // The bites cover 36 to 84 and 78 to 126 degrees. Taking the larger bump, not the sum,
            // stops the shared strip from 78 to 84 being dug deeper than either bite alone.
            // Neither bite crosses 0 degrees, so the angle needs no wrapping.
            var r = 0.2f - 0.07f * MathF.Max(Bump(deg, 60f, 24f), Bump(deg, 102f, 24f));
            var a = deg * Mathf.Deg2Rad;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    public static void DrawBite(IVectorCanvas c)
    {
        Cookie.Draw(c, Crumb1, Crumb2);
        PetInk.Circle(c, new Vector2(-0.07f, 0.02f), 0.03f, Chip);
        PetInk.Circle(c, new Vector2(0.06f, -0.07f), 0.03f, Chip);
        PetInk.Circle(c, new Vector2(-0.04f, -0.1f), 0.025f, Chip);
        PetInk.Circle(c, new Vector2(0.1f, 0.02f), 0.022f, Chip);
    }

    public static void DrawCrumb(IVectorCanvas c, bool dark) => PetInk.Circle(c, Vector2.Zero, 0.045f, dark ? Crumb2 : Crumb1);

    /// <summary>A glass of juice with a straw up to the mouth (held at the mouth in body space).</summary>
    public static void DrawCup(IVectorCanvas c)
    {
        // Placed in body space, not round the origin: the straw's top is at y = 2.08, the same
        // height OnBody uses as the pivot when it enlarges the cup, so the straw stays at the
        // mouth.
        var rect = new Rect(-0.24f, 1.38f, 0.48f, 0.56f);
        PetInk.Capsule(c, new Vector2(0.08f, 1.7f), new Vector2(0.02f, 2.08f), 0.08f, Straw);
        PetInk.Bar(c, new Vector2(0.066f, 1.86f), new Vector2(0.047f, 1.96f), 0.05f, StrawStripe);
        // The rim is a larger box painted behind the glass: 0.03 further out on each side, hence
        // 0.06 more in width and height.
        c.FillRoundedRect(new Rect(rect.x - 0.03f, rect.y - 0.03f, rect.width + 0.06f, rect.height + 0.06f), 0.1f, CupEdge);
        c.FillRoundedRect(rect, 0.08f, CupGlass);
        // Juice fills y 1.42 to 1.76, while the glass goes on up to 1.94.
        c.FillRoundedRect(new Rect(rect.x + 0.04f, rect.y + 0.04f, rect.width - 0.08f, 0.34f), 0.06f, Juice);
        c.FillRect(new Rect(rect.x + 0.07f, rect.y + 0.1f, 0.05f, rect.height - 0.2f), Glint.WithAlpha(0.5f));
        PetInk.Circle(c, new Vector2(0.02f, 1.55f), 0.025f, Glint);
        PetInk.Circle(c, new Vector2(0.12f, 1.64f), 0.02f, Glint);
    }

    public static void DrawSteamPuff(IVectorCanvas c)
    {
        PetInk.Circle(c, Vector2.Zero, 0.22f, SteamEdge);
        // Spicy divides by this 0.2 radius, so the size it asks for is that of the white core,
        // without the 0.02 edge.
        PetInk.Circle(c, Vector2.Zero, 0.2f, Steam);
    }

    /// <summary>A flame standing on the origin, 0.17 round at its foot.</summary>
    public static void DrawFlame(IVectorCanvas c)
    {
        PetDraw.Drop(c, Vector2.Zero, 0.17f, Flame);
        PetDraw.Drop(c, new Vector2(0f, -0.03f), 0.095f, FlameCore);
    }

    /// <summary>The red print of a hand on the right cheek.</summary>
    public static void DrawHandMark(IVectorCanvas c)
    {
        // The palm's place on the cheek is built into the picture, so OnBody draws the sprite with
        // no offset.
        var palm = new Vector2(0.8f, 2.06f);
        PetInk.Ellipse(c, palm, 0.14f, 0.12f, Palm);
        // Finger directions in degrees, paired by index with the lengths below; both arrays must
        // match the loop's count of four. Fingers start 0.12 from the palm's centre, so the second
        // one ends at 0.12 + 0.24 = 0.36.
        float[] angles = { 62f, 82f, 102f, 122f };
        float[] lengths = { 0.2f, 0.24f, 0.23f, 0.19f };
        for (var i = 0; i < 4; i++)
        {
            var a = angles[i] * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            PetInk.Capsule(c, palm + dir * 0.12f, palm + dir * (0.12f + lengths[i]), 0.075f, Palm);
        }
        // The thumb's angle is in radians, unlike the fingers': -0.14 is about 8 degrees below
        // level. The extra 0.06 at the tip bends it back up, to about 0.02 above the palm's
        // centre.
        var td = new Vector2(MathF.Cos(-0.14f), MathF.Sin(-0.14f));
        PetInk.Capsule(c, palm + td * 0.1f, palm + td * 0.28f + new Vector2(0f, 0.06f), 0.075f, Palm);
    }

    public static void DrawImpactStar(IVectorCanvas c) => PetDraw.Star(c, Vector2.Zero, 0.14f, 0.06f, 5, 0f, StarGold, StarEdge, 0.025f);

    /// <summary>A fountain of tears spurting right from an eye at the origin and falling.</summary>
    public static void DrawFountain(IVectorCanvas c)
    {
        const int n = 12;
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)(n - 1);
            // A thrown path: it rises only about 0.013 near u = 0.12, then falls to (0.9, -0.73)
            // at u = 1. The Cry case of OnBody repeats that end point to start its loose drops
            // there, so the two must change together.
            pts[i] = new Vector2(0.9f * u, 0.22f * u - 0.95f * u * u);
        }
        // Tapered: narrow at the eye, wide where it falls.
        for (var i = 0; i + 1 < n; i++)
        {
            // Width grows from 0.12 on the first segment to about 0.21 on the last; the edge adds
            // 0.025 on either side.
            var w = 0.12f + 0.1f * i / (n - 1f);
            c.Line(pts[i], pts[i + 1], w + 0.05f, TearEdge);
        }
        // The fill needs its own pass after the whole edge is down. In a single loop, the edge of
        // the next segment would paint over the fill of the one before it.
        for (var i = 0; i + 1 < n; i++)
        {
            var w = 0.12f + 0.1f * i / (n - 1f);
            c.Line(pts[i], pts[i + 1], w, Tear);
        }
        c.StrokePolyline(pts, 0.04f, TearCore, closed: false);
    }

    /// <summary>A quiet stream of tears running down from under an eye at the origin.</summary>
    public static void DrawStream(IVectorCanvas c)
    {
        // Leans to the right, so Tearful mirrors it for the other eye. Drawn from x = 0.5, y =
        // 2.14 it ends at x = 0.56, y = 1.64, close to where Tearful releases its falling drop.
        var pts = new Vector2[] { new(0f, 0f), new(0.02f, -0.12f), new(0.035f, -0.25f), new(0.05f, -0.38f), new(0.06f, -0.5f) };
        // One path stroked three times, from widest to narrowest, so the later strokes leave a
        // border of the earlier ones showing.
        c.StrokePolyline(pts, 0.1f, TearEdge, closed: false);
        c.StrokePolyline(pts, 0.07f, Tear, closed: false);
        c.StrokePolyline(pts, 0.025f, TearCore, closed: false);
    }

    public static void DrawTwinkle(IVectorCanvas c, bool gold) => PetDraw.Twinkle(c, Vector2.Zero, 0.2f, gold ? SparkleGold : SparkleWhite);

    /// <summary>
    /// The size 0.36 is the divisor Hearts uses to work out its scale.
    /// </summary>
    public static void DrawHeart(IVectorCanvas c) => PetDraw.Heart(c, Vector2.Zero, 0.36f, HeartRed, HeartEdge, 0.03f);

    public static void DrawNote(IVectorCanvas c, bool teal) => PetDraw.Note(c, Vector2.Zero, 0.3f, teal ? NoteTeal : NoteViolet);

    public static void DrawBall(IVectorCanvas c)
    {
        PetInk.Circle(c, Vector2.Zero, 0.28f, BallEdge);
        PetInk.Circle(c, Vector2.Zero, 0.25f, BallRed);
        PetInk.Ellipse(c, Vector2.Zero, 0.25f, 0.08f, BallBand);
        PetInk.Circle(c, new Vector2(0f, 0.13f), 0.07f, BallBlue);
        PetInk.Circle(c, new Vector2(-0.1f, 0.12f), 0.045f, Glint);
    }

    public static void DrawBallShadow(IVectorCanvas c) => PetInk.Ellipse(c, Vector2.Zero, 0.26f, 0.06f, Shadow);

    /// <summary>Grumbling lines beside the right of the tummy (mirrored for the left).</summary>
    public static void DrawRumble(IVectorCanvas c)
    {
        // The arcs open to the right of this point and reach x = 1.49 and 1.63. OnBody gets the
        // left pair by scaling x by -1 about x = 0, so the picture must stay in body space.
        var centre = new Vector2(1.15f, 0.95f);
        PetInk.Arc(c, centre, 0.34f, -28f, 28f, 0.05f, Rumble);
        PetInk.Arc(c, centre, 0.48f, -22f, 22f, 0.05f, Rumble.WithAlpha(0.7f));
    }

    /// <summary>A thought bubble with a drumstick, up to the right of the head.</summary>
    public static void DrawThought(IVectorCanvas c)
    {
        var at = new Vector2(1.75f, 3.55f);
        PetInk.OutlinedCircle(c, new Vector2(1.08f, 2.98f), 0.06f, Cloud, CloudEdge, 0.03f);
        PetInk.OutlinedCircle(c, new Vector2(1.3f, 3.18f), 0.09f, Cloud, CloudEdge, 0.03f);
        // The three edge discs go down before the three white ones, which are 0.03 smaller. The
        // white then covers the edges inside the cloud and leaves one outline round the whole
        // shape.
        PetInk.Circle(c, at + new Vector2(-0.28f, -0.04f), 0.33f, CloudEdge);
        PetInk.Circle(c, at + new Vector2(0.28f, -0.04f), 0.33f, CloudEdge);
        PetInk.Circle(c, at + new Vector2(0f, 0.12f), 0.39f, CloudEdge);
        PetInk.Circle(c, at + new Vector2(-0.28f, -0.04f), 0.3f, Cloud);
        PetInk.Circle(c, at + new Vector2(0.28f, -0.04f), 0.3f, Cloud);
        PetInk.Circle(c, at + new Vector2(0f, 0.12f), 0.36f, Cloud);
        var bone0 = at + new Vector2(0.06f, -0.02f);
        var bone1 = at + new Vector2(0.3f, -0.2f);
        // Drawn before the meat, which overlaps the bone's inner end.
        PetInk.Capsule(c, bone0, bone1, 0.07f, Bone);
        PetInk.Circle(c, bone1 + new Vector2(0.03f, 0.04f), 0.05f, Bone);
        PetInk.Circle(c, bone1 + new Vector2(-0.02f, -0.04f), 0.05f, Bone);
        PetInk.Outlined(c, at + new Vector2(-0.1f, 0.1f), 0.22f, 0.17f, Meat, MeatEdge, 0.03f);
        PetInk.Ellipse(c, at + new Vector2(-0.17f, 0.16f), 0.07f, 0.04f, Glint.WithAlpha(0.6f));
    }

    // ---- on the body -----------------------------------------------------------------------

    private static Color A(float alpha) => Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f));

    /// <summary>
    /// Draws nothing for a motion without a case here, or when w has faded to 0.01 or less. w
    /// multiplies the opacities, so two motions can overlap in a crossfade, and A clamps the result
    /// to 0 to 1. Clock-driven pieces assume a clock that is not negative, because % in C# keeps
    /// the sign.
    /// </summary>
    public static void OnBody(IVectorCanvas c, PetMove move, float p, float clock, float w)
    {
        if (w <= 0.01f) return;
        switch (move)
        {
            case PetMove.Sleep:
            {
                var b = 0.5f + 0.5f * MathF.Sin(p * MathF.Tau);
                // The radius breathes between 0.05 and 0.17. Divided by the sprite's own 0.17 that
                // is a scale of about 0.29 to 1, while the centre rises by 0.08.
                var r = 0.05f + 0.12f * b;
                PetArt.Bubble.DrawAt(c, new Vector2(0.2f, 2.04f + 0.08f * b), r / 0.17f, A(w));
                break;
            }
            case PetMove.WantSleep:
            {
                // The tear shows only in the last quarter of the motion. Before p = 0.75 its
                // height formula would put it above 2.22, but the opacity is 0 there.
                var a = PetMotion.Smooth(0.75f, 0.85f, p) * w;
                PetArt.Tear.DrawAt(c, new Vector2(0.72f, 2.22f - 0.08f * (p - 0.75f)), 0.8f, A(a));
                break;
            }
            case PetMove.Hungry:
            {
                // Two pulses per motion, strongest at p = 0.125 and 0.625.
                var a = (0.5f + 0.5f * MathF.Sin(p * 2f * MathF.Tau)) * w;
                var shake = 0.02f * MathF.Sin(p * 30f);
                PetArt.Rumble.Draw(c, new Vector2(shake, 0f), Vector2.Zero, 1f, 1f, A(a));
                // The x scale of -1 mirrors the picture, and the negated shake makes both sides
                // move outwards and inwards together.
                PetArt.Rumble.Draw(c, new Vector2(-shake, 0f), Vector2.Zero, -1f, 1f, A(a));
                break;
            }
            case PetMove.Eat:
            {
                // The first mouthful, held up to the mouth as it is bitten.
                var bite = (1f - PetMotion.Smooth(0.12f, 0.22f, p)) * w;
                // At scale 1.3 the cookie's radius is 0.26, so a centre 0.24 below the mouth puts
                // its top at the lips. It sinks another 0.1 while it fades.
                PetArt.Bite.DrawAt(c, PetBody.Mouth + new Vector2(0.02f, -0.24f - 0.1f * PetMotion.Smooth(0.05f, 0.2f, p)), 1.3f, A(bite));
                Crumbs(c, p, w);
                break;
            }
            case PetMove.Drink:
            {
                // The product of a rising and a falling ramp: 0 at the start, 1 from p = 0.12 to
                // 0.82, and 0 again from 0.95. The same value lifts the cup by its last 0.12 and
                // sets its opacity.
                var hold = PetMotion.Smooth(0f, 0.12f, p) * (1f - PetMotion.Smooth(0.82f, 0.95f, p));
                PetArt.Cup.Draw(c, new Vector2(0f, -0.12f * (1f - hold)), new Vector2(0f, 2.08f), 1.2f, 1.2f, A(hold * w));
                break;
            }
            case PetMove.HotSpicy:
                Spicy(c, p, clock, w);
                break;
            case PetMove.Slap:
            {
                PetArt.HandMark.Draw(c, A(PetMotion.Smooth(0.02f, 0.1f, p) * w));
                var s = (1f - PetMotion.Smooth(0.5f, 0.85f, p)) * w;
                // Leaves the whole case, so once the stars have faded only the hand mark is still
                // drawn.
                if (s <= 0.01f) break;
                for (var i = 0; i < 3; i++)
                {
                    // Three stars a third of a turn apart make 2.5 turns as p goes from 0 to 1, on
                    // a flat ellipse above the head. Their scale runs from 0.7 at its lowest point
                    // to 1 at its highest.
                    var ang = p * 2.5f * MathF.Tau + i * MathF.Tau / 3f;
                    var depth = 0.85f + 0.15f * MathF.Sin(ang);
                    PetArt.ImpactStar.DrawAt(c, new Vector2(0.95f * MathF.Cos(ang), 3.15f + 0.22f * MathF.Sin(ang)), depth, A(s));
                }
                break;
            }
            case PetMove.Cry:
            {
                var spurt = 0.88f + 0.12f * MathF.Sin(p * 2f * MathF.Tau);
                for (var side = -1; side <= 1; side += 2)
                {
                    var eye = new Vector2(side * 0.56f, 2.32f);
                    PetArt.Fountain.Draw(c, eye, Vector2.Zero, side * spurt, 0.9f + 0.1f * spurt, A(w));
                    // The end point of the DrawFountain path, with its x stretched by the same
                    // spurt as the sprite, so the drops stay attached to the jet as it pulses
                    // between 0.76 and 1.
                    var end = eye + new Vector2(side * 0.9f * spurt, -0.73f);
                    for (var k = 0; k < 4; k++)
                    {
                        // Four drops a quarter of a cycle apart. Falling with q squared speeds
                        // them up, and the opacity reaches 0 as q wraps, which hides the jump back
                        // to the top.
                        var q = (clock * 2.4f + k / 4f) % 1f;
                        var at = end + new Vector2(side * (0.1f * q + 0.07f * (k - 1.5f)), -0.12f - 1.1f * q * q);
                        PetArt.Tear.DrawAt(c, at, 1.1f - 0.3f * q, A(w * (1f - q * q)));
                    }
                }
                break;
            }
            case PetMove.Tearful:
            {
                var flow = PetMotion.Smooth(0f, 0.15f, p) * w;
                for (var side = -1; side <= 1; side += 2)
                {
                    PetArt.Stream.Draw(c, new Vector2(side * 0.5f, 2.14f), Vector2.Zero, side, 1f, A(flow));
                    // The right eye's drop runs half a cycle after the left's, so they don't fall
                    // in step.
                    var q = (clock * 1.3f + (side > 0 ? 0.5f : 0f)) % 1f;
                    PetArt.Tear.DrawAt(c, new Vector2(side * 0.56f, 1.6f - 0.9f * q * q), 0.9f, A(flow * (1f - q)));
                }
                break;
            }
            case PetMove.Happy1:
                for (var i = 0; i < 4; i++)
                {
                    var q = (p * 2f + i * 0.27f) % 1f;
                    // The half sine is 0 at both ends of the cycle, so a glint grows and shrinks
                    // away before q wraps; the tiny sizes are skipped.
                    var size = 0.7f * MathF.Sin(q * MathF.PI);
                    if (size > 0.05f) PetArt.TwinkleWhite.DrawAt(c, CleanGlints[i], size, A(w));
                }
                break;
        }
    }

    /// <summary>
    /// Throws eight crumbs from the mouth, each a small ballistic path worked out from p alone.
    /// Crumb 2 starts at p = 0.32, flies right at 0.79 with a lift of 0.9, peaks about 0.05 above
    /// its start and is dropped near p = 0.66.
    /// </summary>
    private static void Crumbs(IVectorCanvas c, float p, float w)
    {
        var mouth = PetBody.Mouth;
        for (var k = 0; k < 8; k++)
        {
            var start = 0.16f + k * 0.08f;
            var age = (p - start) * 1.6f;
            // Skips crumbs not yet thrown or past their life of 0.55, which is about 0.34 of p
            // because age runs 1.6 times faster.
            if (age <= 0f || age > 0.55f) continue;
            var side = (k & 1) == 0 ? 1f : -1f;
            var vx = side * (0.55f + 0.12f * (k % 3));
            var vy = 0.7f + 0.1f * (k % 4);
            var at = mouth + new Vector2(vx * age, vy * age - 4.2f * age * age - 0.05f);
            // Opacity falls from w to half of w over the crumb's life.
            var a = w * (1f - age / 0.55f * 0.5f);
            ((k % 3) == 0 ? PetArt.CrumbDark : PetArt.Crumb).DrawAt(c, at, 1.3f + 0.3f * (k % 3), A(a));
        }
    }

    private static void Spicy(IVectorCanvas c, float p, float clock, float w)
    {
        // One envelope for steam, flames and sweat: it builds up until p = 0.2, holds, and dies
        // away from 0.85 to 1.
        var heat = PetMotion.Smooth(0f, 0.2f, p) * (1f - PetMotion.Smooth(0.85f, 1f, p)) * w;
        if (heat <= 0.01f) return;
        // Steam blowing out of the ears.
        for (var i = 0; i < 6; i++)
        {
            var q = (clock * 1.4f + i / 6f) % 1f;
            var side = (i & 1) == 0 ? -1f : 1f;
            var at = new Vector2(side * (0.95f + 0.35f * q), 3.0f + 0.8f * q);
            PetArt.SteamPuff.DrawAt(c, at, (0.07f + 0.14f * q) / 0.2f, A(heat * (1f - q)));
        }
        // Flames licking up off the head.
        for (var i = 0; i < 3; i++)
        {
            // Swings between 0.55 and 1.05. The phase step of 2.3 per flame keeps the three from
            // flickering together.
            var flicker = 0.8f + 0.25f * MathF.Sin(clock * 17f + i * 2.3f);
            // Heat scales the size as well as the opacity, so flames grow out of the head; the
            // middle one is the tallest.
            var size = (i == 1 ? 1f : 0.72f) * flicker * heat;
            PetArt.Flame.DrawAt(c, new Vector2((i - 1) * 0.36f, 3.0f + (i == 1 ? 0.05f : 0f)), size, A(heat));
        }
        // Sweat flying off.
        for (var i = 0; i < 2; i++)
        {
            var q = (p * 3f + i * 0.5f) % 1f;
            var side = i == 0 ? -1f : 1f;
            // Sweat reuses the tear sprite. It rises by about 0.04 at q = 0.25, then ends 0.3
            // below its start, fully faded.
            PetArt.Tear.DrawAt(c, new Vector2(side * (1.25f + 0.4f * q), 2.55f + 0.3f * q - 0.6f * q * q), 0.9f, A(heat * (1f - q)));
        }
    }

    // ---- around the pet --------------------------------------------------------------------

    public static void Around(IVectorCanvas c, PetMove move, float p, float clock, float w)
    {
        // Same cut-off and same meaning of p, clock and w as in OnBody; a motion without a case
        // draws nothing.
        if (w <= 0.01f) return;
        switch (move)
        {
            case PetMove.Sleep:
                for (var i = 0; i < 3; i++)
                {
                    var q = (clock / 2.4f + i / 3f) % 1f;
                    var at = new Vector2(0.85f + 0.6f * q + 0.1f * MathF.Sin(q * 6f), 2.95f + 1.15f * q);
                    // The factor 2.2, capped at 1, keeps a "z" fully visible from about q = 0.15
                    // to 0.85 and still fades it to 0 at both ends, where it jumps back to the
                    // head.
                    var a = MathF.Min(1f, 2.2f * MathF.Sin(q * MathF.PI)) * w;
                    PetArt.Z.DrawAt(c, at, (0.16f + 0.22f * q) / 0.2f, A(a));
                }
                break;
            case PetMove.Hungry:
            {
                var pulse = 1f + 0.05f * MathF.Sin(p * 2f * MathF.Tau);
                // Pulses by 5 percent about a point beside the smallest bubble, so the trail stays
                // at the head while the cloud swells.
                PetArt.Thought.Draw(c, Vector2.Zero, new Vector2(1.1f, 3.0f), pulse, pulse, A(w));
                break;
            }
            case PetMove.WantPlayFunny:
            {
                // The absolute sine gives two bounces per motion, with a sharp turn at the ground
                // and a slow one at the top. The 0.9 offset starts the ball in mid-air. At full
                // height the ball is at 1.26 and its shadow has shrunk to 0.6.
                var bounce = MathF.Abs(MathF.Sin(p * MathF.Tau + 0.9f));
                PetArt.BallShadow.DrawAt(c, new Vector2(2.05f, 0.03f), 1f - 0.4f * bounce, A(w));
                PetArt.Ball.DrawAt(c, new Vector2(2.05f, 0.26f + 1.0f * bounce), 1f, A(w));
                break;
            }
            case PetMove.Excited:
                Sparkles(c, p, w, 7, 1.9f);
                break;
            case PetMove.Excited2:
                Sparkles(c, p, w, 5, 1.8f);
                for (var i = 0; i < 3; i++)
                {
                    var q = (p + i / 3f) % 1f;
                    var side = i == 1 ? 1f : -1f;
                    var at = new Vector2(side * (1.55f + 0.2f * MathF.Sin(q * 7f)), 1.8f + 1.4f * q);
                    (i == 1 ? PetArt.NoteTeal : PetArt.NoteViolet).DrawAt(c, at, 1f, A(MathF.Sin(q * MathF.PI) * w));
                }
                break;
            case PetMove.Happy1:
                Hearts(c, p, w, 4, 1f);
                break;
            case PetMove.Happy2:
                Hearts(c, p, w, 6, 1.35f);
                Sparkles(c, p, w, 4, 1.7f);
                break;
        }
    }

    /// <summary>
    /// Spreads n twinkles evenly round an ellipse centred at y = 1.7, the first at 20 degrees; n =
    /// 4 gives 20, 110, 200 and 290. They drift from 0.8 to 1.05 of the radius, twice per motion,
    /// and have size 0 when the drift restarts.
    /// </summary>
    private static void Sparkles(IVectorCanvas c, float p, float w, int n, float radius)
    {
        for (var i = 0; i < n; i++)
        {
            var q = (p * 2f + i / (float)n) % 1f;
            var ang = (i * 360f / n + 20f) * Mathf.Deg2Rad;
            var r = radius * (0.8f + 0.25f * q);
            var at = new Vector2(MathF.Cos(ang) * r, 1.7f + MathF.Sin(ang) * r * 0.9f);
            var size = MathF.Sin(q * MathF.PI);
            if (size < 0.05f) continue;
            ((i & 1) == 0 ? PetArt.TwinkleGold : PetArt.TwinkleWhite).DrawAt(c, at, size, A(w));
        }
    }

    private static void Hearts(IVectorCanvas c, float p, float w, int n, float spread)
    {
        for (var i = 0; i < n; i++)
        {
            var q = (p + i / (float)n) % 1f;
            // Even hearts go left and odd ones right, at 0.9, 1.15 or 1.4 times the spread so they
            // don't form one column. With a spread of 1, hearts 0 to 3 stand near -0.9, 1.15, -1.4
            // and 0.9, plus a small sway.
            var x = ((i & 1) == 0 ? -1f : 1f) * spread * (0.9f + 0.25f * (i % 3)) + 0.12f * MathF.Sin(q * 9f + i);
            var bell = MathF.Sin(q * MathF.PI);
            PetArt.Heart.DrawAt(c, new Vector2(x, 1.9f + 1.6f * q), (0.22f + 0.14f * bell) / 0.36f, A(bell * w));
        }
    }
}
