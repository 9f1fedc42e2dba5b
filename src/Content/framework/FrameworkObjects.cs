namespace Tavern.Content;

/// <summary>
/// The framework's scene objects as the common scene and the field's interface carry them: the fade cover with
/// the scene change manager, the sound root, the tap plate and mark, and the on-screen sticks. Rectangles are in
/// the reference resolution (1280 by 720, centred anchors unless stretched).
/// </summary>
public static class FrameworkObjects
{
    public static readonly Vector2 Reference = Canvas.DefaultReferenceResolution;
    public const float PanelClipLength = 0.25f;

    /// <summary>A root canvas stretched over the screen, drawn above canvases of lower order.</summary>
    public static SceneObject MakeCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var o = SceneObject.CreateRect(name, parent);
        o.AddComponent<Canvas>().sortingOrder = sortingOrder;
        Stretch(o);
        return o;
    }

    public static void Stretch(SceneObject o)
    {
        var rt = o.rectTransform!;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        rt.anchoredPosition = Vector2.zero;
    }

    /// <summary>The two-state animation of the sliding panels: "on" and "off" and the speed parameter, starting hidden.</summary>
    public static AnimatorController PanelAnimation(string name)
    {
        var c = new AnimatorController(name) { defaultState = UIBase.StateOff };
        c.states.Add(new AnimatorState(UIBase.StateOff, PanelClipLength));
        c.states.Add(new AnimatorState(UIBase.StateOn, PanelClipLength));
        c.parameters.Add(new AnimatorControllerParameter(UIBase.SpeedParameter, AnimatorControllerParameterType.Float) { defaultFloat = 1f });
        return c;
    }

    public static Animator AddPanelAnimator(SceneObject o, string name)
    {
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = PanelAnimation(name);
        return animator;
    }

    /// <summary>The full-screen cover and the scene change manager that drives it, under <paramref name="root"/>.</summary>
    public static SceneChangeManager SceneChange(SceneObject root)
    {
        var canvas = MakeCanvas("FadeCanvas", 100, root.transform);
        var imageObject = UiFactory.Rect("FadeImage", canvas, Vector2.zero, Reference);
        Stretch(imageObject);
        var image = imageObject.AddComponent<Image>();
        image.color = Color.black;
        image.raycastTarget = false;
        image.enabled = false;
        var cover = imageObject.AddComponent<FadeImageCustom>();
        cover.fedeImage = image;
        cover.fedeInMaterial = new Material("FadeIn", "Tavern/Fade");
        cover.fedeOutMaterial = new Material("FadeOut", "Tavern/Fade");
        image.material = cover.fedeOutMaterial;

        var managerObject = new SceneObject("SceneChangeManager", root.transform);
        var fade = managerObject.AddComponent<wLib.Fade>();
        var manager = managerObject.AddComponent<SceneChangeManager>();
        manager.m_Fade = fade;
        manager.m_FadeImage = cover;
        return manager;
    }

    /// <summary>The sound manager with its root object (parent of every player) and the initializer that fills it.</summary>
    public static SoundManager Sound(SceneObject root)
    {
        var o = new SceneObject("SoundManager", root.transform);
        var manager = o.AddComponent<SoundManager>();
        manager.SoundRoot = new SceneObject("SoundRoot", o.transform);
        o.AddComponent<SoundInitializer>().soundManager = manager;
        return manager;
    }

    /// <summary>The full-screen tap plate, in front of everything on its canvas.</summary>
    public static FullTapPlate_Controller TapPlate(SceneObject canvas)
    {
        var o = UiFactory.Rect("FullTapPlate", canvas, Vector2.zero, Reference);
        Stretch(o);
        var image = o.AddComponent<Image>();
        image.color = Color.clear;
        var plate = o.AddComponent<FullTapPlate_Controller>();
        plate.image = image;
        return plate;
    }

    /// <summary>The tap-to-continue mark at the bottom right of its parent (of the screen by default).</summary>
    public static ScreenTapWait TapMark(SceneObject parent, Vector2? position = null)
    {
        var o = UiFactory.Rect("ScreenTapWait", parent, position ?? new Vector2(560f, -300f), new Vector2(64f, 64f));
        var mark = o.AddComponent<ScreenTapWait>();
        var image = o.AddComponent<Image>();
        image.raycastTarget = false;
        mark.m_ImageList.Add(image);
        mark.animatorObject = AddPanelAnimator(o, "tap_mark");
        return mark;
    }

    /// <summary>The field's sticks: the fixed pad at the stored position, the free stick and the touch receiver behind them.</summary>
    public static JoystickManager Joystick(SceneObject canvas)
    {
        var receiverObject = UiFactory.Rect(JoystickController_Free.TouchHandlerName, canvas, Vector2.zero, Reference);
        Stretch(receiverObject);
        receiverObject.AddComponent<Image>().color = Color.clear;
        receiverObject.AddComponent<JoystickTouchEventHandler>();

        var area = UiFactory.Rect("JoystickArea", canvas, Vector2.zero, Reference);
        Stretch(area);
        var freeObject = UiFactory.Rect("JoystickFree", area, Vector2.zero, new Vector2(200f, 200f));
        var free = freeObject.AddComponent<JoystickController_Free>();
        free.dragRectTransform = area.rectTransform;

        var padObject = UiFactory.Rect("Joystick", canvas, new Vector2(133f, 127f), new Vector2(200f, 200f));
        var pad = padObject.rectTransform!;
        pad.anchorMin = Vector2.zero;
        pad.anchorMax = Vector2.zero;
        var normal = padObject.AddComponent<JoystickController_Normal>();

        var managerObject = new SceneObject("JoystickManager", canvas.transform);
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<JoystickManager>();
        manager.joystick = normal;
        manager.joystickFree = free;
        managerObject.SetActive(true);
        return manager;
    }
}
