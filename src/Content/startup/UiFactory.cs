/*
 * Turns a name, a parent, a position and a size into a placed object under that parent. Rect does
 * the placing, Label puts a Text on such a rectangle, and Button combines both, so a change in
 * Rect moves whatever the other two build.
 */
namespace Tavern.Content;

/// <summary>Small helpers for scene builders: centred rectangles, labels and captioned buttons.</summary>
public static class UiFactory
{
    public static SceneObject Rect(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateRect(name, parent.transform);
        var rt = o.rectTransform!;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return o;
    }

    public static Text Label(string name, SceneObject parent, Vector2 position, Vector2 size, string text)
    {
        var label = Rect(name, parent, position, size).AddComponent<Text>();
        label.text = text;
        // A caption lying over a button must not take the touch meant for the button.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A button whose click calls <paramref name="onClick"/>; returns its caption.</summary>
    public static Text Button(string name, SceneObject parent, Vector2 position, Action onClick)
    {
        var o = Rect(name, parent, position, new Vector2(260f, 80f));
        o.AddComponent<Image>();
        o.AddComponent<Button>().onClick.AddListener(onClick);
        return Label("Label", o, Vector2.zero, new Vector2(260f, 80f), "");
    }
}
