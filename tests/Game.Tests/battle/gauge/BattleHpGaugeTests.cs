/*
 * Checks the battle screen's HP gauges and the pool that lends them. xUnit builds a new instance
 * of the class for each test case, so each one starts with a fresh fixture and pool, and Dispose
 * releases the fixture afterwards. SetHp with false sets the width at once; with true it runs the
 * first step of a slide itself and leaves the rest to the frames stepped on the fixture's host.
 * Changes made during a slide wait in m_NowList. The tests therefore count frames and compare
 * widths against a full gauge of 72.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.view;

namespace Tavern.Game.Tests.battle.gauge;

public class BattleHpGaugeTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();
    private readonly BattleHpGaugePoolManager m_Pool;

    public BattleHpGaugeTests()
    {
        m_Pool = m_Fx.Make<BattleHpGaugePoolManager>(BattleViewTemplates.HpGaugePool);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Borrows a gauge on a new cell on every call, so several lent gauges do not share an anchor.
    /// </summary>
    private BattleHpGaugeController Gauge(int now, int max)
    {
        var cell = BattleViewFixture.Cell("Cell");
        return m_Pool.GetHpGauge(cell.grid3D, cell.grid2D, now, max)!;
    }

    // the share of 72, at least 5 while anything is left, 0.1 when empty
    [Theory]
    [InlineData(1, 1000, 5f)]
    [InlineData(0, 1000, 0.1f)]
    [InlineData(-5, 1000, 0.1f)]
    [InlineData(500, 1000, 36f)]
    [InlineData(1000, 1000, 72f)]
    [InlineData(100, 1000, 7.2f)]
    [InlineData(7, 100, 5.04f)]
    [InlineData(3, 0, 5f)]
    public void AGaugeFilledAtOnceShowsItsShareOf72(int now, int max, float width)
    {
        // Starting from 72 means that an expected width other than 72 can only come from the SetHp
        // below.
        var gauge = Gauge(1000, 1000);
        gauge.SetHp(now, max, false);
        // 7 of 100 gives 5.04 and stays just above the floor, while 1 of 1000 would be 0.072 and
        // is raised to 5. A maximum of 0 with HP left also gives 5.
        Assert.Equal(width, gauge.GetWidth(), 3);
    }

    [Fact]
    public void AFullGaugeSlidesEmptyIn15StepsOf4Point8()
    {
        var gauge = Gauge(1000, 1000);
        gauge.SetHp(0, 1000, true);
        // the first step runs at once
        Assert.Equal(67.2f, gauge.GetWidth(), 3);
        // With the step taken inside SetHp this makes 14 steps: 72 - 14 × 4.8 = 4.8, so the slide
        // is still one step short.
        m_Fx.Host.Step(13);
        Assert.Equal(4.8f, gauge.GetWidth(), 3);
        Assert.True(gauge.IsAnimating);
        m_Fx.Host.Step();
        Assert.True(gauge.GetWidth() <= 0.1f + 1e-4f);
        // The extra frames let the slide end, after which the width must rest on the empty mark of
        // 0.1 and no longer merely near it.
        m_Fx.Host.Step(2);
        Assert.Equal(0.1f, gauge.GetWidth(), 5);
        Assert.False(gauge.IsAnimating);
    }

    [Fact]
    public void TwoQuickChangesAreShownOneAfterTheOther()
    {
        var gauge = Gauge(1000, 1000);
        gauge.SetHp(500, 1000, true);
        gauge.SetHp(250, 1000, true);
        // The first change starts its slide straight away and is not kept in the list; only the
        // second one waits.
        Assert.Equal(new[] { 250 }, gauge.m_NowList);

        // widths[0] is the width after the step made inside SetHp, so widths[i] is the width after
        // i frames and i + 1 steps.
        var widths = new List<float> { gauge.GetWidth() };
        for (int i = 0; i < 40; i++)
        {
            m_Fx.Host.Step();
            widths.Add(gauge.GetWidth());
        }
        // 72 to 36 in steps of 2.4; reaching 36 in its 15th step the next slide starts in the same frame, 36 to 18 in steps of 1.2
        Assert.Equal(69.6f, widths[0], 3);
        Assert.Equal(38.4f, widths[13], 3);
        // 36 - 1.2 = 34.8, the first step of the second slide; 13 more steps of 1.2 lead to the
        // 19.2 at index 27.
        Assert.Equal(34.8f, widths[14], 3);
        Assert.Equal(19.2f, widths[27], 3);
        // The width may not jump back up where one slide hands over to the next; the small
        // tolerance only covers float rounding.
        for (int i = 1; i < widths.Count; i++) Assert.True(widths[i] <= widths[i - 1] + 1e-4f);
        Assert.Equal(18f, widths[^1], 3);
        Assert.False(gauge.IsAnimating);
        Assert.Empty(gauge.m_NowList);
    }

    // an animated change to what the gauge already shows settles at once: at rest, the empty mark, the least width
    [Theory]
    [InlineData(-1f, 1000, 1000, 72f)]
    [InlineData(-1f, 500, 1000, 36f)]
    [InlineData(0f, 0, 1000, 0.1f)]
    [InlineData(0.5f, 5, 720, 5f)]
    public void AnAnimatedChangeToTheWidthShownSettlesWithoutASlide(float shown, int now, int max, float width)
    {
        var gauge = Gauge(now, max);
        // A shown value below 0 leaves the width as the gauge was lent. The others write the mask
        // directly: 0 is below the 0.1 mark, and 0.5 is the bare share of 5 in 720 before the
        // floor of 5.
        if (shown >= 0f) gauge.maskTransform!.sizeDelta = new Vector2(shown, gauge.maskTransform.sizeDelta.y);
        // The counter belongs to the current thread, so the difference covers the SetHp call
        // alone; creating an enumerator for a slide would show up in it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        gauge.SetHp(now, max, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(width, gauge.GetWidth(), 3);
        Assert.False(gauge.IsAnimating);
        Assert.Null(gauge.m_IEnumerator);
        m_Fx.Host.Step(3);
        Assert.Equal(width, gauge.GetWidth(), 3);
    }

    [Theory]
    // 72 x 999 / 1000 is 71.928: the step of 0.1 overshoots it and stops there at once
    [InlineData(1000, 999, 71.928f, 0)]
    // a battler left with little HP keeps the 5 of a living one
    [InlineData(1000, 10, 5f, 20)]
    [InlineData(0, 500, 36f, 20)]
    public void AnAnimationEndsAtItsTarget(int from, int to, float width, int frames)
    {
        var gauge = Gauge(from, 1000);
        gauge.SetHp(to, 1000, true);
        // Read before any frame, because the first step has already run. In the row with 0 frames
        // the loop is skipped, so that change must be finished within SetHp.
        float lowest = gauge.GetWidth();
        for (int i = 0; i < frames; i++)
        {
            m_Fx.Host.Step();
            lowest = Math.Min(lowest, gauge.GetWidth());
        }
        Assert.Equal(width, gauge.GetWidth(), 3);
        Assert.False(gauge.IsAnimating);
        // Not even the rise from the empty mark of 0.1 may show less than 5 once HP is above 0.
        if (to > 0) Assert.True(lowest >= 5f);
    }

    [Fact]
    public void AFillAtOnceStopsASlideAndDropsWhatWasQueued()
    {
        var gauge = Gauge(1000, 1000);
        gauge.SetHp(0, 1000, true);
        gauge.SetHp(100, 1000, true);
        m_Fx.Host.Step(3);
        gauge.SetHp(1000, 1000, false);
        // Longer than a slide of 15 steps, so a slide still running or a queued value would have
        // moved the width by now.
        m_Fx.Host.Step(30);
        Assert.Equal(72f, gauge.GetWidth(), 3);
        Assert.False(gauge.IsAnimating);
        Assert.Empty(gauge.m_NowList);
    }

    [Fact]
    public void APooledGaugeSitsOnTheCellsAnchorAndGoesBackToThePool()
    {
        var cell = BattleViewFixture.Cell("E1");
        var gauge = m_Pool.GetHpGauge(cell.grid3D, cell.grid2D, 25, 100)!;
        Assert.Same(cell.grid2D!.transform, gauge.transform.parent);
        Assert.Equal(Vector3.zero, gauge.transform.localPosition);
        Assert.Equal(18f, gauge.GetWidth(), 3);
        Assert.Equal(BattleViewTemplates.PoolSize - 1, m_Pool.m_HideList.Count);

        m_Pool.DelHpGauge(gauge);
        Assert.Same(m_Pool.transform, gauge.transform.parent);
        Assert.Equal(Vector3.zero, gauge.transform.localPosition);
        Assert.Empty(m_Pool.m_UseList);
        Assert.Equal(BattleViewTemplates.PoolSize, m_Pool.m_HideList.Count);
    }

    [Fact]
    public void WhenEveryGaugeIsLentTheOldestMovesWithOneLogLine()
    {
        // ToList lends the gauges once; a lazy sequence would borrow again on each enumeration
        // below.
        var gauges = Enumerable.Range(0, BattleViewTemplates.PoolSize).Select(_ => Gauge(100, 100)).ToList();
        Assert.Equal(BattleViewTemplates.PoolSize, gauges.Distinct().Count());
        var cell = BattleViewFixture.Cell("Extra");

        var extra = m_Pool.GetHpGauge(cell.grid3D, cell.grid2D, 10, 100);

        Assert.Same(gauges[0], extra);
        Assert.Same(cell.grid2D!.transform, extra!.transform.parent);
        // 10 of 100 is 7.2, so the moved gauge shows the new battler's HP and not the full width
        // from its earlier use.
        Assert.Equal(7.2f, extra.GetWidth(), 3);
        Assert.Equal(1, m_Fx.Warnings("every gauge of 12 is in use"));
        Assert.Equal(BattleViewTemplates.PoolSize, m_Pool.m_UseList.Count);
    }

    [Fact]
    public void APoolWithNoGaugesLendsNoneAndSaysSo()
    {
        // Built bare instead of from the template, so there is no gauge in it to lend.
        var pool = new SceneObject("EmptyPool").AddComponent<BattleHpGaugePoolManager>();
        var cell = BattleViewFixture.Cell("E0");
        Assert.Null(pool.GetHpGauge(cell.grid3D, cell.grid2D, 1, 1));
        Assert.True(m_Fx.Host.Log.ContainsText("the scene gave no gauge"));
    }
}
