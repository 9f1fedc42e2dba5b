namespace Tavern.Engine;

/// <summary>A component on a hit graphic or its ancestors that can refuse a hit at a screen point.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
