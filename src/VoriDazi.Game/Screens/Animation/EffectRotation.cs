namespace VoriDazi.Game.Screens;

/// <summary>A glow that spins a full turn every 2 s on game time (it halts while the game is paused).</summary>
public sealed class EffectRotation : Component
{
    public Tween? sequence;

    protected override void OnEnable()
    {
        sequence = transform.DOLocalRotate(360f, 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        sequence?.Kill();
        sequence = null;
    }
}
