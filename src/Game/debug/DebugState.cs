/// <summary>The states of the debug scene; <see cref="MAX"/> is the number of state slots.</summary>
public enum DebugState
{
    INIT = 0,
    TOP = 1,
    MAX = 2,
}
