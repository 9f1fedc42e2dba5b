/*
 * Assembles Voze's canvas in code and wires each screen's parts to its controller. Build keeps the
 * canvas inactive while Offerings, RecipeList, Eat and PresentList add their objects, then
 * activates it once. Offerings, RecipeList and PresentList share the backdrop made by Screen,
 * while Eat has only a small window. The two list screens also share ScrollList and Tab, and take
 * their quantity pickers from TavernObjects; the two screens with a gauge share Points and Guage.
 * Texts that depend on the player's state start empty and are left to the controllers.
 */
namespace Tavern.Content;

/// <summary>
/// Voze's screens in the common scene: the offerings screen with her gauge and the week's bonus, the list of dishes
/// to offer with its tabs, details and quantity picker, the eating screen's count-up, and the present box with its
/// tabs, description panels and picker. Her menu is the shared button pop-up. Each starts hidden and takes no touch
/// while hidden; its controller shows it.
/// </summary>
public static class VozeObjects
{
    public const string CanvasName = "VozeCanvas";
    public const string MenuName = "VozeMenu";
    public const string OfferingsName = "VozeOfferings";
    public const string RecipeListName = "VozeRecipeList";
    public const string EatName = "VozeEat";
    public const string PresentListName = "VozePresentList";
    // over the tavern's screens, under the rank panels, the header bar, the scripts and the dialogs
    public const int CanvasOrder = 73;
    public const float RowHeight = 72f;
    public const int RowCount = 6;
    private const float RowWidth = 600f;
    /// <summary>
    /// The list's centre: at 600 wide it covers -550 to 50, which leaves the right half of the
    /// screen to the detail panels around 340.
    /// </summary>
    private const float ListX = -250f;
    /// <summary>
    /// The list's upper edge, unlike the tavern's constant of the same name, which marks the centre
    /// of the first row.
    /// </summary>
    private const float ListTop = 180f;
    private const float GuageWidth = 30f;

    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        // woken once their parts are set, so each hides itself
        canvas.SetActive(false);
        // her menu is the shared button pop-up; the controller keeps the box's combined list
        new SceneObject(MenuName, canvas.transform).AddComponent<VozeMenu_Controller>();
        Offerings(canvas);
        RecipeList(canvas);
        Eat(canvas);
        PresentList(canvas);
        // Components below an inactive object are not woken when they are added, so this call
        // wakes them all with their fields filled. A screen added after this line would wake
        // before its parts are assigned.
        canvas.SetActive(true);
    }

    /// <summary>
    /// Gives the controller two levels to work with: the group covers the whole screen with its
    /// backdrop, and Body holds only the contents. The panel object stays active while alpha is 0,
    /// so its controller is not deactivated by hiding.
    /// </summary>
    private static (SceneObject panel, CanvasGroup group, SceneObject body) Screen(string name, SceneObject canvas)
    {
        var panel = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.16f, 1f);
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        return (panel, group, body);
    }

    // the gauge grows upwards from its foot: its mask's height is set
    private static RectTransform Guage(SceneObject parent, Vector2 foot)
    {
        // The frame is 6 wider than the bar, 3 on either side, and its centre lies 30 above the
        // foot. With a height of 67 it reaches from 3.5 below the foot to 63.5 above it, so a bar
        // 60 high keeps the same margin at both ends.
        var frame = UiFactory.Rect("GuageFrame", parent, foot + new Vector2(0f, 30f), new Vector2(GuageWidth + 6f, 67f));
        frame.AddComponent<Image>().raycastTarget = false;
        var mask = UiFactory.Rect("Guage", frame, new Vector2(0f, -30f), new Vector2(GuageWidth, MVoze.GUAGE_EMPTY));
        // With the pivot on the lower edge, a new height extends the bar only upwards. The -30
        // above undoes the frame's shift of 30, so that edge sits exactly on the foot: for a foot
        // at 60 the frame's centre is at 90 and the bar starts at 60.
        mask.rectTransform!.pivot = new Vector2(0.5f, 0f);
        mask.AddComponent<Image>().raycastTarget = false;
        return mask.rectTransform!;
    }

    /// <summary>
    /// Lays out "point / goal" around the slash at the given spot, with a third label to the right.
    /// For a centre at x -60 the three labels land at -180, 60 and 200. The slash is fixed text, so
    /// it is not handed back.
    /// </summary>
    private static void Points(SceneObject parent, Vector2 at, out Text point, out Text goal, out Text par)
    {
        point = UiFactory.Label("Point", parent, at + new Vector2(-120f, 0f), new Vector2(140f, 50f), "");
        UiFactory.Label("Slash", parent, at, new Vector2(30f, 50f), "/");
        goal = UiFactory.Label("Goal", parent, at + new Vector2(120f, 0f), new Vector2(140f, 50f), "");
        par = UiFactory.Label("Par", parent, at + new Vector2(260f, 0f), new Vector2(100f, 50f), "");
    }

    /// <summary>
    /// The controller comes first because the OK button binds to its OnButton; the closing
    /// SetActive(false) is called only when its texts, icon and gauge are assigned.
    /// </summary>
    public static VozeOfferings_Controller Offerings(SceneObject canvas)
    {
        var (panel, group, body) = Screen(OfferingsName, canvas);
        var offerings = panel.AddComponent<VozeOfferings_Controller>();
        offerings.hideObject = group;
        offerings.bodyObject = body;
        LanguageLabel.Make("PointLabel", body, new Vector2(-200f, 170f), new Vector2(400f, 50f), "次のランクまでのヴォーゼポイント", "Voze points to the next rank");
        Points(body, new Vector2(-60f, 100f), out var point, out var goal, out var par);
        offerings.vozePoint1Text = point;
        offerings.vozePoint2Text = goal;
        offerings.vozePoint3Text = par;
        offerings.vozePointMask = Guage(body, new Vector2(-420f, 60f));
        var icon = UiFactory.Rect("BonusIcon", body, new Vector2(-300f, -40f), new Vector2(56f, 56f)).AddComponent<Image>();
        icon.raycastTarget = false;
        offerings.itemIconImage = icon;
        offerings.itemNameText = UiFactory.Label("BonusName", body, new Vector2(-80f, -40f), new Vector2(340f, 50f), "");
        offerings.vozeBonusParamText = UiFactory.Label("BonusParam", body, new Vector2(260f, -40f), new Vector2(320f, 50f), "");
        var ok = UiFactory.Button("OKButton", body, new Vector2(0f, -240f), offerings.OnButton);
        // UiFactory.Button returns the caption and not the button, which is why the text can be
        // set directly on the result.
        ok.text = "OK";
        offerings.SetActive(false);
        return offerings;
    }

    // a recycling list of goods rows under the tabs, on the left of the screen
    private static InfiniteScroll ScrollList(SceneObject parent, UIScrollListBase list, out ItemList_ListItem prototype)
    {
        // Six rows of 72 make 432, and the centre lies at 180 - 216 = -36, so the upper edge falls
        // exactly on ListTop.
        float height = RowHeight * RowCount;
        var next = UiFactory.Rect("List", parent, new Vector2(ListX, ListTop - height / 2f), new Vector2(RowWidth, height));
        next.AddComponent<ScrollRect>();
        // Half a row below the upper edge: 216 - 36 = 180 inside the list, or 144 on the screen.
        // That is where the centre of a first row must be for the row to fit under the edge.
        var top = UiFactory.Rect("Top", next, new Vector2(0f, height / 2f - RowHeight / 2f), new Vector2(RowWidth, 0f));
        var content = UiFactory.Rect("Content", top, Vector2.zero, new Vector2(RowWidth, 0f));
        next.GetComponent<ScrollRect>()!.content = content.rectTransform;
        prototype = MenuWidgetObjects.ListRow(parent, "Row", Vector2.zero);
        // The prototype is a template that belongs to the parent and not to the scrolled content.
        // It is put away so that only its copies are seen.
        prototype.sceneObject.SetActive(false);
        var view = content.AddComponent<InfiniteScroll>();
        view.itemPrototype = prototype.sceneObject.rectTransform;
        view.panelNextObject = next.rectTransform;
        // One more than fits, because a list scrolled by part of a row shows pieces of seven rows
        // at once: the cut one on top, five whole ones and the cut one below.
        view.viewItemCount = RowCount + 1;
        // The list is hidden by its outer frame. The notice for an empty list is a child of that
        // frame and goes with it, while the tabs and details beside it are not touched.
        list.hideObject = next;
        list.infiniteScroll = view;
        var none = UiFactory.Rect("ListNone", next, Vector2.zero, new Vector2(RowWidth, height));
        var setting = none.AddComponent<ListNoneSetting>();
        setting.windowImage = none.AddComponent<Image>();
        setting.windowImage.raycastTarget = false;
        setting.textObject = UiFactory.Rect("Text", none, Vector2.zero, new Vector2(RowWidth, 60f)).AddComponent<RichTextLabel>();
        list.listNoneSetting = setting;
        return view;
    }

    private static ParamObject Tab(SceneObject parent, int i, Action<int> onTab)
    {
        // Tabs are 130 wide and 136 apart, so there is a gap of 6. Tab 0 is centred at -560 and
        // tab 5 at -560 + 680 = 120.
        var o = UiFactory.Rect("Tab" + i, parent, new Vector2(-560f + i * 136f, 260f), new Vector2(130f, 50f));
        o.AddComponent<Image>();
        var changer = o.AddComponent<SpriteChanger>();
        // The order matters: index 0 is the unselected picture and index 1 the selected one.
        changer.spriteList = new[] { new Sprite("tab_off", 130f, 50f), new Sprite("tab_on", 130f, 50f) };
        // The handler captures this method's own parameter, so each tab reports its own index. A
        // handler written straight into the callers' for loops would share one loop variable and
        // report its final value.
        o.AddComponent<Button>().onClick.AddListener(() => onTab(i));
        var tab = o.AddComponent<ParamObject>();
        tab.textObject = new Text?[] { UiFactory.Label("Label", o, Vector2.zero, new Vector2(130f, 50f), "") };
        tab.spriteChangerObject = new SpriteChanger?[] { changer };
        return tab;
    }

    public static VozeRecipeList_Controller RecipeList(SceneObject canvas)
    {
        var (panel, group, body) = Screen(RecipeListName, canvas);
        var screen = panel.AddComponent<VozeRecipeList_Controller>();
        screen.hideObject = group;
        screen.bodyObject = body;
        // Tab only supplies empty captions, so this screen's tab texts must be filled in later.
        // sortImage needs a slot for each value below eVozeType.Max.
        for (int i = 0; i < (int)eVozeType.Max; i++) screen.sortImage[i] = Tab(body, i, screen.OnTab);
        UiFactory.Button("PageButton", body, new Vector2(-420f, -300f), screen.OnPageButton).text = "Page";
        UiFactory.Button("FilterButton", body, new Vector2(180f, -300f), screen.OnFilter).text = "Filter";
        var create = UiFactory.Rect("CreateViewButton", body, new Vector2(-120f, -300f), new Vector2(260f, 64f));
        create.AddComponent<Image>();
        create.AddComponent<Button>().onClick.AddListener(screen.OnCreateView);
        var changer = create.AddComponent<SpriteChanger>();
        changer.spriteList = new[] { new Sprite("create_all", 260f, 64f), new Sprite("create_only", 260f, 64f) };
        LanguageLabel.Make("Label", create, Vector2.zero, new Vector2(260f, 64f), "作れる料理だけ", "Cookable only");
        screen.createViewButton = changer;

        var list = panel.AddComponent<VozeRecipeList_List>();
        // The prototype is not needed here, as the shared goods row is used unchanged;
        // PresentList, by contrast, relabels it.
        ScrollList(body, list, out _);
        list.owner = screen;
        screen.recipeList = list;
        screen.recipeInfo = CookingObjects.DishInfo(body, new Vector2(340f, -20f));
        var picker = TavernObjects.Picker(body);
        // The shared picker comes without a caption on its confirm button. It is built after the
        // list and the dish details, so it draws over them.
        LanguageLabel.Make("Label", picker.regiButton!.sceneObject, Vector2.zero, new Vector2(240f, 64f), "ささげる", "Offer");
        screen.numSelect = picker;
        screen.SetView(false);
        return screen;
    }

    /// <summary>
    /// Unlike the other screens it has no backdrop and no CanvasGroup. The controller sits on the
    /// outer object and hideObject is the small window below it, whose background lets touches
    /// through to what lies behind.
    /// </summary>
    public static VozeEat_Controller Eat(SceneObject canvas)
    {
        var o = UiFactory.Rect(EatName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var eat = o.AddComponent<VozeEat_Controller>();
        // under the script's message, so her reaction reads over the gauge
        var window = UiFactory.Rect("Panel", o, new Vector2(0f, 150f), new Vector2(760f, 260f));
        window.AddComponent<Image>().raycastTarget = false;
        eat.hideObject = window;
        eat.vozePointLabel = UiFactory.Label("Gain", window, new Vector2(0f, 80f), new Vector2(240f, 60f), "");
        Points(window, new Vector2(-40f, 0f), out var point, out var goal, out var par);
        eat.vozePoint1Text = point;
        eat.vozePoint2Text = goal;
        eat.vozePoint3Text = par;
        eat.vozePointMask = Guage(window, new Vector2(-330f, -60f));
        eat.SetActive(false);
        return eat;
    }

    public static VozePresentList_Controller PresentList(SceneObject canvas)
    {
        var (panel, group, body) = Screen(PresentListName, canvas);
        var screen = panel.AddComponent<VozePresentList_Controller>();
        screen.hideObject = group;
        screen.bodyObject = body;
        // Indexed by eVozePresentType, so the order has to match that enum, and a seventh type
        // without a new pair here would make the loop below run past the end.
        string[][] tabs =
        {
            new[] { "すべて", "All" }, new[] { "アイテム", "Items" }, new[] { "装備", "Equipment" },
            new[] { "食材", "Ingredients" }, new[] { "ルーン", "Runes" }, new[] { "道具", "Tools" },
        };
        for (int i = 0; i < (int)eVozePresentType.Max; i++)
        {
            var tab = Tab(body, i, screen.OnSortChange);
            // Tab makes a plain Text, so the two languages are attached afterwards. The component
            // is told through label which Text it writes to.
            var l = tab.textObject[0]!.sceneObject.AddComponent<LanguageLabel>();
            l.text_jp = tabs[i][0];
            l.text_en = tabs[i][1];
            l.label = tab.textObject[0];
            screen.sortImage[i] = tab;
        }
        // The headings leave out "All", hence tabs[k + 1]: slot 0 is Items and slot 4 is Tools,
        // always one less than the tab's index. They all lie on the same spot and start hidden, so
        // no more than one should be shown at a time.
        for (int k = 0; k < 5; k++)
        {
            var caption = LanguageLabel.Make("Kind" + k, body, new Vector2(340f, 240f), new Vector2(300f, 40f), tabs[k + 1][0], tabs[k + 1][1]);
            caption.sceneObject.SetActive(false);
            screen.sortLabel[k] = caption.sceneObject;
        }
        // The two column titles stand at x -45 and 10, over the right end of the list. At 215 with
        // a height of 30 they fill 200 to 230, between the list's edge at 180 and the tabs' lower
        // edge at 235.
        LanguageLabel.Make("BoxLabel", body, new Vector2(ListX + 205f, 215f), new Vector2(90f, 30f), "箱", "Box");
        LanguageLabel.Make("HaveLabel", body, new Vector2(ListX + 260f, 215f), new Vector2(90f, 30f), "所持", "Held");

        var list = panel.AddComponent<VozePresentList_List>();
        ScrollList(body, list, out var row);
        // the row's second count is what the box holds
        var boxLabel = row.equipLabelText!.sceneObject.GetComponent<LanguageLabel>()!;
        // Changed on the prototype, so the copies inherit it. Both languages are replaced as well
        // as the current text, because the label component would otherwise still hold the old
        // wording. The shared row has to come with a LanguageLabel on this text.
        boxLabel.text_jp = "箱";
        boxLabel.text_en = "Box";
        row.equipLabelText.text = "Box";
        list.owner = screen;
        screen.list = list;
        // the shops' goods panels describe the presents
        (screen.baseInfo, screen.itemInfo, screen.equipInfo, screen.runeInfo) = ShopObjects.GoodsPanels(body);
        // Built after the goods panels, so the picker draws over them and over the list.
        screen.numSelect = Picker(body);
        screen.SetView(false);
        return screen;
    }

    /// <summary>
    /// Same layout as the dish picker but with its own component type, size and colour. Only the
    /// confirm button's caption is added here; its click is not bound in this method.
    /// </summary>
    private static VozePresentNumSelect Picker(SceneObject parent)
    {
        var picker = TavernObjects.Picker<VozePresentNumSelect>(parent, "VozePresentNumSelect", new Vector2(640f, 380f), new Color(0.22f, 0.18f, 0.3f, 1f));
        var take = picker.regiButton!.sceneObject;
        LanguageLabel.Make("Label", take, Vector2.zero, new Vector2(240f, 64f), "受け取る", "Take");
        return picker;
    }
}
