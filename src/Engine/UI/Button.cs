namespace Tavern.Engine;

/// <summary>A control that raises <see cref="onClick"/> when tapped while interactable; code may invoke the event itself.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private List<Action> m_OnClick = new();
    [NonSerialized] private UIEvent? m_OnClickEvent;

    public UIEvent onClick => m_OnClickEvent ??= new UIEvent(m_OnClick);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
