namespace Tavern.Content;

/// <summary>
/// The field's objects of the common scene, kept for the whole run: the player, the map root with the field camera,
/// the tap cursor and the world canvas, and the field interface root with the command buttons and their ring, the
/// stick, the field-name banner, the minimap, the toast queue and the heal's status window. Both roots start hidden; a field's bring-up shows
/// them and leaving a field hides them again. The player stays beside them, so a script started on the title finds
/// him and his interface stays hidden until the script gives it back.
/// </summary>
public static class FieldObjects
{
    public const string MapTopName = "MapTopObject";
    public const string MapUITopName = "MapUITopObject";
    public const string PlayerName = "Player";
    public const string CameraName = "MapCamera";
    public const string CommandPanelName = "MapCommandButtons";
    public const string FieldNameState = "view";
    public const float FieldNameLength = 2f;
    // below the script's windows, the dialogs and the fade
    public const int InterfaceOrder = 40;

    // the camera looks down at the player from behind
    private static readonly Vector3 CameraOffset = new(0f, 14f, -12f);
    private const float CameraPitch = 50f;

    public static void Build(SceneObject root)
    {
        var set = GlobalParam.objectSet;
        var player = Player(root);
        set.mapPlayerController = player;

        var mapTop = new SceneObject(MapTopName, root.transform);
        mapTop.SetActive(false);
        FieldCamera(mapTop);
        set.mapCursor = Cursor(mapTop);
        set.worldCanvasObject = new SceneObject("WorldCanvasObject", mapTop.transform);
        set.mapTopObject = mapTop;

        var ui = FrameworkObjects.MakeCanvas(MapUITopName, InterfaceOrder, root.transform);
        ui.SetActive(false);
        // the stick's touch receiver lies behind everything else of the interface
        HideStick(FrameworkObjects.Joystick(ui), ui);
        set.miniMapObject = MiniMap(ui);
        (set.fieldName, set.fieldNameText) = FieldName(ui);
        CommandButtons(ui, player);
        FieldHealObjects.StatusWindow(ui);
        set.menuFuncWindowPool = PopupTemplates.ToastPool("MenuFuncWindowPool", ui, new Vector2(0f, 160f));
        ItemGetObjects.Popup(ui);
        set.mapUITopObject = ui;
    }

    // The stick shows when the player is given his controls, not with its root: a script that brings the field up
    // (the opening, started on the title) runs with the interface hidden. The fixed stick is the one set up.
    private static void HideStick(JoystickManager stick, SceneObject ui)
    {
        if (stick.joystick.IsAlive()) stick.joystick!.sceneObject.SetActive(false);
        if (stick.joystickFree.IsAlive()) stick.joystickFree!.sceneObject.SetActive(false);
        var receiver = ui.transform.Find(JoystickController_Free.TouchHandlerName);
        if (receiver.IsAlive()) receiver!.sceneObject.GetComponent<Image>()!.raycastTarget = false;
        stick.m_eJoySticjType = JOYSTICK_TYPE.NORMAL;
        stick.m_Active = false;
    }

    /// <summary>The walker with its agent and trigger, the figure and the effects its party's state shows.</summary>
    public static MapPlayerController Player(SceneObject root)
    {
        var agent = MapAuthoring.Walker(PlayerName, 0f, 0f, MapAuthoring.PlayerTag, speed: GlobalDefine.MAP_PLAYER_SPEED, parent: root.transform);
        var o = agent.sceneObject;
        var sprite = new SceneObject("Sprite", o.transform);
        sprite.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        // the party's poison tints the figure through its material
        sprite.AddComponent<SpriteRenderer>().sharedMaterial = new Material("player_sprite", "Sprites/Default");
        var animator = sprite.AddComponent<Animator>();
        animator.runtimeAnimatorController = FieldScenes.Figure();
        var player = o.AddComponent<MapPlayerController>();
        player.animator = animator;
        player.poizonEffect = Hidden("PoizonEffect", o);
        player.encountUpEffect = Hidden("EncountUpEffect", o);
        player.encountDwEffect = Hidden("EncountDwEffect", o);
        return player;
    }

    private static SceneObject Hidden(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.transform);
        o.SetActive(false);
        return o;
    }

    private static MapCameraController FieldCamera(SceneObject mapTop)
    {
        var focus = new SceneObject("CameraFocus", mapTop.transform);
        var o = new SceneObject(CameraName, mapTop.transform);
        o.transform.position = CameraOffset;
        o.transform.rotation = Quaternion.Euler(CameraPitch, 0f, 0f);
        o.AddComponent<Camera>().tag = Camera.MainCameraTag;
        var camera = o.AddComponent<MapCameraController>();
        camera.focusObject = focus;
        return camera;
    }

    // the mark on the ground where a tap sends the player
    private static SceneObject Cursor(SceneObject mapTop)
    {
        var o = new SceneObject("MapCursor", mapTop.transform);
        o.AddComponent<SpriteRenderer>();
        o.SetActive(false);
        return o;
    }

    private static SceneObject MiniMap(SceneObject ui)
    {
        var o = UiFactory.Rect("MiniMap", ui, new Vector2(-520f, 220f), new Vector2(200f, 200f));
        o.AddComponent<Image>().raycastTarget = false;
        return o;
    }

    // the banner plays once on arrival from the world map; the player waits for its end
    private static (SceneObject, Text) FieldName(SceneObject ui)
    {
        var o = UiFactory.Rect("FieldName", ui, new Vector2(0f, 250f), new Vector2(560f, 80f));
        o.AddComponent<Image>().raycastTarget = false;
        var text = UiFactory.Label("FieldNameText", o, Vector2.zero, new Vector2(520f, 70f), "");
        var c = new AnimatorController("field_name") { defaultState = FieldNameState };
        c.states.Add(new AnimatorState(FieldNameState, FieldNameLength));
        o.AddComponent<Animator>().runtimeAnimatorController = c;
        o.SetActive(false);
        return (o, text);
    }

    /// <summary>The OK button, the ring's toggle and the ring with the menu, save, pad and heal buttons, at the right edge.</summary>
    private static MapCommandButonController CommandButtons(SceneObject ui, MapPlayerController player)
    {
        var o = UiFactory.Rect(CommandPanelName, ui, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        var body = UiFactory.Rect("Body", o, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(body);
        body.AddComponent<CanvasGroup>();

        var ok = UiFactory.Button("OKButton", body, new Vector2(500f, -280f), player.OnMapOKButtonTap);
        ok.text = "OK";
        var panel = o.AddComponent<MapCommandButonController>();
        panel.hideObject = body;
        panel.okButton = ok.transform.parent!.sceneObject.GetComponent<Button>();

        var command = UiFactory.Button("CommandButton", body, new Vector2(500f, -190f), panel.OnCommand);
        command.text = "Commands";
        panel.commandText1 = command;
        var close = UiFactory.Label("Label2", command.transform.parent!.sceneObject, Vector2.zero, new Vector2(260f, 80f), "Close");
        panel.commandText2 = close;

        var ring = UiFactory.Rect("Ring", body, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(ring);
        panel.ringButtonCanvas = ring.AddComponent<CanvasGroup>();
        UiFactory.Button("MenuButton", ring, new Vector2(500f, -100f), player.OnMapMenuButtonTap).text = "Menu";
        UiFactory.Button("SaveButton", ring, new Vector2(500f, -10f), player.OnMapSaveTap).text = "Save";
        UiFactory.Button("PadButton", ring, new Vector2(500f, 80f), player.OnMapPadButtonTap).text = "Pad";
        UiFactory.Button("HealButton", ring, new Vector2(500f, 170f), player.OnMapRecoveryTap).text = "Heal";
        var debug = UiFactory.Button("DebugButton", ring, new Vector2(500f, 260f), player.OnDebug);
        debug.text = "Debug";
        debug.transform.parent!.sceneObject.AddComponent<DebugModeObject>();

        panel.animatorObject = PanelAnimator(o);
        return panel;
    }

    // the panel's slide and the ring's and the whole panel's fades
    private static Animator PanelAnimator(SceneObject o)
    {
        var animator = FrameworkObjects.AddPanelAnimator(o, "map_command");
        var c = (AnimatorController)animator.runtimeAnimatorController!;
        foreach (var name in new[] { MapCommandButonController.RingOn, MapCommandButonController.RingOff })
        {
            var ring = new AnimatorState(name, FrameworkObjects.PanelClipLength);
            ring.events.Add(new AnimationEvent(1f, nameof(MapCommandButonController.OnRingAnimationEnd), normalized: true));
            c.states.Add(ring);
        }
        foreach (var name in new[] { MapCommandButonController.AlphaOn, MapCommandButonController.AlphaOff })
            c.states.Add(new AnimatorState(name, FrameworkObjects.PanelClipLength));
        return animator;
    }
}
