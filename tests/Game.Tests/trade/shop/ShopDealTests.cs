/*
 * Runs purchases and sales through MShop and checks the gold, holdings and shop lists that result
 * in GlobalParam. A buying test writes table rows through the fixture, offers them with Sells and
 * calls Open, after which Buy picks a good by its index in the list of its type. A selling test
 * puts copies into the player's holdings, calls SetShopSellList instead, and then sells or asks
 * prices by index. Order matters: set-up comes before the lists are built, and a list is built
 * again before a test reads what a deal changed in it. GlobalParam is static, so it is the state
 * shared between the tests' set-up and MShop.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>Purchases and sales over a table fixture: what they add, take and pay, and what they refuse.</summary>
public class ShopDealTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own fixture. The
    /// initialiser runs before the constructor body, so the fixture already exists when GlobalParam
    /// is written there.
    /// </summary>
    private readonly RulesFixture m_Fx = new();

    public ShopDealTests()
    {
        GlobalParam.season = 0;
        // Starts at 1, leaving slot 0 alone. Clearing the others first makes member 1 the single
        // joined member among them, which the test of worn copies builds on.
        for (int p = 1; p < GlobalParam.playerInfo.Length; p++) GlobalParam.playerInfo[p].saveParam.partyFlag = false;
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Puts one shop row on sale at the keeper that Open asks for; the callback fills in what the
    /// row sells. A test with two goods calls this with two different rows, since a second call on
    /// the same row would write over its columns.
    /// </summary>
    private void Sells(ShopLabel row, Action<Shop> goods) => m_Fx.Set<Shop>(row, r =>
    {
        r.ShopNpc = NpcLabel.NPC_06;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        goods(r);
    });

    /// <summary>
    /// Call this after the rows are written, and with the same keeper as in Sells, or the goods
    /// under test are not in the lists that Buy indexes.
    /// </summary>
    private void Open()
    {
        MShop.SetShopFoodStock(NpcLabel.NPC_06);
        MShop.SetShopGoodsList(NpcLabel.NPC_06);
    }

    /// <summary>
    /// Two pieces cost 2 x 120 = 240 and 500 gold is at hand, so the price cannot be the reason for
    /// the refusal; the book number of 0 is. The error line must name it.
    /// </summary>
    [Fact]
    public void A_piece_without_a_book_number_is_refused_and_no_gold_taken()
    {
        m_Fx.Set<Equip>(EquipLabel.EQUIP_002, r => { r.BookID = 0; r.BuyPrice = 120; });
        Sells(ShopLabel.SHOP_V02_101, r => r.SellEquip = EquipLabel.EQUIP_002);
        GlobalParam.mony = 500;
        Open();

        bool bought = MShop.Buy(eShopBuyType.Equip, 0, 2);

        Assert.False(bought);
        Assert.Equal(500, GlobalParam.mony);
        Assert.DoesNotContain(GlobalParam.equipList, e => e.label == EquipLabel.EQUIP_002);
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("BookID 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// The same deal as in the test above with a book number of 1: it goes through and leaves 500 -
    /// 240 = 260 gold.
    /// </summary>
    [Fact]
    public void A_piece_with_a_book_number_is_bought_as_a_stack_without_runes()
    {
        m_Fx.Set<Equip>(EquipLabel.EQUIP_002, r => { r.BookID = 1; r.BuyPrice = 120; });
        Sells(ShopLabel.SHOP_V02_101, r => r.SellEquip = EquipLabel.EQUIP_002);
        GlobalParam.mony = 500;
        Open();

        Assert.True(MShop.Buy(eShopBuyType.Equip, 0, 2));

        Assert.Equal(500 - 240, GlobalParam.mony);
        // Assert.Single also returns the match: two pieces make one entry with a count of 2, not
        // two entries of one.
        var stack = Assert.Single(GlobalParam.equipList, e => e.label == EquipLabel.EQUIP_002);
        Assert.Equal((2, RuneLabel.NONE, RuneLabel.NONE), (stack.have, stack.magic1, stack.magic2));
        // the good in the list stays a record of its own
        Assert.NotSame(stack, GlobalParam.shopEquipList[0]);
    }

    [Fact]
    public void Buying_the_last_ingredient_greys_the_row_until_the_restock()
    {
        m_Fx.Row<Food>(FoodLabel.FOOD_09).BuyPrice = 10;
        Sells(ShopLabel.SHOP_V02_101, r => { r.SellFood = FoodLabel.FOOD_09; r.FoodMax = 8; r.FoodAdd = [2, 2, 2, 2]; });
        GlobalParam.mony = 1000;
        Open();
        // Kept as a reference on purpose: the purchase and the restock must change this very
        // object, or the later asserts on it would read old counts.
        var stock = GlobalParam.shopFoodList[0];
        Assert.Equal(8, stock.have);   // four days of 2 within the cap of 8

        // Takes the whole stock: 8 pieces at 10 gold cost 80, which leaves 920.
        Assert.True(MShop.Buy(eShopBuyType.Food, 0, 8));

        Assert.Equal((0, 8, 1000 - 80), (stock.have, GlobalParam.foodList[(int)FoodLabel.FOOD_09].have, GlobalParam.mony));
        // The shop list and the keeper's saved info must share one stock object, so that what is
        // bought on the screen is also gone from the keeper.
        Assert.Same(stock, MItem.GetInfo(NpcLabel.NPC_06)!.foodList[0]);
        Assert.False(MShop.IsBuyable(eShopBuyType.Food, 0));
        // Gold is still plentiful here, so the maximum of 0 comes from the empty stock.
        Assert.Equal(0, MShop.GetBuyMax(eShopBuyType.Food, 0));

        // One restock adds a single day's 2 to the empty stock, where the opening one had counted
        // four days.
        MShop.RestockFood();

        Assert.Equal(2, stock.have);
        Assert.True(MShop.IsBuyable(eShopBuyType.Food, 0));
    }

    /// <summary>
    /// Tests the two limits one at a time. The stock opens at 3, so asking for 4 fails with 1000
    /// gold at hand; then 3 pieces, which the stock covers, cost 30 and fail against 29 gold.
    /// </summary>
    [Fact]
    public void More_than_the_keeper_holds_or_the_gold_pays_is_refused()
    {
        m_Fx.Row<Food>(FoodLabel.FOOD_09).BuyPrice = 10;
        Sells(ShopLabel.SHOP_V02_101, r => { r.SellFood = FoodLabel.FOOD_09; r.FoodMax = 3; r.FoodAdd = [1, 1, 1, 1]; });
        GlobalParam.mony = 1000;
        Open();

        Assert.False(MShop.Buy(eShopBuyType.Food, 0, 4));
        GlobalParam.mony = 29;
        Assert.False(MShop.Buy(eShopBuyType.Food, 0, 3));

        // Neither refusal may leave a trace: stock, holding and gold are as they were set.
        Assert.Equal((3, 0, 29), (GlobalParam.shopFoodList[0].have, GlobalParam.foodList[(int)FoodLabel.FOOD_09].have, GlobalParam.mony));
    }

    [Fact]
    public void A_bought_tool_leaves_its_tab()
    {
        m_Fx.Row<Tool>(ToolLabel.TOOL_02).BuyPrice = 100;
        m_Fx.Row<Tool>(ToolLabel.TOOL_16).BuyPrice = 100;
        Sells(ShopLabel.SHOP_V02_101, r => r.SellTool = ToolLabel.TOOL_02);
        Sells(ShopLabel.SHOP_V02_102, r => r.SellTool = ToolLabel.TOOL_16);
        GlobalParam.mony = 100;
        Open();

        Assert.True(MShop.Buy(eShopBuyType.Tool, 0, 1));
        // Builds the tab again without the tool now owned. Index 0 therefore means TOOL_16 in the
        // checks below, no longer the tool just bought.
        MShop.SetShopToolRecipeList(NpcLabel.NPC_06);

        Assert.True(GlobalParam.toolList[(int)ToolLabel.TOOL_02]);
        Assert.Equal(new[] { ToolLabel.TOOL_16 }, GlobalParam.shopToolList);
        // exactly the gold needed leaves none, and the other tool cannot be bought now
        Assert.Equal(0, GlobalParam.mony);
        Assert.False(MShop.IsBuyable(eShopBuyType.Tool, 0));
    }

    // the good on sale at 7 gold, held so that only `room` more fit (items 10 without a storage tool, ingredients 100,
    // equipment and runes 99; a tool or recipe one while not owned)
    private int Holding(eShopBuyType type, int room)
    {
        // Small enough that 1000 gold covers every amount the theory asks for (at most 10 x 7 =
        // 70), so a refusal there comes from the room and not from the gold.
        const int price = 7;
        switch (type)
        {
            case eShopBuyType.Item:
                m_Fx.Row<Item>(ItemLabel.ITEM_04).BuyPrice = price;
                Sells(ShopLabel.SHOP_V02_101, r => r.SellItem = ItemLabel.ITEM_04);
                // Room is made by holding the limit less the room: with room 1 the player starts
                // with 9 of 10.
                GlobalParam.itemList[(int)ItemLabel.ITEM_04].have = 10 - room;
                break;
            case eShopBuyType.Equip:
                m_Fx.Set<Equip>(EquipLabel.EQUIP_002, r => { r.BookID = 1; r.BuyPrice = price; });
                Sells(ShopLabel.SHOP_V02_101, r => r.SellEquip = EquipLabel.EQUIP_002);
                // With room 0 this is a full stack of 99, the case where not even one more fits.
                GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_002) { have = 99 - room });
                break;
            case eShopBuyType.Food:
                m_Fx.Row<Food>(FoodLabel.FOOD_09).BuyPrice = price;
                // The keeper's 20 exceed the 10 asked for, so the refusal is due to the player's
                // room and not to the keeper's stock.
                Sells(ShopLabel.SHOP_V02_101, r => { r.SellFood = FoodLabel.FOOD_09; r.FoodMax = 20; r.FoodAdd = [20, 20, 20, 20]; });
                GlobalParam.foodList[(int)FoodLabel.FOOD_09].have = 100 - room;
                break;
            case eShopBuyType.Rune:
                m_Fx.Row<Rune>(RuneLabel.RUNE_002).BuyPrice = price;
                Sells(ShopLabel.SHOP_V02_101, r => r.SellRune = RuneLabel.RUNE_002);
                GlobalParam.runeList[(int)RuneLabel.RUNE_002].have = 99 - room;
                break;
            // Tools and recipes leave the room argument unused: an unowned one has room for
            // exactly one, so their theory rows must pass 1.
            case eShopBuyType.Tool:
                m_Fx.Row<Tool>(ToolLabel.TOOL_02).BuyPrice = price;
                Sells(ShopLabel.SHOP_V02_101, r => r.SellTool = ToolLabel.TOOL_02);
                break;
            case eShopBuyType.Recipe:
                m_Fx.Row<Recipe>(RecipeLabel.RECIPE_001).BuyPrice = price;
                Sells(ShopLabel.SHOP_V02_101, r => r.SellRecipe = RecipeLabel.RECIPE_001);
                break;
        }
        return price;
    }

    /// <summary>
    /// Counts what the player holds of the good that Holding put on sale, so the labels here must
    /// match the ones there. Equipment is summed over its entries because copies may be spread over
    /// several; tools and recipes count as 0 or 1, with recipes taking the default arm.
    /// </summary>
    private static int Held(eShopBuyType type) => type switch
    {
        eShopBuyType.Item => GlobalParam.itemList[(int)ItemLabel.ITEM_04].have,
        eShopBuyType.Equip => GlobalParam.equipList.Where(e => e.label == EquipLabel.EQUIP_002).Sum(e => e.have),
        eShopBuyType.Food => GlobalParam.foodList[(int)FoodLabel.FOOD_09].have,
        eShopBuyType.Rune => GlobalParam.runeList[(int)RuneLabel.RUNE_002].have,
        eShopBuyType.Tool => GlobalParam.toolList[(int)ToolLabel.TOOL_02] ? 1 : 0,
        _ => MBook.Get(RecipeLabel.RECIPE_001, eBookRecipe.OPEN) ? 1 : 0,
    };

    // Asked for more than the stock takes, whatever maximum the screen showed: nothing is bought and no gold is taken;
    // asked for what fits, the gold taken pays for exactly the pieces added.
    [Theory]
    [InlineData(eShopBuyType.Item, 1, 10)]
    [InlineData(eShopBuyType.Equip, 1, 10)]
    [InlineData(eShopBuyType.Food, 2, 10)]
    [InlineData(eShopBuyType.Rune, 2, 5)]
    [InlineData(eShopBuyType.Equip, 0, 1)]
    [InlineData(eShopBuyType.Tool, 1, 2)]
    [InlineData(eShopBuyType.Recipe, 1, 2)]
    public void More_than_the_room_left_is_refused_and_what_fits_is_paid_for_piece_by_piece(eShopBuyType type, int room, int asked)
    {
        // Holding has to run before Open, because it writes the row that puts the good on sale.
        int price = Holding(type, room);
        GlobalParam.mony = 1000;
        Open();
        // Read before the first attempt, as the base for both the refusal and the purchase that
        // follows.
        int held = Held(type);

        Assert.False(MShop.Buy(type, 0, asked));
        Assert.Equal((1000, held), (GlobalParam.mony, Held(type)));
        // The message is compared whole, so a change to its wording in MShop has to be made here
        // too.
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == $"[MShop] Buy {type} 0: {asked} asked, the stock takes {room} more; nothing bought");
        if (type == eShopBuyType.Food) Assert.Equal(20, GlobalParam.shopFoodList[0].have);
        // With no room there is no amount that fits, so the paying half of the test is skipped.
        if (room == 0) return;

        Assert.True(MShop.Buy(type, 0, room));
        Assert.Equal(held + room, Held(type));
        // Food with room 2, for example, leaves 1000 - 2 x 7 = 986 gold and 20 - 2 = 18 in the
        // keeper's stock.
        Assert.Equal(1000 - room * price, GlobalParam.mony);
        if (type == eShopBuyType.Food) Assert.Equal(20 - room, GlobalParam.shopFoodList[0].have);
    }

    [Fact]
    public void The_sell_lists_hold_only_what_is_held_and_has_a_buying_price()
    {
        m_Fx.Set<Item>(ItemLabel.ITEM_01, r => { r.BuyPrice = 20; r.SellPrice = 10; });
        m_Fx.Set<Item>(ItemLabel.ITEM_04, r => { r.BuyPrice = 0; r.SellPrice = 10; });
        // Has a buying price but no copy is held, so this one is left out for the opposite reason
        // to ITEM_04.
        m_Fx.Set<Item>(ItemLabel.ITEM_09, r => r.BuyPrice = 20);
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 1;
        GlobalParam.itemList[(int)ItemLabel.ITEM_04].have = 1;   // no buying price: never offered
        m_Fx.Set<Equip>(EquipLabel.EQUIP_002, r => { r.BuyPrice = 120; r.SellPrice = 15; });
        // The bonus multiplies the selling price: the copy with this rune brings 15 x 2 = 30, the
        // plain one 15.
        m_Fx.Row<Rune>(RuneLabel.RUNE_001).PriceBonus = 2f;
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_002) { have = 1 });
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_002) { have = 1, magic1 = RuneLabel.RUNE_001 });

        MShop.SetShopSellList();

        Assert.Equal(new[] { ItemLabel.ITEM_01 }, GlobalParam.shopItemList);
        // two copies with different runes: two rows, two prices
        Assert.Equal(new[] { 15, 30 }, Enumerable.Range(0, 2).Select(i => MShop.GetSellPrice(eShopSellType.Equip, i)));
    }

    /// <summary>
    /// Two copies at 300 would bring the gold to 100,000,100. It stops at 99,999,999 instead, yet
    /// both copies are gone: the cap cuts the payment and does not refuse the sale.
    /// </summary>
    [Fact]
    public void Selling_the_last_copy_removes_the_row_and_a_sale_stops_at_the_gold_cap()
    {
        m_Fx.Set<Item>(ItemLabel.ITEM_01, r => { r.BuyPrice = 20; r.SellPrice = 300; });
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 2;
        GlobalParam.mony = 99_999_500;
        MShop.SetShopSellList();

        Assert.True(MShop.Sell(eShopSellType.Item, 0, 2));
        // The list is built again so that the row of the item no longer held can drop out.
        MShop.SetShopSellList();

        Assert.Equal(99_999_999, GlobalParam.mony);
        Assert.Equal(0, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        Assert.Empty(GlobalParam.shopItemList);
    }

    [Fact]
    public void Worn_copies_are_never_sold()
    {
        m_Fx.Set<Equip>(EquipLabel.EQUIP_062, r => { r.BookID = 9; r.BuyPrice = 60; r.SellPrice = 30; });
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_062) { have = 2 });
        // A separate object with the same label and no runes. It still counts as one of the 2
        // held, so wearing is matched by content and not by reference.
        GlobalParam.playerInfo[1].saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_062);
        GlobalParam.mony = 0;
        MShop.SetShopSellList();

        // 2 held less 1 worn leaves 1 to sell, which is why the sale of 2 below is refused as a
        // whole.
        Assert.Equal(1, MShop.GetSellMax(eShopSellType.Equip, 0));
        Assert.False(MShop.Sell(eShopSellType.Equip, 0, 2));
        Assert.True(MShop.Sell(eShopSellType.Equip, 0, 1));

        Assert.Equal((1, 30), (GlobalParam.equipList.Single(e => e.label == EquipLabel.EQUIP_062).have, GlobalParam.mony));
    }
}
