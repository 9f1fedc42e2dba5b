/// <summary>Rows of the TrophyPresent table, in row order.</summary>
public enum TrophyPresentLabel
{
    NONE = 0,
    Num,
}
