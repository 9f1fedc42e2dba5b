/// <summary>A button whose labels under its target graphic turn half transparent while pressed or disabled.</summary>
public class ChildColorChangeButton : Button
{
    public Text[] childTxt = Array.Empty<Text>();
    public RichTextLabel[] childTextMesh = Array.Empty<RichTextLabel>();

    protected override void Awake()
    {
        base.Awake();
        // The search starts at the target graphic's object, or at the button's own when there is
        // none; labels outside that branch are not dimmed.
        var root = targetGraphic.IsAlive() ? targetGraphic.sceneObject : sceneObject;
        // Passing true includes inactive children, so a label switched on later already follows
        // the button. Labels added after Awake are not in the arrays.
        childTxt = root.GetComponentsInChildren<Text>(true);
        childTextMesh = root.GetComponentsInChildren<RichTextLabel>(true);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        float alpha;
        switch (state)
        {
            case SelectionState.Normal:
            case SelectionState.Highlighted: alpha = 1f; break;
            case SelectionState.Pressed:
            case SelectionState.Disabled: alpha = 0.5f; break;
            default: return;
        }
        foreach (var t in childTxt) if (t.IsAlive()) t.color = WithAlpha(t.color, alpha);
        foreach (var t in childTextMesh) if (t.IsAlive()) t.color = WithAlpha(t.color, alpha);
    }

    /// <summary>
    /// Only alpha is replaced and the label keeps its tint. The value is set, not multiplied: a
    /// label that began at 0.8 stands at 1 after Normal.
    /// </summary>
    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
