namespace VoriDazi.Game.Pet;

/// <summary>
/// Shows the feeling gauge over the pet's head only while it holds something: it fades in with the
/// first slap and away once the gauge has drained, on real time (the refusal popup pauses the game
/// with the gauge full).
/// </summary>
public class FeelingGaugeView : Component
{
    public CanvasGroup? group;
    public Image? fill;

    /// <summary>Alpha change per second.</summary>
    public float fadeSpeed = 5f;

    protected override void Start()
    {
        if (group is not null) group.alpha = Target;
    }

    private float Target => fill is not null && fill.fillAmount > 0f ? 1f : 0f;

    protected override void LateUpdate()
    {
        if (group is null) return;
        group.alpha = Mathf.MoveTowards(group.alpha, Target, fadeSpeed * Time.unscaledDeltaTime);
    }
}
