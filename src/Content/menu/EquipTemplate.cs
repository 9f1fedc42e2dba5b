/*
 * Registers and builds the equipment screen as a single tree in which the slot view and the item
 * list share one canvas. Build creates the root inactive, attaches the screen component, fills its
 * fields with the panels and slot rows, then adds the list layer with its own controller. Slot
 * taps, removals, member steps and both Back buttons call methods of the screen component, so
 * control runs through it. The root is activated only at the end, once the references are in
 * place.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's equipment screen "Equip": the member's card, values and resistances, the four slot rows with their
/// remove buttons, the detail panel, the member steps and Back; the list of what may go in a slot over the slots.
/// </summary>
public static class EquipTemplate
{
    public const string TemplateName = "Equip";

    /// <summary>
    /// Indexed by slot number in Build, so it needs at least SLOT_NUM entries, in the slots' order.
    /// </summary>
    private static readonly (string jp, string en)[] SlotNames =
        [("武器", "Weapon"), ("盾", "Shield"), ("体", "Body"), ("装飾", "Accessory")];

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // Kept inactive during construction so that the components added below do not wake while
        // their fields are still empty.
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("EquipCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        var (panel, _) = TavernObjects.Screen("EquipScreen", canvas);
        var screen = root.AddComponent<MenuEquip>();
        screen.hideCanvas = panel.GetComponent<CanvasGroup>();
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        screen.charaInfo = CharaObjects.MiniInfo(body, "Chara", new Vector2(-420f, 230f));
        screen.specInfo = CharaObjects.SpecInfo(body, "Spec", new Vector2(-420f, -40f));
        screen.registInfo = CharaObjects.RegistInfo(body, "Regist", new Vector2(-420f, -250f));
        screen.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(body);

        var slots = UiFactory.Rect("Slots", body, new Vector2(0f, 60f), new Vector2(420f, 320f));
        screen.slotList = slots;
        for (int i = 0; i < MMenuEquip.SLOT_NUM; i++)
        {
            // A for loop has one variable shared by its passes, so the handlers below capture this
            // copy. If they captured i, a later tap would pass SLOT_NUM instead of the row's own
            // number.
            int slot = i;
            // Rows go down in steps of 80: slot 0 at y 120, slot 1 at 40, slot 2 at -40, slot 3 at
            // -120.
            var row = UiFactory.Rect("Slot" + (i + 1), slots, new Vector2(0f, 120f - 80f * i), new Vector2(420f, 64f));
            var info = row.AddComponent<MenuEquipSlotInfo>();
            info.windowImage = row.AddComponent<Image>();
            row.AddComponent<Button>().onClick.AddListener(() => screen.OnSelect(slot));
            // The caption lies on the row's button, so it ignores the pointer and lets the tap
            // through to OnSelect.
            LanguageLabel.Make("Caption", row, new Vector2(-160f, 0f), new Vector2(90f, 40f), SlotNames[i].jp, SlotNames[i].en).raycastTarget = false;
            info.iconImage = CharaObjects.Picture("Icon", row, new Vector2(-95f, 0f), 40f);
            info.itemNameText = UiFactory.Label("Name", row, new Vector2(20f, 0f), new Vector2(180f, 44f), "");
            info.itemNameText.raycastTarget = false;
            var remove = CookingObjects.CaptionButton("RemoveButton" + (i + 1), row, new Vector2(170f, 0f), () => screen.OnRemove(slot), "外す", "Remove");
            // CaptionButton hands back a component on a child of the button, so the button object
            // itself is its parent. That parent is what gets resized and stored, so hiding
            // buttonObject hides the whole button and not just its caption.
            var removeObject = remove.sceneObject.transform.parent!.sceneObject;
            removeObject.rectTransform!.sizeDelta = new Vector2(90f, 44f);
            info.buttonObject = removeObject;
            screen.slotInfo[i] = info;
        }
        // The argument is a step relative to the current member: -1 goes back, 1 goes forward.
        CookingObjects.CaptionButton("PrevMemberButton", body, new Vector2(-120f, -310f), () => screen.OnCharaChange(-1), "前の人", "Previous");
        CookingObjects.CaptionButton("NextMemberButton", body, new Vector2(150f, -310f), () => screen.OnCharaChange(1), "次の人", "Next");
        CookingObjects.CaptionButton("BackButton", body, new Vector2(540f, -310f), screen.OnCancel, "戻る", "Back");

        var (listPanel, listGroup) = TavernObjects.Screen("EquipList", canvas);
        // Full transparency keeps the slot view visible behind the list.
        listPanel.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        var list = listPanel.AddComponent<MenuEquipList_Controller>();
        list.hideObject = listGroup;
        var listBody = UiFactory.Rect("Body", listPanel, Vector2.zero, FrameworkObjects.Reference);
        list.bodyObject = listBody;
        var rows = listPanel.AddComponent<MenuEquipList_List>();
        var prototype = MenuWidgetObjects.ListRow(listBody, "Row", Vector2.zero);
        rows.infiniteScroll = TavernObjects.ScrollList(listBody, rows, prototype.sceneObject, new Vector2(0f, 40f), 5);
        rows.listNoneSetting = ShopObjects.NoneNote(listBody);
        list.list = rows;
        // Goes to the same OnCancel as the slot view's Back, so the screen has to tell from its
        // own state which layer to leave.
        CookingObjects.CaptionButton("BackButton", listBody, new Vector2(540f, -310f), screen.OnCancel, "戻る", "Back");
        list.SetView(false);
        screen.SetActive(false);
        root.SetActive(true);
        return root;
    }
}
