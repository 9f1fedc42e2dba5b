/*
 * Drives the script controller with small scripts written as token text and checks the flags, line
 * states, end codes, logs and callbacks they leave. Each B(...) is a block whose arguments are
 * lines run together, and Script(...) puts the blocks in order. A test sets flags or globals,
 * hands the script to the fixture, then steps the host frame by frame, since commands act only
 * while frames are stepped. Frame counts are therefore part of many expectations: a block that
 * follows another becomes active in one frame and executes in the next.
 */
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

public class ScpInterpreterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every case gets its own
    /// fixture, and Dispose releases it before the next case here starts. Expectations of 0 for a
    /// flag the test did not set rely on this.
    /// </summary>
    private readonly ScriptFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The plain ending. It runs the callback given at the start, which the fixture records as
    /// "end" in Calls, so finding exactly one "end" proves that the script reached its last block
    /// and finished once.
    /// </summary>
    private const string End = "scp _ END";

    [Theory]
    // a AND b OR c is ((a AND b) OR c): a false term before AND still leaves the OR to decide
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 1, 0, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(0, 1, 0, 0)]
    public void AConditionIsTakenFromTheLeftWithoutPrecedence(int a, int b, int c, int expected)
    {
        // Every term of the script compares its flag with 1, so the 0 or 1 stored here is directly
        // the truth of a, b or c.
        MFunc.SetFlagParam(FlagLabel.World01, a);
        MFunc.SetFlagParam(FlagLabel.DayCount, b);
        MFunc.SetFlagParam(FlagLabel.CookID, c);
        // The row 0, 1, 1 tells the groupings apart: from the left (0 AND 1) is 0, then OR 1 gives
        // 1, while a AND (b OR c) would give 0. An evaluator that gave up at the first false term
        // would miss it too.
        m_Fx.Start(Script(
            B("CHK_TBL_IF _ World01 CHK_TBL_OK 1 CHK_TBL_AND DayCount CHK_TBL_OK 1 CHK_TBL_OR CookID CHK_TBL_OK 1 CHK_TBL_FUNC2 RiccaShop CHK_TBL_SET 1"),
            B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(expected, m_Fx.Flag(FlagLabel.RiccaShop));
        // A false condition drops only the rest of its own line, so the end must be reached in the
        // failing rows as well.
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Theory]
    // a OR b AND c is ((a OR b) AND c): a true term before OR still leaves the AND to decide
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(0, 0, 1, 0)]
    public void AnOrBeforeAnAndIsAlsoTakenFromTheLeft(int a, int b, int c, int expected)
    {
        MFunc.SetFlagParam(FlagLabel.World01, a);
        MFunc.SetFlagParam(FlagLabel.DayCount, b);
        MFunc.SetFlagParam(FlagLabel.CookID, c);
        // The row 1, 0, 0 is the one that rules out the usual precedence: (1 OR 0) AND 0 is 0,
        // while 1 OR (0 AND 0) would be 1 and set RiccaShop.
        m_Fx.Start(Script(
            B("CHK_TBL_IF _ World01 CHK_TBL_OK 1 CHK_TBL_OR DayCount CHK_TBL_OK 1 CHK_TBL_AND CookID CHK_TBL_OK 1 CHK_TBL_FUNC2 RiccaShop CHK_TBL_SET 1"),
            B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(expected, m_Fx.Flag(FlagLabel.RiccaShop));
    }

    [Theory]
    // flag World01 against 5, each comparison on either side of it and on it
    [InlineData("World01 CHK_TBL_OK 5", 4, false)]
    [InlineData("World01 CHK_TBL_OK 5", 5, true)]
    [InlineData("World01 CHK_TBL_OK 5", 6, false)]
    [InlineData("World01 CHK_TBL_NG 5", 4, true)]
    [InlineData("World01 CHK_TBL_NG 5", 5, false)]
    [InlineData("World01 CHK_TBL_NG 5", 6, true)]
    [InlineData("World01 CHK_TBL_LBIG 5", 4, false)]
    [InlineData("World01 CHK_TBL_LBIG 5", 5, false)]
    [InlineData("World01 CHK_TBL_LBIG 5", 6, true)]
    [InlineData("World01 CHK_TBL_RBIG 5", 4, true)]
    [InlineData("World01 CHK_TBL_RBIG 5", 5, false)]
    [InlineData("World01 CHK_TBL_RBIG 5", 6, false)]
    [InlineData("World01 CHK_TBL_LOBIG 5", 4, false)]
    [InlineData("World01 CHK_TBL_LOBIG 5", 5, true)]
    [InlineData("World01 CHK_TBL_LOBIG 5", 6, true)]
    [InlineData("World01 CHK_TBL_ROBIG 5", 4, true)]
    [InlineData("World01 CHK_TBL_ROBIG 5", 5, true)]
    [InlineData("World01 CHK_TBL_ROBIG 5", 6, false)]
    // a word that is no comparison is false, whatever the values
    [InlineData("World01 CHK_TBL_SET 5", 5, false)]
    [InlineData("World01 CHK_TBL_ADD 5", 6, false)]
    // a number before a flag reads the same: the left operand is read first
    [InlineData("-3 CHK_TBL_RBIG World01", -4, false)]
    [InlineData("-3 CHK_TBL_RBIG World01", -2, true)]
    [InlineData("7 CHK_TBL_LOBIG World01", 7, true)]
    [InlineData("7 CHK_TBL_LOBIG World01", 8, false)]
    public void EachComparisonGuardsTheRestOfItsLine(string comparison, int flag, bool holds)
    {
        MFunc.SetFlagParam(FlagLabel.World01, flag);
        // RiccaShop turns 1 only if the comparison lets the line continue. LBIG holds when the
        // left side is greater and RBIG when the right side is; LOBIG and ROBIG accept equality
        // too. With "-3 CHK_TBL_RBIG World01" and a flag of -2, the right side -2 is greater than
        // -3, so the rest runs.
        m_Fx.Start(Script(B("CHK_TBL_IF _ " + comparison + " CHK_TBL_FUNC2 RiccaShop CHK_TBL_SET 1"), B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(holds ? 1 : 0, m_Fx.Flag(FlagLabel.RiccaShop));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// The first row goes 7, then 7 + 3 = 10, then 10 * 2 = 20. Dividing by 0 gives 0 instead of
    /// throwing, -9 / 2 is cut towards zero to -4, and adding 1 to the largest int wraps round to
    /// the smallest.
    /// </summary>
    [Theory]
    [InlineData(0, "World01 CHK_TBL_SET 7 CHK_TBL_ADD 3 CHK_TBL_MUL 2", 20)]
    [InlineData(9, "World01 CHK_TBL_DIV 0", 0)]
    [InlineData(-9, "World01 CHK_TBL_DIV 2", -4)]
    [InlineData(2, "World01 CHK_TBL_SUB 5", -3)]
    // an operator that is not one consumes its operand and keeps the value
    [InlineData(4, "World01 CHK_TBL_OK 8 CHK_TBL_ADD 1", 5)]
    [InlineData(2147483647, "World01 CHK_TBL_ADD 1", -2147483648)]
    [InlineData(6, "World01 CHK_TBL_ADD DayCount", 9)]
    public void AnAssignmentChainWorksFromTheLeft(int start, string line, int expected)
    {
        MFunc.SetFlagParam(FlagLabel.World01, start);
        // Needed by the last row, where the operand is a flag and not a number: 6 + 3 = 9.
        MFunc.SetFlagParam(FlagLabel.DayCount, 3);
        m_Fx.Start(Script(B(line), B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(expected, m_Fx.Flag(FlagLabel.World01));
    }

    [Fact]
    public void AnOperandThatIsNoNumberLogsAndCountsAsZero()
    {
        m_Fx.Start(Script(B("World01 CHK_TBL_SET 5 CHK_TBL_ADD five"), B(End)));
        m_Fx.Host.Step(3);
        // The word counts as 0, so the chain goes on as 5 + 0 and the value set before it is kept.
        Assert.Equal(5, m_Fx.Flag(FlagLabel.World01));
        Assert.Contains("変換出来ない数値です :: five", m_Fx.Errors);
    }

    /// <summary>
    /// 1e39 looks like an ordinary number but lies above the largest float, about 3.4e38, so it has
    /// to be handled like the infinities.
    /// </summary>
    [Theory]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("NaN")]
    [InlineData("1e39")]
    public void AWaitOfNoFiniteTimeLogsAndCountsAsZero(string time)
    {
        m_Fx.Start(Script(B("wit _ TIME " + time), B(End)));
        m_Fx.Host.Step(3);
        Assert.Contains(ScpController.BadNumberMessage + time, m_Fx.Errors);
        // Reaching the end within three frames shows that the wait was taken as zero; one that
        // compared the elapsed time with infinity or NaN would hold the script for good.
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Fact]
    public void TheLinesOfABlockRunSideBySideAndTheNextBlockWaitsForBoth()
    {
        // 1/60 s a frame: 90 ms ends on the 6th frame after its start, 260 ms on the 16th
        m_Fx.Start(Script(B("wit _ TIME 90", "wit _ TIME 260"), B("World01 CHK_TBL_SET 1"), B(End)));
        m_Fx.Host.Step(1);
        // The list is flat across blocks: 0 and 1 are the two waits of the first block, 2 is the
        // only line of the second.
        var lines = m_Fx.Scp.activeData!.line;
        Assert.Equal(eScpLineState.check, lines[0].state);
        Assert.Equal(eScpLineState.check, lines[1].state);
        // Six frames after the start are 100 ms, past the 90 ms wait; five would be only about 83
        // ms.
        m_Fx.Host.Step(6);
        Assert.Equal(eScpLineState.end, lines[0].state);
        Assert.Equal(eScpLineState.check, lines[1].state);
        // Now 15 frames, or 250 ms, have gone by, so the longer wait still holds the block
        // although its neighbour has ended.
        m_Fx.Host.Step(9);
        Assert.Equal(eScpLineState.check, lines[1].state);
        Assert.Equal(0, m_Fx.Flag(FlagLabel.World01));
        // The 16th frame brings about 267 ms. It ends the first block and only activates the next
        // one, whose assignment runs a frame later; that is why the flag is still 0 here.
        m_Fx.Host.Step(1);
        Assert.Equal(eScpLineState.end, lines[1].state);
        Assert.Equal(eScpLineState.active, lines[2].state);
        Assert.Equal(0, m_Fx.Flag(FlagLabel.World01));
        m_Fx.Host.Step(1);
        Assert.Equal(1, m_Fx.Flag(FlagLabel.World01));
    }

    [Fact]
    public void AJumpBackReplaysTheBlockFromItsFirstTokens()
    {
        // The flag is 1, then 2, then 3 when the condition is read; 3 is greater than the first
        // two, so the script jumps back twice and then falls through. A replayed line has to start
        // from its first token again, or the addition would run only once and the flag would stay
        // at 1.
        m_Fx.Start(Script(
            B("CHK_TBL_LBL _ AGAIN"),
            B("World01 CHK_TBL_ADD 1"),
            B("CHK_TBL_IF _ World01 CHK_TBL_RBIG 3 CHK_TBL_FUNC2 CHK_TBL_GO _ AGAIN"),
            B(End)));
        m_Fx.Host.Step(20);
        Assert.Equal(3, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
        Assert.False(m_Fx.Scp.isEnable());
    }

    [Fact]
    public void TheLastLabelOfANameWins()
    {
        var data = Script(
            B("CHK_TBL_GO _ TWICE"),
            B("CHK_TBL_LBL _ TWICE"),
            B("World01 CHK_TBL_SET 1"),
            B(End),
            B("CHK_TBL_LBL _ TWICE"),
            B("World01 CHK_TBL_SET 2"),
            B(End));
        // Both entries stay in the label list, so it is the lookup and not the loading that
        // prefers the later one.
        Assert.Equal(2, data.label.Count);
        m_Fx.Start(data);
        m_Fx.Host.Step(5);
        Assert.Equal(2, m_Fx.Flag(FlagLabel.World01));
    }

    [Theory]
    // the label jumped to is found by its name, wherever it stands in the list
    [InlineData("FIRST", 1)]
    [InlineData("SECOND", 2)]
    [InlineData("THIRD", 3)]
    public void AJumpFindsItsLabelByNameNotByPlace(string to, int expected)
    {
        // Each section closes with its own end, so the flag keeps the value of the section jumped
        // to. Without it, a jump to FIRST would run on and finish with 3. The middle label matters
        // most, as taking simply the first or the last entry would miss it.
        var data = Script(
            B("CHK_TBL_GO _ " + to),
            B("CHK_TBL_LBL _ FIRST"),
            B("World01 CHK_TBL_SET 1"),
            B(End),
            B("CHK_TBL_LBL _ SECOND"),
            B("World01 CHK_TBL_SET 2"),
            B(End),
            B("CHK_TBL_LBL _ THIRD"),
            B("World01 CHK_TBL_SET 3"),
            B(End));
        m_Fx.Start(data);
        m_Fx.Host.Step(5);
        Assert.Equal(expected, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Fact]
    public void AJumpToAMissingLabelLogsAndTheBlockGoesOn()
    {
        // Both commands stand in one block, so the failed jump must neither stop its neighbour nor
        // keep the block from ending.
        m_Fx.Start(Script(B("CHK_TBL_GO _ NOWHERE", "World01 CHK_TBL_SET 4"), B(End)));
        m_Fx.Host.Step(3);
        Assert.Contains("not found label >> NOWHERE", m_Fx.Errors);
        Assert.Equal(4, m_Fx.Flag(FlagLabel.World01));
    }

    [Fact]
    public void AValueCommandAsAGuardRunsTheRestOfItsLineOnTheNextFrame()
    {
        GlobalParam.mony = 70;
        m_Fx.Start(Script(B("itm _ GET MONY World01 CHK_TBL_SET 1"), B(End)));
        m_Fx.Host.Step(1);
        var line = m_Fx.Scp.activeData!.line[0];
        Assert.Equal(eScpLineState.active, line.state);
        // The command's own tokens are itm, _, GET and MONY at 0 to 3, so the line resumes at 4,
        // the word World01.
        Assert.Equal(4, line.listPos);
        Assert.Equal(0, m_Fx.Flag(FlagLabel.World01));
        m_Fx.Host.Step(1);
        Assert.Equal(1, m_Fx.Flag(FlagLabel.World01));
        // Used as a guard the command only reads the money; the amount has to be unchanged.
        Assert.Equal(70, GlobalParam.mony);
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(1, false, 0)]
    // the party's first slot counts too
    [InlineData(0, true, 1)]
    public void APartyQuestionAsAGuardRunsTheRestOfItsLineOnTheNextFrameOnlyForAMember(int slot, bool member, int expected)
    {
        // For a non-member another character is put in the same slot, so the answer depends on who
        // stands there and not on whether the slot is filled.
        GlobalParam.forcePlayer[slot] = member ? PlayerLabel.PLAYER_02 : PlayerLabel.PLAYER_03;
        m_Fx.Start(Script(B("chara CHK_TBL_FUNC1 GET_PARTY PLAYER_02 World01 CHK_TBL_SET 1"), B(End)));
        m_Fx.Host.Step(1);
        var line = m_Fx.Scp.activeData!.line[0];
        // A yes keeps the line active for its remaining tokens; a no ends it in the same frame,
        // and the assignment is never reached.
        Assert.Equal(member ? eScpLineState.active : eScpLineState.end, line.state);
        Assert.Equal(0, m_Fx.Flag(FlagLabel.World01));
        m_Fx.Host.Step(1);
        Assert.Equal(expected, m_Fx.Flag(FlagLabel.World01));
    }

    [Fact]
    public void AFieldCommandWithoutItsSceneEndsItsLineAndTheBlockGoesOn()
    {
        // no scene change manager here: the fade has nothing to wait for
        m_Fx.Start(Script(B("dsp CHK_TBL_FUNC1 FADE_IN 500 0 0 0", "World01 CHK_TBL_SET 1"), B(End)));
        m_Fx.Host.Step(3);
        // Only two kinds of log are ruled out, a number that cannot be read and an undefined dsp
        // command. This proves the command and its arguments were understood, while leaving other
        // logs free to appear.
        Assert.DoesNotContain(m_Fx.Errors, e => e.StartsWith(ScpController.BadNumberMessage) || e.StartsWith(ScpFuncDsp.NoneDefineMessage));
        Assert.Equal(1, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// An unknown family logs all its tokens, each followed by a comma; a known family logs its own
    /// prefix and the unknown word. The texts are matched whole, so bup sharing the wording of msg,
    /// and itm saying "chara", are part of what is checked.
    /// </summary>
    [Theory]
    [InlineData("foo _ BAR 3", "unknown ScpFunc :: foo,_,BAR,3,")]
    [InlineData("scp _ NOPE", "None define scp type::NOPE")]
    [InlineData("wit _ NOPE", "None define wit type::NOPE")]
    [InlineData("msg _ NOPE", "None define meg type::NOPE")]
    [InlineData("bup _ LEFT NOPE", "None define meg type::NOPE")]
    [InlineData("sel _ NOPE", "None define sel type::NOPE")]
    [InlineData("itm _ NOPE", "None define chara type::NOPE")]
    public void AnUnknownFamilyOrSubCommandLogsItsTextAndTheScriptGoesOn(string line, string log)
    {
        m_Fx.Start(Script(B(line), B(End)));
        m_Fx.Host.Step(3);
        Assert.Contains(log, m_Fx.Errors);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// END fills in its code only when none is set, so GOWMAP survives it, while END_SHOP replaces
    /// an earlier END. Of the commands listed, only END and END_KAJIYA_MENU run the callback.
    /// </summary>
    [Theory]
    [InlineData("END", eScpEnd.NONE, eScpEnd.END, true)]
    [InlineData("END", eScpEnd.GOWMAP, eScpEnd.GOWMAP, true)]
    [InlineData("END_KAJIYA_MENU", eScpEnd.NONE, eScpEnd.KAJIYA_MENU, true)]
    [InlineData("END_SHOP", eScpEnd.NONE, eScpEnd.SHOP, false)]
    [InlineData("END_SHOP", eScpEnd.END, eScpEnd.SHOP, false)]
    [InlineData("ENDING", eScpEnd.NONE, eScpEnd.ENDING, false)]
    [InlineData("END_BARREGI", eScpEnd.NONE, eScpEnd.END_BARREGI, false)]
    [InlineData("END_DAY_FLAG", eScpEnd.NONE, eScpEnd.DAY_FLAG, false)]
    [InlineData("END_VOZE", eScpEnd.NONE, eScpEnd.VOZE, false)]
    [InlineData("END_VOZE_OFFERINGS", eScpEnd.NONE, eScpEnd.VOZE_OFFERINGS, false)]
    [InlineData("END_VOZE_PRESENT_LIST", eScpEnd.NONE, eScpEnd.VOZE_PRESENT_LIST, false)]
    [InlineData("END_KAJIYA", eScpEnd.NONE, eScpEnd.KAJIYA, false)]
    [InlineData("END_FARM", eScpEnd.NONE, eScpEnd.FARM, false)]
    [InlineData("END_DAY", eScpEnd.NONE, eScpEnd.DAY, false)]
    public void TheEndCallbackRunsOnlyForTheCodesThatReturnToTheCaller(string command, eScpEnd before, eScpEnd code, bool called)
    {
        m_Fx.Start(Script(B("scp _ " + command)));
        // Set after the start and before the first frame, so that the command finds this code in
        // place when it runs.
        m_Fx.Scp.EndFlag = before;
        m_Fx.Host.Step(1);
        Assert.Equal(code, m_Fx.Scp.EndFlag);
        Assert.Equal(eScpPlaing.END, m_Fx.Scp.PlaingFlag);
        Assert.Equal(called ? new[] { "end" } : Array.Empty<string>(), m_Fx.Calls);
        Assert.False(m_Fx.Scp.isEnable());
        // A finished script keeps its activeData, and a linePos of -1 marks that no block is
        // current.
        Assert.Equal(-1, m_Fx.Scp.activeData!.linePos);
    }

    [Fact]
    public void TheRegisterCodeSetsTheRegisterToBuildItself()
    {
        // The field is static and may still be true from elsewhere; clearing it first makes sure
        // the command is what sets it.
        BarRegiList_Controller.init = false;
        m_Fx.Start(Script(B("scp _ END_BARREGI")));
        m_Fx.Host.Step(1);
        Assert.True(BarRegiList_Controller.init);
    }

    [Fact]
    public void TheBarOpeningWithoutAnEventStartsTheBusinessDayAtOnce()
    {
        BarClose_Controller.init = false;
        m_Fx.Start(Script(B("scp _ END_BAROPEN")));
        m_Fx.Host.Step(1);
        Assert.True(BarClose_Controller.init);
        // This ending goes on to the business day by itself, so the caller's callback must stay
        // silent.
        Assert.Empty(m_Fx.Calls);
    }

    [Fact]
    public void TheBarOpeningRunsItsEventScriptFirstAndTheBusinessDayAfterItsEnd()
    {
        var row = m_Fx.Rules.Row<EventList>(EventListLabel.EVENT_SYSTEM_01);
        // Emptying all four conditions leaves no flag that could hold the event back, whatever the
        // loaded row contains.
        for (int k = 0; k < 4; k++)
        {
            row.FlagLabel[k] = FlagLabel.NONE;
            row.ComparisonOperationLabel[k] = ComparisonOperationLabel.COMPL_01;
        }
        row.SCPFile = ScpLabel.MainEvent_003;
        m_Fx.Rules.Set<Scp>(ScpLabel.MainEvent_003, r => r.FilePath = "MainEvent_003");
        BarClose_Controller.init = false;
        m_Fx.Start(Script(B("scp _ END_BAROPEN")));
        m_Fx.Host.Step(1);
        // the event script has no asset here: it ends as END would, one frame later
        Assert.True(m_Fx.Scp.isEnable());
        Assert.False(BarClose_Controller.init);
        m_Fx.Host.Step(1);
        Assert.False(m_Fx.Scp.isEnable());
        Assert.True(BarClose_Controller.init);
        Assert.Contains(m_Fx.Errors, e => e.Contains("script asset not found :: MainEvent_003"));
    }

    [Fact]
    public void TheSkipJumpsToSkipStopAndTheNextEndCommandEndsTheScript()
    {
        // Each block has one line, so block and line numbers agree: the tap wait is 1, the
        // assignment to be skipped 2, the SKIP_STOP label 3.
        m_Fx.Start(Script(
            B("scp _ SKIP_START"),
            B("wit _ TAP"),
            B("World01 CHK_TBL_SET 1"),
            B("CHK_TBL_LBL _ SKIP_STOP"),
            B("DayCount CHK_TBL_SET 2"),
            B("scp _ END_SHOP")));
        m_Fx.Host.Step(3);
        // The button only records the request and sets the end code to END. The jump itself is
        // made in the next frame, which clears skipFlag and moves linePos to 3.
        m_Fx.Scp.OnSkipButton();
        Assert.True(m_Fx.Scp.skipFlag);
        Assert.Equal(eScpEnd.END, m_Fx.Scp.EndFlag);
        Assert.True(m_Fx.Scp.isEnable());
        m_Fx.Host.Step(1);
        Assert.False(m_Fx.Scp.skipFlag);
        Assert.Equal(3, m_Fx.Scp.activeData!.linePos);
        m_Fx.Host.Step(4);
        Assert.Equal(0, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(2, m_Fx.Flag(FlagLabel.DayCount));
        // The skip had left END here, but END_SHOP overwrites it, so the script's own ending
        // decides where the game goes next.
        Assert.Equal(eScpEnd.SHOP, m_Fx.Scp.EndFlag);
        Assert.False(m_Fx.Scp.isEnable());
    }

    [Fact]
    public void ASkipWithoutSkipStopLogsAndTheScriptGoesOnWithTheEndCode()
    {
        m_Fx.Start(Script(B("wit _ TIME 50"), B(End)));
        m_Fx.Host.Step(1);
        m_Fx.Scp.OnSkipButton();
        m_Fx.Host.Step(1);
        Assert.Contains("not found SKIP_STOP label", m_Fx.Errors);
        Assert.False(m_Fx.Scp.skipFlag);
        // The 50 ms wait was not cut short by the skip; it takes about three frames, so ten are
        // enough for it and the ending.
        m_Fx.Host.Step(10);
        Assert.Equal(eScpEnd.END, m_Fx.Scp.EndFlag);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    [Fact]
    public void HoldingAFingerTapsAtOnceThenAfterOnePointFiveSecondsThenEveryPointTwo()
    {
        // A wait of 100 s keeps the script running for the whole test, as the frames below add up
        // to less than a second of game time.
        m_Fx.Start(Script(B("wit _ TIME 100000"), B(End)));
        m_Fx.Host.Step(1);
        // 0.13 s of real time a frame: 1.5 s is passed on the 12th frame (1.56 s), 0.2 s every 2nd frame after it
        m_Fx.Host.RealTimePerFrame = 0.13f;
        var tapped = new List<int>();
        m_Fx.Host.TouchDown(new Vector2(640, 360));
        for (int frame = 0; frame <= 18; frame++)
        {
            // Re-armed before each frame, because a tap turns 1 into 2 and a later tap could not
            // be seen otherwise.
            m_Fx.Scp.screenTapWaitState = 1;
            m_Fx.Host.Step(1);
            if (m_Fx.Scp.screenTapWaitState == 2) tapped.Add(frame);
        }
        // The repeat timer starts from zero after each tap. If the excess were carried over, 0.06
        // s left at frame 12 would grow to 0.12 s at frame 14 and already give a tap at frame 15.
        Assert.Equal(new[] { 0, 12, 14, 16, 18 }, tapped);

        m_Fx.Host.TouchUp(new Vector2(640, 360));
        m_Fx.Scp.screenTapWaitState = 1;
        // Thirty frames are 3.9 s of real time, well past both delays, so a hold that outlived the
        // release would show.
        m_Fx.Host.Step(30);
        Assert.Equal(1, m_Fx.Scp.screenTapWaitState);
    }

    [Fact]
    public void StartingTheSameScriptTwiceResetsEveryLineAndForgetsTheFirstCallback()
    {
        var data = Script(B("wit _ TIME 100", "wit _ TIME 100", "wit _ TIME 100"), B(End));
        m_Fx.Scp.SetData(data, () => m_Fx.Calls.Add("first"));
        // Leaves the three waits half done, so that the second start has something to reset.
        m_Fx.Host.Step(2);
        m_Fx.Start(data);
        var lines = m_Fx.Scp.activeData!.line;
        Assert.All(lines.Take(3), l => Assert.Equal((eScpLineState.active, 0), (l.state, l.listPos)));
        Assert.Equal((eScpLineState.init, 0), (lines[3].state, lines[3].listPos));
        // The running lines are active while the lines of the data passed in are still init:
        // progress is kept on separate line objects, which lets the same data be started again.
        Assert.Equal(eScpLineState.init, data.line[0].state);
        m_Fx.Host.Step(10);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }

    /// <summary>
    /// Pairs a part of the expected log with a script that cannot run properly: no data at all, no
    /// ending, a block size of 0, and a jump to another script. The property builds new data on
    /// each read.
    /// </summary>
    public static TheoryData<string, ScpData?> Faulty => new()
    {
        { "script asset not found", null },
        { "ran past its last line", Script(B("World01 CHK_TBL_SET 1")) },
        { "stackNum below 1", new ScpData { line = { new ScpLineData { stackNum = 0, list = { "csl", "_" } } } } },
        { "jump to another script", Script(B("jmp _ OtherScript"), B("OtherScript"), B(End)) },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void AFaultyScriptLogsAndEndsAsEndWouldSoTheCallerGetsControlBack(string log, ScpData? data)
    {
        m_Fx.Scp.SetData(data, () => m_Fx.Calls.Add("end"));
        // Even a null script counts as running until a frame is stepped, so the caller gets the
        // callback from a later frame and not from inside its own SetData call.
        Assert.True(m_Fx.Scp.isEnable());
        m_Fx.Host.Step(5);
        Assert.Contains(m_Fx.Errors, e => e.Contains(log));
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
        Assert.Equal(eScpEnd.END, m_Fx.Scp.EndFlag);
        Assert.False(m_Fx.Scp.isEnable());
    }
}
