namespace Tavern.Content;

/// <summary>The frame-rate overlay of the common scene: one line at the top left, over everything but the loading cover.</summary>
public static class FpsViewObjects
{
    public const string ObjectName = "FpsView";
    public const int CanvasOrder = 105;

    public static FpsViewController Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(ObjectName, CanvasOrder, root.transform);
        var view = canvas.AddComponent<FpsViewController>();
        view.nameText = UiFactory.Label("NameText", canvas, new Vector2(-400f, 340f), new Vector2(480f, 30f), "");
        GlobalParam.objectSet.fpsView = canvas;
        return view;
    }
}
