/*
 * Opens the seed list from an empty plot and checks its two tabs, the panel, and the dialog that
 * plants a held or a bought seed. The constructor fills three table rows and their items before it
 * builds the screens. Every test then goes through OpenList, which taps a plot on the board until
 * the list is up. The list starts on the held tab and OnSortNpc switches it to the sale tab. As on
 * the board, a tap on a row that is not selected only selects it, and a tap on the selected one
 * asks.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.farm;

/// <summary>The seed list opened from an empty plot of the board, over a table fixture.</summary>
public sealed class FarmSeedListTests : IDisposable
{
    private const ItemLabel SeedA = ItemLabel.ITEM_22;     // row 1, field 0, always on sale
    private const ItemLabel SeedB = ItemLabel.ITEM_23;     // row 8, field 0, on sale while Flag_230 ≥ 2
    private const ItemLabel SeedC = ItemLabel.ITEM_30;     // row 9, field 1, always on sale

    private readonly RulesFixture m_Fx = new();
    private readonly FarmScreens m_Farm;

    public FarmSeedListTests()
    {
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_01, r => (r.BaseItem, r.ComparisonOperationLabel) = (SeedA, ComparisonOperationLabel.COMPL_01));
        // Sets a condition on the sale: the flag's value is compared with 2, so seed B is offered
        // at 2 or 3 and not at 0.
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_SEED_08, r =>
            (r.BaseItem, r.FlagLabel, r.ComparisonOperationLabel, r.FarmItemFlag) = (SeedB, FlagLabel.Flag_230, ComparisonOperationLabel.COMPL_03, 2));
        m_Fx.Set<FarmTable>(FarmTableLabel.FARM_TABLE_COMPOST_01, r => (r.BaseItem, r.ComparisonOperationLabel) = (SeedC, ComparisonOperationLabel.COMPL_01));
        // The prices lie on both sides of the 100 money used below: A at 30 can be bought, B at
        // 200 cannot.
        m_Fx.Set<Item>(SeedA, r => (r.BuyPrice, r.ActionType) = (30, ActionTypeLabel.ACTION_TYPE_07));
        m_Fx.Set<Item>(SeedB, r => (r.BuyPrice, r.ActionType) = (200, ActionTypeLabel.ACTION_TYPE_07));
        m_Fx.Set<Item>(SeedC, r => (r.BuyPrice, r.ActionType) = (45, ActionTypeLabel.ACTION_TYPE_07));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_SEED_CHECK_1, r => (r.text_jp, r.text_en) = ("sow?", "sow?"));
        m_Fx.Set<SystemString>(SystemStringLabel.FARM_SEED_BUY_CHECK_1, r => (r.text_jp, r.text_en) = ("buy?", "buy?"));
        for (int i = 0; i < 24; i++) GlobalParam.farmLv[i] = i % 6 < 3 ? 1 : 0;
        m_Farm = new FarmScreens(m_Fx.Host);
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Opening the board already selects plot 0, so that plot needs one tap, and any other a
    /// selecting tap first. The plot must be open and empty, or the list does not come up and the
    /// assert fails.
    /// </summary>
    private void OpenList(int field, int plot)
    {
        m_Farm.OpenBoard(field);
        if (plot != 0) m_Farm.Board.OnSelect(plot);
        m_Farm.Board.OnSelect(plot);
        m_Fx.Host.Step();
        Assert.True(m_Farm.Seeds.GetView());
    }

    /// <summary>
    /// Reads the list's current rows on each call, so it follows a change of tab.
    /// </summary>
    private List<ItemLabel> Listed => m_Farm.Seeds.list!.itemList;

    [Fact]
    public void A_field_without_held_seeds_opens_on_an_empty_held_tab_without_a_panel()
    {
        // Held seeds of another field must not count, so field 0 still opens empty.
        GlobalParam.itemList[(int)SeedC].have = 3;   // field 1's
        OpenList(0, 1);
        Assert.Equal(eFarmTabType.Item, m_Farm.Seeds.m_TabType);
        Assert.Empty(Listed);
        // With no rows there is nothing to select: the selection is -1 and the panel stays hidden.
        Assert.Equal(-1, m_Farm.Seeds.selectNo);
        Assert.False(m_Farm.Seeds.itemInfo!.IsShown());
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Seeds.OnCancel, GlobalParam.escapeCallback);
    }

    // Flag_230, field, held A, B, C, the held tab, the sale tab
    [Theory]
    [InlineData(0, 0, 1, 2, 4, new[] { SeedA, SeedB }, new[] { SeedA })]
    [InlineData(3, 0, 0, 0, 4, new ItemLabel[0], new[] { SeedA, SeedB })]
    [InlineData(0, 1, 1, 2, 4, new[] { SeedC }, new[] { SeedC })]
    public void Each_tab_lists_only_the_fields_seeds(int flag, int field, int a, int b, int c, ItemLabel[] held, ItemLabel[] sale)
    {
        // Set before the list opens, as it decides what is on sale. In the first case the flag is
        // 0 and B is held: B is listed as held but not for sale, because the held tab ignores the
        // flag.
        MFunc.SetFlagParam(FlagLabel.Flag_230, flag);
        (GlobalParam.itemList[(int)SeedA].have, GlobalParam.itemList[(int)SeedB].have, GlobalParam.itemList[(int)SeedC].have) = (a, b, c);
        OpenList(field, 0);
        // C belongs to field 1, so its four seeds are missing from both cases of field 0, and in
        // the third case C is the only row.
        Assert.Equal(held, Listed);
        Assert.Equal(held.Length > 0, m_Farm.Seeds.itemInfo!.IsShown());
        m_Farm.Seeds.OnSortNpc();
        Assert.Equal(sale, Listed);
        // Changing the tab puts the selection back on the first row.
        Assert.Equal(0, m_Farm.Seeds.selectNo);
    }

    [Fact]
    public void Planting_a_held_seed_takes_one_and_one_back_leaves_the_board_for_the_menu()
    {
        GlobalParam.itemList[(int)SeedA].have = 2;
        GlobalParam.mony = 500;
        OpenList(0, 2);
        Assert.Equal(0, m_Farm.Seeds.selectNo);
        // Row 0 is selected as soon as the list opens, so this one tap already asks.
        m_Farm.Seeds.OnItemSelect(0);
        Assert.True(m_Farm.SeedDialog.isEnable());
        Assert.Equal("sow?", m_Farm.SeedDialog.messageText!.text);
        // The price part is for buying only; planting a held seed hides it.
        Assert.False(m_Farm.SeedDialog.buyObject!.activeSelf);
        // Back is unbound while the question is up, so it cannot close the list beneath it.
        Assert.Null(GlobalParam.escapeCallback);

        m_Farm.Answer(m_Farm.SeedDialog.OnYes);
        // One seed is taken, 2 - 1 = 1, and the money is untouched.
        Assert.Equal((1, 500), (GlobalParam.itemList[(int)SeedA].have, GlobalParam.mony));
        // The plot stores the seed's table row, not the item, with the 3 days it takes to grow.
        Assert.Equal((FarmTableLabel.FARM_TABLE_SEED_01, 3), (GlobalParam.farmSeed[2], GlobalParam.farmTime[2]));
        Assert.False(m_Farm.Seeds.GetView());
        Assert.True(m_Farm.Board.GetView());

        // The board must have its own Back again after planting; a binding left over from the seed
        // list would not lead to the menu.
        GlobalParam.escapeCallback!();
        Assert.False(m_Farm.Board.GetView());
        Assert.True(m_Farm.Menu.GetView());
    }

    [Fact]
    public void Buying_a_seed_takes_its_price_and_leaves_the_items()
    {
        GlobalParam.itemList[(int)SeedA].have = 1;
        GlobalParam.mony = 100;
        OpenList(0, 1);
        m_Farm.Seeds.OnSortNpc();
        m_Farm.Seeds.OnItemSelect(0);
        Assert.True(m_Farm.SeedDialog.buyObject!.activeSelf);
        // What would be left is 100 - 30 = 70.
        Assert.Equal(("buy?", "30", "70"), (m_Farm.SeedDialog.messageText!.text, m_Farm.SeedDialog.priceText!.text, m_Farm.SeedDialog.monyText!.text));
        m_Farm.Answer(m_Farm.SeedDialog.OnYes);
        // The bought seed goes straight into the plot, so the one already held stays at 1.
        Assert.Equal((1, 70), (GlobalParam.itemList[(int)SeedA].have, GlobalParam.mony));
        Assert.Equal(FarmTableLabel.FARM_TABLE_SEED_01, GlobalParam.farmSeed[1]);
        Assert.True(m_Farm.Board.GetView());
    }

    [Fact]
    public void A_seed_the_player_cannot_afford_is_drawn_disabled_and_a_second_tap_asks_nothing()
    {
        // Exactly the threshold, which is enough to put B on sale as row 1.
        MFunc.SetFlagParam(FlagLabel.Flag_230, 2);
        GlobalParam.mony = 100;
        OpenList(0, 0);
        m_Farm.Seeds.OnSortNpc();
        // The first tap selects the row although it costs too much: a selected row that cannot be
        // bought has a colour of its own, while row 0 is affordable, not selected and stays white.
        m_Farm.Seeds.OnItemSelect(1);
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, m_Farm.SeedRow(1).windowImage!.color);
        Assert.Equal(Color.white, m_Farm.SeedRow(0).windowImage!.color);
        m_Farm.Seeds.OnItemSelect(1);
        Assert.False(m_Farm.SeedDialog.isEnable());
        Assert.Equal(100, GlobalParam.mony);

        // Back still belongs to the list since no question took it, and leaving this way plants
        // nothing.
        GlobalParam.escapeCallback!();
        Assert.False(m_Farm.Seeds.GetView());
        Assert.True(m_Farm.Board.GetView());
        Assert.Equal(FarmTableLabel.NONE, GlobalParam.farmSeed[0]);
    }

    [Fact]
    public void A_seed_answered_no_keeps_the_list_and_its_back_key()
    {
        GlobalParam.itemList[(int)SeedA].have = 1;
        OpenList(0, 0);
        m_Farm.Seeds.OnItemSelect(0);
        // No must leave the seed count alone and bind Back to the list again, as the question had
        // cleared it.
        m_Farm.Answer(m_Farm.SeedDialog.OnNo);
        Assert.True(m_Farm.Seeds.GetView());
        Assert.Equal(1, GlobalParam.itemList[(int)SeedA].have);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Farm.Seeds.OnCancel, GlobalParam.escapeCallback);
    }
}
