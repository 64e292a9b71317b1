using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>How a level-up offer is paid. The numbers are the design's.</summary>
public enum LevelUpOption
{
    None = 0,
    Coins = 1,
    Ads = 2,
}

/// <summary>
/// The level-up offer, opened when the experience bar fills: the run pauses and two jumps to a
/// higher level are offered, one for coins and one for a rewarded ad, each maybe with a booster.
/// "No thanks" (after its delay) shows an interstitial and keeps the level. Closing by any way
/// resumes the run and, every fifth natural level-up, flags the coin stage.
/// </summary>
public sealed class LevelUpPopup : PopupBase
{
    public LevelUpOptionView? optionCoins;
    public LevelUpOptionView? optionAds;

    private readonly Action _onShow, _onHide;
    private bool _listening;

    public LevelUpPopup()
    {
        _onShow = Show;
        _onHide = Hide;
    }

    protected override void Awake()
    {
        base.Awake();
        _listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowLevelUpPopup, _onShow);
        MessageSystem.StartListening(MessageKey.Popup.HideLevelUpPopup, _onHide);
        closeButton?.onClick.AddListener(OnClickClose);
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        _listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowLevelUpPopup, _onShow);
        MessageSystem.StopListening(MessageKey.Popup.HideLevelUpPopup, _onHide);
    }

    protected override void OnDestroy() => OnDisable();

    public void OnClickClose()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_NOTHANKS, 0.5f, true);
        MasterControl.Instance?.ShowInterstitialAd();
        Hide();
    }

    public override void Show()
    {
        // Several level-ups at once (a bomb, a crowd eaten together) open one offer, for the level reached.
        if (isShown)
        {
            DrawOffers();
            return;
        }
        base.Show();
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_WIN, 0.8f, true);
        // Past level 10 each offer asks for a review again (the platform decides whether a dialog shows).
        if ((Player.instance?.Level ?? 0) > 9 && Prefs.GetInt(KeyUtils.ShowRateFirstTime, 0) == 1)
            Outcome.GameReviewController.Instance?.ShowReview();
        if (GameManager.Instance is { } manager) manager.state = GameState.Win;
        DelayToShowNoThanksButton();
        GameManager.Instance?.Pause();
        // The paused field stands still under the offer: shown as one picture until it closes.
        if (Camera.main is { } view) view.holdFrame = true;
        if (parent is not null) GameplayUI.instance?.SetNewParentCoinPanel(parent.transform);
        DrawOffers();
    }

    private void DrawOffers()
    {
        var player = Player.instance;
        var level = player?.Level ?? 0;
        var offers = GameplayController.instance?.GameLevelDatas?.GetUpgradeSelectRate(level);
        if (offers is not { Length: >= 2 }) return;
        optionCoins?.Init(level + 1, offers[0].levelUpgrade, offers[0].price, offers[0].boosterType, LevelUpOption.Coins);
        optionAds?.Init(level + 1, offers[1].levelUpgrade, offers[1].price, offers[1].boosterType, LevelUpOption.Ads);
        // The offered looks are known only now: the pictures of their idle follow, one a frame, in
        // turn, ahead of the two creatures' loop.
        RigFrameGraphic.WarmUp(optionCoins?.avatarCharacter, optionAds?.avatarCharacter);
    }

    public override void Hide()
    {
        if (!isShown) return;
        base.Hide();
        GameplayUI.instance?.ReturnCoinPanelParent();
        GameManager.Instance?.UnPause();
        if (Camera.main is { } view) view.holdFrame = false;
        if (Player.instance?.ShowLevelBonus() == true)
        {
            LevelBonusController.isLevelBonusTime = true;
            LevelBonusController.WarmUpCoins();
        }
    }
}
