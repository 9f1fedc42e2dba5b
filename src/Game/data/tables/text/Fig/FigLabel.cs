/// <summary>Rows of the Fig table, in row order.</summary>
public enum FigLabel
{
    NONE = 0,
    Num,
}
