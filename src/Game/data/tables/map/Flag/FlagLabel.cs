/// <summary>Rows of the Flag table, in row order.</summary>
public enum FlagLabel
{
    NONE = 0,
    Num,
}
