using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.barregi;

public class BarRegiNumSelectTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public BarRegiNumSelectTests()
    {
        TavernObjects.Picker(FrameworkObjects.MakeCanvas("Canvas", 0));
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    private BarRegiNumSelect Picker => m_Fx.Host.Find<BarRegiNumSelect>("Canvas/BarRegiNumSelect");

    public enum Press { Min, Max, M10, M01, P10, P01 }

    private static void Tap(BarRegiNumSelect p, Press b)
    {
        switch (b)
        {
            case Press.Min: p.OnMinButton(); break;
            case Press.Max: p.OnMaxButton(); break;
            case Press.M10: p.OnM10Button(); break;
            case Press.M01: p.OnM01Button(); break;
            case Press.P10: p.OnP10Button(); break;
            case Press.P01: p.OnP01Button(); break;
        }
    }

    [Theory]
    [InlineData(7, 1, 100, Press.M10, 1)]
    [InlineData(95, 1, 100, Press.P10, 100)]
    [InlineData(50, 1, 100, Press.M10, 40)]
    [InlineData(50, 1, 100, Press.P10, 60)]
    [InlineData(1, 1, 100, Press.M01, 1)]
    [InlineData(100, 1, 100, Press.P01, 100)]
    [InlineData(50, 1, 100, Press.M01, 49)]
    [InlineData(50, 1, 100, Press.P01, 51)]
    [InlineData(50, 3, 80, Press.Min, 3)]
    [InlineData(50, 3, 80, Press.Max, 80)]
    public void EachButtonStepsTheNumberAndKeepsItWithinTheBounds(int now, int min, int max, Press button, int after)
    {
        var p = Picker;
        p.SetInfo(GlobalParam.recipeList[1], 0, 20, now, min, max, -1);
        Tap(p, button);
        Assert.Equal(after, p.GetNumNow());
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), p.numText!.text);
    }

    [Fact]
    public void WithMinAndMaxOneEveryButtonLeavesOne()
    {
        var p = Picker;
        p.SetInfo(GlobalParam.recipeList[1], 0, 5, 1, 1, 1, 1);
        foreach (var b in Enum.GetValues<Press>())
        {
            Tap(p, b);
            Assert.Equal(1, p.GetNumNow());
        }
    }

    [Theory]
    [InlineData(30, 12, -1, 18)]   // placing on the register leaves this much in stock
    [InlineData(30, 12, 1, 42)]    // cooking adds to the stock
    public void TheRowCountsWhatTheDishWillHaveAfterTheAction(int have, int now, int direct, int row)
    {
        var p = Picker;
        p.SetInfo(GlobalParam.recipeList[1], 0, have, now, 1, 50, direct);
        Assert.Equal(row.ToString(System.Globalization.CultureInfo.InvariantCulture), p.haveText!.text);
        Assert.Equal(("1", "50"), (p.minText!.text, p.maxText!.text));
        p.OnP01Button();
        Assert.Equal(row + direct, p.GetRowNum());
    }
}
