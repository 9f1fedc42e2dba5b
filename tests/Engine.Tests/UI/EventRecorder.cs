/*
 * Notes which pointer events reach an object and in what order. Several recorders can be given the
 * same list, which then shows the order across objects.
 */
namespace Tavern.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared list, as "kind name".</summary>
public sealed class EventRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    public List<string> log = new();

    /// <summary>
    /// The name is read when the event arrives, so a renamed object is logged under its current
    /// name.
    /// </summary>
    private void Add(string kind) => log.Add(kind + " " + name);

    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnInitializePotentialDrag(PointerEventData e) => Add("init");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
}
