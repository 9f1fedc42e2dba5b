/// <summary>The calendar: four days a week, five weeks a season, four seasons a year. Only the day change moves it.</summary>
public static class MCalendar
{
    public const int DAY_MAX = 3;
    public const int WEEK_MAX = 5;
    public const int SEASON_MAX = 3;

    /// <summary>One day on, carrying into the week, the season and the year; clears the day's gathering skip.</summary>
    public static void AdvanceDay()
    {
        if (++GlobalParam.CalendarDay > DAY_MAX)
        {
            GlobalParam.CalendarDay = 0;
            if (++GlobalParam.CalendarWeek > WEEK_MAX)
            {
                GlobalParam.CalendarWeek = 1;
                if (++GlobalParam.season > SEASON_MAX) GlobalParam.season = 0;
            }
        }
        GlobalParam.worldmapSkipFlag = false;
    }
}
