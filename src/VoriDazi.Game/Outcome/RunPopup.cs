using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Base of the popups around a run (start offer, resume, lose, result, coin gift, new-or-continue):
/// it listens on its bus keys from creation until disabled, plays the interface sounds, lifts the
/// run's coin counter onto itself, and pays rewarded ads so that a reward arriving after the popup
/// closed — or a second time for one showing — grants nothing.
/// </summary>
public abstract class RunPopup : PopupBase
{
    public const float ButtonVolume = 0.75f;

    private readonly List<(string key, Delegate handler)> _listening = new();
    private int _shows;
    private int _paidShow = -1;

    /// <summary>How many times the popup was shown (a reward belongs to the showing it was asked in).</summary>
    public int showCount => _shows;

    protected void Listen(string key, Action handler)
    {
        MessageSystem.StartListening(key, handler);
        _listening.Add((key, handler));
    }

    protected void Listen<A>(string key, Action<A> handler)
    {
        MessageSystem.StartListening(key, handler);
        _listening.Add((key, handler));
    }

    protected override void OnDisable()
    {
        foreach (var (key, handler) in _listening)
        {
            switch (handler)
            {
                case Action a:
                    MessageSystem.StopListening(key, a);
                    break;
                case Action<int> i:
                    MessageSystem.StopListening(key, i);
                    break;
            }
        }
        _listening.Clear();
    }

    protected override void OnDestroy() => OnDisable();

    public override void Show()
    {
        _shows++;
        base.Show();
    }

    /// <summary>Asks for a rewarded ad; the reward runs once, and only while this same showing of the popup is open.</summary>
    protected void RequestReward(Action reward)
    {
        var showing = _shows;
        if (MasterControl.Instance is not { } ads) return;
        ads.ShowRewardedAd(_ =>
        {
            if (!isShown || showing != _shows || _paidShow == showing) return;
            _paidShow = showing;
            reward();
        });
    }

    /// <summary>True once the reward of the current showing was paid.</summary>
    protected bool isRewardPaid => _paidShow == _shows;

    protected static void Sound(SoundUI sound, float volume, bool stopOthers = true) =>
        SoundManager.instance?.OnPlaySoundUI(sound, volume, stopOthers);

    protected static void ButtonSound() => Sound(SoundUI.SFX_UI_BUTTON, ButtonVolume);

    protected static void SetState(GameState state)
    {
        if (GameManager.Instance is { } manager) manager.state = state;
    }

    protected static void PauseGame() => GameManager.Instance?.Pause();

    protected static void ResumeGame() => GameManager.Instance?.UnPause();

    /// <summary>Draws the run's coin counter over this popup.</summary>
    protected void LiftCoins()
    {
        if (parent is not null) GameplayUI.instance?.SetNewParentCoinPanel(parent.transform);
    }

    protected static void ReturnCoins() => GameplayUI.instance?.ReturnCoinPanelParent();

    protected static void ShowInterstitial() => MasterControl.Instance?.ShowInterstitialAd();

    /// <summary>Real seconds from the coins' burst to their credit, and from the credit to the follow-up.</summary>
    public const float CoinLandSeconds = 1.3f, AfterCreditSeconds = 0.5f;

    public const int FlyingCoins = 10;

    /// <summary>
    /// The coin reward's ceremony on real time: ten coins burst from <paramref name="from"/> with the coin
    /// sound, 1.3 s later the sound again and the credit (the run's display puts it in the purse), 0.5 s
    /// later the follow-up.
    /// </summary>
    protected static void PayCoins(Transform? from, int amount, bool stopOthers, Action? then) =>
        Tweens.Sequence()
            .AppendCallback(() =>
            {
                Sound(SoundUI.SFX_UI_COINCOLLECT, ButtonVolume, stopOthers);
                if (from is not null) RewardEffect.Instance?.SetUp(FlyingCoins, from, false, 0, 0f, 0, false);
            })
            .AppendInterval(CoinLandSeconds)
            .AppendCallback(() =>
            {
                Sound(SoundUI.SFX_UI_COINCOLLECT, ButtonVolume, stopOthers);
                MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateCoin, amount);
            })
            .AppendInterval(AfterCreditSeconds)
            .AppendCallback(() => then?.Invoke())
            .SetUpdate(true);

    /// <summary>The creature's look for a run level (0-based): the 22 skins repeat.</summary>
    public static string SkinOf(int level) => "lv" + (level % GameConstant.totalSkin + 1);

    /// <summary>Dresses a popup's avatar and plays its animation from the setup pose.</summary>
    protected static void Dress(RigGraphic? avatar, string skin, string animation)
    {
        if (avatar is null) return;
        avatar.state.SetSkin(skin);
        avatar.state.SetToSetupPose();
        if (avatar.data.HasAnimation(animation)) avatar.state.SetAnimation(0, animation, true);
    }
}
