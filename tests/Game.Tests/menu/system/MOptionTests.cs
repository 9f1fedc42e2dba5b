/*
 * Checks the pure rules behind the options without a scene: the bounds of the stick, the slider's
 * steps from 0 to 10, and which choice numbers count.
 */
namespace Tavern.Game.Tests.menu.system;

public class MOptionTests
{
    /// <summary>
    /// The axes are held separately: (-40, 300) gives 74 from the lower bound across and 271 from
    /// the upper bound up.
    /// </summary>
    [Theory]
    [InlineData(200f, 150f, 200f, 150f)]
    [InlineData(0f, 0f, 74f, 74f)]
    [InlineData(73.9f, 271.1f, 74f, 271f)]
    [InlineData(500f, 1000f, 395f, 271f)]
    [InlineData(395f, 74f, 395f, 74f)]
    [InlineData(-40f, 300f, 74f, 271f)]
    public void The_stick_stays_within_74_to_395_across_and_74_to_271_up(float x, float y, float ex, float ey)
        => Assert.Equal(new Vector2(ex, ey), MOption.ClampJoyStickPosition(new Vector2(x, y)));

    /// <summary>
    /// Tenths are not exact in a float: 0.7f lies just under 0.7, so careless cutting could give 6
    /// for 7.
    /// </summary>
    [Fact]
    public void Every_step_drawn_on_the_slider_reads_back_as_the_same_step()
    {
        for (int step = 0; step <= 10; step++) Assert.Equal(step, MOption.SliderStep(step / 10f));
    }

    [Theory]
    [InlineData(0.55f, 5)]
    [InlineData(0.99f, 9)]
    [InlineData(1f, 10)]
    [InlineData(0.05f, 0)]
    public void A_slider_between_marks_takes_the_step_below(float value, int step) => Assert.Equal(step, MOption.SliderStep(value));

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(-1, 1, 1)]
    public void A_choice_other_than_0_or_1_keeps_the_current_value(int no, int current, int kept) => Assert.Equal(kept, MOption.Choice(no, current));
}
