using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The arcade run's scene until the run itself arrives: the meadow the camera fits, the hand hint,
/// the purse and a home button back to the pet home or the menu (by the remote switch). As the
/// run's display will, it starts the home music when the game is in pet mode and plays it at half
/// volume.
/// </summary>
public sealed class GameplayPlaceholder : UIBase
{
    public Button? btnHome;
    public Label? txtCoin;

    protected override void Awake()
    {
        base.Awake();
        if (Prefs.GetInt(KeyUtils.RemoteVoriDazi, 1) == 1)
            MusicManager.instance?.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);
        btnHome?.onClick.AddListener(() =>
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
            var home = Prefs.GetInt(KeyUtils.RemoteVoriDazi, 1) == 1 ? SceneName.MenuPet : SceneName.Menu;
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, home);
        });
    }

    protected override void Start()
    {
        base.Start();
        MusicManager.instance?.SetVolume(0.5f);
        if (txtCoin is not null)
            txtCoin.text = MenuUI.FormatCoins(DataPlayer.GetModule<PlayerSaveLoadData>()?.GetCoins() ?? 0);
        Tutorial.instance?.ShowTutorial();
    }
}
