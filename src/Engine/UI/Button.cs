namespace Tavern.Engine;

/// <summary>A control that raises <see cref="onClick"/> when tapped while interactable; code may invoke the event itself.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }
}
