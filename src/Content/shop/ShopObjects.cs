/*
 * Builds the shop's interface in code as trees of scene objects and stores in each controller the
 * parts it drives. Build makes one canvas and hangs the menu and the three screens on it. A screen
 * starts from Screen, gets its goods panels, tabs and row list from the helpers below, and is told
 * to hide through SetView. Control comes back the other way, from button listeners to the
 * controllers' methods. Nothing but constants is kept here, so a second call makes a second tree.
 * The smithy's screens use the equipment and rune panels too, so a change to those shows in both
 * places.
 */
namespace Tavern.Content;

/// <summary>
/// The shop's screens in the common scene: the buy list with its six tabs, the sell list with its four, the recipe
/// check with its five sort tabs, each with its goods rows, the goods panels and the quantity picker, and the shop's
/// menu, which shows Buy and Sell in the shared button pop-up. Each starts hidden and takes no touch while hidden.
/// </summary>
public static class ShopObjects
{
    public const string CanvasName = "ShopCanvas";
    public const string BuyName = "ShopBuyList";
    public const string SellName = "ShopSellList";
    public const string RecipeName = "ShopRecipeList";
    public const string MenuName = "ShopMenu";
    // over the field's interface, under the header bar and its pop-up, the scripts and the dialogs
    public const int CanvasOrder = 73;
    /// <summary>
    /// The scroll area is RowHeight * RowCount tall, 72 * 6 = 432, and RowCount is also the view
    /// count given to InfiniteScroll. The rows come from MenuWidgetObjects.ListRow, which is not
    /// passed this height, so a change here does not resize them by itself.
    /// </summary>
    public const float RowHeight = 72f;
    public const int RowCount = 6;
    private const float RowWidth = 600f;
    /// <summary>
    /// The centre of the list, not its left edge: 600 wide around -300 covers x -600 to 0, which
    /// leaves the right half to the goods panels at x 70 to 590.
    /// </summary>
    private const float ListX = -300f;
    /// <summary>
    /// The y of the first row's centre. The list's upper edge lies half a row higher, at 170 + 36 =
    /// 206.
    /// </summary>
    private const float ListTop = 170f;
    private static readonly Vector2 PanelPlace = new(330f, 20f);
    private static readonly Vector2 PanelSize = new(520f, 400f);

    /// <summary>
    /// The order is a contract: Tabs pairs entry i with entry i of the taps in BuyList and returns
    /// its arrays in this order too. A tab added or moved here has to be added or moved there as
    /// well.
    /// </summary>
    private static readonly (string jp, string en)[] BuyTabs =
        [("道具", "Items"), ("装備", "Equipment"), ("食材", "Ingredients"), ("器具", "Tools"), ("レシピ", "Recipes"), ("ルーン", "Runes")];

    private static readonly (string jp, string en)[] SellTabs =
        [("道具", "Items"), ("装備", "Equipment"), ("食材", "Ingredients"), ("ルーン", "Runes")];

    private static readonly (string jp, string en)[] SortTabs =
        [("標準", "Standard"), ("売値", "Price"), ("経験", "Experience"), ("効果", "Effect"), ("履歴", "History")];

    /// <summary>
    /// The controllers returned by the builders are dropped, since the tree under root holds them
    /// from here on.
    /// </summary>
    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        new SceneObject(MenuName, canvas.transform).AddComponent<ShopMenu_Controller>();
        BuyList(canvas);
        SellList(canvas);
        RecipeList(canvas);
    }

    /// <summary>
    /// Hides through the canvas group and leaves the panel active, so components added to it are
    /// not switched off with the picture. The plate is stretched while Body keeps the reference
    /// size, so the positions used by the builders count from the centre of Body.
    /// </summary>
    public static (SceneObject panel, CanvasGroup group, SceneObject body) Screen(string name, SceneObject canvas)
    {
        var panel = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0.14f, 0.12f, 0.09f, 1f);
        var group = panel.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // Alpha 0 only makes the group invisible; without this the unseen screen would still catch
        // touches meant for what lies under it.
        group.blocksRaycasts = false;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        return (panel, group, body);
    }

    /// <summary>
    /// ListScreen has already called SetView(false) when the tabs, list, recipe button and trial
    /// parts are set here, so SetView must cope with those fields still holding their initial
    /// values on that first call.
    /// </summary>
    public static ShopBuyList_Controller BuyList(SceneObject canvas)
    {
        var (buy, body) = ListScreen<ShopBuyList_Controller>(BuyName, canvas);
        GlobalDefine.CallbackDefault[] taps = [buy.OnSortItem, buy.OnSortEquip, buy.OnSortFood, buy.OnSortTool, buy.OnSortRecipe, buy.OnSortRune];
        (buy.sortImage, buy.sortLabel) = Tabs(body, BuyTabs, taps);
        // The list goes on the same object as its controller, and the two refer to each other:
        // shopList leads to the list, owner leads back. Both links have to be set for either side
        // to reach the other.
        var list = buy.sceneObject.AddComponent<ShopBuyList_List>();
        Rows(body, list, "BuyRow");
        buy.shopList = list;
        list.owner = buy;
        buy.recipeButton = RecipeButton(body, buy.OnRecipeButton);
        // Stands on the same point as the recipe button, (330, -280), and the recipe button starts
        // inactive, so the two do not cover each other at the start.
        buy.trialButton = TrialObjects.TrialButton(body, new Vector2(PanelPlace.x, -280f), buy.OnTrialEquip);
        buy.trialEquip = TrialObjects.Panel(body, buy);
        TrialObjects.Dialog(canvas);
        return buy;
    }

    /// <summary>
    /// Takes the same course as BuyList, without the trial parts. Tools and recipes are left out,
    /// so the tab indexes differ between the screens: index 3 is runes here but tools in the buy
    /// list.
    /// </summary>
    public static ShopSellList_Controller SellList(SceneObject canvas)
    {
        var (sell, body) = ListScreen<ShopSellList_Controller>(SellName, canvas);
        GlobalDefine.CallbackDefault[] taps = [sell.OnSortItem, sell.OnSortEquip, sell.OnSortFood, sell.OnSortRune];
        (sell.sortImage, sell.sortLabel) = Tabs(body, SellTabs, taps);
        var list = sell.sceneObject.AddComponent<ShopSellList_List>();
        Rows(body, list, "SellRow");
        sell.shopList = list;
        list.owner = sell;
        sell.recipeButton = RecipeButton(body, sell.OnRecipeButton);
        return sell;
    }

    // a deal screen: its panel group, the goods panels and the picker, hidden
    private static (T screen, SceneObject body) ListScreen<T>(string name, SceneObject canvas) where T : ShopListBase<T>, new()
    {
        var (panel, group, body) = Screen(name, canvas);
        var screen = panel.AddComponent<T>();
        screen.hideObject = group;
        screen.bodyObject = body;
        (screen.baseInfo, screen.itemInfo, screen.equipInfo, screen.runeInfo) = GoodsPanels(body);
        screen.numSelect = Picker(body);
        // Called once the group, body, panels and picker are in their fields, so that SetView
        // finds them set.
        screen.SetView(false);
        return (screen, body);
    }

    /// <summary>
    /// Takes the base list type so that the buy, sell and recipe lists can share it. Besides the
    /// two fields set here, ScrollList fills list.hideObject as a side effect.
    /// </summary>
    public static void Rows(SceneObject body, UIScrollListBase list, string rowName)
    {
        list.infiniteScroll = ScrollList(body, list, rowName);
        list.listNoneSetting = NoneNote(body);
    }

    public static ShopRecipeList_Controller RecipeList(SceneObject canvas)
    {
        var (panel, group, body) = Screen(RecipeName, canvas);
        var check = panel.AddComponent<ShopRecipeList_Controller>();
        check.hideObject = group;
        check.bodyObject = body;
        // Has to follow the order of SortTabs, because Tabs joins names and callbacks by index
        // alone.
        GlobalDefine.CallbackDefault[] taps = [check.OnSortNormal, check.OnSortSellPrice, check.OnSortExp, check.OnSortEatAbility, check.OnSortHistory];
        (check.sortImage, _) = Tabs(body, SortTabs, taps);
        var list = panel.AddComponent<ShopRecipeList_List>();
        Rows(body, list, "RecipeRow");
        check.list = list;
        list.owner = check;

        (check.foodWindow, check.foodParam) = SearchCaption(body);
        check.recipeInfo = CookingObjects.DishInfo(body, PanelPlace);

        // Uses the place that the recipe button has on the buy and sell screens, under the goods
        // panel.
        var page = UiFactory.Rect("PageButton", body, new Vector2(PanelPlace.x, -280f), new Vector2(200f, 64f));
        page.AddComponent<Image>();
        page.AddComponent<Button>().onClick.AddListener(check.OnPageButton);
        LanguageLabel.Make("Label", page, Vector2.zero, new Vector2(200f, 64f), "表示切替", "Page");
        // Here the call comes after the tabs, list, caption and dish panel are all set, unlike on
        // the buy and sell screens, where ListScreen makes it earlier.
        check.SetView(false);
        return check;
    }

    /// <summary>The recipe check's caption plate and the searched ingredient or tool, above the panel.</summary>
    public static (ParamObject window, ParamObject search) SearchCaption(SceneObject body)
    {
        // The plate covers x 110 to 310. The fifth sort tab is centred on -560 + 4 * 150 = 40 and
        // ends at 110, so a sixth tab would run into the plate.
        var window = UiFactory.Rect("FoodWindow", body, new Vector2(PanelPlace.x - 120f, 240f), new Vector2(200f, 44f));
        var plate = window.AddComponent<Image>();
        plate.raycastTarget = false;
        var caption = window.AddComponent<ParamObject>();
        caption.textObject = [UiFactory.Label("Caption", window, Vector2.zero, new Vector2(200f, 44f), "")];
        caption.imageObject = [plate];
        // Begins at x 310, where the plate ends. Inside it the icon takes -130 to -90 and the name
        // -90 to 130, which fills the 260 exactly.
        var o = UiFactory.Rect("FoodParam", body, new Vector2(PanelPlace.x + 110f, 240f), new Vector2(260f, 44f));
        var search = o.AddComponent<ParamObject>();
        search.textObject = [UiFactory.Label("Name", o, new Vector2(20f, 0f), new Vector2(220f, 44f), "")];
        search.imageObject = [Picture("Icon", o, new Vector2(-110f, 0f), 40f)];
        return (caption, search);
    }

    // a row of tab buttons across the top, each with its caption shown only while it is the current tab
    public static (ParamObject?[] tabs, SceneObject?[] captions) Tabs(SceneObject body, (string jp, string en)[] names, GlobalDefine.CallbackDefault[] taps)
    {
        // Both arrays are as long as names, and taps must be at least as long, or the loop fails
        // on taps[i]. The second array holds the marks under the tabs; the text labels are reached
        // through each tab's textObject.
        var tabs = new ParamObject?[names.Length];
        var captions = new SceneObject?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var o = UiFactory.Rect("Tab" + (i + 1), body, new Vector2(-560f + i * 150f, 240f), new Vector2(140f, 52f));
            o.AddComponent<Image>();
            // Copied into a variable of this turn of the loop, because a listener that captured i
            // would read it when tapped, after the loop has moved it to names.Length.
            var tap = taps[i];
            o.AddComponent<Button>().onClick.AddListener(() => tap());
            var tab = o.AddComponent<ParamObject>();
            tab.textObject = [LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(140f, 52f), names[i].jp, names[i].en)];
            tabs[i] = tab;
            // Lies just below its tab: at body height 240 - 30 = 210 and 6 high it covers 207 to
            // 213, between the tab's lower edge at 214 and the list's upper edge at 206.
            var mark = UiFactory.Rect("Current", o, new Vector2(0f, -30f), new Vector2(120f, 6f));
            mark.AddComponent<Image>().raycastTarget = false;
            mark.SetActive(false);
            captions[i] = mark;
        }
        return (tabs, captions);
    }

    // a recycling list of goods rows on the left, under the tabs
    private static InfiniteScroll ScrollList(SceneObject body, UIScrollListBase list, string rowName)
    {
        float height = RowHeight * RowCount;
        // ListTop is a row's centre, so the area's centre is half the height down and half a row
        // back up: 170 - 216 + 36 = -10, which covers y 206 to -226.
        var next = UiFactory.Rect("List", body, new Vector2(ListX, ListTop - height / 2f + RowHeight / 2f), new Vector2(RowWidth, height));
        var scroll = next.AddComponent<ScrollRect>();
        // the content scrolls by its own offset inside an anchor on the top row
        var top = UiFactory.Rect("Top", next, new Vector2(0f, height / 2f - RowHeight / 2f), new Vector2(RowWidth, 0f));
        // Top stands at 216 - 36 = 180 inside the list, which is 170 in the body. Content at
        // offset 0 therefore starts on ListTop, and scrolling moves Content while this anchor
        // stays put.
        var content = UiFactory.Rect("Content", top, Vector2.zero, new Vector2(RowWidth, 0f));
        scroll.content = content.rectTransform;
        // The pattern row hangs on the body, not on the scrolled content, and is switched off so
        // that it does not appear as a row of its own.
        var prototype = MenuWidgetObjects.ListRow(body, rowName, Vector2.zero).sceneObject;
        prototype.SetActive(false);
        var view = content.AddComponent<InfiniteScroll>();
        view.itemPrototype = prototype.rectTransform;
        view.panelNextObject = next.rectTransform;
        view.viewItemCount = RowCount;
        // Hiding the list means hiding the whole scroll area, so the field gets the outer object
        // and not Content.
        list.hideObject = next;
        return view;
    }

    // the list's empty note, shown only while the list has no row
    public static ListNoneSetting NoneNote(SceneObject body)
    {
        var o = UiFactory.Rect("NoneNote", body, new Vector2(ListX, 0f), new Vector2(RowWidth, 60f));
        var none = o.AddComponent<ListNoneSetting>();
        var text = UiFactory.Rect("Message", o, Vector2.zero, new Vector2(RowWidth, 60f)).AddComponent<RichTextLabel>();
        text.raycastTarget = false;
        // Only the text component is switched off, not its object, so showing the note means
        // enabling the component again.
        text.enabled = false;
        none.textObject = text;
        return none;
    }

    /// <summary>
    /// The button comes back on an inactive object, so whoever holds it has to activate that
    /// object, not just enable the button, before it can be seen or tapped.
    /// </summary>
    private static Button RecipeButton(SceneObject body, Action onClick)
    {
        var o = UiFactory.Rect("RecipeButton", body, new Vector2(PanelPlace.x, -280f), new Vector2(260f, 64f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(260f, 64f), "レシピ確認", "Recipe Check");
        o.SetActive(false);
        return button;
    }

    /// <summary>
    /// The four panels share PanelPlace and PanelSize and so lie on top of one another. The result
    /// is ordered base, item, equipment, rune, which is not the order they are made in, and
    /// ListScreen unpacks it by position.
    /// </summary>
    public static (ShopBaseInfo, ShopItemInfo, ShopEquipInfo, ShopRuneInfo) GoodsPanels(SceneObject body)
    {
        var baseInfo = Panel<ShopBaseInfo>(body, "BaseInfo");

        var itemInfo = ItemPanel<ShopItemInfo>(body);
        var runeInfo = RunePanel<ShopRuneInfo>(body);
        var equipInfo = EquipPanel<ShopEquipInfo>(body);
        return (baseInfo, itemInfo, equipInfo, runeInfo);
    }

    /// <summary>The item panel (the shops' or the menu's kind) beside a list: its action type, range and power, and its text.</summary>
    public static T ItemPanel<T>(SceneObject body) where T : ShopItemInfo, new()
    {
        var itemInfo = Panel<T>(body, "ItemInfo");
        // The rows hang on Stats and not on the panel body, so the block can be hidden as one
        // through specObject while the label and text stay. Its rows at 40, 0 and -40 land at 130,
        // 90 and 50 in the panel.
        var stats = UiFactory.Rect("Stats", itemInfo.hideObject!, new Vector2(0f, 90f), new Vector2(480f, 120f));
        itemInfo.specObject = stats;
        itemInfo.specType = Cells(stats, "Type", new Vector2(0f, 40f), 2);
        itemInfo.specRange = Cells(stats, "Range", Vector2.zero, 2);
        itemInfo.specParam = Cells(stats, "Power", new Vector2(0f, -40f), 2);
        return itemInfo;
    }

    /// <summary>The rune panel (the shops' or the menu's kind) beside a list.</summary>
    public static T RunePanel<T>(SceneObject body) where T : ShopRuneInfo, new()
    {
        var runeInfo = Panel<T>(body, "RuneInfo");
        // Panel has just set hideObject, so it cannot be null here.
        var hide = runeInfo.hideObject!;
        runeInfo.specPrice = Cells(hide, "Price", new Vector2(0f, 120f), 1);
        // Five stars 40 apart from -80 to 80, centred on the panel. ToArray runs the Select at
        // once, so the objects exist when the field is set.
        runeInfo.specRea = Enumerable.Range(0, 5)
            .Select(k => (SpriteChanger?)MenuWidgetObjects.Star("Star" + (k + 1), hide, new Vector2(-80f + k * 40f, 80f), 28f)).ToArray();
        runeInfo.specDuplication = Cells(hide, "Duplication", new Vector2(0f, 40f), 1);
        // Twelve cells 40 apart run from -220 to -220 + 11 * 40 = 220. The cell's index is its
        // only link to what it stands for, so code that fills them has to keep this order.
        runeInfo.EnchantParts = Enumerable.Range(0, 12).Select(i =>
        {
            var part = UiFactory.Rect("Part" + (i + 1), hide, new Vector2(-220f + i * 40f, 0f), new Vector2(32f, 32f));
            var cell = part.AddComponent<ParamObject>();
            cell.spriteChangerObject = [MenuWidgetObjects.Star("Fits", part, Vector2.zero, 24f)];
            return (ParamObject?)cell;
        }).ToArray();
        return runeInfo;
    }

    /// <summary>The equipment panel (the shops' or the menu's kind) beside a list.</summary>
    public static T EquipPanel<T>(SceneObject body) where T : ShopEquipInfo, new()
    {
        var equipInfo = Panel<T>(body, "EquipInfo");
        var hide = equipInfo.hideObject!;
        // Fills row by row in two columns. i / 2 is a whole-number division done before the
        // product, so i = 7 gives the right column and y 120 - 3 * 30 = 30.
        equipInfo.specParam = Enumerable.Range(0, 10)
            .Select(i => (ParamObject?)Cells(hide, "Param" + (i + 1), new Vector2(i % 2 == 0 ? -120f : 120f, 120f - i / 2 * 30f), 2)).ToArray();
        equipInfo.specMagic = Enumerable.Range(0, 2).Select(i =>
        {
            var cell = Cells(hide, "Magic" + (i + 1), new Vector2(0f, -40f - i * 34f), 1);
            cell.imageObject = [Picture("Icon", cell.sceneObject, new Vector2(-200f, 0f), 28f)];
            return (ParamObject?)cell;
        }).ToArray();
        // Seven cells 70 apart, from -210 to 210. In each, image 0 is the face and image 1 the
        // small mark at its lower right corner, and readers have to use those indexes.
        equipInfo.equipFace = Enumerable.Range(0, 7).Select(i =>
        {
            var face = UiFactory.Rect("Face" + (i + 1), hide, new Vector2(-210f + i * 70f, -120f), new Vector2(56f, 56f));
            var cell = face.AddComponent<ParamObject>();
            cell.imageObject = [Picture("Face", face, Vector2.zero, 52f), Picture("Worn", face, new Vector2(18f, -18f), 20f)];
            return (ParamObject?)cell;
        }).ToArray();
        return equipInfo;
    }

    /// <summary>
    /// The component sits on an outer object and hideObject is the child that holds the picture, so
    /// hiding the child leaves the component active. The child is left active here, whereas Picker
    /// switches its own off.
    /// </summary>
    public static T Panel<T>(SceneObject body, string name) where T : ShopGoodsPanel, new()
    {
        var o = UiFactory.Rect(name, body, PanelPlace, PanelSize);
        var panel = o.AddComponent<T>();
        var hide = UiFactory.Rect("Body", o, Vector2.zero, PanelSize);
        hide.AddComponent<Image>().color = new Color(0.3f, 0.24f, 0.16f, 1f);
        panel.hideObject = hide;
        panel.labelObject = Cells(hide, "Label", new Vector2(0f, 170f), 2);
        panel.infoText = UiFactory.Label("Info", hide, new Vector2(0f, -170f), new Vector2(480f, 50f), "");
        return panel;
    }

    // a row of text cells side by side
    public static ParamObject Cells(SceneObject parent, string name, Vector2 position, int texts)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(460f, 32f));
        var cell = o.AddComponent<ParamObject>();
        // Splits the row evenly and centres text i in its share. Two texts are 230 wide at -115
        // and 115; a single one is 460 wide at 0.
        float width = 460f / texts;
        cell.textObject = Enumerable.Range(0, texts)
            .Select(i => (Text?)UiFactory.Label("Text" + i, o, new Vector2(-230f + width * (i + 0.5f), 0f), new Vector2(width, 32f), "")).ToArray();
        return cell;
    }

    private static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        // Pictures lie over buttons and rows, and as touch targets they would take the tap from
        // them.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The shops' quantity picker: the good's row, the bounds and count, the six count buttons, the total and gold after, and OK.</summary>
    public static ShopNumSelect Picker(SceneObject parent)
    {
        // Only the look and the references are made here: the count buttons and the OK button get
        // no listener in this method, unlike the tab, recipe and page buttons.
        var o = UiFactory.Rect("ShopNumSelect", parent, Vector2.zero, new Vector2(680f, 440f));
        var body = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(680f, 440f));
        body.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        var picker = o.AddComponent<ShopNumSelect>();
        picker.hideObject = body;
        picker.itemObject = MenuWidgetObjects.HeaderRow(body, "Good", new Vector2(0f, 160f));
        picker.minText = UiFactory.Label("Min", body, new Vector2(-250f, 70f), new Vector2(100f, 50f), "");
        picker.numText = UiFactory.Label("Num", body, new Vector2(0f, 70f), new Vector2(140f, 50f), "");
        picker.maxText = UiFactory.Label("Max", body, new Vector2(250f, 70f), new Vector2(100f, 50f), "");
        // Six buttons 100 wide, set 110 apart from -275 to 275, leave gaps of 10 and stay inside
        // the 680-wide body.
        picker.minButton = StepButton("MinButton", body, new Vector2(-275f, -10f), "MIN");
        picker.m10Button = StepButton("M10Button", body, new Vector2(-165f, -10f), "-10");
        picker.m01Button = StepButton("M01Button", body, new Vector2(-55f, -10f), "-1");
        picker.p01Button = StepButton("P01Button", body, new Vector2(55f, -10f), "+1");
        picker.p10Button = StepButton("P10Button", body, new Vector2(165f, -10f), "+10");
        picker.maxButton = StepButton("MaxButton", body, new Vector2(275f, -10f), "MAX");
        var mony = UiFactory.Rect("Mony", body, new Vector2(0f, -90f), new Vector2(600f, 44f));
        picker.monyObject = mony.AddComponent<ParamObject>();
        LanguageLabel.Make("TotalLabel", mony, new Vector2(-240f, 0f), new Vector2(120f, 44f), "合計", "Total");
        LanguageLabel.Make("AfterLabel", mony, new Vector2(40f, 0f), new Vector2(120f, 44f), "残り", "After");
        // Index 0 is the total and index 1 the gold after the deal. The captions are separate
        // labels and take no index.
        picker.monyObject.textObject =
        [
            UiFactory.Label("Total", mony, new Vector2(-110f, 0f), new Vector2(140f, 44f), ""),
            UiFactory.Label("After", mony, new Vector2(180f, 0f), new Vector2(160f, 44f), ""),
        ];
        var regi = UiFactory.Rect("RegiButton", body, new Vector2(0f, -170f), new Vector2(240f, 64f));
        regi.AddComponent<Image>();
        picker.regiButton = regi.AddComponent<Button>();
        UiFactory.Label("Label", regi, Vector2.zero, new Vector2(240f, 64f), "OK");
        // Switches off the child only, so the picker's own object stays active and its component
        // can turn the body on again.
        body.SetActive(false);
        return picker;
    }

    private static Button StepButton(string name, SceneObject parent, Vector2 position, string caption)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(100f, 64f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        UiFactory.Label("Label", o, Vector2.zero, new Vector2(100f, 64f), caption);
        return button;
    }
}
