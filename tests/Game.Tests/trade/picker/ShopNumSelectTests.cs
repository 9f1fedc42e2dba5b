/*
 * Checks the shops' number picker in its three modes: buying for gold, selling for gold and buying
 * for jewels. A test first sets prices, holdings and money, puts the goods into the matching shop
 * list, and then calls SetInfo, which works out the bounds and the texts for the entry at the
 * given index. The buttons move the count within those bounds and refresh the price line and the
 * row. The state must therefore be complete before SetInfo is called. The picker shows what a deal
 * would do; the tests here do not carry one out.
 */
using System.Globalization;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.picker;

/// <summary>
/// The shops' picker as the shops ship it, over a table fixture: its bounds in the three modes, its buttons, its
/// row and its price line.
/// </summary>
public class ShopNumSelectTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly ShopNumSelect m_Picker;
    /// <summary>
    /// The two texts of the price line: the total of the deal, and the gold or jewels left after
    /// it.
    /// </summary>
    private readonly Text m_Total;
    private readonly Text m_After;

    public ShopNumSelectTests()
    {
        var root = new SceneObject("Shops");
        // The picker is built under an inactive root, which is switched on only when the whole
        // tree stands. The host then runs one step before the texts are read and the view is
        // opened, so keep this order.
        root.SetActive(false);
        m_Picker = Tavern.Content.ShopObjects.Picker(Tavern.Content.FrameworkObjects.MakeCanvas("UI", 40, root.transform));
        root.SetActive(true);
        m_Fx.Host.Step();
        m_Total = m_Picker.monyObject!.textObject[0]!;
        m_After = m_Picker.monyObject.textObject[1]!;
        m_Picker.SetView(true);
        // The loop starts at 1 and player 1 is set again afterwards, so among players 1 and up
        // only player 1 is in the party. A test that needs another wearer must set that flag
        // itself.
        for (int p = 1; p < GlobalParam.playerInfo.Length; p++) GlobalParam.playerInfo[p].saveParam.partyFlag = false;
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The three numbers are compared as one tuple, so a wrong minimum or count shows up together
    /// with the maximum.
    /// </summary>
    private (int min, int max, int now) Bounds => (m_Picker.m_NumMin, m_Picker.m_NumMax, m_Picker.m_NumNow);

    [Theory]
    // gold 1,000 at 300: three, under a cap of 99 with none held
    [InlineData(eShopBuyType.Rune, 1000, 300, 0, 3)]
    [InlineData(eShopBuyType.Equip, 1000, 300, 0, 3)]
    // 98 held of 99: one more, whatever the gold
    [InlineData(eShopBuyType.Rune, 99_999, 5, 98, 1)]
    // a price of 0 buys none
    [InlineData(eShopBuyType.Rune, 1000, 0, 0, 0)]
    // a tool is one at most, none when the gold is short
    [InlineData(eShopBuyType.Tool, 1000, 300, 0, 1)]
    [InlineData(eShopBuyType.Tool, 299, 300, 0, 0)]
    [InlineData(eShopBuyType.Recipe, 5000, 300, 0, 1)]
    [InlineData(eShopBuyType.Recipe, 10, 300, 0, 0)]
    public void The_buying_maximum(eShopBuyType type, int gold, int price, int held, int max)
    {
        GlobalParam.mony = gold;
        // The index 0 passed to SetInfo below points into the shop list of the chosen type, so a
        // case fills both the table row's price and that list. Only the rune case uses the held
        // count; the other types are tested with none held.
        switch (type)
        {
            case eShopBuyType.Rune:
                // The maximum is the smaller of gold / price and 99 less the count held. 1000 /
                // 300 gives 3; with 98 held it is 1, though 99,999 / 5 would pay for 19,999.
                m_Fx.Row<Rune>(RuneLabel.RUNE_004).BuyPrice = price;
                GlobalParam.runeList[(int)RuneLabel.RUNE_004].have = held;
                GlobalParam.shopRuneList.Add(RuneLabel.RUNE_004);
                break;
            case eShopBuyType.Equip:
                m_Fx.Set<Equip>(EquipLabel.EQUIP_002, r => { r.BuyPrice = price; r.BookID = 1; });
                GlobalParam.shopEquipList.Add(new EquipInfo(EquipLabel.EQUIP_002));
                break;
            case eShopBuyType.Tool:
                m_Fx.Row<Tool>(ToolLabel.TOOL_02).BuyPrice = price;
                GlobalParam.shopToolList.Add(ToolLabel.TOOL_02);
                break;
            case eShopBuyType.Recipe:
                m_Fx.Row<Recipe>(RecipeLabel.RECIPE_002).BuyPrice = price;
                GlobalParam.shopRecipeList.Add(RecipeLabel.RECIPE_002);
                break;
        }

        m_Picker.SetInfo(type, 0);

        // the count starts at 1 unless the maximum is below it; the minimum follows a maximum of 0
        Assert.Equal((Math.Min(1, max), max, Math.Min(1, max)), Bounds);
    }

    [Fact]
    public void Plus_ten_stops_at_the_maximum()
    {
        GlobalParam.mony = 1000;
        m_Fx.Row<Rune>(RuneLabel.RUNE_004).BuyPrice = 300;
        GlobalParam.shopRuneList.Add(RuneLabel.RUNE_004);
        // The count starts at 1, so +10 would reach 11 but stops at 1000 / 300 = 3, which costs
        // 900 and leaves 100. From there -10 stops at the minimum of 1 and does not go to 0 or
        // below.
        m_Picker.SetInfo(eShopBuyType.Rune, 0);

        m_Picker.OnP10Button();

        Assert.Equal(3, m_Picker.GetNumNow());
        Assert.Equal(("900", "100"), (m_Total.text, m_After.text));
        m_Picker.OnM10Button();
        Assert.Equal(1, m_Picker.GetNumNow());
    }

    [Fact]
    public void An_item_held_98_times_under_a_cap_of_99()
    {
        // the largest storage tool lifts the item cap to 99
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_15] = ToolLabel.TOOL_45;
        m_Fx.Set<Tool>(ToolLabel.TOOL_45, r => r.ToolCategoryLabel = ToolCategoryLabel.TOOL_CATEGORY_15);
        m_Fx.Row<Item>(ItemLabel.ITEM_01).BuyPrice = 10;
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 98;
        // The gold would pay for 100,000 at a price of 10, so the bound of 99 - 98 = 1 comes from
        // the cap alone.
        GlobalParam.mony = 1_000_000;
        GlobalParam.shopItemList.Add(ItemLabel.ITEM_01);

        m_Picker.SetInfo(eShopBuyType.Item, 0);

        Assert.Equal((1, 1, 1), Bounds);
    }

    [Fact]
    public void An_ingredient_is_bounded_by_the_keepers_stock_and_shows_what_is_left()
    {
        m_Fx.Row<Food>(FoodLabel.FOOD_09).BuyPrice = 10;
        GlobalParam.mony = 100;   // ten by the gold
        // For food the have of the shop's entry is the keeper's stock and not the player's. It
        // joins the bounds: the gold pays for ten, the stock allows 2. GetStockLeft is that stock
        // less the chosen count, so it falls from 1 to 0 as the count rises.
        GlobalParam.shopFoodList.Add(new FoodInfo(FoodLabel.FOOD_09) { have = 2 });

        m_Picker.SetInfo(eShopBuyType.Food, 0);

        Assert.Equal((1, 2, 1), Bounds);
        Assert.Equal(1, m_Picker.GetStockLeft());
        m_Picker.OnP01Button();
        Assert.Equal(2, m_Picker.GetNumNow());
        Assert.Equal(0, m_Picker.GetStockLeft());
    }

    [Fact]
    public void Selling_equipment_whose_every_copy_is_worn()
    {
        // Two copies are held and players 1 and 2 each wear one, in different slots, so 2 - 2 = 0
        // can be sold. A maximum of 0 pulls the minimum and the count down to 0 as well.
        var piece = new EquipInfo(EquipLabel.EQUIP_062) { have = 2 };
        GlobalParam.equipList.Add(piece);
        GlobalParam.playerInfo[1].saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_062);
        // The constructor cleared this flag, so player 2 is put into the party before its worn
        // copy is to count.
        GlobalParam.playerInfo[2].saveParam.partyFlag = true;
        GlobalParam.playerInfo[2].saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_062);
        GlobalParam.shopEquipList.Add(piece);

        m_Picker.SetInfo(eShopSellType.Equip, 0);

        Assert.Equal((0, 0, 0), Bounds);
    }

    [Fact]
    public void A_rune_set_into_a_piece_raises_its_selling_price()
    {
        m_Fx.Row<Equip>(EquipLabel.EQUIP_002).SellPrice = 15;
        m_Fx.Row<Rune>(RuneLabel.RUNE_001).PriceBonus = 1.5f;
        // The rune's PriceBonus multiplies the piece's own price. The cut to a whole number
        // happens per unit and before the count is applied: cutting only the total of three would
        // give 67 and not 66.
        var piece = new EquipInfo(EquipLabel.EQUIP_002) { have = 5, magic1 = RuneLabel.RUNE_001 };
        GlobalParam.equipList.Add(piece);
        GlobalParam.shopEquipList.Add(piece);
        GlobalParam.mony = 1000;

        m_Picker.SetInfo(eShopSellType.Equip, 0);
        m_Picker.OnP01Button();
        m_Picker.OnP01Button();

        // 15 × 1.5 = 22.5, cut to 22; three of them 66, the gold after 1,066
        Assert.Equal(22, m_Picker.m_UnitPrice);
        Assert.Equal(("66", "1066"), (m_Total.text, m_After.text));
    }

    [Fact]
    public void Selling_near_the_gold_cap_never_shows_more_than_the_cap()
    {
        m_Fx.Row<Item>(ItemLabel.ITEM_01).SellPrice = 500;
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 3;
        GlobalParam.shopItemList.Add(ItemLabel.ITEM_01);
        // The deal would bring the gold to 99,999,900 + 1,500 = 100,001,400, so the amount after
        // it is held at 99,999,999. The total is still shown uncut at 1500.
        GlobalParam.mony = 99_999_900;

        m_Picker.SetInfo(eShopSellType.Item, 0);
        m_Picker.OnMaxButton();

        Assert.Equal(("1500", "99999999"), (m_Total.text, m_After.text));
    }

    [Fact]
    public void Twenty_five_jewels_at_ten()
    {
        m_Fx.Set<BillingShop>(BillingShopLabel.BILLINGSHOP_ITEM_01, r => { r.EnumType = 0; r.BillingID = (int)ItemLabel.ITEM_01; r.Jewel = 10; });
        // 25 / 10 gives 2 with 5 jewels over. At the starting count of 1 the line shows 10 to pay
        // and 15 left.
        GlobalParam.jewel = 25;

        m_Picker.SetInfo(eJewelBuyType.Item, 0, BillingShopLabel.BILLINGSHOP_ITEM_01);

        Assert.Equal((1, 2, 1), Bounds);
        Assert.Equal(("10", "15"), (m_Total.text, m_After.text));
        // The jewel mode reads as Sell here although it buys, so code that looks at m_ShopType
        // must not take Sell alone to mean that goods are sold for gold.
        Assert.Equal(eShopType.Sell, m_Picker.m_ShopType);
    }

    /// <summary>
    /// The number shown in the goods row is the holding as it would be after the deal, so it moves
    /// with the chosen count.
    /// </summary>
    private string RowCount => m_Picker.itemObject!.numText!.text;

    private (string min, string max, string now) Shown => (m_Picker.minText!.text, m_Picker.maxText!.text, m_Picker.numText!.text);

    /// <summary>
    /// EnumType says which table BillingID points into: the tests use 0 for items, 1 for equipment
    /// and 2 for tools. BillingID is the label's number there, so the two have to match.
    /// </summary>
    private void JewelGood(BillingShopLabel label, int enumType, int id, int price) =>
        m_Fx.Set<BillingShop>(label, r => { r.EnumType = enumType; r.BillingID = id; r.Jewel = price; });

    // jewels, price, the plain copies held, copies held with a rune set in, the maximum
    [Theory]
    [InlineData(50, 10, 0, 0, 5)]
    [InlineData(50, 10, 97, 0, 2)]      // 99 held at most
    [InlineData(50, 10, 0, 98, 5)]      // a copy carrying a rune is a stack of its own
    [InlineData(9, 10, 0, 0, 0)]
    [InlineData(50, 0, 0, 0, 0)]        // no price buys none
    public void The_jewel_maximum_for_equipment(int jewels, int price, int held, int heldWithRune, int max)
    {
        JewelGood(BillingShopLabel.BILLINGSHOP_EQUIP_01, 1, (int)EquipLabel.EQUIP_062, price);
        // Plain copies and copies with a rune are separate stacks, and a bought piece arrives
        // plain. So 97 plain copies leave room for 99 - 97 = 2, while 98 copies with a rune do not
        // limit the 50 / 10 = 5.
        if (held > 0) GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_062) { have = held });
        if (heldWithRune > 0) GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_062) { have = heldWithRune, magic1 = RuneLabel.RUNE_001 });
        GlobalParam.jewel = jewels;

        m_Picker.SetInfo(eJewelBuyType.Equip, 0, BillingShopLabel.BILLINGSHOP_EQUIP_01);

        Assert.Equal((Math.Min(1, max), max, Math.Min(1, max)), Bounds);
        Assert.Equal(max.ToString(CultureInfo.InvariantCulture), m_Picker.maxText!.text);
        // The row counts the plain stack only, plus the chosen number: with 98 runed copies and
        // none plain it shows 1.
        Assert.Equal((held + Math.Min(1, max)).ToString(CultureInfo.InvariantCulture), RowCount);
    }

    // a tool is one at most: jewels, price, the maximum
    [Theory]
    [InlineData(25, 10, 1)]
    [InlineData(10, 10, 1)]
    [InlineData(9, 10, 0)]
    [InlineData(25, 0, 0)]
    public void The_jewel_maximum_for_a_tool(int jewels, int price, int max)
    {
        // 25 / 10 would allow two, but a tool is bought once, so the maximum is cut to 1. Exactly
        // 10 jewels are enough, and a price of 0 gives a maximum of 0 rather than a free tool.
        JewelGood(BillingShopLabel.BILLINGSHOP_TOOL_01, 2, (int)ToolLabel.TOOL_02, price);
        GlobalParam.jewel = jewels;

        m_Picker.SetInfo(eJewelBuyType.Tool, 0, BillingShopLabel.BILLINGSHOP_TOOL_01);

        Assert.Equal((Math.Min(1, max), max, Math.Min(1, max)), Bounds);
        Assert.Equal(max.ToString(CultureInfo.InvariantCulture), m_Picker.maxText!.text);
    }

    // runes at 100 gold: gold 1,000 buys ten; +10 first where the case says, then -1 so many times
    [Theory]
    [InlineData(1000, true, 1, 9, "900")]
    [InlineData(1000, true, 3, 7, "700")]
    [InlineData(1000, false, 1, 1, "100")]    // at the minimum already
    [InlineData(50, false, 1, 0, "0")]        // none affordable: the minimum is 0
    public void Minus_one_takes_one_off_down_to_the_minimum(int gold, bool upFirst, int presses, int now, string total)
    {
        GlobalParam.mony = gold;
        m_Fx.Row<Rune>(RuneLabel.RUNE_004).BuyPrice = 100;
        GlobalParam.shopRuneList.Add(RuneLabel.RUNE_004);
        m_Picker.SetInfo(eShopBuyType.Rune, 0);
        // From 1 the +10 button stops at the maximum of 10, so three presses of -1 end at 7 and a
        // total of 700. Without it the count is already at the minimum and a press changes
        // nothing.
        if (upFirst) m_Picker.OnP10Button();

        for (int i = 0; i < presses; i++) m_Picker.OnM01Button();

        Assert.Equal(now, m_Picker.GetNumNow());
        Assert.Equal((now.ToString(CultureInfo.InvariantCulture), total), (m_Picker.numText!.text, m_Total.text));
    }

    public static TheoryData<string, string, string, string, string, string> Deals => new()
    {
        // the deal; the bounds and count shown at three; the row's holding after it; total and what is left after it
        // gold 1,000, a rune at 100 held 4: ten affordable
        { "buy", "1", "10", "3", "7", "300" },
        // five of an item held, sold at 20
        { "sell", "1", "5", "3", "2", "60" },
        // jewels 50, an item at 10 held 4: five by the jewels, six by the cap of 10; the jewels go down, the items up
        { "jewel", "1", "5", "3", "7", "30" },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void The_row_shows_the_holding_after_the_deal(string deal, string min, string max, string now, string holding, string total)
    {
        GlobalParam.mony = 1000;
        // The cases differ in which way the holding and the money move: buying adds 3 to the 4
        // held, selling takes 3 from the 5 held, and the jewel deal adds 3 items while paying in
        // jewels.
        switch (deal)
        {
            case "buy":
                m_Fx.Row<Rune>(RuneLabel.RUNE_004).BuyPrice = 100;
                GlobalParam.runeList[(int)RuneLabel.RUNE_004].have = 4;
                GlobalParam.shopRuneList.Add(RuneLabel.RUNE_004);
                m_Picker.SetInfo(eShopBuyType.Rune, 0);
                break;
            case "sell":
                m_Fx.Row<Item>(ItemLabel.ITEM_01).SellPrice = 20;
                GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 5;
                GlobalParam.shopItemList.Add(ItemLabel.ITEM_01);
                m_Picker.SetInfo(eShopSellType.Item, 0);
                break;
            default:
                JewelGood(BillingShopLabel.BILLINGSHOP_ITEM_01, 0, (int)ItemLabel.ITEM_01, 10);
                GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 4;
                GlobalParam.jewel = 50;
                m_Picker.SetInfo(eJewelBuyType.Item, 0, BillingShopLabel.BILLINGSHOP_ITEM_01);
                break;
        }

        // Two presses bring the count from its start of 1 to 3, which is what the expected texts
        // are worked out for.
        m_Picker.OnP01Button();
        m_Picker.OnP01Button();

        Assert.Equal((min, max, now), Shown);
        Assert.Equal(holding, RowCount);
        // What is left is gold in the first two cases, 1000 - 300 and 1000 + 60, and jewels in the
        // last, 50 - 30. The 1000 gold must not appear in the jewel case.
        string after = deal switch { "buy" => "700", "sell" => "1060", _ => "20" };
        Assert.Equal((total, after), (m_Total.text, m_After.text));
    }
}
