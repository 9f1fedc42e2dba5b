namespace Tavern.Engine;

/// <summary>The dragging finger was lifted.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
