/// <summary>
/// Serves as the index into the colour arrays of ButtonExDoStateTransition, so numbers and array
/// order must agree.
/// </summary>
public enum ButtonExState
{
    Normal = 0,
    Pressed = 1,
    Disabled = 2,
}
