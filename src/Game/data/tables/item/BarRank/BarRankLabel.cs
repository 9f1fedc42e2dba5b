/// <summary>Rows of the BarRank table, in row order.</summary>
public enum BarRankLabel
{
    NONE = 0,
    Num,
}
