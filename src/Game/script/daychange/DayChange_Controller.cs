/// <summary>
/// The day change after a business day. While its daily routine runs it holds the field, also across the day's
/// script, and gives the player back itself when the routine ends.
/// </summary>
public class DayChange_Controller : SingletonComponent<DayChange_Controller>
{
    // true from the start of the daily routine to its end
    public bool m_DayChangeRunning;

    public bool isDayChangeRunning => m_DayChangeRunning;
}
