namespace VoriDazi.Game;

/// <summary>
/// The pet's home until the pet itself moves in: the room with its resident, the purse, the
/// settings button and the button that starts the arcade mini-game. Like the pet home, it sets
/// the game state to Pet, stops the menu music and shows the purse.
/// </summary>
public sealed class PetHomePlaceholder : UIBase
{
    public Button? btnPlay;
    public Button? settingButton;
    public Label? txtCoin;

    protected override void Awake()
    {
        base.Awake();
        if (GameManager.Instance is { } manager) manager.state = GameState.Pet;
        MusicManager.instance?.StopBGMusic();
        btnPlay?.onClick.AddListener(() =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
            MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        });
        settingButton?.onClick.AddListener(() =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowSettingPopup);
        });
    }

    protected override void Start()
    {
        base.Start();
        if (txtCoin is not null)
            txtCoin.text = MenuUI.FormatCoins(DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0);
    }
}
