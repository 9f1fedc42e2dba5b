/*
 * Registers a template that builds the system screen with four views on one canvas: the menu, the
 * options, the manual's list and the manual's page. Build adds MenuSystem and then calls one
 * method per view; each adds its controller to the root, gives it the view as hideObject and ties
 * the buttons to it. The controllers thus stay on an active object while their views are hidden.
 * The root is off during the wiring and is switched on last, so no controller starts before its
 * fields are set.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's system screen "System": the system menu's buttons, the options with their nine rows, the stick's
/// position editor and the cover of a changed game mode, and the manual's category list and page.
/// </summary>
public static class SystemTemplate
{
    public const string TemplateName = "System";
    /// <summary>
    /// Nine rows of 50 make 450 units; centred at y -20 they run from 205 down to -245, just below
    /// the help text, whose lower edge is at 215.
    /// </summary>
    private const float OptionRowWidth = 1000f;
    private const float OptionRowHeight = 50f;
    private const float ManualRowHeight = 38f;
    private static readonly Vector2 BackPosition = new(520f, -310f);
    private static readonly Vector2 ButtonSize = new(300f, 70f);

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // above the bare menu's plate, below the header bar
        var canvas = FrameworkObjects.MakeCanvas("SystemCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        canvas.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.12f, 1f);
        root.SetActive(false);
        root.AddComponent<MenuSystem>().hideCanvas = canvas.AddComponent<CanvasGroup>();
        // The views are siblings on the canvas, so one built later is drawn above the earlier
        // ones.
        Menu(root, canvas);
        Options(root, canvas);
        ManualList(root, canvas);
        ManualPage(root, canvas);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// CaptionButton takes no size and gives back the caption, not the button. The caption is
    /// resized first, then its parent, which is the button's object; with only one of them done,
    /// text area and tap area would differ. The Button is read from that parent, so this relies on
    /// the caption being its direct child.
    /// </summary>
    private static Button Captioned(string name, SceneObject parent, Vector2 position, Vector2 size, Action onClick, string jp, string en)
    {
        var caption = CookingObjects.CaptionButton(name, parent, position, onClick, jp, en);
        caption.sceneObject.rectTransform!.sizeDelta = size;
        var o = caption.sceneObject.transform.parent!.sceneObject;
        o.rectTransform!.sizeDelta = size;
        return o.GetComponent<Button>()!;
    }

    /// <summary>
    /// Makes a view as large as the screen and returns its CanvasGroup, which the callers store as
    /// hideObject; they get back to the object itself through group.sceneObject.
    /// </summary>
    private static CanvasGroup View(string name, SceneObject canvas)
    {
        var view = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        return view.AddComponent<CanvasGroup>();
    }

    private static void Menu(SceneObject root, SceneObject canvas)
    {
        var menu = root.AddComponent<MenuSystemMenu>();
        var buttons = UiFactory.Rect("Menu", canvas, Vector2.zero, FrameworkObjects.Reference);
        // This controller hides a plain object, while the other three on the root are given a
        // CanvasGroup.
        menu.hideObject = buttons;
        Captioned("OptionButton", buttons, new Vector2(-180f, 150f), ButtonSize, menu.OnOption, "オプション", "Options");
        Captioned("HelpButton", buttons, new Vector2(180f, 150f), ButtonSize, menu.OnHelp, "遊び方", "How to Play");
        Captioned("InfomationButton", buttons, new Vector2(-180f, 50f), ButtonSize, menu.OnInfomation, "お問い合わせ", "Support");
        Captioned("SocialButton", buttons, new Vector2(180f, 50f), ButtonSize, menu.OnSocialPage, "公式ページ", "Our Page");
        Captioned("EulaButton", buttons, new Vector2(-180f, -50f), ButtonSize, menu.OnEula, "利用規約", "Terms of Use");
        Captioned("TweetButton", buttons, new Vector2(180f, -50f), ButtonSize, menu.OnTweet, "シェアする", "Share");
        Captioned("TitleButton", buttons, new Vector2(0f, -150f), ButtonSize, menu.OnTitle, "タイトルへ", "To the Title");
        Captioned("BackButton", buttons, BackPosition, new Vector2(200f, 70f), menu.OnCancel, "戻る", "Back");
    }

    private static void Options(SceneObject root, SceneObject canvas)
    {
        var options = root.AddComponent<MenuSystemOptionList_Controller>();
        var group = View("Options", canvas);
        options.hideObject = group;
        var view = group.sceneObject;
        options.helpText = UiFactory.Label("Help", view, new Vector2(0f, 235f), new Vector2(1000f, 40f), "");

        var panel = UiFactory.Rect("ListPanel", view, Vector2.zero, FrameworkObjects.Reference);
        var list = panel.AddComponent<MenuSystemOptionList_List>();
        var (scroll, prototype) = ScrollListFactory.Vertical(panel, list, new Vector2(-60f, -20f), OptionRowWidth, OptionRowHeight,
            MOption.ROW_NUM, false);
        list.infiniteScroll = scroll;
        // The factory returns a bare prototype, so the row gets its parts here, while the root is
        // still inactive and the list has not started.
        OptionRow(prototype);
        options.list = list;

        options.joyPadPosition = JoyPosition(view, options);
        Captioned("BackButton", view, new Vector2(560f, -320f), new Vector2(140f, 60f), options.OnCancel, "戻る", "Back");

        // while the new quality is applied, nothing is shown or taken
        var filter = UiFactory.Rect("Filter", view, Vector2.zero, FrameworkObjects.Reference);
        // The filter is the view's last child, so it lies above the list, the stick editor and
        // Back. Its image keeps its raycast target, unlike the purely decorative ones, and so
        // catches the taps meant for them.
        filter.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.8f);
        filter.SetActive(false);
        options.filterObject = filter;
    }

    // title, sub-title, then one of three parts right of the row's middle (a tap there selects the row): two choices,
    // a button, or a slider with its steps
    private static void OptionRow(SceneObject row)
    {
        var item = row.AddComponent<OptionList_ListItem>();
        item.windowImage = row.AddComponent<Image>();
        // The row's own button lies beneath its parts: where a choice, a step button or the slider
        // is on top, that part gets the tap instead.
        row.AddComponent<Button>().onClick.AddListener(item.OnSelect);
        item.titleText = UiFactory.Label("Title", row, new Vector2(-390f, 0f), new Vector2(200f, 44f), "");
        item.subText = UiFactory.Label("Sub", row, new Vector2(-190f, 0f), new Vector2(200f, 44f), "");

        // All three parts take the same place: centre 260 and width 480, so x 20 to 500, which
        // ends at the edge of the 1000 wide row. The sub-title ends at -90, so the strip from
        // there to 20 stays free for the row's own button. A part moved left would cover that
        // strip.
        var type1 = UiFactory.Rect("Type1", row, new Vector2(260f, 0f), new Vector2(480f, 50f));
        for (int i = 0; i < item.type1Param.Length; i++)
        {
            // The first choice is centred at -120 and the second at -120 + 240 = 120; at 220 wide
            // they leave a gap of 20 between them.
            var choice = UiFactory.Rect("Choice" + (i + 1), type1, new Vector2(-120f + 240f * i, 0f), new Vector2(220f, 44f));
            choice.AddComponent<Image>();
            var param = choice.AddComponent<ParamObject>();
            param.textObject = new Text?[] { UiFactory.Label("Label", choice, new Vector2(20f, 0f), new Vector2(170f, 44f), "") };
            var mark = UiFactory.Rect("Check", choice, new Vector2(-90f, 0f), new Vector2(28f, 28f)).AddComponent<Image>();
            mark.sprite = IconSprites.Chosen(28f);
            mark.color = new Color(0.2f, 0.7f, 0.3f, 1f);
            mark.raycastTarget = false;
            param.imageObject = new Image?[] { mark };
            // The choices share the row's handler, and the index given here tells them apart. It
            // is the same index under which the choice is stored in type1Param, so the two must
            // stay in step.
            param.SetCallback(item.OnType1Button, i);
            choice.AddComponent<Button>().onClick.AddListener(param.OnSelect);
            item.type1Param[i] = param;
        }
        item.type1Object = type1;

        var type2 = UiFactory.Rect("Type2", row, new Vector2(260f, 0f), new Vector2(480f, 50f));
        var set = UiFactory.Rect("SetButton", type2, Vector2.zero, new Vector2(220f, 44f));
        set.AddComponent<Image>();
        item.type2Button = set.AddComponent<Button>();
        item.type2Button.onClick.AddListener(item.OnType2Button);
        LanguageLabel.Make("Label", set, Vector2.zero, new Vector2(220f, 44f), "設定する", "Set");
        item.type2Object = type2;

        var type3 = UiFactory.Rect("Type3", row, new Vector2(260f, 0f), new Vector2(480f, 50f));
        var down = UiFactory.Rect("DownButton", type3, new Vector2(-200f, 0f), new Vector2(60f, 44f));
        down.AddComponent<Image>();
        down.AddComponent<Button>().onClick.AddListener(item.OnType3Down);
        UiFactory.Label("Label", down, Vector2.zero, new Vector2(60f, 44f), "-");
        // The slider covers x -150 to 110, between the minus button, which ends at -170, and the
        // plus button, which begins at 130; a wider bar would soon reach under them.
        var bar = UiFactory.Rect("Slider", type3, new Vector2(-20f, 0f), new Vector2(260f, 30f));
        bar.AddComponent<Image>();
        item.type3Scrollbar = bar.AddComponent<Slider>();
        item.type3Scrollbar.onValueChanged.AddListener(item.OnType3Scroll);
        var up = UiFactory.Rect("UpButton", type3, new Vector2(160f, 0f), new Vector2(60f, 44f));
        up.AddComponent<Image>();
        up.AddComponent<Button>().onClick.AddListener(item.OnType3Up);
        UiFactory.Label("Label", up, Vector2.zero, new Vector2(60f, 44f), "+");
        item.type3NumText = UiFactory.Label("Num", type3, new Vector2(220f, 0f), new Vector2(50f, 44f), "");
        item.type3Object = type3;
    }

    // the drag area's corner is the screen's bottom-left, so its local points are the stick's own place on the field
    private static MenuSystemOptionJoyPosition JoyPosition(SceneObject view, MenuSystemOptionList_Controller options)
    {
        var editor = UiFactory.Rect("JoyPosition", view, Vector2.zero, FrameworkObjects.Reference);
        var area = UiFactory.Rect("DragArea", editor, new Vector2(-640f, -360f), new Vector2(470f, 345f));
        // With the pivot at zero, the position (-640, -360) names the area's bottom-left corner
        // instead of its centre. The area then covers x -640 to -170 and y -360 to -15 of the
        // screen.
        area.rectTransform!.pivot = Vector2.zero;
        area.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.1f);
        var joy = area.AddComponent<MenuSystemOptionJoyPosition>();
        // The component sits on the drag area, inside the object it hides, unlike the controllers
        // on the root.
        joy.hideObject = editor;
        joy.dragRectTransform = area.rectTransform;
        var stick = UiFactory.Rect("Stick", area, Vector2.zero, new Vector2(140f, 140f));
        var rect = stick.rectTransform!;
        // Both anchors go to the area's bottom-left, so the stick's anchored position counts from
        // the same corner as the area's local points. With centred anchors the two would differ by
        // half the area, 235 by 172.5.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.zero;
        var ring = stick.AddComponent<Image>();
        ring.raycastTarget = false;
        var knob = UiFactory.Rect("Knob", stick, Vector2.zero, new Vector2(60f, 60f)).AddComponent<Image>();
        knob.raycastTarget = false;
        joy.objectRect = rect;
        joy.imageList = new Image?[] { ring, knob };
        // Done and the options' Back both call options.OnCancel without an argument, so the
        // handler itself has to know whether the editor is open.
        joy.cancelButton = Captioned("CancelButton", editor, new Vector2(400f, -250f), new Vector2(200f, 70f), options.OnCancel, "決定", "Done");
        return joy;
    }

    private static void ManualList(SceneObject root, SceneObject canvas)
    {
        var controller = root.AddComponent<MenuSystemManualList_Controller>();
        var group = View("ManualList", canvas);
        controller.hideObject = group;
        var view = group.sceneObject;
        var list = view.AddComponent<MenuSystemManualList_List>();
        // every category in sight at once, so a tap reaches each without a scroll
        var (scroll, row) = ScrollListFactory.Vertical(view, list, new Vector2(-80f, -20f), 700f, ManualRowHeight, MMenuManual.CATEGORY_NUM, false);
        list.infiniteScroll = scroll;
        var item = row.AddComponent<ManualList_ListItem>();
        item.windowImage = row.AddComponent<Image>();
        row.AddComponent<Button>().onClick.AddListener(item.OnSelect);
        item.iconImage = UiFactory.Rect("Icon", row, new Vector2(-300f, 0f), new Vector2(32f, 32f)).AddComponent<Image>();
        item.iconImage.raycastTarget = false;
        item.titleText = UiFactory.Label("Title", row, new Vector2(20f, 0f), new Vector2(560f, 34f), "");
        controller.list = list;
        // The list is 700 wide and centred at x -80, so it ends at 270 and stays clear of this
        // button, which begins at 420.
        Captioned("BackButton", view, BackPosition, new Vector2(200f, 70f), controller.OnCancel, "戻る", "Back");
    }

    private static void ManualPage(SceneObject root, SceneObject canvas)
    {
        var controller = root.AddComponent<MenuSystemManualPage_Controller>();
        var group = View("ManualPage", canvas);
        controller.hideObject = group;
        var view = group.sceneObject;
        // The heading's lower edge is at 208 and Back's upper edge at -275; the page between them
        // is 400 high around y -30, so it fills 170 to -230.
        controller.helpText = UiFactory.Label("Heading", view, new Vector2(0f, 230f), new Vector2(900f, 44f), "");
        var list = view.AddComponent<MenuSystemManualPage_List>();
        var (scroll, row) = ScrollListFactory.Vertical(view, list, new Vector2(0f, -30f), 1000f, 400f, 1, false);
        list.infiniteScroll = scroll;
        // The page is a list with a single row and uses the same row component as the character
        // text of the status screen, so a change to that component touches both screens.
        var item = row.AddComponent<CharaDetailList_ListItem>();
        item.itemRect = row.rectTransform;
        item.messageText = UiFactory.Label("Message", row, Vector2.zero, new Vector2(960f, 40f), "");
        controller.list = list;
        Captioned("BackButton", view, BackPosition, new Vector2(200f, 70f), controller.OnCancel, "戻る", "Back");
    }
}
