/// <summary>Rows of the ActionType table, in row order.</summary>
public enum ActionTypeLabel
{
    NONE = 0,
    Num,
}
