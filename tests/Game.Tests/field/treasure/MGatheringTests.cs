/*
 * Tests the rules behind fishing, foraging and reward popups directly, without a map or a player.
 * The fixture supplies rule rows and a table of random values, and its RandomPos tells how many
 * were drawn; stocks and known marks live in the static GlobalParam lists. A reward takes two
 * steps: ViewReward reads the stock and the new mark, and Take then stores what that view
 * describes, so the view must come first.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.field.treasure;

public sealed class MGatheringTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The draw is reduced modulo the sum of the weights, then weights are subtracted in turn until
    /// the rest is smaller than the next one. A weight of 0 is passed over because no rest is below
    /// 0. When the sum is 0 the modulo would have no divisor, so the catch is 0 without a draw.
    /// </summary>
    public static TheoryData<int[], int, int, int> Catches => new()
    {
        // weights, table value, catch, draws
        { new[] { 0, 0, 0, 0, 0, 0 }, 7, 0, 0 },          // nothing to draw from: no draw, catch 0
        { new[] { 0, 10, 0, 30, 60, 0 }, 5, 1, 1 },       // 5 < 10
        { new[] { 0, 10, 0, 30, 60, 0 }, 39, 3, 1 },      // 39 - 10 = 29 < 30
        { new[] { 0, 10, 0, 30, 60, 0 }, 40, 4, 1 },      // 40 - 10 - 30 = 0 < 60
        { new[] { 0, 10, 0, 30, 60, 0 }, 199, 4, 1 },     // 199 mod 100 = 99: 99 - 40 = 59 < 60
        { new[] { 0, 0, 5, 0, 0, 0 }, 3, 2, 1 },          // the one weighted entry, whatever the draw
        { new[] { 0, 0, 5, 0, 0, 0 }, 4, 2, 1 },
        { new[] { 40, 30, 10, 5, 15, 0 }, 84, 3, 1 },     // 84 - 40 - 30 - 10 = 4 < 5
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void The_catch_walks_the_weights_past_zeros(int[] par, int value, int expected, int draws)
    {
        // The second value is a spare: a further draw would read it and show in RandomPos.
        m_Fx.Random(value, 0);
        Assert.Equal(expected, MGathering.PickCatch(par));
        Assert.Equal(draws, m_Fx.RandomPos);
    }

    [Fact]
    public void While_any_weight_is_positive_no_draw_picks_an_index_of_weight_zero()
    {
        var par = new[] { 0, 10, 0, 30, 60, 0 };
        var picked = new List<int>();
        // The weights sum to 100, so r from 0 to 99 meets each remainder once and the counts must
        // equal the weights exactly.
        for (int r = 0; r < 100; r++)
        {
            // Loads a table of one value for every turn, so that each pick reads r and not a
            // leftover.
            m_Fx.Random(r);
            picked.Add(MGathering.PickCatch(par));
        }
        // 10 draws give 1, 30 give 3, 60 give 4
        Assert.Equal(new[] { (1, 10), (3, 30), (4, 60) }, picked.GroupBy(i => i).OrderBy(g => g.Key).Select(g => (g.Key, g.Count())));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(3, true, 2)]
    public void A_cast_uses_one_bait_and_none_without_bait(int have, bool used, int after)
    {
        GlobalParam.itemList[(int)ItemLabel.ITEM_11].have = have;
        Assert.Equal(used, MGathering.UseBait());
        // With no bait the stock stays at 0 and does not go to -1.
        Assert.Equal(after, GlobalParam.itemList[(int)ItemLabel.ITEM_11].have);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Fishing_opens_with_a_rod(int rods, bool open)
    {
        GlobalParam.itemList[(int)ItemLabel.ITEM_66].have = rods;
        Assert.Equal(open, MGathering.IsFishingOpen());
    }

    /// <summary>
    /// The rows agree with two tests: red looks at the stock after taking one, have + 1 &gt;=
    /// limit, and over at the stock now, have &gt;= limit. For runes, 98 + 1 = 99 is red but not
    /// over, while 99 is both.
    /// </summary>
    public static TheoryData<ITEM_TYPE, int, int, bool, bool, bool> Rewards => new()
    {
        // kind, label, held before, shows a count, over (asks), red
        { ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 0, true, false, false },
        { ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 8, true, false, false },
        { ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 9, true, false, true },     // one below the limit of 10: red, not over
        { ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 10, true, true, true },     // at the limit: over
        { ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14, 98, true, false, false },
        { ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14, 99, true, false, true },    // food limit 100
        { ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14, 100, true, true, true },
        { ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 98, true, false, true },   // rune limit 99
        { ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002, 99, true, true, true },
        { ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_01, 0, false, false, false },   // tools and recipes never ask
        { ITEM_TYPE.RECIPE, (int)RecipeLabel.RECIPE_004, 0, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_is_red_from_one_below_the_limit_and_over_only_at_it(ITEM_TYPE type, int id, int have, bool count, bool over, bool red)
    {
        // Tools and recipes have no stock to set, so their rows carry a 0 that is not used.
        if (type == ITEM_TYPE.ITEM) GlobalParam.itemList[id].have = have;
        if (type == ITEM_TYPE.FOOD) GlobalParam.foodList[id].have = have;
        if (type == ITEM_TYPE.RUNE) GlobalParam.runeList[id].have = have;
        var view = MGathering.ViewReward(type, id);
        Assert.Equal((count, over, red), (view.hasCount, view.over, view.red));
        // nothing is added by looking
        if (type == ITEM_TYPE.ITEM) Assert.Equal(have, GlobalParam.itemList[id].have);
    }

    [Fact]
    public void Taking_a_reward_at_one_below_the_limit_fills_the_stock_and_one_at_the_limit_keeps_it()
    {
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 9;
        MGathering.Take(MGathering.ViewReward(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01));
        Assert.Equal(10, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        // A new view is made for the second Take, because the first one described the stock at 9.
        // Now the stock is 10, and taking one more must not raise it to 11.
        MGathering.Take(MGathering.ViewReward(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01));
        Assert.Equal(10, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
    }

    [Fact]
    public void The_new_mark_is_read_before_the_reward_is_taken()
    {
        var first = MGathering.ViewReward(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14);
        MGathering.Take(first);
        var second = MGathering.ViewReward(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_14);
        // The first view is checked after the Take and still says new: the mark is a snapshot, not
        // a live look at the stock.
        Assert.True(first.newFlag);
        Assert.False(second.newFlag);
    }

    [Theory]
    [InlineData(ITEM_TYPE.TOOL, (int)ToolLabel.TOOL_01)]
    [InlineData(ITEM_TYPE.RUNE, (int)RuneLabel.RUNE_002)]
    [InlineData(ITEM_TYPE.RECIPE, (int)RecipeLabel.RECIPE_004)]
    public void Every_kind_is_new_until_taken_once(ITEM_TYPE type, int id)
    {
        var first = MGathering.ViewReward(type, id);
        MGathering.Take(first);
        Assert.True(first.newFlag);
        // Looking does not clear the mark, only Take does, so the second view is the first to see
        // the reward as known.
        Assert.False(MGathering.ViewReward(type, id).newFlag);
    }

    [Fact]
    public void Foraging_tells_what_a_full_stock_did_not_keep()
    {
        // season 1 uses entries 6 to 11
        var row = m_Fx.Row<FoodPoint>(FoodPointLabel.FOOD_GRASSLAND_01_02);
        // Entries 6 to 11 become foods 21 to 26, so the weighted ones below, 7, 9 and 10, are
        // foods 22, 24 and 25.
        for (int k = 0; k < 6; k++) row.Food[6 + k] = (FoodLabel)(21 + k);
        row.Par[6] = 0; row.Par[7] = 10; row.Par[8] = 0; row.Par[9] = 30; row.Par[10] = 60; row.Par[11] = 0;
        GlobalParam.season = 1;
        GlobalParam.foodList[24].have = 100;   // full
        GlobalParam.foodList[25].have = 99;    // room for one
        // Known already, so food 25 must come back without the new mark. Food 24 is full but not
        // in the book, so it is still new although none is kept.
        GlobalParam.bookFoodList[25] = true;
        // 4 finds: 5 → FOOD_22, 15 → FOOD_24, 99 → FOOD_25, 40 → FOOD_25
        m_Fx.Random(0, 5, 15, 99, 40);
        // The first value gives 4 + 0 % 5 = 4 finds. With weights 10, 30 and 60, 15 - 10 = 5 < 30
        // is food 24, and both 99 - 40 = 59 and 40 - 40 = 0 are below 60, so food 25 comes twice.
        var found = MGathering.GatherFoods(FoodPointLabel.FOOD_GRASSLAND_01_02);
        // The two finds of food 25 share one entry: two found, one kept, as there was room for
        // one.
        Assert.Equal(new[]
        {
            new BattleFuncWindowPoolManager.FoodGetInfo(FoodLabel.FOOD_22, true, 1, 1),
            new BattleFuncWindowPoolManager.FoodGetInfo(FoodLabel.FOOD_24, true, 1, 0),
            new BattleFuncWindowPoolManager.FoodGetInfo(FoodLabel.FOOD_25, false, 2, 1),
        }, found);
        Assert.Equal(new[] { 1, 100, 100 }, new[] { 22, 24, 25 }.Select(i => GlobalParam.foodList[i].have));
    }

    [Fact]
    public void Foraging_a_spot_without_a_row_finds_nothing_and_draws_nothing()
    {
        m_Fx.Random(0, 5);
        Assert.Empty(MGathering.GatherFoods(FoodPointLabel.NONE));
        // Not even the number of finds is drawn, so a missing row does not shift later random
        // values.
        Assert.Equal(0, m_Fx.RandomPos);
    }
}
