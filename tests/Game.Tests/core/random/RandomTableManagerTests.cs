/// <summary>
/// Checks a manager that draws numbers from a fixed table instead of a generator: a cursor walks
/// the table, each draw turns the entry under it into a value by remainder, and the cursor moves on
/// and wraps at the end. Every test gets its own booted host and scripted device, builds a manager
/// through Make or MakeAt, then compares both the result and the cursor, since the cursor alone
/// decides what later draws return. The remaining tests cover missing and empty tables, a cursor
/// set by hand, and allocation.
/// </summary>
public sealed class RandomTableManagerTests : IDisposable
{
    // a small table with a negative value, to show that a remainder keeps the sign of the value drawn
    private static readonly int[] s_Table = { 7, -3, 12, 25, 4 };

    private readonly FakeDevice m_Device = new();
    private readonly TestHost m_Host;

    public RandomTableManagerTests()
    {
        // The device goes in at boot, so a value scripted on it later, before a manager is made,
        // is the one that manager reads.
        m_Host = TestHost.Boot(null, new RunServices { Device = m_Device });
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The object stays inactive until the table is assigned, because the manager reads its table
    /// and picks its first cursor when the object comes to life. Adding it to an active object
    /// would start it with no table.
    /// </summary>
    private RandomTableManager Make(RandomTable? table)
    {
        var o = new SceneObject("RandomTable");
        o.SetActive(false);
        var manager = o.AddComponent<RandomTableManager>();
        manager.randomTable = table;
        o.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Initialize replaces the cursor taken from the device, which makes the draws predictable. The
    /// table is cloned so that no manager shares the static array.
    /// </summary>
    private RandomTableManager MakeAt(int pos)
    {
        var manager = Make(new RandomTable { ParamTable = (int[])s_Table.Clone() });
        manager.Initialize(pos);
        return manager;
    }

    [Fact]
    public void The_cursor_starts_where_the_platform_random_number_says()
    {
        m_Device.ScriptRandom(3);
        var manager = Make(new RandomTable { ParamTable = (int[])s_Table.Clone() });
        Assert.Equal(3, manager.GetNowPos());
        Assert.Equal(25, manager.GetRange(0, 100));
    }

    public static TheoryData<int, int, int, int, int> Draws => new()
    {
        // cursor, min, max, result, cursor after
        { 0, 0, 10, 7, 1 },
        { 1, 0, 10, -3, 2 },      // -3 rem 10 = -3
        { 1, 5, 9, 2, 2 },        // 5 + (-3 rem 4) = 5 - 3
        { 2, 10, 20, 12, 3 },
        { 3, -10, 10, -5, 4 },    // -10 + 25 rem 20
        { 4, 0, 3, 1, 0 },        // the last value, then back to the start
        { 0, 0, 1, 0, 1 },        // one value only, still a draw
        { 2, 5, 5, 5, 2 },        // empty range: max, no draw
        { 2, 3, 1, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void GetRange_draws_the_value_under_the_cursor_as_a_remainder(int cursor, int min, int max, int result, int after)
    {
        var manager = MakeAt(cursor);
        Assert.Equal(result, manager.GetRange(min, max));
        Assert.Equal(after, manager.GetNowPos());
    }

    /// <summary>
    /// Positions wrap as a true modulo, not as the signed remainder used for draws: -7 rem 5 is -2,
    /// and adding 5 gives 3. int.MinValue leaves -3 and so lands on 2, which also rules out taking
    /// an absolute value first, as that would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(8, 3)]
    [InlineData(-1, 4)]
    [InlineData(-7, 3)]
    [InlineData(int.MinValue, 2)]
    [InlineData(int.MaxValue, 2)]
    public void Initialize_wraps_any_position_into_the_table(int pos, int expected)
    {
        var manager = MakeAt(pos);
        Assert.Equal(expected, manager.GetNowPos());
        Assert.Equal(s_Table[expected] % 1000, manager.GetRange(0, 1000));
    }

    /// <summary>
    /// At 0 or below the answer is false and at 100 or above it is true, both without moving the
    /// cursor. In between, one draw from 0 to 100 must be strictly below the percentage.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(0, -5, false, 0)]
    [InlineData(0, 100, true, 0)]
    [InlineData(0, 250, true, 0)]
    [InlineData(0, 50, true, 1)]    // 7 < 50
    [InlineData(3, 25, false, 4)]   // 25 is not below 25
    [InlineData(3, 26, true, 4)]
    public void CheckRandomPercent_draws_only_between_0_and_100(int cursor, int percent, bool result, int after)
    {
        var manager = MakeAt(cursor);
        Assert.Equal(result, manager.CheckRandomPercent(percent));
        Assert.Equal(after, manager.GetNowPos());
    }

    [Fact]
    public void A_cursor_put_back_gives_the_same_draws_again()
    {
        var manager = MakeAt(2);
        int saved = manager.GetNowPos();
        var first = Enumerable.Range(0, 10).Select(_ => manager.GetRange(0, 6)).ToArray();
        manager.Initialize(saved);
        var again = Enumerable.Range(0, 10).Select(_ => manager.GetRange(0, 6)).ToArray();
        Assert.Equal(new[] { 0, 1, 4, 1, -3, 0, 1, 4, 1, -3 }, first);   // 12, 25, 4, 7, -3 rem 6, twice round
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_missing_table_is_logged_and_draws_give_the_lowest_value_without_failing()
    {
        var manager = Make(null);
        Assert.True(m_Host.Log.Contains(LogLevel.Error, "randomTable is null"));
        Assert.Equal(2, manager.GetRange(2, 9));
        Assert.True(manager.CheckRandomPercent(50));   // the lowest value, 0, is below 50
        Assert.Equal(0, manager.GetTableLength());
    }

    [Fact]
    public void An_empty_table_is_logged_when_the_cursor_is_set()
    {
        var manager = Make(new RandomTable { ParamTable = [] });
        Assert.True(m_Host.Log.Contains(LogLevel.Error, "randomTable.ParamTable.Length is 0"));
        // With no entries there is no length to wrap by, so the position is kept as given and a
        // draw falls back to the lowest value.
        manager.Initialize(4);
        Assert.Equal(4, manager.GetNowPos());
        Assert.Equal(0, manager.GetRange(0, 3));
        Assert.Equal(0, manager.GetTableLength());
    }

    [Fact]
    public void A_cursor_set_out_of_range_by_hand_starts_the_table_again_before_the_draw()
    {
        var manager = MakeAt(0);
        // Setting the field skips the wrapping in Initialize. The draw restarts at entry 0 instead
        // of wrapping: 17 rem 5 would be 2 and would give 12, not 7.
        manager.nowParamPos = 17;
        Assert.Equal(7, manager.GetRange(0, 100));
        Assert.Equal(1, manager.GetNowPos());
    }

    [Fact]
    public void Draws_allocate_nothing()
    {
        var manager = MakeAt(0);
        // One call of each method comes before the measurement, so that one-time costs of a first
        // call are not counted.
        manager.GetRange(0, 10);
        manager.CheckRandomPercent(50);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = 0;
        for (int i = 0; i < 1000; i++)
        {
            sum += manager.GetRange(0, 10);
            if (manager.CheckRandomPercent(40)) sum++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Using the sum keeps the draws from being idle work. Each entry is met 200 times by
        // GetRange, 200 * (7 - 3 + 2 + 5 + 4) = 3000, and all entries are below 40, which adds
        // 1000.
        Assert.NotEqual(0, sum);
    }
}
