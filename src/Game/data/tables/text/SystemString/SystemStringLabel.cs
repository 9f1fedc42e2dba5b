/// <summary>Rows of the SystemString table, in row order.</summary>
public enum SystemStringLabel
{
    NONE = 0,
    Num,
}
