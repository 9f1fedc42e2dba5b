namespace Tavern.Content;

/// <summary>The shared dialogs' panels: a dimmed full-screen plate with a centred window, texts and buttons.</summary>
public static class DialogObjects
{
    private static readonly Vector2 Window = new(760f, 440f);
    private static readonly Vector2 YesPosition = new(-170f, -150f);
    private static readonly Vector2 NoPosition = new(170f, -150f);

    /// <summary>The dialog's own object stays active; the panel under it is what shows and hides.</summary>
    private static (SceneObject dialog, SceneObject panel, SceneObject window) Frame(string name, SceneObject canvas)
    {
        var dialog = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", dialog, Vector2.zero, FrameworkObjects.Reference);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);   // nothing behind the question takes a touch
        var window = UiFactory.Rect("Window", panel, Vector2.zero, Window);
        window.AddComponent<Image>();
        return (dialog, panel, window);
    }

    private static Text Message(SceneObject window, float y = 40f)
        => UiFactory.Label("Message", window, new Vector2(0f, y), new Vector2(700f, 200f), "");

    public static FrontDialog_Controller FrontDialogController(SceneObject canvas)
    {
        var (o, panel, window) = Frame("FrontDialog_Controller", canvas);
        var d = o.AddComponent<FrontDialog_Controller>();
        d.hideObject = panel;
        d.messageText1 = Message(window, 60f);
        var red = UiFactory.Label("RedMessage", window, new Vector2(0f, -40f), new Vector2(700f, 50f), "The unsaved progress will be lost.");
        red.color = Color.red;
        d.messageText2 = red;
        UiFactory.Button("YesButton", window, YesPosition, d.OnYes).text = "Yes";
        UiFactory.Button("NoButton", window, NoPosition, d.OnNo).text = "No";
        return d;
    }

    public static ReviewDialogManager Review(SceneObject canvas)
    {
        var (o, panel, window) = Frame("ReviewDialog", canvas);
        var d = o.AddComponent<ReviewDialogManager>();
        d.hideObject = panel;
        Message(window).text = "Enjoying the tavern? Leave us a review.";
        UiFactory.Button("YesButton", window, YesPosition, d.OnYes).text = "Review";
        UiFactory.Button("NoButton", window, NoPosition, d.OnNo).text = "Later";
        return d;
    }

    public static TweetDialog Tweet(SceneObject canvas)
    {
        var (o, panel, window) = Frame("TweetDialog", canvas);
        var d = o.AddComponent<TweetDialog>();
        d.hideObject = panel;
        Message(window).text = "Share your tavern with friends?";
        UiFactory.Button("YesButton", window, YesPosition, d.OnYes).text = "Share";
        UiFactory.Button("NoButton", window, NoPosition, d.OnNo).text = "Cancel";
        return d;
    }

    public static FrontDialog Polled(SceneObject canvas) => PolledOf<FrontDialog>("FrontDialog", canvas);

    public static FrontDialogUI PolledUI(SceneObject canvas) => PolledOf<FrontDialogUI>("FrontDialogUI", canvas);

    private static T PolledOf<T>(string name, SceneObject canvas) where T : PolledDialog<T>, new()
    {
        var (o, panel, window) = Frame(name, canvas);
        var d = o.AddComponent<T>();
        d.hideObject = panel;
        d.messageText = Message(window);
        UiFactory.Button("YesButton", window, YesPosition, d.OnYes).text = "Yes";
        UiFactory.Button("NoButton", window, NoPosition, d.OnNo).text = "No";
        return d;
    }

    public static FrontDialogMessage Notice(SceneObject canvas)
    {
        var (o, panel, window) = Frame("FrontDialogMessage", canvas);
        var d = o.AddComponent<FrontDialogMessage>();
        d.hideObject = panel;
        d.messageText = Message(window);
        d.screenTapWait = FrameworkObjects.TapMark(window);
        return d;
    }

    public static FieldDialogYesNoManager FieldYesNo(SceneObject canvas)
    {
        var o = UiFactory.Rect("FieldDialogYesNo", canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, new Vector2(0f, -200f), new Vector2(900f, 240f));
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>();
        var d = o.AddComponent<FieldDialogYesNoManager>();
        d.hideObject = panel;
        d.animatorObject = FrameworkObjects.AddPanelAnimator(panel, "field_yes_no");
        d.textObject = UiFactory.Label("Message", panel, new Vector2(0f, 50f), new Vector2(860f, 100f), "");
        UiFactory.Button("YesButton", panel, new Vector2(-150f, -60f), d.OnTapYes).text = "Yes";
        UiFactory.Button("NoButton", panel, new Vector2(150f, -60f), d.OnTapNo).text = "No";
        return d;
    }

    public static FieldDialogMessageManager FieldMessage(SceneObject canvas)
    {
        var o = UiFactory.Rect("FieldDialogMessage", canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, new Vector2(0f, -200f), new Vector2(900f, 240f));
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>();
        var d = o.AddComponent<FieldDialogMessageManager>();
        d.hideObject = panel;
        d.animatorObject = FrameworkObjects.AddPanelAnimator(panel, "field_message");
        d.textObject = UiFactory.Label("Message", panel, new Vector2(0f, 20f), new Vector2(860f, 160f), "");
        d.screenTapWait = FrameworkObjects.TapMark(panel);
        return d;
    }
}
