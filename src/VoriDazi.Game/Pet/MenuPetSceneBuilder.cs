using System.Numerics;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The pet home: the room picture, the pet on the floor, the four care buttons along the bottom
/// above the banner strip, the purse, settings, ranking and shop at the top and the energy
/// bottle on the right. The tuning of the needs lives here, one reason per value.
/// </summary>
public static class MenuPetSceneBuilder
{
    public const string SceneName = nameof(App.SceneName.MenuPet);

    // Decay of each need while the home is open, and the same values for the time away.
    // Relax: 1 point every 3 minutes empties a full need in 5 hours — a morning visit and an evening visit each find it lower.
    public const int RelaxDecayMin = 1, RelaxDecayMax = 1;
    public const float RelaxDecayPeriod = 180f;
    // Food: 1..2 points every 4 minutes, about 4.5 hours from full to empty: hunger is the most frequent call.
    public const int EatDecayMin = 1, EatDecayMax = 2;
    public const float EatDecayPeriod = 240f;
    // Cleanliness: 1 point every 5 minutes, 8 hours to empty: the pet is dirty after a working day.
    public const int CleanDecayMin = 1, CleanDecayMax = 1;
    public const float CleanDecayPeriod = 300f;
    // Sleep: 1 point every 6 minutes, 10 hours to empty: it needs the bed about once a day.
    public const int SleepDecayMin = 1, SleepDecayMax = 1;
    public const float SleepDecayPeriod = 360f;
    // The bed raises sleep 1..3 every 2 seconds: a nap from 20 to full takes about 80 seconds of watching.
    public const float SleepGainPeriod = 2f;
    // The feeling gauge loses 2..3 every 2 seconds: slaps (15 each, at most one per 0.3 s) outrun it easily, and it calms in about a minute.
    public const int FeelingDecayMin = 2, FeelingDecayMax = 3;
    public const float FeelingDecayPeriod = 2f;

    /// <summary>The pet's feet on the floor, in canvas units from the bottom centre; the mouth ends up near the screen's centre.</summary>
    public static readonly Vector2 PetFeet = new(0, 700);

    /// <summary>The pet's box; the pet itself is drawn <see cref="PetDrawnHeight"/> tall from its feet to its ear tips.</summary>
    public const float PetHeight = 680f;

    /// <summary>
    /// 600 px from feet to ears puts the mouth 2.05 world units above the feet: inside the band
    /// where food dropped on the pet is eaten (1.9 to 2.7 units above the feet), with room below it.
    /// </summary>
    public const float PetDrawnHeight = 600f;

    /// <summary>The bed's drawn height: its mattress under the pet's feet, its headboard behind the pet's shoulders.</summary>
    public const float BedHeight = 520f;

    /// <summary>A plain warm wall, for a start-up without the art library (some tests).</summary>
    private static readonly Sprite RoomFallback = new("MenuPet/RoomFallback", 1080, 1920,
        c => c.FillGradientRect(new Rect(0, 0, 1080, 1920), Color.Hex("#FFE6D2"), Color.Hex("#FFC7A8")));

    private static readonly Sprite ButtonFallback = new("MenuPet/ButtonFallback", 180, 180,
        c => c.FillRoundedRect(new Rect(4, 4, 172, 172), 40, Color.Hex("#FFFFFF")));

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    public static void Build(Scene scene)
    {
        ScreenKit.MainCamera(Color.Hex("#FFD3B8"));
        var canvas = ScreenKit.SwitchableCanvas("MenuPetCanvas", 0);
        var root = canvas.transform;
        var ui = canvas.gameObject.AddComponent<MenuPetUI>();
        ui.canvas = canvas;

        foreach (var room in Enum.GetValues<MenuPetState>()) ui.backgroundsView[(int)room] = Load(SpritePaths.Room(room));
        ui.background = ScreenKit.FullPicture(root, "background", ui.backgroundsView[0] ?? RoomFallback);

        // The bed stands behind the pet in the bed room.
        RigGraphic? bed = null;
        if (Resources.Load<RigData>(BedRig.ResourcePath) is { } bedData)
        {
            bed = ScreenKit.Rig(root, "bedSkeleton", bedData, new Vector2(0.5f, 0f), PetFeet + new Vector2(0, -40), new Vector2(900, 560),
                LoadingSceneBuilder.FitHeight(bedData, BedHeight), BedRig.BeforeSleep, unscaled: false);
            bed.gameObject.SetActive(false);
        }

        var rigData = ScreenKit.PetRig();
        if (rigData is not null)
        {
            var pet = ScreenKit.Rig(root, "character", rigData, new Vector2(0.5f, 0f), PetFeet, new Vector2(640, PetHeight),
                LoadingSceneBuilder.FitHeight(rigData, PetDrawnHeight), CharacterStateName.idle, unscaled: false);
            ui.character = pet;
            pet.gameObject.AddComponent<CharacterLoadView>();
            var chooser = pet.gameObject.AddComponent<CharacterPlayAnimation>();
            chooser.skeletonGraphic = pet;
            var feeling = pet.gameObject.AddComponent<PetFeelingStats>();
            feeling.startPowerChange = FeelingDecayMin;
            feeling.endPowerChange = FeelingDecayMax;
            feeling.timeDelayReducePower = FeelingDecayPeriod;
            var face = GameObject.CreateUI("face", pet.transform);
            face.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(380, 300), new Vector2(0.5f, 0.5f));
            var faceArea = face.AddComponent<Image>();
            faceArea.color = new Color(1, 1, 1, 0);
            faceArea.raycastTarget = true;
            face.AddComponent<CharacterFace>();
            feeling.spawnEffectPosition = face.transform;
            feeling.startCoinEffect = (from, count, done) =>
            {
                if (CoinsManager.instance is { } flights) flights.AddCoins(from, count, null, done);
                else done();
            };
            // The feeling gauge over the pet's head: a bar in its track with a tear at its end, shown only while it holds something.
            var gaugeHolder = GameObject.CreateUI("feelingGauge", root);
            gaugeHolder.rectTransform.Place(new Vector2(0.5f, 0f), PetFeet + new Vector2(0, PetHeight + 24), new Vector2(360, 50),
                new Vector2(0.5f, 0.5f));
            ScreenKit.Picture(gaugeHolder.transform, "track", Load(SpritePaths.GaugeBarTrack), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(360, 50));
            var gauge = ScreenKit.Picture(gaugeHolder.transform, "petFellingFill", Load(SpritePaths.GaugeBarOrange), new Vector2(0.5f, 0.5f),
                Vector2.Zero, new Vector2(360, 50));
            ScreenKit.Picture(gaugeHolder.transform, "tear", Load(SpritePaths.WaterDrop), new Vector2(0f, 0.5f), new Vector2(-14, 8),
                new Vector2(54, 72)).color = Color.Hex("#7CC8FF");
            var gaugeView = gaugeHolder.AddComponent<FeelingGaugeView>();
            gaugeView.group = gaugeHolder.AddComponent<CanvasGroup>();
            gaugeView.fill = gauge;
            gauge.filled = true;
            gauge.fillMethod = FillMethod.Horizontal;
            gauge.fillAmount = 0f;
            feeling.petFellingFill = gauge;
        }

        // The blanket over the sleeping pet, on the mattress in front of its belly (under the night, over the pet).
        var blanketHolder = GameObject.CreateUI("sleepBlanket", root);
        blanketHolder.rectTransform.Stretch();
        var blanket = ScreenKit.Picture(blanketHolder.transform, "blanket", Load(SpritePaths.Blanket), new Vector2(0.5f, 0f),
            PetFeet + new Vector2(0, 130), BlanketSize);
        var tuckIn = blanketHolder.AddComponent<SleepBlanket>();
        tuckIn.blanket = blanket;

        // The night over the room while the pet sleeps (under the buttons, over the pet).
        var darkPanel = ScreenKit.FullPicture(root, "darkPanel", null, new Color(0.05f, 0.04f, 0.2f, 0.55f));
        darkPanel.gameObject.SetActive(false);

        // The purse on its own canvas: popups lift it above themselves while they are open.
        var coinCanvas = ScreenKit.SwitchableCanvas("CoinBarCanvas", 99);
        ui.coinText = ScreenKit.Purse(coinCanvas.transform, "coinBar", "coinText", new Vector2(0f, 1f), new Vector2(210, -96));
        var coinBar = ui.coinText.transform.parent!.gameObject.AddComponent<CoinBarView>();
        coinBar.canvas = coinCanvas;
        coinBar.txtCoin = ui.coinText;
        var coins = coinCanvas.gameObject.AddComponent<CoinsManager>();
        coins.animatedCoinTemplate = Load(SpritePaths.Coin);
        coins.parent = coinCanvas.transform;
        coins.target = ui.coinText.transform.parent;
        ui.settingButton = Round(root, "settingButton", SpritePaths.Settings, new Vector2(1f, 1f), new Vector2(-110, -104));
        ui.rankButton = Round(root, "rankButton", SpritePaths.Ranking, new Vector2(1f, 1f), new Vector2(-110, -264));
        ui.btnShop = Round(root, "btnShop", SpritePaths.Shop, new Vector2(1f, 1f), new Vector2(-110, -424));
        ui.btnEnegryBottle = Round(root, "btnEnegryBottle", SpritePaths.EnergyBottle, new Vector2(1f, 0.5f), new Vector2(-110, 120));
        ui.enegryBottleAnimation = ui.btnEnegryBottle.gameObject.AddComponent<UIAnimationVibrate>();

        var bar = BannerPanel.Height + 120f;
        ui.relaxRoom = Care<RelaxBottomButton>(root, "relaxRoom", MenuPetState.Home, SpritePaths.CarePlay, -390, bar,
            RelaxDecayMin, RelaxDecayMax, RelaxDecayPeriod);
        ui.kitchenRoom = Care<EatBottomButton>(root, "kitchenRoom", MenuPetState.Kitchen, SpritePaths.CareFood, -130, bar,
            EatDecayMin, EatDecayMax, EatDecayPeriod);
        ui.washRoom = Care<CleanBottomButton>(root, "washRoom", MenuPetState.WashRoom, SpritePaths.CareShower, 130, bar,
            CleanDecayMin, CleanDecayMax, CleanDecayPeriod);
        ui.bedRoom = Care<SleepBottomButton>(root, "bedRoom", MenuPetState.BedRoom, SpritePaths.CareSleep, 390, bar,
            SleepDecayMin, SleepDecayMax, SleepDecayPeriod);
        ui.bedRoom.timeDelayBoostPower = SleepGainPeriod;
        ui.bedRoom.darkPanel = darkPanel.gameObject;
        ui.bedRoom.bedSkeleton = bed;
        if (bed is not null) ui.bedRoom.roomObjects.Add(bed.gameObject);
        tuckIn.bedRoom = ui.bedRoom;
        // The light switch on the left wall: a lit bulb while awake, a moonlit one while the pet sleeps.
        var lightSwitch = ScreenKit.Button(root, "btnSleep", SwitchBack, new Vector2(0f, 0.5f), new Vector2(110, 120), RoundButton);
        ui.bedRoom.btnSleep = lightSwitch;
        ui.bedRoom.sleepIcon = ScreenKit.Picture(lightSwitch.transform, "sleepIcon", Load(SpritePaths.LightOn), new Vector2(0.5f, 0.5f),
            new Vector2(0, 6), BulbSize);
        ui.bedRoom.dayView = Load(SpritePaths.LightOn);
        ui.bedRoom.darkView = Load(SpritePaths.LightOff) ?? ui.bedRoom.dayView;
        // The sleep bottle under the switch, away from the energy bottle so the two are not mistaken.
        var sleepBottle = Round(root, "btnSleepBottle", SpritePaths.SleepBottle, new Vector2(0f, 0.5f), new Vector2(110, -100));
        ui.bedRoom.btnSleepBottle = sleepBottle;
        var sleepShake = sleepBottle.gameObject.AddComponent<UIAnimationVibrate>();
        sleepShake.isSleepBottle = true;
        ui.sleepBottleAnimation = sleepShake;
        ui.bedRoom.roomObjects.Add(lightSwitch.gameObject);
        ui.bedRoom.roomObjects.Add(sleepBottle.gameObject);
        lightSwitch.gameObject.SetActive(false);
        sleepBottle.gameObject.SetActive(false);

        // The Home room's own buttons: PLAY above the care bar, the wardrobe beside the pet.
        var play = ScreenKit.Button(root, "btnPlay", ScreenButtonArt.GamepadGreen, new Vector2(0.5f, 0f), new Vector2(0, bar + 300),
            new Vector2(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight), "PLAY", ScreenButtonArt.GreenEdge, 88f);
        var skin = Round(root, "btnSkin", SpritePaths.Wardrobe, new Vector2(0f, 0.5f), new Vector2(110, 120));
        ui.relaxRoom.btnPlay = play;
        ui.relaxRoom.btnSkin = skin;
        ui.relaxRoom.roomObjects.Add(play.gameObject);
        ui.relaxRoom.roomObjects.Add(skin.gameObject);

        BuildWashTools(root, ui);
        KitchenTrayBuilder.Build(root, ui.kitchenRoom);
        FoodStoreBuilder.Build();
        BuildRefusalPopup();
        SelectPetSkinPopupBuilder.Build();
        BuildOutOfCoinPopup();
        RunPopupsBuilder.BuildSelectGameProgress();
        SettingPopupBuilder.Build();
        Ranking.RankingPopupBuilder.Build();
    }

    /// <summary>Soap to the pet's left and shower head on the tub's rim to its right, beside its feet where the thumb reaches, clear of the gauges' tags.</summary>
    public static readonly Vector2 SoapRest = new(-415, 640), ShowerRest = new(410, 690);

    /// <summary>Sizes the props are shown at (reference pixels).</summary>
    private static readonly Vector2 SoapSize = new(200, 150), ShowerSize = new(200, 220), RinseSpotSize = new(200, 200), BlanketSize = new(820, 340),
        BulbSize = new(118, 118), RoundButton = new(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize);

    /// <summary>
    /// Asks for the home's largest pictures (the four rooms) and its props to be made ready ahead of
    /// time, and for the bed to be run once at its size (it caches its parts as it draws).
    /// </summary>
    public static void RequestWarmup(ScreenWarmup warmup)
    {
        foreach (var room in Enum.GetValues<MenuPetState>())
            if (Load(SpritePaths.Room(room)) is { } picture) warmup.pictures.Add((picture, RectTransform.RootRect.size));
        // The tools swell when they beckon, so they are asked for at that size.
        var swollen = 1f + ToolHint.Swell;
        foreach (var (path, size) in new[]
                 {
                     (SpritePaths.Blanket, BlanketSize), (SpritePaths.SoapBar, SoapSize * swollen), (SpritePaths.ShowerHead, ShowerSize * swollen),
                     (SpritePaths.RinseSpot, RinseSpotSize), (SpritePaths.ShowerHead, ShowerSize * 0.6f),
                     (SpritePaths.SleepBottle, RoundButton), (SpritePaths.LightOn, BulbSize), (SpritePaths.LightOff, BulbSize),
                 })
            if (Load(path) is { } prop) warmup.pictures.Add((prop, size));
        warmup.pictures.Add((SwitchBack, RoundButton));
        FoodStoreBuilder.RequestWarmup(warmup);
        if (Resources.Load<RigData>(BedRig.ResourcePath) is { } bedData)
        {
            var bed = new RigState(bedData);
            bed.SetAnimation(0, BedRig.BeforeSleep, false);
            bed.Update(0f);
            warmup.painters.Add((bed.Paint, LoadingSceneBuilder.FitHeight(bedData, BedHeight)));
        }
    }

    /// <summary>The round face behind the light switch's bulb.</summary>
    private static readonly Sprite SwitchBack = ScreenButtonArt.Round("MenuPet/SwitchBack", Color.Hex("#FFF6D8"), Color.Hex("#5B4A9E"),
        static (_, _, _) => { });

    private static void BuildWashTools(Transform root, MenuPetUI ui)
    {
        // The foam sits on the pet's belly; it stays alive a few seconds after the soap leaves, long enough to rinse.
        var foamHolder = GameObject.CreateUI("soapEffect", root);
        foamHolder.rectTransform.Place(new Vector2(0.5f, 0f), PetFeet + new Vector2(0, 300), new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var foam = foamHolder.AddComponent<ParticleEmitter>();
        foam.sprite = Load(SpritePaths.FoamBubble);
        foam.playOnEnable = false;
        foam.rate = 30f;
        foam.lifetime = new ParticleRange(3f, 4f);
        foam.speed = new ParticleRange(10f, 40f);
        foam.spreadDegrees = 180f;
        foam.emissionShape = EmissionShape.Circle;
        foam.shapeRadius = 200f;
        foam.startSize = new ParticleRange(40f, 80f);

        // Where to hold the shower, marked while it is dragged over a soaped pet but not there yet:
        // a ring with a faint shower in it, under the tools.
        var rinseHolder = GameObject.CreateUI("rinseHint", root);
        rinseHolder.rectTransform.Stretch();
        var rinseSpot = GameObject.CreateUI("rinseSpot", rinseHolder.transform);
        rinseSpot.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, RinseSpotSize, new Vector2(0.5f, 0.5f));
        ScreenKit.Picture(rinseSpot.transform, "ring", Load(SpritePaths.RinseSpot), new Vector2(0.5f, 0.5f), Vector2.Zero, RinseSpotSize);
        ScreenKit.Picture(rinseSpot.transform, "ghost", Load(SpritePaths.ShowerHead), new Vector2(0.5f, 0.5f), Vector2.Zero,
            ShowerSize * 0.6f).color = Color.White.WithAlpha(0.75f);
        rinseSpot.SetActive(false);

        var soap = ScreenKit.Picture(root, "soap", Load(SpritePaths.SoapBar) ?? ButtonFallback, new Vector2(0.5f, 0f), SoapRest,
            SoapSize, takesTouches: true);
        var soapTool = soap.gameObject.AddComponent<Soap>();
        soapTool.soapEffect = foam;
        // The soap beckons while the pet is not fully clean and has no foam on it yet; then the shower takes over.
        var soapHint = soap.gameObject.AddComponent<ToolHint>();
        soapHint.tool = soapTool;
        soapHint.isWanted = () => foam.liveCount == 0 && DataPlayer.GetModule<PetStatsData>()?.GetPower(MenuPetState.WashRoom) < 100;

        var shower = ScreenKit.Picture(root, "shower", Load(SpritePaths.ShowerHead) ?? ButtonFallback, new Vector2(0.5f, 0f), ShowerRest,
            ShowerSize, takesTouches: true);
        // The water leaves the head's nozzle face, down and to the right onto the pet.
        var nozzle = GameObject.CreateUI("waterEffect", shower.transform);
        nozzle.rectTransform.Place(new Vector2(0.5f, 0.5f), WashToolArt.ShowerNozzle - ShowerSize / 2f, new Vector2(10, 10),
            new Vector2(0.5f, 0.5f));
        var water = nozzle.AddComponent<ParticleEmitter>();
        water.sprite = Load(SpritePaths.WaterDrop);
        water.playOnEnable = false;
        water.rate = 80f;
        water.direction = WashToolArt.ShowerSpray;
        water.spreadDegrees = 20f;
        water.speed = new ParticleRange(500f, 700f);
        water.lifetime = new ParticleRange(0.5f, 0.7f);
        water.startSize = new ParticleRange(20f, 34f);
        var showerTool = shower.gameObject.AddComponent<Shower>();
        showerTool.waterEffect = water;
        showerTool.soapEffect = foam;
        showerTool.spawnEffectPosition = foamHolder.transform;
        var showerHint = shower.gameObject.AddComponent<ToolHint>();
        showerHint.tool = showerTool;
        showerHint.isWanted = () => foam.liveCount > 0;
        var rinseHint = rinseHolder.AddComponent<RinseHint>();
        rinseHint.shower = showerTool;
        rinseHint.soapEffect = foam;
        rinseHint.spot = rinseSpot;

        foreach (var o in new[] { foamHolder, rinseHolder, soap.gameObject, shower.gameObject })
        {
            ui.washRoom!.roomObjects.Add(o);
            o.SetActive(false);
        }
    }

    /// <summary>
    /// The popup of an empty purse: earn coins in the mini-game, or 50 for a rewarded ad. The big
    /// card, a little shortened: the coin stack and both buttons fit inside its inset panel
    /// (338 px above the middle to 378 below, the buttons 205 apart).
    /// </summary>
    private static void BuildOutOfCoinPopup()
    {
        var (popup, panel, c) = ScreenKit.PopupShell<OutOfCoinPopup>("OutOfCoinCanvas", 21,
            Load(SpritePaths.PopupCard) ?? ButtonFallback, new Vector2(900, 1000), "OUT OF COINS!", 68f, 780);
        ScreenKit.Picture(c, "coinStack", Load(SpritePaths.CoinStack), new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(260, 220));
        var size = new Vector2(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight);
        popup.btnGetCoin = ScreenKit.Button(c, "btnGetCoin", Load(SpritePaths.ButtonBlue) ?? ButtonFallback,
            new Vector2(0.5f, 0.5f), new Vector2(0, -75), size, "+50", ScreenButtonArt.BlueEdge, 72f);
        ScreenKit.Picture(popup.btnGetCoin.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(0.5f, 0.5f),
            new Vector2(-150, 6), new Vector2(110, 96));
        popup.btnPlayGame = ScreenKit.Button(c, "btnPlayGame", ScreenButtonArt.GamepadGreen,
            new Vector2(0.5f, 0.5f), new Vector2(0, -280), size, "PLAY", ScreenButtonArt.GreenEdge, 72f);
        popup.closeButton = ScreenKit.Button(c, "closeButton", Load(SpritePaths.Close) ?? ButtonFallback,
            new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120));
        panel.SetActive(false);
    }

    /// <summary>The popup of the pet that will not play: the pet in tears, the minute counting down and three ways out.</summary>
    private static void BuildRefusalPopup()
    {
        var (popup, panel, c) = ScreenKit.PopupShell<PetDontWantToPlayPopup>("PetDontWantToPlayCanvas", 20,
            Load(SpritePaths.PopupCard) ?? ButtonFallback, new Vector2(900, 1340), "I DON'T WANT TO PLAY!", 64f, 800);
        ScreenKit.Text(c, "hint", "Your pet is upset. Wait, or cheer it up:", new Vector2(0.5f, 1f), new Vector2(0, -215),
            new Vector2(780, 80), 40f, ScreenKit.TextInk, Color.White, 0f).raycastTarget = false;
        if (ScreenKit.PetRig() is { } petData)
        {
            // The pet itself, crying beside the countdown, dressed as it is in the room.
            var face = ScreenKit.Rig(c, "petPortrait", petData, new Vector2(0.5f, 0.5f), new Vector2(-170, 80), new Vector2(340, 320),
                LoadingSceneBuilder.FitHeight(petData, 290f), CharacterStateName.tearful);
            face.gameObject.AddComponent<PetPortrait>().portrait = face;
        }
        popup.txtTimeValue = ScreenKit.Text(c, "txtTimeValue", "60", new Vector2(0.5f, 0.5f), new Vector2(190, 230), new Vector2(320, 200),
            150f, Color.Hex("#FF4D4D"), Color.White, 8f);
        popup.txtTimeValue.raycastTarget = false;
        var size = new Vector2(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight);
        popup.btnSkipByCoin = ScreenKit.Button(c, "btnSkipByCoin", Load(SpritePaths.ButtonOrange) ?? ButtonFallback,
            new Vector2(0.5f, 0.5f), new Vector2(0, -40), size, "100", ScreenButtonArt.OrangeEdge, 72f);
        ScreenKit.Picture(popup.btnSkipByCoin.transform, "coin", Load(SpritePaths.Coin), new Vector2(0.5f, 0.5f),
            new Vector2(-150, 6), new Vector2(96, 96));
        popup.btnSkinByAds = ScreenKit.Button(c, "btnSkinByAds", Load(SpritePaths.ButtonBlue) ?? ButtonFallback,
            new Vector2(0.5f, 0.5f), new Vector2(0, -235), size, "FREE", ScreenButtonArt.BlueEdge, 72f);
        ScreenKit.Picture(popup.btnSkinByAds.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(0.5f, 0.5f),
            new Vector2(-150, 6), new Vector2(110, 96));
        popup.btnPlayGame = ScreenKit.Button(c, "btnPlayGame", ScreenButtonArt.GamepadGreen,
            new Vector2(0.5f, 0.5f), new Vector2(0, -430), size, "PLAY", ScreenButtonArt.GreenEdge, 72f);
        panel.SetActive(false);
    }

    private static Button Round(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position) =>
        ScreenKit.Button(parent, name, Load(sprite) ?? ButtonFallback, anchor, position,
            new Vector2(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize));

    private static T Care<T>(Transform parent, string name, MenuPetState room, string icon, float x, float y,
        int from, int to, float period) where T : PetBottomButtonView, new()
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(220, 220), new Vector2(0.5f, 0.5f));
        var care = go.AddComponent<T>();
        care.menuPetState = room;
        care.startPowerChange = from;
        care.endPowerChange = to;
        care.timeDelayReducePower = period;
        care.fillGreen = Load(SpritePaths.GaugeRingGreen);
        care.fillOrange = Load(SpritePaths.GaugeRingOrange);

        var highlight = ScreenKit.Picture(go.transform, "highlight", Load(SpritePaths.CareButtonOn), new Vector2(0.5f, 0.5f),
            Vector2.Zero, new Vector2(220, 220));
        care.highlight = highlight.gameObject;
        ScreenKit.Picture(go.transform, "track", Load(SpritePaths.GaugeRingTrack), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var fill = ScreenKit.Picture(go.transform, "fillPower", care.fillOrange, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        fill.filled = true;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        care.fillPower = fill;
        care.button = ScreenKit.Button(go.transform, name + ".button", Load(SpritePaths.CareButton) ?? ButtonFallback, new Vector2(0.5f, 0.5f),
            Vector2.Zero, new Vector2(160, 160));
        ScreenKit.Picture(care.button.transform, "icon", Load(icon), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(112, 112));

        var tag = ScreenKit.Picture(go.transform, "stats", Load(SpritePaths.ActionTag), new Vector2(0.5f, 0.5f), new Vector2(0, 140),
            new Vector2(170, 80));
        care.stats = tag.gameObject;
        care.txtStats = ScreenKit.Text(tag.transform, "txtStats", "0%", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(150, 60),
            44f, Color.White, ScreenKit.TextInk, 5f);
        care.txtStats.raycastTarget = false;
        return care;
    }
}
