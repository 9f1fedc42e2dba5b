namespace Tavern.Engine;

/// <summary>Each frame the dragging finger moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
