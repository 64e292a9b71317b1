using System.Numerics;
using VoriDazi.Game.Ads;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Builds the popups around a run on the one popup shell: in the run's scene the start offer, the
/// resume countdown, the lose popup (with the large native slot under its card), the result (with
/// a native slot), the coin gift and the coin burst that flies to the run's coin counter; in the
/// pet home and the menu the new-or-continue choice. Ad-paid buttons wear the ad sign.
/// </summary>
public static class RunPopupsBuilder
{
    // Drawing order: above the run's display and its level-up offer, stacked by how late in a run they come.
    private const int Hud = GameplaySceneBuilder.HudOrder;
    public const int GetCoinOrder = Hud + 21, LoseOrder = Hud + 22, ResultOrder = Hud + 23, StartOrder = Hud + 24, ResumeOrder = Hud + 25;

    /// <summary>The new-or-continue choice of the pet home, above its room and under its lifted coin bar.</summary>
    public const int SelectOrder = 26;

    /// <summary>The coin burst flies above every popup of the run, the run's settings too.</summary>
    public const int BurstOrder = Hud + 40;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Pill = new(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight);
    private static readonly Color Gold = Color.Hex("#FFC93C");
    private static readonly Color GoldInk = Color.Hex("#7A4A00");

    private static readonly Sprite Fallback = new("Outcome/Fallback", 180, 180, c => c.FillRoundedRect(new Rect(4, 4, 172, 172), 40, Color.White));

    private static Sprite Load(string path) => Resources.Load<Sprite>(path) ?? Fallback;

    /// <summary>The run scene's popups and coin burst; <paramref name="coinTarget"/> is the run's coin icon the coins fly into.</summary>
    public static void Build(Transform? coinTarget, Transform? expTarget)
    {
        BuildChooseStart();
        BuildResume();
        BuildLose();
        BuildResult();
        BuildGetCoin();
        BuildBurst(coinTarget, expTarget);
    }

    /// <summary>New run or continue, for the pet home and the menu.</summary>
    public static SelectGameProgressPopup BuildSelectGameProgress()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<SelectGameProgressPopup>("SelectGameProgressCanvas", SelectOrder,
            Load(SpritePaths.PopupCardSmall), new Vector2(860, 820), "PLAY", 80f, 700);
        Hint(card, "Your last run is waiting for you!", new Vector2(0, 190));
        popup.btnContinue = ScreenKit.Button(card, "btnContinue", ScreenButtonArt.ContinueOrange, Centre, new Vector2(0, 20), Pill * 0.92f,
            "CONTINUE", ScreenButtonArt.OrangeEdge, 66f);
        popup.btnNewGame = ScreenKit.Button(card, "btnNewGame", ScreenButtonArt.PlayGreen, Centre, new Vector2(0, -190), Pill * 0.92f,
            "NEW GAME", ScreenButtonArt.GreenEdge, 66f);
        popup.closeButton = CloseCross(card);
        panel.SetActive(false);
        return popup;
    }

    private static void BuildChooseStart()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<ChooseStartPopup>("ChooseStartCanvas", StartOrder, Load(SpritePaths.PopupCard),
            new Vector2(900, 1200), "START BOOST!", 78f, 700);
        Hint(card, "Jump ahead and start bigger!", new Vector2(0, 420));
        popup.effect = Rays(card, new Vector2(0, 150), 620);
        popup.avatarCharacter = Avatar(card, "avatarCharacter", new Vector2(0, -10), 210f, "lv4");
        popup.txtlevel = Big(card, "txtlevel", "Level 4", new Vector2(0, -140), 96f);
        popup.tryButton = AdButton(card, "tryButton", "TRY IT", new Vector2(0, -320));
        popup.closeButton = NoThanks(card, new Vector2(0, -480));
        panel.SetActive(false);
    }

    private static void BuildResume()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<ResumePopup>("ResumeCanvas", ResumeOrder, Load(SpritePaths.PopupCardSmall),
            new Vector2(600, 480), "GET READY!", 66f, 500);
        // Compact and high on the field: the player finds the creature and the monsters around it before play resumes.
        card.gameObject.rectTransform.anchoredPosition = new Vector2(0, 420);
        popup.txtCountDown = Big(card, "txtCountDown", "3", new Vector2(0, -40), 240f);
        panel.SetActive(false);
    }

    private static void BuildLose()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<LosePopup>("LoseCanvas", LoseOrder, Load(SpritePaths.PopupCard),
            new Vector2(880, 1000), "OH NO!", 84f, 700);
        card.gameObject.rectTransform.anchoredPosition = new Vector2(0, 300);
        Hint(card, "Watch a video to come back to life", new Vector2(0, 330));
        popup.avatarCharacter = Avatar(card, "avatarCharacter", new Vector2(0, -40), 230f, "lv1", ScreenKit.CreatureRig()?.HasAnimation("lose") == true ? "lose" : "idle");
        popup.continueButton = AdButton(card, "continueButton", "REVIVE", new Vector2(0, -210));
        popup.closeButton = NoThanks(card, new Vector2(0, -370));
        var slot = NativeAdSlotBuilder.Build<LargeNativeAds>(panel.transform, "largeNativeAds", new Vector2(0.5f, 0f), new Vector2(0, 330),
            new Vector2(960, 540));
        slot.noShowNative = false;
        panel.SetActive(false);
    }

    private static void BuildResult()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<ResultPopup>("ResultCanvas", ResultOrder, Load(SpritePaths.PopupCard),
            new Vector2(900, 1300), "RESULT", 84f, 700);
        card.gameObject.rectTransform.anchoredPosition = new Vector2(0, 230);
        popup.effect = Rays(card, new Vector2(0, 330), 520);
        popup.avatarCharacter = Avatar(card, "avatarCharacter", new Vector2(0, 205), 190f, "lv1");
        popup.txtLevel = Big(card, "txtLevel", "Level 1", new Vector2(0, 145), 84f);
        Label(card, "comboTitle", "BEST COMBO", new Vector2(-190, 55), 44f);
        popup.txtCombo = Big(card, "txtCombo", "x0", new Vector2(-190, -2), 70f);
        Label(card, "coinTitle", "COINS", new Vector2(190, 55), 44f);
        var coin = ScreenKit.Picture(card, "iconRes", Load(SpritePaths.Coin), Centre, new Vector2(110, -2), new Vector2(84, 84));
        popup.iconRes = coin.transform;
        popup.txtCurrentCoin = Big(card, "txtCurrentCoin", "10", new Vector2(170, -2), 70f, align: TextAlign.Left, width: 200);
        popup.arrow = Needle(card, new Vector2(0, -190), out _);
        popup.getCoinRewardButton = AdButton(card, "getCoinRewardButton", "", new Vector2(0, -370));
        popup.txtCoinRewardAds = RewardAmount(popup.getCoinRewardButton.transform);
        // Inside the card, left of the avatar: on the card's corner it sat over the run's settings button, and the top right
        // corner is where the lifted coin counter sits.
        popup.shareButton = ScreenKit.Button(card, "shareButton", RunPopupArt.ShareButton, new Vector2(0f, 1f), new Vector2(130, -240),
            new Vector2(130, 130));
        popup.closeButton = NoThanks(card, new Vector2(0, -530));
        // Above the banner strip, which stays with this slot.
        NativeAdSlotBuilder.Build<NativeAdHandler>(panel.transform, "nativeAdHandler", new Vector2(0.5f, 0f), new Vector2(0, 335), new Vector2(960, 250));
        panel.SetActive(false);
    }

    private static void BuildGetCoin()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<GetCoinPopup>("GetCoinCanvas", GetCoinOrder, Load(SpritePaths.PopupCard),
            new Vector2(900, 1150), "LEVEL BONUS!", 78f, 700);
        Hint(card, "Coins collected in the bonus stage", new Vector2(0, 410));
        popup.effect = Rays(card, new Vector2(0, 210), 560);
        popup.coinSprites = [Load(SpritePaths.Coin), Load(SpritePaths.CoinStack), RunPopupArt.CoinPile, RunPopupArt.CoinChest];
        popup.coinIcon = ScreenKit.Picture(card, "coinIcon", popup.coinSprites[0], Centre, new Vector2(0, 210), new Vector2(200, 200));
        popup.iconRes = popup.coinIcon.transform;
        popup.txtCurrentCoin = Big(card, "txtCurrentCoin", "0", new Vector2(0, 40), 110f);
        popup.arrow = Needle(card, new Vector2(0, -110), out _);
        popup.getCoinRewardButton = AdButton(card, "getCoinRewardButton", "", new Vector2(0, -300));
        popup.txtCoinRewardAds = RewardAmount(popup.getCoinRewardButton.transform);
        popup.closeButton = NoThanks(card, new Vector2(0, -465));
        panel.SetActive(false);
    }

    /// <summary>The coin burst of the run: pooled coin icons on a canvas above the popups, flying into the coin counter (target 0) or the experience bar (target 1).</summary>
    private static void BuildBurst(Transform? coinTarget, Transform? expTarget)
    {
        var canvas = Canvas.Create("RewardEffectCanvas", BurstOrder);
        var go = GameObject.CreateUI("RewardEffect", canvas.transform);
        go.rectTransform.Stretch();
        var effect = go.AddComponent<RewardEffect>();
        effect.canvas = canvas;
        var holder = GameObject.CreateUI("holderCoin", go.transform);
        holder.rectTransform.Stretch();
        effect.holderCoin = holder.transform;
        var coin = Load(SpritePaths.Coin);
        effect.coinTemplate = new Template("RewardCoin", parent =>
        {
            var icon = GameObject.CreateUI("rewardCoin", parent);
            icon.rectTransform.sizeDelta = new Vector2(84, 84);
            var image = icon.AddComponent<Image>();
            image.sprite = coin;
            image.raycastTarget = false;
            return icon;
        });
        effect.sprites = [coin, RunPopupArt.ExpStar];
        var targets = new List<Transform>();
        if (coinTarget is not null) targets.Add(coinTarget);
        if (expTarget is not null) targets.Add(expTarget);
        effect.targets = targets.ToArray();
    }

    // ---- pieces ----

    private static void Hint(Transform card, string text, Vector2 at) =>
        ScreenKit.Text(card, "hint", text, Centre, at, new Vector2(760, 70), 42f, ScreenKit.TextInk, null).raycastTarget = false;

    private static void Label(Transform card, string name, string text, Vector2 at, float size) =>
        ScreenKit.Text(card, name, text, Centre, at, new Vector2(340, 60), size, ScreenKit.TextInk.WithAlpha(0.75f), null).raycastTarget = false;

    private static Label Big(Transform card, string name, string text, Vector2 at, float size, TextAlign align = TextAlign.Center,
        float width = 700)
    {
        var label = ScreenKit.Text(card, name, text, Centre, at + (align == TextAlign.Left ? new Vector2(width / 2, 0) : Vector2.Zero),
            new Vector2(width, size * 1.25f), size, Gold, GoldInk, 8f, align);
        label.raycastTarget = false;
        return label;
    }

    private static Transform Rays(Transform card, Vector2 at, float size) =>
        ScreenKit.Picture(card, "effect", Load(SpritePaths.Rays), Centre, at, new Vector2(size, size)).transform;

    private static RigGraphic? Avatar(Transform card, string name, Vector2 foot, float pixelsPerUnit, string skin, string animation = "idle")
    {
        if (ScreenKit.CreatureRig() is not { } data) return null;
        var rig = ScreenKit.Rig<RigFrameGraphic>(card, name, data, Centre, foot, new Vector2(420, 420), pixelsPerUnit, animation, skin);
        rig.rigOffset = new Vector2(0f, 0.5f * pixelsPerUnit);
        return rig;
    }

    private static Button AdButton(Transform card, string name, string text, Vector2 at)
    {
        var button = ScreenKit.Button(card, name, Load(SpritePaths.ButtonBlue), Centre, at, new Vector2(560, 170), text, ScreenButtonArt.BlueEdge, 70f);
        ScreenKit.Picture(button.transform, "adSign", Load(SpritePaths.AdSign), Centre, new Vector2(-185, 6), new Vector2(110, 96));
        return button;
    }

    /// <summary>The multiplied amount on an ad button, after a coin.</summary>
    private static Label RewardAmount(Transform button)
    {
        ScreenKit.Picture(button, "coin", Load(SpritePaths.Coin), Centre, new Vector2(-60, 8), new Vector2(80, 80));
        var label = ScreenKit.Text(button, "txtCoinRewardAds", "0", Centre, new Vector2(90, 8), new Vector2(240, 100), 72f, Color.White,
            ScreenButtonArt.BlueEdge, 7f, TextAlign.Left);
        label.raycastTarget = false;
        return label;
    }

    private static RectTransform Needle(Transform card, Vector2 at, out Image bar)
    {
        bar = ScreenKit.Picture(card, "multiplierBar", RunPopupArt.MultiplierBar, Centre, at, new Vector2(RunPopupArt.BarWidth, RunPopupArt.BarHeight));
        // The needle's anchored x is its reading: the bar's middle is 0, its ends ±385.
        var arrow = ScreenKit.Picture(bar.transform, "arrow", RunPopupArt.Needle, Centre, new Vector2(-RewardNeedle.Sweep, 56),
            new Vector2(RunPopupArt.NeedleWidth, RunPopupArt.NeedleHeight));
        return arrow.rectTransform;
    }

    private static Button NoThanks(Transform card, Vector2 at) =>
        ScreenKit.Button(card, "closeButton", Load(SpritePaths.NoThanks), Centre, at, new Vector2(380, 118), "NO THANKS", ScreenKit.TextInk, 50f);

    private static Button CloseCross(Transform card) =>
        ScreenKit.Button(card, "closeButton", Load(SpritePaths.Close), new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120));
}
