/// <summary>Rows of the BGM table, in row order.</summary>
public enum BGMLabel
{
    NONE = 0,
    Num,
}
