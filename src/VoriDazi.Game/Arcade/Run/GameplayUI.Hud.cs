using System.Globalization;
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The display's heads-up part: the experience bar filling in real time with the current and
/// next avatar and the run's experience total, the purse (the only way coins move during a run),
/// the kill combo with its 10-second timer, the shield and max-level timers, and the seven
/// booster buttons that offer, for a rewarded ad, the boosters that sank out of view. It opens the
/// level-up offer when the bar fills and lends its coin counter to the popups that draw over it.
/// </summary>
public sealed partial class GameplayUI
{
    /// <summary>Seconds a combo lasts after its last kill (game time).</summary>
    public const float ComboSeconds = 10f;

    public Button? pauseButton;

    /// <summary>Experience gained this run, the need the bar shows, and the experience inside the bar.</summary>
    public int currentExp;

    public int maxExp;
    public int exp;
    public Label? txtCurrentExp;
    public Image? levelFill;

    public GameObject? coins;
    public Transform? coinParent;
    public Image? currentPlayerLevelIcon;
    public Image? nextPlayerLevelIcon;

    public GameObject? comboProgress;
    public Image? comboFill;
    public Label? txtCombo;
    public GameObject? shieldProgress;
    public Image? shieldFill;
    public GameObject? maxLevelProgress;
    public Image? maxLevelFill;

    public int hit;
    public int besterHit;

    public Tween? countDownComboProgress, updateComboText, countDownShied, countDownMaxLevel;

    public Button? boomButton, boostExpButton, boostLifeButton, boostLevelMaxButton, boostShieldButton, chestButton, magnetButton;
    public bool activeBoosterBoom, activeBoosterLife, activeBoosterLevelMax, activeBoosterShield, activeBoosterExp, activeBoosterChest;

    public LevelBonusUI? levelBonusUI;

    public int CurrentExp => currentExp;
    public int BesterHit => besterHit;
    public bool ActiveBoosterBoom => activeBoosterBoom;
    public bool ActiveBoosterLife => activeBoosterLife;
    public bool ActiveBoosterLevelMax => activeBoosterLevelMax;
    public bool ActiveBoosterShield => activeBoosterShield;
    public bool ActiveBoosterExp => activeBoosterExp;
    public bool ActiveBoosterChest => activeBoosterChest;

    private Action<int, int, int> _onExp = null!;
    private Action<int> _onCombo = null!, _onCoin = null!, _onAvatar = null!;
    private Action<float> _onShield = null!, _onMaxLevel = null!;
    private Action<BoosterType> _onButton = null!;
    private Tween? _expCount, _coinCount, _fill;

    /// <summary>The running fill ends full and will open the level-up offer.</summary>
    private bool _fillEndsFull;

    private void HudHandlers()
    {
        _onExp = UpdatePlayerCollectExp;
        _onCombo = InitOrUpdateComboProgress;
        _onCoin = UpdateCoinText;
        _onAvatar = UpdateIconAvatarPlayer;
        _onShield = InitShield;
        _onMaxLevel = InitMaxLevel;
        _onButton = ShowButtonBooster;
    }

    private void AwakeHud()
    {
        pauseButton?.onClick.AddListener(() =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup);
        });
        Wire(boomButton, BoosterType.Boom);
        Wire(boostExpButton, BoosterType.ExpBooster);
        Wire(boostLifeButton, BoosterType.LifeBooster);
        Wire(boostLevelMaxButton, BoosterType.MaxLevelBooster);
        Wire(boostShieldButton, BoosterType.ShieldBooster);
        Wire(chestButton, BoosterType.Chest);
        Wire(magnetButton, BoosterType.Magnet);
    }

    private void StartHud()
    {
        MessageSystem.StartListening(MessageKey.Player.PlayerUpdateExp, _onExp);
        MessageSystem.StartListening(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, _onCombo);
        MessageSystem.StartListening(MessageKey.ProgressBooster.ShowShieldProgress, _onShield);
        MessageSystem.StartListening(MessageKey.ProgressBooster.ShowLevelMaxProgress, _onMaxLevel);
        MessageSystem.StartListening(MessageKey.ProgressBooster.ShowButtonBooster, _onButton);
        MessageSystem.StartListening(MessageKey.Player.PlayerUpdateCoin, _onCoin);
        MessageSystem.StartListening(MessageKey.GameUI.UpdateAvatarIcon, _onAvatar);
        if (coins is not null) coinParent ??= coins.transform.parent;
        if (txtCurrentExp is not null) txtCurrentExp.text = FormatExp(currentExp);
        UpdateIconAvatarPlayer(1);
    }

    private void StopHud()
    {
        MessageSystem.StopListening(MessageKey.Player.PlayerUpdateExp, _onExp);
        MessageSystem.StopListening(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, _onCombo);
        MessageSystem.StopListening(MessageKey.ProgressBooster.ShowShieldProgress, _onShield);
        MessageSystem.StopListening(MessageKey.ProgressBooster.ShowLevelMaxProgress, _onMaxLevel);
        MessageSystem.StopListening(MessageKey.ProgressBooster.ShowButtonBooster, _onButton);
        MessageSystem.StopListening(MessageKey.Player.PlayerUpdateCoin, _onCoin);
        MessageSystem.StopListening(MessageKey.GameUI.UpdateAvatarIcon, _onAvatar);
    }

    public static string FormatExp(int value) => value.ToString("N0", CultureInfo.InvariantCulture) + " XP";

    // ---- experience ----

    /// <summary>
    /// A gain of experience: the total counts up; the bar fills to the new share of the need in a
    /// quarter of a real second, and when that filled it, it shows the surplus on the next level's
    /// need and the level-up offer opens.
    /// </summary>
    public void UpdatePlayerCollectExp(int gain, int maxCurrentExp, int maxExpUpdate)
    {
        if (txtCurrentExp is not null)
        {
            _expCount?.Kill();
            _expCount = txtCurrentExp.DOCounter(currentExp, currentExp + gain, 0.5f, FormatExp);
        }
        currentExp += gain;
        maxExp = maxCurrentExp;
        exp += gain;
        var target = maxCurrentExp > 0 ? (float)exp / maxCurrentExp : 0f;
        var full = exp >= maxCurrentExp;
        if (full)
        {
            exp -= maxCurrentExp;
            target = 1f;
        }
        if (levelFill is null)
        {
            if (full) MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelUpPopup);
            return;
        }
        _fill?.Kill();
        // A fill cut short by the next gain still owes its level-up offer.
        if (_fillEndsFull) MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelUpPopup);
        var bar = levelFill;
        var surplus = maxExpUpdate > 0 ? (float)exp / maxExpUpdate : 0f;
        _fillEndsFull = full;
        _fill = bar.DOFillAmount(target, 0.25f).SetUpdate(true).OnComplete(() =>
        {
            _fillEndsFull = false;
            if (!full) return;
            bar.fillAmount = surplus;
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowLevelUpPopup);
        });
    }

    /// <summary>The avatars of the shown level and the next one.</summary>
    public void UpdateIconAvatarPlayer(int levelPlayer)
    {
        SetAvatar(currentPlayerLevelIcon, levelPlayer);
        SetAvatar(nextPlayerLevelIcon, levelPlayer + 1);
    }

    private static void SetAvatar(Image? icon, int level)
    {
        if (icon is null || GameConstant.GetAvatarPlayer(level) is not { } sprite) return;
        icon.sprite = sprite;
    }

    // ---- purse ----

    /// <summary>Adds coins to the purse (negative spends) and counts the counter to the new balance in half a real second.</summary>
    public void UpdateCoinText(int boostCoin)
    {
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>();
        if (purse is null) return;
        var before = purse.GetCoins();
        purse.UpdateCoin(boostCoin);
        if (txtCoin is null) return;
        _coinCount?.Kill();
        _coinCount = txtCoin.DOCounter(before, purse.GetCoins(), 0.5f, MenuUI.FormatCoins).SetUpdate(true);
    }

    /// <summary>Lifts the coin counter under a popup's panel so it draws above the popup.</summary>
    public void SetNewParentCoinPanel(Transform parent)
    {
        if (coins is null) return;
        coinParent ??= coins.transform.parent;
        coins.transform.SetParent(parent);
        coins.transform.SetAsLastSibling();
    }

    /// <summary>Puts the coin counter back on the display.</summary>
    public void ReturnCoinPanelParent()
    {
        if (coins is null || coinParent is null || !EngineObject.IsAlive(coinParent)) return;
        coins.transform.SetParent(coinParent);
    }

    public void ActiveCurrentCointPanel(bool active) => coins?.SetActive(active);

    // ---- combo and timers ----

    /// <summary>
    /// One more step of the kill combo (a bomb counts its victims at once): the count pulses and the
    /// 10-second bar starts full again; when it empties the combo is over. The best combo only grows.
    /// </summary>
    public void InitOrUpdateComboProgress(int value)
    {
        if (hit <= 0) comboProgress?.SetActive(true);
        hit += value;
        if (hit > besterHit) besterHit = hit;
        if (txtCombo is not null)
        {
            txtCombo.text = "<size=65%>x<size=100%>" + hit.ToString(CultureInfo.InvariantCulture);
            var t = txtCombo.transform;
            updateComboText?.Kill();
            t.localScale = System.Numerics.Vector2.One;
            updateComboText = Tweens.Sequence().Append(t.DOScale(1.3f, 0.25f)).Append(t.DOScale(1f, 0.1f));
        }
        countDownComboProgress?.Kill();
        if (comboFill is not null) comboFill.fillAmount = 1f;
        countDownComboProgress = Drain(comboFill, ComboSeconds, () =>
        {
            hit = 0;
            comboProgress?.SetActive(false);
        });
    }

    public void InitShield(float t) => countDownShied = Countdown(countDownShied, shieldProgress, shieldFill, t);

    public void InitMaxLevel(float t) => countDownMaxLevel = Countdown(countDownMaxLevel, maxLevelProgress, maxLevelFill, t);

    /// <summary>A timer box: full at once (pulsing when it was already shown), emptying over t seconds, then hidden and refilled.</summary>
    private static Tween Countdown(Tween? running, GameObject? box, Image? fill, float t)
    {
        running?.Kill();
        if (fill is not null) fill.fillAmount = 1f;
        if (box is not null)
        {
            if (box.activeSelf)
                Tweens.Sequence().Append(box.transform.DOScale(1.15f, 0.25f)).Append(box.transform.DOScale(1f, 0.25f));
            else box.SetActive(true);
        }
        return Drain(fill, t, () =>
        {
            box?.SetActive(false);
            if (fill is not null) fill.fillAmount = 1f;
        });
    }

    /// <summary>Empties the bar linearly over the seconds (game time), then runs the end.</summary>
    private static Tween Drain(Image? fill, float seconds, Action end)
    {
        var s = Tweens.Sequence();
        if (fill is not null) s.Append(fill.DOFillAmount(0f, seconds).SetEase(Ease.Linear));
        else s.AppendInterval(seconds);
        return s.AppendCallback(end);
    }

    // ---- booster buttons ----

    /// <summary>The strength each button's booster is given with (life, bomb, max level and magnet need none).</summary>
    public static int ButtonValue(BoosterType type) => type switch
    {
        BoosterType.ShieldBooster or BoosterType.ExpBooster or BoosterType.Chest => 10,
        _ => 0,
    };

    public Button? ButtonOf(BoosterType type) => type switch
    {
        BoosterType.Boom => boomButton,
        BoosterType.ExpBooster => boostExpButton,
        BoosterType.LifeBooster => boostLifeButton,
        BoosterType.MaxLevelBooster => boostLevelMaxButton,
        BoosterType.ShieldBooster => boostShieldButton,
        BoosterType.Chest => chestButton,
        BoosterType.Magnet => magnetButton,
        _ => null,
    };

    private void SetFlag(BoosterType type, bool on)
    {
        switch (type)
        {
            case BoosterType.Boom: activeBoosterBoom = on; break;
            case BoosterType.ExpBooster: activeBoosterExp = on; break;
            case BoosterType.LifeBooster: activeBoosterLife = on; break;
            case BoosterType.MaxLevelBooster: activeBoosterLevelMax = on; break;
            case BoosterType.ShieldBooster: activeBoosterShield = on; break;
            case BoosterType.Chest: activeBoosterChest = on; break;
        }
    }

    /// <summary>Offers the booster's button (once: a button already shown stays as it is). None offers nothing.</summary>
    public void ShowButtonBooster(BoosterType type)
    {
        if (ButtonOf(type) is not { } button || button.gameObject.activeSelf) return;
        button.gameObject.SetActive(true);
        button.transform.localScale = System.Numerics.Vector2.Zero;
        button.transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        SetFlag(type, true);
    }

    private void Wire(Button? button, BoosterType type)
    {
        if (button is null) return;
        button.gameObject.SetActive(false);
        button.onClick.AddListener(() => OnClickBooster(type));
    }

    /// <summary>A booster button: a rewarded ad, and while the button is still offered when it pays, the booster.</summary>
    public void OnClickBooster(BoosterType type)
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        if (ButtonOf(type) is not { } button || MasterControl.Instance is not { } ads) return;
        ads.ShowRewardedAd(_ =>
        {
            if (!EngineObject.IsAlive(button) || !button.gameObject.activeSelf) return;
            Tracking.SendRewardAdsBooster(type, true);
            SetFlag(type, false);
            button.gameObject.SetActive(false);
            MessageSystem.TriggerEvent(MessageKey.Player.PlayerClickUseBooster, type, ButtonValue(type));
        });
    }

    /// <summary>The bonus stage's end takes the magnet button away.</summary>
    public void DeActiveMagnetButton() => magnetButton?.gameObject.SetActive(false);

    /// <summary>The buttons and the experience total for the run save.</summary>
    public ButtonBoosterDataSave SaveButtons() => new()
    {
        totalExp = currentExp,
        activeBoosterBoom = activeBoosterBoom,
        activeBoosterLife = activeBoosterLife,
        activeBoosterLevelMax = activeBoosterLevelMax,
        activeBoosterShield = activeBoosterShield,
        activeBoosterExp = activeBoosterExp,
        activeBoosterChest = activeBoosterChest,
    };

    /// <summary>A continued run's buttons and experience total, shown at once.</summary>
    public void LoadButtons(ButtonBoosterDataSave saved)
    {
        currentExp = saved.totalExp;
        _expCount?.Kill();
        if (txtCurrentExp is not null) txtCurrentExp.text = FormatExp(currentExp);
        Restore(BoosterType.Boom, saved.activeBoosterBoom);
        Restore(BoosterType.LifeBooster, saved.activeBoosterLife);
        Restore(BoosterType.MaxLevelBooster, saved.activeBoosterLevelMax);
        Restore(BoosterType.ShieldBooster, saved.activeBoosterShield);
        Restore(BoosterType.ExpBooster, saved.activeBoosterExp);
        Restore(BoosterType.Chest, saved.activeBoosterChest);
    }

    private void Restore(BoosterType type, bool on)
    {
        ButtonOf(type)?.gameObject.SetActive(on);
        SetFlag(type, on);
    }

    /// <summary>Debug: the creature jumps one level.</summary>
    public void TestLevelUpPlayer()
    {
        if (Player.instance is { } player) player.InitPlayer(player.Level + 1);
    }
}
