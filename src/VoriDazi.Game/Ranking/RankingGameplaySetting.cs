using System.Collections;
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The two buttons under the ranking at the end of a run: Replay at once when the rank-up ends,
/// Home two seconds later. Replay starts a new run; Home shows an interstitial and goes home.
/// </summary>
public sealed class RankingGameplaySetting : Component
{
    public const float HomeDelay = 2f;

    public Button? replay;
    public Button? home;

    protected override void Awake()
    {
        replay?.gameObject.SetActive(false);
        home?.gameObject.SetActive(false);
        replay?.onClick.AddListener(OnClickReplay);
        home?.onClick.AddListener(OnClickHome);
    }

    public void ShowButton()
    {
        replay?.gameObject.SetActive(true);
        if (home is not null && isActiveAndEnabled) StartRoutine(ShowHomeLater(home));
    }

    private static IEnumerator ShowHomeLater(Button button)
    {
        yield return new WaitForSecondsRealtime(HomeDelay);
        if (EngineObject.IsAlive(button)) button.gameObject.SetActive(true);
    }

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    public void OnClickReplay()
    {
        ButtonSound();
        CloudServicesManager.LogEvent("Ranking_Click_Replay");
        Tweens.KillAll();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
    }

    public void OnClickHome()
    {
        ButtonSound();
        CloudServicesManager.LogEvent("Ranking_Click_Home");
        MasterControl.Instance?.ShowInterstitialAd();
        GameManager.Instance?.UnPause();
        Tweens.KillAll();
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, RunHomeSequence.HomeScene());
    }
}
