using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The loading screen: the bar fills over 2 to 2.5 seconds (in-out quartic) while a character walks
/// along it and "Loading..." types out again and again; then the game goes to the pet home, or,
/// when the remote switch "KeyUtils.RemoteVoriDazi" is not 1, to the mini-game menu with the home
/// music.
/// </summary>
public sealed class LoadingUI : UIBase
{
    public const string LoadingText = "Loading...";
    public const float MinDuration = 2f;
    public const float MaxDuration = 2.5f;

    /// <summary>Where the walking character stops, as its anchored x.</summary>
    public const float CharacterEndX = 550f;

    public Image? progress;
    public RectTransform? loadingCharacter;
    public Label? txtLoading;

    /// <summary>How long this loading takes (drawn at the first frame).</summary>
    public float duration;

    private Sequence? _loading;
    private Tween? _typing;

    protected override void Start()
    {
        base.Start();
        if (GameManager.Instance is { } manager) manager.state = GameState.Loading;
        duration = EngineRandom.Range(MinDuration, MaxDuration);

        var sequence = Tweens.Sequence();
        if (progress is not null)
        {
            progress.fillAmount = 0f;
            sequence.Append(progress.DOFillAmount(1f, duration).SetEase(Ease.InOutQuart));
        }
        else
        {
            sequence.AppendInterval(duration);
        }
        _loading = sequence.AppendInterval(0.15f).AppendCallback(LoadingComplete);

        loadingCharacter?.DOAnchorPosX(CharacterEndX, duration).SetEase(Ease.InOutQuart);

        if (txtLoading is not null)
        {
            txtLoading.text = "";
            _typing = txtLoading.DOText(LoadingText, 2.5f).SetLoops(-1, LoopType.Restart);
        }
    }

    protected override void OnDisable()
    {
        _typing?.Kill();
        _typing = null;
    }

    private void LoadingComplete()
    {
        if (Prefs.GetInt(KeyUtils.RemoteVoriDazi, 1) == 1)
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.MenuPet);
        }
        else
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.Menu);
            MusicManager.instance?.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);
        }
        if (GameManager.Instance is { } manager) manager.isLoadingComplete = true;
    }

    /// <summary>The sequence that ends in the hand-over (for inspection).</summary>
    public Sequence? loadingSequence => _loading;
}
