/*
 * Pointer events become scale tweens on the object itself, each measured from the scale read at
 * activation and run through one helper.
 */
namespace VoriDazi.Game.Screens;

/// <summary>A press squash for a button: shrink while held, spring back on release or when the pointer leaves.</summary>
public sealed class UIAnimationButtonClick : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
{
    private const float Duration = 0.25f;

    public float scaleXInit = 1f;
    public bool isDown;

    private Tween? _tween;

    protected override void OnEnable() => scaleXInit = transform.localScale.X;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        // Dividing keeps the squash proportional: a resting scale of 1 shrinks to about 0.91.
        ScaleTo(scaleXInit / 1.1f);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        // A pointer crossing without a press starts no tween.
        if (!isDown) return;
        isDown = false;
        ScaleTo(scaleXInit);
    }

    public void OnPointerUp(PointerEventData eventData) => ScaleTo(scaleXInit);

    public void OnPointerClick(PointerEventData eventData) => ScaleTo(scaleXInit);

    private void ScaleTo(float scale)
    {
        // Stops a press tween still running, which would otherwise compete with the release tween
        // over the same scale.
        _tween?.Kill();
        _tween = transform.DOScale(scale, Duration);
    }
}
