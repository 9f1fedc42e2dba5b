/// <summary>Rows of the EventPoint table, in row order.</summary>
public enum EventPointLabel
{
    NONE = 0,
    Num,
}
