/*
 * Builds the shop's try-on interface: the button that opens it, the panel and the buy-and-equip
 * question. Panel assembles the character panels from CharaObjects and an equipment panel from
 * ShopObjects under one body, stores them in a ShopEquipTrial, and wires the arrows to that
 * component and the two purchase buttons to the buy list's controller. Dialog wires Yes and No to
 * its own component. Everything is returned switched off and without item or member data, which
 * the components receive later.
 */
namespace Tavern.Content;

/// <summary>
/// The buy list's try-on: its button under the equipment panel, the panel with the member's card, values,
/// resistances, the two slot rows and the wearers' faces, and the buy-and-equip question. Each starts hidden.
/// </summary>
public static class TrialObjects
{
    public const string PanelName = "ShopEquipTrial";
    public const string DialogName = "ShopEquipTrialDialog";
    public const string ButtonName = "TrialButton";
    public const int FaceCount = 7;
    public const string FaceMarkIcon = "UI_icon_equip_worn";
    /// <summary>
    /// The index is the slot kind used by the slotIcon changers, in the same order as the captions
    /// of the character's equipment panel.
    /// </summary>
    public static readonly string[] SlotSprites = ["UI_icon_slot_weapon", "UI_icon_slot_shield", "UI_icon_slot_body", "UI_icon_slot_accessory"];

    /// <summary>
    /// Returns the Button, not its object; the object starts inactive, so the caller shows it
    /// through the button's sceneObject.
    /// </summary>
    public static Button TrialButton(SceneObject body, Vector2 position, Action onClick)
    {
        var o = UiFactory.Rect(ButtonName, body, position, new Vector2(260f, 64f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(260f, 64f), "試着", "Try On");
        o.SetActive(false);
        return button;
    }

    /// <summary>
    /// The body parents every part, so switching hideObject hides them together. The buy controller
    /// must already exist, because its handlers are bound to the purchase buttons while the panel
    /// is built.
    /// </summary>
    public static ShopEquipTrial Panel(SceneObject body, ShopBuyList_Controller buy)
    {
        var o = UiFactory.Rect(PanelName, body, new Vector2(0f, -20f), new Vector2(1240f, 560f));
        var hide = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(1240f, 560f));
        hide.AddComponent<Image>().color = new Color(0.22f, 0.18f, 0.12f, 1f);
        var trial = o.AddComponent<ShopEquipTrial>();
        trial.hideObject = hide;
        // The card, values and resistances are each 170 high and stand 180 apart, which leaves a
        // gap of 10. Each also has a body of its own that starts off, so showing the trial's body
        // alone does not reveal them.
        trial.charaInfo = CharaObjects.MiniInfo(hide, "CharaInfo", new Vector2(-400f, 170f));
        trial.specInfo = CharaObjects.SpecInfo(hide, "SpecInfo", new Vector2(-400f, -10f));
        trial.registInfo = CharaObjects.RegistInfo(hide, "RegistInfo", new Vector2(-400f, -190f));
        trial.equipInfo = EquipPanel(hide);
        var sprites = SlotSprites.Select(s => new Sprite(s, 32f, 32f)).ToArray();
        // Two rows, at y = 120 and 60. Entry i belongs with slotIcon entry i, which uses the same
        // y and sits just left of the row: the icon ends at x = -154 and the row begins at -150.
        trial.slotInfo = Enumerable.Range(0, 2).Select(i => (MenuEquipSlotInfo?)SlotRow(hide, "Slot" + i, new Vector2(20f, 120f - i * 60f))).ToArray();
        trial.slotIcon = Enumerable.Range(0, 2).Select(i =>
        {
            var icon = UiFactory.Rect("SlotIcon" + i, hide, new Vector2(-170f, 120f - i * 60f), new Vector2(32f, 32f));
            icon.AddComponent<Image>().raycastTarget = false;
            var changer = icon.AddComponent<SpriteChanger>();
            // Both icons share the full list of four sprites, so either row can stand for any kind
            // of slot.
            changer.spriteList = sprites;
            return (SpriteChanger?)changer;
        }).ToArray();
        trial.equipFace = Enumerable.Range(0, FaceCount).Select(i =>
        {
            // Faces are 56 wide at a step of 64, running from x = -150 to -150 + 6 * 64 = 234. A
            // larger FaceCount extends the line to the right.
            var face = UiFactory.Rect("Face" + (i + 1), hide, new Vector2(-150f + i * 64f, 220f), new Vector2(56f, 56f));
            var cell = face.AddComponent<ParamObject>();
            var worn = CharaObjects.Picture("Worn", face, new Vector2(18f, -18f), 20f);
            worn.sprite = new Sprite(FaceMarkIcon, 20f, 20f);
            // Image 0 is the face, image 1 the worn mark, and text 0 the arrow that points down at
            // the face. All are made active, so the component has to switch off the marks that do
            // not apply.
            cell.imageObject = [CharaObjects.Picture("Face", face, Vector2.zero, 52f), worn];
            cell.textObject = [UiFactory.Label("Select", face, new Vector2(0f, 34f), new Vector2(40f, 16f), "▼")];
            return (ParamObject?)cell;
        }).ToArray();
        // The arrows lie inside the card's left and right edges (-600 and -200), over a body that
        // is itself a button. They are made after the card so that they come later among the
        // siblings and lie on top of it.
        Step(hide, "PrevButton", new Vector2(-560f, 170f), "<", () => trial.OnCharaChange(-1));
        Step(hide, "NextButton", new Vector2(-240f, 170f), ">", () => trial.OnCharaChange(+1));
        Caption(UiFactory.Button("BuyButton", hide, new Vector2(-50f, -230f), buy.OnTrialBuy), "買う", "Buy");
        Caption(UiFactory.Button("BuyEquipButton", hide, new Vector2(250f, -230f), buy.OnTrialBuyAndEquip), "買って装備", "Buy and Equip");
        hide.SetActive(false);
        return trial;
    }

    /// <summary>
    /// Built by hand and not with UiFactory.Button because the arrows need their own size, 60 by
    /// 80.
    /// </summary>
    private static void Step(SceneObject parent, string name, Vector2 position, string caption, Action onClick)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(60f, 80f));
        o.AddComponent<Image>();
        o.AddComponent<Button>().onClick.AddListener(onClick);
        UiFactory.Label("Label", o, Vector2.zero, new Vector2(60f, 80f), caption);
    }

    /// <summary>
    /// Turns the plain caption that UiFactory.Button returns into a two-language one. The English
    /// text is also written at once, so the button is not blank before LanguageLabel applies a
    /// language.
    /// </summary>
    private static void Caption(Text label, string jp, string en)
    {
        var language = label.sceneObject.AddComponent<LanguageLabel>();
        language.text_jp = jp;
        language.text_en = en;
        language.label = label;
        label.text = en;
    }

    /// <summary>
    /// Makes an empty row; the window image ignores touches, so the row is for display only.
    /// </summary>
    private static MenuEquipSlotInfo SlotRow(SceneObject parent, string name, Vector2 position)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(340f, 50f));
        var slot = o.AddComponent<MenuEquipSlotInfo>();
        slot.windowImage = o.AddComponent<Image>();
        slot.windowImage.raycastTarget = false;
        slot.iconImage = CharaObjects.Picture("Icon", o, new Vector2(-140f, 0f), 40f);
        slot.itemNameText = UiFactory.Label("Name", o, new Vector2(30f, 0f), new Vector2(260f, 44f), "");
        return slot;
    }

    // the tried piece's panel, the shop's own with its values page
    private static MenuItemEquipInfo EquipPanel(SceneObject parent)
    {
        var panel = ShopObjects.Panel<MenuItemEquipInfo>(parent, "EquipInfo");
        // ShopObjects.Panel is given no position, so the panel is moved to the right half
        // afterwards.
        panel.sceneObject.rectTransform!.anchoredPosition = new Vector2(400f, 40f);
        panel.specObject = UiFactory.Rect("Stats", panel.hideObject!, Vector2.zero, new Vector2(420f, 300f));
        // Ten cells in two columns and five rows, at y = 120 down to 0. The integer division pairs
        // them: index 7 gives row 3, so x = 100 and y = 120 - 90 = 30.
        panel.specParam = Enumerable.Range(0, 10)
            .Select(i => (ParamObject?)ShopObjects.Cells(panel.specObject, "Param" + (i + 1), new Vector2(i % 2 == 0 ? -100f : 100f, 120f - i / 2 * 30f), 2)).ToArray();
        return panel;
    }

    /// <summary>The question before buying one and putting it on: the piece, the price, the gold after, Yes and No.</summary>
    public static ShopEquipTrialDialog Dialog(SceneObject canvas)
    {
        var o = UiFactory.Rect(DialogName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, FrameworkObjects.Reference);
        // Half-transparent black over the whole reference area dims the shop behind the window.
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(760f, 440f));
        window.AddComponent<Image>();
        var d = o.AddComponent<ShopEquipTrialDialog>();
        d.hideObject = panel;
        d.messageText = LanguageLabel.Make("Message", window, new Vector2(0f, 150f), new Vector2(700f, 60f),
            "購入して装備しますか？", "Buy this and equip it?");
        // The piece, the price and the remaining gold are grouped under one object, so they can be
        // switched together while the message and the buttons stay. Their positions are relative
        // to it: the item's y of 60 is 80 in the window.
        var buyObject = UiFactory.Rect("Buy", window, new Vector2(0f, 20f), new Vector2(700f, 180f));
        d.buyObject = buyObject;
        var item = UiFactory.Rect("Item", buyObject, new Vector2(0f, 60f), new Vector2(600f, 50f));
        d.itemObject = item.AddComponent<ParamObject>();
        d.itemObject.textObject = [UiFactory.Label("Name", item, new Vector2(40f, 0f), new Vector2(480f, 50f), "")];
        d.itemObject.imageObject = [CharaObjects.Picture("Icon", item, new Vector2(-260f, 0f), 44f)];
        LanguageLabel.Make("PriceLabel", buyObject, new Vector2(-150f, 0f), new Vector2(200f, 44f), "価格", "Price");
        d.priceText = UiFactory.Label("Price", buyObject, new Vector2(100f, 0f), new Vector2(240f, 44f), "");
        LanguageLabel.Make("MonyLabel", buyObject, new Vector2(-150f, -50f), new Vector2(200f, 44f), "残り", "After");
        d.monyText = UiFactory.Label("Mony", buyObject, new Vector2(100f, -50f), new Vector2(240f, 44f), "");
        UiFactory.Button("YesButton", window, new Vector2(-170f, -150f), d.OnYes).text = "Yes";
        // UiFactory.Button returns the caption, so the Button is looked up by name among the
        // window's children. This name must match the one given on creation; otherwise Find
        // returns null and the call after it throws.
        d.yesButton = window.transform.Find("YesButton")!.GetComponent<Button>();
        UiFactory.Button("NoButton", window, new Vector2(170f, -150f), d.OnNo).text = "No";
        panel.SetActive(false);
        return d;
    }
}
