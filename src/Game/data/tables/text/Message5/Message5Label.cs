/// <summary>Rows of the Message5 table, in row order.</summary>
public enum Message5Label
{
    NONE = 0,
    Num,
}
