/*
 * Creates the whole card in code on each call of Build. ScreenKit.PopupShell supplies the popup,
 * its panel and the card; the pieces are then hung on the card, and those the popup works with
 * afterwards are stored in its fields. Most positions are measured from the card's top centre, so
 * a more negative y lies further down. BuildNameField wires the typing area, and the private Text
 * helper makes the card's plain labels.
 */
using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Builds the share card for the run's scene: light rays behind the creature, the level in big
/// letters, the percent line, the best combo, the name field, and the share button with its coin
/// promise. The result popup opens it with "Popup.ShowSharePopup".
/// </summary>
public static class SharePopupBuilder
{
    public const int SortingOrder = 40;

    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Can give null: the card and button art then fall back to SettingsArt.Row, while the rays and
    /// the coin pass the null on to ScreenKit.Picture.
    /// </summary>
    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    public static SharePopup Build()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<SharePopup>("ShareCanvas", SortingOrder,
            Load(SpritePaths.PopupCard) ?? SettingsArt.Row, new Vector2(900, 1320), "MY SCORE", 80f, 700);

        // Made before the avatar so that it comes earlier among the card's children and is drawn
        // behind the creature.
        var rays = ScreenKit.Picture(card, "effect", Load(SpritePaths.Rays), Top, new Vector2(0, -400), new Vector2(560, 560));
        rays.color = new Color(1f, 0.93f, 0.6f, 0.8f);
        popup.effect = rays.transform;
        // Without a creature rig no avatar is made and popup.avatar is not assigned here, so its
        // users must allow for that.
        if (ScreenKit.CreatureRig() is { } creature)
        {
            var avatar = ScreenKit.Rig(card, "avatar", creature, Top, new Vector2(0, -610), new Vector2(380, 380), 210f, "idle", "lv1");
            // Raises the rig by half of the 210 passed to Rig above, 105 units; change both
            // numbers together.
            avatar.rigOffset = new Vector2(0f, 0.5f * 210f);
            popup.avatar = avatar;
        }
        popup.txtLevel = Text(card, "txtLevel", "Level 1", -690, new Vector2(700, 120), 96f, Color.White, ScreenButtonArt.PurpleEdge, 8f);
        popup.txtContent = Text(card, "txtContent", "", -790, new Vector2(760, 70), 46f, ScreenKit.TextInk, Color.White, 0f);

        // The Text helper centres its label at x 0, so the title is moved left here and the count
        // right below, to share one row.
        Text(card, "comboTitle", "BEST COMBO", -880, new Vector2(400, 70), 48f, ScreenKit.TextInk, Color.White, 0f).rectTransform.anchoredPosition =
            new Vector2(-120, -880);
        popup.txtCombo = Text(card, "txtCombo", "x0", -875, new Vector2(260, 90), 56f, Color.Hex("#FF7A2F"), Color.White, 6f);
        popup.txtCombo.rectTransform.anchoredPosition = new Vector2(190, -875);

        BuildNameField(popup, card);

        // The button and coin are children of this group and follow its visibility; the promise
        // line hangs on the card itself and has to be switched separately.
        var share = GameObject.CreateUI("shareGroup", card);
        share.rectTransform.Place(Top, new Vector2(0, -1150), new Vector2(560, 180), Centre);
        popup.shareGroup = share;
        popup.shareButton = ScreenKit.Button(share.transform, "shareButton", Load(SpritePaths.ButtonBlue) ?? SettingsArt.Row, Centre,
            Vector2.Zero, new Vector2(ScreenButtonArt.PillWidth * 0.85f, ScreenButtonArt.PillHeight * 0.85f), "SHARE", ScreenButtonArt.BlueEdge, 70f);
        // The coin promise: a coin with +20 on the button's corner, and a ribbon above it.
        var coin = ScreenKit.Picture(share.transform, "boxGetCoin", Load(SpritePaths.Coin), Centre, new Vector2(235, 55), new Vector2(96, 96));
        // Built from the same constant as the promise line, so both show one amount.
        ScreenKit.Text(coin.transform, "reward", "+" + SharePopup.ShareReward, Centre, new Vector2(0, -52), new Vector2(120, 50), 40f,
            Color.White, Color.Hex("#B87800"), 5f).raycastTarget = false;
        popup.boxGetCoin = coin.gameObject;
        var promise = ScreenKit.Text(card, "boxGetCointOpenShare", "Share to get " + SharePopup.ShareReward + " coins!", Top,
            new Vector2(0, -1040), new Vector2(700, 60), 42f, Color.Hex("#2E8B3A"), Color.White, 4f);
        promise.raycastTarget = false;
        popup.boxGetCointOpenShare = promise.gameObject;

        popup.closeButton = ScreenKit.CloseButton(card);
        // Hidden only once everything is attached; the caller receives a finished popup that still
        // has to be shown.
        panel.SetActive(false);
        return popup;
    }

    /// <summary>The name field: a plate that takes the tap, the typed name (plain text), a hint while empty and a glow while typing.</summary>
    private static void BuildNameField(SharePopup popup, Transform card)
    {
        var plate = ScreenKit.Picture(card, "inputName", SettingsArt.Row, Top, new Vector2(0, -965), new Vector2(640, 110), takesTouches: true);
        // Twelve units larger than the 640 by 110 plate each way, which leaves a 6-unit rim
        // showing on every side.
        var glow = ScreenKit.Picture(plate.transform, "placeholder", null, Centre, Vector2.Zero, new Vector2(652, 122));
        glow.color = new Color(0.36f, 0.84f, 0.36f, 0.35f);
        glow.transform.SetAsFirstSibling();
        // Not to be confused with field.placeholder below: the popup's placeholder is the glow,
        // the field's is the hint text.
        popup.placeholder = glow.gameObject;
        var typed = ScreenKit.Text(plate.transform, "text", "", Centre, new Vector2(0, 4), new Vector2(560, 80), 50f, ScreenKit.TextInk,
            Color.White, 0f);
        // Markup typed into the name stays visible as plain characters.
        typed.richText = false;
        typed.autoSize = false;
        // Lets the tap reach the plate underneath, which carries the InputField.
        typed.raycastTarget = false;
        var hint = ScreenKit.Text(plate.transform, "hint", "Tap to type your name", Centre, new Vector2(0, 4), new Vector2(560, 80), 44f,
            ScreenKit.TextInk.WithAlpha(0.45f), Color.White, 0f);
        hint.raycastTarget = false;
        var field = plate.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = hint;
        field.targetGraphic = plate;
        field.tintTransition = false;
        popup.inputName = field;
    }

    /// <summary>
    /// Makes a label anchored to the card's top centre that ignores touches; callers needing
    /// another x overwrite anchoredPosition afterwards.
    /// </summary>
    private static Label Text(Transform card, string name, string text, float y, Vector2 size, float fontSize, Color color, Color outline,
        float outlineThickness)
    {
        var label = ScreenKit.Text(card, name, text, Top, new Vector2(0, y), size, fontSize, color, outline, outlineThickness);
        label.raycastTarget = false;
        return label;
    }
}
