namespace VoriDazi.Engine;

/// <summary>
/// Pausing and resuming a tween, chainable like the settings (a tween can be created paused).
/// A tween owned by a sequence follows its sequence and ignores these.
/// </summary>
public static class TweenControl
{
    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.SetPlaying(false);
        return tween;
    }

    public static T Play<T>(this T tween) where T : Tween
    {
        tween.SetPlaying(true);
        return tween;
    }

    public static T TogglePause<T>(this T tween) where T : Tween
    {
        tween.SetPlaying(!tween.playing);
        return tween;
    }
}
