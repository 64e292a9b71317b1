/*
 * Makes the player wait out the offended pet. A bus message opens Show, which pauses the game and
 * starts a countdown routine on the UtilityManager; its end, a coin payment and a rewarded ad all
 * lead to Reward, which empties the feeling gauge through the bus and then calls Hide. Hide undoes
 * what Show set up: the pause, the canvas order and the routine.
 */
using System.Collections;
using System.Globalization;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The slapped pet refuses to play: the game is paused for a minute of real time unless the
/// player pays 100 coins or watches a rewarded ad; either way out empties the feeling gauge.
/// </summary>
public sealed class PetDontWantToPlayPopup : PopupBase
{
    public const int SkipCost = 100;
    public const float RefusalSeconds = 60f;

    public Button? btnSkipByCoin;
    public Button? btnSkinByAds;
    public Button? btnPlayGame;
    public Label? txtTimeValue;
    public float timeCountDown;
    public RoutineHandle? countDownTime;
    public PlayerSaveLoadData? playerData;

    private readonly Action onShow;
    private bool listening;

    public PetDontWantToPlayPopup() => onShow = Show;

    protected override void Awake()
    {
        base.Awake();
        playerData ??= DataPlayer.GetModule<PlayerSaveLoadData>();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowPetDontWantToPlay, onShow);
        btnSkipByCoin?.onClick.AddListener(OnClickSkipByCoin);
        btnSkinByAds?.onClick.AddListener(OnClickSkipByAds);
        btnPlayGame?.onClick.AddListener(OnClickPlayGame);
    }

    protected override void OnDisable()
    {
        // OnDestroy calls this too, so the flag lets the listener be removed once however often it
        // runs.
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowPetDontWantToPlay, onShow);
    }

    protected override void OnDestroy() => OnDisable();

    public override void Show()
    {
        base.Show();
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 100);
        timeCountDown = RefusalSeconds;
        ShowTime();
        GameManager.Instance?.Pause();
        var host = UtilityManager.Instance;
        if (host is null) return;
        // A second Show restarts at 60 seconds; without this stop two routines would count the
        // same field down at double speed.
        if (countDownTime is not null) host.StopRoutine(countDownTime);
        countDownTime = host.StartRoutine(CountDown());
    }

    private void ShowTime()
    {
        if (txtTimeValue is not null) txtTimeValue.text = timeCountDown.ToString("0", CultureInfo.InvariantCulture);
    }

    private IEnumerator CountDown()
    {
        while (true)
        {
            // Sixty passes with a second's wait after each: 60 turns to 59 before the first wait,
            // and 0 stays up for a second before Reward.
            if (timeCountDown > 0f)
            {
                timeCountDown -= 1f;
                ShowTime();
                // Real time, because the game is paused during the countdown and a scaled wait
                // could stand still.
                yield return new WaitForSecondsRealtime(1f);
            }
            else
            {
                // Cleared first so that Hide, reached through Reward, does not try to stop the
                // routine it is running in.
                countDownTime = null;
                Reward();
                yield break;
            }
        }
    }

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    public void OnClickSkipByCoin()
    {
        ButtonSound();
        var purse = playerData;
        // 99 coins are refused and 100 are enough; a missing purse counts as too poor.
        if (purse is null || purse.GetCoins() < SkipCost)
        {
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, "NOT ENOUGH COIN!");
            return;
        }
        CoinPurse.Change(purse, -SkipCost);
        Reward();
    }

    public void OnClickSkipByAds()
    {
        ButtonSound();
        CloudServicesManager.LogEvent("Ads_reward_countdown");
        MasterControl.Instance?.ShowRewardedAd(rewarded =>
        {
            if (rewarded) Reward();
        });
    }

    public void OnClickPlayGame()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectGameProgressPopup);
    }

    /// <summary>The way out: the feeling gauge empties (the pet calms down) and the popup closes.</summary>
    public void Reward()
    {
        // The gauge clamps at 0, so -100 empties it from any level, and dropping below 50 also
        // returns the mood to Normal.
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePetFeeling, -100);
        Hide();
    }

    public override void Hide()
    {
        GameManager.Instance?.UnPause();
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 99);
        base.Hide();
        var host = UtilityManager.Instance;
        if (host is not null && countDownTime is not null) host.StopRoutine(countDownTime);
        countDownTime = null;
    }
}
