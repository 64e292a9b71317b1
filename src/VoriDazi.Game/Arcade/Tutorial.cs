using VoriDazi.Game.App;
namespace VoriDazi.Game.Arcade;

/// <summary>
/// The one-time hand hint of the arcade run: shown when the first start-of-run popup closes, hidden
/// for good at the first touch of the run ("TutorialEnable" = 1 remembers it).
/// </summary>
public sealed class Tutorial : Component
{
    public const string TutorialEnableKey = "TutorialEnable";

    private static Tutorial? _instance;

    /// <summary>The tutorial of the loaded run scene (null when none).</summary>
    public static Tutorial? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    /// <summary>The hint object, inactive at start.</summary>
    public GameObject? tutorial;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    public void ShowTutorial()
    {
        if (Prefs.GetInt(TutorialEnableKey, 0) == 1) return;
        tutorial?.SetActive(true);
    }

    /// <summary>Puts the hint away for good; called at every touch, it writes the preference only the first time.</summary>
    public void Hide()
    {
        tutorial?.SetActive(false);
        if (Prefs.GetInt(TutorialEnableKey, 0) != 1) Prefs.SetInt(TutorialEnableKey, 1);
    }
}
