/// <summary>Rows of the Combo table, in row order.</summary>
public enum ComboLabel
{
    NONE = 0,
    Num,
}
