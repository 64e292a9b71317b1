namespace VoriDazi.Game.App;

/// <summary>
/// An ordered list of listeners of one delegate type. The array is replaced on every change and
/// never modified in place, so a dispatch iterates the array it read when it began (handlers that
/// add or remove listeners affect only later dispatches) without copying anything per dispatch.
/// </summary>
internal sealed class ListenerList<TDelegate> : ListenerList where TDelegate : Delegate
{
    private TDelegate[] _items = [];

    /// <summary>The current listeners in registration order; the array is never changed afterwards.</summary>
    public TDelegate[] Items => _items;

    public override int Count => _items.Length;

    /// <summary>Appends the listener; the same listener may be present several times.</summary>
    public void Add(TDelegate listener)
    {
        var old = _items;
        var next = new TDelegate[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = listener;
        _items = next;
    }

    /// <summary>Removes the most recently added listener equal to the given one (same target and method).</summary>
    public void RemoveLast(TDelegate listener)
    {
        var old = _items;
        for (var i = old.Length - 1; i >= 0; i--)
        {
            if (!old[i].Equals(listener)) continue;
            var next = new TDelegate[old.Length - 1];
            Array.Copy(old, 0, next, 0, i);
            Array.Copy(old, i + 1, next, i, old.Length - i - 1);
            _items = next;
            return;
        }
    }
}
