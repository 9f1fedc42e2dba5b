/*
 * Registers the skill screen and builds it as two layers: the list view and, over it, the panel
 * for choosing whom a skill is used on. Build makes the list's controller first and hands it the
 * parts that SpecInfo, EpInfo, SortInfo and List return. Arrow, sort and back buttons call that
 * controller, and the target panel's Back reaches the same OnCancel. The root is inactive during
 * the work and is switched on last, so the scripts wake with their fields set.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's skill screen "Skill": the list view (the member's card and arrows, the skill list, a skill's details and
/// needs, the sort button and the sort's panel, Back) and over it the target panel (the skill's row, the three places'
/// cards, Back).
/// </summary>
public static class SkillTemplate
{
    public const string TemplateName = "Skill";
    /// <summary>
    /// Sets both the height of the list panel and the number of rows given to the scroll, so the
    /// two cannot drift apart.
    /// </summary>
    private const int VisibleRows = 5;

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var canvas = FrameworkObjects.MakeCanvas("SkillCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        canvas.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.04f, 1f);
        // The scripts below are added under an inactive root, so they wait with waking until the
        // tree is complete.
        root.SetActive(false);
        var screen = root.AddComponent<MenuSkill>();
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();

        var view = UiFactory.Rect("ListView", canvas, Vector2.zero, FrameworkObjects.Reference);
        var controller = view.AddComponent<MenuSkillList_Controller>();
        controller.hideObject = view.AddComponent<CanvasGroup>();
        controller.charaInfo = Card(view, "CharaInfo", new Vector2(-380f, 170f));
        // The arrows stand 235 to either side of the card's centre at x = -380. Entry 0 steps back
        // and entry 1 forward, in line with the -1 and 1 they pass.
        controller.lrButton = new SceneObject?[]
        {
            Arrow(view, "PrevButton", new Vector2(-615f, 170f), "<", () => controller.OnCharaChange(-1)),
            Arrow(view, "NextButton", new Vector2(-145f, 170f), ">", () => controller.OnCharaChange(1)),
        };
        controller.specInfo = SpecInfo(view);
        controller.epInfo = EpInfo(view);
        controller.sortInfo = SortInfo(view, controller);
        CookingObjects.CaptionButton("SortButton", view, new Vector2(-380f, -300f), controller.OnSortStart, "並べ替え", "Sort");
        // The caption button is looked up by name because the object itself is needed, so that the
        // button can be shown or hidden.
        controller.sortButton = view.transform.Find("SortButton")!.sceneObject;
        controller.skillList = List(view);
        UiFactory.Button("BackButton", view, new Vector2(520f, -310f), controller.OnCancel).text = "Back";

        var target = UiFactory.Rect("Target", canvas, Vector2.zero, FrameworkObjects.Reference);
        var select = target.AddComponent<MenuSkillCharaSelect>();
        // The script stays on "Target", which remains active, and the panel beneath it is what
        // opens and closes. The panel's image covers the screen, so the list gets no taps while a
        // target is chosen.
        var panel = UiFactory.Rect("Panel", target, Vector2.zero, FrameworkObjects.Reference);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        select.hideObject = panel;
        select.itemInfo = MenuWidgetObjects.ListRow(panel, "Skill", new Vector2(0f, 200f));
        LanguageLabel.Make("Line", panel, new Vector2(0f, 120f), new Vector2(900f, 40f), "誰に使いますか？", "Use it on whom?");
        // Three cards stand at x = -420, 0 and 420. The index p is the place in the party, so the
        // order of charaMiniInfo must stay as built.
        for (int p = 0; p < select.charaMiniInfo.Length; p++)
            select.charaMiniInfo[p] = Card(panel, "Chara" + (p + 1), new Vector2(-420f + 420f * p, -40f));
        UiFactory.Button("BackButton", panel, new Vector2(520f, -310f), () =>
        {
            // Back here ends in the list controller's OnCancel, just like Back in the list view,
            // so a change to that method affects both. The tap is dropped if the controller is not
            // active.
            if (MenuSkillList_Controller.IsActive(false)) MenuSkillList_Controller.I!.OnCancel();
        }).text = "Back";
        panel.SetActive(false);
        root.SetActive(true);
        return root;
    }

    // a member's card with the sparkle a heal starts on it
    private static CharaMiniInfo Card(SceneObject parent, string name, Vector2 position)
    {
        var card = CharaObjects.MiniInfo(parent, name, position);
        var effect = CharaObjects.Picture("HealEffect", card.sceneObject, Vector2.zero, 160f);
        effect.sprite = new Sprite("effect_heal", 160f, 160f);
        // The sparkle waits switched off; activating its object is what shows it on the card.
        effect.sceneObject.SetActive(false);
        card.healEffect = effect.sceneObject;
        return card;
    }

    private static SceneObject Arrow(SceneObject parent, string name, Vector2 position, string caption, Action onClick)
    {
        UiFactory.Button(name, parent, position, onClick).text = caption;
        var o = parent.transform.Find(name)!.sceneObject;
        // The button is found again by name because the factory returns its caption; the tall,
        // narrow size lets it fit beside the card.
        o.rectTransform!.sizeDelta = new Vector2(50f, 100f);
        return o;
    }

    private static MenuSkillSpecInfo SpecInfo(SceneObject view)
    {
        var o = UiFactory.Rect("SpecInfo", view, new Vector2(-380f, -10f), new Vector2(440f, 170f));
        // The script's object and the visible body are separate, so hiding the details does not
        // switch off the script.
        var body = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(440f, 170f));
        body.AddComponent<Image>().color = new Color(0.16f, 0.12f, 0.08f, 1f);
        var info = o.AddComponent<MenuSkillSpecInfo>();
        info.hideObject = body;
        LanguageLabel.Make("TypeLabel", body, new Vector2(-170f, 60f), new Vector2(80f, 34f), "種類", "Type");
        info.specType = UiFactory.Label("Type", body, new Vector2(-70f, 60f), new Vector2(120f, 34f), "");
        LanguageLabel.Make("RangeLabel", body, new Vector2(40f, 60f), new Vector2(80f, 34f), "範囲", "Range");
        info.specRange = UiFactory.Label("Range", body, new Vector2(150f, 60f), new Vector2(120f, 34f), "");
        var power = UiFactory.Rect("Power", body, new Vector2(0f, 20f), new Vector2(420f, 34f));
        LanguageLabel.Make("PowerLabel", power, new Vector2(-170f, 0f), new Vector2(80f, 34f), "威力", "Power");
        // The "Power" label and its value sit under one object with the ParamObject, so the full
        // line can be hidden for a skill without a power. The value is text 0.
        info.specParam = power.AddComponent<ParamObject>();
        info.specParam.textObject = new Text?[] { UiFactory.Label("Value", power, new Vector2(0f, 0f), new Vector2(200f, 34f), "") };
        info.infoText = UiFactory.Label("Info", body, new Vector2(0f, -45f), new Vector2(420f, 70f), "");
        return info;
    }

    /// <summary>
    /// The order has to match the order of epParam, because the captions are taken by the same
    /// index. EP_NUM may not exceed these five entries, or EpInfo would read past the end.
    /// </summary>
    private static readonly (string jp, string en)[] EpNames =
        [("力", "STR"), ("技", "TEC"), ("心", "SPI"), ("速", "AGI"), ("知", "INT")];

    private static MenuSkillEPInfo EpInfo(SceneObject view)
    {
        var o = UiFactory.Rect("EPInfo", view, new Vector2(-380f, -170f), new Vector2(440f, 120f));
        var body = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(440f, 120f));
        var info = o.AddComponent<MenuSkillEPInfo>();
        info.hideObject = body;
        LanguageLabel.Make("NeedLabel", body, new Vector2(-190f, 10f), new Vector2(60f, 30f), "必要", "Need");
        LanguageLabel.Make("HaveLabel", body, new Vector2(-190f, -30f), new Vector2(60f, 30f), "現在", "Have");
        for (int k = 0; k < MenuSkillEPInfo.EP_NUM; k++)
        {
            // The columns stand at x = -110, -40, 30, 100 and 170. The last ends at 202, inside
            // the body's edge at 220, so there is no room for a sixth.
            var cell = UiFactory.Rect("EP" + (k + 1), body, new Vector2(-110f + 70f * k, 0f), new Vector2(64f, 110f));
            LanguageLabel.Make("Caption", cell, new Vector2(0f, 40f), new Vector2(64f, 30f), EpNames[k].jp, EpNames[k].en);
            var param = cell.AddComponent<ParamObject>();
            // Text 0 is the need and text 1 what the member has. Their heights, 10 and -30, line
            // up with the two labels at the left.
            param.textObject = new Text?[]
            {
                UiFactory.Label("Need", cell, new Vector2(0f, 10f), new Vector2(64f, 30f), ""),
                UiFactory.Label("Have", cell, new Vector2(0f, -30f), new Vector2(64f, 30f), ""),
            };
            info.epParam[k] = param;
        }
        return info;
    }

    private static MenuSkillSortInfo SortInfo(SceneObject view, MenuSkillList_Controller controller)
    {
        // Position and size are those of "EPInfo", so this panel takes its place during sorting;
        // the two are not meant to be visible together.
        var o = UiFactory.Rect("SortInfo", view, new Vector2(-380f, -170f), new Vector2(440f, 120f));
        var body = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(440f, 120f));
        var info = o.AddComponent<MenuSkillSortInfo>();
        info.hideObject = body;
        // "Pick" and "Move" fill the same area as the two steps of sorting: first a skill is
        // chosen, then it is moved up or down.
        var pick = UiFactory.Rect("Pick", body, Vector2.zero, new Vector2(440f, 120f));
        LanguageLabel.Make("Line", pick, Vector2.zero, new Vector2(440f, 60f), "動かすスキルを選んでください", "Choose a skill to move");
        info.initObject = pick;
        var move = UiFactory.Rect("Move", body, Vector2.zero, new Vector2(440f, 120f));
        CookingObjects.CaptionButton("UpButton", move, new Vector2(-110f, 0f), controller.OnSortUp, "上へ", "Up");
        CookingObjects.CaptionButton("DownButton", move, new Vector2(110f, 0f), controller.OnSortDown, "下へ", "Down");
        // At 200 wide and centred on -110 and 110 the buttons leave a gap of 20 and stay inside
        // the 440-wide body.
        foreach (var name in new[] { "UpButton", "DownButton" })
            move.transform.Find(name)!.sceneObject.rectTransform!.sizeDelta = new Vector2(200f, 80f);
        // Sorting begins with the prompt, so the move buttons start hidden.
        move.SetActive(false);
        info.moveObject = move;
        return info;
    }

    private static MenuSkillList_List List(SceneObject view)
    {
        var panel = UiFactory.Rect("SkillList", view, new Vector2(260f, 10f), new Vector2(620f, MMenuSkill.ROW_HEIGHT * VisibleRows));
        var list = panel.AddComponent<MenuSkillList_List>();
        var prototype = MenuWidgetObjects.ListRow(panel, "Row", Vector2.zero);
        // ListRow makes rows 72 high; this sets the height that the panel's size is reckoned with,
        // so that exactly VisibleRows rows fit.
        prototype.sceneObject.rectTransform!.sizeDelta = new Vector2(600f, MMenuSkill.ROW_HEIGHT);
        list.infiniteScroll = ScrollListFactory.Vertical(panel, list, prototype.sceneObject, Vector2.zero, VisibleRows);
        // hideObject is not assigned in this method, so it has to be set by the time the scroll
        // has been made; reading it before that call could find nothing.
        var scroll = list.hideObject!.GetComponent<ScrollRect>();
        list.scrollRect = scroll;
        list.panelTopRect = list.hideObject.rectTransform;
        // rows made for the visible panel and one more, so a scrolled list is never short of a row
        list.infiniteScroll.viewItemCount = VisibleRows + 1;
        return list;
    }
}
