namespace Tavern.Engine;

/// <summary>The look a control is in; a subclass may act on each change.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}
