/*
 * Checks reading, writing and comparing of event flags through MFunc. SetFlagParam writes to
 * GlobalParam.eventFlag, but GetFlagParam computes some flags from other game state and ignores
 * what was stored for them. The tests therefore often store a misleading value first and then
 * check that the reading does not return it. IfFlagParam builds on that reading and compares it
 * with a value by an operation code.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncFlagTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void AStoredFlagReadsBackWhatWasSet()
    {
        MFunc.SetFlagParam(FlagLabel.FarmRank, 3);
        Assert.Equal(3, MFunc.GetFlagParam(FlagLabel.FarmRank));
        Assert.Equal(3, GlobalParam.eventFlag[(int)FlagLabel.FarmRank]);
    }

    /// <summary>
    /// NONE and Num bound the enum and have no place to store to, so the call leaves the whole
    /// array at 0 and logs an error with the flag and value.
    /// </summary>
    [Theory]
    [InlineData(FlagLabel.NONE, 5, "SetFlagParam None::NONE = 5")]
    [InlineData(FlagLabel.Num, -2, "SetFlagParam None::Num = -2")]
    public void SettingNoneOrNumStoresNothingAndLogs(FlagLabel flag, int val, string message)
    {
        MFunc.SetFlagParam(flag, val);
        Assert.All(GlobalParam.eventFlag, v => Assert.Equal(0, v));
        Assert.True(m_Fx.Host.Log.Contains(LogLevel.Error, message));
        Assert.Equal(0, MFunc.GetFlagParam(flag));
    }

    [Fact]
    public void TheBarRankFlagFollowsTheRankNotWhatWasStored()
    {
        GlobalParam.barRank = BarRankLabel.RANK_05;
        MFunc.SetFlagParam(FlagLabel.BarRank, 9);
        // The write does reach the array; only the reading passes it by and returns 5 for RANK_05.
        Assert.Equal(9, GlobalParam.eventFlag[(int)FlagLabel.BarRank]);
        Assert.Equal(5, MFunc.GetFlagParam(FlagLabel.BarRank));
    }

    [Fact]
    public void EachToolFlagTellsWhetherItsCategoryHasAnOwnedTool()
    {
        // categories 2 (the knife flag) and 10 (the fermentor flag) own a tool
        GlobalParam.toolCategoryList[2] = ToolLabel.TOOL_05;
        GlobalParam.toolCategoryList[10] = ToolLabel.TOOL_30;
        // Category 1, the hand, owns no tool, so a 1 read back here would mean the stored value
        // was used.
        MFunc.SetFlagParam(FlagLabel.Flag_Tool_Hand, 1);   // stored, but computed on reading

        // The flags stand in the order of their categories 1 to 10, which are the indexes of
        // toolCategoryList.
        var expected = new Dictionary<FlagLabel, int>
        {
            [FlagLabel.Flag_Tool_Hand] = 0, [FlagLabel.Flag_Tool_Knife] = 1, [FlagLabel.Flag_Tool_Bowl] = 0,
            [FlagLabel.Flag_Tool_Skillet] = 0, [FlagLabel.Flag_Tool_Kettle] = 0, [FlagLabel.Flag_Tool_Pot] = 0,
            [FlagLabel.Flag_Tool_Blender] = 0, [FlagLabel.Flag_Tool_Oven] = 0, [FlagLabel.Flag_Tool_Fryer] = 0,
            [FlagLabel.Flag_Tool_Fermentor] = 1,
        };
        // The flag's name is passed as the message, so a failure tells which of the ten is wrong.
        foreach (var (flag, value) in expected)
            Assert.True(value == MFunc.GetFlagParam(flag), flag.ToString());
    }

    [Theory]
    [InlineData(MAP_MODE.NORMAL, 0)]
    [InlineData(MAP_MODE.HARD, 1)]
    public void TheMapModeFlagIsHardMode(MAP_MODE mode, int expected)
    {
        GlobalParam.mapMode = mode;
        // 7 is neither of the two possible answers, so a reading from the array would fail in both
        // cases.
        MFunc.SetFlagParam(FlagLabel.Flag_MapMode, 7);
        Assert.Equal(expected, MFunc.GetFlagParam(FlagLabel.Flag_MapMode));
    }

    [Fact]
    public void TheEquipMaxFlagAndTheLastFlagsAreStoredOnes()
    {
        // Flag_Equip_Max is named like the computed flags, yet it reads back what was stored.
        MFunc.SetFlagParam(FlagLabel.Flag_Equip_Max, 4);
        MFunc.SetFlagParam(FlagLabel.Mokupos, 6);
        Assert.Equal(4, MFunc.GetFlagParam(FlagLabel.Flag_Equip_Max));
        Assert.Equal(6, MFunc.GetFlagParam(FlagLabel.Mokupos));
    }

    /// <summary>
    /// The flag is 5 in every case, and each code is tried on both sides of its border. The flag
    /// stands on the left: COMPL_01 is equal, 02 not equal, 03 at least, 04 less than, 05 at most,
    /// 06 greater than. COMPL_04 with 6 is 5 &lt; 6, true; with 5 it is 5 &lt; 5, false. NONE, Num
    /// and numbers outside the enum give false.
    /// </summary>
    [Theory]
    [InlineData(ComparisonOperationLabel.COMPL_01, 5, true)]
    [InlineData(ComparisonOperationLabel.COMPL_01, 4, false)]
    [InlineData(ComparisonOperationLabel.COMPL_02, 4, true)]
    [InlineData(ComparisonOperationLabel.COMPL_02, 5, false)]
    [InlineData(ComparisonOperationLabel.COMPL_03, 5, true)]
    [InlineData(ComparisonOperationLabel.COMPL_03, 6, false)]
    [InlineData(ComparisonOperationLabel.COMPL_04, 6, true)]
    [InlineData(ComparisonOperationLabel.COMPL_04, 5, false)]
    [InlineData(ComparisonOperationLabel.COMPL_05, 5, true)]
    [InlineData(ComparisonOperationLabel.COMPL_05, 4, false)]
    [InlineData(ComparisonOperationLabel.COMPL_06, 4, true)]
    [InlineData(ComparisonOperationLabel.COMPL_06, 5, false)]
    [InlineData(ComparisonOperationLabel.NONE, 5, false)]
    [InlineData(ComparisonOperationLabel.Num, 5, false)]
    [InlineData((ComparisonOperationLabel)12, 5, false)]
    public void IfFlagParamComparesTheFlagWithTheValue(ComparisonOperationLabel code, int value, bool expected)
    {
        MFunc.SetFlagParam(FlagLabel.DayCount, 5);
        Assert.Equal(expected, MFunc.IfFlagParam(FlagLabel.DayCount, code, value));
    }

    [Fact]
    public void TheNoneFlagReadsZero()
    {
        // An empty flag still takes part in a comparison, as 0. Event rows rely on this for unused
        // terms, which hold when compared as equal to 0.
        Assert.True(MFunc.IfFlagParam(FlagLabel.NONE, ComparisonOperationLabel.COMPL_01, 0));
        Assert.False(MFunc.IfFlagParam(FlagLabel.NONE, ComparisonOperationLabel.COMPL_02, 0));
    }
}
