/*
 * Lets the UI tests observe which pointer events an object receives and in what order. The
 * handlers funnel into one method, which writes to a log that several probes may share and keeps
 * the event data for later checks.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>Logs every pointer event it receives as "name.Event".</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EventLog? log;
    public readonly List<PointerEventData> received = new();

    private void Add(string e, PointerEventData d)
    {
        // With no log set the entry is skipped, but the data below is still kept.
        log?.Add($"{name}.{e}");
        received.Add(d);
    }

    public void OnPointerDown(PointerEventData d) => Add("Down", d);
    public void OnPointerUp(PointerEventData d) => Add("Up", d);
    public void OnPointerClick(PointerEventData d) => Add("Click", d);
    public void OnPointerEnter(PointerEventData d) => Add("Enter", d);
    public void OnPointerExit(PointerEventData d) => Add("Exit", d);
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag", d);
    public void OnDrag(PointerEventData d) => Add("Drag", d);
    public void OnEndDrag(PointerEventData d) => Add("EndDrag", d);
}
