namespace Tavern.Content;

/// <summary>The frame of a menu screen's template: its root with the screen's component, and a canvas just above the bare menu's plate.</summary>
public static class MenuScreenTemplate
{
    /// <summary>
    /// The root named <paramref name="name"/> carries <typeparamref name="T"/>, given the canvas's group as its
    /// picture; <paramref name="fill"/> lays out the canvas before the root wakes.
    /// </summary>
    public static SceneObject Build<T>(string name, string canvasName, Action<T, CanvasGroup> picture, Action<SceneObject> fill) where T : Behaviour, new()
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        // just above the bare menu's plate, which it covers
        var canvas = FrameworkObjects.MakeCanvas(canvasName, MenuTemplates.MenuOrder + 1, root.transform);
        picture(root.AddComponent<T>(), canvas.AddComponent<CanvasGroup>());
        fill(canvas);
        root.SetActive(true);
        return root;
    }
}
