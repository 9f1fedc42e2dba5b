namespace Tavern.Engine;

/// <summary>Down and up on this same object, without a drag to another handler in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
