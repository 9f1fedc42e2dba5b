/*
 * Builds the debug scene's object tree and connects its buttons to the debug controllers. AddTo
 * registers Build under the scene's name; Build makes one canvas with a backing plate, the top
 * list and then the editor screens over it, and activates the root once all is wired. The editor
 * screens share ListScreen, which adds the controller, tabs, rows and back button, and each then
 * adds what is its own, such as edit buttons or detail panels. The builder keeps no state beyond
 * constants and tab captions; what a tap does is up to the controllers.
 */
namespace Tavern.Content;

/// <summary>
/// The developers' scene "Debug", loaded over a field map: the version line, the top list of 37 rows and the four
/// editor lists (items, flags, treasure chests, scripts). A full-screen plate keeps every touch from the field under it.
/// </summary>
public static class DebugSceneBuilder
{
    public const string SceneName = "Debug";
    // over the field's interface and the menu, under the scripts, the dialogs, the fade and the loading cover
    public const int CanvasOrder = 79;
    /// <summary>
    /// Thirty-seven rows of 18 take 666 units of height, which is why the rows and their labels are
    /// so low. A taller row or more entries must still fit the screen.
    /// </summary>
    public const float TopRowHeight = 18f;
    private const float TopRowWidth = 1200f;
    // rows of half the goods rows' height, so that a tab's first sixteen entries stand on screen at once
    public const int EditRowCount = 16;
    /// <summary>
    /// Sixteen rows of 36 take 576 units. Centred on y = -20 they reach from 268 down to -308, just
    /// under the tabs, whose marks end at 269.
    /// </summary>
    private const float EditRowHeight = 36f;
    private static readonly Vector2 EditListCentre = new(-330f, -20f);

    /// <summary>
    /// A tab reports its index in this array, so the order here must match the order the item
    /// controller sorts by.
    /// </summary>
    private static readonly string[] ItemTabs = ["道具", "装備", "食材", "器具", "料理", "ルーン"];
    /// <summary>
    /// These ranges are only captions. The controller receives the tab's index, for example 2 for
    /// "201-400", so changing a text here does not change which flags are listed.
    /// </summary>
    private static readonly string[] FlagTabs = ["全て", "1-200", "201-400", "401-600", "601-800", "801-999"];
    /// <summary>
    /// Five tabs, the last with no upper end; as with the flags, only the index reaches the
    /// controller.
    /// </summary>
    private static readonly string[] ScpTabs = ["全て", "1-100", "101-200", "201-300", "301-"];

    /// <summary>
    /// Build is handed over as a method and not called here. The set is returned so that calls can
    /// be chained.
    /// </summary>
    public static SceneSet AddTo(SceneSet set) => set.AddScene(SceneName, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("DebugManager");
        // The root stays inactive while the tree is put together, so that no component starts
        // running before the fields it relies on are assigned. The last line of this method
        // switches it on.
        root.SetActive(false);
        var manager = root.AddComponent<DebugManager>();
        var canvas = FrameworkObjects.MakeCanvas("DebugCanvas", CanvasOrder, root.transform);
        // This group covers the whole debug canvas, editor screens included, while DebugTop's own
        // group further down covers only the version line and the top list.
        manager.topCanvas = canvas.AddComponent<CanvasGroup>();
        // Made first so that it lies beneath everything else on the canvas.
        var plate = UiFactory.Rect("Plate", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(plate);
        plate.AddComponent<Image>().color = new Color(0.05f, 0.08f, 0.1f, 0.92f);

        var top = UiFactory.Rect("DebugTop", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(top);
        var debugTop = top.AddComponent<DebugTop>();
        debugTop.hideCanvas = top.AddComponent<CanvasGroup>();
        // A child of the top screen, so it fades and hides with the top list although the manager
        // is what holds it.
        manager.versionText = UiFactory.Label("VersionText", top, new Vector2(-420f, 345f), new Vector2(400f, 24f), "");
        TopList(top);

        // The editor screens are made after the top list so that they lie over it when shown.
        ItemList(canvas);
        FlagList(canvas);
        TreasureList(canvas);
        ScpList(canvas);
        // the menu's recipe list for an ingredient or tool, over the item list
        ItemTemplate.RecipeList(canvas);
        root.SetActive(true);
    }

    // the 37 rows stand on screen at once, each with its title and the buttons of its kind
    private static void TopList(SceneObject top)
    {
        var panel = UiFactory.Rect("DebugTopList", top, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        var controller = panel.AddComponent<DebugTopList_Controller>();
        controller.hideObject = panel.AddComponent<CanvasGroup>();
        var list = panel.AddComponent<DebugTopList_List>();
        // The list must exist before TopRow, which stores it in the row, and the row must exist
        // before the scroll, which is built from it. The three steps cannot change places.
        controller.list = list;
        var prototype = TopRow(panel, list);
        list.infiniteScroll = ScrollListFactory.Vertical(panel, list, prototype, new Vector2(-30f, -10f), MDebugMenu.ROW_NUM);
        BackButton(panel, controller.OnCancel);
    }

    private static SceneObject TopRow(SceneObject parent, DebugTopList_List list)
    {
        var o = UiFactory.Rect("Row", parent, Vector2.zero, new Vector2(TopRowWidth, TopRowHeight));
        var row = o.AddComponent<DebugTopList_ListItem>();
        row.windowImage = o.AddComponent<Image>();
        row.canvasGroup = o.AddComponent<CanvasGroup>();
        // The whole row is a button too: a tap beside the smaller buttons selects the row, while
        // those buttons, being its children, take their own taps.
        o.AddComponent<Button>().onClick.AddListener(row.OnSelect);
        row.m_DebugTopList_List = list;
        row.titleText = UiFactory.Label("Title", o, new Vector2(-300f, 0f), new Vector2(600f, TopRowHeight), "");

        // the codes ride on each button's cell, so that every recycled row calls its own handlers
        row.type_OnOff = UiFactory.Rect("OnOff", o, Vector2.zero, new Vector2(TopRowWidth, TopRowHeight));
        // The index is at once the code sent to OnButton_OnOff and the place in param_OnOff: 0 is
        // OFF at x = 120, 1 is ON at x = 210.
        for (int i = 0; i < 2; i++)
        {
            var (button, caption, cell) = RowButton(row.type_OnOff, i == 0 ? "Off" : "On", 120f + i * 90f, row.OnButton_OnOff, i);
            caption.text = i == 0 ? "OFF" : "ON";
            // Made after the caption, so it darkens both caption and plate. It is stored as the
            // cell's image 0, where the row can reach it to show the state, and it lets touches
            // through to the button under it.
            var dim = UiFactory.Rect("Dim", button, Vector2.zero, new Vector2(80f, TopRowHeight)).AddComponent<Image>();
            dim.color = new Color(0f, 0f, 0f, 0.5f);
            dim.raycastTarget = false;
            cell.imageObject = [dim];
            row.param_OnOff[i] = cell;
        }

        // The three groups overlie one another across the full row, so only the one that fits the
        // row's kind should be shown. The four buttons of this group share one handler and are
        // told apart by their code; they stand 90 apart from x = 160 to 430, right of the number.
        row.type_Param = UiFactory.Rect("Param", o, Vector2.zero, new Vector2(TopRowWidth, TopRowHeight));
        row.type_NumText = UiFactory.Label("Num", row.type_Param, new Vector2(60f, 0f), new Vector2(100f, TopRowHeight), "");
        (row.type_MinObject, row.type_MinText, _) = RowButton(row.type_Param, "Min", 160f, row.OnButton_Param, MDebugMenu.CODE_MIN);
        (_, row.type_M01Text, _) = RowButton(row.type_Param, "Minus", 250f, row.OnButton_Param, MDebugMenu.CODE_M01);
        (_, row.type_P01Text, _) = RowButton(row.type_Param, "Plus", 340f, row.OnButton_Param, MDebugMenu.CODE_P01);
        (row.type_MaxObject, row.type_MaxText, _) = RowButton(row.type_Param, "Max", 430f, row.OnButton_Param, MDebugMenu.CODE_MAX);

        // A command has a single action, so its button calls the row directly and needs no cell or
        // code. It stands at x = 120, the same place as OFF.
        row.type_Button = UiFactory.Rect("Command", o, Vector2.zero, new Vector2(TopRowWidth, TopRowHeight));
        var command = UiFactory.Rect("Run", row.type_Button, new Vector2(120f, 0f), new Vector2(80f, TopRowHeight));
        command.AddComponent<Image>().color = new Color(0.75f, 0.8f, 0.85f, 1f);
        row.param_Button = command.AddComponent<Button>();
        row.param_Button.onClick.AddListener(row.OnButton_Button);
        UiFactory.Label("Label", command, Vector2.zero, new Vector2(80f, TopRowHeight), "実行");
        return o;
    }

    /// <summary>
    /// Makes a button that passes a fixed code to a handler it shares with others. Callers take
    /// what they need from the tuple and discard the rest: Min and Max keep the object and caption,
    /// Minus and Plus only the caption.
    /// </summary>
    private static (SceneObject button, Text caption, ParamObject cell) RowButton(SceneObject parent, string name, float x,
        GlobalDefine.CallbackSelectID onClick, int code)
    {
        var o = UiFactory.Rect(name, parent, new Vector2(x, 0f), new Vector2(80f, TopRowHeight));
        o.AddComponent<Image>().color = new Color(0.75f, 0.8f, 0.85f, 1f);
        var cell = o.AddComponent<ParamObject>();
        // The tap runs cell.OnSelect, which has no argument of its own; the code it reports is the
        // one stored here.
        cell.SetCallback(onClick, code);
        o.AddComponent<Button>().onClick.AddListener(cell.OnSelect);
        return (o, UiFactory.Label("Label", o, Vector2.zero, new Vector2(80f, TopRowHeight), ""), cell);
    }

    /// <summary>
    /// The method has the same name as the Button component, but in AddComponent&lt;Button&gt; the
    /// name can only mean the type. It returns nothing, so a caller that needs the object has to
    /// look it up by name.
    /// </summary>
    private static void Button(SceneObject parent, string name, Vector2 position, Vector2 size, string caption, Action onClick)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        o.AddComponent<Image>();
        o.AddComponent<Button>().onClick.AddListener(onClick);
        UiFactory.Label("Label", o, Vector2.zero, size, caption);
    }

    private static void Rows(SceneObject panel, UIScrollListBase list)
    {
        var prototype = MenuWidgetObjects.ListRow(panel, "Row", Vector2.zero).sceneObject;
        // The height is changed before the prototype goes to the scroll factory, so that the list
        // is built from the low row. The width stays as ListRow made it.
        prototype.rectTransform!.sizeDelta = new Vector2(prototype.rectTransform.sizeDelta.x, EditRowHeight);
        list.infiniteScroll = ScrollListFactory.Vertical(panel, list, prototype, EditListCentre, EditRowCount);
    }

    /// <summary>
    /// The array length decides the number of tabs, and an empty array gives two empty results.
    /// Despite its name, captions receives the small marks under the tabs, not their labels.
    /// </summary>
    private static SpriteChanger?[] Tabs(SceneObject panel, string[] names, Action<int> onTap, out SceneObject?[] captions)
    {
        var tabs = new SpriteChanger?[names.Length];
        captions = new SceneObject?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // A copy for the lambda; the shared loop variable would have reached names.Length by
            // the time a tab is tapped.
            int no = i;
            var o = UiFactory.Rect("Tab" + (i + 1), panel, new Vector2(-560f + i * 130f, 300f), new Vector2(120f, 48f));
            o.AddComponent<Image>();
            o.AddComponent<Button>().onClick.AddListener(() => onTap(no));
            UiFactory.Label("Label", o, Vector2.zero, new Vector2(120f, 48f), names[i]);
            var changer = o.AddComponent<SpriteChanger>();
            // Index 0 is the plate of a tab that is off and index 1 that of the selected one.
            changer.spriteList = [new Sprite("tab_off", 120f, 48f), new Sprite("tab_on", 120f, 48f)];
            tabs[i] = changer;
            // The mark starts hidden and ignores touches. ItemList passes the marks on to its
            // controller; the flag, treasure and script screens discard the array.
            var mark = UiFactory.Rect("Current", o, new Vector2(0f, -28f), new Vector2(100f, 6f));
            mark.AddComponent<Image>().raycastTarget = false;
            mark.SetActive(false);
            captions[i] = mark;
        }
        return tabs;
    }

    /// <summary>
    /// A null min or max leaves that button out and keeps the others in place, as the treasure list
    /// does. +1 and -1 are always made.
    /// </summary>
    private static void EditButtons(SceneObject panel, Action p1, Action m1, Action? min, Action? max)
    {
        SmallButton(panel, "P1Button", new Vector2(100f, -300f), "+1", p1);
        SmallButton(panel, "M1Button", new Vector2(240f, -300f), "-1", m1);
        if (min is not null) SmallButton(panel, "MinButton", new Vector2(380f, -300f), "MIN", min);
        if (max is not null) SmallButton(panel, "MaxButton", new Vector2(520f, -300f), "MAX", max);
    }

    private static void SmallButton(SceneObject panel, string name, Vector2 position, string caption, Action onClick)
    {
        Button(panel, name, position, new Vector2(120f, 56f), caption, onClick);
    }

    private static void BackButton(SceneObject panel, Action onCancel)
    {
        Button(panel, "BackButton", new Vector2(560f, 320f), new Vector2(120f, 40f), "Back", onCancel);
    }

    // an editor list's screen with its controller, its rows, its tabs (if any) and its back button
    private static (TC controller, SceneObject panel) ListScreen<TC, TL>(string name, SceneObject canvas, string[] tabs, out SceneObject?[] captions)
        where TC : DebugListControllerBase<TC, TL>, new()
        where TL : DebugListBase, new()
    {
        // the shops' screen: an opaque plate over the top list, hidden and letting touches through
        var (panel, group, _) = ShopObjects.Screen(name, canvas);
        var controller = panel.AddComponent<TC>();
        controller.hideObject = group;
        // The tabs are bound to OnSortChange, so the controller must already be on the panel. The
        // constraint on TC is what makes these shared fields and handlers visible here.
        controller.sortImage = Tabs(panel, tabs, controller.OnSortChange, out captions);
        var list = panel.AddComponent<TL>();
        Rows(panel, list);
        controller.shopList = list;
        BackButton(panel, controller.OnCancel);
        return (controller, panel);
    }

    private static void ItemList(SceneObject canvas)
    {
        // This is the one editor that shows details, so it adds a panel for each kind of entry.
        // They share one parent, and choosing which to show is left to the controller.
        var (controller, panel) = ListScreen<DebugItemList_Controller, DebugItemList_List>("DebugItemList", canvas, ItemTabs, out var captions);
        controller.sortLabel = captions;
        controller.baseInfo = ShopObjects.Panel<MenuItemBaseInfo>(panel, "BaseInfo");
        controller.itemInfo = ShopObjects.ItemPanel<MenuItemItemInfo>(panel);
        controller.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(panel);
        var recipe = ShopObjects.Panel<MenuFoodEatCookInfo>(panel, "RecipeInfo");
        // The cells below go under the object that is switched to hide the panel, so they vanish
        // with it. They stand 32 apart, from y = 120 down to 24.
        var hide = recipe.hideObject!;
        recipe.specPrice = ShopObjects.Cells(hide, "Price", new Vector2(0f, 120f), 2);
        recipe.specExp = ShopObjects.Cells(hide, "Exp", new Vector2(0f, 88f), 2);
        recipe.specStomach = ShopObjects.Cells(hide, "Stomach", new Vector2(0f, 56f), 2);
        recipe.specParam = ShopObjects.Cells(hide, "Ability", new Vector2(0f, 24f), 2);
        controller.recipeInfo = recipe;
        controller.runeInfo = ShopObjects.RunePanel<MenuItemRuneInfo>(panel);
        EditButtons(panel, controller.OnButtonP1, controller.OnButtonM1, controller.OnButtonMin, controller.OnButtonMax);
        Button(panel, "RecipeButton", new Vector2(330f, -230f), new Vector2(220f, 56f), "レシピ確認", controller.OnRecipeButton);
        // Button returns nothing, so the new object is fetched by its name. This must come after
        // the call above, and both names must stay the same, or the lookup gives null.
        controller.recipeButton = panel.transform.Find("RecipeButton")!.sceneObject;
    }

    private static void FlagList(SceneObject canvas)
    {
        // The marks are discarded, so this controller shows the chosen tab through the tabs'
        // sprites in sortImage.
        var (controller, panel) = ListScreen<DebugFlagList_Controller, DebugFlagList_List>("DebugFlagList", canvas, FlagTabs, out _);
        EditButtons(panel, controller.OnButtonP1, controller.OnButtonM1, controller.OnButtonMin, controller.OnButtonMax);
    }

    private static void TreasureList(SceneObject canvas)
    {
        // The empty array means no tabs, so OnSortChange is never bound to a button on this
        // screen.
        var (controller, panel) = ListScreen<DebugTreasureList_Controller, DebugTreasureList_List>("DebugTreasureList", canvas, [], out _);
        EditButtons(panel, controller.OnButtonP1, controller.OnButtonM1, null, null);
    }

    /// <summary>
    /// The script list has tabs and rows but no edit buttons, so the parts from ListScreen are
    /// enough and its result is not needed.
    /// </summary>
    private static void ScpList(SceneObject canvas) =>
        ListScreen<DebugScpList_Controller, DebugScpList_List>("DebugScpList", canvas, ScpTabs, out _);
}
