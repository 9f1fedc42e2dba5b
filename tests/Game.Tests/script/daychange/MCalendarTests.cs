/*
 * Checks how MCalendar.AdvanceDay moves the date in the static GlobalParam fields, where the day
 * runs 0 to 3, the week 1 to 5 and the season 0 to 3, each carrying into the next as it wraps.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.script.daychange;

public class MCalendarTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Theory]
    [InlineData(0, 1, 0, 1, 1, 0)]
    [InlineData(2, 4, 2, 3, 4, 2)]
    [InlineData(3, 2, 1, 0, 3, 1)]   // a new week in the same season
    [InlineData(3, 5, 0, 0, 1, 1)]   // a new season
    [InlineData(3, 5, 3, 0, 1, 0)]   // a new year
    [InlineData(2, 5, 3, 3, 5, 3)]   // the last day of the year
    public void OneDayOn(int day, int week, int season, int newDay, int newWeek, int newSeason)
    {
        (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season) = (day, week, season);
        // Starts true, so the last assertion shows that AdvanceDay clears it.
        GlobalParam.worldmapSkipFlag = true;
        MCalendar.AdvanceDay();
        Assert.Equal((newDay, newWeek, newSeason), (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season));
        Assert.False(GlobalParam.worldmapSkipFlag);
    }

    [Fact]
    public void AYearIsEightyDays()
    {
        (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season) = (1, 3, 2);
        // 4 days × 5 weeks × 4 seasons = 80, so a start inside the year comes back to itself.
        for (int i = 0; i < 80; i++) MCalendar.AdvanceDay();
        Assert.Equal((1, 3, 2), (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season));
    }
}
