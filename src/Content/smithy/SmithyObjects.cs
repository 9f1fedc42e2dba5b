/*
 * Builds the smithy's interface in code and hands each screen component the parts it works on.
 * Build makes one canvas and puts the menu, the bench, the result and the list on it. Each of the
 * three screens starts from BoardObjects.Screen, gets its group and body first, then its parts,
 * and is told to hide at the end. Equipment and rune panels are borrowed from ShopObjects. Smaller
 * parts mostly follow one pattern: an outer object carries the component, and an inactive child
 * holds what is shown. Buttons call back into the screen components.
 */
namespace Tavern.Content;

/// <summary>
/// The smithy's screens in the common scene: the menu (its commands go into the shared button pop-up), the enchanting
/// workbench with its three slots, panels, cost and enchant button, the enchanting result, and the list with its five
/// tabs, rows, panels, the breaking item, the break question and the break result. Each starts hidden.
/// </summary>
public static class SmithyObjects
{
    public const string CanvasName = "SmithyCanvas";
    public const string MenuName = "SmithyMenu";
    public const string BenchName = "SmithyBench";
    public const string ResultName = "SmithyResult";
    public const string ListName = "SmithyList";
    // over the field's interface and the shops, under the cooking board, the header bar, the scripts and the dialogs
    public const int CanvasOrder = 74;
    /// <summary>
    /// Used only for parts made in this class. The borrowed panels are placed by ShopObjects' own
    /// private value, so the two have to stay equal for the breaking item to stand centred above
    /// them.
    /// </summary>
    private static readonly Vector2 PanelPlace = new(330f, 20f);

    /// <summary>
    /// The index ties an entry to its callback in List, to its place in sortImage and to
    /// eKajiyaTabType, whose Rune value is compared with it. Reordering means changing all of them
    /// together.
    /// </summary>
    private static readonly (string jp, string en)[] s_Tabs =
        [("武器", "Weapons"), ("盾", "Shields"), ("防具", "Armour"), ("装飾品", "Accessories"), ("ルーン", "Runes")];

    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        new SceneObject(MenuName, canvas.transform).AddComponent<Kajiya_MenuObject>();
        Bench(canvas);
        Result(canvas);
        List(canvas);
    }

    public static Kajiya_SlotObject Bench(SceneObject canvas)
    {
        var (panel, group, body) = BoardObjects.Screen(BenchName, canvas);
        var bench = panel.AddComponent<Kajiya_SlotObject>();
        bench.hideObject = group;
        bench.bodyObject = body;
        // The slots are stacked below this line at y 150, 25 and -100. A fourth would fall at -225
        // and run into the cost block, whose upper edge is at -190.
        bench.topLineText = UiFactory.Label("TopLine", body, new Vector2(-200f, 250f), new Vector2(800f, 44f), "");
        for (int k = 0; k < Kajiya_SlotObject.SLOT_NUM; k++)
        {
            // The two lambdas run long after the loop, when k has reached SLOT_NUM. A copy made in
            // each turn keeps every slot's own number.
            int no = k;
            // Written into an array that the component already owns, so slotInfo needs room for
            // SLOT_NUM entries before this method runs.
            bench.slotInfo[k] = BoardObjects.Slot("Slot" + (k + 1), body, new Vector2(-400f, 150f - k * 125f), () => bench.OnSelect(no), () => bench.OnRemove(no));
        }
        bench.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(body);
        bench.runeInfo = ShopObjects.RunePanel<MenuItemRuneInfo>(body);
        bench.monyInfo = Mony(body);
        var ok = UiFactory.Rect("OkButton", body, new Vector2(100f, -270f), new Vector2(260f, 80f));
        ok.AddComponent<Image>();
        bench.okButton = ok.AddComponent<Button>();
        bench.okButton.onClick.AddListener(bench.OnOk);
        LanguageLabel.Make("Label", ok, Vector2.zero, new Vector2(260f, 80f), "強化する", "Enchant");
        BoardObjects.CloseButton(body, new Vector2(400f, -270f), bench.OnCancel);
        // The bench is hidden through its own SetActive, while the result and list screens use
        // SetView. It comes last, with every part already in its field.
        bench.SetActive(false);
        return bench;
    }

    // the enchanted stacks held, the cost and the gold left, under the slots
    private static Kajiya_SlotObject_Mony Mony(SceneObject body)
    {
        var o = UiFactory.Rect("Cost", body, new Vector2(-400f, -250f), new Vector2(320f, 120f));
        var mony = o.AddComponent<Kajiya_SlotObject_Mony>();
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(320f, 120f));
        mony.hideObject = hide;
        (string jp, string en)[] captions = [("強化装備数", "Enchanted"), ("費用", "Cost"), ("残り", "Left")];
        // Collected by index and then handed out by position below: 0 is the count of enchanted
        // pieces, 1 the cost, 2 the gold left. The captions follow the same order.
        var texts = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // Rows stand at y 36, 0 and -36. The caption fills the left 160 of the block and its
            // value the right 160, so together they take the full 320.
            LanguageLabel.Make("Caption" + (i + 1), hide, new Vector2(-80f, 36f - i * 36f), new Vector2(160f, 34f), captions[i].jp, captions[i].en);
            texts[i] = UiFactory.Label(i switch { 0 => "EquipNum", 1 => "Cost", _ => "Left" }, hide, new Vector2(80f, 36f - i * 36f), new Vector2(160f, 34f), "");
        }
        (mony.equipNumText, mony.mony1Text, mony.mony2Text) = (texts[0], texts[1], texts[2]);
        hide.SetActive(false);
        return mony;
    }

    public static Kajiya_BuffResultObject Result(SceneObject canvas)
    {
        var (panel, group, body) = BoardObjects.Screen(ResultName, canvas);
        var result = panel.AddComponent<Kajiya_BuffResultObject>();
        result.hideObject = group;
        result.bodyObject = body;
        var o = UiFactory.Rect("Name", body, new Vector2(-300f, 120f), new Vector2(420f, 80f));
        var name = o.AddComponent<Kajiya_BuffResultObject_NameInfo>();
        // The name row has a body of its own, so it can be shown apart from the rest of the result
        // screen. It starts inactive, and making the screen visible does not switch it on.
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(420f, 80f));
        name.hideObject = hide;
        name.iconImage = Picture("Icon", hide, new Vector2(-170f, 0f), 56f);
        name.newImage = Picture("New", hide, new Vector2(-200f, 30f), 24f);
        name.nameText = UiFactory.Label("Name", hide, new Vector2(40f, 0f), new Vector2(320f, 60f), "");
        hide.SetActive(false);
        result.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(body);
        result.screenTapWait = FrameworkObjects.TapMark(body);
        result.SetView(false);
        return result;
    }

    public static Kajiya_ListObject List(SceneObject canvas)
    {
        var (panel, group, body) = BoardObjects.Screen(ListName, canvas);
        var screen = panel.AddComponent<Kajiya_ListObject>();
        screen.hideObject = group;
        screen.bodyObject = body;
        // One entry for each tab, in the order of s_Tabs. The last is an empty callback: the rune
        // tab is the only one of its kind, so a tap on it has nothing to switch to.
        GlobalDefine.CallbackDefault[] taps = [screen.OnSortWeapon, screen.OnSortShield, screen.OnSortBody, screen.OnSortAcce, () => { }];
        for (int i = 0; i < s_Tabs.Length; i++)
        {
            // Declared inside the loop so that each tab's lambda keeps its own callback instead of
            // sharing i.
            var tap = taps[i];
            // the rune tab stands where the weapon tab does: a list shows one kind of tab only
            float x = i < (int)eKajiyaTabType.Rune ? -560f + i * 105f : -560f;
            // The four equipment tabs stand at -560, -455, -350 and -245, with gaps of 5 between
            // them. sortImage is filled in place and so needs at least five entries beforehand.
            screen.sortImage[i] = BoardObjects.Tab("Tab" + (i + 1), body, new Vector2(x, 195f), new Vector2(100f, 44f), s_Tabs[i].jp, s_Tabs[i].en, () => tap());
        }
        // Both headings take the same place, so only one can be read at a time. Index 0 goes with
        // equipment and index 1 with runes.
        screen.sortLabel[0] = LanguageLabel.Make("EquipHeading", body, new Vector2(-300f, 250f), new Vector2(400f, 40f), "装備を選ぶ", "Choose equipment").sceneObject;
        screen.sortLabel[1] = LanguageLabel.Make("RuneHeading", body, new Vector2(-300f, 250f), new Vector2(400f, 40f), "ルーンを選ぶ", "Choose a rune").sceneObject;
        var list = panel.AddComponent<Kajiya_ListObject_List>();
        BoardObjects.RowList(body, list);
        // The screen and its list refer to each other: list leads one way and owner the other, and
        // both are needed for calls in either direction.
        screen.list = list;
        list.owner = screen;
        screen.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(body);
        screen.runeInfo = ShopObjects.RunePanel<MenuItemRuneInfo>(body);
        screen.itemInfo = ItemInfo(body);
        var info = UiFactory.Rect("Info", body, PanelPlace, new Vector2(10f, 10f)).AddComponent<Kajiya_ListObject_Info>();
        info.hideObject = UiFactory.Rect("Body", info.sceneObject, Vector2.zero, new Vector2(10f, 10f));
        info.hideObject.SetActive(false);
        var back = UiFactory.Rect("CancelButton", body, new Vector2(400f, -270f), new Vector2(260f, 80f));
        back.AddComponent<Image>();
        back.AddComponent<Button>().onClick.AddListener(screen.OnCancel);
        LanguageLabel.Make("Label", back, Vector2.zero, new Vector2(260f, 80f), "戻る", "Back");
        // The field takes the whole object, not the Button on it, so hiding it removes the plate
        // and label as well.
        screen.cancelButton = back;
        screen.breakDialog = BreakDialog(body, screen);
        screen.breakResult = BreakResult(body);
        // Runs after the panels, the dialog and the break result are assigned, so SetView can
        // reach them.
        screen.SetView(false);
        return screen;
    }

    // the breaking item and the count held, over the panels
    private static Kajiya_ListObject_ItemInfo ItemInfo(SceneObject body)
    {
        // Centred over the panels, whose upper edge is at 20 + 200 = 220; 44 high around 250 it
        // starts at 228 and stays clear of them.
        var o = UiFactory.Rect("BreakItem", body, new Vector2(PanelPlace.x, 250f), new Vector2(420f, 44f));
        var item = o.AddComponent<Kajiya_ListObject_ItemInfo>();
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(420f, 44f));
        item.hideObject = hide;
        item.iconImage = Picture("Icon", hide, new Vector2(-190f, 0f), 36f);
        item.itemNameText = UiFactory.Label("Name", hide, new Vector2(-20f, 0f), new Vector2(280f, 40f), "");
        item.itemNumText = UiFactory.Label("Num", hide, new Vector2(170f, 0f), new Vector2(80f, 40f), "");
        hide.SetActive(false);
        return item;
    }

    /// <summary>
    /// The dialog only shows the question. Both answers go to the screen passed in, which therefore
    /// has to exist before this is called.
    /// </summary>
    private static Kajiya_ListObject_BreakDialog BreakDialog(SceneObject body, Kajiya_ListObject screen)
    {
        var o = UiFactory.Rect("BreakDialog", body, Vector2.zero, new Vector2(640f, 420f));
        var dialog = o.AddComponent<Kajiya_ListObject_BreakDialog>();
        var hide = UiFactory.Rect("Window", o, Vector2.zero, new Vector2(640f, 420f));
        hide.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
        dialog.hideObject = hide;
        LanguageLabel.Make("Question", hide, new Vector2(0f, 170f), new Vector2(600f, 40f), "この装備を分解しますか？", "Break this piece down?");
        dialog.delItem = NameRow(hide, "Piece", new Vector2(0f, 110f), 1);
        dialog.addItem1 = NameRow(hide, "Rune1", new Vector2(0f, 60f), 1);
        dialog.addItem2 = NameRow(hide, "Rune2", new Vector2(0f, 20f), 1);
        // The one row here with three texts: the name, and two narrow cells to its right. Code
        // that fills it can use textObject indexes 0 to 2, but only index 0 on the rows above.
        dialog.useItem = NameRow(hide, "UseItem", new Vector2(0f, -40f), 3);
        var yes = UiFactory.Rect("YesButton", hide, new Vector2(-140f, -150f), new Vector2(220f, 70f));
        yes.AddComponent<Image>();
        yes.AddComponent<Button>().onClick.AddListener(screen.OnBreakDialogYes);
        LanguageLabel.Make("Label", yes, Vector2.zero, new Vector2(220f, 70f), "はい", "Yes");
        var no = UiFactory.Rect("NoButton", hide, new Vector2(140f, -150f), new Vector2(220f, 70f));
        no.AddComponent<Image>();
        no.AddComponent<Button>().onClick.AddListener(screen.OnBreakDialogNo);
        LanguageLabel.Make("Label", no, Vector2.zero, new Vector2(220f, 70f), "いいえ", "No");
        hide.SetActive(false);
        return dialog;
    }

    private static Kajiya_ListObject_BreakResult BreakResult(SceneObject body)
    {
        var o = UiFactory.Rect("BreakResult", body, Vector2.zero, new Vector2(560f, 300f));
        var result = o.AddComponent<Kajiya_ListObject_BreakResult>();
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(560f, 300f));
        result.hideObject = hide;
        // Starts at the height for two runes. The rune rows are children of the window and the
        // caption is not, so resizing through windowRect leaves the caption where it is.
        var window = UiFactory.Rect("Window", hide, Vector2.zero, new Vector2(520f, Kajiya_ListObject_BreakResult.HEIGHT_TWO));
        var plate = window.AddComponent<Image>();
        plate.color = new Color(0.3f, 0.22f, 0.14f, 1f);
        // The plate is only a background; as a touch target it could take the tap that the screen
        // waits for.
        plate.raycastTarget = false;
        result.windowRect = window.rectTransform;
        LanguageLabel.Make("Caption", hide, new Vector2(0f, 110f), new Vector2(520f, 40f), "ルーンを取り出した", "Runes recovered");
        result.addItem1 = NameRow(window, "Rune1", new Vector2(0f, 22f), 1);
        result.addItem2 = NameRow(window, "Rune2", new Vector2(0f, -22f), 1);
        result.screenTapWait = FrameworkObjects.TapMark(hide, new Vector2(230f, -120f));
        hide.SetActive(false);
        return result;
    }

    // a name with its icon, and further text cells to its right
    private static ParamObject NameRow(SceneObject parent, string name, Vector2 position, int texts)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(560f, 40f));
        var cell = o.AddComponent<ParamObject>();
        cell.imageObject = [Picture("Icon", o, new Vector2(-250f, 0f), 32f)];
        // Text 0 is the wide name, from -230 to 110. The others are 80 wide at 100 + i * 80, so
        // text 1 is centred on 180 and text 2 on 260.
        cell.textObject = Enumerable.Range(0, texts)
            .Select(i => (Text?)UiFactory.Label("Text" + i, o, i == 0 ? new Vector2(-60f, 0f) : new Vector2(100f + i * 80f, 0f), i == 0 ? new Vector2(340f, 36f) : new Vector2(80f, 36f), "")).ToArray();
        return cell;
    }

    private static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        image.raycastTarget = false;
        // Starts undrawn, unlike the shop's pictures, so an icon without its sprite does not show.
        // Code that sets the sprite also has to enable the image.
        image.enabled = false;
        return image;
    }
}
