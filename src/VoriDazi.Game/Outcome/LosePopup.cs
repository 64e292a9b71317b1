using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The creature died: the run pauses with the crying avatar, the lose sounds and the music down to
/// 0.2. A rewarded ad revives it (a life and a short shield) and play goes on, the music staying
/// low; "no thanks" shows an interstitial and gives up, which opens the result. Each death opens
/// the popup again; there is no limit on revives. The first death of an install marks
/// "KeyUtils.CountGamePlay" for the first review prompt.
/// </summary>
public sealed class LosePopup : RunPopup
{
    public const float LoseMusicVolume = 0.2f, PlayMusicVolume = 0.5f;

    public Button? continueButton;
    public RigGraphic? avatarCharacter;

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowLosePopup, Show);
        Listen(MessageKey.Popup.HideLosePopup, Hide);
        continueButton?.onClick.AddListener(OnClickContinue);
        closeButton?.onClick.AddListener(OnClickClose);
    }

    public override void Show()
    {
        base.Show();
        if (Prefs.GetInt(KeyUtils.CountGamePlay, 0) == 0) Prefs.SetInt(KeyUtils.CountGamePlay, 1);
        SetState(GameState.Lose);
        DelayToShowNoThanksButton();
        LiftCoins();
        PauseGame();
        Sound(SoundUI.SFX_UI_LOSE, 1f);
        Sound(SoundUI.SFX_UI_LOSE_CRY, 1f, stopOthers: false);
        MusicManager.instance?.SetVolume(LoseMusicVolume);
        Dress(avatarCharacter, SkinOf(Player.instance?.Level ?? 0), CreatureRig.Lose);
    }

    public void OnClickContinue()
    {
        ButtonSound();
        RequestReward(Revive);
    }

    private void Revive()
    {
        parent?.SetActive(false);
        ReturnCoins();
        Player.instance?.PlayerRevive();
        ResumeGame();
    }

    public void OnClickClose()
    {
        Sound(SoundUI.SFX_UI_NOTHANKS, 0.5f);
        ShowInterstitial();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        MusicManager.instance?.SetVolume(PlayMusicVolume);
        ReturnCoins();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowResultPopup);
    }
}
