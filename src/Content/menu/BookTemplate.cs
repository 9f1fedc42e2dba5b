/*
 * Assembles the menu's book screen in code and registers it as a template in a scene set. Build
 * makes the root and canvas, then adds the command panel and three list screens while the root is
 * inactive, and activates it once everything is wired. Each list goes through MakeList, which
 * creates the controller first and then ListView, whose buttons are bound to that controller. The
 * list's own method then fills the rows and side panels into the controller's fields and ends with
 * SetView(false), so the wiring must come before that call. The class keeps only constants; the
 * state lives in the components.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's book screen "Book": the command panel (encyclopedia, story notes, trophies with the rewards' badge),
/// and the three lists it opens, each with its tabs, five rows, page arrows, cursor buttons and Back; beside them
/// the detail panels, the trophies' level panel and the popup of a collected reward.
/// </summary>
public static class BookTemplate
{
    public const string TemplateName = "Book";
    public const int LevelLines = 10;
    public const string JewelGivenJp = "このジュエルはこの端末で受け取り済みです";
    public const string JewelGivenEn = "These jewels were already received on this device";
    /// <summary>
    /// The distance from one row to the next; the rows themselves are 4 lower, which leaves a gap
    /// between them.
    /// </summary>
    private const float RowHeight = 64f;
    /// <summary>
    /// Centre of the list column. The column is 600 wide, so it covers x -600 to 0 and leaves the
    /// right half to the detail panels.
    /// </summary>
    private const float ListX = -300f;
    private const float RowTop = 120f;

    public static SceneSet AddTo(SceneSet set)
    {
        // Build is handed over, not called, so registering makes no objects. The same set comes
        // back, which lets calls be chained.
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // One above the menu's own order, so the book is drawn over a canvas at MenuOrder.
        var canvas = FrameworkObjects.MakeCanvas("BookCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        // The root is off while the screen's component and the lists are added, and on again only
        // after the last list is wired. Moving the activation up would bring the components to
        // life with fields still null.
        root.SetActive(false);
        var screen = root.AddComponent<MenuBook>();
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();
        Menu(canvas);
        BookList(canvas);
        NoteList(canvas);
        TrophyList(canvas);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// MenuBookMenu is the component type the shared button menu is built around; nothing has to be
    /// wired afterwards.
    /// </summary>
    private static void Menu(SceneObject canvas) => MenuWidgetObjects.ButtonMenu<MenuBookMenu>(canvas, "BookMenu", "book_menu");

    // the parts every list has: view group, title, completion, page counter, tabs, arrows, cursor and Back
    private static SceneObject ListView<T>(SceneObject canvas, string name, MenuBookPagedList<T> list, int tabs, Action<int> onTab)
        where T : MenuBookPagedList<T>
    {
        var view = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        // Replaces the fixed reference size given just above, so the backdrop covers the canvas at
        // other aspect ratios too.
        FrameworkObjects.Stretch(view);
        view.AddComponent<Image>().color = new Color(0.14f, 0.12f, 0.09f, 1f);
        list.hideObject = view.AddComponent<CanvasGroup>();
        list.titleText = UiFactory.Label("Title", view, new Vector2(ListX, 240f), new Vector2(400f, 40f), "");
        var par = UiFactory.Rect("Completion", view, new Vector2(60f, 240f), new Vector2(200f, 40f));
        var parCell = par.AddComponent<ParamObject>();
        // Cells hold their texts by index: 0 is the figure, which starts empty, and 1 the percent
        // sign, which is fixed here.
        parCell.textObject = new Text?[]
        {
            UiFactory.Label("Par", par, new Vector2(-20f, 0f), new Vector2(100f, 40f), ""),
            UiFactory.Label("Sign", par, new Vector2(50f, 0f), new Vector2(40f, 40f), "%"),
        };
        parCell.imageObject = new Image?[] { Picture("Complete", par, Vector2.zero, 40f) };
        list.parObject = parCell;
        list.sortObject = new ParamObject?[tabs];
        // The tabs share the column's 600 evenly. With three, width is 200, the centres are -500,
        // -300 and -100, and each tab is 196 wide.
        float width = 600f / tabs;
        for (int i = 0; i < tabs; i++)
        {
            // A for loop has one variable for all its passes, so the handler needs its own copy.
            // Without it each tab would report the final value of i, which equals the tab count.
            int no = i;
            UiFactory.Button("Tab" + (i + 1), view, new Vector2(ListX - 300f + width * (i + 0.5f), 190f), () => onTab(no));
            // The button's object is looked up by the name just given, because its size and its
            // cell are set on the object itself. The two name expressions must stay equal, or Find
            // has nothing to return.
            var tab = view.transform.Find("Tab" + (i + 1))!.sceneObject;
            tab.rectTransform!.sizeDelta = new Vector2(width - 4f, 44f);
            var cell = tab.AddComponent<ParamObject>();
            cell.textObject = new Text?[] { tab.transform.Find("Label")!.sceneObject.GetComponent<Text>() };
            // The slot matches the number the tab passes to onTab, counted from 0, while the
            // object names count from 1.
            list.sortObject[i] = cell;
        }
        var pages = UiFactory.Rect("Pages", view, new Vector2(ListX, -220f), new Vector2(600f, 60f));
        list.page1Text = UiFactory.Label("Page", pages, new Vector2(-30f, 0f), new Vector2(50f, 40f), "1");
        UiFactory.Label("Slash", pages, Vector2.zero, new Vector2(20f, 40f), "/");
        list.page2Text = UiFactory.Label("PageMax", pages, new Vector2(30f, 0f), new Vector2(50f, 40f), "1");
        // Both pairs of buttons pass a step, -1 for back or up and 1 for forward or down; limits
        // at the first and last page or row are left to the list.
        SmallButton(pages, "PrevPage", new Vector2(-140f, 0f), "<", () => list.OnPageChange(-1));
        SmallButton(pages, "NextPage", new Vector2(140f, 0f), ">", () => list.OnPageChange(1));
        SmallButton(pages, "Up", new Vector2(-250f, 0f), "Up", () => list.OnSelectMove(-1));
        SmallButton(pages, "Down", new Vector2(250f, 0f), "Down", () => list.OnSelectMove(1));
        UiFactory.Button("BackButton", view, new Vector2(520f, -310f), list.OnCancel).text = "Back";
        return view;
    }

    /// <summary>
    /// Makes a button at the factory's size, then finds it by name to shrink it to 96 by 56. The
    /// name has to be unique under its parent for the lookup to hit the new button.
    /// </summary>
    private static void SmallButton(SceneObject parent, string name, Vector2 position, string caption, Action onClick)
    {
        UiFactory.Button(name, parent, position, onClick).text = caption;
        parent.transform.Find(name)!.sceneObject.rectTransform!.sizeDelta = new Vector2(96f, 56f);
    }

    /// <summary>
    /// Counts down from the top: row 0 is at y 120 and row 4 at 120 - 4 * 64 = -136.
    /// </summary>
    private static Vector2 RowPlace(int i) => new(ListX, RowTop - i * RowHeight);

    /// <summary>
    /// Serves the book and the note list alike. The row's place on the page becomes its selectID,
    /// and a click on the row calls its OnSelect.
    /// </summary>
    private static MenuBookListParam BookRow(SceneObject view, int i)
    {
        var o = UiFactory.Rect("Row" + (i + 1), view, RowPlace(i), new Vector2(600f, RowHeight - 4f));
        o.AddComponent<Image>();
        var row = o.AddComponent<MenuBookListParam>();
        o.AddComponent<Button>().onClick.AddListener(row.OnSelect);
        row.selectID = i;
        row.selectImage = Frame(o);
        var entry = UiFactory.Rect("Entry", o, Vector2.zero, new Vector2(600f, RowHeight - 4f));
        var cell = entry.AddComponent<ParamObject>();
        // Number first, then name; the enemy panel's label cell has them the other way round.
        cell.textObject = new Text?[]
        {
            UiFactory.Label("Number", entry, new Vector2(-230f, 0f), new Vector2(110f, 40f), ""),
            UiFactory.Label("Name", entry, new Vector2(20f, 0f), new Vector2(340f, 40f), ""),
        };
        cell.imageObject = new Image?[] { Picture("Icon", entry, new Vector2(-150f, 0f), 48f), Picture("Complete", entry, new Vector2(260f, 0f), 36f) };
        row.bookObject = cell;
        // An empty, hidden object that fills the row's trophyObject field; the trophy list builds
        // its rows with TrophyRow instead.
        row.trophyObject = UiFactory.Rect("TrophyLook", o, Vector2.zero, new Vector2(600f, RowHeight - 4f));
        row.trophyObject.SetActive(false);
        return row;
    }

    // the list's controller on an object of its own beside its view
    private static (T list, SceneObject view) MakeList<T>(SceneObject canvas, string name, int tabs, Func<T, Action<int>> onTab)
        where T : MenuBookPagedList<T>, new()
    {
        // The controller stands beside the view, not on it, so it does not depend on the view's
        // state. It must exist before ListView runs, and onTab gets the instance to pick its tab
        // handler from.
        var list = new SceneObject(name + "Controller", canvas.transform).AddComponent<T>();
        return (list, ListView(canvas, name, list, tabs, onTab(list)));
    }

    // a detail panel at the right of a list, with its backdrop
    private static (T panel, SceneObject hide) DetailPanel<T>(SceneObject view, string name) where T : Behaviour, new()
    {
        var o = UiFactory.Rect(name, view, new Vector2(330f, 20f), new Vector2(520f, 400f));
        var panel = o.AddComponent<T>();
        // The component stays on the outer object while the body carries the visible parts. The
        // caller must still set the body as hideObject before calling Hide.
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(520f, 400f));
        hide.AddComponent<Image>().color = new Color(0.3f, 0.24f, 0.16f, 1f);
        return (panel, hide);
    }

    /// <summary>
    /// The selection mark is 604 by 64 against a row of 600 by 60, so a rim of 2 shows on each
    /// side. It starts hidden and takes no touches.
    /// </summary>
    private static SceneObject Frame(SceneObject row)
    {
        var frame = UiFactory.Rect("Select", row, Vector2.zero, new Vector2(604f, RowHeight));
        frame.AddComponent<Image>().raycastTarget = false;
        frame.SetActive(false);
        return frame;
    }

    private static void BookList(SceneObject canvas)
    {
        var (list, view) = MakeList<MenuBookBookList_Controller>(canvas, "BookList", (int)eBookType.Max, l => l.OnTypeChange);
        // The controller brings its own listParam array, and its length decides how many rows are
        // built; the same holds for the other two lists.
        for (int i = 0; i < list.listParam.Length; i++) list.listParam[i] = BookRow(view, i);
        list.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(view);
        list.foodInfo = ShopObjects.Panel<MenuItemFoodInfo>(view, "FoodInfo");
        list.recipeInfo = ShopObjects.Panel<MenuFoodEatCookInfo>(view, "RecipeInfo");
        list.runeInfo = ShopObjects.RunePanel<MenuItemRuneInfo>(view);
        list.enemyInfo = EnemyPanel(view);
        // Comes last, after the rows and the five info panels are in place, and leaves the list
        // closed until it is opened.
        list.SetView(false);
    }

    private static MenuItemEnemyInfo EnemyPanel(SceneObject view)
    {
        var (info, hide) = DetailPanel<MenuItemEnemyInfo>(view, "EnemyInfo");
        info.hideObject = hide;
        var label = hide.AddComponent<ParamObject>();
        label.textObject = new Text?[]
        {
            UiFactory.Label("EnemyName", hide, new Vector2(60f, 170f), new Vector2(360f, 40f), ""),
            UiFactory.Label("Number", hide, new Vector2(-190f, 170f), new Vector2(120f, 40f), ""),
        };
        info.labelObject = label;
        // Called only after the body and labels are assigned, as the panel has nothing to hide
        // before that.
        info.Hide();
        return info;
    }

    private static void NoteList(SceneObject canvas)
    {
        var (list, view) = MakeList<MenuBookNoteList_Controller>(canvas, "NoteList", (int)eNoteType.Max, l => l.OnTypeChange);
        for (int i = 0; i < list.listParam.Length; i++) list.listParam[i] = BookRow(view, i);
        // One panel serves each note type, with a short upper text and a longer lower one, both
        // empty until a note is shown.
        var (info, hide) = DetailPanel<MenuItemNoteInfo>(view, "NoteInfo");
        info.hideObject = hide;
        info.text1 = UiFactory.Label("Invocation", hide, new Vector2(0f, 100f), new Vector2(480f, 80f), "");
        info.text2 = UiFactory.Label("Info", hide, new Vector2(0f, -60f), new Vector2(480f, 160f), "");
        info.Hide();
        list.noteInfo = info;
        list.SetView(false);
    }

    private static void TrophyList(SceneObject canvas)
    {
        var (list, view) = MakeList<MenuBookTrophyList_Controller>(canvas, "TrophyList", (int)eTrophyType.Max, l => l.OnTypeChange);
        for (int i = 0; i < list.listParam.Length; i++) list.listParam[i] = TrophyRow(view, i);
        list.trophyInfo = LevelPanel(view);
        // Built after the rows and the level panel, so as the view's last child it is drawn over
        // them.
        Popup(view);
        list.SetView(false);
    }

    /// <summary>
    /// Differs from BookRow in its component and layout: name and icon move to the upper left to
    /// make room for stars, reward text and a counter.
    /// </summary>
    private static MenuBookTrophyListParam TrophyRow(SceneObject view, int i)
    {
        var o = UiFactory.Rect("Row" + (i + 1), view, RowPlace(i), new Vector2(600f, RowHeight - 4f));
        o.AddComponent<Image>();
        var row = o.AddComponent<MenuBookTrophyListParam>();
        o.AddComponent<Button>().onClick.AddListener(row.OnSelect);
        row.selectID = i;
        row.selectImage = Frame(o);
        var name = UiFactory.Rect("Trophy", o, new Vector2(-150f, 10f), new Vector2(300f, 40f));
        var cell = name.AddComponent<ParamObject>();
        cell.textObject = new Text?[] { UiFactory.Label("Name", name, new Vector2(30f, 0f), new Vector2(240f, 36f), "") };
        cell.imageObject = new Image?[] { Picture("Icon", name, new Vector2(-130f, 0f), 40f) };
        row.bookObject = cell;
        // Ten stars from x 60 in steps of 16 end at 204.
        row.startObject = Stars(o, new Vector2(60f, 14f));
        row.presentText = UiFactory.Label("Present", o, new Vector2(-80f, -18f), new Vector2(400f, 24f), "");
        var bar = UiFactory.Rect("Counter", o, new Vector2(200f, -14f), new Vector2(180f, 28f));
        var gauge = UiFactory.Rect("Gauge", bar, new Vector2(-50f, 0f), new Vector2(70f, 10f));
        gauge.AddComponent<Image>().raycastTarget = false;
        // The row gets the gauge's rectangle, not its image, and can change the bar's length
        // through it.
        row.guageRect = gauge.rectTransform;
        row.nowText = UiFactory.Label("Now", bar, new Vector2(20f, 0f), new Vector2(60f, 28f), "");
        UiFactory.Label("Slash", bar, new Vector2(50f, 0f), new Vector2(10f, 28f), "/");
        row.maxText = UiFactory.Label("Max", bar, new Vector2(80f, 0f), new Vector2(60f, 28f), "");
        row.barObject = bar;
        UiFactory.Button("GetButton", o, new Vector2(240f, 0f), row.OnGet).text = "Get";
        row.getButton = o.transform.Find("GetButton")!.sceneObject;
        row.getButton.rectTransform!.sizeDelta = new Vector2(100f, 52f);
        // Starts hidden because it shares the row's right end with the counter: the button covers
        // x 190 to 290, the counter 110 to 290.
        row.getButton.SetActive(false);
        return row;
    }

    /// <summary>
    /// Position is the centre of the first star; the others follow to the right, 14 wide with a gap
    /// of 2.
    /// </summary>
    private static SpriteChanger?[] Stars(SceneObject parent, Vector2 position)
    {
        var stars = new SpriteChanger?[LevelLines];
        for (int k = 0; k < stars.Length; k++)
            stars[k] = MenuWidgetObjects.Star("Star" + (k + 1), parent, new Vector2(position.x + k * 16f, position.y), 14f);
        return stars;
    }

    private static MenuBookTrophyInfo_Manager LevelPanel(SceneObject view)
    {
        var o = UiFactory.Rect("TrophyInfo", view, new Vector2(330f, 0f), new Vector2(560f, 520f));
        o.AddComponent<Image>().color = new Color(0.3f, 0.24f, 0.16f, 1f);
        var panel = o.AddComponent<MenuBookTrophyInfo_Manager>();
        // The CanvasGroup sits on the same object as the component, so the panel hides as a whole,
        // while each line has a body of its own to switch.
        panel.hideObject = o.AddComponent<CanvasGroup>();
        panel.trophyInfo = new MenuBookTrophyInfo?[LevelLines];
        for (int i = 0; i < LevelLines; i++)
        {
            var line = UiFactory.Rect("Level" + (i + 1), o, new Vector2(0f, 230f - i * 50f), new Vector2(540f, 46f));
            var info = line.AddComponent<MenuBookTrophyInfo>();
            var body = UiFactory.Rect("Body", line, Vector2.zero, new Vector2(540f, 46f));
            info.hideObject = body;
            info.startImage = Stars(body, new Vector2(-260f, 12f));
            // Both labels lie on the same spot and are handed over as objects, so the line can
            // switch between them.
            info.textOK = LanguageLabel.Make("OK", body, new Vector2(-220f, -10f), new Vector2(60f, 24f), "達成", "Done").sceneObject;
            info.textNG = LanguageLabel.Make("NG", body, new Vector2(-220f, -10f), new Vector2(60f, 24f), "未達成", "Open").sceneObject;
            info.titleText = UiFactory.Label("Title", body, new Vector2(-40f, -10f), new Vector2(260f, 24f), "");
            info.itemImage = Picture("Icon", body, new Vector2(110f, 0f), 32f);
            info.itemText = UiFactory.Label("Item", body, new Vector2(190f, 0f), new Vector2(130f, 30f), "");
            info.numText = UiFactory.Label("Num", body, new Vector2(250f, 0f), new Vector2(40f, 30f), "");
            // Lines start hidden one by one, so a trophy with fewer levels can leave the rest
            // unseen.
            body.SetActive(false);
            panel.trophyInfo[i] = info;
        }
        panel.SetView(false);
        return panel;
    }

    private static void Popup(SceneObject view)
    {
        var o = UiFactory.Rect("TrophyItemGet", view, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        var filter = o.AddComponent<Image>();
        // The filter starts clear, disabled and without touches, so it blocks nothing until the
        // popup changes it.
        filter.color = Color.clear;
        filter.raycastTarget = false;
        filter.enabled = false;
        var popup = o.AddComponent<MenuBookTrophyItemGet>();
        popup.hideObject = o.AddComponent<CanvasGroup>();
        popup.animationWaitFilter = filter;
        var panel = UiFactory.Rect("Panel", o, new Vector2(0f, 40f), new Vector2(640f, 220f));
        panel.AddComponent<Image>().raycastTarget = false;
        var plate = UiFactory.Rect("TypePlate", panel, new Vector2(-200f, 70f), new Vector2(160f, 44f));
        popup.typeImage = plate.AddComponent<Image>();
        popup.typeImage.raycastTarget = false;
        popup.typeText = UiFactory.Label("TypeText", plate, Vector2.zero, new Vector2(240f, 40f), "");
        popup.iconImage = Picture("Icon", panel, new Vector2(-240f, -20f), 80f);
        popup.itemText = UiFactory.Label("ItemText", panel, new Vector2(0f, -20f), new Vector2(360f, 50f), "");
        popup.itemNum = UiFactory.Label("ItemNum", panel, new Vector2(230f, -20f), new Vector2(60f, 50f), "");
        popup.itemMax = UiFactory.Rect("ItemMax", panel, new Vector2(270f, 10f), new Vector2(48f, 32f));
        popup.itemMax.AddComponent<Image>().raycastTarget = false;
        popup.itemMax.SetActive(false);
        popup.screenTapWait = FrameworkObjects.TapMark(panel, new Vector2(280f, -90f));
        // Japanese first, then English, the same order as in the LanguageLabel.Make calls.
        popup.jewelGivenText = new[] { JewelGivenJp, JewelGivenEn };
        popup.SetView(false);
    }

    /// <summary>
    /// Makes a square image without a sprite, to be filled by whoever holds it. It is no touch
    /// target, so it does not catch taps meant for the row below it.
    /// </summary>
    private static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
