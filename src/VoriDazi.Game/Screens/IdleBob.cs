using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Lets a resting thing breathe: a gentle endless scale pulse and bob on real time, started when
/// the object becomes active and stopped when it becomes inactive.
/// </summary>
public sealed class IdleBob : Component
{
    public float scaleAmount = 0.04f;
    public float bobPixels = 8f;
    public float period = 2.2f;

    /// <summary>Seconds into the cycle at start, so neighbours do not move in step.</summary>
    public float phase;

    private Vector2 _restScale;
    private Vector2 _restPosition;
    private float _time;

    protected override void OnEnable()
    {
        _restScale = transform.localScale;
        _restPosition = transform is RectTransform rt ? rt.anchoredPosition : transform.localPosition;
        _time = phase;
    }

    protected override void OnDisable() => Apply(0f);

    protected override void Update()
    {
        _time += Time.unscaledDeltaTime;
        Apply(MathF.Sin(_time / period * MathF.Tau));
    }

    private void Apply(float wave)
    {
        transform.localScale = _restScale * (1f + scaleAmount * wave);
        var offset = new Vector2(0f, bobPixels * wave);
        if (transform is RectTransform rt) rt.anchoredPosition = _restPosition + offset;
        else transform.localPosition = _restPosition + offset;
    }
}
