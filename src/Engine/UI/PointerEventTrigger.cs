namespace Tavern.Engine;

/// <summary>
/// Press, lift and tap callbacks bound to an object in its scene (for components whose methods a scene wires to
/// an element's touches). It takes no drags, so a scroll view above it still scrolls.
/// </summary>
public sealed class PointerEventTrigger : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public UIEvent<PointerEventData> onPointerDown { get; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; } = new();
    public UIEvent<PointerEventData> onPointerClick { get; } = new();
    public UIEvent<PointerEventData> onPointerEnter { get; } = new();
    public UIEvent<PointerEventData> onPointerExit { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);
    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter.Invoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => onPointerExit.Invoke(eventData);
}
