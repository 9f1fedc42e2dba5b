namespace Tavern.Content;

/// <summary>
/// The battle's skill and item window, under the screen's shaking layer: a background with the title and the
/// column caption, a recycling list of rows (each a button captioned by the skill's or item's name, with its
/// icon, new mark, MP cost or count and the highlight), the info panel (number, type, range, power,
/// description) and the confirm button "Confirm" (bound to the manager's list button). The window starts
/// hidden and takes no taps while hidden. Rectangles are in the 1280 by 720 reference screen.
/// </summary>
public static class BattleListTemplates
{
    public const string WindowName = "SkillItemList";
    public const string OkName = "OkButton";
    public const float RowHeight = 56f;
    public const int RowCount = 6;
    private const float RowWidth = 440f;
    private static readonly Vector2 s_BgPosition = new(-120f, 40f);
    private static readonly Vector2 s_BgSize = new(820f, 460f);

    /// <summary>Puts the window under <paramref name="parent"/>; its confirm button confirms on the manager.</summary>
    public static BattleSkillItemList_Controller AddTo(BattleManager manager, SceneObject parent)
    {
        var o = UiFactory.Rect(WindowName, parent, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        var group = o.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        var bg = UiFactory.Rect("Background", o, s_BgPosition, s_BgSize);
        bg.AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.18f, 0.92f);

        var header = UiFactory.Rect("Header", o, s_BgPosition + new Vector2(0f, s_BgSize.y / 2f - 30f), new Vector2(s_BgSize.x, 50f));
        var param = header.AddComponent<ParamObject>();
        param.textObject = new Text?[]
        {
            UiFactory.Label("Title", header, new Vector2(-300f, 0f), new Vector2(200f, 50f), ""),
            UiFactory.Label("Caption", header, new Vector2(-60f, 0f), new Vector2(160f, 50f), ""),
        };

        var list = o.AddComponent<BattleSkillItemList_List>();
        // the rows stand in the left part of the background, below the header
        var (view, prototype) = ScrollListFactory.Vertical(o, list, s_BgPosition + new Vector2(-170f, -20f), RowWidth, RowHeight, RowCount, false);
        Row(prototype);
        list.infiniteScroll = view;

        var info = Info(o);
        var ok = UiFactory.Button(OkName, o, new Vector2(480f, -200f), manager.OnListButton);
        ok.text = GlobalText.GetText(SystemStringLabel.LABEL_CONFI);
        var okObject = ok.transform.parent!.sceneObject;

        // last, so its creation hook finds its parts
        var window = o.AddComponent<BattleSkillItemList_Controller>();
        window.hideObject = group;
        window.bgObject = bg;
        window.list = list;
        window.info = info;
        window.okButton = okObject.GetComponent<Button>();
        window.okButtonObject = okObject;
        window.paramObject = param;
        list.owner = window;
        okObject.SetActive(false);
        return window;
    }

    // the row is its own button; its name is the first text, so it is the button's caption
    private static void Row(SceneObject row)
    {
        var window = row.AddComponent<Image>();
        var item = row.AddComponent<BattleSkillItemList_ListItem>();
        item.windowImage = window;
        row.AddComponent<Button>().onClick.AddListener(item.OnSelect);
        item.nameText = UiFactory.Label("Name", row, new Vector2(-20f, 0f), new Vector2(260f, RowHeight), "");
        item.numText = UiFactory.Label("Num", row, new Vector2(180f, 0f), new Vector2(70f, RowHeight), "");
        item.iconImage = Picture("Icon", row, new Vector2(-190f, 0f), new Vector2(40f, 40f));
        item.newImage = Picture("New", row, new Vector2(-150f, 14f), new Vector2(36f, 18f));
        var glow = Picture("Highlight", row, Vector2.zero, new Vector2(RowWidth, RowHeight));
        glow.color = new Color(1f, 1f, 0.6f, 0.3f);
        item.uiEffect = glow;
    }

    private static Image Picture(string name, SceneObject parent, Vector2 position, Vector2 size)
    {
        var image = UiFactory.Rect(name, parent, position, size).AddComponent<Image>();
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }

    // the right part of the background: number, type, range and power lines over the description
    private static BattleSkillItemListInfo Info(SceneObject window)
    {
        var o = UiFactory.Rect("Info", window, s_BgPosition + new Vector2(230f, -20f), new Vector2(340f, 380f));
        var body = UiFactory.Rect("Body", o, Vector2.zero, new Vector2(340f, 380f));
        var info = o.AddComponent<BattleSkillItemListInfo>();
        info.hideObject = body;
        info.labelObject = Line(body, "Number", 150f);
        info.specType = Line(body, "Type", 100f);
        info.specRange = Line(body, "Range", 50f);
        info.specParam = Line(body, "Power", 0f);
        info.infoText = UiFactory.Label("Description", body, new Vector2(0f, -110f), new Vector2(320f, 160f), "");
        body.SetActive(false);
        return info;
    }

    // cell 0 is left for a caption image; cell 1 holds the value
    private static ParamObject Line(SceneObject body, string name, float y)
    {
        var o = UiFactory.Rect(name, body, new Vector2(0f, y), new Vector2(320f, 44f));
        var line = o.AddComponent<ParamObject>();
        line.textObject = new Text?[] { null, UiFactory.Label("Value", o, Vector2.zero, new Vector2(300f, 44f), "") };
        return line;
    }
}
