/*
 * Builds the world map in code and wires its components by hand. AddTo registers Build under the
 * scene's name. Build makes the controller, the strip, the scroll target and the camera rig, then
 * calls Point once for each entry of Points, and fills the two canvases through Interface,
 * PointInfo, Dialog and Result. The smaller helpers return the part their caller has to store in a
 * component's field. The controller, the strip and both canvases are switched off as soon as they
 * exist and switched on at the end of Build, the controller last, so their components find their
 * references set.
 */
namespace Tavern.Content;

/// <summary>
/// The world map scene "WorldMap": the strip with the home village and the Mossy Wood, the scroll target and the
/// camera rig that follows it, the point buttons, the back button, the area's info panel with its food and enemy
/// lists, and the gathering skip's question and result.
/// </summary>
public static class WorldMapSceneBuilder
{
    /// <summary>
    /// Both the name AddTo registers the scene under and the name to use when asking for it, so the
    /// two cannot drift apart.
    /// </summary>
    public const string SceneName = "WorldMap";
    public const string CanvasName = "WorldMapCanvas";
    /// <summary>
    /// The path repeats the object names given in Build, so renaming "PointButtons" there means
    /// changing it here too.
    /// </summary>
    public const string ButtonLayer = CanvasName + "/PointButtons";
    /// <summary>
    /// Canvas name, then the name passed to Screen, then the "Panel" that Screen makes. The three
    /// paths to panels follow this pattern and have to change together with those names.
    /// </summary>
    public const string InfoPanel = "WorldMapInfoCanvas/WorldMapPointInfo/Panel";
    public const string SkipDialog = "WorldMapInfoCanvas/WorldMapSkipDialog/Panel";
    public const string SkipResult = "WorldMapInfoCanvas/WorldMapSkipResult/Panel";
    /// <summary>
    /// Height of one list row. Eight rows come to 8 * 60 = 480, a little more than the 440 high
    /// view that Scroll is asked for.
    /// </summary>
    public const float RowHeight = 60f;
    /// <summary>
    /// Depth shared by the scroll target and the points' figures. The first area lies at x = 0, so
    /// this value alone keeps its position, (0, 0, 1), from being the zero vector.
    /// </summary>
    public const float StripZ = 1f;

    /// <summary>The areas on the strip, in set-up and pop-up order, with their place.</summary>
    public static readonly (string name, float x)[] Points = { ("WORLD_MAP_01", 0f), ("WORLD_MAP_03", 6f) };

    /// <summary>
    /// Hands Build over as a delegate, without calling it here, and returns the result of AddScene
    /// so that registrations can be chained.
    /// </summary>
    public static SceneSet AddTo(SceneSet set) => set.AddScene(SceneName, Build);

    /// <summary>
    /// The order matters: the target has to exist before the points, because each button's follower
    /// refers to it, and the activation has to stay at the end.
    /// </summary>
    public static void Build(Scene scene)
    {
        var controllerObject = new SceneObject("WorldMapController");
        // Switched off before the component is added, so the controller does not wake while its
        // limits, target and points are still unset.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<WorldMapController>();
        // These two limits equal the smallest and largest x in Points, 0 and 6. An area placed
        // outside that range needs them changed as well.
        controller.worldMinX = 0f;
        controller.worldMaxX = 6f;

        // everything is wired before it wakes, so each part hides what it hides from the start
        var strip = new SceneObject("WorldMapStrip");
        // The figures are created under this inactive parent, so their animators stay asleep until
        // the strip is switched on.
        strip.SetActive(false);
        // the strip lies off the origin: the zero vector means no warp and no move
        var targetObject = new SceneObject("CameraTarget");
        targetObject.transform.localPosition = new Vector3(0f, 0f, StripZ);
        var target = targetObject.AddComponent<WorldMapCameraTargetController>();
        controller.targetController = target;
        var reference = new SceneObject("CameraReference");
        var rig = new SceneObject("WorldMapCamera");
        rig.transform.position = new Vector3(0f, 8f, -10f);
        rig.AddComponent<Camera>();
        var follow = rig.AddComponent<WorldMapCameraController>();
        // The camera gets the same target object that the button followers read, so the view of
        // the strip and the buttons over it move from one source.
        follow.playerOnject = targetObject;
        follow.targetOnject = reference;

        var canvas = FrameworkObjects.MakeCanvas(CanvasName, 20);
        canvas.SetActive(false);
        var layer = UiFactory.Rect("PointButtons", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(layer);
        // The group sits on the parent of the point buttons, which lets the target controller act
        // on them as a whole rather than one by one.
        target.worldMapButtonGroup = layer.AddComponent<CanvasGroup>();

        var points = new List<WorldMapJumpPoint?>();
        // The array keeps the order of Points: index 0 is WORLD_MAP_01 and index 1 is
        // WORLD_MAP_03. Reordering Points therefore reorders jumpPoint too.
        foreach (var (name, x) in Points) points.Add(Point(name, x, strip, layer, targetObject));
        controller.jumpPoint = points.ToArray();

        Interface(canvas);
        var infoCanvas = FrameworkObjects.MakeCanvas("WorldMapInfoCanvas", 30);
        // Same rule as for the first canvas: off while the panels are filled, so no screen wakes
        // before its hideObject is set.
        infoCanvas.SetActive(false);
        PointInfo(infoCanvas);
        Dialog(infoCanvas);
        Result(infoCanvas);
        strip.SetActive(true);
        canvas.SetActive(true);
        infoCanvas.SetActive(true);
        // Last on purpose: the controller wakes when the strip, the buttons and the info screens
        // it works with are already active.
        controllerObject.SetActive(true);
    }

    // the point's figure on the strip, and its button with the name and the two marks
    private static WorldMapJumpPoint Point(string name, float x, SceneObject strip, SceneObject layer, SceneObject target)
    {
        // The figure belongs to the strip and the button to the canvas layer. They have no common
        // parent to move them together, so the follower added below links the two.
        var top = new SceneObject(name + "_Top", strip.transform);
        top.transform.localPosition = new Vector3(x, 0f, StripZ);
        var animator = top.AddComponent<Animator>();
        // Each point gets a controller of its own, because PointAnimation makes a new one on every
        // call.
        animator.runtimeAnimatorController = PointAnimation();

        // The zero position is only a start, since the follower overwrites it in LateUpdate. With
        // the point at x = 6 and the target at x = 4 the button goes to (6 - 4) * 75 = 150 pixels,
        // at the fixed y of -60.
        var o = UiFactory.Rect(name, layer, Vector2.zero, new Vector2(240f, 90f));
        var follower = o.AddComponent<WorldMapButtonFollower>();
        follower.point = top;
        follower.target = target;
        follower.y = -60f;
        var image = o.AddComponent<Image>();
        var point = o.AddComponent<WorldMapJumpPoint>();
        // The listener is bound to this point's own instance, so the point component has to be
        // added before this line.
        o.AddComponent<Button>().onClick.AddListener(point.OnJumpButtonTap);
        point.topObjectAnimator = animator;
        point.buttonImage = image;
        point.nameText = UiFactory.Label("Name", o, Vector2.zero, new Vector2(230f, 80f), "");
        var mark = UiFactory.Rect("NewMark", o, new Vector2(-100f, 50f), new Vector2(60f, 30f));
        point.newImage = mark.AddComponent<Image>();
        // The mark lies over the button's edge. Without this its image would be a hit target
        // itself, in front of the button's own image.
        point.newImage.raycastTarget = false;
        UiFactory.Label("Text", mark, Vector2.zero, new Vector2(60f, 30f), "New");
        var hard = UiFactory.Rect("HardMark", o, new Vector2(100f, 50f), new Vector2(60f, 30f));
        point.hardImage = hard.AddComponent<Image>();
        point.hardImage.raycastTarget = false;
        UiFactory.Label("Text", hard, Vector2.zero, new Vector2(60f, 30f), "Hard");
        // Both marks start hidden. The point holds only their images, so showing a mark means
        // activating the object that carries the image, which brings its caption along.
        mark.SetActive(false);
        hard.SetActive(false);
        return point;
    }

    /// <summary>The point's states: standing, waiting hidden for its pop-up, and the pop-up itself.</summary>
    public static AnimatorController PointAnimation()
    {
        // A point stands still unless told otherwise. The state names come from WorldMapJumpPoint,
        // so the code that plays them and this table use the same strings.
        var c = new AnimatorController("world_map_point") { defaultState = WorldMapJumpPoint.STATE_IDLE };
        c.states.Add(new AnimatorState(WorldMapJumpPoint.STATE_IDLE, 1f, loop: true));
        c.states.Add(new AnimatorState(WorldMapJumpPoint.STATE_POPUP_START, 1f, loop: true));
        // The one state that does not loop: the pop-up runs once for 0.8 seconds, while the other
        // two repeat until something changes the state.
        c.states.Add(new AnimatorState("popup", 0.8f));
        c.parameters.Add(new AnimatorControllerParameter(WorldMapJumpPoint.TRIGGER_POPUP, AnimatorControllerParameterType.Trigger));
        // The only transition. The trigger takes effect from STATE_POPUP_START and does nothing
        // from idle. No transition leads into STATE_POPUP_START either, so a point gets there only
        // by having that state played directly.
        c.transitions.Add(new AnimatorStateTransition(WorldMapJumpPoint.STATE_POPUP_START, "popup",
            new AnimatorCondition(WorldMapJumpPoint.TRIGGER_POPUP, AnimatorConditionMode.If)));
        return c;
    }

    /// <summary>
    /// The component sits on the outer object and hides the inner "Layer", so WorldMapUI itself
    /// stays active while its content is hidden.
    /// </summary>
    private static void Interface(SceneObject canvas)
    {
        var o = UiFactory.Rect("WorldMapUI", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        var ui = o.AddComponent<WorldMapUI>();
        var layer = UiFactory.Rect("Layer", o, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(layer);
        ui.hideObject = layer;
        // UiFactory.Button returns the caption and not the button, which is why the text is set on
        // the result and the button is fetched through ButtonOf.
        var back = UiFactory.Button("BackButton", layer, new Vector2(-480f, -290f), ui.OnCancel);
        back.text = "Home";
        ui.backButton = ButtonOf(back);
        // The layer starts hidden, so the back button appears only once the layer is activated.
        layer.SetActive(false);
    }

    /// <summary>
    /// Climbs from a caption to the object around it. It holds only for captions made by
    /// UiFactory.Button: one without a parent throws here, and one under a parent without a Button
    /// gives null despite the "!".
    /// </summary>
    private static Button ButtonOf(Text caption) => caption.transform.parent!.sceneObject.GetComponent<Button>()!;

    // a screen's holder over the whole screen with its dimming plate, which the screen shows and hides
    private static T Screen<T>(string name, SceneObject canvas, out SceneObject panel) where T : Behaviour, new()
    {
        // The holder carries the component and stays active, and the panel beneath it is what gets
        // hidden. T is known here only as a Behaviour, so the caller has to set hideObject from
        // the out parameter.
        var o = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        panel = UiFactory.Rect("Panel", o, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        return o.AddComponent<T>();
    }

    /// <summary>
    /// Fills the area panel from top to bottom. The main window and the lists are siblings under
    /// the panel, so one can be hidden while the other shows.
    /// </summary>
    private static void PointInfo(SceneObject canvas)
    {
        var info = Screen<WorldMapPointInfo>("WorldMapPointInfo", canvas, out var panel);
        info.hideObject = panel;

        var main = UiFactory.Rect("MainWindow", panel, Vector2.zero, new Vector2(1000f, 600f));
        main.AddComponent<Image>();
        info.mainWindowObject = main;
        info.pointNameText = UiFactory.Label("Name", main, new Vector2(0f, 250f), new Vector2(600f, 60f), "");
        var thumbnail = UiFactory.Rect("Thumbnail", main, new Vector2(-300f, 100f), new Vector2(320f, 180f));
        info.ThumbnailImage = thumbnail.AddComponent<Image>();
        info.ThumbnailImage.raycastTarget = false;
        info.infoText = UiFactory.Label("Info", main, new Vector2(150f, 100f), new Vector2(560f, 180f), "");

        // The texts are written straight into the component's array, which must already hold two
        // places: index 0 for the normal button and index 1 for the hard one.
        var normal = TravelButton("NormalButton", main, new Vector2(-250f, -90f), info.OnButton1, out info.buttonInfo[0]);
        info.button1 = normal;
        // The hard button and its key icon share a group, so hiding hardObject removes both at
        // once.
        var hardGroup = UiFactory.Rect("HardGroup", main, new Vector2(250f, -90f), new Vector2(300f, 140f));
        info.hardObject = hardGroup;
        info.button2 = TravelButton("HardButton", hardGroup, Vector2.zero, info.OnButton2, out info.buttonInfo[1]);
        var key = UiFactory.Rect("Key", hardGroup, new Vector2(-120f, 40f), new Vector2(40f, 40f));
        info.keyImage = key.AddComponent<Image>();
        info.keyImage.raycastTarget = false;

        var infoButton = UiFactory.Button("InfoButton", main, new Vector2(-250f, -230f), info.OnInfo);
        infoButton.text = "Info";
        info.infoButton = ButtonOf(infoButton);
        // This icon is a child of the button itself, reached through the caption's parent, so it
        // moves and hides with the button.
        var infoIcon = UiFactory.Rect("Icon", infoButton.transform.parent!.sceneObject, new Vector2(-100f, 0f), new Vector2(40f, 40f));
        info.infoIconImage = infoIcon.AddComponent<Image>();
        info.infoIconImage.raycastTarget = false;

        // The button, its icon and the remaining count hang under one group, so skipObject
        // switches the whole skip offer.
        var skipGroup = UiFactory.Rect("SkipGroup", main, new Vector2(250f, -230f), new Vector2(300f, 90f));
        info.skipObject = skipGroup;
        var skip = UiFactory.Button("SkipButton", skipGroup, Vector2.zero, info.OnSkip);
        skip.text = "Skip";
        info.skipButton = ButtonOf(skip);
        var skipIcon = UiFactory.Rect("Icon", skipGroup, new Vector2(-100f, 0f), new Vector2(40f, 40f));
        info.skipIconImage = skipIcon.AddComponent<Image>();
        info.skipIconImage.raycastTarget = false;
        info.skipNumText = UiFactory.Label("Num", skipGroup, new Vector2(100f, 0f), new Vector2(60f, 40f), "");

        // The button belongs to the panel and not to the main window, so it stays available when
        // the main window is hidden behind the lists.
        UiFactory.Button("CloseButton", panel, new Vector2(480f, -310f), info.OnCancel).text = "Close";
        // Lists also fills the sort fields of info, so this call does more than return the list.
        info.infoList = Lists(panel, info);
    }

    // a travel button with its mode, enemy level and function texts
    private static Button TravelButton(string name, SceneObject parent, Vector2 position, Action onClick, out WorldMapPointInfo.ButtonInfo texts)
    {
        var o = UiFactory.Rect(name, parent, position, new Vector2(300f, 140f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        // A fresh set of texts for each button, all starting empty. Sharing one set would make the
        // normal and the hard button show the same mode and level.
        texts = new WorldMapPointInfo.ButtonInfo
        {
            modeText = UiFactory.Label("Mode", o, new Vector2(-70f, 40f), new Vector2(140f, 40f), ""),
            lvText = UiFactory.Label("Level", o, new Vector2(70f, 40f), new Vector2(140f, 40f), ""),
            funcText = UiFactory.Label("Label", o, new Vector2(0f, -20f), new Vector2(280f, 60f), ""),
        };
        return button;
    }

    /// <summary>
    /// One scrolling list serves both foods and enemies, and the two tabs call info to choose
    /// between them.
    /// </summary>
    private static WorldMapPointInfo_List Lists(SceneObject panel, WorldMapPointInfo info)
    {
        var layer = UiFactory.Rect("Lists", panel, Vector2.zero, new Vector2(1000f, 600f));
        layer.AddComponent<Image>();
        var title = UiFactory.Rect("Title", layer, new Vector2(0f, 260f), new Vector2(600f, 60f));
        var titleParam = title.AddComponent<ParamObject>();
        // The order is what users of the ParamObject index by: 0 is the changing title, 1 the
        // caption over the counts.
        titleParam.textObject = new Text?[]
        {
            UiFactory.Label("Text", title, new Vector2(-100f, 0f), new Vector2(380f, 60f), ""),
            UiFactory.Label("Sub", title, new Vector2(220f, 0f), new Vector2(160f, 60f), "Have"),
        };
        info.infoSortButtonText = titleParam;
        // Index 0 is the food tab and index 1 the enemy tab, so the order has to match the code
        // that marks the chosen one.
        info.sortImage = new ParamObject?[]
        {
            Tab("FoodTab", layer, new Vector2(-380f, 260f), "Foods", info.OnSortFood),
            Tab("EnemyTab", layer, new Vector2(380f, 260f), "Enemies", info.OnSortEnemy),
        };
        var list = layer.AddComponent<WorldMapPointInfo_List>();
        // Here the component sits on the very object it hides, unlike the screens, so hiding the
        // list deactivates its component as well.
        list.hideObject = layer;
        list.infiniteScroll = Scroll(layer, 440f, 8);
        return list;
    }

    /// <summary>
    /// Puts the ParamObject on the button's own object, so the caller can reach both the tab and,
    /// through index 0, its caption.
    /// </summary>
    private static ParamObject Tab(string name, SceneObject parent, Vector2 position, string caption, Action onClick)
    {
        var text = UiFactory.Button(name, parent, position, onClick);
        text.text = caption;
        var o = text.transform.parent!.sceneObject;
        var tab = o.AddComponent<ParamObject>();
        tab.textObject = new Text?[] { text };
        return tab;
    }

    // a recycling list: the area under the title, rows of an icon, a name and a count
    private static InfiniteScroll Scroll(SceneObject parent, float height, int rows)
    {
        // A marker without height that stands outside the scrolled content, so it keeps its place
        // while the rows move.
        var top = UiFactory.Rect("Top", parent, new Vector2(0f, 200f), new Vector2(900f, 0f));
        var next = UiFactory.Rect("Next", parent, new Vector2(0f, -30f), new Vector2(900f, height));
        var scroll = next.AddComponent<ScrollRect>();
        var content = UiFactory.Rect("Content", next, Vector2.zero, new Vector2(900f, 0f));
        scroll.content = content.rectTransform;
        // The row is a template and hangs beside the view, not inside the content, so it does not
        // scroll along. It is switched off below so that it never shows as a row itself.
        var prototype = UiFactory.Rect("Row", parent, Vector2.zero, new Vector2(900f, RowHeight));
        prototype.AddComponent<InfiniteScrollItemBase>();
        var item = prototype.AddComponent<WorldMapPointInfo_ListItem>();
        var icon = UiFactory.Rect("Icon", prototype, new Vector2(-400f, 0f), new Vector2(50f, 50f));
        item.iconImage = icon.AddComponent<Image>();
        item.iconImage.raycastTarget = false;
        item.nameText = UiFactory.Label("Name", prototype, new Vector2(-80f, 0f), new Vector2(560f, 50f), "");
        item.numText = UiFactory.Label("Num", prototype, new Vector2(350f, 0f), new Vector2(120f, 50f), "");
        prototype.SetActive(false);
        var view = content.AddComponent<InfiniteScroll>();
        view.itemPrototype = prototype.rectTransform;
        view.panelTopObject = top.rectTransform;
        view.panelNextObject = next.rectTransform;
        // With 8 rows of 60 in a view of 440 the rows overfill it by 40 pixels. Raising the height
        // or lowering RowHeight calls for a new row count.
        view.viewItemCount = rows;
        return view;
    }

    /// <summary>
    /// The title is 40 narrower than the window, so 800 gives 760 and 1000 gives 960. Its height in
    /// the window is passed in because the small dialog wants 80 and the tall result 260.
    /// </summary>
    private static SceneObject Window(SceneObject panel, Vector2 size, string title, float titleY)
    {
        var window = UiFactory.Rect("Window", panel, Vector2.zero, size);
        window.AddComponent<Image>();
        UiFactory.Label("Title", window, new Vector2(0f, titleY), new Vector2(size.x - 40f, 120f), title);
        return window;
    }

    /// <summary>
    /// Yes and No are the only buttons here, so the question is left through one of the dialog's
    /// two handlers.
    /// </summary>
    private static void Dialog(SceneObject canvas)
    {
        var dialog = Screen<WorldMapSkipDialog>("WorldMapSkipDialog", canvas, out var panel);
        dialog.hideObject = panel;
        var window = Window(panel, new Vector2(800f, 360f), "Use a Shortcut Map to gather here at once?", 80f);
        UiFactory.Button("YesButton", window, new Vector2(-180f, -100f), dialog.OnYes).text = "Yes";
        UiFactory.Button("NoButton", window, new Vector2(180f, -100f), dialog.OnNo).text = "No";
    }

    /// <summary>
    /// Uses the same Scroll rows as the area lists but with its own list component, so a change to
    /// the row's layout shows in both places.
    /// </summary>
    private static void Result(SceneObject canvas)
    {
        var result = Screen<WorldMapSkipResult>("WorldMapSkipResult", canvas, out var panel);
        result.hideObject = panel;
        var window = Window(panel, new Vector2(1000f, 600f), "Gathered", 260f);
        var layer = UiFactory.Rect("List", window, Vector2.zero, new Vector2(1000f, 600f));
        var list = layer.AddComponent<WorldMapPointInfo_SkipResultList>();
        list.hideObject = layer;
        list.infiniteScroll = Scroll(layer, 440f, 8);
        result.infoList = list;
        UiFactory.Button("CloseButton", panel, new Vector2(480f, -310f), result.OnCancel).text = "Close";
    }
}
