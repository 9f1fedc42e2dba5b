/// <summary>Rows of the Message2 table, in row order.</summary>
public enum Message2Label
{
    NONE = 0,
    Num,
}
