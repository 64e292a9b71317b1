using System.Numerics;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Ads;

/// <summary>
/// Builds a native ad slot with every part wired: a cream card (shown only with an ad), the main
/// image, icon, "Ad" tag, headline, rating and price, body, the call-to-action button and the
/// ad-choices logo, plus a quiet "loading" line while it waits. A tall slot puts the image on top;
/// a wide one puts it on the left. Screens place the slot and set its ad-unit id.
/// </summary>
public static class NativeAdSlotBuilder
{
    private static readonly Color Ink = Color.Hex("#3B2A4A");
    private static readonly Color CtaGreen = Color.Hex("#5BD75B");
    private static readonly Color Gold = Color.Hex("#FFC93C");

    /// <summary>The call-to-action button face.</summary>
    public static readonly Sprite Button = new("Ads/NativeButton", 240, 100, c =>
    {
        c.FillRoundedRect(new Rect(0, 0, 240, 92), 44, CtaGreen.Darker(0.45f));
        c.FillRoundedRect(new Rect(3, 3, 234, 86), 41, CtaGreen.Darker(0.2f));
        c.FillGradientRoundedRect(new Rect(3, 12, 234, 85), 41, CtaGreen.Lighter(0.2f), CtaGreen);
        c.FillRoundedRect(new Rect(20, 62, 200, 24), 12, new Color(1, 1, 1, 0.35f));
    });

    public static readonly Sprite Tag = new("Ads/NativeTag", 64, 40, c => c.FillRoundedRect(new Rect(0, 0, 64, 40), 10, Gold));

    /// <summary>Builds a slot of the given kind under <paramref name="parent"/>, placed by its centre.</summary>
    public static T Build<T>(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string adUnitId = "voridazi/native")
        where T : NativeAdComponent, new()
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        var slot = go.AddComponent<T>();
        go.AddComponent<ClickNative>();
        slot.NativeAdIdAndroid = adUnitId;
        slot.NativeAdIdIos = adUnitId;

        var card = GameObject.CreateUI("backGround", go.transform);
        card.rectTransform.Stretch();
        var background = card.AddComponent<NativeAdCard>();
        slot.backGround = background;

        slot.adLoading = Text(go.transform, "adLoading", "Sponsored content is on its way", new Rect(-size.X / 2, -30, size.X, 60), 34,
            Ink.WithAlpha(0.45f)).gameObject;

        var loaded = GameObject.CreateUI("adLoaded", go.transform);
        loaded.rectTransform.Stretch();
        slot.adLoaded = loaded;
        var t = loaded.transform;
        var pad = 34f;
        var tall = size.Y >= size.X * 0.6f;

        Rect image, info;
        if (tall)
        {
            var h = MathF.Min(size.Y * 0.5f, (size.X - 2 * pad) / 1.91f);
            image = new Rect(-size.X / 2 + pad, size.Y / 2 - pad - h, size.X - 2 * pad, h);
            info = new Rect(-size.X / 2 + pad, -size.Y / 2 + pad, size.X - 2 * pad, size.Y - 3 * pad - h);
        }
        else
        {
            var w = MathF.Min(size.X * 0.38f, (size.Y - 2 * pad) * 1.91f);
            image = new Rect(-size.X / 2 + pad, -size.Y / 2 + pad, w, size.Y - 2 * pad);
            info = new Rect(image.xMax + pad, -size.Y / 2 + pad, size.X - w - 3 * pad, size.Y - 2 * pad);
        }
        slot.adMainTexture = Picture(t, "adMainTexture", null, image);
        slot.adMainTexture.preserveAspect = true;

        var iconSize = MathF.Min(150f, info.height * 0.42f);
        var icon = new Rect(info.x, info.yMax - iconSize, iconSize, iconSize);
        slot.adIconTexture = Picture(t, "adIconTexture", null, icon);
        slot.adIconTexture.preserveAspect = true;

        var textX = icon.xMax + 20;
        var textW = info.xMax - textX;
        Picture(t, "adTag", Tag, new Rect(textX, icon.yMax - 40, 64, 40));
        Text(t, "adTagLabel", "Ad", new Rect(textX, icon.yMax - 40, 64, 40), 28, Ink);
        // The headline keeps clear of the ad-choices logo in the top right corner.
        var headlineW = MathF.Min(textW - 76, size.X / 2 - 70 - (textX + 76));
        slot.adHeadline = Text(t, "adHeadline", "", new Rect(textX + 76, icon.yMax - 44, headlineW, 48), 40, Ink, TextAlign.Left);
        slot.ratingAndPrice = Text(t, "ratingAndPrice", "", new Rect(textX, icon.yMax - 96, textW, 40), 32, Ink.WithAlpha(0.65f), TextAlign.Left);

        var ctaHeight = MathF.Min(100f, info.height * 0.3f);
        var cta = new Rect(info.xMax - 300, info.y, 300, ctaHeight);
        var body = new Rect(info.x, cta.yMax + 10, info.width, icon.y - cta.yMax - 20);
        if (!tall) body = new Rect(textX, cta.yMax + 8, textW, icon.yMax - 104 - cta.yMax - 8);
        slot.adBodyText = Text(t, "adBodyText", "", body, 32, Ink.WithAlpha(0.8f), TextAlign.Left);
        slot.adBodyText.wordWrap = true;
        slot.adBodyText.autoSize = true;

        Picture(t, "adCallToActionButton", Button, cta);
        slot.adCallToAction = Text(t, "adCallToAction", "", new Rect(cta.x, cta.y + 6, cta.width, cta.height - 6), 40, Color.White);
        slot.adCallToAction.outlineColor = CtaGreen.Darker(0.5f);
        slot.adCallToAction.outlineThickness = 5f;

        slot.infoIcon = Picture(t, "infoIcon", null, new Rect(size.X / 2 - 62, size.Y / 2 - 62, 44, 44));
        return slot;
    }

    // The slot's parts are laid out as rectangles about its centre.
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static Image Picture(Transform parent, string name, Sprite? sprite, Rect rect) =>
        ScreenKit.Picture(parent, name, sprite, Centre, rect.center, rect.size);

    private static Label Text(Transform parent, string name, string text, Rect rect, float size, Color color, TextAlign align = TextAlign.Center) =>
        ScreenKit.Text(parent, name, text, Centre, rect.center, rect.size, size, color, outline: null, align: align, shrinkTo: 0.6f);
}
