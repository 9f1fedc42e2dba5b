/// <summary>Rows of the Range table, in row order.</summary>
public enum RangeLabel
{
    NONE = 0,
    RANGE_01,
    RANGE_02,
    RANGE_03,
    RANGE_04,
    Num,
}
