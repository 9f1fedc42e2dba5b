/// <summary>Rows of the EventObject table, in row order.</summary>
public enum EventObjectLabel
{
    NONE = 0,
    Num,
}
