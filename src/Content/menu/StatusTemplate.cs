/*
 * Registers a template that builds the status screen of one party member. AddTo stores Build under
 * TemplateName, and Build makes the whole object tree. MenuStatus sits on the root and what is
 * seen hangs below one canvas; Build hands it the parts as fields and ties the buttons to its
 * handlers. The root is switched off before MenuStatus is added and on again only when the fields
 * are set, so the screen does not start half wired.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's status screen "Status": page 1 (the member's card, values, resistances and slots, the bust-up that a tap
/// changes, the detail, equipment, skill and eat buttons), page 2 (the character text), the member arrows and Back.
/// </summary>
public static class StatusTemplate
{
    public const string TemplateName = "Status";

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var canvas = FrameworkObjects.MakeCanvas("StatusCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        canvas.AddComponent<Image>().color = new Color(0.08f, 0.06f, 0.04f, 1f);
        root.SetActive(false);
        var screen = root.AddComponent<MenuStatus>();
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();

        var page1 = UiFactory.Rect("Page1", canvas, Vector2.zero, FrameworkObjects.Reference);
        screen.charaInfo = CharaObjects.MiniInfo(page1, "CharaInfo", new Vector2(-400f, 160f));
        screen.specInfo = CharaObjects.SpecInfo(page1, "Spec", new Vector2(-400f, -20f));
        screen.registInfo = CharaObjects.RegistInfo(page1, "Regist", new Vector2(20f, 160f));
        screen.equipInfo = CharaObjects.EquipInfo(page1, "Equip", new Vector2(20f, -20f));
        CookingObjects.CaptionButton("DetailButton", page1, new Vector2(-480f, -200f), screen.OnDetail, "詳細", "Profile");
        CookingObjects.CaptionButton("EquipButton", page1, new Vector2(-240f, -200f), screen.OnEquip, "装備", "Equipment");
        CookingObjects.CaptionButton("SkillButton", page1, new Vector2(0f, -200f), screen.OnSkill, "スキル", "Skills");
        CookingObjects.CaptionButton("EatButton", page1, new Vector2(240f, -200f), screen.OnEatFood, "食べる", "Eat");
        screen.page1Object = page1;

        // the bust-up stands on the right; the button over it changes the face
        var bustup = UiFactory.Rect("BustUp", canvas, new Vector2(450f, 20f), new Vector2(320f, 480f));
        // Left empty here; its 320 by 480 matches the root size of the bust-up templates. It is
        // made before the face button, so the button lies above whatever is put into it.
        screen.bustUpBaseObject = UiFactory.Rect("Base", bustup, Vector2.zero, new Vector2(320f, 480f));
        CookingObjects.CaptionButton("FaceButton", bustup, new Vector2(0f, -200f), screen.OnFace, "表情", "Face");

        var page2 = UiFactory.Rect("Page2", canvas, new Vector2(-150f, 20f), new Vector2(820f, 480f));
        page2.AddComponent<Image>().color = new Color(0.16f, 0.12f, 0.08f, 1f);
        var list = page2.AddComponent<MenuStatusList_List>();
        var prototype = UiFactory.Rect("Row", page2, Vector2.zero, new Vector2(780f, 96f));
        var row = prototype.AddComponent<CharaDetailList_ListItem>();
        row.itemRect = prototype.rectTransform;
        row.messageText = UiFactory.Label("Message", prototype, Vector2.zero, new Vector2(760f, 96f), "");
        list.infiniteScroll = ScrollListFactory.Vertical(page2, list, prototype, Vector2.zero, 1);
        screen.charaDetailList = list;
        // Page 1 stays on, so the screen opens there. Page 2 spans x -560 to 260 and ends short of
        // the bust-up, which begins at 290.
        page2.SetActive(false);
        screen.page2Object = page2;

        UiFactory.Button("PrevButton", canvas, new Vector2(-600f, 20f), () => screen.OnCharaChange(-1)).text = "<";
        UiFactory.Button("NextButton", canvas, new Vector2(250f, 20f), () => screen.OnCharaChange(1)).text = ">";
        // UiFactory.Button gives back the label, so the arrows' own objects are looked up by name
        // to be resized; a name changed above but not here makes the lookup fail.
        foreach (var arrow in new[] { "PrevButton", "NextButton" })
            canvas.transform.Find(arrow)!.sceneObject.rectTransform!.sizeDelta = new Vector2(70f, 100f);
        UiFactory.Button("BackButton", canvas, new Vector2(520f, -310f), screen.OnCancel).text = "Back";
        root.SetActive(true);
        return root;
    }
}
