using System.Collections;
using System.Globalization;
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The share card over the run's result: the creature at the level reached, how few players get
/// that far, the best combo and the player's name (plain, bounded, kept under
/// "KeyUtils.PlayerName"). Share hides the buttons, captures the frame at its end and hands it to
/// the share sheet; coming back to the game grants 20 coins, once per card (once per run's scene),
/// whatever was shared. Opened by "Popup.ShowSharePopup".
/// </summary>
public sealed class SharePopup : PopupBase
{
    public const int ShareReward = 20;
    public const int FlyingCoins = 10;
    public const float SecondChime = 1.3f;
    public const string FileName = "sharedImage.png";
    public const string Subject = "This is my score";
    public const string Message = "share your score with your friends";

    public RigGraphic? avatar;
    public Transform? effect;
    public Label? txtCombo;
    public Label? txtLevel;
    public Label? txtContent;
    public GameObject? boxGetCointOpenShare;
    public GameObject? boxGetCoin;
    public GameObject? shareGroup;
    public Button? shareButton;

    /// <summary>The result popup's panel, where the run's coin counter goes back on close.</summary>
    public Transform? resultParent;

    public bool isClickShare;
    public bool isTakeCoin;
    public InputField? inputName;
    public GameObject? placeholder;

    /// <summary>The best combo of this run, followed on the bus while the card's scene is loaded.</summary>
    public int bestCombo;

    /// <summary>The creature's 0-based level (the run's player).</summary>
    public Func<int> playerLevel = static () => Player.instance?.level ?? 0;

    private readonly Action onShow;
    private readonly Action<int> onCombo;
    private bool listening;
    private bool wasFocused;
    private Tween? rays;

    public SharePopup()
    {
        onShow = Show;
        onCombo = combo => bestCombo = Math.Max(bestCombo, combo);
    }

    /// <summary>"{0}% of user reach this level": 101 − L up to level 10, 51 − L up to 48, then 1.</summary>
    public static int PercentOfUsers(int shownLevel) => shownLevel <= 10 ? 101 - shownLevel : shownLevel <= 48 ? 51 - shownLevel : 1;

    protected override void Awake()
    {
        base.Awake();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowSharePopup, onShow);
        MessageSystem.StartListening(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, onCombo);
        shareButton?.onClick.AddListener(OnClickShare);
        closeButton?.onClick.AddListener(OnClickClose);
        if (inputName is not null)
        {
            inputName.characterLimit = PlayerNameText.MaxLength;
            inputName.characterFilter = PlayerNameText.Allows;
            inputName.onEndEdit.AddListener(_ => EndInputName());
        }
    }

    protected override void Start() => rays = EffectRotation(effect);

    protected override void OnDisable()
    {
        rays?.Kill();
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowSharePopup, onShow);
        MessageSystem.StopListening(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, onCombo);
    }

    protected override void OnDestroy() => OnDisable();

    protected override void Update()
    {
        // The input reports focus by its state; the hint follows it.
        var focused = inputName?.isFocused ?? false;
        if (focused == wasFocused) return;
        wasFocused = focused;
        OnSelectInputName(focused);
    }

    public override void Show()
    {
        base.Show();
        MasterControl.Instance?.ShowBanner();
        // The run's coin counter comes up onto the card, where the reward will land.
        if (parent is not null) GameplayUI.instance?.SetNewParentCoinPanel(parent.transform);
        var shown = playerLevel() + 1;
        if (txtLevel is not null) txtLevel.text = "Level " + shown.ToString(CultureInfo.InvariantCulture);
        if (avatar is not null)
        {
            avatar.state.SetSkin("lv" + (shown - GameConstant.GetTotalSkinIndex(shown)).ToString(CultureInfo.InvariantCulture));
            avatar.state.SetToSetupPose();
            avatar.state.SetAnimation(0, "idle", true);
        }
        if (txtContent is not null)
            txtContent.text = string.Format(CultureInfo.InvariantCulture, "{0}% of user reach this level", PercentOfUsers(shown));
        if (txtCombo is not null) txtCombo.text = "x<size=150%>" + bestCombo.ToString(CultureInfo.InvariantCulture);
        inputName?.SetTextWithoutNotify(PlayerNameText.Clean(Prefs.GetString(KeyUtils.PlayerName, "")));
        OnSelectInputName(false);
    }

    /// <summary>The hint shows while the name is being typed and hides otherwise (the typed name then stands alone).</summary>
    public void OnSelectInputName(bool isSelect) => placeholder?.SetActive(isSelect);

    /// <summary>Stores the typed name, cleaned to plain bounded text, and shows it as stored.</summary>
    public void EndInputName()
    {
        if (inputName is null) return;
        var name = PlayerNameText.Clean(inputName.text);
        Prefs.SetString(KeyUtils.PlayerName, name);
        inputName.SetTextWithoutNotify(name);
    }

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    public void OnClickShare()
    {
        ButtonSound();
        CloudServicesManager.LogEvent("Share_UI");
        closeButton?.gameObject.SetActive(false);
        shareGroup?.SetActive(false);
        GameplayUI.instance?.ActiveCurrentCointPanel(false);
        MasterControl.Instance?.HideBanner();
        // On the long-lived host, so the capture finishes even if this card closes meanwhile.
        var host = (Component?)UtilityManager.Instance ?? this;
        host.StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        // The frame that ends now no longer shows the buttons.
        yield return new WaitForEndOfFrame();
        GameServices.Current.share.ShareScreen(FileName, Subject, Message);
        boxGetCointOpenShare?.SetActive(false);
        boxGetCoin?.SetActive(false);
        isClickShare = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !isClickShare) return;
        closeButton?.gameObject.SetActive(true);
        shareGroup?.SetActive(true);
        GameplayUI.instance?.ActiveCurrentCointPanel(true);
        MasterControl.Instance?.ShowBanner();
        if (!isTakeCoin)
        {
            isTakeCoin = true;
            var host = (Component?)UtilityManager.Instance ?? this;
            host.StartRoutine(GrantReward());
        }
        isClickShare = false;
    }

    private IEnumerator GrantReward()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_COINCOLLECT, 0.75f, false);
        var from = (boxGetCoin ?? shareButton?.gameObject)?.transform;
        if (from is not null && CoinsManager.instance is { } flights) flights.AddCoins(from.position, FlyingCoins, null, null);
        yield return new WaitForSecondsRealtime(SecondChime);
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_COINCOLLECT, 0.75f, false);
        MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateCoin, ShareReward);
    }

    public void OnClickClose()
    {
        ButtonSound();
        // The coin counter goes back onto the result under the card.
        resultParent ??= GameObject.FindObjectOfType<ResultPopup>()?.parent?.transform;
        if (GameplayUI.instance is { } hud)
        {
            if (resultParent is not null) hud.SetNewParentCoinPanel(resultParent);
            else hud.ReturnCoinPanelParent();
        }
        if (Prefs.GetInt(KeyUtils.RemoteNativeAds, 1) == 1) MasterControl.Instance?.HideBanner();
        Hide();
    }
}
