using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.App;

/// <summary>
/// Holds the coarse game state, freezes and unfreezes game time, and starts new or continued
/// arcade runs. It lives in the boot scene for the whole process (found there by
/// <see cref="Singleton{T}.Instance"/>).
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Set by the screens and popups that open; read by analytics and ads.</summary>
    public GameState state = GameState.None;

    /// <summary>True when the next run scene must restore the saved run instead of starting fresh.</summary>
    public bool isLoadSaveData;

    /// <summary>Level-ups since the ad policy last reset it.</summary>
    public int levelUpCount;

    /// <summary>Set once the loading screen has handed over.</summary>
    public bool isLoadingComplete;

    protected override void Awake()
    {
        // The desktop loop already runs at 60 frames a second; one finger drives the game.
        Input.multiTouchEnabled = false;
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.GamePlay.NewGame, LoadNewGame);
        MessageSystem.StartListening(MessageKey.GamePlay.Continue, LoadContinueGame);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.GamePlay.NewGame, LoadNewGame);
        MessageSystem.StopListening(MessageKey.GamePlay.Continue, LoadContinueGame);
    }

    /// <summary>Freezes game time (unscaled timers and tweens keep running).</summary>
    public void Pause() => Time.timeScale = 0f;

    public void UnPause() => Time.timeScale = 1f;

    public void ResetCountDownShowInterGameplay() => levelUpCount = 0;

    /// <summary>Starts a fresh run: the saved run is emptied and stored, then the run scene loads.</summary>
    public void LoadNewGame()
    {
        Tweens.KillAll();
        isLoadSaveData = false;
        var gameplayData = DataPlayer.GetModule<GameplayData>();
        if (gameplayData is not null)
        {
            gameplayData.ResetGameplayData();
            gameplayData.Save();
        }
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
    }

    /// <summary>Continues the saved run: the run scene loads with the restore flag set.</summary>
    public void LoadContinueGame()
    {
        Tweens.KillAll();
        GameServices.Current.logEvent?.Invoke("Continue_click");
        isLoadSaveData = true;
        MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Gameplay);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        // The run's level and the exit report are hooks of the game's services (GameServices).
        var services = GameServices.Current;
        if (services.run.currentRunLevel?.Invoke() is { } level) services.reportExitGame?.Invoke(state, level);
    }
}
