/*
 * Registers a template that builds the menu's top screen. Build puts MenuTop on the root and makes
 * three panels through Panel, which gives each its component, a body to hide and an animator; the
 * buttons call the handlers of the panel they belong to. MenuTop itself gets only the canvas
 * group, the shop button and the badge. Panels made later are drawn above earlier ones, so the
 * cards with their backdrop come first and the shop notice last. The root stays off until the
 * wiring is done.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's top screen "Top": the three party cards, the selected member's commands with the encounter line, the
/// bottom bar with the ways to the other screens and Back, the trophy badge and the jewel shop's notice.
/// </summary>
public static class TopTemplate
{
    public const string TemplateName = "Top";

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        root.SetActive(false);
        // just above the bare menu's plate; the panels alone hide it, so the group stays opaque
        var canvas = FrameworkObjects.MakeCanvas("TopCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        var top = root.AddComponent<MenuTop>();
        top.hideCanvas = canvas.AddComponent<CanvasGroup>();

        var cards = Panel<MenuTop_CharacterCard>("CardPanel", canvas, new Vector2(-170f, 20f), new Vector2(900f, 460f), "top_card");
        // the backdrop over the whole screen goes with the cards, so a screen left for another leaves nothing over it
        var backdrop = UiFactory.Rect("Backdrop", cards.hideObject!, new Vector2(170f, -20f), FrameworkObjects.Reference);
        // The backdrop's offset (170, -20) cancels the card panel's own (-170, 20), so it is
        // centred on the screen; if the panel moves, the offset must follow. It is made before the
        // cards so that it lies behind them.
        backdrop.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.05f, 1f);
        // The cards are 300 apart: -300, 0 and 300 for n = 0, 1 and 2.
        for (int n = 0; n < cards.cardInfo.Length; n++)
            cards.cardInfo[n] = CharacterCardObjects.TopCard(cards.hideObject!, n, new Vector2(-300f + 300f * n, 0f));

        var command = Panel<MenuTop_CharacterCommand>("CommandPanel", canvas, new Vector2(470f, 20f), new Vector2(300f, 460f), "top_command");
        command.hideObject!.AddComponent<Image>().color = new Color(0.16f, 0.12f, 0.08f, 1f);
        var buttons = UiFactory.Rect("Commands", command.hideObject, new Vector2(0f, 80f), new Vector2(300f, 300f));
        // The group holds the three buttons alone. The encounter text hangs on the panel's body
        // beside it, so dimming or locking the commands does not touch the text.
        command.canvasGroup = buttons.AddComponent<CanvasGroup>();
        Button("EquipButton", buttons, new Vector2(0f, 100f), command.OnEquip, "装備", "Equip");
        Button("SkillButton", buttons, Vector2.zero, command.OnSkill, "スキル", "Skills");
        Button("FoodEatButton", buttons, new Vector2(0f, -100f), command.OnFoodEat, "食べる", "Eat");
        command.encountText = UiFactory.Label("Encount", command.hideObject, new Vector2(0f, -160f), new Vector2(280f, 80f), "");

        var bottom = Panel<MenuTop_BottomWindow>("BottomPanel", canvas, new Vector2(0f, -305f), new Vector2(1280f, 110f), "top_bottom");
        var bar = bottom.hideObject!;
        // The seven buttons stand 180 apart and are 170 wide, which leaves gaps of 10; the outer
        // ones reach 625 of the bar's half width of 640, so an eighth needs a new spacing.
        Button("ItemButton", bar, new Vector2(-540f, 0f), bottom.OnItem, "アイテム", "Items");
        Button("OrderButton", bar, new Vector2(-360f, 0f), bottom.OnOrder, "編成", "Party");
        Button("SaveLoadButton", bar, new Vector2(-180f, 0f), bottom.OnSaveLoad, "セーブ", "Save");
        var book = Button("BookButton", bar, Vector2.zero, bottom.OnBook, "図鑑", "Book");
        top.shopButton = Button("ShopButton", bar, new Vector2(180f, 0f), bottom.OnShop, "ジュエル", "Jewels");
        Button("SystemButton", bar, new Vector2(360f, 0f), bottom.OnSystem, "システム", "System");
        Button("BackButton", bar, new Vector2(540f, 0f), bottom.OnCancel, "戻る", "Back");
        // The badge is a child of the book button and moves with it; (70, 30) is near the upper
        // right corner, which is at (85, 40).
        top.badgeObject = MenuWidgetObjects.Badge(book.sceneObject, new Vector2(70f, 30f));

        ShopDialog(canvas);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// The component and its animator go on the outer object and the content below Body, so hiding
    /// the body leaves both running. Callers fill the panel through hideObject. The canvas must lie
    /// under an inactive root, as here, because the component is added before its fields are set.
    /// </summary>
    public static T Panel<T>(string name, SceneObject canvas, Vector2 position, Vector2 size, string animation) where T : UIBaseSingleton<T>, new()
    {
        var o = UiFactory.Rect(name, canvas, position, size);
        var body = UiFactory.Rect("Body", o, Vector2.zero, size);
        body.AddComponent<CanvasGroup>();
        var panel = o.AddComponent<T>();
        panel.hideObject = body;
        panel.animatorObject = FrameworkObjects.AddPanelAnimator(o, animation);
        return panel;
    }

    private static Button Button(string name, SceneObject parent, Vector2 position, Action onClick, string jp, string en)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(170f, 80f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        LanguageLabel.Make("Label", o, Vector2.zero, new Vector2(170f, 80f), jp, en);
        return button;
    }

    // the notice before the jewel shop: over the whole screen, closed by a tap
    private static void ShopDialog(SceneObject canvas)
    {
        // Made after the panels, so it lies above them; the body's image spans the screen and
        // keeps taps from the buttons beneath.
        var o = UiFactory.Rect("ShopDialog", canvas, Vector2.zero, FrameworkObjects.Reference);
        var body = UiFactory.Rect("Body", o, Vector2.zero, FrameworkObjects.Reference);
        body.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", body, Vector2.zero, new Vector2(720f, 260f));
        window.AddComponent<Image>().color = new Color(0.2f, 0.16f, 0.1f, 1f);
        LanguageLabel.Make("Message", window, new Vector2(0f, 30f), new Vector2(680f, 140f),
            "ジュエルで買った品は、これから選ぶスロットに毎回セーブされます。",
            "What you buy with jewels is saved each time to the slot you pick next.");
        var dialog = o.AddComponent<MenuTop_ShopDialog>();
        dialog.hideObject = body;
        // The window's half size is 360 by 130, so the mark sits 40 from its right edge and 30
        // from its lower one.
        dialog.screenTapWait = FrameworkObjects.TapMark(window, new Vector2(320f, -100f));
    }
}
