using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Entry point of the tween library on the current engine: generic getter/setter tweens,
/// sequences, delayed calls, and killing or querying tweens by target or id. The shortcut
/// extensions (<see cref="TransformTweens"/>, <see cref="GraphicTweens"/>, …) build on these.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => GameEngine.Current.Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new FloatTweener(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Vector2Tweener(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ColorTweener(getter, setter, endValue, duration);

    /// <summary>An integer tween (rounded half away from zero), e.g. for counters.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new IntTweener(getter, setter, endValue, duration);

    /// <summary>A new empty sequence; fill it before the next frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds (scaled time
    /// unless told otherwise). The call sits on the returned tween's timeline, so its own OnComplete
    /// stays free; killing it with complete makes the call at once.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(unscaledTime);
    }

    /// <summary>Stops every tween (by default without completing); safe from callbacks. Returns how many.</summary>
    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>Kills the tweens with this target or id (also inside sequences); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);

    /// <summary>Jumps the tweens with this target or id to their end; returns how many.</summary>
    public static int Complete(object targetOrId) => Manager.Complete(targetOrId);

    /// <summary>Whether an unfinished tween has this target or id.</summary>
    public static bool IsTweening(object targetOrId, bool onlyPlaying = false) => Manager.IsTweening(targetOrId, onlyPlaying);

    /// <summary>Tweens playing or waiting to start (paused and finished ones are not counted).</summary>
    public static int ActiveCount => Manager.ActiveCount;
}
