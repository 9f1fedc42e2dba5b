/*
 * Runs the day-change rule ScpDayChange.Func against the static game flags and compares what it
 * leaves in them. A case sets flags through Set, calls Func once for each day that passes and
 * reads the result through Get. Func raises DayCount before it works out the counters, so a case
 * that starts at day 9 expects 10 in its sums. xUnit builds a new instance for each case, so the
 * fixture and the constructor prepare the state afresh and Dispose releases it.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.script.daychange;

public class ScpDayChangeTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly ScpDayChange m_Rules = new();

    public ScpDayChangeTests()
    {
        // a piece enters the stock only with a book entry
        m_Fx.Row<Equip>(EquipLabel.EQUIP_030).BookID = 30;
    }

    public void Dispose() => m_Fx.Dispose();

    private static int Get(FlagLabel f) => MFunc.GetFlagParam(f);

    private static void Set(FlagLabel f, int v) => MFunc.SetFlagParam(f, v);

    private static void Set(params (FlagLabel flag, int value)[] flags)
    {
        foreach (var (flag, value) in flags) Set(flag, value);
    }

    [Fact]
    public void TheDayCountsOnAndFlag229IsCleared()
    {
        Set((FlagLabel.DayCount, 41), (FlagLabel.Flag_229, 7));
        m_Rules.Func();
        Assert.Equal(42, Get(FlagLabel.DayCount));
        Assert.Equal(0, Get(FlagLabel.Flag_229));
    }

    // day count 9 before, so 10 after the rule
    [Theory]
    [InlineData(FlagLabel.Flag_002, FlagLabel.Flag_002base, 0, 3, 0)]       // 0 never starts counting
    [InlineData(FlagLabel.Flag_002, FlagLabel.Flag_002base, 5, 3, 7)]       // 10 − 3
    [InlineData(FlagLabel.Flag_002, FlagLabel.Flag_002base, -4, 3, 7)]      // a negative value counts too
    [InlineData(FlagLabel.Flag_154, FlagLabel.Flag_154base, 1, 10, 0)]      // set today: 10 − 10
    [InlineData(FlagLabel.Flag_039, FlagLabel.Flag_039base, 1, 3, 1)]       // below 2: left alone
    [InlineData(FlagLabel.Flag_039, FlagLabel.Flag_039base, 2, 3, 8)]       // 10 − 3 + 1
    [InlineData(FlagLabel.Flag_039, FlagLabel.Flag_039base, 0, 3, 0)]
    [InlineData(FlagLabel.Flag_053, FlagLabel.Flag_053base, 1, 3, 1)]
    [InlineData(FlagLabel.Flag_100, FlagLabel.Flag_100base, 5, 4, 7)]       // 10 − 4 + 1
    [InlineData(FlagLabel.Flag_133, FlagLabel.Flag_133base, 2, 4, 8)]       // 10 − 4 + 2
    [InlineData(FlagLabel.Flag_133, FlagLabel.Flag_133base, 1, 4, 1)]
    [InlineData(FlagLabel.Flag_230, FlagLabel.Flag_230base, 2, 3, 2)]       // below 3: left alone
    [InlineData(FlagLabel.Flag_230, FlagLabel.Flag_230base, 3, 3, 10)]      // 10 − 3 + 3
    [InlineData(FlagLabel.Flag_230, FlagLabel.Flag_230base, 9, 8, 5)]       // 10 − 8 + 3
    public void ACounterIsTheDaysSinceItsBaseOnceItCounts(FlagLabel flag, FlagLabel baseFlag, int value, int baseDay, int expected)
    {
        // The old value only decides whether the counter runs and is not added to. Flag_230 at 9
        // with base 8 passes its threshold of 3 and becomes 10 − 8 + 3 = 5, not 10.
        Set((FlagLabel.DayCount, 9), (flag, value), (baseFlag, baseDay));
        m_Rules.Func();
        Assert.Equal(expected, Get(flag));
        // The base has to stay put, since later days are counted from it again.
        Assert.Equal(baseDay, Get(baseFlag));
    }

    [Fact]
    public void ACounterStaysZeroOverManyDaysAndCountsFromTheDayAScriptSetsIt()
    {
        // Five runs take the day count from 0 to 5, so with base 5 the next run gives 6 − 5 = 1.
        for (int i = 0; i < 5; i++) m_Rules.Func();
        Assert.Equal(0, Get(FlagLabel.Flag_011));
        // a script on day 5 starts it
        Set((FlagLabel.Flag_011, 1), (FlagLabel.Flag_011base, 5));
        m_Rules.Func();
        Assert.Equal(1, Get(FlagLabel.Flag_011));
        m_Rules.Func();
        Assert.Equal(2, Get(FlagLabel.Flag_011));
    }

    [Fact]
    public void SixtySevenCountersEachWithItsOwnBaseInAscendingOrder()
    {
        var flags = ScpDayChange.CounterFlags;
        Assert.Equal(67, flags.Count);
        Assert.Equal(flags.OrderBy(f => (int)f), flags);
        Assert.Equal(67, flags.Distinct().Count());
        // every counter follows its own base: all set at 1 with base = flag's index, day 999 after
        Set(FlagLabel.DayCount, 998);
        for (int i = 0; i < flags.Count; i++)
        {
            // 5 passes even Flag_230's threshold of 3, so each counter is expected to run.
            Set(flags[i], 5);
            // The base is found by name: a counter without a FlagLabel member of its own name plus
            // "base" makes Enum.Parse throw. A different day in each base exposes a counter that
            // reads its neighbour's, as the result would be off by one.
            Set(Enum.Parse<FlagLabel>(flags[i] + "base"), i);
        }
        m_Rules.Func();
        for (int i = 0; i < flags.Count; i++)
        {
            // The step is the fixed amount added to the days passed; a counter that gains one
            // needs its entry here. At i = 0 without a step the result is 999.
            int step = flags[i] switch { FlagLabel.Flag_133 => 2, FlagLabel.Flag_230 => 3, FlagLabel.Flag_039 or FlagLabel.Flag_053
                or FlagLabel.Flag_068 or FlagLabel.Flag_090 or FlagLabel.Flag_100 => 1, _ => 0 };
            Assert.Equal(999 - i + step, Get(flags[i]));
        }
    }

    [Theory]
    [InlineData(0, 0)]   // idle
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void DanteCyclesThreePlaces(int before, int after)
    {
        Set(FlagLabel.Dantepos, before);
        m_Rules.Func();
        Assert.Equal(after, Get(FlagLabel.Dantepos));
    }

    [Theory]
    [InlineData(FlagLabel.Varupos, 1, 2)]
    [InlineData(FlagLabel.Varupos, 2, 1)]
    [InlineData(FlagLabel.Varupos, 0, 0)]
    [InlineData(FlagLabel.Sterapos, 1, 2)]
    [InlineData(FlagLabel.Sterapos, 2, 1)]
    [InlineData(FlagLabel.Sterapos, 0, 0)]
    public void VaruAndSteraCycleTwoPlaces(FlagLabel pos, int before, int after)
    {
        Set(pos, before);
        m_Rules.Func();
        Assert.Equal(after, Get(pos));
    }

    // Flag_081 is a counter: with day 0 before and base 0 it keeps its value 1
    [Theory]
    [InlineData(2, 1, 0, 0, 0, 0, 1)]    // plain cycle
    [InlineData(1, 1, 0, 0, 0, 0, 2)]
    [InlineData(2, 0, 0, 0, 0, 0, 2)]    // Flag_027 not set: back to 2
    [InlineData(0, 0, 0, 0, 0, 0, 0)]    // idle even then
    [InlineData(2, 1, 1, 0, 0, 0, 2)]    // Flag_081 without Flag_085
    [InlineData(2, 1, 1, 1, 0, 0, 1)]    // Flag_085 too, Flag_112 not
    [InlineData(2, 1, 0, 1, 1, 0, 1)]    // Flag_085 and Flag_112 without Flag_081
    [InlineData(2, 1, 1, 1, 1, 0, 2)]    // all three and Flag_113 at 0
    [InlineData(2, 1, 1, 1, 1, -1, 2)]
    [InlineData(2, 1, 1, 1, 1, 1, 1)]    // Flag_113 above 0
    public void AriasCyclesTwoPlacesUnlessHerStoryHoldsHerAtTheSecond(int before, int f027, int f081, int f085, int f112, int f113, int after)
    {
        // Flag_027 at 0 keeps her at 2 by itself, so the cases about the other flags set it to 1.
        // From a start at 2 the outcomes then differ: held gives 2, cycling gives 1.
        Set((FlagLabel.Ariaspos, before), (FlagLabel.Flag_027, f027), (FlagLabel.Flag_081, f081), (FlagLabel.Flag_085, f085),
            (FlagLabel.Flag_112, f112), (FlagLabel.Flag_113, f113));
        m_Rules.Func();
        Assert.Equal(after, Get(FlagLabel.Ariaspos));
    }

    // Flag_056 and Flag_131 are counters: with day 0 before and base 0 they keep their value 1
    [Theory]
    [InlineData(2, 1, 1, 0, 3)]    // three places while Flag_056 and Flag_136 = 1
    [InlineData(3, 1, 1, 0, 1)]
    [InlineData(2, 1, 2, 0, 1)]    // Flag_136 other than 1: two places
    [InlineData(2, 0, 1, 0, 1)]
    [InlineData(1, 0, 0, 0, 2)]
    [InlineData(1, 1, 0, 1, 1)]    // Flag_131 reached: always the first place
    [InlineData(2, 1, 0, 1, 1)]
    [InlineData(1, 1, 0, 0, 2)]
    [InlineData(1, 0, 0, 1, 2)]    // Flag_131 counts only with Flag_056
    [InlineData(0, 1, 1, 0, 0)]    // idle
    public void VertinaCyclesTwoOrThreePlaces(int before, int f056, int f136, int f131, int after)
    {
        // A start at 2 shows the third place: 3 with Flag_056 and Flag_136 both 1, otherwise 1. A
        // start at 1 shows Flag_131: 1 when it holds her together with Flag_056, otherwise 2.
        Set((FlagLabel.Vertinapos, before), (FlagLabel.Flag_056, f056), (FlagLabel.Flag_136, f136), (FlagLabel.Flag_131, f131));
        m_Rules.Func();
        Assert.Equal(after, Get(FlagLabel.Vertinapos));
    }

    [Fact]
    public void ThePeddlerComesOneDayInFour()
    {
        Set((FlagLabel.Peddler_Active, 1), (FlagLabel.Peddler_Count, 0));
        var seen = new List<(int, int)>();
        for (int i = 0; i < 4; i++)
        {
            m_Rules.Func();
            seen.Add((Get(FlagLabel.Peddler_Count), Get(FlagLabel.Peddler_Active)));
        }
        // Active is 2 only after the run that brings the count to 3, and returns to 1 as the count
        // wraps to 0, so the fourth run ends on the starting pair.
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 2), (0, 1) }, seen);
    }

    // a state the cycle itself never leaves behind is brought back into it
    [Theory]
    [InlineData(2, 1, 2, 1)]
    [InlineData(2, 0, 1, 1)]
    public void AnyOtherCountStepsOnWithThePeddlerAway(int active, int count, int countAfter, int activeAfter)
    {
        // The new Active follows from the count, not from the old Active: 2 with count 1 becomes 1
        // with count 2.
        Set((FlagLabel.Peddler_Active, active), (FlagLabel.Peddler_Count, count));
        m_Rules.Func();
        Assert.Equal((countAfter, activeAfter), (Get(FlagLabel.Peddler_Count), Get(FlagLabel.Peddler_Active)));
    }

    [Fact]
    public void AnIdlePeddlerStaysIdle()
    {
        // Active is left at 0, which stops the count too; with Active at 1 a count of 2 would go
        // to 3.
        Set(FlagLabel.Peddler_Count, 2);
        m_Rules.Func();
        Assert.Equal(0, Get(FlagLabel.Peddler_Active));
        Assert.Equal(2, Get(FlagLabel.Peddler_Count));
    }

    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 3, 2, 0)]    // the fourth day finishes it
    [InlineData(2, 1, 2, 1)]    // finished: never changed again
    [InlineData(0, 2, 0, 2)]    // not started
    [InlineData(3, 0, 1, 1)]    // any other state runs
    public void TheFourDayTimer(int active, int chk, int activeAfter, int chkAfter)
    {
        // Chk goes 1, 2, 3 on the first three runs, and the fourth sets Active to 2 and Chk back
        // to 0. A run that does not finish writes 1 into Active, which is how state 3 turns into
        // 1.
        Set((FlagLabel.Hekigyoku_Active, active), (FlagLabel.Hekigyoku_Chk, chk));
        m_Rules.Func();
        Assert.Equal(activeAfter, Get(FlagLabel.Hekigyoku_Active));
        Assert.Equal(chkAfter, Get(FlagLabel.Hekigyoku_Chk));
    }

    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(5, 1, 0, 1)]
    [InlineData(6, 0, 1, 0)]
    [InlineData(7, 1, 0, 0)]
    [InlineData(8, 0, 1, 1)]
    [InlineData(9, 1, 0, 0)]
    [InlineData(10, 0, 1, 0)]
    public void TheBarRankIsMirroredInThreeFlags(int rank, int f160, int f161, int f162)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        // Each flag starts at the opposite of what is expected, so a flag the rule failed to write
        // would show. Flag_133 is not set here, so Flag_162 comes from the rank alone.
        Set((FlagLabel.Flag_160, 1 - f160), (FlagLabel.Flag_161, 1 - f161), (FlagLabel.Flag_162, 1 - f162));
        m_Rules.Func();
        Assert.Equal(f160, Get(FlagLabel.Flag_160));
        Assert.Equal(f161, Get(FlagLabel.Flag_161));
        Assert.Equal(f162, Get(FlagLabel.Flag_162));
    }

    // day 0 before, 1 after
    [Theory]
    [InlineData(2, 0, 1)]     // 1 − 0 + 2 = 3
    [InlineData(2, 5, 0)]     // 1 − 5 + 2 = −2: read after its own rule
    [InlineData(2, 1, 1)]     // 1 − 1 + 2 = 2, just enough
    [InlineData(1, 0, 0)]     // left at 1
    public void Flag162FollowsFlag133AsTheCounterLeftIt(int f133, int f133Base, int f162)
    {
        // Rank 1 by itself gives Flag_162 = 0, so a 1 here comes from Flag_133 having reached 2.
        GlobalParam.barRank = (BarRankLabel)1;
        Set((FlagLabel.Flag_133, f133), (FlagLabel.Flag_133base, f133Base));
        // The order inside Func matters: with base 5, the 2 set above would give 1 if read before
        // the counter rule, while the −2 it becomes gives 0.
        m_Rules.Func();
        Assert.Equal(f162, Get(FlagLabel.Flag_162));
    }

    private static int Hammers() => MItem.GetInfo(ItemLabel.ITEM_72).have;

    /// <summary>
    /// A sum, because the list may hold no entry for this label or an empty one; both read as 0.
    /// </summary>
    private static int Axes() => GlobalParam.equipList.Where(e => e.label == EquipLabel.EQUIP_030).Sum(e => e.have);

    [Fact]
    public void TheTwoToolsComeBackOnlyWhenMissingAndOnlyWithFlag135()
    {
        m_Rules.Func();
        Assert.Equal((0, 0), (Hammers(), Axes()));

        Set(FlagLabel.Flag_135, 1);
        m_Rules.Func();
        Assert.Equal((1, 1), (Hammers(), Axes()));
        m_Rules.Func();
        Assert.Equal((1, 1), (Hammers(), Axes()));

        // Only the hammer is emptied: it comes back to 1 while the axe, still held, is not
        // doubled.
        GlobalParam.itemList[(int)ItemLabel.ITEM_72].have = 0;
        m_Rules.Func();
        Assert.Equal((1, 1), (Hammers(), Axes()));
    }

    [Fact]
    public void AnEmptyEntryOfTheEquipmentCountsAsMissing()
    {
        Set(FlagLabel.Flag_135, 1);
        // The entry exists but holds nothing, so a rule that looked only for the label would give
        // no axe.
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_030) { have = 0 });
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_72, 2);
        m_Rules.Func();
        Assert.Equal((2, 1), (Hammers(), Axes()));
    }
}
