using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The attention loop of a shop button: a pause, a breath in and out, then eight out-back swings
/// about the depth axis and back to straight, forever.
/// </summary>
public sealed class UIAnimationShopButton : UIAnimationBase
{
    public Vector2 scaleFrom = Vector2.One;
    public Vector2 scaleTo = new(1.1f, 1.1f);
    public float duractionTimeScale = 0.3f;
    public float timeDelayScale = 1.5f;
    public float rotationTo = 10f;
    public float duractionRotaion = 0.08f;

    private Sequence? sequence;

    protected override void OnEnable()
    {
        var t = transform;
        var s = Tweens.Sequence().SetTarget(t);
        s.AppendCallback(() => t.localScale = scaleFrom);
        s.AppendCallback(() => t.localRotation = 0);
        s.AppendInterval(timeDelayScale);
        s.Append(t.DOScale(scaleTo, duractionTimeScale).SetEase(Ease.Linear));
        s.Append(t.DOScale(scaleFrom, duractionTimeScale).SetEase(Ease.Linear));
        s.AppendInterval(0.5f);
        s.Append(t.DOLocalRotate(rotationTo, duractionRotaion).SetEase(Ease.OutBack));
        for (var i = 0; i < 7; i++)
        {
            var angle = i % 2 == 0 ? -rotationTo : rotationTo;
            s.Append(t.DOLocalRotate(angle, 2 * duractionRotaion).SetEase(Ease.OutBack));
        }
        s.Append(t.DOLocalRotate(0, duractionRotaion).SetEase(Ease.Linear));
        s.SetLoops(-1, LoopType.Restart);
        sequence = s;
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }
}
