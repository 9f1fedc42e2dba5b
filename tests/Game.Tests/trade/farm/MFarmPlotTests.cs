/*
 * Checks the farm's plot rules: which plots are open, what raising one costs, which seeds a field
 * offers, planting, growth by day changes and collecting the stock. The constructor fills three
 * seed rows, their prices and the plot levels; a test then writes the state it needs straight into
 * the static GlobalParam, calls MFarm and reads GlobalParam back. The 24 plots lie in one flat
 * array, six to a field, so plot p belongs to field p / 6 and plot 7 is the second plot of field
 * 1. Level 0 means a closed plot, levels 1 to 3 an open one.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.farm;

public sealed class MFarmPlotTests : IDisposable
{
    // field 0 grows rows 1 to 8, field 1 rows 9 to 16
    private const ItemLabel SeedA = ItemLabel.ITEM_22;     // row 1, field 0, always on sale
    private const ItemLabel SeedB = ItemLabel.ITEM_23;     // row 8, field 0, on sale while Flag_230 ≥ 2
    private const ItemLabel SeedC = ItemLabel.ITEM_30;     // row 9, field 1, always on sale

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the rows and levels below
    /// are set afresh before a case and the fixture is disposed after it.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public MFarmPlotTests()
    {
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_01, r => (r.BaseItem, r.ComparisonOperationLabel) = (SeedA, ComparisonOperationLabel.COMPL_01));
        // COMPL_03 compares the flag's value with FarmItemFlag, here 2: the sale cases below list
        // this seed at flag 2 and 5 and leave it out at 0.
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_08, r =>
            (r.BaseItem, r.FlagLabel, r.ComparisonOperationLabel, r.FarmItemFlag) = (SeedB, FlagLabel.Flag_230, ComparisonOperationLabel.COMPL_03, 2));
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_COMPOST_01, r => (r.BaseItem, r.ComparisonOperationLabel) = (SeedC, ComparisonOperationLabel.COMPL_01));
        m_Fx.Set<Item>(SeedA, r => r.BuyPrice = 30);
        m_Fx.Set<Item>(SeedB, r => r.BuyPrice = 200);
        m_Fx.Set<Item>(SeedC, r => r.BuyPrice = 45);
        // i % 6 is the place within a field, so places 0 to 2 start open at level 1 and places 3
        // to 5 closed. Tests that need another level overwrite their plot.
        for (int i = 0; i < 24; i++) GlobalParam.farmLv[i] = i % 6 < 3 ? 1 : 0;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The three flags stand for plots 3, 4 and 5 in that order: true, false, true gives levels 1,
    /// 0, 1 there.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { 1, 1, 1, 0, 0, 0 })]
    [InlineData(false, true, false, new[] { 1, 1, 1, 0, 1, 0 })]
    [InlineData(true, false, true, new[] { 1, 1, 1, 1, 0, 1 })]
    public void A_new_game_opens_plots_0_to_2_of_every_field_and_field_0s_bought_ones(bool a, bool b, bool c, int[] field0)
    {
        GlobalParam.saveSystem.farmFlag = new[] { a, b, c };
        MSaveLoad.SystemSave();
        // A seed and a stock of 9 are left over on purpose; without them the two checks for an
        // empty farm at the end would pass even if InitPlayerList cleared nothing.
        GlobalParam.farmSeed[2] = FarmTableLabel.FARM_TABLE_SEED_01;
        GlobalParam.farmFoodList[5].have = 9;
        MCharaParam.InitPlayerList();
        Assert.Equal(field0, GlobalParam.farmLv[0..6]);
        // The flags reach field 0 alone, so plots 6 to 23 keep the plain layout in the cases with
        // bought plots too.
        for (int t = 1; t < 4; t++) Assert.Equal(new[] { 1, 1, 1, 0, 0, 0 }, GlobalParam.farmLv[(t * 6)..(t * 6 + 6)]);
        Assert.All(GlobalParam.farmSeed, s => Assert.Equal(FarmTableLabel.NONE, s));
        Assert.All(GlobalParam.farmFoodList, f => Assert.Equal(0, f.have));
    }

    [Fact]
    public void Opening_a_board_opens_field_0s_bought_plots_and_leaves_raised_ones()
    {
        GlobalParam.saveSystem.farmFlag = new[] { true, false, true };
        // Plot 5 is flagged as bought but already stands at level 3. Opening must raise only a
        // closed plot, so plot 3 goes from 0 to 1 while plot 5 must not fall back to 1.
        GlobalParam.farmLv[5] = 3;
        MFarm.ApplyDeviceWidePlots();
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 3 }, GlobalParam.farmLv[0..6]);
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0 }, GlobalParam.farmLv[6..12]);
    }

    // level, a seed growing, money, raised, level after, money after
    [Theory]
    [InlineData(1, false, 1000, true, 2, 0)]
    [InlineData(1, false, 999, false, 1, 999)]
    [InlineData(2, false, 5000, true, 3, 0)]
    [InlineData(2, false, 6200, true, 3, 1200)]
    [InlineData(2, false, 4999, false, 2, 4999)]
    [InlineData(3, false, 9999, false, 3, 9999)]
    [InlineData(1, true, 5000, false, 1, 5000)]
    [InlineData(0, false, 5000, false, 0, 5000)]
    public void An_empty_plot_is_raised_for_its_price(int lv, bool growing, int mony, bool raised, int lvAfter, int monyAfter)
    {
        // Level 1 to 2 costs 1000 and level 2 to 3 costs 5000, and having exactly the price is
        // enough: 6200 leaves 1200, 4999 is refused. A plot at level 3, a closed plot and a
        // growing plot are refused however much money there is, and a refusal takes nothing.
        GlobalParam.farmLv[7] = lv;
        if (growing) (GlobalParam.farmSeed[7], GlobalParam.farmTime[7]) = (FarmTableLabel.FARM_TABLE_COMPOST_01, 2);
        GlobalParam.mony = mony;
        Assert.Equal(raised, MFarm.UpgradePlot(7));
        Assert.Equal((lvAfter, monyAfter), (GlobalParam.farmLv[7], GlobalParam.mony));
    }

    // Flag_230, field, held A, held B, held C, the held seeds, the seeds on sale
    [Theory]
    [InlineData(0, 0, 2, 1, 4, new[] { SeedA, SeedB }, new[] { SeedA })]
    [InlineData(2, 0, 0, 0, 4, new ItemLabel[0], new[] { SeedA, SeedB })]
    [InlineData(5, 0, 0, 3, 0, new[] { SeedB }, new[] { SeedA, SeedB })]
    [InlineData(0, 1, 2, 1, 4, new[] { SeedC }, new[] { SeedC })]
    [InlineData(9, 2, 2, 1, 4, new ItemLabel[0], new ItemLabel[0])]
    public void A_field_offers_its_held_seeds_and_those_on_sale(int flag, int field, int a, int b, int c, ItemLabel[] held, ItemLabel[] sale)
    {
        // The flag decides only what is on sale. With the flag at 0 a held SeedB is still offered
        // from the player's own stock, while the sale list holds SeedA alone; field 2 has no seed
        // rows here, so both its lists are empty.
        MFunc.SetFlagParam(FlagLabel.Flag_230, flag);
        (GlobalParam.itemList[(int)SeedA].have, GlobalParam.itemList[(int)SeedB].have, GlobalParam.itemList[(int)SeedC].have) = (a, b, c);
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 5;   // no seed
        Assert.Equal(held, MFarm.GetHaveSeedList(field).Select(i => i.label));
        Assert.Equal(sale, MFarm.GetShopSeedList(field));
    }

    // plot, seed, held, money, the seed bought, planted, held after, money after
    [Theory]
    [InlineData(1, SeedA, 2, 0, false, true, 1, 0)]
    [InlineData(1, SeedA, 0, 30, true, true, 0, 0)]
    [InlineData(1, SeedA, 0, 29, true, false, 0, 29)]
    [InlineData(1, SeedA, 0, 100, false, false, 0, 100)]
    [InlineData(1, SeedB, 0, 500, true, false, 0, 500)]
    [InlineData(1, SeedC, 3, 500, false, false, 3, 500)]
    [InlineData(4, SeedA, 3, 500, false, false, 3, 500)]
    [InlineData(7, SeedC, 1, 0, false, true, 0, 0)]
    [InlineData(8, SeedC, 0, 50, true, true, 0, 5)]
    public void An_empty_open_plot_takes_a_seed_of_its_field(int plot, ItemLabel seed, int have, int mony, bool buy, bool planted, int haveAfter, int monyAfter)
    {
        // A bought seed goes straight into the ground: its price is taken and the held count stays
        // at 0, as with 50 - 45 = 5 on plot 8. SeedB at 200 is refused despite 500 in hand because
        // it is not on sale, SeedC because plot 1 lies in field 0, and plot 4 because it is
        // closed.
        GlobalParam.itemList[(int)seed].have = have;
        GlobalParam.mony = mony;
        bool done = buy ? MFarm.PlantShopSeed(plot, seed) : MFarm.PlantHaveSeed(plot, seed);
        Assert.Equal(planted, done);
        Assert.Equal((haveAfter, monyAfter), (GlobalParam.itemList[(int)seed].have, GlobalParam.mony));
        // A planted plot starts with 3 days whichever way the seed came. A refused one must keep
        // NONE and 0, so a failure may not leave a half-written plot.
        var expected = planted ? (MItem.GetFarmTableLabel(seed), 3) : (FarmTableLabel.NONE, 0);
        Assert.Equal(expected, (GlobalParam.farmSeed[plot], GlobalParam.farmTime[plot]));
    }

    [Fact]
    public void A_growing_plot_takes_no_second_seed()
    {
        GlobalParam.itemList[(int)SeedA].have = 2;
        Assert.True(MFarm.PlantHaveSeed(0, SeedA));
        // The days are moved off the starting 3 so that a refused planting which still reset them
        // would show. The held count goes from 2 to 1 for the first seed and must stay there.
        GlobalParam.farmTime[0] = 1;
        Assert.False(MFarm.PlantHaveSeed(0, SeedA));
        Assert.Equal((1, 1), (GlobalParam.itemList[(int)SeedA].have, GlobalParam.farmTime[0]));
    }

    [Fact]
    public void A_seed_planted_on_day_0_grows_two_day_changes_and_is_harvested_at_the_third()
    {
        // The plot's level picks the table from FarmFoodLv, so level 1 uses the first entry; only
        // that one is given a food and a weight.
        m_Fx.Row<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_01).FarmFoodLv =
            new[] { FarmFoodLabel.FARM_SEED_01_01, FarmFoodLabel.FARM_SEED_01_02, FarmFoodLabel.FARM_SEED_01_03 };
        m_Fx.Set<FarmFood>(FarmFoodLabel.FARM_SEED_01_01, r => (r.Food[0], r.Par[0]) = (FoodLabel.FOOD_05, 1));
        // lv 1: 1 + 1 % 3 = 2 draws, each of weight 1 the only food
        m_Fx.Random(1, 0, 0);
        GlobalParam.itemList[(int)SeedA].have = 1;
        Assert.True(MFarm.PlantHaveSeed(2, SeedA));
        // Days run 3, 2, 1, and the call that finds 1 harvests instead of counting down. The stock
        // is checked at 0 before that call, so an early harvest would be caught.
        MFarm.GrowFarm();
        Assert.Equal((FarmTableLabel.FARM_TABLE_SEED_01, 2), (GlobalParam.farmSeed[2], GlobalParam.farmTime[2]));
        MFarm.GrowFarm();
        Assert.Equal((FarmTableLabel.FARM_TABLE_SEED_01, 1), (GlobalParam.farmSeed[2], GlobalParam.farmTime[2]));
        Assert.Equal(0, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_05].have);
        MFarm.GrowFarm();
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[2]);
        Assert.Equal(2, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_05].have);
        Assert.True(MFarm.IsEmpty(2));
    }

    // storage tool, held, on the farm, held after, left on the farm
    [Theory]
    [InlineData(ToolLabel.NONE, 95, 12, 100, 7)]
    [InlineData(ToolLabel.NONE, 0, 30, 30, 0)]
    [InlineData(ToolLabel.NONE, 100, 4, 100, 4)]
    [InlineData(ToolLabel.NONE, 60, 40, 100, 0)]
    [InlineData(ToolLabel.TOOL_40, 295, 100, 300, 95)]
    [InlineData(ToolLabel.TOOL_42, 900, 100, 999, 1)]
    public void Collecting_moves_the_stock_up_to_the_cap_and_leaves_the_rest(ToolLabel tool, int held, int stock, int heldAfter, int left)
    {
        // The tool in this category sets the cap on a held food: 100 with none, 300 with TOOL_40,
        // 999 with TOOL_42. With 295 held and 100 on the farm, 5 fit and 95 stay.
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_14] = tool;
        GlobalParam.foodList[(int)FoodLabel.FOOD_07].have = held;
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_07].have = stock;
        // A second food with room shows that the cap works per food: even when FOOD_07 is full at
        // 100, the 3 of FOOD_09 still move.
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_09].have = 3;
        int moved = MFarm.CollectStock();
        Assert.Equal((heldAfter, left), (GlobalParam.foodList[(int)FoodLabel.FOOD_07].have, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_07].have));
        Assert.Equal((3, 0), (GlobalParam.foodList[(int)FoodLabel.FOOD_09].have, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_09].have));
        // The return value is the number of units moved over both foods, not what was on the farm:
        // 95 held and 12 waiting gives 5 + 3 = 8.
        Assert.Equal(heldAfter - held + 3, moved);
    }
}
