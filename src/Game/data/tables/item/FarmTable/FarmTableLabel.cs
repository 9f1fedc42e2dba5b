/// <summary>Rows of the FarmTable table, in row order.</summary>
public enum FarmTableLabel
{
    NONE = 0,
    Num,
}
