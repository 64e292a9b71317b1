using System.Globalization;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The coin gift after a level-bonus stage: the coins the stage collected (already in the purse)
/// with a picture that grows with the amount, and the needle over the multiplier bar. A rewarded
/// ad adds the stage's coins times the multiplier under the needle, then the popup closes; closing
/// without the ad adds nothing. The run is paused while it is open.
/// </summary>
public sealed class GetCoinPopup : RunPopup
{
    /// <summary>The amounts from which the second, third and fourth coin picture show.</summary>
    public static readonly int[] SpriteThresholds = [200, 500, 1000];

    public Transform? effect;
    public Transform? iconRes;
    public Label? txtCurrentCoin;
    public Label? txtCoinRewardAds;
    public Button? getCoinRewardButton;
    public Image? coinIcon;
    public Sprite?[] coinSprites = new Sprite?[4];
    public RectTransform? arrow;
    public Tween? doSpinReward;
    public bool isSpinning;
    public int coinGetOnRound;

    /// <summary>The coin picture's size for the sprite of each amount.</summary>
    public float iconHeight = 200f;

    private readonly Action<int> _onShow;
    private Tween? _rays;
    private int _shownReward = -1;

    public GetCoinPopup() => _onShow = ShowCoins;

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowGetCoinPopup, _onShow);
        getCoinRewardButton?.onClick.AddListener(OnClickGetCoins);
        closeButton?.onClick.AddListener(OnClickClose);
    }

    protected override void Start() => _rays = EffectRotation(effect);

    protected override void OnDisable()
    {
        base.OnDisable();
        _rays?.Kill();
        doSpinReward?.Kill();
    }

    /// <summary>Which of the four pictures an amount shows: below 200, below 500, below 1,000, or more.</summary>
    public static int SpriteIndex(int coins)
    {
        var i = 0;
        while (i < SpriteThresholds.Length && coins >= SpriteThresholds[i]) i++;
        return i;
    }

    public int GetXReward() => RewardNeedle.GetXReward(arrow?.anchoredPosition.X ?? 0f);

    public void ShowCoins(int coinGet)
    {
        Show();
        doSpinReward?.Kill();
        if (arrow is not null) doSpinReward = RewardNeedle.Start(arrow);
        isSpinning = true;
        _shownReward = -1;
        if (getCoinRewardButton is not null) getCoinRewardButton.interactable = true;
        coinGetOnRound = coinGet;
        if (coinIcon is not null && coinSprites[SpriteIndex(coinGet)] is { } sprite)
        {
            coinIcon.sprite = sprite;
            coinIcon.rectTransform.sizeDelta = new System.Numerics.Vector2(iconHeight * sprite.width / sprite.height, iconHeight);
        }
        if (txtCurrentCoin is not null) txtCurrentCoin.text = coinGet.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show()
    {
        base.Show();
        PauseGame();
        DelayToShowNoThanksButton();
        LiftCoins();
        Sound(SoundUI.SFX_UI_GETCOINLOSE, 1f);
    }

    protected override void Update()
    {
        if (!isSpinning || txtCoinRewardAds is null) return;
        var reward = coinGetOnRound * GetXReward();
        if (reward == _shownReward) return;
        _shownReward = reward;
        txtCoinRewardAds.text = reward.ToString(CultureInfo.InvariantCulture);
    }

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
                if (isShown && showing == showCount) Hide();
            }, GetXReward());
        });
    }

    /// <summary>The stage's coins × <paramref name="coinBoost"/>, flown and credited (each coin sound cutting the others), then the follow-up.</summary>
    public void GetCoins(Action? tweenCallback, int coinBoost) => PayCoins(iconRes, coinGetOnRound * coinBoost, true, tweenCallback);

    public void OnClickClose()
    {
        if (isRewardPaid) return;
        Sound(SoundUI.SFX_UI_NOTHANKS, ButtonVolume);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        Player.instance?.PlayerAnimIdle();
        doSpinReward?.Kill();
        doSpinReward = null;
        isSpinning = false;
        if (arrow is not null) arrow.anchoredPosition = new System.Numerics.Vector2(-RewardNeedle.Sweep, arrow.anchoredPosition.Y);
        ReturnCoins();
        ResumeGame();
    }
}
