/*
 * Registers the battle scene and its battler template, and builds the scene's objects on demand.
 * Build makes the manager on an inactive object, creates the grids, widgets, command panels,
 * result panels and defeat dialogs, stores what the manager needs in its fields, and activates the
 * manager last. Panel creates sliding panels from scratch while Place instantiates ready-made
 * widgets from BattleViewTemplates; both pass panels to HiddenUntilShown, so these start invisible
 * and take no taps. The manager and the screen view share the same widget instances.
 */
namespace Tavern.Content;

/// <summary>
/// The battle scene "Battle": the background, the two grids of six cells (three columns, front and back
/// row), the timing line panel, the party's status lines, the target's name window with its arrows, the
/// command and switch panels, the popups and toasts and the manager wired to them.
/// </summary>
public static class BattleSceneBuilder
{
    public const string SceneName = "Battle";
    public const string CanvasName = "BattleCanvas";
    /// <summary>
    /// Serves both as the key the template is registered under and as the name given to the battler
    /// built from it.
    /// </summary>
    public const string BattlerBuilder = "BattleChara";
    private const float CellWidth = 160f;
    /// <summary>
    /// Grid halves this for the flat cells, so the two rows stand 60 units apart on the screen.
    /// </summary>
    private const float RowDepth = 120f;

    public static SceneSet AddTo(SceneSet set)
    {
        // Build is passed as a delegate: nothing of the scene is made here, and the same set is
        // returned for chaining.
        set.AddScene(SceneName, Build);
        set.AddTemplate(BattlerBuilder, BattlerTemplate);
        return set;
    }

    // a battler's model with its poses, so staging that waits for a pose to end sees it end
    private static SceneObject BattlerTemplate() => BattleViewTemplates.Battler(BattlerBuilder, true);

    public static void Build(Scene scene)
    {
        var managerObject = new SceneObject("BattleManager");
        // Kept inactive until the end of Build, so the manager does not start running with fields
        // still unset. New wiring belongs before the closing SetActive(true).
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<BattleManager>();

        var background = new SceneObject("BackGround");
        var renderer = background.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("battle_bg", "Tavern/Unlit");
        manager.backGroundImage = renderer;

        var canvas = FrameworkObjects.MakeCanvas(CanvasName, 10);
        // The layer that shakes. What should move with the screen is parented to it; the defeat
        // dialogs go on the canvas itself and stay still.
        var shake = UiFactory.Rect("Vibration", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(shake);
        manager.vibrationObject = shake;

        // The sign of the origin's z decides which way the back row lies, so the two sides need
        // opposite signs: 4 here, -4 for the party.
        manager.enemyGridObject = Grid("EnemyGrid", shake, new Vector3(0f, 0f, 4f), 140f);
        manager.playerGridObject = Grid("PlayerGrid", shake, new Vector3(0f, 0f, -4f), -170f);

        // the popups over the cells and the toasts; the rest on the battle's own widgets
        var popups = new BattlePopupView
        {
            battleDamagePoolManager = PopupTemplates.DamagePool(shake),
            funcPoolManager = PopupTemplates.ToastPool("FuncWindow", shake, new Vector2(0f, 180f)),
        };
        // The manager gets the very pool the popup view holds, so toasts from either side end up
        // in one place.
        manager.funcPoolManager = popups.funcPoolManager;
        var line = Line(shake);
        manager.activeLineController = line;
        var status = Place<BattleStatusWindowManager>(BattleViewTemplates.StatusWindow, shake, new Vector2(0f, -300f));
        var name = Place<BattleNameWindowManager>(BattleViewTemplates.NameWindow, shake, new Vector2(0f, 250f));
        // The argument is the step through the targets: -1 for the left arrow, 1 for the right.
        Bind(name.leftButton, () => manager.OnNameWindowCursorClick(-1));
        Bind(name.rightButton, () => manager.OnNameWindowCursorClick(1));
        var view = new BattleScreenView
        {
            hpGaugePool = Place<BattleHpGaugePoolManager>(BattleViewTemplates.HpGaugePool, shake, Vector2.zero),
            cursorPool = Place<BattleCursorPoolManager>(BattleViewTemplates.CursorPool, shake, Vector2.zero),
            nameWindow = name,
            statusWindowManager = status,
            activeLineController = line,
            popups = popups,
        };
        // One view object fills both roles, the rules' view and the manager's screen, so both act
        // on the same gauges, cursors and windows.
        manager.battleView = view;
        manager.battleScreen = view;
        manager.statisWindowManager = status;
        manager.nameWindowManager = name;

        var main = Panel<UIBase>("MainCommand", shake, new Vector2(480f, -40f), new Vector2(280f, 460f));
        // The position in the array equals the number passed to MainButton, which also sets the
        // height; keep the two in step when adding or moving a command.
        manager.mainCommandButton = new[]
        {
            MainButton(main, 0, "Attack", manager.OnAttackButton),
            MainButton(main, 1, "Skill", manager.OnSkillButton),
            MainButton(main, 2, "Item", manager.OnItemButton),
            MainButton(main, 3, "Defend", manager.OnDefendButton),
            MainButton(main, 4, "Escape", manager.OnEscapeButton),
        };
        manager.mainCommandButtonSet = main;

        var sub = Panel<UIBase>("SubCommand", shake, new Vector2(-480f, -180f), new Vector2(280f, 180f));
        manager.subCommandButton = new[]
        {
            SubButton(sub, "AllAttackButton", 40f, SystemStringLabel.BATTLE_AUTO_ATK, manager.OnAllAtk),
            SubButton(sub, "AutoButton", -50f, SystemStringLabel.BATTLE_AUTO_START, manager.OnAutoAtk),
        };
        manager.subCommandButtonSet = sub;
        BattleListTemplates.AddTo(manager, shake);

        // the result's "tap to continue": live only while the result waits for it
        var tap = Panel<BattleResultTapManager>("ResultTap", shake, Vector2.zero, new Vector2(1280f, 720f));
        // Caption sets the text and hands back the button's object, from which the Button
        // component is taken.
        tap.buttonObject = Caption(UiFactory.Button("TapButton", tap.sceneObject, new Vector2(0f, -200f), manager.OnResultTap), "Tap")
            .GetComponent<Button>();
        // Starts switched off, because the button's area must not take taps during the fight.
        tap.TapButtonEnable(false);
        manager.resultTapManager = tap;
        BattleResultTemplates.AddTo(manager, shake);
        // Added after the shaking layer and beside it, which puts the dialogs in front of the
        // battle screen.
        BattleGameOverTemplates.AddTo(canvas);

        // Everything the manager refers to now exists, so it may wake.
        managerObject.SetActive(true);
    }

    // cell n = column + 3 × row; the front row faces the other side
    private static BattleGridSet[] Grid(string name, SceneObject canvas, Vector3 origin, float screenY)
    {
        var root3D = new SceneObject(name);
        root3D.transform.localPosition = origin;
        var root2D = UiFactory.Rect(name + "2D", canvas, new Vector2(0f, screenY), new Vector2(600f, 240f));
        var cells = new BattleGridSet[6];
        // Row 0 is the front on both sides, and the back row moves away from the opponent. An
        // origin with z of 0 would count as the party's side.
        float facing = origin.z > 0f ? 1f : -1f;
        for (int n = 0; n < cells.Length; n++)
        {
            // For n = 5, x is 2 and y is 1: the enemy's cell stands at (2, 0, 1.5) under its root
            // and at (160, 60) on the flat grid; the party's has -1.5 and -60 instead.
            int x = n % 3, y = n / 3;
            var cell3D = new SceneObject("Cell" + n, root3D.transform);
            cell3D.transform.localPosition = new Vector3((x - 1) * 2f, 0f, y * 1.5f * facing);
            var cell2D = UiFactory.Rect("Cell" + n, root2D, new Vector2((x - 1) * CellWidth, y * RowDepth * facing * 0.5f), new Vector2(120f, 40f));
            // Pairs the place in the world with the place on the canvas under one index, so both
            // must come from the same x and y.
            cells[n] = new BattleGridSet { grid3D = cell3D, grid2D = cell2D };
        }
        return cells;
    }

    private static BattleActiveLineController Line(SceneObject canvas)
    {
        var line = Panel<BattleActiveLineController>("ActiveLine", canvas, new Vector2(0f, 320f), new Vector2(1000f, 60f));
        var bar = UiFactory.Rect("Bar", line.sceneObject, Vector2.zero, new Vector2(900f, 8f));
        bar.AddComponent<Image>().raycastTarget = false;
        // The icons get a parent of their own, centred 225 units right of the bar's centre, a
        // quarter of the bar's 900 width.
        line.createInfoParent = UiFactory.Rect("Icons", line.sceneObject, new Vector2(225f, 0f), new Vector2(900f, 60f));
        return line;
    }

    // a sliding panel, hidden at first, that takes no taps while hidden
    private static T Panel<T>(string name, SceneObject parent, Vector2 position, Vector2 size) where T : UIBase, new()
    {
        // Component, animator and canvas group share one object, which stays active while hidden;
        // visibility runs through the group instead.
        var o = UiFactory.Rect(name, parent, position, size);
        var panel = o.AddComponent<T>();
        panel.animatorObject = FrameworkObjects.AddPanelAnimator(o, name);
        HiddenUntilShown(panel);
        return panel;
    }

    internal static void HiddenUntilShown(UIBase panel)
    {
        var o = panel.sceneObject;
        var group = o.GetComponent<CanvasGroup>();
        // A group already on the object is reused, so that BattlePanelGroup drives the one that is
        // there rather than a second.
        if (!group.IsAlive()) group = o.AddComponent<CanvasGroup>();
        var sw = o.AddComponent<BattlePanelGroup>();
        sw.panel = panel;
        sw.group = group;
        // BattlePanelGroup sets these from the panel's state in each LateUpdate; the values here
        // cover the time before its first one.
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
    }

    // one of the battle view's widgets, made from its template's builder and put in the scene
    private static T Place<T>(string template, SceneObject parent, Vector2 position) where T : Behaviour
    {
        // First throws when no builder has this name, so a mistyped template stops the build at
        // once.
        var build = BattleViewTemplates.Builders.First(b => b.name == template).build;
        var o = build();
        // With false the widget keeps its local values instead of its world placement, and the
        // position below then applies relative to the parent.
        o.transform.SetParent(parent.transform, false);
        if (o.rectTransform is { } rt) rt.anchoredPosition = position;
        var widget = o.GetComponent<T>();
        // Only widgets deriving from UIBase have a shown state to follow; others are left visible
        // as built.
        if (widget is UIBase panel) HiddenUntilShown(panel);
        return widget!;
    }

    private static void Bind(SceneObject? arrow, Action onClick)
    {
        // A widget without this arrow, or an arrow without a Button, is passed over silently and
        // gets no listener.
        if (arrow.IsAlive() && arrow.GetComponent<Button>() is { } button && button.IsAlive()) button.onClick.AddListener(onClick);
    }

    /// <summary>
    /// Expects the caption returned by UiFactory.Button, whose parent is the button; the returned
    /// object is that parent.
    /// </summary>
    private static SceneObject Caption(Text caption, string text)
    {
        caption.text = text;
        return caption.transform.parent!.sceneObject;
    }

    private static Button? MainButton(UIBase panel, int no, string text, Action onClick)
    {
        // Buttons stand 90 units apart from the top: number 0 at 180, number 2 at 0, number 4 at
        // -180. The object is named after the text, for example "AttackButton".
        var o = Caption(UiFactory.Button(text + "Button", panel.sceneObject, new Vector2(0f, 180f - 90f * no), onClick), text);
        return o.GetComponent<Button>();
    }

    private static BattleCommandButtonInfo SubButton(UIBase panel, string name, float y, SystemStringLabel label, Action onClick)
    {
        var caption = UiFactory.Button(name, panel.sceneObject, new Vector2(0f, y), onClick);
        caption.text = GlobalText.GetText(label);
        var o = caption.transform.parent!.sceneObject;
        var info = o.AddComponent<BattleCommandButtonInfo>();
        info.button = o.GetComponent<Button>();
        info.buttonText = caption;
        var changer = o.AddComponent<SpriteChanger>();
        // The order matters to whoever switches by index: 0 is the off picture, 1 the on picture,
        // named for example "AutoButton_off" and "AutoButton_on".
        changer.spriteList = new[] { new Sprite(name + "_off", 260f, 80f), new Sprite(name + "_on", 260f, 80f) };
        info.spriteChanger = changer;
        return info;
    }
}
