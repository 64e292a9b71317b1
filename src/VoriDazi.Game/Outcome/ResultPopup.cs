using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The end of a run: the level reached, the best combo, and 10 coins per shown level paid the
/// moment it opens (they fly to the counter and land in the purse 1.3 s later). A needle sweeps
/// over the multiplier bar; a rewarded ad adds the base reward times the multiplier under the
/// needle at the moment the reward arrives, on top of what was already paid. Closing — by "no
/// thanks" after an interstitial, or after the extra coins landed — goes on to the ranking with
/// the run's score; while no ranking listens, it returns home. The run stays paused meanwhile.
/// </summary>
public sealed class ResultPopup : RunPopup
{
    public Transform? effect;
    public Transform? iconRes;
    public RigGraphic? avatarCharacter;
    public Label? txtLevel;
    public Label? txtCombo;
    public Label? txtCurrentCoin;
    public Label? txtCoinRewardAds;
    public Button? getCoinRewardButton;
    public RectTransform? arrow;
    public Tween? doSpinReward;
    public bool isSpinning;
    public Button? shareButton;

    /// <summary>The run's 0-based level when the popup opened.</summary>
    public int level;

    private Tween? _rays;
    private int _shownReward = -1;

    /// <summary>Where the run goes after the result while no ranking popup listens (the home screen by default).</summary>
    public Action goHome = static () =>
    {
        GameManager.Instance?.UnPause();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, RunHomeSequence.HomeScene());
    };

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowResultPopup, Show);
        getCoinRewardButton?.onClick.AddListener(OnClickGetCoins);
        closeButton?.onClick.AddListener(OnClickClose);
        shareButton?.onClick.AddListener(OnClickShare);
    }

    protected override void Start()
    {
        _rays = EffectRotation(effect);
        if (arrow is null) return;
        isSpinning = true;
        doSpinReward = RewardNeedle.Start(arrow);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _rays?.Kill();
        doSpinReward?.Kill();
    }

    /// <summary>Coins for a run that reached the 0-based level: 10 per shown level.</summary>
    public static int BaseReward(int level) => GameConstant.GetCurrentCoinBoost(level);

    public int GetXReward() => RewardNeedle.GetXReward(arrow?.anchoredPosition.X ?? 0f);

    protected override void Update()
    {
        if (!isSpinning || txtCoinRewardAds is null) return;
        var reward = BaseReward(level) * GetXReward();
        if (reward == _shownReward) return;
        _shownReward = reward;
        txtCoinRewardAds.text = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Show()
    {
        base.Show();
        level = Player.instance?.Level ?? 0;
        GDPRHandler.Instance?.CheckReloadCMP();
        SetState(GameState.Coin);
        DelayToShowNoThanksButton();
        LiftCoins();
        Sound(SoundUI.SFX_UI_GETCOINLOSE, 1f);
        if (txtLevel is not null) txtLevel.text = "Level " + (level + 1);
        Dress(avatarCharacter, SkinOf(level), CreatureRig.Idle);
        if (txtCombo is not null) txtCombo.text = "x<size=150%>" + (GameplayUI.instance?.BesterHit ?? 0);
        if (txtCurrentCoin is not null) txtCurrentCoin.text = BaseReward(level).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (getCoinRewardButton is not null) getCoinRewardButton.interactable = true;
        GetCoins(null, 1);
    }

    /// <summary>The base reward × <paramref name="coinBoost"/>, flown and credited (other sounds play on), then the follow-up.</summary>
    public void GetCoins(Action? tweenCallback, int coinBoost) => PayCoins(iconRes, BaseReward(level) * coinBoost, false, tweenCallback);

    public void OnClickGetCoins()
    {
        ButtonSound();
        RequestReward(() =>
        {
            doSpinReward?.Kill();
            isSpinning = false;
            if (getCoinRewardButton is not null) getCoinRewardButton.interactable = false;
            var showing = showCount;
            GetCoins(() =>
            {
                // The player may have left meanwhile; the ranking opens once per result.
                if (!isShown || showing != showCount) return;
                parent?.SetActive(false);
                ReturnCoins();
                NextAfterResult();
            }, GetXReward());
        });
    }

    public void OnClickClose()
    {
        if (isRewardPaid) return; // the extra coins are on their way; the popup closes by itself
        Sound(SoundUI.SFX_UI_NOTHANKS, 0.5f);
        ShowInterstitial();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        ReturnCoins();
        NextAfterResult();
    }

    public void OnClickShare()
    {
        ButtonSound();
        CloudServicesManager.LogEvent("Share_Get_Coin");
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSharePopup);
    }

    /// <summary>The ranking with the run's score when a ranking popup listens; otherwise home.</summary>
    private void NextAfterResult()
    {
        if (MessageSystem.ListenerCount(MessageKey.Popup.ShowRankingPopup, 1) > 0)
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowRankingPopup, true);
        else goHome();
    }
}
