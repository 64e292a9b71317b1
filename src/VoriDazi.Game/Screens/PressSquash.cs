using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Makes a button squash while it is held and spring back when released, on real time so it
/// also works in frozen popups.
/// </summary>
public sealed class PressSquash : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float pressedScale = 0.9f;

    private Vector2 _rest = Vector2.One;
    private bool _down;

    protected override void OnEnable()
    {
        if (!_down) _rest = transform.localScale;
    }

    protected override void OnDisable()
    {
        if (!_down) return;
        _down = false;
        Tweens.Kill(transform);
        transform.localScale = _rest;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_down) _rest = transform.localScale;
        _down = true;
        Tweens.Kill(transform);
        transform.DOScale(_rest * pressedScale, 0.08f).SetUpdate(true);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    private void Release()
    {
        if (!_down) return;
        _down = false;
        Tweens.Kill(transform);
        transform.DOScale(_rest, 0.22f).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
