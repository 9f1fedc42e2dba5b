/// <summary>Rows of the MapPointLink table, in row order.</summary>
public enum MapPointLinkLabel
{
    NONE = 0,
    Num,
}
