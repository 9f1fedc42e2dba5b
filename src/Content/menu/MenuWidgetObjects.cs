/*
 * Builds the header bar and the button pop-up on one canvas in code, and makes the small widgets
 * that other templates reuse: stars, badges and goods-list rows. Build makes the canvas and passes
 * it to HeaderBar and ButtonMenu; both create rects through UiFactory, add a script and store the
 * finished parts in that script's fields. The class keeps no state between calls: what it makes
 * lives in the scene tree and is reached through the returned script. Order matters most in
 * HeaderBar, whose object is switched on after its fields are filled.
 */
namespace Tavern.Content;

/// <summary>
/// The shared widgets of the menus and the tavern: the header bar and the button pop-up on a canvas of the common
/// scene, and the makers of a list row and a badge that the lists' templates use.
/// </summary>
public static class MenuWidgetObjects
{
    // above the menu's screens, below the scripts, the dialogs and the fade
    public const int HeaderOrder = 77;
    public const string CanvasName = "HeaderCanvas";
    public const string HeaderName = "TopWindow";
    public const string ButtonMenuName = "ButtonMenu";
    public const string StarOff = "star_off";
    public const string StarOn = "star_on";

    /// <summary>
    /// The pop-up is made after the bar, so it comes later among the canvas's children and is drawn
    /// over the bar where the two meet.
    /// </summary>
    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, HeaderOrder, root.transform);
        HeaderBar(canvas);
        ButtonMenu(canvas);
    }

    /// <summary>
    /// The order is the contract: index 0 is unlit and index 1 is lit, so swapping the two would
    /// invert the stars built by Star. Each call makes a new array, so no two stars share one.
    /// </summary>
    public static Sprite[] StarSprites() => new[] { new Sprite(StarOff, 24f, 24f), new Sprite(StarOn, 24f, 24f) };

    /// <summary>
    /// The script sits on the outer object and the visible parts hang from its child "Bar". With
    /// its centre at 315 and a height of 90 the bar spans 270 to 360, flush with the top of a
    /// 720-high screen.
    /// </summary>
    public static TopWindow_Controller HeaderBar(SceneObject canvas)
    {
        var o = UiFactory.Rect(HeaderName, canvas, new Vector2(0f, 315f), new Vector2(1280f, 90f));
        // the bar wakes once its parts are set, so it hides its bar and not itself
        o.SetActive(false);
        var bar = UiFactory.Rect("Bar", o, Vector2.zero, new Vector2(1280f, 90f));
        bar.AddComponent<CanvasGroup>();
        var top = o.AddComponent<TopWindow_Controller>();
        top.hideObject = bar;
        top.animatorObject = FrameworkObjects.AddPanelAnimator(o, "top_window");
        top.bgImage = bar.AddComponent<Image>();
        // The background spans the whole width, so it must not catch taps meant for what lies
        // beneath the bar.
        top.bgImage.raycastTarget = false;
        top.titleText = UiFactory.Label("Title", bar, new Vector2(-520f, 20f), new Vector2(220f, 40f), "");

        var main = UiFactory.Rect("MainParam", bar, new Vector2(-150f, 0f), new Vector2(460f, 90f));
        LanguageLabel.Make("RankLabel", main, new Vector2(-200f, 20f), new Vector2(80f, 30f), "ランク", "Rank");
        top.barRankText = UiFactory.Label("RankText", main, new Vector2(-150f, 20f), new Vector2(40f, 30f), "");
        var rankGauge = UiFactory.Rect("RankGauge", main, new Vector2(-160f, -15f), new Vector2(70f, 10f));
        rankGauge.AddComponent<Image>().raycastTarget = false;
        // The script gets the gauge's rect and not its image, as it does for the Voze gauge below.
        top.barRankMask = rankGauge.rectTransform;
        var vozeGauge = UiFactory.Rect("VozeGauge", main, new Vector2(-100f, 0f), new Vector2(10f, 20f));
        vozeGauge.AddComponent<Image>().raycastTarget = false;
        top.vozePointMask = vozeGauge.rectTransform;
        var jewelIcon = UiFactory.Rect("JewelIcon", main, new Vector2(-40f, 20f), new Vector2(32f, 32f)).AddComponent<Image>();
        jewelIcon.raycastTarget = false;
        // The sprite is asked for at 32, the side of its rect; change both together, here and for
        // the gold icon.
        jewelIcon.sprite = IconSprites.Jewels(32f);
        top.jewelText = UiFactory.Label("JewelText", main, new Vector2(40f, 20f), new Vector2(120f, 30f), "");
        var goldIcon = UiFactory.Rect("GoldIcon", main, new Vector2(-40f, -20f), new Vector2(32f, 32f)).AddComponent<Image>();
        goldIcon.raycastTarget = false;
        goldIcon.sprite = IconSprites.Gold(32f);
        top.goldText = UiFactory.Label("GoldText", main, new Vector2(60f, -20f), new Vector2(160f, 30f), "");
        // Rank, gauges, jewels and gold all hang from "MainParam", so this one entry reaches them
        // together. The calendar, place name, play time and tools hang from the bar itself and
        // have fields of their own.
        top.mainParamObject = new SceneObject?[] { main };

        var calendar = UiFactory.Rect("Calendar", bar, new Vector2(210f, 0f), new Vector2(240f, 90f));
        // A group on the calendar's parent lets its texts and pictures be faded or hidden
        // together, apart from the rest of the bar.
        top.calengerCanvas = calendar.AddComponent<CanvasGroup>();
        top.calengerMonthText = UiFactory.Label("Month", calendar, new Vector2(-80f, 20f), new Vector2(60f, 30f), "");
        top.calengerWeek1Text = UiFactory.Label("Week", calendar, new Vector2(-30f, 20f), new Vector2(30f, 30f), "");
        top.calengerWeek2Text = UiFactory.Label("WeekLabel", calendar, new Vector2(10f, 20f), new Vector2(50f, 30f), "");
        top.calengerStoneImage = DayPicture("Stone", calendar, new Vector2(70f, 20f));
        top.calengerDayCountImage = DayPicture("DayCount", calendar, new Vector2(100f, 20f));
        top.calengerStoneText = UiFactory.Label("DayName", calendar, new Vector2(0f, -20f), new Vector2(120f, 30f), "");

        top.positionName = UiFactory.Rect("PositionName", bar, new Vector2(-300f, -25f), new Vector2(200f, 30f));
        top.positionNameText = UiFactory.Label("Text", top.positionName, Vector2.zero, new Vector2(200f, 30f), "");
        top.playTime = UiFactory.Rect("PlayTime", bar, new Vector2(380f, 20f), new Vector2(120f, 30f));
        top.playTimeText = UiFactory.Label("Text", top.playTime, Vector2.zero, new Vector2(120f, 30f), "");

        top.toolIconTop = UiFactory.Rect("ToolIcon", bar, new Vector2(380f, -20f), new Vector2(200f, 40f));
        // Rows are 36 wide and 40 apart: i = 0 gives x = -80, i = 1 gives -40. Five rows would end
        // at 98, just inside the 200-wide parent, so a larger STAR_ROW_NUM needs a new layout. The
        // slots are set by index, so startIconList must already be that long.
        for (int i = 0; i < TopWindow_Controller.STAR_ROW_NUM; i++)
            top.startIconList[i] = StarRow("StarRow" + (i + 1), top.toolIconTop, new Vector2(-80f + i * 40f, 0f));

        var home = UiFactory.Rect("HomeButton", bar, new Vector2(570f, 0f), new Vector2(120f, 70f));
        home.AddComponent<Image>();
        top.homeButton = home.AddComponent<Button>();
        // The listener is bound to this bar's own script, so the script has to exist before the
        // button is wired.
        top.homeButton.onClick.AddListener(top.OnHomeButton);
        UiFactory.Label("Label", home, Vector2.zero, new Vector2(120f, 70f), "Home");
        // Switching the object on lets the script wake, so a field assigned after this line would
        // still be unset at that moment. The caller receives a bar that is already awake.
        o.SetActive(true);
        return top;
    }

    /// <summary>
    /// A picture with four day sprites, one of which its SpriteChanger shows. The object's name
    /// also makes the sprite names, so renaming the object changes which sprites are asked for.
    /// </summary>
    private static SpriteChanger DayPicture(string name, SceneObject parent, Vector2 position)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(28f, 28f));
        o.AddComponent<Image>().raycastTarget = false;
        var changer = o.AddComponent<SpriteChanger>();
        // Days count from 1 but the list from 0, so day d is at index d - 1: "Stone" gives
        // "stone_day1" at index 0 up to "stone_day4" at index 3. The invariant lower-casing keeps
        // the names the same under any system language.
        changer.spriteList = Enumerable.Range(1, 4).Select(d => new Sprite(name.ToLowerInvariant() + "_day" + d, 28f, 28f)).ToArray();
        return changer;
    }

    private static StarIconController StarRow(string name, SceneObject parent, Vector2 position)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(36f, 12f));
        var row = o.AddComponent<StarIconController>();
        // Stars 12 wide stand at x = -12, 0 and 12, so three of them fill the 36-wide row exactly
        // and a fourth would stick out on the right. They are appended, so a star's index in
        // spriteList is its place from the left.
        for (int k = 0; k < TopWindow_Controller.STAR_NUM; k++)
            row.spriteList.Add(Star("Star" + (k + 1), o, new Vector2(-12f + k * 12f, 0f), 12f));
        return row;
    }

    /// <summary>A star that shows sprite 0 (unlit) or 1 (lit).</summary>
    public static SpriteChanger Star(string name, SceneObject parent, Vector2 position, float size)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(size, size));
        // Stars also stand inside tappable rows, so their image leaves the tap to the row behind.
        o.AddComponent<Image>().raycastTarget = false;
        var star = o.AddComponent<SpriteChanger>();
        star.spriteList = StarSprites();
        return star;
    }

    /// <summary>The pop-up of up to four buttons, each with a badge, and its back button.</summary>
    public static ButtonMenuBase ButtonMenu(SceneObject canvas) => ButtonMenu<ButtonMenuBase>(canvas, ButtonMenuName, "button_menu");

    /// <summary>A pop-up of that kind: up to four buttons, each with a badge, and its back button.</summary>
    public static T ButtonMenu<T>(SceneObject canvas, string name, string animation) where T : ButtonMenuPanel<T>, new()
    {
        // The outer object carries the script and has no image, so it catches no taps itself
        // although it covers the screen. The child "Panel" is what gets hidden.
        var o = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, new Vector2(520f, 520f));
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<Image>();
        var menu = o.AddComponent<T>();
        menu.hideObject = panel;
        menu.animatorObject = FrameworkObjects.AddPanelAnimator(o, animation);
        menu.windowImage = UiFactory.Rect("Title", panel, new Vector2(0f, 210f), new Vector2(300f, 60f)).AddComponent<Image>();
        menu.windowImage.raycastTarget = false;
        // The position in this array ties a button to its handler: taps[i], paramObject[i] and
        // badgeObject[i] must all speak of the same button. The handlers are bound to this menu,
        // so it has to be created first.
        GlobalDefine.CallbackDefault[] taps = { menu.OnButton1, menu.OnButton2, menu.OnButton3, menu.OnButton4 };
        for (int i = 0; i < 4; i++)
        {
            // The buttons stand at y = 110, 20, -70 and -160, which leaves 10 between them at a
            // height of 80. The last one ends at -200, above the back button's centre at -230.
            var button = UiFactory.Rect("Button" + (i + 1), panel, new Vector2(0f, 110f - i * 90f), new Vector2(400f, 80f));
            button.AddComponent<Image>();
            // The handler is copied to a local of this pass because the lambda runs later. Reading
            // taps[i] inside the lambda would use i after the loop, which is 4 and past the end of
            // the array.
            var tap = taps[i];
            button.AddComponent<Button>().onClick.AddListener(() => tap());
            var cell = button.AddComponent<ParamObject>();
            // The caption is text 0 and the icon is image 0 of the cell; code that fills a button
            // has to use those indexes.
            cell.textObject = new Text?[] { UiFactory.Label("Label", button, new Vector2(30f, 0f), new Vector2(300f, 60f), "") };
            var icon = UiFactory.Rect("Icon", button, new Vector2(-160f, 0f), new Vector2(48f, 48f)).AddComponent<Image>();
            icon.raycastTarget = false;
            cell.imageObject = new Image?[] { icon };
            menu.paramObject[i] = cell;
            // The button reaches 200 to the side and 40 up from its centre, so the badge sits in
            // the upper right corner and rises 8 above the edge.
            menu.badgeObject[i] = Badge(button, new Vector2(180f, 30f));
        }
        // UiFactory.Button hands back the caption's text and not the button, which is why the
        // caption can be set in the same statement.
        UiFactory.Button("BackButton", panel, new Vector2(0f, -230f), menu.OnCancel).text = "Back";
        // The panel alone is switched off, so the script on the outer object stays active and can
        // show it again.
        panel.SetActive(false);
        return menu;
    }

    /// <summary>A count bubble at a corner of its parent; hidden until a caller shows it.</summary>
    public static BadgeObject Badge(SceneObject parent, Vector2 position)
    {
        // The whole object is switched off and not just its image, so bubble and number appear
        // together. A caller must keep the returned reference to switch it on.
        var o = UiFactory.Rect("Badge", parent, position, new Vector2(36f, 36f));
        o.AddComponent<Image>().raycastTarget = false;
        var badge = o.AddComponent<BadgeObject>();
        badge.textObject = UiFactory.Label("Text", o, Vector2.zero, new Vector2(36f, 36f), "");
        o.SetActive(false);
        return badge;
    }

    /// <summary>
    /// A goods-list row: frame, icon, name with the new mark, the quality or demand column, price, experience, the
    /// count held and worn, and the highlight. A tap on the frame reports the row.
    /// </summary>
    public static ItemList_ListItem ListRow(SceneObject parent, string name, Vector2 position)
    {
        // Frame image, button and row script share one object, so the full row can be tapped. The
        // row serves as a list's prototype as well as a single row on a panel, and a caller may
        // resize it afterwards, as the skill list does.
        var o = UiFactory.Rect(name, parent, position, new Vector2(600f, 72f));
        var row = o.AddComponent<ItemList_ListItem>();
        row.windowImage = o.AddComponent<Image>();
        o.AddComponent<Button>().onClick.AddListener(row.OnSelect);
        row.iconImage = Picture("Icon", o, new Vector2(-260f, 0f), 56f);
        row.newImage = Picture("New", o, new Vector2(-280f, 24f), 24f);
        // The name spans -230 to 50: it begins beside the icon, which ends at -232, and stops
        // where the quality column starts. Widening it runs into one of the two.
        row.nameText = UiFactory.Label("Name", o, new Vector2(-90f, 0f), new Vector2(280f, 40f), "");

        // "Quality" and "Demand" share the position (80, 0), so a row can show one or the other;
        // with both on they would overlap.
        row.type1Object = UiFactory.Rect("Quality", o, new Vector2(80f, 0f), new Vector2(60f, 20f));
        // The row's own array sets the number of stars. They stand at x = -20, 0 and 20, so three
        // of 18 fit the 60-wide column.
        for (int k = 0; k < row.startImage.Length; k++)
            row.startImage[k] = Star("Star" + (k + 1), row.type1Object, new Vector2(-20f + k * 20f, 0f), 18f);
        row.type2Object = UiFactory.Rect("Demand", o, new Vector2(80f, 0f), new Vector2(60f, 30f));
        row.faceImage = Picture("Face", row.type2Object, new Vector2(-15f, 0f), 28f);
        row.arrorImage = Picture("Arrow", row.type2Object, new Vector2(15f, 0f), 28f);

        row.monyObject = UiFactory.Rect("Price", o, new Vector2(170f, 0f), new Vector2(110f, 40f));
        // the coin left of the price, and first in the drawing order, as it reads
        row.monyIcon = Picture("GoldIcon", row.monyObject, new Vector2(-40f, 0f), 24f);
        row.monyIcon.sprite = IconSprites.Gold(24f);
        // The jewel icon lies exactly on the coin, since a price is in one currency; whoever fills
        // the row has to hide the other icon.
        row.jewelIcon = Picture("JewelIcon", row.monyObject, new Vector2(-40f, 0f), 24f);
        row.jewelIcon.sprite = IconSprites.Jewels(24f);
        row.monyText = UiFactory.Label("Text", row.monyObject, new Vector2(15f, 0f), new Vector2(80f, 40f), "");
        row.expObject = UiFactory.Rect("Exp", o, new Vector2(170f, -20f), new Vector2(110f, 30f));
        // This icon is not stored in the row because its picture stays the same; it shows and
        // hides with expObject.
        Picture("ExpIcon", row.expObject, new Vector2(-40f, 0f), 20f).sprite = IconSprites.Exp(20f);
        row.expText = UiFactory.Label("Text", row.expObject, new Vector2(15f, 0f), new Vector2(80f, 30f), "");
        row.numText = UiFactory.Label("Num", o, new Vector2(260f, 0f), new Vector2(60f, 40f), "");
        row.equipLabelText = LanguageLabel.Make("EquipLabel", o, new Vector2(250f, -24f), new Vector2(50f, 24f), "装備", "Worn");
        row.equipNumText = UiFactory.Label("EquipNum", o, new Vector2(285f, -24f), new Vector2(30f, 24f), "");

        // Made last, so the highlight is drawn over the row's other parts.
        var effect = Picture("Highlight", o, Vector2.zero, 8f);
        row.uiEffect = effect;
        row.uiEffectAnimator = FrameworkObjects.AddPanelAnimator(effect.sceneObject, "row_highlight");
        // The highlight is off through its two components while its object stays active, so
        // lighting a row takes enabling both the image and the animator.
        effect.enabled = false;
        row.uiEffectAnimator.enabled = false;
        return row;
    }

    /// <summary>A goods-list row that heads a picker or a panel: it only shows, a tap on it does nothing.</summary>
    public static ItemList_ListItem HeaderRow(SceneObject parent, string name, Vector2 position)
    {
        var row = ListRow(parent, name, position);
        var button = row.sceneObject.GetComponent<Button>();
        // The tap listener from ListRow stays attached, but a button that is not interactable does
        // not raise onClick. A row without a live button is left as it is.
        if (button.IsAlive()) button!.interactable = false;
        return row;
    }

    /// <summary>
    /// A square image that lets taps through to the row behind it. It comes without a sprite, which
    /// the caller or the row's script sets.
    /// </summary>
    private static Image Picture(string name, SceneObject parent, Vector2 position, float size)
    {
        var image = UiFactory.Rect(name, parent, position, new Vector2(size, size)).AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
