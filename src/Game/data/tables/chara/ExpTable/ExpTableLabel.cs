/// <summary>Rows of the ExpTable table, in row order.</summary>
public enum ExpTableLabel
{
    NONE = 0,
    Num,
}
