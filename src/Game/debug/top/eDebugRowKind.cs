/// <summary>What a row of the debug top list is: a plain title, an off/on switch, a number, a fractional number or a command.</summary>
public enum eDebugRowKind
{
    Title = 0,
    OnOff = 1,
    Param = 2,
    ParamFloat = 3,
    Button = 4,
}
