/*
 * Drives the debug menu's parameter rows and switches through MDebugMenu.OnParam, and reads row
 * titles and kinds through GetRow. A theory row puts a value into a static field (GlobalParam,
 * Application, QualitySettings or Time), sends one button code and compares the field with the
 * clamped or stepped result. The statics are shared, so a test sets the ones it depends on before
 * pressing. Most presses go through Press, which takes the next rank at that moment; one test
 * passes an older next rank on purpose.
 */
namespace Tavern.Game.Tests.debug;

public sealed class MDebugMenuTests : IDisposable
{
    private const int Min = MDebugMenu.CODE_MIN;
    private const int Minus = MDebugMenu.CODE_M01;
    private const int Plus = MDebugMenu.CODE_P01;
    private const int Max = MDebugMenu.CODE_MAX;

    /// <summary>
    /// Rank 4 carries the goals that the sales and Voze tests meet from rank 3. The trophy maximum
    /// of 10 equals the highest rank the rank test expects in the counter.
    /// </summary>
    private readonly DebugFixture m_Fx = new(tables: t => t
        .Set<BarRank>(BarRankLabel.RANK_04, r => (r.Sales, r.VozePoint) = (5000, 1000))
        .Set<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_BAR_01, r => r.TrophyValMax = 10));

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// NextRank is evaluated on every call, so a test must set GlobalParam.barRank before it
    /// presses a sales or Voze row, or the limits come from the wrong rank.
    /// </summary>
    private static void Press(int row, int code) => MDebugMenu.OnParam(row, code, MDebugMenu.NextRank());

    /// <summary>
    /// The sync count follows from the resulting rate: 60 gives 1, 30 gives 2 and the other results
    /// here give 0. For example 25 + 5 = 30 gives 2, while 60 + 5 is held at 60 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(10, Minus, 10, 0)]
    [InlineData(25, Plus, 30, 2)]
    [InlineData(55, Max, 60, 1)]
    [InlineData(30, Plus, 35, 0)]
    [InlineData(60, Plus, 60, 1)]
    [InlineData(45, Min, 10, 0)]
    [InlineData(35, Minus, 30, 2)]
    [InlineData(20, Minus, 15, 0)]
    public void The_frame_rate_steps_by_5_within_10_to_60_and_sets_the_sync_count(int rate, int code, int expected, int sync)
    {
        Application.targetFrameRate = rate;
        // No case expects 3, so a row that forgot to write the sync count would fail, even where
        // the expected count is 0.
        QualitySettings.vSyncCount = 3;
        Press(MDebugMenu.ROW_FPS, code);
        Assert.Equal((expected, sync), (Application.targetFrameRate, QualitySettings.vSyncCount));
    }

    [Fact]
    public void A_code_the_frame_rate_row_has_no_button_for_changes_nothing()
    {
        Application.targetFrameRate = 40;
        QualitySettings.vSyncCount = 3;
        // Both starting values tell something: stepping or rewriting at 40 would have replaced the
        // sync count 3 with 0, so an ignored code must skip that write too.
        Press(MDebugMenu.ROW_FPS, 7);
        Assert.Equal((40, 3), (Application.targetFrameRate, QualitySettings.vSyncCount));
    }

    /// <summary>
    /// A step that passes an end lands on the end: 0.1 - 0.2 would be -0.1 and stays 0.1, and 9.9 +
    /// 0.2 would be 10.1 and becomes 10. Code 3 leaves 1.5 as it was.
    /// </summary>
    [Theory]
    [InlineData(0.1f, Minus, 0.1f)]
    [InlineData(9.9f, Plus, 10f)]
    [InlineData(1f, Plus, 1.2f)]
    [InlineData(1f, Minus, 0.8f)]
    [InlineData(4f, Min, 0.1f)]
    [InlineData(1f, Max, 10f)]
    [InlineData(10f, Plus, 10f)]
    [InlineData(1.5f, 3, 1.5f)]
    public void The_time_scale_steps_by_0_2_within_0_1_to_10(float scale, int code, float expected)
    {
        Time.timeScale = scale;
        Press(MDebugMenu.ROW_TIME_SCALE, code);
        // Compared to four decimals because 0.1 and 0.2 have no exact float form, so a stepped
        // value can differ in its last digits.
        Assert.Equal(expected, Time.timeScale, 4);
    }

    // row, value before, code, value after; the calendar rows have no minimum or maximum button
    [Theory]
    [InlineData(MDebugMenu.ROW_SEASON, 3, Plus, 3)]
    [InlineData(MDebugMenu.ROW_SEASON, 0, Minus, 0)]
    [InlineData(MDebugMenu.ROW_SEASON, 1, Plus, 2)]
    [InlineData(MDebugMenu.ROW_SEASON, 2, Min, 2)]
    [InlineData(MDebugMenu.ROW_SEASON, 2, Max, 2)]
    [InlineData(MDebugMenu.ROW_WEEK, 5, Plus, 5)]
    [InlineData(MDebugMenu.ROW_WEEK, 1, Minus, 1)]
    [InlineData(MDebugMenu.ROW_WEEK, 3, Plus, 4)]
    [InlineData(MDebugMenu.ROW_WEEK, 3, Max, 3)]
    [InlineData(MDebugMenu.ROW_DAY, 3, Plus, 3)]
    [InlineData(MDebugMenu.ROW_DAY, 0, Minus, 0)]
    [InlineData(MDebugMenu.ROW_DAY, 2, Minus, 1)]
    [InlineData(MDebugMenu.ROW_MONY, 0, Minus, 0)]
    [InlineData(MDebugMenu.ROW_MONY, 150, Minus, 50)]
    [InlineData(MDebugMenu.ROW_MONY, 99999950, Plus, 99999999)]
    [InlineData(MDebugMenu.ROW_MONY, 500, Min, 0)]
    [InlineData(MDebugMenu.ROW_MONY, 500, Max, 99999999)]
    [InlineData(MDebugMenu.ROW_MONY, 500, 5, 500)]
    public void The_calendar_and_money_rows_stay_within_their_ranges(int row, int before, int code, int after)
    {
        // A ref local, so the assignment below writes the GlobalParam field itself; without ref
        // the row would act on whatever the field held before.
        ref int value = ref Value(row);
        value = before;
        Press(row, code);
        Assert.Equal(after, Value(row));
    }

    /// <summary>
    /// Returns the field by reference so that one test body can set and read four different fields.
    /// A row without its own case falls through to the money field, so a new calendar row needs a
    /// case here.
    /// </summary>
    private static ref int Value(int row)
    {
        switch (row)
        {
            case MDebugMenu.ROW_SEASON: return ref GlobalParam.season;
            case MDebugMenu.ROW_WEEK: return ref GlobalParam.CalendarWeek;
            case MDebugMenu.ROW_DAY: return ref GlobalParam.CalendarDay;
            default: return ref GlobalParam.mony;
        }
    }

    /// <summary>
    /// Steps of one that stop at both ends: 10 + 1 stays 10 and 1 - 1 stays 1, while the minimum
    /// and maximum codes jump to 1 and 10.
    /// </summary>
    [Theory]
    [InlineData(10, Plus, 10)]
    [InlineData(1, Minus, 1)]
    [InlineData(3, Max, 10)]
    [InlineData(5, Min, 1)]
    [InlineData(4, Plus, 5)]
    [InlineData(4, 42, 4)]   // no button of the row, yet the trophy counter is written
    public void The_rank_stays_within_1_to_10_and_always_writes_its_trophy_counter(int rank, int code, int expected)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        // Cleared so that the counter can only match through a write. With code 42 the rank stays
        // 4, yet the counter must go from 0 to 4.
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_01] = 0;
        Press(MDebugMenu.ROW_RANK, code);
        Assert.Equal(expected, (int)GlobalParam.barRank);
        Assert.Equal(expected, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_01]);
    }

    // at rank 3 the next rank asks 5,000 sales and 1,000 Voze points; at rank 10 there is no next rank
    [Theory]
    [InlineData(MDebugMenu.ROW_SALES, 3, 4500, Plus, 5000)]
    [InlineData(MDebugMenu.ROW_SALES, 3, 500, Minus, 0)]
    [InlineData(MDebugMenu.ROW_SALES, 3, 2000, Plus, 3000)]
    [InlineData(MDebugMenu.ROW_SALES, 3, 100, Max, 5000)]
    [InlineData(MDebugMenu.ROW_SALES, 3, 4000, Min, 0)]
    [InlineData(MDebugMenu.ROW_SALES, 10, 100, Max, 9999999)]
    [InlineData(MDebugMenu.ROW_SALES, 10, 9999500, Plus, 9999999)]
    [InlineData(MDebugMenu.ROW_VOZE, 3, 950, Plus, 1000)]
    [InlineData(MDebugMenu.ROW_VOZE, 3, 50, Minus, 0)]
    [InlineData(MDebugMenu.ROW_VOZE, 3, 300, Plus, 400)]
    [InlineData(MDebugMenu.ROW_VOZE, 3, 10, Max, 1000)]
    [InlineData(MDebugMenu.ROW_VOZE, 3, 700, Min, 0)]
    [InlineData(MDebugMenu.ROW_VOZE, 10, 500, Plus, 500)]
    [InlineData(MDebugMenu.ROW_VOZE, 10, 500, Minus, 500)]
    [InlineData(MDebugMenu.ROW_VOZE, 10, 500, Max, 999999999)]
    [InlineData(MDebugMenu.ROW_VOZE, 10, 500, Min, 0)]
    public void Sales_and_Voze_points_stay_within_the_next_ranks_goal(int row, int rank, int before, int code, int after)
    {
        // Sales step by 1,000 and Voze points by 100, held between 0 and the goal: 4500 + 1000
        // becomes 5000, and 50 - 100 becomes 0. At rank 10 sales still step, up to 9999999,
        // whereas Voze points ignore plus and minus and answer just the minimum and maximum codes.
        GlobalParam.barRank = (BarRankLabel)rank;
        ref int value = ref row == MDebugMenu.ROW_SALES ? ref GlobalParam.rankMony : ref GlobalParam.vozePoint;
        value = before;
        Press(row, code);
        Assert.Equal(after, row == MDebugMenu.ROW_SALES ? GlobalParam.rankMony : GlobalParam.vozePoint);
    }

    [Fact]
    public void The_sales_and_Voze_rows_use_the_next_rank_taken_when_they_were_filled()
    {
        GlobalParam.barRank = BarRankLabel.RANK_03;
        var next = MDebugMenu.NextRank();
        // the rank moves on after the row was filled: its buttons still step towards rank 4's goal
        GlobalParam.barRank = BarRankLabel.RANK_10;
        GlobalParam.vozePoint = 0;
        // Calls OnParam directly because Press would take the next rank again, now at rank 10.
        // Then plus would leave the Voze points at 0 instead of 100, and the sales maximum would
        // be 9999999 instead of 5000.
        MDebugMenu.OnParam(MDebugMenu.ROW_VOZE, Plus, next);
        Assert.Equal(100, GlobalParam.vozePoint);
        MDebugMenu.OnParam(MDebugMenu.ROW_SALES, Max, next);
        Assert.Equal(5000, GlobalParam.rankMony);
    }

    /// <summary>
    /// Gains are cut to the top, losses are not cut to zero: 99995 + 10 becomes 99999, but 5 - 10
    /// is refused whole and leaves 5. The minimum code empties the balance, and on an empty one it
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(99990, Max, 99999)]
    [InlineData(50, Min, 0)]
    [InlineData(0, Min, 0)]
    [InlineData(30, Minus, 20)]
    [InlineData(5, Minus, 5)]      // the wallet refuses to spend more than it holds
    [InlineData(30, Plus, 40)]
    [InlineData(99995, Plus, 99999)]
    [InlineData(30, 4, 30)]
    public void The_jewel_row_goes_through_the_wallet_and_reads_the_balance_back(int balance, int code, int expected)
    {
        m_Fx.Wallet.AppendPoint(balance);
        // The game's copy has to match the wallet before the press, since the row's result is
        // compared in both places afterwards.
        GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        Press(MDebugMenu.ROW_JEWEL, code);
        Assert.Equal(expected, m_Fx.Wallet.Point);
        Assert.Equal(expected, GlobalParam.jewel);
    }

    /// <summary>
    /// Rows whose number is also their index in GlobalParam.debugFlag; the test below uses the same
    /// number for both.
    /// </summary>
    public static TheoryData<int> FlagSwitchRows => new() { 0, 11, 14, 15, 16, 17, 18, 19, 20, 21 };

    [Theory]
    [MemberData(nameof(FlagSwitchRows))]
    public void A_switch_row_writes_its_own_debug_flag_and_only_with_its_two_codes(int row)
    {
        Press(row, MDebugMenu.CODE_ON);
        Assert.Equal(1, GlobalParam.debugFlag[row]);
        // The sum catches a write to a neighbouring flag, which the check of the row's own entry
        // would miss.
        Assert.Equal(1, GlobalParam.debugFlag.Sum());
        // Neither code belongs to a switch, so the flag must still be on after both; starting from
        // on shows they do not act as off.
        Press(row, 2);
        Press(row, Minus);
        Assert.Equal(1, GlobalParam.debugFlag[row]);
        Press(row, MDebugMenu.CODE_OFF);
        Assert.Equal(0, GlobalParam.debugFlag.Sum());
    }

    [Fact]
    public void The_gathering_skip_and_dungeon_switches_write_the_games_own_fields()
    {
        Press(MDebugMenu.ROW_WORLDMAP_SKIP, MDebugMenu.CODE_ON);
        Press(MDebugMenu.ROW_DUNGEON, MDebugMenu.CODE_ON);
        Assert.True(GlobalParam.worldmapSkipFlag);
        Assert.True(GlobalParam.dungeonFlag);
        // These two rows have fields of their own, so the debug flags must stay empty even with
        // both switches on.
        Assert.Equal(0, GlobalParam.debugFlag.Sum());
        // Turning one off while the other stays on shows that the two rows do not share a field.
        Press(MDebugMenu.ROW_DUNGEON, MDebugMenu.CODE_OFF);
        Assert.False(GlobalParam.dungeonFlag);
        Assert.True(GlobalParam.worldmapSkipFlag);
    }

    // season and day names; a value outside the names shows spring and no day
    [Theory]
    [InlineData(MDebugMenu.ROW_SEASON, 3, "月操作(冬)")]
    [InlineData(MDebugMenu.ROW_SEASON, 0, "月操作(春)")]
    [InlineData(MDebugMenu.ROW_SEASON, 7, "月操作(春)")]
    [InlineData(MDebugMenu.ROW_DAY, 2, "日操作(風)")]
    [InlineData(MDebugMenu.ROW_DAY, 4, "日操作()")]
    public void The_calendar_rows_name_the_season_and_the_day(int row, int value, string title)
    {
        // One value goes into both fields, which lets a single body serve the season and the day
        // cases; the title under test uses the field of its own row.
        GlobalParam.season = value;
        GlobalParam.CalendarDay = value;
        Assert.Equal(title, MDebugMenu.GetRow(row, null)!.title);
    }

    [Fact]
    public void The_frame_rate_rows_title_carries_the_sync_count_and_the_rows_keep_their_kinds()
    {
        QualitySettings.vSyncCount = 2;
        Assert.Equal("FPS操作(vc:2)", MDebugMenu.GetRow(MDebugMenu.ROW_FPS, null)!.title);
        // Numbers outside the menu, above or below, give null and not an exception, so a caller
        // has to check before using the row.
        Assert.Null(MDebugMenu.GetRow(37, null));
        Assert.Null(MDebugMenu.GetRow(-1, null));
        var week = MDebugMenu.GetRow(MDebugMenu.ROW_WEEK, null)!;
        // An empty text goes with a button the row does not have, which agrees with the calendar
        // rows ignoring the minimum and maximum codes.
        Assert.Equal(("", "-1", "+1", ""), (week.minText, week.m01Text, week.p01Text, week.maxText));
        Assert.Equal(eDebugRowKind.ParamFloat, MDebugMenu.GetRow(MDebugMenu.ROW_TIME_SCALE, null)!.kind);
        Assert.Equal(eDebugRowKind.Title, MDebugMenu.GetRow(MDebugMenu.ROW_CHARA_LIST, null)!.kind);
        Assert.Equal(eDebugRowKind.Button, MDebugMenu.GetRow(31, null)!.kind);
        Assert.Equal(eDebugRowKind.OnOff, MDebugMenu.GetRow(21, null)!.kind);
        Assert.False(MDebugMenu.OpensList(MDebugMenu.ROW_CHARA_LIST));
    }
}
