/*
 * Creates the farm's windows and connects them to their controllers. Build makes two canvases: one
 * for the menu, plot board, seed list and stock list, and a higher one for the three questions.
 * The screens take their frame from ShopObjects, and the questions share DialogFrame and
 * PriceAndAnswers. The screens and questions follow one pattern: add the controller, assign its
 * parts, connect the buttons, then call SetView(false) so that hiding works on a fully wired
 * object.
 */
namespace Tavern.Content;

/// <summary>
/// The farm's screens in the common scene: the menu (the shared button pop-up), the plot board with its six plots,
/// the seed list with its two tabs, the stock list with its confirm button, and the board's and the list's
/// questions in front of them. Each starts hidden and takes no touch while hidden.
/// </summary>
public static class FarmObjects
{
    public const string CanvasName = "FarmCanvas";
    public const string MenuName = "FarmMenu";
    public const string BoardName = "FarmEarth";
    public const string SeedListName = "FarmSeedList";
    public const string StockListName = "FarmStockList";
    public const string JewelDialogName = "FarmJewelDialog";
    public const string CustomDialogName = "FarmCustomDialog";
    public const string SeedDialogName = "FarmSeedDialog";
    // with the shop's screens: over the field's interface, under the header bar, the scripts and the shared dialogs
    public const int CanvasOrder = 73;
    public const string DialogCanvasName = "FarmDialogCanvas";
    public const int DialogCanvasOrder = 85;
    private static readonly Vector2 DialogWindow = new(720f, 420f);

    /// <summary>
    /// The controllers returned by the builders are not kept here. The order of the calls sets the
    /// drawing order within a canvas, so a later screen lies over an earlier one.
    /// </summary>
    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        // The menu object has no rect, image or buttons of its own at this point; it carries just
        // the controller.
        new SceneObject(MenuName, canvas.transform).AddComponent<FarmMenu_Controller>();
        Board(canvas);
        SeedList(canvas);
        StockList(canvas);
        // the questions stand in front of the header bar, whose buttons wait while one is up
        var questions = FrameworkObjects.MakeCanvas(DialogCanvasName, DialogCanvasOrder, root.transform);
        JewelDialog(questions);
        CustomDialog(questions);
        SeedDialog(questions);
    }

    /// <summary>
    /// Makes a tappable image with a caption in two languages that fills the button's full size.
    /// The button is returned for callers that need to keep a reference, and the others ignore it.
    /// </summary>
    private static Button CaptionButton(string name, SceneObject parent, Vector2 position, Vector2 size, Action onClick, string jp, string en)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        LanguageLabel.Make("Label", o, Vector2.zero, size, jp, en);
        return button;
    }

    /// <summary>
    /// Builds the board with its title, a grid of plots, a message line and the custom and close
    /// buttons. The number of plots comes from the length of the controller's slotInfo array, so
    /// the loop and the controller cannot disagree.
    /// </summary>
    public static Farm_EarthObject Board(SceneObject canvas)
    {
        var (panel, group, body) = ShopObjects.Screen(BoardName, canvas);
        var board = panel.AddComponent<Farm_EarthObject>();
        board.hideObject = group;
        board.bodyObject = body;
        board.titleName = UiFactory.Label("Title", body, new Vector2(0f, 230f), new Vector2(600f, 50f), "");
        for (int i = 0; i < board.slotInfo.Length; i++)
        {
            // A copy for the click handler. The loop variable itself is shared by all handlers, so
            // capturing it would make every plot report the final value.
            int no = i;
            // Three plots to a row: i % 3 gives the column and i / 3 the row. Index 0 is at (-380,
            // 110), index 4 at (0, -80) and index 5 at (380, -80). A pitch of 380 by 190 for plots
            // of 340 by 170 leaves gaps of 40 and 20.
            var o = UiFactory.Rect("Plot" + (i + 1), body, new Vector2(-380f + i % 3 * 380f, 110f - i / 3 * 190f), new Vector2(340f, 170f));
            var info = o.AddComponent<Farm_EarthObject_Info>();
            info.windowImage = o.AddComponent<Image>();
            o.AddComponent<Button>().onClick.AddListener(() => board.OnSelect(no));
            // Index 0 is the open face and index 1 the locked one. Both lie in the same place and
            // are made active, so whoever fills the plot has to show one and hide the other.
            info.typeObject = [PlotFace(o, "Open"), PlotFace(o, "Locked")];
            board.slotInfo[i] = info;
        }
        board.messageText = UiFactory.Label("Message", body, new Vector2(-160f, -250f), new Vector2(800f, 60f), "");
        // Built by hand instead of through CaptionButton, because its caption is a plain label
        // that the board keeps in buttonName and can change, not a fixed pair of languages.
        var custom = UiFactory.Rect("EarthCustomButton", body, new Vector2(380f, -250f), new Vector2(280f, 70f));
        custom.AddComponent<Image>();
        board.earthCustomButton = custom.AddComponent<Button>();
        board.earthCustomButton.onClick.AddListener(board.OnEarthCustom);
        board.buttonName = UiFactory.Label("Label", custom, Vector2.zero, new Vector2(280f, 70f), "");
        CaptionButton("CloseButton", body, new Vector2(-540f, 230f), new Vector2(160f, 60f), board.OnCancel, "戻る", "Back");
        // Comes after the wiring, since it relies on the fields assigned above.
        board.SetView(false);
        return board;
    }

    // one of a plot's two faces, two lines of text that take no touch
    private static ParamObject PlotFace(SceneObject plot, string name)
    {
        // Has the size of the plot, so the two lines at y 30 and -30 are placed around the plot's
        // centre. Text0 is the upper line and Text1 the lower.
        var o = UiFactory.Rect(name, plot, Vector2.zero, new Vector2(340f, 170f));
        var face = o.AddComponent<ParamObject>();
        face.textObject =
        [
            UiFactory.Label("Text0", o, new Vector2(0f, 30f), new Vector2(320f, 50f), ""),
            UiFactory.Label("Text1", o, new Vector2(0f, -30f), new Vector2(320f, 50f), ""),
        ];
        return face;
    }

    /// <summary>
    /// Builds the list with its two tabs, the scrolling rows, the item panel and a close button.
    /// The screen and its list component sit on the same panel and hold references to each other.
    /// </summary>
    public static Farm_ListObject SeedList(SceneObject canvas)
    {
        var (panel, group, body) = ShopObjects.Screen(SeedListName, canvas);
        var screen = panel.AddComponent<Farm_ListObject>();
        screen.hideObject = group;
        screen.bodyObject = body;
        (string jp, string en)[] tabs = [("持っている種", "Seeds Held"), ("売っている種", "Seeds on Sale")];
        // Parallel to tabs: the first handler belongs to the seeds held, the second to the seeds
        // on sale. A new tab needs an entry in both arrays and room in sortImage.
        GlobalDefine.CallbackDefault[] taps = [screen.OnSortItem, screen.OnSortNpc];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Taken out of the array inside the loop, so each handler keeps its own tab's callback
            // and not the last index.
            var tap = taps[i];
            // Tabs of 200 at a pitch of 220 stand at x -500 and -280, with 20 between them.
            var o = UiFactory.Rect("Tab" + (i + 1), body, new Vector2(-500f + i * 220f, 240f), new Vector2(200f, 52f));
            o.AddComponent<Image>();
            o.AddComponent<Button>().onClick.AddListener(() => tap());
            var tab = o.AddComponent<ParamObject>();
            // The label is kept in the tab's ParamObject, so the screen can reach it through
            // sortImage.
            tab.textObject = [LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(200f, 52f), tabs[i].jp, tabs[i].en)];
            screen.sortImage[i] = tab;
        }
        var list = panel.AddComponent<Farm_ListObject_List>();
        // The list is passed in before its owner is set, so Rows has to manage without the owner.
        ShopObjects.Rows(body, list, "SeedRow");
        list.owner = screen;
        screen.list = list;
        screen.itemInfo = ShopObjects.ItemPanel<ShopItemInfo>(body);
        CaptionButton("CloseButton", body, new Vector2(330f, -280f), new Vector2(200f, 64f), screen.OnCancel, "戻る", "Back");
        screen.SetView(false);
        return screen;
    }

    /// <summary>
    /// Builds the harvest list. Its way out here is the confirm button, which calls OnOK; unlike
    /// the board and the seed list, it gets no close button.
    /// </summary>
    public static Farm_StockListObject StockList(SceneObject canvas)
    {
        var (panel, group, body) = ShopObjects.Screen(StockListName, canvas);
        var screen = panel.AddComponent<Farm_StockListObject>();
        screen.hideObject = group;
        screen.bodyObject = body;
        LanguageLabel.Make("Title", body, new Vector2(0f, 260f), new Vector2(600f, 50f), "畑の収穫", "The Farm's Harvest");
        var list = panel.AddComponent<Farm_StockListObject_List>();
        // The list component must exist first, because the scroll view is created for it and then
        // stored back in it.
        list.infiniteScroll = StockRows(body, list);
        screen.list = list;
        CaptionButton("OKButton", body, new Vector2(0f, -280f), new Vector2(240f, 64f), screen.OnOK, "受け取る", "Collect");
        screen.SetView(false);
        return screen;
    }

    // a recycling list of an icon, a name and the count the farm holds
    private static InfiniteScroll StockRows(SceneObject body, UIScrollListBase list)
    {
        // The prototype is the row that the item component and its three parts are attached to, so
        // a change to the row's look belongs on it.
        var (view, prototype) = ScrollListFactory.Vertical(body, list, new Vector2(0f, 10f), 800f, 64f, 6);
        var item = prototype.AddComponent<WorldMapPointInfo_ListItem>();
        // Measured from the row's centre, the icon takes x -384 to -336, the name -320 to 200 and
        // the count 260 to 380, so the columns do not touch.
        item.iconImage = UiFactory.Rect("Icon", prototype, new Vector2(-360f, 0f), new Vector2(48f, 48f)).AddComponent<Image>();
        item.iconImage.raycastTarget = false;
        item.nameText = UiFactory.Label("Name", prototype, new Vector2(-60f, 0f), new Vector2(520f, 48f), "");
        item.numText = UiFactory.Label("Num", prototype, new Vector2(320f, 0f), new Vector2(120f, 48f), "");
        return view;
    }

    // a question's frame: the dialog's object stays active, its dimmed panel shows and hides
    private static (SceneObject dialog, SceneObject panel, SceneObject window) DialogFrame(string name, SceneObject canvas)
    {
        // The three nested objects have separate jobs: the dialog carries the controller, the
        // panel dims the screen and is hidden, and the window holds the content. Were the
        // controller on the panel, hiding it would switch the controller off too.
        var dialog = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", dialog, Vector2.zero, FrameworkObjects.Reference);
        // This image keeps its raycast, so while the panel is shown it catches taps before they
        // reach the screens behind.
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, DialogWindow);
        window.AddComponent<Image>();
        return (dialog, panel, window);
    }

    // the price line, what would remain, and the two answers
    private static void PriceAndAnswers<T>(T dialog, SceneObject parent, SceneObject window, string priceJp, string priceEn) where T : FarmDialog<T>, new()
    {
        // The price parts go on parent and the answers on window. Two dialogs pass the window for
        // both; the seed dialog passes its Buy group, so the prices can be hidden while Yes and No
        // remain.
        LanguageLabel.Make("PriceLabel", parent, new Vector2(-200f, -20f), new Vector2(160f, 44f), priceJp, priceEn);
        dialog.priceText = UiFactory.Label("Price", parent, new Vector2(-60f, -20f), new Vector2(120f, 44f), "");
        LanguageLabel.Make("AfterLabel", parent, new Vector2(80f, -20f), new Vector2(120f, 44f), "残り", "After");
        dialog.monyText = UiFactory.Label("After", parent, new Vector2(220f, -20f), new Vector2(140f, 44f), "");
        // The yes button is stored in the dialog, which can then change its state; the no button
        // needs no reference, as it just calls OnNo.
        dialog.yesButton = CaptionButton("YesButton", window, new Vector2(-160f, -140f), new Vector2(240f, 70f), dialog.OnYes, "はい", "Yes");
        CaptionButton("NoButton", window, new Vector2(160f, -140f), new Vector2(240f, 70f), dialog.OnNo, "いいえ", "No");
    }

    /// <summary>
    /// Asks whether to open a plot with jewels. The question is fixed text in two languages, so the
    /// dialog keeps no reference to it, in contrast to the other two questions, whose message
    /// labels stay empty until filled.
    /// </summary>
    public static Farm_EarthJewelDialog JewelDialog(SceneObject canvas)
    {
        var (o, panel, window) = DialogFrame(JewelDialogName, canvas);
        var dialog = o.AddComponent<Farm_EarthJewelDialog>();
        // The questions hide the panel object itself, where the screens above are given a group.
        dialog.hideObject = panel;
        LanguageLabel.Make("Message", window, new Vector2(0f, 110f), new Vector2(680f, 80f), "ジュエルを使って区画を開きますか？", "Open this plot with jewels?");
        PriceAndAnswers(dialog, window, window, "ジュエル", "Jewels");
        dialog.SetView(false);
        return dialog;
    }

    /// <summary>
    /// Asks about the farm's custom work, with a message and a level line above the price. Both
    /// labels start empty and are kept by the dialog to be filled.
    /// </summary>
    public static Farm_EarthCustomDialog CustomDialog(SceneObject canvas)
    {
        var (o, panel, window) = DialogFrame(CustomDialogName, canvas);
        var dialog = o.AddComponent<Farm_EarthCustomDialog>();
        dialog.hideObject = panel;
        dialog.messageText = UiFactory.Label("Message", window, new Vector2(0f, 130f), new Vector2(680f, 60f), "");
        dialog.lvText = UiFactory.Label("Level", window, new Vector2(0f, 60f), new Vector2(680f, 50f), "");
        PriceAndAnswers(dialog, window, window, "費用", "Cost");
        dialog.SetView(false);
        return dialog;
    }

    /// <summary>
    /// Asks about a seed. The seed's name, icon and prices live in the Buy group, while the message
    /// and the answers lie outside it, so one dialog can serve with or without a purchase.
    /// </summary>
    public static Farm_SeedSelectDialog SeedDialog(SceneObject canvas)
    {
        var (o, panel, window) = DialogFrame(SeedDialogName, canvas);
        var dialog = o.AddComponent<Farm_SeedSelectDialog>();
        dialog.hideObject = panel;
        dialog.messageText = UiFactory.Label("Message", window, new Vector2(0f, 140f), new Vector2(680f, 60f), "");
        // Same size and centre as the window, so positions inside the group read as if they were
        // set on the window itself.
        var buy = UiFactory.Rect("Buy", window, Vector2.zero, DialogWindow);
        dialog.buyObject = buy;
        var item = UiFactory.Rect("Seed", buy, new Vector2(0f, 60f), new Vector2(500f, 50f));
        var seed = item.AddComponent<ParamObject>();
        // The name and the icon sit at index 0 of their arrays in the ParamObject, which is handed
        // on as the dialog's itemObject.
        seed.textObject = [UiFactory.Label("Name", item, new Vector2(40f, 0f), new Vector2(420f, 50f), "")];
        var icon = UiFactory.Rect("Icon", item, new Vector2(-220f, 0f), new Vector2(44f, 44f)).AddComponent<Image>();
        icon.raycastTarget = false;
        seed.imageObject = [icon];
        dialog.itemObject = seed;
        // The group takes the price lines and the window the buttons, so hiding buyObject leaves
        // the question answerable.
        PriceAndAnswers(dialog, buy, window, "代金", "Price");
        dialog.SetView(false);
        return dialog;
    }
}
