/*
 * Tests what MTrophyPresent gives for a trophy of three levels and what it remembers. The
 * constructor writes the thresholds, a test fills in rewards through Present, Start opens a run,
 * Reach sets the progress, and Collect pays out one level. The folder and the wallet disk belong
 * to the test and not to the run, so a second Start acts as a restart of the game on the same
 * device. OverCheck only reports which limit would be passed; Collect pays without asking.
 */
using Tavern.Game.Tests.trade.farm;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.menu.book;

/// <summary>
/// Collecting trophy rewards over a device folder that outlives a run: levels one at a time, each kind of goods with
/// its own count, the holding-limit and gold-cap checks, and jewels that a restart or a reload cannot give twice.
/// </summary>
public sealed class MTrophyPresentTests : IDisposable
{
    private const TrophyTableLabel T = TrophyTableLabel.TROPHY_TABLE_ADV_05;
    private const TrophyPresentLabel P1 = TrophyPresentLabel.TROPHY_PRESENT_ADV_05_01;
    private const TrophyPresentLabel P2 = TrophyPresentLabel.TROPHY_PRESENT_ADV_05_02;
    private const TrophyPresentLabel P3 = TrophyPresentLabel.TROPHY_PRESENT_ADV_05_03;

    /// <summary>
    /// A fresh name for each test keeps the saved slots and jewel records of one test out of
    /// another.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-trophy-tests", Guid.NewGuid().ToString("N"));
    private readonly TableFixture m_Tables = new();
    /// <summary>
    /// Shared by the runs of one test, so the wallet's points outlast a restart. Its broken switch
    /// makes the wallet refuse jewels.
    /// </summary>
    private readonly WalletDisk m_Disk = new();

    /// <summary>
    /// Sets thresholds only. The reward fields are left for the tests, which fill in just the goods
    /// they are about.
    /// </summary>
    public MTrophyPresentTests()
    {
        Directory.CreateDirectory(m_Folder);
        // three levels at 1, 5 and 10 chests
        var row = m_Tables.Row<TrophyTable>(T);
        row.TrophyCategory = 2;
        row.TrophyMaxRank = 3;
        row.TrophyValMax = 100;
        row.TrophyPresent = new[] { P1, P2, P3 };
        m_Tables.Row<TrophyPresent>(P1).TrophyVal = 1;
        m_Tables.Row<TrophyPresent>(P2).TrophyVal = 5;
        m_Tables.Row<TrophyPresent>(P3).TrophyVal = 10;
    }

    public void Dispose()
    {
        // Failing to delete the temporary folder must not fail a test that has passed, so an
        // IOException is swallowed.
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The run comes first because the later steps use the services it sets up. Starting jewels go
    /// into the wallet before the balance is read, so GlobalParam.jewel begins equal to the wallet.
    /// With 0 nothing is added, which lets a restart show what the wallet kept.
    /// </summary>
    private FarmWalletRun Start(int jewels = 0)
    {
        var run = new FarmWalletRun(m_Folder, m_Tables, m_Disk);
        MSaveLoad.SystemLoad();
        if (jewels > 0) run.Wallet.AppendPoint(jewels);
        GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        return run;
    }

    private TrophyPresent Present(TrophyPresentLabel p) => m_Tables.Row<TrophyPresent>(p);

    private static void Reach(int chests) => MTrophy.SetParam(T, chests);

    [Fact]
    public void Two_levels_reached_are_collected_one_at_a_time()
    {
        Present(P1).TrophyGoldNum = 100;
        Present(P2).TrophyGoldNum = 300;
        using var run = Start();
        GlobalParam.mony = 1000;
        // Seven chests pass the thresholds 1 and 5 but not 10, so two levels wait and
        // GetPresentNum goes from 2 to 1 with the first collection.
        Reach(7);
        Assert.Equal(2, MTrophy.GetPresentNum());

        var first = MTrophyPresent.Collect(T);
        Assert.Equal(1, GlobalParam.trophyGet[(int)T]);
        Assert.Equal(1100, GlobalParam.mony);
        Assert.Equal((eTrophyGiftKind.Mony, 100), (Assert.Single(first).kind, first[0].num));
        // the second level waits for its own tap
        Assert.True(MTrophyPresent.CanCollect(T));
        Assert.Equal(1, MTrophy.GetPresentNum());

        MTrophyPresent.Collect(T);
        Assert.Equal(2, GlobalParam.trophyGet[(int)T]);
        Assert.Equal(1400, GlobalParam.mony);
        // level 3 at 10 is not reached: nothing more to collect, and a tap gives nothing
        Assert.False(MTrophyPresent.CanCollect(T));
        // Collecting with nothing due is harmless: it returns an empty list and leaves both the
        // level and the money as they were.
        Assert.Empty(MTrophyPresent.Collect(T));
        Assert.Equal((2, 1400), (GlobalParam.trophyGet[(int)T], GlobalParam.mony));
    }

    [Fact]
    public void A_row_of_3_items_and_5_ingredients_gives_3_and_5()
    {
        var p = Present(P1);
        p.TrophyItem = ItemLabel.ITEM_02;
        p.TrophyItemNum = 3;
        p.TrophyFood = FoodLabel.FOOD_14;
        p.TrophyFoodNum = 5;
        using var run = Start();
        Reach(1);
        var lines = MTrophyPresent.Collect(T);
        Assert.Equal(3, GlobalParam.itemList[(int)ItemLabel.ITEM_02].have);
        Assert.Equal(5, GlobalParam.foodList[(int)FoodLabel.FOOD_14].have);
        // Item and ingredient carry their own counts, so different numbers are used: a mix-up
        // would show as 5 and 3.
        Assert.Equal(new[] { (eTrophyGiftKind.Item, 3), (eTrophyGiftKind.Food, 5) }, lines.Select(l => (l.kind, l.num)));
    }

    [Fact]
    public void Thirty_items_onto_90_of_99_ask_first_and_stop_at_99_with_the_limit_mark()
    {
        Present(P1).TrophyItem = ItemLabel.ITEM_03;
        Present(P1).TrophyItemNum = 30;
        using var run = Start();
        // With this tool in place the holding limit is 99 here, and 90 + 30 = 120 would pass it.
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_15] = ToolLabel.TOOL_45;
        GlobalParam.itemList[(int)ItemLabel.ITEM_03].have = 90;
        Reach(1);
        Assert.Equal(eTrophyOver.Item, MTrophyPresent.OverCheck(Present(P1)));
        var line = Assert.Single(MTrophyPresent.Collect(T));
        Assert.Equal(99, GlobalParam.itemList[(int)ItemLabel.ITEM_03].have);
        // The line reports the 30 given by the reward, not the 9 that fitted; the count held and
        // the limit mark are separate values beside it.
        Assert.Equal((30, 99, true), (line.num, line.have, line.atLimit));
    }

    // held, given, over the limit asked
    [Theory]
    [InlineData(69, 30, false)]
    [InlineData(70, 30, true)]
    public void The_item_question_comes_exactly_when_the_count_would_pass_99(int held, int given, bool asked)
    {
        Present(P1).TrophyItem = ItemLabel.ITEM_03;
        Present(P1).TrophyItemNum = given;
        using var run = Start();
        GlobalParam.toolCategoryList[(int)ToolCategoryLabel.TOOL_CATEGORY_15] = ToolLabel.TOOL_45;
        GlobalParam.itemList[(int)ItemLabel.ITEM_03].have = held;
        // 69 + 30 is exactly 99 and passes without a question, while 70 + 30 = 100 is the first
        // total that asks.
        Assert.Equal(asked ? eTrophyOver.Item : eTrophyOver.None, MTrophyPresent.OverCheck(Present(P1)));
    }

    // money held, gold given, question, money after
    [Theory]
    [InlineData(99_998_999, 1000, false, 99_999_999)]
    [InlineData(99_999_000, 5000, true, 99_999_999)]
    [InlineData(99_999_999, 1, true, 99_999_999)]
    [InlineData(0, 2_000_000_000, true, 99_999_999)]
    public void Gold_past_the_cap_asks_first_and_stops_at_the_cap(int held, int gold, bool asked, int after)
    {
        Present(P1).TrophyGoldNum = gold;
        using var run = Start();
        GlobalParam.mony = held;
        Reach(1);
        // Reaching the cap exactly, 99,998,999 + 1,000 = 99,999,999, does not ask; a single coin
        // more does. OverCheck has to run before Collect, which changes the money it compares.
        Assert.Equal(asked ? eTrophyOver.Mony : eTrophyOver.None, MTrophyPresent.OverCheck(Present(P1)));
        MTrophyPresent.Collect(T);
        Assert.Equal(after, GlobalParam.mony);
    }

    [Fact]
    public void The_first_limit_that_would_be_passed_is_the_one_asked_about()
    {
        var p = Present(P1);
        p.TrophyFood = FoodLabel.FOOD_14;
        p.TrophyFoodNum = 10;
        p.TrophyGoldNum = 10;
        using var run = Start();
        // 95 + 10 = 105 passes the food limit and hides the gold question, though the money is at
        // its cap too. With 90 held the total of 100 still fits, so the check goes on to the gold.
        GlobalParam.foodList[(int)FoodLabel.FOOD_14].have = 95;
        GlobalParam.mony = GlobalDefine.MONY_MAX;
        // the food is looked at before the gold
        Assert.Equal(eTrophyOver.Food, MTrophyPresent.OverCheck(p));
        GlobalParam.foodList[(int)FoodLabel.FOOD_14].have = 90;
        Assert.Equal(eTrophyOver.Mony, MTrophyPresent.OverCheck(p));
    }

    [Fact]
    public void A_jewel_reward_shows_its_jewels_and_reaches_the_wallet()
    {
        Present(P1).TrophyJewelNum = 5;
        using var run = Start(20);
        Reach(1);
        var line = Assert.Single(MTrophyPresent.Collect(T));
        Assert.Equal((eTrophyGiftKind.Jewel, 5, false), (line.kind, line.num, line.jewelAlreadyGiven));
        Assert.Equal(25, run.Wallet.Point);
        Assert.Equal(25, GlobalParam.jewel);
    }

    [Fact]
    public void Jewels_the_wallet_does_not_take_are_shown_as_none_and_not_recorded_as_given()
    {
        Present(P1).TrophyJewelNum = 5;
        using var run = Start(7);
        Reach(1);
        // Broken only after Start, so that the 7 starting jewels are in the wallet and just the
        // reward is refused.
        m_Disk.broken = true;
        var line = Assert.Single(MTrophyPresent.Collect(T));
        m_Disk.broken = false;
        // The reward still gets its line, with 0 jewels, and the balance shown stays at the
        // wallet's 7. The ledger stays at 0 so that jewels not received are not marked as given.
        Assert.Equal((0, 7), (line.num, GlobalParam.jewel));
        Assert.Equal(0, MTrophyPresent.JewelLedger()[(int)T]);
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("did not take"));
    }

    [Fact]
    public void Jewels_claimed_and_then_quit_are_not_given_again_from_the_slot_saved_before()
    {
        Present(P1).TrophyJewelNum = 5;
        Present(P1).TrophyGoldNum = 200;
        using (var run = Start(10))
        {
            Reach(1);
            // Saved after the level is reached but before it is collected. The block then ends
            // without another save, so the slot knows nothing of the reward while the wallet holds
            // 10 + 5 = 15.
            Assert.True(MSaveLoad.Save(3, false));
            MTrophyPresent.Collect(T);
            Assert.Equal(15, run.Wallet.Point);
        }
        // the restart: the slot still holds the reward uncollected
        using (var run = Start())
        {
            Assert.True(MSaveLoad.Load(3));
            Assert.Equal(0, GlobalParam.trophyGet[(int)T]);
            Assert.True(MTrophyPresent.CanCollect(T));
            // Read after the load, since the expected gold is the slot's own money plus 200.
            int mony = GlobalParam.mony;
            var lines = MTrophyPresent.Collect(T);
            // the gold is the slot's own; the jewels stay as the wallet has them
            Assert.Equal(mony + 200, GlobalParam.mony);
            Assert.Equal(15, run.Wallet.Point);
            Assert.Equal(15, GlobalParam.jewel);
            var jewel = Assert.Single(lines, l => l.kind == eTrophyGiftKind.Jewel);
            Assert.True(jewel.jewelAlreadyGiven);
            Assert.Equal(0, jewel.num);
        }
    }

    [Fact]
    public void Each_level_gives_its_jewels_once_on_the_device_in_any_game()
    {
        Present(P1).TrophyJewelNum = 2;
        Present(P2).TrophyJewelNum = 3;
        using (var run = Start())
        {
            Reach(1);
            MTrophyPresent.Collect(T);
            Assert.Equal(2, run.Wallet.Point);
        }
        using (var run = Start())
        {
            // a new game: level 1's jewels were given on this device, level 2's not yet
            GlobalParam.Initialize();
            // Five chests reach levels 1 and 2. The first Collect takes level 1 without jewels,
            // the second adds level 2's 3 to the 2 already there, which makes 5, and the ledger
            // moves on to level 2.
            Reach(5);
            MTrophyPresent.Collect(T);
            MTrophyPresent.Collect(T);
            Assert.Equal(5, run.Wallet.Point);
            Assert.Equal(2, MTrophyPresent.JewelLedger()[(int)T]);
        }
    }

    [Fact]
    public void The_list_row_shows_the_last_kind_in_the_order_food_item_equipment_rune_tool_gold_jewels()
    {
        var p = Present(P1);
        p.TrophyFood = FoodLabel.FOOD_14;
        p.TrophyFoodNum = 5;
        p.TrophyItem = ItemLabel.ITEM_02;
        p.TrophyItemNum = 3;
        // The row has space for one kind only, so a later kind in the order replaces an earlier
        // one. The tool shows a count of 0 because no number was set for it, and jewels have no
        // label, so their id is 0.
        Assert.Equal((eTrophyGiftKind.Item, (int)ItemLabel.ITEM_02, 3), MTrophyPresent.ShownReward(p));
        p.TrophyTool = ToolLabel.TOOL_02;
        Assert.Equal((eTrophyGiftKind.Tool, (int)ToolLabel.TOOL_02, 0), MTrophyPresent.ShownReward(p));
        p.TrophyJewelNum = 4;
        Assert.Equal((eTrophyGiftKind.Jewel, 0, 4), MTrophyPresent.ShownReward(p));
    }
}
