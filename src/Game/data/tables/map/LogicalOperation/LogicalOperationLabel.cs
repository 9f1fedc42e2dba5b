/// <summary>Rows of the LogicalOperation table, in row order.</summary>
public enum LogicalOperationLabel
{
    NONE = 0,
    LOGICAL_01,
    LOGICAL_02,
    Num,
}
