namespace Tavern.Engine.Tests.UI;

/// <summary>A button that acts after the toolkit's own transition, as the game's buttons do.</summary>
public sealed class StateButton : Button
{
    public readonly List<SelectionState> states = new();
    public Color tintSeenAfterBase;

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        tintSeenAfterBase = targetGraphic?.tintColor ?? Color.clear;
        states.Add(state);
    }
}
