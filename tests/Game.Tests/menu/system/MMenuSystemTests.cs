namespace Tavern.Game.Tests.menu.system;

public class MMenuSystemTests
{
    private static DateTime Local(int year, int month, int day, int hour = 12) => new(year, month, day, hour, 0, 0, DateTimeKind.Local);

    [Theory]
    // the same day, earlier or later in it: nothing more
    [InlineData(2026, 6, 15, 8, 2026, 6, 15, 22, false)]
    [InlineData(2026, 6, 15, 22, 2026, 6, 15, 8, false)]
    // the next day, and the first of a month after the last of the one before
    [InlineData(2026, 6, 15, 12, 2026, 6, 16, 12, true)]
    [InlineData(2026, 5, 31, 23, 2026, 6, 1, 1, true)]
    // new year's day after the last day of the year
    [InlineData(2026, 12, 31, 12, 2027, 1, 1, 12, true)]
    // the clock set back a month: a later day of the month still pays, an earlier one does not
    [InlineData(2026, 7, 10, 12, 2026, 6, 15, 12, true)]
    [InlineData(2026, 7, 20, 12, 2026, 6, 15, 12, false)]
    // set back a year to the same day: no part is less
    [InlineData(2027, 6, 15, 12, 2026, 6, 15, 12, false)]
    public void A_share_pays_when_the_stored_year_month_or_day_is_less_each_on_its_own(int sy, int sm, int sd, int sh,
        int ny, int nm, int nd, int nh, bool due)
        => Assert.Equal(due, MMenuSystem.IsTweetRewardDue(MMenuSystem.EncodeTweetTime(Local(sy, sm, sd, sh)), Local(ny, nm, nd, nh)));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_first_share_ever_pays(string? stored) => Assert.True(MMenuSystem.IsTweetRewardDue(stored, Local(2026, 6, 15)));

    [Fact]
    public void The_stored_time_is_the_utc_ticks_with_bit_63_set_and_bit_62_clear_and_reads_back_as_the_same_local_time()
    {
        var time = Local(2026, 3, 4, 5);
        string text = MMenuSystem.EncodeTweetTime(time);
        long binary = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.StartsWith("-", text);
        Assert.Equal(0L, binary & (1L << 62));
        Assert.Equal(time.ToUniversalTime().Ticks, binary & ((1L << 62) - 1));
        Assert.Equal(time, MMenuSystem.DecodeTweetTime(text));
    }
}
