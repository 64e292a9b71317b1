using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The arcade run's scene: the camera fitted to the rink (one of the backdrops, drawn by the
/// director), the director with its monster template and pools, the creature with its overlays,
/// level label and lives bar, and the display: the warning strip, the red flash, the purse, the
/// home button and the hand hint of the tutorial.
/// </summary>
public static class GameplaySceneBuilder
{
    public const string SceneName = nameof(App.SceneName.Gameplay);

    /// <summary>The display's canvas draws through the run's camera above every creature, label and effect of the field.</summary>
    public const int HudOrder = 100;

    /// <summary>Where the creature starts: a little below the middle.</summary>
    public static readonly Vector2 PlayerStart = new(0f, -2f);

    public static void Build(Scene scene)
    {
        var camera = ScreenKit.MainCamera(FieldArt.Backdrop);
        var rink = new GameObject("mapBackground").AddComponent<SpriteRenderer>();
        rink.sprite = FieldArt.Rink;
        rink.sortingOrder = -100;
        var cameraController = camera.gameObject.AddComponent<CameraController>();
        cameraController.mainCamera = camera;
        cameraController.rink = rink;

        var director = new GameObject("GameplayController").AddComponent<GameplayController>();
        director.mapBackground = rink;
        director.maps = RunMapArt.All;
        director.mapEdgeColors = RunMapArt.Edges;
        director.monster = MonsterTemplate();
        new GameObject("MonsterPool").AddComponent<MonsterPool>();
        new GameObject("EffectPool").AddComponent<EffectPool>();

        new GameObject("BoosterPool").AddComponent<BoosterPool>().boosters = BoosterTemplates.All();
        new GameObject("CoinsPool").AddComponent<CoinsPool>().coins = CoinTemplates();

        BuildPlayer();
        new GameObject("LevelBonusController").AddComponent<LevelBonusController>();
        var ui = BuildDisplay();
        var save = new GameObject("GameplaySaveLoadMono").AddComponent<GameplaySaveLoadMono>();
        LevelUpPopupBuilder.Build();
        RunPopupsBuilder.Build(ui.coins?.transform, ui.levelFill?.transform);
        var settings = SettingPopupBuilder.Build(isPauseGame: true, withHome: true, capture: save);
        // Over the display and the run's popups (the other screens' copies keep their own order).
        if (settings.GetComponentInParent<Canvas>() is { } settingsCanvas) settingsCanvas.sortingOrder = HudOrder + 30;
        // The ranking the run's result closes into (its rank-up, then Replay and Home), and the share card over the result.
        var ranking = Ranking.RankingPopupBuilder.Build(withRunButtons: true);
        if (ranking.GetComponentInParent<Canvas>() is { } rankingCanvas) rankingCanvas.sortingOrder = Math.Max(rankingCanvas.sortingOrder, HudOrder + 27);
        var share = SharePopupBuilder.Build();
        if (share.GetComponentInParent<Canvas>() is { } shareCanvas) shareCanvas.sortingOrder = HudOrder + 26;
    }

    /// <summary>
    /// The bonus stage's four coins, worth more the rarer they are (drawn 40/30/20/10 %): a full
    /// 40-coin grid averages about 200 coins, enough for a level-up offer's price, and a good sweep
    /// with the replacements and a magnet reaches the coin gift's 500 and 1,000 pictures.
    /// </summary>
    public static readonly int[] CoinValues = [2, 4, 8, 15];

    private static Template?[] CoinTemplates() => Array.ConvertAll(CoinValues, value =>
    {
        var id = Array.IndexOf(CoinValues, value);
        return (Template?)new Template("Coin" + id, parent =>
        {
            var root = new GameObject("Coin" + id, parent);
            var coin = root.AddComponent<Coin>();
            coin.id = id;
            coin.value = value;
            var collider = root.AddComponent<CircleCollider2D>();
            collider.radius = 0.32f;
            collider.isTrigger = false; // coins meet nothing but the creature
            // Forty spinning coins are drawn from the shared pictures of the spin, not painted afresh each frame.
            var go = new GameObject("skeletonAnimation", root.transform);
            var rig = go.AddComponent<RigAnimator>();
            rig.data = CoinRig.Data;
            rig.state.SetSkin(CoinRig.Skins[id]);
            rig.visible = false;
            var view = go.AddComponent<RigFrameView>();
            view.source = rig;
            view.sortingOrder = 12;
            coin.skeletonAnimation = rig;
            return root;
        });
    });

    /// <summary>Every monster and boss: the creature rig (mirrored by its body view), the boss's aura and flash, the level label and a round contact area.</summary>
    public static Template MonsterTemplate() => new("Monster", parent =>
    {
        var root = new GameObject("Monster", parent);
        var monster = root.AddComponent<Monster>();
        var collider = root.AddComponent<CircleCollider2D>();
        collider.radius = 0.48f;
        collider.offset = new Vector2(0f, -0.05f);
        // Only the creature's area is a trigger: monsters crossing each other make no contacts.
        collider.isTrigger = false;

        var aura = new GameObject("auraEffect", root.transform).AddComponent<RigAnimator>();
        aura.data = BossRig.Data;
        aura.sortingOrder = 4;
        var flash = new GameObject("bossEffect", root.transform).AddComponent<RigAnimator>();
        flash.data = BossRig.Data;
        flash.sortingOrder = 3;
        flash.gameObject.SetActive(false);

        var body = new GameObject("bodyView", root.transform);
        var rig = Creature(body.transform, 10);

        var label = new GameObject("txtLevel", root.transform).AddComponent<WorldLabel>();
        label.transform.localPosition = new Vector2(0f, 0.78f);
        label.sortingOrder = 30;

        monster.skeletonAnimation = rig;
        monster.bodyView = body.transform;
        monster.txtLevel = label;
        monster.auraEffect = aura.gameObject;
        monster.bossEffect = flash.gameObject;
        root.AddComponent<BossAura>().aura = aura;
        return root;
    });

    private static Player BuildPlayer()
    {
        var root = new GameObject("Player");
        root.transform.localPosition = PlayerStart;
        var collider = root.AddComponent<CapsuleCollider2D>();
        collider.size = new Vector2(0.95f, 0.95f);
        collider.offset = new Vector2(0f, -0.05f);
        var player = root.AddComponent<Player>();

        var marker = new GameObject("marker", root.transform).AddComponent<PlayerMarker>();
        marker.sortingOrder = 18;
        var holder = new GameObject("skeletonHolder", root.transform);
        var body = new GameObject("bodyView", holder.transform);
        var rig = Creature(body.transform, 20);
        rig.state.SetSkin(LevelText.Skin(1));
        rig.state.SetAnimation(0, CreatureRig.Idle, true);

        player.skeletonAnimation = rig;
        player.skeletonHolder = holder.transform;
        player.control.bodyView = body.transform;
        player.control.capsuleCollider2D = collider;
        player.healBoosterEffect = Overlay(root.transform, "healBoosterEffect", 22, OverlayRig.Heal);
        player.expUpBoosterEffect = Overlay(root.transform, "expUpBoosterEffect", 22, OverlayRig.ExpUp);
        player.fullLvBoosterEffect = Overlay(root.transform, "fullLvBoosterEffect", 19, OverlayRig.FullXp);
        player.shieldBoosterEffect = Overlay(root.transform, "shieldBoosterEffect", 23, OverlayRig.Shield);

        var label = new GameObject("txtLevel", root.transform).AddComponent<WorldLabel>();
        label.transform.localPosition = new Vector2(0f, 0.92f);
        label.size = 0.46f;
        label.color = Color.Hex("#FFF3A0");
        label.sortingOrder = 31;
        label.text = LevelText.Plain(0);
        player.txtLevel = label;

        var bar = new GameObject("fill", root.transform).AddComponent<LivesBar>();
        bar.transform.localPosition = new Vector2(0f, -0.78f);
        bar.sortingOrder = 31;
        player.fill = bar;
        var spare = new GameObject("lifeBackupIcon", root.transform).AddComponent<SpareLifeMarker>();
        spare.transform.localPosition = new Vector2(0.82f, -0.76f);
        spare.sortingOrder = 32;
        spare.gameObject.SetActive(false);
        player.lifeBackupIcon = spare.gameObject;
        return player;
    }

    /// <summary>The creature rig, animated but drawn from the shared pictures of its poses.</summary>
    private static RigAnimator Creature(Transform parent, int order)
    {
        var go = new GameObject("skeletonAnimation", parent);
        var rig = go.AddComponent<RigAnimator>();
        rig.data = ScreenKit.CreatureRig() ?? RigData.Empty;
        rig.visible = false;
        var view = go.AddComponent<RigFrameView>();
        view.source = rig;
        view.sortingOrder = order;
        return rig;
    }

    /// <summary>A booster overlay over the creature, playing <paramref name="animation"/>: animated by its rig, drawn from the pictures of its poses.</summary>
    private static RigAnimator Overlay(Transform parent, string name, int order, string animation)
    {
        var go = new GameObject(name, parent);
        var overlay = go.AddComponent<RigAnimator>();
        overlay.data = OverlayRig.Data;
        overlay.visible = false;
        var view = go.AddComponent<RigFrameView>();
        view.source = overlay;
        view.sortingOrder = order;
        view.framesPerSecond = OverlayFramesPerSecond(animation);
        go.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Pictures a second of a booster overlay: the max-level form's stars and flames move quickly
    /// all through its loop, so it keeps the rate of a quick animation; the shield breathes and
    /// shimmers slowly, and the one-shots take the rate of their length (0).
    /// </summary>
    public static float OverlayFramesPerSecond(string animation) => animation == OverlayRig.FullXp ? RigFrames.FramesPerSecond : 0f;

    private static GameplayUI BuildDisplay()
    {
        var canvas = ScreenKit.SwitchableCanvas("GameplayCanvas", HudOrder);
        var ui = canvas.gameObject.AddComponent<GameplayUI>();
        ui.canvas = canvas;
        var root = canvas.transform;

        ui.effectHitAndDanger = ScreenKit.FullPicture(root, "effectHitAndDanger", RunHudArt.DangerVignette).gameObject;
        ui.effectHitAndDanger.SetActive(false);

        var strip = ScreenKit.Picture(root, "warningPanel", RunHudArt.WarningStrip, new Vector2(0.5f, 0.76f), Vector2.Zero,
            new Vector2(RunHudArt.StripWidth, RunHudArt.StripHeight));
        ui.warningPanel = strip.gameObject;
        ui.title = ScreenKit.Text(strip.transform, "title", GameplayUI.WaveTitle, new Vector2(0.5f, 0.5f), new Vector2(110, 0),
            new Vector2(780, 110), 62f, Color.White, Color.Hex("#5A0A1C"), 7f);
        ui.title.raycastTarget = false;
        var creatures = ScreenKit.CreatureRig();
        var wave = GameObject.CreateUI("waveWarning", strip.transform);
        wave.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(160, 0), new Vector2(240, 200), new Vector2(0.5f, 0.5f));
        var boss = GameObject.CreateUI("bossWarning", strip.transform);
        boss.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(160, 0), new Vector2(240, 200), new Vector2(0.5f, 0.5f));
        if (creatures is not null)
        {
            ScreenKit.Rig(wave.transform, "back", creatures, new Vector2(0.5f, 0.5f), new Vector2(-50, 0), new Vector2(120, 100), 70f, CreatureRig.Run, "lv4");
            ScreenKit.Rig(wave.transform, "front", creatures, new Vector2(0.5f, 0.5f), new Vector2(45, -60), new Vector2(140, 120), 85f, CreatureRig.Run, "lv2");
            ScreenKit.Rig(wave.transform, "side", creatures, new Vector2(0.5f, 0.5f), new Vector2(40, 20), new Vector2(110, 90), 60f, CreatureRig.Run, "lv7");
            ScreenKit.Rig(boss.transform, "aura", BossRig.Data, new Vector2(0.5f, 0.5f), new Vector2(0, -85), new Vector2(220, 200), 95f, BossRig.Aura);
            ScreenKit.Rig(boss.transform, "boss", creatures, new Vector2(0.5f, 0.5f), new Vector2(0, -85), new Vector2(200, 180), 110f, CreatureRig.Run, "lv19");
        }
        boss.SetActive(false);
        ui.waveWarning = wave;
        ui.bossWarning = boss;
        strip.gameObject.SetActive(false);

        var tutorial = canvas.gameObject.AddComponent<Tutorial>();
        var hint = GameObject.CreateUI("tutorial", root);
        hint.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -560), new Vector2(640, 400));
        ScreenKit.Picture(hint.transform, "path", HintHandArt.Path, new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(640, 120));
        var hand = ScreenKit.Picture(hint.transform, "hand", HintHandArt.Hand, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(240, 280));
        hand.gameObject.AddComponent<IdleBob>().bobPixels = 14f;
        ScreenKit.Text(hint.transform, "txtHint", "Drag to move!", new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(640, 100),
            70f, Color.White, Color.Hex("#23803A"), 7f);
        hint.SetActive(false);
        tutorial.tutorial = hint;

        ui.txtCoin = ScreenKit.Purse(root, "coinBar", "txtCoin", new Vector2(1f, 1f), new Vector2(-210, -96));
        ui.coins = ui.txtCoin.transform.parent!.gameObject;
        RunHudBuilder.Build(ui, root);
        return ui;
    }
}
