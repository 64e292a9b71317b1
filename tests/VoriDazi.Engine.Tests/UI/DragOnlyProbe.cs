namespace VoriDazi.Engine.Tests;

/// <summary>A drag receiver without press or click handlers (a scrolling list).</summary>
public sealed class DragOnlyProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EventLog? log;
    public float dragged;

    public void OnBeginDrag(PointerEventData d) => log?.Add($"{name}.BeginDrag");
    public void OnDrag(PointerEventData d)
    {
        dragged += d.delta.Y;
        log?.Add($"{name}.Drag");
    }
    public void OnEndDrag(PointerEventData d) => log?.Add($"{name}.EndDrag");
}
