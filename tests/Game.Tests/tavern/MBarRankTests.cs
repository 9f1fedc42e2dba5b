/*
 * Checks the tavern's rank-up rules in MBarRank: the goals still missing, the check that allows a
 * rank-up, the rank-up itself and the star pictures. The constructor puts the tavern at rank 2
 * with known goals on the rank 3 row. Tests then change the static GlobalParam state or that row
 * before they call MBarRank, so the order of those writes matters.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern;

public class MBarRankTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the constructor's setup runs
    /// again before every row of a theory and Dispose follows it.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public MBarRankTests()
    {
        // rising to rank 3: 5000 rank money, 200 Voze points and flag 20 at 1 or more
        m_Fx.Set<BarRank>(BarRankLabel.RANK_03, r =>
        {
            r.Sales = 5000;
            r.VozePoint = 200;
            r.FlagLabel = FlagLabel.Flag_020;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_03;
            r.RankUpOpenFlag = 1;
            r.RankUpText = "橋を直す";
            r.RankUpText_en = "Mend the bridge";
        });
        m_Fx.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_01).TrophyValMax = 10;
        // The goals are read from the row of the next rank, so rank 2 here makes the RANK_03 row
        // above the one under test.
        GlobalParam.barRank = BarRankLabel.RANK_02;
        // With this flag at 0 GetGoals returns null, so the tests that read goals depend on it.
        MFunc.SetFlagParam(FlagLabel.Flag_013, 1);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Puts each value exactly on its goal, so that taking one away from any of them is enough to
    /// miss it.
    /// </summary>
    private static void AllMet()
    {
        GlobalParam.rankMony = 5000;
        GlobalParam.vozePoint = 200;
        MFunc.SetFlagParam(FlagLabel.Flag_020, 1);
    }

    /// <summary>
    /// The missing part is 100 minus the percent reached, which is cut to a whole number first: 199
    /// of 200 is 99.5, cut to 99, so 1 is missing. Points past the goal leave 0 missing, not a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(199, 200, 1, false)]
    [InlineData(250, 200, 0, true)]
    [InlineData(200, 200, 0, true)]
    [InlineData(0, 200, 100, false)]
    [InlineData(100, 300, 67, false)]   // 33 % reached, truncated
    [InlineData(0, 0, 0, true)]         // a goal of 0 divides by nothing: met
    [InlineData(5, -4, 0, true)]
    public void TheVozePercentStillMissing(int vozePoint, int goal, int missing, bool mark)
    {
        m_Fx.Row<BarRank>(BarRankLabel.RANK_03).VozePoint = goal;
        GlobalParam.vozePoint = vozePoint;
        var goals = MBarRank.GetGoals()!;
        Assert.Equal((missing, mark), (goals.vozeNum, goals.vozeSuccess));
    }

    [Theory]
    [InlineData(0, 5000, false)]
    [InlineData(4999, 1, false)]
    [InlineData(5000, 0, true)]
    [InlineData(9000, 0, true)]
    public void TheRankMoneyStillMissing(int rankMony, int missing, bool mark)
    {
        // The missing money is 5000 less what is held, and stops at 0: 4999 leaves 1, while 9000
        // leaves 0.
        GlobalParam.rankMony = rankMony;
        var goals = MBarRank.GetGoals()!;
        Assert.Equal((missing, mark), (goals.monyNum, goals.monySuccess));
    }

    [Fact]
    public void TheConditionShowsItsTextInTheLanguageAndItsMarkWhenItHolds()
    {
        GlobalParam.language = Language.EN;
        var goals = MBarRank.GetGoals()!;
        Assert.Equal(("Mend the bridge", false), (goals.eventText, goals.eventSuccess));
        GlobalParam.language = Language.JP;
        // The comparison is "at least", so a flag of 3 meets a condition of 1.
        MFunc.SetFlagParam(FlagLabel.Flag_020, 3);
        goals = MBarRank.GetGoals()!;
        Assert.Equal(("橋を直す", true), (goals.eventText, goals.eventSuccess));
    }

    [Fact]
    public void NoGoalsAtTheTopRankNorBeforeTheTavernCountsRankMoney()
    {
        // Rank 9 still has the RANK_10 row ahead of it, while rank 10 has no next row and gets
        // null.
        GlobalParam.barRank = BarRankLabel.RANK_09;
        Assert.NotNull(MBarRank.GetGoals());   // the goals of the top rank
        GlobalParam.barRank = BarRankLabel.RANK_10;
        Assert.Null(MBarRank.GetGoals());
        GlobalParam.barRank = BarRankLabel.RANK_02;
        Assert.NotNull(MBarRank.GetGoals());
        MFunc.SetFlagParam(FlagLabel.Flag_013, 0);
        Assert.Null(MBarRank.GetGoals());
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 0, 0, false)]   // one short of the money
    [InlineData(0, 1, 0, false)]   // one Voze point short
    [InlineData(0, 0, 1, false)]   // the flag not yet reached
    public void TheRankUpCheckNeedsAllThreeGoals(int monyShort, int vozeShort, int flagShort, bool expected)
    {
        AllMet();
        GlobalParam.rankMony -= monyShort;
        GlobalParam.vozePoint -= vozeShort;
        // A flagShort of 1 sets the flag to 0, just under the 1 that the condition asks for.
        MFunc.SetFlagParam(FlagLabel.Flag_020, 1 - flagShort);
        Assert.Equal(expected, MBarRank.LankUpCheck());
    }

    [Theory]
    [InlineData(0, 0, true)]     // a goal of 0 divides by nothing and is met
    [InlineData(-4, 0, true)]
    [InlineData(200, 199, false)]
    public void TheRankUpCheckWithAVozeGoalOfNothing(int goal, int vozePoint, bool expected)
    {
        AllMet();
        m_Fx.Row<BarRank>(BarRankLabel.RANK_03).VozePoint = goal;
        // Must follow AllMet, which would otherwise leave 200 points here.
        GlobalParam.vozePoint = vozePoint;
        Assert.Equal(expected, MBarRank.LankUpCheck());
    }

    [Fact]
    public void NoRankUpAtTheTopRank()
    {
        AllMet();
        GlobalParam.barRank = BarRankLabel.RANK_10;
        Assert.False(MBarRank.LankUpCheck());
    }

    [Fact]
    public void ARankUpResetsRankMoneyAndVozePointsEvenPastTheGoals()
    {
        AllMet();
        // 4000 above the money goal and 280 above the Voze goal, to show that the surplus is
        // dropped and not carried into the next rank.
        GlobalParam.rankMony = 9000;
        GlobalParam.vozePoint = 480;
        MBarRank.LankAdd();
        Assert.Equal(BarRankLabel.RANK_03, GlobalParam.barRank);
        Assert.Equal((0, 0), (GlobalParam.rankMony, GlobalParam.vozePoint));
        // The trophy value follows the number of the rank just reached, and 3 lies below the
        // maximum of 10 set in the constructor.
        Assert.Equal(3, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_01]);
    }

    /// <summary>
    /// A star takes up to two ranks, filled from the left: rank 5 gives 2, 2 and 1, and the last
    /// two stars stay at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 2, 0, 0, 0, 0 })]
    [InlineData(5, new[] { 2, 2, 1, 0, 0 })]
    [InlineData(10, new[] { 2, 2, 2, 2, 2 })]
    public void TheRankUpStars(int rank, int[] sprites)
    {
        // The sequences must also match in length, so STAR_NUM has to be 5.
        Assert.Equal(sprites, Enumerable.Range(0, MBarRank.STAR_NUM).Select(i => MBarRank.GetStarSprite(rank, i)));
    }
}
