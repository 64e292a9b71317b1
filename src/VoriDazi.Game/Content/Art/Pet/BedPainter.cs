using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// Draws the pet's bed: a rounded headboard with a carved moon, a plump pillow and a starry
/// blanket. "sleep_bed" (lights out) fluffs the blanket up and lights the moon and the stars;
/// "sleep_bed_beforesleep" (lights on) settles the blanket, plumps the pillow and lets the glow
/// fade. Both hold their last frame; an empty track shows the daytime bed.
/// </summary>
internal sealed class BedPainter : IRigPainter
{
    private static Color H(string hex) => Color.Hex(hex);

    private static readonly Color Wood = H("#9C86F0"), WoodDark = H("#7A63D6"), WoodEdge = H("#4B3A99"), WoodLight = H("#B9A8FF");
    private static readonly Color Moon = H("#FFE08A"), MoonEdge = H("#D9A93C"), MoonGlow = new(1f, 0.9f, 0.45f, 1f);
    private static readonly Color Mattress = H("#FFF6EC"), MattressEdge = H("#C9B9A8");
    private static readonly Color Pillow = H("#FFFFFF"), PillowEdge = H("#C8BCE0"), PillowShade = H("#EDE6FA");
    private static readonly Color Blanket = H("#5E8BFF"), BlanketEdge = H("#2F4FB0"), BlanketFold = H("#8FB0FF"), BlanketStar = H("#FFE36E");
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.2f);

    private static readonly Vector2[] Stars =
    {
        new(-1.6f, 0.6f), new(-0.9f, 0.46f), new(-0.2f, 0.62f), new(0.55f, 0.48f), new(1.25f, 0.62f), new(1.85f, 0.46f),
    };

    private static readonly Vector2 MoonAt = new(0f, 2.35f);
    private static readonly Vector2 PillowAt = new(0f, 1.32f);

    // The bed's parts, each painted once into a sprite (declared after what their drawings use).
    private static readonly PetSprite Frame = new("bed/frame", DrawFrame);
    private static readonly PetSprite Glow = new("bed/glow", DrawGlow);
    private static readonly PetSprite MoonLit = new("bed/moon-lit", c => DrawMoon(c, true));
    private static readonly PetSprite PillowPart = new("bed/pillow", DrawPillow);
    private static readonly PetSprite BlanketPart = new("bed/blanket", DrawBlanket);
    private static readonly PetSprite StarLit = new("bed/star-lit", c => PetDraw.Star(c, Vector2.Zero, 0.11f, 0.05f, 5, 0f, BlanketStar));

    /// <summary>Every part of the bed's art.</summary>
    internal static IEnumerable<PetSprite> Parts() => new[] { Frame, Glow, MoonLit, PillowPart, BlanketPart, StarLit };

    public void Paint(IVectorCanvas c, RigPose pose)
    {
        var track = pose.main;
        var (night, fluff, plump) = State(track.animationName, track.time, track.duration);
        if (track.isMixing)
        {
            var (n0, f0, p0) = State(track.fromAnimationName, track.fromTime, track.fromDuration);
            night = n0 + (night - n0) * track.mix;
            fluff = f0 + (fluff - f0) * track.mix;
            plump = p0 + (plump - p0) * track.mix;
        }
        var clock = pose.time;
        var white = Color.White;
        Frame.Draw(c);
        if (night > 0.01f)
        {
            var pulse = 1f + 0.05f * MathF.Sin(clock * 2f);
            Glow.Draw(c, Vector2.Zero, MoonAt, pulse, pulse, white.WithAlpha(night));
            MoonLit.Draw(c, white.WithAlpha(night));
        }
        PillowPart.Draw(c, new Vector2(0f, 0.04f * plump), PillowAt, 1f + 0.08f * plump, 1f + 0.18f * plump, white);
        // The blanket's top edge rises when it is fluffed up for the night.
        var stretch = (0.72f + 0.22f * fluff) / 0.72f;
        BlanketPart.Draw(c, Vector2.Zero, new Vector2(0f, 0.3f), 1f, stretch, white);
        if (night > 0.01f)
        {
            for (var i = 0; i < Stars.Length; i++)
            {
                var twinkle = night * (0.6f + 0.4f * MathF.Sin(clock * 3f + i * 1.7f));
                var at = new Vector2(Stars[i].X, 0.3f + (Stars[i].Y - 0.3f) * stretch);
                StarLit.Draw(c, at, Vector2.Zero, 1f, 1f, white.WithAlpha(twinkle));
            }
        }
    }

    private static void DrawFrame(IVectorCanvas c)
    {
        PetInk.Ellipse(c, new Vector2(0f, 0.04f), 2.5f, 0.18f, Shadow);

        // Legs and posts.
        c.FillRoundedRect(new Rect(-2.2f, 0f, 0.3f, 0.6f), 0.1f, WoodEdge);
        c.FillRoundedRect(new Rect(1.9f, 0f, 0.3f, 0.6f), 0.1f, WoodEdge);
        c.FillRoundedRect(new Rect(-2.36f, 0.3f, 0.36f, 2.9f), 0.18f, WoodEdge);
        c.FillRoundedRect(new Rect(2.0f, 0.3f, 0.36f, 2.9f), 0.18f, WoodEdge);
        c.FillRoundedRect(new Rect(-2.32f, 0.34f, 0.28f, 2.82f), 0.14f, WoodDark);
        c.FillRoundedRect(new Rect(2.04f, 0.34f, 0.28f, 2.82f), 0.14f, WoodDark);
        PetInk.OutlinedCircle(c, new Vector2(-2.18f, 3.28f), 0.2f, Wood, WoodEdge, 0.04f);
        PetInk.OutlinedCircle(c, new Vector2(2.18f, 3.28f), 0.2f, Wood, WoodEdge, 0.04f);

        // Headboard with the carved moon.
        c.FillRoundedRect(new Rect(-2.1f, 0.9f, 4.2f, 2.3f), 0.6f, WoodEdge);
        c.FillGradientRoundedRect(new Rect(-2.05f, 0.95f, 4.1f, 2.2f), 0.56f, Wood, WoodDark);
        c.FillRoundedRect(new Rect(-1.8f, 2.86f, 3.6f, 0.12f), 0.06f, WoodLight);
        DrawMoon(c, false);

        // Mattress.
        c.FillRoundedRect(new Rect(-2.26f, 0.5f, 4.52f, 0.72f), 0.3f, MattressEdge);
        c.FillRoundedRect(new Rect(-2.22f, 0.54f, 4.44f, 0.64f), 0.27f, Mattress);
    }

    /// <summary>The carved moon and its two stars, dull by day or lit by night.</summary>
    private static void DrawMoon(IVectorCanvas c, bool lit)
    {
        var colour = lit ? Moon : Color.Lerp(MoonEdge, Moon, 0.35f);
        PetInk.Circle(c, MoonAt, 0.36f, MoonEdge);
        PetInk.Circle(c, MoonAt, 0.33f, colour);
        PetInk.Circle(c, MoonAt + new Vector2(0.17f, 0.1f), 0.29f, Color.Lerp(Wood, WoodDark, 0.35f));
        PetDraw.Twinkle(c, MoonAt + new Vector2(0.55f, 0.25f), lit ? 0.15f : 0.1f, colour);
        PetDraw.Twinkle(c, MoonAt + new Vector2(-0.6f, -0.15f), lit ? 0.12f : 0.08f, colour);
    }

    private static void DrawGlow(IVectorCanvas c)
    {
        PetInk.Circle(c, MoonAt, 0.75f, MoonGlow.WithAlpha(0.16f));
        PetInk.Circle(c, MoonAt, 0.55f, MoonGlow.WithAlpha(0.22f));
    }

    private static void DrawPillow(IVectorCanvas c)
    {
        PetInk.Outlined(c, PillowAt, 1.0f, 0.3f, Pillow, PillowEdge, 0.04f);
        PetInk.Ellipse(c, PillowAt + new Vector2(0f, -0.105f), 0.8f, 0.12f, PillowShade);
    }

    /// <summary>The blanket tucked in for the day: its top edge at 1.0, its foot at 0.3.</summary>
    private static void DrawBlanket(IVectorCanvas c)
    {
        const float top = 1.0f;
        c.FillRoundedRect(new Rect(-2.3f, 0.3f, 4.6f, top - 0.3f + 0.04f), 0.28f, BlanketEdge);
        c.FillGradientRoundedRect(new Rect(-2.26f, 0.34f, 4.52f, top - 0.34f), 0.25f, Blanket.Lighter(0.12f), Blanket);
        c.FillRoundedRect(new Rect(-2.26f, top - 0.24f, 4.52f, 0.22f), 0.11f, BlanketFold);
        for (var i = 0; i < Stars.Length; i++) PetDraw.Star(c, Stars[i], 0.11f, 0.05f, 5, i * 12f, BlanketFold.Darker(0.08f));
    }

    /// <summary>How dark-time the bed looks (0 day, 1 night), how fluffed the blanket is and how much the pillow bounces.</summary>
    private static (float night, float fluff, float plump) State(string? animation, float time, float duration)
    {
        var p = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 1f;
        switch (animation)
        {
            case BedRig.Sleep:
            {
                var night = PetMotion.Smooth(0.1f, 0.7f, p);
                var fluff = PetMotion.Smooth(0f, 0.45f, p) * (1f + 0.25f * MathF.Exp(-6f * p) * MathF.Sin(p * 18f));
                return (night, fluff, 0.4f * PetMotion.Bell(p, 0f, 0.4f));
            }
            case BedRig.BeforeSleep:
            {
                var night = 1f - PetMotion.Smooth(0f, 0.5f, p);
                var fluff = 1f - PetMotion.Smooth(0f, 0.4f, p);
                var plump = MathF.Exp(-4f * p) * MathF.Sin(p * 16f);
                return (night, fluff, plump);
            }
            default:
                return (0f, 0f, 0f);
        }
    }
}
