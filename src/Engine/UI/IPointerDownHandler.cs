namespace Tavern.Engine;

/// <summary>A finger went down on this object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
