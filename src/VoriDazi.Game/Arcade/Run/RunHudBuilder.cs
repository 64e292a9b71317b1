/*
 * Creates the run's display objects under one canvas root and hands them to the run through fields
 * of GameplayUI and LevelBonusUI. Build is the only entry point: it makes the shared widgets
 * through the private helpers and stores the references it gets back. The class keeps no state of
 * its own beyond fixed anchors and colours, so whatever moves later (fills, texts, icons,
 * visibility) is changed through those fields. The normal header is built before the bonus header,
 * and the two are linked at the end.
 */
using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Lays out the run's heads-up display on its canvas: the pause button top left and the purse top
/// right; under them the experience bar between the current and the next avatar (the bonus stage's
/// countdown takes its place); below, the combo box on the left and the shield and max-level
/// timers on the right; and down the right edge the seven booster buttons, each with the ad sign,
/// hidden until offered. The field itself stays clear for the finger.
/// </summary>
public static class RunHudBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: (0, 1) is the top left corner,
    /// so a negative y offset moves down from the top edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Centre = new(0.5f, 0.5f);
    private static readonly Color Gold = Color.Hex("#FFC93C"), GoldInk = Color.Hex("#6A3C00"), Ink = Color.Hex("#24163A");

    /// <summary>
    /// The result may be null when there is no sprite at the path; callers either pass the null on
    /// or choose a fallback.
    /// </summary>
    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>
    /// Call once per root: every call creates a complete new set of objects and overwrites the
    /// references in ui, leaving the earlier set on the canvas with nothing in ui pointing to it.
    /// </summary>
    public static void Build(GameplayUI ui, Transform root)
    {
        ui.pauseButton = ScreenKit.Button(root, "pauseButton", ScreenButtonArt.Settings, new Vector2(0f, 1f), new Vector2(110, -104),
            new Vector2(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize));

        var normal = GameObject.CreateUI("normalPlayView", root);
        normal.rectTransform.Place(Top, new Vector2(0, -262), new Vector2(1040, 150));
        ScreenKit.Picture(normal.transform, "levelTrack", Load(SpritePaths.ExpBarTrack), Centre, Vector2.Zero, new Vector2(640, 64));
        ui.levelFill = Filled(normal.transform, "levelFill", Load(SpritePaths.ExpBarFill), Vector2.Zero, new Vector2(640, 64), FillMethod.Horizontal);
        // Filled hands the image back full, so the experience bar is emptied here to agree with
        // the "0 XP" text.
        ui.levelFill.fillAmount = 0f;
        ui.txtCurrentExp = ScreenKit.Text(normal.transform, "txtCurrentExp", "0 XP", Centre, new Vector2(0, 2), new Vector2(560, 56), 42f,
            Color.White, Ink, 5f);
        // Display text must not take touches, or it would catch a finger meant for what lies
        // beneath.
        ui.txtCurrentExp.raycastTarget = false;
        // The avatars clear the bar: the 640 wide track ends 320 from the middle, while a 150 wide
        // ring centred at 400 begins at 325.
        ui.currentPlayerLevelIcon = Avatar(normal.transform, "currentPlayerLevelIcon", -400);
        ui.nextPlayerLevelIcon = Avatar(normal.transform, "nextPlayerLevelIcon", 400);

        var bonus = BuildBonusView(root, ui);

        ui.comboProgress = GameObject.CreateUI("comboProgress", root);
        ui.comboProgress.rectTransform.Place(new Vector2(0f, 1f), new Vector2(180, -490), new Vector2(300, 150));
        ScreenKit.Text(ui.comboProgress.transform, "comboLabel", "COMBO", Centre, new Vector2(0, 52), new Vector2(280, 50), 40f, Color.White, Ink, 5f)
            .raycastTarget = false;
        ui.txtCombo = ScreenKit.Text(ui.comboProgress.transform, "txtCombo", "x1", Centre, new Vector2(0, 2), new Vector2(280, 90), 80f, Gold, GoldInk, 7f);
        ui.txtCombo.raycastTarget = false;
        ScreenKit.Picture(ui.comboProgress.transform, "comboTrack", Load(SpritePaths.GaugeBarTrack), Centre, new Vector2(0, -55), new Vector2(240, 34));
        // The fill repeats the track's offset and size exactly; change both together or the bar
        // slips out of its groove.
        ui.comboFill = Filled(ui.comboProgress.transform, "comboFill", Load(SpritePaths.GaugeBarGreen), new Vector2(0, -55), new Vector2(240, 34),
            FillMethod.Horizontal);
        ui.comboProgress.SetActive(false);

        (ui.shieldProgress, ui.shieldFill) = Timer(root, "shieldProgress", BoosterType.ShieldBooster, new Vector2(-110, -470));
        (ui.maxLevelProgress, ui.maxLevelFill) = Timer(root, "maxLevelProgress", BoosterType.MaxLevelBooster, new Vector2(-250, -470));

        // The last argument is the slot counted from the top; each button needs its own, since
        // equal slots land on the same spot.
        ui.boostLifeButton = BoosterButton(root, "boostLifeButton", BoosterType.LifeBooster, 0);
        ui.boostShieldButton = BoosterButton(root, "boostShieldButton", BoosterType.ShieldBooster, 1);
        ui.boostExpButton = BoosterButton(root, "boostExpButton", BoosterType.ExpBooster, 2);
        ui.boomButton = BoosterButton(root, "boomButton", BoosterType.Boom, 3);
        ui.boostLevelMaxButton = BoosterButton(root, "boostLevelMaxButton", BoosterType.MaxLevelBooster, 4);
        ui.chestButton = BoosterButton(root, "chestButton", BoosterType.Chest, 5);
        ui.magnetButton = BoosterButton(root, "magnetButton", BoosterType.Magnet, 6);

        // The bonus header gets a reference to the view whose place it takes, which is possible
        // only now that both exist.
        bonus.normalPlayView = normal;
        bonus.warningIcon = null;
    }

    /// <summary>The bonus stage's header in the experience bar's place: its title, the time bar and the seconds left.</summary>
    private static LevelBonusUI BuildBonusView(Transform root, GameplayUI ui)
    {
        // The component sits on an always-active holder, so it hears the director while its view is hidden.
        var holder = GameObject.CreateUI("levelBonusUI", root);
        // The view below is anchored to this holder, so the holder has to span the root for the
        // view's offset from the top to match that of normalPlayView.
        holder.rectTransform.Stretch();
        var bonus = holder.AddComponent<LevelBonusUI>();
        var view = GameObject.CreateUI("levelBonusView", holder.transform);
        view.rectTransform.Place(Top, new Vector2(0, -262), new Vector2(1040, 190));
        ScreenKit.Picture(view.transform, "banner", Load(SpritePaths.RibbonGold), Centre, new Vector2(0, 34), new Vector2(700, 160));
        bonus.title = ScreenKit.Text(view.transform, "title", LevelBonusUI.Title, Centre, new Vector2(0, 50), new Vector2(560, 90), 66f,
            Color.White, GoldInk, 7f);
        bonus.title.raycastTarget = false;
        ScreenKit.Picture(view.transform, "countDownTrack", Load(SpritePaths.GaugeBarTrack), Centre, new Vector2(-40, -62), new Vector2(560, 48));
        // Starts full through Filled, as a countdown should, over a track of the same offset and
        // size.
        bonus.fillCountDown = Filled(view.transform, "fillCountDown", Load(SpritePaths.GaugeBarOrange), new Vector2(-40, -62), new Vector2(560, 48),
            FillMethod.Horizontal);
        ScreenKit.Picture(view.transform, "clock", RunHudArt.Stopwatch, Centre, new Vector2(290, -62), new Vector2(80, 80));
        bonus.txtLevelBonusCountDown = ScreenKit.Text(view.transform, "txtLevelBonusCountDown", "10", Centre, new Vector2(380, -62),
            new Vector2(120, 80), 66f, Color.White, Ink, 6f);
        bonus.txtLevelBonusCountDown.raycastTarget = false;
        bonus.levelBonusView = view;
        ui.levelBonusUI = bonus;
        view.SetActive(false);
        return bonus;
    }

    /// <summary>
    /// Makes a centred picture that can be shown in part; fillAmount runs from 0 (empty) to 1
    /// (whole), and callers wanting another start set it afterwards.
    /// </summary>
    private static Image Filled(Transform parent, string name, Sprite? sprite, Vector2 at, Vector2 size, FillMethod method)
    {
        var image = ScreenKit.Picture(parent, name, sprite, Centre, at, size);
        image.filled = true;
        image.fillMethod = method;
        image.fillAmount = 1f;
        return image;
    }

    /// <summary>
    /// Only the portrait is returned, so the ring around it stays as built while the portrait's
    /// sprite can be changed.
    /// </summary>
    private static Image Avatar(Transform parent, string name, float x)
    {
        ScreenKit.Picture(parent, name + ".ring", Load(SpritePaths.CareButton), Centre, new Vector2(x, 0), new Vector2(150, 150));
        return ScreenKit.Picture(parent, name, Load(SpritePaths.Avatar(1)), Centre, new Vector2(x, 4), new Vector2(118, 118));
    }

    /// <summary>
    /// Returns the box for showing and hiding and the ring for the time left. The offset counts
    /// from the top right corner; the two timers sit 140 apart and are 130 wide, which leaves a gap
    /// of 10.
    /// </summary>
    private static (GameObject box, Image fill) Timer(Transform root, string name, BoosterType type, Vector2 at)
    {
        var box = GameObject.CreateUI(name, root);
        box.rectTransform.Place(new Vector2(1f, 1f), at, new Vector2(130, 130));
        ScreenKit.Picture(box.transform, "track", Load(SpritePaths.GaugeRingTrack), Centre, Vector2.Zero, new Vector2(130, 130));
        var fill = Filled(box.transform, "fill", Load(SpritePaths.GaugeRingGreen), Vector2.Zero, new Vector2(130, 130), FillMethod.Radial360);
        fill.fillOrigin = 2;
        // The icon path is built from the enum member's name, so renaming a BoosterType member
        // also changes which picture is looked up.
        ScreenKit.Picture(box.transform, "icon", Load(SpritePaths.Booster(type.ToString())), Centre, Vector2.Zero, new Vector2(90, 90));
        box.SetActive(false);
        return (box, fill);
    }

    private static Button BoosterButton(Transform root, string name, BoosterType type, int slot)
    {
        // A booster without a picture of its own shows the coin instead; the coin sprite itself
        // has to exist, as the null-forgiving mark checks nothing at run time.
        var icon = Load(SpritePaths.Booster(type.ToString())) ?? Load(SpritePaths.Coin)!;
        // Slots step down by 150 from 330 above the middle of the right edge: slot 0 is at 330,
        // slot 3 at -120, slot 6 at -570. With buttons 136 high, 14 units stay free between
        // neighbours.
        var button = ScreenKit.Button(root, name, icon, new Vector2(1f, 0.5f), new Vector2(-95, 330 - slot * 150), new Vector2(136, 136));
        ScreenKit.Picture(button.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(1f, 0f), new Vector2(-14, 14), new Vector2(64, 48));
        return button;
    }
}
