/// <summary>Rows of the Treasure table, in row order.</summary>
public enum TreasureLabel
{
    NONE = 0,
    Num,
}
