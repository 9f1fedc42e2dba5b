/// <summary>
/// The tavern's rank: the goals toward the next rank, the check on the week's last day and the raise. The
/// row of rank n holds what reaching rank n needs.
/// </summary>
public static class MBarRank
{
    public const int STAR_NUM = 5;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>The goals of the next rank, null at the top rank or when its row is missing.</summary>
    public static BarRank? GetNextRow()
    {
        if (GlobalParam.barRank >= BarRankLabel.RANK_10) return null;
        return Excel.GetData((BarRankLabel)((int)GlobalParam.barRank + 1));
    }

    /// <summary>The goals panel, or null when it shows nothing: at the top rank and before the tavern counts rank money.</summary>
    public static BarRankGoals? GetGoals()
    {
        if ((int)GlobalParam.barRank > 9 || MFunc.GetFlagParam(FlagLabel.Flag_013) <= 0) return null;
        var next = GetNextRow();
        if (next is null) return null;
        var goals = new BarRankGoals { monyNum = Math.Max(next.Sales - GlobalParam.rankMony, 0) };
        goals.monySuccess = goals.monyNum == 0;
        goals.vozeNum = 100 - GetVozePar(next);
        goals.vozeSuccess = goals.vozeNum <= 0;
        goals.eventText = GlobalText.GetRankUpText(next);
        goals.eventSuccess = MFunc.IfFlagParam(next.FlagLabel, next.ComparisonOperationLabel, next.RankUpOpenFlag);
        return goals;
    }

    /// <summary>Percent of the Voze goal reached, at most 100; a goal of 0 or less counts as met.</summary>
    private static int GetVozePar(BarRank next)
    {
        if (next.VozePoint <= 0) return 100;
        return Math.Min((int)((long)GlobalParam.vozePoint * 100 / next.VozePoint), 100);
    }

    /// <summary>Whether all three goals of the next rank are met, tested money, Voze, flag.</summary>
    public static bool LankUpCheck()
    {
        var next = GetNextRow();
        if (next is null) return false;
        return GlobalParam.rankMony >= next.Sales
            && GlobalParam.vozePoint >= next.VozePoint
            && MFunc.IfFlagParam(next.FlagLabel, next.ComparisonOperationLabel, next.RankUpOpenFlag);
    }

    /// <summary>One rank up; what counted toward it starts again from 0, however far past the goals it was.</summary>
    public static void LankAdd()
    {
        GlobalParam.barRank = (BarRankLabel)((int)GlobalParam.barRank + 1);
        GlobalParam.rankMony = 0;
        GlobalParam.vozePoint = 0;
        MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_01, (int)GlobalParam.barRank);
    }

    /// <summary>The sprite of star <paramref name="star"/> (0 to 4) at a rank: 0 empty, 1 half, 2 full.</summary>
    public static int GetStarSprite(int rank, int star) => Math.Min(2, Math.Max(0, rank - 2 * star));
}
