/*
 * Checks MFoodEat's rules outside battle: who may eat a dish, what it does to level, experience,
 * stomach, eat ability, HP and MP, and how the list of dishes is chosen and sorted. The
 * constructor writes small round numbers into the recipe and level rows and makes player 3 the
 * only party member, so each result can be worked out by hand. A test then sets the eater with
 * Eater and the stock with Stock, calls one rule, and reads the same global records back.
 */
using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.tryon.TrialFixture;

namespace Tavern.Game.Tests.menu.foodeat;

/// <summary>
/// Eating a dish outside battle. Player 3 has HP 100 and MP 40; the soup gives 10, 40 or 90 experience by quality
/// and 20 stomach; levels 6, 7, 8 and 99 cost 20, 30, 50 and 100 points.
/// </summary>
public class MFoodEatTests : IDisposable
{
    private const RecipeLabel Soup = RecipeLabel.RECIPE_001;
    private const RecipeLabel Stew = RecipeLabel.RECIPE_004;
    /// <summary>
    /// Taken from the rule's own constant, so these tests follow it if another dish becomes the
    /// exception.
    /// </summary>
    private const RecipeLabel Broth = MFoodEat.ALWAYS_EDIBLE;
    private const RecipeLabel Butter = RecipeLabel.RECIPE_011;
    private readonly RulesFixture m_Fx = new();

    public MFoodEatTests()
    {
        Pieces(m_Fx, 3);
        m_Fx.Set<Recipe>(Soup, r => { r.Exp = [10, 40, 90]; r.Stomach = 20; r.SellPrice = [50, 60, 70]; });
        m_Fx.Set<Recipe>(Stew, r => { r.Exp = [300, 300, 300]; r.Stomach = 40; r.EatAbility = EatAbilityLabel.EAT_ABILITY_001; r.SellPrice = [10, 10, 10]; });
        m_Fx.Set<Recipe>(Broth, r => { r.Exp = [5, 5, 5]; r.Stomach = 0; r.SellPrice = [30, 30, 30]; });
        // A FoodLabel marks a recipe as an ingredient, which keeps it out of the list even when it
        // is in stock.
        m_Fx.Set<Recipe>(Butter, r => r.FoodLabel = FoodLabel.FOOD_17);
        // A row's NextPoint is the cost of reaching that row's level, so going from 5 to 6 pays
        // the 20 of LV_06.
        m_Fx.Set<ExpTable>(ExpTableLabel.LV_06, e => e.NextPoint = 20);
        m_Fx.Set<ExpTable>(ExpTableLabel.LV_07, e => e.NextPoint = 30);
        m_Fx.Set<ExpTable>(ExpTableLabel.LV_08, e => e.NextPoint = 50);
        m_Fx.Set<ExpTable>(ExpTableLabel.LV_99, e => e.NextPoint = 100);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        Join(3);
        GlobalParam.forcePlayer = [PlayerLabel.PLAYER_03, PlayerLabel.NONE, PlayerLabel.NONE];
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// This changes the live entry in recipeList and returns it, so the stock that Eat takes away
    /// shows on the returned record.
    /// </summary>
    private static RecipeInfo Stock(RecipeLabel label, int have, int reaLv = 1)
    {
        var r = GlobalParam.recipeList[(int)label];
        r.have = have;
        r.reaLv = reaLv;
        return r;
    }

    /// <summary>
    /// The eat ability is cleared here, so one found after the meal came from the dish unless the
    /// test set it itself.
    /// </summary>
    private static CharacterInfo Eater(int lv, int exp, int stomach, int hp = 100)
    {
        var c = Member(hp, 40);
        c.saveParam.lv = lv;
        c.saveParam.exp = exp;
        c.saveParam.eatPar = stomach;
        c.saveParam.eatAbility = EatAbilityLabel.NONE;
        return c;
    }

    /// <summary>
    /// Qualities 1, 2 and 3 read Exp entries 0, 1 and 2. Each level's cost is taken off in turn, so
    /// exp holds only what is left towards the next level, not a running total.
    /// </summary>
    [Theory]
    // quality 2 gives 40: 5 + 40 = 45 pays level 6's 20, 25 left is short of level 7's 30
    [InlineData(5, 5, 2, 6, 25, true)]
    // quality 0 reads the first entry like quality 1: 5 + 10 = 15, short of 20
    [InlineData(5, 5, 0, 5, 15, false)]
    [InlineData(5, 5, 1, 5, 15, false)]
    // quality 3 gives 90: 0 + 90 pays 20 and 30, 40 left
    [InlineData(5, 0, 3, 7, 40, true)]
    public void Experience_at_the_dish_quality_pays_for_the_levels_it_reaches(int lv, int exp, int reaLv, int lvAfter, int expAfter, bool levelUp)
    {
        var c = Eater(lv, exp, 0);
        var soup = Stock(Soup, 3, reaLv);

        Assert.Equal(levelUp, MFoodEat.Eat(c, soup, out int left));

        Assert.Equal((lvAfter, expAfter), (c.saveParam.lv, c.saveParam.exp));
        Assert.Equal(2, left);
        Assert.Equal(2, soup.have);
    }

    [Fact]
    public void Level_98_passing_two_thresholds_stops_at_99_with_no_experience_kept()
    {
        // 50 + 300 = 350 would pay level 99's 100 three times over
        var c = Eater(98, 50, 0);

        Assert.True(MFoodEat.Eat(c, Stock(Stew, 1), out _));

        // After the 100 for level 99 is paid, the other 250 points are dropped.
        Assert.Equal((99, 0), (c.saveParam.lv, c.saveParam.exp));
    }

    /// <summary>
    /// The stew's 300 points are ignored at the top level, while the stomach goes from 30 to 70 and
    /// one of the two dishes is used up.
    /// </summary>
    [Fact]
    public void At_level_99_a_dish_gives_stomach_and_its_eat_ability_only()
    {
        var c = Eater(99, 0, 30);

        Assert.False(MFoodEat.Eat(c, Stock(Stew, 2), out int left));

        Assert.Equal((99, 0, 70, EatAbilityLabel.EAT_ABILITY_001, 1), (c.saveParam.lv, c.saveParam.exp, c.saveParam.eatPar, c.saveParam.eatAbility, left));
    }

    /// <summary>
    /// The sum is capped and the dish is still eaten: 90 + 20 = 110 becomes 100, while 79 + 20
    /// stays at 99.
    /// </summary>
    [Theory]
    [InlineData(90, 100)]
    [InlineData(79, 99)]
    [InlineData(0, 20)]
    public void The_stomach_fills_up_to_100(int stomach, int after)
    {
        var c = Eater(5, 0, stomach);
        MFoodEat.Eat(c, Stock(Soup, 1), out _);
        Assert.Equal(after, c.saveParam.eatPar);
    }

    /// <summary>
    /// The soup's row is given no eat ability, and eating it must not overwrite the ability with
    /// NONE.
    /// </summary>
    [Fact]
    public void A_dish_without_an_eat_ability_keeps_the_one_in_force()
    {
        var c = Eater(5, 0, 0);
        c.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_004;
        MFoodEat.Eat(c, Stock(Soup, 1), out _);
        Assert.Equal(EatAbilityLabel.EAT_ABILITY_004, c.saveParam.eatAbility);
    }

    [Theory]
    [InlineData(false, 100, 40)]
    [InlineData(true, 30, 5)]
    public void Outside_a_dungeon_eating_fills_HP_and_MP_and_inside_it_leaves_them(bool dungeon, int hpAfter, int mpAfter)
    {
        GlobalParam.worldMap = dungeon ? WorldMapLabel.WORLD_MAP_02 : WorldMapLabel.WORLD_MAP_01;
        // HP starts at 30 rather than 0 because a dead member would be refused the dish before any
        // refill.
        var c = Eater(5, 0, 0, hp: 30);
        c.saveParam.mpNow = 5;

        MFoodEat.Eat(c, Stock(Soup, 1), out _);

        Assert.Equal((hpAfter, mpAfter), (c.saveParam.hpNow, c.saveParam.mpNow));
    }

    /// <summary>
    /// HP is decisive: at 0 nothing is allowed. After that the stomach must be below 100, with 99
    /// still hungry, or the dish must be the broth.
    /// </summary>
    [Theory]
    // alive and hungry
    [InlineData(100, 99, Soup, true)]
    // full: only the broth
    [InlineData(100, 100, Soup, false)]
    [InlineData(100, 100, Broth, true)]
    // dead: never, not even the broth
    [InlineData(0, 0, Soup, false)]
    [InlineData(0, 0, Broth, false)]
    public void Who_may_eat_follows_HP_stomach_and_the_broth(int hp, int stomach, RecipeLabel label, bool expected)
    {
        var c = Eater(5, 0, stomach, hp);
        Assert.Equal(expected, MFoodEat.CanEat(c, label));
        Assert.Equal(expected, MFunc.CheckFoodChara(label, 1));
    }

    /// <summary>
    /// False is also what a meal without a level-up returns, so the caller tells a refusal by the
    /// unchanged stock in left. The refusal is logged as an error as well.
    /// </summary>
    [Fact]
    public void A_member_who_may_not_eat_eats_nothing_and_the_stock_stays()
    {
        var c = Eater(5, 0, 100);
        var soup = Stock(Soup, 2);

        Assert.False(MFoodEat.Eat(c, soup, out int left));

        Assert.Equal((2, 2, 5, 0), (left, soup.have, c.saveParam.lv, c.saveParam.exp));
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("[MFoodEat]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_broth_goes_down_on_a_full_stomach_and_the_stomach_stays_at_100()
    {
        var c = Eater(5, 0, 100);
        MFoodEat.Eat(c, Stock(Broth, 2), out int left);
        Assert.Equal((100, 1), (c.saveParam.eatPar, left));
        Assert.True(MFoodEat.CanEatAgain(c, Broth, left));
        // Five soups in stock do not help on a full stomach: another helping needs an eater who
        // may still eat, not just stock.
        Assert.False(MFoodEat.CanEatAgain(c, Soup, 5));
    }

    /// <summary>
    /// The stew is stocked before the soup to show that the order comes from the labels and not
    /// from the calls.
    /// </summary>
    [Fact]
    public void The_list_holds_dishes_in_stock_in_label_order_without_ingredients_or_the_mishap()
    {
        Stock(Stew, 1);
        Stock(Soup, 2);
        Stock(Butter, 3);
        Stock(RecipeLabel.RECIPE_MISS, 4);
        Stock(Broth, 0);

        Assert.Equal(new[] { Soup, Stew }, MFoodEat.GetViewList().Select(r => r.label));
    }

    /// <summary>
    /// Worked from the constructor's rows, the stomach values are broth 0, soup 20 and stew 40, and
    /// the prices soup 50, broth 30 and stew 10. The stock is set in the test as 3, 2 and 1 for
    /// broth, stew and soup.
    /// </summary>
    [Theory]
    // the stomach: lightest first, reversed by the second entry
    [InlineData(eFoodEatType.Stomach, 0, new[] { Broth, Soup, Stew })]
    [InlineData(eFoodEatType.Stomach, 1, new[] { Stew, Soup, Broth })]
    // the price at quality 1: highest first
    [InlineData(eFoodEatType.SellPrice, 0, new[] { Soup, Broth, Stew })]
    [InlineData(eFoodEatType.SellPrice, 1, new[] { Stew, Broth, Soup })]
    // the stock: most first
    [InlineData(eFoodEatType.HaveNum, 0, new[] { Broth, Stew, Soup })]
    public void Each_tab_sorts_by_its_value_and_its_second_entry_reverses(eFoodEatType tab, int entry, RecipeLabel[] expected)
    {
        Stock(Soup, 1);
        Stock(Stew, 2);
        Stock(Broth, 3);
        var filter = new SaveRecipeFilter();
        // The direction is kept per tab, at the index of the tab's enum value: 0 is the tab's
        // first order and 1 its reverse.
        filter.sortOder[(int)tab] = entry;

        Assert.Equal(expected, MFoodEat.Sort(MFoodEat.GetViewList(), tab, filter).Select(r => r.label));
    }
}
