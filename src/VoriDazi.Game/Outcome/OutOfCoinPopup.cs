/*
 * Offers two ways on when coins are short: start or pick a mini-game run, or take a rewarded ad.
 * The ad path runs from OnClickGetCoin through the coin flight to Credit, which pays the purse and
 * closes the popup. isDoAction is held from the moment the reward arrives until Credit, so one
 * flight is paid before another reward can start.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Shown when a pet-mode purchase lacks coins: play the mini-game to earn some, or watch a
/// rewarded ad for 50 coins, which fly to the purse before they are credited.
/// </summary>
public sealed class OutOfCoinPopup : PopupBase
{
    public const int AdReward = 50;
    /// <summary>
    /// The number of coin pictures, not their worth: ten may land, yet Credit adds 50 once, taking
    /// a balance of 30 to 80.
    /// </summary>
    public const int FlyingCoins = 10;

    public Button? btnPlayGame;
    public Button? btnGetCoin;
    public PlayerSaveLoadData? playerData;
    public bool isDoAction;
    public GameplayData? gameplayData;

    private readonly Action onShow;
    /// <summary>
    /// True while the show message is subscribed. OnDestroy calls OnDisable too, and this flag
    /// makes the second call do nothing.
    /// </summary>
    private bool listening;

    public OutOfCoinPopup() => onShow = Show;

    protected override void Awake()
    {
        base.Awake();
        // Data assigned before Awake is kept; the stored module is fetched only for a null field.
        playerData ??= DataPlayer.GetModule<PlayerSaveLoadData>();
        gameplayData ??= DataPlayer.GetModule<GameplayData>();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowOutOfCoinPopup, onShow);
        closeButton?.onClick.AddListener(OnClickClose);
        btnPlayGame?.onClick.AddListener(OnClickPlay);
        btnGetCoin?.onClick.AddListener(OnClickGetCoin);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowOutOfCoinPopup, onShow);
    }

    protected override void OnDestroy() => OnDisable();

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    public void OnClickClose()
    {
        ButtonSound();
        Hide();
    }

    public void OnClickPlay()
    {
        ButtonSound();
        // Comparing with true sends missing gameplay data to a new game, as it does data without a
        // saved run.
        if (gameplayData?.GetPlayerData().isHaveData == true)
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectGameProgressPopup);
        else
            MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
    }

    /// <summary>A rewarded ad for 50 coins; ignored while the coins of an earlier reward are still flying.</summary>
    public void OnClickGetCoin()
    {
        if (isDoAction) return;
        ButtonSound();
        MasterControl.Instance?.ShowRewardedAd(rewarded =>
        {
            // Checked again because the flag is set only here, not when the ad is requested, so
            // another reward may have arrived in between.
            if (!rewarded || isDoAction) return;
            isDoAction = true;
            var from = btnGetCoin?.transform.position ?? transform.position;
            // AddCoins calls Credit after the last coin lands, or at once if the pool has none
            // idle. Without a CoinsManager the reward is credited directly.
            if (CoinsManager.instance is { } flights) flights.AddCoins(from, FlyingCoins, null, Credit);
            else Credit();
        });
    }

    private void Credit()
    {
        isDoAction = false;
        CoinPurse.Change(playerData, AdReward);
        Hide();
    }
}
