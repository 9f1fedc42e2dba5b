/// <summary>Rows of the FontParam table, in row order.</summary>
public enum FontParamLabel
{
    NONE = 0,
    Num,
}
