namespace Tavern.Engine;

/// <summary>Screen and canvas placement of interface rectangles.</summary>
public static class UIGeometry
{
    /// <summary>Whether a screen point lies inside the object's rectangle; false without a rectangle or canvas.</summary>
    public static bool ContainsScreenPoint(SceneObject obj, Vector2 screenPoint)
    {
        var rt = obj.rectTransform;
        var c = CanvasOf(obj);
        if (rt == null || c == null) return false;
        var w = c.ScreenToWorldPoint(screenPoint);
        return rt.ContainsWorldPoint(new Vector2(w.x, w.y));
    }

    /// <summary>The screen pixel position of the centre of the object's rectangle; null without one.</summary>
    public static Vector2? ScreenCenterOf(SceneObject obj)
    {
        var rt = obj.rectTransform;
        var c = CanvasOf(obj);
        if (rt == null || c == null) return null;
        var r = rt.rect;
        return c.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.center.x, r.center.y, 0f)));
    }

    /// <summary>The nearest enabled canvas on or above the object.</summary>
    public static Canvas? CanvasOf(SceneObject obj)
    {
        for (Transform? t = obj.transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<Canvas>();
            if (c != null && c.enabled) return c;
        }
        return null;
    }
}
