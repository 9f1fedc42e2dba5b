namespace Tavern.Engine;

/// <summary>Conversions between screen pixels and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point in the rectangle's local space (relative to its pivot). The camera is not needed: every canvas
    /// maps the screen the same way. False when the rectangle is on no canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        var c = UIGeometry.CanvasOf(rect.sceneObject);
        if (c == null) return false;
        var local = rect.InverseTransformPoint(c.ScreenToWorldPoint(screenPoint));
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = default;
        var c = UIGeometry.CanvasOf(rect.sceneObject);
        if (c == null) return false;
        worldPoint = c.ScreenToWorldPoint(screenPoint);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => UIGeometry.ContainsScreenPoint(rect.sceneObject, screenPoint);

    /// <summary>A world point on the screen: through the camera when given, else taken as already in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera == null) return new Vector2(worldPoint.x, worldPoint.y);
        var p = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(p.x, p.y);
    }
}
