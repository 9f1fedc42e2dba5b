/*
 * Creates the objects that event scripts are shown with and returns a wired controller for each
 * group: the script controller, the message window and the choice window. The caller supplies the
 * canvas, and the three builders do not depend on one another. Within a builder, creation order
 * matters, because later siblings are drawn over earlier ones. Images that serve as decoration
 * have their raycasts turned off, so taps go through to what lies beneath.
 */
namespace Tavern.Content;

/// <summary>
/// The event scripts' objects of the common scene: the controller with its colour cover, picture slots, skip button and
/// tap mark, the message window (name plate, typewriter text, page mark, a portrait slot on each side) and the choice
/// window.
/// </summary>
public static class ScriptObjects
{
    public const float MessageFontSize = 28f;
    public const float ChoiceFontSize = 28f;
    public const float ChoiceFrameWidth = 640f;

    public const int EventImageSlots = 3;
    public static readonly Vector2 EventImageSize = new(256f, 256f);

    /// <summary>
    /// The controller with its colour cover, picture slots, skip button and tap mark on <paramref name="canvas"/>; the
    /// cover lies under the pictures and the skip button, so a picture or the skip shows over a covered screen.
    /// </summary>
    public static ScpController Controller(SceneObject root, SceneObject canvas)
    {
        // The controller sits on a plain object under the root, apart from the canvas that holds
        // the things it controls.
        var o = new SceneObject("ScpController", root.transform);
        var scp = o.AddComponent<ScpController>();
        // Made first on the canvas, which is what keeps it beneath the pictures and the skip
        // button.
        var cover = UiFactory.Rect("EventFadeImage", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(cover);
        scp.eventFadeImage = cover.AddComponent<Image>();
        // Starts fully transparent, so the cover can stay active without hiding the field.
        scp.eventFadeImage.color = Color.clear;
        scp.eventFadeImage.raycastTarget = false;
        scp.eventImage = new Image[EventImageSlots];
        for (int i = 0; i < EventImageSlots; i++)
        {
            var slot = UiFactory.Rect("EventImage" + (i + 1), canvas, Vector2.zero, EventImageSize);
            var image = slot.AddComponent<Image>();
            image.raycastTarget = false;
            // The slot object stays active and its image is disabled, so an empty slot does not
            // show as a blank 256 by 256 square.
            image.enabled = false;
            scp.eventImage[i] = image;
        }
        var skip = UiFactory.Rect("SkipButton", canvas, new Vector2(560f, 320f), new Vector2(160f, 64f));
        // The image gives the button an area that can be tapped; unlike the others here it keeps
        // its raycast.
        skip.AddComponent<Image>();
        skip.AddComponent<Button>().onClick.AddListener(scp.OnSkipButton);
        UiFactory.Label("Label", skip, Vector2.zero, new Vector2(160f, 64f), "SKIP");
        // Hidden from the start, and handed to the controller as an object so that it can be
        // switched on as a whole.
        skip.SetActive(false);
        scp.skipButtonObject = skip;
        scp.screenTapWait = FrameworkObjects.TapMark(canvas);
        // Renamed after creation, because TapMark is given no name here and the scene has other
        // tap marks.
        scp.screenTapWait.sceneObject.name = "ScpTapWait";
        return scp;
    }

    /// <summary>
    /// Makes a rect with a UIBase whose animator is built under the panel's own name. The three
    /// main parts of the message window go through here, so each can be animated apart from the
    /// others.
    /// </summary>
    private static UIBase Panel(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        var panel = o.AddComponent<UIBase>();
        panel.animatorObject = FrameworkObjects.AddPanelAnimator(o, name);
        return panel;
    }

    /// <summary>
    /// Builds the window from back to front: the two portrait panels, the text window, then the
    /// page mark and name plate inside that window. The manager is added last and receives
    /// references to the finished parts.
    /// </summary>
    public static MessageWindowManager MessageWindow(SceneObject canvas)
    {
        var root = UiFactory.Rect("MessageWindow", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(root);
        var group = root.AddComponent<CanvasGroup>();
        // The root stretches over the whole canvas, so without this its group could hold back taps
        // meant for what is behind it.
        group.blocksRaycasts = false;
        var left = Panel("BustupLeft", root, new Vector2(-400f, 40f), new Vector2(400f, 560f));
        var right = Panel("BustupRight", root, new Vector2(400f, 40f), new Vector2(400f, 560f));
        var window = Panel("Window", root, new Vector2(0f, -250f), new Vector2(1160f, 200f));
        window.sceneObject.AddComponent<Image>().raycastTarget = false;

        var text = UiFactory.Label("Message", window.sceneObject, new Vector2(0f, -10f), new Vector2(1080f, 140f), "");
        text.fontSize = MessageFontSize;
        // Placed on the label's own object; the typing view writes to that label and has the page
        // mark as its tap object.
        var typing = text.sceneObject.AddComponent<TextTypingView>();
        typing.textObject = text;
        var mark = UiFactory.Rect("PageMark", window.sceneObject, new Vector2(540f, -70f), new Vector2(40f, 40f));
        mark.AddComponent<Image>().raycastTarget = false;
        mark.AddComponent<UIBase>().animatorObject = FrameworkObjects.AddPanelAnimator(mark, "page_mark");
        // The mark starts hidden, so it does not appear before there is a page to turn.
        mark.SetActive(false);
        typing.tapObject = mark;

        // A child of the window, so it moves with the window's animation. Its centre lies at y
        // 110, just above the window's upper edge at y 100.
        var plate = UiFactory.Rect("NamePlate", window.sceneObject, new Vector2(-420f, 110f), new Vector2(280f, 56f));
        plate.AddComponent<Image>().raycastTarget = false;
        plate.AddComponent<CanvasGroup>();
        var name = plate.AddComponent<ParamObject>();
        name.textObject = new Text?[] { UiFactory.Label("Name", plate, Vector2.zero, new Vector2(260f, 56f), "") };

        var manager = root.AddComponent<MessageWindowManager>();
        manager.messageHideObject = group;
        // Index 0 is the left portrait and index 1 the right; swapping them would put speakers on
        // the wrong side.
        manager.bustupBase = new UIBase?[] { left, right };
        manager.windowBase = window;
        manager.textTypingView = typing;
        manager.nameText = name;
        return manager;
    }

    /// <summary>
    /// Builds the choice window with a single row inside its frame. The root keeps the controller,
    /// and the panel below it is what gets hidden, so hiding the choices does not deactivate the
    /// controller itself.
    /// </summary>
    public static SelectWindowController SelectWindow(SceneObject canvas)
    {
        var root = UiFactory.Rect("SelectWindow", canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", root, Vector2.zero, FrameworkObjects.Reference);
        // The frame starts at the height of one row, taken from the controller's RowHeight so that
        // frame, row and label agree.
        var frame = UiFactory.Rect("Frame", panel, new Vector2(0f, 80f), new Vector2(ChoiceFrameWidth, SelectWindowController.RowHeight));
        frame.AddComponent<Image>().raycastTarget = false;
        // The row is 40 narrower than the frame, which leaves a margin of 20 on either side: 600
        // inside 640.
        var rowObject = UiFactory.Rect("Row", frame, Vector2.zero, new Vector2(ChoiceFrameWidth - 40f, SelectWindowController.RowHeight));
        rowObject.AddComponent<Image>();
        rowObject.AddComponent<Button>();
        var label = UiFactory.Label("Text", rowObject, Vector2.zero, new Vector2(ChoiceFrameWidth - 40f, SelectWindowController.RowHeight), "");
        label.fontSize = ChoiceFontSize;
        var row = rowObject.AddComponent<SelectMessageWindow_Controller>();
        row.rectTransform = rowObject.rectTransform;
        row.messageText = label;

        var window = root.AddComponent<SelectWindowController>();
        window.hideObject = panel;
        window.baseRectTransform = frame.rectTransform;
        // The controller gets the row's component, whose rect and text were filled in above, as
        // its row object.
        window.selectMessageWindowObject = row;
        return window;
    }
}
