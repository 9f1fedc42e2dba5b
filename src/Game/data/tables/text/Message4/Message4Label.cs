/// <summary>Rows of the Message4 table, in row order.</summary>
public enum Message4Label
{
    NONE = 0,
    Num,
}
