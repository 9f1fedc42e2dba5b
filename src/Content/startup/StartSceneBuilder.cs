/*
 * Builds the start-up screen in code and wires its parts together. A stretched canvas carries the
 * loading indicator, the progress text and the download question, while the EventSystem and the
 * StartManager get objects of their own outside it. Build makes the visible parts first and then
 * hands two of them to StartManager; the question is reached through its own component, which
 * holds its texts and button handlers.
 */
namespace Tavern.Content;

/// <summary>
/// The start scene "Start": the driver with its loading indicator and progress line, and the
/// download question panel (its own object stays active, the panel under it is shown and hidden).
/// </summary>
public static class StartSceneBuilder
{
    public const string SceneName = "Start";

    public static void Build(Scene scene)
    {
        var canvasObject = SceneObject.CreateRect("StartCanvas");
        canvasObject.AddComponent<Canvas>();
        Stretch(canvasObject);

        var loadObject = UiFactory.Rect("LoadObject", canvasObject, new Vector2(560f, -280f), new Vector2(64f, 64f));
        loadObject.AddComponent<Image>().raycastTarget = false;
        loadObject.SetActive(false);

        var loadingText = UiFactory.Label("LoadingText", canvasObject, new Vector2(0f, -330f), new Vector2(900f, 60f), "");

        BuildDialog(canvasObject);

        new SceneObject("EventSystem").AddComponent<EventSystem>();

        var manager = new SceneObject("StartManager").AddComponent<StartManager>();
        manager.LoadObject = loadObject;
        manager.loadingText = loadingText;
    }

    private static void BuildDialog(SceneObject canvas)
    {
        var dialogObject = UiFactory.Rect("StartDownLoadDialog", canvas, Vector2.zero, new Vector2(1280f, 720f));
        var dialog = dialogObject.AddComponent<StartDownLoadDialogUI>();

        var panel = UiFactory.Rect("Panel", dialogObject, Vector2.zero, new Vector2(1280f, 720f));
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);   // blocks touches behind the question
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(760f, 440f));
        window.AddComponent<Image>();

        // Window, texts and both buttons all sit below Panel, so switching this one object covers
        // the whole question.
        dialog.hideObject = panel;
        dialog.lebelText = UiFactory.Label("Title", window, new Vector2(0f, 180f), new Vector2(700f, 50f), "");
        dialog.messageText = UiFactory.Label("Message", window, new Vector2(0f, 30f), new Vector2(700f, 240f), "");
        dialog.yesText = UiFactory.Button("YesButton", window, new Vector2(-170f, -160f), dialog.OnYes);
        dialog.noText = UiFactory.Button("NoButton", window, new Vector2(170f, -160f), dialog.OnNo);
    }

    private static void Stretch(SceneObject o)
    {
        // With the anchors on opposite corners the size follows the parent, and sizeDelta is only
        // the difference from it, so zero means exactly the parent's size.
        var rt = o.rectTransform!;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
    }
}
