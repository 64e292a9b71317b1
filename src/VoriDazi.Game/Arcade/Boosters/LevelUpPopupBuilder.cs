/*
 * Builds the level-up popup as a tree of objects and hands back its LevelUpPopup component with
 * the fields wired. Build makes the shell, calls Option once for coins and once for the ad, then
 * registers pictures to be made ahead and leaves the panel switched off. Nothing here knows the
 * real offer: levels, price, booster and creature look are placeholders until LevelUpPopup draws
 * its offers through LevelUpOptionView.Init. The level-up message then opens the panel.
 */
using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The level-up offer on the popup shell: two offers side by side, each with its light rays, the
/// creature at the offered level, "Lv7 → Lv9", the attached booster on its glow, and the buy
/// button — the coin price on the left offer, the ad sign on the right one — and "no thanks" under them.
/// </summary>
public static class LevelUpPopupBuilder
{
    /// <summary>Over the run's display.</summary>
    public const int SortingOrder = GameplaySceneBuilder.HudOrder + 20;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = Color.Hex("#FFC93C"), GoldInk = Color.Hex("#6A3C00");

    private static readonly Sprite Fallback = new("Arcade/LevelUpFallback", 180, 180, c => c.FillRoundedRect(new Rect(4, 4, 172, 172), 40, Color.White));

    /// <summary>
    /// A picture that fails to load becomes the plain white rounded square, so the layout still
    /// stands without its art.
    /// </summary>
    private static Sprite Load(string path) => Resources.Load<Sprite>(path) ?? Fallback;

    public static LevelUpPopup Build()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<LevelUpPopup>("LevelUpCanvas", SortingOrder, Load(SpritePaths.PopupCard),
            new Vector2(960, 1240), "LEVEL UP!", 84f, 760);
        ScreenKit.Text(card, "hint", "Grow faster: pick a jump!", Centre, new Vector2(0, 440), new Vector2(760, 70), 44f, ScreenKit.TextInk, null)
            .raycastTarget = false;
        // The kind passed here picks the art, while Buy acts on the kind that LevelUpPopup later
        // gives to Init, so the two must agree: coins in optionCoins, ad in optionAds. Centres 444
        // apart and 420 wide leave a gap of 24 between the offers.
        popup.optionCoins = Option(card, "optionCoins", -222, LevelUpOption.Coins);
        popup.optionAds = Option(card, "optionAds", 222, LevelUpOption.Ads);
        popup.closeButton = ScreenKit.Button(card, "closeButton", Load(SpritePaths.NoThanks), Centre, new Vector2(0, -500), new Vector2(380, 118),
            "NO THANKS", ScreenKit.TextInk, 50f);
        // Its pictures are made as the run starts: opened over the field, it would otherwise show
        // a dozen frames of them painted shape by shape while their textures come, two a frame.
        var warmup = popup.gameObject.AddComponent<ScreenWarmup>().AddPicturesOf(panel);
        // The booster icons are added by hand because boosterIcon has no sprite until Init sets
        // one. The size matches that picture's 130 × 130, and a type without an icon is skipped.
        foreach (var type in Enum.GetValues<BoosterType>())
            if (LoadResourceController.GetIconBooster(type) is { } icon) warmup.pictures.Add((icon, new Vector2(130, 130)));
        // Only the panel goes off. LevelUpPopup stops listening in OnDisable, so switching off its
        // own object would leave it deaf to the message that opens it.
        panel.SetActive(false);
        return popup;
    }

    private static LevelUpOptionView Option(Transform card, string name, float x, LevelUpOption option)
    {
        var go = GameObject.CreateUI(name, card);
        go.rectTransform.Place(Centre, new Vector2(x, -20), new Vector2(420, 840));
        var view = go.AddComponent<LevelUpOptionView>();
        view.option = option;
        var t = go.transform;
        ScreenKit.Picture(t, "plate", Load(SpritePaths.ItemBackground(option == LevelUpOption.Coins ? "Coin" : "Ads")), Centre, new Vector2(0, 60),
            new Vector2(400, 620));
        view.effect = ScreenKit.Picture(t, "effect", Load(SpritePaths.Rays), Centre, new Vector2(0, 200), new Vector2(420, 420)).transform;
        // Without creature data avatarCharacter stays null, which Init allows for, and the offer
        // shows no creature.
        if (ScreenKit.CreatureRig() is { } data)
        {
            var rig = ScreenKit.Rig<RigFrameGraphic>(t, "avatarCharacter", data, Centre, new Vector2(0, 80), new Vector2(320, 320), 190f,
                CreatureRig.Idle, "lv2");
            // Half of the 190 given to Rig above, which makes 95; change both together.
            rig.rigOffset = new Vector2(0f, 0.5f * 190f);
            view.avatarCharacter = rig;
        }
        view.txtCurrentLevel = Level(t, "txtCurrentLevel", "Lv1", new Vector2(-110, 0), 58f);
        ScreenKit.Text(t, "arrow", "→", Centre, new Vector2(0, 0), new Vector2(80, 80), 64f, Gold, GoldInk, 6f).raycastTarget = false;
        view.txtBreakThroughLevel = Level(t, "txtBreakThroughLevel", "Lv3", new Vector2(110, 0), 72f);
        var glow = ScreenKit.Picture(t, "effectItem", Load(SpritePaths.Rays), Centre, new Vector2(0, -130), new Vector2(220, 220));
        view.effectItem = glow.gameObject;
        view.boosterIcon = ScreenKit.Picture(t, "boosterIcon", null, Centre, new Vector2(0, -130), new Vector2(130, 130));
        var sprite = option == LevelUpOption.Coins ? SpritePaths.ButtonOrange : SpritePaths.ButtonBlue;
        var edge = option == LevelUpOption.Coins ? ScreenButtonArt.OrangeEdge : ScreenButtonArt.BlueEdge;
        // The coin button gets no caption because the price label below takes that place.
        view.buyButton = ScreenKit.Button(t, "buyButton", Load(sprite), Centre, new Vector2(0, -330), new Vector2(380, 150),
            option == LevelUpOption.Ads ? "FREE" : null, edge, 62f);
        var mark = option == LevelUpOption.Coins ? SpritePaths.Coin : SpritePaths.AdSign;
        ScreenKit.Picture(view.buyButton.transform, "sign", Load(mark), Centre, new Vector2(-110, 6), new Vector2(96, 84));
        // Only the coin offer has a price label; for the ad offer txtPrice stays null and Init
        // skips it.
        if (option == LevelUpOption.Coins)
        {
            view.txtPrice = ScreenKit.Text(view.buyButton.transform, "txtPrice", "0", Centre, new Vector2(40, 8), new Vector2(200, 90), 66f,
                Color.White, edge, 7f);
            view.txtPrice.raycastTarget = false;
        }
        return view;
    }

    private static Label Level(Transform parent, string name, string text, Vector2 at, float size)
    {
        var label = ScreenKit.Text(parent, name, text, Centre, at, new Vector2(190, 90), size, Gold, GoldInk, 7f);
        label.raycastTarget = false;
        return label;
    }
}
