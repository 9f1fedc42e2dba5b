namespace Tavern.Engine;

/// <summary>Clips its children to its rectangle; a touch outside the rectangle does not reach them.</summary>
public class Mask : Behaviour, ICanvasRaycastFilter
{
    public bool showMaskGraphic { get; set; } = true;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        => UIGeometry.ContainsScreenPoint(sceneObject, screenPoint);
}
