/// <summary>Rows of the Item table, in row order.</summary>
public enum ItemLabel
{
    NONE = 0,
    Num,
}
