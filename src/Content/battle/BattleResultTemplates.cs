namespace Tavern.Content;

/// <summary>
/// The result screen's panels in the battle scene, under the screen's shaking layer: the result title, the drop
/// window with its row template (kind, icon, name, "New!", count), the EP window with one line per EP kind, and
/// the panel of a newly learned skill (face, icon, name). All start hidden. Rectangles are in the 1280 by 720
/// reference screen.
/// </summary>
public static class BattleResultTemplates
{
    public const string TitleName = "ResultTitle";
    public const string DropName = "DropItemInfo";
    public const string EpName = "EPInfo";
    public const string SkillName = "SkillGet";
    public const string RowName = "DropRow";
    public const float WindowWidth = 560f;
    public const float EpWindowWidth = 400f;

    /// <summary>Puts the panels under <paramref name="parent"/> and gives the manager its result title.</summary>
    public static void AddTo(BattleManager manager, SceneObject parent)
    {
        manager.resultTitleManager = Title(parent);
        Drops(parent);
        Ep(parent);
        Skill(parent);
    }

    private static string Text(SystemStringLabel label) => GlobalText.GetText(label);

    // a sliding panel that draws and takes taps only while it is shown
    private static UIBase Title(SceneObject parent)
    {
        var o = UiFactory.Rect(TitleName, parent, new Vector2(0f, 300f), new Vector2(600f, 70f));
        o.AddComponent<Image>().raycastTarget = false;
        var panel = o.AddComponent<UIBase>();
        panel.animatorObject = FrameworkObjects.AddPanelAnimator(o, TitleName);
        BattleSceneBuilder.HiddenUntilShown(panel);
        UiFactory.Label("Caption", o, Vector2.zero, new Vector2(580f, 60f), Text(SystemStringLabel.BATTLE_RESULT));
        return panel;
    }

    // the component on the outer object, the shown part under it with the animation
    private static (T panel, SceneObject body) Singleton<T>(string name, SceneObject parent, Vector2 position, Vector2 size)
        where T : UIBaseSingleton<T>, new()
    {
        var o = UiFactory.Rect(name, parent, position, size);
        var body = UiFactory.Rect("Window", o, Vector2.zero, size);
        body.AddComponent<Image>().raycastTarget = false;
        body.AddComponent<CanvasGroup>();
        var panel = o.AddComponent<T>();
        panel.hideObject = body;
        panel.animatorObject = FrameworkObjects.AddPanelAnimator(body, name);
        // hidden until shown, however soon the component wakes
        body.SetActive(false);
        return (panel, body);
    }

    private static void Drops(SceneObject parent)
    {
        var (panel, window) = Singleton<BattleDropItemInfoManager>(DropName, parent, new Vector2(-300f, 120f), new Vector2(WindowWidth, 58f));
        panel.windowRect = window.rectTransform;
        UiFactory.Label("Caption", window, new Vector2(0f, 0f), new Vector2(WindowWidth - 20f, 40f), Text(SystemStringLabel.BATTLE_RESULT_ITEM));
        var rows = UiFactory.Rect("Rows", window, new Vector2(0f, -42f), new Vector2(WindowWidth, 42f));
        var row = UiFactory.Rect(RowName, rows, Vector2.zero, new Vector2(WindowWidth - 20f, 40f));
        var c = row.AddComponent<BattleDropItemInfoController>();
        c.typeText = UiFactory.Label("Type", row, new Vector2(-200f, 0f), new Vector2(130f, 36f), "");
        var icon = UiFactory.Rect("Icon", row, new Vector2(-115f, 0f), new Vector2(36f, 36f)).AddComponent<Image>();
        icon.raycastTarget = false;
        c.iconImage = icon;
        c.itemNameText = UiFactory.Label("Name", row, new Vector2(20f, 0f), new Vector2(220f, 36f), "");
        c.newIcon = UiFactory.Label("New", row, new Vector2(160f, 0f), new Vector2(70f, 36f), "New!").sceneObject;
        c.numText = UiFactory.Label("Num", row, new Vector2(230f, 0f), new Vector2(70f, 36f), "");
        row.SetActive(false);
        panel.dropItemPrefab = c;
    }

    private static void Ep(SceneObject parent)
    {
        var (panel, window) = Singleton<BattleEPInfoManager>(EpName, parent, new Vector2(320f, 120f), new Vector2(EpWindowWidth, 280f));
        UiFactory.Label("Caption", window, new Vector2(0f, 110f), new Vector2(EpWindowWidth - 20f, 40f), Text(SystemStringLabel.BATTLE_RESULT_EP));
        panel.epText = new TextGraphic?[BattleManager.EP_NUM];
        for (int k = 0; k < BattleManager.EP_NUM; k++)
        {
            var line = UiFactory.Rect("Line" + k, window, new Vector2(0f, 60f - 42f * k), new Vector2(EpWindowWidth - 20f, 40f));
            UiFactory.Label("Kind", line, new Vector2(-60f, 0f), new Vector2(240f, 36f), Text(SystemStringLabel.BATTLE_RESULT_EP1 + k));
            panel.epText[k] = UiFactory.Label("Value", line, new Vector2(130f, 0f), new Vector2(100f, 36f), "0");
        }
    }

    private static void Skill(SceneObject parent)
    {
        var (panel, window) = Singleton<BattleSkillGetManager>(SkillName, parent, new Vector2(0f, -80f), new Vector2(700f, 110f));
        UiFactory.Label("Caption", window, new Vector2(60f, 25f), new Vector2(560f, 40f), Text(SystemStringLabel.BATTLE_RESULT_SKILL));
        var face = UiFactory.Rect("Face", window, new Vector2(-290f, 0f), new Vector2(90f, 90f)).AddComponent<Image>();
        face.raycastTarget = false;
        panel.faceImage = face;
        var icon = UiFactory.Rect("Icon", window, new Vector2(-190f, -25f), new Vector2(36f, 36f)).AddComponent<Image>();
        icon.raycastTarget = false;
        panel.iconImage = icon;
        panel.skillNameText = UiFactory.Label("Name", window, new Vector2(60f, -25f), new Vector2(460f, 40f), "");
    }
}
