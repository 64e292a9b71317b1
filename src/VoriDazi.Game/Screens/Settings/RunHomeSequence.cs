using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The Home button of the run's settings popup, in its order: ask for an interstitial (going on
/// at once whatever it does); while the run's scene is loaded store an empty run, and then, if
/// the creature lives, the captured run over it (a dead creature leaves no Continue); resume game
/// time; stop every tween without completing it; leave for the pet home or the menu by the remote
/// switch. Each step is a field so the order can be checked without the run's scene.
/// </summary>
public sealed class RunHomeSequence
{
    public Action showInterstitial = static () => MasterControl.Instance?.ShowInterstitialAd();

    public Func<bool> isRunLoaded = static () => GameEngine.Current.Scenes.IsLoaded(GameplaySceneBuilder.SceneName);

    /// <summary>The run to capture; none means there is nothing alive to keep.</summary>
    public IRunCapture? capture;

    public Func<GameplayData?> record = static () => DataPlayer.GetModule<GameplayData>();

    public Action unPause = static () => GameManager.Instance?.UnPause();

    public Action killTweens = static () => Tweens.KillAll(complete: false);

    public Action<SceneName> changeScene = static scene => MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, scene);

    public void Run()
    {
        showInterstitial();
        if (isRunLoaded()) SaveRun();
        unPause();
        killTweens();
        changeScene(HomeScene());
    }

    /// <summary>The pet home while "KeyUtils.RemoteVoriDazi" is 1 (its default), else the mini-game menu.</summary>
    public static SceneName HomeScene() => Prefs.GetInt(KeyUtils.RemoteVoriDazi, 1) == 1 ? SceneName.MenuPet : SceneName.Menu;

    private void SaveRun()
    {
        if (record() is not { } run) return;
        run.ResetGameplayData();
        run.Save();
        if (capture is null || capture.isPlayerDead) return;
        capture.CaptureRun(run);
        run.Save();
    }
}
