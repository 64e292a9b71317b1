using VoriDazi.Game.Audio;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The five-star rating dialog: a tap on a star lights the stars up to it and, a moment later,
/// closes with that many; "Not now" closes with none. Game time stands still while it is open.
/// </summary>
public sealed class ReviewDialog : PopupBase
{
    public const float CloseAfterStar = 0.45f;

    public Button[] stars = [];
    public Image[] starImages = [];
    public Button? notNow;
    /// <summary>A lit star shows its own gold; an unlit one is a pale ghost of it.</summary>
    public Color lit = Color.White;

    public Color unlit = new(0.78f, 0.72f, 0.84f, 0.45f);
    public Action<int>? answered;

    private float timeScaleBefore = 1f;
    private bool done;

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < stars.Length; i++)
        {
            var count = i + 1;
            stars[i].onClick.AddListener(() => OnClickStar(count));
        }
        notNow?.onClick.AddListener(() => Answer(0));
        closeButton?.onClick.AddListener(() => Answer(0));
        Light(0);
    }

    public override void Show()
    {
        base.Show();
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
    }

    public void OnClickStar(int count)
    {
        if (done) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        Light(count);
        done = true;
        Tweens.DelayedCall(CloseAfterStar, () => Finish(count), unscaledTime: true);
    }

    private void Answer(int count)
    {
        if (done) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        done = true;
        Finish(count);
    }

    private void Finish(int count)
    {
        // Game time goes back to what it was, unless something under the dialog has set it meanwhile.
        if (Time.timeScale == 0f) Time.timeScale = timeScaleBefore;
        Hide();
        answered?.Invoke(count);
        if (EngineObject.IsAlive(this)) Destroy(transform.root.gameObject);
    }

    private void Light(int count)
    {
        for (var i = 0; i < starImages.Length; i++)
        {
            starImages[i].color = i < count ? lit : unlit;
            starImages[i].transform.localScale = i < count ? new System.Numerics.Vector2(1.15f, 1.15f) : System.Numerics.Vector2.One;
        }
    }
}
