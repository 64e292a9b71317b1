namespace VoriDazi.Engine;

/// <summary>
/// One row (or column) view of a <see cref="RecyclingScrollList"/>. The list places it, tells it
/// which index it shows, and when it scrolls out of sight deactivates it and keeps it in a pool
/// under its <see cref="reuseIdentifier"/>, to hand it out again for another index.
/// </summary>
public class RecyclingListCell : Component
{
    /// <summary>Cells of one kind share a pool; a list with several row layouts uses one identifier per layout.</summary>
    public string reuseIdentifier = "cell";

    /// <summary>The index the cell shows; -1 while it waits in the pool.</summary>
    public int cellIndex { get; internal set; } = -1;

    /// <summary>The list the cell belongs to (set when the list first shows it).</summary>
    public RecyclingScrollList? list { get; internal set; }

    /// <summary>Called when the cell leaves the view, before it is deactivated and pooled.</summary>
    public virtual void OnRecycle() { }
}
