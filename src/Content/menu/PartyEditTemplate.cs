/*
 * Registers the party edit screen under its name and builds its tree when the scene set asks for
 * it. Build lays the card, command and bottom panels under "Active", then ties the drag cards to
 * the shared drag image and to the groups locked during a drag. CharaList and Notice come
 * afterwards on the same canvas, so they lie over those panels. The root stays inactive until the
 * scripts have their parts, and it is switched on as the last step.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's party edit screen "PartyEdit": the three places' drag cards over the screen's backdrop, the command
/// panel (take out, change, row), the bottom bar with Back; over them the joined characters' list with the four
/// character panels, and the notice that the last member stays.
/// </summary>
public static class PartyEditTemplate
{
    public const string TemplateName = "PartyEdit";

    public static SceneSet AddTo(SceneSet set)
    {
        // Build is handed over as a method and not called here. The set is returned so that
        // registrations can be nested, as PartyMenuTemplates does.
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        // Scripts added under an inactive root do not wake yet, so they find their fields filled
        // when the root is switched on at the end.
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("PartyEditCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        var screen = root.AddComponent<MenuPartyEdit>();
        // Two groups with different reach: this one holds the full screen, while activeListCanvas
        // below holds just the cards, commands and bottom bar. The list and the notice stay
        // outside the second, so it can be dimmed or locked beneath them.
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();
        var active = UiFactory.Rect("Active", canvas, Vector2.zero, FrameworkObjects.Reference);
        screen.activeListCanvas = active.AddComponent<CanvasGroup>();

        var cards = TopTemplate.Panel<MenuPartyEdit_CharacterCard>("CardPanel", active, new Vector2(-170f, 20f), new Vector2(900f, 460f), "party_card");
        // The offset (170, -20) cancels the card panel's own (-170, 20), so the backdrop is
        // centred on the screen; moving the panel means changing both. It is made before the cards
        // so that they are drawn over it.
        var backdrop = UiFactory.Rect("Backdrop", cards.hideObject!, new Vector2(170f, -20f), FrameworkObjects.Reference);
        backdrop.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.05f, 1f);
        // The cards stand 300 apart at x = -300, 0 and 300. The index n goes to the card as its
        // place in the party, so it must match the slot in cardInfo.
        for (int n = 0; n < cards.cardInfo.Length; n++)
            cards.cardInfo[n] = CharacterCardObjects.DragCard(cards.hideObject!, n, new Vector2(-300f + 300f * n, 0f));
        // One image serves whichever card is carried. It is made after the cards, so it is drawn
        // over them, and it takes no raycast, so the card beneath the pointer can still be found
        // as the drop target.
        var drag = UiFactory.Rect("DragCardImage", cards.hideObject!, Vector2.zero, new Vector2(200f, 160f)).AddComponent<Image>();
        drag.raycastTarget = false;
        drag.enabled = false;
        cards.DragCardImage = drag;

        var command = TopTemplate.Panel<MenuPartyEdit_CharacterCommand>("CommandPanel", active, new Vector2(470f, 20f), new Vector2(300f, 460f), "party_command");
        command.hideObject!.AddComponent<Image>().color = new Color(0.16f, 0.12f, 0.08f, 1f);
        // The order is fixed as take out, change, row, since an index is the one thing that tells
        // the buttons apart in this list.
        command.buttonList = new[]
        {
            CommandButton("OutButton", command.hideObject, 100f, command.OnPartyOut, "外す", "Take Out"),
            CommandButton("ChangeButton", command.hideObject, 0f, command.OnChange, "入れ替え", "Change"),
            CommandButton("OrderButton", command.hideObject, -100f, command.OnOrder, "隊列", "Row"),
        };

        var bottom = TopTemplate.Panel<MenuPartyEdit_BottomWindow>("BottomPanel", active, new Vector2(0f, -305f), new Vector2(1280f, 110f), "party_bottom");
        CookingObjects.CaptionButton("BackButton", bottom.hideObject!, new Vector2(520f, 0f), bottom.OnCancel, "戻る", "Back");

        // the cards, commands and bottom bar take no tap while a card is carried
        var locks = new CanvasGroup?[] { command.hideObject.GetComponent<CanvasGroup>(), bottom.hideObject!.GetComponent<CanvasGroup>() };
        // This loop runs after the command and bottom panels exist, because it needs their groups.
        // The cards share one image, one lock array and the full card list, in which a card also
        // finds itself.
        foreach (var card in cards.cardInfo)
        {
            card!.dragRectTransform = cards.hideObject!.rectTransform;
            card.dragCardImage = drag;
            card.dragCards = cards.cardInfo;
            card.dragLockGroups = locks;
        }

        // The list comes before the notice, so the notice covers the list as well as the cards.
        CharaList(canvas);
        Notice(canvas);
        root.SetActive(true);
        return root;
    }

    private static Button CommandButton(string name, SceneObject parent, float y, Action onClick, string jp, string en)
    {
        CookingObjects.CaptionButton(name, parent, new Vector2(0f, y), onClick, jp, en);
        // CaptionButton's result is not the button, so the button is looked up by name among the
        // parent's children. The name must be unique there, and a name that is not found fails
        // right here with a null reference.
        return parent.transform.Find(name)!.sceneObject.GetComponent<Button>()!;
    }

    private static void CharaList(SceneObject canvas)
    {
        var view = UiFactory.Rect("CharaList", canvas, Vector2.zero, FrameworkObjects.Reference);
        var controller = view.AddComponent<MenuPartyEditCharaList_Controller>();
        controller.hideObject = view.AddComponent<CanvasGroup>();
        // The opaque image hides the cards and also takes the taps that would otherwise reach
        // them.
        view.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.04f, 1f);
        LanguageLabel.Make("Line", view, new Vector2(-440f, 270f), new Vector2(400f, 40f), "誰を入れますか？", "Who takes this place?");

        var panel = UiFactory.Rect("List", view, new Vector2(-440f, -20f), new Vector2(400f, 480f));
        var list = panel.AddComponent<MenuPartyEditCharaList_List>();
        var prototype = UiFactory.Rect("Row", panel, Vector2.zero, new Vector2(400f, 80f));
        var row = prototype.AddComponent<CharaList_ListItem>();
        row.windowImage = prototype.AddComponent<Image>();
        prototype.AddComponent<Button>().onClick.AddListener(row.OnSelect);
        // the name first: a row's caption is its first text
        row.nameText = UiFactory.Label("Name", prototype, new Vector2(-40f, 0f), new Vector2(200f, 40f), "");
        row.faceImage = CharaObjects.Picture("Face", prototype, new Vector2(-160f, 0f), 64f);
        UiFactory.Label("LvLabel", prototype, new Vector2(70f, 0f), new Vector2(40f, 40f), "Lv");
        row.lvText = UiFactory.Label("Lv", prototype, new Vector2(105f, 0f), new Vector2(50f, 40f), "");
        // "Member" and "Off" lie on the same spot, so a row shows one of them at a time. Their
        // objects are stored and not their texts, because the label is switched as a whole.
        row.membarText = LanguageLabel.Make("Member", prototype, new Vector2(160f, 0f), new Vector2(80f, 40f), "参加中", "In party").sceneObject;
        row.offText = LanguageLabel.Make("Off", prototype, new Vector2(160f, 0f), new Vector2(80f, 40f), "控え", "Waiting").sceneObject;
        // Six rows of 80 make 480, the height of the panel; change the count, the row height and
        // the panel together.
        list.infiniteScroll = ScrollListFactory.Vertical(panel, list, prototype, Vector2.zero, 6);
        controller.charaList = list;

        // The four panels form a grid: card above details at x = -20, and the other two at x =
        // 420, with both rows at y = 170 and -20.
        controller.charaMiniInfo = CharaObjects.MiniInfo(view, "CharaInfo", new Vector2(-20f, 170f));
        controller.charaSpecInfo = CharaObjects.SpecInfo(view, "Spec", new Vector2(-20f, -20f));
        controller.charaRegistInfo = CharaObjects.RegistInfo(view, "Regist", new Vector2(420f, 170f));
        controller.charaEquipInfo = CharaObjects.EquipInfo(view, "Equip", new Vector2(420f, -20f));
        UiFactory.Button("BackButton", view, new Vector2(520f, -310f), controller.OnCancel).text = "Back";
    }

    // the notice over the whole screen, closed by a tap
    private static void Notice(SceneObject canvas)
    {
        // The script sits on the outer object and hides "Body", so it stays active while the
        // notice is closed. The body's image covers the screen and keeps taps from the screen
        // behind.
        var o = UiFactory.Rect("Notice", canvas, Vector2.zero, FrameworkObjects.Reference);
        var body = UiFactory.Rect("Body", o, Vector2.zero, FrameworkObjects.Reference);
        body.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", body, Vector2.zero, new Vector2(720f, 260f));
        window.AddComponent<Image>().color = new Color(0.2f, 0.16f, 0.1f, 1f);
        LanguageLabel.Make("Message", window, new Vector2(0f, 30f), new Vector2(680f, 140f),
            "最後のひとりはパーティから外せません。", "The last member cannot leave the party.");
        var dialog = o.AddComponent<MenuPartyEdit_Dialog>();
        dialog.hideObject = body;
        dialog.screenTapWait = FrameworkObjects.TapMark(window, new Vector2(320f, -100f));
    }
}
