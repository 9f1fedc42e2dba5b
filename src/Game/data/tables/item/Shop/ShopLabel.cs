/// <summary>Rows of the Shop table, in row order.</summary>
public enum ShopLabel
{
    NONE = 0,
    Num,
}
