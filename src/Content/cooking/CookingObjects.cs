/*
 * Builds the object trees of the cooking UI in code and wires them to their controllers. Build
 * makes two canvases and passes one to each screen's builder: the lists go on the lower canvas,
 * the result panel and filter dialog on the front one. The recipe list and the register's dish
 * list both come from ListScreen, which returns the shared parts for the caller to copy into its
 * controller's fields; HintList puts a smaller screen together from the same helpers. A builder
 * assigns the fields first and hides the screen last. The class holds constants and layout centres
 * but no changing state, and it fills in no game data.
 */
namespace Tavern.Content;

/// <summary>
/// The cooking screens in the common scene: the dish detail panel the tavern's lists share, the cooking result panel,
/// the recipe filter dialog, the cooking popup's controller, the hint list, the recipe cooking list and the register's
/// dish list. Each starts hidden and takes no touch while hidden; its controller shows it.
/// </summary>
public static class CookingObjects
{
    public const string CanvasName = "CookingCanvas";
    public const string ResultName = "CookingResult";
    public const string FilterName = "RecipeFilter";
    public const string MenuName = "CookingMenu";
    public const string HintListName = "CookingHintList";
    public const string RecipeListName = "CookingRecipeList";
    public const string DishListName = "BarRegiCookList";
    /// <summary>
    /// The hint, recipe and register screens each get a panel of this name through DishInfo, so a
    /// search by name must start from one screen's own Body to reach the right panel.
    /// </summary>
    public const string DishInfoName = "BarRegiCookInfo";
    // over the tavern's screens, under the header bar, the scripts, the dialogs and the fade
    public const int CanvasOrder = 74;
    // the result panel and the filter dialog lie over the header bar
    public const int FrontOrder = 78;
    public const string FrontCanvasName = "CookingFrontCanvas";

    public static void Build(SceneObject root)
    {
        // Two canvases are needed because the header bar sorts between them: order 74 lies under
        // it and 78 over it. The canvas a screen is built on therefore decides whether the bar
        // covers it.
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        var front = FrameworkObjects.MakeCanvas(FrontCanvasName, FrontOrder, root.transform);
        new SceneObject(MenuName, canvas.transform).AddComponent<CookingMenu_Controller>();
        HintList(canvas);
        RecipeList(canvas);
        DishList(canvas);
        Result(front);
        Filter(front);
    }

    /// <summary>
    /// A square image that ignores touches, so an icon laid on a button or row does not swallow the
    /// tap meant for what is under it.
    /// </summary>
    private static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    // a cell of numbered texts and an icon, laid out left to right
    private static ParamObject Cell(string name, SceneObject parent, Vector2 position, int texts, bool icon, float width = 300f)
    {
        // The width moves the left edge that the texts start from, but the text boxes keep their
        // width of 160 and step of 170, so the caller must pick a width that holds them. Two texts
        // with an icon in 420 are centred at -90 and 80 and end at 160, inside the right edge at
        // 210.
        var o = UiFactory.Rect(name, parent, position, new Vector2(width, 36f));
        var cell = o.AddComponent<ParamObject>();
        cell.textObject = new Text?[texts];
        // This is the centre of the first text, not its left edge. At width 420 without an icon it
        // is -130, so the text starts flush with the cell at -210. With an icon, which spans -208
        // to -176, it is -90, so the text starts at -170 and clears the icon.
        float x = -width / 2f + (icon ? 120f : 80f);
        for (int i = 0; i < texts; i++)
            cell.textObject[i] = UiFactory.Label("Text" + i, o, new Vector2(x + i * 170f, 0f), new Vector2(160f, 36f), "");
        // Without an icon imageObject is not assigned here, so code that fills a cell should use
        // image 0 only where the cell was built with one.
        if (icon) cell.imageObject = new Image?[] { Picture("Icon", o, new Vector2(-width / 2f + 18f, 0f), 32f) };
        return cell;
    }

    /// <summary>The dish detail panel: number, price, experience, stomach, ability, four ingredients, the tool with its stars, two categories, the description.</summary>
    public static BarRegiCookInfo DishInfo(SceneObject parent, Vector2 position)
    {
        // DishCells hands the panel back active, so the SetActive(false) at the end of this method
        // is what gives the dish panel its hidden start.
        var cells = DishCells(parent, position);
        // The component sits on the root and hides the child panel. Switching off the root instead
        // would take the component down with it.
        var info = cells.root.AddComponent<BarRegiCookInfo>();
        info.hideObject = cells.panel;
        info.labelObject = cells.label;
        (info.specPrice, info.specExp, info.specStomach, info.specParam) = (cells.price, cells.exp, cells.stomach, cells.ability);
        info.categoryObject = cells.categories;
        info.recipeFood = cells.foods;
        info.recipeTool = cells.tool;
        info.infoText = cells.info;
        cells.panel.SetActive(false);
        return info;
    }

    /// <summary>The cells of a dish panel, laid out for whichever panel fills them; the panel is left shown.</summary>
    public static (SceneObject root, SceneObject panel, ParamObject label, ParamObject price, ParamObject exp, ParamObject stomach,
        ParamObject ability, ParamObject?[] categories, ParamObject?[] foods, ParamObject tool, Text info) DishCells(SceneObject parent, Vector2 position)
    {
        // Root and panel share one size and centre, so the rows are placed from the panel's
        // middle, with y falling from 235 to -230. The description is 60 high at -230 and ends at
        // -260, exactly the lower edge, so another row needs a taller panel or tighter spacing.
        var o = UiFactory.Rect(DishInfoName, parent, position, new Vector2(460f, 520f));
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, new Vector2(460f, 520f));
        panel.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        var label = Cell("Number", panel, new Vector2(0f, 235f), 2, false, 420f);
        var price = Cell("Price", panel, new Vector2(0f, 195f), 2, false, 420f);
        // Text 0 holds the fixed unit and text 1 stays empty for the value, so whoever fills the
        // cell writes to index 1 to keep the unit. The experience cell works the same way.
        price.SetText(0, "G");
        var exp = Cell("Exp", panel, new Vector2(0f, 160f), 2, false, 420f);
        exp.SetText(0, "EXP");
        var stomach = Cell("Stomach", panel, new Vector2(0f, 125f), 1, false, 420f);
        var ability = Cell("Ability", panel, new Vector2(0f, 90f), 2, false, 420f);
        // Categories stand at 50 and 14 and foods from -30 down to -138. The step of 36 equals the
        // cell height, so neighbours within a group touch without overlapping.
        var categories = new ParamObject?[2];
        for (int k = 0; k < categories.Length; k++)
            categories[k] = Cell("Category" + k, panel, new Vector2(0f, 50f - k * 36f), 1, true, 420f);
        var foods = new ParamObject?[4];
        for (int i = 0; i < foods.Length; i++)
            foods[i] = Cell("Food" + i, panel, new Vector2(0f, -30f - i * 36f), 2, true, 420f);
        var tool = Cell("Tool", panel, new Vector2(0f, -180f), 1, true, 420f);
        // Cell creates no sprite changers, so the array has to exist before the loop writes to it.
        // Star k is centred at 120 + 22k, right of the tool's single text, which ends at -10.
        tool.spriteChangerObject = new SpriteChanger?[BarRegiCookInfo.STAR_NUM];
        for (int k = 0; k < BarRegiCookInfo.STAR_NUM; k++)
            tool.spriteChangerObject[k] = MenuWidgetObjects.Star("Star" + (k + 1), tool.sceneObject, new Vector2(120f + k * 22f, 0f), 20f);
        var info = UiFactory.Label("Info", panel, new Vector2(0f, -230f), new Vector2(420f, 60f), "");
        // Five neighbouring values here have the same type, from label to ability, so swapping two
        // of them would still compile and show values in the wrong rows. Keep the order of the
        // declared tuple.
        return (o, panel, label, price, exp, stomach, ability, categories, foods, tool, info);
    }

    /// <summary>The result panel: caption, the dish's icon and name, three stars, the counts before and after, the badge, the tap mark.</summary>
    public static CookingResult_Controller Result(SceneObject canvas)
    {
        var o = UiFactory.Rect(ResultName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, new Vector2(640f, 420f));
        panel.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        var result = o.AddComponent<CookingResult_Controller>();
        // The controller lives on the full-screen root, which stays active when this panel is
        // switched off, so it can switch the panel on again.
        result.hideObject = panel;
        // The caption can show the sprites numbered 0 to 5; a seventh caption needs a higher count
        // here as well as its picture.
        result.labelName = Changer("Caption", panel, new Vector2(0f, 160f), new Vector2(360f, 60f), "cook_result_caption_", 6);
        result.itemIconImage = Picture("Icon", panel, new Vector2(-200f, 60f), 96f);
        result.itemIconName = UiFactory.Label("Name", panel, new Vector2(40f, 60f), new Vector2(360f, 50f), "");
        // The loop runs over the array the controller already holds, so that array's length
        // decides how many stars are made. With three they stand at -40, 0 and 40.
        for (int k = 0; k < result.startImage.Length; k++)
            result.startImage[k] = MenuWidgetObjects.Star("Star" + (k + 1), panel, new Vector2(-40f + k * 40f, 0f), 32f);
        var num = UiFactory.Rect("Num", panel, new Vector2(0f, -70f), new Vector2(400f, 50f));
        // Both counts and the arrow are children of this one object, so switching it off hides
        // them together.
        result.numObject = num;
        result.numText[0] = UiFactory.Label("Before", num, new Vector2(-100f, 0f), new Vector2(120f, 50f), "");
        UiFactory.Label("Arrow", num, Vector2.zero, new Vector2(60f, 50f), "→");
        result.numText[1] = UiFactory.Label("After", num, new Vector2(100f, 0f), new Vector2(120f, 50f), "");
        result.newRecipeImage = Changer("Badge", panel, new Vector2(220f, 160f), new Vector2(140f, 50f), "cook_result_badge_", 6);
        result.screenTapWait = FrameworkObjects.TapMark(panel, new Vector2(260f, -170f));
        panel.SetActive(false);
        return result;
    }

    // a picture that switches among numbered sprites
    private static SpriteChanger Changer(string name, SceneObject parent, Vector2 position, Vector2 size, string sprite, int count)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        o.AddComponent<Image>().raycastTarget = false;
        var changer = o.AddComponent<SpriteChanger>();
        // The index in spriteList is the number at the end of the sprite's name, and each sprite
        // takes the size of the rectangle it is shown in.
        changer.spriteList = Enumerable.Range(0, count).Select(i => new Sprite(sprite + i, size.x, size.y)).ToArray();
        return changer;
    }

    /// <summary>The filter dialog: the view-option row, nineteen category switches, Reset and OK.</summary>
    public static RecipeFilter_Controller Filter(SceneObject canvas)
    {
        var o = UiFactory.Rect(FilterName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        // Unlike the images made by Picture, this dark plate keeps its raycastTarget, so touches
        // outside the window stop here and do not reach the screens below.
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(1100f, 620f));
        window.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        // The controller has to exist before the buttons are made, because Reset and OK are bound
        // to its methods.
        var filter = o.AddComponent<RecipeFilter_Controller>();
        filter.hideObject = panel;
        var top = UiFactory.Rect("ViewRecipe", window, new Vector2(0f, 250f), new Vector2(1000f, 70f));
        filter.viewRecipeTop = top;
        for (int i = 0; i < filter.viewRecipeList.Length; i++)
            filter.viewRecipeList[i] = FilterButton("View" + i, top, new Vector2(-320f + i * 320f, 0f), new Vector2(300f, 60f));
        for (int i = 0; i < filter.cookingCategoryList.Length; i++)
        {
            // Five switches stand on a line, filled from the left. For i = 7, col is 2 and line is
            // 1, which gives x = 0 and y = 80. Object names count from 1, so this switch is
            // Category8 while its array index stays 7.
            int col = i % 5, line = i / 5;
            filter.cookingCategoryList[i] = FilterButton("Category" + (i + 1), window, new Vector2(-420f + col * 210f, 160f - line * 80f), new Vector2(200f, 64f));
        }
        CaptionButton("ResetButton", window, new Vector2(-200f, -250f), filter.OnReset, "リセット", "Reset");
        CaptionButton("OKButton", window, new Vector2(200f, -250f), filter.OnOK, "決定", "OK");
        panel.SetActive(false);
        return filter;
    }

    /// <summary>A button whose caption follows the language.</summary>
    public static Text CaptionButton(string name, SceneObject parent, Vector2 position, Action onClick, string jp, string en)
    {
        // UiFactory.Button returns the caption's Text; the button itself is the parent object.
        // Callers that need the button climb one level, as Switch and RecipeList do, so this
        // nesting must be kept.
        var text = UiFactory.Button(name, parent, position, onClick);
        text.text = en;
        var label = text.sceneObject.AddComponent<LanguageLabel>();
        label.text_jp = jp;
        label.text_en = en;
        label.label = text;
        return text;
    }

    // a switch with its caption (text 0), its icon (image 0) and its plate (image 1); a tap reports its number
    private static ParamObject FilterButton(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        var plate = o.AddComponent<Image>();
        var cell = o.AddComponent<ParamObject>();
        // The tap goes to the cell, not straight to a controller method. No callback or number is
        // set here, so the cell must be given them before a tap can report anything.
        o.AddComponent<Button>().onClick.AddListener(cell.OnSelect);
        var icon = Picture("Icon", o, new Vector2(-size.x / 2f + 28f, 0f), 40f);
        cell.imageObject = new Image?[] { icon, plate };
        // The label is 60 narrower than the switch and shifted 24 to the right to clear the icon:
        // at width 200 the icon ends at -52 and the label starts at -46.
        cell.textObject = new Text?[] { UiFactory.Label("Label", o, new Vector2(24f, 0f), new Vector2(size.x - 60f, size.y), "") };
        return cell;
    }

    public const int ListRowCount = 6;
    /// <summary>
    /// RowList and ListPicker both use this centre, so moving it keeps the picker over the rows.
    /// </summary>
    public static readonly Vector2 ListCenter = new(-300f, -40f);
    /// <summary>
    /// The dish panel is 460 wide, so around this centre it spans x from 100 to 560.
    /// </summary>
    public static readonly Vector2 InfoCenter = new(330f, -60f);

    // a list of goods rows on the left of a screen
    public static InfiniteScroll RowList(SceneObject body, UIScrollListBase list)
    {
        // This row is the pattern for the scroll list's rows, so it gets no position of its own.
        // The caller must store the returned scroll in list.infiniteScroll, because this method
        // does not.
        var prototype = MenuWidgetObjects.ListRow(body, "Row", Vector2.zero);
        return TavernObjects.ScrollList(body, list, prototype.sceneObject, ListCenter, ListRowCount);
    }

    /// <summary>
    /// The number given to onTab is also the tab's index in the returned array. Tabs are 180 wide
    /// and 190 apart, so six of them run from x = -620 to 510.
    /// </summary>
    public static ParamObject[] Tabs(SceneObject body, int count, Action<int> onTab)
    {
        var tabs = new ParamObject[count];
        for (int t = 0; t < count; t++)
        {
            var o = UiFactory.Rect("Tab" + t, body, new Vector2(-530f + t * 190f, 235f), new Vector2(180f, 56f));
            var plate = o.AddComponent<Image>();
            // The lambda needs its own copy: a for loop has one shared t, so without the copy
            // every tab would report count once the loop has ended.
            int no = t;
            o.AddComponent<Button>().onClick.AddListener(() => onTab(no));
            var cell = o.AddComponent<ParamObject>();
            cell.textObject = new Text?[] { UiFactory.Label("Label", o, Vector2.zero, new Vector2(180f, 56f), "") };
            cell.imageObject = new Image?[] { plate };
            tabs[t] = cell;
        }
        return tabs;
    }

    // the quantity picker over the list, its confirm button captioned
    public static BarRegiNumSelect ListPicker(SceneObject body, string jp, string en)
    {
        var holder = UiFactory.Rect("Picker", body, ListCenter, new Vector2(600f, 360f));
        var picker = TavernObjects.Picker(holder);
        // The picker must already have its regiButton here. The caption ignores touches so that a
        // tap on the words still reaches the button beneath.
        var label = LanguageLabel.Make("Label", picker.regiButton!.sceneObject, Vector2.zero, new Vector2(240f, 64f), jp, en);
        label.raycastTarget = false;
        return picker;
    }

    /// <summary>
    /// A captioned button with two plates: sprite 0 is off and sprite 1 is on. A tap runs onClick
    /// and does not change the plate by itself, so the caller keeps the returned changer to show
    /// the state.
    /// </summary>
    public static SpriteChanger Switch(SceneObject body, Vector2 position, Action onClick, string jp, string en)
    {
        var text = CaptionButton("CreateViewButton", body, position, onClick, jp, en);
        var o = text.sceneObject.transform.parent!.sceneObject;
        var changer = o.AddComponent<SpriteChanger>();
        changer.spriteList = new[] { new Sprite("switch_off", 260f, 80f), new Sprite("switch_on", 260f, 80f) };
        return changer;
    }

    /// <summary>The new hints: the list, the detail panel and Close.</summary>
    public static CookingHintList_Controller HintList(SceneObject canvas)
    {
        var (panel, group) = TavernObjects.Screen(HintListName, canvas);
        var hint = panel.AddComponent<CookingHintList_Controller>();
        // What hides this screen is a CanvasGroup, not an object to switch off as in Result, so
        // the panel and the components on it can stay active while it is hidden.
        hint.hideObject = group;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        hint.bodyObject = body;
        LanguageLabel.Make("Title", body, new Vector2(-300f, 235f), new Vector2(400f, 56f), "新しいヒント", "New Hints");
        var list = panel.AddComponent<CookingHintList_List>();
        list.infiniteScroll = RowList(body, list);
        hint.recipeList = list;
        list.m_OnSelect = hint.OnItemSelect;
        hint.recipeInfo = DishInfo(body, InfoCenter);
        CaptionButton("CloseButton", body, new Vector2(-300f, -310f), hint.OnCancel, "閉じる", "Close");
        // Called after the fields are assigned, since SetView is the controller's own method and
        // may use any of them.
        hint.SetView(false);
        return hint;
    }

    // what the two dish lists share: tabs, the list, the detail panel, Filter, Cookable, Page, Close and the picker
    public sealed record ListParts<TList>(SceneObject panel, CanvasGroup group, SceneObject body, ParamObject[] tabs, TList list,
        BarRegiCookInfo info, SpriteChanger createView, BarRegiNumSelect picker) where TList : UIScrollListBase;

    /// <summary>
    /// Five of the six handlers have the same type and are read back by position in ListScreen, so
    /// two of them swapped would compile and leave buttons doing each other's work.
    /// </summary>
    public sealed record ListHandlers(Action<int> onTab, Action onFilter, Action onCreateView, Action onPage, Action onCancel, Action onRegi);

    /// <summary>
    /// Builds everything the two dish lists have in common and returns it unassigned: TScreen is
    /// known only as a Behaviour, so its fields cannot be reached from here. The caller must copy
    /// the parts into its screen, connect the list's selection and hide the screen.
    /// </summary>
    public static (TScreen screen, ListParts<TList> parts) ListScreen<TScreen, TList>(SceneObject canvas, string name, int tabs,
        Func<TScreen, ListHandlers> handlers, string jp, string en) where TScreen : Behaviour, new() where TList : UIScrollListBase, new()
    {
        var (panel, group) = TavernObjects.Screen(name, canvas);
        var screen = panel.AddComponent<TScreen>();
        // The screen is created first and then passed to the function, because the handlers must
        // be bound to this very instance.
        var (onTab, onFilter, onCreateView, onPage, onCancel, onRegi) = handlers(screen);
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        var tabCells = Tabs(body, tabs, onTab);
        var list = panel.AddComponent<TList>();
        list.infiniteScroll = RowList(body, list);
        var info = DishInfo(body, InfoCenter);
        // The bottom buttons stand 270 apart from x = -540. The place at 270 is left free for a
        // caller's own button, which RecipeList uses for the free board.
        CaptionButton("FilterButton", body, new Vector2(-540f, -310f), onFilter, "絞り込み", "Filter");
        var createView = Switch(body, new Vector2(-270f, -310f), onCreateView, "作れるもの", "Cookable");
        CaptionButton("PageButton", body, new Vector2(0f, -310f), onPage, "表示切替", "Page");
        CaptionButton("CloseButton", body, new Vector2(540f, -310f), onCancel, "閉じる", "Close");
        // Made after the list and the detail panel so that it comes later among Body's children
        // and lies over the rows.
        var picker = ListPicker(body, jp, en);
        picker.regiButton!.onClick.AddListener(onRegi);
        return (screen, new ListParts<TList>(panel, group, body, tabCells, list, info, createView, picker));
    }

    /// <summary>The recipe cooking list: six tabs, the list, the detail panel, the picker, and its buttons with the free board's.</summary>
    public static CookingRecipeList_Controller RecipeList(SceneObject canvas)
    {
        // The tab count is the number behind Max, so tabs report 0 to Max - 1. The enum's members
        // must stay without gaps for each tab to match one.
        var (screen, p) = ListScreen<CookingRecipeList_Controller, CookingRecipeList_List>(canvas, RecipeListName, (int)eCookingType.Max,
            s => new ListHandlers(s.OnTab, s.OnFilter, s.OnCreateView, s.OnPageButton, s.OnCancel, s.OnRegiButton), "作る", "Cook");
        (screen.hideObject, screen.bodyObject, screen.sortImage, screen.recipeList) = (p.group, p.body, p.tabs, p.list);
        (screen.recipeInfo, screen.createViewButton, screen.numSelect) = (p.info, p.createView, p.picker);
        // The field gets the button object, one level above the returned caption, so the plate and
        // the text can be shown or hidden as one.
        screen.orgRecipeButton = CaptionButton("OrgRecipeButton", p.body, new Vector2(270f, -310f), screen.OnGoOrgCooking, "自由に料理", "Free Board")
            .sceneObject.transform.parent!.sceneObject;
        // Connected here because OnItemSelect belongs to the concrete controller, which ListScreen
        // cannot see. Without it a selected row would not reach the screen.
        p.list.m_OnSelect = screen.OnItemSelect;
        screen.SetView(false);
        return screen;
    }

    /// <summary>The register's dish list: six tabs, the list, the detail panel, the picker, and its buttons.</summary>
    public static BarRegiCookList_Controller DishList(SceneObject canvas)
    {
        // Assembled like RecipeList, but with the register's tabs and without a free board button.
        // A change meant for both lists belongs in ListScreen.
        var (screen, p) = ListScreen<BarRegiCookList_Controller, BarRegiCookList_List>(canvas, DishListName, (int)eCookRegiType.Max,
            s => new ListHandlers(s.OnTab, s.OnFilter, s.OnCreateView, s.OnPageButton, s.OnCancel, s.OnRegiButton), "置く", "Set");
        (screen.hideObject, screen.bodyObject, screen.sortImage, screen.recipeList) = (p.group, p.body, p.tabs, p.list);
        (screen.recipeInfo, screen.createViewButton, screen.numSelect) = (p.info, p.createView, p.picker);
        p.list.m_OnSelect = screen.OnItemSelect;
        screen.SetView(false);
        return screen;
    }
}
