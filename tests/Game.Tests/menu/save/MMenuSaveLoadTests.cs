/*
 * Checks the arithmetic of the save screen: stepping round the ten slots and turning seconds into
 * hours and minutes.
 */
namespace Tavern.Game.Tests.menu.save;

public class MMenuSaveLoadTests
{
    [Theory]
    [InlineData(0, -1, 9)]
    [InlineData(9, 1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(9, -1, 8)]
    [InlineData(4, 1, 5)]
    public void The_arrows_step_one_slot_and_wrap_between_the_first_and_the_tenth(int slot, int direct, int shown)
        => Assert.Equal(shown, MMenuSaveLoad.StepSlot(slot, direct));

    /// <summary>
    /// Seconds are cut off, not rounded: 3599.5 is still 00：59, and 36061 gives 10：01 with one
    /// second dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, "00：00")]
    [InlineData(59.9f, "00：00")]
    [InlineData(3599.5f, "00：59")]
    [InlineData(36061f, "10：01")]
    [InlineData(360000f, "100：00")]
    [InlineData(3600f * 123f + 60f * 45f + 30f, "123：45")]
    public void The_play_time_shows_hours_and_minutes_with_two_digits_at_least_and_no_cap_on_the_hours(float seconds, string shown)
        => Assert.Equal(shown, MMenuSaveLoad.TimeText(seconds));
}
