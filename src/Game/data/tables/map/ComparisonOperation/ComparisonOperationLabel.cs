/// <summary>Rows of the ComparisonOperation table, in row order.</summary>
public enum ComparisonOperationLabel
{
    NONE = 0,
    COMPL_01,
    COMPL_02,
    COMPL_03,
    COMPL_04,
    COMPL_05,
    COMPL_06,
    Num,
}
