namespace Tavern.Engine.Tests.UI;

/// <summary>Small interface scenes built in code: rectangles placed in canvas units from the bottom-left corner.</summary>
internal static class UiFixture
{
    public static TestHost Boot(Action<Scene> build, int screenWidth = 1280, int screenHeight = 720)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("ui", build), "ui");
        Screen.SetDeviceScreen(screenWidth, screenHeight);
        host.Step();
        return host;
    }

    public static SceneObject EventSystemObject()
    {
        var o = new SceneObject("EventSystem");
        o.AddComponent<EventSystem>();
        return o;
    }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var o = SceneObject.CreateRect(name);
        var c = o.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A rectangle at (x, y) with size (w, h) in its parent's units, measured from the parent's bottom-left corner.</summary>
    public static SceneObject Rect(Transform parent, string name, float x, float y, float w, float h)
    {
        var o = SceneObject.CreateRect(name, parent);
        var rt = o.rectTransform!;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return o;
    }

    public static Image Image(Transform parent, string name, float x, float y, float w, float h)
        => Rect(parent, name, x, y, w, h).AddComponent<Image>();
}
