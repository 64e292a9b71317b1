/*
 * Wires the Home room's play and wardrobe buttons in Awake. Each tap plays a click sound, logs an
 * analytics event and raises a message, so popups and new games open through the message's
 * listeners rather than by a direct call.
 */
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>The Home care button, with the PLAY button (arcade run) and the wardrobe button of the Home room.</summary>
public sealed class RelaxBottomButton : PetBottomButtonView
{
    public Button? btnPlay;
    public Button? btnSkin;
    public GameplayData? gameplayData;

    protected override void Awake()
    {
        gameplayData ??= DataPlayer.GetModule<GameplayData>();
        btnPlay?.onClick.AddListener(OnClickPlay);
        btnSkin?.onClick.AddListener(OnClickSkin);
    }

    public void OnClickPlay()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        CloudServicesManager.LogEvent("Pet_gameplay_click");
        // A missing gameplayData compares as not true, so it takes the new-game branch just like a
        // record without data.
        if (gameplayData?.GetPlayerData().isHaveData == true)
            MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectGameProgressPopup);
        else
            MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
    }

    public void OnClickSkin()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        CloudServicesManager.LogEvent("Pet_skin_click");
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowSelectPetSkinPopup);
    }
}
