/*
 * Feeds a scripted sequence of random draws to the weekly bonus roll and checks both the bonus
 * left in GlobalParam and how many draws were used up. The calendar day decides whether a roll
 * happens: day 0 draws a category and then a rate, while days 1 to 3 leave the current bonus
 * alone. The fixture must hold its draws and the day must be set before RerollBonus runs, because
 * the method takes no arguments and returns nothing.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.voze;

public class MVozeTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    // the category is 1 + draw % 18, the rate 150 + 50 × (draw % 4)
    [Theory]
    [InlineData(0, 0, RecipeCategoryLabel.RECIPE_CATEGORY_01, 150)]
    [InlineData(17, 3, RecipeCategoryLabel.RECIPE_CATEGORY_18, 300)]
    [InlineData(18, 1, RecipeCategoryLabel.RECIPE_CATEGORY_01, 200)]   // one past the last drawn category wraps to the first, never 19
    [InlineData(35, 6, RecipeCategoryLabel.RECIPE_CATEGORY_18, 250)]
    public void TheFirstDayOfAWeekDrawsTheCategoryThenTheRate(int categoryDraw, int rateDraw, RecipeCategoryLabel category, int rate)
    {
        // The third value is a spare: RandomPos ending at 2 shows that one roll takes exactly two
        // draws. For 35 and 6, 35 % 18 = 17 gives category 18 and 6 % 4 = 2 gives 250.
        m_Fx.Random(categoryDraw, rateDraw, 0);
        GlobalParam.CalendarDay = 0;
        MVoze.RerollBonus();
        Assert.Equal(category, GlobalParam.vozeBonus);
        Assert.Equal(rate, GlobalParam.vozeBonusParam);
        Assert.Equal(2, m_Fx.RandomPos);
    }

    [Fact]
    public void NoDrawOfAllTheTableEverGivesCategory19()
    {
        // category draws 0 to 199, each followed by a rate draw
        var draws = Enumerable.Range(0, 200).SelectMany(i => new[] { i, 0 }).ToArray();
        // Each roll uses two values, so pass i gets i as its category draw. The day stays 0, which
        // makes all 200 calls draw again.
        m_Fx.Random(draws);
        GlobalParam.CalendarDay = 0;
        var seen = new HashSet<RecipeCategoryLabel>();
        for (int i = 0; i < 200; i++)
        {
            MVoze.RerollBonus();
            seen.Add(GlobalParam.vozeBonus);
        }
        Assert.Equal(18, seen.Count);
        Assert.All(seen, c => Assert.InRange((int)c, 1, 18));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OtherDaysKeepTheWeeksBonusAndDrawNothing(int day)
    {
        m_Fx.Random(5, 5, 5);
        GlobalParam.CalendarDay = day;
        // Draws of 5 and 5 would give category 6 and rate 200, so a roll made by mistake would
        // change both values.
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_07;
        GlobalParam.vozeBonusParam = 250;
        MVoze.RerollBonus();
        Assert.Equal(RecipeCategoryLabel.RECIPE_CATEGORY_07, GlobalParam.vozeBonus);
        Assert.Equal(250, GlobalParam.vozeBonusParam);
        Assert.Equal(0, m_Fx.RandomPos);
    }
}
