namespace Tavern.Content;

/// <summary>Keeps a point's button over its place on the strip as the scroll target moves (75 pixels a unit).</summary>
public sealed class WorldMapButtonFollower : Behaviour
{
    public SceneObject? point;
    public SceneObject? target;
    public float y;

    protected override void LateUpdate()
    {
        if (!point.IsAlive() || !target.IsAlive()) return;
        var rt = sceneObject.rectTransform;
        if (!rt.IsAlive()) return;
        float x = (point!.transform.localPosition.x - target!.transform.localPosition.x) * WorldMapCameraTargetController.PIXELS_PER_UNIT;
        if (rt!.anchoredPosition.x != x || rt.anchoredPosition.y != y) rt.anchoredPosition = new Vector2(x, y);
    }
}
