/*
 * Checks two screens about the tavern's rank: the goals panel at m_Fx.Info, which shows what is
 * still missing for the next rank, and the rank-up screen at m_Fx.RankUp. The constructor fills
 * the goals of rank 3 and puts the tavern at rank 2; a test then changes GlobalParam, calls
 * StartView and reads the texts and marks. Time passes only through Host.Step, at sixty steps to
 * the second, so a test about taps or the Back key must step past the entry first.
 */
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.rank;

public class RankScreenTests : IDisposable
{
    private readonly WidgetFixture m_Fx = new();

    public RankScreenTests()
    {
        // rising to rank 3: 5000 rank money, 200 Voze points and flag 20 at 1 or more
        m_Fx.Rules.Set<BarRank>(BarRankLabel.RANK_03, r =>
        {
            r.Sales = 5000;
            r.VozePoint = 200;
            r.FlagLabel = FlagLabel.Flag_020;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_03;
            r.RankUpOpenFlag = 1;
            r.RankUpText = "橋を直す";
            r.RankUpText_en = "Mend the bridge";
        });
        // The goals of a rise stand in the row of the rank to be reached, so rank 2 makes the
        // panel read the row of rank 3.
        GlobalParam.barRank = BarRankLabel.RANK_02;
        GlobalParam.language = Language.EN;
        // The panel opens only while this flag is on; with 0 StartView leaves it closed.
        MFunc.SetFlagParam(FlagLabel.Flag_013, 1);
    }

    public void Dispose() => m_Fx.Dispose();

    private BarRankInfo_Window Window => m_Fx.Info.normalWindow!;

    private static bool Shown(Text? mark) => mark!.enabled;

    /// <summary>
    /// The goal is 200 points. 199 of them are 99.5 %, which counts as 99, so 1 is still missing
    /// and the mark stays off. 250 points pass the goal and show 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData(199, "1", false)]
    [InlineData(250, "0", true)]
    [InlineData(0, "100", false)]
    public void TheGoalsPanelShowsTheVozePercentStillMissing(int vozePoint, string missing, bool mark)
    {
        GlobalParam.vozePoint = vozePoint;
        m_Fx.Info.StartView();
        Assert.True(m_Fx.Info.GetView());
        Assert.Equal((missing, mark), (Window.vozeText!.text, Shown(Window.vozeSuccessText)));
    }

    [Fact]
    public void AGoalOfZeroVozePointsShowsNothingMissingAndTheMark()
    {
        // A percent of a goal of 0 would divide by zero; the panel has to treat the goal as met
        // and log no error.
        m_Fx.Table<BarRank>(BarRankLabel.RANK_03).VozePoint = 0;
        m_Fx.Info.StartView();
        Assert.Equal(("0", true), (Window.vozeText!.text, Shown(Window.vozeSuccessText)));
        m_Fx.Host.AssertNoErrors();
    }

    [Fact]
    public void AllGoalsMetShowThreeMarks()
    {
        // 1000 more than the goal of 5000, so the text must stop at 0.
        GlobalParam.rankMony = 6000;
        GlobalParam.vozePoint = 200;
        MFunc.SetFlagParam(FlagLabel.Flag_020, 1);
        m_Fx.Info.StartView();
        Assert.Equal(("0", "0", "Mend the bridge"), (Window.monyText!.text, Window.vozeText!.text, Window.eventText!.text));
        Assert.True(Shown(Window.monySuccessText) && Shown(Window.vozeSuccessText) && Shown(Window.eventSuccessText));
        // The panel only reports: meeting all the goals does not raise the rank here.
        Assert.Equal(BarRankLabel.RANK_02, GlobalParam.barRank);
    }

    /// <summary>
    /// Each case breaks one condition alone: rank 10 has the flag on but no next rank, rank 2 has a
    /// next rank but the flag off.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(2, 0)]   // before the tavern counts rank money
    public void NoGoalsPanelAtTheTopRankNorBeforeRankMoneyCounts(int rank, int flag)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        MFunc.SetFlagParam(FlagLabel.Flag_013, flag);
        m_Fx.Info.StartView();
        Assert.False(m_Fx.Info.GetView());
        Assert.False(Window.sceneObject.activeSelf);
        // A tap handler left on the plate would react to taps although no panel is open.
        Assert.Null(m_Fx.Plate.m_OnTap);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOrTheBackKeyClosesThePanelOnceAndGivesTheBackKeyBack(bool back)
    {
        int previous = 0;
        // Plays the handler of whatever lies below the panel; the count shows when a Back press
        // gets through to it.
        GlobalParam.escapeCallback = () => previous++;
        m_Fx.Info.StartView();
        m_Fx.Host.Step(30);
        if (back) m_Fx.Host.PressBack();
        else m_Fx.TapScreen();
        m_Fx.Host.Step(30);
        Assert.False(m_Fx.Info.GetView());
        Assert.False(Window.sceneObject.activeSelf);
        Assert.Equal(0f, m_Fx.Info.hideObject!.alpha);
        // The press that closed the panel must not reach the handler below as well.
        Assert.Equal(0, previous);
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(1);
        Assert.Equal(1, previous);
    }

    private RankUp_Controller RankUp => m_Fx.RankUp;

    /// <summary>
    /// Five images hold up to two stars each and fill from the left: rank 5 gives 2, 2, 1 and
    /// leaves the last two at 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 2, 0, 0, 0, 0 })]
    [InlineData(5, new[] { 2, 2, 1, 0, 0 })]
    [InlineData(10, new[] { 2, 2, 2, 2, 2 })]
    public void TheRankUpScreenShowsTheNewRankAndItsStars(int rank, int[] stars)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        RankUp.StartView();
        Assert.True(RankUp.hideObject!.activeSelf);
        Assert.Equal(rank.ToString(), RankUp.rankText!.text);
        Assert.Equal(stars, RankUp.startImage.Select(s => s!.GetSpriteNo()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRankUpScreenTakesItsTapOnlyAfterItsEntry(bool back)
    {
        GlobalParam.escapeCallback = null;
        RankUp.StartView();
        m_Fx.Host.Step(10);
        // a sixth of the one-second entry: neither a tap nor the Back key is taken yet
        m_Fx.Host.PressBack();
        m_Fx.Host.Step(1);
        m_Fx.TapScreen();
        Assert.True(RankUp.GetEnable());
        Assert.False(RankUp.m_WaitTap);
        // With the 11 steps before, this makes 71, past the 60 of the entry, so the screen now
        // waits for its tap.
        m_Fx.Host.Step(60);
        Assert.True(RankUp.m_WaitTap);
        if (back) m_Fx.Host.PressBack();
        else m_Fx.TapScreen();
        m_Fx.Host.Step(30);
        Assert.False(RankUp.GetEnable());
        Assert.False(RankUp.m_WaitTap);
        // the business day hides it after its fade-out
        Assert.True(RankUp.hideObject!.activeSelf);
        Assert.Null(GlobalParam.escapeCallback);
    }

    [Fact]
    public void ShownAgainTheRankUpScreenWaitsForItsEntryAgain()
    {
        RankUp.StartView();
        m_Fx.Host.Step(80);
        m_Fx.TapScreen();
        m_Fx.Host.Step(30);
        // Closing by tap leaves the object active, so the test hides it itself before the second
        // showing.
        RankUp.SetActive(false);
        GlobalParam.barRank = BarRankLabel.RANK_03;
        RankUp.StartView();
        // Ten steps are again too few: a wait state left over from the first showing would let
        // this tap close the screen.
        m_Fx.Host.Step(10);
        m_Fx.TapScreen();
        Assert.True(RankUp.GetEnable());
        m_Fx.Host.Step(80);
        m_Fx.TapScreen();
        m_Fx.Host.Step(30);
        Assert.False(RankUp.GetEnable());
    }
}
