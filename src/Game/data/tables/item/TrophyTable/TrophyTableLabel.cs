/// <summary>Rows of the TrophyTable table, in row order.</summary>
public enum TrophyTableLabel
{
    NONE = 0,
    Num,
}
