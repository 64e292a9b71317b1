using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Content;

/// <summary>
/// Resource paths of the game's static pictures. The catalogue icons follow the loaders' path
/// formats (food, wardrobe items, item cell backgrounds, boosters, avatars); the rest are this
/// game's own folders for interface pieces, flags, ranking rows, rooms and effect sprites.
/// </summary>
public static class SpritePaths
{
    /// <summary>Number of foods in the catalogue (ids 0..35; 0 is the spicy dish, 29 the energy drink).</summary>
    public const int FoodCount = 36;

    /// <summary>Wardrobe kinds by their stored number (Hat = 0 … Clothes = 4), as they appear in paths.</summary>
    public static readonly string[] ItemKinds = ["Hat", "Acc", "Glass", "Skin", "Clothes"];

    /// <summary>Catalogue size of each kind, in <see cref="ItemKinds"/> order (entry 0 is the default).</summary>
    public static readonly int[] ItemCounts = [19, 11, 13, 7, 11];

    /// <summary>How a wardrobe item is obtained, as it appears in the cell background paths.</summary>
    public static readonly string[] ItemPriceTypes = ["None", "Free", "Coin", "Ads"];

    /// <summary>Boosters that have an icon: every booster type but None, by name.</summary>
    public static readonly string[] Boosters =
        Array.ConvertAll(Array.FindAll(Enum.GetValues<BoosterType>(), b => b != BoosterType.None), b => b.ToString());

    /// <summary>Number of creature levels with an avatar (lv_1 … lv_22).</summary>
    public const int AvatarCount = 22;

    /// <summary>Countries of the ranking, by their stored number (VN = 0 … GREENLAND = 20).</summary>
    public static readonly string[] Countries =
    [
        "VN", "EN", "USA", "LUXEMBOURG", "GERMANY", "COTE", "KOREA", "ITALY", "TURKIYE", "FRANCE", "CANADA",
        "BRASIL", "CHINA", "JAPAN", "PHILIPPINES", "NGA", "ANDO", "MEXICO", "THAILAN", "MALAYSIA", "GREENLAND",
    ];

    /// <summary>Rooms of the pet screen, by their stored number.</summary>
    public static readonly string[] Rooms = Array.ConvertAll(Enum.GetValues<MenuPetState>(), r => r.ToString());

    public static string Room(MenuPetState room) => RoomFolder + room;

    public const string FlagFolder = "Icons/Flag/";
    public const string RoomFolder = "Pets/Room/";
    public const string RankFolder = "UI/Rank/";
    public const string UiFolder = "UI/";
    public const string CareFolder = "UI/Care/";
    public const string EffectSpriteFolder = "Sprites/Effect/";

    public static string Food(int id) => PathUtils.foodIcon + id;

    public static string Item(string kind, int id) => $"{PathUtils.itemPetIcon}/{kind}/{id}";

    public static string ItemBackground(string priceType) => $"{PathUtils.itemPetBackground}/{priceType}";

    public static string Booster(string type) => PathUtils.iconBooster + type;

    public static string Avatar(int level) => PathUtils.avatarPlayer + level;

    public static string Flag(string country) => FlagFolder + country;

    public static string Room(string room) => RoomFolder + room;

    // Interface pieces.
    public const string Coin = "UI/Coin";
    public const string CoinStack = "UI/CoinStack";
    public const string AdSign = "UI/AdSign";
    public const string PopupCard = "UI/Popup/Card";
    public const string PopupCardSmall = "UI/Popup/CardSmall";
    public const string RibbonPink = "UI/Popup/RibbonPink";
    public const string RibbonBlue = "UI/Popup/RibbonBlue";
    public const string RibbonGold = "UI/Popup/RibbonGold";
    public const string Close = "UI/Button/Close";
    public const string NoThanks = "UI/Button/NoThanks";
    public const string ButtonGreen = "UI/Button/Green";
    public const string ButtonOrange = "UI/Button/Orange";
    public const string ButtonBlue = "UI/Button/Blue";
    public const string ButtonPink = "UI/Button/Pink";
    public const string ButtonGrey = "UI/Button/Disabled";
    public const string RoundGreen = "UI/Button/RoundGreen";
    public const string Settings = "UI/Button/Settings";
    public const string Ranking = "UI/Button/Ranking";
    public const string Shop = "UI/Button/Shop";
    public const string Wardrobe = "UI/Button/Wardrobe";
    public const string Home = "UI/Button/Home";
    public const string Replay = "UI/Button/Replay";
    public const string ArrowLeft = "UI/Button/ArrowLeft";
    public const string ArrowRight = "UI/Button/ArrowRight";
    public const string EnergyBottle = "UI/EnergyBottle";
    public const string SleepBottle = "UI/SleepBottle";
    public const string CoinBar = "UI/CoinBar";
    public const string Backdrop = "UI/Popup/Backdrop";
    public const string Rays = "UI/Rays";
    public const string TabOn = "UI/Tab/On";
    public const string TabOff = "UI/Tab/Off";
    public const string ItemHighlight = "UI/Item/Highlight";
    public const string ItemUsing = "UI/Item/Using";
    public const string ShowView = "UI/Item/ShowView";
    public const string HideView = "UI/Item/HideView";
    public const string ActionTag = "UI/Care/Tag";
    public const string FoodTray = "UI/Care/FoodTray";
    public const string Blanket = "UI/Bed/Blanket";

    // The WashRoom's draggable tools.
    public const string SoapBar = "UI/Tools/Soap";
    public const string ShowerHead = "UI/Tools/ShowerHead";
    public const string RinseSpot = "UI/Tools/RinseSpot";
    public const string WarningBoss = "UI/Warning/Boss";
    public const string WarningWave = "UI/Warning/Wave";

    // Care buttons and gauges.
    public const string CareFood = "UI/Care/Food";
    public const string CareShower = "UI/Care/Shower";
    public const string CareSleep = "UI/Care/Sleep";
    public const string CarePlay = "UI/Care/Play";
    public const string LightOn = "UI/Care/LightOn";
    public const string LightOff = "UI/Care/LightOff";
    public const string CareButton = "UI/Care/Button";
    public const string CareButtonOn = "UI/Care/ButtonOn";
    public const string GaugeRingTrack = "UI/Gauge/RingTrack";
    public const string GaugeRingGreen = "UI/Gauge/RingGreen";
    public const string GaugeRingOrange = "UI/Gauge/RingOrange";
    public const string GaugeBarTrack = "UI/Gauge/BarTrack";
    public const string GaugeBarGreen = "UI/Gauge/BarGreen";
    public const string GaugeBarOrange = "UI/Gauge/BarOrange";
    public const string ExpBarTrack = "UI/Gauge/ExpTrack";
    public const string ExpBarFill = "UI/Gauge/ExpFill";

    // Ranking rows.
    public const string RankTop1 = "UI/Rank/Top1";
    public const string RankTop2 = "UI/Rank/Top2";
    public const string RankTop3 = "UI/Rank/Top3";
    public const string RankYou = "UI/Rank/You";
    public const string RankDefault = "UI/Rank/Default";

    // Effect sprites (the effect templates themselves live under "Effects/").
    public const string Puff = "Sprites/Effect/Puff";
    public const string FoamBubble = "Sprites/Effect/FoamBubble";
    public const string WaterJet = "Sprites/Effect/WaterJet";
    public const string WaterDrop = "Sprites/Effect/WaterDrop";
    public const string ShieldBubble = "Sprites/Effect/ShieldBubble";
    public const string Sparkle = "Sprites/Effect/Sparkle";
    public const string HeartSprite = "Sprites/Effect/Heart";
    public const string Star = "Sprites/Effect/Star";
    public const int ConfettiCount = 6;

    public static string Confetti(int index) => $"Sprites/Effect/Confetti_{index}";

    public const string KillEffect = PathUtils.effect + "KillEffect";
}
