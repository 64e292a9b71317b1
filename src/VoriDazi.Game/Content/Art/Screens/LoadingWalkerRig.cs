/*
 * Draws a round creature entirely from code, as rig data whose painter is called with a pose.
 * Paint first turns the skin name into colours, then turns the animation name and times into a few
 * numbers (lift, hop, squash, arm swing, gaze), and finally draws the body from those numbers
 * alone. A new animation therefore needs a registered length in Data and a case in the switch.
 * Shapes are laid from back to front: shadow, feet, ears, arms, body, face.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// A chubby round creature that walks, hops and breathes: the loading screen's walker and the
/// placeholder pet until the pet's own rig is in the library. Drawn in reference pixels (about
/// 210 tall, feet on the origin), so a rig graphic shows it at <c>pixelsPerUnit</c> × that size.
/// Animations: "walk" (a waddle), "idle" (breathing and blinking), "happy" (little hops).
/// Skins change its colour: blue, pink, green, yellow, purple.
/// </summary>
public static class LoadingWalkerRig
{
    public const string Walk = "walk";
    public const string Idle = "idle";
    public const string Happy = "happy";

    /// <summary>
    /// Shares its order with Bodies: the index of a name here picks the colour there. Add to both
    /// at once, since a name without a colour would index past the end of Bodies.
    /// </summary>
    public static readonly string[] SkinNames = ["blue", "pink", "green", "yellow", "purple"];

    private static readonly Color[] Bodies =
    [
        Color.Hex("#7EC8FF"), Color.Hex("#FF9EC4"), Color.Hex("#8BE38B"), Color.Hex("#FFD25E"), Color.Hex("#B79CFF"),
    ];

    private static readonly Color Blush = Color.Hex("#FF6F91").WithAlpha(0.45f);
    private static readonly Color EarInside = Color.Hex("#FFB3C8");
    private static readonly Color Mouth = Color.Hex("#7A2E3F");
    private static readonly Color Shadow = new(0.16f, 0.08f, 0.22f, 0.22f);

    /// <summary>
    /// Has to stay below SkinNames, because static fields are initialised in textual order and this
    /// initialiser reads that array.
    /// </summary>
    public static readonly RigData Data = RigData.Create("LoadingWalker")
        .Animation(Walk, 0.5f)
        .Animation(Idle, 2.4f)
        .Animation(Happy, 0.7f)
        .Skins(SkinNames)
        .Bounds(new Rect(-110, 0, 220, 220))
        .Painter(Paint)
        .Build();

    private static void Paint(IVectorCanvas c, RigPose pose)
    {
        // A null skin name counts as the first skin, and an unknown name gives -1, which the next
        // line also maps to the first colour.
        var skin = Array.IndexOf(SkinNames, pose.skinName ?? SkinNames[0]);
        var body = Bodies[skin < 0 ? 0 : skin];
        var edge = body.Darker(0.45f);
        var anim = pose.animationName;
        var t = pose.animationTime;
        // Breathing, the idle gaze and blinking follow this time, while walk and happy follow
        // animationTime.
        var life = pose.time;

        float bob = 0f, sx = 1f, sy = 1f, liftL = 0f, liftR = 0f, arm = 0f, hop = 0f;
        var look = new Vector2(0.35f, 0f);
        switch (anim)
        {
            case Walk:
            {
                // One full sine per cycle; 0.5 must match the length registered for Walk or the
                // loop will jump. At t = 0.125 the sine is 1: the left foot is up 16, the right is
                // down, the body is raised 9 and stretched to 0.97 × 1.03.
                var phase = t / 0.5f * MathF.Tau;
                var s = MathF.Sin(phase);
                liftL = MathF.Max(0f, s) * 16f;
                liftR = MathF.Max(0f, -s) * 16f;
                bob = MathF.Abs(s) * 9f;
                sx = 1f + 0.03f * MathF.Cos(phase * 2f);
                sy = 1f - 0.03f * MathF.Cos(phase * 2f);
                arm = s * 0.5f;
                look = new Vector2(0.55f, 0.05f);
                break;
            }
            case Happy:
            {
                var k = t / 0.7f;
                // A half sine, so the creature leaves the ground at k = 0, peaks at 46 and lands
                // at k = 1. It is squashed flat in the first and last 12% and slightly stretched
                // in between.
                hop = MathF.Sin(k * MathF.PI) * 46f;
                var squash = k < 0.12f || k > 0.88f ? 0.1f : -0.04f;
                sx = 1f + squash;
                sy = 1f - squash;
                arm = 1f;
                look = new Vector2(0f, 0.3f);
                break;
            }
            default:
            {
                // Any name other than walk and happy lands here, so an unknown animation still
                // breathes.
                var breath = MathF.Sin(life / 2.4f * MathF.Tau);
                sx = 1f + 0.02f * breath;
                sy = 1f - 0.025f * breath;
                arm = 0.15f * breath;
                look = new Vector2(0.2f * MathF.Sin(life * 0.7f), 0f);
                break;
            }
        }

        // Shadow on the ground, smaller while in the air.
        var shadowK = 1f - hop / 120f;
        c.FillEllipse(new Vector2(0, 4), 74 * shadowK, 13 * shadowK, Shadow);

        // The body takes hop and bob, but the feet take hop alone, so the waddle does not lift the
        // standing foot.
        var up = hop + bob;
        // Feet.
        ArtKit.Blob(c, new Vector2(-38, 16 + liftL + hop), 28, 17, body.Darker(0.12f), edge, gloss: false);
        ArtKit.Blob(c, new Vector2(38, 16 + liftR + hop), 28, 17, body.Darker(0.12f), edge, gloss: false);

        var centre = new Vector2(0, 98 + up);
        // The pivot lies near the bottom of the body, so squashing lowers the head rather than
        // pulling the underside off the feet.
        using (ArtKit.Scale(c, new Vector2(0, 20 + up), sx, sy))
        {
            // Ears behind the head.
            c.FillCircle(centre + new Vector2(-56, 66), 25, edge);
            c.FillCircle(centre + new Vector2(56, 66), 25, edge);
            c.FillCircle(centre + new Vector2(-56, 66), 20, body);
            c.FillCircle(centre + new Vector2(56, 66), 20, body);
            c.FillCircle(centre + new Vector2(-56, 66), 11, EarInside);
            c.FillCircle(centre + new Vector2(56, 66), 11, EarInside);

            // Arms swing behind the body.
            var armL = centre + new Vector2(-84, -14 + arm * 18f);
            // The arms swing in opposition, but happy needs both raised alike: with arm = 1 the
            // left is at -14 + 18 = 4 and the right at -14 - 18 + 36 = 4.
            var armR = centre + new Vector2(84, -14 - arm * 18f + (anim == Happy ? 36f : 0f));
            ArtKit.Blob(c, armL, 20, 17, body, edge, gloss: false);
            ArtKit.Blob(c, armR, 20, 17, body, edge, gloss: false);

            ArtKit.Blob(c, centre, 90, 84, body, edge);
            c.FillEllipse(centre + new Vector2(6, -30), 52, 38, body.Lighter(0.35f));

            // Face: eyes, blush, smile.
            var blink = anim != Walk && (life % 3.1f) < 0.12f;
            var eyeL = centre + new Vector2(-26, 12);
            var eyeR = centre + new Vector2(30, 12);
            // The eyes shut for 0.12 of every 3.1 seconds, except while walking.
            if (blink)
            {
                c.Line(eyeL + new Vector2(-14, 0), eyeL + new Vector2(14, 0), 6, ArtKit.Ink);
                c.Line(eyeR + new Vector2(-14, 0), eyeR + new Vector2(14, 0), 6, ArtKit.Ink);
            }
            else
            {
                ArtKit.Eye(c, eyeL, 19, look);
                ArtKit.Eye(c, eyeR, 19, look);
            }
            c.FillEllipse(centre + new Vector2(-52, -12), 14, 9, Blush);
            c.FillEllipse(centre + new Vector2(58, -12), 14, 9, Blush);
            if (anim == Happy)
            {
                c.FillSector(centre + new Vector2(4, -14), 17, 180f, 360f, Mouth);
            }
            else
            {
                ArtKit.Smile(c, centre + new Vector2(4, -12), 14, 8, 5, Mouth);
            }
        }
    }
}
