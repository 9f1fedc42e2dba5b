/*
 * Builds the battle screen's object trees in code: gauges, cursors, windows, tint layers and
 * sample battlers. AddTo hands the name and builder pairs of Builders to a scene set, and a tree
 * comes into being when its builder runs. A builder makes the root, adds children and components,
 * stores the references in the manager's or controller's fields and returns the root without a
 * parent. StatusPanel and Battler are public because they also serve callers that want one piece
 * under their own name. The order inside a builder matters: a component that looks for parts or
 * gets a reference needs them made first.
 */
namespace Tavern.Content;

/// <summary>
/// The battle screen's view templates, registered by name for the scene builder to place:
/// <list type="bullet">
/// <item>"BattleHpGaugePool" (<see cref="HpGaugePool"/>): a <c>BattleHpGaugePoolManager</c> with twelve gauges, one per cell of both grids.</item>
/// <item>"BattleCursorPool" (<see cref="CursorPool"/>): a <c>BattleCursorPoolManager</c> with twelve panels and the marker.</item>
/// <item>"BattleNameWindow" (<see cref="NameWindow"/>): the <c>BattleNameWindowManager</c> with its arrows "&lt;" and "&gt;"
///   (the scene binds them to the manager's cursor moves), the info button "Info" and the enemy page with "Close".</item>
/// <item>"BattleStatusWindow" (<see cref="StatusWindow"/>): the <c>BattleStatusWindowManager</c> with three windows;
///   <see cref="StatusPanel"/> builds one window alone for the field and the save list.</item>
/// <item>"BattleScreen" and "BattleScreenFront" (<see cref="ScreenBack"/>, <see cref="ScreenFront"/>): the full-screen tint
///   layers, to go behind and in front of the widgets.</item>
/// <item>"eff_battle_tint" and "eff_battle_tint_front" (<see cref="TintEffect"/>, <see cref="TintEffectFront"/>): effects whose
///   colour over lifetime tints the back or the front layer while they play.</item>
/// <item>"Battle_Heroine" (a party member, with weapon and shield parts) and "Battle_Puddle" (an enemy): sample battlers;
///   <see cref="Battler"/> builds one under any name.</item>
/// </list>
/// Rectangles are in the 1280 by 720 reference screen.
/// </summary>
public static class BattleViewTemplates
{
    /// <summary>
    /// These strings are both the template keys in Builders and the names of the root objects, so
    /// changing one changes both.
    /// </summary>
    public const string HpGaugePool = "BattleHpGaugePool";
    public const string CursorPool = "BattleCursorPool";
    public const string NameWindow = "BattleNameWindow";
    public const string StatusWindow = "BattleStatusWindow";
    public const string ScreenBack = "BattleScreen";
    public const string ScreenFront = "BattleScreenFront";
    public const string TintEffect = "eff_battle_tint";
    public const string TintEffectFront = "eff_battle_tint_front";
    public const string SamplePlayer = "Battle_Heroine";
    public const string SampleEnemy = "Battle_Puddle";

    // six cells a side
    public const int PoolSize = 12;
    /// <summary>
    /// Number of icon slots in a row, not of kinds of icon: StateIcons gives a slot the whole
    /// sprite list, so any slot can show any state.
    /// </summary>
    public const int StateIconSlots = 6;
    /// <summary>
    /// Full width of the gauges over the battlers and of the HP and MP bars in the status windows.
    /// The masks and the fills both take it, so a full mask uncovers exactly the whole fill.
    /// </summary>
    public const int GaugeWidth = 72;
    /// <summary>
    /// Clip length of the poses that play once, except damage, which uses the shorter DamageLength.
    /// </summary>
    public const float PoseLength = 0.5f;
    public const float DamageLength = 0.3f;
    /// <summary>
    /// Length of one round of the looping poses, which are win as well as wait.
    /// </summary>
    public const float WaitLength = 1f;

    /// <summary>Every template of this file with its builder, in the order of the list above.</summary>
    public static readonly (string name, Func<SceneObject> build)[] Builders =
    {
        (HpGaugePool, BuildHpGaugePool),
        (CursorPool, BuildCursorPool),
        (NameWindow, BuildNameWindow),
        (StatusWindow, BuildStatusWindow),
        (ScreenBack, () => BuildTintLayer<BattleScreen>(ScreenBack, (s, i) => s.image = i)),
        (ScreenFront, () => BuildTintLayer<BattleScreenFront>(ScreenFront, (s, i) => s.image = i)),
        (TintEffect, () => BuildTint(TintEffect, o => o.AddComponent<BattleScreenSetting>())),
        (TintEffectFront, () => BuildTint(TintEffectFront, o => o.AddComponent<BattleScreenFrontSetting>())),
        (SamplePlayer, () => Battler(SamplePlayer, true)),
        (SampleEnemy, () => Battler(SampleEnemy, false)),
    };

    /// <summary>
    /// Returns the set it was given, so calls can be chained.
    /// </summary>
    public static SceneSet AddTo(SceneSet set)
    {
        // The builder is passed on uncalled, so registering creates no scene objects.
        foreach (var (name, build) in Builders) set.AddTemplate(name, build);
        return set;
    }

    /// <summary>
    /// A battler: an animator with one state per pose (every pose but "down" and "win" goes back to "wait" when its
    /// clip ends) and the float "Speed"; a party member also has the weapon and shield parts, hidden until a pose shows them.
    /// </summary>
    public static SceneObject Battler(string name, bool weaponParts)
    {
        // The children are named "Body" and "Weapon", and the sprite takes the battler's name:
        // "Battle_Puddle" gets "Battle_Puddle_body".
        var root = new SceneObject(name);
        // The pose controller is in place before BattleCharacterController is added below.
        root.AddComponent<Animator>().runtimeAnimatorController = PoseAnimation(name);
        new SceneObject("Body", root.transform).AddComponent<SpriteRenderer>().sprite = new Sprite(name + "_body", 128f, 128f);
        root.AddComponent<BoxCollider>().size = new Vector3(1f, 1.5f, 0.2f);
        if (weaponParts)
        {
            // The parts hang under one "Weapon" object and take their names from the eOPTION_TYPE
            // members, so renaming a member renames its part. An enemy has no "Weapon" child at
            // all.
            var weapon = new SceneObject("Weapon", root.transform);
            for (int i = 0; i < (int)BattleCharacterController.eOPTION_TYPE.MAX; i++)
                new SceneObject(((BattleCharacterController.eOPTION_TYPE)i).ToString(), weapon.transform).AddComponent<SpriteRenderer>().enabled = false;
        }
        // last, so its creation hook finds the parts
        root.AddComponent<BattleCharacterController>();
        root.AddComponent<BattleCharacterTap>();
        return root;
    }

    /// <summary>
    /// Makes one state for every eANIMATION value below MAX and names it after the enum member, so
    /// a pose's ToString() is also its state name. A new member placed before MAX gets a state
    /// through the default case: it plays once and goes back to wait.
    /// </summary>
    public static AnimatorController PoseAnimation(string name)
    {
        var c = new AnimatorController(name + "_pose") { defaultState = nameof(BattleCharacterController.eANIMATION.wait) };
        for (int i = 0; i < (int)BattleCharacterController.eANIMATION.MAX; i++)
        {
            var pose = (BattleCharacterController.eANIMATION)i;
            switch (pose)
            {
                // Both loop and get no transition here, so win goes on until something else
                // changes the state.
                case BattleCharacterController.eANIMATION.wait:
                case BattleCharacterController.eANIMATION.win:
                    c.states.Add(new AnimatorState(pose.ToString(), WaitLength, loop: true));
                    break;
                // Plays once with no transition back, so a fallen battler does not return to wait
                // by itself. Moving it to the default case would make it stand up after half a
                // second.
                case BattleCharacterController.eANIMATION.down:
                    c.states.Add(new AnimatorState(pose.ToString(), PoseLength));
                    break;
                default:
                    c.states.Add(new AnimatorState(pose.ToString(), pose == BattleCharacterController.eANIMATION.damage ? DamageLength : PoseLength));
                    // The exit time is a fraction of the clip, so 1 lets the pose play to its end:
                    // damage goes back to wait after 0.3 seconds, the other poses after 0.5.
                    c.transitions.Add(new AnimatorStateTransition(pose.ToString(), nameof(BattleCharacterController.eANIMATION.wait)) { hasExitTime = true, exitTime = 1f });
                    break;
            }
        }
        // The name comes from the controller's own constant, so both sides keep one spelling. The
        // value starts at 1 because a float left alone would start at 0.
        c.parameters.Add(new AnimatorControllerParameter(BattleCharacterController.SpeedParameter, AnimatorControllerParameterType.Float) { defaultFloat = 1f });
        return c;
    }

    /// <summary>
    /// A gauge is nested as frame, mask and bar, and its controller receives the mask. The bar
    /// stays at full width, so narrowing the mask cuts it off from the right without squeezing it.
    /// </summary>
    private static SceneObject BuildHpGaugePool()
    {
        var root = SceneObject.CreateRect(HpGaugePool);
        var gauges = new BattleHpGaugeController?[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            // The frame is 4 wider and 4 higher than the bar, which leaves a dark border of 2 on
            // each side.
            var gauge = UiFactory.Rect("HpGauge" + i.ToString("D2"), root, Vector2.zero, new Vector2(GaugeWidth + 4, 10f));
            var frame = gauge.AddComponent<Image>();
            frame.color = new Color(0f, 0f, 0f, 0.6f);
            // The gauge is for display; as a raycast target it would catch taps meant for what
            // lies behind it.
            frame.raycastTarget = false;
            var mask = UiFactory.Rect("Mask", gauge, Vector2.zero, new Vector2(GaugeWidth, 6f));
            // With the pivot on the left edge, a change of width moves the right end alone. The
            // position then has to name the left edge: -72 / 2 = -36 centres a full mask in its 76
            // wide frame.
            mask.rectTransform!.pivot = new Vector2(0f, 0.5f);
            mask.rectTransform.anchoredPosition = new Vector2(-GaugeWidth / 2f, 0f);
            mask.AddComponent<RectMask2D>();
            var bar = UiFactory.Rect("Bar", mask, Vector2.zero, new Vector2(GaugeWidth, 6f));
            bar.rectTransform!.pivot = new Vector2(0f, 0.5f);
            var fill = bar.AddComponent<Image>();
            fill.color = new Color(0.3f, 0.9f, 0.35f, 1f);
            fill.raycastTarget = false;
            var controller = gauge.AddComponent<BattleHpGaugeController>();
            controller.maskTransform = mask.rectTransform;
            gauges[i] = controller;
        }
        root.AddComponent<BattleHpGaugePoolManager>().hpgaugeObject = gauges;
        return root;
    }

    private static SceneObject BuildCursorPool()
    {
        var root = SceneObject.CreateRect(CursorPool);
        var panels = new Image?[PoolSize];
        for (int i = 0; i < PoolSize; i++)
        {
            var panel = UiFactory.Rect("CursorPanel" + i.ToString("D2"), root, Vector2.zero, new Vector2(120f, 40f)).AddComponent<Image>();
            panel.raycastTarget = false;
            panels[i] = panel;
        }
        // Made after the panels, so as a later sibling the marker is drawn over them.
        var top = UiFactory.Rect("CursorTop", root, Vector2.zero, new Vector2(40f, 40f));
        var mark = top.AddComponent<Image>();
        mark.sprite = new Sprite("battle_cursor_top", 40f, 40f);
        mark.raycastTarget = false;
        var pool = root.AddComponent<BattleCursorPoolManager>();
        pool.cursorPanelObject = panels;
        pool.cursorTopObject = top;
        // Callers reach these by index, 0 blue, 1 red and 2 white, so new colours belong at the
        // end.
        pool.cursorColor = new Sprite?[]
        {
            new Sprite("battle_cursor_blue", 120f, 40f), new Sprite("battle_cursor_red", 120f, 40f), new Sprite("battle_cursor_white", 120f, 40f),
        };
        return root;
    }

    /// <summary>
    /// Only the info and close buttons get their listeners here; the arrows are left in leftButton
    /// and rightButton without any. The manager is added early because the children below are
    /// stored in its fields and the listeners are bound to its methods.
    /// </summary>
    private static SceneObject BuildNameWindow()
    {
        var root = RootRect(NameWindow, new Vector2(0f, 300f), new Vector2(560f, 70f));
        var plate = root.AddComponent<Image>();
        plate.color = new Color(0f, 0f, 0f, 0.7f);
        plate.raycastTarget = false;
        var manager = root.AddComponent<BattleNameWindowManager>();
        manager.animatorObject = FrameworkObjects.AddPanelAnimator(root, NameWindow);
        manager.nameText = UiFactory.Label("Name", root, new Vector2(-60f, 10f), new Vector2(300f, 36f), "");
        manager.stateIcon = StateIcons(root, new Vector2(-190f, -20f));
        manager.typeIcon = new Image?[2];
        for (int i = 0; i < 2; i++)
        {
            var icon = UiFactory.Rect("TypeIcon" + i, root, new Vector2(110f + 34f * i, 10f), new Vector2(30f, 30f)).AddComponent<Image>();
            icon.raycastTarget = false;
            // An Image without a sprite draws a plain rectangle, so the icon stays disabled until
            // it has something to show.
            icon.enabled = false;
            manager.typeIcon[i] = icon;
        }
        manager.leftButton = ArrowButton(root, "LeftButton", "<", -250f);
        manager.rightButton = ArrowButton(root, "RightButton", ">", 250f);

        var info = UiFactory.Rect("InfoButton", root, new Vector2(200f, 0f), new Vector2(80f, 50f));
        manager.infoImage = info.AddComponent<Image>();
        var infoButton = info.AddComponent<Button>();
        infoButton.onClick.AddListener(manager.OnInfoButton);
        UiFactory.Label("Label", info, Vector2.zero, new Vector2(80f, 50f), "Info");
        manager.infoButtons = new Button?[] { infoButton };

        // the enemy page covers the battle screen and takes every tap until it is closed
        var page = SceneObject.CreateRect("EnemyInfo", root.transform);
        // The component sits on the page object, while the child "Page" with the dark cover and
        // the texts is what it gets to hide.
        var enemyInfo = page.AddComponent<MenuItemEnemyInfo>();
        manager.enemyInfo = enemyInfo;
        // The root sits 300 above the middle of the screen, so the cover goes 300 down to be
        // centred again: 300 - 300 = 0. If the window moves, this offset has to move with it.
        var cover = UiFactory.Rect("Page", page, new Vector2(0f, -300f), FrameworkObjects.Reference);
        // This image stays a raycast target, unlike the display images of the window; that is what
        // stops taps from reaching the battle behind the page.
        cover.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.85f);
        enemyInfo.hideObject = cover;
        var label = cover.AddComponent<ParamObject>();
        // The order is the cell number: 0 holds the enemy's name, 1 its number.
        label.textObject = [UiFactory.Label("EnemyName", cover, new Vector2(60f, 200f), new Vector2(400f, 50f), ""),
            UiFactory.Label("Number", cover, new Vector2(-200f, 200f), new Vector2(120f, 50f), "")];
        enemyInfo.labelObject = label;
        UiFactory.Button("CloseButton", cover, new Vector2(0f, -250f), manager.OnEndInfoButton).text = "Close";
        // Called last, when hideObject and the texts are set, so the window starts with the page
        // closed.
        enemyInfo.Hide();
        return root;
    }

    /// <summary>
    /// Makes a root with a place and size of its own. It has no parent yet, so the position takes
    /// effect relative to whatever it is placed under.
    /// </summary>
    private static SceneObject RootRect(string name, Vector2 position, Vector2 size)
    {
        var o = SceneObject.CreateRect(name);
        o.rectTransform!.anchoredPosition = position;
        o.rectTransform.sizeDelta = size;
        return o;
    }

    /// <summary>
    /// The Image gives the button an area that can be tapped. No listener is added, so the caller
    /// has to bind the click through the returned object.
    /// </summary>
    private static SceneObject ArrowButton(SceneObject parent, string name, string caption, float x)
    {
        var o = UiFactory.Rect(name, parent, new Vector2(x, 0f), new Vector2(60f, 60f));
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        UiFactory.Label("Label", o, Vector2.zero, new Vector2(60f, 60f), caption);
        return o;
    }

    private static SceneObject BuildStatusWindow()
    {
        // A height of 140 centred at -290 reaches from -360 to -220, so the strip ends exactly at
        // the lower edge of the 720 high screen.
        var root = RootRect(StatusWindow, new Vector2(0f, -290f), new Vector2(1200f, 140f));
        var manager = root.AddComponent<BattleStatusWindowManager>();
        manager.animatorObject = FrameworkObjects.AddPanelAnimator(root, StatusWindow);
        // The manager's own array sets the number of windows, so it must already be allocated when
        // the component is added. The x step of 400 is laid out for three.
        for (int i = 0; i < manager.statusController.Length; i++)
        {
            var panel = StatusPanel("StatusWindow" + i, root);
            // StatusPanel places its panel at zero, so it is moved here: x is -400, 0 and 400, and
            // panels 380 wide leave gaps of 20.
            panel.rectTransform!.anchoredPosition = new Vector2(-400f + 400f * i, 0f);
            manager.statusController[i] = panel.GetComponent<BattleStatusWindowController>();
        }
        return root;
    }

    /// <summary>One party member's status window under <paramref name="parent"/>: face, level, HP and MP, icons, select frame, heal effect.</summary>
    public static SceneObject StatusPanel(string name, SceneObject parent)
    {
        var o = UiFactory.Rect(name, parent, Vector2.zero, new Vector2(380f, 130f));
        var plate = o.AddComponent<Image>();
        plate.color = new Color(0.1f, 0.1f, 0.2f, 0.85f);
        plate.raycastTarget = false;
        // Made before the face and the labels, so it is drawn over the plate but under them. It is
        // 4 larger than the panel each way and shows as a rim of 2.
        var select = UiFactory.Rect("Select", o, Vector2.zero, new Vector2(384f, 134f));
        select.AddComponent<Image>().raycastTarget = false;
        var face = UiFactory.Rect("Face", o, new Vector2(-140f, 0f), new Vector2(96f, 96f)).AddComponent<Image>();
        face.raycastTarget = false;
        var window = o.AddComponent<BattleStatusWindowController>();
        window.animatorObject = FrameworkObjects.AddPanelAnimator(o, name);
        window.faceImage = face;
        window.selectWindowImage = select;
        window.lvText = UiFactory.Label("Lv", o, new Vector2(-40f, 40f), new Vector2(80f, 30f), "");
        window.hpNowText = UiFactory.Label("Hp", o, new Vector2(20f, 8f), new Vector2(100f, 30f), "");
        window.hpBarMask = Bar(o, "HpBar", new Vector2(100f, 8f), new Color(0.3f, 0.9f, 0.35f, 1f));
        window.mpNowText = UiFactory.Label("Mp", o, new Vector2(20f, -24f), new Vector2(100f, 30f), "");
        window.mpBarMask = Bar(o, "MpBar", new Vector2(100f, -24f), new Color(0.3f, 0.55f, 1f, 1f));
        window.stateIcon = StateIcons(o, new Vector2(-60f, -52f));
        var heal = new SceneObject("HealEffect", o.transform);
        heal.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("eff_status_heal", 1.2f) { startLifetime = 0.8f, startColor = new Color(0.6f, 1f, 0.7f, 1f) };
        // Switched off while building, so the effect does not play until something activates the
        // object.
        heal.SetActive(false);
        window.healEffect = heal;
        return o;
    }

    /// <summary>
    /// Returns the mask and not the fill, because the mask's width is what shows the value. The
    /// pivot is on the left, so position gives the left end: at x 100 a full bar runs from 100 to
    /// 172, inside the panel's edge at 190.
    /// </summary>
    private static RectTransform Bar(SceneObject parent, string name, Vector2 position, Color color)
    {
        var mask = UiFactory.Rect(name, parent, position, new Vector2(GaugeWidth, 8f));
        mask.rectTransform!.pivot = new Vector2(0f, 0.5f);
        mask.AddComponent<RectMask2D>();
        var fill = UiFactory.Rect("Fill", mask, Vector2.zero, new Vector2(GaugeWidth, 8f)).AddComponent<Image>();
        fill.rectTransform!.pivot = new Vector2(0f, 0.5f);
        fill.color = color;
        fill.raycastTarget = false;
        return mask.rectTransform;
    }

    // the icons' sprites in the order of their numbers: poison, darkness, silence, paralysis, the two buff kinds
    private static readonly string[] s_StateIconSprites =
        { "state_icon_poison", "state_icon_dark", "state_icon_silence", "state_icon_paralysis", "state_icon_buff1", "state_icon_buff2" };

    /// <summary>
    /// Builds a row of hidden slots to the right of first. Slots 24 wide at a step of 28 leave gaps
    /// of 4, so a row starting at -190 has its last slot at -190 + 5 * 28 = -50.
    /// </summary>
    private static SpriteChanger?[] StateIcons(SceneObject parent, Vector2 first)
    {
        // ToArray creates the sprites once; the slots are then given this one array instead of six
        // sets of their own.
        var sprites = s_StateIconSprites.Select(n => new Sprite(n, 24f, 24f)).ToArray();
        var slots = new SpriteChanger?[StateIconSlots];
        for (int i = 0; i < StateIconSlots; i++)
        {
            var slot = UiFactory.Rect("StateIcon" + i, parent, first + new Vector2(28f * i, 0f), new Vector2(24f, 24f));
            slot.AddComponent<Image>().raycastTarget = false;
            var changer = slot.AddComponent<SpriteChanger>();
            changer.spriteList = sprites;
            slot.SetActive(false);
            slots[i] = changer;
        }
        return slots;
    }

    /// <summary>
    /// The two layer components share no base member for their image, so link stores it in the
    /// right field for T. The image starts with alpha 0 and leaves the screen untinted until its
    /// component changes the colour.
    /// </summary>
    private static SceneObject BuildTintLayer<T>(string name, Action<T, Image> link) where T : Component, new()
    {
        var o = SceneObject.CreateRect(name);
        FrameworkObjects.Stretch(o);
        var image = o.AddComponent<Image>();
        image.color = new Color(1f, 1f, 1f, 0f);
        // The layer covers the whole screen and would otherwise take every tap, even while it is
        // transparent.
        image.raycastTarget = false;
        link(o.AddComponent<T>(), image);
        return o;
    }

    /// <summary>
    /// The back and front effects differ in the component that driver adds. It runs last, so that
    /// component finds the particle system with its effect already set.
    /// </summary>
    private static SceneObject BuildTint(string name, Action<SceneObject> driver)
    {
        var o = new SceneObject(name);
        var particle = o.AddComponent<ParticleSystem>();
        // The gradient goes from alpha 0 to 0.6 at the middle and back to 0, so a tint fades in
        // and leaves nothing behind; a quarter of the way through, alpha is about 0.3.
        particle.effect = new ParticleEffectAsset(name, 0.6f)
        {
            startLifetime = 0.2f,
            colorOverLifetimeEnabled = true,
            colorOverLifetime = new Gradient(new GradientColorKey(new Color(1f, 1f, 1f, 0f), 0f),
                new GradientColorKey(new Color(1f, 0.95f, 0.8f, 0.6f), 0.5f), new GradientColorKey(new Color(1f, 1f, 1f, 0f), 1f)),
        };
        driver(o);
        return o;
    }
}
