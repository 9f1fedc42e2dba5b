/*
 * Builds the title screen's objects and wires them to TitleManager, whose methods handle the
 * touches and button presses. The touch plate and the buttons are both made here, and a small
 * two-state animator decides which is shown: TitleMenuSwitch reads its state on each update and
 * switches the two objects. Controllers are kept inactive while their fields are filled and are
 * activated afterwards, the title's last of all.
 */
namespace Tavern.Content;

/// <summary>
/// The title scene "Title": the touch plate over the picture, the buttons (shown after the touch), the version
/// line, the consent panel and the controller.
/// </summary>
public static class TitleSceneBuilder
{
    public const string SceneName = "Title";
    public const string CanvasName = "TitleCanvas";

    public static void Build(Scene scene)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, 10);
        var controllerObject = new SceneObject("TitleManager");
        // Inactive until the end of Build, so that TitleManager does not start before its buttons,
        // animator and labels are assigned.
        controllerObject.SetActive(false);
        var title = controllerObject.AddComponent<TitleManager>();

        var titleObject = UiFactory.Rect("TitleObject", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(titleObject);
        title.titleObject = titleObject;
        titleObject.AddComponent<TitleActive>();
        UiFactory.Label("TitleName", titleObject, new Vector2(0f, 200f), new Vector2(900f, 100f), "The Wheat Ear Tavern");

        // the touch prompt covers the screen until the first touch; the animation then brings up the buttons
        var touch = UiFactory.Rect("TouchScreen", titleObject, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(touch);
        // Fully transparent, yet still needed: the Button has no other graphic on its object
        // through which to receive the touch.
        touch.AddComponent<Image>().color = Color.clear;
        touch.AddComponent<Button>().onClick.AddListener(title.OnTouchScreen);
        UiFactory.Label("TouchPrompt", touch, new Vector2(0f, -200f), new Vector2(600f, 50f), "Touch the screen");

        var buttons = UiFactory.Rect("Buttons", titleObject, Vector2.zero, new Vector2(600f, 500f));
        // Matches the animator's first state, so the buttons do not show before TitleMenuSwitch
        // has run for the first time.
        buttons.SetActive(false);
        UiFactory.Button("NewGameButton", buttons, new Vector2(0f, 120f), title.OnTapNewGame).text = "New Game";
        var cont = UiFactory.Button("ContinueButton", buttons, new Vector2(0f, 50f), title.OnTapContinue);
        cont.text = "Continue";
        title.continueButton = ButtonOf(cont);
        var load = UiFactory.Button("LoadButton", buttons, new Vector2(0f, -20f), title.OnTapLoad);
        load.text = "Load";
        title.loadButton = ButtonOf(load);
        UiFactory.Button("OptionButton", buttons, new Vector2(0f, -90f), title.OnOption).text = "Options";
        UiFactory.Button("SupportButton", buttons, new Vector2(-200f, -180f), title.OnSupport).text = "Support";
        UiFactory.Button("SocialButton", buttons, new Vector2(200f, -180f), title.OnSocialPage).text = "News";
        var review = UiFactory.Button("ReviewButton", buttons, new Vector2(0f, -180f), title.OnReview);
        review.text = "Review";
        // The review button is kept as an object, while continue and load are kept as Button
        // components.
        title.reviewButton = ButtonOf(review)!.sceneObject;

        title.titleAnimator = TitleAnimation(titleObject, touch, buttons);
        title.versionText = UiFactory.Label("Version", titleObject, new Vector2(500f, -330f), new Vector2(300f, 40f), "");
        var logo = UiFactory.Rect("Logo", canvas, Vector2.zero, new Vector2(400f, 200f));
        title.logoObject = logo;

        // Built after the title and the logo on the same canvas, so the consent window lies above
        // both, and before the controller is activated, so it is in place when TitleManager
        // starts.
        Eula(canvas, title);
        controllerObject.SetActive(true);
    }

    /// <summary>
    /// UiFactory.Button returns the caption, whose parent is the button's object. The result is
    /// null if that parent has no Button; a caption without a parent throws.
    /// </summary>
    private static Button? ButtonOf(Text caption) => caption.transform.parent!.sceneObject.GetComponent<Button>();

    // "TouchScreen" moves from the touch prompt to the buttons.
    private static Animator TitleAnimation(SceneObject titleObject, SceneObject touch, SceneObject buttons)
    {
        // The controller starts in "touch" and leaves it once the trigger is set. There is no
        // transition back, so the buttons stay up for as long as this title scene lives.
        var c = new AnimatorController("title") { defaultState = "touch" };
        c.states.Add(new AnimatorState("touch", 1f, loop: true));
        // The name must equal TitleMenuSwitch.MenuState, which is compared with the current state;
        // under any other name the touch prompt would stay and the buttons would never appear.
        c.states.Add(new AnimatorState("menu", 1f, loop: true));
        c.parameters.Add(new AnimatorControllerParameter(TitleManager.TouchTrigger, AnimatorControllerParameterType.Trigger));
        c.transitions.Add(new AnimatorStateTransition("touch", "menu", new AnimatorCondition(TitleManager.TouchTrigger, AnimatorConditionMode.If)));
        var animator = titleObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        // Added to the same object as the animator, so hiding the title object stops the switching
        // too.
        titleObject.AddComponent<TitleMenuSwitch>().Set(animator, touch, buttons);
        return animator;
    }

    private static void Eula(SceneObject canvas, TitleManager title)
    {
        var dialog = UiFactory.Rect("EulaManager", canvas, Vector2.zero, FrameworkObjects.Reference);
        var panel = UiFactory.Rect("Panel", dialog, Vector2.zero, FrameworkObjects.Reference);
        panel.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(900f, 560f));
        window.AddComponent<Image>();
        // Switched off before EulaManager is added and on again after its fields are set, for the
        // same reason as the title's controller. The component sits on the outer object and hides
        // only the panel, so it stays active itself.
        dialog.SetActive(false);
        var eula = dialog.AddComponent<EulaManager>();
        eula.hideObject = panel;
        eula.mainText = UiFactory.Label("Message", window, new Vector2(0f, 120f), new Vector2(840f, 240f), "");
        eula.versionText = UiFactory.Label("Version", window, new Vector2(0f, -40f), new Vector2(840f, 50f), "");
        // The yes and no captions are stored without a text here, since EulaManager holds them to
        // write the wording; the handlers belong to TitleManager.
        eula.buttonYesText = UiFactory.Button("YesButton", window, new Vector2(-220f, -200f), title.OnEulaYes);
        eula.buttonNoText = UiFactory.Button("NoButton", window, new Vector2(220f, -200f), title.OnEulaNo);
        UiFactory.Button("ViewButton", window, new Vector2(0f, -120f), title.OnEulaView).text = "Terms";
        dialog.SetActive(true);
    }
}
