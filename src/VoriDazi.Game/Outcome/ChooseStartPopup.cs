using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The start offer of a new run: on its first frame it draws the level it offers (2 to 6, or 2
/// and 3 only under "KeyUtils.RemoteLevelChange" = 1) and dresses the avatar for it; shown, it
/// pauses the run. Watching an ad starts the run at the drawn level; "no thanks" starts it at
/// level 1, after an interstitial while "KeyUtils.RemoteInterLevelStart" is 1. Either way the
/// run resumes, the hand hint may show, and the start sound plays.
/// </summary>
public sealed class ChooseStartPopup : RunPopup
{
    public Button? tryButton;
    public Transform? effect;
    public Label? txtlevel;
    public RigGraphic? avatarCharacter;

    /// <summary>The 1-based level the run starts at.</summary>
    public int level = 1;

    private Tween? _rays;

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowLevelStartPopup, Show);
        tryButton?.onClick.AddListener(OnClickTry);
        closeButton?.onClick.AddListener(OnClickClose);
    }

    protected override void Start()
    {
        _rays = EffectRotation(effect);
        level = DrawLevel();
        if (txtlevel is not null) txtlevel.text = "Level " + level;
        Dress(avatarCharacter, "lv" + level, CreatureRig.Idle);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _rays?.Kill();
    }

    /// <summary>One of the offered start levels: the first two under the gentler level curve, any of the five otherwise.</summary>
    public static int DrawLevel()
    {
        var n = Prefs.GetInt(KeyUtils.RemoteLevelChange, 0) == 1 ? 2 : GameConstant.levelStartAds.Length;
        return GameConstant.levelStartAds[EngineRandom.Range(0, n)];
    }

    public override void Show()
    {
        base.Show();
        SetState(GameState.Start);
        DelayToShowNoThanksButton();
        PauseGame();
    }

    public void OnClickTry()
    {
        ButtonSound();
        RequestReward(Hide);
    }

    public void OnClickClose()
    {
        Sound(SoundUI.SFX_UI_NOTHANKS, 0.8f);
        if (Prefs.GetInt(KeyUtils.RemoteInterLevelStart, 1) == 1) ShowInterstitial();
        level = 1;
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        Player.instance?.InitPlayer(level - 1);
        ResumeGame();
        Tutorial.instance?.ShowTutorial();
        Sound(SoundUI.SFX_UI_STARTGAME, 1f);
    }
}
