namespace VoriDazi.Engine;

/// <summary>Frame timing of the current engine (see <see cref="EngineClock"/>).</summary>
public static class Time
{
    private static EngineClock Clock => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame (0 while the time scale is 0).</summary>
    public static float deltaTime => Clock.deltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;

    public static float time => (float)Clock.time;

    public static float unscaledTime => (float)Clock.unscaledTime;

    public static double timeAsDouble => Clock.time;

    public static double unscaledTimeAsDouble => Clock.unscaledTime;

    /// <summary>Real seconds since the engine started (frame-based, like <see cref="unscaledTime"/>).</summary>
    public static float realtimeSinceStartup => (float)Clock.unscaledTime;

    public static int frameCount => Clock.frameCount;

    /// <summary>Global speed of scaled time: 0 freezes every scaled timer, 1 is normal.</summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
