namespace VoriDazi.Engine;

/// <summary>The engine's frame clock: scaled and unscaled time, the time scale and the frame count.</summary>
public sealed class EngineClock
{
    /// <summary>Largest frame delta taken into account, so a stall does not jump timers far ahead.</summary>
    public float maximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > maximumDeltaTime) realDelta = maximumDeltaTime;
        frameCount++;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * _timeScale;
        unscaledTime += realDelta;
        time += deltaTime;
    }
}
