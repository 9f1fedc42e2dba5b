namespace Tavern.Engine;

/// <summary>A finger left this object, or was lifted over it.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
