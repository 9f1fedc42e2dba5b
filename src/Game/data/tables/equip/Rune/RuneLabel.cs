/// <summary>Rows of the Rune table, in row order.</summary>
public enum RuneLabel
{
    NONE = 0,
    Num,
}
