using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// A care button: the tab of one room, the gauge of its need and the place where that need decays
/// while the pet screen is open, and catches up for the time the player was away. Every change of
/// the need goes through <see cref="SetPower(int)"/>, which clamps, shows, stores and tells the pet.
/// </summary>
public class PetBottomButtonView : Component
{
    /// <summary>Away time below which the catch-up costs nothing.</summary>
    public const int CatchUpMinSeconds = 3600;

    /// <summary>How long the action tag stays up after a change before it hides.</summary>
    public const float TagShowSeconds = 10f;

    public MenuPetState menuPetState;
    public GameObject? highlight;
    public Button? button;
    public Image? fillPower;
    public readonly List<GameObject> roomObjects = new();
    public Sprite? fillGreen;
    public Sprite? fillOrange;
    public float timeDelayReducePower = 1f;
    public PetStatsData? petStatsData;
    public float timeCount;
    public GameObject? stats;
    public Label? txtStats;
    public float timeDelayShowTag = 60f;
    public float timeCountDownShowTag;
    public bool isTagShowing;
    public RoutineHandle? delayDeActivePetTag;
    public int statsPower;
    public int startPowerChange;
    public int endPowerChange;

    /// <summary>The bottles whose shake follows the needs (set by the pet screen).</summary>
    public UIAnimationVibrate? enegryBottleAnimation;
    public UIAnimationVibrate? sleepBottleAnimation;

    private readonly Action<bool> onShowStats;
    private readonly Action<MenuPetState, int> onUpdatePower;
    private bool listening;

    public PetBottomButtonView()
    {
        onShowStats = ActiveActionTag;
        onUpdatePower = SetPower;
    }

    public GameObject? Highlight => highlight;

    public Button? Button => button;

    protected override void Start()
    {
        if (listening) return;
        listening = true;
        MessageSystem.StartListening(MessageKey.Pet.ShowStatsPet, onShowStats);
        MessageSystem.StartListening(MessageKey.Pet.UpdatePowerPet, onUpdatePower);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Pet.ShowStatsPet, onShowStats);
        MessageSystem.StopListening(MessageKey.Pet.UpdatePowerPet, onUpdatePower);
    }

    protected override void OnEnable()
    {
        // Switched back on after a first frame: listen again (the first frame itself registers in Start).
        if (isInit) Start();
    }

    private bool isInit;

    /// <summary>Takes the room's need, applies the catch-up for the time away, shows the gauge and the tag.</summary>
    public virtual void Init(PetStatsData data, int secondsOffline)
    {
        isInit = true;
        petStatsData = data;
        statsPower = data.GetPower(menuPetState);
        if (secondsOffline >= CatchUpMinSeconds && PrefInfo.GetOpenCount() >= 2)
            SetPowerWhenStartOnline(secondsOffline);
        ShowGauge();
        timeCount = timeDelayReducePower;
        ActiveActionTag(true);
    }

    /// <summary>One decay step per period of the time away, stopping once the stored need is 0.</summary>
    public virtual void SetPowerWhenStartOnline(int secondsOffline)
    {
        if (timeDelayReducePower <= 0f) return;
        var steps = (long)(secondsOffline / timeDelayReducePower);
        for (long i = 0; i < steps; i++)
        {
            if ((petStatsData?.GetPower(menuPetState) ?? statsPower) <= 0) break;
            SetPower(-GetPowerChange(startPowerChange, endPowerChange));
        }
    }

    protected override void Update()
    {
        if (!isTagShowing)
        {
            timeCountDownShowTag -= Time.deltaTime;
            if (timeCountDownShowTag <= 0f) ActiveActionTag(true);
        }
        UpdateDecay();
    }

    /// <summary>The room's decay while the screen is open; nothing while the need is 0.</summary>
    protected void UpdateDecay()
    {
        if (statsPower <= 0) return;
        timeCount -= Time.deltaTime;
        if (timeCount > 0f) return;
        SetPower(-GetPowerChange(startPowerChange, endPowerChange));
        timeCount = timeDelayReducePower;
    }

    /// <summary>Adds a change with clamping to 0..100, shows and stores it, and lets the pet re-choose its animation.</summary>
    public virtual void SetPower(int change)
    {
        statsPower = Math.Clamp(statsPower + change, 0, 100);
        ShowGauge();
        petStatsData?.SetPower(menuPetState, statsPower);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
        ActiveActionTag(true);
        if (petStatsData is null) return;
        enegryBottleAnimation?.FollowNeeds(petStatsData);
        sleepBottleAnimation?.FollowNeeds(petStatsData);
    }

    /// <summary>Handler of "Pet.UpdatePowerPet": only this room's button acts; a full Home or WashRoom need sounds happy.</summary>
    public void SetPower(MenuPetState room, int value)
    {
        if (room != menuPetState) return;
        SetPower(value);
        if (statsPower == 100 && (room == MenuPetState.Home || room == MenuPetState.WashRoom))
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_HAPPY, 1f, true);
    }

    /// <summary>A uniform draw from start..end, both ends included.</summary>
    public static int GetPowerChange(int start, int end) => EngineRandom.Range(start, end + 1);

    public string GetStatsString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", statsPower);

    private void ShowGauge()
    {
        if (txtStats is not null) txtStats.text = GetStatsString();
        if (fillPower is not null)
        {
            fillPower.fillAmount = statsPower * 0.01f;
            var sprite = statsPower == 100 ? fillGreen : fillOrange;
            if (sprite is not null) fillPower.sprite = sprite;
        }
    }

    public void ActiveRoomObjects(bool active)
    {
        foreach (var o in roomObjects) o.SetActive(active);
    }

    /// <summary>Shows or hides the action tag; a shown tag hides itself after ten seconds and comes back after <see cref="timeDelayShowTag"/>.</summary>
    public void ActiveActionTag(bool show)
    {
        isTagShowing = show;
        stats?.SetActive(show);
        if (!show) return;
        var host = UtilityManager.Instance;
        if (host is null) return;
        if (delayDeActivePetTag is not null) host.StopRoutine(delayDeActivePetTag);
        delayDeActivePetTag = host.StartRoutine(HideTagLater());
    }

    private IEnumerator HideTagLater()
    {
        yield return new WaitForSeconds(TagShowSeconds);
        timeCountDownShowTag = timeDelayShowTag;
        isTagShowing = false;
        stats?.SetActive(false);
    }
}
