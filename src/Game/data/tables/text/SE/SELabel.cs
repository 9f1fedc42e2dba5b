/// <summary>Rows of the SE table, in row order.</summary>
public enum SELabel
{
    NONE = 0,
    Num,
}
