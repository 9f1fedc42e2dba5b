/// <summary>Rows of the Range table, in row order.</summary>
public enum RangeLabel
{
    NONE = 0,
    Num,
}
