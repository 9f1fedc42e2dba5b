namespace Tavern.Content;

/// <summary>
/// The battle's popups and the toasts of the battle and the common scene. A popup pool is a fixed set placed under
/// its manager, sized for six battlers a side with a few popups each on screen at once; a toast pool makes its
/// windows from the toast template and grows when all are showing.
/// </summary>
public static class PopupTemplates
{
    public const string ToastTemplateName = "BattleFuncWindow";
    public const string DamagePopupName = "BattleDamage";
    public const int BattlersASide = 6;
    // a battler's popups start 0.4 s apart and play 0.6 s: at most two overlap, a third covers a knock-back word
    public const int PopupsPerBattler = 3;
    public const int DamagePoolSize = BattlersASide * 2 * PopupsPerBattler;
    public const float PopupLength = 0.6f;
    public static readonly Vector2 ToastSize = new(480f, 42f);

    /// <summary>The animation states the battle rules play, one colour preset per colour scheme.</summary>
    public static readonly string[] PopupStates = { MBattle.ANIM_RED, MBattle.ANIM_BLUE, MBattle.ANIM_STATE_UP, MBattle.ANIM_STATE_DW };

    /// <summary>A toast pool under <paramref name="parent"/>, its column starting at <paramref name="position"/>.</summary>
    public static BattleFuncWindowPoolManager ToastPool(string name, SceneObject parent, Vector2 position, int stackMax = 20)
    {
        var o = UiFactory.Rect(name, parent, position, ToastSize);
        // the template must be set before the pool makes its windows on creation
        o.SetActive(false);
        var pool = o.AddComponent<BattleFuncWindowPoolManager>();
        pool.funcWindowObject = new ObjectTemplate(ToastTemplateName, Toast);
        pool.funcWindowStackMax = stackMax;
        o.SetActive(true);
        return pool;
    }

    /// <summary>One toast: a plate with the icon and its new mark at the left, the text, and the count at the right.</summary>
    public static SceneObject Toast()
    {
        var o = SceneObject.CreateRect(ToastTemplateName);
        o.rectTransform!.sizeDelta = ToastSize;
        var plate = o.AddComponent<Image>();
        plate.color = new Color(0f, 0f, 0f, 0.7f);
        plate.raycastTarget = false;
        var group = o.AddComponent<CanvasGroup>();
        var icon = UiFactory.Rect("Icon", o, new Vector2(-214f, 0f), new Vector2(36f, 36f)).AddComponent<Image>();
        icon.raycastTarget = false;
        var fresh = UiFactory.Rect("NewIcon", o, new Vector2(-228f, 14f), new Vector2(30f, 18f));
        fresh.AddComponent<Image>().raycastTarget = false;
        var text = UiFactory.Label("NameText", o, new Vector2(-10f, 0f), new Vector2(340f, 38f), "");
        text.color = GlobalDefine.FCOLOR_WHITE;
        var num = UiFactory.Label("NumText", o, new Vector2(200f, 0f), new Vector2(64f, 38f), "");
        num.color = GlobalDefine.FCOLOR_WHITE;

        var window = o.AddComponent<BattleFuncWindowController>();
        window.nameText = text;
        window.numText = num;
        window.iconImage = icon;
        window.newIcon = fresh;
        window.canvasGroup = group;
        window.rectTransform = o.rectTransform;
        window.animatorObject = FrameworkObjects.AddPanelAnimator(o, "func_window");
        group.alpha = 0f;
        return o;
    }

    /// <summary>The battle's popups: <paramref name="count"/> of them placed under their manager.</summary>
    public static BattleDamagePoolManager DamagePool(SceneObject parent, int count = DamagePoolSize)
    {
        var o = SceneObject.CreateRect("BattleDamagePool", parent.transform);
        o.SetActive(false);
        var pool = o.AddComponent<BattleDamagePoolManager>();
        var popups = new BattleDamageController?[count];
        for (int i = 0; i < count; i++) popups[i] = DamagePopup(o, i);
        pool.damageObject = popups;
        o.SetActive(true);
        return pool;
    }

    public static BattleDamageController DamagePopup(SceneObject parent, int index)
    {
        var o = SceneObject.CreateRect(DamagePopupName + index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent.transform);
        o.rectTransform!.sizeDelta = new Vector2(200f, 60f);
        var text = UiFactory.Rect("DamageText", o, Vector2.zero, new Vector2(200f, 60f)).AddComponent<RichTextLabel>();
        text.raycastTarget = false;
        var critical = UiFactory.Rect("Critical", o, new Vector2(0f, 40f), new Vector2(96f, 32f)).AddComponent<Image>();
        critical.raycastTarget = false;
        var popup = o.AddComponent<BattleDamageController>();
        popup.damageText = text;
        popup.criticalImage = critical;
        popup.colorGradient = ColorPresets();
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = PopupAnimation();
        popup.animator = animator;
        return popup;
    }

    public static AnimatorController PopupAnimation()
    {
        var c = new AnimatorController("battle_damage") { defaultState = "idle" };
        c.states.Add(new AnimatorState("idle", 1f, loop: true));
        foreach (var state in PopupStates) c.states.Add(new AnimatorState(state, PopupLength));
        return c;
    }

    /// <summary>One preset per colour scheme, in its order: top and bottom colours of the text.</summary>
    public static TextColorGradient?[] ColorPresets()
    {
        var presets = new TextColorGradient?[(int)DamageColorType.Other + 1];
        void Set(DamageColorType type, Color top, Color bottom) => presets[(int)type] = new TextColorGradient(type.ToString(), top, bottom);
        Set(DamageColorType.HpDmg, new Color(1f, 1f, 1f), new Color(1f, 0.55f, 0.45f));
        Set(DamageColorType.HpHeal, new Color(0.85f, 1f, 0.85f), new Color(0.3f, 0.9f, 0.4f));
        Set(DamageColorType.MpDmg, new Color(1f, 0.9f, 1f), new Color(0.75f, 0.4f, 0.9f));
        Set(DamageColorType.MpHeal, new Color(0.85f, 0.95f, 1f), new Color(0.35f, 0.6f, 1f));
        Set(DamageColorType.Abnormal, new Color(0.95f, 0.85f, 1f), new Color(0.6f, 0.3f, 0.7f));
        Set(DamageColorType.Buff, new Color(1f, 1f, 0.85f), new Color(1f, 0.8f, 0.25f));
        Set(DamageColorType.DeBuff, new Color(0.85f, 0.9f, 1f), new Color(0.4f, 0.45f, 0.8f));
        Set(DamageColorType.Miss, new Color(1f, 1f, 1f), new Color(0.7f, 0.7f, 0.7f));
        Set(DamageColorType.Guard, new Color(0.9f, 1f, 1f), new Color(0.4f, 0.8f, 0.85f));
        Set(DamageColorType.Guts, new Color(1f, 0.95f, 0.8f), new Color(1f, 0.5f, 0.1f));
        Set(DamageColorType.KnockBack, new Color(1f, 0.9f, 0.9f), new Color(0.85f, 0.25f, 0.25f));
        Set(DamageColorType.Other, new Color(1f, 1f, 1f), new Color(0.9f, 0.9f, 0.9f));
        return presets;
    }
}
