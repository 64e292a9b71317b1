using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>Pops the object in: from one scale to another over 0.3 s on real time each time it appears.</summary>
public sealed class UIAnimationScale : UIAnimationBase
{
    public Vector2 from = Vector2.Zero;
    public Vector2 to = Vector2.One;
    public Ease ease = Ease.OutBack;

    protected override void OnEnable()
    {
        transform.localScale = from;
        transform.DOScale(to, 0.3f).SetEase(ease).SetUpdate(true);
    }
}
