using System.Collections;
using System.Globalization;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The level-bonus stage's part of the display. When the field is nearly empty the header opens
/// ("LEVEL BONUS" on the warning strip, the countdown in place of the experience bar); once it is
/// empty the coins are laid, the magnets start falling, and a 10-second countdown runs in game
/// time. At 8 s the stage flag clears (monsters may come again, no coin is replaced); at 10 s the
/// coins and anything still falling vanish, the header closes and the coin gift opens with the
/// stage's total.
/// </summary>
public sealed class LevelBonusUI : Component
{
    public const string Title = "LEVEL BONUS";
    public const float StageSeconds = 10f;

    /// <summary>The stage flag clears this long before the end.</summary>
    public const float LastCoinsSeconds = 2f;

    public GameObject? warningPanel;
    public GameObject? normalPlayView;
    public GameObject? warningIcon;
    public GameObject? levelBonusView;
    public Label? txtLevelBonusCountDown;

    /// <summary>The stage's own title in its header (the warning strip's title when absent).</summary>
    public Label? title;
    public Image? fillCountDown;
    public float timeCountDown;
    public int coinsGetOnRound;

    private Tween? _count;

    protected override void Awake()
    {
        if (GameplayController.instance is { } director)
        {
            director.updateViewTop = UpdateViewTop;
            director.startSpawnCoins = StartSpawnCoins;
        }
    }

    protected override void OnDisable() => _count?.Kill();

    public void UpdateViewTop(bool isLevelBonus)
    {
        warningPanel?.SetActive(isLevelBonus);
        levelBonusView?.SetActive(isLevelBonus);
        normalPlayView?.SetActive(!isLevelBonus);
        warningIcon?.SetActive(!isLevelBonus);
        if (!isLevelBonus) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_WARNING, 1f, true);
        var ui = GameplayUI.instance;
        ui?.DropWarning();
        if ((title ?? ui?.title) is { } header)
        {
            header.text = Title;
            ui?.LoopEnableImage(header.gameObject);
        }
        timeCountDown = StageSeconds;
        coinsGetOnRound = 0;
        if (fillCountDown is not null) fillCountDown.fillAmount = 1f;
        ShowSeconds((int)timeCountDown);
    }

    private void ShowSeconds(int seconds)
    {
        if (txtLevelBonusCountDown is not null) txtLevelBonusCountDown.text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    public void StartSpawnCoins()
    {
        GameServices.Current.run.levelBonus?.GeneralTile();
        if (GameplayController.instance is { } director) director.timeSpawnMagnet = 0f;
        var from = (int)timeCountDown;
        var s = Tweens.Sequence();
        s.Append(Tweens.To(() => (float)from, v => ShowSeconds((int)MathF.Ceiling(v)), 0f, timeCountDown).SetEase(Ease.Linear));
        if (fillCountDown is not null) s.Join(fillCountDown.DOFillAmount(0f, timeCountDown).SetEase(Ease.Linear));
        s.AppendCallback(EndStage);
        _count = s;
        UtilityManager.Instance?.StartRoutine(ClearFlag(timeCountDown - LastCoinsSeconds));
    }

    private static IEnumerator ClearFlag(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        LevelBonusController.isLevelBonusTime = false;
    }

    private void EndStage()
    {
        _count = null;
        if (GameplayController.instance is { } director)
        {
            director.isUpdateViewTop = false;
            director.spanwCoins = false;
        }
        GameplayUI.instance?.DeActiveMagnetButton();
        GameServices.Current.run.levelBonus?.ClearStageLevelBonus();
        UpdateViewTop(false);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowGetCoinPopup, coinsGetOnRound);
    }

    /// <summary>Adds a collected coin's worth to the stage's total.</summary>
    public void SetCoins(int value) => coinsGetOnRound += value;
}
