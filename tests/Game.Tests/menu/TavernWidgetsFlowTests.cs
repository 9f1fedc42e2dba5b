/*
 * Drives these widgets inside a running game brought to the village, through the same screen paths
 * a tap lands on. One test opens the header bar and taps its home button twice; the other shows
 * the goals panel and then the rank-up screen, each dismissed through the same full-screen plate.
 * Frames are stepped between opening and tapping.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.menu;

/// <summary>The header bar, the rank goals panel and the rank-up screen as the common scene of the sample ships them.</summary>
public class TavernWidgetsFlowTests : FlowTestBase
{
    private const string Header = "GameSystem/" + MenuWidgetObjects.CanvasName + "/" + MenuWidgetObjects.HeaderName + "/Bar";
    private const string Plate = "GameSystem/DialogCanvas/FullTapPlate";

    [Fact]
    public void InTheVillageTheBarNamesThePlaceAndItsHomeButtonAnswersOnce()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var bar = TopWindow_Controller.I!;
        Assert.False(bar.GetActive());
        Assert.False(BarRankInfo_Controller.I!.GetView());
        Assert.False(RankUp_Controller.I!.hideObject!.activeSelf);

        GlobalParam.language = Language.EN;
        int homes = 0;
        bar.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_MENU, () => homes++, true, true, true, true, true, true);
        road.run.Step(30);
        Assert.Equal("Menu", bar.titleText!.text);
        // The expected name comes from the current map's own table row; the next check rules out a
        // match of two empty strings.
        Assert.Equal(GlobalText.GetSaveName(GameSystem.I!.excel.GetData(GlobalParam.mapLabel)!), bar.positionNameText!.text);
        Assert.NotEqual("", bar.positionNameText.text);
        Assert.Equal("Week", bar.calengerWeek2Text!.text);
        road.host.Tap(Header + "/HomeButton");
        road.host.Tap(Header + "/HomeButton");
        Assert.Equal(1, homes);
        bar.SetActive(false);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void TheShippedGoalsPanelAndRankUpScreenGoAwayWithATap()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.language = Language.EN;
        MFunc.SetFlagParam(FlagLabel.Flag_013, 1);
        GlobalParam.barRank = BarRankLabel.RANK_01;
        var next = GameSystem.I!.excel.GetData(BarRankLabel.RANK_02)!;
        // Picked for known remainders: 1 of rank money leaves Sales - 1 to earn, and points equal
        // to the goal leave "0".
        GlobalParam.rankMony = 1;
        GlobalParam.vozePoint = next.VozePoint;

        var info = BarRankInfo_Controller.I!;
        info.StartView();
        road.run.Step(30);
        Assert.True(info.GetView());
        var window = info.normalWindow!;
        Assert.Equal(((next.Sales - 1).ToString(), "0", next.RankUpText_en), (window.monyText!.text, window.vozeText!.text, window.eventText!.text));
        road.host.Tap(Plate);
        road.run.Step(30);
        Assert.False(info.GetView());

        GlobalParam.barRank = BarRankLabel.RANK_02;
        var rankUp = RankUp_Controller.I!;
        rankUp.StartView();
        road.run.Step(80);
        // The closing tap is sent only once the screen reports that it waits for one, here within
        // 80 frames.
        Assert.True(rankUp.m_WaitTap);
        road.host.Tap(Plate);
        road.run.Step(30);
        Assert.False(rankUp.GetEnable());
        rankUp.SetActive(false);
        road.host.AssertNoErrors();
    }
}
