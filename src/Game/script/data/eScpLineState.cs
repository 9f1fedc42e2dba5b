/// <summary>Run state of a script line.</summary>
public enum eScpLineState
{
    init = 0,
    active = 1,
    check = 2,
    // defined and never set
    check2 = 3,
    check3 = 4,
    load = 5,
    end = 6,
}
