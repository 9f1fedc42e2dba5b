namespace Tavern.Content;

/// <summary>
/// The day-change panel of the common scene: the season, the week number and its word, the day's name and one mark
/// per day of the week. It starts hidden and never takes a touch while hidden; the panel's controller shows it.
/// </summary>
public static class DayChangeObjects
{
    public const string CanvasName = "DayChangeCanvas";
    public const string PanelName = "DayChange";
    // over the field's interface, under the script's windows, the dialogs and the fade
    public const int CanvasOrder = 70;
    public const float MarkClipLength = 0.25f;

    private static readonly (string state, string trigger)[] s_MarkStates =
    {
        ("big", DayChange_Controller.TriggerBig),
        ("mini", DayChange_Controller.TriggerMini),
        ("to_big", DayChange_Controller.TriggerToBig),
        ("to_mini", DayChange_Controller.TriggerToMini),
    };

    public static DayChange_Controller Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, CanvasOrder, root.transform);
        var panel = UiFactory.Rect(PanelName, canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.05f, 1f);
        var group = panel.AddComponent<CanvasGroup>();
        var day = panel.AddComponent<DayChange_Controller>();
        day.hideObject = group;
        day.monthText = UiFactory.Label("MonthText", panel, new Vector2(-160f, 160f), new Vector2(240f, 70f), "");
        day.week1Text = UiFactory.Label("Week1Text", panel, new Vector2(60f, 160f), new Vector2(80f, 70f), "");
        day.week2Text = UiFactory.Label("Week2Text", panel, new Vector2(180f, 160f), new Vector2(160f, 70f), "");
        day.dayText = UiFactory.Label("DayText", panel, new Vector2(0f, 60f), new Vector2(400f, 70f), "");
        for (int i = 0; i < DayChange_Controller.DAY_NUM; i++)
        {
            var mark = UiFactory.Rect("DayMark" + (i + 1), panel, new Vector2(-240f + 160f * i, -120f), new Vector2(96f, 96f));
            mark.AddComponent<Image>().raycastTarget = false;
            var animator = mark.AddComponent<Animator>();
            animator.runtimeAnimatorController = MarkAnimation();
            day.dayAnimator[i] = animator;
        }
        day.SetView(false);
        return day;
    }

    // a big mark for the day shown, small ones for the others, and the moves between them
    private static AnimatorController MarkAnimation()
    {
        var c = new AnimatorController("day_mark") { defaultState = "mini" };
        foreach (var (state, trigger) in s_MarkStates)
        {
            c.states.Add(new AnimatorState(state, MarkClipLength));
            c.parameters.Add(new AnimatorControllerParameter(trigger, AnimatorControllerParameterType.Trigger));
            c.transitions.Add(new AnimatorStateTransition(null, state, new AnimatorCondition(trigger, AnimatorConditionMode.If))
                { canTransitionToSelf = true });
        }
        return c;
    }
}
