/// <summary>Rows of the Message1 table, in row order.</summary>
public enum Message1Label
{
    NONE = 0,
    Num,
}
