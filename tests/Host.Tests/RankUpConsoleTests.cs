using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The rank-up screen and the rank goals panel at the console, over the village of the sample game.</summary>
public sealed class RankUpConsoleTests : FlowTestBase
{
    private readonly StringWriter m_Out = new();

    private string Shown => m_Out.ToString().ReplaceLineEndings("\n");

    private void Attach(MainRoad road, params string[] lines)
    {
        var queue = new Queue<string>(lines);
        road.host.Runtime.Systems.Add(new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false));
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("back")]
    public void TheRankUpScreenIsTappedOrBackedAway(string line)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.language = Language.EN;
        GlobalParam.barRank = BarRankLabel.RANK_03;
        GlobalParam.escapeCallback = null;
        // as in the business day: the field's buttons away while the screen is up
        MFunc.SetUIEnable(false);
        RankUp_Controller.I!.StartView();
        // a person sees the screen once its entry has played
        road.run.Step(70);
        Attach(road, line);
        road.run.RunUntil(() => road.host.QuitRequested, 2000);
        // the input ran out as the closing mark fades; the screen lets go when it has gone
        road.run.Step(60);
        Assert.False(RankUp_Controller.I.GetEnable());
        Assert.DoesNotContain("did not settle", Shown);
        Assert.Contains("The tavern rose in rank!", Shown);
        Assert.Contains("(nothing to tap but the screen: tap)\n(a number or a caption taps that button, tap taps the screen; help lists every line)\n[tap] > (" + line, Shown);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("back")]
    public void TheGoalsPanelIsTappedOrBackedAway(string line)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.language = Language.EN;
        MFunc.SetFlagParam(FlagLabel.Flag_013, 1);
        GlobalParam.barRank = BarRankLabel.RANK_01;
        var fieldBack = GlobalParam.escapeCallback;
        BarRankInfo_Controller.I!.StartView();
        road.run.Step(30);
        Attach(road, line);
        road.run.RunUntil(() => road.host.QuitRequested, 2000);
        Assert.False(BarRankInfo_Controller.I.GetView());
        Assert.Contains("To the next rank", Shown);
        Assert.DoesNotContain("did not settle", Shown);
        Assert.Contains("[tap] > (" + line, Shown);
        Assert.Equal(fieldBack, GlobalParam.escapeCallback);
    }
}
