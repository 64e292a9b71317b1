/*
 * Runs the pet screen. Awake wires the clicks, fetches the needs and time modules and gives the
 * four room buttons their shared bottle animations; Start then hands each button its need and the
 * time away. From there the buttons run the decay themselves, while OnClickBottomButton switches
 * rooms, keeping menuState, currentRoomSellect, the highlight and the room objects in step. The
 * energy bottle reaches the buttons over the message bus rather than by direct calls.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The pet home: the pet in one of its four rooms, the four care buttons along the bottom (tabs,
/// gauges and decay), the settings, ranking and shop buttons, the purse and the energy bottle
/// that refills every need after a rewarded ad. A room other than the bed room is refused while
/// the pet is too sleepy.
/// </summary>
public sealed class MenuPetUI : UIBase
{
    /// <summary>At this sleep need or below only the bed room may be shown.</summary>
    public const int MinSleepToLeaveBedRoom = 9;

    private static MenuPetUI? _instance;

    public static MenuPetUI? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public MenuPetState menuState = MenuPetState.Home;
    public PetBottomButtonView? currentRoomSellect;
    public PetStatsData? petStatsData;
    public RigGraphic? character;
    public Image? background;
    /// <summary>
    /// Indexed by the number of MenuPetState, so the order must follow the enum; an empty entry
    /// leaves the previous picture in place.
    /// </summary>
    public readonly Sprite?[] backgroundsView = new Sprite?[4];
    public Button? settingButton;
    public Button? rankButton;
    public Button? btnShop;
    public Button? btnEnegryBottle;
    public Label? coinText;
    public UIAnimationVibrate? enegryBottleAnimation;
    public UIAnimationVibrate? sleepBottleAnimation;
    public RelaxBottomButton? relaxRoom;
    public EatBottomButton? kitchenRoom;
    public CleanBottomButton? washRoom;
    public SleepBottomButton? bedRoom;
    public TimeData? timeData;

    public RigGraphic? Character => character;

    public SleepBottomButton? BedRoom => bedRoom;

    /// <summary>
    /// Builds a new array in enum order on each read, so it reflects the present fields; entries
    /// can be null and callers must check them.
    /// </summary>
    private PetBottomButtonView?[] Rooms => [relaxRoom, kitchenRoom, washRoom, bedRoom];

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        MusicManager.instance?.StopBGMusic();
        if (GameManager.Instance is { } manager) manager.state = GameState.Pet;
        settingButton?.onClick.AddListener(OnClickSetting);
        rankButton?.onClick.AddListener(OnClickRank);
        btnShop?.onClick.AddListener(OnClickShop);
        btnEnegryBottle?.onClick.AddListener(OnClickEnergyBottle);
        relaxRoom?.button?.onClick.AddListener(() => OnClickBottomButton(MenuPetState.Home));
        kitchenRoom?.button?.onClick.AddListener(() => OnClickBottomButton(MenuPetState.Kitchen));
        washRoom?.button?.onClick.AddListener(() => OnClickBottomButton(MenuPetState.WashRoom));
        bedRoom?.button?.onClick.AddListener(() => OnClickBottomButton(MenuPetState.BedRoom));
        petStatsData = DataPlayer.GetModule<PetStatsData>();
        timeData = DataPlayer.GetModule<TimeData>();
        // The bottles must be in place before Start, because Init may run a catch-up whose
        // SetPower calls already make them follow the needs.
        foreach (var room in Rooms)
        {
            if (room is null) continue;
            room.enegryBottleAnimation = enegryBottleAnimation;
            room.sleepBottleAnimation = sleepBottleAnimation;
        }
        GameServices.Current.report.pet = Report;
    }

    protected override void Start()
    {
        base.Start();
        if (coinText is not null)
            coinText.text = MenuUI.FormatCoins(DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0);
        foreach (var room in Rooms) room?.highlight?.SetActive(false);
        if (petStatsData is not null)
        {
            // Each button reads its own need and, from 3600 seconds away and an open count of 2,
            // applies its missed decay steps; without the needs module no Init runs.
            foreach (var room in Rooms) room?.Init(petStatsData, timeData?.GetSecondsOffline() ?? 0);
        }
        currentRoomSellect = relaxRoom;
        relaxRoom?.highlight?.SetActive(true);
    }

    protected override void OnDisable()
    {
        timeData?.SetTimeOff();
    }

    protected override void OnApplicationQuit() => timeData?.SetTimeOff();

    protected override void OnDestroy()
    {
        // A newer screen may already have taken over the instance and the report in its Awake, and
        // an older one being destroyed must not clear them.
        if (!ReferenceEquals(_instance, this)) return;
        _instance = null;
        var report = GameServices.Current.report;
        // Delegates compare by target and method, so this fresh delegate equals the stored one
        // only if this same screen registered it.
        if (report.pet == (Func<object?>)Report) report.pet = null;
    }

    private PetBottomButtonView? RoomButton(MenuPetState room) => room switch
    {
        MenuPetState.Home => relaxRoom,
        MenuPetState.Kitchen => kitchenRoom,
        MenuPetState.WashRoom => washRoom,
        MenuPetState.BedRoom => bedRoom,
        _ => null,
    };

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    /// <summary>Shows another room; refused (with a notice) for any room but the bed room while the pet needs sleep.</summary>
    public void OnClickBottomButton(MenuPetState room)
    {
        if (room == menuState) return;
        ButtonSound();
        MasterControl.Instance?.ShowInterstitialAd();
        MessageSystem.TriggerEvent(MessageKey.Pet.ShowStatsPet, true);
        // The sound, ad request and tags above have already happened when a tap is refused, but
        // menuState and the shown room stay as they were. A sleep need of 9 is refused and 10
        // passes; with no needs module the 100 stands in and nothing is refused.
        if (room != MenuPetState.BedRoom && (petStatsData?.GetPower(MenuPetState.BedRoom) ?? 100) <= MinSleepToLeaveBedRoom)
        {
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, "PET NEED SLEEP!");
            return;
        }
        foreach (var r in Rooms) r?.highlight?.SetActive(false);
        // Still the room being left: its objects must go off before currentRoomSellect is replaced
        // below.
        currentRoomSellect?.ActiveRoomObjects(false);
        menuState = room;
        if (background is not null && backgroundsView[(int)room] is { } picture) background.sprite = picture;
        CloudServicesManager.LogEvent(room switch
        {
            MenuPetState.Home => "Pet_relax_click",
            MenuPetState.Kitchen => "Pet_eat_click",
            MenuPetState.WashRoom => "Pet_clean_click",
            _ => "Pet_sleep_click",
        });
        currentRoomSellect = RoomButton(room);
        currentRoomSellect?.highlight?.SetActive(true);
        if (room != MenuPetState.BedRoom) bedRoom?.OnShowNewRoom();
        currentRoomSellect?.ActiveRoomObjects(true);
    }

    public void OnClickSetting()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup);
    }

    public void OnClickRank()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowRankingPopup, false);
    }

    public void OnClickShop()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowFoodStorePopup);
    }

    /// <summary>After a rewarded ad every need is refilled and the pet cheers.</summary>
    public void OnClickEnergyBottle()
    {
        var ads = MasterControl.Instance;
        if (ads is null) return;
        ads.ShowRewardedAd(rewarded =>
        {
            if (!rewarded) return;
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_DRINK_ENEGRY, 1f, true);
            CloudServicesManager.LogEvent("Ads_reward_energy");
            // Each message is acted on by the button of that room, which adds 100 and clamps: a
            // need of 35 becomes 135 and is stored as 100.
            foreach (var room in Enum.GetValues<MenuPetState>())
                MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, room, 100);
            // Sent after the refills because each of them asks the pet to choose its animation
            // again, which could replace the cheer. The upper bound is exclusive, so the draw is 0
            // or 1, one for each cheer.
            var cheer = EngineRandom.Range(0, 2) == 0 ? CharacterStateName.excited2 : CharacterStateName.excited;
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, cheer, true);
        });
    }

    /// <summary>
    /// Reads the live state when called; a missing part gives 0, false, null or Normal instead of
    /// failing.
    /// </summary>
    private object? Report()
    {
        var s = petStatsData?.GetPetStatsDataSave();
        var feeling = PetFeelingStats.instance;
        string? anim = character?.state.CurrentAnimationName(0);
        return new PetReport(s?.relax ?? 0, s?.eat ?? 0, s?.clean ?? 0, s?.sleep ?? 0, menuState.ToString(), anim,
            bedRoom?.IsSleeping ?? false, feeling?.StatsPower ?? 0, (feeling?.FeelingType ?? PetFeelingType.Normal).ToString());
    }
}
