using System.Globalization;
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// One offer of the level-up popup: "Lv7 → Lv9", the creature at the offered level, the attached
/// booster wobbling on its glow, and the buy button with the coin price or the ad sign. Taken, the
/// popup closes first, then the booster (life to chest only; a magnet or none adds nothing) is
/// given with strength 10, then the creature jumps to the offered level, its experience in the
/// bar unchanged.
/// </summary>
public sealed class LevelUpOptionView : Component
{
    public const string NotEnoughCoin = "Not enough coin";

    public Transform? effect;
    public LevelUpOption option;
    public Label? txtCurrentLevel;
    public Label? txtBreakThroughLevel;
    public Label? txtPrice;
    public Image? boosterIcon;
    public GameObject? effectItem;
    public RigFrameGraphic? avatarCharacter;
    public Button? buyButton;
    public int levelBreakThrough;
    public int price;
    public BoosterType boosterType = BoosterType.None;
    public Tween? boosterItemSequence;

    private Tween? _rays;
    private int _inits;

    protected override void OnEnable()
    {
        if (boosterIcon is null) return;
        var t = boosterIcon.transform;
        t.localRotation = 0f;
        boosterItemSequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(t.DOLocalRotate(-5f, 0.25f).SetEase(Ease.Linear))
            .Append(t.DOLocalRotate(5f, 0.25f).SetEase(Ease.Linear))
            .Append(t.DOLocalRotate(0f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
    }

    protected override void OnDisable() => boosterItemSequence?.Kill();

    protected override void Start()
    {
        if (effect is not null)
            _rays = effect.DOLocalRotate(-360f, 2f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
        buyButton?.onClick.AddListener(Buy);
    }

    protected override void OnDestroy() => _rays?.Kill();

    public void Init(int levelCurrent, int levelBreakThrough, int price, BoosterType boosterType, LevelUpOption option)
    {
        _inits++;
        this.levelBreakThrough = levelBreakThrough;
        this.price = price;
        this.boosterType = boosterType;
        this.option = option;
        if (txtCurrentLevel is not null) txtCurrentLevel.text = "Lv" + levelCurrent.ToString(CultureInfo.InvariantCulture);
        if (txtBreakThroughLevel is not null) txtBreakThroughLevel.text = "Lv" + levelBreakThrough.ToString(CultureInfo.InvariantCulture);
        if (txtPrice is not null) txtPrice.text = price.ToString(CultureInfo.InvariantCulture);
        if (avatarCharacter is not null)
        {
            avatarCharacter.state.SetSkin("lv" + (levelBreakThrough - GameConstant.GetTotalSkinIndex(levelBreakThrough)));
            avatarCharacter.state.SetToSetupPose();
            avatarCharacter.state.SetAnimation(0, CreatureRig.Idle, true);
        }
        var shown = boosterType != BoosterType.None;
        boosterIcon?.gameObject.SetActive(shown);
        effectItem?.SetActive(shown);
        if (boosterIcon is not null && LoadResourceController.GetIconBooster(boosterType) is { } sprite) boosterIcon.sprite = sprite;
    }

    public void Buy()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        switch (option)
        {
            case LevelUpOption.Ads:
                var offer = _inits;
                MasterControl.Instance?.ShowRewardedAd(_ =>
                {
                    // Paid only for the offer still on show (the popup may have closed or offered anew).
                    if (offer != _inits || !EngineObject.IsAlive(this) || !gameObject.activeInHierarchy) return;
                    _inits++;
                    OnReward();
                });
                break;
            case LevelUpOption.Coins:
                if ((DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0) < price)
                {
                    MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, NotEnoughCoin);
                    return;
                }
                SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_COINCOLLECT, 0.75f, true);
                MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateCoin, -price);
                OnReward();
                break;
        }
    }

    /// <summary>Takes the offer: the popup closes, the booster is given, the creature jumps.</summary>
    public void OnReward()
    {
        MessageSystem.TriggerEvent(MessageKey.Popup.HideLevelUpPopup);
        if (boosterType is >= BoosterType.LifeBooster and <= BoosterType.Chest)
            MessageSystem.TriggerEvent(MessageKey.Player.PlayerClickUseBooster, boosterType, 10);
        Player.instance?.InitPlayer(levelBreakThrough - 1);
    }
}
