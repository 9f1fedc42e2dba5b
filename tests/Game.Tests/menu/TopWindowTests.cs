/*
 * Checks the header bar's play time, home button, gauges, calendar and star rows against table
 * rows the tests control. Most tests put values into GlobalParam, call Open, which starts the bar
 * and steps its frames, and then read texts, sizes and sprites; some go on to change values while
 * the bar is shown. The constructor sets the goals in the row of rank 3 and starts at rank 2,
 * because both gauges measure progress towards the next rank's row. The last test builds a star
 * row of its own.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.menu;

public class TopWindowTests : IDisposable
{
    private const string Bar = WidgetFixture.Canvas + "/" + MenuWidgetObjects.HeaderName + "/Bar";
    private readonly WidgetFixture m_Fx = new();

    public TopWindowTests()
    {
        // rising to rank 3: 5000 rank money and 200 Voze points
        m_Fx.Rules.Set<BarRank>(BarRankLabel.RANK_03, r => { r.Sales = 5000; r.VozePoint = 200; });
        GlobalParam.barRank = BarRankLabel.RANK_02;
    }

    public void Dispose() => m_Fx.Dispose();

    private TopWindow_Controller Header => m_Fx.Header;

    /// <summary>
    /// Steps 30 frames, half a second, so that callers read the bar after its opening has run.
    /// Without an argument it opens with no home callback.
    /// </summary>
    private void Open(GlobalDefine.CallbackDefault? home = null, bool game_time = true)
    {
        Header.StartAnimation("Tavern", home, true, true, true, game_time, false, true);
        m_Fx.Host.Step(30);
    }

    private string PlayText => Header.playTimeText!.text;

    /// <summary>
    /// Hours and minutes are cut, never rounded: 36061.5 s is 10 h 1 min 1.5 s and reads 10：01,
    /// while 59.9 s is still minute 0. The colon is the full-width one.
    /// </summary>
    [Theory]
    [InlineData(0f, "00：00")]
    [InlineData(59.9f, "00：00")]
    [InlineData(3599f, "00：59")]     // 59 minutes 59 seconds
    [InlineData(3600f, "01：00")]
    [InlineData(36061.5f, "10：01")]
    [InlineData(359999f, "99：59")]   // the largest play time
    public void ThePlayTimeShowsHoursAndMinutes(float seconds, string expected)
    {
        GlobalParam.CalendarTime = seconds;
        Open();
        Assert.Equal(expected, PlayText);
    }

    /// <summary>
    /// Overwriting the text shows whether the bar writes it again: 179.9 s is still minute 2, so
    /// "kept" survives, and at 180 s a single frame brings minute 3.
    /// </summary>
    [Fact]
    public void ThePlayTimeTextChangesOnlyWithTheMinute()
    {
        GlobalParam.CalendarTime = 120f;
        Open();
        Assert.Equal("00：02", PlayText);
        // a text touched by anything else stays as long as the minute does
        Header.playTimeText!.text = "kept";
        GlobalParam.CalendarTime = 179.9f;
        m_Fx.Host.Step(2);
        Assert.Equal("kept", PlayText);
        GlobalParam.CalendarTime = 180f;
        m_Fx.Host.Step(1);
        Assert.Equal("00：03", PlayText);
    }

    [Fact]
    public void TheHomeButtonRunsItsCallbackAtMostOncePerOpening()
    {
        int calls = 0;
        Open(() => calls++);
        Assert.True(Header.homeButton!.interactable);
        m_Fx.Host.Tap(Bar + "/HomeButton");
        m_Fx.Host.Tap(Bar + "/HomeButton");
        Assert.Equal(1, calls);
        // Opening again, with the bar still shown, arms the button anew, so the count goes from 1
        // to 2.
        Open(() => calls++);
        m_Fx.Host.Tap(Bar + "/HomeButton");
        Assert.Equal(2, calls);
    }

    [Fact]
    public void WithoutAHomeCallbackTheButtonIsNotInteractableAndATapDoesNothing()
    {
        Open(null);
        Assert.False(Header.homeButton!.interactable);
        // Called directly, since a tap on a button that is not interactable would not reach the
        // handler's own handling of a missing callback.
        Header.OnHomeButton();
        m_Fx.Host.AssertNoErrors();
    }

    /// <summary>
    /// The width is 70 × rank money / 5000, cut to whole pixels and held at 70: 4999 gives 69.98
    /// and draws 69, while 9000 would give 126 and draws 70.
    /// </summary>
    [Theory]
    [InlineData(2, 2500, 35)]     // half of 70
    [InlineData(2, 0, 1)]         // nothing yet draws one pixel
    [InlineData(2, 100, 4)]       // 1.4 truncates to 1, a positive value draws at least 4
    [InlineData(2, 4999, 69)]
    [InlineData(2, 5000, 70)]
    [InlineData(2, 9000, 70)]
    [InlineData(10, 0, 70)]       // the top rank is drawn full
    public void TheRankGaugeIsTheRankMoneysShareOfTheNextGoal(int rank, int rankMony, float width)
    {
        GlobalParam.barRank = (BarRankLabel)rank;
        GlobalParam.rankMony = rankMony;
        Open();
        Assert.Equal(width, Header.barRankMask!.sizeDelta.x);
        Assert.Equal(rank.ToString(), Header.barRankText!.text);
    }

    /// <summary>
    /// Here the percentage is cut to a whole number, not the size: 199 of 200 is 99.5 %, taken as
    /// 99 %, and so 19.8 high. Zero points, or a goal of zero or less, draw 0.1.
    /// </summary>
    [Theory]
    [InlineData(2, 200, 199, 19.8f)]   // 99 % of 20
    [InlineData(2, 200, 100, 10f)]
    [InlineData(2, 200, 250, 20f)]     // past the goal, full
    [InlineData(2, 200, 0, 0.1f)]
    [InlineData(2, 0, 50, 0.1f)]       // a goal of 0 divides by nothing
    [InlineData(2, -5, 50, 0.1f)]
    [InlineData(10, 200, 0, 20f)]      // the top rank is drawn full
    public void TheVozeGaugesHeight(int rank, int goal, int vozePoint, float height)
    {
        // Changes the row of rank 3, the goal for a bar at rank 2; the rank 10 case comes out full
        // whatever this goal is.
        m_Fx.Table<BarRank>(BarRankLabel.RANK_03).VozePoint = goal;
        GlobalParam.barRank = (BarRankLabel)rank;
        GlobalParam.vozePoint = vozePoint;
        Open();
        Assert.Equal(height, Header.vozePointMask!.sizeDelta.y, 4);
        m_Fx.Host.AssertNoErrors();
    }

    /// <summary>
    /// Season and day count from 0 while their labels count from 1, so season 2 reads SEASON_3 and
    /// day 3 reads DAY_NAME4. The week is shown as stored, and both day images take the day as
    /// their sprite number.
    /// </summary>
    [Fact]
    public void TheCalendarShowsSeasonWeekAndDay()
    {
        m_Fx.Text(SystemStringLabel.SEASON_3, "秋", "Autumn");
        m_Fx.Text(SystemStringLabel.WEARK_LABEL, "週", "Week");
        m_Fx.Text(SystemStringLabel.TOP_WINDOW_DAY_NAME4, "土の日", "Earthday");
        GlobalParam.language = Language.EN;
        GlobalParam.season = 2;
        GlobalParam.CalendarWeek = 4;
        GlobalParam.CalendarDay = 3;
        Open();
        Assert.Equal(("Autumn", "4", "Week", "Earthday"),
            (Header.calengerMonthText!.text, Header.calengerWeek1Text!.text, Header.calengerWeek2Text!.text, Header.calengerStoneText!.text));
        Assert.Equal((3, 3), (Header.calengerStoneImage!.GetSpriteNo(), Header.calengerDayCountImage!.GetSpriteNo()));
        // a season out of range leaves the text as it was
        GlobalParam.season = 7;
        Header.UpdateParam();
        Assert.Equal("Autumn", Header.calengerMonthText.text);
    }

    [Fact]
    public void ANewOpeningOfAShownBarChangesItsContentsWithoutReplayingTheAnimation()
    {
        Open();
        // Taken after the first opening has run for 30 frames; a replay would start again near 0
        // and fall below it.
        var before = Header.animatorObject!.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Header.StartAnimation("Shop", null, true, false, false, false, false, false);
        m_Fx.Host.Step(1);
        Assert.Equal("Shop", Header.titleText!.text);
        // not played again: the opening's time goes on from where it stood, and input is on at once
        Assert.True(Header.animatorObject.GetCurrentAnimatorStateInfo(0).normalizedTime > before, $"{before}");
        Assert.True(Header.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts);
        Assert.False(Header.mainParamObject[0]!.activeSelf);
        // The calendar is hidden through its canvas group, by alpha and blocked input, whereas the
        // play time and the first parameter object are deactivated.
        Assert.Equal(0f, Header.calengerCanvas!.alpha);
        Assert.False(Header.calengerCanvas.blocksRaycasts);
        Assert.False(Header.playTime!.activeSelf);
    }

    /// <summary>
    /// All three stars stay shown and only the sprite changes, 1 for lit and 0 for unlit: TOOL_35
    /// is the second step and gives 1, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(ToolLabel.NONE, 0)]
    [InlineData(ToolLabel.TOOL_34, 1)]
    [InlineData(ToolLabel.TOOL_35, 2)]
    [InlineData(ToolLabel.TOOL_36, 3)]
    public void AFacilityRowLightsOneStarPerStepOfItsTool(ToolLabel tool, int lit)
    {
        // row 1 is the register's size, tool category 12
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_12] = tool;
        Open();
        var stars = Header.startIconList[1]!.spriteList;
        Assert.All(stars, s => Assert.True(s!.sceneObject.activeSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < lit ? 1 : 0), stars.Select(s => s!.GetSpriteNo()));
    }

    /// <summary>
    /// max_num sets how many stars are shown and start_param how many of those are lit, so 5 lit
    /// out of 1 shown lights just the one.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { 1, 0, -1, -1 })]   // -1: hidden
    [InlineData(3, 0, new[] { 0, 0, 0, -1 })]
    [InlineData(1, 5, new[] { 1, -1, -1, -1 })]
    [InlineData(4, 2, new[] { 1, 1, 0, 0 })]      // the hidden fourth star is shown again
    public void AStarRowShowsItsFirstStarsAndLightsTheFirstOfThose(int max_num, int start_param, int[] expected)
    {
        var o = new SceneObject("Stars");
        var row = o.AddComponent<StarIconController>();
        for (int k = 0; k < 4; k++) row.spriteList.Add(MenuWidgetObjects.Star("S" + k, o, Vector2.zero, 8f));
        // Hidden beforehand so that the case with four stars proves SetParam shows stars as well
        // as hiding them.
        row.spriteList[3]!.SetEnable(false);
        row.SetParam(max_num, start_param);
        Assert.Equal(expected, row.spriteList.Select(s => s!.sceneObject.activeSelf ? s.GetSpriteNo() : -1));
    }
}
