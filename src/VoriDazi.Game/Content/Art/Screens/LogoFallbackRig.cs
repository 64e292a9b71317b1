/*
 * Draws the title letter by letter from code, as rig data with an intro and an idle animation.
 * Paint measures the whole word to centre it, then walks along it, giving each letter its own
 * scale, lift and turn before drawing shadow, outlined face, lighter top and highlight. The intro
 * follows the animation's time, whereas the wave and the sparkles follow the pose's running time.
 */
using System.Numerics;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Content;

/// <summary>
/// The game's title drawn as bubbly two-tone letters, for as long as the art library has no logo
/// rig: "logo_1" drops the letters in one after another with a bounce, "idle" lets them wave.
/// Drawn in reference pixels centred on the origin (about 880 × 260).
/// </summary>
public static class LogoFallbackRig
{
    /// <summary>
    /// Must outlast the last letter's entrance, which starts at 7 × 0.08 = 0.56 and ends at 0.98
    /// seconds.
    /// </summary>
    public const float IntroSeconds = 1.2f;
    public const float IdleSeconds = 2.4f;
    private const float LetterSize = 210f;
    private const float LetterGap = -6f;

    private static readonly string[] Letters = ["V", "o", "r", "i", "D", "a", "z", "i"];

    private static readonly Color[] Faces =
    [
        Color.Hex("#FF6F91"), Color.Hex("#FF9F43"), Color.Hex("#FFC93C"), Color.Hex("#5BD75B"),
        Color.Hex("#4DB4FF"), Color.Hex("#A68BFF"), Color.Hex("#FF7EB3"), Color.Hex("#3ED6C5"),
    ];

    private static readonly Color Outline = Color.Hex("#3B2A4A");
    private static readonly Color Drop = new(0.16f, 0.08f, 0.22f, 0.35f);

    public static readonly RigData Data = RigData.Create("LogoFallback")
        .Animation(MenuUI.LogoIntro, IntroSeconds)
        .Animation(MenuUI.LogoIdle, IdleSeconds)
        .Bounds(new Rect(-460, -140, 920, 280))
        .Painter(Paint)
        .Build();

    private static void Paint(IVectorCanvas c, RigPose pose)
    {
        var intro = pose.animationName == MenuUI.LogoIntro;
        var t = pose.animationTime;
        var life = pose.time;

        var total = 0f;
        for (var i = 0; i < Letters.Length; i++) total += c.MeasureText(Letters[i], LetterSize).X + LetterGap;
        // The loop added a gap after every letter, including the last, so one is taken back;
        // otherwise the word would sit off centre.
        total -= LetterGap;
        var x = -total / 2f;

        for (var i = 0; i < Letters.Length; i++)
        {
            var w = c.MeasureText(Letters[i], LetterSize).X;
            var centre = new Vector2(x + w / 2f, 0f);
            x += w + LetterGap;

            float scale = 1f, lift = 0f, turn = 0f;
            if (intro)
            {
                var k = Math.Clamp((t - i * 0.08f) / 0.42f, 0f, 1f);
                // Skips a letter whose turn has not come. x has already moved on, so the letters
                // that follow keep their places.
                if (k <= 0f) continue;
                scale = BackOut(k);
                lift = (1f - k) * 160f;
                turn = (1f - k) * (i % 2 == 0 ? -25f : 25f);
            }
            else
            {
                // One wave per IdleSeconds, with each letter 0.55 radians behind its left
                // neighbour, so the motion travels to the right.
                var wave = MathF.Sin((life / IdleSeconds) * MathF.Tau - i * 0.55f);
                lift = wave * 12f;
                turn = wave * 3f;
                scale = 1f + 0.02f * wave;
            }

            var at = centre + new Vector2(0, lift + (i % 2 == 0 ? 6f : -6f));
            using (ArtKit.Rotate(c, at, turn, scale))
            {
                var face = Faces[i % Faces.Length];
                // The shadow uses its own colour as outline too, a little wider than the face's
                // outline, and must be drawn before the face.
                c.DrawText(Letters[i], at + new Vector2(4, -12), LetterSize, Drop, TextAlign.Center, 16f, Drop);
                c.DrawText(Letters[i], at, LetterSize, face, TextAlign.Center, 14f, Outline);
                // The top of each letter is lighter: the same letter again, clipped to its upper part.
                c.PushClip(new Rect(at.X - w, at.Y + LetterSize * 0.04f, w * 2f, LetterSize));
                // Position and size must equal those of the face above, or the lighter part would
                // not line up with it.
                c.DrawText(Letters[i], at, LetterSize, face.Lighter(0.38f), TextAlign.Center);
                c.PopClip();
                c.FillEllipse(at + new Vector2(-w * 0.16f, LetterSize * 0.26f), w * 0.1f, LetterSize * 0.05f, new Color(1, 1, 1, 0.55f));
            }
        }

        // Sparkles wait until the intro is over. Two sines of different speed, mapped to 0..1,
        // keep them from pulsing in step.
        if (!intro)
        {
            // Sparkles twinkling at both ends.
            var a = 0.5f + 0.5f * MathF.Sin(life * 3.1f);
            var b = 0.5f + 0.5f * MathF.Sin(life * 2.3f + 1.7f);
            ArtKit.Sparkle(c, new Vector2(-total / 2f - 30f, 92f), 30f * (0.6f + 0.4f * a), new Color(1, 1, 1, 0.5f + 0.5f * a));
            ArtKit.Sparkle(c, new Vector2(total / 2f + 24f, -70f), 26f * (0.6f + 0.4f * b), new Color(1, 1, 1, 0.5f + 0.5f * b));
            ArtKit.Sparkle(c, new Vector2(total / 2f - 40f, 118f), 18f * (0.6f + 0.4f * a), new Color(1, 0.95f, 0.7f, 0.4f + 0.6f * b));
        }
    }

    /// <summary>
    /// Eases from 0 at k = 0 to 1 at k = 1, overshooting on the way: k = 0.5 gives 1 - 0.3625 +
    /// 0.475, about 1.11, which makes the letter bounce. A larger s overshoots more.
    /// </summary>
    private static float BackOut(float k)
    {
        const float s = 1.9f;
        var p = k - 1f;
        return 1f + (s + 1f) * p * p * p + s * p * p;
    }
}
