/*
 * Assembles the tavern's canvas in code: it creates the objects, adds their components and stores
 * the references the controllers work with. Build makes the canvas and passes it to Register, Menu
 * and Close. Register and Close both start from Screen, fill the prototype row of a scroll list,
 * give that list to the controller and end with SetView(false). Row texts start empty and row
 * icons switched off, so a row's figures have to be filled in later through its list item. The
 * pickers are open to other builders, and VozeObjects takes its own from here.
 */
namespace Tavern.Content;

/// <summary>
/// The tavern's screens in the common scene: the register with its slot rows and quantity picker, the tavern menu
/// (over the shared button pop-up) and the business day with its rows, sales, tap mark and jewel popup. Each
/// starts hidden and takes no touch while hidden; its controller shows it.
/// </summary>
public static class TavernObjects
{
    public const string CanvasName = "TavernCanvas";
    public const string RegisterName = "BarRegi";
    public const string MenuName = "BarRegiMenu";
    public const string CloseName = "BarClose";
    // over the field's interface and the day change, under the script's windows, the dialogs and the fade
    public const int CanvasOrder = 72;
    /// <summary>
    /// Sizes inside a row derive from this too: a dish cell is 52 - 4 = 48 high and a small button
    /// 52 - 8 = 44, so list and rows change together.
    /// </summary>
    public const float RowHeight = 52f;
    public const int RowCount = 10;
    private const float RowWidth = 1100f;
    /// <summary>
    /// The height of the first row's centre, not of the list's upper edge; ScrollList makes up the
    /// half row between them.
    /// </summary>
    private const float ListTop = 200f;

    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        Register(canvas);
        Menu(canvas);
        Close(canvas);
    }

    /// <summary>
    /// Hides through the CanvasGroup and not through SetActive, so the panel and the controller
    /// later added to it stay active while nothing is drawn and touches pass through. To show the
    /// screen, both alpha and blocksRaycasts have to be set back. The group acts on everything
    /// below the panel, so parts added later are hidden with it.
    /// </summary>
    public static (SceneObject panel, CanvasGroup group) Screen(string name, SceneObject canvas)
    {
        var panel = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0.16f, 0.11f, 0.07f, 1f);
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        return (panel, group);
    }

    /// <summary>
    /// Adds the controller before the parts, because the buttons bind to its methods and the parts
    /// are stored in its fields. SetView(false) runs last, when the fields assigned here are
    /// filled.
    /// </summary>
    public static BarRegiList_Controller Register(SceneObject canvas)
    {
        var (panel, group) = Screen(RegisterName, canvas);
        var regi = panel.AddComponent<BarRegiList_Controller>();
        regi.hideObject = group;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        regi.bodyObject = body;

        var counter = UiFactory.Rect("Counter", body, new Vector2(420f, 310f), new Vector2(240f, 60f));
        var count = counter.AddComponent<ParamObject>();
        // Sized by the highest index in use, so COUNT_USE_TEXT has to stay below COUNT_MAX_TEXT,
        // or storing the first label would run past the end. The slash between them is fixed text
        // and gets no slot.
        count.textObject = new Text?[BarRegiList_Controller.COUNT_MAX_TEXT + 1];
        count.textObject[BarRegiList_Controller.COUNT_USE_TEXT] = UiFactory.Label("Use", counter, new Vector2(-60f, 0f), new Vector2(100f, 60f), "");
        UiFactory.Label("Slash", counter, Vector2.zero, new Vector2(20f, 60f), "/");
        count.textObject[BarRegiList_Controller.COUNT_MAX_TEXT] = UiFactory.Label("Max", counter, new Vector2(60f, 0f), new Vector2(100f, 60f), "");
        regi.labelParam = count;

        var combo = UiFactory.Rect("ComboCheck", body, new Vector2(160f, 310f), new Vector2(160f, 60f));
        combo.AddComponent<Image>();
        combo.AddComponent<Button>().onClick.AddListener(regi.OnComboCheck);
        regi.comboCheck = combo.AddComponent<ParamObject>();

        var list = panel.AddComponent<BarRegiList_List>();
        // The prototype is filled by RegisterRow before the view reaches the list, so rows copied
        // from it afterwards carry the item component and its references.
        var (view, prototype) = ScrollList(body, list);
        RegisterRow(prototype);
        list.infiniteScroll = view;
        regi.shopList = list;
        // Controller and list point at each other: the controller reaches the rows through
        // shopList, and the list reports back through owner.
        list.owner = regi;

        var auto = UiFactory.Rect("AutoFill", body, new Vector2(-200f, -320f), new Vector2(260f, 64f));
        auto.AddComponent<Image>();
        auto.AddComponent<Button>().onClick.AddListener(regi.OnSetMenu);
        regi.shopOpenText = UiFactory.Button("ShopOpen", body, new Vector2(200f, -320f), regi.OnShopOpen);

        // Added after the list and the buttons, so the picker is a later sibling in Body and draws
        // over them when it opens in the middle of the screen.
        Picker(body);
        regi.SetView(false);
        return regi;
    }

    // a recycling list of the register's rows below the title line
    private static (InfiniteScroll view, SceneObject prototype) ScrollList(SceneObject panel, UIScrollListBase list)
    {
        // Ten rows of 52 make 520, and the centre lies at 200 - 260 + 26 = -34. The list then
        // spans from 226 down to -294, and its first row is centred on 200, which is ListTop.
        float height = RowHeight * RowCount;
        return ScrollListFactory.Vertical(panel, list, new Vector2(0f, ListTop - height / 2f + RowHeight / 2f), RowWidth, RowHeight, RowCount);
    }

    /// <summary>
    /// A recycling list of <paramref name="count"/> rows made from <paramref name="prototype"/> (its size is a row's),
    /// centred at <paramref name="center"/>; the prototype is put away.
    /// </summary>
    public static InfiniteScroll ScrollList(SceneObject panel, UIScrollListBase list, SceneObject prototype, Vector2 center, int count)
        => ScrollListFactory.Vertical(panel, list, prototype, center, count);

    private static void RegisterRow(SceneObject row)
    {
        var item = row.AddComponent<BarRegiList_ListItem>();
        item.frameImage = row.AddComponent<Image>();
        item.frameImage.raycastTarget = false;
        // Centred at -150 and 800 wide, the cell covers -550 to 250 of a row that spans -550 to
        // 550. What follows it to the right is free for the two small buttons and the combo mark.
        // Children of Dish are placed from its centre, so Name at -200 appears at -350 in the row.
        var dish = UiFactory.Rect("Dish", row, new Vector2(-150f, 0f), new Vector2(800f, RowHeight - 4f));
        // Fully transparent, but still a graphic that touches can hit, which the row's button
        // needs.
        dish.AddComponent<Image>().color = Color.clear;
        item.rowButton = dish.AddComponent<Button>();
        item.nameText = UiFactory.Label("Name", dish, new Vector2(-200f, 0f), new Vector2(320f, RowHeight), "");
        item.iconImage = Icon("Icon", dish, new Vector2(-380f, 0f));
        // the demand and the price in a cell of their own: figures of the row, not marks of its button
        var values = UiFactory.Rect("Values", dish, Vector2.zero, new Vector2(800f, RowHeight - 4f));
        item.arrowImage = Icon("Arrow", values, new Vector2(0f, 0f));
        item.faceImage = Icon("Face", values, new Vector2(50f, 0f));
        item.monyImage = Icon("Mony", values, new Vector2(110f, 0f));
        item.priceText = UiFactory.Label("Price", dish, new Vector2(190f, 0f), new Vector2(120f, RowHeight), "");
        item.numText = UiFactory.Label("Num", dish, new Vector2(320f, 0f), new Vector2(100f, RowHeight), "");
        // Both small buttons are children of the row and not of Dish, and the first begins at 340
        // - 42 = 298, beyond the dish's edge at 250. A press on them is therefore not a press on
        // the row's button.
        item.repleButton = SmallButton("RepleButton", row, new Vector2(340f, 0f), "補充", "Refill");
        item.removeButton = SmallButton("RemoveButton", row, new Vector2(440f, 0f), "外す", "Remove");
        var mark = UiFactory.Rect("ComboMark", row, new Vector2(520f, 0f), new Vector2(40f, 40f));
        mark.AddComponent<Image>().raycastTarget = false;
        mark.SetActive(false);
        item.comboMark = mark;
    }

    private static Image Icon(string name, SceneObject parent, Vector2 position)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(40f, 40f)).AddComponent<Image>();
        image.raycastTarget = false;
        // Only the drawing is switched off, since an Image without a sprite would show as a plain
        // square. The object stays active, so showing the icon takes enabled and not SetActive.
        image.enabled = false;
        return image;
    }

    private static Button SmallButton(string name, SceneObject parent, Vector2 position, string jp, string en)
    {
        var size = new Vector2(84f, RowHeight - 8f);
        var o = UiFactory.Rect(name, parent, position, size);
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        LanguageLabel.Make("Label", o, Vector2.zero, size, jp, en);
        // The whole object is hidden, caption included, so the button's object has to be activated
        // to show it; enabling the Button component alone does nothing visible.
        o.SetActive(false);
        return button;
    }

    // the quantity picker the dish lists share; hidden until a list sets it up
    public static BarRegiNumSelect Picker(SceneObject parent)
        => Picker<BarRegiNumSelect>(parent, "BarRegiNumSelect", new Vector2(600f, 360f), new Color(0.3f, 0.22f, 0.14f, 1f));

    /// <summary>
    /// A quantity picker of the dish picker's kind: the row it counts for, the bounds and the number, the six step
    /// buttons and the confirm button, which the owner captions and binds. Hidden until its owner sets it up.
    /// </summary>
    public static TPicker Picker<TPicker>(SceneObject parent, string name, Vector2 size, Color color) where TPicker : BarRegiNumSelect, new()
    {
        // Two layers: the outer object carries the picker component and stays active, while Body
        // holds everything visible and is what hideObject switches. With a single layer, hiding
        // the picker would also deactivate its own component.
        var o = UiFactory.Rect(name, parent, Vector2.zero, size);
        var body = UiFactory.Rect("Body", o, Vector2.zero, size);
        body.AddComponent<Image>().color = color;
        var picker = o.AddComponent<TPicker>();
        picker.hideObject = body;
        picker.itemObject = MenuWidgetObjects.HeaderRow(body, "Row", new Vector2(0f, 130f));
        picker.minText = UiFactory.Label("Min", body, new Vector2(-220f, 40f), new Vector2(100f, 60f), "");
        picker.numText = UiFactory.Label("Num", body, new Vector2(0f, 40f), new Vector2(140f, 60f), "");
        picker.maxText = UiFactory.Label("Max", body, new Vector2(220f, 40f), new Vector2(100f, 60f), "");
        // The six steps stand 100 apart and are 90 wide, which leaves gaps of 10. The outermost
        // edges lie at 295, so a picker narrower than 590 would let them stick out.
        picker.minButton = StepButton("MinButton", body, new Vector2(-250f, -50f), "MIN");
        picker.m10Button = StepButton("M10Button", body, new Vector2(-150f, -50f), "-10");
        picker.m01Button = StepButton("M01Button", body, new Vector2(-50f, -50f), "-1");
        picker.p01Button = StepButton("P01Button", body, new Vector2(50f, -50f), "+1");
        picker.p10Button = StepButton("P10Button", body, new Vector2(150f, -50f), "+10");
        picker.maxButton = StepButton("MaxButton", body, new Vector2(250f, -50f), "MAX");
        // Left without caption and click handler, because the action differs by owner.
        // VozeObjects, for one, adds its labels to this button after the picker is returned.
        var regi = UiFactory.Rect("RegiButton", body, new Vector2(0f, -140f), new Vector2(240f, 64f));
        regi.AddComponent<Image>();
        picker.regiButton = regi.AddComponent<Button>();
        body.SetActive(false);
        return picker;
    }

    /// <summary>
    /// Returns the Button and not the caption as UiFactory.Button does, because the caption is
    /// fixed here and the click is still to be bound by the picker's side.
    /// </summary>
    public static Button StepButton(string name, SceneObject parent, Vector2 position, string caption)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(90f, 64f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        UiFactory.Label("Label", o, Vector2.zero, new Vector2(90f, 64f), caption);
        return button;
    }

    // the tavern menu's commands are the shared button pop-up's; this object only holds its controller
    public static BarRegiMenu_Controller Menu(SceneObject canvas)
        => UiFactory.Rect(MenuName, canvas, Vector2.zero, Vector2.zero).AddComponent<BarRegiMenu_Controller>();

    /// <summary>
    /// Built in the same order as Register: controller, texts, list with its filled prototype, then
    /// SetView(false) once the fields are set. The list hangs directly on the panel, as this screen
    /// has no separate Body.
    /// </summary>
    public static BarClose_Controller Close(SceneObject canvas)
    {
        var (panel, group) = Screen(CloseName, canvas);
        var close = panel.AddComponent<BarClose_Controller>();
        close.hideObject = group;
        close.monyText = UiFactory.Label("MonyText", panel, new Vector2(420f, 310f), new Vector2(240f, 60f), "");
        var list = panel.AddComponent<BarCloseList_List>();
        var (view, prototype) = ScrollList(panel, list);
        CloseRow(prototype);
        list.infiniteScroll = view;
        close.shopList = list;
        close.screenTapWait = FrameworkObjects.TapMark(panel);

        // the reward popup is the battle's toast, placed on the day's screen
        var popup = PopupTemplates.Toast();
        popup.name = "JewelGetWindow";
        // Passing false keeps the popup's local position and scale, so it is laid out relative to
        // this panel and not held at its former place in the world.
        popup.transform.SetParent(panel.transform, false);
        // The exclamation mark only quiets the compiler; the toast template has to carry this
        // component, or the controller would be left with null.
        var window = popup.GetComponent<BattleFuncWindowController>()!;
        close.jewelGetWindow = window;
        close.SetView(false);
        return close;
    }

    /// <summary>
    /// A row for reading only: it has no button, and its frame, icons and labels let touches
    /// through. The parts run from the icon's left edge at -540 to the sold-out mark's right edge
    /// at 520, inside the row's -550 to 550.
    /// </summary>
    private static void CloseRow(SceneObject row)
    {
        var item = row.AddComponent<BarCloseList_ListItem>();
        item.frameImage = row.AddComponent<Image>();
        item.frameImage.raycastTarget = false;
        item.iconImage = Icon("Icon", row, new Vector2(-520f, 0f));
        item.nameText = UiFactory.Label("Name", row, new Vector2(-340f, 0f), new Vector2(320f, RowHeight), "");
        item.arrowImage = Icon("Arrow", row, new Vector2(-140f, 0f));
        item.faceImage = Icon("Face", row, new Vector2(-90f, 0f));
        item.monyImage = Icon("Mony", row, new Vector2(-30f, 0f));
        item.priceText = UiFactory.Label("Price", row, new Vector2(50f, 0f), new Vector2(120f, RowHeight), "");
        item.numText = UiFactory.Label("Num", row, new Vector2(200f, 0f), new Vector2(100f, RowHeight), "");
        item.orderText = UiFactory.Label("Order", row, new Vector2(330f, 0f), new Vector2(100f, RowHeight), "");
        var sold = UiFactory.Rect("SoldOut", row, new Vector2(460f, 0f), new Vector2(120f, 40f));
        sold.AddComponent<Image>().raycastTarget = false;
        // Inactive in the prototype, so a copied row shows no sold-out mark until its object is
        // activated.
        sold.SetActive(false);
        item.soldOutObject = sold;
    }
}
