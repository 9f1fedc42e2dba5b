/// <summary>A button that also tints the images and labels of its colour table on every state change.</summary>
public class ButtonEx : Button
{
    public ButtonExDoStateTransition? doStateTransition;

    protected override void Awake()
    {
        base.Awake();
        doStateTransition = GetComponent<ButtonExDoStateTransition>();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        ButtonExState mapped;
        switch (state)
        {
            case SelectionState.Normal:
            // ButtonExState has no entry for a highlight, so a highlighted button takes the normal
            // colours.
            case SelectionState.Highlighted: mapped = ButtonExState.Normal; break;
            case SelectionState.Pressed: mapped = ButtonExState.Pressed; break;
            case SelectionState.Disabled: mapped = ButtonExState.Disabled; break;
            // A state without a mapping keeps the colours applied last; only the base transition
            // has run for it.
            default: return;
        }
        // The table is looked up again when the field is empty or its component is gone; a button
        // without one gets the base transition alone.
        if (!doStateTransition.IsAlive()) doStateTransition = GetComponent<ButtonExDoStateTransition>();
        if (doStateTransition.IsAlive()) doStateTransition.DoStateTransition(mapped);
    }
}
