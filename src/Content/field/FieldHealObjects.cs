/*
 * Builds the heal's status window under the field interface root, with the manager on an outer
 * object and the panels on an inner body, which is what gets hidden and animated.
 */
namespace Tavern.Content;

/// <summary>The field heal's status window: the party's three status panels across the top of the field interface.</summary>
public static class FieldHealObjects
{
    public const string StatusWindowName = "FieldStatusWindow";
    private static readonly Vector2 WindowPosition = new(0f, 275f);
    private const float PanelStep = 400f;

    public static FieldStatusWindowManager StatusWindow(SceneObject ui)
    {
        var o = UiFactory.Rect(StatusWindowName, ui, Vector2.zero, FrameworkObjects.Reference);
        var body = UiFactory.Rect("Body", o, WindowPosition, new Vector2(1200f, 140f));
        body.AddComponent<CanvasGroup>();
        var manager = o.AddComponent<FieldStatusWindowManager>();
        manager.hideObject = body;
        manager.animatorObject = FrameworkObjects.AddPanelAnimator(body, StatusWindowName);
        // The count comes from the manager's own array, but the offsets suit three panels: i = 0,
        // 1, 2 gives x = -400, 0, 400. Another length would sit off centre.
        for (int i = 0; i < manager.statusController.Length; i++)
        {
            var panel = BattleViewTemplates.StatusPanel("StatusWindow" + i, body);
            panel.rectTransform!.anchoredPosition = new Vector2(-PanelStep + PanelStep * i, 0f);
            manager.statusController[i] = panel.GetComponent<BattleStatusWindowController>();
        }
        body.SetActive(false);
        return manager;
    }
}
