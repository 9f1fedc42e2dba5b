/// <summary>Rows of the BarRank table, in row order.</summary>
public enum BarRankLabel
{
    NONE = 0,
    RANK_01,
    RANK_02,
    RANK_03,
    RANK_04,
    RANK_05,
    RANK_06,
    RANK_07,
    RANK_08,
    RANK_09,
    RANK_10,
    Num,
}
