/*
 * Builds the cooking canvas and its screens in code and wires their buttons to the controllers.
 * Build makes the canvas, then adds the board, the picker and the two screens of ReverseObjects. A
 * screen is put together in a fixed order: Screen makes the hidden panel and its body, the
 * controller goes on the panel, the widgets go into the body and into the controller's fields, and
 * SetView(false) comes last. The helpers for tabs, rows, the description and the close button are
 * public because ReverseObjects uses them too.
 */
namespace Tavern.Content;

/// <summary>
/// The free cooking board and its picker in the common scene: four ingredient slots and a tool slot with their
/// remove buttons, the slot's description, the cook and close buttons; the picker with six ingredient tabs and
/// the tool tab, its list of rows and its description. Each starts hidden and takes no touch while hidden.
/// </summary>
public static class BoardObjects
{
    public const string CanvasName = "CookingBoardCanvas";
    public const string BoardName = "CookingBoard";
    public const string PickerName = "CookingFoodToolList";
    // over the tavern's screens and the cooking lists, under the header bar, the script's windows and the dialogs
    public const int CanvasOrder = 75;
    /// <summary>
    /// Row count that RowList passes to the scroll list, so it holds for the picker and for the
    /// ingredient list of ReverseObjects alike.
    /// </summary>
    public const int RowCount = 5;

    /// <summary>
    /// A caption's position here is the number its tab passes to OnFilterChange, so reordering the
    /// captions changes what a tab filters.
    /// </summary>
    private static readonly (string jp, string en)[] s_FoodTabs =
    [
        ("野菜", "Vegetables"), ("肉・卵", "Meat & Eggs"), ("魚介", "Seafood"), ("穀物", "Grains"), ("果物", "Fruit"), ("調味料", "Pantry"),
    ];

    /// <summary>
    /// Needs to run once per scene root: every call makes a new canvas with its own screens. The
    /// controllers returned by the builders are not kept here.
    /// </summary>
    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        Board(canvas);
        Picker(canvas);
        ReverseObjects.FoodList(canvas);
        ReverseObjects.RecipeList(canvas);
    }

    /// <summary>A full-screen panel group, hidden, with a body that its controller puts away while hidden.</summary>
    public static (SceneObject panel, CanvasGroup group, SceneObject body) Screen(string name, SceneObject canvas)
    {
        // The group and the body are separate because the controller takes both, as hideObject and
        // bodyObject. The controller itself sits on the panel, outside the body, so putting the
        // body away does not switch it off.
        var (panel, group) = TavernObjects.Screen(name, canvas);
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        return (panel, group, body);
    }

    public static Cooking_SlotObject Board(SceneObject canvas)
    {
        var (panel, group, body) = Screen(BoardName, canvas);
        var board = panel.AddComponent<Cooking_SlotObject>();
        board.hideObject = group;
        board.bodyObject = body;
        board.topLineText = UiFactory.Label("TopLine", body, new Vector2(0f, 220f), new Vector2(800f, 50f), "");
        for (int k = 0; k < Cooking_SlotObject.SLOT_NUM; k++)
        {
            // A for loop has one variable for all its rounds, so lambdas holding k would all pass
            // SLOT_NUM after the loop. The copy gives each slot its own number.
            int no = k;
            // The ingredient slots stand at x -465, -155, 155 and 465; at 290 wide they leave gaps
            // of 20. The tool slot sits alone in the middle, 120 lower.
            var position = k < Cooking_SlotObject.TOOL_SLOT ? new Vector2(-465f + k * 310f, 110f) : new Vector2(0f, -10f);
            // The object names count from 1, the numbers given to OnSelect and OnRemove from 0.
            board.slotInfo[k] = Slot("Slot" + (k + 1), body, position, () => board.OnSelect(no), () => board.OnRemove(no));
        }
        board.baseInfo = BaseInfo(body, new Vector2(-250f, -200f));
        var ok = UiFactory.Rect("OkButton", body, new Vector2(400f, -160f), new Vector2(260f, 80f));
        ok.AddComponent<Image>();
        board.okButton = ok.AddComponent<Button>();
        board.okButton.onClick.AddListener(board.OnOk);
        LanguageLabel.Make("Label", ok, Vector2.zero, new Vector2(260f, 80f), "料理する", "Cook");
        CloseButton(body, new Vector2(400f, -270f), board.OnCancel);
        // Hiding comes last, once the group, the body and the widgets are in the controller's
        // fields.
        board.SetView(false);
        return board;
    }

    /// <summary>A slot: its frame is the button, showing the icon and name; the remove button sits beside it.</summary>
    public static Kajiya_SlotObject_Info Slot(string name, SceneObject parent, Vector2 position, Action onSelect, Action onRemove)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(290f, 110f));
        var slot = o.AddComponent<Kajiya_SlotObject_Info>();
        var frame = UiFactory.Rect("Frame", o, new Vector2(0f, 10f), new Vector2(290f, 80f));
        slot.windowImage = frame.AddComponent<Image>();
        slot.buttonObject = frame.AddComponent<Button>();
        slot.buttonObject.onClick.AddListener(onSelect);
        slot.itemNameText = UiFactory.Label("Name", frame, new Vector2(30f, 0f), new Vector2(220f, 60f), "");
        var icon = UiFactory.Rect("Icon", frame, new Vector2(-115f, 0f), new Vector2(48f, 48f)).AddComponent<Image>();
        icon.raycastTarget = false;
        // Without a sprite the Image would show as a blank square, so an empty slot keeps it
        // disabled.
        icon.enabled = false;
        slot.iconImage = icon;
        // A sibling of the frame, not its child. The frame's lower edge is at -30 and this
        // button's upper edge at -23, so they overlap by 7; being made later, the remove button
        // lies on top and takes the tap there.
        var remove = UiFactory.Rect("RemoveButton", o, new Vector2(95f, -40f), new Vector2(100f, 34f));
        remove.AddComponent<Image>();
        remove.AddComponent<Button>().onClick.AddListener(onRemove);
        LanguageLabel.Make("Label", remove, Vector2.zero, new Vector2(100f, 34f), "外す", "Remove");
        // A new slot is empty and has nothing to remove, so the button starts hidden.
        remove.SetActive(false);
        slot.deleteButtonObject = remove;
        return slot;
    }

    /// <summary>The number and text panel: the number in text cell 1 of its label.</summary>
    public static MenuItemBaseInfo BaseInfo(SceneObject parent, Vector2 position)
    {
        var o = UiFactory.Rect("BaseInfo", parent, position, new Vector2(640f, 200f));
        // Inactive while it is being wired, so the component's creation hook waits until
        // SetActive(true) below and then finds its fields filled.
        o.SetActive(false);
        var info = o.AddComponent<MenuItemBaseInfo>();
        var hide = UiFactory.Rect("Panel", o, Vector2.zero, new Vector2(640f, 200f));
        hide.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        info.hideObject = hide;
        var label = UiFactory.Rect("Label", hide, new Vector2(-230f, 70f), new Vector2(160f, 40f)).AddComponent<ParamObject>();
        // Cell 0 is left null to bring the number to index 1, so code that walks through the cells
        // must expect a null.
        label.textObject = [null, UiFactory.Label("No", label.sceneObject, Vector2.zero, new Vector2(160f, 40f), "")];
        info.labelObject = label;
        info.infoText = UiFactory.Label("Info", hide, new Vector2(0f, -20f), new Vector2(600f, 120f), "");
        o.SetActive(true);
        return info;
    }

    public static void CloseButton(SceneObject parent, Vector2 position, Action onClick)
    {
        var o = UiFactory.Rect("CloseButton", parent, position, new Vector2(260f, 80f));
        o.AddComponent<Image>();
        o.AddComponent<Button>().onClick.AddListener(onClick);
        LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(260f, 80f), "戻る", "Back");
    }

    /// <summary>A tab: its sprite switcher and caption, a tap reporting its number.</summary>
    public static ParamObject Tab(string name, SceneObject parent, Vector2 position, Vector2 size, string jp, string en, Action onTap)
    {
        var o = UiFactory.Rect(name, parent, position, size);
        o.AddComponent<Image>();
        var changer = o.AddComponent<SpriteChanger>();
        // Sprite 0 is the unselected look and 1 the selected one; both are made at the tab's size,
        // so switching does not change its measure.
        changer.spriteList = [new Sprite("tab_off", size.x, size.y), new Sprite("tab_on", size.x, size.y)];
        o.AddComponent<Button>().onClick.AddListener(onTap);
        var tab = o.AddComponent<ParamObject>();
        tab.textObject = [LanguageLabel.Make("Label", o, Vector2.zero, size, jp, en)];
        tab.spriteChangerObject = [changer];
        return tab;
    }

    /// <summary>A recycling list of goods rows on the left of a screen.</summary>
    public static void RowList(SceneObject body, UIScrollListBase list)
    {
        // One row is built as the pattern that the scroll list repeats. The list component must
        // exist beforehand, and the caller still has to set its owner.
        var prototype = MenuWidgetObjects.ListRow(body, "Row", Vector2.zero);
        list.infiniteScroll = TavernObjects.ScrollList(body, list, prototype.sceneObject, new Vector2(-300f, -60f), RowCount);
    }

    public static CookingFoodToolList_Controller Picker(SceneObject canvas)
    {
        var (panel, group, body) = Screen(PickerName, canvas);
        var picker = panel.AddComponent<CookingFoodToolList_Controller>();
        picker.hideObject = group;
        picker.bodyObject = body;
        // The two captions lie on the same spot, so they must not be shown together; each is
        // stored under its view's number.
        picker.labelObject[CookingFoodToolList_Controller.VIEW_FOOD] = LanguageLabel.Make("FoodCaption", body, new Vector2(-300f, 250f), new Vector2(400f, 40f), "食材を選ぶ", "Pick an ingredient").sceneObject;
        picker.labelObject[CookingFoodToolList_Controller.VIEW_TOOL] = LanguageLabel.Make("ToolCaption", body, new Vector2(-300f, 250f), new Vector2(400f, 40f), "道具を選ぶ", "Pick a tool").sceneObject;
        for (int i = 0; i < s_FoodTabs.Length; i++)
        {
            int no = i;
            picker.sortImage[i] = Tab("Tab" + (i + 1), body, new Vector2(-560f + i * 105f, 195f), new Vector2(100f, 44f), s_FoodTabs[i].jp, s_FoodTabs[i].en, () => picker.OnFilterChange(no));
        }
        // The tool tab has an index of its own outside the food tabs' 0 to 5. It stands where the
        // first food tab is, at x -560, so the two must not be visible at once.
        int tool = CookingFoodToolList_Controller.TOOL_TAB;
        picker.sortImage[tool] = Tab("ToolTab", body, new Vector2(-560f, 195f), new Vector2(100f, 44f), "道具", "Tools", () => picker.OnFilterChange(tool));
        var list = panel.AddComponent<CookingFoodToolList_List>();
        RowList(body, list);
        picker.list = list;
        // The picker and the list refer to each other, and both links are set before SetView is
        // called.
        list.owner = picker;
        picker.baseInfo = BaseInfo(body, new Vector2(320f, 60f));
        CloseButton(body, new Vector2(400f, -270f), picker.OnCancel);
        picker.SetView(false);
        return picker;
    }
}
