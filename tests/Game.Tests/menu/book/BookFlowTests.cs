using Tavern.TestSupport;
using Xunit.Abstractions;

namespace Tavern.Game.Tests.menu.book;

public class BookFlowTests : FlowTestBase
{
    private readonly ITestOutputHelper m_Out;

    public BookFlowTests(ITestOutputHelper output) => m_Out = output;

    [Fact]
    public void Probe()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        for (int i = 0; i < (int)TrophyTableLabel.Num; i++)
            if (GlobalParam.trophyParam[i] != 0) m_Out.WriteLine($"{(TrophyTableLabel)i} {GlobalParam.trophyParam[i]}");
        m_Out.WriteLine("present " + MTrophy.GetPresentNum() + " mony " + GlobalParam.mony + " jewel " + GlobalParam.jewel + " rank " + GlobalParam.barRank);
        Assert.Fail("probe");
    }
}
