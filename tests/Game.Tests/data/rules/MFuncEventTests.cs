/*
 * Checks how an event row decides whether its script may run, and how CheckEvent chooses among
 * stacked rows. A row compares four flags with values and joins the four results by three codes,
 * and CheckEventOne returns the row's script or NONE. The helper Row builds terms that a test
 * switches through Terms, while AlwaysRow builds terms that hold without any flag set. Both write
 * to the fixture's live rows, so a later call for the same label overwrites the earlier terms and
 * script.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncEventTests : IDisposable
{
    /// <summary>
    /// A is "and" and O is "or". N stands for an empty join, which the patterns below expect to
    /// work just like A.
    /// </summary>
    private const LogicalOperationLabel A = LogicalOperationLabel.LOGICAL_01;
    private const LogicalOperationLabel O = LogicalOperationLabel.LOGICAL_02;
    private const LogicalOperationLabel N = LogicalOperationLabel.NONE;

    /// <summary>
    /// These have to be flags that read back what was stored; a computed one such as BarRank would
    /// ignore what Terms sets.
    /// </summary>
    private static readonly FlagLabel[] s_Terms = { FlagLabel.World01, FlagLabel.DayCount, FlagLabel.CookID, FlagLabel.RiccaShop };

    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>A row whose term k holds exactly when its flag has been set to 1.</summary>
    private EventList Row(EventListLabel label, ScpLabel script, params LogicalOperationLabel[] joins)
    {
        var row = m_Fx.Row<EventList>(label);
        for (int k = 0; k < 4; k++)
        {
            row.FlagLabel[k] = s_Terms[k];
            row.ComparisonOperationLabel[k] = ComparisonOperationLabel.COMPL_01;
            row.FlagVal[k] = 1;
        }
        // Needs exactly the three joins of a row; with fewer the index runs past the end of the
        // array.
        for (int j = 0; j < 3; j++) row.LogicalOperation[j] = joins[j];
        row.SCPFile = script;
        return row;
    }

    /// <summary>A row whose four terms always hold (the NONE flag reads 0).</summary>
    private EventList AlwaysRow(EventListLabel label, ScpLabel script)
    {
        // The joins are left untouched, since four true terms hold under any mix of "and" and
        // "or".
        var row = m_Fx.Row<EventList>(label);
        for (int k = 0; k < 4; k++)
        {
            row.FlagLabel[k] = FlagLabel.NONE;
            row.ComparisonOperationLabel[k] = ComparisonOperationLabel.COMPL_01;
            row.FlagVal[k] = 0;
        }
        row.SCPFile = script;
        return row;
    }

    /// <summary>
    /// Character k switches term k: T stores 1, which the row compares with, and anything else
    /// stores 0. The pattern needs at least four characters.
    /// </summary>
    private static void Terms(string pattern)
    {
        for (int k = 0; k < 4; k++) MFunc.SetFlagParam(s_Terms[k], pattern[k] == 'T' ? 1 : 0);
    }

    /// <summary>
    /// The grouping is fixed for each pattern and is neither strict left to right nor "and" first.
    /// N O A with TTFF holds as (T ∧ T) ∨ (F ∧ F), where left to right would give false; O A O with
    /// TFFF fails as (T ∨ F) ∧ (F ∨ F), where "and" first would give true.
    /// </summary>
    public static TheoryData<LogicalOperationLabel, LogicalOperationLabel, LogicalOperationLabel, string, bool> Patterns => new()
    {
        // a a a: t0 ∧ t1 ∧ t2 ∧ t3
        { A, A, A, "TTTT", true }, { A, N, A, "TTTF", false },
        // a a o: (t0 ∧ t1 ∧ t2) ∨ t3
        { A, A, O, "FFFT", true }, { N, N, O, "TTFF", false }, { A, A, O, "TTTF", true },
        // a o a: (t0 ∧ t1) ∨ (t2 ∧ t3)
        { N, O, A, "TTFF", true }, { A, O, A, "FTTF", false }, { A, O, A, "FFTT", true },
        // a o o: (t0 ∧ t1) ∨ t2 ∨ t3
        { A, O, O, "FFTF", true }, { A, O, O, "TFFF", false },
        // o a a: (t0 ∨ t1) ∧ t2 ∧ t3
        { O, A, A, "FTTT", true }, { O, A, N, "TFFT", false },
        // o a o: (t0 ∨ t1) ∧ (t2 ∨ t3)
        { O, A, O, "TFFF", false }, { O, A, O, "FTFT", true }, { O, N, O, "FFTT", false },
        // o o a: (t0 ∨ t1 ∨ t2) ∧ t3
        { O, O, A, "FFTT", true }, { O, O, A, "TTTF", false },
        // o o o: t0 ∨ t1 ∨ t2 ∨ t3
        { O, O, O, "FFFT", true }, { O, O, O, "FFFF", false },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void TheEightJoinPatternsAreFixedOneByOne(LogicalOperationLabel j0, LogicalOperationLabel j1, LogicalOperationLabel j2, string terms, bool holds)
    {
        Row(EventListLabel.EVENT_LIST_010, ScpLabel.MainEvent_003, j0, j1, j2);
        Terms(terms);
        Assert.Equal(holds ? ScpLabel.MainEvent_003 : ScpLabel.NONE, MFunc.CheckEventOne(EventListLabel.EVENT_LIST_010));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AnUnknownJoinCodeAnywhereNeverHolds(int place)
    {
        // The other joins are "or" and all terms are true, so the row would hold if the unknown
        // code were merely skipped or read as a known join.
        var joins = new[] { O, O, O };
        joins[place] = LogicalOperationLabel.Num;   // 3
        Row(EventListLabel.EVENT_LIST_010, ScpLabel.MainEvent_003, joins);
        Terms("TTTT");
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEventOne(EventListLabel.EVENT_LIST_010));
    }

    [Fact]
    public void ATermWithoutAComparisonIsFalse()
    {
        var row = Row(EventListLabel.EVENT_LIST_010, ScpLabel.MainEvent_003, O, O, O);
        // With "or" joins a single true term would be enough, so NONE as the result proves all
        // four false, even though the flags equal their values.
        for (int k = 0; k < 4; k++) row.ComparisonOperationLabel[k] = ComparisonOperationLabel.NONE;
        Terms("TTTT");
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEventOne(EventListLabel.EVENT_LIST_010));
    }

    [Fact]
    public void ConditionsReadTheComputedFlags()
    {
        var row = m_Fx.Row<EventList>(EventListLabel.EVENT_LIST_020);
        // COMPL_03 means at least: rank 4 against 3 holds, rank 2 does not.
        row.FlagLabel[0] = FlagLabel.BarRank;
        row.ComparisonOperationLabel[0] = ComparisonOperationLabel.COMPL_03;
        row.FlagVal[0] = 3;
        row.FlagLabel[1] = FlagLabel.Flag_Tool_Pot;
        row.ComparisonOperationLabel[1] = ComparisonOperationLabel.COMPL_01;
        row.FlagVal[1] = 1;
        row.FlagLabel[2] = FlagLabel.Flag_MapMode;
        row.ComparisonOperationLabel[2] = ComparisonOperationLabel.COMPL_01;
        row.FlagVal[2] = 1;
        row.ComparisonOperationLabel[3] = ComparisonOperationLabel.COMPL_01;   // the NONE flag, 0 = 0
        row.SCPFile = ScpLabel.MainEvent_002;

        GlobalParam.barRank = BarRankLabel.RANK_04;
        // Index 6 is the pot's category; any tool label other than NONE there makes the flag read
        // 1.
        GlobalParam.toolCategoryList[6] = ToolLabel.TOOL_12;
        GlobalParam.mapMode = MAP_MODE.HARD;
        Assert.Equal(ScpLabel.MainEvent_002, MFunc.CheckEventOne(EventListLabel.EVENT_LIST_020));

        GlobalParam.barRank = BarRankLabel.RANK_02;
        // A stored 10 would pass the test against 3, so the failure shows that the reading took
        // rank 2 instead.
        MFunc.SetFlagParam(FlagLabel.BarRank, 10);   // stored, but the rank decides
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEventOne(EventListLabel.EVENT_LIST_020));
    }

    [Fact]
    public void CheckEventTakesTheFirstStackedRowThatHoldsWhenTheOwnRowFails()
    {
        Row(EventListLabel.EVENT_LIST_050, ScpLabel.MainEvent_001, A, A, A);   // fails: no term set
        // Rows 060 and 055 both hold and stack under 050. The answer is 055, because the search
        // follows the row order and not the order of this set-up. Row 052 comes earlier still but
        // stacks under 051, so it is passed over.
        AlwaysRow(EventListLabel.EVENT_LIST_060, ScpLabel.MainEvent_004).StackIDLabel = EventListLabel.EVENT_LIST_050;
        AlwaysRow(EventListLabel.EVENT_LIST_055, ScpLabel.MainEvent_005).StackIDLabel = EventListLabel.EVENT_LIST_050;
        AlwaysRow(EventListLabel.EVENT_LIST_052, ScpLabel.MainEvent_006).StackIDLabel = EventListLabel.EVENT_LIST_051;
        Assert.Equal(ScpLabel.MainEvent_005, MFunc.CheckEvent(EventListLabel.EVENT_LIST_050));
    }

    [Fact]
    public void CheckEventPrefersTheOwnRowAndSkipsTheNoneRow()
    {
        AlwaysRow(EventListLabel.EVENT_LIST_050, ScpLabel.MainEvent_001);
        AlwaysRow(EventListLabel.EVENT_LIST_055, ScpLabel.MainEvent_005).StackIDLabel = EventListLabel.EVENT_LIST_050;
        Assert.Equal(ScpLabel.MainEvent_001, MFunc.CheckEvent(EventListLabel.EVENT_LIST_050));

        // Rewrites row 050 with terms on flags that were never set, so it now fails and the search
        // moves on to the stacked rows.
        Row(EventListLabel.EVENT_LIST_050, ScpLabel.MainEvent_001, A, A, A);
        // Takes 055 out of the stack, leaving row 0 as the only candidate; otherwise MainEvent_005
        // would be found.
        m_Fx.Row<EventList>(EventListLabel.EVENT_LIST_055).StackIDLabel = EventListLabel.NONE;
        // row 0 has the label NONE: it is never taken, whatever it stacks under
        AlwaysRow(EventListLabel.NONE, ScpLabel.MainEvent_007).StackIDLabel = EventListLabel.EVENT_LIST_050;
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEvent(EventListLabel.EVENT_LIST_050));
    }

    [Fact]
    public void CheckEventOfNoneIsNone()
    {
        // Row 0 is made to hold, so NONE as the answer comes from the label being refused and not
        // from failing terms.
        AlwaysRow(EventListLabel.NONE, ScpLabel.MainEvent_007);
        Assert.Equal(ScpLabel.NONE, MFunc.CheckEvent(EventListLabel.NONE));
    }
}
