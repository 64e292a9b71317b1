namespace VoriDazi.Engine.Tests;

/// <summary>A list row for the tests: remembers the index it was last filled for, and carries a button.</summary>
public sealed class RowCell : RecyclingListCell
{
    public int filledFor = -1;
    public Button? button;
    public int recycled;

    public override void OnRecycle() => recycled++;
}
