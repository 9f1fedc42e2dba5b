/*
 * Checks MShop against the shop rows compiled from the sheets folder, so the expected figures
 * follow the sheet and change when its rows for these keepers change. The compiled rows are built
 * once and shared, and the constructor copies them into a new fixture for each test case. A test
 * sets the season or day, opens the shop with SetShopFoodStock and, where goods matter, calls
 * SetShopGoodsList after it. Results are read from the returned stock record and from the shop
 * lists in GlobalParam.
 */
using Tavern.ContentBuild.Tables;
using Tavern.Game.Tests.data.rules;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>The shipped grocer (NPC_02): his stock, his goods and his restock as the sample sheet sets them.</summary>
public class MShopSampleTests : IDisposable
{
    /// <summary>
    /// The sheets are compiled on first use and the result is kept for the test cases that follow.
    /// Lazy also keeps an exception thrown here, so one failed build fails the whole class.
    /// </summary>
    private static readonly Lazy<Shop[]> s_Rows = new(() =>
    {
        var build = MasterDataBuild.Compile(RepoPaths.SheetsFolder);
        // Single throws unless exactly one compiled table has Shop as its row type.
        var table = build.Tables.Single(t => t.Shape.RowType == typeof(Shop));
        return table.Shape.GetRows(table.DataObject)!.Cast<Shop>().ToArray();
    });

    private readonly RulesFixture m_Fx = new();

    public MShopSampleTests()
    {
        // Copies column by column: a Shop column the rules start to read must be added here too,
        // or the tests will not see the sheet's value.
        foreach (var row in s_Rows.Value)
            m_Fx.Set<Shop>(row.ShopLabel, r =>
            {
                (r.ShopNpc, r.FlagLabel, r.ComparisonOperationLabel, r.ShopSetFlag) = (row.ShopNpc, row.FlagLabel, row.ComparisonOperationLabel, row.ShopSetFlag);
                (r.SellItem, r.SellEquip, r.SellFood) = (row.SellItem, row.SellEquip, row.SellFood);
                (r.SellTool, r.SellRecipe, r.SellRune) = (row.SellTool, row.SellRecipe, row.SellRune);
                (r.FoodMax, r.FoodAdd) = (row.FoodMax, row.FoodAdd);
            });
        // Season 0 is spring. It has to stand before a shop is opened, since the first stock is
        // worked out from the season's amount.
        GlobalParam.season = 0;
    }

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void The_grocers_first_spring_opening()
    {
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        MShop.SetShopGoodsList(NpcLabel.NPC_02);

        // four spring days within each first row's cap: 5×4 of 20, 6×4 of 30, 8×4 cut to 30, 1×4 cut to 3
        Assert.Equal(new[] { FoodLabel.FOOD_01, FoodLabel.FOOD_09, FoodLabel.FOOD_13, FoodLabel.FOOD_62 }, info.foodList.Select(f => f.label));
        Assert.Equal(new[] { 20, 24, 30, 3 }, info.foodList.Select(f => f.have));
        Assert.Equal(new[] { ItemLabel.ITEM_01, ItemLabel.ITEM_04, ItemLabel.ITEM_09, ItemLabel.ITEM_11, ItemLabel.ITEM_22 }, GlobalParam.shopItemList);
        Assert.Equal(new[] { ToolLabel.TOOL_02, ToolLabel.TOOL_16 }, GlobalParam.shopToolList);
        Assert.Equal(new[] { RecipeLabel.RECIPE_002 }, GlobalParam.shopRecipeList);
        Assert.Empty(GlobalParam.shopEquipList);
        // FOOD_62 waits for the fourth day; FOOD_13 shows once per row
        Assert.Equal(new[] { FoodLabel.FOOD_01, FoodLabel.FOOD_09, FoodLabel.FOOD_13, FoodLabel.FOOD_13 }, GlobalParam.shopFoodList.Select(f => f.label));
        Assert.Same(GlobalParam.shopFoodList[2], GlobalParam.shopFoodList[3]);
    }

    [Theory]
    [InlineData(0, 0, new[] { 5, 6, 10, 0 })]   // FOOD_13: + 8 + 2; FOOD_62 held
    [InlineData(0, 3, new[] { 5, 6, 10, 1 })]
    [InlineData(2, 3, new[] { 3, 6, 12, 1 })]   // autumn: FOOD_13 + 8 + 4
    [InlineData(3, 5, new[] { 2, 6, 9, 1 })]    // winter: FOOD_13 + 8 + 1
    public void A_bought_out_grocer_restocked(int season, int dayCount, int[] after)
    {
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        // With the stock at zero, the figures after the restock are the amounts added, as long as
        // no cap cuts them.
        foreach (var f in info.foodList) f.have = 0;
        GlobalParam.season = season;
        // The day count opens FOOD_62's row: at 0 the food is held at 0, at 3 it gains 1.
        MFunc.SetFlagParam(FlagLabel.DayCount, dayCount);

        MShop.RestockFood();

        Assert.Equal(after, info.foodList.Select(f => f.have));
    }

    [Theory]
    // the ember sword and the twin-stone charm come after the day-five row
    [InlineData(4, new[] { EquipLabel.EQUIP_002, EquipLabel.EQUIP_062, EquipLabel.EQUIP_042, EquipLabel.EQUIP_101, EquipLabel.EQUIP_201, EquipLabel.EQUIP_004, EquipLabel.EQUIP_202 })]
    // from the fifth day the iron sword's row is open too, in its row's place
    [InlineData(5, new[] { EquipLabel.EQUIP_002, EquipLabel.EQUIP_062, EquipLabel.EQUIP_042, EquipLabel.EQUIP_101, EquipLabel.EQUIP_201, EquipLabel.EQUIP_003, EquipLabel.EQUIP_004, EquipLabel.EQUIP_202 })]
    public void The_armourers_goods(int dayCount, EquipLabel[] pieces)
    {
        // Set before the goods are listed, because a row's condition is tested while the lists are
        // built.
        MFunc.SetFlagParam(FlagLabel.DayCount, dayCount);

        var info = MShop.SetShopFoodStock(NpcLabel.NPC_06);
        MShop.SetShopGoodsList(NpcLabel.NPC_06);

        Assert.Empty(info.foodList);
        Assert.Equal(pieces, GlobalParam.shopEquipList.Select(e => e.label));
        // Goods on show are unowned pieces: none held and no rune set in either slot.
        Assert.All(GlobalParam.shopEquipList, e => Assert.Equal((0, RuneLabel.NONE, RuneLabel.NONE), (e.have, e.magic1, e.magic2)));
        Assert.Equal(new[] { RuneLabel.RUNE_004, RuneLabel.RUNE_001 }, GlobalParam.shopRuneList);
        Assert.Empty(GlobalParam.shopItemList);
    }
}
