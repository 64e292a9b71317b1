/*
 * Turns the state of a simulated ad into canvas calls, one complete drawing per call. Both public
 * methods reset the canvas transform and tint, draw in frame space (origin at the centre, y up,
 * 1080 by 1920) and put the caller's values back. The full-screen path asks the AdOverlay, with
 * the caller's clock value, which buttons, countdown and reward state to show, and changes nothing
 * in it. Layout runs from the card downwards: picture, icon, text and call to action are each
 * placed relative to a rectangle computed earlier. The state kept between calls is the cache of
 * wrapped body lines.
 */
using System.Numerics;
using VoriDazi.Engine;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Content;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// Draws the simulated ads above every canvas of the game, in frame space: the full-screen ad
/// ("Advertisement", the house ad's picture, icon, headline, rating, body and call to action, the
/// countdown, the close and skip buttons, the reward bar) and the banner strip at the bottom of
/// the frame. Wrapped body lines are measured once per ad and kept.
/// </summary>
public sealed class AdOverlayPainter
{
    private const float FrameW = 1080f, FrameH = 1920f;
    private static readonly Color Cream = Color.Hex("#FFF8EE");
    private static readonly Color Ink = ArtKit.Ink;
    private static readonly Color Gold = Color.Hex("#FFC93C");
    private static readonly Color GoldEdge = Color.Hex("#E0A100");
    private static readonly Color Night = Color.Hex("#1A1026");

    /// <summary>
    /// Keyed by text size and width as well as the ad, because either one changes where lines
    /// break. Entries are added by Lines and not removed here.
    /// </summary>
    private readonly Dictionary<(HouseAd, float, float), string[]> _lines = new();

    /// <summary>The banner's height in reference pixels (the space the game keeps free under it).</summary>
    public const float BannerHeight = BannerPanel.Height;

    /// <summary>
    /// Pass the same clock value that the overlay's pointer handling gets, so the buttons drawn
    /// match the buttons that respond.
    /// </summary>
    public void DrawOverlay(IVectorCanvas c, AdOverlay overlay, double now)
    {
        // The caller may be in the middle of a moved, scaled or faded drawing. Without the reset
        // the ad would inherit that, and its buttons would no longer sit at the positions
        // AdOverlay tests taps against.
        var saved = c.Transform;
        var savedTint = c.Tint;
        c.Transform = Matrix3x2.Identity;
        c.Tint = Color.White;
        try
        {
            DrawFullScreen(c, overlay, now);
        }
        finally
        {
            // Restored in a finally block, so an exception while drawing does not leave the caller
            // with the identity transform and white tint.
            c.Transform = saved;
            c.Tint = savedTint;
        }
    }

    public void DrawBanner(IVectorCanvas c, HouseAd ad, BannerPosition position)
    {
        var saved = c.Transform;
        var savedTint = c.Tint;
        c.Transform = Matrix3x2.Identity;
        c.Tint = Color.White;
        try
        {
            // This is the strip's lower edge, as y points up: a top banner starts its own height
            // below 960, and any other position starts at -960.
            var y = position == BannerPosition.Top ? FrameH * 0.5f - BannerHeight : -FrameH * 0.5f;
            Banner(c, ad, new Rect(-FrameW * 0.5f, y, FrameW, BannerHeight));
        }
        finally
        {
            c.Transform = saved;
            c.Tint = savedTint;
        }
    }

    private void DrawFullScreen(IVectorCanvas c, AdOverlay o, double now)
    {
        var ad = o.ad;
        var frame = new Rect(-FrameW * 0.5f, -FrameH * 0.5f, FrameW, FrameH);
        c.FillGradientRect(frame, ad.accent.Darker(0.5f), Night);
        c.FillCircle(new Vector2(-380, 640), 260, ad.accent.WithAlpha(0.12f));
        c.FillCircle(new Vector2(420, -520), 320, ad.accent.WithAlpha(0.10f));

        // "Advertisement" at the top, between the skip and the close buttons.
        var pill = Rect.FromCenter(new Vector2(0, AdOverlay.CloseCentre.Y), new Vector2(380, 70));
        // The pill spans x -190 to 190 at the buttons' height. The close button's circle begins at
        // 388 and the skip button's ends at -388, so they stay clear of each other.
        c.FillRoundedRect(pill, 35, Color.White.WithAlpha(0.16f));
        c.DrawText("Advertisement", pill.center, 36, Color.White.WithAlpha(0.92f), TextAlign.Center);

        // The card.
        var card = new Rect(-470, -520, 940, 1220);
        ArtKit.ShadowRect(c, card, 52, 16, 0.4f);
        c.FillRoundedRect(card, 52, Cream);
        // Measured down from the card's top edge: the card reaches y 700, so the picture fills 200
        // to 670 with a margin of 30 above and at both sides.
        var image = new Rect(card.x + 30, card.yMax - 30 - 470, card.width - 60, 470);
        // Drawn before the picture and 6 larger on each side, so what remains visible is a tinted
        // border.
        c.FillRoundedRect(ArtKit.Grow(image, 6), 30, ad.accent.Lighter(0.3f));
        c.PushClip(image);
        c.DrawSprite(ad.mainImage, image, Color.White);
        c.PopClip();

        // Hangs below the picture: its lower edge is 200 - 200 = 0 and its top 190. Headline,
        // rating and body are positioned from this rectangle, so moving it moves them too.
        var icon = new Rect(card.x + 40, image.y - 200, 190, 190);
        ArtKit.ShadowRect(c, icon, 44, 8, 0.3f);
        c.DrawSprite(ad.icon, icon, Color.White);
        var textX = icon.xMax + 30;
        c.DrawText(ad.headline, new Vector2(textX, icon.yMax - 62), 54, Ink, TextAlign.Left);
        Rating(c, new Vector2(textX, icon.yMax - 140), ad);

        // The size given here must match the size the lines are drawn with below, or the measured
        // width no longer fits the text. The width is 940 - 120 = 820.
        var lines = Lines(c, ad, 40f, card.width - 120);
        // Lines step down from y -80 by 54. The fourth lands at -242, above the call to action,
        // whose top edge is at -320.
        var lineY = icon.y - 80;
        foreach (var line in lines)
        {
            c.DrawText(line, new Vector2(0, lineY), 40, Ink.WithAlpha(0.82f), TextAlign.Center);
            lineY -= 54;
        }

        var cta = Rect.FromCenter(new Vector2(0, card.y + 125), new Vector2(640, 150));
        ArtKit.ShadowRect(c, cta, 70, 10, 0.3f);
        ArtKit.Button(c, cta, ad.accent, ad.accent.Darker(0.45f), 70);
        c.DrawText(ad.callToAction, cta.center + new Vector2(0, 10), 64, Color.White, TextAlign.Center, 6, ad.accent.Darker(0.5f));

        // Countdown and buttons, then the reward bar of a rewarded video.
        if (o.CloseAvailable(now)) CloseButton(c, AdOverlay.CloseCentre);
        else Countdown(c, AdOverlay.CloseCentre, o.SecondsLeft(now), o.Progress(now));
        // A rewarded video that is still playing shows both the countdown on the right and this
        // button on the left. Once the reward is earned, the close button replaces the countdown
        // and this one disappears. Other formats have no skip button.
        if (o.SkipAvailable(now)) SkipButton(c, AdOverlay.SkipCentre);

        if (o.kind == AdOverlayKind.Rewarded) RewardBar(c, o, now);
        else
        {
            var hint = o.kind == AdOverlayKind.AppOpen ? "Continue to VoriDazi" : "A game from the VoriDazi studio";
            // Uses the space below the card that the reward bar takes for rewarded videos, so the
            // two must stay alternatives.
            c.DrawText(hint, new Vector2(0, -680), 40, Color.White.WithAlpha(0.75f), TextAlign.Center);
        }
    }

    /// <summary>
    /// A negative rating counts as no rating: the price takes its place, or "New" when the price is
    /// empty too.
    /// </summary>
    private static void Rating(IVectorCanvas c, Vector2 at, HouseAd ad)
    {
        var x = at.X;
        if (ad.rating >= 0)
        {
            for (var i = 0; i < 5; i++)
            {
                // Each star is full, pale or grey, with cuts at a quarter and three quarters. For
                // the fifth star (i = 4), a rating of 4.8 gives full gold, 4.3 pale gold and 4.2
                // grey.
                var fill = ad.rating >= i + 0.75 ? Gold : ad.rating >= i + 0.25 ? Gold.Lighter(0.55f) : Color.Hex("#E4DCEB");
                ArtKit.FillStar(c, new Vector2(x + 22, at.Y), 22, 10, 5, fill, GoldEdge, 3f);
                x += 50;
            }
            c.DrawText(NativeAdText.RatingAndPrice(ad.rating, ad.price), new Vector2(x + 10, at.Y), 36, Ink.WithAlpha(0.7f), TextAlign.Left);
        }
        else if (ad.price.Length > 0)
        {
            c.DrawText(ad.price, new Vector2(x, at.Y), 36, Ink.WithAlpha(0.7f), TextAlign.Left);
        }
        else
        {
            c.DrawText("New", new Vector2(x, at.Y), 36, ad.accent.Darker(0.3f), TextAlign.Left);
        }
    }

    private void RewardBar(IVectorCanvas c, AdOverlay o, double now)
    {
        var track = Rect.FromCenter(new Vector2(0, -640), new Vector2(880, 40));
        if (o.RewardEarned(now))
        {
            // The ribbon covers y -735 to -605, the area of both the bar and its caption, so the
            // early return keeps those from being drawn with it.
            var ribbon = Rect.FromCenter(new Vector2(0, -670), new Vector2(720, 130));
            ArtKit.ShadowRect(c, ribbon, 65, 10, 0.35f);
            ArtKit.Panel(c, ribbon, 65, Gold.Lighter(0.3f), Gold, GoldEdge, 6f);
            ArtKit.FillStar(c, new Vector2(ribbon.x + 70, ribbon.center.Y), 34, 15, 5, Color.White, GoldEdge, 4f);
            ArtKit.FillStar(c, new Vector2(ribbon.xMax - 70, ribbon.center.Y), 34, 15, 5, Color.White, GoldEdge, 4f);
            c.DrawText("Reward earned", ribbon.center + new Vector2(0, 4), 58, Color.White, TextAlign.Center, 6, Color.Hex("#9A5B00"));
            return;
        }
        c.FillRoundedRect(ArtKit.Grow(track, 5), 25, Color.Black.WithAlpha(0.35f));
        c.FillRoundedRect(track, 20, Color.White.WithAlpha(0.18f));
        var p = o.Progress(now);
        // The fill is at least as wide as it is high, so its round ends of radius 20 keep their
        // shape: at 2 % the width would be 17.6 and becomes 40. Up to 1 % nothing is drawn.
        if (p > 0.01f) c.FillRoundedRect(new Rect(track.x, track.y, MathF.Max(track.height, track.width * p), track.height), 20, Gold);
        var left = o.SecondsLeft(now);
        // The seconds are rounded up, so 0.2 s left still reads as 1 second.
        c.DrawText(left == 1 ? "Reward in 1 second" : $"Reward in {left} seconds", new Vector2(0, -720), 40,
            Color.White.WithAlpha(0.85f), TextAlign.Center);
    }

    private static void Countdown(IVectorCanvas c, Vector2 centre, int seconds, float progress)
    {
        c.FillCircle(centre, AdOverlay.ButtonRadius, Color.Black.WithAlpha(0.45f));
        c.StrokeCircle(centre, AdOverlay.ButtonRadius - 8, 6, Color.White.WithAlpha(0.25f));
        // Starts at 90 degrees and sweeps 360 degrees times the progress, so a quarter of the wait
        // runs from 90 to 0.
        if (progress > 0.001f) c.StrokeArc(centre, AdOverlay.ButtonRadius - 8, 90f, 90f - 360f * progress, 6, Color.White);
        c.DrawText(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), centre + new Vector2(0, 2), 50, Color.White,
            TextAlign.Center);
    }

    private static void CloseButton(IVectorCanvas c, Vector2 centre)
    {
        ArtKit.ShadowEllipse(c, centre + new Vector2(0, -48), 50, 14, 0.35f);
        c.FillCircle(centre, AdOverlay.ButtonRadius, Ink);
        // The white disc is 6 smaller and raised by 3, which leaves a dark rim 3 thick at the top
        // and 9 at the bottom, like a raised key.
        c.FillCircle(centre + new Vector2(0, 3), AdOverlay.ButtonRadius - 6, Color.White);
        Cross(c, centre + new Vector2(0, 3), 24, 11, Ink);
    }

    private static void SkipButton(IVectorCanvas c, Vector2 centre)
    {
        // The drawn disc is smaller than the area that takes the tap, which AdOverlay derives from
        // ButtonRadius (62 * 1.2 = 74.4).
        c.FillCircle(centre, 46, Color.Black.WithAlpha(0.4f));
        Cross(c, centre, 16, 6, Color.White.WithAlpha(0.8f));
        c.DrawText("Skip (no reward)", centre + new Vector2(-40, -80), 28, Color.White.WithAlpha(0.6f), TextAlign.Left);
    }

    private static void Cross(IVectorCanvas c, Vector2 centre, float half, float thickness, Color color)
    {
        c.Line(centre + new Vector2(-half, -half), centre + new Vector2(half, half), thickness, color);
        c.Line(centre + new Vector2(-half, half), centre + new Vector2(half, -half), thickness, color);
        // Discs as wide as the strokes round off the four ends.
        c.FillCircle(centre + new Vector2(-half, -half), thickness * 0.5f, color);
        c.FillCircle(centre + new Vector2(half, half), thickness * 0.5f, color);
        c.FillCircle(centre + new Vector2(-half, half), thickness * 0.5f, color);
        c.FillCircle(centre + new Vector2(half, -half), thickness * 0.5f, color);
    }

    private static void Banner(IVectorCanvas c, HouseAd ad, Rect r)
    {
        c.FillRect(new Rect(r.x, r.yMax - 4, r.width, 4), Ink.WithAlpha(0.25f));
        // Stops 4 short of the top, where the edge line was just drawn, so it does not paint over
        // it.
        c.FillGradientRect(new Rect(r.x, r.y, r.width, r.height - 4), Color.White, Color.Hex("#F1ECF6"));
        var icon = new Rect(r.x + 24, r.y + 20, r.height - 40, r.height - 40);
        c.DrawSprite(ad.icon, icon, Color.White);
        var tag = new Rect(icon.xMax + 20, r.yMax - 58, 64, 38);
        c.FillRoundedRect(tag, 10, Gold);
        c.DrawText("Ad", tag.center, 28, Ink, TextAlign.Center);
        c.DrawText(ad.headline, new Vector2(tag.xMax + 16, tag.center.Y), 40, Ink, TextAlign.Left);
        // Falls back to a fixed text when the rating and price give null or an empty string.
        c.DrawText(NativeAdText.RatingAndPrice(ad.rating, ad.price) is { Length: > 0 } rp ? rp : "Free to play",
            new Vector2(icon.xMax + 22, r.y + 46), 32, Ink.WithAlpha(0.6f), TextAlign.Left);
        var cta = new Rect(r.xMax - 270, r.y + 30, 240, r.height - 60);
        ArtKit.Button(c, cta, ad.accent, ad.accent.Darker(0.45f), 40);
        c.DrawText(ad.callToAction, cta.center + new Vector2(0, 5), 36, Color.White, TextAlign.Center, 4, ad.accent.Darker(0.5f));
    }

    /// <summary>The body wrapped into lines of the width (measured once per ad).</summary>
    private string[] Lines(IVectorCanvas c, HouseAd ad, float size, float width)
    {
        if (_lines.TryGetValue((ad, size, width), out var cached)) return cached;
        var lines = new List<string>();
        var current = "";
        foreach (var word in ad.body.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            // Breaks before the word that would overflow. The check for a non-empty line lets a
            // single word wider than the limit stand on its own line, unsplit, without an empty
            // line before it.
            if (current.Length > 0 && c.MeasureText(candidate, size).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else current = candidate;
        }
        // Adds the last, unfinished line. A body without words yields an empty array, which is
        // cached like any other result.
        if (current.Length > 0) lines.Add(current);
        var result = lines.ToArray();
        _lines[(ad, size, width)] = result;
        return result;
    }
}
