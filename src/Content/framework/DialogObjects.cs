/*
 * Builds the shared dialogs under a canvas that the caller supplies. All runs the builders one
 * after another, and the order of its calls is the stacking order on that canvas. A builder lays
 * out rectangles, adds the dialog's component to the outer object, gives it the panel to show and
 * hide, and binds any buttons to that component's own methods. The centred dialogs start from
 * Frame, while the two field dialogs lay out an animated strip low on the screen. Nothing is
 * stored here: a builder returns its component, and All drops those results.
 */
namespace Tavern.Content;

/// <summary>The shared dialogs' panels: a dimmed full-screen plate with a centred window, texts and buttons.</summary>
public static class DialogObjects
{
    /// <summary>
    /// Positions inside the window are offsets from its centre, so 760 by 440 reaches 380 to each
    /// side and 220 up and down; buttons at y -150 sit 70 above the lower edge.
    /// </summary>
    private static readonly Vector2 Window = new(760f, 440f);
    private static readonly Vector2 YesPosition = new(-170f, -150f);
    private static readonly Vector2 NoPosition = new(170f, -150f);

    /// <summary>The dialog's own object stays active; the panel under it is what shows and hides.</summary>
    private static (SceneObject dialog, SceneObject panel, SceneObject window) Frame(string name, SceneObject canvas)
    {
        var dialog = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", dialog, Vector2.zero, FrameworkObjects.Reference);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);   // nothing behind the question takes a touch
        // The window is a child of the panel, so hiding the panel takes the window with its texts
        // and buttons along.
        var window = UiFactory.Rect("Window", panel, Vector2.zero, Window);
        window.AddComponent<Image>();
        return (dialog, panel, window);
    }

    /// <summary>
    /// Starts empty: Prompt fills it at once with a fixed text, the other callers hand it to their
    /// component. At y 40 a label 200 high covers -60 to 140.
    /// </summary>
    private static Text Message(SceneObject window, float y = 40f)
        => UiFactory.Label("Message", window, new Vector2(0f, y), new Vector2(700f, 200f), "");

    /// <summary>Every shared dialog and the tap plate, on one canvas, in drawing order (the plate in front).</summary>
    public static void All(SceneObject canvas)
    {
        FrontDialogController(canvas);
        Review(canvas);
        Tweet(canvas);
        Polled(canvas);
        PolledUI(canvas);
        Notice(canvas);
        FieldYesNo(canvas);
        FieldMessage(canvas);
        ItemGetObjects.OverDialog(canvas);
        // Has to stay the last call, because a dialog added after the plate would be drawn in
        // front of it.
        FrameworkObjects.TapPlate(canvas);
    }

    public static FrontDialog_Controller FrontDialogController(SceneObject canvas)
    {
        var (o, panel, window) = Frame("FrontDialog_Controller", canvas);
        var d = o.AddComponent<FrontDialog_Controller>();
        d.hideObject = panel;
        // Sits at 60 instead of the default 40, since this window also holds the red line at -40.
        // That line has a fixed text, and the component gets both labels to handle separately.
        d.messageText1 = Message(window, 60f);
        var red = UiFactory.Label("RedMessage", window, new Vector2(0f, -40f), new Vector2(700f, 50f), "The unsaved progress will be lost.");
        red.color = Color.red;
        d.messageText2 = red;
        UiFactory.Button("YesButton", window, YesPosition, d.OnYes).text = "Yes";
        UiFactory.Button("NoButton", window, NoPosition, d.OnNo).text = "No";
        return d;
    }

    public static ReviewDialogManager Review(SceneObject canvas)
        => Prompt<ReviewDialogManager>("ReviewDialog", canvas, "Enjoying the tavern? Leave us a review.", "Review", "Later",
            d => (d.OnYes, d.OnNo));

    public static TweetDialog Tweet(SceneObject canvas)
        => Prompt<TweetDialog>("TweetDialog", canvas, "Share your tavern with friends?", "Share", "Cancel", d => (d.OnYes, d.OnNo));

    /// <summary>A prompt whose text is part of its panel.</summary>
    private static T Prompt<T>(string name, SceneObject canvas, string message, string yes, string no, Func<T, (Action yes, Action no)> answers)
        where T : DialogPanel<T>, new()
    {
        var (o, panel, window) = Frame(name, canvas);
        var d = o.AddComponent<T>();
        d.hideObject = panel;
        Message(window).text = message;
        // The handlers belong to the instance, which exists only after AddComponent, so callers
        // pass a function that picks them from it.
        var (onYes, onNo) = answers(d);
        UiFactory.Button("YesButton", window, YesPosition, onYes).text = yes;
        UiFactory.Button("NoButton", window, NoPosition, onNo).text = no;
        return d;
    }

    public static FrontDialog Polled(SceneObject canvas) => PolledOf<FrontDialog>("FrontDialog", canvas);

    public static FrontDialogUI PolledUI(SceneObject canvas) => PolledOf<FrontDialogUI>("FrontDialogUI", canvas);

    /// <summary>
    /// The two polled dialogs differ only in component type and object name; the constraint to
    /// PolledDialog&lt;T&gt; gives access to the panel, text and handlers wired here.
    /// </summary>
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
        d.screenTapWait = FrameworkObjects.TapMark(window, new Vector2(330f, -170f));
        return d;
    }

    public static FieldDialogYesNoManager FieldYesNo(SceneObject canvas)
    {
        var o = UiFactory.Rect("FieldDialogYesNo", canvas, Vector2.zero, FrameworkObjects.Reference);
        // Centred at y -200 and 240 high, the strip covers -320 to -80 and leaves 40 free above
        // the lower edge of a 720 high screen.
        var panel = UiFactory.Rect("Panel", o, new Vector2(0f, -200f), new Vector2(900f, 240f));
        panel.AddComponent<Image>();
        panel.AddComponent<CanvasGroup>();
        var d = o.AddComponent<FieldDialogYesNoManager>();
        d.hideObject = panel;
        // The animator goes on the panel, beside its CanvasGroup, and gets a controller of its own
        // that starts in the off state.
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
        // The 64 wide mark ends at x 432 and y -102, just inside the strip's corner at 450 and
        // -120.
        d.screenTapWait = FrameworkObjects.TapMark(panel, new Vector2(400f, -70f));
        return d;
    }
}
