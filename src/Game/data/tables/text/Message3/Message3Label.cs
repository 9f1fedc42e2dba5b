/// <summary>Rows of the Message3 table, in row order.</summary>
public enum Message3Label
{
    NONE = 0,
    Num,
}
