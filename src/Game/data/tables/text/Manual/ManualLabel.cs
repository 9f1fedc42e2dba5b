/// <summary>Rows of the Manual table, in row order.</summary>
public enum ManualLabel
{
    NONE = 0,
    Num,
}
