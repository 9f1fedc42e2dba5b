/*
 * Works the shop's buy and sell lists as a player would, through their tab, row, confirm and
 * cancel handlers. The constructor builds the menu and lists in one scene; a test then writes
 * prices, rows and gold, sets a list's static init flag and steps the host to open it. A tap on an
 * unselected row selects it, a tap on the selected row opens the number picker if the goods can be
 * bought or sold, and OnButton completes the trade. The outcome is read from the controllers, the
 * drawn rows and GlobalParam.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>The buy and sell lists built from their templates over a table fixture, driven by the rows' own handlers.</summary>
public class ShopBuyListTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly ShopBuyList_Controller m_Buy;
    private readonly ShopSellList_Controller m_Sell;

    public ShopBuyListTests()
    {
        var root = new SceneObject("Root");
        // The root stays inactive while the menu and lists are put together and is switched on
        // when the tree is complete. The step that follows runs before any test asks a list to
        // open.
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("ShopCanvas", 73, root.transform);
        new SceneObject("Menu", canvas.transform).AddComponent<ShopMenu_Controller>();
        m_Buy = ShopObjects.BuyList(canvas);
        m_Sell = ShopObjects.SellList(canvas);
        ShopObjects.RecipeList(canvas);
        root.SetActive(true);
        m_Fx.Host.Step();
        GlobalParam.season = 0;
        // Must name the same keeper that Sells writes into its rows, or the buy list would find no
        // goods.
        GlobalParam.shopNpcLabel = NpcLabel.NPC_06;
        // Leaves just member 1 in the party. The loop starts at 1 and does not touch entry 0.
        for (int p = 1; p < GlobalParam.playerInfo.Length; p++) GlobalParam.playerInfo[p].saveParam.partyFlag = false;
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Makes an open row for the keeper whose shop is shown. The goods are written last, so a test
    /// can override the keeper or the condition.
    /// </summary>
    private void Sells(ShopLabel row, Action<Shop> goods) => m_Fx.Set<Shop>(row, r =>
    {
        r.ShopNpc = NpcLabel.NPC_06;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        goods(r);
    });

    /// <summary>
    /// Setting init only asks for the list; it opens during the next step. Rows, prices and gold
    /// therefore have to be in place before this call.
    /// </summary>
    private void OpenBuy()
    {
        ShopBuyList_Controller.init = true;
        m_Fx.Host.Step();
    }

    /// <summary>
    /// Looks a row up by the index it shows, among the active ones. Single throws if that index is
    /// not on screen or is drawn twice.
    /// </summary>
    private static ItemList_ListItem Row(UIScrollListBase list, int i) =>
        list.infiniteScroll!.itemList.Select(r => r.sceneObject.GetComponent<ItemList_ListItem>()!)
            .Single(r => r.sceneObject.activeSelf && r.selectID == i);

    [Fact]
    public void An_empty_item_tab_shows_no_row_and_no_panel_and_stays_selectable()
    {
        m_Fx.Row<Equip>(EquipLabel.EQUIP_062).BuyPrice = 60;
        Sells(ShopLabel.SHOP_V02_101, r => r.SellEquip = EquipLabel.EQUIP_062);

        OpenBuy();

        Assert.True(m_Buy.GetView());
        // The list opens on the item tab even without items; a selection of -1 means that no row
        // is selected.
        Assert.Equal((eShopBuyType.Item, -1, 0), (m_Buy.m_ShopBuyType, m_Buy.selectPos, m_Buy.shopList!.m_ListMax));
        Assert.False(m_Buy.itemInfo!.IsShown() || m_Buy.equipInfo!.IsShown() || m_Buy.baseInfo!.IsShown() || m_Buy.runeInfo!.IsShown());
        // the empty tab is drawn dimmed; the tab with goods is not
        Assert.Equal(0.5f, Caption(eShopBuyType.Rune).color.a);
        Assert.Equal(1f, Caption(eShopBuyType.Equip).color.a);

        // Changing to a tab with goods selects its first row without a tap, which also brings up
        // the panel.
        m_Buy.OnSortEquip();

        Assert.Equal((eShopBuyType.Equip, 0), (m_Buy.m_ShopBuyType, m_Buy.selectPos));
        Assert.True(m_Buy.equipInfo!.IsShown());
    }

    /// <summary>
    /// The tab images are indexed by the enum's number, so the two orders have to match.
    /// </summary>
    private Text Caption(eShopBuyType tab) => m_Buy.sortImage[(int)tab]!.textObject[0]!;

    [Fact]
    public void A_greyed_row_is_selected_by_a_tap_and_a_second_tap_does_nothing()
    {
        m_Fx.Row<Item>(ItemLabel.ITEM_01).BuyPrice = 40;
        m_Fx.Row<Item>(ItemLabel.ITEM_03).BuyPrice = 600;
        Sells(ShopLabel.SHOP_V02_101, r => r.SellItem = ItemLabel.ITEM_01);
        Sells(ShopLabel.SHOP_V02_102, r => r.SellItem = ItemLabel.ITEM_03);
        // Enough for the item at 40 but not for the one at 600, which gives one buyable row and
        // one greyed row.
        GlobalParam.mony = 100;
        OpenBuy();

        m_Buy.OnItemSelect(1);

        Assert.Equal(1, m_Buy.selectPos);
        Assert.True(m_Buy.itemInfo!.IsShown());
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, Row(m_Buy.shopList!, 1).windowImage!.color);
        Assert.Equal(Color.white, Row(m_Buy.shopList!, 0).windowImage!.color);
        m_Buy.OnItemSelect(1);
        Assert.Equal(ShopBuyList_Controller.MODE_LIST, m_Buy.m_Mode);
        Assert.False(m_Buy.numSelect!.GetView());

        // the buyable row opens the picker on its second tap
        m_Buy.OnItemSelect(0);
        Assert.Equal(GlobalDefine.BCOLOR_NEW_SELECT, Row(m_Buy.shopList!, 0).windowImage!.color);
        Assert.Equal(GlobalDefine.BCOLOR_DISABLE, Row(m_Buy.shopList!, 1).windowImage!.color);
        m_Buy.OnItemSelect(0);
        Assert.Equal(ShopBuyList_Controller.MODE_NUM, m_Buy.m_Mode);
        Assert.True(m_Buy.numSelect.GetView());
        Assert.Equal(2, m_Buy.numSelect.m_NumMax);   // 100 gold at 40
    }

    [Theory]
    // the bought tool leaves: the selection stays at its index, moves to the new last row, or is gone with the tab's last tool
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(1, 0, -1)]
    public void Buying_a_tool_moves_the_selection(int tools, int bought, int selectedAfter)
    {
        ToolLabel[] labels = [ToolLabel.TOOL_02, ToolLabel.TOOL_16, ToolLabel.TOOL_17];
        for (int i = 0; i < tools; i++)
        {
            var tool = labels[i];
            m_Fx.Row<Tool>(tool).BuyPrice = 100;
            // Consecutive shop rows keep the tools on the tab in the order of the labels array, so
            // an index means the same in both.
            Sells(ShopLabel.SHOP_V02_101 + i, r => r.SellTool = tool);
        }
        GlobalParam.mony = 1000;
        OpenBuy();
        m_Buy.OnSortTool();
        m_Buy.OnItemSelect(bought);
        // Row 0 is already selected when the tab opens, so the tap above has opened the picker.
        // Any other row was only selected by it and needs this second tap.
        if (bought != 0) m_Buy.OnItemSelect(bought);
        Assert.True(m_Buy.numSelect!.GetView());

        // The picker's count is left as it opened, so one tool is bought: 1000 - 100 = 900.
        m_Buy.OnButton();

        Assert.True(GlobalParam.toolList[(int)labels[bought]]);
        Assert.Equal(900, GlobalParam.mony);
        Assert.Equal(tools - 1, GlobalParam.shopToolList.Count);
        Assert.Equal(selectedAfter, m_Buy.selectPos);
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, false), (m_Buy.m_Mode, m_Buy.numSelect.GetView()));
        Assert.Equal(selectedAfter >= 0, m_Buy.baseInfo!.IsShown());
    }

    [Fact]
    public void The_last_cabbage_bought_leaves_its_row_greyed_with_a_stock_of_0()
    {
        m_Fx.Row<Food>(FoodLabel.FOOD_01).BuyPrice = 20;
        // The opening stock is 1×4 cut to 2, so two cabbages are all there are.
        Sells(ShopLabel.SHOP_V02_101, r => { r.SellFood = FoodLabel.FOOD_01; r.FoodMax = 2; r.FoodAdd = [1, 1, 1, 1]; });
        GlobalParam.mony = 1000;
        OpenBuy();
        m_Buy.OnSortFood();
        m_Buy.OnItemSelect(0);
        // Gold would pay for 50, but the stock limits the count to 2, which costs 40 and leaves
        // 960.
        m_Buy.numSelect!.OnMaxButton();

        m_Buy.OnButton();

        var row = Row(m_Buy.shopList!, 0);
        Assert.Equal((0, GlobalDefine.BCOLOR_SELECT_DISABLE), (GlobalParam.shopFoodList[0].have, row.windowImage!.color));
        Assert.Equal("0", row.equipNumText!.text);
        Assert.Equal(960, GlobalParam.mony);
    }

    [Fact]
    public void Back_steps_from_the_picker_to_the_list_and_from_the_list_to_the_menu()
    {
        m_Fx.Row<Item>(ItemLabel.ITEM_01).BuyPrice = 40;
        Sells(ShopLabel.SHOP_V02_101, r => r.SellItem = ItemLabel.ITEM_01);
        GlobalParam.mony = 100;
        OpenBuy();
        // One callback serves both steps back: OnCancel closes the picker if it is open, and
        // otherwise leaves the list for the menu.
        Assert.Equal(m_Buy.OnCancel, GlobalParam.escapeCallback);
        m_Buy.OnItemSelect(0);

        GlobalParam.escapeCallback!();
        Assert.Equal((ShopBuyList_Controller.MODE_LIST, false, true), (m_Buy.m_Mode, m_Buy.numSelect!.GetView(), m_Buy.GetView()));

        GlobalParam.escapeCallback!();
        Assert.False(m_Buy.GetView());
        Assert.True(ShopMenu_Controller.I!.GetView());
        Assert.Equal(100, GlobalParam.mony);
    }

    [Fact]
    public void The_sell_list_sells_the_last_copy_and_its_row_leaves()
    {
        m_Fx.Set<Item>(ItemLabel.ITEM_01, r => { r.BuyPrice = 40; r.SellPrice = 20; });
        m_Fx.Set<Item>(ItemLabel.ITEM_04, r => { r.BuyPrice = 60; r.SellPrice = 30; });
        // One copy of each item, so a single sale uses up the stock and takes the row away.
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 1;
        GlobalParam.itemList[(int)ItemLabel.ITEM_04].have = 1;
        GlobalParam.newItemList[(int)ItemLabel.ITEM_04] = 1;
        GlobalParam.mony = 5;
        // Opens like the buy list: the flag is set, and the next step acts on it.
        ShopSellList_Controller.init = true;
        m_Fx.Host.Step();
        m_Sell.OnItemSelect(1);
        Assert.NotEqual(1, GlobalParam.newItemList[(int)ItemLabel.ITEM_04]);   // selecting it cleared its new mark
        m_Sell.OnItemSelect(1);

        m_Sell.OnButton();

        // Pays the selling price and not the buying price: 5 + 30 = 35.
        Assert.Equal(35, GlobalParam.mony);
        // The sell list fills the same global item list as the shop's goods, so what it holds
        // depends on which screen built it last.
        Assert.Equal(new[] { ItemLabel.ITEM_01 }, GlobalParam.shopItemList);
        Assert.Equal(0, m_Sell.selectPos);   // the new last row
    }
}
