namespace VoriDazi.Engine;

/// <summary>
/// Fluent settings and callbacks of tweens. Each returns the tween itself with its own type, so
/// calls chain: <c>t.DOMove(p, 1).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>.
/// Set them before the tween starts (and before adding it to a sequence); a callback replaces any
/// earlier one of the same kind.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.easeCurve = null;
        return tween;
    }

    /// <summary>Uses a custom curve (progress 0..1 in, eased value out) instead of a named ease.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.easeCurve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: forever) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween.owner is not null && tween.owner.startedOnce) return tween;
        tween.loops = loops < 0 ? (tween.owner is null ? -1 : 1) : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Seconds waited before the tween starts (its start values are captured after it).</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween.startedOnce) tween.delay = delay > 0 && !float.IsNaN(delay) ? delay : 0;
        return tween;
    }

    /// <summary>True: the tween runs on unscaled time, so it keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.unscaled = unscaledTime;
        return tween;
    }

    /// <summary>
    /// The object the tween animates. When it is an engine object (component, game object or
    /// transform) that gets destroyed, the tween ends silently. <see cref="Tweens.Kill"/> finds tweens by it.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetInternal(target);
        return tween;
    }

    /// <summary>Any key (a string, a number, an object) to find the tween with <see cref="Tweens.Kill"/>.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>False keeps the tween after it finishes, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>The end value is added to the start value (read when the tween starts).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (!tween.startedOnce) tween.relative = relative;
        return tween;
    }

    /// <summary>Called when the tween starts, after its delay (once).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Called after every change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called at the end of every loop (also the last one).</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when killed without completing, nor when its target went away).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed (by a call, or by auto-kill after it finished).</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
