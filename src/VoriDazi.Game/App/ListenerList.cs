namespace VoriDazi.Game.App;

/// <summary>
/// The listeners of one bus key in one arity table, type-erased so that the table can hold lists
/// of different parameter signatures. The signature is the concrete <see cref="ListenerList{TDelegate}"/>.
/// </summary>
internal abstract class ListenerList
{
    public abstract int Count { get; }
}
