using System.Collections;

namespace VoriDazi.Game.App;

/// <summary>
/// Moves the game between its scenes. Each scene of <see cref="SceneName"/> is loaded additively
/// over the boot scene and unloaded when the next one loads. A change switches every canvas's
/// touches off, fades the overlay in (0.5 s), unloads the old scene, stops every tween and every
/// routine hosted by <see cref="UtilityManager"/>, loads the new scene, fades the overlay out
/// (1.25 s) and switches touches back on. The first load, the loading screen, is not faded. Fades
/// run on unscaled time, so they work while game time is frozen. The overlay also covers the new
/// scene's touches until it has faded out.
/// </summary>
public sealed class CustomSceneManager : Singleton<CustomSceneManager>
{
    public const float FadeInDuration = 0.5f;
    public const float FadeOutDuration = 1.25f;

    /// <summary>The scene last requested.</summary>
    public SceneName currentScene = SceneName.None;

    /// <summary>The full-screen overlay of the boot scene, hidden at start; only its alpha is animated.</summary>
    public Image? fade;

    public SceneName CurrentScene => currentScene;

    protected override void Awake()
    {
        MessageSystem.StartListening<SceneName>(MessageKey.SceneManager.ChangeScene, ChangeScene);
        if (fade is not null) fade.gameObject.SetActive(false);
    }

    protected override void Start() => ChangeScene(SceneName.Loading);

    protected override void OnDestroy()
    {
        MessageSystem.StopListening<SceneName>(MessageKey.SceneManager.ChangeScene, ChangeScene);
        base.OnDestroy();
    }

    /// <summary>
    /// Goes to the scene: at once when nothing is loaded yet, else after the fade-in. A change
    /// already under way is not checked: a second request runs its own fade and load.
    /// </summary>
    public void ChangeScene(SceneName sceneName)
    {
        if (currentScene == SceneName.None)
        {
            StartRoutine(LoadSceneRoutine(sceneName));
            return;
        }
        FadeIn(() => StartRoutine(LoadSceneRoutine(sceneName)));
    }

    private void FadeIn(Action then)
    {
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableRayCastCanvas, false);
        if (fade is null)
        {
            then();
            return;
        }
        fade.gameObject.SetActive(true);
        SetFadeAlpha(0f);
        fade.DOFade(1f, FadeInDuration).SetUpdate(true).OnComplete(then);
    }

    private IEnumerator LoadSceneRoutine(SceneName sceneName)
    {
        var scenes = GameEngine.Current.Scenes;
        if (currentScene != SceneName.None)
        {
            scenes.Unload(currentScene.ToString());
            Tweens.KillAll();
            UtilityManager.Instance?.StopAllRoutines();
        }
        currentScene = sceneName;
        var load = scenes.LoadAdditive(sceneName.ToString());
        while (!load.isDone) yield return null;
        if (sceneName != SceneName.Loading)
        {
            GC.Collect();
            FadeOut();
        }
    }

    private void FadeOut()
    {
        if (fade is null)
        {
            MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableRayCastCanvas, true);
            return;
        }
        fade.gameObject.SetActive(true);
        SetFadeAlpha(1f);
        fade.DOFade(0f, FadeOutDuration).SetEase(Ease.Linear).SetUpdate(true).OnComplete(() =>
        {
            fade.gameObject.SetActive(false);
            MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableRayCastCanvas, true);
        });
    }

    private void SetFadeAlpha(float alpha)
    {
        if (fade is not null) fade.color = fade.color.WithAlpha(alpha);
    }
}
