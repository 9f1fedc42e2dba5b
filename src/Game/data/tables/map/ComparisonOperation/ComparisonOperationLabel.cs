/// <summary>Rows of the ComparisonOperation table, in row order.</summary>
public enum ComparisonOperationLabel
{
    NONE = 0,
    Num,
}
