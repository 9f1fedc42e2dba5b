/*
 * Receives five kinds of pointer event through the handler interfaces and passes each, with the
 * same event data, to its own UIEvent. EventDispatch looks for a handler from the hit object
 * upwards, so while this component is usable it takes these events before ancestors that handle
 * the same kind. Each UIEvent is created on first use from a private callback list.
 */
namespace Tavern.Engine;

/// <summary>
/// Press, lift and tap callbacks bound to an object in its scene (for components whose methods a scene wires to
/// an element's touches). It takes no drags, so a scroll view above it still scrolls.
/// </summary>
public sealed class PointerEventTrigger : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// The wrapper is marked NonSerialized and cached on first read, built from the list the field
    /// holds at that moment. Assigning another list afterwards would not reach the cached wrapper;
    /// the other four pairs work alike.
    /// </summary>
    private List<Action<PointerEventData>> m_PointerDown = new();
    [NonSerialized] private UIEvent<PointerEventData>? m_PointerDownEvent;
    public UIEvent<PointerEventData> onPointerDown => m_PointerDownEvent ??= new UIEvent<PointerEventData>(m_PointerDown);

    private List<Action<PointerEventData>> m_PointerUp = new();
    [NonSerialized] private UIEvent<PointerEventData>? m_PointerUpEvent;
    public UIEvent<PointerEventData> onPointerUp => m_PointerUpEvent ??= new UIEvent<PointerEventData>(m_PointerUp);

    private List<Action<PointerEventData>> m_PointerClick = new();
    [NonSerialized] private UIEvent<PointerEventData>? m_PointerClickEvent;
    public UIEvent<PointerEventData> onPointerClick => m_PointerClickEvent ??= new UIEvent<PointerEventData>(m_PointerClick);

    private List<Action<PointerEventData>> m_PointerEnter = new();
    [NonSerialized] private UIEvent<PointerEventData>? m_PointerEnterEvent;
    public UIEvent<PointerEventData> onPointerEnter => m_PointerEnterEvent ??= new UIEvent<PointerEventData>(m_PointerEnter);

    private List<Action<PointerEventData>> m_PointerExit = new();
    [NonSerialized] private UIEvent<PointerEventData>? m_PointerExitEvent;
    public UIEvent<PointerEventData> onPointerExit => m_PointerExitEvent ??= new UIEvent<PointerEventData>(m_PointerExit);


    /// <summary>
    /// Going through the property creates the event if nothing has read it yet, so Invoke is not
    /// called on null.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);
    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter.Invoke(eventData);
    public void OnPointerExit(PointerEventData eventData) => onPointerExit.Invoke(eventData);
}
