/*
 * Turns a PetPose into a face by picking sprites and scaling them. Draw lays down blush, both
 * eyes, brows and mouth in that order, and Flush is a separate wash over the face that the caller
 * asks for itself. Nothing is kept between calls: the pose holds the state, and only Brows touches
 * the canvas transform, which it puts back.
 */
using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pet's face for a pose: blush, eyes (their lids squash the eye sprite), brows and mouth
/// (sprites scaled by how open it is, a live wobbly line when it trembles). Body space.
/// </summary>
internal static class PetFace
{
    private static readonly Vector2 FlushAt = new(0f, 2.28f);

    public static void Flush(IVectorCanvas c, float amount)
    {
        if (amount > 0.01f) PetArt.Flush.DrawAt(c, FlushAt, 1f, Color.White.WithAlpha(Math.Clamp(amount, 0f, 1f)));
    }

    public static void Draw(IVectorCanvas c, in PetPose s, int skin)
    {
        var blush = Math.Clamp(s.blush, 0f, 1f);
        if (blush > 0.01f)
        {
            // Full cheeks (1) enlarge the blush to 1.35 times its size.
            var puff = 1f + 0.35f * s.cheeks;
            var tint = Color.White.WithAlpha(blush);
            PetArt.Blush.DrawAt(c, PetBody.CheekL, puff, tint);
            PetArt.Blush.DrawAt(c, PetBody.CheekR, puff, tint);
        }
        Eye(c, PetBody.EyeL, -1f, s);
        Eye(c, PetBody.EyeR, 1f, s);
        Brows(c, s, skin);
        Mouth(c, s);
    }

    /// <summary>
    /// The four shut or crossed styles draw a fixed sprite and ignore openness and gaze. The rest
    /// go on to the lid code below; side only chooses between the two squeeze sprites.
    /// </summary>
    private static void Eye(IVectorCanvas c, Vector2 at, float side, in PetPose s)
    {
        switch (s.eyes)
        {
            case PetEyes.Happy:
                PetArt.EyeHappy.DrawAt(c, at, 1f, Color.White);
                return;
            case PetEyes.Closed:
                PetArt.EyeClosed.DrawAt(c, at, 1f, Color.White);
                return;
            case PetEyes.Squeeze:
                (side < 0f ? PetArt.EyeSqueezeL : PetArt.EyeSqueezeR).DrawAt(c, at, 1f, Color.White);
                return;
            case PetEyes.Dizzy:
                PetArt.EyeDizzy.DrawAt(c, at, 1f, Color.White);
                return;
        }
        var open = Math.Clamp(s.eyeOpen, 0f, 1f);
        // Below this the squashed eye would be a thin sliver, so the closed arc replaces it.
        if (open < 0.12f)
        {
            PetArt.EyeClosed.DrawAt(c, at + new Vector2(0f, 0.02f), 1f, Color.White);
            return;
        }
        var sprite = s.eyes == PetEyes.Teary ? PetArt.EyeTeary : s.eyes == PetEyes.Sparkle ? PetArt.EyeSparkle : PetArt.EyeOpen;
        // The eye is lowered as it is squashed, so it appears to close from the top. At half open
        // the centre drops by 0.225 of EyeRy and the lid line lies 0.41 of EyeRy above that.
        var centre = at + new Vector2(s.lookX, s.lookY - PetBody.EyeRy * (1f - open) * 0.45f);
        sprite.DrawAt(c, centre, 1f, open, Color.White);
        if (open < 0.9f)
        {
            // A heavy lid across the top of a drooping eye.
            var top = centre.Y + PetBody.EyeRy * open * 0.82f;
            PetInk.Bar(c, new Vector2(centre.X - PetBody.EyeRx * 1.1f, top), new Vector2(centre.X + PetBody.EyeRx * 1.1f, top), 0.05f, PetDraw.Ink);
        }
    }

    private static void Brows(IVectorCanvas c, in PetPose s, int skin)
    {
        // Sign gives the mood: a positive brow lifts the inner ends by 0.08 and lowers the outer
        // ones by 0.04 per unit, a negative one does the reverse.
        var b = s.brow;
        if (MathF.Abs(b) < 0.05f || s.eyes == PetEyes.Closed) return;
        // Opacity grows with the strength and is full from 0.625, so a brow fades in instead of
        // popping up at the 0.05 limit.
        var tint = Color.White.WithAlpha(Math.Clamp(MathF.Abs(b) * 1.6f, 0f, 1f));
        var saved = c.Transform;
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = side < 0 ? PetBody.EyeL : PetBody.EyeR;
            var y = eye.Y + 0.36f;
            var inner = new Vector2(eye.X - side * 0.13f, y + 0.08f * b);
            var outer = new Vector2(eye.X + side * 0.13f, y - 0.04f * b);
            var d = outer - inner;
            // Order matters: turn about the brow's own origin, move to its midpoint, then apply
            // the body's transform.
            c.Transform = Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X)) * Matrix3x2.CreateTranslation((inner + outer) * 0.5f) * saved;
            PetArt.Brow[skin].Draw(c, tint);
        }
        // Without this the mouth, drawn next, would land in the space of the last brow.
        c.Transform = saved;
    }

    private static void Mouth(IVectorCanvas c, in PetPose s)
    {
        var m = PetBody.Mouth;
        var o = Math.Clamp(s.mouthOpen, 0f, 1f);
        var white = Color.White;
        switch (s.mouth)
        {
            case PetMouth.Smile:
                PetArt.Smile.DrawAt(c, m, 1f, white);
                break;
            case PetMouth.Grin:
            {
                // The mouth's wanted size over the sprite's own 0.19, so opening runs from a scale
                // of about 0.68 to 1.
                var k = (0.13f + 0.06f * o) / 0.19f;
                PetArt.Grin.Draw(c, m, new Vector2(0f, 0.06f), k, k, white);
                break;
            }
            case PetMouth.Frown:
                PetArt.Frown.DrawAt(c, m, 1f, white);
                break;
            case PetMouth.Wobble:
            {
                const int n = 9;
                var pts = PetDraw.Points(n);
                for (var i = 0; i < n; i++)
                {
                    var u = i / (float)(n - 1) * 2f - 1f;
                    // An arch 0.035 high in the middle with a ripple on top; wobble going from 0
                    // to 1 shifts the ripple by one full wave, so it loops without a jump.
                    var y = m.Y + 0.035f * (1f - u * u) + 0.022f * MathF.Sin(u * 7f + s.wobble * MathF.Tau);
                    pts[i] = new Vector2(u * 0.15f, y);
                }
                c.StrokePolyline(pts, 0.045f, PetDraw.Ink, closed: false);
                break;
            }
            case PetMouth.Chew:
                // A nearly shut mouth uses the chewing sprite; from 0.35 up it becomes a round
                // mouth whose height scale goes from about 0.43 to 0.75.
                if (o < 0.35f) PetArt.Chew.DrawAt(c, m, 1f, white);
                else PetArt.RoundMouth.DrawAt(c, m, 1f, (0.03f + 0.06f * o) / 0.12f, white);
                break;
            case PetMouth.Yawn:
                PetArt.RoundMouth.DrawAt(c, m + new Vector2(0f, -0.04f * o), (0.12f + 0.05f * o) / 0.1f, (0.06f + 0.2f * o) / 0.12f, white);
                break;
            case PetMouth.Tongue:
                PetArt.TongueMouth.DrawAt(c, m + new Vector2(0.025f * MathF.Sin(s.wobble * MathF.Tau), 0f), 1f, 0.75f + 0.25f * o, white);
                break;
            case PetMouth.Wail:
            {
                var k = (0.2f + 0.06f * o) / 0.26f;
                PetArt.Wail.Draw(c, m, new Vector2(0f, -0.12f), k, k, white);
                break;
            }
            default:
                PetArt.RoundMouth.DrawAt(c, m, (0.05f + 0.04f * o) / 0.1f, (0.05f + 0.06f * o) / 0.12f, white);
                break;
        }
    }
}
