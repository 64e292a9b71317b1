namespace VoriDazi.Engine;

/// <summary>
/// A tween of a value read by a getter and written by a setter (a float, a vector, a colour, an
/// integer). The start is the getter's value when the tween starts; the end is fixed, or added to
/// the start with <see cref="TweenSettings.SetRelative{T}"/>. <see cref="From"/> swaps the two.
/// </summary>
public abstract class Tweener<T> : Tweener where T : struct
{
    internal readonly Func<T> getter;
    internal readonly Action<T> setter;
    internal T startValue;
    internal T endValue;
    internal T changeValue;
    private bool _valuesFixed;

    private protected Tweener(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.endValue = endValue;
    }

    /// <summary>The value the tween starts from (known once it has started, or after <see cref="From"/>).</summary>
    public T StartValue => startValue;

    /// <summary>The value the tween ends at (relative ends are resolved when it starts).</summary>
    public T EndValue => endValue;

    /// <summary>
    /// Plays from the given end value to the current one instead: the value jumps to the "from"
    /// at once, and the tween ends where the value is now. With <paramref name="isRelative"/> the
    /// "from" is the current value plus the given one.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (startedOnce) throw new InvalidOperationException("From must be set before the tween starts");
        var current = getter();
        startValue = isRelative ? Add(current, endValue) : endValue;
        endValue = current;
        AdjustRange(ref startValue, ref endValue);
        changeValue = Subtract(endValue, startValue);
        _valuesFixed = true;
        setter(startValue);
        return this;
    }

    internal sealed override void Startup()
    {
        if (_valuesFixed) return;
        startValue = getter();
        if (relative) endValue = Add(startValue, endValue);
        AdjustRange(ref startValue, ref endValue);
        changeValue = Subtract(endValue, startValue);
    }

    internal sealed override void Apply(float eased, int increments) =>
        setter(Evaluate(startValue, changeValue, increments == 0 ? eased : eased + increments));

    /// <summary>Lets a kind of tween reinterpret the range once both ends are known (rotations take the short way).</summary>
    internal virtual void AdjustRange(ref T start, ref T end) { }

    internal abstract T Add(T a, T b);

    internal abstract T Subtract(T a, T b);

    /// <summary>start + change × t.</summary>
    internal abstract T Evaluate(T start, T change, float t);
}
