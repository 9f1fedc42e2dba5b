/*
 * Runs short scripts through a ScriptFixture and checks what the itm, msg, sel, wit and scp
 * commands leave behind. Most tests hand their lines to Run, which ends the script, steps the host
 * and returns the flag World01, so a command's answer can be read by letting CHK_TBL_SET store it
 * there. The offering and wait tests start the script themselves, since they look at it between
 * frames or need another ending. Money, rank and offering values live in the static GlobalParam,
 * so a test sets the ones it depends on first.
 */
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

public class ScpFamilyTests : IDisposable
{
    private readonly ScriptFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private const string End = "scp _ END";

    /// <summary>
    /// Makes a block of each line, appends the END block and steps two frames more than there are
    /// lines, so a longer script gets more time. The flag is read after that; a test that never
    /// writes World01 ignores the result.
    /// </summary>
    private int Run(params string[] lines)
    {
        m_Fx.Start(Script(lines.Select(l => B(l)).Append(B(End)).ToArray()));
        m_Fx.Host.Step(lines.Length + 2);
        return m_Fx.Flag(FlagLabel.World01);
    }

    /// <summary>
    /// The first row would reach 100000300 and is held at 99999999; the second would fall to -200
    /// and is held at 0. The other two stay inside the range and show plain sums.
    /// </summary>
    [Theory]
    [InlineData(99999800, "itm _ ADD MONY 500", 99999999)]
    [InlineData(300, "itm _ SUB MONY 500", 0)]
    [InlineData(300, "itm _ ADD MONY 200", 500)]
    [InlineData(300, "itm _ SUB MONY 120", 180)]
    public void MoneyStaysBetweenZeroAndTheCap(int start, string line, int expected)
    {
        GlobalParam.mony = start;
        Run(line);
        Assert.Equal(expected, GlobalParam.mony);
    }

    /// <summary>
    /// The second line puts the GET where CHK_TBL_SET expects its number, so the count travels
    /// through World01 to Run's result.
    /// </summary>
    [Theory]
    [InlineData("itm _ ADD ITEM ITEM_01 3", "ITEM ITEM_01", 3)]
    [InlineData("itm _ ADD FOOD FOOD_01 5", "FOOD FOOD_01", 5)]
    [InlineData("itm _ ADD EQUIP EQUIP_001 2", "EQUIP EQUIP_001", 2)]
    [InlineData("itm _ ADD COOK RECIPE_001 2", "COOK RECIPE_001", 2)]
    // a tool and a recipe are had once, whatever the count
    [InlineData("itm _ ADD TOOL TOOL_01 3", "TOOL TOOL_01", 1)]
    [InlineData("itm _ ADD RECIPE RECIPE_001 3", "RECIPE RECIPE_001", 1)]
    [InlineData("itm _ ADD MONY 40", "MONY", 40)]
    public void WhatIsGivenIsReadBackByGet(string add, string get, int expected)
    {
        GlobalParam.mony = 0;
        m_Fx.Rules.Set<Equip>(EquipLabel.EQUIP_001, r => r.BookID = 1);   // equipment outside the book is not stocked
        Assert.Equal(expected, Run(add, "World01 CHK_TBL_SET itm _ GET " + get));
    }

    /// <summary>
    /// Each row starts from the same stock of 3 items, 2 foods, a tool and a recipe. Taking 1 item
    /// leaves 2, taking 5 foods stops at 0, and the tool and the recipe both stay at 1.
    /// </summary>
    [Theory]
    [InlineData("itm _ SUB ITEM ITEM_01 1", "ITEM ITEM_01", 2)]
    [InlineData("itm _ SUB FOOD FOOD_01 5", "FOOD FOOD_01", 0)]
    [InlineData("itm _ SUB TOOL TOOL_01 1", "TOOL TOOL_01", 1)]
    [InlineData("itm _ SUB RECIPE RECIPE_001 1", "RECIPE RECIPE_001", 1)]
    public void SubTakesAwayButNeverATool(string sub, string get, int expected)
    {
        Assert.Equal(expected, Run("itm _ ADD ITEM ITEM_01 3", "itm _ ADD FOOD FOOD_01 2", "itm _ ADD TOOL TOOL_01 1",
            "itm _ ADD RECIPE RECIPE_001 1", sub, "World01 CHK_TBL_SET itm _ GET " + get));
    }

    /// <summary>
    /// A hint must not open the recipe as well, so both marks are checked.
    /// </summary>
    [Fact]
    public void AHintMakesTheRecipesHintKnown()
    {
        Run("itm _ ADD HINT RECIPE_002 5");
        Assert.True(MBook.Get(RecipeLabel.RECIPE_002, eBookRecipe.HINT));
        Assert.False(MBook.Get(RecipeLabel.RECIPE_002, eBookRecipe.OPEN));
    }

    [Fact]
    public void AGetWithNothingAfterItLogsAndEndsTheLine()
    {
        Run("itm _ GET");
        Assert.Contains("itm GET has no kind", m_Fx.Errors);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Fact]
    public void AMessageLabelInNoTableLogsAndEndsTheLine()
    {
        Run("msg _ SET Message_NOWHERE");
        Assert.Contains("None Message Label = Message_NOWHERE", m_Fx.Errors);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Fact]
    public void SelGetGivesOneWhenNothingWasTapped()
    {
        Assert.Equal(1, Run("World01 CHK_TBL_SET sel _ GET"));
    }

    /// <summary>
    /// The bonus rows match the recipe's second category, so both category slots have to be looked
    /// at. A cap of 100 cuts 135 down to 100.
    /// </summary>
    [Theory]
    // 30 points a dish, 3 dishes, the bonus category at 150 %: 90 * 150 / 100
    [InlineData(BarRankLabel.RANK_01, true, 1000, 135)]
    [InlineData(BarRankLabel.RANK_01, false, 1000, 90)]
    [InlineData(BarRankLabel.RANK_01, true, 100, 100)]
    // at the top rank there is no row past it: its own row caps
    [InlineData(BarRankLabel.RANK_10, true, 120, 120)]
    public void AnOfferingCreditsItsVozePointsUpToTheNextRank(BarRankLabel rank, bool bonus, int cap, int expected)
    {
        m_Fx.Rules.Set<Recipe>(RecipeLabel.RECIPE_001, r =>
        {
            r.VozePoint = 30;
            r.RecipeCategory[0] = RecipeCategoryLabel.RECIPE_CATEGORY_02;
            r.RecipeCategory[1] = RecipeCategoryLabel.RECIPE_CATEGORY_03;
        });
        // The cap is written to the row of the next rank, the one the credit is measured against.
        // RANK_10 has no next row, so the test writes to its own.
        var next = rank == BarRankLabel.RANK_10 ? BarRankLabel.RANK_10 : rank + 1;
        m_Fx.Rules.Set<BarRank>(next, r => r.VozePoint = cap);
        GlobalParam.barRank = rank;
        GlobalParam.vozePoint = 0;
        GlobalParam.vozeEatLabel = RecipeLabel.RECIPE_001;
        GlobalParam.vozeEatNum = 3;
        GlobalParam.vozeBonus = bonus ? RecipeCategoryLabel.RECIPE_CATEGORY_03 : RecipeCategoryLabel.RECIPE_CATEGORY_04;
        GlobalParam.vozeBonusParam = 150;
        // No END line follows: this command closes the script itself and leaves its own end flag,
        // and the offering is cleared once it is credited.
        m_Fx.Start(Script(B("scp _ END_VOZE_OFFERINGS_LIST")));
        m_Fx.Host.Step(1);
        Assert.Equal(expected, GlobalParam.vozePoint);
        Assert.Equal((RecipeLabel.NONE, 0), (GlobalParam.vozeEatLabel, GlobalParam.vozeEatNum));
        Assert.Equal(eScpEnd.VOZE_OFFERINGS_LIST, m_Fx.Scp.EndFlag);
    }

    /// <summary>
    /// Even a wait of 0 is started in one frame and found finished in the next, so it costs two
    /// frames, not one.
    /// </summary>
    [Fact]
    public void TimeWaitsOfZeroEndOneFrameAfterTheyStart()
    {
        m_Fx.Start(Script(B("wit _ TIME 0"), B(End)));
        m_Fx.Host.Step(1);
        Assert.Equal(eScpLineState.check, m_Fx.Scp.activeData!.line[0].state);
        m_Fx.Host.Step(1);
        Assert.Equal(eScpLineState.end, m_Fx.Scp.activeData!.line[0].state);
    }

    /// <summary>
    /// The first tap comes before any frame has run, so the wait has not begun and the tap is not
    /// kept for it. After three frames the line still waits, and the second tap releases it.
    /// </summary>
    [Fact]
    public void ATapWaitEndsOnTheNextTapOnly()
    {
        m_Fx.Start(Script(B("wit _ TAP"), B(End)));
        m_Fx.Scp.OnTapButton();
        m_Fx.Host.Step(3);
        Assert.Equal(1, m_Fx.Scp.screenTapWaitState);
        Assert.Empty(m_Fx.Calls);
        m_Fx.Scp.OnTapButton();
        m_Fx.Host.Step(2);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// With nobody to take its answer, LANGUAGE must not swallow the rest of the line, so the SET
    /// behind it still stores 3. The second script uses the answer as a value, and the 1 replaces
    /// that 3.
    /// </summary>
    [Fact]
    public void AQuestionAsAStatementLeavesItsLineToTheNextToken()
    {
        m_Fx.Start(Script(B("scp _ LANGUAGE World01 CHK_TBL_SET 3"), B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(3, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(1, Run("World01 CHK_TBL_SET scp _ LANGUAGE"));
    }
}
