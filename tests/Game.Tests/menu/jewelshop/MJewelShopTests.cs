/*
 * Checks the jewel shop's lists, price limits and purchases against a wallet and a save store
 * whose disks can be made to fail. The constructor fills a small table of six goods; Start then
 * opens a FarmWalletRun over that table, the test's folder and both disks, and copies the wallet's
 * balance into GlobalParam.jewel. Tests set the stock in GlobalParam, call MJewelShop and compare
 * the result, the stock, the wallet and that copy. The folder and disks outlive a run, so
 * disposing one and calling Start again stands for a restart and shows what was really kept.
 */
using Tavern.Game.Tests.trade.farm;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.menu.jewelshop;

/// <summary>The jewel shop's rules over the publisher's wallet on a disk: the lists, what can be bought, the purchase and its saves.</summary>
public sealed class MJewelShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid gives each one its own
    /// folder and no wallet carries over from another.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-jewelshop-tests", Guid.NewGuid().ToString("N"));
    private readonly TableFixture m_Tables = new();
    /// <summary>
    /// Holds the wallet. With broken set, a spend does not go through and Buy answers SpendFailed.
    /// </summary>
    private readonly WalletDisk m_Disk = new();
    /// <summary>
    /// Takes the saves, apart from the wallet's disk, so a test can let the payment succeed and
    /// only the save after it fail.
    /// </summary>
    private readonly WalletDisk m_PrefsDisk = new();

    public MJewelShopTests()
    {
        Directory.CreateDirectory(m_Folder);
        // The id is a label of the good's own kind and need not match the good's number:
        // BILLINGSHOP_ITEM_02 sells ITEM_04, and BILLINGSHOP_TOOL_01 sells TOOL_43.
        Good(BillingShopLabel.BILLINGSHOP_ITEM_01, eJewelBuyType.Item, (int)ItemLabel.ITEM_01, 5);
        Good(BillingShopLabel.BILLINGSHOP_ITEM_02, eJewelBuyType.Item, (int)ItemLabel.ITEM_04, 10);
        Good(BillingShopLabel.BILLINGSHOP_EQUIP_01, eJewelBuyType.Equip, (int)EquipLabel.EQUIP_002, 30);
        Good(BillingShopLabel.BILLINGSHOP_TOOL_01, eJewelBuyType.Tool, (int)ToolLabel.TOOL_43, 30);
        Good(BillingShopLabel.BILLINGSHOP_TOOL_02, eJewelBuyType.Tool, (int)ToolLabel.TOOL_02, 20);
        Good(BillingShopLabel.BILLINGSHOP_RUNE_01, eJewelBuyType.Rune, (int)RuneLabel.RUNE_002, 1);
        m_Tables.Set<Equip>(EquipLabel.EQUIP_002, e => e.BookID = 2);
    }

    public void Dispose()
    {
        // Cleaning up is best effort: an IOException, such as a file still in use, must not turn a
        // passed test into a failed one.
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    private void Good(BillingShopLabel label, eJewelBuyType type, int id, int jewel) =>
        m_Tables.Set<BillingShop>(label, b => { b.EnumType = (int)type; b.BillingID = id; b.Jewel = jewel; });

    /// <summary>
    /// Opens a run over the same folder and disks each time. With 0 jewels nothing is added, so a
    /// second Start shows the balance that the first run left behind.
    /// </summary>
    private FarmWalletRun Start(int jewels)
    {
        var run = new FarmWalletRun(m_Folder, m_Tables, m_Disk, m_PrefsDisk);
        if (jewels > 0) run.Wallet.AppendPoint(jewels);
        // The shop works with this copy of the balance as well as the wallet, so the two must
        // agree before a test begins; one test sets them apart on purpose.
        GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        // A purchase saves to this slot and to the autosave; the tests look for both.
        GlobalParam.jewelShopSaveSlot = 2;
        return run;
    }

    /// <summary>
    /// Needs a started run, since the row is read through GameSystem.
    /// </summary>
    private static BillingShop Row(BillingShopLabel label) => GameSystem.I!.excel.GetData(label)!;

    [Fact]
    public void The_tabs_list_the_goods_in_table_order_and_leave_out_an_owned_tool()
    {
        // With no jewels at all the goods are still listed: the price decides whether a good can
        // be bought, not whether it is shown.
        using var run = Start(0);
        GlobalParam.toolList[(int)ToolLabel.TOOL_02] = true;
        List<BillingShopLabel> items = new(), equips = new(), tools = new(), runes = new();
        MJewelShop.BuildLists(items, equips, tools, runes);
        Assert.Equal(new[] { BillingShopLabel.BILLINGSHOP_ITEM_01, BillingShopLabel.BILLINGSHOP_ITEM_02 }, items);
        Assert.Equal(new[] { BillingShopLabel.BILLINGSHOP_EQUIP_01 }, equips);
        Assert.Equal(new[] { BillingShopLabel.BILLINGSHOP_TOOL_01 }, tools);
        Assert.Equal(new[] { BillingShopLabel.BILLINGSHOP_RUNE_01 }, runes);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void A_good_priced_10_is_greyed_with_9_jewels(int jewels, bool buyable)
    {
        // One jewel either side of the limit: 9 is short of the price of 10, and exactly 10 is
        // enough.
        using var run = Start(jewels);
        Assert.Equal(buyable, MJewelShop.IsBuyable(eJewelBuyType.Item, Row(BillingShopLabel.BILLINGSHOP_ITEM_02)));
    }

    [Fact]
    public void Buying_3_at_5_spends_15_and_saves_the_chosen_slot_and_the_autosave_with_the_goods()
    {
        // The run is disposed before the next Start, so the checks below read what reached the
        // disks and not what was left in memory.
        using (var run = Start(40))
        {
            GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 1;
            GlobalParam.mony = 321;
            Assert.Equal(eJewelBuyResult.Bought, MJewelShop.Buy(eJewelBuyType.Item, BillingShopLabel.BILLINGSHOP_ITEM_01, 3));
            // 40 - 3 * 5 = 25, in the wallet and in the copy alike; the stock goes from 1 to 4.
            Assert.Equal((25, 25), (run.Wallet.Point, GlobalParam.jewel));
            Assert.Equal(4, MItem.GetInfo(ItemLabel.ITEM_01).have);
        }
        using var again = Start(0);
        Assert.Equal(25, again.Wallet.Point);
        foreach (int slot in new[] { 2, GlobalDefine.SAVE_AUTO_SLOT })
        {
            Assert.True(MSaveLoad.Load(slot));
            Assert.Equal((4, 321), (MItem.GetInfo(ItemLabel.ITEM_01).have, GlobalParam.mony));
            // Clears the count between the two loads, so the 4 seen after the autosave's load
            // cannot be left over from slot 2.
            GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 0;
        }
    }

    [Fact]
    public void A_spend_the_wallet_does_not_take_gives_nothing_and_saves_nothing()
    {
        using (var run = Start(15))
        {
            // 15 jewels cover 4 runes at 1 each and no runes are held, so the failed write is the
            // one thing that can stop this purchase.
            m_Disk.broken = true;
            Assert.Equal(eJewelBuyResult.SpendFailed, MJewelShop.Buy(eJewelBuyType.Rune, BillingShopLabel.BILLINGSHOP_RUNE_01, 4));
            Assert.Equal(0, MItem.GetInfo(RuneLabel.RUNE_002).have);
            Assert.Equal(15, GlobalParam.jewel);
            Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("nothing bought"));
        }
        // The disk works again before the restart, so the balance of 15 is truly read back and not
        // missing for lack of a disk.
        m_Disk.broken = false;
        using var again = Start(0);
        Assert.Equal(15, again.Wallet.Point);
        Assert.False(MSaveLoad.HoldsSave(2));
        Assert.False(MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT));
    }

    [Fact]
    public void A_copy_of_the_balance_behind_the_wallet_buys_nothing_and_is_read_again()
    {
        using var run = Start(8);
        // spent elsewhere since the copy was read
        GlobalParam.jewel = 50;
        // The copy of 50 would pay the price of 10, but the wallet holds 8 and has the last word.
        Assert.Equal(eJewelBuyResult.SpendFailed, MJewelShop.Buy(eJewelBuyType.Item, BillingShopLabel.BILLINGSHOP_ITEM_02, 1));
        // The copy falls from 50 to 8, which shows that a failed spend reads the balance again.
        Assert.Equal((8, 8), (run.Wallet.Point, GlobalParam.jewel));
        Assert.Equal(0, MItem.GetInfo(ItemLabel.ITEM_04).have);
    }

    [Fact]
    public void Runes_90_of_99_take_9_more_whatever_the_jewels_would_buy()
    {
        using var run = Start(30);
        GlobalParam.runeList[(int)RuneLabel.RUNE_002].have = 90;
        // The smaller limit wins: 30 jewels would pay for 30 runes at 1 each, but 99 - 90 leaves
        // room for 9.
        Assert.Equal(9, MShop.GetJewelMax(eJewelBuyType.Rune, Row(BillingShopLabel.BILLINGSHOP_RUNE_01), out int have));
        Assert.Equal(90, have);
        Assert.Equal(eJewelBuyResult.Refused, MJewelShop.Buy(eJewelBuyType.Rune, BillingShopLabel.BILLINGSHOP_RUNE_01, 10));
        Assert.Equal(30, run.Wallet.Point);
        Assert.Equal(eJewelBuyResult.Bought, MJewelShop.Buy(eJewelBuyType.Rune, BillingShopLabel.BILLINGSHOP_RUNE_01, 9));
        Assert.Equal((99, 21), (MItem.GetInfo(RuneLabel.RUNE_002).have, run.Wallet.Point));
        // 21 jewels are left and a rune costs 1, so here the full stock alone makes the good
        // unbuyable.
        Assert.False(MJewelShop.IsBuyable(eJewelBuyType.Rune, Row(BillingShopLabel.BILLINGSHOP_RUNE_01)));
    }

    /// <summary>
    /// Gives one count for each kind of good. A tool is either owned or not, so it counts as 1 or
    /// 0.
    /// </summary>
    private static int Held(eJewelBuyType type) => type switch
    {
        eJewelBuyType.Item => MItem.GetInfo(ItemLabel.ITEM_01).have,
        eJewelBuyType.Equip => MItem.GetInfo(EquipLabel.EQUIP_002).have,
        eJewelBuyType.Rune => MItem.GetInfo(RuneLabel.RUNE_002).have,
        _ => MItem.GetInfo(ToolLabel.TOOL_02) ? 1 : 0,
    };

    // Asked for more than the stock takes: nothing is bought and the wallet keeps every jewel; what fits is paid for
    // piece by piece. Items hold 10 without a storage tool, equipment and runes 99.
    [Theory]
    [InlineData(eJewelBuyType.Item, BillingShopLabel.BILLINGSHOP_ITEM_01, 7, 5, 3)]
    [InlineData(eJewelBuyType.Equip, BillingShopLabel.BILLINGSHOP_EQUIP_01, 98, 2, 1)]
    [InlineData(eJewelBuyType.Rune, BillingShopLabel.BILLINGSHOP_RUNE_01, 97, 10, 2)]
    public void More_than_the_room_left_is_refused_before_the_wallet_and_what_fits_is_paid_for_piece_by_piece(
        eJewelBuyType type, BillingShopLabel label, int held, int asked, int room)
    {
        // 100 jewels pay for the asked number in each case (25, 60 and 10), so the refusal can
        // only come from the lack of room.
        using var run = Start(100);
        if (type == eJewelBuyType.Item) GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = held;
        else if (type == eJewelBuyType.Equip) MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002, held);
        else GlobalParam.runeList[(int)RuneLabel.RUNE_002].have = held;
        // The room is the cap less what is held: 10 - 7 = 3 items, 99 - 98 = 1 piece of equipment,
        // 99 - 97 = 2 runes.
        Assert.Equal(room, MShop.GetRoom(type switch { eJewelBuyType.Item => ITEM_TYPE.ITEM, eJewelBuyType.Equip => ITEM_TYPE.EQUIP, _ => ITEM_TYPE.RUNE }, Row(label).BillingID));

        // The order is refused whole and not cut down to the room that is left.
        Assert.Equal(eJewelBuyResult.Refused, MJewelShop.Buy(type, label, asked));
        Assert.Equal((100, 100, held), (run.Wallet.Point, GlobalParam.jewel, Held(type)));
        Assert.Contains(run.Host.Log.Entries, e => e.Message == $"[MJewelShop] {asked} of {label} asked, the stock takes {room} more; nothing bought");

        Assert.Equal(eJewelBuyResult.Bought, MJewelShop.Buy(type, label, room));
        Assert.Equal(held + room, Held(type));
        // Leaves 85, 70 and 98 jewels: 3 at 5, 1 at 30 and 2 at 1.
        Assert.Equal((100 - room * Row(label).Jewel, 100 - room * Row(label).Jewel), (run.Wallet.Point, GlobalParam.jewel));
    }

    [Fact]
    public void Equipment_comes_without_runes_and_a_rune_set_copy_does_not_count_toward_its_cap()
    {
        using var run = Start(60);
        var set = new EquipInfo(EquipLabel.EQUIP_002) { magic1 = RuneLabel.RUNE_002 };
        // 99 copies with a rune set fill a stack of their own, so the plain one still has room and
        // the purchase goes there.
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_002, 99, set);
        Assert.True(MJewelShop.IsBuyable(eJewelBuyType.Equip, Row(BillingShopLabel.BILLINGSHOP_EQUIP_01)));
        Assert.Equal(eJewelBuyResult.Bought, MJewelShop.Buy(eJewelBuyType.Equip, BillingShopLabel.BILLINGSHOP_EQUIP_01, 1));
        var plain = MItem.GetInfo(EquipLabel.EQUIP_002);
        Assert.Equal((1, RuneLabel.NONE, RuneLabel.NONE), (plain.have, plain.magic1, plain.magic2));
        Assert.Equal(99, MItem.GetInfo(set).have);
        Assert.Equal(30, run.Wallet.Point);
    }

    [Fact]
    public void A_tool_bought_leaves_the_list_and_cannot_be_bought_again()
    {
        using var run = Start(70);
        Assert.Equal(eJewelBuyResult.Bought, MJewelShop.Buy(eJewelBuyType.Tool, BillingShopLabel.BILLINGSHOP_TOOL_02, 1));
        Assert.True(MItem.GetInfo(ToolLabel.TOOL_02));
        List<BillingShopLabel> items = new(), equips = new(), tools = new(), runes = new();
        MJewelShop.BuildLists(items, equips, tools, runes);
        Assert.Equal(new[] { BillingShopLabel.BILLINGSHOP_TOOL_01 }, tools);
        // The 50 jewels left would pay the price of 20 again, so it is the ownership that refuses.
        Assert.Equal(eJewelBuyResult.Refused, MJewelShop.Buy(eJewelBuyType.Tool, BillingShopLabel.BILLINGSHOP_TOOL_02, 1));
        Assert.Equal(50, run.Wallet.Point);
    }

    [Fact]
    public void A_purchase_whose_save_is_not_written_keeps_the_goods_and_says_so()
    {
        using var run = Start(12);
        // Only the saves fail here. The wallet has already paid 10 of its 12 jewels by then, so
        // the goods must stay with the player and the result reports the missing save.
        m_PrefsDisk.broken = true;
        Assert.Equal(eJewelBuyResult.NotSaved, MJewelShop.Buy(eJewelBuyType.Item, BillingShopLabel.BILLINGSHOP_ITEM_02, 1));
        Assert.Equal((1, 2), (MItem.GetInfo(ItemLabel.ITEM_04).have, run.Wallet.Point));
    }
}
