/*
 * Pins down how MShop stocks a keeper at the first opening, fills the goods lists and restocks day
 * by day, using rows written by hand. The constructor gives the rows an open condition, and the
 * tests then add goods with FoodRow or Set and close rows with Lock. SetShopFoodStock comes first,
 * since it makes the record in GlobalParam.shopInfoList that RestockFood raises and whose food
 * entries SetShopGoodsList puts on show. Season, flags, owned tools and opened recipes are also
 * global state, so a test sets them before the call that reads them.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>The stock a keeper gets when his buy list opens, the goods lists and how the restock treats them.</summary>
public class MShopStockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fixture is made anew and
    /// disposed of after each one.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public MShopStockTests()
    {
        // as the sheet writes an open row: flag NONE (0) equal to 0
        for (int s = 1; s < (int)ShopLabel.Num; s++)
            m_Fx.Row<Shop>((ShopLabel)s).ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The amounts stand in season order, spring, summer, autumn, winter, and GlobalParam.season (0
    /// to 3) picks one. The maximum caps both the first stock and the later restocks from this row.
    /// </summary>
    private void FoodRow(ShopLabel row, NpcLabel npc, FoodLabel food, int max, params int[] addBySeason) =>
        m_Fx.FoodRow(row, npc, food, max, addBySeason);

    /// <summary>
    /// A row closed this way opens again once Flag_070 is set to 1, which is how the tests below
    /// lift the lock.
    /// </summary>
    private void Lock(ShopLabel row) => m_Fx.Lock(row);

    // FOOD_09 on rows 2 and 5 around a locked FOOD_62 on row 3
    private void NineAroundALockedSpecial(int secondMax, int secondAdd)
    {
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_09, 30, 2, 2, 2, 2);
        FoodRow(ShopLabel.SHOP_V01_003, NpcLabel.NPC_02, FoodLabel.FOOD_62, 3, 1, 1, 1, 1);
        Lock(ShopLabel.SHOP_V01_003);
        FoodRow(ShopLabel.SHOP_V01_005, NpcLabel.NPC_02, FoodLabel.FOOD_09, secondMax, secondAdd, secondAdd, secondAdd, secondAdd);
    }

    /// <summary>
    /// Copies the figures into a new array in the record's order, so a snapshot keeps its values
    /// when a later restock changes the entries.
    /// </summary>
    private static int[] Stock(ShopInfo info) => info.foodList.Select(f => f.have).ToArray();

    [Theory]
    [InlineData(0, 30, 20)]   // 5 × 4
    [InlineData(1, 30, 0)]    // summer adds nothing: it waits for the restock
    [InlineData(2, 30, 8)]    // 2 × 4
    [InlineData(3, 30, 12)]   // 3 × 4
    [InlineData(0, 10, 10)]   // four days of spring pass the maximum
    [InlineData(3, 12, 12)]   // exactly at the maximum
    public void The_first_stock_is_four_days_of_the_opening_season_within_the_maximum(int season, int max, int have)
    {
        // The four amounts differ, so reading the wrong season would give a wrong stock: 5×4 = 20,
        // 0, 2×4 = 8 and 3×4 = 12 under a cap of 30.
        FoodRow(ShopLabel.SHOP_V01_004, NpcLabel.NPC_02, FoodLabel.FOOD_05, max, 5, 0, 2, 3);
        GlobalParam.season = season;

        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);

        // The returned record is the very object held in the global list, so later restocks and
        // purchases show through it.
        Assert.Same(info, Assert.Single(GlobalParam.shopInfoList));
        Assert.Equal(NpcLabel.NPC_02, info.label);
        Assert.Equal(FoodLabel.FOOD_05, Assert.Single(info.foodList).label);
        Assert.Equal(have, info.foodList[0].have);
    }

    [Fact]
    public void A_keeper_without_foods_gets_an_empty_record_that_the_restock_passes_over()
    {
        // This keeper has goods but no food, and opening his shop must still make a record.
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_001, r => { r.ShopNpc = NpcLabel.NPC_05; r.SellItem = ItemLabel.ITEM_04; });
        // another keeper's food is not his
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_05, 30, 5, 5, 5, 5);

        var info = MShop.SetShopFoodStock(NpcLabel.NPC_05);
        // The restock meets a food row whose keeper, NPC_02, has no record, and a record without
        // foods. It must neither add a record for the one nor a food to the other.
        MShop.RestockFood();

        Assert.Same(info, Assert.Single(GlobalParam.shopInfoList));
        Assert.Equal(NpcLabel.NPC_05, info.label);
        Assert.Empty(info.foodList);
    }

    [Fact]
    public void The_first_opening_stocks_locked_rows_too_in_row_order_one_entry_per_food()
    {
        // the second row for FOOD_09: the first row's figures make the entry
        NineAroundALockedSpecial(5, 4);
        FoodRow(ShopLabel.SHOP_V01_006, NpcLabel.NPC_02, FoodLabel.FOOD_01, 20, 5, 5, 5, 5);
        Lock(ShopLabel.SHOP_V01_006);

        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);

        Assert.Equal(new[] { FoodLabel.FOOD_09, FoodLabel.FOOD_62, FoodLabel.FOOD_01 }, info.foodList.Select(f => f.label));
        // The second FOOD_09 row alone would give 4×4 cut to 5, so the 8 shows that the first
        // row's amount and cap were used.
        Assert.Equal(new[] { 8, 3, 20 }, Stock(info));   // 2×4; 1×4 cut to 3; 5×4
    }

    [Fact]
    public void Later_openings_keep_the_record_and_its_stock_and_add_only_new_foods()
    {
        // The first opening stocks 2×4 = 8, so a refill at the second opening could not be
        // mistaken for the 1 left below.
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_09, 30, 2, 2, 2, 2);
        var first = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        first.foodList[0].have = 1;   // bought down
        // a food row added since
        FoodRow(ShopLabel.SHOP_V01_001, NpcLabel.NPC_02, FoodLabel.FOOD_13, 30, 6, 6, 6, 6);

        var again = MShop.SetShopFoodStock(NpcLabel.NPC_02);

        Assert.Same(first, again);
        Assert.Single(GlobalParam.shopInfoList);
        // FOOD_13 sits on an earlier row than FOOD_09 and still comes last: foods new to a record
        // are appended, and row order holds only within one opening.
        Assert.Equal(new[] { FoodLabel.FOOD_09, FoodLabel.FOOD_13 }, again.foodList.Select(f => f.label));
        // The old food keeps its 1, while the new one gets a full first stock of 6×4 = 24, under
        // its cap of 30.
        Assert.Equal(new[] { 1, 24 }, Stock(again));
    }

    [Fact]
    public void Records_are_kept_in_the_order_of_the_first_openings()
    {
        MShop.SetShopFoodStock(NpcLabel.NPC_05);
        MShop.SetShopFoodStock(NpcLabel.NPC_02);
        // The third call finds the keeper's record by his label, so it neither adds a second one
        // nor moves the first.
        MShop.SetShopFoodStock(NpcLabel.NPC_05);
        Assert.Equal(new[] { NpcLabel.NPC_05, NpcLabel.NPC_02 }, GlobalParam.shopInfoList.Select(s => s.label));
    }

    [Fact]
    public void The_goods_lists_hold_the_open_rows_goods_in_row_order_without_owned_tools_or_opened_recipes()
    {
        // One row can carry several kinds of goods, and each goes to its own list.
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_001, r =>
        {
            r.ShopNpc = NpcLabel.NPC_02;
            r.SellItem = ItemLabel.ITEM_04;
            r.SellEquip = EquipLabel.EQUIP_062;
            r.SellRune = RuneLabel.RUNE_009;
            r.SellTool = ToolLabel.TOOL_02;
            r.SellRecipe = RecipeLabel.RECIPE_002;
        });
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_002, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellItem = ItemLabel.ITEM_01; r.SellTool = ToolLabel.TOOL_16; });
        // Sells ITEM_04 a second time, to show that the item list does not merge equal goods.
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_003, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellItem = ItemLabel.ITEM_04; r.SellRecipe = RecipeLabel.RECIPE_010; });
        // locked, and another keeper's
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_004, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellItem = ItemLabel.ITEM_09; r.SellRune = RuneLabel.RUNE_001; });
        Lock(ShopLabel.SHOP_V01_004);
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_005, r => { r.ShopNpc = NpcLabel.NPC_05; r.SellItem = ItemLabel.ITEM_11; });
        // The owned-tool list is indexed by the label's number. TOOL_16 now counts as owned, so
        // its row is left out although it is open.
        GlobalParam.toolList[(int)ToolLabel.TOOL_16] = true;
        MBook.Set(RecipeLabel.RECIPE_010, eBookRecipe.OPEN);
        MBook.Set(RecipeLabel.RECIPE_002, eBookRecipe.HINT);   // a hint is not yet opened
        // left over from another screen
        GlobalParam.shopItemList.Add(ItemLabel.ITEM_22);
        GlobalParam.shopFoodList.Add(new FoodInfo(FoodLabel.FOOD_01));

        MShop.SetShopFoodStock(NpcLabel.NPC_02);
        MShop.SetShopGoodsList(NpcLabel.NPC_02);

        // ITEM_04 appears once for each of its open rows, and the leftover ITEM_22 is gone because
        // the lists are emptied before they are filled.
        Assert.Equal(new[] { ItemLabel.ITEM_04, ItemLabel.ITEM_01, ItemLabel.ITEM_04 }, GlobalParam.shopItemList);
        var equip = Assert.Single(GlobalParam.shopEquipList);
        Assert.Equal((EquipLabel.EQUIP_062, 0, RuneLabel.NONE, RuneLabel.NONE), (equip.label, equip.have, equip.magic1, equip.magic2));
        Assert.Equal(new[] { RuneLabel.RUNE_009 }, GlobalParam.shopRuneList);
        Assert.Equal(new[] { ToolLabel.TOOL_02 }, GlobalParam.shopToolList);
        Assert.Equal(new[] { RecipeLabel.RECIPE_002 }, GlobalParam.shopRecipeList);
        Assert.Empty(GlobalParam.shopFoodList);
    }

    [Fact]
    public void A_food_of_two_open_rows_shows_twice_as_the_saved_stock_itself_and_a_locked_row_not_at_all()
    {
        NineAroundALockedSpecial(40, 3);

        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        MShop.SetShopGoodsList(NpcLabel.NPC_02);

        // The record holds one FOOD_09 entry, but the list on show has one place for each open
        // row. The locked FOOD_62 is stocked in the record and left off the list.
        Assert.Equal(2, GlobalParam.shopFoodList.Count);
        Assert.All(GlobalParam.shopFoodList, f => Assert.Same(info.foodList[0], f));
        // a purchase lowers the saved stock
        GlobalParam.shopFoodList[1].have -= 3;
        Assert.Equal(5, info.foodList[0].have);   // 2×4 - 3

        MFunc.SetFlagParam(FlagLabel.Flag_070, 1);
        // Opening the row does not change a list already built, so it is built again. No new call
        // to SetShopFoodStock is needed, because the first opening stocked FOOD_62 while it was
        // still locked.
        MShop.SetShopGoodsList(NpcLabel.NPC_02);
        Assert.Equal(new[] { FoodLabel.FOOD_09, FoodLabel.FOOD_62, FoodLabel.FOOD_09 }, GlobalParam.shopFoodList.Select(f => f.label));
        Assert.Same(info.foodList[1], GlobalParam.shopFoodList[1]);
    }

    [Fact]
    public void A_tool_bought_or_a_recipe_opened_leaves_its_list_and_the_other_lists_stay_as_built()
    {
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_001, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellTool = ToolLabel.TOOL_02; });
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_002, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellTool = ToolLabel.TOOL_16; r.SellItem = ItemLabel.ITEM_01; });
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_003, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellRecipe = RecipeLabel.RECIPE_002; });
        m_Fx.Set<Shop>(ShopLabel.SHOP_V01_004, r => { r.ShopNpc = NpcLabel.NPC_02; r.SellRecipe = RecipeLabel.RECIPE_010; });
        MShop.SetShopFoodStock(NpcLabel.NPC_02);
        MShop.SetShopGoodsList(NpcLabel.NPC_02);
        Assert.Equal(new[] { ToolLabel.TOOL_02, ToolLabel.TOOL_16 }, GlobalParam.shopToolList);
        Assert.Equal(new[] { RecipeLabel.RECIPE_002, RecipeLabel.RECIPE_010 }, GlobalParam.shopRecipeList);

        // Ownership and the recipe book change after the lists were built, as they would after a
        // purchase, and the lists follow only when rebuilt.
        GlobalParam.toolList[(int)ToolLabel.TOOL_02] = true;
        MBook.Set(RecipeLabel.RECIPE_010, eBookRecipe.OPEN);
        // the item row locked since: the item tab is not rebuilt
        Lock(ShopLabel.SHOP_V01_002);
        MShop.SetShopToolRecipeList(NpcLabel.NPC_02);

        Assert.Empty(GlobalParam.shopToolList);   // TOOL_16's row is locked now, TOOL_02 owned
        Assert.Equal(new[] { RecipeLabel.RECIPE_002 }, GlobalParam.shopRecipeList);
        // A full rebuild would have dropped ITEM_01 with its locked row, so its presence shows
        // that the item list was left alone.
        Assert.Equal(new[] { ItemLabel.ITEM_01 }, GlobalParam.shopItemList);
    }

    [Fact]
    public void Two_rows_of_one_food_restock_in_row_order_each_capping_at_its_own_maximum()
    {
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_09, 10, 4, 4, 4, 4);
        FoodRow(ShopLabel.SHOP_V01_005, NpcLabel.NPC_02, FoodLabel.FOOD_09, 30, 4, 4, 4, 4);
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        Assert.Equal(10, info.foodList[0].have);   // 4×4 cut by the first row
        // Only 2 are left under the first row's cap of 10, so half of that row's 4 is lost. This
        // is what makes the order of the rows visible.
        info.foodList[0].have = 8;

        MShop.RestockFood();

        // 8 + 4 = 12 cut to 10, then + 4; the other order would end at 10
        Assert.Equal(14, info.foodList[0].have);
    }

    [Theory]
    [InlineData(25, 5, 20)]   // above the maximum after a table change: cut
    [InlineData(19, 5, 20)]
    [InlineData(20, 0, 20)]
    public void The_restock_caps_at_the_rows_maximum(int before, int add, int after)
    {
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_09, 20, add, add, add, add);
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        // Replaces the opening stock, so the result depends on this figure, the amount and the
        // cap: 25 + 5 and 19 + 5 are both cut to 20.
        info.foodList[0].have = before;
        MShop.RestockFood();
        Assert.Equal(after, info.foodList[0].have);
    }

    [Fact]
    public void On_locked_days_the_special_food_is_held_and_a_locked_rows_other_food_grows_to_its_cap()
    {
        // With amounts of 0 the opening makes both entries but leaves them empty, so the growth
        // below comes from the restocks alone.
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_62, 3, 0, 0, 0, 0);
        Lock(ShopLabel.SHOP_V01_002);
        FoodRow(ShopLabel.SHOP_V01_003, NpcLabel.NPC_02, FoodLabel.FOOD_01, 20, 0, 0, 0, 0);
        Lock(ShopLabel.SHOP_V01_003);
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        Assert.Equal(new[] { 0, 0 }, Stock(info));
        // The restock reads the row's amounts at the time it runs, so raising them after the
        // opening takes effect from the next day.
        m_Fx.Row<Shop>(ShopLabel.SHOP_V01_002).FoodAdd = [2, 2, 2, 2];
        m_Fx.Row<Shop>(ShopLabel.SHOP_V01_003).FoodAdd = [8, 8, 8, 8];

        int[][] days = new int[3][];
        for (int d = 0; d < 3; d++)
        {
            MShop.RestockFood();
            days[d] = Stock(info);
        }
        // Opens both rows. FOOD_62 gains one day's 2 and nothing for the three days it was held.
        MFunc.SetFlagParam(FlagLabel.Flag_070, 1);
        MShop.RestockFood();

        Assert.Equal(new[] { 0, 8 }, days[0]);
        Assert.Equal(new[] { 0, 16 }, days[1]);
        // On the third day 16 + 8 = 24 is cut to the cap of 20.
        Assert.Equal(new[] { 0, 20 }, days[2]);
        Assert.Equal(new[] { 2, 20 }, Stock(info));
    }

    [Fact]
    public void A_shop_never_opened_gets_no_restock_and_is_stocked_fresh_when_first_opened()
    {
        FoodRow(ShopLabel.SHOP_V01_002, NpcLabel.NPC_02, FoodLabel.FOOD_09, 30, 1, 2, 3, 4);
        GlobalParam.season = 0;
        // Restocks three times before there is a record, which must not make one.
        for (int d = 0; d < 3; d++) MShop.RestockFood();
        Assert.Empty(GlobalParam.shopInfoList);

        // The season changes before the opening, so autumn's 3 counts. Had the three spring days
        // been saved up at 1 each, the stock would be 15 and not 12.
        GlobalParam.season = 2;
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);
        Assert.Equal(12, info.foodList[0].have);   // 3 × 4, nothing of the days before
    }
}
