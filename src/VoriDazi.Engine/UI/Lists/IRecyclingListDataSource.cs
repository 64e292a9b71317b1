namespace VoriDazi.Engine;

/// <summary>
/// What a <see cref="RecyclingScrollList"/> shows: how many cells, how long each is along the
/// scrolling axis (height for a vertical list, width for a horizontal one), and the view of a cell
/// when it comes into sight. A view is normally a cell taken back with
/// <see cref="RecyclingScrollList.DequeueReusableCell"/> (or a new one made from a template when
/// none is free), filled with the row's data.
/// </summary>
public interface IRecyclingListDataSource
{
    int GetCellCount(RecyclingScrollList list);

    float GetCellSize(RecyclingScrollList list, int index);

    RecyclingListCell GetCellView(RecyclingScrollList list, int index);
}
