using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>A breathing pulse: a random pause of 1.5–1.8 s (drawn once per activation), then a quick dip to 90 % and back, forever.</summary>
public sealed class AnimationUI : Component
{
    public Vector2 defaultScale = Vector2.One;
    public Sequence? sequence;

    /// <summary>The pause drawn at the last activation.</summary>
    public float interval { get; private set; }

    protected override void OnEnable()
    {
        var t = transform;
        t.localScale = defaultScale;
        Tweens.Kill(t);
        interval = EngineRandom.Range(1.5f, 1.8f);
        var s = Tweens.Sequence().SetTarget(t).SetUpdate(true);
        s.AppendInterval(interval);
        s.Append(t.DOScale(0.9f * defaultScale.X, 0.2f).SetEase(Ease.InOutSine));
        s.Append(t.DOScale(defaultScale.X, 0.2f).SetEase(Ease.InOutSine));
        s.SetLoops(-1, LoopType.Yoyo);
        sequence = s;
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }
}
