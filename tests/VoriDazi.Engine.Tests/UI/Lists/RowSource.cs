namespace VoriDazi.Engine.Tests;

/// <summary>
/// A data source of rows for the list tests: a count, a size per row, and cells reused from the
/// list's pool or built new (with an image and a button that logs the row it shows).
/// </summary>
public sealed class RowSource : IRecyclingListDataSource
{
    public int count;
    public Func<int, float> size = _ => 100f;
    public int created;
    public int viewsAsked;
    public readonly List<int> clicks = new();

    public RowSource(int count) => this.count = count;

    public int GetCellCount(RecyclingScrollList list) => count;

    public float GetCellSize(RecyclingScrollList list, int index) => size(index);

    public RecyclingListCell GetCellView(RecyclingScrollList list, int index)
    {
        viewsAsked++;
        var cell = list.DequeueReusableCell<RowCell>("row");
        if (cell is null)
        {
            created++;
            var go = GameObject.CreateUI($"row{created}", list.content);
            go.AddComponent<Image>();
            cell = go.AddComponent<RowCell>();
            cell.reuseIdentifier = "row";
            cell.button = go.AddComponent<Button>();
            var c = cell;
            cell.button.onClick.AddListener(() => clicks.Add(c.cellIndex));
        }
        cell.filledFor = index;
        return cell;
    }
}
