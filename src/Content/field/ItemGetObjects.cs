/*
 * Builds the objects used when the player receives an item: a popup, a yes/no question and a
 * chest. Popup and OverDialog share one pattern: lay out the widgets, put the controller on the
 * outer object, hand it its references, then switch off the inner panel alone. ChestObject hangs a
 * chest under a point and gives it the state machine from Chest. Chest and popup are tied together
 * by the state and parameter names of TreasureBoxGet, so both sides must keep using the same
 * constants.
 */
namespace Tavern.Content;

/// <summary>
/// The item-get popup of the field interface, the over-limit question of the dialog canvas and the chest's
/// animator: closed, opening (its end sets "OpenEnd"), open; "ForceOpen" shows it open at once, "ON" is the
/// chest closed again.
/// </summary>
public static class ItemGetObjects
{
    public const string PopupName = "TreasureBoxGet";
    public const string OverDialogName = "ItemOverDialog";
    public const string StateOpening = "Opening";
    public const string StateOpened = "Opened";
    /// <summary>
    /// Also the delay between the open trigger and the end flag, since Opening is left only after
    /// its full length: 1 × 0.5 s.
    /// </summary>
    public const float OpeningLength = 0.5f;
    public const string OverQuestionJp = "これ以上持てません。それでも受け取りますか？\nあふれた分はなくなります。「いいえ」で宝箱に残します。";
    public const string OverQuestionEn = "You cannot carry any more. Take it anyway?\nThe extra is lost; No leaves it in the chest.";

    public static TreasureBoxGet Popup(SceneObject canvas)
    {
        var o = UiFactory.Rect(PopupName, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        // the filter keeps the field's touches off while the chest opens or the line is out
        var filter = o.AddComponent<Image>();
        filter.color = Color.clear;
        // The filter sits on the outer object, not the panel, so it can block touches while the
        // panel is still hidden. It starts disabled because an enabled image catches touches even
        // when fully transparent.
        filter.enabled = false;
        var panel = UiFactory.Rect("Panel", o, new Vector2(0f, 40f), new Vector2(640f, 220f));
        panel.AddComponent<Image>();
        var plate = UiFactory.Rect("TypePlate", panel, new Vector2(-200f, 70f), new Vector2(160f, 44f));
        var plateImage = plate.AddComponent<Image>();
        var type = UiFactory.Label("TypeText", plate, Vector2.zero, new Vector2(240f, 40f), "");
        var icon = UiFactory.Rect("Icon", panel, new Vector2(-240f, -20f), new Vector2(80f, 80f)).AddComponent<Image>();
        icon.raycastTarget = false;
        var name = UiFactory.Label("ItemText", panel, new Vector2(0f, -20f), new Vector2(360f, 50f), "");
        var num = UiFactory.Label("ItemNum", panel, new Vector2(230f, -20f), new Vector2(60f, 50f), "1");
        var max = UiFactory.Rect("ItemMax", panel, new Vector2(270f, 10f), new Vector2(48f, 32f)).AddComponent<Image>();
        max.raycastTarget = false;
        var fresh = UiFactory.Rect("NewIcon", panel, new Vector2(-280f, 20f), new Vector2(48f, 32f));
        fresh.AddComponent<Image>().raycastTarget = false;

        var popup = o.AddComponent<TreasureBoxGet>();
        popup.hideObject = panel;
        popup.animationWaitFilter = filter;
        popup.typeImage = plateImage;
        popup.typeText = type;
        popup.iconImage = icon;
        popup.itemText = name;
        popup.itemNum = num;
        popup.itemMax = max;
        popup.newIcon = fresh;
        popup.screenTapWait = FrameworkObjects.TapMark(panel, new Vector2(280f, -90f));
        // Only the panel is switched off; the outer object stays active, so its controller and
        // filter work before anything is shown.
        panel.SetActive(false);
        return popup;
    }

    public static ItemOverDialog_Controller OverDialog(SceneObject canvas)
    {
        var o = UiFactory.Rect(OverDialogName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", o, Vector2.zero, FrameworkObjects.Reference);
        // Black at 0.6 alpha dims what lies behind the window, and it disappears with the panel
        // because it is part of it.
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(760f, 440f));
        window.AddComponent<Image>();
        // The controller must exist before the buttons below, which take its OnYes and OnNo as
        // handlers.
        var d = o.AddComponent<ItemOverDialog_Controller>();
        d.hideObject = panel;
        d.typeName = UiFactory.Label("TypeName", window, new Vector2(-220f, 160f), new Vector2(240f, 44f), "");
        d.iconImage = UiFactory.Rect("Icon", window, new Vector2(-280f, 90f), new Vector2(80f, 80f)).AddComponent<Image>();
        d.itemNameText = UiFactory.Label("ItemName", window, new Vector2(40f, 90f), new Vector2(480f, 50f), "");
        // Both languages fill the same rectangle, so they would overlap if shown together; the
        // changer receives both objects to switch between them.
        var jp = UiFactory.Label("Question_jp", window, new Vector2(0f, -10f), new Vector2(700f, 120f), OverQuestionJp);
        var en = UiFactory.Label("Question_en", window, new Vector2(0f, -10f), new Vector2(700f, 120f), OverQuestionEn);
        var question = window.AddComponent<LanguageSceneObjectChanger>();
        question.object_jp = jp.sceneObject;
        question.object_en = en.sceneObject;
        d.questionText = question;
        UiFactory.Button("YesButton", window, new Vector2(-170f, -150f), d.OnYes).text = "Yes";
        UiFactory.Button("NoButton", window, new Vector2(170f, -150f), d.OnNo).text = "No";
        panel.SetActive(false);
        return d;
    }

    public static AnimatorController Chest()
    {
        var c = new AnimatorController("treasure_box") { defaultState = TreasureBoxGet.STATE_CLOSE };
        c.states.Add(new AnimatorState(TreasureBoxGet.STATE_CLOSE, 0.2f));
        // The transitions below lead only to Opening and Opened, so reaching this state, or
        // returning to the closed one, takes code that plays it by name.
        c.states.Add(new AnimatorState(TreasureBoxGet.STATE_ON, 0.2f));
        c.states.Add(new AnimatorState(StateOpening, OpeningLength));
        c.states.Add(new AnimatorState(StateOpened, 1f, loop: true));
        c.parameters.Add(new AnimatorControllerParameter(TreasureBoxGet.OPEN, AnimatorControllerParameterType.Trigger));
        c.parameters.Add(new AnimatorControllerParameter(TreasureBoxGet.FORCE_OPEN, AnimatorControllerParameterType.Trigger));
        // A bool keeps its value until it is written again, whereas the two triggers are used up
        // by the transition they cause.
        c.parameters.Add(new AnimatorControllerParameter(TreasureBoxGet.OPEN_END, AnimatorControllerParameterType.Bool));
        foreach (var closed in new[] { TreasureBoxGet.STATE_CLOSE, TreasureBoxGet.STATE_ON })
            c.transitions.Add(new AnimatorStateTransition(closed, StateOpening, new AnimatorCondition(TreasureBoxGet.OPEN, AnimatorConditionMode.If)));
        // Exit time is a fraction of the clip, so 1 lets the lid finish before Opened takes over,
        // without any parameter.
        c.transitions.Add(new AnimatorStateTransition(StateOpening, StateOpened) { hasExitTime = true, exitTime = 1f });
        // With no source state this applies from any state. It skips Opening when the chest is
        // closed, so the exit hook added in ChestObject does not set the end flag on that route.
        c.transitions.Add(new AnimatorStateTransition(null, StateOpened, new AnimatorCondition(TreasureBoxGet.FORCE_OPEN, AnimatorConditionMode.If)));
        return c;
    }

    /// <summary>The visible chest under a point: its animator, with the hook that tells the popup the lid is up.</summary>
    public static Animator ChestObject(string name, SceneObject point)
    {
        var o = new SceneObject(name, point.transform);
        o.AddComponent<SpriteRenderer>();
        var animator = o.AddComponent<Animator>();
        // Each chest gets a controller of its own, so a change to one chest's states does not
        // reach the others.
        animator.runtimeAnimatorController = Chest();
        // The hook is bound to Opening and acts when that state is left, which is how the end flag
        // gets set once the lid is up.
        animator.AddStateMachineBehaviour(new MapTreasureAnimationStateController
        {
            ExitStateName = StateOpening,
            SetBoolParametersName = TreasureBoxGet.OPEN_END,
        }, StateOpening);
        return animator;
    }
}
